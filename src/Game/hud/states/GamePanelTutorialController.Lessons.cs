/*
 * Dresses the HUD for tutorial lessons on the map, in the level and around the star building, one
 * step at a time. A lesson method is told whether its step begins or ends, and all but the first
 * lesson also get the step's index. A beginning step usually switches shared controls off, then
 * turns the one way on back on and highlights it; an ending step hands controls back and leaves.
 * The methods keep no record of what they switched, so the end of a step relies on the arguments
 * it gets.
 */
namespace Lanternmoor.Game;

/// <summary>What each named lesson switches, shows and lifts on the HUD, step by step.</summary>
public partial class GamePanelTutorialController
{
    /// <summary>
    /// The lesson has no step index: its start writes the energy as current over maximum (3 of 5
    /// reads "3/5") and locks the map, and its end gives the controls and the map panel back.
    /// </summary>
    private void GameStart(bool isActive)
    {
        if (!isActive)
        {
            CommonControlsSetInteractable(true);
            Events.IngamePanelElementsMove(true);
            HudControls.Show(m_menuViewModel.m_mapPanel, true);
            return;
        }

        var (current, max) = m_context.Energy();
        HudControls.SetText(m_menuViewModel.m_energyCount, string.Format(CultureInfo.InvariantCulture, "{0}/{1}", current, max));
        LockMap();
    }

    // A lesson over the map: the common controls stop answering, and the map's panel and arrows go.
    private void LockMap()
    {
        CommonControlsSetInteractable(false);
        HudControls.Show(m_menuViewModel.m_mapPanel, false);
        HudControls.Show(m_mapViewModel.m_leftMapButton, false);
        HudControls.Show(m_mapViewModel.m_rightMapButton, false);
    }

    /// <summary>
    /// Steps 0 and 4 switch the common controls, every other step the level controls. The end picks
    /// what to restore by index, so it must get the index the step began with: step 4 ended as step
    /// 2 would leave both hint buttons off.
    /// </summary>
    private void FirstLevel(int index, bool isActive)
    {
        if (!isActive)
        {
            On(MapSb, true);
            if (index == 0 || index == 4)
            {
                CommonControlsSetInteractable(true);
                if (index == 0)
                {
                    HudControls.Show(m_menuViewModel.m_mapPanel, true);
                }
                else
                {
                    // Step 4 switched these two off by themselves, so they are given back by
                    // themselves too.
                    On(m_levelViewModel.m_lineHintButton, true);
                    On(m_levelViewModel.m_timeFreezeHintButton, true);
                }
            }
            else
            {
                LevelControlsSetInteractable(true);
            }

            return;
        }

        On(MapSb, false);
        if (index == 0)
        {
            HudControls.Show(m_menuViewModel.m_puzzlePanel, false);
            LockMap();
            HudControls.Show(m_menuViewModel.m_buyCrystalButton, true);
        }
        else if (index == 4)
        {
            Highlight(m_levelViewModel.m_hintObject);
            CommonControlsSetInteractable(false);
            On(m_levelViewModel.m_lineHintButton, false);
            On(m_levelViewModel.m_timeFreezeHintButton, false);
        }
        else
        {
            LevelControlsSetInteractable(false);
        }
    }

    /// <summary>
    /// The step numbers come from the caller and are tested in order: step 0, then the buying step,
    /// then the quiet steps, so an index that fits two of them takes the first. With starBuyStep 2,
    /// quietSteps 1 and 3 and lastQuietStep 3, step 0 locks the controls, the ends of steps 0 to 3
    /// leave them locked while the lesson runs, and step 4 frees them.
    /// </summary>
    private void EnterToSb(int index, bool isActive, int starBuyStep, int lastQuietStep, int[] quietSteps)
    {
        if (!isActive)
        {
            // Past the quiet steps, or put aside (the lesson no longer runs): the controls are the player's again.
            if (index > lastQuietStep || !m_isActiveTutorial)
            {
                CommonControlsSetInteractable(true);
            }

            return;
        }

        if (index == 0)
        {
            CommonControlsSetInteractable(false);
            On(MapSb, true);
            InstantMove();
            LateSbHighlight();
        }
        else if (index == starBuyStep)
        {
            // The common controls are not touched here: they stay as the earlier steps left them,
            // and only this button is switched on.
            On(StarBuy, true);
            InstantMove();
            HighlightParent(StarBuy);
        }
        else if (quietSteps.Contains(index))
        {
            CommonControlsSetInteractable(false);
        }
        else if (index > lastQuietStep)
        {
            CommonControlsSetInteractable(true);
        }
    }

