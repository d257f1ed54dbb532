/*
 * Checks bundles at two levels. The table tests build a bundle storage alone, from the static data
 * and a chosen list of presets, and compare each bundle as one line of text. The grant tests start
 * a store run, apply a product through the bundle handler and measure the change in the profile,
 * the energy or the events raised. Amounts are taken as differences from a count read just before
 * the grant, so the starting profile does not matter. An offer or a club membership has to be in
 * place before the grant it should affect.
 */
using Lanternmoor.Game.Tests.Config;

namespace Lanternmoor.Game.Tests.Store;

/// <summary>
/// What every product grants: the bundle table against the shipped presets, the first-purchase multiplier and the
/// products it leaves alone, unlimited energy, the strongbox, the royal products, the refused presets and the log.
/// </summary>
public sealed class StoreBundleTests
{
    /// <summary>
    /// The order matters, because bundles are compared as text and the elements must come in this
    /// sequence.
    /// </summary>
    private static readonly ItemRewardType[] Six =
    {
        ItemRewardType.Hint, ItemRewardType.TimeFreeze, ItemRewardType.LineHint, ItemRewardType.AddTime, ItemRewardType.Magnet, ItemRewardType.WildCard,
    };

    /// <summary>
    /// The strongbox stands here with a count of 0 because its amount is not fixed: the grant takes
    /// it from the profile, as the strongbox test below shows.
    /// </summary>
    public static TheoryData<ProductID, string> Packs() => new()
    {
        { ProductID.BeginersOffer, "Crystal 38000, Hint 5, TimeFreeze 5, LineHint 5, AddTime 5, Magnet 5, WildCard 5, DoubleScore 5" },
        { ProductID.BeginersOfferNew, "Crystal 55000, Hint 10, TimeFreeze 10, LineHint 10, AddTime 10, Magnet 10, WildCard 10, DoubleScore 10" },
        { ProductID.BeginnerPack, "Crystal 3000, AddTime 1, Magnet 1, WildCard 1" },
        { ProductID.ApprenticePack, "Crystal 6000, AddTime 2, Magnet 2, WildCard 2" },
        { ProductID.AdeptPack, "Crystal 12000" + SixOf(3) },
        { ProductID.ExpertPack, "Crystal 25000" + SixOf(5) },
        { ProductID.MasterPack, "Crystal 50000" + SixOf(7) + ", DoubleScore 7" },
        { ProductID.ArchmagePack, "Crystal 120000" + SixOf(13) + ", DoubleScore 13" },
        { ProductID.ArchmagePackDiscount, "Crystal 120000" + SixOf(13) + ", DoubleScore 13" },
        { ProductID.SantaPack, "Crystal 70000" + SixOf(10) + ", DoubleScore 10, UnlimitedEnergy 3" },
        { ProductID.CrystalPack_1, "CrystalPack_1 1000" },
        { ProductID.CrystalPack_2, "CrystalPack_2 6000" },
        { ProductID.CrystalPack_3, "CrystalPack_3 14000" },
        { ProductID.CrystalPack_4, "CrystalPack_4 30000" },
        { ProductID.CrystalPack_5, "CrystalPack_5 65000" },
        { ProductID.CrystalPack_6, "CrystalPack_6 125000" },
        { ProductID.StrongBox, "StrongBox 0" },
        { ProductID.RoyalClub, string.Empty },
        { ProductID.RoyalSubscription1, string.Empty },
        { ProductID.RoyalSubscription2, string.Empty },
        { ProductID.RoyalCrowns1, string.Empty },
        { ProductID.RoyalCrowns7, string.Empty },
    };

    [Theory]
    [MemberData(nameof(Packs))]
    public void A_pack_has_its_fixed_bundle_whatever_the_beginner_flag(ProductID product, string elements)
    {
        // With no presets given, each bundle found here comes from the static table.
        var storage = Storage(Array.Empty<OfferModel>());

        Assert.Equal(elements, Text(storage.GetBundleModelByID(product)));
    }

