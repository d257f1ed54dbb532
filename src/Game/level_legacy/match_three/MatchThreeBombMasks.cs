namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The blast masks of the four bomb sizes: entry n - 1 holds (2n + 1) x (2n + 1) values row by row, the bomb in the
/// middle; a value above 0 clears the cell it covers. <see cref="Validate"/> refuses masks that are missing, of the
/// wrong length or empty of any clearing value, so a bomb never blasts from a mask that is not there.
/// </summary>
public sealed class MatchThreeBombMasks
{
    public const int Sizes = 4;

    private readonly IReadOnlyList<IReadOnlyList<int>> m_masks;

    public MatchThreeBombMasks(IReadOnlyList<IReadOnlyList<int>> masks)
    {
        Validate(masks);
        m_masks = masks;
    }

    /// <summary>Full squares of every size: what a board without its shipped masks (a test's) blasts with.</summary>
    public static MatchThreeBombMasks Squares { get; } = new(Enumerable.Range(1, Sizes).Select(n => (IReadOnlyList<int>)Enumerable.Repeat(1, ((2 * n) + 1) * ((2 * n) + 1)).ToList()).ToList());

    /// <summary>The mask value of a bomb of size <paramref name="size"/> at offset (<paramref name="dr"/>, <paramref name="dc"/>) from it.</summary>
    public int At(int size, int dr, int dc)
    {
        var side = (2 * size) + 1;
        return m_masks[size - 1][((dr + size) * side) + dc + size];
    }

    /// <summary>Throws <see cref="MatchThreeBoardException"/> with the reason when the masks cannot blast.</summary>
    public static void Validate(IReadOnlyList<IReadOnlyList<int>>? masks)
    {
        if (masks is null || masks.Count < Sizes)
        {
            throw new MatchThreeBoardException("the bomb masks hold " + (masks?.Count ?? 0) + " sizes, not " + Sizes);
        }

        for (var n = 1; n <= Sizes; n++)
        {
            var mask = masks[n - 1];
            var side = (2 * n) + 1;
            if (mask is null || mask.Count != side * side)
            {
                throw new MatchThreeBoardException("the mask of bomb size " + n + " holds " + (mask?.Count ?? 0) + " values, not " + (side * side));
            }

            if (!mask.Any(v => v > 0))
            {
                throw new MatchThreeBoardException("the mask of bomb size " + n + " clears no cell");
            }
        }
    }
}
