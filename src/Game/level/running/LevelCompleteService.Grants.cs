namespace Lanternmoor.Game;

/// <summary>What the level-complete windows grant after the result (the advertised extra star, the multiplied crystals) and the debug console's ends of a level.</summary>
public partial class LevelCompleteService
{
    /// <summary>
    /// The extra star of the rewarded advertisement after a level. It is granted once per result, however
    /// often the advertisement reports its reward; the callback runs every time.
    /// </summary>
    public void OnAddStarADS(Action? callback)
    {
        var levelData = m_levelData;
        if (IsStarAdsEnabled && levelData is not null && !m_isExtraStarApplied && levelData.StarCount != 3)
        {
            m_isExtraStarApplied = true;
            levelData.StarCount++;
            GameState.Batch(() =>
            {
                m_levelDataController.SetStarCount(m_levelDataController.GetStarCount() + 1);
                var record = new LevelCompleteData(levelData.LevelNumber + 1, GameState);
                record.SetHasAcceptedFreeStarADS(true);
                SetLevelCompleteData(levelData, record);
            });
        }

        callback?.Invoke();
    }

    /// <summary>The player skipped the extra-star offer; it is not made again for this level.</summary>
    public void MarkExtraStarWatched()
    {
        var levelData = m_levelData;
        if (!IsStarAdsEnabled || levelData is null)
        {
            return;
        }

        var record = new LevelCompleteData(levelData.LevelNumber + 1, GameState);
        record.SetHasAcceptedFreeStarADS(true);
        SetLevelCompleteData(levelData, record);
    }

    /// <summary>
    /// The doubled-crystal advertisement of the level-complete window. The profile receives the difference to
    /// the multiplied total once per result, however often the advertisement reports its reward.
    /// </summary>
    public void MultiplyCrystalRewardOnLevel(float multiplier)
    {
        var levelData = m_levelData;
        if (levelData is null || m_isCrystalRewardMultiplied)
        {
            return;
        }

        var oldTotal = levelData.CristalFound + levelData.ExtraCristalFoud;

        // The multiplier arrives as a float (1.15f is a shade under 1.15): round up only what is more than noise.
        var newTotal = (int)Math.Ceiling((oldTotal * (double)multiplier) - 1e-4);
        if (newTotal <= oldTotal)
        {
            return;
        }

        m_isCrystalRewardMultiplied = true;
        levelData.ExtraCristalFoud = newTotal - levelData.CristalFound;
        GameState.Batch(() => m_eventHolder.OnSaveProfileLevelResult(newTotal - oldTotal, 0, 0f));
    }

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
            if (m_session.TakeResultWindow())
            {
                m_eventHolder.OnShowCycledLevelCompleteWindow(m_levelData!, CurrentModel());
            }

            return;
        }

        m_isResultDecided = true;
        model.ComboScore = 0;
        var levelData = CalculateResult(cycled: false, withTimeScore: false, levelsWithOwnCrystalsSkipCombo: false);
        m_levelData = levelData;
        var record = new LevelCompleteData(model.LevelNumber + 1, GameState);
        levelData.PrevStarCount = record.GetStarsCount();
        SaveLevelResults(levelData, record);
        m_session.Finish(new LevelResult(LevelResultType.Win, levelData));
        m_eventHolder.OnLevelComplete(levelData, true);
        if (m_session.TakeResultWindow())
        {
            m_eventHolder.OnShowLevelCompleteWindow(levelData, CurrentModel());
        }

        m_eventHolder.OnCheckAutoCompleteTutorial();
    }
}
