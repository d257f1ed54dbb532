/*
 * Drives the application controller through bus calls, focus changes, the back key and quitting,
 * and checks the current scene, the loaded scenes, the events raised and the time sums in the
 * saved state. GoTo brings the run into a starting scene by way of Do, which sends a single move
 * on the bus. Tests that look at loaded scenes step a few frames first, because loading and
 * unloading take frames. The time tests move the fake clock by hand and call CaptureTime before
 * reading a baseline, so that earlier time stays out of the difference.
 */
using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.App.Scenes;

/// <summary>The application controller's scene changes in the running application, on the headless host's fake clock.</summary>
public sealed class SceneTransitionTests : GameRunTests
{

    /// <summary>
    /// Starts each case offline, so the test machine's own network cannot change the outcome. The
    /// reachability tests build on this starting state.
    /// </summary>
    public SceneTransitionTests() => m_run.World.App.ReachabilityOverride = InternetReachability.NotReachable;

    public enum Move
    {
        BackToMap,
        LoadLevel,
        Puzzles,
        StarBuilding,
        UnloadLevel,
    }

    private ApplicationController Controller => m_run.App.ApplicationController!;

    private FakeClock Clock => m_run.Host.Clock;

    /// <summary>
    /// Leaving the level scene costs one release, whichever move does it, and the other rows cost
    /// none. UnloadLevel counts no time, and with the map loaded it leaves the map where it is.
    /// </summary>
    [Theory]
    [InlineData(SceneLoaded.None, Move.BackToMap, SceneLoaded.Map, "Map", 0, true)]
    [InlineData(SceneLoaded.Map, Move.LoadLevel, SceneLoaded.Game, "CoreGame", 0, true)]
    [InlineData(SceneLoaded.Game, Move.BackToMap, SceneLoaded.Map, "Map", 1, true)]
    [InlineData(SceneLoaded.Map, Move.Puzzles, SceneLoaded.Pazle, "Pazzles", 0, true)]
    [InlineData(SceneLoaded.Pazle, Move.BackToMap, SceneLoaded.Map, "Map", 0, true)]
    [InlineData(SceneLoaded.Map, Move.StarBuilding, SceneLoaded.StarBuilding, "StarBuilding", 0, true)]
    [InlineData(SceneLoaded.StarBuilding, Move.LoadLevel, SceneLoaded.Game, "CoreGame", 0, true)]
    [InlineData(SceneLoaded.Game, Move.UnloadLevel, SceneLoaded.None, null, 1, false)]
    [InlineData(SceneLoaded.Map, Move.UnloadLevel, SceneLoaded.Map, "Map", 0, false)]
    public void Each_change_unloads_the_scene_it_leaves_in_its_own_way_and_counts_the_time_spent_there(
        SceneLoaded from, Move move, SceneLoaded expected, string? loaded, int releases, bool counts)
    {
        GoTo(from);
        // From None there is no content scene yet, so left is null and the asset check at the end
        // is skipped.
        var left = m_run.World.Scenes.LoadedScenes.FirstOrDefault(s => ApplicationControllerScenes.All.Contains(s.Name));
        var asset = new Asset();
        left?.AddOwnedResource(asset);
        var releasedBefore = m_run.World.Scenes.ReleaseCount;
        // Closes the interval that GoTo used, so that only the 90 seconds below can enter the
        // difference.
        Controller.CaptureTime();
        var sessionBefore = State.GetStateFloatValue(GlobalConst.SUMM_SESSIONS_TIME, 0f);
        Clock.Advance(90);

        Do(move);
        // Read before the frames are stepped, so their time stays out of the sum.
        var sessionAfter = State.GetStateFloatValue(GlobalConst.SUMM_SESSIONS_TIME, 0f);
        m_run.Step(3);

        Assert.Equal(expected, Controller.m_currentScene);
        Assert.Equal(loaded is null ? Array.Empty<string>() : new[] { loaded }, ContentScenes());
        Assert.Equal(releases, m_run.World.Scenes.ReleaseCount - releasedBefore);
        Assert.Equal(counts ? 90f : 0f, sessionAfter - sessionBefore, 3);
        if (left is not null && left.Name != loaded)
        {
            Assert.True(asset.IsDisposed, "an unloaded scene's assets go, at once or with the unused ones");
        }
    }

