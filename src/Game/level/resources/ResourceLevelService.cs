using System.Text;

namespace Lanternmoor.Game;

/// <summary>
/// Hands the level builders the pictures a level is made of and the bot its settings. Pictures come from
/// the tool atlases, organised in subpacks (picture families) and difficulty steps 1 to 3: a difficulty
/// value d takes steps 1 to d - 1, so a lower value gives fewer, plainer pictures, and the steps it leaves
/// out are the decoys. The texture-name models select the pictures of words, transformations, associations
/// and series. Bound in the level scene and lives with it; every call reads the atlases anew (the picture
/// library keeps them painted) and returns lists the caller may change.
/// </summary>
public class ResourceLevelService
{
    public const string CAMMON_PATH = "SpriteAtlases/Tools/Tools_Common_Subpack_{0}_DS{1}";
    public const string CAMMON_TRASH_PATH = "SpriteAtlases/Tools/Tools_Common_Subpack_{0}_DS{1}_ColoredTrash";
    public const string CAMMON_NO_BW_PATH = "SpriteAtlases/Tools/Tools_Common_Subpack_{0}_DS{1}_NoBW";
    public const string HALVES_PATH = "SpriteAtlases/Tools/Tools_Halfs_Subpack_{0}_DS{1}";
    public const string COLLOR_PATH = "SpriteAtlases/Tools/Tools_Colored_Subpack_{0}_DS{1}";
    public const string BW_MATERIAL_PATH = "Shaders/BWMaterial";
    public const string BOT_SETTINGS_NAME = "bot_settings";

    public const string CIRCLE = "Circle";
    public const string LONG = "Long";
    public const string QUDRE = "Qudre";
    public const string FAICK = "Faick";

    /// <summary>The key of the series-list entry that holds the decoy pictures.</summary>
    public const int FAKE_SERIES_KEY = -88;

    /// <summary>The last difficulty step of every family; difficulty 4 therefore takes every picture.</summary>
    public const int LAST_STEP = 3;

    /// <summary>The difficulty at which transformations, associations and series read every step.</summary>
    public const int FULL_DIFFICULTY = 4;

    /// <summary>Completed levels after which the halves and coloured families open their second subpack.</summary>
    public const int SECOND_SUBPACK_LEVELS = 73;

    private const string DificaltyLog = "[Dificalty settings] Use sprits atlass ";

    private readonly NameTexturesModel m_data;
    private readonly NameTexturesSiluetModel m_dataSiluets;
    private readonly TransformationTexturesModel m_transformationTexturesModel;
    private readonly TransformationColorTexturesModel m_transformationColorTexturesModel;
    private readonly TransformationHalvesTexturesModel m_transformationHalvesTexturesModel;
    private readonly AssociationDataModel m_associationDataModel;
    private readonly AssociativeSeriesDataModel m_associativeSeriesDataModel;
    private readonly FeatureConfigManager m_featureConfigManager;
    private readonly FileManager m_fileManager;
    private readonly SpriteAtlasLoaderService m_atlasLoaderService;
    private readonly LevelDataController m_levelDataController;
    private readonly SessionDataContainer m_sessionData;

    /// <param name="levelDataController">Counts the completed levels.</param>
    /// <param name="sessionData">Gives the season.</param>
    public ResourceLevelService(
        NameTexturesModel data,
        NameTexturesSiluetModel dataSiluets,
        TransformationTexturesModel transformationTexturesModel,
        TransformationColorTexturesModel transformationColorTexturesModel,
        TransformationHalvesTexturesModel transformationHalvesTexturesModel,
        AssociationDataModel associationDataModel,
        AssociativeSeriesDataModel associativeSeriesDataModel,
        FeatureConfigManager featureConfigManager,
        FileManager fileManager,
        SpriteAtlasLoaderService atlasLoaderService,
        LevelDataController levelDataController,
        SessionDataContainer sessionData)
    {
        m_data = data;
        m_dataSiluets = dataSiluets;
        m_transformationTexturesModel = transformationTexturesModel;
        m_transformationColorTexturesModel = transformationColorTexturesModel;
        m_transformationHalvesTexturesModel = transformationHalvesTexturesModel;
        m_associationDataModel = associationDataModel;
        m_associativeSeriesDataModel = associativeSeriesDataModel;
        m_featureConfigManager = featureConfigManager;
        m_fileManager = fileManager;
        m_atlasLoaderService = atlasLoaderService;
        m_levelDataController = levelDataController;
        m_sessionData = sessionData;
    }

