/*
 * Checks how TimerView turns the number from a supplied function into label text and when it
 * signals that time has run out. The view sits on the same object as its Label; a test sets the
 * pattern, formatter or callback first, then calls Init, which writes the text and may signal at
 * once.
 */
namespace Lanternmoor.Game.Tests.App.Timers;

public sealed class TimerViewTests : HostTests
{
    private readonly TimerView m_view;
    private readonly Label m_label;

    public TimerViewTests()
    {
        var go = UIBuilder.Element("Time").Text("?").GameObject;
        m_label = go.GetComponent<Label>()!;
        m_view = go.AddComponent<TimerView>();
        m_host.StepFrame();
    }

    [Fact]
    public void The_text_follows_the_function_and_the_run_out_signal_comes_once_when_it_reaches_zero()
    {
        var seconds = 3;
        var runOut = 0;
        m_view.OnTimeRunOut = () => runOut++;
        m_view.Init(() => seconds, TimerView.Format.Interval, int.MaxValue);
        var first = m_label.Text;

        // The view holds the function, not a number, so changing the captured variable is enough
        // for later frames to see zero.
        seconds = 0;
        m_host.StepFrames(5);

        Assert.NotEqual(first, m_label.Text);
        Assert.Equal(1, runOut);
    }

    [Fact]
    public void A_function_already_at_zero_signals_at_init_and_never_again()
    {
        var runOut = 0;
        // Has to be set before Init, which itself sends the signal when the function starts at
        // zero.
        m_view.OnTimeRunOut = () => runOut++;

        m_view.Init(() => 0, TimerView.Format.Interval, int.MaxValue);
        m_host.StepFrames(5);

        Assert.Equal(1, runOut);
    }

    [Theory]
    [InlineData(TimerView.Format.Custom, null, "")]
    [InlineData(TimerView.Format.Custom, "left: {0}", "left: ")]
    public void A_custom_format_without_a_formatter_shows_an_empty_time(TimerView.Format format, string? pattern, string expected)
    {
        m_view.fmtPattern = pattern;

        // The label is read with no frame in between, so Init must write it. The 42 never shows:
        // without a formatter the time is empty, and the pattern keeps just its own words.
        m_view.Init(() => 42, format, int.MaxValue);

        Assert.Equal(expected, m_label.Text);
    }

    [Fact]
    public void The_pattern_wraps_the_formatted_time()
    {
        m_view.fmtPattern = "[{0}]";
        // The formatter runs before the pattern: 42 becomes 42s, and the pattern then makes it
        // [42s].
        m_view.CustomFormatter = s => s + "s";

        m_view.Init(() => 42, TimerView.Format.Custom, int.MaxValue);

        Assert.Equal("[42s]", m_label.Text);
    }
}
