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
        foreach (var tier in ElementsOf(Child(parentNode, nodeName)))
        {
            list.Add(new CloudOfferTierData(GetTierType(tier.Name), GetNodeAttributeValueFloat(tier, multiplierName)));
        }

        return list;
    }

    public static CloudOfferTierType GetTierType(string tierNodeName) => tierNodeName switch
    {
        "tier2" => CloudOfferTierType.SecondTier,
        "tier3" => CloudOfferTierType.ThirdTier,
        _ => CloudOfferTierType.FirstTier,
    };

    /// <summary>The attribute as a "."-decimal, 0 when the element lacks it.</summary>
    public static float GetNodeAttributeValueFloat(XmlElement childNode, string attributeName) =>
        Attr(childNode, attributeName) is { } text ? ConfigValue.InvariantDecimal(text) : 0f;

    private MysteryBalloonConfigurationData ReadMysteryBalloon(string path)
    {
        var available = false;
        var afterLevel = 0;
        var firstReward = new MysteryBalloonRewardData();
        var balloons = new List<MysteryBalloonData>();
        var rewards = new List<MysteryBalloonRewardData>();
        foreach (var element in StrictElementsOf(LoadRoot(path, "config")))
        {
            switch (element.Name)
            {
                case "settings":
                    if (Attr(element, "available") is { } availableText)
                    {
                        available = ConfigValue.Flag(availableText);
                    }

                    ReadInteger(element, "availableAfterLevelReal", ref afterLevel);
                    var firstType = Attr(element, "firstGuaranteedRewardType") is { } firstTypeText
                        ? ConfigValue.EnumName<ItemRewardType>(firstTypeText, "firstGuaranteedRewardType")
                        : ItemRewardType.Crystal;
                    var firstCount = Attr(element, "firstGuaranteedRewardCount") is { } firstCountText ? ConfigValue.Integer(firstCountText) : 0;
                    firstReward = new MysteryBalloonRewardData(firstType, firstCount);
                    break;
                case "balloon":
                    balloons.Add(new MysteryBalloonData(
                        Attr(element, "type") is { } type ? ConfigValue.EnumName<MysteryBalloonType>(type, "type") : MysteryBalloonType.StarBuildingBalloon,
                        Attr(element, "respawnDurationSeconds") is { } respawn ? ConfigValue.CultureDecimal(respawn) : 0f,
                        Attr(element, "royalRespawnDurationSeconds") is { } royal ? ConfigValue.CultureDecimal(royal) : 0f,
                        Attr(element, "moveSpeed") is { } speed ? ConfigValue.CultureDecimal(speed) : 0f,
                        Attr(element, "status") is { } status ? ConfigValue.EnumName<MysteryBalloonStatus>(status, "status") : MysteryBalloonStatus.Active));
                    break;
                case "reward":
                    rewards.Add(new MysteryBalloonRewardData(
                        Attr(element, "type") is { } rewardType ? ConfigValue.EnumName<ItemRewardType>(rewardType, "type") : ItemRewardType.Crystal,
                        Attr(element, "count") is { } count ? ConfigValue.Integer(count) : 0,
                        Attr(element, "dropRateInPercent") is { } rate ? ConfigValue.InvariantDecimal(rate) : 0f));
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
        var tiers = new Dictionary<CloudOfferLevelType, List<CloudOfferTierData>>
        {
            [CloudOfferLevelType.CommercialLevel] = commercial,
            [CloudOfferLevelType.NonCommercialLevel] = nonCommercial,
            [CloudOfferLevelType.OneShot] = oneShot,
        };
        return new CloudOfferConfigurationData(pause, speed, tiers);
    }
}
