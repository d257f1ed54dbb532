/*
 * Serves HTTP over raw TCP sockets, one request per connection. Start binds the port and launches
 * an accept loop, which hands each client to its own task. That task reads the request head, asks
 * the subclass's Respond for an answer, writes header and body, then closes the connection.
 * Several Respond calls can run at once, so a subclass must guard state they share. Dispose
 * cancels the token that the accept loop and the writes watch.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Lanternmoor.Engine.Web;

/// <summary>
/// The small plain-HTTP server our own servers (content sets, configuration files) are built on: it listens
/// on 127.0.0.1 unless told otherwise, answers each connection's GET or HEAD with what <see cref="Respond"/>
/// gives, and closes the connection. Requests are served on worker threads.
/// </summary>
public abstract class PlainHttpServer : IDisposable
{
    private readonly TcpListener m_listener;
    private readonly CancellationTokenSource m_stop = new();
    private int m_requests;

    protected PlainHttpServer(int port, IPAddress? address)
    {
        m_listener = new TcpListener(address ?? IPAddress.Loopback, port);
    }

    /// <summary>
    /// Read from the listener, not from the constructor's argument: with port 0 the system picks a
    /// free port, known here only after Start.
    /// </summary>
    public int Port => ((IPEndPoint)m_listener.LocalEndpoint).Port;

    /// <summary>"http://127.0.0.1:PORT".</summary>
    public string BaseUrl => $"http://{((IPEndPoint)m_listener.LocalEndpoint).Address}:{Port}";

    /// <summary>
    /// Counts requests once their head has been read and before Respond runs, so those refused with
    /// 405 count too.
    /// </summary>
    public int RequestCount => Volatile.Read(ref m_requests);

    public void Start()
    {
        m_listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public void Dispose()
    {
        m_stop.Cancel();
        m_listener.Stop();
        GC.SuppressFinalize(this);
    }

    /// <summary>The answer to a GET or HEAD of <paramref name="path"/>; called on a worker thread.</summary>
    protected abstract HttpAnswer Respond(string path);

    private async Task AcceptLoop()
    {
        while (!m_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await m_listener.AcceptTcpClientAsync(m_stop.Token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                // Dispose ends the pending accept with one of these exceptions, which is the
                // loop's normal way out.
                return;
            }

            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                client.ReceiveTimeout = 10_000;
                client.SendTimeout = 30_000;
                var stream = client.GetStream();
                var (method, path) = await ReadRequestLine(stream).ConfigureAwait(false);
                Interlocked.Increment(ref m_requests);
                var answer = method is "GET" or "HEAD" ? Respond(path) : new HttpAnswer(405, Array.Empty<byte>(), "text/plain");
                var reason = answer.Status switch { 200 => "OK", 404 => "Not Found", 405 => "Method Not Allowed", _ => "Error" };
                var head = $"HTTP/1.1 {answer.Status} {reason}\r\nContent-Length: {answer.Body.Length}\r\nContent-Type: {answer.ContentType}\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head), m_stop.Token).ConfigureAwait(false);
                // A HEAD gets the header a GET would, with the full body's length, but no body.
                if (method == "HEAD")
                {
                    return;
                }

                // With a body of 100 bytes, a SentLength of 10 sends 10 under a Content-Length of
                // 100; null or 500 sends all 100, and -1 sends none.
                var length = Math.Clamp(answer.SentLength ?? answer.Body.Length, 0, answer.Body.Length);
                await stream.WriteAsync(answer.Body.AsMemory(0, length), m_stop.Token).ConfigureAwait(false);
                await stream.FlushAsync(m_stop.Token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
            {
                // The client went away; there is nobody to answer.
            }
        }
    }

    /// <summary>
    /// Reads byte by byte up to the blank line, the stream's end or 8192 bytes. "GET /a?b=1
    /// HTTP/1.1" gives ("GET", "/a?b=1"), query kept and nothing decoded; an empty head gives an
    /// empty method, which Serve answers with 405.
    /// </summary>
    private static async Task<(string Method, string Path)> ReadRequestLine(NetworkStream stream)
    {
        var head = new StringBuilder();
        var buffer = new byte[1];
        while (head.Length < 8192)
        {
            if (await stream.ReadAsync(buffer).ConfigureAwait(false) == 0)
            {
                break;
            }

            head.Append((char)buffer[0]);
            if (head.Length >= 4 && head[^1] == '\n' && head[^2] == '\r' && head[^3] == '\n' && head[^4] == '\r')
            {
                break;
            }
        }

        var first = head.ToString().Split("\r\n")[0].Split(' ');
        return first.Length >= 2 ? (first[0], first[1]) : (string.Empty, "/");
    }
}
