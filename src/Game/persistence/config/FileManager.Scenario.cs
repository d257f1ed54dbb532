using System.Xml;

namespace Lanternmoor.Game;

/// <summary>The level scenario files, "scenario" and the cups event's "scenario_cups".</summary>
public partial class FileManager
{
    public const string BONUSE_LEVEL_TYPE = "bonuse";

    /// <summary>What a description without "typeGP" plays as: the name of the first-generation mode that allows every kind.</summary>
    public const string DEFAULT_TYPE_GP = "All";

    /// <summary>The levels of the scenario at the path; also takes its version. A broken download falls back to the shipped copy.</summary>
    public List<LevelModel> ReadXMLLevelModel(string nameXMLfile) => ReadWithFallback(nameXMLfile, ReadLevels);

    /// <summary>The cups event's levels; a file that does not load gives an empty list.</summary>
    public List<LevelModel> ReadXMLCupsLevelModel(string nameXMLfile) => ReadOrEmpty(nameXMLfile, ReadCupsLevels, static () => new List<LevelModel>());

    /// <summary>
    /// The first-generation scenario's levels. Its version is not the scenario's, so it is not taken; a file that
    /// cannot be read throws as the scenario's would, and the caller goes on without these levels.
    /// </summary>
    public List<LevelModel> ReadXMLLegacyLevelModel(string nameXMLfile)
    {
        var list = WalkLevels(LoadRoot(nameXMLfile, "game"));
        LevelFileLimits.CheckNotEmpty(list);
        return list;
    }

    /// <summary>Fills <paramref name="model"/> from the attributes of one level description and returns it.</summary>
    public LevelModel XMLNodeParse(XmlElement node, LevelModel model)
    {
        model.m_typeGP = Attr(node, "typeGP") ?? DEFAULT_TYPE_GP;
        model.TotalScore = Integer(node, "totalScore", model.TotalScore);
        model.Difficulty = Attr(node, "difficulty") ?? model.Difficulty;
        model.m_type = Attr(node, "type") ?? model.m_type;

        model.m_levelClass = Integer(node, "class", model.m_levelClass);
        model.Time = Integer(node, "time", model.Time);
        model.CristalCount = Integer(node, "crystalCount", model.CristalCount);
        model.PairCount = Integer(node, "pairsCount", model.PairCount);
        model.SecondPairCount = Integer(node, "secondPairsCount", model.SecondPairCount);
        model.m_speedTrain = Decimal(node, "trainSpeed", model.m_speedTrain);
        model.ThirdPairCount = Integer(node, "thirdPairsCount", model.ThirdPairCount);
        model.FakeCount = Integer(node, "fakeCount", model.FakeCount);
        model.PlatformCount = Integer(node, "platformCount", model.PlatformCount);
        model.IsDouble = StrictFlag(node, "isDouble", model.IsDouble);
        model.IsBlackWhite = StrictFlag(node, "isBW", model.IsBlackWhite);
        model.IsMoving = StrictFlag(node, "isMoving", model.IsMoving);
        model.IsStaying = StrictFlag(node, "isStaying", model.IsStaying);
        model.IsHeap = StrictFlag(node, "isHeap", model.IsHeap);
        if (Attr(node, "groups") is { } groups)
        {
            model.Groups.AddRange(ConfigValue.IntegerList(groups));
        }

        model.CountOfBombs = Integer(node, "countOfBombs", model.CountOfBombs);
        model.CountOfLeaves = Integer(node, "countOfLeaves", model.CountOfLeaves);
        model.Speed = Decimal(node, "speed", model.Speed);
        model.BotSpeed = Decimal(node, "botSpeed", model.BotSpeed);
        model.BotWaitTime = Decimal(node, "botWaitTime", model.BotWaitTime);
        model.BotFighter = Integer(node, "botFighter", model.BotFighter);
        model.Siluet = Integer(node, "siluet", model.Siluet);
        model.Word = Integer(node, "word", model.Word);
        model.CardSpot = Integer(node, "cardSpot", model.CardSpot);
        model.ItemsOnCard = Integer(node, "itemsOnCard", model.ItemsOnCard);
        model.FalseCard = Integer(node, "falseCard", model.FalseCard);
        model.IsColor = StrictFlag(node, "isColor", model.IsColor);
        model.IsHalves = StrictFlag(node, "isHalves", model.IsHalves);
        model.IsRotate = StrictFlag(node, "isRotate", model.IsRotate);
        model.IsFog = StrictFlag(node, "isFog", model.IsFog);
        ReadBoxes(node, model);
        model.m_taskOneType = EnumNumber(node, "taskOneType", model.m_taskOneType);
        model.m_taskTwoType = EnumNumber(node, "taskTwoType", model.m_taskTwoType);

        model.m_taskOneCount = StrictInteger(node, "taskOneCount", model.m_taskOneCount);
        model.m_taskTwoCount = StrictInteger(node, "taskTwoCount", model.m_taskTwoCount);
        model.m_movesCount = StrictInteger(node, "moves", model.m_movesCount);
        model.m_itemsPepline = Optional(node, "items", PeplineGrid, model.m_itemsPepline);
        model.m_layers = Optional(node, "layers", ConfigValue.DigitString, model.m_layers);
        model.m_layerWidth = Optional(node, "layerWidth", ConfigValue.DigitString, model.m_layerWidth);
        model.m_layerHeight = Optional(node, "layerHeight", ConfigValue.DigitString, model.m_layerHeight);

        model.m_anchorsOnField = StrictInteger(node, "anchorsOnField", model.m_anchorsOnField);
        model.m_currentMatchLevelNumber = StrictInteger(node, "currentMatchLevelNumber", model.m_currentMatchLevelNumber);
        return model;
    }

