/*
 * Checks how granted rewards become lines of the get-reward window and how they reach the player's
 * saved counts. The claim-handler tests register shop elements or rewards, which pile up in
 * Pending, and DisplayRewards hands the pile to the bus, where the constructor's recorder keeps it
 * in m_shown. The other two tests resolve RewardGrants from the running application and compare
 * counts before and after a grant, so they don't depend on what the profile starts with. The
 * running game, m_run, comes from the base class.
 */
using Lanternmoor.Game.Tests.UI;

namespace Lanternmoor.Game.Tests.Economy.Rewards;

/// <summary>The claim handler's lines and display, the achievement reward model and the offers' purchase handler, on the real application.</summary>
public sealed class RewardClaimTests : WindowRunTests
{
    private readonly List<(List<ItemRewardModel> Lines, RewardClaimType Claim, Action OnFinish)> m_shown = new();

    public RewardClaimTests()
    {
        // Plain assignment, not +=, so this recorder takes the place of any delegate set before.
        // It stores onFinish without calling it; a continuation that runs in a test was therefore
        // run by the handler itself.
        m_run.Bus.OnShowGetRewardWindowEvent = (lines, claim, onFinish) => m_shown.Add((lines, claim, onFinish));
    }

    /// <summary>A count as the window writes it in the game's language ("1,600").</summary>
    private string Shown(int count) => Fmt.Count(LocalizationService.For(m_run.World), count);

    /// <summary>
    /// The multiplier goes in as a delegate, so a test can tell which counts pass through it: with
    /// 2, a count of 5 that skips it still reads 5. The fixed 12f is the level price behind the
    /// free-energy line.
    /// </summary>
    private RewardClaimHandler Handler(int multiplier = 1) =>
        new(m_run.Bus, count => count * multiplier, () => false, () => 12f, LocalizationService.For(m_run.World));

    /// <summary>
    /// The price of 12 from Handler shows as 12, or as 12 * 2 = 24 when isDouble is true.
    /// </summary>
    [Theory]
    [InlineData(true, "24")]
    [InlineData(false, "12")]
    public void Free_energy_shows_the_level_price_doubled_for_the_doubled_advertisement(bool isDouble, string text)
    {
        var handler = Handler();
        handler.RegisterNewShopReward(ShopWindowElementType.FreeEnergy, isDouble);
        Assert.Equal(text, Assert.Single(handler.Pending).LocalizedRewardText);
    }

    /// <summary>
    /// With nothing pending, DisplayRewards must call the continuation itself, because there is no
    /// window whose closing could do it and the caller would wait for ever.
    /// </summary>
    [Fact]
    public void The_wheel_registers_nothing_and_an_empty_display_goes_on_at_once_without_a_window()
    {
        var handler = Handler();
        var continued = 0;
        handler.RegisterNewShopReward(ShopWindowElementType.WheelOfFortune, false);
        handler.DisplayRewards(RewardClaimType.Rewarded, () => continued++);
        Assert.Empty(m_shown);
        Assert.Equal(1, continued);
    }

    [Fact]
    public void Only_the_packs_pass_through_the_first_purchase_multiplier()
    {
        var handler = Handler(multiplier: 2);
        handler.RegisterNewShopReward(ShopWindowElementType.ApprenticePack, false);
        handler.RegisterNewShopReward(ShopWindowElementType.Small_5X_Hint, false);
        handler.RegisterNewShopReward(ShopWindowElementType.BoostBundle, false);
        // Take(6) covers the pack's four lines, the single hint line and the first line of the
        // bundle. Just the first four carry the factor 2, and Pending keeps the order of
        // registration.
        Assert.Equal(
            [Shown(GlobalConst.SHOP_APPRENTICE_PACK_CRYSTAL_COUNT * 2), Shown(GlobalConst.SHOP_APPRENTICE_PACK_ADDTIME_COUNT * 2), Shown(GlobalConst.SHOP_APPRENTICE_PACK_MAGNET_COUNT * 2),
                Shown(GlobalConst.SHOP_APPRENTICE_PACK_WILDCARD_COUNT * 2), "x 5", Shown(GlobalConst.BOOSTBUNDLE_CONTENT_HINT_COUNT)],
            handler.Pending.Take(6).Select(l => l.LocalizedRewardText));
    }