    // The one answer to the way back: whatever the caller, the map loads and is news; the landing alone decides the
    // chapter the map opens on, the puzzle's picture and the in-game panel.
    [Theory]
    [InlineData(SceneLoaded.Game, "level", "loading screen|map news|panel MapPanelState", true, false, -1)]
    [InlineData(SceneLoaded.StarBuilding, "town", "loading screen|map news|panel MapPanelState", false, false, -1)]
    // The map standing until its scene goes takes the news' chapter (the current one) as its own.
    [InlineData(SceneLoaded.Map, "covered", "map news", false, false, 0)]
    [InlineData(SceneLoaded.Pazle, "puzzle", "map news|puzzle goes", false, true, 4)]
    public void Back_to_the_map_is_answered_once_as_its_landing_asks(SceneLoaded from, string landing, string expected, bool keepsChapter, bool fromPuzzle, int chapter)
    {
        GoTo(from);
        var session = m_run.Container.Resolve<SessionDataContainer>();
        // Set to known values, so what is found afterwards comes from the landing. A chapter still
        // at -1 shows that the landing left it alone.
        session.LoadFromLevel = false;
        session.LoadFromPazzle = false;
        session.CurrentMapChapter = -1;
        var heard = new List<string>();
        // Attached after GoTo, so only this one way back is heard; the joined list checks both the
        // order and the number of events.
        m_run.Bus.OnShowLoadingScreenEvent += _ => heard.Add("loading screen");
        m_run.Bus.OnLoadMapEvent += (_, _) => heard.Add("map news");
        m_run.Bus.OnUnloadPuzzleEvent += () => heard.Add("puzzle goes");
        m_run.Bus.OnSwitchInGamePanelStateEvent += s => heard.Add("panel " + s);

        m_run.Bus.OnBackToMap(landing switch
        {
            "level" => MapLanding.FromLevel,
            "town" => MapLanding.FromTown,
            "covered" => MapLanding.Covered,
            _ => MapLanding.FromPuzzle(chapter, throughDoor: false),
        });

        // No frame has run yet: the events and the current scene have to be right within the call
        // itself. Only the loaded scenes may take frames.
        Assert.Equal(expected, string.Join("|", heard));
        Assert.Equal(SceneLoaded.Map, Controller.m_currentScene);
        Assert.Equal((keepsChapter, fromPuzzle, chapter), (session.LoadFromLevel, session.LoadFromPazzle, session.CurrentMapChapter));
        m_run.Step(3);
        Assert.Equal(new[] { "Map" }, ContentScenes());
    }

    /// <summary>
    /// The session is kept apart from the level scene, so it has to end even when the map is
    /// loaded; otherwise IsCycledLevel would stay true there.
    /// </summary>
    [Fact]
    public void Unloading_the_level_ends_its_session_whatever_is_loaded()
    {
        GoTo(SceneLoaded.Map);
        m_run.Container.Resolve<LoadLevelDataModel>().Set(new LevelModel(), null, isCycledLevel: true);
        Assert.True(Controller.IsCycledLevel);

        Do(Move.UnloadLevel);

        Assert.Null(Controller.Session);
        Assert.False(Controller.IsCycledLevel);
        Assert.Equal(SceneLoaded.Map, Controller.m_currentScene);
    }

    [Fact]
    public void A_level_load_keeps_the_level_for_the_level_scene()
    {
        var model = new LevelModel();
        var boosts = new List<NonConsumableLevelBoostType> { NonConsumableLevelBoostType.Magnet };

        m_run.Bus.OnLevelLoad(7, model, boosts, true);

        // No frame is stepped, so the session has to exist when the call returns. The model must
        // be the same object, the boosts are compared by content, and controller and container
        // share one session.
        var session = Controller.Session!;
        Assert.Equal(7, session.Number);
        Assert.Same(model, session.Model);
        Assert.Equal(boosts, session.Boosts);
        Assert.True(session.IsCycledLevel);
        Assert.False(session.IsBonus);
        Assert.Same(session, m_run.Container.Resolve<LoadLevelDataModel>().Session);
    }

