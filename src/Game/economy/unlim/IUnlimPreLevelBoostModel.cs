namespace Lanternmoor.Game;

/// <summary>A timed pre-level booster: every level starts with it for free while time is left.</summary>
public interface IUnlimPreLevelBoostModel : IUnlimBoostModel
{
    /// <summary>The remaining seconds (a duration, despite the name).</summary>
    double EndTime { get; set; }
}
