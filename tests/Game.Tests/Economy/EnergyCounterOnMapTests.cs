using System.Diagnostics;
using System.Text.RegularExpressions;
using Lanternmoor.Game.Tests.App.Start;
using Lanternmoor.Game.Tests.Online.NetworkTime;

namespace Lanternmoor.Game.Tests.Economy;

/// <summary>
/// The energy plate over the map, as a new player meets it: the real start-up on a headless host with network
/// time from a time server on loopback, the plate placed where the HUD puts it, and only what is on screen read.
/// </summary>
public sealed partial class EnergyCounterOnMapTests : IDisposable
{
    // The server tells the device's own time, outside the seasons, so no seasonal popup comes before the map is ready.
    private readonly LoopbackSntpServer m_timeServer = new(SntpAnswer.Exact, LoopbackSntpServer.DeviceStartSeconds);
    private readonly ApplicationRun m_run;

    public EnergyCounterOnMapTests()
    {
        m_run = m_timeServer.StartApplication();
        StepUntilReal(() => m_run.App.m_ntpData!.IsTimeInitialized);

        // The main menu's Play is the first thing a new player presses. The map's series ends by bringing the game's
        // own HUD in, with its own energy count: once it has, the HUD is put away, so that only the plate under test
        // is on screen.
        m_run.PlayToQuietMap("the map's series did not end");
        m_run.World.FindObjectOfType<InGamePanel>()?.Close();

        // The HUD over the map puts the plate at the top of the screen, in front of everything else.
        var hud = UIBuilder.Canvas("MapHud", sortingOrder: 1000);
        CrystalAndEnergyPlate.Build(hud.Rect, m_run.Container);
        m_run.Step(2);
    }

    private HeadlessHost Host => m_run.Host;

    private EnergyController Energy => m_run.App.m_energyController;

    private bool SignShown => Host.FindPicture(EnergyPlatePictures.InfinityName) is { } sign && sign.Color.A > 0.99f;

    public void Dispose()
    {
        m_run.Dispose();
        m_timeServer.Dispose();
    }

    [Fact]
    public void A_new_player_sees_the_count_then_a_countdown_and_while_unlimited_energy_runs_the_infinity_sign()
    {
        Assert.Contains("72/72", Host.VisibleTexts);
        Assert.False(SignShown);

        // Full energy: the counter stays on the count, and a tap on it does nothing.
        Host.StepSeconds(6);
        Host.ClickButton(CrystalAndEnergyPlate.CounterButtonName);
        Host.StepSeconds(1);
        Assert.Contains("72/72", Host.VisibleTexts);

        // A level is paid for; the counters redraw.
        Assert.True(Energy.DebitForLevel());
        m_run.Bus.OnEnergyValueChanged();
        m_run.Step(1);
        Assert.Contains("60/72", Host.VisibleTexts);

        // Five seconds later the count gives way to the time to the next unit, which counts down.
        Host.StepSeconds(6.5f);
        var shown = Assert.Single(Host.VisibleTexts, t => t.Contains(':', StringComparison.Ordinal));
        Assert.Matches(Minutes(), shown);
        // It ticks: the next second's text replaces it (waited for, not assumed to land on the thirtieth frame).
        Assert.True(Host.StepUntil(() => !Host.VisibleTexts.Contains(shown), maxFrames: 30 * 2), $"{shown} did not count down");
        Assert.True(Host.StepUntil(() => Host.IsTextVisible("60/72"), maxFrames: 30 * 10));

        // Once the count has faded in, a tap brings the countdown at once.
        Host.StepSeconds(1);
        Host.ClickButton(CrystalAndEnergyPlate.CounterButtonName);
        Host.StepSeconds(0.9f);
        Assert.Contains(Host.VisibleTexts, t => Countdown().IsMatch(t));

        // Two minutes of network time bring one unit back.
        Host.Clock.Advance(TimeSpan.FromSeconds(120));
        Assert.True(Host.StepUntil(() => Host.IsTextVisible("61/72"), maxFrames: 30 * 15));

        // Unlimited energy: the sign over a full bar, no count; every few seconds the time left shows.
        Energy.EnergyUnlimActivate(3);
        m_run.Bus.OnEnergyValueChanged();
        m_run.Step(2);
        Assert.True(SignShown);
        Assert.DoesNotContain(Host.VisibleTexts, t => t.Contains("/72", StringComparison.Ordinal));
        Host.StepSeconds(6.5f);
        Assert.Contains(Host.VisibleTexts, t => Hours().IsMatch(t));
        Assert.False(SignShown);
        Assert.True(Host.StepUntil(() => SignShown, maxFrames: 30 * 10));
    }

    [Fact]
    public void Energy_granted_on_the_map_flies_to_the_counter_and_then_the_counters_redraw()
    {
        Assert.True(Energy.DebitForLevel());
        m_run.Bus.OnEnergyValueChanged();
        m_run.Step(1);
        Energy.RestoreEnergyByADS(isDouble: false);

        m_run.Bus.OnPlayMapEnergyUpdateAnimation();
        Host.StepSeconds(0.6f);
        Assert.NotNull(Host.FindText("60/72"));
        Assert.Equal(2, Host.VisiblePictures.Count(p => p == EnergyPlatePictures.BoltName));

        Host.StepSeconds(0.7f);
        Assert.Contains("72/72", Host.VisibleTexts);
        Host.StepSeconds(0.5f);
        Assert.Equal(1, Host.VisiblePictures.Count(p => p == EnergyPlatePictures.BoltName));
    }

    [GeneratedRegex(@"^1m:5\ds$")]
    private static partial Regex Minutes();

    [GeneratedRegex(@"^1m:\d\ds$")]
    private static partial Regex Countdown();

    [GeneratedRegex(@"^2h:59m$")]
    private static partial Regex Hours();

    /// <summary>Steps frames while work on other threads (the time server's answer) comes back; the bound only stops a hung test.</summary>
    private void StepUntilReal(Func<bool> condition)
    {
        Assert.True(Waits.Until(condition, () => m_run.Step()), "network time never came");
    }
}
