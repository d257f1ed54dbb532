namespace Lanternmoor.Game;

/// <summary>The name prefix of the star-building location bundles.</summary>
public class SBBandle
{
    public string m_nameBandle = string.Empty;

    public SBBandle()
    {
    }

    public SBBandle(string name) => m_nameBandle = name;

    public string Name => m_nameBandle;
}
