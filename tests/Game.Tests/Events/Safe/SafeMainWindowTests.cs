/*
 * Builds the running game through SafeRun, raises the show-safe event on the bus, then checks the
 * view models, profile counts and open windows that result. Each test gets its game from Open, or
 * builds m_run itself when something must change before the window is shown. Buttons are pressed
 * through the view model or clicked by screen position, and frames are stepped or the store
 * settled before the results are read.
 */
namespace Lanternmoor.Game.Tests.Events.Safe;

/// <summary>
/// The safe's main, help and complete windows in the running game over the scripted local store: what the main
/// window shows at the counts that change it, the royal bonus and what a purchase pays, the roads that stop a
/// purchase, and how the first-time mode and the normal mode give the opener its callback back.
/// </summary>
public sealed class SafeMainWindowTests : IDisposable
{
    private SafeRun m_run = null!;

    public void Dispose() => m_run?.Dispose();

    /// <summary>
    /// Looks the window up afresh at each use and needs it open: once the safe has closed, the
    /// lookup gives null and this throws. A test that needs the window after closing it keeps its
    /// own reference.
    /// </summary>
    private SafeMainWindowViewModel Main => m_run.Window<SafeMainWindow>()!.ViewModel;

    private void Open(int inSafe, bool firstTime = false, Action? onClosed = null, bool royal = false, params LocalStoreOutcome[] outcomes) =>
        Open(inSafe, "English", firstTime, onClosed, royal, outcomes);

    private void Open(int inSafe, string language, bool firstTime = false, Action? onClosed = null, bool royal = false, params LocalStoreOutcome[] outcomes)
    {
        m_run = new SafeRun(royal, outcomes);
        m_run.Store.World.Localization().CurrentLanguage = language;
        // The royal flag also turns on instant debug purchases in SafeRun, which the club counts
        // as a membership; here the offer is marked as purchased on the club's controller too.
        if (royal)
        {
            m_run.Store.Container.Resolve<IRoyalClubController>().SetOfferPurchased();
        }

        m_run.InSafe = inSafe;
        m_run.Bus.OnShowSafeWindow(firstTime, onClosed!);
        m_run.Step(3);
    }

    /// <summary>
    /// With 2500 in the safe the royal bonus is half of it, 1250, while 3000 opens the safe and
    /// 5000 fills it. French, Russian and Ukrainian part the thousands with a no-break space, so an
    /// ordinary space in the text would fail the comparison.
    /// </summary>
    [Theory]
    [InlineData("English", "2,500", "1,250", "3,000", "5,000")]
    [InlineData("German", "2.500", "1.250", "3.000", "5.000")]
    [InlineData("Dutch (Netherlands)", "2.500", "1.250", "3.000", "5.000")]
    [InlineData("Italian", "2.500", "1.250", "3.000", "5.000")]
    [InlineData("Spanish", "2.500", "1.250", "3.000", "5.000")]
    [InlineData("Portuguese", "2.500", "1.250", "3.000", "5.000")]
    [InlineData("French", "2\u00a0500", "1\u00a0250", "3\u00a0000", "5\u00a0000")]
    [InlineData("Russian", "2\u00a0500", "1\u00a0250", "3\u00a0000", "5\u00a0000")]
    [InlineData("Ukrainian", "2\u00a0500", "1\u00a0250", "3\u00a0000", "5\u00a0000")]
    public void The_safe_writes_its_counts_as_the_language_writes_a_thousand(string language, string inSafe, string bonus, string opensAt, string cap)
    {
        Open(2500, language, royal: true);

        Assert.Equal(inSafe, Main.m_currentCrystalsText!.Text);
        Assert.Equal(bonus, Main.m_bonusCrystalsText!.Text);
        Assert.Equal((opensAt, cap), (Main.m_neededCrystalProgressText!.Text, Main.m_maxCrystalProgressText!.Text));
        Assert.Contains(cap, Main.m_mainBodyText!.Text, StringComparison.Ordinal);
        Assert.Contains(opensAt, Main.m_mainBodyText.Text, StringComparison.Ordinal);
        Assert.DoesNotContain("{", Main.m_mainBodyText.Text, StringComparison.Ordinal);
    }

