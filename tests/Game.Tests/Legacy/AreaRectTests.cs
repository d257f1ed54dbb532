/*
 * Builds AreaRect from made-up screens and checks the corners it works out. The two flags after
 * the corner pairs make the x and y axes relative, and the optional extramargin is tried both with
 * and without them. Each test varies one influence: the flags, the screen's shape, its starting
 * shape, its pixel width or a later refresh.
 */
using Lanternmoor.Game.Legacy;

namespace Lanternmoor.Game.Tests.Legacy;

/// <summary>A first-generation play-area rectangle on the screens it meets: wide, tablet-shaped and the widest phones.</summary>
public sealed class AreaRectTests
{
    /// <summary>
    /// StartAspectRatio is given separately from the size, so a test can make the two disagree.
    /// </summary>
    private sealed record Screen(float Width, float Height, float StartAspectRatio) : IAreaScreen;

    /// <summary>
    /// On a relative axis these are offsets from the screen's edges, which is why Max is negative:
    /// it moves inwards from the right and top.
    /// </summary>
    private static readonly Vector2 Min = new(1f, 2f);
    private static readonly Vector2 Max = new(-1f, -1.5f);
    private static readonly Vector2 IpadMin = new(-5f, -3f);
    private static readonly Vector2 IpadMax = new(5f, 3.5f);

    [Theory]
    [InlineData(1920f, 1080f)]
    [InlineData(2436f, 1125f)]
    [InlineData(1024f, 768f)]
    public void A_rectangle_with_no_relative_axis_keeps_its_corners_on_every_screen(float width, float height)
    {
        // The sizes include a 2436-pixel screen with the margin asked for and a tablet shape, yet
        // neither changes the corners without a relative axis.
        var rect = new AreaRect(new Screen(width, height, width / height), Min, Max, IpadMin, IpadMax, false, false, extramargin: true);

        Assert.Equal(Min, rect.MinPoint);
        Assert.Equal(Max, rect.MaxPoint);
    }

    [Fact]
    public void On_a_wide_screen_relative_corners_are_offsets_from_the_edges_at_5_4_units_high()
    {
        var rect = new AreaRect(new Screen(1920f, 1080f, 1920f / 1080f), Min, Max, IpadMin, IpadMax, true, true);

        // Half the width is 1920 / 1080 * 5.4 = 9.6, so x runs from -8.6 to 8.6 and y from -3.4 to
        // 3.9.
        var halfWidth = 1920f / 1080f * 5.4f;
        Assert.Equal(-halfWidth + 1f, rect.MinPoint.X, 4);
        Assert.Equal(-5.4f + 2f, rect.MinPoint.Y, 4);
        Assert.Equal(halfWidth - 1f, rect.MaxPoint.X, 4);
        Assert.Equal(5.4f - 1.5f, rect.MaxPoint.Y, 4);
        Assert.Equal(new Vector2(rect.MinPoint.X, rect.MaxPoint.X), rect.BoundX);
        Assert.Equal(new Vector2(rect.MinPoint.Y, rect.MaxPoint.Y), rect.BoundY);
    }

    /// <summary>
    /// The ratios are about 1.33 and exactly 1.45, so the tablet rule reaches beyond 4:3.
    /// </summary>
    [Theory]
    [InlineData(1024f, 768f)]
    [InlineData(1450f, 1000f)]
    public void A_tablet_shaped_screen_takes_the_tablet_corners_on_a_relative_x_axis(float width, float height)
    {
        var rect = new AreaRect(new Screen(width, height, width / height), Min, Max, IpadMin, IpadMax, true, true);

        Assert.Equal(IpadMin, rect.MinPoint);
        Assert.Equal(IpadMax, rect.MaxPoint);
    }

    [Fact]
    public void The_tablet_corners_follow_the_shape_the_application_started_with_not_the_window_now()
    {
        // Each screen's present size contradicts its starting ratio, so reading the wrong one
        // would swap the two results.
        var startedWide = new AreaRect(new Screen(1024f, 768f, 16f / 9f), Min, Max, IpadMin, IpadMax, true, false);
        var startedTablet = new AreaRect(new Screen(1920f, 1080f, 4f / 3f), Min, Max, IpadMin, IpadMax, true, false);

        Assert.NotEqual(IpadMin, startedWide.MinPoint);
        Assert.Equal(IpadMin, startedTablet.MinPoint);
    }

    [Theory]
    [InlineData(2436f, 1.3f)]
    [InlineData(2435f, 0f)]
    public void The_extra_margin_moves_both_sides_in_on_screens_at_least_2436_pixels_wide(float width, float margin)
    {
        var screen = new Screen(width, 1125f, width / 1125f);
        // Both rectangles share a screen and corners, so any difference between them comes from
        // the margin alone.
        var plain = new AreaRect(screen, Min, Max, IpadMin, IpadMax, true, true);
        var kept = new AreaRect(screen, Min, Max, IpadMin, IpadMax, true, true, extramargin: true);

        Assert.Equal(plain.MinPoint.X + margin, kept.MinPoint.X, 4);
        Assert.Equal(plain.MaxPoint.X - margin, kept.MaxPoint.X, 4);
        Assert.Equal(plain.MinPoint.Y, kept.MinPoint.Y, 4);
    }

    [Fact]
    public void A_refresh_for_another_size_moves_the_relative_corners()
    {
        var rect = new AreaRect(new Screen(1920f, 1080f, 1920f / 1080f), Min, Max, IpadMin, IpadMax, true, true);

        // The same rectangle is recalculated from the size passed in, though its screen still says
        // 1920. Half the width becomes 2 * 5.4 = 10.8, moving the left corner from -8.6 to -9.8.
        rect.UpdateCashe(2160f, 1080f);

        Assert.Equal(-2f * 5.4f + 1f, rect.MinPoint.X, 4);
    }
}
