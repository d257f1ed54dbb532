/*
 * Plays whole levels in the running game and presses the windows that surround them, checking
 * texts, buttons, scenes, saved state and the frame's draw list. Tests begin with StartLevel and
 * then either play to the end and wait with WaitForTheResult, let the time run out, or open the
 * menu with OpenMenu. Those that leave the level finish in AssertBackOnTheMap, which checks that
 * the map scene has replaced the level and that none of the level's windows is live. The waits
 * matter, because windows ignore taps until they have finished appearing.
 */
using Lanternmoor.Game.Tests.App.Start;
using Lanternmoor.Game.Tests.Level.Play;

namespace Lanternmoor.Game.Tests.Windows.Level;

/// <summary>
/// The windows around a level in the running game, pressed as a player presses them: the result windows lead
/// back to the map, the lose window's give-up reaches the lost result, and the in-game menu pauses, resumes and
/// leaves through the exit warning.
/// </summary>
public sealed class LevelWindowFlowTests : MapPlayTest
{
    /// <summary>
    /// Level numbers count from zero, so number 2 is shown to the player as "Level 3".
    /// </summary>
    private const int LevelNumber = 2;

    private ApplicationController Controller => m_run.App.ApplicationController!;

    [Fact]
    public void After_a_win_the_result_shows_the_level_and_its_continue_goes_back_to_the_map()
    {
        StartLevel();
        Player.PlayToEnd();
        WaitForTheResult();
        var result = Player.Level.LevelData!;

        Assert.True(Host.IsTextVisible("Level Complete"), Shown());
        Assert.True(Host.IsTextVisible("Level 3"), Shown());
        // The expected figures go through the game's own formatters with the run's localization,
        // so the check follows the number format of the language in use.
        Assert.Contains(LevelCompleteWindowBaseMediator.Figure(m_run.World.Localization(), result.Score), Host.VisibleTexts);
        Assert.Contains(Fmt.Count(m_run.World.Localization(), result.CristalFound + result.ExtraCristalFoud), Host.VisibleTexts);
        var window = m_run.App.UIController.LevelComplete!;
        Assert.Equal(result.StarCount, window.ViewModel.Starts!.Count(s => s.ActiveSelf));
        // While the result is up, the bus answers with the crystals just won, found and extra
        // together. After the return to the map the same question must give 0, or the win would be
        // counted again.
        Assert.Equal(result.CristalFound + result.ExtraCristalFoud, m_run.Bus.OnGetCurrentCrystalWinCount());

        Host.ClickButton("OkButton");
        AssertBackOnTheMap();
        Assert.Equal(LevelNumber, m_run.App.DataBaseHolder.m_gameState.GetStateIntValue(GlobalConst.LAST_COMPLETE_LEVEL, -1));
        Assert.True(m_run.App.DataBaseHolder.m_sessionData.LoadFromLevel);
        Assert.Equal(0, m_run.Bus.OnGetCurrentCrystalWinCount());
    }

    [Fact]
    public void Back_on_the_map_the_result_window_and_its_throbbing_glows_are_let_go()
    {
        StartLevel();
        Player.PlayToEnd();
        WaitForTheResult();
        // Only a weak reference is kept here. A local holding the window itself could keep it
        // alive and spoil the check.
        var window = WeakResult();
        Host.ClickButton("OkButton");
        AssertBackOnTheMap();
        Host.StepFrames(3);

        // The first collection finds unreachable objects, the wait lets their finalizers run, and
        // the second collection takes what those finalizers had still held.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(window.IsAlive, "the closed result window is still held");
    }

    /// <summary>
    /// Must not be inlined: the strong reference to the window lives in this method's frame and has
    /// to be gone before the caller collects.
    /// </summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private WeakReference WeakResult()
    {
        var window = m_run.App.UIController.LevelComplete!;
        // Makes sure a looping effect really is playing at this moment, so the test covers a
        // window that closes with its animation still under way.
        Assert.Contains(window.GameObject.GetComponentsInChildren<LevelCompleteEffect>(includeInactive: true), e => e.m_looping && e.IsPlaying);
        return new WeakReference(window);
    }

