namespace Lanternmoor.Game.Tests.App.Formatting;

public sealed class FmtTests : HostTests
{
    private readonly string m_folder = Directory.CreateTempSubdirectory("lanternmoor-fmt-").FullName;
    private readonly LocalizationService m_localization;

    public FmtTests()
    {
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
        base.Dispose();
        Directory.Delete(m_folder, recursive: true);
    }

    [Theory]
    [InlineData(0f, false, true, "00s")]
    [InlineData(0f, true, true, "0m:00s")]
    [InlineData(7f, false, true, "07s")]
    [InlineData(7f, true, true, "0m:07s")]
    [InlineData(59.9f, false, true, "59s")]
    [InlineData(60f, false, true, "1m")]
    [InlineData(60.5f, false, true, "1m:00s")]
    [InlineData(65f, false, true, "1m:05s")]
    [InlineData(65f, false, false, "1m 05s")]
    [InlineData(120f, false, true, "2m")]
    [InlineData(3599.5f, false, true, "59m:59s")]
    [InlineData(3600f, false, true, "1h:0m")]
    [InlineData(3660f, false, true, "1h:1m")]
    [InlineData(86400f, false, true, "1d:0h")]
    [InlineData(90061f, false, true, "1d:1h")]
    [InlineData(180000f, false, true, "2d:2h")]
    [InlineData(-5f, false, true, "00s")]
    [InlineData(float.NegativeInfinity, true, true, "0m:00s")]
    [InlineData(float.NaN, false, true, "00s")]
    public void An_interval_shows_its_two_largest_units_with_the_localised_labels(float seconds, bool leadingZeroMinutes, bool delimiter, string expected)
    {
        Assert.Equal(expected, Fmt.FmtInterval(m_localization, seconds, leadingZeroMinutes, delimiter));
    }

    [Fact]
    public void The_labels_are_read_again_at_every_call()
    {
        Assert.Equal("1h:1m", Fmt.FmtInterval(m_localization, 3660f, false, true));
        m_localization.CurrentLanguage = "Russian";
        Assert.Equal("1 ч 1 м", Fmt.FmtInterval(m_localization, 3660f, false, true));
    }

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
