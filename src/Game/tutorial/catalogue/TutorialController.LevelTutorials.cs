namespace Lanternmoor.Game;

/// <summary>The tutorials shown inside levels: the first level, the heaps, the in-level boosters and the level kinds.</summary>
public sealed partial class TutorialController
{
    private static List<TutorialStepData> HeapLevel(TutorialController c, string name)
    {
        var s = new TutorialSteps(c, name);
        return s.None().Bottom(s.Text(1)).Bottom(s.Text(2)).Bottom(s.Text(3)).Build();
    }

    private static List<TutorialStepData> DoubleHeapLevel(TutorialController c, string name)
    {
        var s = new TutorialSteps(c, name);
        return s.None().Bottom(s.Text(1)).Top(s.Text(2)).Bottom(s.Text(3)).Build();
    }

    private static List<TutorialStepData> FirstLevel(TutorialController c, string name)
    {
        var s = new TutorialSteps(c, name);
        return s.None()
            .Top(s.Text(0, "A"), arrow: 27, closed: c.GrantFirstHint)
            .None()
            .Bottom(s.Text(1))
            .Bottom(s.Text(2), arrow: 21, dark: true)
            .Bottom(s.Text(3), closed: () => c.SetAsComplete(GlobalConst.TUTORIAL_KEY_GAMESTART))
            .Build();
    }

    private static List<TutorialStepData> TimeFreeze(TutorialController c, string name)
    {
        var s = new TutorialSteps(c, name);
        return s.None(shown: () => c.GrantFirstLevelBooster(ConsumableLevelBoostType.FreezeTime))
            .Top(s.Text(1), arrow: 22, dark: true)
            .Top(s.Text(2), dark: true, tap: true, tapped: () =>
            {
                c.Trigger(TutorialTriggerType.Complete, GlobalConst.TUTORIAL_KEY_TIMEFREEZE);
                c.m_eventHolder.OnFreezeTimeTutorialFinish();
            })
            .Build();
    }

    private static List<TutorialStepData> LineHint(TutorialController c, string name)
    {
        var s = new TutorialSteps(c, name);
        return s.None(shown: () => c.GrantFirstLevelBooster(ConsumableLevelBoostType.LineHint))
            .Central(s.Text(1), arrow: 23, dark: true)
            .Bottom(s.Text(2))
            .Bottom(s.Text(3))
            .Bottom(s.Text(4))
            .Build();
    }

    private static List<TutorialStepData> TransformationLevel(TutorialController c, string name)
    {
        var s = new TutorialSteps(c, name);
        var steps = s.Top(s.Text(0), tap: true, tapped: s.Next).Top(s.Text(1)).Build();

        // The pictures lie all over the table and the clock and counters fill the top bar: the box stands in the
        // column at the right edge, which the lesson's level keeps free of pictures.
        steps.ForEach(step => step.BoxPlace = TutorialBoxPlace.Side);
        return steps;
    }

    private static List<TutorialStepData> LevelBot(TutorialController c, string name)
    {
        var s = new TutorialSteps(c, name);
        return s.Bottom(s.Text(0), dark: true, tap: true, tapped: s.Next)
            .Bottom(s.Text(1), dark: true, tap: true, tapped: s.Next)
            .Bottom(s.Text(2), dark: true, tap: true, tapped: s.Complete)
            .Build();
    }

    private static List<TutorialStepData> Dynamite(TutorialController c, string name)
    {
        var s = new TutorialSteps(c, name);
        return s.None().Bottom(s.Text(0)).Bottom(s.Text(1), tap: true, tapped: s.Complete).Build();
    }

    private static List<TutorialStepData> Leaves(TutorialController c, string name)
    {
        var s = new TutorialSteps(c, name);
        return s.None().Bottom(s.Text(0)).Build();
    }

    private static List<TutorialStepData> ColorLevel(TutorialController c, string name)
    {
        var s = new TutorialSteps(c, name);
        return s.None().Bottom(s.Text(0)).Build();
    }

    private static List<TutorialStepData> Staying(TutorialController c, string name)
    {
        var s = new TutorialSteps(c, name);
        return s.None().Bottom(s.Text(0)).Bottom(s.Text(1)).Build();
    }

    private static List<TutorialStepData> CardSpot(TutorialController c, string name)
    {
        var s = new TutorialSteps(c, name);
        var steps = s.None().Top(s.Text(0)).Top(s.Text(1), tap: true, tapped: s.Complete).Build();

        // The two cards fill the table from under the top bar to the booster row: the box stands small over the
        // top bar (the clocks stand while it shows), where it covers neither card nor the pair the arrows point at.
        steps[1].BoxPlace = TutorialBoxPlace.TopEdge;
        steps[2].BoxPlace = TutorialBoxPlace.TopEdge;
        return steps;
    }

    private static List<TutorialStepData> CardSpotFake(TutorialController c, string name)
    {
        var s = new TutorialSteps(c, name);
        // The pair it then points at lies in the cards' upper rows: its last text stands below them.
        return s.None().Top(s.Text(0), arrow: 51, dark: true).Bottom(s.Text(1)).Build();
    }

    private static List<TutorialStepData> Association(TutorialController c, string name)
    {
        var s = new TutorialSteps(c, name);
        var steps = s.Top(s.Text(0), arrow: 39, dark: true, tap: true, tapped: () => c.Trigger(TutorialTriggerType.NextStep, GlobalConst.TUTORIAL_KEY_ASSOCIATION))
            .Top(s.Text(1))
            .Top(s.Text(2))
            .Build();

        // The pictures lie all over the table: the box stands in the column at the right edge, which the lesson's
        // level keeps free of pictures, clear of the card the first arrow points at.
        steps.ForEach(step => step.BoxPlace = TutorialBoxPlace.Side);
        return steps;
    }

    private static List<TutorialStepData> AssociativeSerial(TutorialController c, string name)
    {
        var s = new TutorialSteps(c, name);
        return s.Top(s.Text(0), tap: true, tapped: s.Next)
            .Top(s.Text(1))
            .None()
            .Top(s.Text(2), dark: true, tap: true, tapped: s.Complete)
            .Build();
    }

    private static List<TutorialStepData> Train(TutorialController c, string name)
    {
        var s = new TutorialSteps(c, name);
        return s.None().Top(s.Text(0)).Top(s.Text(1)).Build();
    }

    private static List<TutorialStepData> InLevelAdBooster(TutorialController c, string name)
    {
        var s = new TutorialSteps(c, name);
        return s.Bottom(s.Text(0), arrow: 50, dark: true).Build();
    }
}
