namespace Lanternmoor.Game.Legacy;

/// <summary>
/// One scripted step of a tutorial board: the cells it points at ([row, column], row 0 on top), in the order the
/// record lists them (first and last are the swap's two cells), whether their items are demonstrated as the hint,
/// the <see cref="Indexes"/> it sends (none, empty or 1..k) and whether it waits for a move before it shows.
/// </summary>
public sealed record MatchThreeTutorialStep(int Level, int Step, (int Row, int Column)[] Cells, bool DemonstratesCells, int[]? Indexes, bool NotAtLevelStart = false)
{
    /// <summary>A step without cells only talks (the tutorial service's own close action ends it).</summary>
    public bool IsTextOnly => Cells.Length == 0;
}

/// <summary>
/// The nine tutorial boards' steps in the order they are shown, and which player action closes which of them. A step
/// is done once per profile: the game state holds 1 under "tutorial_stap_number_" + its number.
/// </summary>
public static class MatchThreeTutorials
{
    /// <summary>The highlighted objects of a step are drawn at this sorting order, above the tutorial's dark cover.</summary>
    public const float ObjectZ = GlobalConst.MATCHTHREE_TUTORIAL_OBJECT_Z;

    /// <summary>Seconds at rest before the step's swap is demonstrated on the board.</summary>
    public const float DemonstrationDelay = 1f;

    public static readonly IReadOnlyList<MatchThreeTutorialStep> Steps =
    [
        new(4, 101, [(4, 4), (5, 3), (5, 5), (5, 4)], true, [1, 2]),
        new(4, 102, [(4, 2), (3, 1), (5, 1), (6, 1), (4, 1)], true, [1, 2, 3]),
        new(4, 103, [(6, 1)], false, null, NotAtLevelStart: true),
        new(9, 106, [(2, 1), (3, 0), (3, 2), (4, 1), (5, 1), (3, 1)], true, [1, 2, 3, 4]),
        new(9, 107, [(5, 1), (4, 1)], true, []),
        new(14, 108, [(3, 5), (2, 5)], true, null),
        new(14, 109, [], false, null),
        new(19, 110, [(3, 4), (4, 3), (4, 5), (4, 4)], true, null),
        new(19, 111, [(5, 4)], false, null, NotAtLevelStart: true),
        new(24, 120, [(8, 8), (9, 6), (9, 7), (9, 9), (9, 10), (9, 8)], true, [1, 2]),
        new(29, 113, [(4, 5), (3, 4), (5, 4), (6, 4), (4, 4)], true, [1, 2, 3]),
        new(34, 116, [(6, 9), (7, 7), (7, 8), (7, 9)], true, [1, 2]),
        new(49, 126, [(2, 6), (3, 4), (3, 5), (4, 4), (4, 5), (4, 6), (3, 6)], true, [1, 2, 3, 4, 5]),
        new(49, 127, [(3, 6), (4, 5), (4, 4), (5, 4), (5, 5), (5, 6), (4, 6)], true, [1, 2, 3, 4, 5]),
        new(54, 128, [(1, 5), (2, 4), (2, 6), (3, 5), (4, 5), (2, 5)], true, [1, 2, 3, 4]),
        new(54, 129, [(5, 5)], true, []),
    ];

    /// <summary>The levels that have board steps.</summary>
    public static readonly IReadOnlySet<int> Levels = Steps.Select(s => s.Level).ToHashSet();

    /// <summary>Every board step's number.</summary>
    public static IEnumerable<int> StepNumbers => Steps.Select(s => s.Step);

    /// <summary>The steps a swap closes on a level, first open one first (the first swap closes the first, the next the second).</summary>
    public static IReadOnlyList<int> SwapSteps(int level) => level switch
    {
        4 => [101, 102],
        9 => [106, 107],
        14 => [108],
        19 => [110],
        24 => [120],
        29 => [113],
        34 => [116],
        49 => [126, 127],
        54 => [128, 129],
        _ => [],
    };

    /// <summary>The step a fired bomb closes on a level; 0 for none.</summary>
    public static int BombStep(int level) => level switch
    {
        4 => 103,
        9 => 107,
        19 => 111,
        54 => 129,
        _ => 0,
    };

    /// <summary>While these steps are open, items that land after a fall keep their input off until the move ends.</summary>
    public static bool HoldsLandedItems(int step) => step is 103 or 107;

    /// <summary>The game-state key that marks a step done.</summary>
    public static string KeyOf(int step) => GlobalConst.TUTORIAL_STEP_NUMBER + step.ToString(CultureInfo.InvariantCulture);

    /// <summary>The steps of one level in the order they are shown; empty for a level without board steps.</summary>
    public static IEnumerable<MatchThreeTutorialStep> StepsOf(int level) => Steps.Where(s => s.Level == level);
}
