using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.Windows.Level;

/// <summary>Level results as the completion service hands them to the result windows, and their showing.</summary>
internal static class LevelResults
{
    /// <summary>A result of <paramref name="level"/> scored out of 1000, with the stars that score earns (one stored before).</summary>
    public static LevelData Result(float score, float baseScore = 0f, float combo = 0f, float time = 0f, int crystals = 0, int extraCrystals = 0, bool isDouble = false, int level = 3) =>
        new()
        {
            LevelNumber = level,
            Score = score,
            BaseScore = baseScore,
            ComboScore = combo,
            TimeScore = time,
            TotalScore = 1000f,
            CristalFound = crystals,
            ExtraCristalFoud = extraCrystals,
            IsDouble = isDouble,
            StarCount = LevelCompleteWindowBaseMediator.StarsFor(score, 1000f),
            PrevStarCount = 1,
        };

    /// <summary>As <see cref="Result"/>, the whole score earned by the sets themselves.</summary>
    public static LevelData Scored(int level, float score, int crystals = 0, int extraCrystals = 0) =>
        Result(score, baseScore: score, crystals: crystals, extraCrystals: extraCrystals, level: level);

    /// <summary>Asks for the result window of <paramref name="result"/> as the flights do, with the bots' places worked out first.</summary>
    public static void Show(ApplicationRun run, LevelData result)
    {
        var model = run.App.DataBaseHolder.m_levelDataController.GetLevelModel(result.LevelNumber)!;
        run.App.DataBaseHolder.m_botManager?.CalculateLevelCompleteData(result);
        run.Bus.OnShowLevelCompleteWindow(result, model);
        run.Host.StepFrame();
    }
}
