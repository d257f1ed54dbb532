/*
 * Feeds small XML documents to the FileManager readers for offers and reward bundles and compares
 * the models that come back. WriteConfig stores the text under a config name and returns the path
 * that the reader takes. The tests tell two kinds of bad input apart: a missing or unreadable
 * number costs only its own field, which takes a default, while an unknown reward type or a wrong
 * root empties the whole result. File order matters as well, so expected lists follow the order of
 * the XML.
 */
namespace Lanternmoor.Game.Tests.Config;

/// <summary>The mystery balloon, cloud offer and the five reward-bundle files.</summary>
public sealed class OfferBundleFileTests : ConfigFolderTests
{
    /// <summary>
    /// The German culture writes decimals with a comma, so "1800.5" and "12.5" come out right there
    /// only if the reader parses numbers without regard to the current culture.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("de-DE")]
    public void The_balloon_file_reads_settings_balloons_and_rewards_with_their_defaults(string culture)
    {
        using var scope = new CultureScope(culture);
        var config = m_folders.NewFileManager().ReadXMLMysteryBalloonOffer(m_folders.WriteConfig("mystery_balloon_offer", """
            <config>
              <settings available="True" availableAfterLevelReal="15" />
              <balloon />
              <balloon type="PuzzleBalloon" status="Recharging" respawnDurationSeconds="1800.5" moveSpeed="2.5" />
              <reward type="Magnet" count="2" dropRateInPercent="12.5" />
              <reward />
              <other />
            </config>
            """));

        Assert.Equal((true, 15), (config.IsOfferAvailable, config.AvailableAfterLevelIndexReal));
        // The settings element names no guaranteed reward, so its defaults apply: Crystal, count 0
        // and a drop rate of 100. A bare reward element defaults to a rate of 0 instead, as the
        // last assertion shows.
        Assert.Equal((ItemRewardType.Crystal, 0, 100f), (config.FirstGuaranteedReward.RewardType, config.FirstGuaranteedReward.RewardCount, config.FirstGuaranteedReward.DropRateInPercent));
        // The bare balloon is kept with default type, status and zero times, and it stays first
        // because it comes first in the file. The element named other adds nothing to either list.
        Assert.Equal(
            new[] { (MysteryBalloonType.StarBuildingBalloon, MysteryBalloonStatus.Active, 0f, 0f), (MysteryBalloonType.PuzzleBalloon, MysteryBalloonStatus.Recharging, 1800.5f, 2.5f) },
            config.AvailableBalloons.Select(b => (b.BalloonType, b.BalloonStatus, b.OfferRechargeDuration, b.BalloonSpeed)));
        Assert.Equal(new[] { (ItemRewardType.Magnet, 2, 12.5f), (ItemRewardType.Crystal, 0, 0f) }, config.MysteryBalloonRewardsData.Select(r => (r.RewardType, r.RewardCount, r.DropRateInPercent)));
    }

    /// <summary>
    /// The first rate shows how far the read got. It is 100 when a settings element was read, even
    /// though "yes" does not count as available, and 0 when there are no settings. The unknown
    /// balloon type in the last row gives that same unavailable offer rather than an exception.
    /// </summary>
    [Theory]
    [InlineData("""<config><settings available="yes" /></config>""", false, 100f)]
    [InlineData("""<config />""", false, 0f)]
    [InlineData("""<config><balloon type="Zeppelin" /></config>""", false, 0f)]
    public void A_balloon_file_without_settings_or_broken_gives_an_offer_that_is_not_available(string xml, bool available, float firstRate)
    {
        var config = m_folders.NewFileManager().ReadXMLMysteryBalloonOffer(m_folders.WriteConfig("mystery_balloon_offer", xml));

        Assert.Equal((available, firstRate), (config.IsOfferAvailable, config.FirstGuaranteedReward.DropRateInPercent));
        Assert.Equal(ItemRewardType.Crystal, config.FirstGuaranteedReward.RewardType);
    }

    /// <summary>
    /// The element name chooses the tier and the enclosing section chooses the key in TierData.
    /// Sections and tiers are both compared in file order.
    /// </summary>
    [Fact]
    public void The_cloud_file_names_tiers_by_element_skips_comments_and_keeps_order()
    {
        var config = m_folders.NewFileManager().ReadXMLCloudOfferConfigurationData(m_folders.WriteConfig("cloud_offer", """
            <config>
              <settings afterAnimPauseDuration="0.5" />
              <commercialTiers><tier2 multiplier="1.5" /><!-- the best seller --><bonus multiplier="2" /><tier3 /></commercialTiers>
              <nonCommercialTiers><tier1 multiplier="1" /><tier1 multiplier="2" /><tier1 multiplier="3" /></nonCommercialTiers>
              <oneShotTiers />
            </config>
            """));

        Assert.Equal((0.5f, 0f), (config.AfterAnimationPauseDuration, config.AnimationSpeedDuration));
        Assert.Equal(new[] { CloudOfferLevelType.CommercialLevel, CloudOfferLevelType.NonCommercialLevel, CloudOfferLevelType.OneShot }, config.TierData.Keys);
        // The element tier2 becomes SecondTier, while the unknown name bonus falls back to
        // FirstTier and keeps its multiplier of 2. A tier3 without a multiplier gets 0, and the
        // comment between them leaves no entry.
        Assert.Equal(
            new[] { new CloudOfferTierData(CloudOfferTierType.SecondTier, 1.5f), new(CloudOfferTierType.FirstTier, 2f), new(CloudOfferTierType.ThirdTier, 0f) },
            config.TierData[CloudOfferLevelType.CommercialLevel]);
        // Tiers with the same name are neither merged nor overwritten: three tier1 elements give
        // three entries.
        Assert.Equal(new[] { 1f, 2f, 3f }, config.TierData[CloudOfferLevelType.NonCommercialLevel].Select(t => t.TierMultiplierValue));
        Assert.Empty(config.TierData[CloudOfferLevelType.OneShot]);

        // This file has settings but none of the tier sections, and the result is an empty
        // TierData rather than null or an exception.
        var broken = m_folders.NewFileManager().ReadXMLCloudOfferConfigurationData(m_folders.WriteConfig("cloud_offer", "<config><settings /></config>"));
        Assert.Empty(broken.TierData);
    }

