namespace Lanternmoor.Game;

/// <summary>The name prefix of the chapter puzzle bundles.</summary>
public class PazzleBundl
{
    public string m_nameBandle = string.Empty;

    public PazzleBundl()
    {
    }

    public PazzleBundl(string name) => m_nameBandle = name;

    public string Name => m_nameBandle;
}
