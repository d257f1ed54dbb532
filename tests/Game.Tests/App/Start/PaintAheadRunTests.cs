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

    // A family of each board the first generation builds its own way: heap, card spot, stacks, match three, and the
    // chapter puzzle's picture.
    [Theory]
    [InlineData("loadlegacy pairs 0")]
    [InlineData("loadlegacy cardspot 0")]
    [InlineData("loadlegacy stack 0")]
    [InlineData("loadlegacy matchthree 0")]
    [InlineData("puzzle")]
    public void A_first_generation_level_or_the_chapter_puzzle_opened_from_the_map_finds_its_pictures_painted(string opening)
    {
        m_fixture.PlayToMap();
        var before = m_fixture.LinesSnapshot().Count;
        var profiles = new List<string>();
        m_fixture.World.App.CompileProfileSwitcher = profiles.Add;

        if (opening == "puzzle")
        {
            m_fixture.OpenPuzzle(0);
        }
        else
        {
            var kind = opening["loadlegacy ".Length..].Split(' ')[0];
            m_fixture.LoadLegacyLevel(opening["loadlegacy ".Length..]);
            var controller = () => m_fixture.World.FindObjectOfType<Lanternmoor.Game.Legacy.LevelController>();

            // What its first opening compiles, from the family's shipped list, is compiled before the scene is built.
            Assert.True(m_fixture.Host.StepUntilWithin(() => controller() is not null), "the first-generation scene was not built");
            var family = kind == "pairs" ? "heap" : kind;
            var compiled = m_fixture.LinesSnapshot().Skip(before).Where(l => l.Contains("[CompileAhead]", StringComparison.Ordinal)).ToList();
            Assert.True(
                compiled.Exists(l => l.Contains($"[CompileAhead] level-first-{family}.txt: ", StringComparison.Ordinal) && !l.Contains(": 0 methods", StringComparison.Ordinal)),
                $"the family's list was not compiled ahead before its scene was built: {string.Join(" | ", compiled)}");
            Assert.True(
                m_fixture.Host.StepUntilWithin(() => controller() is { CurrentLevel: not null } && ApplicationController.LiveLoadingScreen(m_fixture.App.UIController) is null),
                "the first-generation level did not stand");

            // What the family's last opening compiled is compiled on another core while its pictures are painted.
            Assert.Equal(["level-first-" + kind + ".jitprofile"], profiles);
        }

        Assert.DoesNotContain(m_fixture.LinesSnapshot().Skip(before), l => l.Contains("was not painted ahead", StringComparison.Ordinal));
    }
}
