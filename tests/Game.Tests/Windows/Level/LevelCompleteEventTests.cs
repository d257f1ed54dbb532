/*
 * Checks how a won level's result presents running game events. Two theories call the static rules
 * DecreaseFor and IsEventUpgradeNeeded on bare progress objects. The window tests that need a hub
 * event put a fake one into the run's GameEventsHub before they open the result, then step frames
 * until the mediator records an animation or reaches a tap stage. The fakes hold the progress they
 * are given and log Recalculate calls, so a test can compare what the window shows with what it
 * told the event. The last test has no hub event and follows the callback that ends the safe's
 * fill window.
 */
using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.Windows.Level;

/// <summary>
/// The running bags or flowers event on the won level-complete window: the label with its time and bar, what
/// the check after the offers animates, and the cycled window with its cups.
/// </summary>
public sealed class LevelCompleteEventTests : FirstChapterTests
{
    /// <summary>
    /// Events added to this hub's lists are the ones the result window finds, so they go in before
    /// the window opens.
    /// </summary>
    private GameEventsHub Hub => m_run.Container.Resolve<GameEventsHub>();

    /// <summary>Shown level L, reached level R, shown streak S (the streak reached is S itself: nothing grew).</summary>
    [Theory]
    [InlineData(2, 2, 1, LevelCompleteWindowBaseMediator.EventDecrease.None)]
    [InlineData(0, 0, 0, LevelCompleteWindowBaseMediator.EventDecrease.None)]
    [InlineData(1, 1, 1, LevelCompleteWindowBaseMediator.EventDecrease.None)]
    [InlineData(1, 0, 1, LevelCompleteWindowBaseMediator.EventDecrease.EmptySetFillUpdate)]
    [InlineData(0, 0, 1, LevelCompleteWindowBaseMediator.EventDecrease.SetFillBounce)]
    [InlineData(1, 0, 3, LevelCompleteWindowBaseMediator.EventDecrease.SetFillBounce)]
    [InlineData(2, 1, 0, LevelCompleteWindowBaseMediator.EventDecrease.SetTwoFillUpdate)]
    public void The_decrease_check_picks_its_row_in_table_order(int shownLevel, int level, int shownStreak, LevelCompleteWindowBaseMediator.EventDecrease row)
    {
        // WinStreakCount is 0 in every row, so a positive S is a streak that fell. Rows (1, 0, 1)
        // and (1, 0, 3) differ in S alone, yet the first expects EmptySetFillUpdate and the second
        // SetFillBounce. With the level unchanged and S = 1, level 0 bounces while levels 1 and 2
        // give None.
        var progress = new TimedGameEventProgress { LastRewardsLevel = shownLevel, RewardsLevel = level, LastWinStreakCount = shownStreak, WinStreakCount = 0 };
        Assert.Equal(row, LevelCompleteWindowBaseMediator.DecreaseFor(progress));
    }

    /// <summary>
    /// Row one is wanted for its level, 0 to 1, although the streak drops from 2 to 0. Row two
    /// keeps level 1 and is wanted for its streak, 1 to 2. Row three changes nothing. In row four
    /// the streak grows from 0 to 3, but level 5 is already the top of 5, so growth no longer
    /// counts.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 2, 0, 5, true)]
    [InlineData(1, 1, 1, 2, 5, true)]
    [InlineData(1, 1, 2, 2, 5, false)]
    [InlineData(5, 5, 0, 3, 5, false)]
    public void The_upgrade_test_wants_a_reached_level_or_a_grown_streak_below_the_top(int l, int r, int s, int w, int max, bool wanted) =>
        Assert.Equal(wanted, LevelCompleteWindowBaseMediator.IsEventUpgradeNeeded(new TimedGameEventProgress { LastRewardsLevel = l, RewardsLevel = r, LastWinStreakCount = s, WinStreakCount = w }, max));

