/*
 * Opens the booster purchase window by raising its two bus requests, one for boosters used within
 * a level and one for those chosen before it, and checks offers, payment, advertisements and
 * closing. Each test sets configuration and inventory first, raises the request, then works on the
 * controller, rows and view model of the open window. What the window asks of the rest of the game
 * is caught by handlers that fill three lists. The in-level request pauses the game and must
 * resume it, while the pre-level one leaves the pause alone and returns to the level preview.
 */
using Lanternmoor.Game.Tests.UI;

namespace Lanternmoor.Game.Tests.Store.Windows;

/// <summary>
/// The booster purchase window opened through its two requests on the running game: the packs and help text of
/// each kind with the booster experiment off and on, when the advertisement option is offered, what a crystal
/// purchase, a shortfall, an advertisement reward and closing do, and the rows' countdowns.
/// </summary>
public sealed class BoosterPurchaseWindowTests : WindowRunTests
{
    private readonly List<bool> m_pauses = new();
    private readonly List<ShopWindowTab> m_shops = new();
    private readonly List<(LevelModel Model, List<NonConsumableLevelBoostType> Boosters, int Bonus)> m_previews = new();

    /// <summary>
    /// The test framework makes a new instance for each test, so the lists start empty and hold
    /// only that test's events, in the order they were raised.
    /// </summary>
    public BoosterPurchaseWindowTests()
    {
        m_run.Bus.OnSetGamePausedEvent += (paused, _) => m_pauses.Add(paused);
        m_run.Bus.OnShowShopWindowEvent += (tab, _, _, _) => m_shops.Add(tab);
        // The booster list is copied, so a later change to the sender's list can't alter what was
        // recorded.
        m_run.Bus.OnShowLevelPreviewEvent += (model, boosters, bonus) => m_previews.Add((model, new List<NonConsumableLevelBoostType>(boosters), bonus));
    }

    private FeatureConfigModel Config => m_run.App.Container.Resolve<FeatureConfigManager>().m_configData;

    private ProfilesContainer Profiles => m_run.App.Container.Resolve<DataBaseHolder>().m_profilesContainer;

    /// <summary>
    /// Null when no such window is open, and an exception if two are, so each use also checks that
    /// a request doesn't open a second one.
    /// </summary>
    private PurchaseBoostWindow? Window => m_run.UI.m_poolWindowNew.OfType<PurchaseBoostWindow>().SingleOrDefault();

    /// <summary>
    /// Valid only while the window is open. Tests that need a row, label or timer after closing
    /// must take it into a local first.
    /// </summary>
    private AbstractPurchaseBoosterController Controller => (AbstractPurchaseBoosterController)((PurchaseBoostMediator)Window!.Mediator!).Controller!;

    private GetRewardWindow? RewardWindow => m_run.UI.m_poolWindowNew.OfType<GetRewardWindow>().SingleOrDefault();

    private LevelModel Level(int number) => m_run.App.Container.Resolve<DataBaseHolder>().m_levelDataController.GetLevelModel(number)!;

    /// <summary>
    /// Columns are the booster, the experiment, pack sizes, prices and help. The experiment changes
    /// the sizes from 1, 5, 10 to 1, 3, 5, but a pack of five keeps its price, such as 2800 for
    /// Hint. For FreezeTime the last column is the number of seconds in the text, not a term.
    /// </summary>
    public static TheoryData<ConsumableLevelBoostType, bool, int[], int[], string> ConsumableOffers() => new()
    {
        { ConsumableLevelBoostType.Hint, false, [1, 5, 10], [900, 2800, 5000], "Help/boost_Hint_descryption" },
        { ConsumableLevelBoostType.Hint, true, [1, 3, 5], [900, 1800, 2800], "Help/boost_Hint_descryption" },
        { ConsumableLevelBoostType.LineHint, false, [1, 5, 10], [1650, 5200, 9400], "Help/boost_LineHint_descryption" },
        { ConsumableLevelBoostType.LineHint, true, [1, 3, 5], [1650, 3500, 5200], "Help/boost_LineHint_descryption" },
        { ConsumableLevelBoostType.FreezeTime, false, [1, 5, 10], [1200, 3600, 6400], "15" },
        { ConsumableLevelBoostType.FreezeTime, true, [1, 3, 5], [1200, 2400, 3600], "9" },
    };

