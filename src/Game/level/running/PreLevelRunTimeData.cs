namespace Lanternmoor.Game;

/// <summary>
/// The free in-level boosters collected on the level preview for the coming level, shared by the preview's
/// free-booster element and the offer window that follows it. One instance for the run; the preview resets the
/// count and the declined flag each time it grants or forfeits what was collected.
/// </summary>
public class PreLevelRunTimeData
{
    /// <summary>Set by the offer window just before it starts the level; while set, the preview's button takes no press.</summary>
    public bool HasDeclinedSecondOffer;

    /// <summary>Free boosters collected: 0 none, 1 the hint, 2 the hint and the line hint.</summary>
    public int TotalPreLevelBoostersTypeCount;

    /// <summary>Runs when the offer window closes (the preview element's refresh).</summary>
    public Action? OnWindowCloseAction { get; set; }

    /// <summary>Number of the previewed level (0-based).</summary>
    public int LevelNumber { get; set; }

    public LevelModel? LevelModel { get; set; }

    /// <summary>The preview's start of the level, without its energy check at the play button.</summary>
    public Action? OnLevelStartAction { get; set; }
}