    [Fact]
    public void The_event_label_stands_whole_on_a_wide_screen_once_the_window_has_opened()
    {
        AddEvent(GameEventType.Flowers, new TimedGameEventProgress { LastRewardsLevel = 0, RewardsLevel = 1, LastWinStreakCount = 2, WinStreakCount = 0 });
        var vm = OpenRegular(Result(level: 3, score: 700f)).ViewModel;
        Host.StepSeconds(2f);

        // Measured after two seconds so that the opening is over and the label rests. Only the
        // left and right edges are compared, as the test is about the screen's width.
        var label = ((RectTransform)vm.EventLabelHolder!.Transform).WorldRect;
        // Without this a hidden label with a fitting rectangle would pass.
        Assert.True(vm.EventLabelHolder.ActiveInHierarchy);
        Assert.True(label.XMin >= 0f && label.XMax <= Host.World.Screen.Width, $"the event label {label} leaves the {Host.World.Screen.Width}-wide screen");
    }

    /// <summary>
    /// The shown state is level 0 with streak 2, the reached one level 1 with streak 0: the third
    /// win of three. The first half reads the old state, skin Flower_0 and "2/3"; the second waits
    /// for the event check and reads the new one.
    /// </summary>
    [Fact]
    public void A_win_that_reaches_the_next_flower_shows_the_label_flies_the_star_fills_the_bar_and_plays_the_update()
    {
        var flowers = AddEvent(GameEventType.Flowers, new TimedGameEventProgress { LastRewardsLevel = 0, RewardsLevel = 1, LastWinStreakCount = 2, WinStreakCount = 0 });
        var window = OpenRegular(Result(level: 3, score: 700f));
        var vm = window.ViewModel;
        var mediator = window.Mediator!;
        // Only two frames pass, because the old state has to be read before the event check
        // animates it away.
        Host.StepFrames(2);

        Assert.True(vm.EventLabelHolder!.ActiveSelf);
        Assert.NotNull(mediator.EventViews.FlowerView);
        Assert.Equal(0, mediator.EventViews.FlowerView!.CurrentStateIndex);
        Assert.Equal("Flower_0", vm.FlowersEventModel!.m_animatedSkeleton!.Skeleton!.Skin!.Name);
        Assert.Equal("2/3", vm.EventProgressBarModel!.m_currentProgressText!.Text);
        // Opening the window alone must not recalculate the event; the single call is expected
        // later, with the check.
        Assert.Empty(flowers.Recalculated);
        Host.StepSeconds(1f);
        Assert.NotEqual(string.Empty, vm.EventTimerHolder!.Text);

        Assert.True(Host.StepUntil(() => mediator.LastEventAnimation is not null, 900));
        Assert.Equal((EventViewAnimation.Update, 1), mediator.LastEventAnimation);
        Assert.Equal(1, mediator.EventViews.FlowerView!.UpgradeStateIndex);
        // The skin may change some frames after the animation is recorded, so it gets its own
        // wait.
        Assert.True(Host.StepUntil(() => vm.FlowersEventModel.m_animatedSkeleton.Skeleton.Skin?.Name == "Flower_1", 60));
        // The bar ends full at "3/3" although the reached streak is 0: the player sees the level
        // completed, not the count started again.
        Assert.Equal("3/3", vm.EventProgressBarModel.m_currentProgressText.Text);
        // The fake never writes to its progress, so this drop from 2 to 0 comes from the game: the
        // shown streak has caught up with the reached one.
        Assert.Equal(0, flowers.Progress!.LastWinStreakCount);
        // The call carries the result's star count, 2. Assert.Single fails on a second call as
        // well as on none.
        Assert.Equal(2, Assert.Single(flowers.Recalculated));
    }

    /// <summary>
    /// The level stays 0 and the streak falls from 2 to 0, the same case as row (0, 0, 1) of the
    /// decrease check. Hence a Bounce at index 0 and a bar at "0/3".
    /// </summary>
    [Fact]
    public void A_streak_that_went_back_shows_the_bar_falling_to_it_and_the_bag_bounces()
    {
        AddEvent(GameEventType.Bags, new TimedGameEventProgress { LastRewardsLevel = 0, RewardsLevel = 0, LastWinStreakCount = 2, WinStreakCount = 0 });
        var window = OpenRegular(Result(level: 3, score: 700f));

        Assert.True(Host.StepUntil(() => window.Mediator!.LastEventAnimation is not null, 900));

        Assert.Equal((EventViewAnimation.Bounce, 0), window.Mediator!.LastEventAnimation);
        Assert.Equal("0/3", window.ViewModel.EventProgressBarModel!.m_currentProgressText!.Text);
    }

