/*
 * Plays daily visits in the running game by pressing the view models' buttons and stepping the
 * host until the windows and animations catch up. The constructor brings the game to the map, then
 * a test opens the daily popup or goes straight to the tarot popup with a deck of its choice. Both
 * are requested over the bus with a callback that adds to a shared close counter, which shows when
 * the visit hands control back. Progress, pending rewards and tutorial keys are read from the same
 * container and state the windows use.
 */
using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.Offers.Daily;

/// <summary>
/// A daily visit in the running game, from the daily popup over the map to the tarot cards, the reward window and
/// the end window: the visit counted and its milestone collected before the tap goes on, the deal, the pick, the
/// tutorial's free card, the deck dealt again 4 + 3, the last card taken alone, and the end window shown once.
/// </summary>
public sealed class DailyVisitWindowsTests : GameRunTests
{
    /// <summary>
    /// Counts the close callbacks of both popups. The test framework makes a new instance for each
    /// test, so it starts at 0, and a test that opens two popups sees their sum.
    /// </summary>
    private int m_closed;

    public DailyVisitWindowsTests()
        : base(isDebugMode: true)
    {
        m_run.PressPlay(seed: 4401);
        m_run.WaitForFirstChapter();
        Host.StepSeconds(2f);
    }


    private DailyRewardOfferController Offer => m_run.Container.Resolve<DailyRewardOfferController>();

    /// <summary>
    /// Looked up again on each read, so it turns null once the popup has gone. A test that needs
    /// the mediator after that has to keep its own reference.
    /// </summary>
    private DailyOfferPopup? Daily => Live<DailyOfferPopup>();

    private TaroOfferPopup? Tarot => Live<TaroOfferPopup>();

    [Fact]
    public void A_tap_before_the_milestone_is_collected_waits_for_it_and_the_popup_counts_the_visit()
    {
        // Two counted days with the last visit yesterday make this visit day 3, which has a
        // milestone. The tarot streak has no stored visit and therefore starts at 1.
        State.SetState(GlobalConst.DAILY_CALENDAR_REWARD_DAY_PROGRESS_KEY, 2);
        State.SetState(GlobalConst.DAILY_CALENDAR_REWARD_LAST_VISIT_DATETIME_KEY, DailyDates.Write(Offer.CalendarRewardController.GetActualDate().AddDays(-1)));
        OpenDaily();
        var mediator = (DailyOfferMediator)Daily!.Mediator!;
        Assert.Equal(3, Offer.CalendarRewardController.DayProgress);
        Assert.Equal(1, Offer.TarotProgressController.DayProgress);
        Assert.False(mediator.IsVisitCollected);

        // The tap comes while the milestone is still uncollected. It must not open the tarot popup
        // on the next frame, but it is remembered: the popup opens later without a second tap.
        mediator.OnTapToContinueButtonClick();
        Host.StepFrame();
        Assert.NotNull(Daily);
        Assert.Null(Tarot);

        Assert.True(Host.StepUntil(() => Tarot is not null, 60));
        Assert.True(mediator.IsVisitCollected);
        Assert.Equal(ItemRewardType.Crystal, Offer.PendingRewards.Single().Type);
        Assert.Equal(20, Offer.PendingRewards.Single().Count);
        Assert.True(Offer.CalendarRewardController.RewardBundles.Single(b => b.Day == 3).IsCollected);
        Assert.False(Offer.IsOfferAvailable());
    }

