namespace Lanternmoor.Game;

/// <summary>
/// The roster of bots every won level is ranked against. One exists for the whole run, made by the persistence
/// holder after the level progress is loaded; the roster is built then, from the bots of the season current at
/// that moment, with their stored best scores on the completed levels, and is not rebuilt when the season changes.
/// Each ranking draws new scores for the bots from the level's three-star score; a bot's stored score only rises.
/// Main thread only.
/// </summary>
public class BotManager
{
    private readonly LevelDataController m_levelsData;
    private readonly IGameState m_gameState;
    private readonly ProfilesContainer m_profiles;
    private readonly List<BotData> m_botsData = new();
    private readonly List<float> m_levelCompleteBotsScore = new();
    private readonly List<BotData> m_levelCompleteBotsData = new();
    private readonly ExtensionListOperation m_listOperation = new();
    private readonly AvatarContainer m_avatars;
    private int m_currentPlayerPlace = 1;

    /// <param name="levelsData">The completed levels the stored scores are read for, and the chapter that sets the season.</param>
    /// <param name="gameState">Where each bot's best score on each level is kept.</param>
    /// <param name="profiles">The current profile, whose avatar the bot-fight rule is given.</param>
    /// <param name="avatars">The faces and the bot-fight rule.</param>
    public BotManager(LevelDataController levelsData, IGameState gameState, ProfilesContainer profiles, AvatarContainer avatars)
    {
        ArgumentNullException.ThrowIfNull(levelsData);
        ArgumentNullException.ThrowIfNull(gameState);
        ArgumentNullException.ThrowIfNull(profiles);
        ArgumentNullException.ThrowIfNull(avatars);
        m_levelsData = levelsData;
        m_gameState = gameState;
        m_profiles = profiles;
        m_avatars = avatars;
        LoadData();
    }

    /// <summary>The jitter of the drawn scores; the game-wide generator unless a test gives its own.</summary>
    public RandomSource Random { get; set; } = RandomSource.Global;

    /// <summary>The picture of an avatar by its id, from the avatar container.</summary>
    public Func<int, Sprite?> DefaultAvatarSource => m_avatars.GetAvatarByIndex;

    /// <summary>A player's face by avatar id, the neutral bust for none.</summary>
    public Func<int, Sprite?> PortraitSource => m_avatars.GetPortrait;

    public List<int> CurrentBotIDs => GetCurrentBotIds();

    /// <summary>The player's place on the last ranked level, 1 for first.</summary>
    public int CurrentPlayerPlace
    {
        get => m_currentPlayerPlace;
        set => m_currentPlayerPlace = value;
    }

    /// <summary>The bots' scores on the last ranked level, highest first.</summary>
    public List<float> LevelCompleteBotsScore => m_levelCompleteBotsScore;

    /// <summary>The bots in the order of <see cref="LevelCompleteBotsScore"/>.</summary>
    public List<BotData> LevelCompleteBotsData => m_levelCompleteBotsData;

    public IReadOnlyList<BotData> BotsData => m_botsData;

    /// <summary>The bot that plays the next bot level, as the avatar container chose it.</summary>
    public int CurrentBotFightAvatarIndex => m_avatars.CurrentBotFightAvatarIndex;

    /// <summary>The season follows the chapter puzzle the player is on, or the map chapter before the first puzzle.</summary>
    public int GetCurrentSeasonIndex() => AvatarContainer.SeasonOf(m_levelsData);

    public List<int> GetCurrentBotIds() => AvatarContainer.BotIdsOfSeason(GetCurrentSeasonIndex());

    /// <summary>The roster entry, or a fresh entry without scores (not added to the roster); none for a bot of another season.</summary>
    public BotData? GetBotData(int id)
    {
        foreach (var bot in m_botsData)
        {
            if (bot.id == id)
            {
                return bot;
            }
        }

        return CreateBotData(id);
    }

    public BotData? CreateBotData(int id)
    {
        if (!GetCurrentBotIds().Contains(id))
        {
            return null;
        }

        var name = GlobalConst.BOT_NAMES_BY_ID.TryGetValue(id, out var n) ? n : string.Empty;
        var avatars = GlobalConst.BOT_AVATARS_BY_ID.TryGetValue(id, out var a) ? a : new Dictionary<int, int>();
        return new BotData(id, name, avatars, DefaultAvatarSource);
    }