    [Theory]
    [MemberData(nameof(ConsumableOffers))]
    public void An_in_level_booster_offers_its_three_packs_and_help_by_the_experiment(ConsumableLevelBoostType type, bool experiment, int[] counts, int[] prices, string help)
    {
        Config.IsBoosterSettingsExperimentActive = experiment;
        // The fraction shows that the help text cuts and doesn't round: 9.7 must read as 9. With
        // the experiment off this value is ignored and 15 is shown.
        Config.TimeFreezeDurationValue = 9.7f;

        m_run.Bus.ShowPurchaseConsumableBoostWindow(type, 3, null!);

        Assert.Equal(counts, Controller.Offers.Select(o => o.BoosterCount));
        Assert.Equal(prices.Select(p => (double)p), Controller.Offers.Select(o => o.BoosterPrice));
        Assert.All(Controller.Offers, o => Assert.Equal(m_run.World.Term("common/boost_" + type), o.BoosterName));
        Assert.Equal([0, 1, 2], Controller.Rows.Select(r => r.ViewModel.ElementIndex));
        var text = Window!.ViewModel.BoosterHelpText!.Text;
        if (type == ConsumableLevelBoostType.FreezeTime)
        {
            Assert.Equal(m_run.World.Term("Help/boost_FreezeTime_alternative_descryption", double.Parse(help, System.Globalization.CultureInfo.InvariantCulture)), text);
            // The blanks on both sides make the number stand alone, so 9 can't be found inside a
            // longer number such as 19.
            Assert.Contains(" " + help + " ", text, StringComparison.Ordinal);
        }
        else
        {
            Assert.Equal(m_run.World.Term(help), text);
        }

        // Opening an in-level purchase pauses the game exactly once.
        Assert.Equal([true], m_pauses);
    }

    /// <summary>
    /// An empty last column means the plain help term without a number. Magnet has a number only
    /// with the experiment on, AddTime has one in both cases, and the pack sizes don't change with
    /// the experiment.
    /// </summary>
    public static TheoryData<NonConsumableLevelBoostType, bool, int[], string> PreLevelOffers() => new()
    {
        { NonConsumableLevelBoostType.AddTime, false, [1500, 3600, 6400], "30" },
        { NonConsumableLevelBoostType.AddTime, true, [1500, 3600, 6400], "42" },
        { NonConsumableLevelBoostType.TrippleWildcard, false, [1650, 4800, 8600], "" },
        { NonConsumableLevelBoostType.DoubleScore, true, [900, 3300, 6000], "" },
        { NonConsumableLevelBoostType.Magnet, false, [1600, 4200, 7600], "" },
        { NonConsumableLevelBoostType.Magnet, true, [1600, 4200, 7600], "6" },
    };

    [Theory]
    [MemberData(nameof(PreLevelOffers))]
    public void A_pre_level_booster_offers_one_five_and_ten_and_its_help_takes_the_configured_number(NonConsumableLevelBoostType type, bool experiment, int[] prices, string argument)
    {
        Config.IsBoosterSettingsExperimentActive = experiment;
        // Cut to 42 in the help text, where rounding would give 43. With the experiment off, the
        // text says 30.
        Config.PocketWatchAddTimeValue = 42.9f;
        Config.MagnetPairCountValue = 6;

        m_run.Bus.ShowPurchaseNonConsumableBoostWindow(type, 1, Level(1), [], false);

        Assert.Equal([1, 5, 10], Controller.Offers.Select(o => o.BoosterCount));
        Assert.Equal(prices.Select(p => (double)p), Controller.Offers.Select(o => o.BoosterPrice));
        var expected = argument.Length > 0
            ? m_run.World.Term("Help/boost_" + type + "_alternative_descryption", int.Parse(argument, System.Globalization.CultureInfo.InvariantCulture))
            : m_run.World.Term("Help/boost_" + type + "_descryption");
        Assert.Equal(expected, Window!.ViewModel.BoosterHelpText!.Text);
        // No level is running yet, so this request must not touch the pause.
        Assert.Empty(m_pauses);
    }

