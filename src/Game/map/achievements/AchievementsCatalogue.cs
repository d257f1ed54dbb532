/*
 * Turns the achievements XML into typed lists that AchievementsManager then adopts as its own.
 * Load fetches the text, Parse walks the children of the root, and AddAchievement or AddGift
 * builds one object per element and puts it in the list its kind selects. A FormatException raised
 * on the way is caught per element, and an object joins its list only after its fields are read,
 * so no half-filled entry is left behind. The objects carry no context or claimed flag yet; the
 * manager supplies both.
 */
using System.Xml;

namespace Lanternmoor.Game;

/// <summary>
/// Reads the built-in "Scenario/achievements" file: one <c>achievement</c> element per goal (its kind, identifier,
/// row type, target and the chapter, location or season it is about) and one <c>gift</c> element per
/// star-building gift, each with its <c>reward</c> lines. An element that cannot be read is logged and skipped;
/// a missing or broken file gives empty lists.
/// </summary>
public sealed class AchievementsCatalogue
{
    public const string RESOURCE_PATH = "Scenario/achievements";

    /// <summary>
    /// Mixes the chapter, decor and spend kinds, in the order the file gives them.
    /// </summary>
    public List<AchievementBase> Main { get; } = new();

    public List<AchievementBase> Gallery { get; } = new();

    /// <summary>
    /// Kept apart because CrownAchievement does not derive from AchievementBase, so the manager has
    /// to wire these up in their own way.
    /// </summary>
    public List<CrownAchievement> Crowns { get; } = new();

    public List<SBRewardBase> Fix { get; } = new();

    public List<SBRewardBase> Improve { get; } = new();

    public List<LeaderboardSeasonAchievement> Leaderboard { get; } = new();

    public static AchievementsCatalogue Load(FileManager files)
    {
        var text = files.LoadTextAsset(RESOURCE_PATH);
        if (text is null)
        {
            Log.Error("[Achievements] No achievements file at " + RESOURCE_PATH + "; the tasks window shows none.");
            // An empty catalogue instead of null lets the manager take over the lists without a
            // check.
            return new AchievementsCatalogue();
        }

        return Parse(text);
    }

    /// <summary>
    /// Works on the text alone, without a FileManager. The whole document is loaded before the
    /// first element is added, so text that is not XML gives empty lists, not a partial result.
    /// </summary>
    public static AchievementsCatalogue Parse(string text)
    {
        var catalogue = new AchievementsCatalogue();
        var document = SafeXml.NewDocument();
        try
        {
            SafeXml.LoadInto(document, text);
        }
        catch (XmlException e)
        {
            Log.Error("[Achievements] The achievements file is not XML: " + e.Message);
            return catalogue;
        }

        // Only direct children of the root are read, and the root's own name is not checked.
        // Without a root element the document's own nodes are walked instead.
        foreach (XmlNode node in document.DocumentElement?.ChildNodes ?? (XmlNodeList)document.ChildNodes)
        {
            // XML comments and other non-element nodes also turn up among the children and are
            // passed over without a log entry.
            if (node is not XmlElement element)
            {
                continue;
            }

            try
            {
                // An element with any other name is ignored silently; only a FormatException leads
                // to the log line below.
                if (element.Name == "achievement")
                {
                    catalogue.AddAchievement(element);
                }
                else if (element.Name == "gift")
                {
                    catalogue.AddGift(element);
                }
            }
            catch (FormatException e)
            {
                // Because the try block sits inside the loop, a bad element costs only itself: if
                // the second of three fails, the first and third are still kept.
                Log.Error("[Achievements] Skipped an element the game cannot read: " + e.Message);
            }
        }

        return catalogue;
    }

    /// <summary>
    /// Gives an empty list when there are no reward lines. A FormatException from one line is not
    /// caught here, so it drops the whole achievement or gift, not just that reward.
    /// </summary>
    private static List<AchievementRewardModel> Rewards(XmlElement element)
    {
        var list = new List<AchievementRewardModel>();
        foreach (XmlNode child in element.ChildNodes)
        {
            if (child is XmlElement { Name: "reward" } reward)
            {
                list.Add(new AchievementRewardModel(ConfigValue.EnumName<AchievementRewardType>(reward.GetAttribute("type"), "type"), ConfigValue.StrictInteger(reward.GetAttribute("count"), "count")));
            }
        }

        return list;
    }

