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

    /// <summary>Null for text that is not a catalog.</summary>
    public static ContentCatalog? FromJson(string json)
    {
        try
        {
            var catalog = JsonSerializer.Deserialize<ContentCatalog>(json, s_json);
            return catalog?.Bundles is null ? null : catalog;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
