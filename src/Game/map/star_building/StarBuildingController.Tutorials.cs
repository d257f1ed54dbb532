namespace Lanternmoor.Game;

/// <summary>
/// Where the star-building scene starts its guided tutorials: <see cref="ShowTutorial"/> after the loading screen,
/// a location change, a purchase and when the puzzle or tasks window closes, and
/// <see cref="CompleteSBTutorialIfNeeded"/> in every purchase's bookkeeping. The first rule that applies decides.
/// </summary>
public sealed partial class StarBuildingController
{
    public void ShowTutorial()
    {
        if (m_services is not { } s || s.IsWindowOpen(typeof(MainTasksWindow)))
        {
            return;
        }

        m_tutorialTriggered = false;
        var levels = s.LevelCountComplete();
        var step17 = State.HasKey(StepKey(17));
        if (Done(GlobalConst.TUTORIAL_KEY_OUT_TO_MAP_FIRST) == 0 && Done(GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_FIRST) != 0 && levels <= 1)
        {
            Bus.OnInGamePanelElementsInstantMove(0);
            Start(GlobalConst.TUTORIAL_KEY_OUT_TO_MAP_FIRST, 0);
        }
        else if (levels == 2 && Done(GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_SECOND) == 0)
        {
            Start(GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_SECOND, 1);
        }
        else if (step17 && !State.HasKey(StepKey(23)))
        {
            m_tutorialTriggered = true;
            Bus.OnShowTutorial(new TutorialData
            {
                Text = this.Term(string.Format(CultureInfo.InvariantCulture, "Tutorial/Tutorial_step_{0}", 23)),
                Step = 23,
                Z = 200f,
                IsArrow = true,
            });
        }
        else if (s.Profiles.GetPuzzlesCollectedCount(s.CurrentPuzzleIndex()) <= 10 && levels == 12 && Done(GlobalConst.TUTORIAL_KEY_SBALLTASKCOMPLETE) == 0 && CanPayATask())
        {
            Start(GlobalConst.TUTORIAL_KEY_SBALLTASKCOMPLETE, 0);
        }
        else if (step17 && Done(GlobalConst.TUTORIAL_KEY_LOCATIONSCROLL) == 0)
        {
            if (!s.IsWindowOpen(typeof(PuzzleWindow)))
            {
                Start(GlobalConst.TUTORIAL_KEY_LOCATIONSCROLL, 0);
            }
        }
        else if (!s.IsTutorialActive)
        {
            StartImprovementTutorial();
        }
    }

    public void CompleteSBTutorialIfNeeded()
    {
        if (m_services is not { IsTutorialActive: true } s)
        {
            return;
        }

        var name = s.CurrentTutorialName;
        if (name == GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_FIRST)
        {
            Bus.TutorialTriggered(TutorialTriggerType.Complete, name, 0);
        }
        else if (name == GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_SECOND)
        {
            State.SetState(StepKey(22), 1);
            Bus.TutorialTriggered(TutorialTriggerType.Complete, name, 0);
        }

        Bus.OnCloseStepTutorial();
    }

    private void StartImprovementTutorial()
    {
        (int Location, string Open, string Improve)[] rows =
        [
            (0, GlobalConst.TUTORIAL_KEY_OPEN_SB_2, GlobalConst.TUTORIAL_KEY_IMPROVE_SB_1),
            (2, GlobalConst.TUTORIAL_KEY_OPEN_SB_4, GlobalConst.TUTORIAL_KEY_IMPROVE_SB_3),
            (4, GlobalConst.TUTORIAL_KEY_OPEN_SB_6, GlobalConst.TUTORIAL_KEY_IMPROVE_SB_5),
        ];
        foreach (var (location, open, improve) in rows)
        {
            if (m_openedLocation == location && State.HasKey(open) && !State.HasKey(improve))
            {
                Bus.TutorialTriggered(TutorialTriggerType.Start, improve, 1);
                return;
            }
        }
    }

    /// <summary>
    /// The lesson that sends the player to the tasks waits for a visit with the stars for one of them: a player
    /// who cannot pay any is not held in front of the tasks.
    /// </summary>
    private bool CanPayATask()
    {
        var stars = Levels.GetStarCount();
        foreach (var task in GetMenuData())
        {
            if (task.UpgradePrice <= stars)
            {
                return true;
            }
        }

        return false;
    }

    private int Done(string name) => State.GetStateIntValue(name, 0);

    private string StepKey(int step) => GlobalConst.TUTORIAL_STEP_NUMBER + step.ToString(CultureInfo.InvariantCulture);

    private void Start(string name, int index)
    {
        m_tutorialTriggered = true;
        Bus.TutorialTriggered(TutorialTriggerType.Start, name, index);
    }
}
