namespace Lanternmoor.Game;

/// <summary>Lists of object templates (by resource path) under text keys; a missing key fails.</summary>
public sealed class PrefabListContainer : KeyedContainer<PrefabListNode, List<string>>
{
    public PrefabListContainer Add(string key, List<string> templatePaths)
    {
        Nodes.Add(new PrefabListNode(key, templatePaths));
        return this;
    }
}