    /// <summary>The silhouette names, kept for the silhouette panel; the pictures themselves need none of them.</summary>
    public NameTexturesSiluetModel Siluets => m_dataSiluets;

    /// <summary>Common subpacks 1 to 3 in the first season, 1 to 4 from the second on.</summary>
    public int CammonSubpackCount => CammonSubpacksIn(m_sessionData.CurrentSeason);

    /// <summary>The halves and coloured families have their second subpack once the player has completed enough levels.</summary>
    public int HalvesAndColorSubpackCount => HalvesAndColorSubpacksAfter(m_levelDataController.GetLevelCountComplete());

    /// <summary>The common subpacks open in a season.</summary>
    public static int CammonSubpacksIn(int season) => season > 1 ? 4 : 3;

    /// <summary>The halves and coloured subpacks open after so many completed levels.</summary>
    public static int HalvesAndColorSubpacksAfter(int completedLevels) => completedLevels >= SECOND_SUBPACK_LEVELS ? 2 : 1;

    /// <summary>The word a picture stands for: its name's first space-separated word, without "(Clone)" ("Balloon" for "Balloon red").</summary>
    public static string WordOf(string textureName)
    {
        var name = SpriteAtlas.StripClone(textureName);
        var space = name.IndexOf(' ');
        return space < 0 ? name : name[..space];
    }

    /// <summary>The language-file term of a picture's word ("Tools/Balloon").</summary>
    public static string WordTermOf(string textureName) => PictureWords.TermCategory + WordOf(textureName);

    /// <summary>
    /// Every atlas a level of the model may read, whatever its picture difficulty turns out to be (the
    /// difficulty's steps and the decoys' steps together make every step), so that the loading screen can have
    /// them painted before the level is built. Kinds whose pictures come from elsewhere give none.
    /// </summary>
    public static List<string> AtlasPathsOf(LevelModel level, int cammonSubpacks, int halvesAndColorSubpacks)
    {
        var paths = new List<string>();
        void Family(string format, int subpacks)
        {
            for (var subpack = 1; subpack <= subpacks; subpack++)
            {
                for (var step = 1; step <= LAST_STEP; step++)
                {
                    paths.Add(Path(format, subpack, step));
                }
            }
        }

        void Cammon(int subpack)
        {
            for (var step = 1; step <= LAST_STEP; step++)
            {
                paths.Add(Path(CAMMON_PATH, subpack, step));
                paths.Add(Path(CAMMON_TRASH_PATH, subpack, step));
                if (!level.IsBlackWhite)
                {
                    paths.Add(Path(CAMMON_NO_BW_PATH, subpack, step));
                }
            }
        }

        var kind = level.Kind;
        var halves = kind.Has(LevelKindTraits.Halves);
        if (!kind.ReadsOwnFamily)
        {
            // Kinds that read across the families: every common step of every subpack, the coloured and the halves.
            for (var subpack = 1; subpack <= 4; subpack++)
            {
                Cammon(subpack);
            }

            Family(COLLOR_PATH, halvesAndColorSubpacks);
            Family(HALVES_PATH, halvesAndColorSubpacks);
        }
        else if (halves)
        {
            Family(HALVES_PATH, halvesAndColorSubpacks);
        }
        else if (level.IsColor)
        {
            Family(COLLOR_PATH, halvesAndColorSubpacks);
            Family(CAMMON_TRASH_PATH, cammonSubpacks);
        }
        else if (level.Word < 1)
        {
            foreach (var group in level.Groups.Count > 0 ? level.Groups : [0])
            {
                Cammon(group + 1);
            }
        }
        else
        {
            for (var subpack = 1; subpack <= cammonSubpacks; subpack++)
            {
                Cammon(subpack);
            }
        }

        return paths.Distinct(StringComparer.Ordinal).ToList();
    }

