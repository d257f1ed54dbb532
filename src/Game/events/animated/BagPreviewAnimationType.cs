namespace Lanternmoor.Game;

/// <summary>What a flowers or bags view plays: its level's look at rest, the grow to a new level, or a bounce.</summary>
public enum BagPreviewAnimationType
{
    Idle = 0,
    Update = 1,
    Bounce = 2,
}
