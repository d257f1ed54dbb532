namespace Lanternmoor.Game;

/// <summary>
/// What the level's camera shows of the window, taken once: the screen and its safe area in pixels (origin
/// bottom left, y up), the application's aspect ratio, and where a pixel lies in the world. The level's
/// borders are worked out from it, so a level adapts to whatever window it starts in (the level's
/// <see cref="LevelScreenProvider"/> reads a fresh one for each level).
/// </summary>
public sealed class LevelScreenSpace
{
    /// <summary>The half height in world units a camera shows when the scene has none yet (the engine camera's default).</summary>
    public const float DEFAULT_ORTHOGRAPHIC_SIZE = 5f;

    /// <summary>The width-or-height blend of the window manager's canvas, which carries the HUD.</summary>
    public const float HudCanvasMatch = 0.5f;

    private readonly float m_unitsPerPixel;

    public LevelScreenSpace(int screenWidth, int screenHeight, Rect safeArea, Vector2 cameraCentre, float orthographicSize, float aspectRatio)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(screenWidth);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(screenHeight);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(orthographicSize);
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
        SafeArea = safeArea.Width > 0 && safeArea.Height > 0 ? safeArea : new Rect(0, 0, screenWidth, screenHeight);
        CameraCentre = cameraCentre;
        OrthographicSize = orthographicSize;
        AspectRatio = aspectRatio > 0 ? aspectRatio : (float)screenWidth / screenHeight;
        m_unitsPerPixel = 2f * orthographicSize / screenHeight;
    }

    public int ScreenWidth { get; }

    public int ScreenHeight { get; }

    /// <summary>The part of the screen free of notches and rounded corners, in pixels.</summary>
    public Rect SafeArea { get; }

    public Vector2 CameraCentre { get; }

    public float OrthographicSize { get; }

    /// <summary>Width over height as the application decides its layouts by (tablet at 1.45 or less).</summary>
    public float AspectRatio { get; }

    /// <summary>The screen's width over its height in pixels.</summary>
    public float ResolutionRatio => (float)ScreenWidth / ScreenHeight;

    /// <summary>A window of the given size with nothing cut off, seen by a camera at the origin.</summary>
    public static LevelScreenSpace ForScreen(int width, int height, float orthographicSize = DEFAULT_ORTHOGRAPHIC_SIZE) =>
        new(width, height, new Rect(0, 0, width, height), Vector2.Zero, orthographicSize, (float)width / height);

    /// <summary>
    /// How many screen pixels one pixel of the UI canvas's 1920 x 1080 layout takes on this screen: the HUD's
    /// canvas matches width and height evenly, so its rows grow and shrink with the window by this factor.
    /// </summary>
    public float CanvasScale => CanvasScaler.ScaleWithScreenSize(CanvasScaler.DefaultReference, HudCanvasMatch, ScreenWidth, ScreenHeight);

    /// <summary>World units a length of the UI canvas's layout pixels takes on this screen.</summary>
    public float LayoutPixelsToWorld(float layoutPixels) => layoutPixels * CanvasScale * m_unitsPerPixel;

    /// <summary>A screen pixel in the world at depth 0.</summary>
    public Vector2 ScreenToWorld(Vector2 pixel) =>
        CameraCentre + ((pixel - new Vector2(ScreenWidth * 0.5f, ScreenHeight * 0.5f)) * m_unitsPerPixel);
}