    [Fact]
    public void Without_an_event_the_label_stays_hidden()
    {
        var window = OpenRegular(Result(level: 3, score: 700f));
        Host.StepFrames(2);
        Assert.False(window.ViewModel.EventLabelHolder!.ActiveSelf);
        // The missing animation is asserted only once SecondTap is set, so one that merely came
        // late would still be caught.
        Assert.True(Host.StepUntil(() => window.Mediator!.SecondTap, 1200));
        Assert.Null(window.Mediator!.LastEventAnimation);
    }

    [Fact]
    public void The_cycled_window_shows_its_cups_checks_the_event_once_and_leaves_on_the_second_tap()
    {
        // With the crystal offer off, its cloud cannot hold back the second tap this test waits
        // for.
        m_run.App.m_featureConfigManager.m_configData!.IsDoubleCrystalAdOfferActive = false;
        Hub.AvailablePermanentEvents.Add(new FakeCupsEvent());
        // The streak grows from 0 to 1 below the top level, so the upgrade test wants this event
        // and the check has something to do.
        var flowers = AddEvent(GameEventType.Flowers, new TimedGameEventProgress { LastRewardsLevel = 0, RewardsLevel = 0, LastWinStreakCount = 0, WinStreakCount = 1 });
        var result = Result(level: 3, score: 700f);
        var model = m_run.App.DataBaseHolder.m_levelDataController.GetLevelModel(result.LevelNumber)!;
        m_run.Bus.OnShowCycledLevelCompleteWindow(result, model);
        Host.StepFrame();
        // The cycled window is not UIController.LevelComplete, so it is looked up in the pool;
        // Single also fails if two were opened.
        var window = m_run.App.UIController.m_poolWindowNew.OfType<LevelCompleteCycled>().Single();
        var mediator = window.Mediator!;
        var vm = (CycledLevelCompleteWindowViewModel)mediator.ViewModel!;

        Assert.True(vm.CupsHolder!.ActiveSelf);
        Assert.False(vm.StarsHolder!.ActiveSelf);
        Assert.NotNull(mediator.CupsController);
        Assert.True(Host.StepUntil(() => mediator.FirstTap, 900));
        Assert.True(Host.StepUntil(() => vm.CupsModel!.DoubleCupAnimator!.GameObject.ActiveSelf, 300));
        Host.StepSeconds(1f);

        mediator.OnOkButtonClick();
        Host.StepFrames(3);

        // The pool may still list a window that has been destroyed, so only those not destroyed
        // count as open.
        Assert.DoesNotContain(m_run.App.UIController.m_poolWindowNew.OfType<LevelCompleteCycled>(), w => !w.GameObject.IsDestroyed);
        Assert.Single(flowers.Recalculated);
    }

    /// <summary>
    /// The way out has two stages. The OK press closes the result and hands a callback to the
    /// safe's window; the crystal count and LoadFromLevel must change only when that callback runs.
    /// </summary>
    [Fact]
    public void The_safes_fill_window_on_the_way_out_still_reads_the_crystals_won()
    {
        m_run.App.DataBaseHolder.m_gameState.SetState(GlobalConst.STRONGBOX_FIRST_SHOWN, 1);
        m_run.Container.Resolve<PartTimeEventController>().CurrentEventType = PartTimeEventType.Strongbox;
        Action? onFinish = null;
        // The handler keeps the callback instead of calling it, which holds the game between the
        // two stages for the asserts below.
        m_run.Bus.OnShowSafeFillWindowEvent += done => onFinish = done;
        var result = Result(level: 3, score: 700f);
        result.CristalFound = 12;
        result.ExtraCristalFoud = 3;
        var mediator = OpenRegular(result).Mediator!;
        Assert.True(Host.StepUntil(() => mediator is { SecondTap: true, IsOkButtonInteractable: true }, 1200));

        mediator.OnOkButtonClick();
        Host.StepFrames(3);

        Assert.Null(m_run.App.UIController.LevelComplete);
        Assert.NotNull(onFinish);
        // 12 found and 3 extra make 15, still readable though the result window is gone.
        Assert.Equal(15, m_run.Bus.OnGetCurrentCrystalWinCount());
        Assert.False(m_run.App.DataBaseHolder.m_sessionData.LoadFromLevel);
        onFinish!();
        Assert.Equal(0, m_run.Bus.OnGetCurrentCrystalWinCount());
        Assert.True(m_run.App.DataBaseHolder.m_sessionData.LoadFromLevel);
    }

