using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.UI.Popups;

/// <summary>The map's popup step tells its series when it is rightly waiting on the player.</summary>
public sealed class PopupStepWaitTests : GameRunTests
{
    [Fact]
    public void An_advertisement_a_popup_started_counts_as_waiting_on_the_player_until_it_closes()
    {
        var step = m_run.Container.Resolve<PopupQueueSequence>();
        var queue = m_run.Container.Resolve<PopupQueueController>();
        var ads = m_run.Container.Resolve<ADSController>();
        queue.IsPopupSequenceActive = true;
        Assert.False(step.IsWaitingForPlayer);

        // The energy popup closes itself and plays its advertisement: no window is open meanwhile.
        Assert.True(Host.StepUntilWithin(ads.IsAdAvailable), "no advertisement loaded");
        var closed = false;
        ads.ShowRewardedAd(AdPlacementType.PopupEnergy, null, () => closed = true, null, () => closed = true, string.Empty);
        Host.StepFrame();
        Assert.True(step.IsWaitingForPlayer);

        Assert.True(Host.StepUntil(() => { if (Host.FindButton("CloseButton") is { Interactable: true }) { Host.ClickButton("CloseButton"); } return closed; }, 30 * 20), "the advertisement never closed: " + string.Join(", ", Host.VisibleButtons));
        Assert.False(step.IsWaitingForPlayer);
    }
}
