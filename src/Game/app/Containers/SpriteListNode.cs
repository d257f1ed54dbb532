using Lanternmoor.Engine;

namespace Lanternmoor.Game;

[Serializable]
public sealed class SpriteListNode : IContainerNode<List<Sprite>>
{
    private string m_key;
    private List<Sprite> m_value;

    public SpriteListNode(string key, List<Sprite> value)
    {
        m_key = key;
        m_value = value;
    }

    public string Key => m_key;

    public List<Sprite> Value => m_value;
}
