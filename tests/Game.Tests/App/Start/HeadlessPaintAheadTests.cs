using Lanternmoor.Tests.Support;

namespace Lanternmoor.Game.Tests.App.Start;

/// <summary>
/// The start as the executable's headless runs make it (levels opened ahead, other screens painted on demand): the
/// main menu's and the loading screen's pictures are painted on workers all the same, so the frame of a console
/// line's level request does not paint the loading screen itself.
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
}
