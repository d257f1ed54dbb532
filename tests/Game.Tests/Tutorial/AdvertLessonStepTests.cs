using Lanternmoor.Game.Tests.Windows.Preview;

namespace Lanternmoor.Game.Tests.Tutorial;

/// <summary>
/// Lesson steps that point at a button starting an advertisement never hold the player when no advertisement
/// comes: the box's "Not now" button, or the back key, ends the lesson, and the screen under it is the player's again.
/// </summary>
public sealed class AdvertLessonStepTests : PreviewTest
{
    public AdvertLessonStepTests()
    {
        Run.App.m_energyController!.SetEnergyCount(72);
        Run.App.m_isTutorialEnabled = true;
        Run.App.m_tutorialController!.IsTutorialEnabled = true;
    }

    private TutorialController Tutorial => Run.App.m_tutorialController!;

    /// <summary>How the player says "not now": a press on the box's button (a touch screen, a mouse alone) or the back key.</summary>
    public enum NotNow
    {
        Press,
        BackKey,
    }

    public static TheoryData<AdsFillMode, NotNow> Ways => new()
    {
        { AdsFillMode.NoFill, NotNow.Press },
        { AdsFillMode.ShowFail, NotNow.Press },
        { AdsFillMode.NoFill, NotNow.BackKey },
        { AdsFillMode.ShowFail, NotNow.BackKey },
    };

    private void Say(NotNow way)
    {
        if (way == NotNow.BackKey)
        {
            Host.PressKey(Key.Escape);
            return;
        }

        var button = Host.FindButton("NotNowButton");
        Assert.True(button is { Interactable: true }, $"no Not now button on the lesson's box; visible: {string.Join(", ", Host.VisibleButtons)}");
        Assert.Equal("Not now", button?.Label);
        Host.ClickButton("NotNowButton");
    }

    /// <summary>The booster lessons of levels where the preview offers its advertisement booster, under both ways an advertisement fails.</summary>
    public static TheoryData<NonConsumableLevelBoostType, AdsFillMode> BoosterLessons => new()
    {
        { NonConsumableLevelBoostType.AddTime, AdsFillMode.NoFill },
        { NonConsumableLevelBoostType.AddTime, AdsFillMode.ShowFail },
        { NonConsumableLevelBoostType.Magnet, AdsFillMode.NoFill },
        { NonConsumableLevelBoostType.Magnet, AdsFillMode.ShowFail },
    };

    private static string LessonOf(NonConsumableLevelBoostType type) =>
        type == NonConsumableLevelBoostType.AddTime ? GlobalConst.TUTORIAL_KEY_ADDTIME : GlobalConst.TUTORIAL_KEY_MAGNET;

    /// <summary>
    /// A booster lesson's second step stands on Play, which starts the level and no advertisement, even when the
    /// preview offers its advertisement booster: it shows no "Not now", the back key leaves it be, and Play goes on.
    /// </summary>
    [Theory]
    [MemberData(nameof(BoosterLessons))]
    public void A_booster_lessons_step_on_Play_has_no_not_now_and_Play_starts_the_level(NonConsumableLevelBoostType type, AdsFillMode mode)
    {
        ((LocalAdMediation)Run.Container.Resolve<IAdMediationService>()).Mode = mode;
        var level = GlobalConst.TUTOR_NCBOOST_LEVEL[type];
        Run.CompleteLevels(level - 1);
        Run.MarkStartupLessonsDone();
        Assert.True(Tutorial.IsPreLevelAdsActive(), "the preview does not offer its advertisement booster at this level");
        var name = LessonOf(type);
        var loads = new List<int>();
        Run.Bus.OnLevelLoadEvent += (loaded, _, _, _) => loads.Add(loaded);
        Open(level);
        Assert.True(Host.StepUntil(() => Tutorial.CurrentTutorialName == name, 60), "the lesson did not start");

        // The first step lights the booster; its press picks it and leads to the step on Play.
        Host.StepSeconds(1f);
        var booster = (RectTransform)Window!.m_viewModel.BoostButtons[(int)type].Transform;
        Host.Click(booster.WorldRect.Center);
        Assert.True(Host.StepUntil(() => Tutorial.CurrentTutorialStepIndex == 1 && Run.App.UIController.IsLessonHoldingTheScreen, 60), $"no step on Play: step {Tutorial.CurrentTutorialStepIndex}");
        Host.StepSeconds(1f);
        Assert.Equal([Tutorial.IsPreLevelAdsActive() ? 52 : 20], Run.App.UIController.m_tutorialPanelUI!.ArrowIndexes);
        Assert.Null(Host.FindButton("NotNowButton"));

        Host.PressKey(Key.Escape);
        Host.StepFrames(3);
        Assert.True(Tutorial.IsActive && Tutorial.CurrentTutorialName == name && Tutorial.CurrentTutorialStepIndex == 1, $"the back key moved the lesson: {Tutorial.CurrentTutorialName} step {Tutorial.CurrentTutorialStepIndex}");
        Assert.False(Tutorial.IsComplete(name));

        Host.ClickButton("PlayButtonCentral");
        Assert.True(Host.StepUntil(() => loads.Count > 0, 60), "Play did not start the level");
    }

    [Theory]
    [MemberData(nameof(Ways))]
    public void Every_step_on_an_advertisement_button_ends_its_lesson_on_not_now(AdsFillMode mode, NotNow way)
    {
        ((LocalAdMediation)Run.Container.Resolve<IAdMediationService>()).Mode = mode;

        // Far enough for the preview's advertised boosters, with the wheel's advertised spin.
        Run.CompleteLevels(12);
        Run.MarkStartupLessonsDone();
        Run.Container.Resolve<FeatureConfigManager>().Config.IsEnableWhealOfFortune = true;
        var advertSteps = Tutorial.Catalogue.SelectMany(e => e.Build(Tutorial, e.Name).Select((step, index) => (e.Name, Index: index, step.IsOnAdvert)))
            .Where(s => s.IsOnAdvert).ToList();
        Assert.Contains(advertSteps, s => s.Name == GlobalConst.TUTORIAL_KEY_WOF);
        Assert.Contains(advertSteps, s => s.Name == GlobalConst.TUTORIAL_KEY_FREE_BOOST_ADS);

        // The booster lessons' steps stand on the boosters and on Play, none on an advertisement's button.
        Assert.DoesNotContain(advertSteps, s => s.Name is GlobalConst.TUTORIAL_KEY_ADDTIME or GlobalConst.TUTORIAL_KEY_MAGNET
            or GlobalConst.TUTORIAL_KEY_DOUBLESCORE or GlobalConst.TUTORIAL_KEY_TRIPPLEWILD);

        foreach (var (name, index, _) in advertSteps)
        {
            Run.Bus.TutorialTriggered(TutorialTriggerType.Start, name, index);
            Host.StepFrames(3);
            Assert.True(Tutorial.IsActive && Tutorial.CurrentTutorialName == name && Run.App.UIController.IsLessonHoldingTheScreen, $"{name} step {index} is not on screen");
            Say(way);
            Host.StepFrames(3);
            Assert.False(Tutorial.IsActive && Tutorial.CurrentTutorialName == name, $"{name} step {index} kept the player after {way}");
            Assert.True(Tutorial.IsComplete(name), $"{name} was not stored as seen");

            // What its end starts (a lesson of the map) is not this test's; it is put by.
            if (Tutorial.IsActive)
            {
                Run.Bus.TutorialTriggered(TutorialTriggerType.Complete, Tutorial.CurrentTutorialName, 0);
                Host.StepFrames(2);
            }
        }
    }
}