    /// <summary>
    /// The rows sit on the edges: 2999 is one short of the 3000 that opens the safe, and 5000 is
    /// the cap, where the body text changes again though the button stays enabled.
    /// </summary>
    [Theory]
    [InlineData(0, "0", "safe_not_ready_body_text", false, false)]
    [InlineData(2999, "2,999", "safe_not_ready_body_text", false, true)]
    [InlineData(3000, "3,000", "safe_ready_body_text", true, true)]
    [InlineData(5000, "5,000", "safe_full_body_text", true, true)]
    public void The_window_shows_the_bar_the_body_and_the_buy_state_of_the_count(int inSafe, string shown, string bodyKey, bool canBuy, bool filled)
    {
        Open(inSafe);
        var vm = Main;
        var mediator = (SafeMainWindowMediator)m_run.Window<SafeMainWindow>()!.Mediator!;
        var bar = mediator.CurrentProgressBarData!;

        var body = bodyKey == "safe_not_ready_body_text" ? m_run.Store.World.Term("common/" + bodyKey, "5,000", "3,000") : m_run.Store.World.Term("common/" + bodyKey);
        Assert.Equal(body, vm.m_mainBodyText!.Text);
        Assert.Equal(SafeProgressBarType.Regular, bar.m_progressType);
        // The bar grows in proportion to the cap and is 342 wide at 5000, so 3000 gives 342 * 3000
        // / 5000 = 205.2.
        Assert.Equal(342f * inSafe / 5000f, bar.m_progressBarSliderRect!.SizeDelta.X, 3);
        Assert.Equal((filled, filled), (bar.m_leftBarEdgeImage!.ActiveSelf, bar.m_rightBarEdgeImage!.ActiveSelf));
        Assert.Equal(filled, vm.m_currentCrystalsCounter!.ActiveSelf);
        Assert.Equal(shown, vm.m_currentCrystalsText!.Text);
        Assert.Equal(("0", "3,000", "5,000"), (vm.m_minCrystalProgressText!.Text, vm.m_neededCrystalProgressText!.Text, vm.m_maxCrystalProgressText!.Text));
        Assert.Equal(canBuy, vm.m_buyButton!.Interactable);
        Assert.Equal(canBuy, mediator.IsBuyEnabled);
        Assert.Equal(canBuy ? null : Material.Greyscale, vm.m_buyButtonImage!.Material);
        Assert.Equal(("$2.99", false), (vm.m_safePriceText!.Text, vm.m_safeCurrencyText!.GameObject.ActiveSelf));
        Assert.False(vm.m_bonusBadge!.ActiveSelf);
        Assert.True(m_run.Store.Data.m_sessionData.IsShowPopUpWindow);
    }

    // Grey is the look of a buy button that takes no press: below the opening count a press on it buys nothing.
    [Theory]
    [InlineData(2999, false)]
    [InlineData(3000, true)]
    public void The_buy_button_is_grey_exactly_when_a_press_on_it_buys_nothing(int inSafe, bool buys)
    {
        Open(inSafe, outcomes: LocalStoreOutcome.Completed);
        // The click below goes by screen position instead of calling Press, so two seconds of game
        // time pass before the button's centre is read.
        m_run.Seconds(2f);
        var before = m_run.Crystals;
        var button = (RectTransform)Main.m_buyButton!.Transform;
        Assert.Equal(buys ? null : Material.Greyscale, Main.m_buyButtonImage!.Material);

        m_run.Store.Host.Click(button.WorldRect.Center);
        m_run.Store.Settle();

        // A purchase moves the whole count out of the safe: 3000 gives (3000, 0), while 2999
        // leaves (0, 2999).
        Assert.Equal(buys ? (inSafe, 0) : (0, inSafe), (m_run.Crystals - before, m_run.InSafe));
        Assert.Equal(!buys, m_run.Window<SafeMainWindow>() is not null);
    }

    [Fact]
    public void A_royal_member_with_4000_sees_2000_more_and_the_purchase_pays_6000_which_fly_from_the_complete_window()
    {
        Open(4000, royal: true, outcomes: LocalStoreOutcome.Completed);
        Assert.Equal(("2,000", "+50%"), (Main.m_bonusCrystalsText!.Text, Main.m_bonusPercentText!.Text));
        Assert.True(Main.m_bonusBadge!.ActiveSelf);
        // Taken after opening, so the difference holds just the payment: 4000 from the safe plus
        // the 50% bonus of 2000.
        var before = m_run.Crystals;
        (Vector3 From, int Count)? flown = null;
        m_run.Bus.OnSpawnFlyingCrystalEvent += (from, count) => flown = (from, count);

        Main.m_buyButton!.Press();
        m_run.Store.Settle();

        Assert.Null(m_run.Window<SafeMainWindow>());
        Assert.Equal((6000, 0), (m_run.Crystals - before, m_run.InSafe));
        var complete = m_run.Window<SafeCompleteWindow>()!;
        Assert.Equal("6,000", complete.ViewModel.m_crystalCountText!.Text);
        Assert.True(complete.ViewModel.m_royalClubBonusBadge!.ActiveSelf);

        complete.ViewModel.m_tapToContinueButton!.Press();
        complete.ViewModel.m_tapToContinueButton.Press();
        m_run.Step(2);

        Assert.Equal(6000, flown!.Value.Count);
        Assert.Null(m_run.Window<SafeCompleteWindow>());
    }

