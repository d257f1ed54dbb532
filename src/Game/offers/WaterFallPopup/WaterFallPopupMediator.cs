/*
 * Drives the waterfall popup between its view and IWaterfallController, which is asked for the
 * chain, the current index and what has been collected. The view calls InitializePopupAction to
 * build the row and UpdatePopupAction on showing; a claim ends in UpdatePopupAction too, so the
 * looks follow the controller's state. A click reaches TriggerAdWatch, which goes to
 * ApplyCurrentReward directly for the free claim, or through OnAdClosed after an advertisement.
 * m_adWatchConfirmed is the permission for one claim, and m_isAdShowPending marks an advertisement
 * under way.
 */
namespace Lanternmoor.Game;

/// <summary>The waterfall popup's logic.</summary>
public interface IWaterFallPopupMediator : IMediator, IDisposable
{
    void InitializePopupAction();

    void UpdatePopupAction();

    void OnCloseButtonClick();

    void WaterfallPopupOfferTimerTick(TimeSpan timeLeft);
}

/// <summary>
/// Lays the current chain out as plates and arrows, gives each plate its look, claims the current reward (free the
/// first time in a player's life, for an advertisement after), and on close has the controller grant everything
/// claimed and show it. Flags keep a claim, an advertisement and the close from interleaving.
/// </summary>
public class WaterFallPopupMediator : RewardedOfferPopupMediator<IWaterFallPopupRuntimeData, IWaterFallPopupViewModel>, IWaterFallPopupMediator
{
    public const float RAYCAST_BLOCKER_DELAY = 0.4f;
    public const float TAP_TO_CONTINUE_DELAY = 0.7f;

    private readonly IWaterfallController m_waterfallController;
    private readonly IGameState m_gameState;
    private readonly LocalizationService m_localization;
    private readonly List<WaterFallPopupElement> m_cachedElements = new(6);
    private readonly List<WaterFallPopupArrow> m_cachedArrows = new(6);
    /// <summary>
    /// Copied from the runtime data when the row is built and cleared by the refresh that acts on
    /// it, so a later refresh does not claim again.
    /// </summary>
    private bool m_hasMapRewardToApply;

    public WaterFallPopupMediator(IWaterFallPopupRuntimeData runtimeData, IWaterfallController waterfallController, EventHolder eventHolder, MotivationADSHolder motivationAdsHolder,
        IGameState gameState, IRoyalClubController royalClubController, LocalizationService localization)
        : base(runtimeData, eventHolder, motivationAdsHolder, royalClubController)
    {
        m_waterfallController = waterfallController;
        m_gameState = gameState;
        m_localization = localization;
    }

    public IReadOnlyList<WaterFallPopupElement> Elements => m_cachedElements;

    public IReadOnlyList<WaterFallPopupArrow> Arrows => m_cachedArrows;

    /// <summary>
    /// Only the presence of the key counts, not its value. It is read anew at each use, so the
    /// change from free claim to advertisement shows without reopening the popup.
    /// </summary>
    private bool IsFreeClaimUsed => m_gameState.HasKey(GlobalConst.WATERFALL_FREE_OFFER_SHOWN_KEY);

    public void InitializePopupAction()
    {
        if (m_viewModel is not { } vm)
        {
            return;
        }

        OfferViews.Show(vm.RaycastBlocker, false);
        var bundle = m_waterfallController.CurrentRewardBundle;
        for (var i = 0; i < bundle.Count; i++)
        {
            CreateElement(vm, i, bundle[i]);
            // An arrow follows each plate but the last: 5 rewards give 5 plates and 4 arrows, with
            // arrow i between plates i and i + 1. One loop makes both, so they alternate under the
            // shared parent.
            if (i < bundle.Count - 1 && vm.ArrowPrefab is { } arrow && vm.ContentSpawnParent is { } parent)
            {
                m_cachedArrows.Add(arrow(parent));
            }
        }

        WaterfallPopupOfferTimerTick(m_waterfallController.CalculateTimeLeftForRespawn());
        ShowTapToContinue(m_waterfallController.HasCollectedAllRewards);
        m_hasMapRewardToApply = m_dataModel.HasApplierRewardFromMap;
    }

