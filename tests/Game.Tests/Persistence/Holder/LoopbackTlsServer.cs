using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Lanternmoor.Game.Tests.Persistence.Holder;

/// <summary>
/// An HTTPS server on 127.0.0.1 (a free port) that answers every GET with the same body, over a certificate
/// of the test's choosing. It counts the handshakes the client completed and those it broke off. With
/// <see cref="AcceptAndStaySilent"/> it takes the connection and never says a word. Every wait is bounded.
/// </summary>
internal sealed class LoopbackTlsServer : IDisposable
{
    private static readonly TimeSpan s_bound = TimeSpan.FromSeconds(10);

    private readonly TcpListener m_listener = new(IPAddress.Loopback, 0);
    private readonly X509Certificate2 m_certificate;
    private readonly SslStreamCertificateContext m_context;
    private readonly byte[] m_body;
    private readonly CancellationTokenSource m_stop = new();
    private readonly List<TcpClient> m_silent = new();
    private readonly Task m_loop;
    private int m_served;
    private int m_refused;

    public LoopbackTlsServer(X509Certificate2 certificate, byte[] body, bool acceptAndStaySilent = false)
    {
        m_certificate = certificate;

        // The chain is built from what is here, never fetched: building it for an expired certificate may look online
        // for its issuer, which can take longer than the client waits when the network is slow to say no.
        m_context = SslStreamCertificateContext.Create(certificate, additionalCertificates: null, offline: true);
        m_body = body;
        AcceptAndStaySilent = acceptAndStaySilent;
        m_listener.Start();
        m_loop = Task.Run(AcceptLoop);
    }

    public bool AcceptAndStaySilent { get; }

    public X509Certificate2 Certificate => m_certificate;

    public int Port => ((IPEndPoint)m_listener.LocalEndpoint).Port;

    public string Url(string path) => $"https://127.0.0.1:{Port}/{path.TrimStart('/')}";

    /// <summary>Requests read after a completed handshake (each is then answered).</summary>
    public int Served => Volatile.Read(ref m_served);

    /// <summary>Handshakes the client gave up, as a client does when it refuses the certificate.</summary>
    public int Refused => Volatile.Read(ref m_refused);

    public void Dispose()
    {
        m_stop.Cancel();
        m_listener.Stop();
        lock (m_silent)
        {
            foreach (var client in m_silent)
            {
                client.Dispose();
            }
        }

        m_loop.Wait(s_bound);
        m_certificate.Dispose();
    }

    private async Task AcceptLoop()
    {
        while (!m_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await m_listener.AcceptTcpClientAsync(m_stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }

            if (AcceptAndStaySilent)
            {
                lock (m_silent)
                {
                    m_silent.Add(client);
                }

                continue;
            }

            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        using (var timeout = CancellationTokenSource.CreateLinkedTokenSource(m_stop.Token))
        {
            timeout.CancelAfter(s_bound);
            using var tls = new SslStream(client.GetStream(), leaveInnerStreamOpen: false);
            try
            {
                await tls.AuthenticateAsServerAsync(new SslServerAuthenticationOptions { ServerCertificateContext = m_context }, timeout.Token);
            }
            catch (Exception e) when (e is AuthenticationException or IOException or OperationCanceledException or SocketException)
            {
                Interlocked.Increment(ref m_refused);
                return;
            }

            try
            {
                // A client that refuses the certificate after the server's side of the handshake sends no request.
                if (!await ReadHead(tls, timeout.Token))
                {
                    Interlocked.Increment(ref m_refused);
                    return;
                }

                // Counted before the answer goes out, so a client holding the answer always sees the count.
                Interlocked.Increment(ref m_served);
                var head = Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Type: application/zip\r\nContent-Length: {m_body.Length}\r\nConnection: close\r\n\r\n");
                await tls.WriteAsync(head, timeout.Token);
                await tls.WriteAsync(m_body, timeout.Token);
                await tls.FlushAsync(timeout.Token);
            }
            catch (Exception e) when (e is IOException or AuthenticationException or OperationCanceledException or SocketException)
            {
                // The client broke the connection off (a refused certificate ends in an alert here).
                Interlocked.Increment(ref m_refused);
            }
        }
    }

    /// <summary>True once the request's head has ended with its empty line; false when the client stopped before.</summary>
    private static async Task<bool> ReadHead(Stream stream, CancellationToken token)
    {
        var seen = new List<byte>();
        var one = new byte[1];
        while (seen.Count < 16 * 1024)
        {
            if (await stream.ReadAsync(one, token) == 0)
            {
                return false;
            }

            seen.Add(one[0]);
            var n = seen.Count;
            if (n >= 4 && seen[n - 4] == '\r' && seen[n - 3] == '\n' && seen[n - 2] == '\r' && seen[n - 1] == '\n')
            {
                return true;
            }
        }

        return false;
    }
}
