/*
 * Drives the royal club windows through their view-model buttons and checks crowns, energy,
 * visible parts and which windows stay open. Each test calls Start before opening a window; it
 * builds the run with scripted store outcomes and switches the new club offer on. Windows are
 * opened through the bus and looked up in the UI's window pool, where a null result means the
 * window is closed. After a press, tests advance the game with Settle for purchases or with Step
 * for a set number of frames, then compare with balances read beforehand.
 */
namespace Lanternmoor.Game.Tests.Store.Windows;

/// <summary>
/// The royal club window, the big shop, the purchased and core-loop windows in the running game over the scripted
/// local store: what they show, what a bought, cancelled or free offer adds and opens, the close button of the big
/// shop around a purchase, the tips, and the subscription's bonus energy after a popup series.
/// </summary>
public sealed class RoyalClubWindowsTests : IDisposable
{
    private StoreRun m_run = null!;

    public void Dispose() => m_run?.Dispose();

    private IRoyalCrownsController Crowns => m_run.Container.Resolve<IRoyalCrownsController>();

    /// <summary>
    /// Looks the window up again on each access, so a test sees it disappear once it closes. Two
    /// open windows of this type would make SingleOrDefault throw.
    /// </summary>
    private RoyalClubWindow? Club => m_run.UI.m_poolWindowNew.OfType<RoyalClubWindow>().SingleOrDefault();

    private RoyalClubBigShopWindow? BigShop => m_run.UI.m_poolWindowNew.OfType<RoyalClubBigShopWindow>().SingleOrDefault();

    private RoyalClubPurchasedWindow? Purchased => m_run.UI.m_poolWindowNew.OfType<RoyalClubPurchasedWindow>().SingleOrDefault();

    private void Start(params LocalStoreOutcome[] outcomes)
    {
        m_run = StoreRun.WithOutcomes(outcomes);
        // Has to be set before the club is shown, because this flag decides whether
        // RoyalClubWindow or OldRoyalClubWindow opens.
        m_run.Container.Resolve<FeatureConfigManager>().m_configData.RoyalClubNewOfferEnabled = true;
    }

    /// <summary>
    /// Needs an open purchased window; without one the null dereference fails the test. The two
    /// steps let the close finish.
    /// </summary>
    private void TapPurchased()
    {
        Purchased!.ViewModel.TapToButton!.Press();
        m_run.Step(2);
    }

    /// <summary>
    /// The callback given to the club is carried over to the purchased window: the club is already
    /// gone while the count is still 0, and only closing the purchased window raises it to 1.
    /// </summary>
    [Fact]
    public void The_first_pack_adds_15_crowns_once_and_the_purchased_window_runs_the_club_callback_as_it_closes()
    {
        Start(LocalStoreOutcome.Completed);
        var closed = 0;
        m_run.Bus.ShowRoyalClubWindow(() => closed++);
        var before = Crowns.CrownsCount;

        Club!.ViewModel.FirstOfferButton!.Press();
        m_run.Settle();

        Assert.Equal(before + 15, Crowns.CrownsCount);
        Assert.Null(Club);
        var form = Purchased!.ViewModel;
        Assert.Equal("15", form.RewardedCrownCount!.Text);
        Assert.True(form.RewardedCrownCount.GameObject.ActiveSelf);
        Assert.True(form.EnjoyRewardTextObject!.ActiveSelf);
        Assert.False(form.KingImageObject!.ActiveSelf);
        Assert.False(form.WelcomeTextObject!.ActiveSelf);
        Assert.False(form.RewardedUnlimImage!.ActiveSelf);
        Assert.Equal(0, closed);

        TapPurchased();
        m_run.Settle();

        Assert.Equal(1, closed);
        // Checked again after the close, so a second grant made while closing would show up as 30
        // instead of 15.
        Assert.Equal(before + 15, Crowns.CrownsCount);
        Assert.Null(Purchased);
    }

