namespace Lanternmoor.Game;

/// <summary>What the flower of the level-complete window plays: its level at rest, the change to another level, or a bounce.</summary>
public enum FlowerPreviewAnimationType
{
    Idle = 0,
    Update = 1,
    Bounce = 2,
}
