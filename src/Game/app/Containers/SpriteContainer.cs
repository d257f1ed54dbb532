namespace Lanternmoor.Game;

/// <summary>Sprites under text keys; a missing key reads the sprite under "default", and fails only when that is missing too.</summary>
public sealed class SpriteContainer : KeyedContainer<SpriteNode, Sprite>
{
    public const string DefaultKey = "default";

    public override Sprite this[string key] =>
        Dictionary.TryGetValue(key, out var sprite) || Dictionary.TryGetValue(DefaultKey, out sprite)
            ? sprite
            : throw new KeyNotFoundException($"No sprite under '{key}' and no '{DefaultKey}' sprite in '{GameObject?.Name}'.");

    public Dictionary<string, Sprite> GetDictionary() => Dictionary;

    public SpriteContainer Add(string key, Sprite sprite)
    {
        Nodes.Add(new SpriteNode(key, sprite));
        return this;
    }
}