    [Theory]
    [InlineData("Map")]
    public void Back_on_the_map_from_star_building_the_map_shows_its_own_hud_again(string back)
    {
        StartLevel();
        Player.PlayToEnd();
        WaitForTheResult();
        Host.ClickButton("OkButton");
        AssertBackOnTheMap();
        // The HUD is recorded only after the map's windows are closed, since their buttons would
        // otherwise end up in the layout that is compared at the end.
        WaitForTheMap();
        var mapHud = HudLayout();

        Host.ClickButton("StarBuilding");
        // The scene changes and the loading screen goes at separate moments, so both are awaited.
        StepUntilShown(() => Controller.m_currentScene == SceneLoaded.StarBuilding && !Host.IsTextVisible("Loading"));
        Host.StepSeconds(2f);
        Assert.Contains(Host.VisibleButtons, b => b.Name == "StarBuy");
        Assert.DoesNotContain(Host.VisibleButtons, b => b.Name is "Left" or "Right");

        Host.ClickButton(back);
        StepUntilShown(() => Controller.m_currentScene == SceneLoaded.Map && !Host.IsTextVisible("Loading"));
        WaitForTheMap();
        Assert.Equal(mapHud, HudLayout());
    }

    /// <summary>The map's series puts its windows up one after another: closes them until none comes.</summary>
    private void WaitForTheMap()
    {
        // One free moment is not enough, because the next window may come a little later. The map
        // counts as settled only if it is still free two seconds after it first was; otherwise the
        // loop starts over.
        for (var settled = false; !settled;)
        {
            StepUntilShown(MapIsFree);
            Host.StepSeconds(2f);
            settled = MapIsFree();
        }
    }

    /// <summary>Closes what the map's series puts up until the HUD takes taps.</summary>
    private bool MapIsFree()
    {
        var visible = Host.VisibleButtons;
        // The name pattern is grouped before the &&, so either button must also be interactable.
        // When nothing matches, FirstOrDefault gives a default value whose Button is null, and the
        // pattern rejects it.
        if (visible.FirstOrDefault(b => b.Name is "CloseButton" or "OkButton" && b.Interactable) is { Button: not null } closer)
        {
            // The condition acts as well as asks: each call closes at most one window and answers
            // false, so the next step looks at the screen afresh.
            Host.ClickButton(closer.Name);
            return false;
        }

        // The HUD can be visible and interactable while the raycast blocker still swallows taps,
        // so both have to be right.
        return visible.Any(b => b.Name == "StarBuilding" && b.Interactable) && !m_run.App.UIController.IsRaycastBlockerActive;
    }

    /// <summary>
    /// Steps until <paramref name="shown"/> holds: the screens' pictures and content sets come from worker threads,
    /// so the wait is for them, however long a busy machine takes.
    /// </summary>
    private void StepUntilShown(Func<bool> shown)
    {
        if (!Host.StepUntilWithin(shown))
        {
            Assert.Fail(Shown() + " / buttons: " + Hud() + " / blocker: " + m_run.App.UIController.IsRaycastBlockerActive);
        }
    }

    /// <summary>
    /// Sorted by ordinal order so that two HUDs with the same buttons compare equal whatever order
    /// they are listed in.
    /// </summary>
    private string Hud() => string.Join(" | ", Host.VisibleButtons.Select(b => b.ToString()).Order(StringComparer.Ordinal));

    /// <summary>The HUD's buttons without the crown bar's count, which fills from the crowns won when its series step runs on the map.</summary>
    private string HudLayout() => System.Text.RegularExpressions.Regex.Replace(Hud(), "'Bar' \"\\d+/12\"", "'Bar'");

