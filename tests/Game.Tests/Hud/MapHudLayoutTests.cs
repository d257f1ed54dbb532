/*
 * Plays the game to its map and checks the layout mostly on what was drawn: the records of the
 * host's last frame, with their owner, kind and bounds. Each test first calls
 * OpenMapPastTheStartupLessons, then steps the host so that the frame shows the state under test.
 * Records and labels are mostly found by the name of their object and of its parent, so renaming a
 * HUD object breaks these lookups.
 */
using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.Hud;

/// <summary>The map's HUD and the level preview opened from it, as a new player sees them: no plate stands over another control.</summary>
public sealed class MapHudLayoutTests() : GameRunTests(isDebugMode: true)
{
    [Fact]
    public void The_map_names_its_chapter_once_and_the_previews_plates_keep_off_its_header()
    {
        OpenMapPastTheStartupLessons();
        Host.StepSeconds(1f);

        // The chapter's caption says "Chapter 1"; no bare number plate of the HUD repeats it, nor drops into the
        // middle of the screen with the sliding panel when a window opens.
        Assert.True(Host.IsTextVisible("Chapter 1"));
        // Owner and parent are both matched, so only a record named Chapter directly under
        // MapPanel fails the test.
        Assert.DoesNotContain(Host.LastFrame, r => r.OwnerName == "Chapter" && r.Owner?.Transform.Parent?.GameObject.Name == "MapPanel");

        m_run.World.FindObjectOfType<MapSceneView>()!.PlayNextLevel();
        Host.StepSeconds(1f);
        Assert.DoesNotContain(Host.LastFrame, r => r.OwnerName == "Chapter" && r.Owner?.Transform.Parent?.GameObject.Name == "MapPanel");
        // The two controls of the preview window that the energy and crystal plates must not
        // touch.
        var chrome = new[] { Single("Header", "Panel"), Single("CloseButton", "Panel") };
        AssertApart(Single("Energy", "EnergyAndCrystalPanel"), chrome);
        AssertApart(Single("Crystals", "EnergyAndCrystalPanel"), chrome);
    }

    [Fact]
    public void A_five_digit_crystal_count_stays_on_one_line_inside_the_maps_counter_and_the_previews()
    {
        OpenMapPastTheStartupLessons();
        var profiles = m_run.Container.Resolve<DataBaseHolder>().m_profilesContainer;
        // Adds the difference, so the balance ends at 99,999 whatever the profile starts with.
        profiles.AddCrystal(99_999 - profiles.CurrentProfile.CristalCount);
        var mapCount = CountLabel("Count", "Crystals");
        // The map's label is written directly, so this check does not depend on the counter
        // following the profile. The preview's label further down is not written by the test and
        // has to show the profile's balance itself.
        mapCount.Text = "99999";
        Host.StepFrame();

        AssertFitsOnOneLine(mapCount, "99999");

        m_run.World.FindObjectOfType<MapSceneView>()!.PlayNextLevel();
        Host.StepSeconds(1f);
        var previewCount = CountLabel("CrystalCount", "Crystals");
        AssertFitsOnOneLine(previewCount, "99999");
        // The icon is looked up beside the count, under the same parent, so the two rectangles
        // belong to one plate.
        var icon = (RectTransform)previewCount.Transform.Parent!.Find("CrystalIcon")!;
        Assert.False(((RectTransform)previewCount.Transform).WorldRect.Overlaps(icon.WorldRect), "the preview's count stands over its crystal");
    }

