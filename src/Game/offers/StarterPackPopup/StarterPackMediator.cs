namespace Lanternmoor.Game;

/// <summary>The starter pack popup's logic.</summary>
public interface IStarterPackMediator : IMediator
{
    void Initialize();

    void OnAdButtonClick();

    void OnCloseButtonClick();

    void OnTapToContinueButtonClick();
}

/// <summary>
/// Chooses the showing's pack, colours the box and lets it breathe; after a paid-out advertisement it opens the box,
/// flies the rewards to their slots, grants the pack and shows the prompt to go on. Closing asks the discard window
/// first, whose take-offer button comes back here for the advertisement. Once the box has opened, no further
/// advertisement is asked for in this showing, so a pack is never granted twice.
/// </summary>
public class StarterPackMediator : RewardedOfferPopupMediator<IStarterPackRuntimeData, StarterPackViewModel>, IStarterPackMediator
{
    private readonly IStarterPackOfferService m_starterPackService;
    private readonly IGameState m_gameState;
    private UISpineAnimationService? m_spineService;
    private bool m_isRewardStarted;

    public StarterPackMediator(EventHolder eventHolder, IStarterPackRuntimeData runtimeData, MotivationADSHolder motivationADSHolder, IStarterPackOfferService starterPackService,
        IRoyalClubController royalClubController, IGameState gameState)
        : base(runtimeData, eventHolder, motivationADSHolder, royalClubController)
    {
        m_starterPackService = starterPackService;
        m_gameState = gameState;
    }

    /// <summary>The box has opened (or is opening) in this showing.</summary>
    public bool IsRewardStarted => m_isRewardStarted;

    /// <summary>The reward objects flown out of the box, in pack order.</summary>
    public List<GetRewardObject> FlownRewards { get; } = new();

    public void Initialize()
    {
        if (m_viewModel is not { } vm)
        {
            return;
        }

        m_spineService = new UISpineAnimationService(vm.m_rewardAnimator);
        m_starterPackService.GenerateNewPack();
        m_gameState.SetState(StarterPackConst.STARTER_PACK_SHOWN_KEY, 1);

        vm.m_royalElement?.Construct(m_royalClubController.IsOfferPurchasedOrSubscribedOrHasCrowns);
        OfferViews.Show(vm.m_adIcon, !m_royalClubController.IsOfferPurchasedOrSubscribedOrHasCrowns());
        vm.m_royalElement?.Initialize(GlobalConst.ROYAL_CLUB_INFINITE_COUNT_VALUE);

        var count = m_starterPackService.CurrentPack.Rewards.Count;
        for (var i = 0; i < vm.m_rewardEndPosList.Count && i < count; i++)
        {
            vm.m_rewardEndPosList[i].GameObject.SetActive(true);
        }

        m_spineService.SetAnimationSkin(m_starterPackService.GetCurrentRewardSkinName());
        m_spineService.ResetAnimationSkin();
        m_spineService.SetAnimation(1, vm.m_idleAnimationClip, true);
    }

    public void OnAdButtonClick() => _ = TriggerAd();

    public void OnCloseButtonClick()
    {
        if (IsClosed)
        {
            return;
        }

        // The question is asked once at a time: the close button waits under the discard window.
        OfferViews.Show(m_viewModel?.m_closeButton?.GameObject, false);
        m_eventHolder.OnShowDiscardStarterPackOfferPopup(OnWatchAdAction, OnDiscardPopupAction);
    }

    public void OnTapToContinueButtonClick() => Close();

    private void OnWatchAdAction()
    {
        OfferViews.Show(m_viewModel?.m_closeButton?.GameObject, true);
        _ = TriggerAd();
    }

    private void OnDiscardPopupAction() => Close();

    private void Close()
    {
        if (!TryCloseAndCancelWaits())
        {
            return;
        }

        CloseThisWindow();
        m_dataModel.OnExitAction?.Invoke();
    }

