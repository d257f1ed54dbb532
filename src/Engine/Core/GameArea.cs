namespace Lanternmoor.Engine;

/// <summary>
/// The part of a window the game lays out on, in window pixels from the top left. Between 4:3 and 21:9 it is
/// the whole window; a window narrower or wider than that gets the largest centred rectangle of the nearest of
/// those shapes, and the rest is drawn as bars. So every screen the game lays out on stays within the shapes its
/// windows are made for.
/// </summary>
public readonly record struct GameArea(int X, int Y, int Width, int Height)
{
    /// <summary>The narrowest shape laid out in full (4:3).</summary>
    public const float NarrowestAspect = 4f / 3f;

    /// <summary>The widest shape laid out in full (21:9).</summary>
    public const float WidestAspect = 21f / 9f;

    /// <summary>The smallest window the desktop host allows.</summary>
    public const int MinWindowWidth = 960;

    /// <summary>The smallest window the desktop host allows.</summary>
    public const int MinWindowHeight = 540;

    /// <summary>The area of a window of this size.</summary>
    public static GameArea Of(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
        {
            return new GameArea(0, 0, Math.Max(0, windowWidth), Math.Max(0, windowHeight));
        }

        var width = windowWidth;
        var height = windowHeight;
        if (width > height * WidestAspect)
        {
            width = (int)MathF.Round(height * WidestAspect);
        }
        else if (width < height * NarrowestAspect)
        {
            height = (int)MathF.Round(width / NarrowestAspect);
        }

        return new GameArea((windowWidth - width) / 2, (windowHeight - height) / 2, width, height);
    }

    /// <summary>Whether bars show beside or above and below the area.</summary>
    public bool HasBars(int windowWidth, int windowHeight) => Width != windowWidth || Height != windowHeight;
}
