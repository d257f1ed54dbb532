namespace Lanternmoor.Engine;

/// <summary>
/// A small reproducible random generator (xorshift128). <see cref="Global"/> is the game-wide generator
/// that level builders and shuffles draw from: the running world's; code that needs a repeatable order from a
/// seed makes its own instance rather than reseeding the global one, so other users of the global sequence are
/// not disturbed. Not thread-safe: main thread only.
/// </summary>
public sealed class RandomSource
{
    private static readonly AsyncLocal<RandomSource?> s_flow = new();
    private static int s_made;

    private uint m_x;
    private uint m_y;
    private uint m_z;
    private uint m_w;

    /// <summary>A generator in the state <see cref="InitState"/> gives for <paramref name="seed"/>.</summary>
    public RandomSource(int seed)
    {
        InitState(seed);
    }

    /// <summary>
    /// The game-wide generator: the running world's (<see cref="World.Random"/>). Without a world, the flow's own,
    /// seeded from the clock when first used; a world made later in the same flow goes on with it, so a sequence
    /// seeded before a host starts is the one its game draws from.
    /// </summary>
    public static RandomSource Global => World.CurrentOrNull?.Random ?? OfFlow;

    /// <summary>This flow's generator, made (from the clock) on first use; the threads and tasks it starts share it.</summary>
    internal static RandomSource OfFlow
    {
        get
        {
            if (s_flow.Value is { } source)
            {
                return source;
            }

            // Two flows starting in the same tick still get different sequences.
            var seed = unchecked(Environment.TickCount ^ (int)DateTime.UtcNow.Ticks ^ (Interlocked.Increment(ref s_made) * 0x2545F491));
            return s_flow.Value = new RandomSource(seed);
        }
    }

    /// <summary>A float uniform in [0, 1], both ends included.</summary>
    public float Value => (NextUInt() & 0x7FFFFF) / (float)0x7FFFFF;

    /// <summary>Resets the sequence; equal seeds give equal sequences.</summary>
    public void InitState(int seed)
    {
        // Spread the seed over all four words; small neighbouring seeds must not give similar sequences.
        var s = unchecked((uint)seed);
        m_x = Mix(ref s);
        m_y = Mix(ref s);
        m_z = Mix(ref s);
        m_w = Mix(ref s);
        if ((m_x | m_y | m_z | m_w) == 0)
        {
            m_w = 1;
        }
    }

    /// <summary>The next 32 random bits.</summary>
    public uint NextUInt()
    {
        var t = m_x ^ (m_x << 11);
        m_x = m_y;
        m_y = m_z;
        m_z = m_w;
        m_w = m_w ^ (m_w >> 19) ^ t ^ (t >> 8);
        return m_w;
    }

    /// <summary>An integer from <paramref name="minInclusive"/> up to but not including <paramref name="maxExclusive"/>; the minimum when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive)
        {
            return minInclusive;
        }

        var width = (ulong)((long)maxExclusive - minInclusive);
        return (int)(minInclusive + (long)(NextUInt() % width));
    }

    /// <summary>A float between the two bounds, both included.</summary>
    public float Range(float min, float max) => min + ((max - min) * Value);

    private static uint Mix(ref uint state)
    {
        unchecked
        {
            state += 0x9E3779B9u;
            var z = state;
            z = (z ^ (z >> 16)) * 0x85EBCA6Bu;
            z = (z ^ (z >> 13)) * 0xC2B2AE35u;
            return z ^ (z >> 16);
        }
    }
}
