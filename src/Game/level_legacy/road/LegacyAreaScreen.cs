namespace Lanternmoor.Game.Legacy;

/// <summary>The window a first-generation play area is laid on: its size now, and the shape the application took at start.</summary>
public sealed class LegacyAreaScreen : IAreaScreen
{
    private readonly ScreenInfo m_screen;
    private readonly LevelScreenProvider m_provider;

    public LegacyAreaScreen(ScreenInfo screen, LevelScreenProvider provider)
    {
        m_screen = screen ?? throw new ArgumentNullException(nameof(screen));
        m_provider = provider ?? throw new ArgumentNullException(nameof(provider));
    }

    public float Width => Math.Max(1, m_screen.Width);

    public float Height => Math.Max(1, m_screen.Height);

    public float StartAspectRatio => m_provider.AspectRatio;
}