    [Fact]
    public void While_the_loading_screen_back_to_the_map_shows_no_part_of_the_hud_is_drawn_over_it()
    {
        StartLevel();
        Player.PlayToEnd();
        WaitForTheResult();
        Host.ClickButton("OkButton");

        var loadingFrames = 0;
        // Runs until the loading screen has been seen and has gone again, or for 900 frames at
        // most. While loadingFrames is 0 the loop goes on even with no loading screen, as it may
        // take some frames to appear.
        for (var frame = 0; frame < 900 && (loadingFrames == 0 || ApplicationController.LiveLoadingScreen(m_run.App.UIController) is not null); frame++)
        {
            Host.StepFrame();
            if (ApplicationController.LiveLoadingScreen(m_run.App.UIController) is not { } loading)
            {
                continue;
            }

            loadingFrames++;
            var frameDraws = Host.LastFrame.ToList();
            // Draws are listed in painting order, so whatever follows the loading screen's first
            // draw lies over it. FindIndex gives -1 when the loading screen drew nothing, and the
            // assertion below rejects that too.
            var first = frameDraws.FindIndex(d => d.Owner is { } o && o.Transform.IsChildOf(loading.GameObject.Transform));
            var over = frameDraws.Skip(Math.Max(0, first)).Where(d => d.Owner?.GetComponentInParent<InGamePanel>() is not null).ToList();
            Assert.True(first >= 0 && over.Count == 0, "over the loading screen: " + string.Join(", ", over));
        }

        // Without this the test would pass when no loading screen ever came up and nothing had
        // been checked.
        Assert.True(loadingFrames > 0);
    }

    [Fact]
    public void After_a_loss_giving_up_shows_the_level_over_window_with_nothing_won_and_its_continue_goes_to_the_map()
    {
        StartLevel();
        Player.PlayOneSet();
        // Ten times the speed lets the level's time run out within the 600 steps. Normal speed
        // returns before the next wait, which is measured in seconds of the window's own
        // appearance.
        m_run.World.Clock.TimeScale = 10f;
        Assert.True(Host.StepUntil(() => Player.LoseWindows > 0, 600), Player.Describe());
        m_run.World.Clock.TimeScale = 1f;
        Host.StepSeconds(1.2f);

        Assert.True(Host.IsTextVisible("Time Is Up!"), Shown());
        // One set was played before the time ran out, so the window must read one found out of the
        // level's total.
        Assert.Contains("1/" + Player.Level.PairCount, Host.VisibleTexts);
        Assert.DoesNotContain(m_run.LinesSnapshot(), l => l.Contains("broken parameters", StringComparison.Ordinal));
        Host.ClickButton("GiveUpButton");
        Host.StepFrames(10);

        Assert.Equal(1, Player.LostLevelWindows);
        Assert.True(Player.Level.IsLost);
        Assert.True(Host.IsTextVisible("Level Over"), Shown());
        Assert.False(Host.IsTextVisible("Time Is Up!"));
        var result = Player.Level.LevelData!;
        // Giving up wipes the result: even with a set found, the score, the stars and the crystals
        // are all zero.
        Assert.Equal((0f, 0, 0), (result.Score, result.StarCount, result.CristalFound));

        // The window grows into place for WindowScaleDuration, so the press waits until just after
        // that.
        Host.StepSeconds(LevelCompleteWindowBaseMediator.WindowScaleDuration + 0.1f);
        Host.ClickButton("OkButton");
        AssertBackOnTheMap();
        // The loss is counted against this level once, even though two windows were shown for it.
        Assert.Equal(1, Progress.GetLoseCount(LevelNumber));
    }

    [Fact]
    public void The_menu_pauses_the_level_and_continue_resumes_it()
    {
        StartLevel();

        OpenMenu();
        // Read once the menu is up, so the two seconds that follow must leave it exactly the same.
        var clock = Player.Level.CurrentTime;
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(Host.IsTextVisible("Paused"), Shown());
        Host.StepSeconds(2f);
        Assert.Equal(clock, Player.Level.CurrentTime);

        Host.ClickButton("ContinueButton");
        Host.StepFrames(2);

        Assert.False(Host.IsTextVisible("Paused"));
        Assert.True(Time.TimeScale > 0f);
        Assert.True(Player.IsPlayable, Player.Describe());
        Host.StepSeconds(1f);
        // The level's time runs down, so it has resumed when the value is below the one noted in
        // the menu.
        Assert.True(Player.Level.CurrentTime < clock);
        Assert.NotNull(Player.PlayOneSet());
    }

