/*
 * Drives the bot battle preview and the level help page through the running game, checking visible
 * texts, world-clock times and the order of events. The preview tests go through OpenPreview,
 * which loads a bot level over the bus, wraps the preview's finish action and returns the time the
 * preview appeared. That wrapper and the constructor's close handler both write to m_events, so
 * the list shows whether finishing came before closing and how often each happened.
 * AssertTheLevelRuns then proves that the level behind the preview can be played.
 */
using Lanternmoor.Game.Tests.App.Start;
using Lanternmoor.Game.Tests.Level.Play;

namespace Lanternmoor.Game.Tests.Windows.Level;

/// <summary>
/// The bot battle preview before a bot level and the help page during a level, in the running game: the preview
/// counts down and lets the level begin, a tap skips it once the third map is reached, and the help page opens
/// from the panel's help button with the level's rules and pauses the level until Continue.
/// </summary>
public sealed class LevelPreviewAndHelpFlowTests : MapPlayTest
{
    /// <summary>
    /// Holds "finish" and "close" in the order they happen. xUnit builds a new instance of the
    /// class for each test, so the list starts empty every time.
    /// </summary>
    private readonly List<string> m_events = new();

    public LevelPreviewAndHelpFlowTests()
    {
        // Subscribed before a test opens the preview, so its closing cannot be missed. The type
        // check keeps other windows' closings out of the list.
        m_run.Bus.OnWindowCloseNewEvent += (w, _, _) =>
        {
            if (w is BotBattlePreviewWindow)
            {
                m_events.Add("close");
            }
        };
    }

    /// <summary>
    /// The tests treat the presence of this key in the saved state as the right to skip the
    /// preview.
    /// </summary>
    private string SkipKey => GlobalConst.CAN_SCIP_BOT_PREVIEW;

    /// <summary>
    /// Searched for again on each read, so it can serve as a polling condition: null until the
    /// preview appears and null again once it is gone.
    /// </summary>
    private BotBattlePreviewWindow? Preview => m_run.World.FindObjectOfType<BotBattlePreviewWindow>();

    [Fact]
    public void On_the_first_maps_the_preview_plays_through_ignoring_taps_and_the_level_then_runs()
    {
        var started = OpenPreview();

        Assert.False(Host.IsTextVisible("Tap anywhere to skip"));
        // The tap comes one second in. Had it skipped, the preview would be gone about 1.5 seconds
        // later, before the check at three seconds that still expects the countdown to show 2 or
        // 3.
        Host.StepSeconds(1f);
        Host.ClickButton("CloseButton");
        Host.StepSeconds(2f);
        Assert.True(Host.IsTextVisible("2") || Host.IsTextVisible("3"), Shown());
        Assert.True(Host.StepUntil(() => Host.IsTextVisible("Battle!"), 120), Shown());
        // The caption is due about six seconds after the preview appears and the closing about 1.5
        // seconds after that, hence the two ranges.
        Assert.InRange(Elapsed(started), 6.0f, 6.3f);

        Assert.True(Host.StepUntil(() => Preview is null, 120));
        Assert.InRange(Elapsed(started), 7.5f, 7.8f);
        // Comparing the whole list proves that the finish action ran exactly once and before the
        // window closed.
        Assert.Equal(["finish", "close"], m_events);
        Assert.False(State.HasKey(SkipKey));
        AssertTheLevelRuns();
    }

    [Fact]
    public void From_the_third_map_a_tap_skips_to_the_close_without_the_caption_and_the_skip_is_kept()
    {
        // Chapters count from zero, so 2 is the third map. It has to be set before the preview
        // opens, because the key is expected as soon as the preview is up, before any tap.
        State.CurrentSeason().CurrentChapter.Set(2);
        OpenPreview();

        Assert.True(State.HasKey(SkipKey));
        Assert.True(Host.IsTextVisible("Tap anywhere to skip"), Shown());
        Host.StepSeconds(0.5f);
        Host.ClickButton("CloseButton");
        var tapped = (float)m_run.World.Clock.Time;

        Assert.True(Host.StepUntil(() => Preview is null, 120));
        // A skip still runs the closing stretch of about 1.5 seconds, so the window goes that long
        // after the tap rather than at once.
        Assert.InRange(Elapsed(tapped), 1.45f, 1.6f);
        Assert.DoesNotContain(Host.VisibleTexts, t => t.Contains("Battle!", StringComparison.Ordinal));
        Assert.Equal(["finish", "close"], m_events);
        AssertTheLevelRuns();
    }

