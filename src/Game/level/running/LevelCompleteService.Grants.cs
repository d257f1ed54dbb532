namespace Lanternmoor.Game;

/// <summary>The debug console's ends of a level.</summary>
public partial class LevelCompleteService
{
    /// <summary>Debug console: the next tick loses the level when the value is 0 or less.</summary>
    public void SetLoseTime(float value) => m_levelDataModel.CurrentTime = value;

    /// <summary>Debug console: wins the level with the given score (1500 below 1), without time score.</summary>
    public void CompleteFromConsoleLevel(int score)
    {
        if (m_isResultDecided)
        {
            return;
        }

        var model = m_levelDataModel;
        StopLevel();
        model.BaseScore = score < 1 ? 1500 : score;
        if (HasCycledLevelsActive())
        {
            CompleteCycledLevel(true);
            m_outcome.ShowResult();
            return;
        }

        m_isResultDecided = true;
        model.ComboScore = 0;
        var levelData = CalculateResult(cycled: false, withTimeScore: false, levelsWithOwnCrystalsSkipCombo: false);
        m_store.Keep(levelData);
        model.LevelData = levelData;
        var record = m_store.RecordOf(model.LevelNumber);
        levelData.PrevStarCount = record.GetStarsCount();
        m_store.SaveLevelResults(levelData, record);
        m_outcome.Won(levelData);
        m_eventHolder.OnLevelComplete(levelData, true);
        m_outcome.ShowResult();
        m_eventHolder.OnCheckAutoCompleteTutorial();
    }
}
