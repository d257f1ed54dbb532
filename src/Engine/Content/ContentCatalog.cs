using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lanternmoor.Engine.Content;

/// <summary>The list of content sets a content server offers ("catalog.json").</summary>
public sealed record ContentCatalog
{
    public const string FileName = "catalog.json";

    private static readonly JsonSerializerOptions s_json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        WriteIndented = true,
        DefaultIgnoreCondition = JsonIgnoreCondition.Never,
    };

    public IReadOnlyList<ContentBundleInfo> Bundles { get; init; } = Array.Empty<ContentBundleInfo>();

    public ContentBundleInfo? Find(string name) => Bundles.FirstOrDefault(b => b.Name == name);

    public string ToJson() => JsonSerializer.Serialize(this, s_json);

    /// <summary>
    /// Null for text that is not a catalog. Entries that cannot be a set (null, without a name, with null
    /// dependencies or a null among them) are left out, each with a warning, and the rest is kept.
    /// </summary>
    public static ContentCatalog? FromJson(string json)
    {
        ContentCatalog? catalog;
        try
        {
            catalog = JsonSerializer.Deserialize<ContentCatalog>(json, s_json);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or ArgumentException or InvalidOperationException)
        {
            return null;
        }

        if (catalog?.Bundles is null)
        {
            return null;
        }

        var kept = new List<ContentBundleInfo>(catalog.Bundles.Count);
        for (var i = 0; i < catalog.Bundles.Count; i++)
        {
            var entry = catalog.Bundles[i];
            if (entry is null || entry.Name is null || entry.Dependencies is null || entry.Dependencies.Any(d => d is null) || entry.Hash is null || entry.Files is null)
            {
                Log.Warning($"[Content] Entry {i} of the catalog is not a content set ({Describe(entry)}); it is ignored.");
                continue;
            }

            kept.Add(entry);
        }

        return kept.Count == catalog.Bundles.Count ? catalog : catalog with { Bundles = kept };
    }

    private static string Describe(ContentBundleInfo? entry) => entry switch
    {
        null => "null",
        { Name: null } => "no name",
        { Dependencies: null } => $"'{entry.Name}' with null dependencies",
        { Hash: null } or { Files: null } => $"'{entry.Name}' with a null hash or file list",
        _ => $"'{entry.Name}' with a null dependency",
    };
}
