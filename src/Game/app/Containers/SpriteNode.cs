using Lanternmoor.Engine;

namespace Lanternmoor.Game;

[Serializable]
public sealed class SpriteNode : IContainerNode<Sprite>
{
    private string m_key;
    private Sprite m_value;

    public SpriteNode(string key, Sprite value)
    {
        m_key = key;
        m_value = value;
    }

    public string Key => m_key;

    public Sprite Value => m_value;
}
