using System.Text.Json;
using Lanternmoor.Engine.Content;

namespace Lanternmoor.Game;

/// <summary>
/// The object template of a loaded map, puzzle or star-building bundle: an inactive object named after the bundle
/// that carries the bundle's files. Its description is the one JSON file of the bundle ("map.json",
/// "puzzle.json", "location.json"); the scene that asked for it builds what it shows from that.
/// </summary>
public sealed class ContentAsset : Component
{
    private JsonDocument? m_description;

    public ContentBundle? Bundle { get; private set; }

    public string BundleName => Bundle?.Name ?? string.Empty;

    /// <summary>The root element of the bundle's description, or an empty object when it has none.</summary>
    public JsonElement Description => (m_description ??= Parse()).RootElement;

    /// <summary>Makes the template object of a bundle; it survives scene changes until the provider lets it go.</summary>
    public static ContentAsset Create(ContentBundle bundle)
    {
        var go = new GameObject(bundle.Name);
        go.SetActive(false);
        go.DontDestroyOnLoad();
        var asset = go.AddComponent<ContentAsset>();
        asset.Bundle = bundle;
        return asset;
    }

    public bool Contains(string file) => Bundle?.Contains(file) ?? false;

    public string ReadText(string file) => Bundle?.ReadText(file) ?? throw new InvalidOperationException($"[ContentAsset] {Name} holds no bundle.");

    protected override void OnDestroy()
    {
        m_description?.Dispose();
        m_description = null;
    }

    private JsonDocument Parse()
    {
        var bundle = Bundle;
        var file = bundle?.Files.FirstOrDefault(f => f.EndsWith(".json", StringComparison.Ordinal));
        if (bundle is null || file is null)
        {
            return JsonDocument.Parse("{}");
        }

        try
        {
            return JsonDocument.Parse(bundle.ReadText(file));
        }
        catch (JsonException e)
        {
            Log.Warning($"[Addressable] The description '{file}' of {bundle.Name} is not valid JSON ({e.Message}).");
            return JsonDocument.Parse("{}");
        }
    }
}
