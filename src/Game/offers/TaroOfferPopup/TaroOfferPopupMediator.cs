/*
 * Runs the tarot popup as a loop of short asynchronous flows. InitializePopupAction builds the
 * cards and enters StartWindowFlow, which opens the board to taps; a tap draws a reward and
 * DelayedReveal then brings up the buttons. A watched advertisement or the tutorial button enters
 * StartRewardFlow, which deals again and returns to StartWindowFlow. The flows' waits share
 * m_lifetime, and Guard ends them quietly once it is cancelled, while the tip panel's timer has
 * its own source. The view model must be attached before InitializePopupAction is called, or
 * nothing is dealt.
 */
namespace Lanternmoor.Game;

/// <summary>
/// Where the player takes the day's tarot rewards. The day's deck is dealt face down; a tapped card grows and turns
/// to show its reward, and a second later the others turn too, dimmed, showing what they hold. The player then
/// collects everything taken so far, or watches a rewarded advertisement for one more card: the open card flies to
/// the tip button, the rest are turned down, gathered and dealt again. The last card left is taken without a tap.
/// The first time, the tarot tutorial gives the extra card free. Every card taken is queued in the daily offer's
/// batch at once; the collect button grants the batch, shows it, and then the end window (the first time) or the
/// visit's close action.
/// <para>Made anew for each popup; its flows end quietly when the window goes.</para>
/// </summary>
public partial class TaroOfferPopupMediator : WindowMediator<ITaroOfferPopupRuntimeData, ITaroOfferPopupViewModel>, ITaroOfferPopupMediator, IDisposable
{
    public const int TOTAL_CARDS_COUNT = 8;
    public const float REGULAR_GROUP_SPACE = 60f;
    public const float THREE_ELEMENTS_GROUP_SPACE = -100f;
    public const float TWO_ELEMENTS_GROUP_SPACE = -270f;
    public const float TutorialDelayDuration = 0.65f;

    private readonly IDailyRewardOfferController m_dailyRewardOfferController;
    private readonly IGameState m_gameState;
    private readonly RewardClaimHandler m_rewardClaimHandler;
    private readonly IRoyalClubController m_royalClubController;
    private MotivationADSHolder m_ads;
    private readonly UIController m_uiController;
    private readonly LocalizationService m_localization;
    private readonly List<CachedTarotCard> m_cachedCards = new();
    private readonly List<TaroTipElement> m_cachedTips = new();
    /// <summary>
    /// Tips wait here from the tap until StartRewardFlow has flown the card to the tip button, so
    /// the panel doesn't list a card that is still open on the board.
    /// </summary>
    private readonly List<Action> m_rewardAddToTipAction = new();
    /// <summary>
    /// Cancelled by collecting or by Dispose and never renewed, so a mediator can't be used again
    /// after either.
    /// </summary>
    private readonly CancellationTokenSource m_lifetime = new();
    /// <summary>
    /// Opened at the end of StartWindowFlow and closed by the first accepted tap, so it stays
    /// closed through the reveal, the advertisement and the new deal.
    /// </summary>
    private bool m_cardTapIsValid;
    /// <summary>
    /// Carries the result from OnAdReward to OnAdClosed, which clears it as it uses it.
    /// </summary>
    private bool m_adWatchConfirmed;
    private bool m_isTipActive;
    private bool m_collected;
    private CancellationTokenSource? m_tipCTS;
    private string m_localizedGetText = string.Empty;

    public TaroOfferPopupMediator(
        IDailyRewardOfferController dailyRewardOfferController,
        ITaroOfferPopupRuntimeData runtimeData,
        IGameState gameState,
        EventHolder eventHolder,
        RewardClaimHandler rewardClaimHandler,
        IRoyalClubController royalClubController,
        UIController uiController,
        LocalizationService localization)
        : base(runtimeData, eventHolder)
    {
        m_dailyRewardOfferController = dailyRewardOfferController;
        m_gameState = gameState;
        m_rewardClaimHandler = rewardClaimHandler;
        m_royalClubController = royalClubController;
        m_uiController = uiController;
        m_localization = localization;
        m_ads = new MotivationADSHolder();
    }

