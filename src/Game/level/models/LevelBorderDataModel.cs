namespace Lanternmoor.Game;

/// <summary>The play area, the spawn area and the bottom band of the level in world units, set by the placement service.</summary>
public class LevelBorderDataModel
{
    public float MinX { get; set; }

    public float MinY { get; set; }

    public float MaxX { get; set; }

    public float MaxY { get; set; }

    public float MinXSpawnArea { get; set; }

    public float MinYSpawnArea { get; set; }

    public float BottomUIMinYValue { get; set; }

    public float FakeItemMinYSpawnArea { get; set; }

    public float BottomMinXPosition { get; set; }

    public float BottomMaxXPosition { get; set; }

    public float MaxXSpawnArea { get; set; }

    public float MaxYSpawnArea { get; set; }

    public Vector2 UnitsScreen { get; set; }

    public float OffSetScreen { get; set; }
}
