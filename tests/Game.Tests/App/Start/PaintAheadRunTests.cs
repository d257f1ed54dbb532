using Lanternmoor.Tests.Support;

namespace Lanternmoor.Game.Tests.App.Start;

/// <summary>
/// The real start where pictures are painted ahead, as in the window: every picture a screen shows was painted on a
/// worker before it showed, so none is painted in the frame that needs it (which the debug log reports).
/// </summary>
[Collection("Process")]
public sealed class PaintAheadRunTests : FixtureTests<ApplicationRun>
{
    public PaintAheadRunTests()
        : base(new ApplicationRun(isDebugMode: true, beforeStart: world =>
        {
            world.App.PaintsAhead = true;
            world.App.ReachabilityOverride = InternetReachability.NotReachable;
            // What an earlier test painted would hide a missing warm-up.
            PictureLibrary.ReleaseBuilt();
        }))
    {
    }

    public override void Dispose()
    {
        base.Dispose();
        PictureLibrary.ReportLatePaints = false;
    }

    [Fact]
    public void From_the_splash_through_Play_and_the_opening_story_to_the_map_nothing_is_painted_on_demand()
    {
        Assert.True(PictureLibrary.ReportLatePaints, "the debug run reports pictures painted on demand");

        m_fixture.PlayToMap();

        Assert.DoesNotContain(m_fixture.LinesSnapshot(), l => l.Contains("was not painted ahead", StringComparison.Ordinal));
    }
}