    public void UpdatePopupAction()
    {
        if (IsClosed)
        {
            return;
        }

        // A confirmation left from before the refresh must not pay for a claim; the map case below
        // sets it again after this line.
        m_adWatchConfirmed = false;
        var freeUsed = IsFreeClaimUsed;
        OfferViews.Show(m_viewModel?.CloseButton?.GameObject, freeUsed);
        OfferViews.Show(m_viewModel?.ClaimHint, !freeUsed);
        var current = m_waterfallController.CurrentRewardIndex;
        foreach (var element in m_cachedElements)
        {
            if (element.RewardIndex == current)
            {
                element.SetActiveView();
                element.SetCurrentButton(freeUsed);
            }
            else
            {
                element.SetOthersButton();
                if (m_waterfallController.IsRewardCollected(element.RewardIndex))
                {
                    element.SetUsedView();
                }
                else
                {
                    element.SetInActiveView();
                }
            }
        }

        // With current = 2, arrows 0 and 1 are dim and those from 2 on are lit.
        for (var i = 0; i < m_cachedArrows.Count; i++)
        {
            if (i < current)
            {
                m_cachedArrows[i].SetInActiveArrowView();
            }
            else
            {
                m_cachedArrows[i].SetActiveArrowView();
            }
        }

        // The flag is cleared before the claim because ApplyCurrentReward calls this method again;
        // left set, the inner call would claim the next reward as well.
        if (m_hasMapRewardToApply)
        {
            // The advertisement was watched on the map: the reward is claimed at once.
            m_hasMapRewardToApply = false;
            m_adWatchConfirmed = true;
            ApplyCurrentReward();
        }

        if (m_needToCloseWindow)
        {
            OnCloseButtonClick();
        }
    }

    public void OnCloseButtonClick()
    {
        if (!TryCloseAndCancelWaits())
        {
            return;
        }

        ShowTapToContinue(false);
        // OnCloseAction is handed to the controller instead of being run here, since it has to
        // wait until the claimed rewards have been shown.
        m_waterfallController.TriggerAllRewardsCollection(m_dataModel.OnCloseAction);
        m_eventHolder.OnMapActive();
        CloseThisWindow();
    }

    public void WaterfallPopupOfferTimerTick(TimeSpan timeLeft)
    {
        // The cast below cuts fractions, so 61.9 seconds count as 61. A span of 0.9 seconds, zero
        // or less takes the time-up branch, so a countdown of zero is not written.
        if (timeLeft.TotalSeconds >= 1)
        {
            if (m_viewModel?.TimerText is { } timer)
            {
                OfferViews.SetText(timer, Fmt.Countdown(m_localization, (int)timeLeft.TotalSeconds));
            }
        }
        else
        {
            CloseAtTimeUp(OnCloseButtonClick);
        }
    }

    public void Dispose()
    {
        CancelWaits();
        foreach (var element in m_cachedElements)
        {
            // A plate awaits its royal element before raising this action, so the raise can come
            // after disposal; the empty delegate lets it pass without reaching the mediator or
            // failing on null.
            element.OnAdButtonClick = static () => { };
            element.Dispose();
        }
    }

