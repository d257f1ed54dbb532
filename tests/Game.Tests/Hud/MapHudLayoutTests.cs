using Lanternmoor.Engine;
using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.Hud;

/// <summary>The map's HUD and the level preview opened from it, as a new player sees them: no plate stands over another control.</summary>
[Collection("World")]
public sealed class MapHudLayoutTests : IDisposable
{
    private readonly ApplicationRun m_run = new(isDebugMode: true);

    private HeadlessHost Host => m_run.Host;

    public void Dispose() => m_run.Dispose();

    [Fact]
    public void The_chapter_plate_keeps_off_the_top_plates_and_the_level_buttons_and_the_previews_plates_off_its_header()
    {
        Assert.True(Host.StepUntil(() => Host.FindButton("Play") is not null, 30 * 20), "no Play button");

        // The game-start lesson keeps the chapter plate away until the player has met it.
        m_run.MarkStartupLessonsDone();
        Host.ClickButton("Play");
        m_run.PassOpeningStory();
        m_run.Step(2);
        var series = m_run.App.InGameSequenceHub.GetSequence<ChapterLoadedSequenceHandler>()!;
        Assert.True(Host.StepUntil(() => m_run.World.FindObjectOfType<MapSceneView>() is { IsChapterReady: true } && series.SequenceStatus == SequenceStatus.InActive, 30 * 20), "no map");
        Host.StepSeconds(1f);

        var chapter = Single("Chapter", "MapPanel");
        var others = Host.LastFrame.Where(r => r.Kind == DrawRecordKind.Picture
            && (r.OwnerName == "Back" || (r.Owner?.Transform.Parent?.GameObject.Name == "CommonPanel"))).ToList();
        Assert.Contains(others, r => r.OwnerName == "Back");
        Assert.Contains(others, r => r.OwnerName == "Energy");
        AssertApart(chapter, others);

        m_run.World.FindObjectOfType<MapSceneView>()!.PlayNextLevel();
        Host.StepSeconds(1f);
        var chrome = new[] { Single("Header", "Panel"), Single("CloseButton", "Panel") };
        AssertApart(Single("Energy", "EnergyAndCrystalPanel"), chrome);
        AssertApart(Single("Crystals", "EnergyAndCrystalPanel"), chrome);
    }

    [Fact]
    public void A_five_digit_crystal_count_stays_on_one_line_inside_the_maps_counter_and_the_previews()
    {
        Assert.True(Host.StepUntil(() => Host.FindButton("Play") is not null, 30 * 20), "no Play button");
        Host.ClickButton("Play");
        m_run.PassOpeningStory();
        m_run.Step(2);
        var series = m_run.App.InGameSequenceHub.GetSequence<ChapterLoadedSequenceHandler>()!;
        Assert.True(Host.StepUntil(() => m_run.World.FindObjectOfType<MapSceneView>() is { IsChapterReady: true } && series.SequenceStatus == SequenceStatus.InActive, 30 * 20), "no map");
        var profiles = m_run.Container.Resolve<DataBaseHolder>().m_profilesContainer;
        profiles.AddCrystal(99_999 - profiles.CurrentProfile.CristalCount);
        var mapCount = CountLabel("Count", "Crystals");
        mapCount.Text = "99999";
        Host.StepFrame();

        AssertFitsOnOneLine(mapCount, "99999");

        m_run.World.FindObjectOfType<MapSceneView>()!.PlayNextLevel();
        Host.StepSeconds(1f);
        AssertFitsOnOneLine(CountLabel("CrystalCount", "Crystals"), "99999");
    }

    private Label CountLabel(string owner, string parent) =>
        m_run.World.FindObjectsOfType<Label>().First(l => l.GameObject.ActiveInHierarchy && l.GameObject.Name == owner && l.Transform.Parent?.GameObject.Name == parent);

    private static void AssertFitsOnOneLine(Label label, string text)
    {
        Assert.Equal(text, label.Text);
        Assert.Equal(1, label.LineCount);
        Assert.True(label.Fits, $"{label.GameObject.Name} at {label.FontSize} does not fit");
    }

    private DrawRecord Single(string owner, string parent) =>
        Host.LastFrame.First(r => r.Kind == DrawRecordKind.Picture && r.OwnerName == owner && r.Owner?.Transform.Parent?.GameObject.Name == parent);

    private static void AssertApart(DrawRecord plate, IEnumerable<DrawRecord> others)
    {
        foreach (var other in others)
        {
            Assert.False(plate.Bounds.Overlaps(other.Bounds), $"{plate} overlaps {other}");
        }
    }
}
