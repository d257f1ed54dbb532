/*
 * Checks how a label turns its text into font sizes, lines, glyphs and recorded draws. Most tests
 * get their label from MakeLabel and read its layout at once, with no frame stepped in between.
 * Tests about drawing step the host first and then read its recorder, which tells of the last
 * frame, so a change needs a StepFrame before the next reading. The two tests that depend on real
 * glyph shapes end early when there is no default font.
 */
namespace Lanternmoor.Engine.Tests.UI;

public sealed class LabelTests : HostTests
{
    [Theory]
    [InlineData("OK", 400, 100)]
    [InlineData("A much longer caption that must shrink", 400, 100)]
    [InlineData("Two words", 160, 200)]
    public void Auto_size_picks_the_largest_size_that_fits(string text, float width, float height)
    {
        var label = MakeLabel(text, width, height);
        label.AutoSize = true;
        label.FontSizeMin = 10;
        label.FontSizeMax = 80;

        // No frame has been stepped since the limits were set, so reading the size must itself
        // give the fitted value, not the 40 that MakeLabel started with.
        var chosen = label.FontSize;

        Assert.InRange(chosen, 10, 80);
        Assert.True(label.Fits);
        // At 80 the upper limit may have stopped the growth rather than the box, so a larger size
        // could still fit and proves nothing.
        if (chosen < 80)
        {
            // A separate layout with the same text and box, one unit larger, has to overflow. This
            // shows that the chosen size is the largest to within one unit.
            var bigger = new TextLayout { Text = text, FontSize = chosen + 1, Width = width, Height = height, Wrap = true };
            bigger.Update();
            Assert.False(bigger.Fits);
        }
    }

    [Fact]
    public void Auto_size_never_goes_below_the_minimum_so_text_stays_readable()
    {
        // A thousand characters cannot fit 200 by 40 at size 18, so the search ends at the minimum
        // and the label has to report the overflow.
        var label = MakeLabel(string.Concat(Enumerable.Repeat("word ", 200)), 200, 40);
        label.AutoSize = true;
        label.FontSizeMin = 18;
        label.FontSizeMax = 60;

        Assert.Equal(18, label.FontSize);
        Assert.False(label.Fits);
    }

    [Fact]
    public void Rich_text_tags_become_styles_and_disappear_from_the_shown_text()
    {
        var label = MakeLabel("<b>Bold</b> <color=#FF0000>red</color> x<sup>2</sup> <size=50%>small</size>", 1000, 100);

        Assert.Equal("Bold red x2 small", label.ShownText);
        // Glyphs are indexed by shown characters, spaces included and tags left out: "Bold" is 0
        // to 3, the space 4, so 5 is the "r" of "red".
        var glyphs = label.Layout.Glyphs;
        Assert.True(glyphs[0].Bold);
        Assert.Equal(Color.Red, glyphs[5].Color);
        var two = glyphs.Single(g => g.Codepoint == '2');
        var x = glyphs.Single(g => g.Codepoint == 'x');
        // Layout y grows upwards, so a raised glyph has the larger origin.
        Assert.True(two.Origin.Y > x.Origin.Y);
        Assert.True(two.Size < x.Size);
        // The last glyph belongs to "small": 50% of the label's 40 gives 20. The final 3 is a
        // number of decimals.
        Assert.Equal(label.FontSize / 2, glyphs[^1].Size, 3);
    }

    [Fact]
    public void Typed_text_keeps_its_tags_as_written()
    {
        var canvas = UIBuilder.Canvas("C");
        canvas.TextField("Name", "Name");
        m_host.StepFrame();
        var field = canvas.GameObject.Transform.Find("Name")!.GameObject.GetComponent<InputField>()!;

        // The click has to come before the typing, as it is what picks the field that receives the
        // text.
        m_host.ClickAt(field);
        m_host.TypeText("<b>Bob</b>");
        m_host.StepFrame();

        Assert.Equal("<b>Bob</b>", field.Text);
        Assert.Contains("<b>Bob</b>", m_host.VisibleTexts);
        // The field shows its text through a label with rich text off; with it on, the tags would
        // be taken out of what the player typed.
        Assert.False(field.TextComponent!.RichText);
    }

    [Fact]
    public void Unknown_tags_and_rich_text_off_show_the_characters()
    {
        var label = MakeLabel("<wave>hi</wave> <b>x</b>", 1000, 100);
        // One string holds both cases: the unknown tag stays as characters while the known one
        // beside it is still removed.
        Assert.Equal("<wave>hi</wave> x", label.ShownText);

        label.SetPlainText("<b>x</b>");
        Assert.Equal("<b>x</b>", label.ShownText);
    }

