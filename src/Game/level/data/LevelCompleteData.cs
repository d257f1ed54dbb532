namespace Lanternmoor.Game;

/// <summary>
/// The stored result of one level: place among the bots, best score, stars, season, time left, the
/// free-star flag and the try counter, kept in the level's data state on the device.
/// </summary>
public class LevelCompleteData
{
    private readonly IGameState m_gameState;
    private int m_levelNumber = -1;
    private float m_levelScore = -1f;
    private int m_levelPlace = -1;
    private int m_levelStars;
    private int m_previousLevelStars;
    private int m_season = 1;
    private float m_timeLeft = -1f;
    private int m_hasAcceptedFreeStarADS;
    private LevelState? _level;

    /// <summary>From storage. <paramref name="levelNumber"/> is 1-based, as every caller passes it.</summary>
    public LevelCompleteData(int levelNumber, IGameState gameState)
    {
        ArgumentNullException.ThrowIfNull(gameState);
        m_gameState = gameState;
        m_levelNumber = levelNumber - 1;
        var level = Level;
        m_levelPlace = level.Place.Get();
        m_levelScore = level.Score.Get();
        m_levelStars = level.Stars.Get();
        m_previousLevelStars = level.PreviousStars.Get();
        m_season = level.Season.Get();
        m_timeLeft = level.TimeLeft.Get();
        m_hasAcceptedFreeStarADS = level.HasAcceptedFreeStarADS.Get();
    }

    /// <summary>From a play (0-based level number) in <paramref name="season"/> (the session's, which the caller gives): stores itself at once.</summary>
    public LevelCompleteData(int levelNumber, float levelScore, int levelPlace, int levelStars, int previousLevelStars, float time, int hasAcceptedFreeStarADS, IGameState gameState, int season = 1)
    {
        ArgumentNullException.ThrowIfNull(gameState);
        m_gameState = gameState;
        m_levelNumber = levelNumber;
        m_levelScore = levelScore;
        m_levelPlace = levelPlace;
        m_levelStars = levelStars;
        m_previousLevelStars = previousLevelStars;
        m_timeLeft = time;
        m_hasAcceptedFreeStarADS = hasAcceptedFreeStarADS;
        m_season = season;
        Serialize();
    }

    public int LevelNumber => m_levelNumber;

    public LevelState Level => _level ??= m_gameState.Level(m_levelNumber);

    /// <summary>
    /// Writes the record unless it would change nothing worth keeping. A replay that only flips the free-star
    /// flag still writes, but it never lowers the stored best score: the better of the two is kept.
    /// </summary>
    public void Serialize()
    {
        var level = Level;
        if (level.Score.HasValue)
        {
            var storedScore = level.Score.Get();
            if (m_levelScore <= storedScore && level.Stars.Get() >= m_levelStars && level.HasAcceptedFreeStarADS.Get() == m_hasAcceptedFreeStarADS)
            {
                return;
            }

            m_levelScore = Math.Max(m_levelScore, storedScore);
        }

        level.Place.Set(m_levelPlace);
        level.Score.Set(m_levelScore);
        level.Stars.Set(m_levelStars);
        level.PreviousStars.Set(m_previousLevelStars);
        level.Season.Set(m_season);
        level.TimeLeft.Set(m_timeLeft);
        level.HasAcceptedFreeStarADS.Set(m_hasAcceptedFreeStarADS);
    }

    public float GetScore() => m_levelScore;

    public int GetStarsCount() => m_levelStars;

    public int GetPreviousStarsCount() => m_previousLevelStars;

    public int GetPlace() => m_levelPlace;

    public int GetSeason() => m_season;

    public float GetTimeLeft() => m_timeLeft;

    public int GetHasAcceptedFreeStarADS() => m_hasAcceptedFreeStarADS;

    /// <summary>In memory only; the next <see cref="Serialize"/> stores it.</summary>
    public void SetHasAcceptedFreeStarADS(bool value) => m_hasAcceptedFreeStarADS = value ? 1 : 0;

    public void SetPreviousStarsCount()
    {
        if (m_levelStars >= m_previousLevelStars)
        {
            m_previousLevelStars = m_levelStars;
        }
    }

    public int GetTryCount() => Level.TryCount.Get();

    public void IncreaseTryCount() => Level.TryCount.Set(Level.TryCount.Get() + 1);
}
