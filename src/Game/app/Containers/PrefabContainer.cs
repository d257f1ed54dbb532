namespace Lanternmoor.Game;

/// <summary>Object templates (by resource path) under text keys; a missing key fails.</summary>
public sealed class PrefabContainer : KeyedContainer<PrefabNode, string>
{
    public PrefabContainer Add(string key, string templatePath)
    {
        Nodes.Add(new PrefabNode(key, templatePath));
        return this;
    }
}