    /// <summary>
    /// One file manager reads five different files in a row here, so a reader must not depend on
    /// what an earlier one left behind.
    /// </summary>
    [Fact]
    public void Bundle_files_keep_file_order_skip_other_names_and_default_their_attributes()
    {
        var files = m_folders.NewFileManager();

        var waterfall = files.ReadXMLWaterfallOffer(m_folders.WriteConfig("waterfall_offer", """<waterfall><bundle /><reward type="Magnet" /><bundle><reward count="5" /><reward type="Hint" count="x" /></bundle></waterfall>"""));
        // Only the two bundle elements count. The reward placed directly under the root is
        // skipped, and the empty bundle still takes its place as an empty list, so positions match
        // the file.
        Assert.Equal(2, waterfall.Count);
        Assert.Empty(waterfall[0]);
        // A missing type gives Crystal, and the count "x" gives 0 instead of failing the file.
        Assert.Equal(new[] { new WaterfallRewardModel(ItemRewardType.Crystal, 5), new(ItemRewardType.Hint, 0) }, waterfall[1]);

        var calendar = files.ReadXMLDailyCalendarReward(m_folders.WriteConfig("daily_calendar_rewards", """<daily_calendar_rewards><bundle day="2" /><bundle><reward type="Magnet" count="1" /></bundle></daily_calendar_rewards>"""));
        // A bundle without a day gets day 0 and is kept after day 2, so the list is not sorted by
        // day.
        Assert.Equal(new[] { 2, 0 }, calendar.Select(c => c.Day));
        Assert.False(calendar[1].IsCollected);

        var tarot = files.ReadXMLDailyTarotRewards(m_folders.WriteConfig("daily_tarot_rewards", """<daily_tarot_rewards><bundle day="1"><deck index="3"><reward count="1" /><reward type="Magnet" count="2" tier="Top" /></deck></bundle></daily_tarot_rewards>"""));
        // The first reward names no tier and gets Base, and in the snake file below a reward
        // without a claimType gets Free.
        Assert.Equal(new[] { TarotRewardTier.Base, TarotRewardTier.Top }, tarot[0].Decks[0].Rewards.Select(r => r.Tier));
        Assert.Equal(3, tarot[0].Decks[0].Index);

        var snake = files.ReadXMLSnakeOffer(m_folders.WriteConfig("snake_offer", """<snake_offer><group index="1"><bundle index="2"><reward claimType="Ad" /><reward /></bundle></group></snake_offer>"""));
        Assert.Equal(new[] { SnakeOfferClaimType.Ad, SnakeOfferClaimType.Free }, snake[0].Bundles[0].Rewards.Select(r => r.ClaimType));

        var packs = files.ReadXMLStarterPackOffer(m_folders.WriteConfig("starter_pack_offer", """<starter_pack><pack index="5" /><pack index="1"><reward type="Hint" count="3" /></pack></starter_pack>"""));
        // Packs stay in file order, 5 before 1, so callers that need a certain pack must look at
        // Index and not at the position.
        Assert.Equal(new[] { 5, 1 }, packs.Select(p => p.Index));
        Assert.Equal(new StarterPackRewardModel(ItemRewardType.Hint, 3), Assert.Single(packs[1].Rewards));
    }

    /// <summary>
    /// One unknown tier, claim type or reward type discards the whole file, unlike an unreadable
    /// count, which only becomes 0. The third row is well formed but has snake instead of
    /// snake_offer as its root.
    /// </summary>
    [Theory]
    [InlineData("daily_tarot_rewards", """<daily_tarot_rewards><bundle><deck><reward tier="Gold" /></deck></bundle></daily_tarot_rewards>""")]
    [InlineData("snake_offer", """<snake_offer><group><bundle><reward claimType="Paid" /></bundle></group></snake_offer>""")]
    [InlineData("snake_offer", """<snake><group /></snake>""")]
    [InlineData("starter_pack_offer", """<starter_pack><pack><reward type="Unicorn" /></pack></starter_pack>""")]
    public void An_unknown_name_or_a_missing_root_gives_no_bundles(string name, string xml)
    {
        var files = m_folders.NewFileManager();
        var path = m_folders.WriteConfig(name, xml);

        // The last arm takes every other name, so a row for a new kind of file needs its own arm
        // here or it will be read as a starter pack.
        var count = name switch
        {
            "daily_tarot_rewards" => files.ReadXMLDailyTarotRewards(path).Count,
            "snake_offer" => files.ReadXMLSnakeOffer(path).Count,
            _ => files.ReadXMLStarterPackOffer(path).Count,
        };

        Assert.Equal(0, count);
    }
}