    /// <summary>
    /// Reads the shipped preset file and splits it by one rule: a preset with a MaxCombo reward is
    /// not sold, and the others must turn into bundles reward by reward, in the same order and with
    /// the same counts.
    /// </summary>
    [Fact]
    public void Every_sellable_product_has_a_bundle_and_each_special_offer_has_its_presets_rewards_converted()
    {
        var files = new FileManager(null, null, TestConfigSession.OfOutput());
        var presets = files.ReadXMLOfferModels(GlobalConst.NAME_XML_OFFER_PRESETS);
        var storage = Storage(presets);
        var sold = presets.Where(p => p.RewardsList.All(r => r.Type != PersonalOfferElementType.MaxCombo)).ToList();
        Assert.NotEmpty(sold);

        foreach (var preset in sold)
        {
            var expected = string.Join(", ", preset.RewardsList.Select(r => $"{PurchaseBundleStorage.Convert(r.Type)} {r.Count}"));
            Assert.Equal(expected, Text(storage.GetBundleModelByID(preset.ProductID)));
        }

        var unsold = Enum.GetValues<ProductID>().Where(p => !storage.HasBundle(p)).ToHashSet();
        // The first argument is the larger set, so this says that the products numbered 10 to 17
        // all lack a bundle.
        Assert.Subset(unsold, Enum.GetValues<ProductID>().Where(p => (int)p is >= 10 and <= 17).ToHashSet());
        // Any other product without a bundle must be explained by a preset with a MaxCombo reward.
        // A new product with neither a bundle nor such a preset fails here.
        Assert.All(unsold.Where(p => (int)p is < 10 or > 17), p => Assert.Contains(presets, m => m.ProductID == p && m.RewardsList.Any(r => r.Type == PersonalOfferElementType.MaxCombo)));
        Assert.Throws<KeyNotFoundException>(() => storage.GetBundleModelByID(ProductID.HalloweenOffer));
    }

    [Fact]
    public void A_preset_of_a_pack_keeps_the_packs_bundle_and_one_with_a_reward_the_grant_cannot_give_is_not_sold()
    {
        // The first preset collides with a fixed pack and loses to it. The second is refused
        // whole, although its crystals alone could be granted. The third has only convertible
        // rewards, and their names change on the way: TrippleHint becomes LineHint and Energy100
        // becomes EnergyPack_4.
        var storage = Storage(new[]
        {
            Preset(ProductID.ApprenticePack, (PersonalOfferElementType.Crystal, 5)),
            Preset(ProductID.SpecialOffer3_40, (PersonalOfferElementType.Crystal, 100), (PersonalOfferElementType.MaxCombo, 2)),
            Preset(ProductID.SpecialOffer3_50, (PersonalOfferElementType.TrippleHint, 2), (PersonalOfferElementType.EnergyUnlim, 4), (PersonalOfferElementType.Energy100, 1)),
        });

        Assert.Equal("Crystal 6000, AddTime 2, Magnet 2, WildCard 2", Text(storage.GetBundleModelByID(ProductID.ApprenticePack)));
        Assert.False(storage.HasBundle(ProductID.SpecialOffer3_40));
        Assert.Equal("LineHint 2, UnlimitedEnergy 4, EnergyPack_4 1", Text(storage.GetBundleModelByID(ProductID.SpecialOffer3_50)));
    }

