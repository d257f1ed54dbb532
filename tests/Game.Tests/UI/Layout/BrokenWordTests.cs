namespace Lanternmoor.Game.Tests.UI.Layout;

/// <summary>The layout audit's reading of a word carried to the next line in its middle.</summary>
public sealed class BrokenWordTests
{
    public static TheoryData<string, float, string?> Cases() => new()
    {
        // Text, box width as a share of the text's widest word, the broken word the audit names.
        { "Hoofdstuk", 0.6f, "Hoofdst/uk" },
        { "Taken voor Hoofdstuk 2", 0.7f, "Hoofdst/uk" },
        { "Дивитися відео", 0.5f, "Див/итися" },
        { "Eindigt over 23 u 40 min", 1.05f, null },
        { "Pocket-watch", 0.8f, null },
        { "Twee\nregels", 1.05f, null },
        { "Hoofdstuk", 1.05f, null },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_word_split_by_the_box_is_found_and_lines_ending_at_a_space_hyphen_or_break_are_not(string text, float share, string? broken)
    {
        var widest = text.Split(' ', '\n').Max(w => Width(w));
        var layout = new TextLayout { Text = text, FontSize = 36, Width = widest * share, Wrap = true, RichText = false };
        layout.Update();

        var found = LayoutAudit.BrokenWord(layout);

        if (broken is null)
        {
            Assert.Null(found);
        }
        else
        {
            // Where the split falls depends on the font's widths: the word and the fact of a split are what count.
            Assert.NotNull(found);
            Assert.Equal(broken.Replace("/", string.Empty, StringComparison.Ordinal), found.Replace("/", string.Empty, StringComparison.Ordinal));
            Assert.Contains('/', found[1..^1]);
        }
    }

    private static float Width(string word)
    {
        var layout = new TextLayout { Text = word, FontSize = 36, Wrap = false, RichText = false };
        layout.Update();
        return layout.ContentSize.X;
    }
}
