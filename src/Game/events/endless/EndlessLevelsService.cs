namespace Lanternmoor.Game;

/// <summary>
/// Keeps the cups scenario ("scenario_cups", its levels numbered 0 to n − 1 by their place in the cycle) and the
/// position in it: after the last level the first comes again, while the number shown to the player keeps counting.
/// Each cups event object makes its own; it lives as long as that event. A list found empty is read again at the
/// next request, so a file that arrives later is picked up.
/// </summary>
public sealed class EndlessLevelsService : IEndlessLevelsService
{
    public const string CUPS_SCENARIO_FILE = "scenario_cups";

    private readonly EndlessLevelsModels m_modelData = new();
    private readonly FeatureConfigManager m_featureConfigManager;

    public EndlessLevelsService(FeatureConfigManager featureConfigManager)
    {
        m_featureConfigManager = featureConfigManager;
    }

    public IEndlessLevelsModels Model => m_modelData;

    public int CurrentLevelNumberVisible => m_modelData.CurrentLevelNumberVisible;

    public void LoadLastLevelIndex(int lastLevelIndex, int lastLevelNumberVisible)
    {
        m_modelData.CurrentLevelIndexValue = lastLevelIndex;
        m_modelData.CurrentLevelNumberVisible = lastLevelNumberVisible;
    }

    public int GetNextLevelVisualNumber()
    {
        LoadWhenEmpty();
        return m_modelData.CurrentLevelNumberVisible;
    }

    public LevelModel? OpenNextLevel()
    {
        LoadWhenEmpty();
        var position = GetCorrectLevelModelIndex();
        foreach (var level in m_modelData.CupsEventLevels!)
        {
            if (level.LevelNumber == position)
            {
                return level;
            }
        }

        return null;
    }

    public void Initializ() => LoadCupsEventScenario();

    public void WinLevel()
    {
        m_modelData.CurrentLevelIndexValue++;
        m_modelData.CurrentLevelNumberVisible++;
    }

    /// <summary>The position counter modulo the list's length (the counter itself for an empty list).</summary>
    public int GetCorrectLevelModelIndex()
    {
        var count = m_modelData.CupsEventLevels?.Count ?? 0;
        var index = m_modelData.CurrentLevelIndexValue;
        return count == 0 ? index : index % count;
    }

    /// <summary>
    /// Reads the list from the downloaded copy when there is one, else the shipped one; a downloaded copy that does
    /// not read is deleted by the reader, which then reads the shipped copy.
    /// </summary>
    public void LoadCupsEventScenario()
    {
        m_modelData.CupsEventLevels = new List<LevelModel>();
        var path = m_featureConfigManager.GetFileXmlPath(CUPS_SCENARIO_FILE, false);
        var levels = m_featureConfigManager.FileManager.ReadXMLCupsLevelModel(path);
        m_modelData.CupsEventLevels = levels;
        if (levels.Count == 0)
        {
            Log.Warning("[Cups] The cups scenario has no levels: " + path);
        }
    }

    private void LoadWhenEmpty()
    {
        if (m_modelData.CupsEventLevels is not { Count: > 0 })
        {
            LoadCupsEventScenario();
        }
    }
}
