using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Lanternmoor.Engine.Content;

/// <summary>
/// Our content server: serves a content folder as "/catalog.json" and "/sets/NAME.zip" over plain HTTP
/// GET. It listens on 127.0.0.1 unless told otherwise, answers nothing but those paths (names are
/// looked up, never joined into file paths) and packs the sets once, when it starts.
/// </summary>
public sealed class ContentServer : IDisposable
{
    private readonly TcpListener m_listener;
    private readonly CancellationTokenSource m_stop = new();
    private readonly Dictionary<string, byte[]> m_zips;
    private readonly byte[] m_catalogJson;
    private int m_requests;

    public ContentServer(string contentRoot, int port = 0, IPAddress? address = null)
    {
        Catalog = ContentPacker.BuildCatalog(contentRoot, out m_zips);
        m_catalogJson = Encoding.UTF8.GetBytes(Catalog.ToJson());
        m_listener = new TcpListener(address ?? IPAddress.Loopback, port);
    }

    public ContentCatalog Catalog { get; }

    public int Port => ((IPEndPoint)m_listener.LocalEndpoint).Port;

    public string BaseUrl => $"http://{((IPEndPoint)m_listener.LocalEndpoint).Address}:{Port}";

    public int RequestCount => Volatile.Read(ref m_requests);

    public static string SetPath(string name) => $"/sets/{Uri.EscapeDataString(name)}.zip";

    public void Start()
    {
        m_listener.Start();
        _ = Task.Run(AcceptLoop);
    }

    public void Dispose()
    {
        m_stop.Cancel();
        m_listener.Stop();
    }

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
                var (status, body) = Answer(method, path);
                var head = $"HTTP/1.1 {status}\r\nContent-Length: {body.Length}\r\nContent-Type: {(path.EndsWith(".json", StringComparison.Ordinal) ? "application/json" : "application/zip")}\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head), m_stop.Token).ConfigureAwait(false);
                if (method != "HEAD")
                {
                    await stream.WriteAsync(body, m_stop.Token).ConfigureAwait(false);
                }
            }
            catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
            {
                // The client went away; there is nobody to answer.
            }
        }
    }

    private (string Status, byte[] Body) Answer(string method, string path)
    {
        if (method != "GET" && method != "HEAD")
        {
            return ("405 Method Not Allowed", Array.Empty<byte>());
        }

        var clean = path.Split('?')[0];
        if (clean == "/" + ContentCatalog.FileName)
        {
            return ("200 OK", m_catalogJson);
        }

        if (clean.StartsWith("/sets/", StringComparison.Ordinal) && clean.EndsWith(".zip", StringComparison.Ordinal))
        {
            var name = Uri.UnescapeDataString(clean["/sets/".Length..^".zip".Length]);
            if (m_zips.TryGetValue(name, out var zip))
            {
                return ("200 OK", zip);
            }
        }

        return ("404 Not Found", Encoding.UTF8.GetBytes("no such content"));
    }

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
        return first.Length >= 2 ? (first[0], first[1]) : ("", "/");
    }
}