    /// <summary>Where a card moves: gathered as the deck, or to its place on the board.</summary>
    public enum CardMoveDestination
    {
        Deck = 0,
        Board = 1,
    }

    public IReadOnlyList<CachedTarotCard> Cards => m_cachedCards;

    public IReadOnlyList<TaroTipElement> Tips => m_cachedTips;

    /// <summary>A card tap is accepted now.</summary>
    public bool CardTapIsValid => m_cardTapIsValid;

    public bool IsTipActive => m_isTipActive;

    private ITarotDeckController Deck => m_dailyRewardOfferController.TarotDeckController;

    /// <summary>
    /// Read from the game state on each use, so buttons and card dimming follow the tutorial key as
    /// soon as it is present.
    /// </summary>
    private bool IsTutorialPending => !m_gameState.HasKey(GlobalConst.DAILY_TAROT_TUTORIAL_KEY);

    private BaseWindow? View => m_viewModel?.ThisWindow;

    /// <summary>
    /// A window waiting to be destroyed still exists for a while, so that state is checked
    /// separately. Collecting cancels m_lifetime, which makes late advertisement callbacks do
    /// nothing as well.
    /// </summary>
    private bool IsLive => View is { } view && view.IsAlive() && !view.GameObject.IsPendingDestroy && !m_lifetime.IsCancellationRequested;

    /// <summary>The rewarded advertisements the extra card goes through.</summary>
    [Inject]
    public void Construct(MotivationADSHolder ads) => m_ads = ads;

    public async Task InitializePopupAction()
    {
        if (m_viewModel is not { } vm)
        {
            return;
        }

        vm.AnimatedRoyalElement?.Construct(m_royalClubController.IsOfferPurchasedOrSubscribedOrHasCrowns);
        m_localizedGetText = m_localization.GetTranslation(DailyOfferTerms.GetLabel);
        SetChooseLabel(true);
        ChangeBottomButtonsState(false);
        SetAdIcon();
        var art = vm.CardsViewConfig.GetModelByType(m_dailyRewardOfferController.TarotProgressController.GetParsedCurrentTier());
        // Deals one card for each reward left, up to eight: with five remaining, five cards are
        // made, numbered from 1 to 5.
        var dealt = Math.Min(TOTAL_CARDS_COUNT, Deck.RemainingCards.Count);
        if (dealt == 0)
        {
            Log.Warning("[TaroOfferPopup] Today has no cards to deal; only the collect button is offered");
        }

        for (var index = 1; index <= dealt && vm.TaroCardPrefab is { } make && vm.TaroParent is { } parent; index++)
        {
            var card = make(parent);
            card.IsTutorialDone = () => !IsTutorialPending;
            card.Initialize(index);
            card.RequestedCardTapClick += HandleCardButtonPressed;
            card.Reset();
            card.SetUpImages(art?.m_frontSprite, art?.m_backSprite);
            card.ChangeCardViewStatus(TaroCardViewStatus.BackSide, false, false);
            // Cards start transparent, so they aren't seen piled up before StartWindowFlow has
            // placed them and shown them.
            card.SetContentVisible(false);
            m_cachedCards.Add(new CachedTarotCard(index, card));
        }

        if (dealt == 0)
        {
            // Nothing to draw, so nothing for the tutorial or an advertisement to add: only the collect button.
            ChangeBottomButtonsState(true);
            SetChooseLabel(false);
            vm.WatchAdButton?.GameObject.SetActive(false);
            vm.TutorialWatchButton?.GameObject.SetActive(false);
            if (vm.GetRewardButton is { } collect)
            {
                // ChangeBottomButtonsState blocks collecting while the tutorial is pending. With
                // no cards the tutorial can't be played, so the button is enabled again here or
                // the player could not leave through it.
                collect.Interactable = true;
            }
        }
        else
        {
            await Guard(StartWindowFlow(isFromWindowEntry: true));
        }

        RefreshCollectText();
    }

