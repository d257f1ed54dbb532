namespace Lanternmoor.Game;

/// <summary>Lists of sprites under text keys; a missing key reads the list under "default", and fails only when that is missing too.</summary>
public sealed class SpriteListContainer : KeyedContainer<SpriteListNode, List<Sprite>>
{
    public override List<Sprite> this[string key] =>
        Dictionary.TryGetValue(key, out var sprites) || Dictionary.TryGetValue(SpriteContainer.DefaultKey, out sprites)
            ? sprites
            : throw new KeyNotFoundException($"No sprites under '{key}' and no '{SpriteContainer.DefaultKey}' list in '{GameObject?.Name}'.");

    public Dictionary<string, List<Sprite>> GetDictionary() => Dictionary;

    public SpriteListContainer Add(string key, List<Sprite> sprites)
    {
        Nodes.Add(new SpriteListNode(key, sprites));
        return this;
    }
}
