/*
 * Lays the untaken cards out in one or two rows, moves them between deck and board, draws rewards,
 * and sets the buttons, labels and tip panel around them. The popup's flows call SetUpCurrentBoard
 * first, to give the cards their parents, and then AnimateAllActiveCardsMoveTo, which ends a board
 * move by starting the sway that lets cards be tapped. Which cards take part depends on
 * IsCardUsed, read through ActiveCards. Without a view model the helpers that need one return and
 * do nothing.
 */
namespace Lanternmoor.Game;

/// <summary>The board of cards, its moves and the tips, buttons and labels around it.</summary>
public partial class TaroOfferPopupMediator
{
    private void FlyToCollection(TaroCardElement card, float duration)
    {
        if (card.CardRect is not { } rect || m_viewModel?.ParticleEndFlyPosition is not { } target)
        {
            return;
        }

        Tweens.Kill(rect);
        rect.TweenMove(target.Position, duration).SetTarget(rect);
        // The angle of -1800 degrees is five full turns, which Beyond360 keeps from being
        // shortened. The three tweens share one duration, so the card is hidden just as it
        // arrives.
        rect.TweenLocalRotate(new Vector3(0f, 0f, -1800f), duration, RotateMode.Beyond360).SetTarget(rect);
        rect.TweenScale(new Vector3(0.2f, 0.2f, 1f), duration).SetTarget(rect).OnComplete(() => card.SetContentVisible(false));
    }

    /// <summary>
    /// Returns at once for a deck move, since the tweens run on their own; only a board move waits,
    /// and then starts the sway.
    /// </summary>
    private async Task AnimateAllActiveCardsMoveTo(CardMoveDestination destination, bool isInstant)
    {
        if (m_viewModel is not { } vm)
        {
            return;
        }

        var duration = isInstant ? 0.01f : vm.FlySpeedDuration;
        var active = ActiveCards();
        var delay = 0f;
        foreach (var card in active)
        {
            if (destination == CardMoveDestination.Deck)
            {
                card.Element.AnimateCardMove(delay, destination, vm.DeckFoldedPosition?.Position ?? Vector3.Zero, vm.FoldedViewRotation, duration, Ease.Linear);
            }
            else
            {
                card.Element.AnimateCardMove(delay, destination, Vector3.Zero, Vector3.Zero, duration, Ease.Linear);
            }

            if (!isInstant)
            {
                // Staggers the cards by 0.04 seconds: with eight cards the last one sets off after
                // 0.28.
                delay += 0.04f;
            }
        }

        if (destination != CardMoveDestination.Board)
        {
            return;
        }

        await MainLoop.Delay(0.55f, token: m_lifetime.Token);
        // A single card doesn't sway, and so never becomes tappable, because TakeLastCard opens it
        // without a tap.
        if (active.Count >= 2)
        {
            foreach (var card in active)
            {
                card.Element.StartIdleRotation();
            }
        }
    }

    /// <summary>Up to four cards in one row; more in two, the lower one holding the larger half.</summary>
    private void SetUpCurrentBoard(List<CachedTarotCard> active)
    {
        if (m_viewModel is not { } vm)
        {
            return;
        }

        if (active.Count <= 4)
        {
            vm.SingleBoard?.GameObject.SetActive(true);
            vm.DoubleTopBoard?.GameObject.SetActive(false);
            vm.DoubleBottomBoard?.GameObject.SetActive(false);
            SetSpace(vm.SingleBoardGroup, active.Count);
            foreach (var card in active)
            {
                card.Element.Transform.SetParent(vm.SingleBoard, false);
            }

            return;
        }

        // The odd card goes to the bottom row: seven cards give 3 + 1 = 4 below and 3 above, eight
        // give 4 and 4. The first cards in the list fill the bottom row.
        var bottom = (active.Count / 2) + (active.Count % 2);
        vm.SingleBoard?.GameObject.SetActive(false);
        vm.DoubleTopBoard?.GameObject.SetActive(true);
        vm.DoubleBottomBoard?.GameObject.SetActive(true);
        SetSpace(vm.DoubleBottomBoardGroup, bottom);
        SetSpace(vm.DoubleTopBoardGroup, active.Count - bottom);
        for (var i = 0; i < active.Count; i++)
        {
            active[i].Element.Transform.SetParent(i < bottom ? vm.DoubleBottomBoard : vm.DoubleTopBoard, false);
        }
    }

    /// <summary>
    /// The count is that of one row, not of the whole board: five cards make a bottom row of three
    /// at -100 and a top row of two at -270. Counts of 0, 1, 4 and above use the regular 60.
    /// </summary>
    public static float GroupSpace(int count) => count switch
    {
        2 => TWO_ELEMENTS_GROUP_SPACE,
        3 => THREE_ELEMENTS_GROUP_SPACE,
        _ => REGULAR_GROUP_SPACE,
    };

    private static void SetSpace(HorizontalLayoutGroup? group, int count)
    {
        if (group is not null)
        {
            group.Spacing = GroupSpace(count);
        }
    }