    [Fact]
    public void The_cards_deal_face_down_a_pick_reveals_the_others_and_the_tutorial_gives_a_free_card()
    {
        OpenTarot();
        var mediator = Tarot!.Mediator!;
        var vm = Tarot.ViewModel;
        Assert.Equal(8, mediator.Cards.Count);
        Assert.Equal([4, 4], new[] { vm.m_doubleBottomBoard!, vm.m_doubleTopBoard! }.Select(Children));
        Assert.All(mediator.Cards, c => Assert.False(c.Element.IsFrontShown));
        Assert.True(Host.StepUntil(() => mediator.Cards.All(c => c.Element.IsTapEligible), 90));

        Tap(mediator.Cards[2]);
        // Further taps are blocked as soon as a card is picked, before any card has turned.
        Assert.False(mediator.CardTapIsValid);
        Assert.Equal(m_run.World.Term(DailyOfferTerms.GetLabel) + " 1/8", vm.m_getRewardText!.Text);
        Host.StepSeconds(1.6f);
        // While the tutorial is pending, the other cards are revealed without dimming, and neither
        // collecting nor a normal advertisement is possible. The tutorial button is the one way
        // on, and it too becomes usable only after a wait.
        Assert.All(mediator.Cards, c => Assert.True(c.Element.IsFrontShown));
        Assert.DoesNotContain(mediator.Cards, c => c.Element.IsDimmed);
        Assert.False(vm.m_getRewardButton!.Interactable);
        Assert.False(vm.m_watchAdButton!.GameObject.ActiveSelf);
        Assert.True(vm.m_tutorialWatchButton!.GameObject.ActiveSelf);
        Assert.False(vm.m_tutorialWatchButton.Interactable);

        Assert.True(Host.StepUntil(() => vm.m_tutorialWatchButton.Interactable, 30));
        Assert.Equal(GlobalConst.DAILY_TAROT_TUTORIAL_KEY, m_run.Container.Resolve<TutorialController>().CurrentTutorialName);
        vm.m_tutorialWatchButton.OnClick.Invoke();
        Assert.True(State.HasKey(GlobalConst.DAILY_TAROT_TUTORIAL_KEY));

        Assert.True(Host.StepUntil(() => mediator.CardTapIsValid, 90));
        Assert.Single(mediator.Tips);
        // Of 8 cards one is used, so 7 are dealt again as 4 in the bottom row and 3 in the top,
        // with the spacing meant for three.
        Assert.Equal([4, 3], new[] { vm.m_doubleBottomBoard, vm.m_doubleTopBoard }.Select(Children));
        Assert.Equal(TaroOfferPopupMediator.THREE_ELEMENTS_GROUP_SPACE, vm.m_doubleTopBoardGroup!.Spacing);
        Assert.True(Host.StepUntil(() => mediator.Cards.Where(c => !c.IsCardUsed).All(c => c.Element.IsTapEligible), 90));
        // With the tutorial done, the second pick follows the normal path: the cards not taken are
        // dimmed and both the collect and advertisement buttons are offered.
        Tap(mediator.Cards.First(c => !c.IsCardUsed));
        Host.StepSeconds(1.6f);
        Assert.Contains(mediator.Cards, c => c.Element.IsDimmed);
        Assert.True(vm.m_getRewardButton.Interactable);
        Assert.True(vm.m_watchAdButton.GameObject.ActiveSelf);
        Assert.Equal(2, Offer.PendingRewards.Count);
    }

    [Fact]
    public void The_last_card_is_taken_alone_and_collecting_shows_the_rewards_then_the_end_window_once()
    {
        // Two cards are the shortest way to the last-card case: one is picked, the tutorial's free
        // card leaves one, and that one is taken without a tap. The label still counts out of 8,
        // so it reads 2/8.
        var deck = new TarotDeckModel();
        deck.Rewards.Add(new TarotRewardModel(ItemRewardType.Crystal, 7, TarotRewardTier.Base));
        deck.Rewards.Add(new TarotRewardModel(ItemRewardType.Hint, 2, TarotRewardTier.Top));
        OpenTarot(deck);
        var mediator = Tarot!.Mediator!;
        var vm = Tarot.ViewModel;
        Assert.Equal(2, mediator.Cards.Count);
        Assert.True(Host.StepUntil(() => mediator.Cards.All(c => c.Element.IsTapEligible), 90));
        // Read before collecting, so that the checks below measure just the 7 crystals and 2 hints
        // of this deck.
        var crystals = m_run.App.DataBaseHolder.m_profilesContainer.m_currentProfile.CristalCount;
        var hints = m_run.App.DataBaseHolder.m_profilesContainer.GetBoostCount(ConsumableLevelBoostType.Hint);

        Tap(mediator.Cards[0]);
        Assert.True(Host.StepUntil(() => m_run.Container.Resolve<TutorialController>().CurrentTutorialName == GlobalConst.DAILY_TAROT_TUTORIAL_KEY, 90));
        vm.m_tutorialWatchButton!.OnClick.Invoke();
        Assert.True(Host.StepUntil(() => mediator.Cards[1].IsCardUsed, 90));
        Assert.False(mediator.CardTapIsValid);
        Assert.True(Host.StepUntil(() => mediator.Cards[1].Element.IsFrontShown, 30));
        Assert.Equal(m_run.World.Term(DailyOfferTerms.GetLabel) + " 2/8", vm.m_getRewardText!.Text);
        Assert.True(vm.m_getRewardButton!.Interactable);

        vm.m_getRewardButton.OnClick.Invoke();
        Assert.True(Host.StepUntilWithin(() => Live<GetRewardWindow>() is not null));
        Assert.Equal(crystals + 7, m_run.App.DataBaseHolder.m_profilesContainer.m_currentProfile.CristalCount);
        Assert.Equal(hints + 2, m_run.App.DataBaseHolder.m_profilesContainer.GetBoostCount(ConsumableLevelBoostType.Hint));
        Assert.False(State.HasKey(DailyRewardOfferController.PENDING_BATCH_KEY));
        CloseRewardWindow();
        Assert.True(Host.StepUntil(() => Live<DailyOfferEndWindow>() is not null, 60));
        Assert.Equal(0, m_closed);
        Live<DailyOfferEndWindow>()!.ViewModel.m_gotchaButton!.OnClick.Invoke();
        // The second press must not call the callback again. The window may already be gone by
        // then, hence the null-conditional access.
        Live<DailyOfferEndWindow>()?.ViewModel.m_gotchaButton!.OnClick.Invoke();
        Assert.Equal(1, m_closed);
        Assert.Equal(1, State.GetStateIntValue(GlobalConst.DAILY_END_WINDOW_SHOWN_KEY, 0));

        // The end window is now stored as shown, so collecting calls the callback directly and the
        // counter reaches 2 at once. The extra second gives a wrongly opened window time to
        // appear.
        OpenTarot(deck);
        Assert.True(Host.StepUntil(() => Tarot!.Mediator!.Cards.All(c => c.Element.IsTapEligible), 90));
        Tarot!.ViewModel.m_getRewardButton!.OnClick.Invoke();
        Assert.Equal(2, m_closed);
        Host.StepSeconds(1f);
        Assert.Null(Live<DailyOfferEndWindow>());
    }

