namespace Lanternmoor.Tools.ScenarioGenerator;

/// <summary>A small seeded generator of our own, so the files never change with the runtime's random numbers.</summary>
public sealed class Rng
{
    private ulong m_state;

    public Rng(int seed)
    {
        m_state = (ulong)seed * 0x9E3779B97F4A7C15UL + 0x2545F4914F6CDD1DUL;
    }

    public int Next(int minInclusive, int maxExclusive)
    {
        m_state ^= m_state << 13;
        m_state ^= m_state >> 7;
        m_state ^= m_state << 17;
        return minInclusive + (int)(m_state % (ulong)(maxExclusive - minInclusive));
    }

    public bool Chance(int percent) => Next(0, 100) < percent;
}