    /// <summary>
    /// Each row blocks one road and leaves the other open. The queued Completed outcome would pay
    /// out if the purchase reached the store, so an unchanged balance shows it was stopped earlier.
    /// </summary>
    [Theory]
    [InlineData(false, true, nameof(NoWiFiWindow))]
    [InlineData(true, false, nameof(MessageWindow))]
    public void Without_internet_or_a_store_account_nothing_is_bought_and_the_safe_keeps_its_crystals(bool online, bool storeAccount, string window)
    {
        Open(3500, outcomes: LocalStoreOutcome.Completed);
        if (!online)
        {
            // The connection drops after the window has opened, so it is the press that has to
            // notice it.
            m_run.Store.World.App.ReachabilityOverride = InternetReachability.NotReachable;
        }

        m_run.Store.Data.m_sessionData.IsAutorisateInGoogle = storeAccount;
        var before = m_run.Crystals;

        Main.m_buyButton!.Press();
        m_run.Store.Settle();

        Assert.Contains(window, m_run.Store.OpenWindows);
        Assert.DoesNotContain(nameof(PendingWindow), m_run.Store.OpenWindows);
        Assert.Equal((0, 3500), (m_run.Crystals - before, m_run.InSafe));
        Assert.Null(m_run.Window<SafeCompleteWindow>());
    }

    [Fact]
    public void Offline_the_ready_safe_greys_its_buy_button_after_the_shows_network_test()
    {
        // Open can't be used here, because the connection has to go after the game is built but
        // before the window is shown. With 3500 in the safe the count alone would allow buying, so
        // the grey look comes from the network test.
        m_run = new SafeRun(false);
        m_run.InSafe = 3500;
        m_run.Store.World.App.ReachabilityOverride = InternetReachability.NotReachable;
        m_run.Bus.OnShowSafeWindow(false, null!);
        m_run.Store.Settle();

        Assert.False(Main.m_buyButton!.Interactable);
        Assert.Equal(Material.Greyscale, Main.m_buyButtonImage!.Material);
    }

    [Fact]
    public void The_first_time_button_hands_the_openers_callback_to_the_help_window_which_runs_it_once_as_it_closes()
    {
        var released = 0;
        Open(0, firstTime: true, onClosed: () => released++);
        // Counting begins once the safe is open, so the two events expected at the end come from
        // the press and from closing the help.
        var mapActive = 0;
        m_run.Bus.OnMapActiveEvent += () => mapActive++;
        Assert.True(Main.m_firstTimeOpenButton!.GameObject.ActiveSelf);
        Assert.Equal(Material.Greyscale, Main.m_closeButtonImage!.Material);

        Main.m_firstTimeOpenButton.Press();
        m_run.Step(3);

        Assert.Null(m_run.Window<SafeMainWindow>());
        var help = m_run.Window<SafeHelpWindow>()!;
        Assert.Equal(0, released);
        Assert.Equal(m_run.Store.World.Term("common/help_safe_body_text", "5,000", 6), help.ViewModel.m_mainBodyText!.Text);
        Assert.Equal("x6", help.ViewModel.m_multiplierText!.Text);

        help.ViewModel.m_tapToContinueButton!.Press();
        m_run.Step(3);

        Assert.Equal(1, released);
        Assert.Null(m_run.Window<SafeHelpWindow>());
        Assert.Equal(2, mapActive);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_close_button_runs_the_openers_callback_once_in_either_mode(bool firstTime)
    {
        var released = 0;
        Open(1200, firstTime, () => released++);
        Assert.Equal(firstTime, Main.m_firstTimeOpenButton!.GameObject.ActiveSelf);
        // Held before closing, because Main can't find the window afterwards and the second close
        // request goes straight to its mediator.
        var window = m_run.Window<SafeMainWindow>()!;

        Main.m_closeButton!.Press();
        window.Mediator!.OnCloseButtonClick();
        m_run.Step(3);

        Assert.Equal(1, released);
        Assert.Null(m_run.Window<SafeMainWindow>());
        Assert.False(m_run.Store.Data.m_sessionData.IsShowPopUpWindow);
    }

    [Fact]
    public void The_help_button_leaves_the_main_window_open_beneath_and_closing_help_runs_nothing_else()
    {
        var released = 0;
        // Unlike the first-time button, the help button leaves the callback with the main window,
        // so closing the help must keep released at zero.
        Open(1200, onClosed: () => released++);

        Main.m_helpButton!.Press();
        m_run.Step(3);
        m_run.Window<SafeHelpWindow>()!.ViewModel.m_tapToContinueButton!.Press();
        m_run.Step(3);

        Assert.NotNull(m_run.Window<SafeMainWindow>());
        Assert.Null(m_run.Window<SafeHelpWindow>());
        Assert.Equal(0, released);
    }

    [Fact]
    public void Closing_the_safe_drops_its_own_no_ads_badge_and_leaves_another_windows()
    {
        Open(3500);
        var noAds = (NoAdsService)m_run.Store.Container.Resolve<INoAdsService>();
        // This count already includes the safe's own badge. Registering another adds one and
        // closing the safe takes one away, so it comes back to the same number; dropping both
        // would give one less, and dropping neither one more.
        var before = noAds.Count;
        noAds.RegisterNewNoAdsElement(new NoAdsDataPayload(ProductID.CrystalPack_1, new GameObject("OtherBadge")), new object());

        Main.m_closeButton!.Press();
        m_run.Step(3);

        Assert.Equal(before, noAds.Count);
    }
}