    [Fact]
    public void The_first_puzzle_visit_without_the_door_switches_the_panel_and_shows_the_tutorial_when_loading_ends()
    {
        // A panel switch made by the map itself falls before the listeners are attached.
        GoTo(SceneLoaded.Map);
        var seen = new List<string>();
        m_run.Bus.OnSwitchInGamePanelStateEvent += s => seen.Add(s.ToString());
        m_run.Bus.OnShowPuzzleTutorialEvent += () => seen.Add("tutorial");

        Do(Move.Puzzles);
        Assert.Empty(seen);
        // Both events wait for the loading to end, so nothing may be heard at once; 600 frames is
        // the limit for the two.
        Assert.True(m_run.Host.StepUntil(() => seen.Count == 2, 600));

        Assert.Equal(new[] { nameof(InGamePanelStateType.PuzzlePanelState), "tutorial" }, seen);
        Assert.Equal(SceneLoaded.Pazle, Controller.m_currentScene);
    }

    [Fact]
    public void The_door_to_the_map_is_given_the_step_back_from_the_current_puzzle()
    {
        var steps = new List<int>();
        // Assigned with =, which replaces the handlers already there, so they do not run. An
        // opening call would be recorded as -1000 and could not pass for a step; the way from
        // puzzle 5 to 2 gives 5 - 2 = 3.
        m_run.Bus.OnShowLoadingPuzzlePanelEvent = (_, _, isOpen, step) => steps.Add(isOpen ? -1000 : step);
        m_run.App.DataBaseHolder.m_levelDataController.LevelProgres.CurrentPuzzle = 5;

        m_run.Bus.OnBackToMap(MapLanding.FromPuzzle(2, throughDoor: true));

        Assert.Equal(new[] { 3 }, steps);
    }

    /// <summary>
    /// The markers are state keys that set an offer running, and the last array names the sums that
    /// must then grow. The first-purchase marker is the key of its own sum. A beginner offer that
    /// is over still has its shown key, so the second marker has to stop the count.
    /// </summary>
    [Theory]
    [InlineData("none", new string[0], new[] { "summ_sessoins_time" })]
    [InlineData("exclusive offer shown", new[] { "exclusiveOffer_WasShown" }, new[] { "summ_sessoins_time", "summ_exclusive_time" })]
    [InlineData("personal offer in its action", new[] { "personal_offer_last_cooldown_action" }, new[] { "summ_sessoins_time", "personal_offer_sum_action_time", "personal_offer_sum_idle_time" })]
    [InlineData("beginner offer running", new[] { "Beginner_Popup_Shown" }, new[] { "summ_sessoins_time", "beginner_offer_sum_action_timew", "beginner_offer_sum_game_time" })]
    [InlineData("beginner offer over", new[] { "Beginner_Popup_Shown", "Beginner_Popup_over" }, new[] { "summ_sessoins_time" })]
    [InlineData("personal offer before its cool-down", new[] { "personal_offer_sum_pre_cooldown_started" }, new[] { "summ_sessoins_time", "personal_offer_sum_pre_time" })]
    [InlineData("first-purchase offer running", new[] { "first_purchase_offer_sum_action_time_" }, new[] { "summ_sessoins_time", "first_purchase_offer_sum_action_time_" })]
    public void A_scene_change_adds_the_interval_once_to_each_running_sum(string name, string[] markers, string[] grown)
    {
        Assert.NotNull(name);
        State.SetState(GlobalConst.EXCLUSIVEOFFER_WAS_SHOWN, markers.Contains(GlobalConst.EXCLUSIVEOFFER_WAS_SHOWN) ? 1 : 0);
        foreach (var marker in markers)
        {
            State.SetState(marker, 1);
        }

        var sums = new[]
        {
            GlobalConst.SUMM_SESSIONS_TIME, GlobalConst.SUMM_EXCLUSIVE_TIME, GlobalConst.PERSONAL_OFFER_SUM_ACTION_TIME, GlobalConst.PERSONAL_OFFER_SUM_IDLE_TIME, GlobalConst.BEGINNER_OFFER_SUM_ACTION_TIME,
            GlobalConst.BEGINNER_OFFER_SUM_GAME_TIME, GlobalConst.PERSONAL_OFFER_SUM_PRE_TIME, GlobalConst.FIRST_PURCHASE_OFFER_SUM_ACTION_TIME_KEY,
        };
        // Both captures run before the baseline is read, so whatever they add is part of it and
        // the move accounts for exactly 45 seconds. An interval added twice would show as 90.
        Controller.CaptureTime();
        Controller.CaptureTimeToNext();
        var before = sums.ToDictionary(k => k, k => State.GetStateFloatValue(k, 0f));
        Clock.Advance(45);

        Do(Move.BackToMap);

        foreach (var key in sums)
        {
            Assert.Equal(grown.Contains(key) ? 45f : 0f, State.GetStateFloatValue(key, 0f) - before[key], 3);
        }
    }

