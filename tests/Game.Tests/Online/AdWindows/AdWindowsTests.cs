/*
 * Checks three advertisement windows by raising the events or mediator calls that open and close
 * them and stepping the headless application's clock. Two tests go through the bus and look for
 * the live window in the UI's window pool; the other two build a view from its template and
 * connect it to a mediator by hand. Delays are pinned by asserting just before and just after the
 * expected moment, so step lengths matter.
 */
using Lanternmoor.Game.Tests.UI;
using Lanternmoor.Game.Tests.UI.Popups;

namespace Lanternmoor.Game.Tests.Online.AdWindows;

/// <summary>The ad-trigger window, the ads-not-ready toast and the no-ad-placement popup.</summary>
public sealed class AdWindowsTests : WindowRunTests
{
    [Fact]
    public void The_toast_closes_itself_four_seconds_after_it_shows_and_only_then_calls_back()
    {
        var closed = 0;
        m_run.Bus.ShowADSUnavailableWindow(() => closed++);
        m_run.Step();
        Assert.Single(m_run.UI.m_poolWindowNew.OfType<AdsNotReadyPopup>(), ApplicationController.IsLive);

        // The two steps bracket the four-second life: at 3.8 s the toast must still be live and
        // the callback silent, and at 4.2 s both have changed.
        m_run.App.Host.StepSeconds(3.8f);
        Assert.Equal(0, closed);
        Assert.Contains(m_run.UI.m_poolWindowNew.OfType<AdsNotReadyPopup>(), ApplicationController.IsLive);

        m_run.App.Host.StepSeconds(0.4f);
        Assert.Equal(1, closed);
        Assert.DoesNotContain(m_run.UI.m_poolWindowNew.OfType<AdsNotReadyPopup>(), ApplicationController.IsLive);
    }

    [Fact]
    public void The_no_ad_popup_closes_with_one_failure_and_refreshes_three_tenths_of_a_second_after_the_tap()
    {
        var check = new RecordingCheck();
        var mediator = new NoAdPlacementMediator(check, m_run.Bus);
        var view = NoAdPlacementTemplate.Build().GetComponent<NoAdPlacementPopup>()!;
        view.Construct(mediator);
        var closes = 0;
        // Counts close events for any window on the bus, so the totals below cover the refresh tap
        // and the close tap together.
        m_run.Bus.OnWindowCloseNewEvent += (_, _, _) => closes++;

        mediator.OnRefreshButtonClick();
        Assert.Equal(1, closes);
        // The tap closes at once but refreshes late: nothing by 0.2 s, exactly one refresh by 0.4
        // s, which brackets the 0.3 s delay.
        m_run.App.Host.StepSeconds(0.2f);
        Assert.Equal(0, check.Refreshes);
        m_run.App.Host.StepSeconds(0.2f);
        Assert.Equal(1, check.Refreshes);

        mediator.OnCloseButtonClick();
        // One close request reached the check, while the bus has carried two close events, one for
        // each button.
        Assert.Equal((1, 2), (check.Closes, closes));
    }

    [Fact]
    public void Raising_the_no_ads_event_opens_the_popup_with_its_two_buttons()
    {
        m_run.Bus.OnShowNoAdsPopup();
        m_run.Step();

        var popup = Assert.Single(m_run.UI.m_poolWindowNew.OfType<NoAdPlacementPopup>(), ApplicationController.IsLive);
        Assert.NotNull(popup.m_viewModel.m_refreshButton);
        Assert.NotNull(popup.m_viewModel.m_closeButton);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void An_energy_advertisement_leads_back_to_the_level_preview_rewarded_or_not(bool rewarded, int restored)
    {
        // BonusIndex 2 is the value that must come back through the level preview event, which
        // proves that the trigger's own data is handed on.
        var data = new AdsTriggerRuntimeData { CurrentTriggerType = MotivationTriggerType.RewardEnergy, LevelModel = new LevelModel(), BonusIndex = 2, LocalizedMessageText = "out" };
        var mediator = new AdsTriggerMediator(data, m_run.Bus);
        var ads = new FakeAds { Rewards = rewarded };
        var energy = m_run.App.Container.Resolve<EnergyController>();
        mediator.Construct(ads, energy);
        var view = AdsTriggerTemplate.Build().GetComponent<ADSTriggerWindow>()!;
        view.Construct(mediator);
        mediator.SetUpMessageText();
        var previews = new List<int>();
        var energyChanged = 0;
        m_run.Bus.OnShowLevelPreviewEvent += (_, _, bonus) => previews.Add(bonus);
        m_run.Bus.OnEnergyValueChangedEvent += () => energyChanged++;

        mediator.OnADSButtonClick();

        Assert.Equal("out", view.m_viewModel.m_message!.Text);
        Assert.Equal([(MotivationTriggerType.RewardEnergy, AdPlacementType.None)], ads.Shown);
        Assert.Equal([2], previews);
        // The preview opens once in both cases; only the energy event depends on the reward, with
        // 1 change when rewarded and 0 when not.
        Assert.Equal(restored, energyChanged);
    }

    private sealed class RecordingCheck : IAdsChargesCheckUIService
    {
        public int Refreshes { get; private set; }

        public int Closes { get; private set; }

        public void HandleRefreshRequest() => Refreshes++;

        public void HandleCloseRequest() => Closes++;
    }
}
