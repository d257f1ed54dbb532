namespace Lanternmoor.Game.Tests.Tutorial;

/// <summary>
/// The lessons ask only for what a desktop player can do: the wheel zooms and the left button drags, there is no
/// screen to pinch. Their words say nothing the moment they are shown at may belie.
/// </summary>
public sealed class LessonWordingTests : HostTests
{
    [Fact]
    public void No_lesson_asks_for_a_pinch_or_a_finger_and_the_location_scroll_names_the_wheel_and_the_drag()
    {
        var terms = LocalizationService.For(m_host.World).TermsOf(LocalizationService.DefaultLanguage);
        var lessons = terms.Where(t => t.Key.StartsWith("Tutorial/", StringComparison.Ordinal)).ToList();

        Assert.NotEmpty(lessons);
        Assert.All(lessons, t => Assert.DoesNotMatch(@"(?i)\b(pinch|finger)", t.Value));
        Assert.Contains("wheel", terms["Tutorial/LocationScroll_Tutorial_0"], StringComparison.Ordinal);
        Assert.Contains("drag", terms["Tutorial/LocationScroll_Tutorial_1"], StringComparison.Ordinal);
        Assert.Contains("wheel", terms["Tutorial/LocationScroll_Tutorial_2"], StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("Tutorial/puzzleOutQuestion")]
    [InlineData("Tutorial/SBOutQuestion")]
    [InlineData("common/leaving_header")]
    [InlineData("common/stay_button")]
    [InlineData("common/leave_button")]
    public void The_question_whether_to_leave_a_lesson_for_the_map_reads_in_english(string term) =>
        Assert.True(LocalizationService.For(m_host.World).TryGetTranslation(term, out var text) && text.Length > 0, term + " has no English text");

    /// <summary>
    /// The word for a half in each language: the chapter picture's lesson for a picture partly filled comes with any
    /// count from 2 to 10 of its 11 pieces, so none of its words may tell how much of it is done.
    /// </summary>
    public static TheoryData<string, string> HalfWords => new()
    {
        { "English", @"(?i)\bhalf" },
        { "Dutch (Netherlands)", @"(?i)\bhal(f|ve|ver)" },
        { "French", @"(?i)moiti" },
        { "German", @"(?i)h(ä|ae)lft|\bhalb" },
        { "Italian", @"(?i)\bmet(à|a\b)" },
        { "Portuguese", @"(?i)\bmetade" },
        { "Russian", @"(?i)полов" },
        { "Spanish", @"(?i)\bmitad" },
        { "Ukrainian", @"(?i)полов" },
    };

    [Theory]
    [MemberData(nameof(HalfWords))]
    public void The_lesson_on_a_partly_filled_picture_tells_no_share_of_it_as_done(string language, string half)
    {
        var terms = LocalizationService.For(m_host.World).TermsOf(language);
        for (var i = 0; i < 3; i++)
        {
            var term = "Tutorial/" + GlobalConst.TUTORIAL_KEY_HALFCOMPLETEPUZZLE + "_" + i.ToString(CultureInfo.InvariantCulture);
            Assert.True(terms.TryGetValue(term, out var text) && text.Length > 0, $"{term} has no {language} text");
            Assert.DoesNotMatch(half, text);
        }
    }
}
