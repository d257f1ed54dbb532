namespace Lanternmoor.Game;

/// <summary>
/// The inputs of the booster purchase window, written by the window manager before each show: the kind of
/// booster and which controller sells it, the level it was asked from and, from the level preview, the boosters
/// already chosen there. An in-level request keeps the last preview's level model and a preview request the last
/// running level; neither controller reads the other's.
/// </summary>
public class PurchaseBoostRuntimeData : IPurchaseBoostRuntimeData
{
    public BoosterLandingType LandingType { get; set; }

    /// <summary>A <see cref="ConsumableLevelBoostType"/> value when consumable, a <see cref="NonConsumableLevelBoostType"/> value when not.</summary>
    public int BoosterIndex { get; set; }

    public int LevelNumber { get; set; }

    public LevelModel? LevelModel { get; set; }

    public LevelDataModel? LevelDataModel { get; set; }

    public List<int> PreSelectedBoostersIndex { get; set; } = new();
}
