/*
 * Adapts the shared level preview to a cups event by overriding the base class's hooks. SetModel
 * keeps the cups side of the view model, CheckWindowEventDecor builds the cup controller from it
 * and swaps the stars for the cups, and InitializeCurrentScore passes the level to that
 * controller. The model has to be set before the decor is checked, and the decor before the score,
 * because the null-tolerant calls otherwise skip the cup work silently.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The preview of a cups event's endless level: cups instead of stars (every cup hidden), the difficulty of the
/// main list's level of the same number (the easy decor when the main list has none), and reopening on the
/// level it showed. It adds no tutorial steps.
/// </summary>
public class CycledLevelPreviewMediator : LevelPreviewMediatorBase
{
    private ICycledLevelPreviewViewModel? m_cycledViewModel;
    private CupLevelPreviewController? m_cupsPreviewController;
    private PartTimeEventType m_currentActiveEvent;

    public CycledLevelPreviewMediator(EventHolder eventHolder, IGameState gameState, ProfilesContainer profilesContainer, LevelDataController levelDataController, SessionDataContainer sessionData, LevelPreviewWindowRuntimeData runtimeData, UnlimBoostHub unlimBoostHub, LevelPreviewServices services)
        : base(eventHolder, gameState, profilesContainer, levelDataController, sessionData, runtimeData, unlimBoostHub, services)
    {
    }

    public PartTimeEventType CurrentActiveEvent => m_currentActiveEvent;

    public override void SetModel(IViewModel viewModel)
    {
        base.SetModel(viewModel);
        // A model without the cups interface leaves this null; the controller then gets no holder
        // and an empty list.
        m_cycledViewModel = viewModel as ICycledLevelPreviewViewModel;
    }

    /// <summary>
    /// The boosts are copied, so later changes to the selection do not alter the list handed over.
    /// </summary>
    protected override void ReopenWindow() => m_eventHolder.ShowCycledLevelPreview(m_dataModel.CurrentLevelModel!, new List<NonConsumableLevelBoostType>(m_choosedBoost), -1);

    protected override void InitializeCurrentScore() => m_cupsPreviewController?.EnableCurrentCups(m_dataModel.CurrentLevelModel, m_levelNumber);

    protected override void UpdateSpritesDifficultyColor() => ApplyDifficulty();

    protected override void CheckWindowEventDecor()
    {
        // Has to be set before SwitchWindowDecor, which reads the field instead of taking an
        // argument.
        m_currentActiveEvent = PartTimeEventType.CupsEvent;
        m_cupsPreviewController = new CupLevelPreviewController(m_cycledViewModel?.CupsImageHolder, m_cycledViewModel?.CupImages ?? Array.Empty<Lanternmoor.Engine.GameObject>());
        m_cupsPreviewController.InitializeView();
        SwitchWindowDecor();
    }

    protected override void TriggerNonConsumableBoosterWindow(NonConsumableLevelBoostType type)
    {
        base.TriggerNonConsumableBoosterWindow(type);
        // The purchase uses the original level model, while ReopenWindow passes the current one;
        // it must be set, as its number is read next.
        var level = m_dataModel.OriginalLevelModel!;
        m_eventHolder.ShowPurchaseNonConsumableBoostWindow(type, level.LevelNumber, level, new List<NonConsumableLevelBoostType>(m_choosedBoost), true);
    }

    private void SwitchWindowDecor()
    {
        // Any other event type leaves both holders as they are.
        switch (m_currentActiveEvent)
        {
            case PartTimeEventType.CupsEvent:
                m_cycledViewModel?.CupsImageHolder?.SetActive(true);
                View.StarImagesHolder?.SetActive(false);
                break;
            case PartTimeEventType.None:
                View.StarImagesHolder?.SetActive(true);
                m_cycledViewModel?.CupsImageHolder?.SetActive(false);
                break;
        }
    }
}
