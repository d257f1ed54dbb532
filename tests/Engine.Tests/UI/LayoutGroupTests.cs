/*
 * Checks where rows, columns and grids put their children and what sizes they give them. Each test
 * builds a canvas, has it laid out by stepping a host frame or by forcing a rebuild, and only then
 * reads positions through the X, Y and Size helpers. Expected numbers follow from the padding,
 * spacing and cell sizes set in the test, and vertical ones in the grids are measured down from a
 * canvas height of 1080.
 */
namespace Lanternmoor.Engine.Tests.UI;

public sealed class LayoutGroupTests : HostTests
{
    [Fact]
    public void A_row_places_children_with_padding_and_spacing_and_skips_inactive_ones()
    {
        var canvas = UIBuilder.Canvas("C");
        canvas.Child("Row", r => r.Anchor(AnchorPreset.BottomLeft).Size(1000, 100)
            .Row(10, new RectOffset(20, 0, 0, 0), TextAnchor.MiddleLeft)
            .Child("A", a => a.Size(100, 50))
            .Child("Hidden", h => h.Size(100, 50).Active(false))
            .Child("Ignored", h => h.Size(100, 50).Add(new LayoutElement { IgnoreLayout = true }))
            .Child("B", b => b.Size(200, 50)));
        m_host.StepFrame();

        // The row starts at world x 0, so A stands at its left padding of 20 and B at 20 + 100 +
        // 10 = 130. Neither the inactive child nor the ignored one takes a slot or a gap.
        Assert.Equal(20f, X(canvas, "Row/A"), 2);
        Assert.Equal(130f, X(canvas, "Row/B"), 2);

        // Once active, the child takes its place in sibling order, at 130, and pushes B by its
        // width and one gap to 240. The ignored child still counts for nothing.
        canvas.GameObject.Transform.Find("Row/Hidden")!.GameObject.SetActive(true);
        m_host.StepFrame();

        Assert.Equal(130f, X(canvas, "Row/Hidden"), 2);
        Assert.Equal(240f, X(canvas, "Row/B"), 2);
    }

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 0f)]
    [InlineData(TextAnchor.UpperCenter, 350f)]
    [InlineData(TextAnchor.UpperRight, 700f)]
    public void Children_that_take_less_room_are_aligned(TextAnchor alignment, float expectedX)
    {
        var canvas = UIBuilder.Canvas("C");
        // Two children of 100 and a gap of 100 fill 300 of the 1000, leaving 700 spare. The
        // alignment puts none, half or all of that before A: 0, 350 or 700.
        canvas.Child("Row", r => r.Anchor(AnchorPreset.BottomLeft).Size(1000, 100).Row(100, alignment: alignment)
            .Child("A", a => a.Size(100, 50))
            .Child("B", b => b.Size(100, 50)));
        m_host.StepFrame();

        Assert.Equal(expectedX, X(canvas, "Row/A"), 2);
    }

    [Fact]
    public void A_column_with_size_control_shares_spare_height_by_flexibility()
    {
        var canvas = UIBuilder.Canvas("C");
        canvas.Child("Column", c => c.Anchor(AnchorPreset.BottomLeft).Size(300, 600)
            .Column(0, controlSize: true)
            .Child("Fixed", f => f.LayoutSize(preferredHeight: 100, flexibleHeight: 0))
            .Child("One", f => f.LayoutSize(preferredHeight: 100, flexibleHeight: 1))
            .Child("Three", f => f.LayoutSize(preferredHeight: 100, flexibleHeight: 3)));
        m_host.StepFrame();

        // Preferred heights use 300 of the 600, and the spare 300 is split 0:1:3. That adds 0, 75
        // and 225 to the 100 each child starts with.
        Assert.Equal(100f, Size(canvas, "Column/Fixed").Y, 2);
        Assert.Equal(175f, Size(canvas, "Column/One").Y, 2);
        Assert.Equal(325f, Size(canvas, "Column/Three").Y, 2);
        // Across the column no width was asked for, yet size control stretches the child to the
        // full 300.
        Assert.Equal(300f, Size(canvas, "Column/One").X, 2);
    }

    [Fact]
    public void A_grid_fills_rows_and_a_fitted_content_grows_with_it()
    {
        var canvas = UIBuilder.Canvas("C");
        canvas.Child("Grid", g =>
        {
            // The grid starts at no size, so whatever it measures later comes from fitting its
            // content.
            g.Anchor(AnchorPreset.TopLeft).Size(0, 0).Grid(new Vector2(100, 50), new Vector2(10, 5), columns: 3).FitContent(true, true);
            for (var i = 0; i < 7; i++)
            {
                g.Child($"Cell{i}", _ => { });
            }

            g.Child("Off", o => o.Active(false));
        });

        // Lays the canvas out at once, so the sizes and positions below can be read without
        // stepping a frame.
        LayoutRebuilder.ForceRebuildLayoutImmediate(canvas.Rect);

        // Seven cells in three columns make three rows: 3 × 100 + 2 × 10 = 320 wide and 3 × 50 + 2
        // × 5 = 160 high.
        Assert.Equal(new Vector2(320, 160), Size(canvas, "Grid"));
        // Cell4 is the fifth cell, in the second column of the second row, one step of 100 + 10
        // from the left.
        Assert.Equal(110f, X(canvas, "Grid/Cell4"), 2);
        // Its bottom edge lies one row step of 55 and its own height of 50 below the canvas top.
        Assert.Equal(1080f - 55f - 50f, Y(canvas, "Grid/Cell4"), 2);
    }

    /// <summary>Five cells in a grid of three rows filled column by column; the x of each cell's left edge.</summary>
    [Theory]
    [InlineData(false, new float[] { 0, 0, 0, 110, 110 })]
    [InlineData(true, new float[] { 110, 110, 110, 0, 0 })]
    public void A_grid_of_fixed_rows_fills_each_column_before_the_next_from_the_chosen_side(bool fromRight, float[] xs)
    {
        var canvas = UIBuilder.Canvas("C");
        canvas.Child("Grid", g =>
        {
            // The size holds exactly two columns and three rows, so starting from the right puts
            // the first column at 210 - 100 = 110.
            g.Anchor(AnchorPreset.TopLeft).Size(210, 160).Add(new GridLayoutGroup
            {
                CellSize = new Vector2(100, 50),
                Spacing = new Vector2(10, 5),
                Constraint = GridConstraint.FixedRowCount,
                ConstraintCount = 3,
                FillColumnsFirst = true,
                StartFromRight = fromRight,
            });
            for (var i = 0; i < xs.Length; i++)
            {
                g.Child($"Cell{i}", _ => { });
            }
        });

        LayoutRebuilder.ForceRebuildLayoutImmediate(canvas.Rect);

        // Cell positions are compared relative to the grid's own left edge, whatever its place in
        // the world.
        var left = X(canvas, "Grid");
        for (var i = 0; i < xs.Length; i++)
        {
            Assert.Equal(xs[i], X(canvas, $"Grid/Cell{i}") - left, 2);
            // The row is the index modulo 3 whichever side the filling starts from. Cell4 is in
            // row 1, so its bottom is 1080 - 50 - 55 = 975.
            Assert.Equal(1080f - 50f - (i % 3 * 55f), Y(canvas, $"Grid/Cell{i}"), 2);
        }
    }

    [Fact]
    public void A_column_that_sizes_its_children_gives_wrapped_text_the_height_it_needs()
    {
        var canvas = UIBuilder.Canvas("C");
        // Width stays at 300 while the height is fitted, so the text has to wrap first for its
        // height to be known.
        canvas.Child("Column", c => c.Anchor(AnchorPreset.TopLeft).Size(300, 0).Column(10, controlSize: true).FitContent(false, true)
            .Child("Short", l => l.Text("One line", 30))
            .Child("Long", l => l.Text("Several words that wrap onto more than one line here", 30)));
        m_host.StepFrame();

        var shortHeight = Size(canvas, "Column/Short").Y;
        var longHeight = Size(canvas, "Column/Long").Y;
        Assert.InRange(shortHeight, 30f, 45f);
        // More than two and a half times a single line means that the long text was given room for
        // its wrapped lines.
        Assert.True(longHeight > shortHeight * 2.5f);
        Assert.Equal(shortHeight + 10 + longHeight, Size(canvas, "Column").Y, 1);
        // The text is recorded whole, not as one entry for each wrapped line.
        Assert.Contains("Several words that wrap onto more than one line here", m_host.VisibleTexts);
        var label = Rt(canvas, "Column/Long").GameObject.GetComponent<Label>()!;
        Assert.True(label.Fits);
        Assert.Equal(label.LineCount, label.Layout.Lines.Count);
    }

    /// <summary>
    /// Takes a path of child names from the canvas down, separated by slashes. A wrong path gives
    /// null, which fails in the helper that reads from it.
    /// </summary>
    private static RectTransform Rt(UIBuilder canvas, string path) => (RectTransform)canvas.GameObject.Transform.Find(path)!;

    private static float X(UIBuilder canvas, string path) => Rt(canvas, path).WorldRect.XMin;

    /// <summary>
    /// World y points up, so this is the bottom edge; a lower row gives a smaller number.
    /// </summary>
    private static float Y(UIBuilder canvas, string path) => Rt(canvas, path).WorldRect.YMin;

    private static Vector2 Size(UIBuilder canvas, string path) => Rt(canvas, path).Size;
}
