namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the booster purchase window; the window manager writes them before each show.</summary>
public class PurchaseBoostRuntimeData : IDataModel
{
    public BoosterLandingType LandingType { get; set; }

    public int BoosterIndex { get; set; }

    public int LevelNumber { get; set; }

    public LevelModel? LevelModel { get; set; }

    public LevelDataModel? LevelDataModel { get; set; }

    public List<int> PreSelectedBoostersIndex { get; set; } = new();

    /// <summary>
    /// What the window's close button does while the window is its frame: from the level preview, ask for the same
    /// preview again with its choice. The built window closes by its own rules and drops this.
    /// </summary>
    public Action? OnFrameClosed { get; set; }
}
