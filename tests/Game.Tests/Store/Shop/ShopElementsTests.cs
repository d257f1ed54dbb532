/*
 * Builds shop elements from their templates inside a running game, presses their buttons and
 * compares the profile, the energy, the labels and the badges with what is expected. Make creates
 * and initializes an element under the game's windows root, so tests put tutorial flags and
 * experiment switches in place before the element they check is made. Purchases show up in the
 * fixture's profile, and requests to the shop window are caught on its event bus. ScriptedShopAds
 * replaces the advertisement service where a test has to decide how an advertisement ends.
 */
namespace Lanternmoor.Game.Tests.Store.Shop;

/// <summary>
/// The shop's elements in the running game: a booster pack's price boundary, locks and badges, an energy bottle
/// bought and then applied, a free-energy advertisement closed early, the first-purchase pack labels and the wheel's
/// tile before its tutorial.
/// </summary>
public sealed class ShopElementsTests() : FixtureTests<ShopRun>(new())
{
    /// <summary>
    /// One template serves several products: the path picks the look and the type picks what is
    /// sold, so the two have to belong together. The onBuy callback lets a test count completed
    /// purchases.
    /// </summary>
    private T Make<T>(string path, ShopWindowElementType type, Action? onBuy = null)
        where T : Component, IShopWindowElement
    {
        ShopElementTemplates.Register();
        var go = m_fixture.Run.Container.InstantiateTemplate(path, m_fixture.Run.UI.WindowsTransform)!;
        var element = go.GetComponent<T>()!;
        element.Initialize(type, onBuy);
        return element;
    }

    /// <summary>
    /// The two rows sit on either side of the price: 2799 crystals buy nothing and open the crystal
    /// tab, while 2800 are enough and leave 0.
    /// </summary>
    [Theory]
    [InlineData(2799, false)]
    [InlineData(2800, true)]
    public void The_five_hint_pack_takes_2800_crystals_or_opens_the_crystal_tab(int crystals, bool bought)
    {
        // A booster whose tutorial flag is missing is locked and cannot be bought, so the flag is
        // set before the pack is made.
        m_fixture.State.SetState(GlobalConst.TUTORIAL_KEY_FIRSTLEVEL, 1);
        var shops = new List<ShopWindowTab>();
        m_fixture.Bus.OnShowShopWindowEvent += (tab, _, _, _) => shops.Add(tab);
        var purchases = 0;
        var pack = Make<SmallBoostShopWindowElement>(ShopElementTemplates.SmallBoostPath, ShopWindowElementType.Small_5X_Hint, () => purchases++);
        m_fixture.Profiles.m_currentProfile.CristalCount = crystals;
        // The count is read first because the test compares the gain, not a total: the profile may
        // already hold hints.
        var hints = m_fixture.Profiles.GetBoostCount(ConsumableLevelBoostType.Hint);

        pack.OnButtonClick();

        Assert.Equal(bought ? 0 : crystals, m_fixture.Profiles.CurrentProfile.CristalCount);
        Assert.Equal(hints + (bought ? 5 : 0), m_fixture.Profiles.GetBoostCount(ConsumableLevelBoostType.Hint));
        Assert.Equal(bought ? 1 : 0, purchases);
        Assert.Equal(bought ? Array.Empty<ShopWindowTab>() : [ShopWindowTab.CrystalTab], shops);
        Assert.EndsWith((hints + (bought ? 5 : 0)).ToString(System.Globalization.CultureInfo.CurrentCulture), pack.m_counterTextLabel!.Text);
    }

    [Theory]
    [InlineData(ShopWindowElementType.Small_5X_Hint, 1)]
    [InlineData(ShopWindowElementType.Small_5X_TimeFreeze, 3)]
    [InlineData(ShopWindowElementType.Small_5X_LineHint, 5)]
    [InlineData(ShopWindowElementType.Small_5X_DoubleScore, 7)]
    [InlineData(ShopWindowElementType.Small_5X_AddTime, 9)]
    [InlineData(ShopWindowElementType.Small_5X_Magnet, 11)]
    [InlineData(ShopWindowElementType.Small_5X_Wildcard, 14)]
    public void A_booster_before_its_tutorial_is_locked_at_its_unlock_level_plus_one(ShopWindowElementType type, int level)
    {
        var pack = Make<SmallBoostShopWindowElement>(ShopElementTemplates.SmallBoostPath, type);
        m_fixture.State.RemoveState(pack.Pack!.TutorialKey);
        // The first pack only served to learn its tutorial key. With the flag gone a second one is
        // made, so that the lock is worked out from the new state.
        pack = Make<SmallBoostShopWindowElement>(ShopElementTemplates.SmallBoostPath, type);
        // With far more crystals than needed, the lock is the only thing that can stop the
        // purchase.
        m_fixture.Profiles.m_currentProfile.CristalCount = 100000;

        pack.OnButtonClick();

        Assert.True(pack.IsLocked);
        Assert.False(pack.m_button!.Interactable);
        Assert.True(pack.m_closedRibbonObject!.ActiveSelf);
        // The leading space keeps a longer number from passing: a label ending in "11" also ends
        // in "1", but not in " 1".
        Assert.EndsWith(" " + level, pack.m_reachLevelText!.Text);
        Assert.StartsWith(ShopGreyText.Prefix, pack.m_priceText!.Text);
        Assert.Equal(100000, m_fixture.Profiles.CurrentProfile.CristalCount);
        Assert.False(pack.m_saleBadge!.ActiveSelf);
    }

