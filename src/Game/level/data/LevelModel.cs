namespace Lanternmoor.Game;

/// <summary>
/// One level's description as the scenario gives it: kind, size, time, score target, difficulty, modifiers,
/// bot and the data of the older kinds; so far the fields the scenario reader fills, with their initial values.
/// </summary>
public class LevelModel
{
    public const string EASY = "easy";
    public const string HARD = "hard";
    public const string VERY_HARD = "very_hard";

    /// <summary>The type string the current level builder dispatches on; "bonuse" for a bonus level.</summary>
    public string m_type = string.Empty;

    /// <summary>The type string the first-generation level controller dispatches on.</summary>
    public string m_typeGP = string.Empty;

    /// <summary>Classes 2 and 3 count as hard for the bot.</summary>
    public int m_levelClass = 1;
    public float m_speedTrain = 1f;

    /// <summary>The pipeline kind's grid, row by row; cells the scenario leaves out hold no text.</summary>
    public string?[][]? m_itemsPepline;
    public List<int> m_layers = new();
    public List<int> m_layerWidth = new();
    public List<int> m_layerHeight = new();

    /// <summary>The parts of a bonus level, in order.</summary>
    public List<LevelModel> m_subLevels = new();

    /// <summary>1-based position of a part inside its bonus level; 0 for ordinary levels.</summary>
    public int m_indexBonuseLevel;
    public List<(BoxType Type, int Count)> m_boxes = new();
    public MatchThreeElementType m_taskOneType;
    public MatchThreeElementType m_taskTwoType;
    public int m_taskOneCount;
    public int m_taskTwoCount;
    public int m_movesCount;
    public int m_anchorsOnField;

    /// <summary>-1 until the scenario reader stores the level element's index (0 when it has none).</summary>
    public int m_bgIndex = -1;
    public int m_currentMatchLevelNumber;

    /// <summary>Counted from 0; the player sees the number plus 1.</summary>
    public int LevelNumber;

    /// <summary>The score that earns three stars.</summary>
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

    public float Speed { get; set; }

    /// <summary>Above 0 makes the level a bot level.</summary>
    public float BotSpeed { get; set; }

    /// <summary>Seconds between the bot's turns.</summary>
    public float BotWaitTime { get; set; }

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
}