    public void GetOfferButtonClick()
    {
        if (m_collected || View is not { } view)
        {
            return;
        }

        // Set before anything else and never cleared, so a second press can't grant or show the
        // batch twice.
        m_collected = true;
        foreach (var card in m_cachedCards)
        {
            card.Element.StopIdleRotation();
        }

        // Comes before the window is closed, because CloseTip hides the panel only while the view
        // is alive and active.
        CloseTip();
        // Stops pending flows before the window closes, so that none of them wakes up to work on
        // cards that are going away.
        m_lifetime.Cancel();
        m_eventHolder.OnWindowCloseNew(view, true, true);
        m_rewardClaimHandler.DisplayRewards(RewardClaimType.Rewarded, OnRewardsShown);
        m_dailyRewardOfferController.ApplyAllCollectedRewards();
    }

    public void WatchAdButtonClick() => _ = Guard(WatchAdAsync());

    public void OnTutorialAdButtonClick()
    {
        if (m_viewModel is not { } vm || vm.TutorialWatchButton is not { Interactable: true } button)
        {
            return;
        }

        // Turned off at once, since the check above is what keeps a second press from starting
        // another free deal. No advertisement is shown on this path; it goes straight to
        // StartRewardFlow.
        button.Interactable = false;
        m_eventHolder.TutorialTriggered(TutorialTriggerType.Complete, GlobalConst.DAILY_TAROT_TUTORIAL_KEY, 0);
        m_uiController.SwitchWindowFadeState(true);
        ChangeBottomButtonsState(false);
        SetChooseLabel(true);
        _ = Guard(StartRewardFlow());
    }

    public void OnTipButtonClick()
    {
        if (m_cachedTips.Count == 0 || m_isTipActive || m_viewModel is not { } vm)
        {
            return;
        }

        m_isTipActive = true;
        // A cancelled source can't be used again, so each opening of the panel gets a new one.
        m_tipCTS = new CancellationTokenSource();
        vm.TipObject?.SetActive(true);
        _ = CloseTipLater(vm, m_tipCTS.Token);
    }

    /// <summary>Ends every flow of the popup; its window is going.</summary>
    public void Dispose()
    {
        // Cancelling again after a collect has no further effect, so the order of collecting and
        // disposing doesn't matter here.
        m_lifetime.Cancel();
        m_tipCTS?.Cancel();
    }

    /// <summary>
    /// Runs after the window was told to close, so it uses the game state, events and runtime data
    /// but not the view model.
    /// </summary>
    private void OnRewardsShown()
    {
        var state = m_gameState;
        // A missing key reads as 0 and counts as the first time. The key is set before the end
        // window opens, and that window is handed the close action; on later visits the action is
        // invoked directly.
        if (state.GetStateIntValue(GlobalConst.DAILY_END_WINDOW_SHOWN_KEY, 0) < 1)
        {
            state.SetState(GlobalConst.DAILY_END_WINDOW_SHOWN_KEY, 1);
            m_eventHolder.OnShowDailyOfferEndPopup(m_dataModel.OnCloseOrTrigger!);
            return;
        }

        m_dataModel.OnCloseOrTrigger?.Invoke();
    }

    private async Task StartWindowFlow(bool isFromWindowEntry)
    {
        var active = ActiveCards();
        if (isFromWindowEntry)
        {
            SetUpCurrentBoard(active);
            // Waits a frame after the cards get their new parents, giving the layout groups time
            // to place them before the moves begin.
            await MainLoop.NextFrame(m_lifetime.Token);
            _ = Guard(AnimateAllActiveCardsMoveTo(CardMoveDestination.Deck, true));
        }

        if (active.Count == 1)
        {
            TakeLastCard(active[0]);
            return;
        }

        foreach (var card in active)
        {
            card.Element.SetContentVisible(true);
        }

        if (isFromWindowEntry)
        {
            // Done only on entry, because StartRewardFlow has already started its own board move
            // before calling here.
            _ = Guard(AnimateAllActiveCardsMoveTo(CardMoveDestination.Board, false));
        }

        // Set without waiting for the board move. Each card still refuses taps until its own sway
        // has started, about 1.05 seconds after the move began with the default timings.
        m_cardTapIsValid = true;
    }