    /// <summary>
    /// With everyStepQuiet each step locks the common controls; without it only steps 0 and 2 do,
    /// so steps 1 and 3 leave them usable. The end of any step unlocks them.
    /// </summary>
    private void PuzzleDemonstration(int index, bool isActive, bool everyStepQuiet)
    {
        if (!isActive)
        {
            CommonControlsSetInteractable(true);
            return;
        }

        if (everyStepQuiet || index is 0 or 2)
        {
            CommonControlsSetInteractable(false);
        }

        // The button is switched on after the lock above, so the lock cannot undo it.
        if (index == 0)
        {
            // "Let's have a look" at the chapter picture: the Puzzle button, which opens it, is the lit way on.
            On(m_mapViewModel.m_mapPuzzleButton, true);
            InstantMove();
            Highlight(m_mapViewModel.m_mapPuzzleButton);
        }
        else if (index == 2)
        {
            HighlightParent(m_puzzleViewModel.m_puzzleText);
        }
        else if (index == 3)
        {
            if (everyStepQuiet)
            {
                On(m_mapViewModel.m_rightMapButton, false);
                On(m_mapViewModel.m_leftMapButton, false);
            }

            On(m_puzzleViewModel.m_puzzleStarBuildingButton, true);
            Highlight(m_puzzleViewModel.m_puzzleStarBuildingButton);
        }
    }

    private void SbAllTaskComplete(int index, bool isActive)
    {
        // One call serves both directions: a beginning step locks, an ending one unlocks. The
        // branches below then open what their step needs.
        CommonControlsSetInteractable(!isActive);
        if (!isActive)
        {
            return;
        }

        if (index == 0)
        {
            // The tasks button is the way on; the map button stays a way out (its press asks whether to leave).
            On(StarBuy, true);
            On(m_starBuildingViewModel.m_SBMapButton, true);
            HighlightParent(StarBuy);
        }
        else if (index == 1)
        {
            // Step 1 takes back the lock set at the top, so the player moves freely during it.
            CommonControlsSetInteractable(true);
        }
        else if (index == 2)
        {
            InstantMove();
            On(m_starBuildingViewModel.m_SBPuzzleButton, true);
            // The button may be hidden as well as switched off, so it is both enabled and shown
            // before it is highlighted.
            HudControls.Show(m_starBuildingViewModel.m_SBPuzzleButton, true);
            Highlight(m_starBuildingViewModel.m_SBPuzzleButton);
        }
    }

    private void GoToNextChapter(int index, bool isActive)
    {
        var left = m_mapViewModel.m_leftMapButton;
        var right = m_mapViewModel.m_rightMapButton;
        if (!isActive)
        {
            On(MapSb, true);
            CommonControlsSetInteractable(true);
            On(left, true);
            On(right, true);
            return;
        }

        On(MapSb, false);
        HudControls.Show(m_menuViewModel.m_puzzlePanel, false);
        CommonControlsSetInteractable(false);
        On(left, false);
        On(right, false);
        // Only steps 1 and 3 point at an arrow: step 1 lights the left one and step 3 the right
        // one, while the other stays off. Any other step gives null and leaves both off.
        var shown = index == 1 ? left : index == 3 ? right : null;
        if (shown is not null)
        {
            On(shown, true);
            InstantMove();
            Highlight(shown);
        }
    }

    private void ThirdLocation(int index, bool isActive)
    {
        var sb = m_starBuildingViewModel;
        if (!isActive)
        {
            // Only step 1 switches these arrows off, but the end of any step turns them on, so no
            // index is checked.
            On(sb.m_SBRightButton, true);
            On(sb.m_SBLeftButton, true);
            CommonControlsSetInteractable(true);
            return;
        }

        CommonControlsSetInteractable(false);
        if (index == 0)
        {
            HudControls.Show(m_mapViewModel.m_mapPuzzleButton, false);
            On(MapSb, true);
            HighlightParent(MapSb);
        }
        else if (index == 1)
        {
            On(sb.m_SBRightButton, false);
            On(sb.m_SBLeftButton, false);
            On(StarBuy, true);
            HighlightParent(StarBuy);
        }
    }

    /// <summary>
    /// The caller supplies the step numbers, tested in the order 0, rightStep, delayStep, buyStep;
    /// the first match wins, and a number no step reaches leaves its branch out. A step matching
    /// none only locks the common controls.
    /// </summary>
    private void OpenLocation(string name, int index, bool isActive, int delayStep, int buyStep, int rightStep)
    {
        if (!isActive)
        {
            CommonControlsSetInteractable(true);
            // Camera touch is stopped in the right-arrow and buying steps alone, yet it is
            // restored at the end of every step, so it cannot stay off once a step has ended.
            Events.CameraTouchHandlerSetActive(true);
            return;
        }

        CommonControlsSetInteractable(false);
        if (index == 0)
        {
            HighlightParent(MapSb);
        }
        else if (index == rightStep)
        {
            Events.CameraTouchHandlerSetActive(false);
            Highlight(m_starBuildingViewModel.m_SBRightButton);
        }
        else if (index == delayStep)
        {
            AfterLocationDelay(name);
        }
        else if (index == buyStep)
        {
            Events.CameraTouchHandlerSetActive(false);
            On(StarBuy, true);
            HighlightParent(StarBuy);
        }
    }
}
