namespace Lanternmoor.Game;

/// <summary>How much the computer opponent of the levels in one range (0-based, both ends included) eases off as the player keeps losing.</summary>
public class BotSettingsModel
{
    public float m_speedDegradation;
    public float m_waitingDegradation;
    public int m_easySteps;
    public int m_hardSteps;
    public int m_minimalLosesEasy;
    public int m_minimalLosesHard;
    public int m_maxIterationsEasy;
    public int m_maxIterationsHard;
    public int m_levelMin;
    public int m_levelMax = int.MaxValue;

    /// <summary>Speed taken from the bot per unit of step weight.</summary>
    public float SpeedDegradation
    {
        get => m_speedDegradation;
        set => m_speedDegradation = value;
    }

    /// <summary>Seconds added to the bot's pause per unit of step weight.</summary>
    public float WaitingDegradation
    {
        get => m_waitingDegradation;
        set => m_waitingDegradation = value;
    }

    public int EasySteps
    {
        get => m_easySteps;
        set => m_easySteps = value;
    }

    public int HardySteps
    {
        get => m_hardSteps;
        set => m_hardSteps = value;
    }

    public int MinimalLosesEasy
    {
        get => m_minimalLosesEasy;
        set => m_minimalLosesEasy = value;
    }

    public int MinimalLosesHard
    {
        get => m_minimalLosesHard;
        set => m_minimalLosesHard = value;
    }

    public int MaxIterationsEasy
    {
        get => m_maxIterationsEasy;
        set => m_maxIterationsEasy = value;
    }

    public int MaxIterationsHard
    {
        get => m_maxIterationsHard;
        set => m_maxIterationsHard = value;
    }

    public int LevelMin
    {
        get => m_levelMin;
        set => m_levelMin = value;
    }

    public int LevelMax
    {
        get => m_levelMax;
        set => m_levelMax = value;
    }

    public bool Contains(int levelNumber) => m_levelMin <= levelNumber && levelNumber <= m_levelMax;
}
