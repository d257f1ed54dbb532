namespace Lanternmoor.Game;

/// <summary>A key and the resource path of an object template (<see cref="ContainerNode{T}.Value"/>, as the template registry knows it); nodes order by key in the current culture's text order.</summary>
[Serializable]
public sealed class PrefabNode(string key, string value) : ContainerNode<string>(key, value), IComparable<PrefabNode>
{
    public int CompareTo(PrefabNode? other) => other is null ? 1 : string.Compare(Key, other.Key, CultureInfo.CurrentCulture, CompareOptions.None);
}