    /// <summary>
    /// The experiment changes which sizes form a pair, 5 and 10 without it and 3 and 5 with it, so
    /// the same pack of five magnets is the smaller one in the first row and the bigger one in the
    /// last.
    /// </summary>
    [Theory]
    [InlineData(false, ShopWindowElementType.Small_5X_Magnet, false)]
    [InlineData(false, ShopWindowElementType.Small_10X_Magnet, true)]
    [InlineData(true, ShopWindowElementType.Small_3X_Magnet, false)]
    [InlineData(true, ShopWindowElementType.Small_5X_Magnet, true)]
    public void The_bigger_pack_of_each_pair_wears_the_discount_badge(bool experiment, ShopWindowElementType type, bool badge)
    {
        m_fixture.Config.IsBoosterSettingsExperimentActive = experiment;
        m_fixture.State.SetState(GlobalConst.TUTORIAL_KEY_MAGNET, 1);

        var pack = Make<SmallBoostShopWindowElement>(ShopElementTemplates.SmallBoostPath, type);

        Assert.Equal(badge, pack.m_saleBadge!.ActiveSelf);
        if (badge)
        {
            Assert.Equal("-10%", pack.m_saleBadgeText!.Text);
        }

        // With or without the badge, the name stays where the card put it: inside the card, clear of its rim.
        var fresh = (RectTransform)UIBuilder.Of(m_fixture.Run.Container.InstantiateTemplate(ShopElementTemplates.SmallBoostPath)!).Rect.Find("Name")!;
        var name = (RectTransform)pack.m_headerText!.Transform;
        Assert.Equal(fresh.AnchoredPosition, name.AnchoredPosition);
        Assert.Equal(fresh.SizeDelta, name.SizeDelta);
    }

