using System.Text;

namespace Lanternmoor.Game;

/// <summary>
/// The console's 47 commands (and the window manager's \"showwindow\", registered after them), registered in this order (the order decides Tab completion and "help").
/// <para>
/// Numbers are read with the invariant culture. A strict number that does not parse, or an argument missing
/// where the command does not check for it, throws: the command fails, and the failure goes to the error log
/// instead of an answer. A lenient number that does not parse counts as 0. The bus events raised are the
/// catalogue's; what a command does to a service goes through <see cref="IConsoleServices"/>.
/// </para>
/// </summary>
public sealed class ConsoleCommands
{
    public const int DefaultWinScore = 1500;

    private const string NotEnough = "not enough arguments";
    private const string NotEnoughCapital = "Not enough arguments";

    /// <summary>The seasonal offers the product test leaves out.</summary>
    private static readonly ProductID[] s_seasonalProducts =
    {
        ProductID.HalloweenOffer,
        ProductID.HelloweenCrystalExclusiveOffer_1,
        ProductID.HelloweenCrystalExclusiveOffer_2,
        ProductID.HelloweenCrystalExclusiveOffer_3,
        ProductID.NewYearOffer,
        ProductID.NewYearCrystalExclusiveOffer_1,
        ProductID.NewYearCrystalExclusiveOffer_2,
        ProductID.NewYearCrystalExclusiveOffer_3,
    };

    private readonly Console m_console;

    private ConsoleCommands(Console console)
    {
        m_console = console;
    }

    private EventHolder Bus => m_console.EventHolder ?? throw new InvalidOperationException("[Console] No event bus is connected to the console.");

    private IConsoleServices Services => m_console.Services ?? throw new InvalidOperationException("[Console] No game services are connected to the console.");


    private World World => m_console.GameObject.World;

    /// <summary>Registers every command for this console, in the table's order.</summary>
    public static void RegisterAll(Console console)
    {
        var c = new ConsoleCommands(console);
        var log = console.WorldLog;
        log.RegisterCommand("winlevel", c.WinLevel);
        log.RegisterCommand("loadlevel", c.LoadLevel);
        log.RegisterCommand("loadlegacy", c.LoadLegacyLevel);
        log.RegisterCommand("addhint", c.AddHint);
        log.RegisterCommand("addwatch", c.AddWatch);
        log.RegisterCommand("closetutorial", c.CloseTutorial);
        log.RegisterCommand("clr", c.Clr);
        log.RegisterCommand("exit", _ => "exiting");
        log.RegisterCommand("nosound", _ => string.Empty);
        log.RegisterCommand("help", c.Help);
        log.RegisterCommand("currentresolution", c.CurrentResolution);
        log.RegisterCommand("getscreensize", c.GetScreenSize);
        log.RegisterCommand("getresolutions", c.GetResolutions);
        log.RegisterCommand("setfps", SetFps);
        log.RegisterCommand("hierarchy", c.Hierarchy);
        log.RegisterCommand("setstarbuilding", c.SetStarBuilding);
        log.RegisterCommand("testcharge", c.TestCharge);
        log.RegisterCommand("restoreenergy", c.RestoreEnergy);
        log.RegisterCommand("setenergy", c.SetEnergy);
        log.RegisterCommand("addcrystal", c.AddCrystal);
        log.RegisterCommand("spendAllcrystals", c.SpendAllCrystals);
        log.RegisterCommand("loselevel", c.LoseLevel);
        log.RegisterCommand("setminmaxzoom", c.SetMinMaxZoom);
        log.RegisterCommand("setpanspeedxy", c.SetPanSpeedXY);
        log.RegisterCommand("setzoomspeed", c.SetZoomSpeed);
        log.RegisterCommand("setdeceleration", c.SetDeceleration);
        log.RegisterCommand("halloween", c.Halloween);
        log.RegisterCommand("offer", c.Offer);
        log.RegisterCommand("finishevents", c.FinishEvents);
        log.RegisterCommand("startevent", c.StartEvent);
        log.RegisterCommand("stopevent", c.StopEvent);
        log.RegisterCommand("allowevents", c.AllowEvents);
        log.RegisterCommand("removeState", c.RemoveState);
        log.RegisterCommand("unlimenergy", c.UnlimEnergy);
        log.RegisterCommand("group", c.Group);
        log.RegisterCommand("adtest", c.AdTest);
        log.RegisterCommand("clearAllBoosters", c.ClearAllBoosters);
        log.RegisterCommand("poolwindow", c.PoolWindow);
        log.RegisterCommand("testproduct", c.TestProduct);
        log.RegisterCommand("inter", c.Inter);
        log.RegisterCommand("unlimaddtime", a => c.UnlimBooster(NonConsumableLevelBoostType.AddTime, "Unlim Add Time Enable"));
        log.RegisterCommand("unlimmagnite", a => c.UnlimBooster(NonConsumableLevelBoostType.Magnet, "Unlim Magnite Enable"));
        log.RegisterCommand("unlimwildcart", a => c.UnlimBooster(NonConsumableLevelBoostType.TrippleWildcard, "Unlim WildCart Enable"));
        log.RegisterCommand("dayreset", c.DayReset);
        log.RegisterCommand("shift", c.Shift);
        log.RegisterCommand("getscore", c.GetScore);
        log.RegisterCommand("signin", args => c.SignIn(args, true));
        log.RegisterCommand("signout", args => c.SignIn(args, false));
        log.RegisterCommand("safe", c.Safe);
        log.RegisterCommand("taps", c.Taps);
    }

