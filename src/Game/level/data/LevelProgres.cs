/*
 * Copies the saved progress from the game state into memory, answers score, star and record
 * queries from that copy, and writes changes back under global, season and per-level keys.
 * InitializeLevelProgres has to run first, because any access to the game state throws until then;
 * LoadPazzleIndex is a separate call after it. A win passes through SetScore, which handles only
 * the score and the completed count, while the result record is handed over separately through
 * SetLCData. Lose counters and the chapter have no copy in memory and are read from the game state
 * on each call.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The player's progress through the levels: the completed count (also the next level to play), the best
/// score and stored result of each completed level, the star total, the plays counter and the chapter
/// puzzle. Every change is stored at once.
/// </summary>
public class LevelProgres
{
    /// <summary>A loss older than this no longer eases the level.</summary>
    public static readonly TimeSpan LoseCountLifetime = TimeSpan.FromDays(5);

    /// <summary>
    /// Part of the saved key names, so a different value would leave the scores and lose counters
    /// of existing saves unfound.
    /// </summary>
    private readonly string m_separator = "_";
    /// <summary>
    /// Kept equal to the length of m_levelScore: loading adds one score per completed level, and
    /// SetScore raises both together.
    /// </summary>
    private int m_levelCountComplite;
    private List<float> m_levelScore = new();
    /// <summary>
    /// May be shorter than the completed count, since loading skips stored records with a negative
    /// place; an index here is therefore not always the level number.
    /// </summary>
    private List<LevelCompleteData> m_lc_Data = new();
    private int m_starCount;
    private int m_playsCount;
    private IGameState? m_gameState;
    private SessionDataContainer? m_sessionData;
    private Func<DateTime> m_utcNow = () => DateTime.UtcNow;

    public LevelProgres()
    {
    }

    /// <summary>The chapter puzzle the player works on.</summary>
    public int CurrentPuzzle { get; set; }

    /// <summary>The clock the lose counter ages by; tests move it.</summary>
    public Func<DateTime> UtcNow
    {
        get => m_utcNow;
        set => m_utcNow = value;
    }

    private IGameState State => m_gameState ?? throw new InvalidOperationException("The level progress is read before it was loaded.");

    /// <summary>
    /// At least 1, also without session data, so season keys start at 1 and LoadPazzleIndex can
    /// step back one season from 2 upwards.
    /// </summary>
    private int Season => Math.Max(1, m_sessionData?.CurrentSeason ?? 1);

    /// <summary>Reads the progress; results of saves made before level states existed are rebuilt from the best scores.</summary>
    public void InitializeLevelProgres(IGameState gameState, SessionDataContainer? sessionData, Func<int, LevelModel?> levelByNumber)
    {
        m_gameState = gameState;
        m_sessionData = sessionData;
        m_levelScore = new List<float>();
        m_lc_Data = new List<LevelCompleteData>();
        var global = gameState.Global();
        m_levelCountComplite = global.CurrentLevel.Get();
        m_starCount = global.StarsCount.Get();
        m_playsCount = gameState.GetStateIntValue(GlobalConst.PLAY_COUNT, 0);
        for (var i = 0; i < m_levelCountComplite; i++)
        {
            var score = gameState.GetStateFloatValue(ScoreKey(i), 0f);
            m_levelScore.Add(score);
            var level = gameState.Level(i);
            if (level.Score.HasValue)
            {
                var stored = new LevelCompleteData(i + 1, gameState);
                // A negative place drops the record, yet the level's score has already been added
                // above, so the scores stay aligned with level numbers.
                if (stored.GetPlace() >= 0)
                {
                    m_lc_Data.Add(stored);
                }

                continue;
            }

            m_lc_Data.Add(RebuildRecord(i, score, levelByNumber(i)?.TotalScore ?? 0, level));
        }
    }

    public int GetLevelCountComplete() => m_levelCountComplite;

    public int LevelScoreCount => m_levelScore.Count;

    public int LCDataCount => m_lc_Data.Count;

    /// <summary>The best score; 0 for the first level not completed, -1 beyond it.</summary>
    public float GetScore(int level)
    {
        if (level >= 0 && level < m_levelScore.Count)
        {
            return m_levelScore[level];
        }

        return level == m_levelScore.Count ? 0f : -1f;
    }

    /// <summary>
    /// Records a won level. A replay keeps the better score (for a bonus level the part that scored it rides in
    /// the fraction); a first win moves the completed count on, past a bonus level that follows.
    /// </summary>
    public void SetScore(int level, float score, LevelModel? model, Func<int, LevelModel?> levelByNumber, int levelCount)
    {
        if (level < 0)
        {
            return;
        }

        if (level < m_levelCountComplite)
        {
            if (level >= m_levelScore.Count)
            {
                return;
            }

            var best = m_levelScore[level];
            // An ordinary level needs a strictly higher score. A bonus level goes by star bands,
            // because its parts have different totals and raw scores of two parts do not compare.
            var replace = model?.m_type == FileManager.BONUSE_LEVEL_TYPE ? BonusReplaces(model, best, score) : score > best;
            if (replace)
            {
                m_levelScore[level] = score;
                State.SetState(ScoreKey(level), score);
            }

            return;
        }

        if (level != m_levelCountComplite)
        {
            // Only the next level can be won for the first time; anything else would leave holes in the list.
            Log.Warning("[LevelProgres] Level " + level + " won while the next level is " + m_levelCountComplite);
            return;
        }

        m_levelScore.Add(score);
        m_levelCountComplite++;
        // The count is already raised, so it names the following level, and the levelCount check
        // avoids looking up a level past the last one. Winning level 9 before a bonus level 10
        // moves the count from 9 to 11 and stores 0 for level 10. The bonus level is then scored
        // through the replay branch above, where a best of 0 gives way to any positive score.
        if (m_levelCountComplite < levelCount && levelByNumber(m_levelCountComplite)?.m_type == FileManager.BONUSE_LEVEL_TYPE)
        {
            m_levelCountComplite++;
            State.Global().CurrentLevel.Set(m_levelCountComplite);
            State.SetState(ScoreKey(level), score);
            State.SetState(ScoreKey(level + 1), 0f);
            m_levelScore.Add(0f);
        }

        State.Global().CurrentLevel.Set(m_levelCountComplite);
        State.SetState(ScoreKey(level), score);
    }

    public LevelCompleteData? GetLCData(int index) => index >= 0 && index < m_lc_Data.Count ? m_lc_Data[index] : null;

    /// <summary>
    /// Replaces the record at an existing index; any other index, negative ones included, appends,
    /// so the record may land at a position other than the one asked for. Only the list is changed
    /// here.
    /// </summary>
    public void SetLCData(LevelCompleteData data, int index)
    {
        Log.Info(string.Format("Data set: {0} {1}", data.GetType().Name, index));
        if (index >= 0 && index < m_lc_Data.Count)
        {
            m_lc_Data[index] = data;
            Log.Info(string.Format("Data set: {0} {1}", data.GetType().Name, index));
            return;
        }

        m_lc_Data.Add(data);
    }

    public int GetStarCount() => m_starCount;

    public void SetStars(int value)
    {
        m_starCount = value;
        State.Global().StarsCount.Set(value);
    }

    public int GetPlaysCount() => m_playsCount;

    public void IncreasePlaysCount()
    {
        m_playsCount++;
        State.SetState(GlobalConst.PLAY_COUNT, m_playsCount);
    }

    public int GetLoseCount(int level)
    {
        var timeKey = Key(GlobalConst.LEVEL_LAST_LOSE_TIME, level);
        var countKey = Key(GlobalConst.LEVEL_LOSE_COUNT, level);
        // The saved time carries no offset, so AssumeUniversal reads it as UTC and
        // AdjustToUniversal keeps it from turning into local time; the clock has to return UTC
        // too. A missing or unreadable time leaves the count as it is, and so does an age of
        // exactly five days.
        if (State.HasKey(timeKey)
            && DateTime.TryParse(State.GetStateStringValue(timeKey), CultureInfo.CurrentCulture, DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal, out var lastLoss)
            && m_utcNow() - lastLoss > LoseCountLifetime)
        {
            State.SetState(countKey, 0);
            return 0;
        }

        return State.GetStateIntValue(countKey, 0);
    }

    /// <summary>
    /// Restarts the five-day lifetime with each call, whatever the value.
    /// </summary>
    public void SetLoseCount(int level, int value)
    {
        State.SetState(Key(GlobalConst.LEVEL_LAST_LOSE_TIME, level), m_utcNow().ToString(CultureInfo.CurrentCulture));
        State.SetState(Key(GlobalConst.LEVEL_LOSE_COUNT, level), value);
    }

    /// <summary>The current chapter: the season's stored one, else the chapter of the next level.</summary>
    public int GetCurrentMapIndex()
    {
        var current = State.CurrentSeason().CurrentChapter;
        if (current.HasValue)
        {
            return current.Get();
        }

        // Integer division gives a chapter counted from 0. It is saved only under season 1, and
        // only if that is empty; a later season without a chapter gets the result without storing
        // it.
        var chapter = m_levelCountComplite / GlobalConst.LEVELCOUNT_BY_CHAPTER;
        var first = State.Season(1).CurrentChapter;
        if (!first.HasValue)
        {
            first.Set(chapter);
        }

        return chapter;
    }

    public int GetCurrentPuzzleIndex() => CurrentPuzzle;

    public void LoadPazzleIndex()
    {
        // Season 1 is filled from the global key before the current season is looked at, because
        // season 2 continues from it. With a global value of 4 and nothing stored for either
        // season, season 1 gets 4 and season 2 gets 5.
        var first = State.Season(1).PuzzleKey;
        if (!first.HasValue)
        {
            CurrentPuzzle = State.Global().PuzzleKey.Get();
            first.Set(CurrentPuzzle);
        }

        var season = Season;
        var current = State.Season(season).PuzzleKey;
        if (current.HasValue)
        {
            CurrentPuzzle = current.Get();
        }
        else if (season > 1)
        {
            CurrentPuzzle = State.Season(season - 1).PuzzleKey.Get() + 1;
            current.Set(CurrentPuzzle);
        }
    }

    public void SetPuzzleAsComplete(int chapter)
    {
        State.SetState(GlobalConst.PUZZLE_ASSEMBLY_COMPLETE + chapter, 1);
        // A season without its own entry uses the limit of season 3. The clamp keeps the puzzle on
        // the last chapter once that one is finished.
        var last = GlobalConst.LAST_CHAPTER.TryGetValue(Season, out var l) ? l : GlobalConst.LAST_CHAPTER[3];
        CurrentPuzzle = Math.Clamp(chapter + 1, 0, last);
        State.Season(Season).PuzzleKey.Set(CurrentPuzzle);
    }

    private bool BonusReplaces(LevelModel bonus, float best, float score)
    {
        var fNew = score - MathF.Round(score, MidpointRounding.ToEven);
        var fOld = best - MathF.Round(best, MidpointRounding.ToEven);
        if (fNew == fOld || fOld == 0f)
        {
            return score > best;
        }

        // The tenths of the old best name the part that made it: 1200.3 leaves about 0.3, hence
        // part 3. Rounding absorbs the float error of the subtraction.
        var partIndex = (int)MathF.Round(fOld * 10f, MidpointRounding.ToEven);
        var part = bonus.m_subLevels.FirstOrDefault(p => p.m_indexBonuseLevel == partIndex);
        if (part is null)
        {
            return score > best;
        }

        float total = part.TotalScore;
        var three = total * GlobalConst.NEEDE_SCORE_FOR_THREE_STAR;
        var two = total * GlobalConst.NEEDE_SCORE_FOR_TWO_STAR;
        var oldValue = best > three ? 3 : best > two ? 2 : 1;
        // Both scores are measured against the old part's total. The new score starts from 0 and
        // the old from 1, so one at or below the two-star line never replaces, and a higher score
        // in the same band does not either.
        var newValue = score > three ? 3 : score > two ? 2 : 0;
        return newValue > oldValue;
    }

    private LevelCompleteData RebuildRecord(int level, float score, int totalScore, LevelState state)
    {
        var stars = 0;
        if (score >= GlobalConst.NEEDE_SCORE_FOR_THREE_STAR * totalScore)
        {
            stars = 3;
        }
        else if (score >= GlobalConst.NEEDE_SCORE_FOR_TWO_STAR * totalScore)
        {
            stars = 2;
        }
        else if (score >= GlobalConst.NEEDE_SCORE_FOR_ONE_STAR * totalScore)
        {
            stars = 1;
        }

        var place = 1;
        for (var k = 0; k < 9; k++)
        {
            // Shifts each threshold by up to 0.03 either way, so rebuilding the same score twice
            // can give different places.
            var jitter = (float)(Random.Shared.NextDouble() * 0.06 - 0.03);
            var threshold = (GlobalConst.BOT_SCORE_MULTIPLIER_V1[k] + jitter) * totalScore * GlobalConst.NEEDE_SCORE_FOR_THREE_STAR;
            if (score < threshold)
            {
                // The loop runs on without a break, so the last threshold above the score decides:
                // missing only the first two gives place 3, missing none gives 1, missing the
                // ninth gives 10.
                place = k + 2;
            }
        }

        return new LevelCompleteData(level, score, place, stars, 0, state.TimeLeft.Get(), state.HasAcceptedFreeStarADS.Get(), State, Season);
    }

    private string ScoreKey(int level) => Key(GlobalConst.LEVEL_SCORE, level);

    private string Key(string prefix, int level) => prefix + m_separator + level;
}