    [Fact]
    public void The_crown_bar_covers_no_level_button_on_any_chapters_map()
    {
        OpenMapPastTheStartupLessons();
        var crowns = m_run.World.FindObjectsOfType<InGamePanel>().Single().m_mapViewViewModel.m_crownCollectViewModel.m_crownCollectPanelHolder!;
        // Turned on by hand so that the bar's pictures are in the frame; a hidden bar would leave
        // nothing to compare.
        crowns.SetActive(true);
        var map = m_run.World.FindObjectOfType<MapController>()!;

        // The four map layouts the chapters take turns with.
        for (var chapter = 0; chapter < 4; chapter++)
        {
            var build = map.InitChapter(chapter, false);
            // The build is polled while the host steps, up to the limit of 30 * 20 = 600. Messages
            // count chapters from 1, so index 0 is reported as chapter 1.
            Assert.True(Host.StepUntil(() => build.IsCompleted, 30 * 20), $"chapter {chapter + 1} was not built");
            Host.StepSeconds(1f);

            var bar = Host.LastFrame.Where(r => r.Kind == DrawRecordKind.Picture && r.Owner is { } o && IsUnder(o, crowns)).ToList();
            var buttons = Host.LastFrame.Where(r => r.Kind == DrawRecordKind.Picture && r.Owner is { } o && o.GetComponentInParent<MapElement>() is not null).ToList();
            var topPlates = Host.LastFrame.Where(r => r.Kind == DrawRecordKind.Picture && r.Owner?.Transform.Parent?.GameObject.Name == "CommonPanel").ToList();
            // These three checks come before the overlap loop because that loop passes on empty
            // lists: a chapter without drawn buttons or plates would otherwise look correct.
            Assert.NotEmpty(bar);
            Assert.True(buttons.Count >= 12, $"chapter {chapter + 1} draws {buttons.Count} button pictures");
            Assert.Contains(topPlates, r => r.OwnerName == "Stars");
            foreach (var plate in bar)
            {
                // Pictures of the bar are compared with buttons and top plates but not with one
                // another, since parts of one bar may lie on top of each other.
                AssertApart(plate, buttons.Concat(topPlates));
            }
        }
    }

    /// <summary>Plays into the map on a profile that has met the start-up lessons, which keep parts of the map's panel away until then.</summary>
    private void OpenMapPastTheStartupLessons()
    {
        m_run.WaitForMenu();
        m_run.MarkStartupLessonsDone();
        m_run.PlayToQuietMap();
    }

    private static bool IsUnder(GameObject o, GameObject root)
    {
        // Starts at the object itself, so the root counts as lying under itself, and climbs until
        // a transform has no parent.
        for (var t = o.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject == root)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Inactive labels are skipped, so a hidden panel that uses the same names is not picked. First
    /// throws when nothing matches, which fails the test.
    /// </summary>
    private Label CountLabel(string owner, string parent) =>
        m_run.World.FindObjectsOfType<Label>().First(l => l.GameObject.ActiveInHierarchy && l.GameObject.Name == owner && l.Transform.Parent?.GameObject.Name == parent);

    /// <summary>
    /// The text is compared first, so that the line count and the fit are judged on the expected
    /// digits and not on a shorter value.
    /// </summary>
    private static void AssertFitsOnOneLine(Label label, string text)
    {
        Assert.Equal(text, label.Text);
        Assert.Equal(1, label.LineCount);
        Assert.True(label.Fits, $"{label.GameObject.Name} at {label.FontSize} does not fit");
    }

    /// <summary>
    /// Takes the first drawn picture with these names and throws when there is none, so a plate
    /// missing from the frame fails the test instead of passing as not overlapping.
    /// </summary>
    private DrawRecord Single(string owner, string parent) =>
        Host.LastFrame.First(r => r.Kind == DrawRecordKind.Picture && r.OwnerName == owner && r.Owner?.Transform.Parent?.GameObject.Name == parent);

    /// <summary>
    /// Passes when there are no others, so callers must make sure beforehand that the records they
    /// compare with were drawn.
    /// </summary>
    private static void AssertApart(DrawRecord plate, IEnumerable<DrawRecord> others)
    {
        foreach (var other in others)
        {
            Assert.False(plate.Bounds.Overlaps(other.Bounds), $"{plate} overlaps {other}");
        }
    }
}
