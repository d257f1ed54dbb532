/*
 * Checks the sequence handlers taken from the running game's hub, and two single steps resolved
 * from the container, by playing the interface's part on the event bus. The constructor records
 * blocker and level-button changes and answers the crown progress request, at once or when a test
 * lets go of it. A test registers level data or stores stock first, activates the handler where
 * needed, runs it, and then steps frames to see when it ends. Frame counts are part of what is
 * checked, so adding a step to a series can shift them.
 */
using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.App.Sequences;

/// <summary>The five handlers of the running application, with the HUD's answers played by the test.</summary>
public sealed class HandlerTests : GameRunTests
{
    private readonly List<bool> m_blocker = new();
    private readonly List<bool> m_buttons = new();
    /// <summary>
    /// Answers kept back while m_holdCrownProgress is set; calling one lets the waiting series go
    /// on from that point.
    /// </summary>
    private readonly List<Action> m_heldCrownProgress = new();
    private bool m_holdCrownProgress;

    public HandlerTests()
    {
        Bus.OnSetRaycastBlockerActivityEvent += m_blocker.Add;
        Bus.OnSwitchLevelButtonActivityEvent += m_buttons.Add;

        // The HUD's crown panel: answers at once, or holds the answer while the test says so.
        Bus.OnInitializeCurrentCrownProgressEvent += done =>
        {
            if (m_holdCrownProgress)
            {
                m_heldCrownProgress.Add(done);
            }
            else
            {
                done();
            }
        };
    }

    private EventHolder Bus => m_run.Bus;

    private InGameSequenceHub Hub => m_run.App.InGameSequenceHub;


    [Fact]
    public void The_hub_answers_every_handler_type_with_its_own_single_handler()
    {
        var handlers = new BaseSequenceHandler?[]
        {
            Hub.GetSequence<ChapterLoadedSequenceHandler>(),
            Hub.GetSequence<LevelCompleteSequenceHandler>(),
            Hub.GetSequence<FirstEnterLevelCompleteSequenceHandler>(),
            Hub.GetSequence<PreLevelSequenceHandler>(),
            Hub.GetSequence<ForcedHistorySequenceHandler>(),
        };

        Assert.All(handlers, Assert.NotNull);
        // Five distinct instances show that no two handler types share one object.
        Assert.Equal(5, handlers.Distinct().Count());
        // The container hands out the same instance as the hub, so a handler reached either way
        // has one status.
        Assert.Same(m_run.Container.Resolve<ChapterLoadedSequenceHandler>(), handlers[0]);
        Assert.All(handlers, h => Assert.Equal(SequenceStatus.InActive, h!.SequenceStatus));
    }

    [Fact]
    public void A_level_with_nothing_before_it_is_playable_after_four_frames()
    {
        var handler = Hub.GetSequence<PreLevelSequenceHandler>()!;
        var level = new LevelDataModel();
        // The level is registered before the run because the handler pauses that very object as
        // soon as it starts.
        handler.RegisterLevelData(level);
        handler.ActivateSequence();

        handler.RunSequence();
        // No frame has passed yet, so the pause and the disabled buttons come from RunSequence
        // itself.
        Assert.True(level.m_isPause);
        Assert.Equal(new[] { false }, m_buttons);
        // Three frames leave the series active and the fourth ends it, which fixes the length of
        // an empty pre-level series.
        m_run.Step(3);
        Assert.True(handler.IsSequenceActive());
        m_run.Step();

        Assert.Equal(SequenceStatus.InActive, handler.SequenceStatus);
        Assert.False(level.m_isPause);
        Assert.Equal(new[] { false, true }, m_buttons);
        Assert.Equal(new[] { true, false }, m_blocker);
    }

    [Fact]
    public void The_pre_level_handler_ignores_a_run_while_inactive_or_running()
    {
        var handler = Hub.GetSequence<PreLevelSequenceHandler>()!;
        var level = new LevelDataModel();
        handler.RegisterLevelData(level);

        // The handler has not been activated, so this run must leave level and buttons alone; six
        // frames is longer than the four an empty series takes.
        handler.RunSequence();
        m_run.Step(6);
        Assert.Empty(m_buttons);
        Assert.False(level.m_isPause);

        handler.ActivateSequence();
        handler.RunSequence();
        m_run.Step();
        // Called one frame into a running series; a restart would add a second off-and-on pair to
        // the buttons.
        handler.RunSequence();
        m_run.Step(6);
        Assert.Equal(new[] { false, true }, m_buttons);
    }