    [Fact]
    public void A_short_escape_tap_opens_the_menu_and_another_resumes_the_level()
    {
        StartLevel();

        Tap(Key.Escape);
        Host.StepSeconds(IngameMenuMediator.FadeDuration + 0.2f);
        Assert.True(Host.IsTextVisible("Paused"), Shown());

        Tap(Key.Escape);
        Host.StepFrames(2);
        Assert.False(Host.IsTextVisible("Paused"), Shown());
        Assert.True(Time.TimeScale > 0f);
        Assert.True(Player.IsPlayable, Player.Describe());
    }

    /// <summary>A press the window queued and released before the frame read the keys.</summary>
    private void Tap(Key key)
    {
        Host.Input.QueueKeyPress(key);
        Host.Input.SetKey(key, held: false);
        Host.StepFrame();
    }

    [Fact]
    public void Once_faded_in_the_menu_draws_its_panel_and_buttons_at_full_opacity()
    {
        StartLevel();
        OpenMenu();

        // The pool can hold windows that are no longer live, so the filter picks the live menu,
        // and Single fails if there is none or more than one.
        var menu = m_run.App.UIController.m_poolWindowNew.OfType<IngameMenu>().Single(ApplicationController.IsLive);
        var drawn = Host.LastFrame.Where(d => d.Owner is { } o && o.Transform.IsChildOf(menu.GameObject.Transform)).ToList();
        Assert.Contains(drawn, d => d.Text == "Continue");
        // A draw may be translucent only if its own Graphic has a translucent colour; any other
        // alpha below 0.99 is left over from the fade. An owner without a Graphic makes the
        // comparison with null false, so its draw must be opaque.
        Assert.All(drawn, d => Assert.True(d.Color.A >= 0.99f || d.Owner!.GetComponent<Graphic>()?.Color.A < 0.99f, d + " alpha " + d.Color.A));
    }

    [Fact]
    public void The_menu_takes_no_tap_before_it_has_faded_in()
    {
        StartLevel();
        Host.ClickButton("Menu");
        Host.StepFrames(3);

        // Half-way through the fade the buttons are drawn but do not answer (a tap there and then, not one that waits).
        Host.Click(Host.FindButton("ContinueButton")!.Value.Bounds.Center);
        Host.StepFrames(2);
        // A time scale still at zero means that the early tap did not resume the level.
        Assert.Equal(0f, Time.TimeScale);

        Host.StepSeconds(1f);
        Host.ClickButton("ContinueButton");
        Host.StepFrames(2);
        Assert.True(Time.TimeScale > 0f);
    }

    [Fact]
    public void Leaving_through_the_menu_asks_first_and_then_goes_to_the_map_as_a_leave()
    {
        StartLevel();
        Player.PlayOneSet();
        var canceled = 0;
        // Subscribed before leaving so that the count proves the cancel event is raised exactly
        // once.
        m_run.Bus.OnLevelCanceledEvent += () => canceled++;
        // Continued twice before (the lose window's own count was never set this level).
        Player.Level.AditionalTimeCount = 2;
        OpenMenu();

        Host.ClickButton("MapButton");
        Host.StepFrame();
        Assert.True(Host.IsTextVisible("Leave the Level?"), Shown());
        Assert.False(Host.IsTextVisible("Paused"));
        // The warning shows the sets found, one here, and the level's total as separate texts.
        Assert.Contains("1", Host.VisibleTexts);
        Assert.Contains(Player.Level.PairCount.ToString(System.Globalization.CultureInfo.InvariantCulture), Host.VisibleTexts);

        Host.ClickButton("LeaveButton");
        AssertBackOnTheMap();
        Assert.Equal(1, canceled);
        Assert.True(Time.TimeScale > 0f);
        // All three parts must stand in the same log line. The count set to 2 above is reported as
        // 3, one more than the number of continuations.
        Assert.Contains(m_run.LinesSnapshot(), l => l.Contains("'level_finish'", StringComparison.Ordinal) && l.Contains("\"result\":\"leave\"", StringComparison.Ordinal) && l.Contains("\"continue\":3", StringComparison.Ordinal));
        // Leaving is not losing: the lose count stays at 0, whereas giving up after the time ran
        // out raises it to 1.
        Assert.Equal(0, Progress.GetLoseCount(LevelNumber));
    }

