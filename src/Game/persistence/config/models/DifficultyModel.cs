namespace Lanternmoor.Game;

/// <summary>
/// The easing steps of one range of level numbers (0-based, both ends included), one list per consumer:
/// the builders' pictures and decoys, the level timer, the card-spot kind and the memories kind.
/// </summary>
public class DifficultyModel
{
    public int LevelMin { get; set; }

    public int LevelMax { get; set; } = int.MaxValue;

    public List<DifficultySettingsModel> ToolsRemovingSettings { get; set; } = new();

    public List<DifficultySettingsModel> TimeFreezingSettings { get; set; } = new();

    public List<DifficultySettingsModel> CardspotSettings { get; set; } = new();

    public List<DifficultySettingsModel> MemoriesSettings { get; set; } = new();

    /// <summary>
    /// The step with the greatest lose count at most <paramref name="loseCount"/>; of equal counts the first in file
    /// order. The comparison is strict from 0, so a step of lose count 0 is never chosen: a player who has not
    /// lost yet plays the level unchanged. A fresh default step when none qualifies.
    /// </summary>
    public static DifficultySettingsModel GetSettingByLoseCount(List<DifficultySettingsModel>? models, int loseCount)
    {
        DifficultySettingsModel? best = null;
        var bestCount = 0;
        if (models is not null)
        {
            foreach (var model in models)
            {
                if (model.m_loseCount <= loseCount && model.m_loseCount > bestCount)
                {
                    best = model;
                    bestCount = model.m_loseCount;
                }
            }
        }

        return best ?? new DifficultySettingsModel();
    }

    /// <summary>The last step in file order whose lose count is at most <paramref name="loseCount"/> (0 qualifies); a fresh default step when none does.</summary>
    public static DifficultySettingsModel GetTimeSettingByLoseCount(List<DifficultySettingsModel>? models, int loseCount)
    {
        DifficultySettingsModel? last = null;
        if (models is not null)
        {
            foreach (var model in models)
            {
                if (model.m_loseCount <= loseCount)
                {
                    last = model;
                }
            }
        }

        return last ?? new DifficultySettingsModel();
    }

    public bool Contains(int levelNumber) => LevelMin <= levelNumber && levelNumber <= LevelMax;
}
