/*
 * Drives the timed offer popups and the old royal club window of a headless game by pressing their
 * buttons and stepping frames, then checks windows, balances and saved state. The first class
 * starts its game when Run is first read, and the helpers of a test share that run. Its tests show
 * an offer through the bus, step until the window is there, reach its mediator or view model
 * through Live, press, step again and assert. The second class plays on a store with scripted
 * purchase outcomes, so Start has to come before its window lookups.
 */
using Lanternmoor.Game.Tests.App.Start;
using Lanternmoor.Game.Tests.Store;

namespace Lanternmoor.Game.Tests.Offers.Timed;

/// <summary>
/// The timed offers' windows in the running game: the waterfall's free first claim and its grant on close, one snake
/// reward per double tap, both popups closing when their offer's time runs out, the starter pack's discard,
/// take-offer and single grant, and the old royal club window's purchase and close. A royal-club member's
/// advertisements pay out at once, so the tests play as one.
/// </summary>
public sealed class TimedOfferWindowsTests : IDisposable
{
    /// <summary>
    /// Stays null until Run is first read, which is why Dispose allows for null.
    /// </summary>
    private ApplicationRun? m_run;

    public void Dispose() => m_run?.Dispose();

    /// <summary>
    /// The first read starts the game and later reads return the same one. The test framework
    /// builds a new instance of this class for each test, so no state passes from one test to the
    /// next.
    /// </summary>
    private ApplicationRun Run => m_run ??= Started();

    private HeadlessHost Host => Run.Host;

    private IGameState State => Run.App.DataBaseHolder.m_gameState;

    /// <summary>
    /// Looks the window up afresh on each call and gives null when none is open, so the same call
    /// serves to wait for a window and to prove it gone.
    /// </summary>
    private T? Live<T>()
        where T : BaseWindow =>
        Run.App.UIController.Live<T>().FirstOrDefault();

    private static ApplicationRun Started()
    {
        var run = new ApplicationRun(isDebugMode: true);
        run.Step(4);
        return run;
    }

    /// <summary>
    /// Has to run before the button that starts an advertisement is pressed; the 20 crowns are what
    /// make the player a member here.
    /// </summary>
    private void BeRoyal() => Run.Container.Resolve<IRoyalCrownsController>().AddCrowns(20);

    private int Crystals => Run.App.DataBaseHolder.m_profilesContainer.m_currentProfile.CristalCount;

    [Fact]
    public void The_first_waterfall_claim_is_free_and_shows_the_close_button_and_closing_grants_it_once()
    {
        var offer = Run.Container.Resolve<IWaterfallController>();
        offer.StartNewOffer();
        var closed = 0;
        // The callback counts its own runs, so the test can tell both when the popup reports its
        // end and that it does so once.
        Run.Bus.OnShowWaterFallPopup(() => closed++, false);
        Run.Step(2);
        var popup = Live<WaterFallPopup>()!;
        var mediator = (WaterFallPopupMediator)popup.Mediator!;
        var vm = popup.ViewModel;
        Assert.Equal(offer.CurrentRewardBundle.Count, mediator.Elements.Count);
        // Arrows stand between neighbouring rewards: a bundle of four has three.
        Assert.Equal(offer.CurrentRewardBundle.Count - 1, mediator.Arrows.Count);
        Assert.False(vm.m_closeButton!.GameObject.ActiveSelf);
        Assert.True(vm.m_claimHint!.ActiveSelf, "without a close button the popup says how to go on");
        Assert.True(mediator.Elements[0].m_firstClaimButton!.GameObject.ActiveSelf);
        Assert.False(mediator.Elements[0].m_adButton!.GameObject.ActiveSelf);

        // Read before the claim, so one number serves to show that claiming pays nothing and that
        // closing pays once.
        var before = Crystals;
        var first = offer.CurrentReward!;
        mediator.Elements[0].m_firstClaimButton!.OnClick.Invoke();
        // The second press comes before a frame is stepped; the index of 1 below shows that it
        // claimed nothing more.
        mediator.Elements[0].m_firstClaimButton!.OnClick.Invoke();
        Run.Step(2);
        Assert.Equal(1, offer.CurrentRewardIndex);
        Assert.True(vm.m_closeButton.GameObject.ActiveSelf);
        Assert.False(vm.m_claimHint.ActiveSelf);
        Assert.True(mediator.Elements[1].m_adButton!.GameObject.ActiveSelf);
        Assert.True(mediator.Elements[1].m_adButton!.Interactable);
        Assert.False(mediator.Elements[2].m_adButton!.Interactable);
        // A claim is only noted. The crystals arrive when the popup is closed.
        Assert.Equal(before, Crystals);

        vm.m_closeButton.OnClick.Invoke();
        Assert.True(Host.StepUntilWithin(() => Live<GetRewardWindow>() is not null));
        // The first reward depends on the bundle: 50 crystals would raise the balance by 50, while
        // another kind must leave it as it was.
        Assert.Equal(before + (first.RewardType == ItemRewardType.Crystal ? first.Count : 0), Crystals);
        // The callback waits for the reward window too, so closing the popup alone must not run
        // it.
        Assert.Equal(0, closed);
        // The condition is never met, so this simply lets 60 frames pass before the tap.
        Host.StepUntil(() => false, 60);
        Live<GetRewardWindow>()!.ViewModel.m_tapToCloseButton!.OnClick.Invoke();
        Assert.True(Host.StepUntil(() => closed == 1, 120));
        // The saved claims must be gone after the grant, or the next start would grant them again.
        Assert.False(State.HasKey(WaterfallController.PENDING_REWARDS_KEY));
    }

