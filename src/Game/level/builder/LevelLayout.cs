namespace Lanternmoor.Game;

/// <summary>What the builders read of the screen's shape.</summary>
public static class LevelLayout
{
    /// <summary>The scale of every item, bomb and leaf on a tablet layout.</summary>
    public const float TABLET_SCALE = 0.7f;

    /// <summary>True when the screen's width divided by its height is at most the tablet ratio (the placement areas decide by the same ratio).</summary>
    public static bool IsTablet(LevelScreenSpace screen)
    {
        ArgumentNullException.ThrowIfNull(screen);
        return screen.AspectRatio <= GlobalConst.IPAD_ASPECT_RATIO;
    }
}