    /// <summary>The material that draws pictures in black and white.</summary>
    public Material GetBWMaterial() => Material.Greyscale;

    /// <summary>The pictures of subpack group + 1, steps 1 to difikalty - 1: each step's common atlas, its coloured decoys and, unless black and white, its colour-only atlas.</summary>
    public List<Sprite> GetCammonSprites(int group, int difikalty, bool isBw)
    {
        var log = new StringBuilder(DificaltyLog).Append("Cammon = SubPak_").Append(group + 1);
        var sprites = new List<Sprite>();
        for (var step = 1; step < difikalty; step++)
        {
            log.Append("_DS").Append(step);
            AddCammonStep(sprites, group + 1, step, isBw);
        }

        Log.Info(log.ToString());
        return sprites;
    }

    /// <summary>The same atlases for the steps from <paramref name="ignoreDS"/> to the last: the pictures a level's difficulty leaves out, used as its decoys.</summary>
    public List<Sprite> GetCammonTrashSprites(int group, int ignoreDS, bool isBw)
    {
        var sprites = new List<Sprite>();

        // There is no step 0: a difficulty that takes no step leaves every step to the decoys.
        for (var step = Math.Max(ignoreDS, 1); step <= LAST_STEP; step++)
        {
            AddCammonStep(sprites, group + 1, step, isBw);
        }

        return sprites;
    }

    /// <summary>The common pictures of every common subpack whose word is a word-list name; <paramref name="group"/> is not used.</summary>
    public List<Sprite> GetWordSprites(int group, int difikalty, bool isBw)
    {
        var words = new HashSet<string>(m_data.NameTextures, StringComparer.Ordinal);
        var sprites = new List<Sprite>();
        for (var g = 0; g < CammonSubpackCount; g++)
        {
            foreach (var sprite in GetCammonSprites(g, difikalty, isBw))
            {
                if (words.Contains(WordOf(sprite.Name)))
                {
                    sprites.Add(sprite);
                }
            }
        }

        return sprites;
    }

    /// <summary>The halves of the open subpacks, steps 1 to difikalty - 1, by name, so a picture's two halves lie next to each other; <paramref name="group"/> is not used.</summary>
    public List<Sprite> GetHalvesSprites(int group, int difikalty) => FamilySprites(HALVES_PATH, difikalty, "Halves = ", "SubPuk_");

    /// <summary>The coloured pictures of the open subpacks, steps 1 to difikalty - 1, by name, so a shape's colours lie together; <paramref name="group"/> is not used.</summary>
    public List<Sprite> GetCollorSprites(int group, int difikalty) => FamilySprites(COLLOR_PATH, difikalty, "Color = ", "SubPak - ");

    /// <summary>The coloured decoys of every common subpack, steps 1 to difikalty - 1, by name; <paramref name="group"/> is not used.</summary>
    public List<Sprite> GetCollorTrashSprites(int group, int difikalty)
    {
        var sprites = new List<Sprite>();
        for (var subpack = 1; subpack <= CammonSubpackCount; subpack++)
        {
            for (var step = 1; step < difikalty; step++)
            {
                AddAtlas(sprites, Path(CAMMON_TRASH_PATH, subpack, step));
            }
        }

        sprites.Sort(new SpriteByNameComparer());
        return sprites;
    }

    /// <summary>The round, long and boxy common pictures and the rest as decoys; the argument is not used (every step is read).</summary>
    public Dictionary<string, List<Sprite>> GetTranformSprits(int difikalty)
    {
        var stock = new List<Sprite>();
        for (var g = 0; g < CammonSubpackCount; g++)
        {
            stock.AddRange(GetCammonSprites(g, FULL_DIFFICULTY, isBw: false));
        }

        var model = m_transformationTexturesModel;
        return TransformationMap(stock, model.CircleTextures, model.LongTextures, model.QudreTextures);
    }

    /// <summary>The same map over the coloured pictures; the argument is not used.</summary>
    public Dictionary<string, List<Sprite>> GetTranformColorSprits(int difikalty)
    {
        var model = m_transformationColorTexturesModel;
        return TransformationMap(GetCollorSprites(0, FULL_DIFFICULTY), model.CircleTextures, model.LongTextures, model.QudreTextures);
    }