    private void AddAchievement(XmlElement e)
    {
        var id = ConfigValue.StrictInteger(e.GetAttribute("id"), "id");
        var target = ConfigValue.StrictInteger(e.GetAttribute("target"), "target");
        // What the number means depends on the kind: a chapter, a location index or a season. Kind
        // "chapter" with number 3 and target 12 becomes a CompleteChapterAchievement for chapter 3
        // that needs 12. Kind "spend" takes its subject from the counter attribute instead.
        var number = ConfigValue.StrictInteger(e.GetAttribute("number"), "number");
        var type = ConfigValue.EnumName<AchievementType>(e.GetAttribute("type"), "type");
        var rewards = Rewards(e);
        switch (e.GetAttribute("kind"))
        {
            case "chapter":
                Main.Add(Fill(new CompleteChapterAchievement { m_chapterNumber = number }, id, type, target, rewards));
                break;
            case "decor":
                Main.Add(Fill(new LocationDecorAchievement { m_locationIndex = number }, id, type, target, rewards));
                break;
            case "spend":
                Main.Add(Fill(new SpendAchievement { m_counter = ConfigValue.EnumName<SpendCounter>(e.GetAttribute("counter"), "counter") }, id, type, target, rewards));
                break;
            case "gallery":
                Gallery.Add(Fill(new GalleryChapterAchievement { m_chapterNumber = number }, id, type, target, rewards));
                break;
            case "leaderboard":
                Leaderboard.Add(Fill(new LeaderboardSeasonAchievement { m_seasonIndex = number }, id, type, target, rewards));
                break;
            case "crown":
                // Fill accepts only AchievementBase types, so the crown's fields are set directly.
                // The target replaces the class's default of 12, and the row type is not carried
                // over.
                Crowns.Add(new CrownAchievement { m_id = id, m_targetChapter = number, m_maxProgress = target, m_rewardModels = rewards });
                break;
            default:
                // Caught in Parse, which logs the text and moves on to the next element.
                throw new FormatException("achievement " + id + " has the unknown kind '" + e.GetAttribute("kind") + "'");
        }
    }

    /// <summary>
    /// Returns the same object under its own type, so that a leaderboard achievement can go
    /// straight into its typed list.
    /// </summary>
    private static T Fill<T>(T achievement, int id, AchievementType type, int target, List<AchievementRewardModel> rewards)
        where T : AchievementBase
    {
        achievement.m_id = id;
        achievement.m_achievementType = type;
        achievement.m_maxProgress = target;
        achievement.m_rewardModels = rewards;
        return achievement;
    }

    private void AddGift(XmlElement e)
    {
        var look = ConfigValue.EnumName<RewardGiftType>(e.GetAttribute("look"), "look");
        // The subclass fixes the stage, the rule for progress and the source text of the claim.
        // Among improvement gifts the look picks the class, and any look other than green or blue
        // becomes the third gift.
        SBRewardBase gift = e.GetAttribute("kind") switch
        {
            "fix" => new FixSBReward(),
            "improve" => look switch
            {
                RewardGiftType.GiftGreen => new ImproveSBRewardFirst(),
                RewardGiftType.GiftBlue => new ImproveSBRewardSecond(),
                _ => new ImproveSBRewardThird(),
            },
            var other => throw new FormatException("a gift has the unknown kind '" + other + "'"),
        };
        gift.m_improveType = look;
        gift.m_locationName = e.GetAttribute("location");
        gift.m_chapterNumber = ConfigValue.StrictInteger(e.GetAttribute("chapter"), "chapter");
        // Kept as a whole percentage; SBRewardBase divides by 100 when comparing, so 30 opens at
        // 0.3. Percentage, location and chapter also form the save key: changing 100 to 90 turns
        // "Fix100Area12…" into "Fix90Area12…", and a gift already claimed would read as unclaimed.
        gift.m_neededProgress = ConfigValue.InvariantDecimal(e.GetAttribute("percent"));
        // Improvement gifts compare the stage's current progress with this count; fix gifts do not
        // read it.
        gift.m_neededTasksCount = e.HasAttribute("tasks") ? ConfigValue.StrictInteger(e.GetAttribute("tasks"), "tasks") : 0;
        gift.m_rewardModels = Rewards(e);
        // Has to follow the assignments above, since it joins their values: a fix gift of Area1,
        // chapter 2 gives "FixArea12".
        gift.m_assetName = gift.m_rewardType + gift.m_locationName + gift.m_chapterNumber;
        (gift.m_rewardType == SBRewardType.Fix ? Fix : Improve).Add(gift);
    }
}
