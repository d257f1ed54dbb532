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

    /// <summary>The world's one counter, a part of the world: the crowns that play clips are made by templates, not by a container.</summary>
    public static CrownClipTimeScale Of(World world) => world.GetOrAddService(static _ => new CrownClipTimeScale());

    /// <summary>A clip starts in <paramref name="world"/>; end it on the counter this returns.</summary>
    public static CrownClipTimeScale Begin(World world)
    {
        var scale = Of(world);
        scale.BeginClip(world);
        return scale;
    }

    private void BeginClip(World world)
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
