/*
 * Reads the shipped building catalogue through the game's own file manager and checks its data,
 * not the scene: chapter ranges, piece and star totals, blocker links, the first lessons' prices,
 * and names and icons. The constructor copies the shipped text into the test's resource folder and
 * parses it into a dictionary from location name to items in file order. The tests only query that
 * dictionary, and some rely on the order.
 */
using Lanternmoor.Game.Tests.Config;

namespace Lanternmoor.Game.Tests.Map.StarBuilding;

/// <summary>The shipped "Scenario/starbuilding": every chapter's puzzle can be finished, every name it uses exists, and the first visits can be taught.</summary>
public sealed class StarBuildingCatalogueTests : ConfigFolderTests
{
    private static readonly string s_shipped = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "data", "Resources", "Scenario", "starbuilding.xml"));
    private readonly Dictionary<string, List<StarBuildingModel>> m_catalogue;

    public StarBuildingCatalogueTests()
    {
        m_folders.WriteResource("Scenario/starbuilding", s_shipped);
        m_catalogue = m_folders.NewFileManager().ReadXMLStarBuildingModels("Scenario/starbuilding");
    }

    /// <summary>
    /// Each row is a location, its first fix chapter and its improve chapter. The fix chapters stop
    /// just before the last number: Area2 fixes in 6 to 10 and improves in 11.
    /// </summary>
    public static TheoryData<string, int, int> Areas => new()
    {
        { "Area1", 0, 6 },
        { "Area2", 6, 11 },
        { "Area3", 12, 18 },
        { "Area4", 18, 23 },
        { "Area5", 24, 30 },
        { "Area6", 30, 35 },
    };

    [Theory]
    [MemberData(nameof(Areas))]
    public void Each_area_fixes_its_chapters_then_improves_in_the_next(string area, int firstFix, int improve)
    {
        var items = m_catalogue[area];

        // Distinct keeps the order of first appearance, so this checks both that no chapter is
        // missing and that the chapters stand in rising order in the file.
        Assert.Equal(Enumerable.Range(firstFix, improve - firstFix), items.Where(i => i.m_currentStage == "fix").Select(i => i.m_activationChapter).Distinct());
        // Improvements grant no pieces, which keeps them out of the eleven each fix chapter must
        // add up to.
        Assert.All(items.Where(i => i.m_currentStage == "improve"), i => Assert.Equal((improve, 0), (i.m_activationChapter, i.m_puzzlesForLevelup)));
        Assert.All(items, i => Assert.Contains(i.m_currentStage, new[] { "fix", "improve" }));
        Assert.All(items, i => Assert.NotEmpty(i.m_starsForLevelup));
    }

    [Fact]
    public void Every_fix_chapter_grants_its_eleven_pieces_for_twenty_to_twenty_four_stars()
    {
        var chapters = m_catalogue.Values.SelectMany(l => l).Where(i => i.m_currentStage == "fix").GroupBy(i => i.m_activationChapter).ToDictionary(g => g.Key);
        // Leaves out chapters 11, 23 and 35, where there are only improvements, so 33 of the 36
        // remain.
        var fixChapters = Enumerable.Range(0, 36).Where(c => c % 12 != 11).ToList();

        Assert.Equal(fixChapters, chapters.Keys.Order());
        foreach (var c in fixChapters)
        {
            Assert.Equal(11, chapters[c].Sum(i => i.m_puzzlesForLevelup));
            // An item lists one price per step, so its cost is the sum of its list; the chapter's
            // total adds up those sums.
            Assert.InRange(chapters[c].Sum(i => i.m_starsForLevelup.Sum()), 20, 24);
        }
    }

    [Fact]
    public void Blockers_and_cleared_items_are_other_items_of_the_same_location_and_names_are_unique()
    {
        foreach (var (area, items) in m_catalogue)
        {
            var names = items.Select(i => i.m_itemName).ToList();
            // Progress and links go by item name within a location, so a duplicate would make two
            // items share them.
            Assert.Equal(names.Count, names.Distinct().Count());
            foreach (var item in items)
            {
                // An empty name means the item has no blocker or clears nothing, and is skipped.
                foreach (var other in new[] { item.m_blockerName, item.m_deactivateName }.Where(n => n.Length > 0))
                {
                    Assert.NotEqual(item.m_itemName, other);
                    Assert.Contains(other, names);
                }

                // A blocker comes before what it blocks, so a chapter can always be finished.
                if (item.m_blockerName.Length > 0)
                {
                    // File order is enough to rule out a circle of blockers: each link points to
                    // an earlier item, so following them must end.
                    Assert.True(names.IndexOf(item.m_blockerName) < names.IndexOf(item.m_itemName), $"{area}: {item.m_itemName}");
                }
            }
        }
    }

    [Fact]
    public void The_first_visits_can_be_taught()
    {
        var first = m_catalogue["Area1"][0];
        Assert.Equal(new[] { 2 }, first.m_starsForLevelup);
        Assert.Equal((1, string.Empty), (first.m_puzzlesForLevelup, first.m_blockerName));

        // After the first item, the second lesson (after level 2) needs a step of at most two stars on offer.
        var offered = m_catalogue["Area1"].Skip(1).Where(i => i.m_activationChapter == 0 && (i.m_blockerName.Length == 0 || i.m_blockerName == first.m_itemName));
        // The items on offer are those of chapter 0 that are free from the start or freed by the
        // first item, and only the price of their first step counts.
        Assert.Contains(offered, i => i.m_starsForLevelup[0] <= 2);
    }

    [Fact]
    public void Every_item_and_location_has_english_names_and_an_icon()
    {
        // Keeps the part of each line before the first " = " as its key; lines without that
        // separator are skipped.
        var english = File.ReadAllLines(Path.Combine(AppContext.BaseDirectory, "data", "Localization", "English.starbuilding.txt"))
            .Where(l => l.Contains(" = ", StringComparison.Ordinal)).Select(l => l[..l.IndexOf(" = ", StringComparison.Ordinal)]).ToHashSet();
        foreach (var (area, items) in m_catalogue)
        {
            Assert.Contains("Starbuilding/" + area, english);
            foreach (var item in items)
            {
                // Both forms of the key must exist, the plain item name and the one prefixed with
                // its location.
                Assert.Contains("Starbuilding/" + item.m_itemName, english);
                Assert.Contains("Starbuilding/" + area + "_" + item.m_itemName, english);
                Assert.Contains(item.m_iconName, StarBuildingItemArt.Kinds);
            }
        }
    }
}
