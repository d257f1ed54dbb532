/*
 * Runs the free-booster button of the level preview, from press to grant. Initialize binds the
 * button, Show raises the tutorial when it is due, and a press goes through the energy check to a
 * rewarded advertisement, or straight to the offer window while the tutorial is not passed. The
 * count of collected boosters lives in the runtime data reached through the view model, so the
 * element and this class work on the same object. SetBoostersAndClearData turns that count into
 * hint uses and clears it; Dispose only unbinds the button and grants nothing.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The free-booster element's logic while it is shown: its button's look by what was collected, the first free
/// booster (without an advertisement the very first time), the offer window for the second, and the grant or
/// forfeit of what was collected when the level starts or the preview closes.
/// </summary>
public sealed class LevelPreviewBoostersController
{
    public const string InvalidCountMessage = "Not valid booster count value";

    private readonly LevelPreviewBoostersViewModel m_viewModel;
    private readonly Services m_services;
    private Subscription? m_adBinding;

    public LevelPreviewBoostersController(LevelPreviewBoostersViewModel viewModel, Services services)
    {
        m_viewModel = viewModel;
        m_services = services;
    }

    private PreLevelRunTimeData Data => m_viewModel.RuntimePreLevelRunTimeData;

    public void Initialize()
    {
        // The subscription is made only while none is held, so a second Initialize does not make
        // one press count twice. With no button the field stays null.
        m_adBinding ??= m_viewModel.PreLevelBoosterButton?.OnClick.Listen(OnAdButtonClicked);

        if (m_viewModel.AnimatedRoyalElement is { } crown)
        {
            crown.Construct(m_services.RoyalClub.IsOfferPurchasedOrSubscribedOrHasCrowns);
            crown.Initialize(GlobalConst.ROYAL_CLUB_INFINITE_COUNT_VALUE);
        }

        // The mark is hidden for royal club players and for the first press, which LoadAd serves
        // without an advertisement.
        if (m_services.RoyalClub.IsOfferPurchasedOrSubscribedOrHasCrowns() || !m_viewModel.IsTutorialPassed)
        {
            m_viewModel.ADImageObject?.SetActive(false);
        }
    }

    public void Show()
    {
        // The tutorial waits until a level can be started; otherwise the highlighted button could
        // answer with NoEnergyAction instead of the free booster.
        if (!m_viewModel.IsTutorialPassed && m_services.Energy.CanLoadLevel)
        {
            m_services.EventHolder.TutorialTriggered(TutorialTriggerType.Start, GlobalConst.TUTORIAL_KEY_FREE_BOOST_ADS, 0);
            if (m_viewModel.PreLevelBoosterButton is { } button)
            {
                m_services.EventHolder.TutorialHighliteObjectsUI(new List<Transform> { button.Transform });
            }
        }

        Refresh();
    }

    /// <summary>The button's look and whether it takes a press, from what was collected.</summary>
    public void Refresh()
    {
        // A declined second offer is what locks the button, and the flag lasts until
        // SetBoostersAndClearData clears it.
        m_viewModel.CanWatchAdForBoosters = !Data.HasDeclinedSecondOffer;
        ChangePreLevelView();
    }

    public void ChangePreLevelView()
    {
        var count = Data.TotalPreLevelBoostersTypeCount;
        m_viewModel.SingleBoosterPanel?.SetActive(false);
        m_viewModel.DoubleBoosterPanel?.SetActive(false);
        switch (count)
        {
            // Both panels were switched off above, so at most one is lit: 0 shows the double panel
            // without the tick, 1 the single panel with it, 2 the double panel with it.
            case 0 or 2:
                m_viewModel.DoubleBoosterPanel?.SetActive(true);
                break;
            case 1:
                m_viewModel.SingleBoosterPanel?.SetActive(true);
                break;
            default:
                Log.Warning(InvalidCountMessage);
                break;
        }

        m_viewModel.TickLabelPlate?.SetActive(count > 0);
        if (m_viewModel.PreLevelBoosterButton is { } button)
        {
            button.Interactable = m_viewModel.CanWatchAdForBoosters;
        }
    }

    public void OnAdButtonClicked()
    {
        var energy = m_services.Energy;
        // Unlimited energy passes without a look at CanLoadLevel. The check comes before LoadAd so
        // that no advertisement is watched for a level that cannot start.
        if (!energy.IsEnergyUnlimit() && !energy.CanLoadLevel)
        {
            m_viewModel.NoEnergyAction?.Invoke();
            return;
        }

        LoadAd();
    }

    public void LoadAd()
    {
        if (m_viewModel.IsTutorialPassed)
        {
            ShowAd();
            return;
        }

        m_services.EventHolder.TutorialTriggered(TutorialTriggerType.Complete, GlobalConst.TUTORIAL_KEY_FREE_BOOST_ADS, 0);
        ShowPreLevelBoostersWindow(false);
    }

    public void ShowAd()
    {
        // Locked until OnAdClosed, so a second press cannot start another advertisement meanwhile.
        if (m_viewModel.PreLevelBoosterButton is { } button)
        {
            button.Interactable = false;
        }

        m_services.Ads.ShowRewardedAD(AdPlacementType.LevelPreviewBoosterHint, () => ShowPreLevelBoostersWindow(true), OnAdClosed, OnAdStarted, OnAdClosed, string.Empty);
    }

    public void ShowPreLevelBoostersWindow(bool isNeedAdAnalytics)
    {
        if (isNeedAdAnalytics)
        {
            m_services.Analytics.Advertisement("pre level", "add booster 1", "finished");
        }

        // The count goes up before the window is asked for, so code that opens it already finds
        // the first booster, for example 1 instead of 0. Refresh goes along as a callback to
        // redraw the button from the newer state.
        ApplyFirstReward();
        m_services.EventHolder.OnShowPreLevelBoostAcquireWindow(Refresh);
    }

    public void ApplyFirstReward() => Data.TotalPreLevelBoostersTypeCount++;

    private void OnAdStarted() => m_services.Analytics.Advertisement("pre level", "add booster 1", "started");

    public void OnAdClosed()
    {
        if (m_viewModel.PreLevelBoosterButton is { } button)
        {
            button.Interactable = true;
        }
    }

    /// <summary>Grants what was collected (or, declined, nothing) as uses of the in-level hint and line hint, and clears the count.</summary>
    public void SetBoostersAndClearData(bool hasDeclinedOffer)
    {
        var data = Data;
        // Declining becomes the count-0 case, which sets both kinds of uses to zero and does not
        // merely skip the grant.
        if (hasDeclinedOffer)
        {
            data.TotalPreLevelBoostersTypeCount = 0;
        }

        var hub = m_services.UnlimBoostHub;
        switch (data.TotalPreLevelBoostersTypeCount)
        {
            case 2:
                hub.AddUnlimBoost<IUnlimHint>(m_viewModel.HintRewardCount);
                hub.AddUnlimBoost<IUnlimLineHint>(m_viewModel.LineHintRewardCount);
                break;
            case 1:
                hub.AddUnlimBoost<IUnlimHint>(m_viewModel.HintRewardCount);
                hub.SetUnlimBust<IUnlimLineHint>(0);
                break;
            case 0:
                hub.SetUnlimBust<IUnlimHint>(0);
                hub.SetUnlimBust<IUnlimLineHint>(0);
                break;
        }

        // Cleared only after the switch has read the count. A second call would take the 0 case
        // and set both uses to 0, so call this once per level start or close.
        data.TotalPreLevelBoostersTypeCount = 0;
        data.HasDeclinedSecondOffer = false;
    }

    public void DisposeButtons()
    {
        // Clearing the field lets Initialize bind again and makes a repeated Dispose do nothing;
        // the element disposes on Close and again in OnDestroy.
        m_adBinding?.Dispose();
        m_adBinding = null;
    }

    public void Dispose() => DisposeButtons();

    /// <summary>What the controller works with.</summary>
    public sealed record Services(EventHolder EventHolder, EnergyController Energy, MotivationADSHolder Ads, IRoyalClubController RoyalClub, UnlimBoostHub UnlimBoostHub, AnaliticsEventHolder Analytics);
}
