/*
 * Reads the timed offers' shipped configuration through FileManager and checks the result. Each
 * test runs once for each value of paying, and Read returns the file reader with a function that
 * turns a configuration name into a path. Reward kinds are held against the TimedOfferRewards
 * predicates, so a file that offers what its offer cannot grant fails here. The cloud file is also
 * opened as plain XML to look at its nodes directly.
 */
using System.Xml;
using Lanternmoor.Game.Tests.Config;

namespace Lanternmoor.Game.Tests.Offers.Timed;

/// <summary>The timed offers' shipped files, in both folders: what each offer rotates through, and only what it can grant.</summary>
public sealed class ShippedTimedOfferFileTests
{
    public static TheoryData<bool> Segments => new() { false, true };

    private static (FileManager Files, Func<string, string> Path) Read(bool paying)
    {
        var shipped = ShippedConfig.Read(paying);
        return (shipped.Files, shipped.PathOf);
    }

    [Theory]
    [MemberData(nameof(Segments))]
    public void Each_offer_ships_its_rotation_and_only_rewards_it_grants(bool paying)
    {
        var (files, of) = Read(paying);

        var waterfall = files.ReadXMLWaterfallOffer(of(WaterfallController.CONFIG_NAME));
        Assert.Equal(8, waterfall.Count);
        Assert.All(waterfall.SelectMany(b => b), r => Assert.True(TimedOfferRewards.WaterfallGrants(r.RewardType) && r.Count > 0, r.ToString()));

        var packs = files.ReadXMLStarterPackOffer(of(StarterPackOfferService.CONFIG_NAME));
        // The sequences are compared in file order, so a missing, doubled or swapped index fails,
        // not only a wrong number of packs.
        Assert.Equal(Enumerable.Range(0, 8), packs.Select(p => p.Index));
        Assert.All(packs.SelectMany(p => p.Rewards), r => Assert.True(TimedOfferRewards.StarterPackGrants(r.Type) && r.Count > 0, r.ToString()));

        var groups = files.ReadXMLSnakeOffer(of(SnakeOfferService.CONFIG_NAME));
        Assert.Equal(new[] { 0, 1 }, groups.Select(g => g.Index));
        Assert.All(groups, g =>
        {
            Assert.Equal(Enumerable.Range(0, 5), g.Bundles.Select(b => b.Index));
            // Distinct and Order reduce the claim types to a sorted set: a bundle needs at least
            // one free and one advertisement reward and no other type, in any number and order.
            Assert.All(g.Bundles, b => Assert.Equal(new[] { SnakeOfferClaimType.Free, SnakeOfferClaimType.Ad }, b.Rewards.Select(r => r.ClaimType).Distinct().Order()));
        });
        Assert.All(groups.SelectMany(g => g.Bundles).SelectMany(b => b.Rewards), r => Assert.True(TimedOfferRewards.SnakeGrants(r.Type) && r.Count > 0, r.ToString()));

        var balloon = files.ReadXMLMysteryBalloonOffer(of(MysteryBalloonHandler.CONFIG_NAME));
        Assert.Equal(new[] { MysteryBalloonType.StarBuildingBalloon, MysteryBalloonType.PuzzleBalloon }, balloon.AvailableBalloons.Select(b => b.BalloonType).Order());
        Assert.All(balloon.AvailableBalloons, b => Assert.True(b.BalloonSpeed > 0));
        // The weighted draw leaves whatever is short of 100 to the last entry, so weights of 40
        // and 40 would really be 40 and 60. The three decimals allow for float rounding.
        Assert.Equal(100f, balloon.MysteryBalloonRewardsData.Sum(r => r.DropRateInPercent), 3);
        // The guaranteed reward stands outside the weighted list but is granted too, so it is
        // appended to the check.
        Assert.All(balloon.MysteryBalloonRewardsData.Append(balloon.FirstGuaranteedReward), r => Assert.True(TimedOfferRewards.BalloonGrants(r.RewardType), r.ToString()));
    }

    [Theory]
    [MemberData(nameof(Segments))]
    public void The_cloud_tiers_hold_three_elements_each_and_no_comment(bool paying)
    {
        var (files, of) = Read(paying);
        var document = new XmlDocument();
        document.Load(of(CloudOfferService.CONFIG_NAME));
        foreach (var list in new[] { "commercialTiers", "nonCommercialTiers", "oneShotTiers" })
        {
            var node = document.DocumentElement![list]!;
            // Only elements are counted, so white space between them does not matter.
            Assert.Equal(3, node.ChildNodes.OfType<XmlElement>().Count());
            Assert.Empty(node.ChildNodes.OfType<XmlComment>());
        }

        // The same file as the reader sees it: each list must come out as first, second and third
        // tier, in that order.
        var cloud = files.ReadXMLCloudOfferConfigurationData(of(CloudOfferService.CONFIG_NAME));
        Assert.All(cloud.TierData.Values, tiers => Assert.Equal(new[] { CloudOfferTierType.FirstTier, CloudOfferTierType.SecondTier, CloudOfferTierType.ThirdTier }, tiers.Select(t => t.TierType)));
    }
}