    [Fact]
    public void Extra_time_and_magnet_land_in_priority_order_and_the_level_goes_on_after_the_last()
    {
        List<AnimatedAcquireBoosterModel>? shown = null;
        // Keeps the models the window is given, so their order and flags can be checked apart from
        // the animation.
        Bus.OnShowLevelBoosterAcquireWindowEvent += (models, fade) => shown = models;
        var magnets = 0;
        Bus.OnStartMgneteEvent += () => magnets++;
        var handler = Hub.GetSequence<PreLevelSequenceHandler>()!;
        var level = new LevelDataModel { IsAddExtraTime = true, IsMagnet = true, TimeInLevel = 90, CurrentTime = 90 };
        handler.RegisterLevelData(level);
        handler.ActivateSequence();
        handler.RunSequence();
        m_run.Step(3);

        Assert.NotNull(shown);
        // The magnet comes before the extra time although both flags are set on the level
        // together.
        Assert.Equal(new[] { NonConsumableLevelBoostType.Magnet, NonConsumableLevelBoostType.AddTime }, shown!.Select(m => m.BoosterType));
        Assert.True(shown[0].ShouldPlayParticleOnEnd);

        // The window flies both at once; each lands 1.6 s in and takes effect then, once.
        m_run.Host.StepSeconds(1.0f);
        Assert.Equal(0, magnets);
        Assert.Equal(90, level.TimeInLevel);
        Assert.True(level.m_isPause);

        // Brings the time since the window to 1.8 s, past the landing at 1.6 s, so both effects
        // must now be in: 90 plus ADD_TIME on the limit and on the clock.
        m_run.Host.StepSeconds(0.8f);
        Assert.Equal(90 + GlobalConst.ADD_TIME, level.TimeInLevel);
        Assert.Equal(90 + GlobalConst.ADD_TIME, level.CurrentTime);
        Assert.Equal(1, magnets);
        // The effects have landed but the series has not ended, so the level must not run yet.
        Assert.True(level.m_isPause);

        m_run.Host.StepSeconds(1.5f);
        m_run.Step(2);
        Assert.False(level.m_isPause);
        // Checked again after the end, since a second application at the close of the series would
        // show up here.
        Assert.Equal(90 + GlobalConst.ADD_TIME, level.TimeInLevel);
        Assert.Equal(1, magnets);
        Assert.Equal(SequenceStatus.InActive, handler.SequenceStatus);
    }

    /// <summary>
    /// A null level means that event is not running. Rewards exist for level 2 alone, and not at
    /// all when configured is false. In the first row flowers stand at 0 and bags at 2, yet nothing
    /// plays: running flowers keep the bags from being used even when they have no reward
    /// themselves.
    /// </summary>
    [Theory]
    [InlineData(0, 2, true, "none")]
    [InlineData(2, null, true, "flowers")]
    [InlineData(2, null, false, "none")]
    [InlineData(null, 2, true, "bags")]
    [InlineData(null, 0, true, "none")]
    public void The_events_step_plays_the_spawn_of_the_running_event_with_rewards(int? flowersLevel, int? bagsLevel, bool configured, string expected)
    {
        var hub = m_run.App.GameEventsHub;
        var config = new TimedGameEventConfig();
        if (configured)
        {
            config.rewardsCount[2] = new GameEventsRewardsModel { wildcardCount = 3 };
        }

        // Returns the prepared table for whatever is asked, and is set before the events are
        // created through the hub.
        hub.ConfigReader = _ => config;
        AddEvent(hub, GameEventType.Flowers, flowersLevel);
        AddEvent(hub, GameEventType.Bags, bagsLevel);
        var spawned = new List<string>();
        var claims = new List<(EventsRewardType, int)>();
        Bus.OnTriggerFlowerSpawnAnimationEvent += _ => spawned.Add("flowers");
        Bus.OnTriggerBagSpawnAnimationEvent += _ => spawned.Add("bags");
        Bus.OnClaimEventRewardEvent += (type, count) => claims.Add((type, count));
        var step = m_run.Container.Resolve<GameEventsLevelSequence>();
        step.Initialize();
        var level = new LevelDataModel();
        step.RegisterLevelData(level);
        var releases = 0;
        step.Release += () => releases++;

        step.Execute();

        Assert.Equal(expected == "none" ? Array.Empty<string>() : new[] { expected }, spawned);
        // Without a spawn the step releases inside Execute; with one it has not released by then,
        // since the animation has been triggered but not finished.
        Assert.Equal(expected == "none" ? 1 : 0, releases);
        // Flowers claim their three wildcards as the spawn is triggered, while bags have claimed
        // nothing at this point.
        Assert.Equal(expected == "flowers" ? new[] { (EventsRewardType.WildCard, 3) } : Array.Empty<(EventsRewardType, int)>(), claims);
        // Bags pause the level; flowers leave it running.
        Assert.Equal(expected == "bags", level.m_isPause);
    }