    /// <summary>The same map over the halves; the argument is not used.</summary>
    public Dictionary<string, List<Sprite>> GetTranformHalvtsSprits(int difikalty)
    {
        var model = m_transformationHalvesTexturesModel;
        return TransformationMap(GetHalvesSprites(0, FULL_DIFFICULTY), model.CircleTextures, model.LongTextures, model.QudreTextures);
    }

    /// <summary>Each association's result picture with its two component pictures; a recipe with a picture that cannot be found is left out.</summary>
    public Dictionary<Sprite, List<Sprite>> GetAssociationSprites()
    {
        var byName = FirstByName(AssociationStock(out _));
        var map = new Dictionary<Sprite, List<Sprite>>();
        foreach (var item in m_associationDataModel.AssociationItemDataModels)
        {
            if (byName.TryGetValue(item.ItemTextureName, out var result)
                && byName.TryGetValue(item.CommponentTextureName_1, out var first)
                && byName.TryGetValue(item.CommponentTextureName_2, out var second)
                && !map.TryAdd(result, new List<Sprite> { first, second }))
            {
                // Two recipes for one result would make two pairs that look alike; the first recipe stands.
                Log.Warning("[ResourceLevelService] The association result " + item.ItemTextureName + " is listed twice; the later recipe is left out.");
            }
        }

        return map;
    }

    /// <summary>
    /// The series that can be drawn, each with the position of its true item as key, then the entry
    /// <see cref="FAKE_SERIES_KEY"/> with the common pictures of no series, for the decoys.
    /// </summary>
    public List<KeyValuePair<int, List<Sprite>>> GetAssociativeSeriesSprite()
    {
        var byName = FirstByName(AssociationStock(out var spare));
        var series = new List<KeyValuePair<int, List<Sprite>>>();
        foreach (var item in m_associativeSeriesDataModel.AssociativeSeriesItemDataModels)
        {
            var pictures = new List<Sprite>(item.TexturesNames.Count);
            var complete = true;
            foreach (var name in item.TexturesNames)
            {
                if (!byName.TryGetValue(name, out var sprite))
                {
                    complete = false;
                    break;
                }

                // Pictures of a series that is dropped later stay out of the decoys all the same.
                spare.Remove(sprite);
                pictures.Add(sprite);
            }

            if (!complete)
            {
                continue;
            }

            if (item.IndexTrueItem < 0 || item.IndexTrueItem >= pictures.Count)
            {
                // A series without a true item could never be solved.
                Log.Warning("[ResourceLevelService] A series of " + string.Join(", ", item.TexturesNames) + " has no picture at its true position " + item.IndexTrueItem + " and is left out.");
                continue;
            }

            series.Add(new KeyValuePair<int, List<Sprite>>(item.IndexTrueItem, pictures));
        }

        series.Add(new KeyValuePair<int, List<Sprite>>(FAKE_SERIES_KEY, spare));
        return series;
    }

    /// <summary>The bot settings whose level range holds the level, read anew from "bot_settings"; none when the file has no such range or cannot be read.</summary>
    public BotSettingsModel? GetBotSettings(LevelModel levelModel)
    {
        List<BotSettingsModel>? settings = null;
        var path = m_featureConfigManager.GetFileXmlPath(BOT_SETTINGS_NAME);
        if (File.Exists(path))
        {
            Log.Info("[ResourceBotSettings] persistentDataPath  = " + path);
            settings = TryRead(path, deleteWhenBroken: true);
        }
        else
        {
            Log.Info("[ResourceBotSettings] NOT persistentDataPath");
        }

        settings ??= TryRead(m_featureConfigManager.GetFileXmlPath(BOT_SETTINGS_NAME), deleteWhenBroken: false);
        if (settings is null || settings.Count == 0)
        {
            return null;
        }

        foreach (var model in settings)
        {
            if (model.Contains(levelModel.LevelNumber))
            {
                return model;
            }
        }

        return null;
    }

    private static string Path(string format, int subpack, int step) => string.Format(CultureInfo.InvariantCulture, format, subpack, step);