    [Theory]
    [InlineData("waterfall")]
    [InlineData("snake")]
    public void A_timed_popup_stays_while_its_offer_has_time_and_closes_when_it_runs_out(string offer)
    {
        // Both openers return the same pair, so one test body covers two unrelated popups.
        var (tick, isOpen) = offer == "waterfall" ? OpenWaterfall() : OpenSnake();

        // The time left is handed straight to the mediator's tick handler, so no real waiting is
        // needed. With 5 s left the popup stays, and with 0.5 s left it already closes, before
        // zero is reached.
        tick(TimeSpan.FromSeconds(5));
        Run.Step(2);
        Assert.True(isOpen());

        tick(TimeSpan.FromSeconds(0.5));
        Assert.True(Host.StepUntilWithin(() => !isOpen()));
    }

    /// <summary>
    /// Returns the tick handler of the mediator now showing, and a check that looks the window up
    /// again on each call, so it turns false once the popup is gone.
    /// </summary>
    private (Action<TimeSpan> Tick, Func<bool> IsOpen) OpenWaterfall()
    {
        Run.Container.Resolve<IWaterfallController>().StartNewOffer();
        Run.Bus.OnShowWaterFallPopup(static () => { }, false);
        Run.Step(2);
        var mediator = (WaterFallPopupMediator)Live<WaterFallPopup>()!.Mediator!;
        return (mediator.WaterfallPopupOfferTimerTick, () => Live<WaterFallPopup>() is not null);
    }

    private (Action<TimeSpan> Tick, Func<bool> IsOpen) OpenSnake()
    {
        // The seed has to be set before StartNewOffer, which draws the bundle.
        Run.World.Random.InitState(4401);
        Run.Container.Resolve<ISnakeOfferService>().StartNewOffer();
        Run.Bus.OnShowSnakeOfferPopup(null!);
        Run.Step(2);
        var mediator = (SnakeOfferPopupMediator)Live<SnakeOfferPopup>()!.Mediator!;
        return (mediator.OnOfferTimerTick, () => Live<SnakeOfferPopup>() is not null);
    }

