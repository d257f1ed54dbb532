namespace Lanternmoor.Game;

/// <summary>
/// Where the level reads the window from: each <see cref="Read"/> takes the screen, its safe area and the main
/// camera as they are at that moment, so the level that starts after a resize gets borders that fit the new window.
/// The layout decisions (tablet or phone) follow the application's aspect ratio, which the application takes at
/// start-up; before it has one, the window's. The application's container makes the one provider of a run, and the
/// level's services and builders are handed it.
/// </summary>
public sealed class LevelScreenProvider
{
    private readonly ScreenInfo m_screen;
    private readonly Func<Camera?> m_camera;
    private readonly Func<float> m_applicationAspectRatio;

    /// <param name="screen">The window, read at each call.</param>
    /// <param name="camera">The main camera; none before the scene has one.</param>
    /// <param name="applicationAspectRatio">The application's aspect ratio; 0 or less while it has none.</param>
    public LevelScreenProvider(ScreenInfo screen, Func<Camera?> camera, Func<float> applicationAspectRatio)
    {
        m_screen = screen ?? throw new ArgumentNullException(nameof(screen));
        m_camera = camera ?? throw new ArgumentNullException(nameof(camera));
        m_applicationAspectRatio = applicationAspectRatio ?? throw new ArgumentNullException(nameof(applicationAspectRatio));
    }

    /// <summary>A provider over a window of its own with no camera and no application ratio (tools and tests); the window may be resized.</summary>
    public static LevelScreenProvider ForScreen(ScreenInfo screen) => new(screen, static () => null, static () => 0f);

    /// <summary>The aspect ratio every layout decision of the level reads: the application's, else the window's.</summary>
    public float AspectRatio
    {
        get
        {
            var ratio = m_applicationAspectRatio();
            return ratio > 0 ? ratio : m_screen.AspectRatio;
        }
    }

    /// <summary>True when <see cref="AspectRatio"/> is at most the tablet ratio.</summary>
    public bool IsTablet()
    {
        return AspectRatio <= GlobalConst.IPAD_ASPECT_RATIO;
    }

    /// <summary>
    /// The window as the main camera sees it now. Before the scene has a camera the engine camera's default view
    /// at the origin is assumed.
    /// </summary>
    public LevelScreenSpace Read()
    {
        var width = Math.Max(1, m_screen.Width);
        var height = Math.Max(1, m_screen.Height);
        var camera = m_camera();
        var centre = camera is null ? Vector2.Zero : new Vector2(camera.Transform.Position.X, camera.Transform.Position.Y);
        var size = camera is null || camera.OrthographicSize <= 0 ? LevelScreenSpace.DEFAULT_ORTHOGRAPHIC_SIZE : camera.OrthographicSize;
        return new LevelScreenSpace(width, height, m_screen.SafeArea, centre, size, AspectRatio);
    }
}