    /// <summary>
    /// At a multiplier of 3, CrystalPack_3 goes from 14000 to 42000 and AdeptPack from 12000 to
    /// 36000. The beginner offer, the winter pack and the discounted pack keep their table amounts
    /// while the offer runs.
    /// </summary>
    [Theory]
    [InlineData(ProductID.CrystalPack_3, true, 42000)]
    [InlineData(ProductID.CrystalPack_3, false, 14000)]
    [InlineData(ProductID.AdeptPack, true, 36000)]
    [InlineData(ProductID.BeginersOffer, true, 38000)]
    [InlineData(ProductID.SantaPack, true, 70000)]
    [InlineData(ProductID.ArchmagePackDiscount, true, 120000)]
    public void The_first_purchase_offer_multiplies_the_crystal_packs_and_shop_packs_only(ProductID product, bool offerRuns, int crystals)
    {
        using var run = new StoreRun();
        StartFirstPurchaseOffer(run, offerRuns, multiplier: 3);
        var before = run.Crystals;

        run.Container.Resolve<IPurchaseBundleHandler>().ApplyBundlePurchase(product, true);

        Assert.Equal(crystals, run.Crystals - before);
    }

    /// <summary>
    /// AdeptPack holds 12000 crystals and 3 of each booster, so doubling gives 24000, 6 and 6. One
    /// consumable and one non-consumable booster are checked, because they are counted through
    /// different overloads.
    /// </summary>
    [Fact]
    public void The_multiplier_applies_to_a_packs_boosters_too()
    {
        using var run = new StoreRun();
        StartFirstPurchaseOffer(run, true, multiplier: 2);
        var profiles = run.Data.m_profilesContainer;
        var hints = profiles.GetBoostCount(ConsumableLevelBoostType.Hint);
        var magnets = profiles.GetBoostCount(NonConsumableLevelBoostType.Magnet);
        var before = run.Crystals;

        run.Container.Resolve<IPurchaseBundleHandler>().ApplyBundlePurchase(ProductID.AdeptPack, true);

        Assert.Equal((24000, 6, 6), (run.Crystals - before, profiles.GetBoostCount(ConsumableLevelBoostType.Hint) - hints, profiles.GetBoostCount(NonConsumableLevelBoostType.Magnet) - magnets));
    }

    /// <summary>
    /// Compares the end times after two purchases, not the time left, so the result does not depend
    /// on how long the test takes. Exactly three hours between them shows that the second purchase
    /// extends the first and does not start again from now.
    /// </summary>
    [Fact]
    public void The_winter_pack_adds_three_hours_of_unlimited_energy_from_the_end_of_the_running_ones()
    {
        using var run = new StoreRun();
        var energy = run.Container.Resolve<EnergyController>();
        var handler = run.Container.Resolve<IPurchaseBundleHandler>();

        handler.ApplyBundlePurchase(ProductID.SantaPack, true);
        var firstEnd = energy.GetUnlimEnergyEndTime();
        handler.ApplyBundlePurchase(ProductID.SantaPack, true);

        Assert.True(energy.IsEnergyUnlimit());
        Assert.Equal(TimeSpan.FromHours(3), energy.GetUnlimEnergyEndTime() - firstEnd);
    }

    /// <summary>
    /// A member gets 1000 + 1000 / 2 = 1500. In both cases the box must be empty afterwards and the
    /// safe's state announced once.
    /// </summary>
    [Theory]
    [InlineData(false, 1000)]
    [InlineData(true, 1500)]
    public void The_strongbox_pays_its_crystals_and_half_again_to_a_royal_club_member(bool isMember, int paid)
    {
        using var run = new StoreRun(instantPurchases: true, isDebugMode: true);
        if (isMember)
        {
            // Membership is set before the grant, which is when the bonus is decided.
            run.Container.Resolve<IRoyalClubController>().SetOfferPurchased();
        }

        run.Data.m_profilesContainer.m_currentProfile.StrongBoxCrystalCount = 1000;
        var safes = 0;
        run.Bus.OnUpdateSafeStateEvent += () => safes++;
        var before = run.Crystals;

        run.Container.Resolve<IPurchaseBundleHandler>().ApplyBundlePurchase(ProductID.StrongBox, true);

        Assert.Equal((paid, 0, 1), (run.Crystals - before, run.Data.m_profilesContainer.CurrentProfile.StrongBoxCrystalCount, safes));
    }

