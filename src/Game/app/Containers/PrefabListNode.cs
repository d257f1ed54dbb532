namespace Lanternmoor.Game;

/// <summary>A key and the resource paths of several object templates.</summary>
[Serializable]
public sealed class PrefabListNode(string key, List<string> value) : ContainerNode<List<string>>(key, value);