    [Fact]
    public void A_36_energy_bottle_is_bought_into_the_profile_then_applied_for_36_energy()
    {
        var energy = m_fixture.Run.Container.Resolve<EnergyController>();
        var bottles = m_fixture.Run.Container.Resolve<EnergyService>();
        // Empties the stock with negative amounts, since a bottle in stock would show the apply
        // button instead of the buy button.
        while (bottles.GetCountEnergyBotle(EnergyBotleType.Energy36) > 0)
        {
            bottles.AddEnergyBotle(EnergyBotleType.Energy36, -1);
        }

        var bottle = Make<SmallEnergyShopWindowElement>(ShopElementTemplates.SmallEnergyPath, ShopWindowElementType.Small_EnergyPack_2);
        Assert.True(bottle.m_buyButtonTrue!.GameObject.ActiveSelf);
        Assert.False(bottle.m_applyButtonTrue!.GameObject.ActiveSelf);
        // Exactly the price, so the balance after the purchase is 0.
        m_fixture.Profiles.m_currentProfile.CristalCount = 2400;

        bottle.OnButtonClick();
        m_fixture.Run.Step();

        Assert.Equal(0, m_fixture.Profiles.CurrentProfile.CristalCount);
        Assert.Equal("1", bottle.m_counterBotle!.Text);
        Assert.True(bottle.m_applyButtonTrue.GameObject.ActiveSelf);
        Assert.False(bottle.m_buyButtonTrue.GameObject.ActiveSelf);
        // Read after the purchase, so the 36 measured below comes from applying the bottle alone.
        var before = energy.EnergyCount;

        bottle.OnApplyButtonClick();
        m_fixture.Run.Step();

        Assert.Equal(before + 36, energy.EnergyCount);
        Assert.Equal("0", bottle.m_counterBotle.Text);
        Assert.True(bottle.m_buyButtonTrue.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_free_energy_advertisement_closed_early_grants_nothing_and_frees_the_close_button()
    {
        var ads = new ScriptedShopAds();
        ads.Outcomes.Enqueue("skip");
        var free = Make<FreeShopWindowElement>(ShopElementTemplates.FreeEnergyPath, ShopWindowElementType.FreeEnergy);
        var s = free.Services;
        // Make has already initialized the element with the game's own advertisements. It is
        // constructed again with the same services except the scripted ones, and initialized again
        // so that it works with them.
        free.Construct(new ShopElementServices(s.Cards, s.EnergyController, ads, s.RoyalClub, s.Timers, s.FeatureConfig, s.Wheel, s.Localization));
        free.Initialize(ShopWindowElementType.FreeEnergy, null);
        var closeStates = new List<bool>();
        m_fixture.Bus.OnSwitchShopCloseButtonStatusEvent += closeStates.Add;
        var before = s.EnergyController.EnergyCount;

        free.OnButtonClick();
        m_fixture.Run.Step(3);

        Assert.Equal([AdPlacementType.ShopEnergy], ads.Shown);
        // The close button is switched off once and then on again; without the second event the
        // player could not leave the shop after skipping.
        Assert.Equal([false, true], closeStates);
        Assert.Equal(before, s.EnergyController.EnergyCount);
        Assert.False(free.m_isRewardApplied);
        // No claim may be left waiting either, or the energy could still arrive later.
        Assert.Empty(m_fixture.Run.Container.Resolve<RewardClaimHandler>().Pending);
    }

    [Fact]
    public void The_first_purchase_pack_shows_the_multiplier_and_alternates_its_label_with_the_crystals_it_adds()
    {
        m_fixture.StartFirstPurchase(4);
        var pack = Make<SmallCrystalShopWindowElementFirstPurchase>(ShopElementTemplates.X3SmallCrystalPath, ShopWindowElementType.Small_CrystalPack_2);

        Assert.True(pack.m_firstPurchaseRibbon!.ActiveSelf);
        Assert.Equal("x4", pack.m_firstPurchaseRibbonText!.Text);
        var texts = new HashSet<string>();
        // Runs 240 steps, eight seconds at 30 a second, and collects each text shown, so the test
        // does not depend on when the label changes.
        for (var i = 0; i < 8 * 30; i++)
        {
            m_fixture.Run.Step();
            texts.Add(pack.m_x3LabelText!.Text);
        }

        Assert.Contains(m_fixture.Run.World.Term("common/first_purchase_label_text"), texts);
        // The space after the number rules out a longer one such as 180000.
        Assert.Contains(texts, t => t.StartsWith("+ 18000 ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_wheel_tile_before_its_tutorial_is_locked_at_level_5()
    {
        // The flag is removed before the tile is made, so the tile starts out locked.
        m_fixture.State.RemoveState(GlobalConst.TUTORIAL_KEY_WOF);

        var wheel = Make<WOFShopWindowElement>(ShopElementTemplates.WheelPath, ShopWindowElementType.WheelOfFortune);

        Assert.True(wheel.m_closedRibbonObject!.ActiveSelf);
        Assert.EndsWith(" 5", wheel.m_ribbonText!.Text);
        Assert.False(wheel.m_buyButton!.Interactable);
        Assert.StartsWith(ShopGreyText.Prefix, wheel.m_buttonText!.Text);
    }

    /// <summary>Advertisements with charges and a scripted outcome: rewarded, or closed before the reward ("skip").</summary>
    private sealed class ScriptedShopAds() : MotivationADSHolder()
    {
        public Queue<string> Outcomes { get; } = new();

        public List<AdPlacementType> Shown { get; } = new();

        public override bool MotivationTriggerAvailable(MotivationTriggerType type) => true;

        /// <summary>
        /// Charges stay at 3 and the recharge time at zero, so neither can hold an advertisement
        /// back.
        /// </summary>
        public override int MotivationTriggerCharges(MotivationTriggerType type) => 3;

        public override TimeSpan MotivationTriggerTimeToRecharge(MotivationTriggerType type) => TimeSpan.Zero;

        /// <summary>
        /// Calls back at once and in a fixed order, start, then reward if earned, then close, so
        /// all of it has happened when the method returns.
        /// </summary>
        public override void ShowRewardedAD(MotivationTriggerType triggerType, AdPlacementType placementType, Action? onReward, Action? onClose, Action? onStart, Action? onFail)
        {
            Shown.Add(placementType);
            onStart?.Invoke();
            // Each call uses up one outcome. An empty queue counts as rewarded, and testing for it
            // first keeps Dequeue from throwing.
            if (Outcomes.Count == 0 || Outcomes.Dequeue() == "reward")
            {
                onReward?.Invoke();
            }

            onClose?.Invoke();
        }
    }
}
