/*
 * Drives a PopupQueueController built on the test run's own bus, features and game state, with a
 * fake show controller that keeps each show and its close callback. A test plays the player: it
 * steps frames until a show is recorded, then invokes OnClose itself. Bus listeners set in the
 * constructor record panel moves and blocker changes, so a test can check their order too.
 */
using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.UI.Popups;

/// <summary>A popup series on the real application's frames and bus, with a fake show controller: its waits, its blocks and its ends.</summary>
public sealed class PopupSeriesTests : GameRunTests
{
    private readonly FakePopupShowController m_show = new();
    private readonly PopupQueueController m_queue;
    private readonly FeatureConfigManager m_features;
    private readonly List<bool> m_moves = new();
    private readonly List<bool> m_blocker = new();
    /// <summary>
    /// Read through the lambda at each check, so a test can flip it after construction; false plays
    /// a popup that opened no window.
    /// </summary>
    private bool m_windowOpen = true;

    public PopupSeriesTests()
    {
        m_features = m_run.Container.Resolve<FeatureConfigManager>();

        // Series of several popups (the shipped settings show one at a time).
        m_features.Config.MaxPopupCount = 3;

        // Past the first road, whose lessons hold every offer back.
        m_run.CompleteLevels(2);
        m_run.MarkStartupLessonsDone();
        m_queue = new PopupQueueController(m_run.Bus, m_features, m_show, m_run.Container.Resolve<IGameState>(), m_run.Container.Resolve<LevelDataController>(), () => false)
        {
            IsAnyWindowOpen = () => m_windowOpen,
        };
        m_queue.Initialize();
        m_run.Bus.OnIngamePanelElementsMoveEvent += m => m_moves.Add(m);
        m_run.Bus.OnSetRaycastBlockerActivityEvent += b => m_blocker.Add(b);
        // With two popups available and a limit of 3, a series ends by running out of popups, not
        // by reaching the limit.
        m_show.Available.UnionWith([PopupType.Crystal, PopupType.Energy]);
    }

    public override void Dispose()
    {
        m_queue.Dispose();
        base.Dispose();
    }

    [Fact]
    public void The_first_popup_opens_after_half_a_second_and_the_next_half_a_second_after_a_close()
    {
        var finished = 0;
        m_queue.ShowOffers(() => finished++);
        Assert.True(m_queue.IsPopupSequenceActive);
        Assert.Equal([true], m_moves);

        // Half a second is 15 frames at 30 a second: after 13 nothing may have opened, after 17
        // the popup must have.
        m_run.Step(13);
        Assert.Empty(m_show.Shows);
        m_run.Step(4);
        Assert.Equal(PopupType.Crystal, Assert.Single(m_show.Shows).Type);

        // The popup takes the input the popup step's blocker swallows, until it closes.
        Assert.Equal([false], m_blocker);
        m_show.Shows[0].OnClose!();
        Assert.Equal([false, true], m_blocker);
        m_run.Step(13);
        Assert.Single(m_show.Shows);
        m_run.Step(4);
        Assert.Equal(PopupType.Energy, m_show.Shows[1].Type);
        Assert.Equal(0, finished);

        m_show.Shows[1].OnClose!();
        // A repeated close of the same popup must not run the finish callback again.
        m_show.Shows[1].OnClose!();
        Assert.Equal(1, finished);
        Assert.False(m_queue.IsPopupSequenceActive);
        Assert.Equal([true, false], m_moves);

        // The finish callback is forgotten at the end: an interrupt afterwards runs nothing.
        m_queue.InterruptQueue();
        Assert.Equal(1, finished);
        Assert.Equal(1, m_queue.PopupSeriesIndex);
    }

    [Fact]
    public void A_second_call_in_one_visit_calls_back_at_once_until_a_level_start_lifts_the_block()
    {
        // With nothing available the first series ends without a popup, yet still uses up this
        // visit's run.
        m_show.Available.Clear();
        m_queue.ShowOffers(null);
        m_moves.Clear();

        var called = 0;
        m_queue.ShowOffers(() => called++);
        Assert.Equal(1, called);
        Assert.Equal([false], m_moves);
        Assert.Contains(m_run.LinesSnapshot(), l => l.Contains("[QueueController] Popup execution already triggered"));

        m_run.Bus.OnLevelLoad(1, new LevelModel(), new List<NonConsumableLevelBoostType>(), false);
        // Without an available popup the new series would end at once, and the active check below
        // could not show that the block was lifted.
        m_show.Available.Add(PopupType.Crystal);
        m_queue.ShowOffers(() => called++);
        Assert.True(m_queue.IsPopupSequenceActive);
    }

    [Fact]
    public void A_max_of_0_shows_nothing_logs_it_and_leaves_the_series_index()
    {
        m_features.Config.MaxPopupCount = 0;
        var called = 0;

        m_queue.ShowOffers(() => called++);

        Assert.Equal(1, called);
        // A finished series raises this index to 1, as the first test shows; an empty one must not
        // count.
        Assert.Equal(0, m_queue.PopupSeriesIndex);
        Assert.False(m_queue.IsPopupSequenceActive);
        Assert.Contains(m_run.LinesSnapshot(), l => l.Contains("[QueueController] No items to show"));
        m_run.Step(30);
        Assert.Empty(m_show.Shows);
    }

    [Fact]
    public void A_popup_that_opens_no_window_moves_the_series_on_and_leaving_the_map_ends_it()
    {
        m_windowOpen = false;
        var finished = 0;
        m_queue.ShowOffers(() => finished++);

        m_run.Step(17);
        Assert.Single(m_show.Shows);
        // Nobody calls OnClose here: the queue gives up on the windowless popup itself, and the
        // second is up within 32 more frames.
        m_run.Step(32);
        Assert.Equal(2, m_show.Shows.Count);
        m_run.Step(20);
        Assert.Equal(1, finished);

        // A later close of the skipped popup changes nothing.
        m_show.Shows[0].OnClose!();
        Assert.Equal(1, finished);

        m_windowOpen = true;
        // Lifts the once-a-visit block without a level start.
        m_queue.RemoveExecutionTrigger();
        m_queue.ShowOffers(() => finished++);
        m_run.Step(17);
        m_run.Bus.OnUnloadMap();
        Assert.Equal(2, finished);
        Assert.False(m_queue.IsPopupSequenceActive);
        // A close after the map was left must not revive the series: the count stays at two
        // skipped shows plus this one.
        m_show.Shows[^1].OnClose!();
        m_run.Step(30);
        Assert.Equal(3, m_show.Shows.Count);
    }
}
