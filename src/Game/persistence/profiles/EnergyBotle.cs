namespace Lanternmoor.Game;

/// <summary>One stack of energy bottles of one size: how many there are and what one gives.</summary>
public sealed class EnergyBotle
{
    private readonly EnergyBotleType m_type;
    private readonly int m_energyValue;
    private int m_count;

    /// <param name="count">Bottles in the stack; a negative count is taken as none.</param>
    /// <exception cref="ArgumentOutOfRangeException">The type is not a bottle size.</exception>
    public EnergyBotle(EnergyBotleType type, int count)
    {
        var values = GlobalConst.ENERGY_BOTLE_VALUE;
        if (!values.TryGetValue(type, out m_energyValue))
        {
            throw new ArgumentOutOfRangeException(nameof(type), type, "not a bottle size");
        }

        m_type = type;
        m_count = Math.Max(0, count);
    }

    public EnergyBotleType Type => m_type;

    /// <summary>The energy one bottle gives.</summary>
    public int Value => m_energyValue;

    public int Count => m_count;

    /// <summary>Adds <paramref name="n"/> bottles (takes them away when negative); false, and no change, for 0 or when fewer would remain than none.</summary>
    public bool ChangeCount(int n)
    {
        if (n == 0 || (long)m_count + n < 0)
        {
            return false;
        }

        m_count = (int)Math.Min(int.MaxValue, (long)m_count + n);
        return true;
    }
}
