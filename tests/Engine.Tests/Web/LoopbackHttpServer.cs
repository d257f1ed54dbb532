/*
 * Answers the web tests over a real socket, so that wrong lengths, cut bodies, delays and endless
 * streams reach the client as they would from a network. The constructor starts AcceptLoop on the
 * thread pool, and each connection gets its own Serve task, which reads one request head, asks the
 * handler for a Reply, sends it and closes. Handlers therefore run off the test's thread and may
 * overlap, which is why the counters are updated atomically. m_stop is shared by the loops and
 * delays and ends them. CountingStream sits below the gzip layer to count what is really sent.
 */
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Lanternmoor.Engine.Tests.Web;

/// <summary>
/// A tiny HTTP server on 127.0.0.1 and a free port for tests: each request gets the handler's reply,
/// which may lie about its length, stop halfway or answer late. With <c>selfSignedTls</c> it speaks
/// TLS with a certificate nobody trusts, or send a body that never ends (plain or gzip). It stops by
/// itself after a minute at the latest.
/// </summary>
internal sealed class LoopbackHttpServer : IDisposable
{
    private readonly TcpListener m_listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource m_stop = new(TimeSpan.FromMinutes(1));
    private readonly Func<string, Reply> m_handler;
    private readonly X509Certificate2? m_certificate;
    private int m_requests;
    private long m_bytesSent;

