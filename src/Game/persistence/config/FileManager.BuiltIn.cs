/*
 * Parses the star-building items, the story speakers and the avatars from resources shipped with
 * the game. The public readers wrap private parsers in ReadBuiltInSafely, with an empty collection
 * as the fallback. The item and avatar parsers call LoadBuiltIn first and RootOf second; RootOf is
 * given only a root name, so it relies on the load just before it. The story goes through
 * ReadBuiltInList, which takes a callback for one chapter. ParseAvatarNode serves both the
 * built-in avatars, as season 0, and the rewarded ones, whose season the caller gives.
 */
using System.Xml;

namespace Lanternmoor.Game;

/// <summary>The files built into the game: the star-building items, the story avatars and the player's avatars.</summary>
public partial class FileManager
{
    /// <summary>
    /// Icon name given to a star-building item that has no "iconType" attribute.
    /// </summary>
    public const string DEFAULT_STAR_BUILDING_ICON = "repair";

    /// <summary>The items of every location by location name, in file order; empty when the resource is missing or broken.</summary>
    public Dictionary<string, List<StarBuildingModel>> ReadXMLStarBuildingModels(string nameXMLfile) =>
        ReadBuiltInSafely(nameXMLfile, () => ReadStarBuilding(nameXMLfile), static () => new Dictionary<string, List<StarBuildingModel>>());

    /// <summary>Who speaks each line of every chapter's opening and closing story, in file order.</summary>
    public List<HistoryModel> ReadXMLHistoryModels(string nameXMLfile) =>
        ReadBuiltInSafely(nameXMLfile, () => ReadHistory(nameXMLfile), static () => new List<HistoryModel>());

    /// <summary>The default avatars, then the changeable ones, all of season 0.</summary>
    public List<AvatarContainerModel> ReadXMLAvatarsScenario(string nameXMLfile) =>
        ReadBuiltInSafely(nameXMLfile, () => ReadAvatars(nameXMLfile), static () => new List<AvatarContainerModel>());

    /// <summary>One avatar element; an attribute it lacks keeps its default.</summary>
    public AvatarContainerModel ParseAvatarNode(XmlNode? avatarNode, int seasonIndex)
    {
        // The five attributes are independent, so an element with only avatarIndex="7" changes
        // AvatarID and nothing else. A null node is accepted: each lookup logs a warning and finds
        // nothing, and the result is a default model with just the season set.
        var model = new AvatarContainerModel { SeasonIndex = seasonIndex };
        if (ReturnNodeAttribute(avatarNode, "avatarName") is { } name)
        {
            model.AvatarName = name.Value;
        }

        if (ReturnNodeAttribute(avatarNode, "avatarIndex") is { } index)
        {
            model.AvatarID = ConfigValue.Integer(index.Value);
        }

        if (ReturnNodeAttribute(avatarNode, "unlockChapter") is { } chapter)
        {
            model.UnLockChapter = ConfigValue.Integer(chapter.Value);
        }

        if (ReturnNodeAttribute(avatarNode, "unlockLevel") is { } level)
        {
            model.UnLockLevel = ConfigValue.Integer(level.Value);
        }

        if (ReturnNodeAttribute(avatarNode, "avatarType") is { } type)
        {
            model.AvatarType = ConfigValue.LenientEnumName<AvatarType>(type.Value);
        }

        return model;
    }

    /// <summary>One avatar of the given season per child of <paramref name="seasonNode"/>.</summary>
    public List<AvatarContainerModel> ParseRewardedAvatars(int seasonIndex, XmlNode seasonNode)
    {
        var list = new List<AvatarContainerModel>();
        foreach (var child in StrictElementsOf(seasonNode))
        {
            list.Add(ParseAvatarNode(child, seasonIndex));
        }

        return list;
    }

    /// <summary>The named attribute of an element, or none; given no element it logs and gives none.</summary>
    public XmlAttribute? ReturnNodeAttribute(XmlNode? parentNode, string attributeName)
    {
        if (parentNode is null)
        {
            Log.Warning("While returning " + attributeName + " null Exception was caught");
            return null;
        }

        // Attributes is null for nodes that are not elements, such as text or comments; those give
        // null without the warning logged for a missing node.
        return parentNode.Attributes?[attributeName];
    }