    /// <summary>The last card left is taken without a tap: grown and turned face up.</summary>
    private void TakeLastCard(CachedTarotCard last)
    {
        last.IsCurrentCard = true;
        last.IsCardUsed = true;
        last.Element.SetContentVisible(true);
        if (Draw() is { } reward)
        {
            last.Element.SetUpRewardData(reward.Icon, reward.Text);
        }

        last.Element.TriggerSizeChangeAnimation(null);
        last.Element.ChangeCardViewStatus(TaroCardViewStatus.FrontSide, true, false);
        // Called after Draw because the watch button's visibility depends on how many cards the
        // deck counts as collected.
        ChangeBottomButtonsState(true);
        SetChooseLabel(false);
        RefreshCollectText();
    }

    private void HandleCardButtonPressed(int index)
    {
        // Only an untaken card can be picked, and a used one with the same index finds no match.
        // The flag is cleared straight after, so two quick taps can't draw two rewards.
        if (!m_cardTapIsValid || m_cachedCards.FirstOrDefault(c => c.CardIndex == index && !c.IsCardUsed) is not { } picked)
        {
            return;
        }

        m_cardTapIsValid = false;
        CloseTip();
        foreach (var card in m_cachedCards)
        {
            card.Element.StopIdleRotation();
        }

        picked.Element.SetContentVisible(true);
        picked.IsCurrentCard = true;
        picked.IsCardUsed = true;
        // The reward is the deck's next one, whichever card was tapped; the index only decides
        // which card shows it.
        if (Draw() is { } reward)
        {
            var (icon, text) = (reward.Icon, reward.Text);
            m_rewardAddToTipAction.Add(() => AddTip(icon, text));
            picked.Element.SetUpRewardData(icon, text);
        }

        picked.Element.TriggerSizeChangeAnimation(null);
        picked.Element.ChangeCardViewStatus(TaroCardViewStatus.FrontSide, true, false);
        // Read after Draw, so the picked reward is not offered again on another card. The untaken
        // cards take the remaining rewards in order, and a card beyond the end of that list keeps
        // its current picture and text.
        var remaining = Deck.RemainingCards;
        var shown = 0;
        foreach (var other in m_cachedCards.Where(c => !c.IsCardUsed))
        {
            if (shown < remaining.Count)
            {
                var r = remaining[shown];
                other.Element.SetUpRewardData(m_dailyRewardOfferController.GetSpriteFromReward(r.RewardType), m_dailyRewardOfferController.ParseRewardText(r.RewardType, r.Count));
            }

            shown++;
        }

        _ = Guard(DelayedReveal());
        RefreshCollectText();
    }

    private async Task DelayedReveal()
    {
        // One second lets the picked card finish its 0.5 second turn and 0.6 second growth before
        // the others turn.
        await MainLoop.Delay(1f, token: m_lifetime.Token);
        foreach (var card in m_cachedCards.Where(c => !c.IsCurrentCard && !c.IsCardUsed))
        {
            card.Element.ChangeCardViewStatus(TaroCardViewStatus.FrontSide, true, true);
        }

        // Runs up to its first wait before the next line, so while the tutorial is pending its
        // button is already disabled when the buttons appear.
        _ = Guard(TutorialCheck());
        ChangeBottomButtonsState(true);
        SetChooseLabel(false);
    }

    private async Task TutorialCheck()
    {
        if (!IsTutorialPending || m_viewModel?.TutorialWatchButton is not { } button)
        {
            return;
        }

        // The button stays disabled for 0.65 seconds, until the tutorial's start has been raised,
        // so the lesson can't be completed before it begins.
        button.Interactable = false;
        await MainLoop.Delay(TutorialDelayDuration, token: m_lifetime.Token);
        // Paired with the call passing true in OnTutorialAdButtonClick, which restores the
        // window's fade when the lesson is over.
        m_uiController.SwitchWindowFadeState(false);
        m_eventHolder.TutorialTriggered(TutorialTriggerType.Start, GlobalConst.DAILY_TAROT_TUTORIAL_KEY, 0);
        SetChooseLabel(false);
        ChangeBottomButtonsState(true);
        button.Interactable = true;

        // The lesson's arrow points at the free card's button: it stands lit above the lesson's shade, the one control to press.
        if (button.GameObject.ActiveInHierarchy)
        {
            m_eventHolder.TutorialHighliteObjectsUI([button.Transform]);
        }
    }

