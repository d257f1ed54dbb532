namespace Lanternmoor.Game;

/// <summary>The regular preview of a map level: stars on the level, reopening on the asked level, and the tutorial steps of the play and booster buttons.</summary>
public class LevelPreviewMediator : LevelPreviewMediatorBase
{
    private IRegularLevelPreviewViewModel? m_regularViewModel;

    public LevelPreviewMediator(EventHolder eventHolder, IGameState gameState, ProfilesContainer profilesContainer, LevelDataController levelDataController, SessionDataContainer sessionData, LevelPreviewWindowRuntimeData runtimeData, UnlimBoostHub unlimBoostHub, LevelPreviewServices services)
        : base(eventHolder, gameState, profilesContainer, levelDataController, sessionData, runtimeData, unlimBoostHub, services)
    {
    }

    public override void SetModel(IViewModel viewModel)
    {
        base.SetModel(viewModel);
        m_regularViewModel = viewModel as IRegularLevelPreviewViewModel;
    }

    public override void OnOkButtonClick()
    {
        base.OnOkButtonClick();
        m_eventHolder.TutorialTriggered(TutorialTriggerType.NextStep, GlobalConst.TUTORIAL_KEY_FIRSTLEVEL, 0);
        StepBoosterTutorials(TutorialTriggerType.Complete);
    }

    /// <summary>During a tutorial a tapped booster that is not locked is chosen, whatever the tap itself did.</summary>
    public override void OnChooseBoostClick(NonConsumableLevelBoostType type)
    {
        base.OnChooseBoostClick(type);
        if (IsBoosterOpened(type) || !Tutorial.IsActive)
        {
            return;
        }

        StepBoosterTutorials(TutorialTriggerType.NextStep);
        SelectBoost(type);
    }

    protected override void ReopenWindow() => m_eventHolder.ShowLevelPreview(m_dataModel.OriginalLevelModel!, new List<NonConsumableLevelBoostType>(m_choosedBoost), -1);

    protected override void InitializeCurrentScore() => InitializeStars();

    protected override void UpdateSpritesDifficultyColor() => ApplyDifficulty();

    protected override void CheckWindowEventDecor() => View.StarImagesHolder?.SetActive(true);

    protected override void TriggerNonConsumableBoosterWindow(NonConsumableLevelBoostType type)
    {
        base.TriggerNonConsumableBoosterWindow(type);
        var level = m_dataModel.OriginalLevelModel!;
        m_eventHolder.ShowPurchaseNonConsumableBoostWindow(type, level.LevelNumber, level, new List<NonConsumableLevelBoostType>(m_choosedBoost), false);
    }

    /// <summary>The booster tutorials move on a step, in this order; the double-score one takes <paramref name="doubleScore"/> (the play button completes it).</summary>
    private void StepBoosterTutorials(TutorialTriggerType doubleScore)
    {
        m_eventHolder.TutorialTriggered(TutorialTriggerType.NextStep, GlobalConst.TUTORIAL_KEY_MAXCOMBO, 0);
        m_eventHolder.TutorialTriggered(TutorialTriggerType.NextStep, GlobalConst.TUTORIAL_KEY_TRIPPLEWILD, 0);
        m_eventHolder.TutorialTriggered(doubleScore, GlobalConst.TUTORIAL_KEY_DOUBLESCORE, 0);
        m_eventHolder.TutorialTriggered(TutorialTriggerType.NextStep, GlobalConst.TUTORIAL_KEY_ADDTIME, 0);
        m_eventHolder.TutorialTriggered(TutorialTriggerType.NextStep, GlobalConst.TUTORIAL_KEY_MAGNET, 0);
    }
}
