namespace Lanternmoor.Game;

/// <summary>The numbered steps' set-ups: the HUD made ready for each step, then the tutorial panel with its text.</summary>
public partial class GamePanelTutorialController
{
    /// <summary>The first-generation tossing level's slow wave.</summary>
    private const int LevelTossingStep = 190;

    /// <summary>The first-generation painting level's steps: the palette, the first picture, the next brush, the second picture.</summary>
    private const int LevelPaintingFirstStep = 140;
    private const int LevelPaintingLastStep = 143;

    /// <summary>The first-generation ice level's steps: the pieces, the cannon, the block, and the last with its OK button.</summary>
    private const int LevelIceFirstStep = 145;
    private const int LevelIceLastStep = 148;

    /// <summary>The first-generation associative series' step: the two copies of the picture that does not belong.</summary>
    private const int LevelAssociativeSeriesStep = 180;

    /// <summary>The first-generation odd one out's step: the item of the pool that shares nothing with the card.</summary>
    private const int LevelOutsiderStep = 138;

    /// <summary>A numbered step on the HUD: its set-up, then the panel; steps without a row do nothing.</summary>
    public void ShowTutorialText(string text, int tutorialStep, bool needOkBtn)
    {
        switch (tutorialStep)
        {
            case 3:
                CommonControlsSetInteractable(false);
                InitTutorialPanel(3, TutorialWindowType.Bottom, text, () =>
                {
                    MarkStepDone(3);
                    Events.OnCloseStepTutorial();
                    Events.OnShowStarBuyTutorial();
                }, false, 6, true);
                break;
            case 14:
                On(MapSb, false);
                CommonControlsSetInteractable(false);
                On(m_starBuildingViewModel.m_SBLeftButton, false);
                On(m_starBuildingViewModel.m_SBRightButton, false);
                On(m_starBuildingViewModel.m_SBPuzzleButton, false);
                On(StarBuy, false);
                InitTutorialPanel(14, TutorialWindowType.Top, text, () =>
                {
                    On(MapSb, true);
                    On(m_starBuildingViewModel.m_SBRightButton, true);
                    On(m_starBuildingViewModel.m_SBPuzzleButton, true);
                    CommonControlsSetInteractable(true);
                    On(StarBuy, true);
                    MarkStepDone(14);
                    Events.OnCloseStepTutorial();
                    Events.OnShowSBTutorial();
                }, true, -1, true);
                break;
            case 15:
            case 22:
                CommonControlsSetInteractable(false);
                InitTutorialPanel(tutorialStep, TutorialWindowType.Bottom, text, null, false, 7, false);
                break;
            case 16:
                On(MapSb, false);
                CommonControlsSetInteractable(false);
                On(m_starBuildingViewModel.m_SBMapButton, true);
                On(m_starBuildingViewModel.m_SBPuzzleButton, false);
                On(m_starBuildingViewModel.m_SBRightButton, false);
                On(StarBuy, false);
                InstantMove();
                Highlight(m_starBuildingViewModel.m_SBMapButton);
                InitTutorialPanel(16, TutorialWindowType.Top, text, null, false, 1, false);
                MarkStepDone(16);
                Events.OnForceChangeSBCameraInputAvailability(false);
                break;
            case 17:
                InitTutorialPanel(17, TutorialWindowType.Top, text, () =>
                {
                    Events.OnCloseStepTutorial();
                    MarkStepDone(17);
                    Events.OnShowSBTutorial();
                }, true, -1, false, place: TutorialBoxPlace.TopEdge);
                break;
            case 20:
                if (m_context.HasKey(StepKey(20)))
                {
                    return;
                }

                HudControls.Show(MapSb, true);
                On(MapSb, true);
                InitTutorialPanel(20, TutorialWindowType.Top, text, null, false, 1, false);
                HighlightParent(MapSb);
                break;
            case 21:
                On(MapSb, false);
                CommonControlsSetInteractable(false);
                On(m_starBuildingViewModel.m_SBRightButton, false);
                On(m_starBuildingViewModel.m_SBMapButton, false);
                On(m_starBuildingViewModel.m_SBPuzzleButton, false);
                On(StarBuy, true);
                HighlightParent(StarBuy);
                InitTutorialPanel(21, TutorialWindowType.Top, text, null, false, 2, false);
                m_menuViewModel.m_tutorialPanelObject?.Transform.SetAsLastSibling();
                m_menuViewModel.m_starBuildingPanel?.Transform.SetAsLastSibling();
                break;
            case 23:
                if (m_context.CurrentScene() == SceneLoaded.StarBuilding)
                {
                    On(MapSb, false);
                    CommonControlsSetInteractable(false);
                    On(m_starBuildingViewModel.m_SBMapButton, false);
                    HudControls.Show(m_starBuildingViewModel.m_SBPuzzleButton, true);
                    On(m_starBuildingViewModel.m_SBPuzzleButton, true);
                    On(m_starBuildingViewModel.m_SBRightButton, false);
                    On(StarBuy, false);
                    InstantMove();
                    Highlight(m_starBuildingViewModel.m_SBPuzzleButton);
                }
                else
                {
                    InstantMove();
                }

                InitTutorialPanel(23, TutorialWindowType.Top, text, null, false, 9, false);
                break;
            case 24:
                On(m_mapViewModel.m_leftMapButton, false);
                On(m_mapViewModel.m_rightMapButton, false);
                On(MapSb, false);
                CommonControlsSetInteractable(false);
                InitTutorialPanel(24, TutorialWindowType.Top, text, () =>
                {
                    CommonControlsSetInteractable(true);
                    On(m_mapViewModel.m_leftMapButton, true);
                    On(m_mapViewModel.m_rightMapButton, true);
                    MarkStepDone(24);
                    Events.OnCloseStepTutorial();
                    Events.OnShowPuzzleTutorial();
                }, true, -1, true);
                break;
            case 50:
                // The pipeline's lesson: the OK button stores the step and asks the level for the next one. The
                // pipes fill the middle from the top bar to the bottom: the box stands beside them.
                InitTutorialPanel(50, TutorialWindowType.Top, text, () =>
                {
                    MarkStepDone(50);
                    Events.OnCloseStepTutorial();
                    Events.OnSetTutorialStep();
                }, false, -1, true, place: TutorialBoxPlace.Side);
                break;
            case 51:
                InitTutorialPanel(51, TutorialWindowType.Top, text, null, false, -1, false, place: TutorialBoxPlace.Side);
                break;
            case 25:
                On(MapSb, false);
                On(m_puzzleViewModel.m_puzzleStarBuildingButton, false);
                CommonControlsSetInteractable(false);
                On(m_mapViewModel.m_leftMapButton, false);
                On(m_mapViewModel.m_rightMapButton, false);
                // The first piece's place is the picture's top left: the box keeps to the top right corner.
                InitTutorialPanel(25, TutorialWindowType.Top, text, null, true, 5, false, place: TutorialBoxPlace.TopRightCorner);
                break;
            case TutorialController.BoardTextStep:
                // The text-only board step is read and tapped away: the tap stores it and closes it. Like every
                // board step its box stands beside the board, clear of the moves and goals it talks about.
                InitTutorialPanel(tutorialStep, TutorialWindowType.Top, text, () =>
                {
                    MarkStepDone(tutorialStep);
                    Events.OnCloseStepTutorial();
                }, false, -1, true, place: TutorialBoxPlace.Side);
                break;
            case var board when TutorialController.BoardSteps.Contains(board):
                // A board step lights its pieces itself and is closed by the move it shows; the box only talks,
                // beside the board (the top bar holds the moves and the goals).
                InitTutorialPanel(tutorialStep, TutorialWindowType.Top, text, null, true, -1, false, place: TutorialBoxPlace.Side);
                break;
            case LevelOutsiderStep:
            case LevelTossingStep:
                // The first-generation level points at its own pictures; the box only talks, over a field left bright.
                InitTutorialPanel(tutorialStep, TutorialWindowType.Top, text, null, true, -1, false, place: TutorialBoxPlace.TopEdge);
                break;
            case LevelAssociativeSeriesStep:
            case >= LevelPaintingFirstStep and <= LevelPaintingLastStep:
                // The painting's and the series' clocks run through their lessons: the box stands beside the top
                // bar's clock and counter, in the column the lesson's level keeps free of pictures.
                InitTutorialPanel(tutorialStep, TutorialWindowType.Top, text, null, true, -1, false, place: TutorialBoxPlace.Side);
                break;
            case >= LevelIceFirstStep and <= LevelIceLastStep:
                // The ice level points its arrows at the pieces, the cannon and the block; the last step's OK closes it.
                InitTutorialPanel(tutorialStep, TutorialWindowType.Top, text, needOkBtn ? Events.OnCloseStepTutorial : null, true, -1, needOkBtn, place: TutorialBoxPlace.TopEdge);
                break;
            case 26:
                On(MapSb, false);
                CommonControlsSetInteractable(false);
                On(m_mapViewModel.m_leftMapButton, true);
                InitTutorialPanel(26, TutorialWindowType.Top, text, null, false, 31, false);
                InstantMove();
                Highlight(m_mapViewModel.m_leftMapButton);
                break;
        }
    }
}
