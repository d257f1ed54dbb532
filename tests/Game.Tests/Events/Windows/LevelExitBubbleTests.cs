/*
 * Checks which content and position the event bubble takes in the warning shown on leaving a
 * level. Open answers the request for exit data with the test's level, raises the warning and
 * returns the bubble's view model. What differs between the tests is the event in the hub and the
 * one-hit flag on the level.
 */
using Lanternmoor.Game.Tests.UI;

namespace Lanternmoor.Game.Tests.Events.Windows;

/// <summary>The level-exit warning opened on the real window manager shows the event bubble for the running level.</summary>
public sealed class LevelExitBubbleTests : WindowRunTests
{
    private EventBubbleViewModel Open(LevelDataModel level)
    {
        // Subscribed before the warning is raised, so the level is there when the window asks for
        // it.
        m_run.Bus.OnGetLevelExitDataEvent += () => new LevelExitDataContainer { LevelType = "pairs", LevelModel = level };
        m_run.Bus.ShowLevelExitWarning(() => { }, () => { });
        m_run.Step();
        var window = m_run.UI.m_poolWindowNew.OfType<LevelExitWarningWindow>().Single(w => ApplicationController.IsLive(w));
        return window.ViewModel.EventBubbleElement!.m_viewModel;
    }

    [Fact]
    public void Leaving_a_level_with_a_flowers_reward_level_names_the_flowers_and_a_one_shot_level_moves_the_bubble()
    {
        var hub = m_run.App.Container.Resolve<GameEventsHub>();
        var flowers = new GameEventFlowers(new TimedGameEventInfo { ID = 0, Type = GameEventType.Flowers, Status = GameEventStatus.Active }, new TimedGameEventConfig());
        flowers.Progress = new TimedGameEventProgress { RewardsLevel = 2 };
        // The event goes into the hub before Open, since the bubble is read as soon as the warning
        // has appeared.
        hub.AvailableTimedEvents.Add(flowers);

        var vm = Open(new LevelDataModel { CurrentModel = new LevelModel { LevelNumber = 3, m_isOnehitLevel = true } });

        Assert.True(vm.m_eventBubbleContent!.ActiveSelf);
        Assert.Equal(1, vm.m_singleElementHolder!.ChildCount);
        Assert.Contains(m_run.World.Term("common/flower_power_name_label"), vm.m_loseText!.Text, StringComparison.Ordinal);
        Assert.Equal(vm.m_oneShotEventBubblePosition!.AnchoredPosition, vm.m_eventBubbleRect!.AnchoredPosition);
    }

    [Fact]
    public void Without_a_running_event_the_bubble_stays_hidden()
    {
        // No event is added and the one-hit flag is left false, so the content is hidden and the
        // bubble takes its regular place.
        var vm = Open(new LevelDataModel { CurrentModel = new LevelModel { LevelNumber = 3 } });

        Assert.False(vm.m_eventBubbleContent!.ActiveSelf);
        Assert.Equal(vm.m_regularEventBubblePosition!.AnchoredPosition, vm.m_eventBubbleRect!.AnchoredPosition);
    }
}