    /// <summary>paying, royal, paying flag, monetisation flag, hint listed, level, start index → offered.</summary>
    [Theory]
    [InlineData(false, false, false, true, true, 6, 5, true)]
    [InlineData(false, false, false, true, true, 5, 5, false)]
    [InlineData(false, false, false, false, true, 6, 5, false)]
    [InlineData(false, false, false, true, false, 6, 5, false)]
    [InlineData(true, false, false, true, true, 6, 5, false)]
    [InlineData(true, true, false, true, true, 6, 5, true)]
    [InlineData(true, false, true, true, true, 6, 5, true)]
    public void The_in_level_advertisement_is_offered_by_paying_royal_level_and_configuration(bool paying, bool royal, bool payingFlag, bool monetisation, bool listed, int level, int startIndex, bool offered)
    {
        // A paying player is refused unless royal or let in by the paying flag. Neither of these
        // replaces the other conditions: the monetisation flag, the booster's place in the list
        // and a level above the start index.
        Player(paying, royal);
        Config.LevelBoosterAdAvailableForPayingUsers = payingFlag;
        Config.IsLevelBoosterAdsMonetizationActive = monetisation;
        // The refusing case lists another booster instead of nothing, so it proves that the list
        // is searched for this very booster.
        Config.BoostersAvailableForAdWatch = listed ? [ConsumableLevelBoostType.Hint] : [ConsumableLevelBoostType.LineHint];
        // The level must be greater than this value: with 5, level 6 gets the offer and level 5
        // doesn't.
        Config.StartLevelIndexForLevelBoosterAd = startIndex;

        m_run.Bus.ShowPurchaseConsumableBoostWindow(ConsumableLevelBoostType.Hint, level, null!);

        // Only the smallest pack can be had for an advertisement, whatever the settings.
        Assert.Equal([offered, false, false], Controller.Offers.Select(o => o.AvailableWithAds));
        // The action is null exactly when there is no offer, so it can't be called without a
        // check.
        Assert.Equal(offered, Controller.Offers[0].OnWatchAdAction is not null);
    }

    /// <summary>paying, royal, paying flag, hard level, commercial flag → offered.</summary>
    [Theory]
    [InlineData(false, false, false, false, false, true)]
    [InlineData(false, false, false, true, false, false)]
    [InlineData(false, false, false, true, true, true)]
    [InlineData(true, false, false, false, false, false)]
    [InlineData(true, true, false, false, false, true)]
    [InlineData(true, false, true, false, false, true)]
    [InlineData(true, true, false, true, false, false)]
    public void The_pre_level_advertisement_is_offered_by_paying_royal_commercial_level_and_configuration(bool paying, bool royal, bool payingFlag, bool hard, bool commercialFlag, bool offered)
    {
        // Two conditions must both hold: the player's (not paying, royal, or the paying flag) and
        // the level's (not hard, or the commercial flag). The last row shows that being royal
        // doesn't open a hard level.
        Player(paying, royal);
        Config.PreLevelBoosterAdAvailableForPayingUsers = payingFlag;
        Config.PreLevelBoosterAdAvailableForCommercialLevel = commercialFlag;
        var level = Level(20);
        // The difficulty text decides whether the controller treats the level as commercial, so it
        // must be set before the window opens.
        level.Difficulty = hard ? "hard" : "easy";

        m_run.Bus.ShowPurchaseNonConsumableBoostWindow(NonConsumableLevelBoostType.DoubleScore, level.LevelNumber, level, [], false);

        Assert.Equal([offered, false, false], Controller.Offers.Select(o => o.AvailableWithAds));
        Assert.Equal(hard, ((PurchaseNonConsumableBoostController)Controller).IsCommercialLevel);
    }