    private static Dictionary<string, Sprite> FirstByName(List<Sprite> stock)
    {
        var byName = new Dictionary<string, Sprite>(StringComparer.Ordinal);
        foreach (var sprite in stock)
        {
            byName.TryAdd(SpriteAtlas.StripClone(sprite.Name), sprite);
        }

        return byName;
    }

    private static Dictionary<string, List<Sprite>> TransformationMap(List<Sprite> stock, List<string> circle, List<string> longs, List<string> qudre)
    {
        var map = new Dictionary<string, List<Sprite>>(StringComparer.Ordinal)
        {
            [CIRCLE] = Take(stock, circle),
            [LONG] = Take(stock, longs),
            [QUDRE] = Take(stock, qudre),
        };
        map[FAICK] = stock;
        return map;
    }

    private static List<Sprite> Take(List<Sprite> stock, List<string> names)
    {
        var taken = new List<Sprite>(names.Count);
        foreach (var name in names)
        {
            var index = stock.FindIndex(s => string.Equals(SpriteAtlas.StripClone(s.Name), name, StringComparison.Ordinal));
            if (index >= 0)
            {
                taken.Add(stock[index]);
                stock.RemoveAt(index);
            }
        }

        return taken;
    }

    private List<Sprite> FamilySprites(string format, int difikalty, string family, string subpackWord)
    {
        var log = new StringBuilder(DificaltyLog).Append(family);
        var sprites = new List<Sprite>();
        for (var subpack = 1; subpack <= HalvesAndColorSubpackCount; subpack++)
        {
            log.Append(subpackWord).Append(subpack);
            for (var step = 1; step < difikalty; step++)
            {
                log.Append("_DS").Append(step);
                AddAtlas(sprites, Path(format, subpack, step));
            }
        }

        Log.Info(log.ToString());
        sprites.Sort(new SpriteByNameComparer());
        return sprites;
    }

    /// <summary>Common pictures of subpacks 1 to 4 in colour then the coloured pictures; <paramref name="cammon"/> gets a copy of the common part.</summary>
    private List<Sprite> AssociationStock(out List<Sprite> cammon)
    {
        cammon = new List<Sprite>();
        for (var g = 0; g < 4; g++)
        {
            cammon.AddRange(GetCammonSprites(g, FULL_DIFFICULTY, isBw: false));
        }

        var stock = new List<Sprite>(cammon);
        stock.AddRange(GetCollorSprites(0, FULL_DIFFICULTY));
        return stock;
    }

    private void AddCammonStep(List<Sprite> sprites, int subpack, int step, bool isBw)
    {
        AddAtlas(sprites, Path(CAMMON_PATH, subpack, step));
        AddAtlas(sprites, Path(CAMMON_TRASH_PATH, subpack, step));
        if (!isBw)
        {
            AddAtlas(sprites, Path(CAMMON_NO_BW_PATH, subpack, step));
        }
    }

    private void AddAtlas(List<Sprite> sprites, string path)
    {
        var loaded = m_atlasLoaderService.GetSpritesByPath(path);
        if (loaded.Count == 0)
        {
            // The picture library says so only once per run; a level built short of pictures should say so every time.
            Log.Warning("[ResourceLevelService] No pictures at " + path + "; the level is built from the other atlases.");
            return;
        }

        sprites.AddRange(loaded);
    }

    private List<BotSettingsModel>? TryRead(string path, bool deleteWhenBroken)
    {
        try
        {
            return m_fileManager.ReadXMLBotSettingsModel(path);
        }
        catch (Exception e) when (e is FormatException or IOException or UnauthorizedAccessException or System.Xml.XmlException or ArgumentException or OverflowException)
        {
            Log.Warning("[ResourceBotSettings] The bot settings " + path + " could not be read: " + e.Message);

            // Only a downloaded copy is removed, so the next read finds the shipped one; the game's own file stays.
            if (deleteWhenBroken && m_fileManager.PathRule.IsDownloadedCopy(path))
            {
                BrokenDownload.Delete(path, "ResourceBotSettings");
            }

            return null;
        }
    }
}