    [Fact]
    public void The_core_loop_button_opens_its_window_over_the_popup_and_one_tap_closes_it_once()
    {
        OpenDaily();
        Daily!.ViewModel.m_coreLoopButton!.OnClick.Invoke();
        Assert.True(Host.StepUntil(() => Live<DailyOfferCoreLoopWindow>() is not null, 30));
        var window = Live<DailyOfferCoreLoopWindow>()!;
        var closes = 0;
        // Closes of other windows are ignored, so the count shows whether two presses close this
        // one window once.
        m_run.Bus.OnWindowCloseNewEvent += (w, _, _) => closes += w == window ? 1 : 0;

        window.ViewModel.m_tapToContinueButton!.OnClick.Invoke();
        window.ViewModel.m_tapToContinueButton.OnClick.Invoke();

        Assert.Equal(1, closes);
        Assert.True(Host.StepUntil(() => Live<DailyOfferCoreLoopWindow>() is null, 30));
        Assert.NotNull(Daily);
        Host.StepSeconds(1f);
        Assert.False(Daily!.ViewModel.m_tapToController!.m_tapLabelTransform!.GameObject.ActiveSelf);
    }

    [Fact]
    public void Seven_cards_for_advertisements_leave_the_eighth_to_come_alone_and_no_more_advertisement()
    {
        // Marking the tutorial as done beforehand makes the normal advertisement button appear
        // from the first pick.
        State.SetState(GlobalConst.DAILY_TAROT_TUTORIAL_KEY, 1);
        OpenTarot();
        var mediator = Tarot!.Mediator!;
        var vm = Tarot.ViewModel;
        mediator.Construct(new WatchedAds());
        // Each round takes one card and then presses the advertisement button for another. After
        // pick 7 one card is left, so the seventh advertisement brings it without a tap: 8 cards
        // and 8 pending rewards from 7 picks.
        for (var pick = 1; pick <= 7; pick++)
        {
            Assert.True(Host.StepUntil(() => mediator.CardTapIsValid && mediator.Cards.Where(c => !c.IsCardUsed).All(c => c.Element.IsTapEligible), 150), $"pick {pick}");
            Tap(mediator.Cards.First(c => !c.IsCardUsed));
            Assert.True(Host.StepUntil(() => vm.m_buttonsHolder!.ActiveSelf && vm.m_watchAdButton!.GameObject.ActiveSelf, 90), $"buttons after pick {pick}");
            Assert.Equal(pick, Offer.TarotDeckController.CollectedCards.Count);
            vm.m_watchAdButton!.OnClick.Invoke();
        }

        Assert.True(Host.StepUntil(() => Offer.TarotDeckController.CollectedCards.Count == 8, 150));
        Assert.True(Host.StepUntil(() => vm.m_buttonsHolder!.ActiveSelf, 60));
        Assert.False(vm.m_watchAdButton!.GameObject.ActiveSelf);
        Assert.False(mediator.CardTapIsValid);
        Assert.Equal(m_run.World.Term(DailyOfferTerms.GetLabel) + " 8/8", vm.m_getRewardText!.Text);
        Assert.Equal(7, mediator.Tips.Count);
        Assert.Equal(8, Offer.PendingRewards.Count);
    }