    [Fact]
    public void The_chapter_loaded_handler_ignores_a_run_while_active_and_starts_from_any_other_status()
    {
        var handler = Hub.GetSequence<ChapterLoadedSequenceHandler>()!;
        var crystalEffects = new List<int>();
        Bus.OnPlayCrystalAddVFXEvent += (count, _) => crystalEffects.Add(count);
        // Holding the crown answer stops the series midway, which gives a steady moment to try a
        // second run.
        m_holdCrownProgress = true;
        MarkStoriesSeen();
        SetMaxComboStock(3);

        handler.RunSequence();
        m_run.Step(3);
        Assert.True(handler.IsSequenceActive());
        var held = Assert.Single(m_heldCrownProgress);

        // New stock would be paid as 2000 if the second run were let through, so the effect list
        // staying at 3000 proves it was ignored.
        SetMaxComboStock(2);
        handler.RunSequence();
        m_run.Step(3);
        Assert.Equal(new[] { 3000 }, crystalEffects);
        Assert.Single(m_heldCrownProgress);

        // Lowered before the held answer is given, so a later crown request is answered at once
        // and the series can finish.
        m_holdCrownProgress = false;
        held();
        m_run.Step(12);
        Assert.Equal(SequenceStatus.InActive, handler.SequenceStatus);
        Assert.False(m_blocker[^1]);

        handler.ActivateSequence();
        handler.RunSequence();
        m_run.Step(12);
        // The stock of 2 left waiting during the first series is paid by this new one, at 1000
        // crystals apiece.
        Assert.Equal(new[] { 3000, 2000 }, crystalEffects);
        Assert.Equal(SequenceStatus.InActive, handler.SequenceStatus);
    }

    [Fact]
    public void The_removed_boosters_are_paid_out_once()
    {
        var before = Data.m_profilesContainer.CurrentProfile.CristalCount;
        var effects = new List<int>();
        Bus.OnPlayCrystalAddVFXEvent += (count, _) => effects.Add(count);
        SetMaxComboStock(3);
        var step = m_run.Container.Resolve<RemovedBoostersSequence>();
        var releases = 0;
        step.Release += () => releases++;

        step.Execute();
        // The second run finds nothing left to pay but must still release, or a series containing
        // this step would stall.
        step.Execute();

        Assert.Equal(before + 3000, Data.m_profilesContainer.CurrentProfile.CristalCount);
        Assert.Equal(new[] { 3000 }, effects);
        Assert.Equal(2, releases);
        // After payout the count reads -5 and not 0, and that value must not be paid for again.
        Assert.Equal(-5, Data.m_profilesContainer.GetBoostCountMaxCombo());
    }

    [Fact]
    public void The_forced_story_with_nothing_to_show_ends_inside_its_run()
    {
        MarkStoriesSeen();
        var handler = Hub.GetSequence<ForcedHistorySequenceHandler>()!;
        handler.ActivateSequence();

        handler.RunSequence();

        // No frame is stepped, so the series has to end within RunSequence; the blocker is not
        // touched either.
        Assert.Equal(SequenceStatus.InActive, handler.SequenceStatus);
        Assert.Empty(m_blocker);
    }

