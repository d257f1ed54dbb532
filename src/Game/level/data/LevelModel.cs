namespace Lanternmoor.Game;

/// <summary>
/// One level's description as the scenario gives it: kind, size, time, score target, difficulty, modifiers,
/// the bot's parameters and the data of the older arrangement kinds. Plain data read once by the scenario
/// reader; afterwards only callers change it (the bot-difficulty window sets the two bot coefficients).
/// Level numbers are counted from 0; the player sees the number plus 1.
/// </summary>
public class LevelModel
{
    public const string EASY = "easy";
    public const string HARD = "hard";
    public const string VERY_HARD = "very_hard";

    // The scenario reader fills these fields directly, so they stay reachable under their own names.
    public string m_type = string.Empty;
    public string m_typeGP = string.Empty;
    public int m_levelClass = 1;
    public float m_speedTrain = 1f;
    public MatchThreeMarckUpModel m_modelForMatchTree = new(0, 0);
    public string?[][]? m_itemsPepline;
    public List<int> m_layers = new();
    public List<int> m_layerWidth = new();
    public List<int> m_layerHeight = new();
    public List<LevelModel> m_subLevels = new();
    public int m_indexBonuseLevel;
    public List<(BoxType Type, int Count)> m_boxes = new();
    public MatchThreeElementType m_taskOneType;
    public MatchThreeElementType m_taskTwoType;
    public int m_taskOneCount;
    public int m_taskTwoCount;
    public int m_movesCount;
    public int m_rowsCount = 10;
    public int m_columnsCount = 13;
    public int m_anchorsOnField;
    public int m_bgIndex = -1;
    public int m_id;
    public IMatchThreeModel? m_modelMatchTree;
    public int m_currentMatchLevelNumber;
    public int m_oneHitLevelIndex = -1;
    public bool m_isOnehitLevel;

    /// <summary>Counted from 0; the player sees the number plus 1.</summary>
    public int LevelNumber;

    public string Type { get => m_type; set => m_type = value; }

    /// <summary>The first-generation controller's gameplay group, a <see cref="ProgresType"/> name.</summary>
    public string TypeGP { get => m_typeGP; set => m_typeGP = value; }

    /// <summary>Classes 2 and 3 count as hard in the bot's arithmetic.</summary>
    public int LevelClass { get => m_levelClass; set => m_levelClass = value; }

    public float TrainSpeed { get => m_speedTrain; set => m_speedTrain = value; }

    public MatchThreeMarckUpModel ModelForMatchTree { get => m_modelForMatchTree; set => m_modelForMatchTree = value; }

    public string?[][]? ItemsPepline { get => m_itemsPepline; set => m_itemsPepline = value; }

    public List<int> Layers { get => m_layers; set => m_layers = value; }

    public List<int> LayerWidth { get => m_layerWidth; set => m_layerWidth = value; }

    public List<int> LayerHeight { get => m_layerHeight; set => m_layerHeight = value; }

    public List<LevelModel> SubLevels { get => m_subLevels; set => m_subLevels = value; }

    /// <summary>1-based position of a part inside its bonus level; 0 for ordinary levels.</summary>
    public int IndexBonuseLevel { get => m_indexBonuseLevel; set => m_indexBonuseLevel = value; }

    public List<(BoxType Type, int Count)> Boxes { get => m_boxes; set => m_boxes = value; }

    public MatchThreeElementType taskOneType { get => m_taskOneType; set => m_taskOneType = value; }

    public MatchThreeElementType taskTwoType { get => m_taskTwoType; set => m_taskTwoType = value; }

    public int taskOneCount { get => m_taskOneCount; set => m_taskOneCount = value; }

    public int taskTwoCount { get => m_taskTwoCount; set => m_taskTwoCount = value; }

    public int movesCount { get => m_movesCount; set => m_movesCount = value; }

    public int rowsCount { get => m_rowsCount; set => m_rowsCount = value; }

    public int columnsCount { get => m_columnsCount; set => m_columnsCount = value; }

    public int AnchorsOnField { get => m_anchorsOnField; set => m_anchorsOnField = value; }

    public int BgIndex { get => m_bgIndex; set => m_bgIndex = value; }

