/*
 * Pins down the text of Fmt.Countdown and Fmt.FmtTimer. The constructor writes two small language
 * files into a temporary folder and registers a LocalizationService over them, so the expected
 * countdown labels depend on these files and not on the shipped translations. FmtTimer takes no
 * localization and is checked on plain numbers.
 */
namespace Lanternmoor.Game.Tests.App.Formatting;

public sealed class FmtTests : HostTests
{
    private readonly string m_folder = Directory.CreateTempSubdirectory("lanternmoor-fmt-").FullName;
    private readonly LocalizationService m_localization;

    public FmtTests()
    {
        // The two languages differ in both patterns as well as in labels: English joins units with
        // a colon and no inner space, Russian uses spaces in both places. A countdown that
        // hard-coded either pattern would fail in the other language.
        File.WriteAllText(
            Path.Combine(m_folder, "English.txt"),
            "@language English\n@code en\ncommon/days_single_text = d\ncommon/hours_single_text = h\ncommon/minutes_single_text = m\ncommon/seconds_single_text = s\ncommon/time_unit_format = {0}{1}\ncommon/time_units_joined = {0}:{1}\n");
        File.WriteAllText(
            Path.Combine(m_folder, "Russian.txt"),
            "@language Russian\n@code ru\ncommon/days_single_text = д\ncommon/hours_single_text = ч\ncommon/minutes_single_text = м\ncommon/seconds_single_text = с\ncommon/time_unit_format = {0} {1}\ncommon/time_units_joined = {0} {1}\n");
        m_localization = new LocalizationService(m_host.World, m_folder, Path.Combine(m_folder, "language.txt"), new System.Globalization.CultureInfo("en-GB"));
        m_host.World.SetService(m_localization);
    }

    public override void Dispose()
    {
        // The base cleanup runs before the folder that the localization service was given is
        // deleted.
        base.Dispose();
        Directory.Delete(m_folder, recursive: true);
    }

    /// <summary>
    /// Fractions are cut, not rounded, so 59.9 gives 59s. Minutes and seconds in second place are
    /// padded to two digits, but hours after days are not: 90061 is 1 day, 1 hour, 1 minute and 1
    /// second and reads 1d:1h. Negative and NaN inputs read as zero.
    /// </summary>
    [Theory]
    [InlineData(0d, "0m:00s")]
    [InlineData(7d, "0m:07s")]
    [InlineData(59.9d, "0m:59s")]
    [InlineData(60d, "1m:00s")]
    [InlineData(65d, "1m:05s")]
    [InlineData(3599.5d, "59m:59s")]
    [InlineData(3600d, "1h:00m")]
    [InlineData(3660d, "1h:01m")]
    [InlineData(8 * 3600d, "8h:00m")]
    [InlineData((23 * 3600d) + (47 * 60d) + 59d, "23h:47m")]
    [InlineData(86400d, "1d:0h")]
    [InlineData(90061d, "1d:1h")]
    [InlineData((13 * 86400d) + (20 * 3600d), "13d:20h")]
    [InlineData(-5d, "0m:00s")]
    [InlineData(double.NegativeInfinity, "0m:00s")]
    [InlineData(double.NaN, "0m:00s")]
    public void A_countdown_shows_its_two_largest_units_in_one_style_with_the_localised_labels(double seconds, string expected)
    {
        Assert.Equal(expected, Fmt.Countdown(m_localization, seconds));
    }

    [Fact]
    public void The_labels_are_read_again_at_every_call()
    {
        Assert.Equal("1h:01m", Fmt.Countdown(m_localization, 3660d));
        m_localization.CurrentLanguage = "Russian";
        Assert.Equal("1 ч 01 м", Fmt.Countdown(m_localization, 3660d));
    }

    /// <summary>
    /// Hours appear only from 3600 seconds and are not rolled into days: 360000 / 3600 gives
    /// 100:00:00. Without the delimiter a space takes the colon's place, so 303 (5 * 60 + 3) reads
    /// 05 03.
    /// </summary>
    [Theory]
    [InlineData(0, true, "00:00")]
    [InlineData(59, true, "00:59")]
    [InlineData(303, true, "05:03")]
    [InlineData(303, false, "05 03")]
    [InlineData(3600, true, "01:00:00")]
    [InlineData(3723, true, "01:02:03")]
    [InlineData(359999, true, "99:59:59")]
    [InlineData(360000, true, "100:00:00")]
    [InlineData(-5, true, "00:00")]
    public void A_timer_reads_like_a_clock(int seconds, bool delimiter, string expected)
    {
        Assert.Equal(expected, Fmt.FmtTimer(seconds, delimiter));
    }
}
