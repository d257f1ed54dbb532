namespace Lanternmoor.Game;

/// <summary>What the cups of a cycled level's result play: their idle loop, or their show once and then idle.</summary>
public enum CupsAnimationStatus
{
    Idle = 0,
    Show = 1,
}
