/*
 * Writes small XML resources into the test's own shipped folder and reads them back through a new
 * FileManager, comparing the resulting models with the attributes written. HistoryProgress and
 * StarBuildingProgress are built on such a manager, so their answers rest on the same parsing.
 * Each test must write its resource before it reads or builds a service. Much of what is pinned is
 * the fallback for a missing or unreadable attribute, which differs from one attribute to the
 * next.
 */
using Lanternmoor.Game.Tests.Persistence;

namespace Lanternmoor.Game.Tests.Config;

/// <summary>The star-building, story-avatar and avatar files built into the game, and the two services that read them.</summary>
public sealed class BuiltInFileTests : ConfigFolderTests
{
    [Fact]
    public void Star_building_items_take_their_location_chapter_and_defaults()
    {
        m_folders.WriteResource("Scenario/starbuilding", """
            <starbuilding>
              <location locationName="garden">
                <chapter chapterName="2">
                  <item itemName="fountain" itemProgress="5,10,,20" itemReward="3" blockerName="gate" deactivateName="rubble" stage="old" iconType="fountain_icon" />
                  <item />
                </chapter>
              </location>
              <location locationName="tower"><chapter><item itemName="bell" /></chapter></location>
            </starbuilding>
            """);

        var map = m_folders.NewFileManager().ReadXMLStarBuildingModels("Scenario/starbuilding");

        Assert.Equal(new[] { "garden", "tower" }, map.Keys);
        var fountain = map["garden"][0];
        // The empty piece in "5,10,,20" becomes 0 and keeps its place, so the later prices stay at
        // their own level.
        Assert.Equal(new[] { 5, 10, 0, 20 }, fountain.StarsForLevelUp);
        // The location and chapter come from the enclosing elements, and itemReward ends up in
        // PuzzlesForLevelUp.
        Assert.Equal(("garden", 2, 3, "gate", "rubble", "old", "fountain_icon"), (fountain.LocationName, fountain.ActivationChapter, fountain.PuzzlesForLevelUp, fountain.BlockerName, fountain.DeactivateName, fountain.CurrentStage, fountain.IconType));
        // An item without attributes still yields a model: an empty name, the "repair" icon and
        // the chapter of its parent.
        Assert.Equal((string.Empty, "repair", 2), (map["garden"][1].ItemName, map["garden"][1].IconType, map["garden"][1].ActivationChapter));
        // A chapter element without chapterName counts as chapter 0.
        Assert.Equal(0, map["tower"][0].ActivationChapter);
    }

    [Theory]
    [InlineData("""<starbuilding><l locationName="a"><c /></l><l locationName="a"><c /></l></starbuilding>""")]
    [InlineData("""<starbuilding><l locationName="a"><c /></l><l><c /></l></starbuilding>""")]
    [InlineData("""<starbuilding><l><c chapterName="two" /></l></starbuilding>""")]
    [InlineData("""<starbuilding><l><!-- garden --><c /></l></starbuilding>""")]
    [InlineData("""<buildings />""")]
    public void A_broken_star_building_file_is_logged_and_gives_no_items(string xml)
    {
        m_folders.WriteResource("Scenario/starbuilding", xml);

        // The file is taken whole or not at all: in the first two cases a well-formed location "a"
        // comes first, and it is dropped together with the element that fails.
        Assert.Empty(m_folders.NewFileManager().ReadXMLStarBuildingModels("Scenario/starbuilding"));
        Assert.Contains(m_folders.Lines, l => l.Contains("The built-in file Scenario/starbuilding could not be read", StringComparison.Ordinal));
    }

    [Fact]
    public void Story_chapters_are_beginnings_unless_told_and_lines_without_index_are_skipped()
    {
        m_folders.WriteResource("Scenario/storyAvatars", """
            <chapters>
              <chapter number="1"><line index="3" /><line /><line index="x" /></chapter>
              <chapter number="1" type="end"><line index="4" /></chapter>
              <chapter number="2" type="Begin"><line index="5" /></chapter>
            </chapters>
            """);

        var stories = m_folders.NewFileManager().ReadXMLHistoryModels("Scenario/storyAvatars");

        // A missing type means a beginning, but a written one must match in case: "Begin" is read
        // as not a beginning.
        Assert.Equal(new[] { (1, true), (1, false), (2, false) }, stories.Select(s => (s.Chapter, s.IsBegin)));
        // Of the three lines the one without an index is skipped, while index "x" stays as 0. The
        // list is therefore 3, 0, and the position of later lines depends on this difference.
        Assert.Equal(new[] { 3, 0 }, stories[0].AvatarIdList);
    }

