namespace Lanternmoor.Game.Tests.Tutorial;

/// <summary>
/// A lesson's box that stands over a window keeps off the window's title on a laptop's and a tall screen as on the
/// usual one: the level preview's booster lesson and the portrait chooser's lesson, each reached by the player's
/// presses, with the title plate and the box compared as drawn.
/// </summary>
public sealed class LessonBoxOffTitleTests : TutorialRunTests
{
    /// <summary>The screens a player's window has: a 16:10 laptop, a 16:9 laptop and a tall 16:10 desktop.</summary>
    public static TheoryData<int, int> Screens => new()
    {
        { 1280, 800 },
        { 1366, 768 },
        { 1920, 1200 },
    };

    private TutorialPanelUI Panel => m_run.UI.m_tutorialPanelUI!;

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_preview_lessons_box_leaves_the_previews_title_in_view(int width, int height)
    {
        m_run.Run.WaitForMenu();
        m_run.CompleteLevels(8);
        m_run.Run.MarkStartupLessonsDone();
        m_run.Run.App.m_energyController!.SetEnergyCount(72);
        Resize(width, height);
        m_run.Run.Bus.ShowLevelPreview(m_run.Progress.GetLevelModel(8)!, null!, -1);
        Assert.True(Host.StepUntil(() => Controller.CurrentTutorialName == GlobalConst.TUTORIAL_KEY_ADDTIME && m_run.UI.IsTutorialPanelActive, 90), m_run.Describe());
        Host.StepSeconds(1f);
        AssertTitleClear(m_run.Run.World.FindObjectOfType<LevelPreviewWindow>()!.GameObject, width, height);

        // Its next step, on Play, stands there too once the booster is taken by the player's press, and it speaks of
        // the booster as picked, not as one still to pick.
        Host.Press(m_run.Run.World.FindObjectOfType<LevelPreviewWindow>()!.m_viewModel.BoostButtons[(int)NonConsumableLevelBoostType.AddTime]);
        Assert.True(Host.StepUntil(() => Controller.CurrentTutorialStepIndex == 1, 60), m_run.Describe());
        Host.StepSeconds(0.5f);
        AssertTitleClear(m_run.Run.World.FindObjectOfType<LevelPreviewWindow>()!.GameObject, width, height);
        var said = Panel.m_panelElements.Single(e => e.GameObject.ActiveInHierarchy).Text;
        Assert.StartsWith("It's picked!", said);
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_portrait_lessons_box_leaves_the_choosers_title_and_faces_in_view(int width, int height)
    {
        var window = ReachThePortraitChooser(() => Resize(width, height));
        Host.StepSeconds(1f);

        var box = AssertTitleClear(window.GameObject, width, height);
        var faces = ((ChooseAvatarWindowMediator)window.Mediator!).CachedAvatars.Select(f => ((RectTransform)f.AvatarButton!.Transform).WorldRect);
        Assert.DoesNotContain(faces, f => f.Overlaps(box));
    }

    private void Resize(int width, int height)
    {
        Host.Recorder.Width = width;
        Host.Recorder.Height = height;
        Host.StepFrame();
    }

    /// <summary>The shown box lies wholly on the screen and clear of the window's title plate; returns the box.</summary>
    private Rect AssertTitleClear(GameObject window, int width, int height)
    {
        var title = ((RectTransform)window.Transform.Find("Panel")!.Find("Header")!).WorldRect;
        var box = Panel.m_panelElements.Where(e => e.GameObject.ActiveInHierarchy).Select(e => ((RectTransform)e.Transform).WorldRect).Single();
        Assert.False(box.Overlaps(title), $"at {width}x{height} the lesson's box {box} lies on the window's title {title}");
        Assert.True(box.XMin >= 0 && box.YMin >= 0 && box.XMax <= width && box.YMax <= height, $"at {width}x{height} the box {box} runs off the screen");
        return box;
    }
}
