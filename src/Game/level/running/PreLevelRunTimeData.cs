namespace Lanternmoor.Game;

/// <summary>What the pre-level flow hands on between its booster offers; so far the close callback of the pre-level booster window.</summary>
public class PreLevelRunTimeData
{
    /// <summary>Runs when the pre-level booster acquisition window closes.</summary>
    public Action? OnWindowCloseAction { get; set; }
}
