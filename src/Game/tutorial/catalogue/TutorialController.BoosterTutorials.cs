namespace Lanternmoor.Game;

/// <summary>The tutorials of the level preview's boosters, the level-complete window, the wheel and the tarot offer.</summary>
public sealed partial class TutorialController
{
    private static List<TutorialStepData> TrippleWild(TutorialController c, string name)
    {
        var s = new TutorialSteps(c, name);
        return s.Top(s.Text(0), arrow: 26, dark: true, shown: () => c.GrantTutorialBooster(NonConsumableLevelBoostType.TrippleWildcard))
            .Top(s.Text(1), arrow: c.AdsArrow(), dark: true)
            .None()
            .Top(s.Text(2), arrow: 38, dark: true)
            .Top(s.Text(3))
            .Build();
    }

    private static List<TutorialStepData> DoubleScore(TutorialController c, string name)
    {
        var s = new TutorialSteps(c, name);

        // Granted while the list is built, so at every start and resume; the grant itself does not repeat.
        c.GrantTutorialBooster(NonConsumableLevelBoostType.DoubleScore);
        return s.Top(s.Text(0), arrow: 25, dark: true).Top(s.Text(1), arrow: c.AdsArrow(), dark: true).Build();
    }

    private static List<TutorialStepData> AddTime(TutorialController c, string name)
    {
        var s = new TutorialSteps(c, name);
        return s.Top(s.Text(0), arrow: 24, dark: true, shown: () => c.GrantTutorialBooster(NonConsumableLevelBoostType.AddTime))
            .Top(s.Text(1), arrow: c.AdsArrow(), dark: true)
            .None()
            .Bottom(s.Text(2), dark: true, tap: true, tapped: () => c.Trigger(TutorialTriggerType.Complete, GlobalConst.TUTORIAL_KEY_ADDTIME))
            .Build();
    }

    private static List<TutorialStepData> Magnet(TutorialController c, string name)
    {
        var s = new TutorialSteps(c, name);
        return s.Top(s.Text(0), arrow: 49, dark: true, shown: () => c.GrantTutorialBooster(NonConsumableLevelBoostType.Magnet))
            .Top(s.Text(1), arrow: c.AdsArrow(), dark: true)
            .None()
            .Top(s.Text(2), dark: true, tap: true, tapped: () => c.Trigger(TutorialTriggerType.Complete, GlobalConst.TUTORIAL_KEY_MAGNET))
            .Build();
    }

    private static List<TutorialStepData> FreeBoostAds(TutorialController c, string name)
    {
        var s = new TutorialSteps(c, name);
        var steps = s.Top(s.Text(0), arrow: 48, dark: true).Build();
        steps[0].IsOnAdvert = true;
        return steps;
    }

    private static List<TutorialStepData> LevelCompleteTutorial(TutorialController c, string name)
    {
        var s = new TutorialSteps(c, name);
        var steps = s.Top(s.Text(0), dark: true, tap: true, tapped: () =>
        {
            c.m_eventHolder.OnLevelCompleteTutorialComplete();
            s.Complete();
        }).Build();

        // Small and slim over the window's title: the level's name under the title, the stars it speaks of, the
        // crystals and the "New best!" every first win pops stay in view, and so does its tap label, in its band.
        steps[0].BoxPlace = TutorialBoxPlace.OverWindowTitle;
        return steps;
    }

    /// <summary>The plain wheel, or the wheel with advertisements when the feature configuration has it.</summary>
    private static List<TutorialStepData> WheelOfFortune(TutorialController c, string name)
    {
        var s = new TutorialSteps(c, name);
        if (c.m_featureConfig.Config.IsEnableWhealOfFortune)
        {
            var withAds = s.Top(s.Text(4), arrow: 46, dark: true).Bottom(s.Text(1), arrow: 45).None().Bottom(s.Text(5), arrow: 47).Build();
            withAds[^1].IsOnAdvert = true;
            return withAds;
        }

        return s.Top(s.Text(0), arrow: 46, dark: true)
            .Bottom(s.Text(1), arrow: 45)
            .None()
            .Top(s.Text(3), dark: true, tap: true, tapped: () =>
            {
                s.Complete();
                c.SetAsComplete(GlobalConst.TUTORIAL_KEY_WOF);
                c.m_eventHolder.ShowPersonalOfferIfNeeded(null!);
            })
            .Build();
    }

    private static List<TutorialStepData> DailyTarot(TutorialController c, string name)
    {
        var s = new TutorialSteps(c, name);
        var steps = s.Top(s.Text(0), arrow: 53, dark: true).Build();

        // Small against the top edge, the box leaves the cards in view, the one just drawn among them.
        steps[0].BoxPlace = TutorialBoxPlace.TopEdge;
        return steps;
    }
}
