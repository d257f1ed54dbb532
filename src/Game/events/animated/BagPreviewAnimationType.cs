namespace Lanternmoor.Game;

/// <summary>What the bag of the preview and level-complete windows plays: its level at rest, the change to another level, or a bounce.</summary>
public enum BagPreviewAnimationType
{
    Idle = 0,
    Update = 1,
    Bounce = 2,
}
