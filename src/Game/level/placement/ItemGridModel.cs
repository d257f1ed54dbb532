namespace Lanternmoor.Game;

/// <summary>
/// One placement area of the item grid, in world units, with how many items were put into it since the last
/// clearing and which set identifiers it already holds (so a triple never puts two of its items together).
/// </summary>
public class ItemGridModel
{
    private readonly List<int> m_id = new(4);

    public int GridID { get; private set; }

    public float MinX { get; set; }

    public float MinY { get; set; }

    public float MaxX { get; set; }

    public float MaxY { get; set; }

    public int CurrentItemsCount { get; set; }

    public void SetGridID(int id) => GridID = id;

    public void AddId(int id) => m_id.Add(id);

    public bool ContainsId(int id) => m_id.Contains(id);
}
