namespace Lanternmoor.Engine;

/// <summary>What happens to text that does not fit its box.</summary>
public enum TextOverflow
{
    /// <summary>Drawn beyond the box.</summary>
    Overflow,

    /// <summary>Lines below the box are not drawn.</summary>
    Truncate,
}
