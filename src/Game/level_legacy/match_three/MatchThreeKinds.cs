namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The families of <see cref="MatchThreeElementType"/>. The board's rules test a member's name ("Chip", "Balloon",
/// "Bomb", "Rock_Ore"), not a range of numbers, because the numbering is not ordered; the answers are worked out once.
/// </summary>
public static class MatchThreeKinds
{
    private static readonly Dictionary<MatchThreeElementType, string> s_names =
        Enum.GetValues<MatchThreeElementType>().ToDictionary(t => t, t => t.ToString());

    private static readonly HashSet<int> s_defined = Enum.GetValues<MatchThreeElementType>().Select(t => (int)t).ToHashSet();

    /// <summary>Whether a markup number is a member of the element numbering.</summary>
    public static bool IsDefined(int number) => s_defined.Contains(number);

    /// <summary>The member's name; the number itself for a number that is no member.</summary>
    public static string NameOf(MatchThreeElementType type) => s_names.TryGetValue(type, out var name) ? name : ((int)type).ToString(CultureInfo.InvariantCulture);

    public static bool IsChip(MatchThreeElementType type) => NameOf(type).Contains("Chip", StringComparison.Ordinal);

    public static bool IsBalloon(MatchThreeElementType type) => NameOf(type).Contains("Balloon", StringComparison.Ordinal);

    public static bool IsBomb(MatchThreeElementType type) => NameOf(type).Contains("Bomb", StringComparison.Ordinal);

    public static bool IsOre(MatchThreeElementType type) => NameOf(type).Contains("Rock_Ore", StringComparison.Ordinal);

    /// <summary>One of the six coloured chips (not the random-chip mark).</summary>
    public static bool IsColouredChip(MatchThreeElementType type) => type is >= MatchThreeElementType.M3_Chip_White and <= MatchThreeElementType.M3_Chip_Yellow;

    /// <summary>
    /// The colour of a chip or coloured balloon by its rank in its group (white, blue, red, green, purple, yellow);
    /// <paramref name="otherwise"/> for every other type, so a bomb's or rainbow's NONE stays.
    /// </summary>
    public static MatchItemColor ColourOf(MatchThreeElementType type, MatchItemColor otherwise = MatchItemColor.NONE)
    {
        var n = (int)type;
        if (n is >= 101 and <= 106)
        {
            return (MatchItemColor)(n - 100);
        }

        return n is >= 201 and <= 206 ? (MatchItemColor)(n - 200) : otherwise;
    }
}
