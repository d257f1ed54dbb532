using System.IO.Compression;
using System.Net;
using System.Text;
using Lanternmoor.Engine.Web;

namespace Lanternmoor.Game;

/// <summary>
/// Our configuration server: serves a configuration folder (laid out as "Features/" + group + "/" + "Paying" or
/// "NotPaying" + "/" + name + ".xml", like the shipped "Configs" folder) over plain HTTP GET, as the archive
/// ".../Configs.zip" and as single files ".../Configs/Features/.../name.xml", whatever address prefix (data,
/// environment, app, platform, version) comes before. It listens on 127.0.0.1 unless told otherwise, reads the
/// folder and packs the archive once when it is made, and answers files by looking their names up, never by
/// joining a requested path into a file path.
/// </summary>
public sealed class ConfigServer : PlainHttpServer
{
    public const string ArchiveName = "Configs.zip";
    public const string FilesPrefix = "/Configs/";

    private readonly Dictionary<string, byte[]> m_files = new(StringComparer.Ordinal);

    public ConfigServer(string configsRoot, int port = 0, IPAddress? address = null)
        : base(port, address)
    {
        var root = Path.GetFullPath(configsRoot);
        foreach (var file in Directory.EnumerateFiles(root, "*.xml", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            m_files[Path.GetRelativePath(root, file).Replace('\\', '/')] = File.ReadAllBytes(file);
        }

        Archive = Pack(m_files);
    }

    /// <summary>The archive as served, entries named by their path under the folder ("Features/None/Paying/scenario.xml").</summary>
    public byte[] Archive { get; set; }

    /// <summary>The relative names of the files served singly.</summary>
    public IReadOnlyCollection<string> FileNames => m_files.Keys;

    /// <summary>When set, the archive's answer announces its full length and the connection closes after this many bytes.</summary>
    public int? CutArchiveAfterBytes { get; set; }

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

    protected override HttpAnswer Respond(string path)
    {
        var (status, body, type) = Answer(path);
        // The archive may be cut off on purpose, to test downloads that break off.
        return new HttpAnswer(status, body, type, ReferenceEquals(body, Archive) ? CutArchiveAfterBytes : null);
    }
}