    [Fact]
    public void Exactly_the_price_leaves_no_crystals_adds_the_pack_and_the_reward_window_close_resumes_and_closes()
    {
        // Exactly the price of the second pack, five hints for 2800, to show that an equal balance
        // is enough and leaves zero.
        Profiles.m_currentProfile.CristalCount = 2800;
        Profiles.SetBoostCount(ConsumableLevelBoostType.Hint, 0);
        m_run.Bus.ShowPurchaseConsumableBoostWindow(ConsumableLevelBoostType.Hint, 3, null!);
        var row = Controller.Rows[1];

        row.ViewModel.m_puchaseButton!.Press();

        Assert.Equal(0, Profiles.CurrentProfile.CristalCount);
        Assert.Equal(5, Profiles.GetBoostCount(ConsumableLevelBoostType.Hint));
        Assert.Equal("0", Window!.ViewModel.CrystalCountText!.Text);
        Assert.Equal("5", RewardWindow!.Mediator!.Tiles.Single().Text);
        // Payment and delivery are done, but the level stays paused until the player closes the
        // reward window.
        Assert.Equal([true], m_pauses);

        m_run.Step(25);
        RewardWindow!.Mediator!.TTCButtonClick();
        m_run.Step(2);

        // Closing the reward window both resumes the level and closes the purchase window behind
        // it.
        Assert.Equal([true, false], m_pauses);
        Assert.Null(Window);
    }

    [Fact]
    public void Too_few_crystals_opens_the_crystal_tab_and_leaves_the_level_paused_and_the_window_open()
    {
        // One crystal short of the 900 that the first pack costs.
        Profiles.m_currentProfile.CristalCount = 899;
        Profiles.SetBoostCount(ConsumableLevelBoostType.Hint, 0);
        m_run.Bus.ShowPurchaseConsumableBoostWindow(ConsumableLevelBoostType.Hint, 3, null!);

        Controller.Rows[0].ViewModel.m_puchaseButton!.Press();

        Assert.Equal([ShopWindowTab.CrystalTab], m_shops);
        Assert.Equal(899, Profiles.CurrentProfile.CristalCount);
        Assert.Equal(0, Profiles.GetBoostCount(ConsumableLevelBoostType.Hint));
        // No resume is recorded: the purchase window still lies over the level while the player
        // visits the shop, so the pause must hold.
        Assert.Equal([true], m_pauses);
        Assert.NotNull(Window);
        Assert.Null(RewardWindow);
    }

    [Fact]
    public void Closing_the_pre_level_window_reopens_the_preview_with_the_same_boosters_in_order()
    {
        var level = Level(14);
        // The two boosters already chosen are passed in an order other than alphabetical or by
        // price, so the preview must return the list as it was given.
        m_run.Bus.ShowPurchaseNonConsumableBoostWindow(NonConsumableLevelBoostType.Magnet, level.LevelNumber, level, [NonConsumableLevelBoostType.DoubleScore, NonConsumableLevelBoostType.AddTime], false);

        Window!.ViewModel.CloseButton!.Press();
        m_run.Step(2);

        var preview = Assert.Single(m_previews);
        // The same level object must come back, not merely one with the same number.
        Assert.Same(level, preview.Model);
        Assert.Equal([NonConsumableLevelBoostType.DoubleScore, NonConsumableLevelBoostType.AddTime], preview.Boosters);
        // The window passes -1 as the bonus when it sends the player back.
        Assert.Equal(-1, preview.Bonus);
        Assert.Null(Window);
    }