    [Fact]
    public void A_double_tap_on_a_snake_plate_takes_one_reward_and_the_next_plate_unlocks()
    {
        // The first plate may ask for an advertisement instead of being free, and membership lets
        // that one pay out at once.
        BeRoyal();
        var offer = Run.Container.Resolve<ISnakeOfferService>();

        // The bundle is drawn from the world's sequence: seeded, the run always has a next plate to unlock.
        Run.World.Random.InitState(4401);
        offer.StartNewOffer();
        Run.Bus.OnShowSnakeOfferPopup(null!);
        Run.Step(2);
        var popup = Live<SnakeOfferPopup>()!;
        var mediator = (SnakeOfferPopupMediator)popup.Mediator!;
        var count = offer.CurrentBundle.Rewards.Count;
        Assert.True(count > 1, "the run has a single plate");
        Assert.Equal(count, mediator.Plates.Count);
        // Kept from before the claim: the list shifts afterwards, and the later taps must still
        // hit this same plate.
        var plate = (SnakePopupPlateElement)mediator.Plates[0].PlateElement!;
        Assert.False(plate.IsChainShown);
        // The last plate starts locked, which the check for more than one plate above makes a
        // different plate from the first.
        Assert.True(((SnakePopupPlateElement)mediator.Plates[^1].PlateElement!).IsChainShown);

        // Which of the two buttons claims the plate depends on the reward's claim type, so the
        // test follows the bundle drawn.
        var button = offer.CurrentReward!.ClaimType == SnakeOfferClaimType.Free ? plate.m_claimButton! : plate.m_adButton!;
        button.OnClick.Invoke();
        button.OnClick.Invoke();
        Host.StepSeconds(0.6f);
        // A late third tap, 0.6 s on, must not claim the next reward through the old plate's
        // button.
        button.OnClick.Invoke();
        Assert.Equal(1, offer.CurrentRewardIndex);
        Assert.True(offer.HasRewardsToApply);
        // Plates[0] is read again on each step, because the claimed plate leaves the list and the
        // next one moves up to index 0.
        Assert.True(Host.StepUntil(() => !((SnakePopupPlateElement)mediator.Plates[0].PlateElement!).IsChainShown, 150));
        Assert.Equal(count - 1, mediator.Plates.Count);
        Assert.Equal(0, mediator.Plates[0].PlateElement!.PlateIndex);

        popup.ViewModel.m_closeButton!.OnClick.Invoke();
        Assert.True(Host.StepUntilWithin(() => Live<GetRewardWindow>() is not null));
        // Closing hands the noted reward over, so nothing may be left to apply.
        Assert.False(offer.HasRewardsToApply);
    }

    [Fact]
    public void Closing_the_starter_pack_asks_first_and_taking_the_offer_opens_the_box_and_grants_the_pack_once()
    {
        BeRoyal();
        var exits = 0;
        Run.Bus.OnShowStarterPackOfferPopup(() => exits++);
        Run.Step(2);
        var popup = Live<StarterPackPopup>()!;
        var mediator = (StarterPackMediator)popup.Mediator!;
        var service = Run.Container.Resolve<StarterPackOfferService>();
        // Kept from before the claim, so the sums below speak of the pack that was shown.
        var pack = service.CurrentPack;
        // End positions are switched on to match the pack: three rewards, three active places.
        Assert.Equal(pack.Rewards.Count, popup.ViewModel.m_rewardEndPosList.Count(s => s.GameObject.ActiveSelf));

        // The close button does not close the pack; it opens the discard window, and the exit
        // callback has to wait for the final choice.
        popup.ViewModel.m_closeButton!.OnClick.Invoke();
        Run.Step(2);
        var discard = Live<DiscardStarterPackPopup>()!;
        discard.m_viewModel.m_takeOfferButton!.OnClick.Invoke();
        Assert.True(Host.StepUntil(() => mediator.IsRewardStarted, 150), "the advertisement of the take-offer button did not pay out");
        Assert.Null(Live<DiscardStarterPackPopup>());
        Assert.NotNull(Live<StarterPackPopup>());

        // Read once the reward has started, so the sum below holds only if the pack's crystals are
        // paid after this point.
        var before = Crystals;
        Assert.True(Host.StepUntil(() => popup.ViewModel.m_tapToAnimator!.GameObject.ActiveSelf, 200));
        Assert.Equal(pack.Rewards.Count, mediator.FlownRewards.Count);
        // Only crystal rewards count here: a pack of 100 crystals and one hint raises the balance
        // by 100.
        Assert.Equal(before + pack.Rewards.Where(r => r.Type == ItemRewardType.Crystal).Sum(r => r.Count), Crystals);
        Assert.Single(service.LastCollectedPackIndexes);

        // A second way to the advertisement in this showing asks for none and grants nothing.
        popup.ViewModel.m_closeButton.OnClick.Invoke();
        Run.Step(2);
        Live<DiscardStarterPackPopup>()!.m_viewModel.m_takeOfferButton!.OnClick.Invoke();
        // Four seconds give a second payout time to show up, since a check made at once could pass
        // too early.
        Host.StepSeconds(4f);
        Assert.Equal(before + pack.Rewards.Where(r => r.Type == ItemRewardType.Crystal).Sum(r => r.Count), Crystals);
        Assert.Single(service.LastCollectedPackIndexes);

        popup.ViewModel.m_tapToContinueButton!.OnClick.Invoke();
        Run.Step(2);
        Assert.Null(Live<StarterPackPopup>());
        Assert.Equal(1, exits);
    }

