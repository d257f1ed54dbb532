namespace Lanternmoor.Game;

/// <summary>
/// What the HUD states of the map, the chapter puzzle and the star-building scene share: the common menu, the
/// panel's tutorial, the state machine that switches between them, and the HUD's services.
/// </summary>
public abstract class ChapterScreenPanelState : InGamePanelState
{
    protected readonly CommonMenuViewModel m_commonMenuViewModel;
    protected readonly GamePanelTutorialController m_tutorialController;
    protected readonly InGamePanelStateMachine m_inGamePanelStateMachine;
    protected readonly HudContext m_context;

    protected ChapterScreenPanelState(CommonMenuViewModel commonMenuViewModel, GamePanelTutorialController tutorialController, InGamePanelStateMachine machine, HudContext context)
    {
        m_commonMenuViewModel = commonMenuViewModel;
        m_tutorialController = tutorialController;
        m_inGamePanelStateMachine = machine;
        m_context = context;
    }


    protected EventHolder Events => m_context.Events;

    /// <summary>
    /// The puzzle button shows once the tutorial's step 17 is done, except on the chapters whose puzzle closes a
    /// season (the 12th, 24th and 36th).
    /// </summary>
    protected bool ShowsPuzzleButton() =>
        m_context.GetInt(GlobalConst.TUTORIAL_STEP_NUMBER + "17", 0) == 1 && m_context.CurrentPuzzleIndex() is not (11 or 23 or 35);
}