    /// <summary>
    /// A box counts only with both its attributes. The first box's count replaces "pairsCount", the others add to
    /// it, so a sorting level ends with as many groups as its boxes take.
    /// </summary>
    private static void ReadBoxes(XmlElement node, LevelModel model)
    {
        for (var i = 1; i <= 4; i++)
        {
            var typeName = "box" + i;
            var countName = typeName + "Count";
            if (Attr(node, typeName) is not { } typeText || Attr(node, countName) is not { } countText)
            {
                continue;
            }

            var box = ConfigValue.EnumName<BoxType>(typeText, typeName);
            var count = ConfigValue.StrictInteger(countText, countName);
            model.m_boxes.Add((box, count));
            model.PairCount = i == 1 ? count : model.PairCount + count;
        }
    }

    private string?[][] PeplineGrid(string items)
    {
        var rows = GlobalConst.SIZE_PEPLINE_FIELD.Y;
        var columns = GlobalConst.SIZE_PEPLINE_FIELD.X;
        var pieces = ConfigValue.CommaList(items);
        if (pieces.Length > rows * columns)
        {
            throw new ConfigFormatException($"the attribute \"items\" has {pieces.Length} cells, more than the {rows * columns} of the field");
        }

        var grid = new string?[rows][];
        for (var r = 0; r < rows; r++)
        {
            grid[r] = new string?[columns];
        }

        for (var j = 0; j < pieces.Length; j++)
        {
            grid[j / columns][j % columns] = pieces[j];
        }

        return grid;
    }

    private List<LevelModel> ReadLevels(string path)
    {
        var game = LoadRoot(path, "game");
        var version = m_version;
        if (game["info"] is { } info && Attr(info, "version") is { } fileVersion)
        {
            version = fileVersion;
        }

        Log.Info("[FileManager] Read scenario version: " + version);
        var list = WalkLevels(game);
        LevelFileLimits.CheckNotEmpty(list);

        // Taken only once the whole file has read, so a broken download leaves the version of the copy that replaces it.
        m_version = version;
        return list;
    }

    private static void Named(XmlElement element, string name)
    {
        if (element.Name != name)
        {
            throw new ConfigFormatException($"a \"{element.Name}\" element stands where a \"{name}\" must");
        }
    }

    private List<LevelModel> ReadCupsLevels(string path) => WalkLevels(LoadRoot(path, "game"));

    private List<LevelModel> WalkLevels(XmlElement game)
    {
        var levels = game["levels"] ?? throw new ConfigFormatException("the scenario has no \"levels\" element");
        var list = new List<LevelModel>();
        foreach (var level in StrictElementsOf(levels))
        {
            // Only "level" elements make levels: anything else under "levels" is no level.
            Named(level, "level");
            var number = Integer(level, "levelNumber", 0);
            var bgIndex = Integer(level, "bgIndex", 0);
            if (Attr(level, "type") == BONUSE_LEVEL_TYPE)
            {
                var bonus = new LevelModel { LevelNumber = number, m_bgIndex = bgIndex, m_type = BONUSE_LEVEL_TYPE };
                var index = 1;
                foreach (var child in StrictElementsOf(level))
                {
                    var part = Description(child, number, bgIndex);
                    part.m_indexBonuseLevel = index++;
                    bonus.m_subLevels.Add(part);
                }

                list.Add(bonus);
                continue;
            }

            foreach (var child in StrictElementsOf(level))
            {
                list.Add(Description(child, number, bgIndex));
            }
        }

        return list;
    }

    /// <summary>One playable description of level <paramref name="number"/>, checked against the file's limits.</summary>
    private LevelModel Description(XmlElement description, int number, int bgIndex)
    {
        var model = XMLNodeParse(LevelFileLimits.Checked(description, number), new LevelModel());
        model.LevelNumber = number;
        model.m_bgIndex = bgIndex;
        return model;
    }
}