    [Fact]
    public void Without_a_connection_the_popup_counts_nothing_and_its_close_hands_the_queue_on()
    {
        // Must be set before the popup opens, so that it comes up in its view without a
        // connection.
        m_run.World.App.ReachabilityOverride = InternetReachability.NotReachable;
        OpenDaily();
        var vm = Daily!.ViewModel;
        Assert.True(vm.m_noInternetViewParent!.ActiveSelf);
        Assert.False(vm.m_regularViewParent!.ActiveSelf);
        Host.StepSeconds(2f);
        Assert.Equal(0, Offer.CalendarRewardController.DayProgress);
        Assert.False(State.HasKey(GlobalConst.DAILY_CALENDAR_REWARD_LAST_VISIT_DATETIME_KEY));

        vm.m_tapToButton!.OnClick.Invoke();
        Assert.Null(Tarot);
        vm.m_noInternetCloseButton!.OnClick.Invoke();

        Assert.Equal(1, m_closed);
        Assert.True(Host.StepUntil(() => Daily is null, 30));
        // No visit was stored, so the day is still new and can be counted later.
        Assert.True(Offer.CalendarRewardController.IsNewDay());
    }

    [Fact]
    public void A_day_without_cards_offers_only_the_collect_button_and_it_closes_the_visit()
    {
        // With the end window stored as shown, the collect button ends the visit directly.
        // Otherwise that window would come first and the close callback would wait for its button.
        State.SetState(GlobalConst.DAILY_END_WINDOW_SHOWN_KEY, 1);
        OpenTarot(new TarotDeckModel());
        var vm = Tarot!.ViewModel;

        Assert.Empty(Tarot.Mediator!.Cards);
        Assert.True(vm.m_buttonsHolder!.ActiveSelf);
        Assert.False(vm.m_tutorialWatchButton!.GameObject.ActiveSelf);
        Assert.False(vm.m_watchAdButton!.GameObject.ActiveSelf);
        Assert.True(vm.m_getRewardButton!.Interactable);
        vm.m_getRewardButton.OnClick.Invoke();
        Assert.Equal(1, m_closed);
    }

    private void OpenDaily()
    {
        m_run.Bus.OnShowDailyOfferPopup(() => m_closed++);
        Assert.True(Host.StepUntil(() => Daily is not null, 30));
    }

    /// <summary>The tarot popup over the deck the daily popup sets up, or over <paramref name="deck"/>.</summary>
    private void OpenTarot(TarotDeckModel? deck = null)
    {
        // Opened this way, the tarot popup has no daily popup before it to count the streak day or
        // choose the deck. Both are done here, and before the request, because the popup deals
        // from the deck already set up. The calendar is not updated.
        var tarot = Offer.TarotProgressController;
        tarot.UpdateUserProgress();
        Offer.TarotDeckController.SetupDeck(deck ?? tarot.GetActualDeckForBundle(tarot.GetCurrentBundle()));
        m_run.Bus.OnShowTaroOfferPopup(() => m_closed++);
        Assert.True(Host.StepUntil(() => Tarot is not null, 30));
        Host.StepFrame();
    }

    /// <summary>
    /// Invokes the click handler directly instead of sending pointer input, so callers first wait
    /// until the card is eligible for a tap.
    /// </summary>
    private void Tap(CachedTarotCard card) => card.Element.m_cardButton!.OnClick.Invoke();

    private void CloseRewardWindow()
    {
        var window = Live<GetRewardWindow>()!;
        // The condition is never true, so this runs to its limit and serves as a fixed wait before
        // the close button is pressed.
        Host.StepUntil(() => false, 60);
        window.ViewModel.m_tapToCloseButton!.OnClick.Invoke();
        Host.StepUntil(() => Live<GetRewardWindow>() is null, 120);
    }

    /// <summary>
    /// Inactive children are left out, so the result is the number of cards showing in the row.
    /// </summary>
    private static int Children(RectTransform? row) => row!.Children.Count(c => c.GameObject.ActiveSelf);

    private T? Live<T>()
        where T : BaseWindow =>
        m_run.App.UIController.Live<T>().FirstOrDefault();
}