    private async Task TriggerAd()
    {
        if (IsClosed || m_isRewardStarted || m_isAdShowPending || m_viewModel is not { } vm)
        {
            return;
        }

        m_isAdShowPending = true;
        m_adWatchConfirmed = false;
        if (vm.m_adButton is not null)
        {
            vm.m_adButton.Interactable = false;
        }

        if (vm.m_royalElement is not null)
        {
            await vm.m_royalElement.OnButtonClicked();
        }

        if (IsClosed)
        {
            return;
        }

        m_motivationAdsHolder.ShowRewardedAD(AdPlacementType.StarterPack, () => m_adWatchConfirmed = true, OnAdClosed, () => m_adWatchConfirmed = false, OnAdClosed, string.Empty);
    }

    private void OnAdClosed()
    {
        if (!m_isAdShowPending)
        {
            return;
        }

        m_isAdShowPending = false;
        if (m_adWatchConfirmed && !m_isRewardStarted && !IsClosed)
        {
            m_isRewardStarted = true;
            _ = StartRewardAnimation();
        }
    }

    private async Task StartRewardAnimation()
    {
        if (m_viewModel is not { } vm)
        {
            return;
        }

        var token = ClosedToken;
        try
        {
            vm.m_elementsToCloseBeforeReward?.TweenFade(0f, vm.m_contentFadeDuration).SetTarget(vm.ThisWindow.GameObject);
            m_spineService?.SetAnimation(1, vm.m_collectAnimationClip, false);
            var clip = vm.m_rewardAnimator?.Skeleton?.Data.FindAnimation(vm.m_collectAnimationClip)?.Duration ?? 0f;
            await MainLoop.Delay(Math.Max(0f, clip - vm.m_spineCollectAnimationDelay), token: token);
            TriggerRewardFly(vm);
            await MainLoop.Delay(vm.m_rewardsFlyPathDuration, token: token);
            if (vm.m_rewardAnimator is not null)
            {
                vm.m_rewardAnimator.TweenFade(0f, vm.m_contentFadeDuration).SetTarget(vm.ThisWindow.GameObject);
            }

            vm.m_claimCanvas?.TweenFade(1f, vm.m_contentFadeDuration).SetTarget(vm.ThisWindow.GameObject);
            await MainLoop.Delay(vm.m_contentFadeDuration, token: token);
        }
        catch (OperationCanceledException)
        {
            // The window closed before the box opened: nothing is granted.
            return;
        }

        m_starterPackService.CollectCurrentReward();
        if (vm.m_tapToAnimator is { } tap)
        {
            OfferViews.Show(tap.GameObject, true);
            tap.PlayScalePulseAnimation(null);
        }
    }

    private void TriggerRewardFly(StarterPackViewModel vm)
    {
        if (vm.m_rewardPrefab is not { } make || vm.m_rewardParent is not { } parent)
        {
            return;
        }

        var rewards = m_starterPackService.CurrentPack.Rewards;
        for (var i = 0; i < rewards.Count; i++)
        {
            var reward = make(parent);
            reward.InitializeParsedReward(m_starterPackService.ParseRewardImage(rewards[i].Type), m_starterPackService.ParseRewardText(rewards[i].Type, rewards[i].Count));
            FlownRewards.Add(reward);
            if (reward.Transform is RectTransform rect)
            {
                rect.AnchoredPosition = Vector2.Zero;
            }

            if (i >= vm.m_rewardEndPosList.Count)
            {
                continue;
            }

            // A Bezier arc up and over to the slot: the end, then the two control points.
            var start = reward.Transform.Position;
            var end = vm.m_rewardEndPosList[i].Position;
            var path = new[] { end, start, start + new Vector3(0f, 6f * 100f, 0f) };
            reward.Transform.TweenPath(path, vm.m_rewardsFlyPathDuration, PathType.CubicBezier).SetTarget(reward.GameObject);
        }
    }
}
