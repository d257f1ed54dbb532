namespace Lanternmoor.Game;

/// <summary>The tutorials of the map, the chapter puzzles, the star-building scene and the player's name.</summary>
public sealed partial class TutorialController
{
    private const string StepFourHoTerm = "Tutorial/Tutorial_step_4_HO";

    private static List<TutorialStepData> GameStart(TutorialController c, string name)
    {
        var s = new TutorialSteps(c, name);
        return s.Top(s.Text(0)).Build();
    }

    private static List<TutorialStepData> LocationScroll(TutorialController c, string name)
    {
        var s = new TutorialSteps(c, name);
        return s.Bottom(s.Text(0), shown: c.StartCameraObservation)
            .Bottom(s.Text(1))
            .Bottom(s.Text(2), closed: c.StopCameraObservation)
            .Build();
    }

    private static List<TutorialStepData> EnterName(TutorialController c, string name)
    {
        var s = new TutorialSteps(c, name);
        c.SetOnCompleteSequence(() => c.Trigger(TutorialTriggerType.Start, GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_FIRST));
        var steps = s.Central(s.Text(0), dark: true, tap: true, tapped: s.Next, closed: c.m_eventHolder.ShowEnterNameWindow)
            .None()
            .Top(s.Text(1), arrow: 35, shown: c.m_eventHolder.OnShowChooseAvatarWindow)
            .None()
            .Central(s.Text(2), dark: true, tap: true, tapped: () => c.Trigger(TutorialTriggerType.Complete, GlobalConst.TUTORIAL_KEY_ENTERNAME))
            .Build();

        // The avatar window fills most of the screen: the face step's box stands as the column at the right edge,
        // beside the faces, clear of the window's title and its name plate.
        steps[2].BoxPlace = TutorialBoxPlace.Side;
        return steps;
    }

    private static List<TutorialStepData> EnterToSbFirst(TutorialController c, string name)
    {
        var s = new TutorialSteps(c, name);
        void Next() => c.Trigger(TutorialTriggerType.NextStep, GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_FIRST);
        return s.Top(c.Translate(StepFourHoTerm), arrow: 1, dark: true)
            .Top(s.Step(14), tap: true, tapped: Next)
            .Top(s.Step(18), arrow: 2, dark: true)
            .Bottom(s.Step(3), arrow: 6, dark: true, tap: true, tapped: Next)
            .Bottom(s.Step(15), arrow: 7, dark: true)
            .None()
            .None()
            .Build();
    }

    private static List<TutorialStepData> OutToMapFirst(TutorialController c, string name)
    {
        var s = new TutorialSteps(c, name);

        // Counted as seen as soon as it is shown.
        c.SetAsComplete(GlobalConst.TUTORIAL_KEY_OUT_TO_MAP_FIRST);
        return s.Top(s.Step(16), arrow: 1, dark: true).Build();
    }

    private static List<TutorialStepData> EnterToSbSecond(TutorialController c, string name)
    {
        var s = new TutorialSteps(c, name);
        var steps = s.Top(s.Step(20), arrow: 1, dark: true)
            .Top(s.Step(21), arrow: 2, dark: true)
            .Bottom(s.Step(22), arrow: 7, dark: true)
            .None()
            .None()
            .Build();

        // On the map the first step points at the town and lets the levels be: a press on one, or the back key,
        // puts the lesson aside unstored, and the map's next arrival brings it again.
        steps[0].LetsTapsThrough = true;
        steps[0].PutAsideBy = TutorialTriggerType.Skip;
        return steps;
    }

    /// <summary>The not-complete and half-complete puzzle demonstrations; the second completes when skipped at its last step.</summary>
    private static List<TutorialStepData> PuzzleDemonstration(TutorialController c, string name, bool completeOnSkip)
    {
        var s = new TutorialSteps(c, name);
        return s.Top(s.Text(0), arrow: 8, dark: true)
            .None()
            .Top(s.Text(1), dark: true, tap: true, tapped: s.Next)
            .Top(s.Text(2), arrow: 1, dark: true, skipped: completeOnSkip ? s.Complete : null)
            .Build();
    }

    private static List<TutorialStepData> SbAllTaskComplete(TutorialController c, string name)
    {
        var s = new TutorialSteps(c, name);
        return s.Top(s.Text(0), arrow: 2, dark: true).None().Top(s.Text(2), arrow: 9, dark: true).Build();
    }

