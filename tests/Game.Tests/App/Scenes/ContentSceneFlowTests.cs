using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.App.Scenes;

/// <summary>A debug run as a player sees it: the console loads a level, the in-game menu goes back to the map, with the loading screen between.</summary>
public sealed class ContentSceneFlowTests() : GameRunTests(isDebugMode: true)
{
    private ApplicationController Controller => m_run.App.ApplicationController!;

    [Fact]
    public void The_consoles_loadlevel_goes_into_the_level_and_the_menus_map_button_back_to_the_map_behind_the_loading_screen()
    {
        var console = m_run.World.FindObjectOfType<Console>()!;

        // The second level has no lesson, which would hold the menu while it is up.
        Assert.Equal("loading level: 2", console.ExecuteCommand("loadlevel 2"));
        Host.StepFrames(2);
        Assert.True(Host.IsTextVisible("Loading"), string.Join(" | ", Host.VisibleTexts));
        Assert.True(Host.StepUntilWithin(() => m_run.World.FindObjectOfType<LevelSceneView>() is { IsLevelStarted: true } && !Host.IsTextVisible("Loading")));
        var level = m_run.World.FindObjectOfType<LevelSceneView>()!;

        // The pre-level series keeps the input blocked for its few frames.
        Assert.True(Host.StepUntil(() => !m_run.App.UIController.IsRaycastBlockerActive && !level.LevelDataModel!.m_isPause, 30));
        Assert.Equal(1, Controller.CurrentLevel);

        // The menu takes taps once it has faded in; inside a level its map button asks first.
        Host.ClickButton("Menu");
        Host.StepSeconds(1.2f);
        Assert.True(Host.IsTextVisible("Level"), string.Join(" | ", Host.VisibleTexts));
        Host.ClickButton("MapButton");
        Host.StepFrame();
        Host.ClickButton("LeaveButton");
        Host.StepFrames(2);
        Assert.True(Host.IsTextVisible("Loading"));
        Assert.True(Host.StepUntilWithin(() => Host.IsTextVisible("Chapter 1") && !Host.IsTextVisible("Loading")));

        Assert.Equal(SceneLoaded.Map, Controller.m_currentScene);
        Assert.False(m_run.World.Scenes.IsLoaded(ApplicationControllerScenes.CoreGame));
        Assert.True(m_run.World.FindObjectOfType<MapSceneView>()!.IsChapterReady);
    }

    [Fact]
    public void A_level_left_for_the_map_leaves_nothing_of_itself_behind()
    {
        var console = m_run.World.FindObjectOfType<Console>()!;
        console.ExecuteCommand("loadlevel 2");
        Assert.True(Host.StepUntilWithin(() => m_run.World.FindObjectOfType<LevelSceneView>() is { IsLevelStarted: true } && !Host.IsTextVisible("Loading")));
        var level = WeakLevel();

        m_run.Bus.OnBackToMap(MapLanding.BehindLoadingScreen);
        Assert.True(Host.StepUntilWithin(() => m_run.World.FindObjectOfType<MapSceneView>() is { IsChapterReady: true } && !Host.IsTextVisible("Loading")));
        Host.StepFrames(3);
        for (var i = 0; i < 3; i++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
        }

        // Its model holds every item, object and picture of the level: kept by anything of the application, a whole
        // level would stay in memory on the map, and after each level played another.
        Assert.False(level.Model.IsAlive, "the level's model is still held after the map came back");
        Assert.False(level.Scene.IsAlive, "the level's scene view is still held after the map came back");
    }

    // Not inlined, so that no local of the test itself keeps the level.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    private (WeakReference Model, WeakReference Scene) WeakLevel()
    {
        var view = m_run.World.FindObjectOfType<LevelSceneView>()!;
        return (new WeakReference(view.LevelDataModel!), new WeakReference(view));
    }

    [Theory]
    [InlineData("puzzle", SceneLoaded.Pazle)]
    [InlineData("star building", SceneLoaded.StarBuilding)]
    public void The_map_leads_to_the_puzzles_and_the_star_building_and_both_lead_back(string way, SceneLoaded scene)
    {
        // A player short of energy is offered some for an advertisement by the map's popups; this one has plenty.
        m_run.Container.Resolve<EnergyController>().RestoreEnergy();
        m_run.Bus.OnBackToMap(MapLanding.BehindLoadingScreen);
        Assert.True(Host.StepUntilWithin(() => Host.IsTextVisible("Chapter 1") && !Host.IsTextVisible("Loading")));

        // The chapter's first series waits for the map's crown panel, which lets the input go after a while.
        Assert.True(Host.StepUntilWithin(() => m_run.World.FindObjectOfType<MapSceneView>() is { IsChapterReady: true } && !m_run.App.UIController.IsRaycastBlockerActive));
        if (way == "puzzle")
        {
            m_run.Bus.OnPuzzleButtonClick(0);
        }
        else
        {
            m_run.Bus.OnStarBuildingOpen(true);
        }

        // The puzzle shows the chapter's picture, the star building its location; both go back as the in-game menu's map button does.
        Assert.True(Host.StepUntilWithin(() => (way == "puzzle" ? m_run.World.FindObjectOfType<PuzzleController>() is { CurrentSetUp.IsCompleted: true } : m_run.World.FindObjectOfType<StarBuildingSceneView>()?.Controller?.CurrentLocation is not null) && !Host.IsTextVisible("Loading")));
        Assert.Equal(scene, Controller.m_currentScene);

        m_run.Bus.OnBackToMap(MapLanding.BehindLoadingScreen);

        Assert.True(Host.StepUntilWithin(() => Host.IsTextVisible("Chapter 1") && !Host.IsTextVisible("Loading")));
        Assert.Equal(SceneLoaded.Map, Controller.m_currentScene);
    }
}
