using System.Globalization;

namespace Lanternmoor.Game;

/// <summary>A key and the resource path of an object template; nodes order by key in the current culture's text order.</summary>
[Serializable]
public sealed class PrefabNode : IContainerNode<string>, IComparable<PrefabNode>
{
    private string m_key;
    private string m_value;

    public PrefabNode(string key, string value)
    {
        m_key = key;
        m_value = value;
    }

    public string Key => m_key;

    /// <summary>The template's resource path, as the template registry knows it.</summary>
    public string Value => m_value;

    public int CompareTo(PrefabNode? other) => other is null ? 1 : string.Compare(m_key, other.m_key, CultureInfo.CurrentCulture, CompareOptions.None);
}
