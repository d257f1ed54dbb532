namespace Lanternmoor.Game;

/// <summary>The clips of the introductory crown bar.</summary>
public enum CrownCollectAnimationType
{
    None = 0,
    Appear = 1,
    Collect = 2,
}