    public int ModelID { get => m_id; set => m_id = value; }

    public IMatchThreeModel? MarchThreeModel { get => m_modelMatchTree; set => m_modelMatchTree = value; }

    public int CurrentMatchLevelNumber { get => m_currentMatchLevelNumber; set => m_currentMatchLevelNumber = value; }

    /// <summary>The one-shot preview treats the level as one-shot only from 0 on.</summary>
    public int OneHitLevelIndex { get => m_oneHitLevelIndex; set => m_oneHitLevelIndex = value; }

    public bool IsOneHitLevel { get => m_isOnehitLevel; set => m_isOnehitLevel = value; }

    /// <summary>The score that earns three stars; the lower stars are fractions of it.</summary>
    public int TotalScore { get; set; }

    /// <summary>"easy", "hard" or "very_hard"; none when the scenario gives none.</summary>
    public string? Difficulty { get; set; }

    /// <summary>Seconds.</summary>
    public int Time { get; set; }

    /// <summary>Groups (pairs, triples...) that complete the level.</summary>
    public int PairCount { get; set; }

    public int SecondPairCount { get; set; }

    public int ThirdPairCount { get; set; }

    public int FakeCount { get; set; }

    public int CristalCount { get; set; }

    /// <summary>The picture subpacks (0-based) the level draws its items from.</summary>
    public List<int> Groups { get; set; } = new();

    public bool IsDouble { get; set; }

    public bool IsBlackWhite { get; set; }

    public bool IsMoving { get; set; }

    public bool IsStaying { get; set; }

    public bool IsHeap { get; set; }

    public int CountOfLeaves { get; set; }

    public int CountOfBombs { get; set; }

    /// <summary>Read from the scenario; nothing of the current generation uses it.</summary>
    public float Speed { get; set; }

    /// <summary>Above 0 makes the level a bot level.</summary>
    public float BotSpeed { get; set; }

    /// <summary>Seconds between the bot's turns.</summary>
    public float BotWaitTime { get; set; }

    public float BotSpeedCoef { get; set; } = 1f;

    public float BotWaitCoef { get; set; } = 1f;

    /// <summary>The bot (its avatar) that plays this level.</summary>
    public int BotFighter { get; set; }

    public int Siluet { get; set; }

    public int Word { get; set; }

    public int CardSpot { get; set; }

    public int ItemsOnCard { get; set; } = 8;

    public int FalseCard { get; set; }

    public bool IsColor { get; set; }

    public bool IsHalves { get; set; }

    public bool IsRotate { get; set; }

    public bool IsFog { get; set; }

    public int PlatformCount { get; set; } = 6;

    public bool WildCardEnabled { get; set; }

    public bool IsCurrentLevelOneShotActive { get; set; }

    /// <summary>A <see cref="LevelDifficulty"/> value; an unknown or absent difficulty plays as easy.</summary>
    public int CurrentLevelDifficulty => Difficulty switch
    {
        HARD => (int)LevelDifficulty.Hard,
        VERY_HARD => (int)LevelDifficulty.VeryHard,
        _ => (int)LevelDifficulty.Easy,
    };

    public bool HasBot => BotSpeed > 0f;

    /// <summary>The descriptor of the level's kind; <see cref="LevelKindRegistry.Unknown"/> for a type string no kind has.</summary>
    public LevelKind Kind => LevelKindRegistry.Of(m_type);

    public bool IsCardSpot => Kind.Has(LevelKindTraits.CardSpot);

    public bool IsTripple => Kind.Has(LevelKindTraits.Triples);

    /// <summary>The bot plays its hard mode: silhouettes, or what the kind says.</summary>
    public bool IsModeHard => Siluet >= 1 || Kind.IsModeHard(this);

    /// <summary>The bot plays its easy mode: black-and-white, or what the kind says.</summary>
    public bool IsModeEasy => IsBlackWhite || Kind.IsModeEasy(this);

    /// <summary>Every fifth level, level 0 included.</summary>
    public bool IsHardLevel => LevelNumber % 5 == 0;

    /// <summary>A copy, so a caller's changes leave the bonus level as read.</summary>
    public List<LevelModel> GetSubLevels() => new(m_subLevels);
}