    /// <summary>
    /// CaptureTime clears the sum while the shown flag is 0, so the 500 seconds do not carry over.
    /// </summary>
    [Fact]
    public void Without_the_exclusive_offer_its_sum_is_set_back_to_zero()
    {
        State.SetState(GlobalConst.SUMM_EXCLUSIVE_TIME, 500f);
        State.SetState(GlobalConst.EXCLUSIVEOFFER_WAS_SHOWN, 0);

        Controller.CaptureTime();

        // The default of -1 tells a stored zero from a missing key.
        Assert.Equal(0, State.GetStateIntValue(GlobalConst.SUMM_EXCLUSIVE_TIME, -1));
    }

    [Fact]
    public void Offline_time_is_set_from_the_stored_start_dates_not_added()
    {
        State.SetState(GlobalConst.PERSONAL_OFFER_LAST_COOLDOWN_ACTION, 1);
        State.SetState(GlobalConst.PERSONAL_OFFER_LAST_COOLDOWN_DATE, StoredDate.Format(Time.Now.AddHours(-1)));
        State.SetState(GlobalConst.PERSONAL_OFFER_SUM_ACTION_TIME, 5000f);
        State.SetState(GlobalConst.PERSONAL_OFFER_SUM_IDLE_TIME, 5000f);
        State.SetState(GlobalConst.BEGINNER_OFFER_POPUP_SHOWN_KEY, 1);
        State.SetState(GlobalConst.BEGINNER_OFFER_START_DATETIME, StoredDate.Format(Time.Now.AddMinutes(-10)));
        State.SetState(GlobalConst.BEGINNER_OFFER_SUM_ACTION_TIME, 7f);
        State.SetState(GlobalConst.PERSONAL_OFFER_PRE_COOLDOWN_STARTED, 1);
        State.SetState(GlobalConst.PERSONAL_OFFER_PRE_COOLDOWN_START_DATE_TIME, StoredDate.Format(Time.Now.AddMinutes(-2)));

        Controller.InitOfflineTime();

        // One hour since the stored date is 3600 seconds. Adding would have given 8600, so the old
        // 5000 has to be replaced; likewise ten minutes give 600, not 607.
        Assert.Equal(3600f, State.GetStateFloatValue(GlobalConst.PERSONAL_OFFER_SUM_ACTION_TIME, 0f), 0);
        Assert.Equal(3600f, State.GetStateFloatValue(GlobalConst.PERSONAL_OFFER_SUM_IDLE_TIME, 0f), 0);
        Assert.Equal(600f, State.GetStateFloatValue(GlobalConst.BEGINNER_OFFER_SUM_ACTION_TIME, 0f), 0);
        Assert.Equal(120f, State.GetStateFloatValue(GlobalConst.PERSONAL_OFFER_SUM_PRE_TIME, 0f), 0);
    }

    /// <summary>
    /// A date that cannot be read gives no interval, so the stored 5000 stays. A date two days
    /// ahead would give -172800 seconds and counts as 0.
    /// </summary>
    [Theory]
    [InlineData("not a date", 5000f)]
    [InlineData("future", 0f)]
    public void An_unreadable_start_date_leaves_the_sum_and_a_later_one_counts_as_no_time(string stored, float expected)
    {
        State.SetState(GlobalConst.PERSONAL_OFFER_LAST_COOLDOWN_ACTION, 1);
        State.SetState(GlobalConst.PERSONAL_OFFER_LAST_COOLDOWN_DATE, stored == "future" ? StoredDate.Format(Time.Now.AddDays(2)) : stored);
        State.SetState(GlobalConst.PERSONAL_OFFER_SUM_ACTION_TIME, 5000f);

        Controller.InitOfflineTime();

        Assert.Equal(expected, State.GetStateFloatValue(GlobalConst.PERSONAL_OFFER_SUM_ACTION_TIME, -1f));
    }

