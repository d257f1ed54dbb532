namespace Lanternmoor.Game;

/// <summary>
/// The game world as the result window's flights see it. The window lives on a screen canvas, whose world is
/// screen pixels; its flights are designed in the game world's units (the main camera's), around the world's
/// origin in the middle of the screen. These convert one to the other on the window's screen.
/// </summary>
public readonly struct LevelCompleteSpace
{
    private readonly ScreenInfo m_screen;

    public LevelCompleteSpace(ScreenInfo screen) => m_screen = screen;

    /// <summary>Screen pixels of one world unit: the main camera's, or a tenth of the screen's height without one.</summary>
    public float Unit => Camera.Main is { } camera ? camera.PixelsPerUnit : Math.Max(1f, m_screen.Height / 10f);

    /// <summary>An offset in world units as screen pixels.</summary>
    public Vector3 WorldOffset(Vector3 worldUnits) => worldUnits * Unit;

    /// <summary>The world's origin on the screen.</summary>
    public Vector3 WorldOrigin() => Camera.Main is { } camera
        ? camera.WorldToScreenPoint(Vector3.Zero) with { Z = 0f }
        : new Vector3(m_screen.Width / 2f, m_screen.Height / 2f, 0f);
}
