/*
 * Covers the date, time span, naming and buffer helpers, with most attention to results that could
 * shift with the device culture. InCulture runs a call under a chosen culture, which lets one
 * machine stand for devices in several countries. The tests need no host or world.
 */
namespace Lanternmoor.Game.Tests.App.Formatting;

public sealed class StringUtilsTests
{
    /// <summary>
    /// The culture is restored in a finally block, so a throwing action cannot leave it changed for
    /// code that runs later on the same thread.
    /// </summary>
    private static T InCulture<T>(string culture, Func<T> action)
    {
        var saved = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo(culture);
        try
        {
            return action();
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Theory]
    [InlineData("de-DE")]
    [InlineData("fr-FR")]
    [InlineData("ja-JP")]
    [InlineData("en-US")]
    public void A_date_stored_as_invariant_text_reads_back_the_same_under_any_device_culture(string culture)
    {
        var stored = new DateTime(2023, 12, 31, 22, 5, 9);
        // The invariant text is month first, 12/31/2023 22:05:09. A day-first culture such as
        // fr-FR would look for month 31, so text with slashes has to be tried as invariant first.
        var text = stored.ToString(CultureInfo.InvariantCulture);

        Assert.Equal(stored, InCulture(culture, () => StringUtils.TryParseDate(text)));
    }

    [Fact]
    public void A_text_with_slashes_the_invariant_culture_cannot_read_falls_back_to_the_device_culture()
    {
        // Day 31 in the month position: only a day-first culture reads it.
        Assert.Equal(new DateTime(2023, 12, 31), InCulture("fr-FR", () => StringUtils.TryParseDate("31/12/2023")));
    }

    [Fact]
    public void A_text_without_slashes_is_read_with_the_device_culture_first()
    {
        // Day first gives 5 January; a month-first reading of the same text would give 1 May
        // without any error, which is why the order of attempts matters.
        Assert.Equal(new DateTime(2024, 1, 5), InCulture("de-DE", () => StringUtils.TryParseDate("05.01.2024")));
        Assert.Equal(new DateTime(2024, 1, 15, 8, 30, 0), InCulture("de-DE", () => StringUtils.TryParseDate("2024-01-15T08:30:00")));
    }

    /// <summary>
    /// In 13/45/2024 the 45 fits neither day nor month, so both attempts fail. Empty, null and
    /// unreadable texts give DateTime.MinValue instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("not a date")]
    [InlineData("13/45/2024")]
    public void A_text_no_culture_reads_gives_the_smallest_date(string? text)
    {
        Assert.Equal(DateTime.MinValue, InCulture("de-DE", () => StringUtils.TryParseDate(text)));
    }

    /// <summary>
    /// The full form leaves its leading unit unpadded (0:07), while the minutes and seconds form
    /// pads both and drops the hour: 1:02:03 becomes 02:03.
    /// </summary>
    [Theory]
    [InlineData(0, 59, 5, "59:05", "59:05")]
    [InlineData(1, 2, 3, "1:02:03", "02:03")]
    [InlineData(0, 0, 7, "0:07", "00:07")]
    public void Energy_time_spans_show_minutes_and_seconds_with_hours_only_from_an_hour(int hours, int minutes, int seconds, string full, string minSec)
    {
        var span = new TimeSpan(hours, minutes, seconds);

        Assert.Equal(full, StringUtils.TimeSpanToFormattedString(span));
        Assert.Equal(minSec, StringUtils.TimeSpanToFormattedStringMinSec(span));
    }

    [Fact]
    public void The_days_of_a_span_are_never_shown()
    {
        Assert.Equal("5:00", StringUtils.TimeSpanToFormattedString(new TimeSpan(1, 0, 5, 0)));
    }

    /// <summary>
    /// An underscore goes where a capital follows a lower-case letter, so aBcD splits before B and
    /// D, while the run ABC is not split at all.
    /// </summary>
    [Theory]
    [InlineData("levelStartTime", "level_start_time")]
    [InlineData("ABC", "abc")]
    [InlineData("aBcD", "a_bc_d")]
    [InlineData("levelInfo", "level_info")]
    public void Analytics_names_become_snake_case_the_same_way_on_every_device(string input, string expected)
    {
        Assert.Equal(expected, InCulture("tr-TR", () => StringUtils.ConvertToSnakeCase(input)));
    }

    [Fact]
    public void Yes_and_no()
    {
        Assert.Equal("yes", StringUtils.BoolToYesNo(true));
        Assert.Equal("no", StringUtils.BoolToYesNo(false));
    }

    [Fact]
    public void Buffers_alternate_and_joined_texts_are_independent()
    {
        var first = TempStringBuffer.Get();
        var second = TempStringBuffer.Get();
        Assert.NotSame(first, second);
        // The third Get returns the first buffer again, so a buffer's content must be used before
        // two more Get calls are made.
        Assert.Same(first, TempStringBuffer.Get());

        var a = TempStringBuffer.Concat("map", "_", "open");
        var b = TempStringBuffer.Concat("shop", "_", "closed", "!");
        // The first text is compared only after the second has been built, so a result overwritten
        // by the later call would show here.
        Assert.Equal("map_open", a);
        Assert.Equal("shop_closed!", b);
    }
}