    [Fact]
    public void Words_wrap_to_the_width_and_lines_break_at_newlines()
    {
        var label = MakeLabel("one two three four five six\nseven", 200, 600);
        label.FontSize = 36;

        // "seven" has a line of its own after the newline, and the six words before it need at
        // least two lines at this width.
        Assert.True(label.LineCount >= 3);
        foreach (var line in label.Layout.Lines)
        {
            // The extra hundredth allows for float rounding in the summed widths.
            Assert.True(line.Width <= 200.01f);
        }

        Assert.Equal("seven", label.Layout.LineText(label.LineCount - 1));
    }

    [Theory]
    [InlineData("Пчёлы-подсказки", new[] { "Пчёлы-", "подсказки" })]
    [InlineData("Port-aux-Lanternes", new[] { "Port-aux-", "Lanternes" })]
    [InlineData("two hint-bees", new[] { "two hint-", "bees" })]
    [InlineData("hint-bees two", new[] { "hint-bees", "two" })]
    public void A_joined_word_too_long_for_its_line_breaks_after_a_hyphen(string text, string[] lines)
    {
        // Each case is laid out in a box just narrower than the whole text and wider than its first line.
        var whole = MakeLabel(text, 2000, 600);
        // Sizes are fixed at 36 on both measuring labels, matching the label under test, so that
        // their widths can be compared with its box.
        whole.FontSize = 36;
        var first = MakeLabel(lines[0], 2000, 600);
        first.FontSize = 36;
        // Ten units less than the whole text forces a break. The first line plus 2 takes over when
        // the rest is narrower than 12, so that the expected first line still has room. For
        // example, widths of 300 and 120 give a box of 290.
        var width = MathF.Max(first.TextSize.X + 2f, whole.TextSize.X - 10f);

        var label = MakeLabel(text, width, 600);
        label.FontSize = 36;
        label.AutoSize = true;
        // Equal limits keep auto-size on but leave it no smaller size to escape to, so the text
        // has to break at the hyphen or space.
        label.FontSizeMin = 36;
        label.FontSizeMax = 36;

        Assert.Equal(lines, Enumerable.Range(0, label.LineCount).Select(label.Layout.LineText));
        Assert.True(label.Fits, "a break at a hyphen is no forced break");
    }

    [Fact]
    public void Cyrillic_text_is_laid_out_with_real_glyph_widths()
    {
        // Without a default font the test passes here with nothing checked.
        if (Font.Default is null)
        {
            return;
        }

        var wide = MakeLabel("ЖЖЖЖ", 1000, 100).TextSize.X;
        var narrow = MakeLabel("іііі", 1000, 100).TextSize.X;
        Assert.True(wide > narrow * 2);
    }

    [Fact]
    public void A_font_material_draws_outline_and_shadow_passes_but_records_the_text_once()
    {
        var label = MakeLabel("Sale", 400, 100);
        m_host.StepFrame();
        // The bare label's quads are the unit for the counts below, since the label is all that
        // the canvas holds.
        var plainQuads = m_host.Recorder.LastFrameQuads;

        // The outline is eight moved copies a glyph in the first frame, a plane a glyph once the label held still for it;
        // copies again while it fades.
        label.FontMaterial = new FontMaterial("Badge") { OutlineColor = Color.Black, ShadowColor = new Color(0, 0, 0, 0.5f) };
        m_host.StepFrame();
        Assert.Single(m_host.VisibleTexts, "Sale");
        // Eight outline copies, one shadow and one face make ten passes. If the bare text took 4
        // quads, this frame would have 40 and the next, with a single outline plane, 12.
        Assert.Equal(plainQuads * 10, m_host.Recorder.LastFrameQuads);
        m_host.StepFrame();
        Assert.Single(m_host.VisibleTexts, "Sale");
        Assert.Equal(plainQuads * 3, m_host.Recorder.LastFrameQuads);

        label.Color = label.Color.WithAlpha(0.5f);
        m_host.StepFrame();
        Assert.Single(m_host.VisibleTexts, "Sale");
        Assert.Equal(plainQuads * 10, m_host.Recorder.LastFrameQuads);
    }

    public static TheoryData<string, float, float, float, float> PlacementChanges => new()
    {
        // How the glyphs' run moves (its centre, backend pixels with y down) and how much wider it gets after a change
        // made once the label had been drawn in the same place for a few frames.
        { "nothing", 0f, 0f, 1f, 1f },
        { "moved", 150f, 0f, 1f, 1f },
        { "holder moved", 0f, -100f, 1f, 1f },
        { "scaled", 0f, 0f, 1.8f, 2.2f },
        { "text", 0f, 0f, 1.8f, 2.2f },
    };

