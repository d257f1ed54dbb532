/*
 * Exercises the tip bubble on a 2436 by 1125 screen: which plate it shows and where, how repeated
 * shows and the timeout close it, and how its countdown is written. The constructor builds the tip
 * from its template under a scaled canvas and steps one frame before the first Show. Tests then
 * call Show and step frames, since placement and closing are read after the host has run. The
 * combo colours are checked as a plain function without the host.
 */
namespace Lanternmoor.Game.Tests.UI.Animations;

public sealed class TipsTests : IDisposable
{
    private readonly HeadlessHost m_host = new(width: 2436, height: 1125);
    private readonly Tips m_tips;

    public TipsTests()
    {
        m_host.World.Screen.Width = 2436;
        m_host.World.Screen.Height = 1125;
        var canvas = UIBuilder.Element("Canvas").Add(new Canvas()).Add(new CanvasScaler { ScaleMode = CanvasScaleMode.Expand });
        m_tips = TipsTemplate.Build().GetComponent<Tips>()!;
        m_tips.Transform.SetParent(canvas.Rect, worldPositionStays: false);
        m_host.StepFrame();
    }

    public void Dispose() => m_host.Dispose();

    /// <summary>A control of 100 by 100 pixels centred at (x, y) on the 2436 by 1125 screen (y up from its bottom edge).</summary>
    [Theory]
    [InlineData(1218f, 300f, "TopPlate")]
    [InlineData(1218f, 800f, "BottomPlate")]
    [InlineData(1218f, 1065f, "BottomPlate")]
    [InlineData(1218f, 700f, "TopPlate")]
    [InlineData(1218f, 780f, "BottomPlate")]
    [InlineData(40f, 200f, "TopPlate")]
    [InlineData(2420f, 400f, "TopPlate")]
    [InlineData(-300f, 20f, "TopPlate")]
    [InlineData(3000f, 1300f, "BottomPlate")]
    public void The_plate_stands_beside_its_control_and_whole_on_the_screen(float x, float y, string plate)
    {
        // Show takes the control as a rectangle from its lower left corner, so a centre of (1218,
        // 300) becomes (1168, 250) with a size of 100. The rows place the change of plate between
        // centres at 700, still TopPlate, and 780, already BottomPlate.
        var control = new Rect(x - 50f, y - 50f, 100f, 100f);
        m_tips.Show("Header", "Message", control, null);
        m_host.StepFrame();

        // Assert.Single also requires that the other plate is inactive; the Catcher is left out as
        // it is no plate.
        var shown = (RectTransform)Assert.Single(m_tips.Transform.Children, c => c.Name != "Catcher" && c.GameObject.ActiveSelf);
        Assert.Equal(plate, shown.Name);
        var at = shown.WorldRect;
        Assert.True(at.XMin >= Tips.Gap - 0.5f && at.XMax <= 2436f - Tips.Gap + 0.5f && at.YMin >= Tips.Gap - 0.5f && at.YMax <= 1125f - Tips.Gap + 0.5f, $"{plate} at {at}");
        // Controls partly or wholly off the screen only need a plate that is fully visible. A
        // centre at x = 40 gives a left edge of -10, so that row skips the checks below.
        if (control.XMin >= 0f && control.XMax <= 2436f && control.YMin >= 0f && control.YMax <= 1125f)
        {
            // Beside the control without covering it (above it is higher up), and as near to its middle as the screen allows.
            Assert.False(at.Overlaps(control), $"{at} covers the control");
            Assert.True(plate == "TopPlate" ? at.YMin >= control.YMax : at.YMax <= control.YMin, $"{plate} at {at}");
            // The plate's centre follows the control's until half its width plus the gap would
            // cross a screen edge.
            Assert.Equal(Math.Clamp(x, Tips.Gap + (at.Width / 2f), 2436f - Tips.Gap - (at.Width / 2f)), at.Center.X, 1);
        }
    }

    [Fact]
    public void Showing_the_message_on_display_again_closes_the_tip_with_the_new_callback()
    {
        var calls = new List<string>();
        m_tips.Show("H", "Same", new Rect(1168, 600, 100, 100), () => calls.Add("first"));
        m_tips.Show("H", "Same", new Rect(1168, 600, 100, 100), () => calls.Add("second"));
        m_host.StepFrame();

        // The second Show replaces the first callback before closing, so the first one is dropped
        // and not run.
        Assert.Equal(["second"], calls);
        Assert.True(m_tips.IsDestroyed);
    }

    [Fact]
    public void A_tip_closes_itself_three_seconds_after_its_last_show()
    {
        var closed = false;
        m_tips.Show("H", "One", new Rect(1168, 600, 100, 100), null);
        m_host.StepSeconds(2f);
        // Showing another message restarts the three seconds. The tip is still open at 4 s, two
        // seconds after this call, and is gone at 5.2 s.
        m_tips.Show("H", "Two", new Rect(1168, 600, 100, 100), () => closed = true);
        m_host.StepSeconds(2f);
        Assert.False(closed);

        m_host.StepSeconds(1.2f);
        Assert.True(closed);
    }

    [Fact]
    public void The_countdown_reads_as_every_countdown_of_the_game_and_stops_when_the_tip_closes()
    {
        var top = m_tips.m_topMessage!;
        m_tips.Show("Ad", new TimeSpan(1, 2, 5, 7), new Rect(1168, 600, 100, 100), null);
        // The timer is fetched while the tip is open, so it can still be ticked after the close.
        var timer = m_tips.AdTimer!;
        Assert.Equal(string.Empty, top.Text);

        TickFor(timer, 2.1f);
        // Of 1 day, 2 hours, 5 minutes and 7 seconds only the two largest units are written, so
        // the seconds that pass here do not change the text.
        Assert.Equal("1d:2h", top.Text);

        m_tips.OnClick();
        // A marker text: any write by a timer still running would replace it.
        top.Text = "closed";
        TickFor(timer, 4.1f);

        Assert.Equal("closed", top.Text);
        Assert.False(timer.IsRunning);
    }

    /// <summary>Steps frames and the timer with them, as the per-frame timers do.</summary>
    private void TickFor(RealtimeTimer timer, float seconds)
    {
        for (var t = 0f; t < seconds; t += HeadlessHost.FrameSeconds)
        {
            m_host.StepFrame();
            timer.Timetik();
        }
    }

    /// <summary>
    /// The rows sit on the edges of the coloured range: 2 and 6 have colours of their own, while 1
    /// and 7 give white. Between 2 and 6 red rises from 100 to 250 and green falls from 200 to 60.
    /// </summary>
    [Theory]
    [InlineData(1, 255, 255, 255)]
    [InlineData(2, 100, 200, 30)]
    [InlineData(6, 250, 60, 10)]
    [InlineData(7, 255, 255, 255)]
    public void Combo_colours_grow_warmer_up_to_six(int combo, byte r, byte g, byte b) =>
        Assert.Equal(Color.FromBytes(r, g, b), ComboTips.ComboColor(combo));
}