    /// <summary>
    /// The counts are announced once each even though no crystals are added. Only the request for a
    /// cloud save depends on the test flag, which is the second argument of the grant.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_royal_product_grants_nothing_but_still_announces_the_counts_and_asks_for_a_cloud_save_unless_a_test(bool isTest, int saves)
    {
        using var run = new StoreRun();
        var (inventory, energy, cloud) = (0, 0, 0);
        run.Bus.OnInventoryCounterChangedEvent += () => inventory++;
        run.Bus.OnEnergyValueChangedEvent += () => energy++;
        run.Bus.OnForcCloudSaveEvent += () => cloud++;
        var before = run.Crystals;

        run.Container.Resolve<IPurchaseBundleHandler>().ApplyBundlePurchase(ProductID.RoyalClub, isTest);

        Assert.Equal((0, 1, 1, saves), (run.Crystals - before, inventory, energy, cloud));
    }

    [Fact]
    public void The_grant_log_names_the_product_and_each_element_in_order()
    {
        using var run = new StoreRun();
        // Capturing begins after the game has started and before the grant, so the log of this one
        // purchase is caught.
        using var capture = new LogCapture();
        run.Container.Resolve<IPurchaseBundleHandler>().ApplyBundlePurchase(ProductID.BeginnerPack, true);

        var log = capture.Lines.Single(l => l.StartsWith("[PURCHASE PRODUCT];", StringComparison.Ordinal)).Split('\n');
        // The grant is a single log entry with line breaks inside. Its six parts are the heading,
        // the product and the four elements of the pack, so the last element stands at index 5.
        Assert.Equal(6, log.Length);
        Assert.Equal("Product ID: BeginnerPack;", log[1]);
        Assert.Equal("{ ==> Reward Type: Crystal; ====== Reward Count: 3000; <== }", log[2]);
        Assert.Equal("{ ==> Reward Type: WildCard; ====== Reward Count: 1; <== }", log[5]);
    }

    /// <summary>
    /// Each item starts with a comma, so the result can be appended directly to the crystals:
    /// SixOf(3) begins ", Hint 3, TimeFreeze 3".
    /// </summary>
    private static string SixOf(int count) => string.Concat(Six.Select(t => $", {t} {count}"));

    /// <summary>
    /// Keeps the bundle's own order, so a comparison with this text checks types, counts and
    /// sequence at once.
    /// </summary>
    private static string Text(IPurchaseBundleModel model) => string.Join(", ", model.BundleElementModels.Select(e => $"{e.ItemType} {e.ElementCountValue}"));

    /// <summary>
    /// The presets are passed as a function, and the storage is initialized before it is returned,
    /// so callers can look bundles up at once.
    /// </summary>
    private static PurchaseBundleStorage Storage(IReadOnlyList<OfferModel> presets)
    {
        var storage = new PurchaseBundleStorage(new PurchaseBundleStaticData(), () => presets);
        storage.Initialize();
        return storage;
    }

    private static OfferModel Preset(ProductID product, params (PersonalOfferElementType Type, int Count)[] rewards)
    {
        var model = new OfferModel { ProductID = product };
        model.RewardsList.AddRange(rewards.Select(r => new RewardData(r.Type, r.Count)));
        return model;
    }

    /// <summary>
    /// Writes the settings first, because the controller is initialized and its offers prepared
    /// from them afterwards. The closing check makes sure the offer is in the wanted state, so a
    /// multiplier test cannot pass or fail merely because the offer did not start.
    /// </summary>
    private static void StartFirstPurchaseOffer(StoreRun run, bool runs, int multiplier)
    {
        var features = run.Container.Resolve<FeatureConfigManager>().m_configData;
        features.FPOIsOfferEnabled = runs;
        features.FPOCrystalsMultiplier = multiplier;
        features.FPOOfferTimes = new List<int> { 60 };
        var offer = run.Container.Resolve<FirstPurchaseOfferController>();
        offer.Initialize();
        offer.PrepareOffers();
        Assert.Equal(runs, offer.IsOfferActive(FirstPurchaseOfferType.Crystals));
    }
}
