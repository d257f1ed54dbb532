using System.IO.Compression;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Lanternmoor.Game;

/// <summary>
/// Our configuration server: serves a configuration folder (laid out as "Features/" + group + "/" + "Paying" or
/// "NotPaying" + "/" + name + ".xml", like the shipped "Configs" folder) over plain HTTP GET, as the archive
/// ".../Configs.zip" and as single files ".../Configs/Features/.../name.xml", whatever address prefix (data,
/// environment, app, platform, version) comes before. It listens on 127.0.0.1 unless told otherwise, reads the
/// folder and packs the archive once when it is made, and answers files by looking their names up, never by
/// joining a requested path into a file path.
/// </summary>
public sealed class ConfigServer : IDisposable
{
    public const string ArchiveName = "Configs.zip";
    public const string FilesPrefix = "/Configs/";

    private readonly TcpListener m_listener;
    private readonly CancellationTokenSource m_stop = new();
    private readonly Dictionary<string, byte[]> m_files = new(StringComparer.Ordinal);
    private int m_requests;

    public ConfigServer(string configsRoot, int port = 0, IPAddress? address = null)
    {
        var root = Path.GetFullPath(configsRoot);
        foreach (var file in Directory.EnumerateFiles(root, "*.xml", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            m_files[Path.GetRelativePath(root, file).Replace('\\', '/')] = File.ReadAllBytes(file);
        }

        Archive = Pack(m_files);
        m_listener = new TcpListener(address ?? IPAddress.Loopback, port);
    }

    /// <summary>The archive as served, entries named by their path under the folder ("Features/None/Paying/scenario.xml").</summary>
    public byte[] Archive { get; set; }

    /// <summary>The relative names of the files served singly.</summary>
    public IReadOnlyCollection<string> FileNames => m_files.Keys;

    /// <summary>When set, the archive's answer announces its full length and the connection closes after this many bytes.</summary>
    public int? CutArchiveAfterBytes { get; set; }

    public int Port => ((IPEndPoint)m_listener.LocalEndpoint).Port;

    /// <summary>"http://127.0.0.1:PORT": the address the game's "--config-server" option takes.</summary>
    public string BaseUrl => $"http://{((IPEndPoint)m_listener.LocalEndpoint).Address}:{Port}";

    public int RequestCount => Volatile.Read(ref m_requests);

    public static byte[] Pack(IReadOnlyDictionary<string, byte[]> files)
    {
        using var buffer = new MemoryStream();
        using (var zip = new ZipArchive(buffer, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, bytes) in files.OrderBy(f => f.Key, StringComparer.Ordinal))
            {
                var entry = zip.CreateEntry(name, CompressionLevel.Optimal);
                entry.LastWriteTime = new DateTimeOffset(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);
                using var stream = entry.Open();
                stream.Write(bytes);
            }
        }

        return buffer.ToArray();
    }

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

    /// <summary>The answer to a GET of <paramref name="path"/>: the archive, a file, or 404.</summary>
    public (int Status, byte[] Body, string ContentType) Answer(string path)
    {
        var clean = Uri.UnescapeDataString(path.Split('?')[0]);
        if (clean.EndsWith("/" + ArchiveName, StringComparison.Ordinal))
        {
            return (200, Archive, "application/zip");
        }

        var at = clean.IndexOf(FilesPrefix, StringComparison.Ordinal);
        if (at >= 0 && m_files.TryGetValue(clean[(at + FilesPrefix.Length)..], out var file))
        {
            return (200, file, "application/xml; charset=utf-8");
        }

        return (404, Encoding.UTF8.GetBytes("no such configuration"), "text/plain");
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
                var (status, body, type) = method is "GET" or "HEAD" ? Answer(path) : (405, Array.Empty<byte>(), "text/plain");
                var reason = status switch { 200 => "OK", 404 => "Not Found", _ => "Method Not Allowed" };
                var head = $"HTTP/1.1 {status} {reason}\r\nContent-Length: {body.Length}\r\nContent-Type: {type}\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head), m_stop.Token).ConfigureAwait(false);
                if (method == "HEAD")
                {
                    return;
                }

                var length = body.Length;
                if (ReferenceEquals(body, Archive) && CutArchiveAfterBytes is { } cut)
                {
                    length = Math.Clamp(cut, 0, body.Length);
                }

                await stream.WriteAsync(body.AsMemory(0, length), m_stop.Token).ConfigureAwait(false);
                await stream.FlushAsync(m_stop.Token).ConfigureAwait(false);
            }
            catch (Exception e) when (e is IOException or SocketException or OperationCanceledException or ObjectDisposedException)
            {
                // The client went away; there is nobody to answer.
            }
        }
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
        return first.Length >= 2 ? (first[0], first[1]) : (string.Empty, "/");
    }
}
