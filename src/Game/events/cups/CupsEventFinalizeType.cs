namespace Lanternmoor.Game;

/// <summary>Which end window of the cups event to show.</summary>
public enum CupsEventFinalizeType
{
    EventEnd = 0,
    EventScoreCount = 1,
}
