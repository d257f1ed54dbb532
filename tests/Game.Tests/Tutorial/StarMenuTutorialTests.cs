namespace Lanternmoor.Game.Tests.Tutorial;

/// <summary>The star menu's lessons in the star-building scene: the star counter, the first purchase and the purchase after the second level.</summary>
public sealed class StarMenuTutorialTests : TutorialRunTests
{
    public StarMenuTutorialTests()
    {
        m_run.Run.PressPlay(seed: 20261229);
    }

    private StarMenuWindow? Menu => m_run.Run.World.FindObjectsOfType<StarMenuWindow>().SingleOrDefault(w => w.GameObject.ActiveInHierarchy);

    private Selectable MenuButton => m_run.Run.World.FindObjectsOfType<InGamePanel>().Single().m_commonMenuViewModel.m_buttonMenu!;

    private static string StepKey(int step) => GlobalConst.TUTORIAL_STEP_NUMBER + step;

    /// <summary>
    /// The puzzle window is lifted over the lesson's shade, above the guide's box too: the box must stand clear of
    /// the panel and its title plate, or the window hides what the guide says about it.
    /// </summary>
    private void AssertGuideClearOfPuzzleWindow()
    {
        var box = m_run.UI.m_tutorialPanelUI!.m_panelElements.Single(e => e.GameObject.ActiveInHierarchy);
        var boxRect = ((RectTransform)box.Transform).WorldRect;
        var panel = m_run.Run.World.FindObjectOfType<PuzzleWindow>()!.m_viewModel.PuzzleWindowRect!;
        var header = (RectTransform)panel.Find("Header")!;
        foreach (var part in new[] { panel.WorldRect, header.WorldRect })
        {
            Assert.False(boxRect.Overlaps(part), $"the guide's box {boxRect} covers the puzzle window at {part}");
        }
    }

    private void OpenStarBuildingWithStars(int completedLevels, int stars)
    {
        // A player past the start-up lessons, whose visits to star building lead through them no more.
        m_run.Run.MarkStartupLessonsDone();
        m_run.CompleteLevels(completedLevels);
        m_run.Progress.SetStarCount(stars);
        m_run.Run.Container.Resolve<EnergyController>().RestoreEnergy();
        m_run.Bus.OnBackToMap(MapLanding.BehindLoadingScreen);
        Assert.True(Host.StepUntilWithin(() => m_run.Run.World.FindObjectOfType<MapSceneView>() is { IsChapterReady: true } && !m_run.UI.IsRaycastBlockerActive));
        m_run.Bus.OnStarBuildingOpen(true);
        Assert.True(Host.StepUntilWithin(() => m_run.Run.World.FindObjectOfType<StarBuildingSceneView>()?.Controller?.CurrentLocation is not null && !Host.IsTextVisible("Loading")));
        Host.StepSeconds(2f);
        Assert.False(Controller.IsActive, Controller.CurrentTutorialName);
    }

    private void OpenMenu()
    {
        m_run.Clear();
        m_run.Bus.OnShowStarMenu();
        Host.StepSeconds(1f);
        Assert.NotNull(Menu);
    }

    /// <summary>Buys the first offer as the player does and waits for the menu to close after its fill.</summary>
    private void BuyFirstOffer()
    {
        var buy = Menu!.m_taskItems[0].m_itemStarButton!;
        var rect = ((RectTransform)buy.Transform).WorldRect;
        Host.Click(new System.Numerics.Vector2((rect.XMin + rect.XMax) / 2f, (rect.YMin + rect.YMax) / 2f));
        Assert.True(Host.StepUntil(() => Menu is null, 300));
    }

    [Fact]
    public void A_first_star_menu_shows_the_star_counter_lesson_then_after_its_tap_the_purchase_lesson_which_the_purchase_ends()
    {
        OpenStarBuildingWithStars(completedLevels: 1, stars: 20);
        OpenMenu();

        Assert.Equal((GlobalConst.DEPRECATED_TUTORIAL, 3), (Controller.CurrentTutorialName, Controller.CurrentTutorialStepIndex));
        Assert.True(Host.IsTextVisible(m_run.UI.m_tutorialPanelUI!.m_tapLabel!.Text));
        Assert.Contains(Host.VisibleTexts, t => t == "These are your stars. Each task of the town costs a few of them.");
        Assert.False(MenuButton.Interactable);
        Assert.False(Menu!.m_closeButton!.Interactable);
        m_run.AssertArrowOver(6, ((RectTransform)Menu.m_starCounterButton!.Transform).WorldRect);

        Host.StepSeconds(0.9f);
        Host.ClickButton("TapCatcher");
        Assert.Equal(1, m_run.State.GetStateIntValue(StepKey(3), 0));
        Assert.Equal((GlobalConst.DEPRECATED_TUTORIAL, 15), (Controller.CurrentTutorialName, Controller.CurrentTutorialStepIndex));
        Assert.Contains(Host.VisibleTexts, t => t == "Pick a task and pay for it with your stars.");
        Host.StepSeconds(0.5f);
        m_run.AssertArrowOver(7, ((RectTransform)Menu.m_taskItems[0].m_itemStarButton!.Transform).WorldRect);

        var before = m_run.Progress.GetStarCount();
        BuyFirstOffer();
        Assert.Equal(1, m_run.State.GetStateIntValue(StepKey(15), 0));
        Assert.False(Controller.IsActive);
        Assert.False(m_run.UI.IsTutorialPanelActive);
        Assert.True(MenuButton.Interactable);
        Assert.True(Host.StepUntil(() => m_run.Progress.GetStarCount() < before, 120));

        // The purchase earned the first puzzle piece: its window shows its first-time step, and a tap closes both.
        Assert.True(Host.StepUntil(() => Controller.IsActive && Controller.CurrentTutorialStepIndex == 17, 30 * 10), m_run.Describe());
        Host.StepSeconds(1f);
        AssertGuideClearOfPuzzleWindow();
        Host.Click(new System.Numerics.Vector2(960, 1000));
        Host.StepSeconds(1f);

        // The tap leads on to the lit puzzle button (this player has been back to the map before); neither
        // star-menu lesson comes again.
        Assert.True(Controller.CurrentTutorialName == GlobalConst.DEPRECATED_TUTORIAL && Controller.CurrentTutorialStepIndex == 23, $"{Controller.CurrentTutorialName} {Controller.CurrentTutorialStepIndex}");
        Assert.Equal(1, m_run.State.GetStateIntValue(StepKey(17), 0));
        Assert.Equal(1, m_run.State.GetStateIntValue(StepKey(3), 0));
        Assert.Equal(1, m_run.State.GetStateIntValue(StepKey(15), 0));
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void After_the_second_level_the_menu_teaches_the_purchase_once_more(int completedLevels, bool shown)
    {
        m_run.State.SetState(StepKey(3), 1);
        m_run.State.SetState(StepKey(15), 1);
        OpenStarBuildingWithStars(completedLevels, stars: 20);
        OpenMenu();

        Assert.Equal(shown, Controller.IsActive);
        if (!shown)
        {
            return;
        }

        Assert.Equal((GlobalConst.DEPRECATED_TUTORIAL, 22), (Controller.CurrentTutorialName, Controller.CurrentTutorialStepIndex));
        Assert.Contains(Host.VisibleTexts, t => t == "Choose a task and spend your stars on it.");
        BuyFirstOffer();
        Assert.Equal(1, m_run.State.GetStateIntValue(StepKey(22), 0));
        Assert.False(Controller.IsActive);
        Assert.False(m_run.UI.IsTutorialPanelActive);
    }
}
