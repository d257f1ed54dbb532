namespace Lanternmoor.Game;

/// <summary>One stack of energy bottles of one size: how many there are and what one gives.</summary>
public sealed class EnergyBotle
{
    private readonly EnergyBotleType m_type;
    private readonly int m_energyValue;
    private int m_count;

    /// <param name="count">Bottles in the stack; a negative count is taken as none.</param>
    public EnergyBotle(EnergyBotleType type, int count)
    {
        m_type = type;
        m_energyValue = EnergyValueOf(type);
        m_count = Math.Max(0, count);
    }

    public EnergyBotleType Type => m_type;

    /// <summary>The energy one bottle gives.</summary>
    public int Value => m_energyValue;

    public int Count => m_count;

    /// <summary>The energy one bottle of a size gives: 12, 36, 60 or 100.</summary>
    public static int EnergyValueOf(EnergyBotleType type) => type switch
    {
        EnergyBotleType.Energy12 => 12,
        EnergyBotleType.Energy36 => 36,
        EnergyBotleType.Energy60 => 60,
        EnergyBotleType.Energy100 => 100,
        _ => throw new ArgumentOutOfRangeException(nameof(type), type, "not a bottle size"),
    };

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
