namespace Lanternmoor.Game;

/// <summary>
/// The root of one star-building location object: its name ("Area1" to "Area6"), its index (0 to 5) and its
/// scene items in the order of the location's catalogue list. The location template builds it.
/// </summary>
public sealed class StarbuildingLocation : Component
{
    public string m_name = string.Empty;
    public int m_id;
    public List<StarBuildingItem> m_items = new();

    public new string Name => m_name;

    public int ID => m_id;

    public List<StarBuildingItem> Items => m_items;
}
