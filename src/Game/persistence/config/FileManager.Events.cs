using System.Xml;

namespace Lanternmoor.Game;

/// <summary>The event configuration files, one a kind of <see cref="GameEventKinds"/>, by its configuration name.</summary>
public partial class FileManager
{
    /// <summary>The file of each event kind; a kind without one has no configuration.</summary>
    public static string? GameEventConfigName(GameEventType type) => GameEventKinds.Find(type)?.ConfigName;

    /// <summary>
    /// The configuration of an event kind from its file by the path rule, when it is a <typeparamref name="T"/>;
    /// none for a kind without a file, a file that does not load, or a kind of the other sort. A broken download
    /// is replaced by the shipped copy; a broken shipped copy is logged and gives none.
    /// </summary>
    public T? ReadXMLGameEventConfig<T>(GameEventType type)
        where T : GameEventConfigBase
    {
        if (GameEventConfigName(type) is not { } name)
        {
            Log.Error(string.Format("Path for game event config by type [{0}] is not resolved", type));
            return null;
        }

        var path = FeatureConfig?.GetFileXmlPath(name, false) ?? m_pathRule.GetFileXmlPath(ExperimentGroup.None, name, false);
        GameEventConfigBase? config = ReadSafely<GameEventConfigBase?>(path, p => ReadGameEventConfig(p, type), static () => null);
        return config as T;
    }

    /// <summary>A timed kind's "event" element: its settings elements (each overriding what it carries) and its reward levels.</summary>
    public TimedGameEventConfig ParseTimedGameEventConfig(XmlNode node)
    {
        var config = new TimedGameEventConfig();
        foreach (var child in ElementsOf(node))
        {
            if (child.Name == "rewards" && HasChildElements(child))
            {
                ParseTimedGameEventRewards(child, config);
                continue;
            }

            ReadInteger(child, "maxRewardsLevel", ref config.MaxRewardsLevel);
            ReadInteger(child, "startDay", ref config.StartDay);
            ReadInteger(child, "finishDay", ref config.FinishDay);
            ReadInteger(child, "minLevel", ref config.MinLevel);
            ReadInteger(child, "levelsCountToUpgrade", ref config.LevelsCountToUpgrade);
            ReadInteger(child, "daysActive", ref config.DaysActive);
            ReadInteger(child, "daysWeit", ref config.DaysWait);
        }

        return config;
    }

    /// <summary>Adds the reward levels of a "rewards" element; every level needs its number, and no number may come twice.</summary>
    public void ParseTimedGameEventRewards(XmlNode node, TimedGameEventConfig config)
    {
        foreach (var levelElement in ElementsOf(node))
        {
            var level = ConfigValue.Integer(RequiredAttr(levelElement, "level"));
            var rewards = new GameEventsRewardsModel();
            foreach (var reward in ElementsOf(levelElement))
            {
                var type = Attr(reward, "type") is { } typeText ? ConfigValue.LenientEnumName<ItemRewardType>(typeText) : ItemRewardType.None;
                var value = Decimal(reward, "value", -1f);
                rewards.rewardTreasurePath.Add(new GameEventTreasurePathRewrdsModel(type, value));
            }

            ReadInteger(levelElement, "wildcardCount", ref rewards.wildcardCount);
            ReadInteger(levelElement, "tripleHintsCount", ref rewards.tripleHintsCount);
            ReadInteger(levelElement, "levelsCountUpgrade", ref rewards.levelsCountUpgrade);
            ReadInteger(levelElement, "timeFreez", ref rewards.timeFreeze);
            ReadInteger(levelElement, "additionalTime", ref rewards.additionalTime);
            if (!config.rewardsCount.TryAdd(level, rewards))
            {
                throw new ConfigFormatException($"the reward level {level} is given twice");
            }
        }
    }

    /// <summary>The cups' "event" element: its settings elements and its reward tiers.</summary>
    public PermanentGameEventConfig ParsePermanentGameEventConfig(XmlNode eventNode)
    {
        var config = new PermanentGameEventConfig();
        foreach (var child in ElementsOf(eventNode))
        {
            if (child.Name == "rewards" && HasChildElements(child))
            {
                foreach (var (tier, rewards) in ParseCupsEventRewardsTier(child))
                {
                    config.LeaderboardTierRewards.Add(tier, rewards);
                }

                continue;
            }

            ReadInteger(child, "startDay", ref config.StartDay);
            ReadInteger(child, "finishDay", ref config.FinishDay);
            ReadInteger(child, "durationOfScoreCounting", ref config.DurationOfScoreCounting);
        }

        return config;
    }

    /// <summary>The tiers of a cups "rewards" element with their places' rewards, in file order.</summary>
    public Dictionary<CupsRewardTierModel, List<CupsEventRewardModel>> ParseCupsEventRewardsTier(XmlNode rewardsNode)
    {
        var tiers = new Dictionary<CupsRewardTierModel, List<CupsEventRewardModel>>(ReferenceEqualityComparer.Instance);
        foreach (var tierElement in ElementsOf(rewardsNode))
        {
            var tierType = Attr(tierElement, "tierType") is { } typeText ? ConfigValue.LenientEnumName<CupsRewardTierType>(typeText) : CupsRewardTierType.Tier1;
            var start = Integer(tierElement, "startDay", 0);
            var end = Integer(tierElement, "endDay", 0);
            var rewards = new List<CupsEventRewardModel>();
            foreach (var reward in ElementsOf(tierElement))
            {
                rewards.Add(ParseCupsEventRewardModel(reward));
            }

            tiers.Add(new CupsRewardTierModel(tierType, start, end), rewards);
        }

        return tiers;
    }

    /// <summary>One place's reward; "position", "rewardType" and "rewardCount" are all needed.</summary>
    public CupsEventRewardModel ParseCupsEventRewardModel(XmlNode rewardNode)
    {
        var element = rewardNode as XmlElement ?? throw new ConfigFormatException("a cups reward that is not an element");
        return new CupsEventRewardModel
        {
            LeaderboardPosition = ConfigValue.Integer(RequiredAttr(element, "position")),
            RewardType = ConfigValue.LenientEnumName<CupsEventRewardType>(RequiredAttr(element, "rewardType")),
            RewardCount = ConfigValue.Integer(RequiredAttr(element, "rewardCount")),
        };
    }

    private GameEventConfigBase ReadGameEventConfig(string path, GameEventType type)
    {
        var root = LoadRoot(path, "event");
        return GameEventKinds.Find(type) is { IsPermanent: true } ? ParsePermanentGameEventConfig(root) : ParseTimedGameEventConfig(root);
    }
}