    private static int Strict(string word) => int.Parse(word, NumberStyles.Integer, CultureInfo.InvariantCulture);

    private static int Lenient(string word) => int.TryParse(word, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) ? value : 0;

    private static bool TryFloat(string word, out float value) =>
        float.TryParse(word, NumberStyles.Float, CultureInfo.InvariantCulture, out value);

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>A command of one strict whole number: without it the answer is that arguments are missing.</summary>
    private static string WithNumber(string[] args, Func<int, string> run) => args.Length < 2 ? NotEnough : run(Strict(args[1]));

    private string Help(string[] args)
    {
        var sb = new StringBuilder("Registered commands:\n");
        foreach (var name in m_console.WorldLog.RegisteredCommandNames)
        {
            sb.Append(name).Append('\n');
        }

        return sb.ToString();
    }

    private static string SetFps(string[] args)
    {
        if (!int.TryParse(args[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var fps))
        {
            return "Argument error";
        }

        // -1 leaves the pace to the display (vertical sync); any other value is a fixed target.
        Time.TargetFrameRate = fps;
        return "Target FPS changed";
    }

    private string WinLevel(string[] args)
    {
        if (args.Length > 1)
        {
            // The remaining time drops to 2 s first, so the level ends on its own if the win is refused.
            Bus.OnConsoleLoseLevel(2f);
            Bus.OnWinNewLevelCommand(Lenient(args[1]));
        }
        else
        {
            Bus.OnWinNewLevelCommand(DefaultWinScore);
        }

        return "Executing WinLevel Command";
    }

    private string LoadLevel(string[] args)
    {
        if (args.Length < 2)
        {
            return NotEnough;
        }

        var levelNumber = Strict(args[1]) - 1;
        var model = Services.GetLevelModel(levelNumber);
        if (model is null)
        {
            // Loading a level the scenario does not have would hand the level builder nothing to build.
            return "no level " + args[1];
        }

        // A bonus level is played part by part: the first one unless a part is named.
        if (model.m_type == FileManager.BONUSE_LEVEL_TYPE)
        {
            var partIndex = args.Length > 2 ? Strict(args[2]) : 1;
            var part = model.m_subLevels.FirstOrDefault(p => p.IndexBonuseLevel == partIndex);
            if (part is null)
            {
                return "level " + args[1] + " has no part " + Text(partIndex) + " (" + Text(model.m_subLevels.Count) + " parts)";
            }

            model = part;
        }

        Bus.OnUnloadLevel();
        LoadWithPanel(levelNumber, model);
        return "loading level: " + args[1] + (args.Length > 2 ? " part " + args[2] : string.Empty);
    }

    // The level's clock, counter and boosters live on the in-game panel, which a load from the main menu would lack. A
    // panel set up now gives its map icons their bars in this frame: the level is asked for in the next, so the two
    // do not make one frame (55-60 ms of main-thread time, half of it compiling).
    private void LoadWithPanel(int levelNumber, LevelModel model)
    {
        void Load() => Bus.OnLevelLoad(levelNumber, model, new List<NonConsumableLevelBoostType>(), false);
        if (!Services.EnsureInGamePanel())
        {
            Load();
            return;
        }

        _ = LoadNextFrame(Load);
    }

    private async Task LoadNextFrame(Action load)
    {
        try
        {
            var tasks = World.Tasks;
            await tasks.EndOfFrame();
            await tasks.NextFrame();
            load();
        }
        catch (Exception e)
        {
            Log.Exception(e, "[Console] level load");
        }
    }

    // "loadlegacy KIND N": the N-th level (from 0) of that type in the first-generation scenario.
    private string LoadLegacyLevel(string[] args)
    {
        if (args.Length < 3)
        {
            return NotEnough;
        }

        var kind = args[1];
        var index = Strict(args[2]);
        var levels = Services.LegacyLevels.Where(l => l.Type == kind).ToList();
        if (index < 0 || index >= levels.Count)
        {
            return "no first-generation level " + kind + " " + args[2] + " (" + Text(levels.Count) + " of that kind)";
        }

        var model = levels[index];
        Bus.OnUnloadLevel();
        LoadWithPanel(model.LevelNumber, model);
        // Named by the number its scenario file gives it: these levels have no place on the map to count from 1.
        return "loading first-generation level: " + kind + " " + args[2] + " (level " + Text(model.LevelNumber) + ")";
    }

    private string AddHint(string[] args) => WithNumber(args, n =>
    {
        Bus.CheatAddHint(n);
        return "adding " + Text(n) + " hints";
    });

    private string AddWatch(string[] args) => WithNumber(args, n =>
    {
        Bus.OnAddWatch(n);
        return "adding " + Text(n) + " watches";
    });

    private string CloseTutorial(string[] args)
    {
        Bus.OnCloseStepTutorial();
        return "closing current totorial step";
    }

    private string Clr(string[] args)
    {
        m_console.Clear();
        return string.Empty;
    }

    private string CurrentResolution(string[] args)
    {
        var s = World.Screen;
        return string.Format(CultureInfo.InvariantCulture, "Resolution: W: {0}; H: {1}", s.Width, s.Height);
    }

    private string GetScreenSize(string[] args)
    {
        var s = World.Screen;
        return string.Format(CultureInfo.InvariantCulture, "Size: W: {0}; H: {1}", s.Width, s.Height);
    }

    // The window runs at the size the host gave it; that is the one resolution it offers.
    private string GetResolutions(string[] args)
    {
        var s = World.Screen;
        return string.Format(CultureInfo.InvariantCulture, "W: {0}; H: {1} \n", s.Width, s.Height);
    }

    private string Hierarchy(string[] args)
    {
        if (!int.TryParse(args[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var depth))
        {
            return "Incorrect parameter, it must be positive integer";
        }

        return HierarchyListing.Build(World, depth);
    }

    private string SetStarBuilding(string[] args) => WithNumber(args, n =>
    {
        Services.SetStarCount(n);
        return "Executing SetStarCount Command";
    });

    private string TestCharge(string[] args) => OnOff(args, isOn =>
    {
        foreach (var trigger in Enum.GetValues<MotivationTriggerType>())
        {
            Services.SetTestingCharge(trigger, isOn);
        }

        return isOn ? "Testing charge is on" : "Testing charge is off";
    });

    /// <summary>A switch given as "on" or "off" after the command's name.</summary>
    private static string OnOff(string[] args, Func<bool, string> apply)
    {
        if (args.Length < 2)
        {
            return NotEnough;
        }

        var word = args[1].ToLowerInvariant();
        return word is "on" or "off" ? apply(word == "on") : "syntax error. Unknown word " + word;
    }

    private string RestoreEnergy(string[] args)
    {
        Services.RestoreEnergy();
        EnergyChanged();
        return "energy restored";
    }

    private string SetEnergy(string[] args)
    {
        var n = Strict(args[1]);
        Services.SetEnergy(n);
        EnergyChanged();
        return "set energy " + Text(n);
    }

    /// <summary>The energy counters on screen show the count the command left.</summary>
    private void EnergyChanged() => m_console.EventHolder?.OnEnergyValueChanged();

    private string AddCrystal(string[] args) => WithNumber(args, n =>
    {
        Services.AddCrystals(n);
        return "Executing AddCrystal Command";
    });

    private string Safe(string[] args) => WithNumber(args, n =>
    {
        Services.SetSafeCrystals(n);
        Bus.OnUpdateSafeState();
        return "Executing Safe Command";
    });

    private string SpendAllCrystals(string[] args)
    {
        Services.SpendAllCrystals();
        return "Executing SpendAllCrystal Command";
    }

    private string LoseLevel(string[] args)
    {
        Bus.OnConsoleLoseLevel(5f);
        return "Set 5s to end level.";
    }

    private string SetMinMaxZoom(string[] args) => CameraSetting(args, 2, v => Bus.SetCameraMinMaxZoom(v[0], v[1]));

    private string SetPanSpeedXY(string[] args) => CameraSetting(args, 2, v => Bus.SetCameraPanSpeedXY(v[0], v[1]));

    private string SetZoomSpeed(string[] args) => CameraSetting(args, 1, v => Bus.SetCameraZoomSpeed(v[0]));

    private string SetDeceleration(string[] args) => CameraSetting(args, 1, v => Bus.SetCameraDecelerationRate(v[0]));

    /// <summary>A camera setting given as <paramref name="count"/> numbers after the command's name.</summary>
    private static string CameraSetting(string[] args, int count, Action<float[]> apply)
    {
        if (args.Length < count + 1)
        {
            return NotEnoughCapital;
        }

        var values = new float[count];
        for (var i = 0; i < count; i++)
        {
            if (!TryFloat(args[i + 1], out values[i]))
            {
                return "Wrong input";
            }
        }

        apply(values);
        return "Executing command";
    }

    private string Halloween(string[] args)
    {
        if (args.Length < 2)
        {
            return NotEnoughCapital;
        }

        Bus.OnHelloweenActive(args[1]);
        return "Helloween" + args[1];
    }

    private string Offer(string[] args)
    {
        if (args.Length < 2)
        {
            return NotEnoughCapital;
        }

        var times = Strict(args[1]);
        var sb = new StringBuilder();
        for (var i = 0; i < times; i++)
        {
            Bus.GenerateNextPersonalOffer();
            sb.Append(Services.GetStateText(GlobalConst.PERSONAL_OFFER_LAST_OFFER_JSON)).Append("\n\n");
        }

        return sb.ToString();
    }

    private string FinishEvents(string[] args)
    {
        Services.FinishAllEvents();
        return "Finishing Events";
    }

    private string StartEvent(string[] args)
    {
        if (args.Length < 2)
        {
            return "USAGE: startevent [type_id]";
        }

        Services.StartEvent((GameEventType)Lenient(args[1]), TimeSpan.FromHours(6));
        return "Executing StartEvent Command";
    }

    private string StopEvent(string[] args)
    {
        if (args.Length < 2)
        {
            return "USAGE: stopevent [type_id]";
        }

        Services.StopEvent((GameEventType)Lenient(args[1]));
        return "Executing StopEvent Command";
    }

    private string AllowEvents(string[] args)
    {
        var word = args.Length < 2 ? string.Empty : args[1].ToLowerInvariant();
        if (word is not ("on" or "off"))
        {
            return "USAGE: allowevents on|off";
        }

        Services.AllowTimedEvents(word == "on");
        return word == "on" ? "Flowers and bags events allowed" : "Flowers and bags events off";
    }

    private string RemoveState(string[] args)
    {
        Services.RemoveState(GlobalConst.TUTORIAL_KEY_DOUBLEHEAP);
        return "Complete";
    }

    private string UnlimEnergy(string[] args)
    {
        Services.AddUnlimitedEnergy(TimeSpan.FromMinutes(5));
        EnergyChanged();
        return "Set Unlim Energy 5min";
    }

    private string Group(string[] args)
    {
        if (args.Length < 2)
        {
            return NotEnoughCapital;
        }

        var name = args[1].Trim();
        return Services.ChangeExperimentGroup(name)
            ? "Changed experiment group to " + name
            : "Error. Group " + name + " was not found in available groups";
    }

    private string AdTest(string[] args)
    {
        Services.ShowMediationDebugger();
        var state = Services.DescribeAds();
        return string.IsNullOrEmpty(state) ? "Showing mediation debugger" : "Showing mediation debugger\n" + state;
    }

    private string ClearAllBoosters(string[] args)
    {
        Services.ClearAllBoosters();
        return "All Booster have been reseted";
    }

    private string PoolWindow(string[] args)
    {
        var sb = new StringBuilder("Windows in pool: \n");
        foreach (var window in Services.PooledWindows())
        {
            sb.Append("<<< ").Append(window).Append(" >>> \n");
        }

        return sb.ToString();
    }

    private string TestProduct(string[] args)
    {
        var queue = new Queue<ProductID>();
        foreach (var product in Services.Products())
        {
            if (Array.IndexOf(s_seasonalProducts, product) < 0)
            {
                queue.Enqueue(product);
            }
        }

        void Next()
        {
            if (queue.Count > 0)
            {
                Services.TestPurchase(queue.Dequeue(), Next);
            }
        }

        Next();
        return "Products test executed";
    }

    private string Inter(string[] args) => OnOff(args, isOn =>
    {
        Services.SetInterstitialEnabled(isOn);
        return isOn ? "Interstitial is on" : "Interstitial is off";
    });

    private string UnlimBooster(NonConsumableLevelBoostType booster, string answer)
    {
        Services.ExtendUnlimitedBooster(booster, TimeSpan.FromMinutes(2));
        return answer;
    }

    private string DayReset(string[] args)
    {
        Services.RemoveState(GlobalConst.DAILY_CALENDAR_REWARD_LAST_VISIT_DATETIME_KEY);
        return "Daily rewards resetted";
    }

    private string Shift(string[] args)
    {
        if (args.Length < 2)
        {
            return NotEnoughCapital;
        }

        var days = Strict(args[1]);
        var serverBefore = Services.NetworkDate();
        var calendarBefore = Services.CalendarDate();
        Services.SetDayShift(days);
        var serverAfter = Services.NetworkDate();
        var calendarAfter = Services.CalendarDate();
        Bus.OnDateShift();
        var c = CultureInfo.InvariantCulture;
        return string.Format(c, "Shift actual date for {0} days.\n", days)
            + string.Format(c, "Server date. before shift: {0}, after shift: {1} \n", serverBefore, serverAfter)
            + string.Format(c, "Daily offer date. before shift: {0}, after shift: {1}. Local time zone: {2} \n", calendarBefore, calendarAfter, Services.CalendarDateOffsetMinutes() / 60);
    }

    private string SignIn(string[] args, bool signIn)
    {
        Services.SignIn(signIn);
        return signIn ? "Signing in the test user" : "Signed out";
    }

    private string GetScore(string[] args)
    {
        var level = args.Length > 1 ? Lenient(args[1]) : -1;
        Services.RequestUserData("LevelNumber" + Text(level));
        return "Executing GetScore Command";
    }

    // Where a player could press now: each set of the running level's items that can be taken, its items' screen
    // points (pixels from the game area's top-left corner) after "taps:", sets parted by ";" ("taps: none" outside a
    // level or when none can be taken). It goes to the engine log too, where a benchmark pressing the game from
    // outside reads it. The open console would take the presses on its half of the screen: it is left out of the hit
    // test meanwhile.
    private string Taps(string[] args)
    {
        var shown = m_console.visible;
        m_console.visible = false;
        IReadOnlyList<IReadOnlyList<System.Numerics.Vector2>> sets;
        try
        {
            sets = Services.TakeableSets();
        }
        finally
        {
            m_console.visible = shown;
        }

        var answer = "taps: " + (sets.Count == 0 ? "none" : string.Join("; ", sets.Select(set => string.Join(' ', set.Select(p => Text((int)MathF.Round(p.X)) + "," + Text((int)MathF.Round(p.Y)))))));
        Lanternmoor.Engine.Log.Info("[Console] " + answer);
        return answer;
    }
}