    [Fact]
    public void Discarding_the_starter_pack_closes_both_windows_and_runs_the_queue_callback_once()
    {
        // No membership is needed here, as discarding starts no advertisement.
        var exits = 0;
        Run.Bus.OnShowStarterPackOfferPopup(() => exits++);
        Run.Step(2);
        Live<StarterPackPopup>()!.ViewModel.m_closeButton!.OnClick.Invoke();
        Run.Step(2);
        var discard = Live<DiscardStarterPackPopup>()!;
        discard.m_viewModel.m_discardOfferButton!.OnClick.Invoke();
        // The second press reaches the same button before a frame is stepped; the count of 1 shows
        // that the callback is not run twice.
        discard.m_viewModel.m_discardOfferButton!.OnClick.Invoke();
        Run.Step(2);
        Assert.Null(Live<DiscardStarterPackPopup>());
        Assert.Null(Live<StarterPackPopup>());
        Assert.Equal(1, exits);
    }

    [Fact]
    public void The_discard_windows_Take_which_opens_the_box_through_an_advertisement_wears_the_AD_mark()
    {
        Run.Bus.OnShowStarterPackOfferPopup(() => { });
        Run.Step(2);
        Live<StarterPackPopup>()!.ViewModel.m_closeButton!.OnClick.Invoke();
        Run.Step(2);
        var take = Live<DiscardStarterPackPopup>()!.m_viewModel.m_takeOfferButton!;
        // The mark is found by its text, and ActiveInHierarchy also fails when a parent of the
        // label is switched off.
        var mark = take.GameObject.GetComponentsInChildren<Label>().Where(l => l.Text == "AD").ToList();
        Assert.True(mark.Count == 1 && mark[0].GameObject.ActiveInHierarchy, "Take starts an advertisement with no AD mark on it");
    }

    [Fact]
    public void The_discard_window_shows_the_box_in_the_colour_the_offer_showed()
    {
        var service = Run.Container.Resolve<IStarterPackOfferService>();
        // Three showings in a row, so a colour left over from an earlier one would be noticed if
        // the offer's colour changes.
        foreach (var _ in Enumerable.Range(0, 3))
        {
            Run.Bus.OnShowStarterPackOfferPopup(() => { });
            Run.Step(2);
            var shown = service.ShownRewardSkinName();
            Live<StarterPackPopup>()!.ViewModel.m_closeButton!.OnClick.Invoke();
            Run.Step(2);
            var discard = Live<DiscardStarterPackPopup>()!;

            // Compares the sprite objects themselves, so the picture lookup has to return the same
            // instance for the same piece.
            Assert.Same(TimedOfferPictures.Piece(TimedOfferPictures.Box(shown, open: false)), discard.m_viewModel.m_box!.Sprite);
            // Discarding ends this showing, so the next round opens the offer anew.
            discard.m_viewModel.m_discardOfferButton!.OnClick.Invoke();
            Run.Step(2);
        }
    }

    [Fact]
    public void The_discard_windows_question_stands_beside_the_closed_box_not_over_it()
    {
        Run.Bus.OnShowStarterPackOfferPopup(() => { });
        Run.Step(2);
        Live<StarterPackPopup>()!.ViewModel.m_closeButton!.OnClick.Invoke();
        Run.Step(2);
        var discard = Live<DiscardStarterPackPopup>()!;
        var box = (RectTransform)discard.GameObject.GetComponentsInChildren<Image>().First(i => i.GameObject.Name == "Box").Transform;
        // The name alone is not enough to pick the label, so it must also share the box's parent.
        var question = discard.GameObject.GetComponentsInChildren<Label>().First(l => l.GameObject.Name == "Text" && l.Transform.Parent == box.Parent);
        var text = (RectTransform)question.Transform;

        // The overlap check compares rectangles, which says something about the words only while
        // they fit inside theirs.
        Assert.True(question.Fits);
        Assert.False(box.WorldRect.Overlaps(text.WorldRect), $"the question ({text.WorldRect}) stands over the box ({box.WorldRect})");
    }
}