    private Dictionary<string, List<StarBuildingModel>> ReadStarBuilding(string resourcePath)
    {
        var map = new Dictionary<string, List<StarBuildingModel>>(StringComparer.Ordinal);
        // A resource that does not load is an ordinary empty result here, whereas a format error
        // further down leaves by exception.
        if (!LoadBuiltIn(resourcePath, "starbuilding.xml"))
        {
            return map;
        }

        // Declared outside the loop, so a location without "locationName" takes the name of the
        // one before it, which TryAdd below then refuses as a duplicate. Only an unnamed first
        // location gets through, under the empty name.
        var locationName = string.Empty;
        foreach (var location in StrictElementsOf(RootOf("starbuilding")))
        {
            var items = new List<StarBuildingModel>();
            locationName = Attr(location, "locationName") ?? locationName;
            foreach (var chapter in StrictElementsOf(location))
            {
                // The items of all chapters go into one flat list per location, so this number,
                // copied to each item, is what still tells which chapter an item belongs to.
                var activation = StrictInteger(chapter, "chapterName", 0);
                foreach (var item in StrictElementsOf(chapter))
                {
                    // Missing texts become empty strings and a missing "itemProgress" an empty
                    // list, so code using the model gets no nulls from absent attributes.
                    items.Add(new StarBuildingModel
                    {
                        m_locationName = locationName,
                        m_activationChapter = activation,
                        m_itemName = Attr(item, "itemName") ?? string.Empty,
                        m_iconName = Attr(item, "iconType") ?? DEFAULT_STAR_BUILDING_ICON,
                        m_starsForLevelup = Attr(item, "itemProgress") is { } progress ? ConfigValue.IntegerList(progress) : new List<int>(),
                        m_puzzlesForLevelup = StrictInteger(item, "itemReward", 0),
                        m_blockerName = Attr(item, "blockerName") ?? string.Empty,
                        m_deactivateName = Attr(item, "deactivateName") ?? string.Empty,
                        m_currentStage = Attr(item, "stage") ?? string.Empty,
                    });
                }
            }

            // Names are compared ordinally, so "Park" and "park" are two locations. A repeated
            // name throws, which gives up the locations already read as well.
            if (!map.TryAdd(locationName, items))
            {
                throw new ConfigFormatException($"the location \"{locationName}\" is named twice");
            }
        }

        return map;
    }

    private List<HistoryModel> ReadHistory(string resourcePath) => ReadBuiltInList(resourcePath, "storyAvatars.xml", "chapters", ReadHistoryChapter);

    private static HistoryModel ReadHistoryChapter(XmlElement chapter)
    {
        var model = new HistoryModel();
        ReadInteger(chapter, "number", ref model.m_chapter);
        // Only the exact text "begin" marks an opening story; other text sets false, and a missing
        // "type" keeps the model's default.
        if (Attr(chapter, "type") is { } type)
        {
            model.m_isBegin = type == "begin";
        }

        foreach (var line in StrictElementsOf(chapter))
        {
            // A line without "index" adds no placeholder: three lines with the middle one lacking
            // it give two ids, so list positions can differ from line positions.
            if (Attr(line, "index") is { } index)
            {
                model.m_avatarIdList.Add(ConfigValue.Integer(index));
            }
        }

        return model;
    }

    private List<AvatarContainerModel> ReadAvatars(string resourcePath)
    {
        var list = new List<AvatarContainerModel>();
        if (!LoadBuiltIn(resourcePath, debugCopy: null))
        {
            return list;
        }

        var avatars = RootOf("avatars");
        // The order of this array, not the order in the file, puts the default avatars first. The
        // element names must match the resource letter for letter, including the spelling
        // "changeble_avatars".
        foreach (var group in new[] { Child(avatars, "default_avatars"), Child(avatars, "changeble_avatars") })
        {
            foreach (var avatar in StrictElementsOf(group))
            {
                list.Add(ParseAvatarNode(avatar, 0));
            }
        }

        return list;
    }
}