    private async Task WatchAdAsync()
    {
        if (m_viewModel is not { } vm)
        {
            return;
        }

        CloseTip();
        // Blocks further presses while the crown's click is awaited; they are allowed again once
        // the advertisement has been requested.
        SetRaycast(vm.WatchAdButton, false);
        if (vm.AnimatedRoyalElement is { } crown)
        {
            await crown.OnButtonClicked();
        }

        // The window may have gone during the wait, so this is checked before an advertisement is
        // requested.
        if (!IsLive)
        {
            return;
        }

        // OnAdClosed serves two of the callbacks. It clears m_adWatchConfirmed before starting a
        // deal, so if both are called the second only refreshes the icon.
        m_ads.ShowRewardedAD(AdPlacementType.TaroPopup, OnAdReward, OnAdClosed, null, OnAdClosed, string.Empty);
        SetRaycast(vm.WatchAdButton, true);
    }

    private void OnAdReward()
    {
        if (!IsLive)
        {
            return;
        }

        // Only records the reward and hides the buttons; the new deal waits for OnAdClosed, so it
        // does not play behind the advertisement.
        m_adWatchConfirmed = true;
        ChangeBottomButtonsState(false);
        SetChooseLabel(true);
    }

    private void OnAdClosed()
    {
        if (!IsLive)
        {
            return;
        }

        SetAdIcon();
        if (m_adWatchConfirmed)
        {
            m_adWatchConfirmed = false;
            _ = Guard(StartRewardFlow());
        }
    }

    /// <summary>One more card: the open card flies to the tip button, the rest are gathered and dealt again.</summary>
    private async Task StartRewardFlow()
    {
        const float d = 0.5f;
        var active = ActiveCards();
        foreach (var card in active)
        {
            card.Element.ChangeCardViewStatus(TaroCardViewStatus.BackSide, true, false);
        }

        // Matches the 0.5 second turn in ChangeCardViewStatus, so the cards are face down before
        // they are gathered. Change both together.
        await MainLoop.Delay(d, token: m_lifetime.Token);
        if (active.Count > 1)
        {
            _ = Guard(AnimateAllActiveCardsMoveTo(CardMoveDestination.Deck, false));
        }

        // The open card is marked used, so it is missing from the active list and is found by
        // IsCurrentCard. Clearing that mark keeps it from being flown again in the next round.
        var flown = m_cachedCards.FirstOrDefault(c => c.IsCurrentCard);
        if (flown is not null)
        {
            flown.IsCurrentCard = false;
            FlyToCollection(flown.Element, d);
        }

        // This wait and the 0.15 seconds below add up to the 0.5 second flight, so the tip
        // button's bounce starts just before the card lands.
        await MainLoop.Delay(0.35f, token: m_lifetime.Token);
        m_viewModel?.TipButton?.Transform.TweenPunchScale(new Vector3(0.3f, 0.3f, 0.3f), 0.3f, 5, 1f).SetTarget(m_viewModel.TipButton.Transform);
        await MainLoop.Delay(0.15f, token: m_lifetime.Token);
        active = ActiveCards();
        SetUpCurrentBoard(active);
        if (active.Count > 1)
        {
            await MainLoop.NextFrame(m_lifetime.Token);
            _ = Guard(AnimateAllActiveCardsMoveTo(CardMoveDestination.Deck, true));
        }

        foreach (var add in m_rewardAddToTipAction)
        {
            add();
        }

        m_rewardAddToTipAction.Clear();
        // Deactivated only after the flight time has passed, or the card would vanish on its way.
        flown?.Element.MarkResolvedCard();
        if (active.Count > 1)
        {
            _ = Guard(AnimateAllActiveCardsMoveTo(CardMoveDestination.Board, false));
        }

        foreach (var card in m_cachedCards)
        {
            // StartWindowFlow shows the untaken cards again in the same frame, since it has no
            // wait on this path, so in effect only the taken cards stay hidden.
            card.Element.SetContentVisible(false);
        }

        _ = Guard(StartWindowFlow(isFromWindowEntry: false));
    }
}