    [Fact]
    public void A_pre_level_advertisement_reward_leaves_the_inventory_alone_sets_the_ad_boost_and_shows_1()
    {
        Profiles.SetBoostCount(NonConsumableLevelBoostType.Magnet, 2, 0);
        var level = Level(14);
        m_run.Bus.ShowPurchaseNonConsumableBoostWindow(NonConsumableLevelBoostType.Magnet, level.LevelNumber, level, [], false);

        ((PurchaseNonConsumableBoostController)Controller).AdRewardAdsMagnetBoost();

        // The reward is one active burst for the coming level, held by the advertisement service,
        // so the two owned magnets stay two. The reward window shows 1, the amount given and not
        // the amount owned.
        Assert.Equal(2, Profiles.GetBoostCount(NonConsumableLevelBoostType.Magnet));
        Assert.True(m_run.App.Container.Resolve<AdsBurstService>().IsActiveAdsBurst<IMagneteBurstAdsModel>());
        Assert.Equal("1", RewardWindow!.Mediator!.Tiles.Single().Text);
    }

    [Fact]
    public void An_in_level_advertisement_reward_gives_free_uses_for_the_level_only_and_starts_the_cool_down()
    {
        Config.BoostRewardCountPerAd = 2;
        Config.GameTimeAdCooldownInSeconds = 90f;
        var cooldowns = new List<(MotivationTriggerType, float)>();
        m_run.Bus.OnAddLevelBoosterAdPlacementEvent += (type, seconds, _) => cooldowns.Add((type, seconds));
        Profiles.SetBoostCount(ConsumableLevelBoostType.FreezeTime, 0);
        var unlim = m_run.App.Container.Resolve<UnlimBoostHub>();
        // Read before the reward, so that the check measures the gain of 2 whatever the hub
        // already holds.
        var before = unlim.GetCountUnlimBoostLevel<IUnlimFrezTime>();
        m_run.Bus.ShowPurchaseConsumableBoostWindow(ConsumableLevelBoostType.FreezeTime, 3, null!);

        ((PurchaseConsumableBoostController)Controller).OnTimeFreezeAdWatched();

        Assert.Equal(before + 2, unlim.GetCountUnlimBoostLevel<IUnlimFrezTime>());
        // The free uses go to the hub's level count and never reach the profile, so they can't be
        // kept as owned boosters.
        Assert.Equal(0, Profiles.GetBoostCount(ConsumableLevelBoostType.FreezeTime));
        // The cool-down is announced once, for the trigger of this booster and with the configured
        // 90 seconds.
        Assert.Equal([(MotivationTriggerType.RewardFreeze, 90f)], cooldowns);
        Assert.Equal("2", RewardWindow!.Mediator!.Tiles.Single().Text);
    }

    [Fact]
    public void An_advertisement_asked_for_during_the_cool_down_shows_the_no_charges_message_and_starts_nothing()
    {
        // Answers that a cool-down is active whichever placement is asked about, so the click
        // below must end in the message and not in an advertisement.
        m_run.Bus.OnHasActivePlacementCoolDownEvent += _ => true;
        m_run.Bus.ShowPurchaseConsumableBoostWindow(ConsumableLevelBoostType.Hint, 3, null!);

        ((PurchaseConsumableBoostController)Controller).OnAdButtonClick(MotivationTriggerType.RewardHint);
        m_run.Step(2);

        Assert.Contains(m_run.UI.m_poolWindowNew, w => w is MessageWindow);
        Assert.Null(RewardWindow);
    }

    [Fact]
    public void The_crystal_count_follows_the_inventory_while_open_and_no_longer_after_the_close()
    {
        m_run.Bus.ShowPurchaseConsumableBoostWindow(ConsumableLevelBoostType.Hint, 3, null!);
        // Kept in a local because the window can't be looked up once it has closed, while the
        // label's last text is still needed.
        var label = Window!.ViewModel.CrystalCountText!;

        Profiles.m_currentProfile.CristalCount = 4321;
        // The event is what refreshes the label; the test raises it itself after writing the count
        // straight into the profile.
        m_run.Bus.OnInventoryCounterChanged();
        Assert.Equal(4321.ToString(System.Globalization.CultureInfo.CurrentCulture), label.Text);

        Window!.ViewModel.CloseButton!.Press();
        Profiles.m_currentProfile.CristalCount = 7;
        m_run.Bus.OnInventoryCounterChanged();
        // A closed window must have let go of the event, or it would go on writing to a label that
        // is no longer shown.
        Assert.NotEqual("7", label.Text);
    }

