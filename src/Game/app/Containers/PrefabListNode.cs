namespace Lanternmoor.Game;

/// <summary>A key and the resource paths of several object templates.</summary>
[Serializable]
public sealed class PrefabListNode : IContainerNode<List<string>>
{
    private string m_key;
    private List<string> m_value;

    public PrefabListNode(string key, List<string> value)
    {
        m_key = key;
        m_value = value;
    }

    public string Key => m_key;

    public List<string> Value => m_value;
}
