using Lanternmoor.Game.Tests.App.Start;
using Lanternmoor.Tests.Support;

namespace Lanternmoor.Game.Tests.App.DebugConsole;

/// <summary>
/// The console of a debug game, typed into as a tester does: each line's answer is the console's last entry and its
/// effect shows in the service the command reaches. A line that cannot run says why and prints no answer.
/// </summary>
public sealed class ConsoleCommandTableTests
{
    /// <summary>A typed line, the answer it prints (a prefix for the long ones) and, given before the line is typed, the check of what it did.</summary>
    private sealed record Row(string Line, string Answer, Func<Func<bool>> Effect);

    [Fact]
    public void Every_typed_line_answers_and_does_what_it_says_to_its_service()
    {
        using var run = new ApplicationRun(isDebugMode: true);
        var console = run.World.FindObjectOfType<Console>()!;
        var app = run.App;
        var k = app.m_globalConst;
        var profiles = app.DataBaseHolder.m_profilesContainer;
        var state = app.DataBaseHolder.m_gameState;
        var energy = app.EnergyController;
        var unlimited = run.Container.Resolve<UnlimBoostHub>();
        var config = app.FeatureConfigManager;
        var rewardedAds = app.MotivationADSHolder;
        var ads = app.ADSController;
        var network = run.Container.Resolve<GameEventsHub>().NetworkTime!;
        int Crystals() => profiles.CurrentProfile.CristalCount;
        var chargesWithout = 0;

        var rows = new Row[]
        {
            new("addcrystal 500", "Executing AddCrystal Command", () =>
            {
                var before = Crystals();
                return () => Crystals() == before + 500;
            }),
            new("spendAllcrystals", "Executing SpendAllCrystal Command", () => () => Crystals() == 0),
            new("setenergy 7", "set energy 7", () => () => energy.EnergyCount == 7f),
            new("restoreenergy", "energy restored", () => () => energy.EnergyCount >= energy.MaxEnergy),
            new("setstarbuilding 5", "Executing SetStarCount Command", () => () => app.DataBaseHolder.m_levelDataController.GetStarCount() == 5),
            new("safe 3000", "Executing Safe Command", () => () => profiles.CurrentProfile.StrongBoxCrystalCount == 3000),
            new("clearAllBoosters", "All Booster have been reseted", () =>
            {
                profiles.IncreaseBoostCount(ConsumableLevelBoostType.Hint, 3);
                profiles.IncreaseBoostCount(NonConsumableLevelBoostType.Magnet, 2);
                return () => Enum.GetValues<ConsumableLevelBoostType>().All(b => profiles.GetBoostCount(b) == 0)
                    && Enum.GetValues<NonConsumableLevelBoostType>().All(b => profiles.GetBoostCount(b) == 0);
            }),
            new("unlimaddtime", "Unlim Add Time Enable", () => () => unlimited.IsEnaleBoost<IUnlimAddTime>()),
            new("unlimmagnite", "Unlim Magnite Enable", () => () => unlimited.IsEnaleBoost<IUnlimMagnet>()),
            new("unlimwildcart", "Unlim WildCart Enable", () => () => unlimited.IsEnaleBoost<IUnlimWildCard>()),
            new("group None", "Changed experiment group to None", () => () => config.ExperimentGroup == "None" && state.GetStateStringValue(k.FC_EXPERIMENT_NAME_KEY) == "None"),
            new("group Nobody", "Error. Group Nobody was not found in available groups", () => () => config.ExperimentGroup == "None"),
            new("testcharge off", "Testing charge is off", () => () =>
            {
                chargesWithout = rewardedAds.MotivationTriggerCharges(MotivationTriggerType.RewardHint);
                return true;
            }),
            new("testcharge on", "Testing charge is on", () => () => rewardedAds.MotivationTriggerCharges(MotivationTriggerType.RewardHint) == chargesWithout + 1),
            new("inter off", "Interstitial is off", () => () => !ads.IsInterstitialEnabled),
            new("inter on", "Interstitial is on", () => () => ads.IsInterstitialEnabled),
            new("removeState", "Complete", () =>
            {
                state.SetState(k.TUTORIAL_KEY_DOUBLEHEAP, 1);
                return () => !state.HasKey(k.TUTORIAL_KEY_DOUBLEHEAP);
            }),
            new("dayreset", "Daily rewards resetted", () =>
            {
                state.SetState(k.DAILY_CALENDAR_REWARD_LAST_VISIT_DATETIME_KEY, "2026-01-01");
                return () => !state.HasKey(k.DAILY_CALENDAR_REWARD_LAST_VISIT_DATETIME_KEY);
            }),
            new("shift 2", "Shift actual date for 2 days.", () =>
            {
                var before = network.Date;
                return () => (network.Date - before).TotalDays is > 1.99 and < 2.01;
            }),
            new("allowevents on", "Flowers and bags events allowed", () => () => run.Container.Resolve<GameEventsHub>().AllowsTimedEventsForDebug),
            new("help", "Registered commands:\nwinlevel\n", () => () => console.Output[^1].Contains("\nshowwindow\n", StringComparison.Ordinal)),
            new("showwindow OnShowCrownCollectionCoreLoopWindowEvent", "Raised OnShowCrownCollectionCoreLoopWindowEvent", () => () => run.World.FindObjectOfType<CrownCollectionCoreLoopWindow>() is not null),
            new("unlimenergy", "Set Unlim Energy 5min", () => () => energy.IsEnergyUnlimit()),
        };

        run.Host.PressKey(Key.BackQuote);
        foreach (var row in rows)
        {
            var effect = row.Effect();
            run.Host.TypeText(row.Line);
            run.Host.PressKey(Key.Enter);
            run.Step();

            Assert.True(console.Output[^1].StartsWith(row.Answer, StringComparison.Ordinal), $"'{row.Line}' answered '{console.Output[^1]}'");
            Assert.True(effect(), $"'{row.Line}' answered but did not do what it says");
            Assert.Equal(string.Empty, console.CommandLine);
        }

        Assert.DoesNotContain(run.LinesSnapshot(), l => l.Contains("not connected", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("addcrystal lots", "'lots'", "Executing AddCrystal Command")]
    [InlineData("setenergy", "Index was outside the bounds", "set energy")]
    public void A_line_that_cannot_run_says_why_prints_no_answer_and_stays_to_be_corrected(string line, string reason, string answer)
    {
        using var run = new ApplicationRun(isDebugMode: true);
        var console = run.World.FindObjectOfType<Console>()!;

        run.Host.PressKey(Key.BackQuote);
        run.Host.TypeText(line);
        run.Host.PressKey(Key.Enter);
        run.Step();

        Assert.Contains(console.Output, e => e.Contains(reason, StringComparison.Ordinal));
        Assert.DoesNotContain(console.Output, e => e.StartsWith(answer, StringComparison.Ordinal));
        Assert.Equal(line, console.CommandLine);
        Assert.Equal(line, console.History[^1]);
    }

    [Fact]
    public void Lines_given_with_the_console_option_wait_for_the_main_menu_of_a_start_spread_over_frames()
    {
        const string line = "addcrystal 123";
        StagedStart? start = null;
        using var run = new ApplicationRun(
            isDebugMode: true,
            beforeStart: world => world.GetService<HostOptions>()!.ConsoleCommands.Add(line),
            changeMain: context =>
            {
                start = context.StagedStart = new StagedStart(TimeSpan.FromMilliseconds(2), TickingClock.Create());
                return context;
            });
        bool Ran() => run.LinesSnapshot().Contains("[Console] > " + line);
        bool MenuShown() => run.World.FindObjectOfType<SplashScreen>() is { IsComplete: true } || run.World.FindObjectOfType<MainMenu>() is not null;

        Assert.True(run.Host.StepUntil(
            () =>
            {
                Assert.False(Ran() && !(start!.IsFinished && MenuShown()), "the line ran before the start-up was over");
                return Ran();
            },
            5000));
        Assert.Single(run.LinesSnapshot(), l => l == "[Console] > " + line);
        Assert.Contains("[Console] Executing AddCrystal Command", run.LinesSnapshot());
    }
}
