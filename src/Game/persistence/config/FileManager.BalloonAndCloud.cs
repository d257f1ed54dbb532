/*
 * Turns the balloon and cloud offer files into configuration objects. Both public readers hand
 * ReadSafely a private parser and a factory for the object to use when reading fails. The balloon
 * parser makes one pass over the root's children and picks its action by element name. The cloud
 * parser instead fetches its settings and three tier sections by name, and ReadCloudOfferTiersData
 * turns a section into a list. Both collect into locals and build the result last, so a parse that
 * throws hands out nothing half filled.
 */
using System.Xml;

namespace Lanternmoor.Game;

/// <summary>The mystery balloon offer's "mystery_balloon_offer" and the cloud offer's "cloud_offer".</summary>
public partial class FileManager
{
    /// <summary>The balloon offer; a file that cannot be read gives an offer that is not available.</summary>
    public MysteryBalloonConfigurationData ReadXMLMysteryBalloonOffer(string nameXMLfile) =>
        ReadSafely(nameXMLfile, ReadMysteryBalloon, static () => new MysteryBalloonConfigurationData(false, 0, new MysteryBalloonRewardData(), [], []));

    /// <summary>The cloud offer's timing and multiplier tiers; a file that cannot be read gives no tiers.</summary>
    public CloudOfferConfigurationData ReadXMLCloudOfferConfigurationData(string nameXMLfile) =>
        ReadSafely(nameXMLfile, ReadCloudOffer, static () => new CloudOfferConfigurationData(0f, 0f, new Dictionary<CloudOfferLevelType, List<CloudOfferTierData>>()));

    /// <summary>The tiers under the child <paramref name="nodeName"/>, each element named for its tier; comments among them are passed over.</summary>
    public List<CloudOfferTierData> ReadCloudOfferTiersData(XmlElement parentNode, string nodeName, string multiplierName)
    {
        var list = new List<CloudOfferTierData>();
        // The tier comes from the element's own name and the number from its attribute: with
        // multiplierName "multiplier", <tier2 multiplier="1.5"/> becomes SecondTier with 1.5. A
        // repeated tier name adds a second entry.
        foreach (var tier in ElementsOf(Child(parentNode, nodeName)))
        {
            list.Add(new CloudOfferTierData(GetTierType(tier.Name), GetNodeAttributeValueFloat(tier, multiplierName)));
        }

        return list;
    }

    /// <summary>
    /// The match is exact and case-sensitive, so "tier1", "Tier2" and an unknown name alike give
    /// FirstTier rather than an error.
    /// </summary>
    public static CloudOfferTierType GetTierType(string tierNodeName) => tierNodeName switch
    {
        "tier2" => CloudOfferTierType.SecondTier,
        "tier3" => CloudOfferTierType.ThirdTier,
        _ => CloudOfferTierType.FirstTier,
    };

    /// <summary>The attribute as a "."-decimal, 0 when the element lacks it.</summary>
    public static float GetNodeAttributeValueFloat(XmlElement childNode, string attributeName) =>
        Decimal(childNode, attributeName, 0f);

    private MysteryBalloonConfigurationData ReadMysteryBalloon(string path)
    {
        // These starting values stand when the file has no "settings" element, and match those of
        // the unreadable-file fallback: not available, level 0, a default first reward.
        var available = false;
        var afterLevel = 0;
        var firstReward = new MysteryBalloonRewardData();
        var balloons = new List<MysteryBalloonData>();
        var rewards = new List<MysteryBalloonRewardData>();
        foreach (var element in StrictElementsOf(LoadRoot(path, "config")))
        {
            // Without a default case, elements of other names are ignored. Balloons and rewards
            // keep their file order and may stand before or after the settings.
            switch (element.Name)
            {
                case "settings":
                    // The flag is touched only when the attribute is present, so a second
                    // "settings" element without it leaves the earlier value standing.
                    if (Attr(element, "available") is { } availableText)
                    {
                        available = ConfigValue.Flag(availableText);
                    }

                    ReadInteger(element, "availableAfterLevelReal", ref afterLevel);
                    // The first reward is rebuilt whole by each "settings" element: one lacking
                    // both attributes sets it back to a Crystal with count 0, even if an earlier
                    // element named another.
                    var firstType = EnumName(element, "firstGuaranteedRewardType", ItemRewardType.Crystal);
                    var firstCount = Integer(element, "firstGuaranteedRewardCount", 0);
                    firstReward = new MysteryBalloonRewardData(firstType, firstCount);
                    break;
                case "balloon":
                    balloons.Add(new MysteryBalloonData(
                        EnumName(element, "type", MysteryBalloonType.StarBuildingBalloon),
                        CultureDecimal(element, "respawnDurationSeconds", 0f),
                        CultureDecimal(element, "royalRespawnDurationSeconds", 0f),
                        CultureDecimal(element, "moveSpeed", 0f),
                        EnumName(element, "status", MysteryBalloonStatus.Active)));
                    break;
                case "reward":
                    // Missing attributes do not drop the reward: one with only
                    // dropRateInPercent="12.5" is listed as a Crystal, count 0, rate 12.5.
                    rewards.Add(new MysteryBalloonRewardData(
                        EnumName(element, "type", ItemRewardType.Crystal),
                        Integer(element, "count", 0),
                        Decimal(element, "dropRateInPercent", 0f)));
                    break;
            }
        }

        return new MysteryBalloonConfigurationData(available, afterLevel, firstReward, balloons, rewards);
    }

    private CloudOfferConfigurationData ReadCloudOffer(string path)
    {
        var config = LoadRoot(path, "config");
        var settings = Child(config, "settings");
        var pause = GetNodeAttributeValueFloat(settings, "afterAnimPauseDuration");
        var speed = GetNodeAttributeValueFloat(settings, "animationSpeed");
        var commercial = ReadCloudOfferTiersData(config, "commercialTiers", "multiplier");
        var nonCommercial = ReadCloudOfferTiersData(config, "nonCommercialTiers", "multiplier");
        var oneShot = ReadCloudOfferTiersData(config, "oneShotTiers", "multiplier");
        // All three keys are present here, with an empty list for a section without tiers. The
        // fallback dictionary has no keys, so code that looks up a level type must allow for a
        // missing one.
        var tiers = new Dictionary<CloudOfferLevelType, List<CloudOfferTierData>>
        {
            [CloudOfferLevelType.CommercialLevel] = commercial,
            [CloudOfferLevelType.NonCommercialLevel] = nonCommercial,
            [CloudOfferLevelType.OneShot] = oneShot,
        };
        return new CloudOfferConfigurationData(pause, speed, tiers);
    }
}