    public LoopbackHttpServer(Func<string, Reply> handler, bool selfSignedTls = false)
    {
        m_handler = handler;
        if (selfSignedTls)
        {
            using var key = RSA.Create(2048);
            var request = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
            var san = new SubjectAlternativeNameBuilder();
            // The certificate names the address and is valid today, so a client that refuses it
            // does so for lack of trust and not for a wrong name or date.
            san.AddIpAddress(IPAddress.Loopback);
            request.CertificateExtensions.Add(san.Build());
            using var cert = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
            // Exported and loaded again so that the kept certificate carries its own private key;
            // the key and the first certificate are disposed at the end of this block.
            m_certificate = X509CertificateLoader.LoadPkcs12(cert.Export(X509ContentType.Pfx), null);
        }

        // Has to come before anyone reads Port, as the system picks the number only when listening
        // starts. From here on connections queue up, even if AcceptLoop has not run yet.
        m_listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public int Port => ((IPEndPoint)m_listener.LocalEndpoint).Port;

    public string BaseUrl => $"{(m_certificate is null ? "http" : "https")}://127.0.0.1:{Port}";

    public int Requests => Volatile.Read(ref m_requests);

    /// <summary>Bytes of bodies written to the network so far (compressed, for a gzip body).</summary>
    public long BytesSent => Interlocked.Read(ref m_bytesSent);

    public void Dispose()
    {
        // Ends the pending accept, any reply still being delayed and any endless body.
        m_stop.Cancel();
        m_listener.Stop();
        m_certificate?.Dispose();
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
            catch (Exception)
            {
                // Stopping the server makes the pending accept throw, so this is the normal way
                // out.
                return;
            }

            // Not awaited, so a slow or endless reply does not hold up the next connection.
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                Stream stream = client.GetStream();
                if (m_certificate is not null)
                {
                    var ssl = new SslStream(stream);
                    await ssl.AuthenticateAsServerAsync(m_certificate);
                    stream = ssl;
                }

                var path = await ReadRequestPath(stream);
                // Counted once the head has been read and before the handler or delay, so a
                // refused TLS handshake adds nothing while a request that later times out does.
                Interlocked.Increment(ref m_requests);
                var reply = m_handler(path);
                if (reply.DelayMs > 0)
                {
                    await Task.Delay(reply.DelayMs, m_stop.Token);
                }

                // An endless reply uses none of the status, body or length settings; SendEndless
                // writes its own head.
                if (reply.Endless is { } endless)
                {
                    await SendEndless(stream, endless);
                    return;
                }

                var body = reply.Body ?? Array.Empty<byte>();
                // The announced length ignores CutAfter. A body of 50,000 with CutAfter 10,000
                // announces 50,000, sends 10,000 in pieces of 4096, 4096 and 1808, then closes.
                var length = reply.DeclaredLength ?? body.Length;
                var head = $"HTTP/1.1 {reply.Status} {Reason(reply.Status)}\r\nContent-Length: {length}\r\nContent-Type: application/octet-stream\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
                // Clamped, so a cut beyond the end sends the whole body; zero sends the head
                // alone.
                var send = reply.CutAfter is { } cut ? Math.Min(cut, body.Length) : body.Length;
                // Sent in pieces so the client sees progress before the end.
                for (var at = 0; at < send; at += 4096)
                {
                    await stream.WriteAsync(body.AsMemory(at, Math.Min(4096, send - at)));
                    await stream.FlushAsync();
                }
            }
            catch (Exception)
            {
                // A client that hung up, or a TLS handshake the client refused: nothing to answer.
            }
        }
    }

    /// <summary>Zeros until the client hangs up, with no length; gzip ones shrink about a thousand times on the wire.</summary>
    private async Task SendEndless(Stream stream, Endless kind)
    {
        var encoding = kind == Endless.Gzip ? "Content-Encoding: gzip\r\n" : string.Empty;
        // With no Content-Length, closing the connection is what marks the end of the body, so the
        // client cannot learn the size in advance.
        var head = $"HTTP/1.1 200 OK\r\nContent-Type: application/octet-stream\r\n{encoding}Connection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        var counted = new CountingStream(stream, n => Interlocked.Add(ref m_bytesSent, n));
        Stream body = kind == Endless.Gzip ? new System.IO.Compression.GZipStream(counted, System.IO.Compression.CompressionLevel.Optimal) : counted;
        var zeros = new byte[64 * 1024];
        // Usually left by an exception: once the client has hung up a write fails, and Serve
        // swallows it.
        while (!m_stop.IsCancellationRequested)
        {
            await body.WriteAsync(zeros, m_stop.Token);
            // 64 KiB of zeros compress to very little, which could sit in the compressor's buffer
            // without a flush.
            await body.FlushAsync(m_stop.Token);
        }
    }

    /// <summary>
    /// Reads byte by byte up to the blank line that ends the head, so a request body stays unread.
    /// The head is limited to 16 KiB. "GET /a HTTP/1.1" gives "/a"; a connection closed without a
    /// word gives "/".
    /// </summary>
    private static async Task<string> ReadRequestPath(Stream stream)
    {
        var bytes = new List<byte>();
        var one = new byte[1];
        while (bytes.Count < 16 * 1024)
        {
            if (await stream.ReadAsync(one) == 0)
            {
                break;
            }

            bytes.Add(one[0]);
            var n = bytes.Count;
            if (n >= 4 && bytes[n - 4] == '\r' && bytes[n - 3] == '\n' && bytes[n - 2] == '\r' && bytes[n - 1] == '\n')
            {
                break;
            }
        }

        var line = Encoding.ASCII.GetString(bytes.ToArray()).Split("\r\n")[0];
        var parts = line.Split(' ');
        return parts.Length > 1 ? parts[1] : "/";
    }

    /// <summary>
    /// Clients may show this text: the 404 wording is part of the error that WebClientTests
    /// expects.
    /// </summary>
    private static string Reason(int status) => status switch
    {
        200 => "OK",
        404 => "Not Found",
        500 => "Internal Server Error",
        503 => "Service Unavailable",
        _ => "Status",
    };

    internal enum Endless
    {
        Plain,
        Gzip,
    }

    /// <summary>
    /// Null means honest behaviour: DeclaredLength falls back to the body's real length, CutAfter
    /// to sending everything, and a null Body to an empty one.
    /// </summary>
    internal sealed record Reply(int Status, byte[]? Body = null, long? DeclaredLength = null, int? CutAfter = null, int DelayMs = 0, Endless? Endless = null)
    {
        public static Reply Ok(byte[] body) => new(200, body);

        public static Reply Ok(string text) => new(200, Encoding.UTF8.GetBytes(text));

        public static Reply NotFound() => new(404, Encoding.UTF8.GetBytes("no such file"));
    }
}

/// <summary>Passes writes through and reports how many bytes went.</summary>
internal sealed class CountingStream(Stream inner, Action<long> counted) : Stream
{
    public override bool CanRead => false;

    public override bool CanSeek => false;

    public override bool CanWrite => true;

    public override long Length => throw new NotSupportedException();

    public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }

    public override void Flush() => inner.Flush();

    public override Task FlushAsync(CancellationToken cancellationToken) => inner.FlushAsync(cancellationToken);

    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

    public override void SetLength(long value) => throw new NotSupportedException();

    public override void Write(byte[] buffer, int offset, int count)
    {
        inner.Write(buffer, offset, count);
        counted(count);
    }

    public override async ValueTask WriteAsync(ReadOnlyMemory<byte> buffer, CancellationToken cancellationToken = default)
    {
        await inner.WriteAsync(buffer, cancellationToken);
        // Reported only after the inner write has finished, so a failed write is not counted.
        counted(buffer.Length);
    }

    /// <summary>
    /// Goes through the overload above, which does the counting, so the bytes are counted once.
    /// </summary>
    public override Task WriteAsync(byte[] buffer, int offset, int count, CancellationToken cancellationToken) =>
        WriteAsync(buffer.AsMemory(offset, count), cancellationToken).AsTask();
}