    [Fact]
    public void A_pre_level_row_without_charges_shows_its_countdown_greys_its_button_and_stops_ticking_once_closed()
    {
        var ads = m_run.App.Container.Resolve<MotivationADSHolder>();
        // Each call uses up one charge and returns false when none is left, so the empty body
        // drains the trigger whatever its starting count.
        while (ads.DebitMotivationTriggerCharge(MotivationTriggerType.LevelStartMagnete))
        {
        }

        var level = Level(14);
        m_run.Bus.ShowPurchaseNonConsumableBoostWindow(NonConsumableLevelBoostType.Magnet, level.LevelNumber, level, [], false);
        var row = Controller.Rows[0];
        var timers = m_run.App.Container.Resolve<ApplicationTimersHolder>();

        Assert.True(row.ViewModel.m_adLabelObject!.ActiveSelf);
        Assert.Same(Material.Greyscale, row.ViewModel.m_watchAdButton!.GameObject.GetComponent<Image>()!.Material);
        Assert.False(row.ViewModel.m_adCounterObject!.ActiveSelf);
        // Two forms are allowed, hours with two-digit minutes or minutes with two-digit seconds,
        // because the time left depends on the clock and can't be fixed here.
        Assert.Matches(@"^\d+(h:\d\dm|m:\d\ds)$", row.ViewModel.m_adTimerText!.Text);
        // Taken before closing, so the test can check that this very timer is stopped and also
        // removed from the shared holder. Stopping alone would leave it in the list after each
        // visit.
        var timer = row.Controller!.Timer!;
        Assert.Contains(timer, timers.OtherTimers);

        Window!.ViewModel.CloseButton!.Press();

        Assert.False(timer.IsRunning);
        Assert.DoesNotContain(timer, timers.OtherTimers);
    }

    /// <summary>
    /// From an hour upwards the seconds are dropped: 3725 seconds are 1 hour, 2 minutes and 5
    /// seconds, shown as 1h:02m. Values below zero read as zero, so a late tick can't show a
    /// negative time.
    /// </summary>
    [Theory]
    [InlineData(240, "4m:00s")]
    [InlineData(3725, "1h:02m")]
    [InlineData(0, "0m:00s")]
    [InlineData(-3, "0m:00s")]
    public void The_row_countdown_reads_as_every_countdown_of_the_game(double seconds, string shown) =>
        Assert.Equal(shown, BoosterLandingElementController.FormatCountdown(m_run.World.Localization(), seconds));

    [Fact]
    public void The_watch_button_locks_the_close_button_until_the_press_goes_on()
    {
        var level = Level(14);
        var locks = new List<bool>();
        m_run.Bus.OnChangeBoosterLandingCloseButtonIntractableStatusEvent += locks.Add;
        m_run.Bus.ShowPurchaseNonConsumableBoostWindow(NonConsumableLevelBoostType.Magnet, level.LevelNumber, level, [], false);
        var row = Controller.Rows[0];

        row.ViewModel.m_watchAdButton!.Press();

        // Both changes come within the press itself, as no frame is stepped: first false to lock,
        // then true to unlock. A missing second event would leave the player unable to close the
        // window.
        Assert.Equal([false, true], locks);
        Assert.True(Window!.ViewModel.CloseButton!.GameObject.GetComponent<Image>()!.RaycastTarget);
    }

    /// <summary>Whether the player paid before this session, and whether they hold the royal club's crowns.</summary>
    private void Player(bool paying, bool royal)
    {
        // Written directly to the field, so no purchase has to be made. Call this before opening
        // the window, whose offers depend on it.
        m_run.App.Container.Resolve<PurchaseController>().m_isPayingUserOnSessionStart = paying;
        if (royal)
        {
            // Crowns are enough to count as royal for the offers, without membership or
            // subscription.
            m_run.App.Container.Resolve<IRoyalCrownsController>().AddCrowns(3);
        }
    }
}