    private static List<TutorialStepData> GoToSbScene(TutorialController c, string name)
    {
        var s = new TutorialSteps(c, name);
        var arrow = c.m_profiles.GetPuzzlesCollectedCount() < GlobalConst.TOTAL_PUZZLE_PIECES ? 32 : 1;
        var steps = s.Central(s.Text(0), arrow: arrow, dark: true).Build();

        // The hint lets the map be: a swipe or the map's arrows to another chapter end it, and so does the back key,
        // unstored as the town button's press: it points the way again at the next launch.
        steps[0].LetsTapsThrough = true;
        steps[0].PutAsideBy = TutorialTriggerType.Skip;
        return steps;
    }

    private static List<TutorialStepData> GoToPuzzleSceneFirst(TutorialController c, string name)
    {
        var s = new TutorialSteps(c, name);
        return s.Top(s.Text(0), arrow: 8, dark: true).Build();
    }

    private static List<TutorialStepData> GoToPuzzleScene(TutorialController c, string name)
    {
        var s = new TutorialSteps(c, name);
        return s.Central(s.Text(0), arrow: 8, dark: true, skip: true).Build();
    }

    private static List<TutorialStepData> CompletePuzzle(TutorialController c, string name)
    {
        var s = new TutorialSteps(c, name);
        c.SetOnCompleteSequence(() => c.Trigger(TutorialTriggerType.Start, GlobalConst.TUTORIAL_KEY_WAITFORCOMPLETEPUZZLE));
        return s.Top(s.Text(0), dark: true, tap: true, tapped: () =>
        {
            s.Complete();
            c.m_eventHolder.OnChangeCurrentPuzzlesActivity(true);
        }).Build();
    }

    private static List<TutorialStepData> GoToNextChapter(TutorialController c, string name)
    {
        var s = new TutorialSteps(c, name);
        return s.Top(s.Text(0), dark: true, tap: true, tapped: s.Next)
            .Top(s.Text(1), arrow: 31, dark: true)
            .None(number: 1)
            .Build();
    }

    private static List<TutorialStepData> WaitForCompletePuzzle(TutorialController c, string name)
    {
        var s = new TutorialSteps(c, name);
        return s.None(closed: () => c.SetAsComplete(GlobalConst.TUTORIAL_KEY_GOTOPUZZLESCENE), number: 1).Build();
    }

    private static List<TutorialStepData> ThirdLocation(TutorialController c, string name)
    {
        var s = new TutorialSteps(c, name);
        return s.Central(s.Text(0), arrow: 1, dark: true)
            .Top(s.Text(1), arrow: 2)
            .Central(s.Text(2), dark: true, tap: true, tapped: s.Complete)
            .Build();
    }

    private static List<TutorialStepData> FinalStory(TutorialController c, string name)
    {
        var s = new TutorialSteps(c, name);
        return s.Central(s.Text(0), arrow: 41, dark: true).Bottom(s.Text(1), arrow: 41).Central(s.Text(2)).Build();
    }

    private static List<TutorialStepData> FinalStorySeason2(TutorialController c, string name)
    {
        var s = new TutorialSteps(c, name);
        void Store() => c.SetAsComplete(name);
        return s.Central(s.Text(0), arrow: 41, dark: true, skip: true, skipped: Store)
            .Bottom(s.Text(1), arrow: 41)
            .Central(s.Text(2), skip: true, skipped: Store)
            .Build();
    }

    /// <summary>Opening the second, fourth and sixth locations.</summary>
    private static List<TutorialStepData> OpenLocation(TutorialController c, string name)
    {
        var s = new TutorialSteps(c, name);
        return s.Top(s.Text(0), arrow: 32, dark: true)
            .Central(s.Text(1), arrow: 36, dark: true)
            .None(shown: () => c.m_eventHolder.OnSetRaycastBlockerActivity(true))
            .Top(s.Text(3), arrow: 2, dark: true, shown: () => c.m_eventHolder.OnSetRaycastBlockerActivity(false))
            .Build();
    }

    private static List<TutorialStepData> OpenLocationFive(TutorialController c, string name)
    {
        var s = new TutorialSteps(c, name);
        return s.Top(s.Text(0), arrow: 32, dark: true)
            .None(shown: () => c.m_eventHolder.OnSetRaycastBlockerActivity(true))
            .Top(s.Text(2), arrow: 2, dark: true, shown: () => c.m_eventHolder.OnSetRaycastBlockerActivity(false))
            .Build();
    }

    /// <summary>Improving a location: the odd numbers point at the star-building button, the even ones at the map's.</summary>
    private static List<TutorialStepData> ImproveLocation(TutorialController c, string name, bool odd)
    {
        var s = new TutorialSteps(c, name);
        return s.Top(s.Text(0), arrow: odd ? 32 : 1, dark: true)
            .Central(s.Text(1), arrow: 2, dark: true, skip: true, skipped: s.Complete)
            .Build();
    }
}
