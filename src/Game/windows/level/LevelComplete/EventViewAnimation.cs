namespace Lanternmoor.Game;

/// <summary>What a bag or flower view plays: its idle loop, the update to a new reward level, or a bounce.</summary>
public enum EventViewAnimation
{
    Idle = 0,
    Update = 1,
    Bounce = 2,
}
