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

    [Theory]
    [MemberData(nameof(Ways))]
    public void The_extra_time_lesson_on_its_advertised_booster_ends_on_not_now_and_Play_starts_the_level(AdsFillMode mode, NotNow way)
    {
        ((LocalAdMediation)Run.Container.Resolve<IAdMediationService>()).Mode = mode;
        Run.CompleteLevels(7);
        Run.MarkStartupLessonsDone();
        var loads = new List<int>();
        Run.Bus.OnLevelLoadEvent += (level, _, _, _) => loads.Add(level);
        Open(8);
        Assert.True(Host.StepUntil(() => Tutorial.CurrentTutorialName == GlobalConst.TUTORIAL_KEY_ADDTIME, 60), "the lesson did not start");

        // The first step lights the booster; its tap leads to the step on the advertisement's button.
        Host.StepSeconds(1f);
        var booster = (RectTransform)Window!.m_viewModel.BoostButtons[(int)NonConsumableLevelBoostType.AddTime].Transform;
        Host.Click(booster.WorldRect.Center);
        Assert.True(Host.StepUntil(() => Tutorial.CurrentStep is { IsOnAdvert: true }, 60), $"no step on the advertisement: step {Tutorial.CurrentTutorialStepIndex}");

        // The advertisement cannot come; the player says "not now".
        Host.StepSeconds(1f);
        Say(way);
        Host.StepFrames(3);
        Assert.False(Tutorial.IsActive);
        Assert.True(Tutorial.IsComplete(GlobalConst.TUTORIAL_KEY_ADDTIME));
        Assert.NotNull(Window);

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
        Assert.Contains(advertSteps, s => s.Name == GlobalConst.TUTORIAL_KEY_ADDTIME);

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
