namespace Lanternmoor.Game;

/// <summary>
/// Lets the crown clips play in a paused game: the first clip that starts remembers the game's time scale and sets
/// it to 1, the last one that ends puts the remembered scale back. Overlapping clips (two crowns, or a crown
/// destroyed mid-clip) therefore restore the scale exactly once. One per world.
/// </summary>
public sealed class CrownClipTimeScale
{
    private int m_count;
    private float m_remembered = 1f;

    public int Count => m_count;

    public static CrownClipTimeScale Of(World world)
    {
        if (world.GetService<CrownClipTimeScale>() is { } found)
        {
            return found;
        }

        var made = new CrownClipTimeScale();
        world.SetService(made);
        return made;
    }

    public void Begin(World world)
    {
        if (m_count++ == 0)
        {
            m_remembered = world.Clock.TimeScale;
            world.Clock.TimeScale = 1f;
        }
    }

    public void End(World world)
    {
        if (m_count == 0)
        {
            return;
        }

        if (--m_count == 0)
        {
            world.Clock.TimeScale = m_remembered;
        }
    }
}