    /// <summary>The bots get better from chapter to chapter: the best bot's factor grows at chapters 6 and 13 (1-based).</summary>
    public List<float> GetCurrentBotMultipliers(int levelNumber)
    {
        var chapter = levelNumber / GlobalConst.LEVELCOUNT_BY_CHAPTER;
        if (chapter + 1 < GlobalConst.BOT_MULTIPLIER_V1_END_CHAPTER)
        {
            return GlobalConst.BOT_SCORE_MULTIPLIER_V1;
        }

        return chapter + 1 < GlobalConst.BOT_MULTIPLIER_V2_END_CHAPTER ? GlobalConst.BOT_SCORE_MULTIPLIER_V2 : GlobalConst.BOT_SCORE_MULTIPLIER_V3;
    }

    /// <summary>Ranks the level just played against the bots and stores the bots' scores on it.</summary>
    public void CalculateLevelCompleteData(LevelData levelData)
    {
        ArgumentNullException.ThrowIfNull(levelData);
        CalculateLevelCompleteData(levelData.LevelNumber, levelData.TotalScore, levelData.Score);
    }

    /// <summary>
    /// The same ranking from the level number, its three-star score and the player's score. The bots' order is
    /// fixed per level (seeded by the level number), so the same bot is always the best on a level; only the
    /// jitter of the scores changes between plays.
    /// </summary>
    public void CalculateLevelCompleteData(int levelNumber, float totalScore, float playerScore)
    {
        var shuffled = m_listOperation.ShuffleList(GetCurrentBotIds(), levelNumber);
        m_currentPlayerPlace = 1;
        m_levelCompleteBotsScore.Clear();
        m_levelCompleteBotsData.Clear();

        var factors = GetCurrentBotMultipliers(levelNumber);
        var range = GlobalConst.MULTIPLIER_RANGE_DIFFERENCE;
        for (var k = 0; k < shuffled.Count; k++)
        {
            var factor = k < factors.Count ? factors[k] : factors[^1];
            var jitter = -range + (Random.Value * 2f * range);
            var score = totalScore * (factor + jitter) * GlobalConst.NEEDE_SCORE_FOR_THREE_STAR;
            m_levelCompleteBotsScore.Add(score);
            if (playerScore < score)
            {
                m_currentPlayerPlace++;
            }
        }

        m_levelCompleteBotsScore.Sort((a, b) => b.CompareTo(a));
        for (var k = 0; k < shuffled.Count; k++)
        {
            var bot = GetBotData(shuffled[k]);
            if (bot is null)
            {
                continue;
            }

            bot.AddLevelScore(levelNumber, (int)Math.Round(m_levelCompleteBotsScore[k], MidpointRounding.ToEven));
            m_levelCompleteBotsData.Add(bot);
        }

        SaveLevelData(levelNumber);
    }

    /// <summary>Stores every roster bot's best score on the level.</summary>
    public void SaveLevelData(int levelNumber)
    {
        foreach (var bot in m_botsData)
        {
            if (bot.GetLevelsInfo().TryGetValue(levelNumber, out var score))
            {
                bot.state = m_gameState.BotState(bot.id, levelNumber);
                bot.state.BotScore.Set(score);
            }
        }
    }

    /// <summary>Chooses the bot of the next bot level through the avatar container's rule, with the player's avatar.</summary>
    public void InitializeCurrentBotAvatar(int botAvatarIndex)
    {
        m_avatars.InitializeBotFightAvatar(botAvatarIndex, m_profiles.CurrentProfile.AvatarIndex);
    }

    private void LoadData()
    {
        m_botsData.Clear();
        var completed = m_levelsData.GetLevelCountComplete();
        foreach (var id in GetCurrentBotIds())
        {
            var bot = CreateBotData(id);
            if (bot is null)
            {
                continue;
            }

            for (var level = 0; level < completed; level++)
            {
                bot.state = m_gameState.BotState(id, level);
                bot.AddLevelScore(level, bot.state.BotScore.Get());
            }

            m_botsData.Add(bot);
        }
    }
}