    [Fact]
    public void Losing_focus_freezes_time_and_regaining_it_thaws_it_unless_paused()
    {
        var focus = new List<bool>();
        m_run.Bus.OnApplicationFocusEvent += focus.Add;

        m_run.World.SendFocus(false);
        Assert.Equal(0f, Time.TimeScale);
        m_run.World.SendFocus(true);
        Assert.Equal(1f, Time.TimeScale);

        // While the game is paused, regaining focus must not start time again. The focus event is
        // still raised, which is why four entries are expected below.
        m_run.Bus.OnSetGamePaused(true, false);
        m_run.World.SendFocus(false);
        m_run.World.SendFocus(true);
        Assert.Equal(0f, Time.TimeScale);

        // Ending the pause restores the application's own scale, here 2, and not a fixed 1.
        m_run.App.TimeScale = 2f;
        m_run.Bus.OnSetGamePaused(false, true);
        Assert.Equal(2f, Time.TimeScale);
        Assert.Equal(new[] { false, true, false, true }, focus);
    }

    /// <summary>
    /// The intervals before, during and after the absence add up to 30 + 600 + 10 = 640, so a focus
    /// change may neither drop a part nor count it twice.
    /// </summary>
    [Fact]
    public void A_focus_change_counts_the_time_away_and_restarts_the_count_on_return()
    {
        Controller.CaptureTime();
        var before = State.GetStateFloatValue(GlobalConst.SUMM_SESSIONS_TIME, 0f);
        Clock.Advance(30);
        m_run.World.SendFocus(false);
        Clock.Advance(600);
        m_run.World.SendFocus(true);
        Clock.Advance(10);

        Controller.CaptureTime();

        Assert.Equal(640f, State.GetStateFloatValue(GlobalConst.SUMM_SESSIONS_TIME, 0f) - before, 3);
    }

    [Fact]
    public void The_back_key_opens_the_level_menu_only_inside_a_level_with_nothing_in_the_way()
    {
        var menus = 0;
        m_run.Bus.OnLevelMenuButtonClickEvent += () => menus++;
        GoTo(SceneLoaded.Map);
        m_run.Host.PressKey(Key.Escape);
        Assert.Equal(0, menus);

        // GoTo steps only three frames, so the loading screen is still up and blocks the key. The
        // lines below remove one obstacle at a time: first the loading screen, then the tutorial.
        GoTo(SceneLoaded.Game);
        m_run.Host.PressKey(Key.Escape);
        Assert.Equal(0, menus);
        Assert.True(m_run.Host.StepUntilWithin(() => ApplicationController.LiveLoadingScreen(m_run.App.UIController) is null));
        m_run.App.TutorialController!.m_isActiveTutorial = true;
        m_run.Host.PressKey(Key.Escape);
        Assert.Equal(0, menus);

        m_run.App.TutorialController!.m_isActiveTutorial = false;
        m_run.Host.PressKey(Key.Escape);
        Assert.Equal(1, menus);
    }

    [Fact]
    public void Reachability_lost_and_regained_asks_the_cloud_backend_to_start_again()
    {
        var starts = 0;
        m_run.Bus.OnInitializePlayFabEvent += () => starts++;
        // The first call records that the network is away. After that only a change from
        // unreachable to reachable counts: once for the local network, not for the repeated call,
        // and again for the carrier network after the loss.
        Controller.IsNetworkReachable();
        m_run.World.App.ReachabilityOverride = InternetReachability.ReachableViaLocalAreaNetwork;
        Controller.IsNetworkReachable();
        Controller.IsNetworkReachable();
        m_run.World.App.ReachabilityOverride = InternetReachability.NotReachable;
        Controller.IsNetworkReachable();
        m_run.World.App.ReachabilityOverride = InternetReachability.ReachableViaCarrierDataNetwork;
        Controller.IsNetworkReachable();

        Assert.Equal(2, starts);
    }

    [Fact]
    public void Testing_the_network_without_reachability_answers_after_a_tenth_of_a_second_with_no_internet()
    {
        var answered = false;
        Controller.TestNetwork(() => answered = true);
        // Two frames are too short for the delay, so an answer here would mean that the wait was
        // skipped.
        m_run.Step(2);
        Assert.False(answered);

        m_run.Host.StepSeconds(0.1f);

        Assert.True(answered);
        Assert.False(Controller.IsInternetAvailable);
    }

