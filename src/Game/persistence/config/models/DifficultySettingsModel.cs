namespace Lanternmoor.Game;

/// <summary>One easing step of a level range: from how many losses it applies and what it eases.</summary>
public class DifficultySettingsModel
{
    public int m_loseCount;
    public int m_difficulty = 4;
    public float m_multiplier = 1f;
    public int m_fakesToRemove;
    public int m_maxRadius = 4;

    public int LoseCount
    {
        get => m_loseCount;
        set => m_loseCount = value;
    }

    /// <summary>Picture difficulty handed to the level resources.</summary>
    public int Difficulty
    {
        get => m_difficulty;
        set => m_difficulty = value;
    }

    /// <summary>Speed factor of the level timer.</summary>
    public float Multiplier
    {
        get => m_multiplier;
        set => m_multiplier = value;
    }

    public int FakesToRemove
    {
        get => m_fakesToRemove;
        set => m_fakesToRemove = value;
    }

    /// <summary>Spread of the memory cards.</summary>
    public int MaxRadius
    {
        get => m_maxRadius;
        set => m_maxRadius = value;
    }
}
