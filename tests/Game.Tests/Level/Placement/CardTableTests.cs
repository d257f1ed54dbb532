/*
 * Checks how a row of cards is scaled and placed within a free area, some of whose lower corners
 * may be taken. Each case gives the area, the corners and a largest scale, and the one test
 * compares the returned scale and position with worked values.
 */
namespace Lanternmoor.Game.Tests.Level.Placement;

/// <summary>The card table's fit: three cards two units wide and four high at x -3, 0 and 3, fitted into free areas.</summary>
public sealed class CardTableTests
{
    /// <summary>
    /// Each rectangle is its lower left corner and size, so the row spans x -4 to 4 and y -2 to 2.
    /// </summary>
    private static readonly Rect[] Cards = [new(-4f, -2f, 2f, 4f), new(-1f, -2f, 2f, 4f), new(2f, -2f, 2f, 4f)];

    /// <summary>
    /// Infinite corner values mean no corners. In the narrow case the width decides: 4 / 8 = 0.5.
    /// In the low case the side cards must stay above -1 and below 2.5, so the scale is 3.5 / 4 =
    /// 0.875 and the centre 0.75.
    /// </summary>
    public static TheoryData<string, Rect, float, float, float, float, float, float> Cases => new()
    {
        { "room to spare: the dealt size, centred", new Rect(-10f, -5f, 20f, 10f), float.NegativeInfinity, float.NegativeInfinity, float.PositiveInfinity, 1f, 1f, 0f },
        { "never past the largest size asked", new Rect(-10f, -5f, 20f, 10f), float.NegativeInfinity, float.NegativeInfinity, float.PositiveInfinity, 0.85f, 0.85f, 0f },
        { "a narrow window shrinks the row to its width", new Rect(-2f, -5f, 4f, 10f), float.NegativeInfinity, float.NegativeInfinity, float.PositiveInfinity, 1f, 0.5f, 0f },
        { "a free area off the centre moves the table there", new Rect(-10f, -1f, 20f, 6f), float.NegativeInfinity, float.NegativeInfinity, float.PositiveInfinity, 1f, 1f, 2f },
        { "side cards over the corners keep above them", new Rect(-10f, -3f, 20f, 6f), -1f, -2f, 2f, 1f, 1f, 1f },
        { "too little height above the corners shrinks the cards", new Rect(-10f, -3f, 20f, 5.5f), -1f, -2f, 2f, 1f, 0.875f, 0.75f },
        { "cards clear of the corners sideways may go below their tops", new Rect(-10f, -3f, 20f, 6f), -1f, -5f, 5f, 1f, 1f, 0f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_table_takes_the_largest_scale_whose_cards_keep_inside_the_free_area(string because, Rect free, float cornerTop, float cornerLeft, float cornerRight, float maxScale, float scale, float y)
    {
        var (fitted, position) = CardTable.FitInto(Cards, free, cornerTop, cornerLeft, cornerRight, maxScale);

        Assert.True(MathF.Abs(fitted - scale) < 1e-3f, because + ": scale " + fitted);
        // Only y varies between cases; x is expected at the area's centre.
        Assert.True(Vector2.Distance(position, new Vector2(free.Center.X, y)) < 1e-3f, because + ": at " + position);
    }
}