    [Fact]
    public void Staying_at_the_exit_warning_brings_the_menu_back_still_paused()
    {
        StartLevel();
        OpenMenu();
        Host.ClickButton("MapButton");
        Host.StepFrame();

        Host.ClickButton("StayButton");
        Host.StepFrames(2);

        Assert.True(Host.IsTextVisible("Paused"), Shown());
        Assert.False(Host.IsTextVisible("Leave the Level?"));
        // The pause has to last through the warning and back, with the level's scene still loaded,
        // so that Continue picks up the same level.
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(m_run.World.Scenes.IsLoaded(ApplicationControllerScenes.CoreGame));

        Host.ClickButton("ContinueButton");
        Host.StepFrames(2);
        Assert.True(Player.IsPlayable, Player.Describe());
    }

    [Fact]
    public void The_toggles_show_the_profiles_volumes_and_switch_them_fully_off_and_on()
    {
        var profiles = m_run.App.DataBaseHolder.m_profilesContainer;
        // The volumes are set before the level starts, one at zero and one half-way, to show that
        // a partial volume reads as On.
        profiles.SetMusicVolume(0f);
        profiles.SetSoundVolume(0.5f);
        StartLevel();
        OpenMenu();

        Assert.True(Host.IsTextVisible("Music: Off") && Host.IsTextVisible("Sounds: On"), Shown());

        // The button's name tells the state it shows, so pressing MusicOff turns the music on, to
        // the full volume of 1, and pressing SoundOn takes the sounds from 0.5 to 0.
        Host.ClickButton("MusicOff");
        Host.StepFrame();
        Assert.Equal(1f, profiles.CurrentProfile.MusicVolume);
        Assert.True(Host.IsTextVisible("Music: On"), Shown());

        Host.ClickButton("SoundOn");
        Host.StepFrame();
        Assert.Equal(0f, profiles.CurrentProfile.SoundVolume);
        Assert.True(Host.IsTextVisible("Sounds: Off"), Shown());
        Assert.Equal(0f, Time.TimeScale);
    }

    private void StartLevel()
    {
        Player.CompleteLevelsBefore(LevelNumber);
        Player.Start(LevelNumber, Progress.GetLevelModel(LevelNumber)!);
    }

    /// <summary>
    /// The nested pattern is false while the window or its mediator is still null, so polling can
    /// begin before the result exists. It ends when the OK button can be pressed, not merely when
    /// the window is visible.
    /// </summary>
    private void WaitForTheResult() =>
        Assert.True(Host.StepUntil(() => m_run.App.UIController.LevelComplete?.Mediator is { SecondTap: true, IsOkButtonInteractable: true }, 1200), Shown());

    private void OpenMenu()
    {
        Host.ClickButton("Menu");
        // The menu's buttons do not answer during the fade, so the wait runs slightly past it
        // before a test presses anything.
        Host.StepSeconds(IngameMenuMediator.FadeDuration + 0.2f);
    }

    private void AssertBackOnTheMap()
    {
        Host.StepFrames(2);
        // The map's title may be there while the loading screen still covers it, so the wait also
        // asks for the word "Loading" to be gone.
        Assert.True(Host.StepUntil(() => Host.IsTextVisible("Chapter 1") && !Host.IsTextVisible("Loading"), 900), Shown());
        Assert.Equal(SceneLoaded.Map, Controller.m_currentScene);
        Assert.False(m_run.World.Scenes.IsLoaded(ApplicationControllerScenes.CoreGame));
        // The || of window types is grouped by the pattern before the &&, so only live windows
        // count against the test; closed ones may stay in the pool.
        Assert.DoesNotContain(m_run.App.UIController.m_poolWindowNew.OfType<BaseWindow>(), w => w is LevelComplete or LoselevelWindow or IngameMenu or LevelExitWarningWindow && ApplicationController.IsLive(w));
    }

    private string Shown() => string.Join(" | ", Host.VisibleTexts);
}