    [Fact]
    public void While_no_profile_exists_every_main_scene_completion_counts_as_the_first_open()
    {
        var effects = new List<bool>();
        m_run.Bus.OnSetActiveMainMenuEffectsEvent += effects.Add;
        var profileId = ProfileStorage.For(m_run.World).CurrentProfileID;

        ProfileStorage.For(m_run.World).CurrentProfileID = string.Empty;
        State.RemoveState(GlobalConst.FIRST_ENTER_DATETIME);
        m_run.Bus.OnLoadMainSceneComplete();
        Assert.Equal(1, State.GetStateIntValue(GlobalConst.FIRST_OPEN_TRIGGERED, 0));
        Assert.True(State.HasKey(GlobalConst.FIRST_ENTER_DATETIME));

        ProfileStorage.For(m_run.World).CurrentProfileID = profileId;
        // With a profile the same call has to leave the stored date alone and raise no second
        // effects event.
        State.SetState(GlobalConst.FIRST_ENTER_DATETIME, "kept");
        m_run.Bus.OnLoadMainSceneComplete();

        Assert.Equal(new[] { false }, effects);
        Assert.Equal("kept", State.GetStateStringValue(GlobalConst.FIRST_ENTER_DATETIME));
    }

    /// <summary>
    /// Only a level that is running and not won costs the streak, from 4 to 0. A won level or the
    /// map keeps it at 4.
    /// </summary>
    [Theory]
    [InlineData(SceneLoaded.Game, false, 0)]
    [InlineData(SceneLoaded.Game, true, 4)]
    [InlineData(SceneLoaded.Map, false, 4)]
    public void Quitting_during_an_unwon_bags_level_costs_the_event_streak(SceneLoaded scene, bool won, int streakAfter)
    {
        GoTo(scene);
        var bags = new Bags(won);
        m_run.App.GameEventsHub.AvailableTimedEvents.Add(bags);
        bags.Progress = new TimedGameEventProgress { EventID = 77, WinStreakCount = 4, RewardsLevel = 2 };

        Controller.OnQuit();

        Assert.Equal(streakAfter, bags.Progress!.WinStreakCount);
    }

    /// <summary>
    /// Leaves out scenes that ApplicationControllerScenes.All does not list. The query runs anew
    /// whenever it is enumerated, so it sees the scenes loaded at that moment.
    /// </summary>
    private IEnumerable<string> ContentScenes() =>
        m_run.World.Scenes.LoadedScenes.Select(s => s.Name).Where(n => ApplicationControllerScenes.All.Contains(n));

    /// <summary>
    /// Checks the scene it has reached, so a failed transition shows here and not in a later
    /// assertion. None returns at once and takes the run as it was set up.
    /// </summary>
    private void GoTo(SceneLoaded scene)
    {
        switch (scene)
        {
            case SceneLoaded.None:
                return;
            case SceneLoaded.Map:
                Do(Move.BackToMap);
                break;
            case SceneLoaded.Game:
                Do(Move.LoadLevel);
                break;
            case SceneLoaded.Pazle:
                Do(Move.Puzzles);
                break;
            case SceneLoaded.StarBuilding:
                Do(Move.StarBuilding);
                break;
        }

        m_run.Step(3);
        Assert.Equal(scene, Controller.m_currentScene);
    }

    /// <summary>
    /// Steps no frame, so a caller can look at what happens within the bus call before it steps.
    /// </summary>
    private void Do(Move move)
    {
        var bus = m_run.Bus;
        switch (move)
        {
            case Move.BackToMap:
                bus.OnBackToMap(MapLanding.BehindLoadingScreen);
                break;
            case Move.LoadLevel:
                bus.OnLevelLoad(2, new LevelModel { Type = "pairs", PairCount = 3, Time = 60 }, new List<NonConsumableLevelBoostType>(), false);
                break;
            case Move.Puzzles:
                bus.OnPuzzleButtonClick(0);
                break;
            case Move.StarBuilding:
                bus.OnStarBuildingOpen(false);
                break;
            case Move.UnloadLevel:
                bus.OnUnloadLevel();
                break;
        }
    }

    /// <summary>A running bags event whose last level was or was not won.</summary>
    private sealed class Bags : GameEventBags
    {
        /// <summary>
        /// Setting m_isWinLevel directly spares the test from playing a level. The ID 77 matches
        /// the progress the quitting test assigns.
        /// </summary>
        public Bags(bool won)
            : base(new TimedGameEventInfo { ID = 77, Type = GameEventType.Bags, Status = GameEventStatus.Active }, null)
        {
            m_isWinLevel = won;
        }
    }

    /// <summary>
    /// Records its disposal, which shows a test that the scene owning it has let its assets go.
    /// </summary>
    private sealed class Asset : ISceneAsset
    {
        public bool IsDisposed { get; private set; }

        public void Dispose() => IsDisposed = true;
    }
}
