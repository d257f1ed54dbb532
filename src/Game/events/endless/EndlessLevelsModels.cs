namespace Lanternmoor.Game;

/// <summary>
/// The cups scenario and the place in it. The position counter grows without bound and is reduced modulo the
/// list's length when a level is picked; the visible number is what the player sees for the next level.
/// </summary>
public sealed class EndlessLevelsModels : IEndlessLevelsModels
{
    private List<LevelModel>? m_cupsEventLevels;
    private int m_currentLevelIndexValue;

    public List<LevelModel>? CupsEventLevels
    {
        get => m_cupsEventLevels;
        set => m_cupsEventLevels = value;
    }

    public int CurrentLevelIndexValue
    {
        get => m_currentLevelIndexValue;
        set => m_currentLevelIndexValue = value;
    }

    public int CurrentLevelNumberVisible { get; set; }
}
