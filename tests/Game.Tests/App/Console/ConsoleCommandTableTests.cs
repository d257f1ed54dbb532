/*
 * Runs the console inside a started debug game and checks what its lines print and do. The large
 * test takes a table of rows through one shared run, so a row can build on the state left by
 * earlier ones. For each row it calls Effect, which prepares state and returns the check, then
 * types the line, gathers the new output into answers, and runs the check. The other tests start a
 * run of their own for fast typing, for lines that fail and for lines given at start-up.
 */
using Lanternmoor.Game.Tests.App.Start;
using Lanternmoor.Tests.Support;

namespace Lanternmoor.Game.Tests.App.DebugConsole;

/// <summary>
/// The console of a debug game, typed into as a tester does: every registered command has a row (line typed, answer
/// printed, effect seen in the service it reaches or, for the commands that only tell the bus, the event the level,
/// tutorial, map camera or offers hear). A line that cannot run says why and prints no answer.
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
        var profiles = app.DataBaseHolder.m_profilesContainer;
        var state = app.DataBaseHolder.m_gameState;
        var energy = app.EnergyController;
        var unlimited = run.Container.Resolve<UnlimBoostHub>();
        var config = app.FeatureConfigManager;
        var rewardedAds = app.MotivationADSHolder;
        var ads = app.ADSController;
        var network = run.Container.Resolve<GameEventsHub>().NetworkTime!;
        // Goes through CurrentProfile at each call, so a check reads the present balance and not
        // the one from the set-up.
        int Crystals() => profiles.CurrentProfile.CristalCount;
        // Written by the "testcharge off" row and read by the "testcharge on" row, which expects
        // one charge more, so those two must keep their order.
        var chargesWithout = 0;
        var seasons = run.Container.Resolve<SpecialEventsHolder>();
        var hub = run.Container.Resolve<GameEventsHub>();

        // What the commands that only tell the bus reach: the level, the tutorial, the map's camera and the offers
        // listen to these events where they are up.
        var heard = new List<string>();
        var bus = app.EventHolder;
        // The handlers turn an event and its arguments into text that a row can compare. Invariant
        // formatting keeps 0.5 written with a point whatever the machine's culture.
        bus.OnConsoleLoseLevelEvent += v => heard.Add(FormattableString.Invariant($"lose {v}"));
        bus.OnWinNewLevelCommandEvent += v => heard.Add(FormattableString.Invariant($"win {v}"));
        bus.OnAddHintEvent += v => heard.Add(FormattableString.Invariant($"hint {v}"));
        bus.OnAddWatchEvent += v => heard.Add(FormattableString.Invariant($"watch {v}"));
        bus.OnCloseStepTutorialEvent += () => heard.Add("close step");
        bus.OnSetCameraMinMaxZoomEvent += (min, max) => heard.Add(FormattableString.Invariant($"zoom {min} {max}"));
        bus.OnSetCameraPanSpeedXYEvent += (x, y) => heard.Add(FormattableString.Invariant($"pan {x} {y}"));
        bus.OnSetCameraZoomSpeedEvent += v => heard.Add(FormattableString.Invariant($"zoom speed {v}"));
        bus.OnSetCameraDecelerationRateEvent += v => heard.Add(FormattableString.Invariant($"deceleration {v}"));
        bus.OnGenerateNextPersonalOfferEvent += () => heard.Add("offer");
        bus.OnShowPendingWindowEvent += () => heard.Add("pending");
        bus.OnUnloadLevelEvent += () => heard.Add("unload");
        // For "loadlevel 2" this records "load 1 1 0 False": both level numbers are one below the
        // typed one, with no boosts and cycled false.
        bus.OnLevelLoadEvent += (n, model, boosts, cycled) => heard.Add(FormattableString.Invariant($"load {n} {model.LevelNumber} {boosts.Count} {cycled}"));
        // Works in two stages: the record is cleared when Heard is called, before the line is
        // typed, and compared when the returned check runs. The match covers order and number, so
        // "winlevel 2000" must give "lose 2" and then "win 2000" with nothing else heard.
        Func<bool> Heard(params string[] events)
        {
            heard.Clear();
            return () => heard.SequenceEqual(events);
        }


        // The entries the typed line left: its answer among them. Lines the game's other threads log (the network
        // clock, downloads) may land beside it at any moment, so the answer is looked for, not taken as the last entry.
        var answers = new List<string>();
        // Reads answers at the moment it is called. The loop refills that same list for each row,
        // so a check written here sees the output of its own line.
        bool Answered(Func<string, bool> check) => answers.Any(check);

        // The order of the rows matters. "group Nobody" expects the group None set just before it,
        // "poolwindow" looks for the window that "showwindow" opened, and "halloween off" and
        // "stopevent 2" undo the rows ahead of them. A new row should go where its effect does not
        // disturb a later check.
        var rows = new Row[]
        {
            new("addcrystal 500", "Executing AddCrystal Command", () =>
            {
                // Taken before the line is typed, so the check measures a gain of 500 whatever the
                // balance was.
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
                // Gives the profile some boosts first; otherwise the zero counts could simply mean
                // that there was nothing to clear.
                profiles.IncreaseBoostCount(ConsumableLevelBoostType.Hint, 3);
                profiles.IncreaseBoostCount(NonConsumableLevelBoostType.Magnet, 2);
                return () => Enum.GetValues<ConsumableLevelBoostType>().All(b => profiles.GetBoostCount(b) == 0)
                    && Enum.GetValues<NonConsumableLevelBoostType>().All(b => profiles.GetBoostCount(b) == 0);
            }),
            new("unlimaddtime", "Unlim Add Time Enable", () => () => unlimited.IsEnaleBoost<IUnlimAddTime>()),
            new("unlimmagnite", "Unlim Magnite Enable", () => () => unlimited.IsEnaleBoost<IUnlimMagnet>()),
            new("unlimwildcart", "Unlim WildCart Enable", () => () => unlimited.IsEnaleBoost<IUnlimWildCard>()),
            new("group None", "Changed experiment group to None", () => () => config.ExperimentGroup == "None" && state.GetStateStringValue(GlobalConst.FC_EXPERIMENT_NAME_KEY) == "None"),
            new("group Nobody", "Error. Group Nobody was not found in available groups", () => () => config.ExperimentGroup == "None"),
            new("testcharge off", "Testing charge is off", () => () =>
            {
                // Read inside the check, after the command has switched the test charge off, to
                // serve as the base for the next row. The check then returns true, so this row by
                // itself tests nothing beyond its answer.
                chargesWithout = rewardedAds.MotivationTriggerCharges(MotivationTriggerType.RewardHint);
                return true;
            }),
            new("testcharge on", "Testing charge is on", () => () => rewardedAds.MotivationTriggerCharges(MotivationTriggerType.RewardHint) == chargesWithout + 1),
            new("inter off", "Interstitial is off", () => () => !ads.IsInterstitialEnabled),
            new("inter on", "Interstitial is on", () => () => ads.IsInterstitialEnabled),
            new("removeState", "Complete", () =>
            {
                // The key has to exist beforehand, or its absence afterwards would prove nothing.
                state.SetState(GlobalConst.TUTORIAL_KEY_DOUBLEHEAP, 1);
                return () => !state.HasKey(GlobalConst.TUTORIAL_KEY_DOUBLEHEAP);
            }),
            new("dayreset", "Daily rewards resetted", () =>
            {
                // As with "removeState", the key is put there so that its removal can be seen.
                state.SetState(GlobalConst.DAILY_CALENDAR_REWARD_LAST_VISIT_DATETIME_KEY, "2026-01-01");
                return () => !state.HasKey(GlobalConst.DAILY_CALENDAR_REWARD_LAST_VISIT_DATETIME_KEY);
            }),
            new("shift 2", "Shift actual date for 2 days.", () =>
            {
                // The clock runs on between the two readings, so the shift is accepted within 0.01
                // day of 2, about 14 minutes either way.
                var before = network.Date;
                return () => (network.Date - before).TotalDays is > 1.99 and < 2.01;
            }),
            new("allowevents on", "Flowers and bags events allowed", () => () => run.Container.Resolve<GameEventsHub>().AllowsTimedEventsForDebug),
            new("help", "Registered commands:\nwinlevel\n", () => () => Answered(a => a.Contains("\nshowwindow\n", StringComparison.Ordinal))),
            new("showwindow OnShowCrownCollectionCoreLoopWindowEvent", "Raised OnShowCrownCollectionCoreLoopWindowEvent", () => () => run.World.FindObjectOfType<CrownCollectionCoreLoopWindow>() is not null),
            new("unlimenergy", "Set Unlim Energy 5min", () => () => energy.IsEnergyUnlimit()),
            new("winlevel 2000", "Executing WinLevel Command", () => Heard("lose 2", "win 2000")),
            new("winlevel", "Executing WinLevel Command", () => Heard("win 1500")),
            new("loselevel", "Set 5s to end level.", () => Heard("lose 5")),
            new("addhint 2", "adding 2 hints", () => Heard("hint 2")),
            new("addwatch 3", "adding 3 watches", () => Heard("watch 3")),
            new("closetutorial", "closing current totorial step", () => Heard("close step")),
            new("setminmaxzoom 2 8", "Executing command", () => Heard("zoom 2 8")),
            new("setpanspeedxy 3 4", "Executing command", () => Heard("pan 3 4")),
            new("setzoomspeed 5", "Executing command", () => Heard("zoom speed 5")),
            new("setdeceleration 0.5", "Executing command", () => Heard("deceleration 0.5")),
            new("offer 1", string.Empty, () =>
            {
                // Heard is called here and not inside the check, where it would wipe the event
                // just before comparing. The row's Answer is empty and matches any entry, so the
                // real test of the text is the comparison with the offer stored in the game state.
                var offer = Heard("offer");
                return () => offer() && Answered(a => a.StartsWith(state.GetStateStringValue(GlobalConst.PERSONAL_OFFER_LAST_OFFER_JSON) + "\n\n", StringComparison.Ordinal));
            }),
            new("halloween on", "Helloweenon", () => () => seasons.GetCurrentEventsList().Exists(e => e.eventType == SpecialEventType.Halloween)),
            new("halloween off", "Helloweenoff", () => () => seasons.GetCurrentEventsList().Count == 0),
            new("startevent 2", "Executing StartEvent Command", () => () => hub.FindAvailableTimedEvent(GameEventType.Bags) is not null),
            new("stopevent 2", "Executing StopEvent Command", () => () => hub.FindActiveTimedEvent(GameEventType.Bags) is null),
            new("finishevents", "Finishing Events", () => () => hub.FindFirstActiveTimedEvent() is null && hub.FindFirstActivePermanentEvent() is null),
            new("setfps 30", "Target FPS changed", () => () => Time.TargetFrameRate == 30),
            new("setfps -1", "Target FPS changed", () => () => Time.TargetFrameRate == -1),
            new("currentresolution", "Resolution: W: ", () => () => Answered(a => a.StartsWith("Resolution: W: ", StringComparison.Ordinal) && a.Contains("; H: ", StringComparison.Ordinal))),
            new("getscreensize", "Size: W: ", () => () => Answered(a => a.StartsWith("Size: W: ", StringComparison.Ordinal) && a.Contains("; H: ", StringComparison.Ordinal))),
            new("getresolutions", "W: ", () => () => Answered(a => a.StartsWith("W: ", StringComparison.Ordinal) && a.Contains("; H: ", StringComparison.Ordinal))),
            new("hierarchy 1", string.Empty, () => () => Answered(a => a.Split('\n').Contains(console.GameObject.Transform.Root.GameObject.Name))),
            new("poolwindow", "Windows in pool: \n", () => () => Answered(a => a.StartsWith("Windows in pool: \n", StringComparison.Ordinal) && a.Contains(nameof(CrownCollectionCoreLoopWindow), StringComparison.Ordinal))),
            new("adtest", "Showing mediation debugger", () => () => true),
            new("getscore 3", "Executing GetScore Command", () => () => true),
            new("taps", "taps: none", () => () => true),
            new("signin", "Signing in the test user", () => () => true),
            new("signout", "Signed out", () => () => true),
            new("nosound", string.Empty, () => () => Answered(a => a == "\n")),
            new("exit", "exiting", () => () => console.IsAlive()),
            new("testproduct", "Products test executed", () => Heard("pending")),
            new("clr", string.Empty, () => () => console.Output.Count <= 2),
            new("loadlevel 2", "loading level: 2", () => Heard("unload", "load 1 1 0 False")),
            new("loadlegacy nosuchkind 0", "no first-generation level nosuchkind 0", () => () => true),
        };

        // The table reaches every command the console has.
        Assert.Contains("showwindow", ConsoleLog.Of(run.World).RegisteredCommandNames);
        // The first word of a row's line is its command name, compared without regard to case.
        // Except works one way: a registered command with no row fails here, while a row for an
        // unknown command is left to the answer check below. The assertion before this one keeps
        // an empty registry from passing unnoticed.
        Assert.Empty(ConsoleLog.Of(run.World).RegisteredCommandNames.Except(rows.Select(r => r.Line.Split(' ')[0]), StringComparer.OrdinalIgnoreCase));

        // The date shift reads the network time, which comes from a worker (its answer, or the device's clock once the
        // request gives up): typed before it, the shift would be measured against the device's clock.
        Assert.True(run.Host.StepUntilWithin(() => network.IsTimeInitialized), "the network time was never set");
        run.Host.PressKey(Key.BackQuote);
        foreach (var row in rows)
        {
            // Has to come before the typing, because balances and dates are read, keys are set and
            // the event record is cleared at this point.
            var effect = row.Effect();
            // Drops the output of the row before, so an old answer cannot satisfy this one.
            console.Clear();
            run.Host.TypeText(row.Line);
            run.Host.PressKey(Key.Enter);
            // The answer and the effect are expected after this single step, so a command that
            // finishes later would fail its row.
            run.Step();

            // "clr" empties the output, its own line with it.
            var output = console.Output.ToList();
            answers.Clear();
            // Keeps what follows the echo of the typed line. When the echo is gone, as after
            // "clr", IndexOf gives -1 and Skip(0) keeps the whole output.
            answers.AddRange(output.Skip(output.IndexOf(row.Line + "\n") + 1));
            // An empty Answer is a prefix of any text, but at least one entry must still be there.
            // The message lists what was printed, to show which row failed and how.
            Assert.True(Answered(a => a.StartsWith(row.Answer, StringComparison.Ordinal)), $"'{row.Line}' answered [{string.Join(" | ", answers)}]");
            Assert.True(effect(), $"'{row.Line}' answered but did not do what it says");
            // A line that ran must leave the input empty, or the next row would be typed on behind
            // it.
            Assert.Equal(string.Empty, console.CommandLine);
        }

        // Comes after the loop because it searches the log of the whole run, not the output of one
        // row.
        Assert.DoesNotContain(run.LinesSnapshot(), l => l.Contains("not connected", StringComparison.Ordinal));
    }

    [Fact]
    public void A_line_typed_in_the_frame_of_its_Enter_keeps_every_letter()
    {
        using var run = new ApplicationRun(isDebugMode: true);
        var console = run.World.FindObjectOfType<Console>()!;
        run.Host.PressKey(Key.BackQuote);
        run.Host.TypeText("addcrys");

        // The last letters and Enter arrive in one frame, as they do under fast typing.
        foreach (var c in "tal 5")
        {
            run.Host.Input.Type(c);
        }

        run.Host.PressKey(Key.Enter);
        run.Step();

        // History shows the command as it was submitted, so letters that missed the Enter of their
        // frame would appear here as a shortened line. Losing the 5 would leave no amount to
        // parse, which the next assertion looks for in the log.
        Assert.Equal("addcrystal 5", console.History[^1]);
        Assert.DoesNotContain(run.LinesSnapshot(), l => l.Contains("FormatException", StringComparison.Ordinal));
    }

    /// <summary>
    /// The rows fail in different ways: "lots" is not a number, and "setenergy" comes without its
    /// argument, so reading it runs past the end of an array. The reasons are fragments of the
    /// exception messages, which are expected in the console's output.
    /// </summary>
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
        // The input keeps a failed line, whereas the table test expects it empty after a success.
        // History takes the line in both cases.
        Assert.Equal(line, console.CommandLine);
        Assert.Equal(line, console.History[^1]);
    }

    [Fact]
    public void Lines_given_with_the_console_option_wait_for_the_main_menu_of_a_start_spread_over_frames()
    {
        const string line = "addcrystal 123";
        // Set by changeMain and read with a null-forgiving mark in the loop below, so it has to be
        // filled in by the time the line can run.
        StagedStart? start = null;
        using var run = new ApplicationRun(
            isDebugMode: true,
            beforeStart: world => world.GetService<HostOptions>()!.ConsoleCommands.Add(line),
            changeMain: context =>
            {
                // The same object goes to the context and to the local variable, so the test can
                // ask IsFinished of the very start-up that the application is using.
                start = context.StagedStart = new StagedStart(TimeSpan.FromMilliseconds(2), TickingClock.Create());
                return context;
            });
        // The echo in the log, with its "> " before the line, is taken as the sign that the line
        // has been run.
        bool Ran() => run.LinesSnapshot().Contains("[Console] > " + line);
        // Either sign is enough: a splash screen that reports itself complete, or a main menu
        // object in the world.
        bool MenuShown() => run.World.FindObjectOfType<SplashScreen>() is { IsComplete: true } || run.World.FindObjectOfType<MainMenu>() is not null;

        // The assertion sits inside the condition so that it is tested while the start-up is still
        // going on. Looking at the log afterwards would show that the line ran, but not that it
        // had waited. The 5000 bounds the wait, and running out of it fails the test.
        Assert.True(run.Host.StepUntil(
            () =>
            {
                Assert.False(Ran() && !(start!.IsFinished && MenuShown()), "the line ran before the start-up was over");
                return Ran();
            },
            5000));
        // One echo and no more, so a line handed over at start-up must not be run again by a later
        // stage.
        Assert.Single(run.LinesSnapshot(), l => l == "[Console] > " + line);
        // The echo alone shows that the line was taken up; the answer shows that the command was
        // found and carried out.
        Assert.Contains("[Console] Executing AddCrystal Command", run.LinesSnapshot());
    }
}