    /// <summary>
    /// Returns the fake so that the caller can read its progress and its recorded calls after the
    /// window has run.
    /// </summary>
    private FakeTimedEvent AddEvent(GameEventType type, TimedGameEventProgress progress)
    {
        var gameEvent = new FakeTimedEvent(type, progress);
        Hub.AvailableTimedEvents.Add(gameEvent);
        return gameEvent;
    }

    private LevelComplete OpenRegular(LevelData result)
    {
        LevelResults.Show(m_run, result);
        return m_run.App.UIController.LevelComplete!;
    }

    private static LevelData Result(int level, float score) => LevelResults.Scored(level, score);

    /// <summary>A running event that answers every question of the hub plainly and does nothing.</summary>
    private abstract class QuietEvent : IGameEvent
    {
        public event Action? OnEventFinished;

        public int Priority => 0;

        public void Start()
        {
        }

        /// <summary>
        /// Calls back at once, so whatever waits for the entry window to close goes on.
        /// </summary>
        public void ShowEntryWindow(Action? onWindowClosed) => onWindowClosed?.Invoke();

        public void Finish(bool force) => OnEventFinished?.Invoke();

        public void Dispose()
        {
        }

        /// <summary>
        /// Together with the next answers this describes an event already running: allowed and
        /// active, not waiting, scheduled or startable.
        /// </summary>
        public bool IsAllowed() => true;

        public bool IsActive() => true;

        public bool IsWait() => false;

        public bool IsScheduled() => false;

        public bool CanBeStarted() => false;

        public long GetCurrentTimestamp() => 0;

        /// <summary>
        /// A constant hour, so the event never runs out however many frames a test steps.
        /// </summary>
        public int SecondsLeft() => 3600;

        public int TimeTreasureCloudLeft() => 0;

        public void Tick()
        {
        }

        public void OnStatusChanged(GameEventStatus newStatus)
        {
        }

        public void ResetProgress()
        {
        }

        public abstract int GetMaxProgress();

        public void Save()
        {
        }

        public void Load()
        {
        }
    }

    /// <summary>A running flowers or bags event whose progress the test sets; it records the star counts it is told.</summary>
    private sealed class FakeTimedEvent(GameEventType type, TimedGameEventProgress progress) : QuietEvent, ITimedGameEvent
    {
        public List<int> Recalculated { get; } = new();

        /// <summary>
        /// Half of long.MaxValue keeps the finish far off and leaves room to add to it without
        /// overflow.
        /// </summary>
        public TimedGameEventInfo Info { get; } = new() { ID = 9000 + (int)type, Type = type, Status = GameEventStatus.Active, StartTimestamp = 0, FinishTimestamp = long.MaxValue / 2 };

        /// <summary>
        /// Holds the very object the test passed in, so the window's writes to it can be read back.
        /// </summary>
        public TimedGameEventProgress? Progress { get; set; } = progress;

        /// <summary>
        /// The upgrade count of 3 matches GetMaxProgress below and the "/3" the tests expect;
        /// change them together.
        /// </summary>
        public TimedGameEventConfig? Config { get; } = new() { MaxRewardsLevel = 4, LevelsCountToUpgrade = 3 };

        public bool IsWinLevel { get; set; }

        public bool HasCustomWarning => false;

        /// <summary>
        /// Only logs the stars and leaves the progress alone, so the tests decide what was reached.
        /// </summary>
        public void Recalculate(int starCount) => Recalculated.Add(starCount);

        public void StartLevel()
        {
        }

        public override int GetMaxProgress() => 3;

    }

    /// <summary>A running cups event: the cycled window then shows cups for its stars.</summary>
    private sealed class FakeCupsEvent : QuietEvent, IPermanentGameEvent
    {
        public PermanentGameEventInfo Info { get; } = new() { ID = 9100, Type = GameEventType.Cups, Status = GameEventStatus.Active, FinishTimestamp = long.MaxValue / 2 };

        public PermanentGameEventProgress? Progress { get; set; }

        public PermanentGameEventConfig? Config => null;

        public void JoinToEvent()
        {
        }

        public override int GetMaxProgress() => 0;

    }
}
