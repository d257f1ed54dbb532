/*
 * Drives a single Console through its command lines, its input line and the host's keys and
 * clicks, with the game behind it replaced by a recording bus and a fake set of services. The
 * constructor wires these together before each test, so a test usually runs a line and then
 * compares up to three things: the returned answer, m_raised for bus events and m_services.Calls
 * for service calls. ExecuteCommand returns the answer or lets the exception out, while Submit
 * runs CommandLine, writes to Output and History and reports failure as false. Tests that need a
 * console at an earlier stage dispose m_host and build their own host.
 */
namespace Lanternmoor.Game.Tests.App.DebugConsole;

public sealed class ConsoleTests : HostTests
{
    private readonly EventHolder m_bus = new();
    private readonly FakeConsoleServices m_services = new();
    /// <summary>
    /// Bus events as text, one line each in the order raised, so a test can compare the order
    /// across different events with a single list.
    /// </summary>
    private readonly List<string> m_raised = new();
    private readonly Console m_console;

    /// <summary>
    /// Subscribes to the bus before the console exists, then sets mode, bus and services before the
    /// first frame is stepped, so whatever the console does in that frame already finds them.
    /// </summary>
    public ConsoleTests()
    {
        m_bus.OnConsoleLoseLevelEvent += v => m_raised.Add($"lose {v}");
        m_bus.OnWinNewLevelCommandEvent += s => m_raised.Add($"win {s}");
        m_bus.OnUnloadLevelEvent += () => m_raised.Add("unload");
        // Writes the number asked for, the model's own number, the count of boosters and the
        // cycled flag, so "load 502 502 0 False" is level 502 without boosters.
        m_bus.OnLevelLoadEvent += (n, model, boosts, cycled) => m_raised.Add($"load {n} {model.LevelNumber} {boosts.Count} {cycled}");
        m_bus.OnAddHintEvent += n => m_raised.Add($"hint {n}");
        m_bus.OnSetCameraMinMaxZoomEvent += (min, max) => m_raised.Add($"zoom {min} {max}");
        m_bus.OnGenerateNextPersonalOfferEvent += () => m_raised.Add("offer");
        m_bus.OnDateShiftEvent += () => m_raised.Add("shift");

        m_console = new GameObject("Console").AddComponent<Console>();
        m_console.IsDebugMode = true;
        m_console.EventHolder = m_bus;
        m_console.Services = m_services;
        m_host.StepFrame();
    }

    [Fact]
    public void A_line_runs_its_command_whatever_the_case_of_its_name()
    {
        Assert.Equal("Executing WinLevel Command", m_console.ExecuteCommand("WINLEVEL 700"));

        // A score of 700 raises a lose event before the win, whereas the default of 1500 in the
        // next test raises the win alone.
        Assert.Equal(new[] { "lose 2", "win 700" }, m_raised);
    }

