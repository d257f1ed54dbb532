namespace Lanternmoor.Game.Tests.UI.Animations;

public sealed class TipsTests : IDisposable
{
    private readonly HeadlessHost m_host = new(width: 2436, height: 1125);
    private readonly Tips m_tips;

    public TipsTests()
    {
        m_host.World.Screen.Width = 2436;
        m_host.World.Screen.Height = 1125;
        m_tips = TipsTemplate.Build().GetComponent<Tips>()!;
        m_tips.ScreenArea = () => (new Vector2(-6f, -4f), new Vector2(6f, 4f));
        m_host.StepFrame();
    }

    public void Dispose() => m_host.Dispose();

    [Theory]
    [InlineData(0f, 2.5f, "TopPlate", 0f)]
    [InlineData(5.5f, 2.51f, "BottomPlate", 5.5f)]
    [InlineData(-2.1f, 0f, "BoostLeft", -2.1f)]
    [InlineData(-100f, 1f, "BoostLeft", -6f)]
    [InlineData(2.1f, 0f, "BoostRight", 2.1f)]
    [InlineData(-1.9f, 0f, "TopPlate", -1.9f)]
    public void The_plate_follows_where_the_clamped_point_lies(float x, float y, string plate, float placedX)
    {
        m_tips.Show("Header", "Message", new Vector3(x, y, 0f), null);

        var shown = Assert.Single(m_tips.Transform.Children, c => c.Name != "Catcher" && c.GameObject.ActiveSelf);
        Assert.Equal(plate, shown.Name);
        Assert.Equal(placedX, shown.Position.X, 4);
    }

    [Fact]
    public void Showing_the_message_on_display_again_closes_the_tip_with_the_new_callback()
    {
        var calls = new List<string>();
        m_tips.Show("H", "Same", new Vector3(0, 0, 0), () => calls.Add("first"));
        m_tips.Show("H", "Same", new Vector3(0, 0, 0), () => calls.Add("second"));
        m_host.StepFrame();

        Assert.Equal(["second"], calls);
        Assert.True(m_tips.IsDestroyed);
    }

    [Fact]
    public void A_tip_closes_itself_three_seconds_after_its_last_show()
    {
        var closed = false;
        m_tips.Show("H", "One", new Vector3(0, 0, 0), null);
        m_host.StepSeconds(2f);
        m_tips.Show("H", "Two", new Vector3(0, 0, 0), () => closed = true);
        m_host.StepSeconds(2f);
        Assert.False(closed);

        m_host.StepSeconds(1.2f);
        Assert.True(closed);
    }

    [Fact]
    public void The_countdown_shows_hours_and_minutes_with_raised_seconds_and_stops_when_the_tip_closes()
    {
        var top = m_tips.m_topMessage!;
        m_tips.Show("Ad", new TimeSpan(1, 2, 5, 7), new Vector3(0, 0, 0), null);
        var timer = m_tips.AdTimer!;
        Assert.Equal(string.Empty, top.Text);

        TickFor(timer, 2.1f);
        Assert.Matches(@"^2:05<sup>0\d</sup>$", top.Text);

        m_tips.OnClick();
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

    [Theory]
    [InlineData(1, 255, 255, 255)]
    [InlineData(2, 100, 200, 30)]
    [InlineData(6, 250, 60, 10)]
    [InlineData(7, 255, 255, 255)]
    public void Combo_colours_grow_warmer_up_to_six(int combo, byte r, byte g, byte b) =>
        Assert.Equal(Color.FromBytes(r, g, b), ComboTips.ComboColor(combo));
}
