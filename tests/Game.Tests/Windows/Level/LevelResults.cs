using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.Windows.Level;

/// <summary>Level results as the completion service hands them to the result windows, and their showing.</summary>
internal static class LevelResults
{
    /// <summary>A result of <paramref name="level"/> scored out of 1000, with the stars that score earns (one stored before).</summary>
    public static LevelData Scored(int level, float score, int crystals = 0, int extraCrystals = 0) =>
        new()
        {
            LevelNumber = level,
            Score = score,
            BaseScore = score,
            TotalScore = 1000f,
            CristalFound = crystals,
            ExtraCristalFoud = extraCrystals,
            StarCount = LevelCompleteWindowBaseMediator.StarsFor(score, 1000f, new GlobalConst()),
            PrevStarCount = 1,
        };

    /// <summary>Asks for the result window of <paramref name="result"/> as the flights do, with the bots' places worked out first.</summary>
    public static void Show(ApplicationRun run, LevelData result)
    {
        var model = run.App.DataBaseHolder.m_levelDataController.GetLevelModel(result.LevelNumber)!;
        run.App.DataBaseHolder.m_botManager?.CalculateLevelCompleteData(result);
        run.Bus.OnShowLevelCompleteWindow(result, model);
        run.Host.StepFrame();
    }
}