    [Fact]
    public void The_club_shows_the_prices_the_bonus_and_gives_the_two_numbered_tips_their_numbers()
    {
        Start();
        m_run.Bus.ShowRoyalClubWindow(null!);
        var vm = Club!.ViewModel;
        var purchases = m_run.Purchases;

        Assert.Equal("+50%", vm.DragonSafePercentCount!.Text);
        Assert.Equal(Fmt.Price(m_run.World.Localization(), purchases.GetPriceFromId(ProductID.RoyalCrowns1), "USD"), vm.FirstOfferPriceText!.Text);
        Assert.False(vm.SecondOfferCurrencyText!.GameObject.ActiveSelf);
        Assert.Equal(16, vm.Tips.Count);
        // Sixteen tips covering sixteen different types leave no type with two tips, which is what
        // lets each Single below find its tip.
        Assert.Equal(16, Enum.GetValues<RoyalClubTipType>().Distinct().Count(t => vm.Tips.Any(x => x.TipType == t)));
        var loot = vm.Tips.Single(t => t.TipType == RoyalClubTipType.MoreLootTip).m_tipText!.Text;
        var pool = vm.Tips.Single(t => t.TipType == RoyalClubTipType.EnergyPoolTip).m_tipText!.Text;
        Assert.Equal(m_run.World.Term("common/royal_tip_MoreLootTip", 50), loot);
        // The equality above would still hold if the term ignored its argument, so the number
        // itself is looked for in the text.
        Assert.Contains("50", loot, StringComparison.Ordinal);
        Assert.Equal(m_run.World.Term("common/royal_tip_EnergyPoolTip", 108), pool);
        Assert.Equal(m_run.World.Term("common/royal_tip_AdFreeTip"), vm.Tips.Single(t => t.TipType == RoyalClubTipType.AdFreeTip).m_tipText!.Text);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Every_tip_bubble_stays_inside_the_panel_over_the_question_mark_it_belongs_to(bool newClub)
    {
        Start();
        // Overrides the value Start has just set, so the same check covers both the new and the
        // old club window.
        m_run.Container.Resolve<FeatureConfigManager>().m_configData.RoyalClubNewOfferEnabled = newClub;
        m_run.Bus.ShowRoyalClubWindow(null!);
        m_run.Step(3);
        var window = (BaseWindow)m_run.UI.m_poolWindowNew.Single(w => w is RoyalClubWindow or OldRoyalClubWindow);
        // The argument true includes inactive objects, without which hidden tips would be left
        // out.
        var tips = window.GameObject.GetComponentsInChildren<RoyalClubTipsElement>(true);
        var panel = ((RectTransform)window.GameObject.Transform.Find("Panel")!).WorldRect;
        Assert.NotEmpty(tips);

        foreach (var tip in tips)
        {
            tip.m_tipContent!.SetActive(true);
            var bubble = ((RectTransform)tip.m_tipContent.Transform).WorldRect;
            // The centre of the tip's own rectangle marks where the bubble should point. It must
            // lie at least 40 units inside both bubble edges: a bubble from 100 to 400 accepts a
            // centre between 140 and 360.
            var tail = ((RectTransform)tip.Transform).WorldRect.Center.X;
            Assert.True(bubble.XMin >= panel.XMin && bubble.XMax <= panel.XMax, $"{tip.TipType}: the bubble {bubble} leaves the panel {panel}");
            Assert.InRange(tail, bubble.XMin + 40f, bubble.XMax - 40f);
            // Switched off again so that the next bubble is measured alone.
            tip.m_tipContent.SetActive(false);
        }
    }

    /// <summary>
    /// At most one tip is visible at a time, and each showing has to start its own lifetime: a
    /// timer left from an earlier showing must not hide the tip early.
    /// </summary>
    [Fact]
    public void A_second_tip_hides_the_first_the_close_tip_button_hides_all_and_a_tip_shown_again_keeps_its_new_lifetime()
    {
        Start();
        m_run.Bus.ShowRoyalClubWindow(null!);
        var vm = Club!.ViewModel;
        RoyalClubTipsElement Tip(RoyalClubTipType type) => vm.Tips.Single(t => t.TipType == type);

        vm.MoreLootTipButton!.Press();
        Assert.True(Tip(RoyalClubTipType.MoreLootTip).IsShown);
        vm.AdFreeTipButton!.Press();
        Assert.False(Tip(RoyalClubTipType.MoreLootTip).IsShown);
        Assert.True(Tip(RoyalClubTipType.AdFreeTip).IsShown);
        vm.CloseTipButton!.Press();
        Assert.All(vm.Tips, t => Assert.False(t.IsShown));

        // Shown, hidden by another and shown again 1.5 s into the first lifetime of 2 s: it stays past the first end.
        vm.FreeSpinTipButton!.Press();
        m_run.Step(45);
        vm.FreeSafeTipButton!.Press();
        vm.FreeSpinTipButton.Press();
        // These 30 steps last 1 s. The tip is now 2.5 s past its first showing but only 1 s into
        // the second, so it must still be visible.
        m_run.Step(30);
        Assert.True(Tip(RoyalClubTipType.FreeSpinTip).IsShown);
        // Seventy steps, about 2.33 s, have now passed since the second showing, which is beyond
        // the 2 s lifetime.
        m_run.Step(40);
        Assert.False(Tip(RoyalClubTipType.FreeSpinTip).IsShown);
    }

    /// <summary>
    /// The bonus waits for two things in turn: the popup series has to end, and then the map effect
    /// is triggered some steps before the energy is added.
    /// </summary>
    [Fact]
    public void The_subscription_opens_the_unlimited_form_and_its_36_energy_comes_only_after_the_popup_series()
    {
        Start(LocalStoreOutcome.Completed);
        var energy = m_run.Container.Resolve<EnergyController>();
        var queue = m_run.Container.Resolve<PopupQueueController>();
        var effects = 0;
        m_run.Bus.OnTriggerRoyalEnergyOnMapEvent += () => effects++;
        m_run.Bus.ShowRoyalClubWindow(null!);

        Club!.ViewModel.SubscriptionOfferButton!.Press();
        m_run.Settle();

        var form = Purchased!.ViewModel;
        Assert.True(form.RewardedUnlimImage!.ActiveSelf);
        Assert.True(form.KingImageObject!.ActiveSelf);
        Assert.True(form.WelcomeTextObject!.ActiveSelf);
        Assert.False(form.RewardedCrownCount!.GameObject.ActiveSelf);
        Assert.True(m_run.Container.Resolve<IRoyalClubController>().IsOfferSubscribed());

        // Raised by hand before the purchased window closes, so the close finds a series in
        // progress.
        queue.IsPopupSequenceActive = true;
        // Read after the purchase has settled, so only energy added from here on counts towards
        // the 36.
        var before = energy.EnergyCount;
        TapPurchased();
        m_run.Step(30);
        Assert.Equal(0, effects);
        Assert.Equal(before, energy.EnergyCount);

        queue.IsPopupSequenceActive = false;
        // After three steps the effect has fired once but the energy is unchanged; the ten further
        // steps below bring the 36.
        m_run.Step(3);
        Assert.Equal(1, effects);
        Assert.Equal(before, energy.EnergyCount);
        m_run.Step(10);
        Assert.Equal(before + 36, energy.EnergyCount);
    }

    /// <summary>
    /// The free offer and the three-crown pack take turns in one place. Claiming the 2 free crowns
    /// switches them in the open shop, and a shop opened again must still show the pack.
    /// </summary>
    [Fact]
    public void The_big_shop_offers_the_free_crowns_once_and_then_the_three_crown_pack_in_their_place()
    {
        Start();
        m_run.Bus.OnShowRoyalClubBigShopWindow(null!);
        var vm = BigShop!.ViewModel;
        var before = Crowns.CrownsCount;
        Assert.True(vm.FreeOfferObject!.ActiveSelf);
        Assert.False(vm.The3OfferObject!.ActiveSelf);
        Assert.Equal("2", vm.FreeOfferCrownsText!.Text);

        vm.FreeOfferButton!.Press();
        m_run.Step(2);
        Assert.Equal(before + 2, Crowns.CrownsCount);
        Assert.Equal("2", Purchased!.ViewModel.RewardedCrownCount!.Text);
        TapPurchased();

        // The shop stayed open under the purchased window, so vm still describes the window on
        // screen.
        Assert.NotNull(BigShop);
        Assert.False(vm.FreeOfferObject.ActiveSelf);
        Assert.True(vm.The3OfferObject.ActiveSelf);
        BigShop!.ViewModel.CloseButton!.Press();
        m_run.Step(2);

        // A new opening builds its state afresh, which shows that the claim is remembered outside
        // the window.
        m_run.Bus.OnShowRoyalClubBigShopWindow(null!);
        Assert.False(BigShop!.ViewModel.FreeOfferObject!.ActiveSelf);
        Assert.True(BigShop.ViewModel.The3OfferObject!.ActiveSelf);
    }

    [Fact]
    public void The_50_pack_keeps_the_big_shop_open_and_its_close_usable_again_without_running_its_callback()
    {
        Start(LocalStoreOutcome.Completed);
        var closed = 0;
        m_run.Bus.OnShowRoyalClubBigShopWindow(() => closed++);
        var vm = BigShop!.ViewModel;
        var before = Crowns.CrownsCount;

        vm.The50CrownsOfferButton!.Press();
        // Checked before the game advances: the press itself must lock the close button, so the
        // shop cannot be closed while the purchase runs.
        Assert.False(vm.CloseButton!.Interactable);
        m_run.Settle();

        Assert.Equal(before + 50, Crowns.CrownsCount);
        Assert.Equal("50", Purchased!.ViewModel.RewardedCrownCount!.Text);
        Assert.NotNull(BigShop);
        // A delivered purchase alone does not unlock the button; that happens once the purchased
        // window has closed.
        Assert.False(vm.CloseButton.Interactable);

        TapPurchased();

        Assert.NotNull(BigShop);
        Assert.True(vm.CloseButton.Interactable);
        // The callback belongs to the closing of the shop, and the shop is still open.
        Assert.Equal(0, closed);
    }

    /// <summary>
    /// With no purchased window to close, the cancelled outcome itself has to unlock the close
    /// button.
    /// </summary>
    [Fact]
    public void A_cancelled_pack_shows_the_cancelled_window_adds_nothing_and_frees_the_big_shop_close()
    {
        Start(LocalStoreOutcome.UserCancelled);
        m_run.Bus.OnShowRoyalClubBigShopWindow(null!);
        var vm = BigShop!.ViewModel;
        var before = Crowns.CrownsCount;

        vm.The15CrownsOfferButton!.Press();
        m_run.Settle();

        Assert.Contains(nameof(TransactionCancelledWindow), m_run.OpenWindows);
        Assert.Equal(before, Crowns.CrownsCount);
        Assert.Null(Purchased);
        Assert.True(vm.CloseButton!.Interactable);
    }

    [Fact]
    public void The_big_shop_prices_follow_the_game_language_not_the_device()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // Russian formatting writes a decimal comma, so a price formatted with the device
            // culture would read 1,50 where 1.50 is expected. It is set before Start so that the
            // whole run sees it.
            CultureInfo.CurrentCulture = new CultureInfo("ru-RU");
            Start();
            m_run.Bus.OnShowRoyalClubBigShopWindow(null!);
            var vm = BigShop!.ViewModel;
            var price = m_run.Purchases.GetPriceFromId(ProductID.RoyalCrowns4);

            Assert.Equal("$" + price.ToString("0.00", CultureInfo.InvariantCulture), vm.The15CrownsPriceText!.Text);
            var subscription = m_run.Purchases.GetPriceFromId(m_run.Container.Resolve<IRoyalClubController>().SubscriptionProduct);
            Assert.Equal("$" + subscription.ToString("0.00", CultureInfo.InvariantCulture), vm.SubscriptionPriceText!.Text);
        }
        finally
        {
            // Restored even when an assertion throws, so the changed culture does not leak into
            // other code on this thread.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void The_core_loop_window_opens_over_the_big_shop_and_closes_back_to_it()
    {
        Start();
        m_run.Bus.OnShowRoyalClubBigShopWindow(null!);

        BigShop!.ViewModel.CoreLoopButton!.Press();
        m_run.Step(2);
        var coreLoop = m_run.UI.m_poolWindowNew.OfType<RoyalClubCoreLoopWindow>().Single();
        coreLoop.ViewModel.CloseButton!.Press();
        m_run.Step(2);

        Assert.Empty(m_run.UI.m_poolWindowNew.OfType<RoyalClubCoreLoopWindow>());
        Assert.NotNull(BigShop);
    }

    /// <summary>
    /// False and 0 stand for no subscription and no crowns. The king and the welcome text appear as
    /// they do for a subscription, but without the unlimited image.
    /// </summary>
    [Fact]
    public void A_purchased_window_with_no_crowns_and_no_subscription_welcomes_the_player()
    {
        Start();
        m_run.Bus.OnShowRoyalClubPurchasedWindow(false, 0, null!);
        var form = Purchased!.ViewModel;

        Assert.True(form.KingImageObject!.ActiveSelf);
        Assert.True(form.WelcomeTextObject!.ActiveSelf);
        Assert.False(form.RewardedCrownCount!.GameObject.ActiveSelf);
        Assert.False(form.RewardedUnlimImage!.ActiveSelf);
        Assert.False(form.EnjoyRewardTextObject!.ActiveSelf);
    }
}