    [Fact]
    public void Two_grants_show_in_one_window_in_order_and_a_kind_without_an_icon_is_logged()
    {
        var handler = Handler();
        handler.RegisterNewShopReward(ShopWindowElementType.FreeCrystal, false);
        handler.RegisterNewReward(ItemRewardType.StrongBox, "300");
        handler.DisplayRewards(RewardClaimType.Purchased, () => { });

        // Both registrations arrive in one request, and Pending is empty afterwards, so a second
        // display would not repeat them. The strong box keeps its line and text although its
        // picture is null.
        var (lines, claim, _) = Assert.Single(m_shown);
        Assert.Equal(["100", "300"], lines.Select(l => l.LocalizedRewardText));
        Assert.NotNull(lines[0].RewardImage);
        Assert.Null(lines[1].RewardImage);
        Assert.Equal(RewardClaimType.Purchased, claim);
        Assert.Empty(handler.Pending);
        Assert.Contains(m_run.App.LinesSnapshot(), l => l.Contains("NO SPRITE FOR TYPE = StrongBox"));
    }

    [Fact]
    public void Achievement_rewards_grant_their_kind_and_the_add_time_reward_shows_its_own_icon()
    {
        var grants = m_run.App.Container.Resolve<RewardGrants>();
        var profiles = grants.Profiles;
        var lineHints = profiles.GetBoostCount(ConsumableLevelBoostType.LineHint);
        var addTime = profiles.GetBoostCount(NonConsumableLevelBoostType.AddTime);

        // TripleHint is counted as the LineHint boost, so the 3 must show up there.
        new AchievementRewardModel(AchievementRewardType.TripleHint, 3).ApplyReward(grants, "achievement reward", "Achievement_1");
        var addTimeReward = new AchievementRewardModel(AchievementRewardType.AddTime, 2);
        addTimeReward.ApplyReward(grants, "achievement reward", "Achievement_1");
        new AchievementRewardModel(AchievementRewardType.None, 5).ApplyReward(grants, "achievement reward", "Achievement_1");

        Assert.Equal(lineHints + 3, profiles.GetBoostCount(ConsumableLevelBoostType.LineHint));
        Assert.Equal(addTime + 2, profiles.GetBoostCount(NonConsumableLevelBoostType.AddTime));
        Assert.StartsWith("extra_time_booster", addTimeReward.GetRewardSprite()!.Name);
        Assert.Contains(m_run.App.LinesSnapshot(), l => l.Contains("Current type is none or empty"));
        Assert.Equal(100, new AchievementRewardModel(AchievementRewardType.Crystal, 100).Crystals);
        Assert.True(new AchievementRewardModel(AchievementRewardType.UnlimitedEnergy, 60).IsEnergyReward);
    }

    [Fact]
    public void The_purchase_handler_is_inert_and_a_max_combo_count_goes_to_add_time()
    {
        var grants = m_run.App.Container.Resolve<RewardGrants>();
        var handler = new PurchaseItemsHandler(grants, m_run.Bus);
        var energyChanged = 0;
        m_run.Bus.OnEnergyValueChangedEvent += () => energyChanged++;
        handler.SetCounts(maxCombo: 2);
        // SetPurchaseData answers null, and the count set just above no longer holds after it: the
        // first PurchaseMaxCombo adds nothing, and the same call adds 2 once SetCounts is
        // repeated.
        Assert.Null(handler.SetPurchaseData(new OfferModel()));

        var addTime = grants.Profiles.GetBoostCount(NonConsumableLevelBoostType.AddTime);
        handler.PurchaseMaxCombo();
        Assert.Equal(addTime, grants.Profiles.GetBoostCount(NonConsumableLevelBoostType.AddTime));
        handler.SetCounts(maxCombo: 2);
        handler.PurchaseMaxCombo();
        Assert.Equal(addTime + 2, grants.Profiles.GetBoostCount(NonConsumableLevelBoostType.AddTime));
        handler.PurchaseEnergyPack2();
        Assert.Equal(1, energyChanged);
    }
}
