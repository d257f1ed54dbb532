using System.IO.Compression;
using System.Text;
using System.Text.Json;
using Lanternmoor.Engine.Crypto;

namespace Lanternmoor.Engine.Content;

/// <summary>
/// Turns a content folder into a catalog and zips. Every subfolder is a set; an optional
/// "sets.json" beside them (<c>{"sets":[{"name":"map_4","shipped":false,"dependencies":["common"]}]}</c>)
/// marks shipped sets and dependencies. The hash of a set is over its files' relative paths and bytes,
/// so a server and a game that hold the same files agree on it whatever the zip looks like.
/// </summary>
public static class ContentPacker
{
    public const string ManifestName = "sets.json";

    /// <summary>The catalog of the sets a folder holds, without packing them (a game reading its own shipped sets).</summary>
    public static ContentCatalog DescribeFolder(string root) => Build(root, null);

    public static ContentCatalog BuildCatalog(string root, out Dictionary<string, byte[]> zips)
    {
        zips = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        return Build(root, zips);
    }

    private static ContentCatalog Build(string root, Dictionary<string, byte[]>? zips)
    {
        var manifest = ReadManifest(root);
        var bundles = new List<ContentBundleInfo>();
        if (!Directory.Exists(root))
        {
            return new ContentCatalog();
        }

        foreach (var dir in Directory.GetDirectories(root).Order(StringComparer.Ordinal))
        {
            var name = Path.GetFileName(dir);
            long size = 0;
            if (zips is not null)
            {
                var zip = Zip(dir);
                zips[name] = zip;
                size = zip.Length;
            }

            manifest.TryGetValue(name, out var entry);
            bundles.Add(new ContentBundleInfo
            {
                Name = name,
                Shipped = entry?.Shipped ?? false,
                Dependencies = entry?.Dependencies ?? Array.Empty<string>(),
                Size = size,
                Hash = HashFolder(dir),
                Files = ListFiles(dir),
            });
        }

        return new ContentCatalog { Bundles = bundles };
    }

    /// <summary>Relative paths with '/' separators, in ordinal order.</summary>
    public static string[] ListFiles(string folder) =>
        Directory.Exists(folder)
            ? Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
                .Select(f => Path.GetRelativePath(folder, f).Replace('\\', '/'))
                .Order(StringComparer.Ordinal)
                .ToArray()
            : Array.Empty<string>();

    public static string HashFolder(string folder)
    {
        var sha = new Sha256();
        foreach (var rel in ListFiles(folder))
        {
            var bytes = File.ReadAllBytes(Path.Combine(folder, rel));
            sha.AppendData(Encoding.UTF8.GetBytes(rel));
            sha.AppendData(BitConverter.GetBytes((long)bytes.Length));
            sha.AppendData(bytes);
        }

        return Convert.ToHexString(sha.GetHashAndReset()).ToLowerInvariant();
    }

    public static byte[] Zip(string folder)
    {
        using var ms = new MemoryStream();
        using (var zip = new ZipArchive(ms, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var rel in ListFiles(folder))
            {
                var entry = zip.CreateEntry(rel, CompressionLevel.Optimal);
                // A fixed time keeps the zip of unchanged files byte for byte the same.
                entry.LastWriteTime = new DateTimeOffset(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);
                using var output = entry.Open();
                using var input = File.OpenRead(Path.Combine(folder, rel));
                input.CopyTo(output);
            }
        }

        return ms.ToArray();
    }

    private static Dictionary<string, ManifestEntry> ReadManifest(string root)
    {
        var path = Path.Combine(root, ManifestName);
        var result = new Dictionary<string, ManifestEntry>(StringComparer.Ordinal);
        if (!File.Exists(path))
        {
            return result;
        }

        try
        {
            var doc = JsonSerializer.Deserialize<Manifest>(File.ReadAllText(path), new JsonSerializerOptions { PropertyNameCaseInsensitive = true });
            foreach (var entry in doc?.Sets ?? new List<ManifestEntry>())
            {
                if (!string.IsNullOrEmpty(entry.Name))
                {
                    result[entry.Name] = entry;
                }
            }
        }
        catch (JsonException e)
        {
            Log.Warning($"[Content] '{path}' is not a valid set list ({e.Message}); every folder is a plain set.");
        }

        return result;
    }

    private sealed class Manifest
    {
        public List<ManifestEntry>? Sets { get; set; }
    }

    private sealed class ManifestEntry
    {
        public string Name { get; set; } = string.Empty;

        public bool Shipped { get; set; }

        public string[] Dependencies { get; set; } = Array.Empty<string>();
    }
}