    [Theory]
    [MemberData(nameof(PlacementChanges))]
    public void Glyphs_are_placed_again_when_the_label_moves_or_changes(string change, float dx, float dy, float minWidening, float maxWidening)
    {
        if (Font.Default is null)
        {
            return;
        }

        var canvas = UIBuilder.Canvas("C");
        canvas.Child("H", h => h.Size(1000, 300).Child("L", l => l.Size(800, 200).Text("1212", 40)));
        var holder = (RectTransform)canvas.GameObject.Transform.Find("H")!;
        var label = holder.Find("L")!.GameObject.GetComponent<Label>()!;
        // The label has to be settled before the change, or a placement wrongly kept from earlier
        // frames would go unnoticed.
        for (var i = 0; i < 3; i++)
        {
            m_host.StepFrame();
        }

        var before = GlyphRun();
        // "nothing" matches no case and serves as the control: the run must stay where it is.
        switch (change)
        {
            case "moved":
                label.RectTransform.AnchoredPosition += new Vector2(150, 0);
                break;
            case "holder moved":
                // Canvas y points up while the recorded bounds point down, so raising the holder
                // by 100 is expected as -100.
                holder.AnchoredPosition += new Vector2(0, 100);
                break;
            case "scaled":
                label.Transform.LocalScale = new Vector3(2, 2, 1);
                break;
            case "text":
                label.Text = "12121212";
                break;
        }

        m_host.StepFrame();
        var after = GlyphRun();
        // The third argument is a float, which makes it a tolerance of 3 pixels and not a number
        // of decimals.
        Assert.Equal(before.Center.X + dx, after.Center.X, 3f);
        Assert.Equal(before.Center.Y + dy, after.Center.Y, 3f);
        Assert.InRange(after.Width / before.Width, minWidening - 0.01f, maxWidening + 0.01f);

        // Reads the bounds of the glyph picture in the last recorded frame. It insists on exactly
        // one such draw, so a run that is split or missing fails here instead of giving a
        // misleading rectangle.
        Rect GlyphRun()
        {
            var runs = m_host.Recorder.LastFrame.Where(c => c.Kind == DrawKind.Picture && c.Source?.StartsWith("glyphs", StringComparison.Ordinal) == true).ToList();
            Assert.Single(runs);
            return runs[0].Bounds;
        }
    }

    [Fact]
    public void A_pass_at_no_opacity_sends_no_glyphs_yet_the_text_is_still_recorded()
    {
        var label = MakeLabel("Sale", 400, 100);
        label.FontMaterial = new FontMaterial("Badge") { OutlineColor = Color.Black, ShadowColor = new Color(0, 0, 0, 0.5f) };
        m_host.StepFrame();
        // The second frame lets the outline go from copies to its plane, so the count below is
        // three equal passes.
        m_host.StepFrame();
        var allPasses = m_host.Recorder.LastFrameQuads;

        // A shadow too faint for a single step of opacity leaves the pixels as they were: its glyphs go nowhere, the
        // outline and the face still draw.
        label.FontMaterial = new FontMaterial("Badge") { OutlineColor = Color.Black, ShadowColor = new Color(0, 0, 0, 0.001f) };
        m_host.StepFrame();
        // Two of the three passes remain, for example 8 quads of 12. One frame is enough, so
        // replacing the material must not send the outline back to copies.
        Assert.Equal(allPasses / 3 * 2, m_host.Recorder.LastFrameQuads);

        // With the material gone only the face is left, and at this opacity it sends no quads
        // either.
        label.Color = label.Color.WithAlpha(0.001f);
        label.FontMaterial = null;
        m_host.StepFrame();
        Assert.Equal(0, m_host.Recorder.LastFrameQuads);
        Assert.Single(m_host.VisibleTexts, "Sale");
    }

    /// <summary>
    /// Builds a new canvas with one text child at size 40 and returns its label without stepping a
    /// frame. A test may call it several times to measure texts apart from each other.
    /// </summary>
    private Label MakeLabel(string text, float width, float height)
    {
        var canvas = UIBuilder.Canvas("C");
        canvas.Child("L", l => l.Size(width, height).Text(text, 40));
        return canvas.GameObject.Transform.Find("L")!.GameObject.GetComponent<Label>()!;
    }
}