/// <summary>The old royal club window over the scripted local store, while the newer club window is turned off.</summary>
public sealed class OldRoyalClubWindowTests : IDisposable
{
    /// <summary>
    /// Set by Start, not by a constructor, because the tests script different purchase outcomes.
    /// </summary>
    private StoreRun m_run = null!;

    public void Dispose() => m_run?.Dispose();

    /// <summary>
    /// The pool may still hold destroyed windows, so these are passed over. Two living ones would
    /// make SingleOrDefault throw and fail the test.
    /// </summary>
    private OldRoyalClubWindow? Club => m_run.UI.m_poolWindowNew.OfType<OldRoyalClubWindow>().SingleOrDefault(w => !w.GameObject.IsDestroyed);

    private RoyalClubPurchasedWindow? Purchased => m_run.UI.m_poolWindowNew.OfType<RoyalClubPurchasedWindow>().SingleOrDefault(w => !w.GameObject.IsDestroyed);

    /// <summary>
    /// Call it first in a test. The newer offer is switched off before ShowRoyalClubWindow is
    /// called, so that the old window is the one that opens.
    /// </summary>
    private void Start(params LocalStoreOutcome[] outcomes)
    {
        m_run = StoreRun.WithOutcomes(outcomes);
        m_run.Container.Resolve<FeatureConfigManager>().m_configData.RoyalClubNewOfferEnabled = false;
    }

    [Fact]
    public void Buying_marks_the_club_bought_and_the_callback_runs_when_the_purchased_window_closes()
    {
        Start(LocalStoreOutcome.Completed);
        var closed = 0;
        m_run.Bus.ShowRoyalClubWindow(() => closed++);
        Assert.Equal("+50%", Club!.ViewModel.m_bonusPercentText!.Text);
        Assert.Equal(11, Club.ViewModel.m_tips.Count);

        Club.ViewModel.m_buyButton!.Press();
        m_run.Settle();

        var state = m_run.Container.Resolve<DataBaseHolder>().m_gameState;
        Assert.Equal(1, state.GetStateIntValue(GlobalConst.ROYAL_CLUB_PURCHASED_KEY, 0));
        Assert.Null(Club);
        // Buying has closed the club window, yet the callback is held back until the purchased
        // window is tapped away.
        Assert.Equal(0, closed);
        Purchased!.ViewModel.TapToButton!.Press();
        m_run.Step(2);
        m_run.Settle();
        Assert.Equal(1, closed);
    }

    [Fact]
    public void Closing_without_buying_switches_the_club_button_runs_the_callback_then_refreshes_the_map()
    {
        // No purchase outcome is scripted, as this test buys nothing.
        Start();
        // The three handlers write to one list, so the final comparison checks their order and
        // that each ran once.
        var order = new List<string>();
        m_run.Bus.OnSwitchRoyalClubButtonEvent += () => order.Add("switch");
        m_run.Bus.OnMapActiveEvent += () => order.Add("map");
        m_run.Bus.ShowRoyalClubWindow(() => order.Add("callback"));
        var vm = Club!.ViewModel;

        var mediator = Club.Mediator!;
        mediator.OnTipClick(RoyalClubTipType.MoreLootTip);
        // Opening a second tip must hide the first, so one tip is left showing.
        mediator.OnTipClick(RoyalClubTipType.FreeSpinTip);
        Assert.Equal(new[] { RoyalClubTipType.FreeSpinTip }, vm.m_tips.Where(t => t.IsShown).Select(t => t.TipType));

        vm.m_closeButton!.Press();
        m_run.Step(2);
        Assert.Equal(new[] { "switch", "callback", "map" }, order);
        Assert.Null(Club);
    }
}