    private void CreateElement(IWaterFallPopupViewModel vm, int index, WaterfallRewardModel reward)
    {
        if (vm.ElementPrefab is not { } make || vm.ContentSpawnParent is not { } parent)
        {
            return;
        }

        var element = make(parent);
        var timed = m_waterfallController.CheckRewardIsUnlim(reward.RewardType);
        var textMaker = timed ? vm.UnlimitedTextPrefab : vm.RegularTextPrefab;
        if (textMaker is not null && element.TextParent is { } textParent)
        {
            textMaker(textParent).SetText(m_waterfallController.ParseRewardText(reward));
        }

        element.OnAdButtonClick = TriggerAdWatch;
        element.Initialize(index, m_royalClubController.IsOfferPurchasedOrSubscribedOrHasCrowns, GlobalConst.ROYAL_CLUB_INFINITE_COUNT_VALUE);
        element.SetRewardSprite(m_waterfallController.GetSpriteFromReward(reward.RewardType));
        m_cachedElements.Add(element);
    }

    private void TriggerAdWatch()
    {
        if (IsClosed || m_isAdShowPending || m_waterfallController.CurrentReward is null)
        {
            return;
        }

        if (!IsFreeClaimUsed)
        {
            m_adWatchConfirmed = true;
            ApplyCurrentReward();
            return;
        }

        // Set before the call, so a callback run inside it already finds the flag. OnAdClosed is
        // passed for two outcomes: the first call clears the flag and a later one returns at once.
        m_isAdShowPending = true;
        m_motivationAdsHolder.ShowRewardedAD(AdPlacementType.WaterFallPopup, () => m_adWatchConfirmed = true, OnAdClosed, null, OnAdClosed, string.Empty);
    }

    private void OnAdClosed()
    {
        if (!m_isAdShowPending)
        {
            return;
        }

        if (m_adWatchConfirmed)
        {
            ApplyCurrentReward();
        }

        m_isAdShowPending = false;
        if (m_needToCloseWindow)
        {
            OnCloseButtonClick();
        }
    }

    private void ApplyCurrentReward()
    {
        if (IsClosed || !m_adWatchConfirmed || m_waterfallController.CurrentReward is null)
        {
            return;
        }

        // One claim per confirmed advertisement (or free claim).
        m_adWatchConfirmed = false;
        BlockInput();
        // The plate and the last-reward check are read before CollectCurrentReward, so they
        // describe the reward being claimed; the refresh afterwards asks for the index anew. When
        // no plate matches, only the animation is lost and the reward is still collected.
        var index = m_waterfallController.CurrentRewardIndex;
        var element = m_cachedElements.Find(e => e.RewardIndex == index);
        element?.PlayImageCollectAnimation();
        element?.SetUsedView();
        if (m_waterfallController.IsLastReward)
        {
            _ = ShowTapToContinueLater();
        }

        m_waterfallController.CollectCurrentReward();
        UpdatePopupAction();
    }

    private void BlockInput() => _ = BlockInputAsync();

    private async Task BlockInputAsync()
    {
        OfferViews.Show(m_viewModel?.RaycastBlocker, true);
        try
        {
            // If the token is cancelled, the wait ends without lifting the blocker, and the catch
            // keeps the discarded task from ending in an exception.
            await MainLoop.Delay(RAYCAST_BLOCKER_DELAY, token: ClosedToken);
            OfferViews.Show(m_viewModel?.RaycastBlocker, false);
        }
        catch (OperationCanceledException)
        {
        }
    }

    private async Task ShowTapToContinueLater()
    {
        try
        {
            await MainLoop.Delay(TAP_TO_CONTINUE_DELAY, realtime: true, token: ClosedToken);
            // The window may have been closed, destroyed or hidden during the wait, so its state
            // is checked again before the prompt shows.
            if (!IsClosed && m_viewModel?.ThisWindow is { IsDestroyed: false, GameObject.ActiveInHierarchy: true })
            {
                ShowTapToContinue(true);
            }
        }
        catch (OperationCanceledException)
        {
        }
    }

    private void ShowTapToContinue(bool show)
    {
        if (m_viewModel?.TapToContinueAnimatorController is not { } tap)
        {
            return;
        }

        OfferViews.Show(tap.GameObject, show);
        if (show)
        {
            tap.PlayScalePulseAnimation(null);
        }
        else
        {
            tap.EndCurrentRoutine();
        }
    }
}