    /// <summary>Takes one card from the deck and queues its reward; none when the deck has run out.</summary>
    private (Sprite? Icon, string Text)? Draw()
    {
        if (Deck.GetNextCard() is not { } reward)
        {
            Log.Warning("[TaroOfferPopup] The deck has no card left to draw");
            return null;
        }

        // The reward is queued for collection in the same step as it is drawn, so call Draw
        // exactly once for each card taken; an extra call would use up another card.
        var icon = m_dailyRewardOfferController.GetSpriteFromReward(reward.RewardType);
        var text = m_dailyRewardOfferController.ParseRewardText(reward.RewardType, reward.Count);
        m_dailyRewardOfferController.CollectCurrentReward(reward.RewardType, reward.Count, icon, text);
        return (icon, text);
    }

    private void AddTip(Sprite? icon, string text)
    {
        if (m_viewModel is not { TipElementPrefab: { } make, TipElementParent: { } parent })
        {
            return;
        }

        var tip = make(parent);
        tip.Initialize(icon, text);
        m_cachedTips.Add(tip);
    }

    /// <summary>
    /// Reads the tutorial state on each call. While the tutorial is pending, the watch button is
    /// hidden, collecting is blocked and the tutorial button is shown, though still inside the
    /// holder that the argument switches.
    /// </summary>
    private void ChangeBottomButtonsState(bool active)
    {
        if (m_viewModel is not { } vm)
        {
            return;
        }

        var pending = IsTutorialPending;
        vm.WatchAdButton?.GameObject.SetActive(!pending);
        if (vm.GetRewardButton is { } collect)
        {
            collect.Interactable = !pending;
        }

        // Eight collected cards are the full set, so there is no extra card left to offer. This
        // must come after the line that shows the watch button, or it would be shown again.
        if (active && Deck.CollectedCards.Count > 7)
        {
            vm.WatchAdButton?.GameObject.SetActive(false);
        }

        vm.TutorialWatchButton?.GameObject.SetActive(pending);
        vm.ButtonsHolder?.SetActive(active);
        if (active && vm.ButtonsFade is { } fade)
        {
            fade.Alpha = 0f;
            fade.TweenFade(1f, 0.8f).SetTarget(fade);
        }
    }

    private void SetChooseLabel(bool shown)
    {
        if (m_viewModel?.ChooseACardAnimator is not { } label)
        {
            return;
        }

        if (shown)
        {
            label.PlayScalePulseAnimation(null);
            return;
        }

        label.EndCurrentRoutine();
        label.m_tapLabelTransform?.GameObject.SetActive(false);
    }

    private void SetAdIcon()
    {
        if (m_viewModel is not { } vm)
        {
            return;
        }

        vm.AdIcon?.SetActive(!m_royalClubController.IsOfferPurchasedOrSubscribedOrHasCrowns());
        vm.AnimatedRoyalElement?.Initialize(GlobalConst.ROYAL_CLUB_INFINITE_COUNT_VALUE);
    }

    private void RefreshCollectText()
    {
        if (m_viewModel?.GetRewardText is { } label)
        {
            // With three cards collected the label ends in 3/8. The total stays 8 even when fewer
            // cards were dealt.
            label.Text = string.Format(CultureInfo.InvariantCulture, "{0} {1}/{2}", m_localizedGetText, Deck.CollectedCards.Count, TOTAL_CARDS_COUNT);
        }
    }

    private async Task CloseTipLater(ITaroOfferPopupViewModel vm, CancellationToken token)
    {
        try
        {
            await MainLoop.Delay(vm.TipOpenDuration, token: token);
        }
        catch (OperationCanceledException)
        {
            // CloseTip has already hidden the panel by the time it cancels, and Dispose cancels
            // when the window is going, so there is nothing left to do here.
            return;
        }

        if (View is { } view && view.IsAlive() && view.GameObject.ActiveInHierarchy)
        {
            vm.TipObject?.SetActive(false);
            m_isTipActive = false;
        }
    }

    private void CloseTip()
    {
        if (!m_isTipActive)
        {
            return;
        }

        // The panel is touched only while the window is alive and active, as the tip's timer or a
        // late callback can outlive it.
        if (View is { } view && view.IsAlive() && view.GameObject.ActiveInHierarchy)
        {
            m_viewModel?.TipObject?.SetActive(false);
            m_isTipActive = false;
        }

        m_tipCTS?.Cancel();
    }

    /// <summary>
    /// Builds a new list each time, so one held across a wait does not follow later picks; fetch it
    /// again after waiting.
    /// </summary>
    private List<CachedTarotCard> ActiveCards() => m_cachedCards.Where(c => !c.IsCardUsed).ToList();

    private static void SetRaycast(Button? button, bool on)
    {
        if (button?.GameObject.GetComponent<Image>() is { } image)
        {
            // Turning off the raycast target keeps presses from reaching the button's image
            // without changing how the button looks.
            image.RaycastTarget = on;
        }
    }

    /// <summary>Runs a flow to its end; a flow cut short because the window went ends quietly.</summary>
    private async Task Guard(Task flow)
    {
        try
        {
            // Cancellation alone is swallowed; any other exception stays on the returned task.
            await flow;
        }
        catch (OperationCanceledException)
        {
        }
    }
}