    [Fact]
    public void The_forced_story_stays_active_while_a_story_screen_is_open()
    {
        var shown = new List<(bool IsBegin, Action OnComplete)>();
        // Plain assignment replaces whatever was attached, so the test alone decides when the
        // story completes.
        Bus.OnShowHistoryScrenEvent = (isBegin, onComplete) => shown.Add((isBegin, onComplete));
        var handler = Hub.GetSequence<ForcedHistorySequenceHandler>()!;

        // The stories are not marked seen here, which is what makes the opening story due.
        handler.RunSequence();
        Assert.True(handler.IsSequenceActive());
        var start = Assert.Single(shown);
        Assert.True(start.IsBegin);

        start.OnComplete();
        Assert.Equal(SequenceStatus.InActive, handler.SequenceStatus);
    }

    [Fact]
    public void The_first_entry_series_plays_the_crown_bar_and_leaves_the_blocker_down()
    {
        MarkStoriesSeen();
        var calls = new List<string>();
        // Noting the call and then completing at once lets the series move on; without done it
        // would wait at this step.
        Bus.OnSpawnCrownProgressBarEvent += done => { calls.Add("spawn"); done(); };
        Bus.OnActivateAnimatedProgressBarFillEvent += done => { calls.Add("fill"); done(); };
        var handler = Hub.GetSequence<FirstEnterLevelCompleteSequenceHandler>()!;
        handler.ActivateSequence();

        handler.RunSequence();
        m_run.Step(6);

        Assert.Equal(new[] { "spawn", "fill" }, calls);
        Assert.Equal(SequenceStatus.InActive, handler.SequenceStatus);
        // The blocker goes up and down twice within this series, so a single pair would mean one
        // part ran without it.
        Assert.Equal(new[] { true, false, true, false }, m_blocker);
    }

    [Fact]
    public void The_level_complete_series_keeps_the_blocker_up_until_its_last_step()
    {
        MarkStoriesSeen();
        var handler = Hub.GetSequence<LevelCompleteSequenceHandler>()!;
        handler.ActivateSequence();

        handler.RunSequence();
        // Eight frames leave the series active and the ninth ends it. The blocker is raised twice
        // but lowered once, at the end, so input stays blocked between the steps.
        m_run.Step(8);
        Assert.True(handler.IsSequenceActive());
        m_run.Step();

        Assert.Equal(SequenceStatus.InActive, handler.SequenceStatus);
        Assert.Equal(new[] { true, true, false }, m_blocker);
    }

    private static void AddEvent(GameEventsHub hub, GameEventType type, int? rewardsLevel)
    {
        if (rewardsLevel is null)
        {
            return;
        }

        // The type's number added to 40 gives flowers and bags different IDs, and the progress
        // below carries the same ID as its event.
        var gameEvent = hub.TryCreateTimedEvent(new TimedGameEventInfo { ID = 40 + (int)type, Type = type, Status = GameEventStatus.Active })!;
        gameEvent.Progress = new TimedGameEventProgress { EventID = gameEvent.Info.ID, RewardsLevel = rewardsLevel.Value };
        hub.AvailableTimedEvents.Add(gameEvent);
    }

    /// <summary>
    /// Writes the stock straight into the profile's store under its profile key, without going
    /// through the game's own booster calls, and saves it.
    /// </summary>
    private void SetMaxComboStock(int count)
    {
        var storage = ProfileStorage.For(m_run.World);
        storage.Store.SetInt(storage.ProfileKey("MaxCombo"), count);
        storage.Store.Save();
    }

    private void MarkStoriesSeen()
    {
        var levels = Data.m_levelDataController;
        // The lower of puzzle and map index picks the story, so puzzle 2 on map 1 marks story 1.
        // Tests that count frames need this, as an open story would hold the series.
        var index = Math.Min(levels.GetCurrentPuzzleIndex(), levels.GetCurrentMapIndex());
        Data.m_gameState.SetState(GlobalConst.HISTORY_BEGIN + index.ToString(CultureInfo.InvariantCulture), 1);
    }
}
