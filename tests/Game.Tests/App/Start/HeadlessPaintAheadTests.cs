using Lanternmoor.Tests.Support;

namespace Lanternmoor.Game.Tests.App.Start;

/// <summary>
/// The start as the executable's headless runs make it (levels opened ahead, other screens painted on demand): the
/// main menu's and the loading screen's pictures are painted on workers all the same, so the frame of a console
/// line's level request does not paint the loading screen itself; and the chapter puzzle's scene is built only after
/// its shipped compile list has run.
/// </summary>
[Collection("Process")]
public sealed class HeadlessPaintAheadTests : FixtureTests<ApplicationRun>
{
    public HeadlessPaintAheadTests()
        : base(new ApplicationRun(isDebugMode: true, beforeStart: world =>
        {
            world.App.OpensLevelsAhead = true;
            world.App.ReachabilityOverride = InternetReachability.NotReachable;
            // What an earlier test painted would hide a missing painting.
            PictureLibrary.ReleaseBuilt();
        }))
    {
    }

    [Fact]
    public void The_loading_screens_pictures_are_painted_before_any_level_is_asked_for()
    {
        m_fixture.WaitForMenu();

        Assert.Null(ApplicationController.LiveLoadingScreen(m_fixture.App.UIController));
        Assert.True(
            m_fixture.Host.StepUntilWithin(() => PictureLibrary.IsPicturePainted(PanelPictures.LoadingBackground) && PictureLibrary.IsPicturePainted(PanelPictures.Lantern)),
            "the loading screen's pictures were left to the frame that shows it");
    }

    [Fact]
    public void The_chapter_puzzles_request_compiles_its_shipped_list_before_its_scene_is_built()
    {
        m_fixture.WaitForMenu();
        m_fixture.Bus.OnBackToMap(MapLanding.BehindLoadingScreen);
        Assert.True(m_fixture.Host.StepUntilWithin(() => m_fixture.App.ApplicationController!.m_currentScene == SceneLoaded.Map), "the map did not load");

        using var log = new LogCapture();
        m_fixture.Bus.OnPuzzleButtonClick(0);
        Assert.True(
            m_fixture.Host.StepUntilWithin(() => m_fixture.App.ApplicationController!.m_currentScene == SceneLoaded.Pazle && m_fixture.World.Scenes.LoadedScenes.Any(s => s.Name == ApplicationControllerScenes.Pazzles)),
            "the puzzle scene did not load");

        // The scene is built only once the list's run has ended, and its run logs what it compiled.
        var compiled = log.Lines.FindIndex(l => l.Contains("[CompileAhead] puzzle.txt:", StringComparison.Ordinal));
        Assert.True(compiled >= 0, "the puzzle's list was not compiled");
        Assert.DoesNotContain(" 0 methods compiled ahead", log.Lines[compiled], StringComparison.Ordinal);
    }
}