    [Fact]
    public void With_the_skip_kept_a_tap_during_the_caption_starts_the_finish_again_with_the_caption_hidden()
    {
        // Only the key is stored and the chapter is left alone, so the right to skip must come
        // from the saved state by itself.
        State.SetState(SkipKey, 1);
        OpenPreview();
        Assert.True(Host.StepUntil(() => Host.IsTextVisible("Battle!"), 240), Shown());
        // One second into the 1.5-second closing stretch leaves about half a second, which makes a
        // restarted finish (1.5 seconds after the tap) easy to tell from an ignored tap (0.5).
        Host.StepSeconds(1f);

        // Taken before the tap so that the failure message can compare the buttons on both sides
        // of it.
        var before = string.Join(", ", Host.VisibleButtons);
        Host.ClickButton("CloseButton");
        var tapped = (float)m_run.World.Clock.Time;
        Host.StepFrames(2);
        Assert.False(Host.IsTextVisible("Battle!"), $"the tap did not skip: buttons before it {before}; now {string.Join(", ", Host.VisibleButtons)}; skippable {(Preview?.Mediator as BotBattlePreviewMediator)?.CanSkip}; shown {Shown()}");
        Assert.True(Host.StepUntil(() => Preview is null, 120));

        // Without the tap the window would have closed half a second after it; the finish began again instead.
        Assert.InRange(Elapsed(tapped), 1.45f, 1.6f);
        // Although the closing stretch began twice, the finish action may run only once, or the
        // level would be started twice.
        Assert.Equal(["finish", "close"], m_events);
        AssertTheLevelRuns();
    }

    [Fact]
    public void The_help_button_opens_the_levels_rules_paused_and_continue_goes_back_to_the_running_level()
    {
        // Picks a pairs level with no bot and no special look. The checks below for exactly one
        // main picture and no sub-mode picture depend on that choice.
        var levelNumber = Progress.Levels.First(l => l.Type == "pairs" && !l.HasBot && !l.IsHeap && l.Siluet == 0 && l.Word == 0 && !l.IsBlackWhite).LevelNumber;
        Player.Start(levelNumber, Progress.GetLevelModel(levelNumber)!);

        Host.ClickButton("Help");
        Host.StepFrames(2);
        Assert.True(Host.IsTextVisible("Find the Pairs"), Shown());
        Assert.True(Host.IsTextVisible("Most pictures in the scene have a twin hiding somewhere, "), Shown());
        Assert.Equal(0f, Time.TimeScale);
        var clock = Player.Level.CurrentTime;
        Host.StepSeconds(2f);
        // Two seconds of host time pass while the level's clock stands still, which shows the
        // pause reaches the level and not just the time scale.
        Assert.Equal(clock, Player.Level.CurrentTime);
        var window = m_run.World.FindObjectOfType<LevelHelpWindow>()!;
        Assert.Equal(1, window.ViewModel.MainModesImages.Count(i => i.GameObject.ActiveSelf));
        Assert.DoesNotContain(window.ViewModel.SubMods, i => i.GameObject.ActiveSelf);
        Assert.Equal(0f, window.ViewModel.MainModesImages[0].RectTransform.AnchoredPosition.X);

        Host.ClickButton("ContinueButton");
        Host.StepFrames(2);

        Assert.Null(m_run.World.FindObjectOfType<LevelHelpWindow>());
        Assert.False(Host.IsTextVisible("Find the Pairs"));
        Assert.True(Player.IsPlayable, Player.Describe());
        Assert.True(Time.TimeScale > 0f);
        Host.StepSeconds(1f);
        // The level's clock counts down, so a smaller value means that it runs again.
        Assert.True(Player.Level.CurrentTime < clock);
        Assert.NotNull(Player.PlayOneSet());
    }

    /// <summary>Loads the first bot level and waits for its preview; returns the clock when it appeared.</summary>
    private float OpenPreview()
    {
        var levelNumber = Progress.Levels.First(l => l.HasBot && l.Type == "pairs").LevelNumber;
        var model = Progress.GetLevelModel(levelNumber)!;
        model.LevelNumber = levelNumber;
        m_run.Bus.OnLevelLoad(levelNumber, model, new List<NonConsumableLevelBoostType>(), false);
        Assert.True(Host.StepUntil(() => Preview is not null, 900), Player.Describe());
        var data = m_run.App.RunTimeDataHub.Get<BotBattlePreviewRuntimeData>();
        var finish = data.OnFinishAction;
        // The original action is kept and called after the note is made, because the game still
        // needs it to go on to the level. The wrapping must happen while the preview is still
        // counting, before the action is due.
        data.OnFinishAction = () =>
        {
            m_events.Add("finish");
            finish?.Invoke();
        };
        Assert.True(Host.IsTextVisible("Battle of Sharp Eyes"), Shown());
        // The bot is chosen by the running game, so the expected name is looked up from its index
        // and translated as the game would do it.
        Assert.Contains(m_run.World.Term(GlobalConst.BOT_NAMES_BY_ID[data.BotIndex]), Host.VisibleTexts);
        return (float)m_run.World.Clock.Time;
    }

    private float Elapsed(float since) => (float)m_run.World.Clock.Time - since;

    /// <summary>
    /// Waits for the level to accept play, then finds a set as well, since an unpaused clock alone
    /// would not prove that the board responds.
    /// </summary>
    private void AssertTheLevelRuns()
    {
        Player.WaitUntilPlayable();
        Assert.False(Player.Level.m_isPause);
        Assert.True(Time.TimeScale > 0f);
        Assert.NotNull(Player.PlayOneSet());
    }

    private string Shown() => string.Join(" | ", Host.VisibleTexts);
}