    /// <summary>
    /// The chapter argument counts from 0 while the file counts from 1, so chapter 0 finds
    /// number="1". Lines count from 0 too. The -1 rows cover a line past the end, a chapter without
    /// a story and a negative line.
    /// </summary>
    [Theory]
    [InlineData(0, true, 0, 3)]
    [InlineData(0, true, 1, 7)]
    [InlineData(0, true, 2, -1)]
    [InlineData(0, false, 0, 4)]
    [InlineData(1, true, 0, -1)]
    [InlineData(0, true, -1, -1)]
    public void The_story_answers_the_avatar_of_a_line_and_the_default_for_no_story_or_line(int chapter, bool isBegin, int line, int avatar)
    {
        m_folders.WriteResource("Scenario/storyAvatars", """
            <chapters>
              <chapter number="1"><line index="3" /><line index="7" /></chapter>
              <chapter number="1" type="end"><line index="4" /></chapter>
            </chapters>
            """);
        using var host = new HeadlessHost();
        var history = new HistoryProgress(m_folders.NewFileManager());

        Assert.Equal(avatar, history.GetAvatarId(chapter, isBegin, line));
    }

    [Fact]
    public void Avatars_list_the_defaults_first_with_their_defaults()
    {
        m_folders.WriteResource("Scenario/avatars_scenario", """
            <avatars>
              <changeble_avatars><a avatarName="avatar_5" avatarIndex="5" unlockChapter="2" unlockLevel="12" avatarType="Rewarded" /></changeble_avatars>
              <default_avatars><a avatarName="avatar_0" avatarIndex="0" /><a avatarIndex="z" avatarType="Golden" /><a /></default_avatars>
            </avatars>
            """);

        var avatars = m_folders.NewFileManager().ReadXMLAvatarsScenario("Scenario/avatars_scenario");

        // The default avatars come first although the file lists them second. Index "z" reads as
        // 0, but a missing index reads as -1.
        Assert.Equal(new[] { 0, 0, -1, 5 }, avatars.Select(a => a.AvatarID));
        // The unknown type "Golden" falls back to Default instead of failing the file.
        Assert.Equal(new[] { AvatarType.Default, AvatarType.Default, AvatarType.Default, AvatarType.Rewarded }, avatars.Select(a => a.AvatarType));
        // None of the entries sets these three values, so they show the fallbacks, among them a
        // lock level of 9999.
        Assert.All(avatars, a => Assert.Equal((0, 9999, false), (a.SeasonIndex, a.LockLevel, a.IsClaimed)));
        Assert.Equal((2, 12, "avatar_5"), (avatars[3].UnLockChapter, avatars[3].UnLockLevel, avatars[3].AvatarName));
        Assert.Equal((-1, -1), (avatars[2].UnLockChapter, avatars[2].UnLockLevel));

        // A missing changeble_avatars element and an empty default list are both accepted and give
        // an empty list.
        m_folders.WriteResource("Scenario/avatars_scenario", "<avatars><default_avatars /></avatars>");
        Assert.Empty(m_folders.NewFileManager().ReadXMLAvatarsScenario("Scenario/avatars_scenario"));
    }

    [Fact]
    public void Star_building_progress_is_kept_by_location_and_item_and_names_its_menu_entry()
    {
        m_folders.WriteResource("Scenario/starbuilding", """<starbuilding><l locationName="a"><c><i itemName="b" itemProgress="5,10" iconType="pic" /></c></l></starbuilding>""");
        var progress = new StarBuildingProgress(m_folders.NewFileManager(), m_folders.GameState);
        var item = progress.StarBuildingModels["a"][0];

        Assert.Equal(0, progress.GetItemProgress("a", "b"));
        // The tuple holds level, highest level, price and picture. The highest level is the number
        // of prices in itemProgress, here 2, and the price is the entry at the current level: 5 at
        // level 0, then 10 at level 1.
        Assert.Equal((0, 2, 5, "pic"), Menu(progress.MenuDataOf(item)));
        progress.SaveItemProgress("a", "b", 1);
        // Progress lives in the game state under the location and item joined by an underscore, so
        // changing either name in the file loses the saved value.
        Assert.Equal(1, m_folders.GameState.GetStateIntValue("a_b", 0));
        Assert.Equal((1, 2, 10, "pic"), Menu(progress.MenuDataOf(item)));
        progress.SaveItemProgress("a", "b", 2);
        // At the highest level no price is left in the list, and the menu shows 0.
        Assert.Equal((2, 2, 0, "pic"), Menu(progress.MenuDataOf(item)));
        // Both calls join to the key x_y_z, so the second pair reads what the first one saved.
        progress.SaveItemProgress("x_y", "z", 3);
        Assert.Equal(3, progress.GetItemProgress("x", "y_z"));

        static (int, int, int, string) Menu(StarBuildingItemMenuData d) => (d.CurrentUpgradeLevel, d.MaximalUpgradeLevel, d.UpgradePrice, d.PictureName);
    }
}