    /// <summary>
    /// The rows separate a bad argument from a missing one. "winlevel abc" reads the word as 0 and
    /// still goes on, "winlevel" alone takes 1500, and a zoom with one unreadable bound raises
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("winlevel abc", new[] { "lose 2", "win 0" })]
    [InlineData("winlevel", new[] { "win 1500" })]
    [InlineData("loselevel", new[] { "lose 5" })]
    [InlineData("addhint 3", new[] { "hint 3" })]
    [InlineData("setminmaxzoom 2 8", new[] { "zoom 2 8" })]
    [InlineData("setminmaxzoom 2.5 x", new string[0])]
    public void Commands_raise_their_bus_events(string line, string[] raised)
    {
        m_console.ExecuteCommand(line);

        Assert.Equal(raised, m_raised);
    }

    [Theory]
    [InlineData("group None", "feature configuration")]
    [InlineData("unlimaddtime", "unlimited boosters")]
    [InlineData("unlimwildcart", "unlimited boosters")]
    [InlineData("addcrystal 5", "profile container")]
    [InlineData("setenergy 3", "energy")]
    public void A_command_whose_service_is_missing_fails_naming_it_and_answers_nothing(string line, string service)
    {
        // Built around null, these services have no game behind them, so each line must fail at
        // the service it needs and name it.
        m_console.Services = new ConsoleServices(null);

        var error = Assert.Throws<InvalidOperationException>(() => m_console.ExecuteCommand(line));
        Assert.Contains("The " + service + " is not connected", error.Message, StringComparison.Ordinal);

        m_console.CommandLine = line;
        Assert.False(m_console.Submit());
        // The newest entry is still the echoed line, so neither an answer nor an error text was
        // written after it.
        Assert.Equal(line + "\n", m_console.Output[^1]);
        Assert.Equal(line, m_console.CommandLine);
    }

    [Fact]
    public void Loadlevel_counts_levels_from_one_and_loads_without_boosters()
    {
        // The typed number is one higher than the key: "loadlevel 1" looks up level 0, and the
        // event below carries 0 as well.
        m_services.Levels[0] = new LevelModel { LevelNumber = 0 };

        Assert.Equal("loading level: 1", m_console.ExecuteCommand("loadlevel 1"));
        // The old level has to be unloaded before the new one is asked for; the list compares that
        // order too.
        Assert.Equal(new[] { "unload", "load 0 0 0 False" }, m_raised);

        // A load from the main menu has no in-game panel yet; the level's clock and boosters live on it.
        Assert.Equal(1, m_services.InGamePanelRequests);
    }

    [Fact]
    public void Loadlegacy_opens_the_nth_first_generation_level_of_a_kind_counted_from_zero()
    {
        // Two levels are "pairs", at places 0 and 2 of the list. The index counts within the kind,
        // so "pairs 1" skips the "ice" level and gives 502, and the event carries that level
        // number and not the index.
        m_services.LegacyLevelList.AddRange(
        [
            new LevelModel { LevelNumber = 500, m_type = "pairs", m_typeGP = "HiddenObject" },
            new LevelModel { LevelNumber = 501, m_type = "ice", m_typeGP = "HiddenObject" },
            new LevelModel { LevelNumber = 502, m_type = "pairs", m_typeGP = "HiddenObject" },
        ]);

        Assert.Equal("loading first-generation level: pairs 1 (level 502)", m_console.ExecuteCommand("loadlegacy pairs 1"));
        Assert.Equal(new[] { "unload", "load 502 502 0 False" }, m_raised);
        Assert.Equal(1, m_services.InGamePanelRequests);

        // A kind or an index the scenario lacks loads nothing.
        m_raised.Clear();
        Assert.Equal("no first-generation level pairs 2 (2 of that kind)", m_console.ExecuteCommand("loadlegacy pairs 2"));
        // The kind is compared with its capitals, unlike a command's name, so "Pairs" matches none
        // of the three levels.
        Assert.Equal("no first-generation level Pairs 0 (0 of that kind)", m_console.ExecuteCommand("loadlegacy Pairs 0"));
        Assert.Equal("not enough arguments", m_console.ExecuteCommand("loadlegacy pairs"));
        // Not even "unload" was raised, so a refused line leaves the current level in place.
        Assert.Empty(m_raised);
    }

    /// <summary>
    /// Answers are compared character by character, so the capital in "Not enough arguments" and
    /// the spelling of each line count. In "group  None " the two spaces enclose an empty first
    /// argument, which is why the answer names no group. "INTER ON" shows that the case of this
    /// argument is ignored as well.
    /// </summary>
    [Theory]
    [InlineData("loadlevel", "not enough arguments")]
    [InlineData("addcrystal", "not enough arguments")]
    [InlineData("inter", "not enough arguments")]
    [InlineData("setminmaxzoom 2", "Not enough arguments")]
    [InlineData("shift", "Not enough arguments")]
    [InlineData("group", "Not enough arguments")]
    [InlineData("startevent", "USAGE: startevent [type_id]")]
    [InlineData("stopevent", "USAGE: stopevent [type_id]")]
    [InlineData("allowevents", "USAGE: allowevents on|off")]
    [InlineData("allowevents maybe", "USAGE: allowevents on|off")]
    [InlineData("setminmaxzoom a 8", "Wrong input")]
    [InlineData("setfps fast", "Argument error")]
    [InlineData("hierarchy deep", "Incorrect parameter, it must be positive integer")]
    [InlineData("testcharge maybe", "syntax error. Unknown word maybe")]
    [InlineData("INTER ON", "Interstitial is on")]
    [InlineData("halloween on", "Helloweenon")]
    [InlineData("closetutorial", "closing current totorial step")]
    [InlineData("group  None ", "Error. Group  was not found in available groups")]
    [InlineData("teleport home", "command not found")]
    public void Commands_answer_with_their_exact_lines(string line, string answer)
    {
        Assert.Equal(answer, m_console.ExecuteCommand(line));
    }

    /// <summary>
    /// These commands let the exception out where others answer with a line. "2.5" fails because
    /// addhint wants a whole number, and "setfps" fails with no argument although "setfps fast"
    /// gets the answer "Argument error". ThrowsAny is used because the type differs with the cause.
    /// </summary>
    [Theory]
    [InlineData("loadlevel one")]
    [InlineData("addhint 2.5")]
    [InlineData("setenergy")]
    [InlineData("setfps")]
    public void A_bad_strict_number_or_an_unchecked_missing_argument_makes_the_command_fail(string line)
    {
        Assert.ThrowsAny<Exception>(() => m_console.ExecuteCommand(line));
    }

    [Fact]
    public void A_failing_line_logs_no_answer_and_stays_in_the_input_line_and_the_history()
    {
        // Captures only exceptions logged while the line runs; errors.Lines must stay empty
        // further down.
        using var errors = new LogCapture(LogType.Exception);
        m_console.CommandLine = "loadlevel one";
        Assert.False(m_console.Submit());

        Assert.Equal("loadlevel one", m_console.CommandLine);
        Assert.Equal(new[] { "loadlevel one" }, m_console.History);
        // A word where a number belongs is said in the console, not logged as the game's exception.
        Assert.Equal("loadlevel one\n", m_console.Output[^2]);
        Assert.StartsWith("A number was expected", m_console.Output[^1], StringComparison.Ordinal);
        Assert.Empty(errors.Lines);
        Assert.Empty(m_raised);
    }

    [Fact]
    public void A_line_typed_twice_in_a_row_enters_the_history_once_and_the_arrows_walk_it()
    {
        // Only neighbouring repeats are merged: help, help, exit, help is kept as help, exit,
        // help, because exit stands between the last two.
        foreach (var line in new[] { "help", "help", "exit", "help" })
        {
            m_console.CommandLine = line;
            Assert.True(m_console.Submit());
        }

        Assert.Equal(new[] { "help", "exit", "help" }, m_console.History);
        Assert.Equal(string.Empty, m_console.CommandLine);

        // A submitted line puts the walk past the newest entry. Two steps up give help and then
        // exit, one step down gives help again, and a further step down leaves the history and
        // empties the line.
        m_console.HistoryUp();
        m_console.HistoryUp();
        Assert.Equal("exit", m_console.CommandLine);
        m_console.HistoryDown();
        Assert.Equal("help", m_console.CommandLine);
        m_console.HistoryDown();
        Assert.Equal(string.Empty, m_console.CommandLine);
    }

    /// <summary>
    /// A match is replaced by the registered name and a space, ready for an argument. Registration
    /// order decides between several: an empty line gives winlevel, and "ad" gives addhint although
    /// addcrystal also fits. Without a match the line stays as typed.
    /// </summary>
    [Theory]
    [InlineData("", "winlevel ")]
    [InlineData("ad", "addhint ")]
    [InlineData("SET", "setfps ")]
    [InlineData("spend", "spendAllcrystals ")]
    [InlineData("spendAll", "spendAll")]
    [InlineData("zz", "zz")]
    public void Tab_completes_to_the_first_registered_name_that_starts_with_the_line(string typed, string completed)
    {
        m_console.CommandLine = typed;
        m_console.Complete();

        Assert.Equal(completed, m_console.CommandLine);
    }

    [Fact]
    public void The_output_keeps_the_newest_hundred_entries()
    {
        for (var i = 1; i <= 150; i++)
        {
            m_console.Log("line " + i);
        }

        Assert.Equal(100, m_console.Output.Count);
        Assert.Equal("line 51\n", m_console.Output[0]);
        Assert.Equal("line 150\n", m_console.Output[^1]);
    }

    [Fact]
    public void Help_lists_every_registered_command_in_registration_order()
    {
        var lines = m_console.ExecuteCommand("help").Split('\n');

        Assert.Equal("Registered commands:", lines[0]);
        Assert.NotEmpty(m_console.WorldLog.RegisteredCommandNames);
        // The answer ends with a newline, so Split leaves an empty last element; the range drops
        // it together with the heading.
        Assert.Equal(m_console.WorldLog.RegisteredCommandNames, lines[1..^1]);
        Assert.Equal("winlevel", lines[1]);
    }

    [Fact]
    public void Registering_a_name_twice_is_a_failure()
    {
        // The console registered "help" when it was set up, so this is the second use of the name
        // and must not replace the first.
        Assert.Throws<InvalidOperationException>(() => m_console.WorldLog.RegisterCommand("help", _ => "again"));
    }

    [Fact]
    public void Outside_debug_mode_every_command_is_refused_and_the_keys_do_nothing()
    {
        // Switched off after the console has started, so the mode has to be looked at for each
        // command and key, not just once at the start.
        m_console.IsDebugMode = false;

        Assert.Equal(Console.DebugModeOnly, m_console.ExecuteCommand("winlevel 700"));
        // One refused line would go to the bus and this one to the services, so both records are
        // checked for being empty below.
        Assert.Equal(Console.DebugModeOnly, m_console.ExecuteCommand("addcrystal 100000"));
        m_host.PressKey(Key.BackQuote);

        Assert.Empty(m_raised);
        Assert.Empty(m_services.Calls);
        Assert.False(m_console.visible);
        Assert.False(m_host.IsTextVisible("Registered commands"));
    }

    [Fact]
    public void The_backquote_key_opens_the_console_and_a_typed_line_runs_on_return()
    {
        m_host.PressKey(Key.BackQuote);
        Assert.True(m_console.visible);

        // Typing reaches the input line only while the console is open, which is why the key press
        // and its check come first.
        m_host.TypeText("help");
        m_host.PressKey(Key.Enter);

        Assert.True(m_host.IsTextVisible("Registered commands:"));
        Assert.True(m_host.IsTextVisible("winlevel"));

        m_host.PressKey(Key.BackQuote);
        Assert.False(m_console.visible);
        Assert.False(m_host.IsTextVisible("Registered commands:"));
    }

    [Fact]
    public void A_double_click_in_the_top_left_corner_toggles_the_console()
    {
        // Screen height grows upwards here: 20 from the left and 20 below the top edge lies inside
        // the corner.
        var corner = new System.Numerics.Vector2(20, m_host.World.Screen.Height - 20);
        m_host.Click(corner);
        // One click must do nothing; the toggle needs the second click at the same spot.
        Assert.False(m_console.visible);
        m_host.Click(corner);
        Assert.True(m_console.visible);
    }

    [Fact]
    public void Lines_given_for_start_up_run_once_after_the_first_frames()
    {
        // A GameObject is created without naming a world, so the fixture's host is closed first
        // and the console lands in the new host's world.
        m_host.Dispose();
        using var host = new HeadlessHost();
        var console = new GameObject("Console").AddComponent<Console>();
        console.IsDebugMode = true;
        console.Services = m_services;
        console.QueueStartupCommand("addcrystal 250");
        console.QueueStartupCommand("getscore");
        // Three frames leave room for the queue to run a second time, yet the calls below show
        // each line once and in order. "getscore" without a number asks for -1.
        host.StepFrames(3);

        Assert.Equal(new[] { "crystals 250", "user data LevelNumber-1" }, m_services.Calls);
        Assert.Contains("Executing AddCrystal Command\n", console.Output);
    }

    [Fact]
    public void Lines_logged_before_a_console_exists_become_its_first_entry()
    {
        m_host.Dispose();
        using var host = new HeadlessHost();
        var log = ConsoleLog.Of(host.World);
        log.LOG("[Tests] early one");
        log.LOG("[Tests] early two");
        var console = new GameObject("Console").AddComponent<Console>();

        Assert.Same(log, console.WorldLog);
        Assert.Same(console, log.Instance);
        // The lines logged early are joined into one entry. Only its end is compared, since other
        // lines may have been logged while the host was set up.
        Assert.EndsWith("[Tests] early one\n[Tests] early two\n", console.Output[0], StringComparison.Ordinal);
        // The waiting text is handed over and cleared, so it cannot be shown twice; later lines go
        // straight to Output.
        Assert.Empty(log.PreinitLog);
        log.LOG("[Tests] later");
        Assert.Equal("[Tests] later\n", console.Output[^1]);
    }

    [Fact]
    public void A_log_of_another_world_or_of_no_world_never_reaches_the_console()
    {
        using var capture = new LogCapture();
        // Made directly and not through ConsoleLog.Of, so it belongs to no world and has no
        // console to pass lines to.
        var other = new ConsoleLog();
        other.LOG("[Tests] elsewhere");
        ConsoleLog.Of(m_console.GameObject.World).LOG("[Tests] here");

        Assert.DoesNotContain(m_console.Output, entry => entry.Contains("elsewhere", StringComparison.Ordinal));
        Assert.Equal("[Tests] here\n", m_console.Output[^1]);
        // Without a console the line waits in PreinitLog, and it still reaches the general log
        // with the "[Console] " prefix.
        Assert.Equal("[Tests] elsewhere\n", other.PreinitLog);
        Assert.Contains("[Console] [Tests] elsewhere", capture.Lines);
    }

    [Fact]
    public void Setfps_sets_the_target_frame_rate_and_minus_one_leaves_it_to_the_display()
    {
        Assert.Equal("Target FPS changed", m_console.ExecuteCommand("setfps 30"));
        Assert.Equal(30, Time.TargetFrameRate);
        m_console.ExecuteCommand("setfps -1");
        Assert.Equal(-1, Time.TargetFrameRate);
    }

    [Fact]
    public void Hierarchy_lists_objects_up_to_a_depth_ordered_by_their_own_name_then_their_ancestors()
    {
        // Builds two trees, Map/Door and Gate/Door/Arch, so that two objects share the name Door
        // under different parents, and Arch lies at depth 3.
        var map = new GameObject("Map");
        new GameObject("Door", map.Transform);
        new GameObject("Arch", new GameObject("Door", new GameObject("Gate").Transform).Transform);

        var top = m_console.ExecuteCommand("hierarchy 1");
        var two = m_console.ExecuteCommand("hierarchy 2");

        Assert.Contains("Map\n", top);
        Assert.DoesNotContain("\t", top);
        // Lines are sorted by the object's own name, not grouped under the parent, so the two
        // Doors stand side by side. The tabs give the depth below the root: one for Door, two for
        // Arch.
        Assert.Contains("\tDoor\n\tDoor\n", two);
        Assert.DoesNotContain("Arch", two);
        Assert.Contains("\t\tArch\n", m_console.ExecuteCommand("hierarchy 3"));
        Assert.Equal(string.Empty, m_console.ExecuteCommand("hierarchy 0"));
    }

    /// <summary>
    /// Objects are told apart by their own name and those of their ancestors. Both children here
    /// have the chain Twins, Same, so the listing throws; the Doors of the previous test differ in
    /// their parents and pass.
    /// </summary>
    [Fact]
    public void Two_objects_with_the_same_chain_of_names_make_hierarchy_fail()
    {
        var parent = new GameObject("Twins");
        new GameObject("Same", parent.Transform);
        new GameObject("Same", parent.Transform);

        Assert.Throws<InvalidOperationException>(() => m_console.ExecuteCommand("hierarchy 2"));
    }

    /// <summary>
    /// Each row must cause exactly one service call. The rows also fix the defaults: unlimited
    /// energy runs for 5 minutes, unlimited boosters for 2 and an event for 6 hours. A type that is
    /// not a number, such as "cups", is passed on as None. removeState and dayreset take no key and
    /// remove a fixed one.
    /// </summary>
    [Theory]
    [InlineData("setstarbuilding 40", "stars 40")]
    [InlineData("setenergy 7", "energy 7")]
    [InlineData("addcrystal 500", "crystals 500")]
    [InlineData("spendAllcrystals", "spend crystals")]
    [InlineData("safe 4990", "safe 4990")]
    [InlineData("restoreenergy", "restore energy")]
    [InlineData("unlimenergy", "unlimited energy 5")]
    [InlineData("unlimmagnite", "unlimited Magnet 2")]
    [InlineData("unlimwildcart", "unlimited TrippleWildcard 2")]
    [InlineData("startevent 2", "start Bags 6h")]
    [InlineData("startevent cups", "start None 6h")]
    [InlineData("stopevent 3", "stop Cups")]
    [InlineData("allowevents on", "allow events True")]
    [InlineData("allowevents OFF", "allow events False")]
    [InlineData("finishevents", "finish events")]
    [InlineData("removeState", "remove 'DoubleHeapLevel_Tutorial'")]
    [InlineData("dayreset", "remove 'daily_calendar_reward_last_visit_datetime'")]
    [InlineData("inter off", "interstitial False")]
    [InlineData("getscore 12", "user data LevelNumber12")]
    [InlineData("adtest", "mediation debugger")]
    [InlineData("clearAllBoosters", "clear boosters")]
    public void Cheat_commands_act_on_their_service(string line, string call)
    {
        m_console.ExecuteCommand(line);

        Assert.Equal(new[] { call }, m_services.Calls);
    }

    [Fact]
    public void Testcharge_goes_over_every_advertisement_trigger_in_order()
    {
        Assert.Equal("Testing charge is on", m_console.ExecuteCommand("testcharge ON"));

        // The expected lines come from the enum itself, in the order of its values, so a new
        // trigger is covered without a change here.
        Assert.Equal(Enum.GetValues<MotivationTriggerType>().Select(t => $"charge {t} True"), m_services.Calls);
    }

    [Fact]
    public void Testproduct_buys_every_listed_product_but_the_seasonal_ones_one_after_another()
    {
        // Two seasonal products stand between two ordinary ones, so skipping them must not end the
        // run: RoyalClub is still bought.
        m_services.ProductList.AddRange(new[] { ProductID.CrystalPack_1, ProductID.HalloweenOffer, ProductID.NewYearCrystalExclusiveOffer_2, ProductID.RoyalClub });

        Assert.Equal("Products test executed", m_console.ExecuteCommand("testproduct"));
        Assert.Equal(new[] { "buy CrystalPack_1", "buy RoyalClub" }, m_services.Calls);
    }

    [Fact]
    public void Offer_generates_the_next_offer_n_times_and_shows_the_stored_offer_each_time()
    {
        m_services.State["personal_offer_last_offer_json"] = "{\"price\":5}";

        // Each round adds the stored text and a blank line, so two rounds give it twice. A count
        // of -1 runs no round and answers with nothing.
        Assert.Equal("{\"price\":5}\n\n{\"price\":5}\n\n", m_console.ExecuteCommand("offer 2"));
        Assert.Equal(new[] { "offer", "offer" }, m_raised);
        Assert.Equal(string.Empty, m_console.ExecuteCommand("offer -1"));
    }

    [Fact]
    public void Shift_reports_both_dates_before_and_after_and_the_time_zone_in_whole_hours()
    {
        var answer = m_console.ExecuteCommand("shift 2");

        // The fake's dates both move with the day shift, so the date after the command is two days
        // later than the one before.
        Assert.StartsWith("Shift actual date for 2 days.\nServer date. before shift: 03/01/2024 00:00:00, after shift: 03/03/2024 00:00:00 \n", answer, StringComparison.Ordinal);
        // The fake's offset is 150 minutes, which is two and a half hours; the half is dropped and
        // 2 is shown.
        Assert.EndsWith("Local time zone: 2 \n", answer, StringComparison.Ordinal);
        Assert.Equal(new[] { "shift" }, m_raised);
    }

    [Fact]
    public void Poolwindow_names_every_pooled_window()
    {
        m_services.Windows.AddRange(new[] { "ShopWindow (ShopWindow)", "PendingWindow (PendingWindow)" });

        Assert.Equal("Windows in pool: \n<<< ShopWindow (ShopWindow) >>> \n<<< PendingWindow (PendingWindow) >>> \n", m_console.ExecuteCommand("poolwindow"));
    }

    [Fact]
    public void Clr_empties_the_output()
    {
        m_console.Log("something");
        Assert.Equal(string.Empty, m_console.ExecuteCommand("clr"));
        Assert.Empty(m_console.Output);
    }
}
