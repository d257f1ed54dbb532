namespace Lanternmoor.Game;

/// <summary>The name prefix of the chapter map bundles ("map_" + chapter number).</summary>
public class MapBandle
{
    public string m_nameBandle = string.Empty;

    public MapBandle()
    {
    }

    public MapBandle(string name) => m_nameBandle = name;

    public string Name => m_nameBandle;
}
