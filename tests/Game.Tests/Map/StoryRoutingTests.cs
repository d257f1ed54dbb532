/*
 * Plays begin and end stories over a MapFixture and checks which bus events follow the close and
 * which keys are stored. Each test first brings the profile to a state, with stored keys and with
 * Complete, because the screen picks its chapter when it is shown. Open then builds the screen,
 * records the routing events as short words, shows the story and steps one frame. The tests close
 * it with the arrow or the OK button and compare the words in order.
 */
namespace Lanternmoor.Game.Tests.Map;

/// <summary>Where the story screen sends the game when it closes, and which stories it marks as seen.</summary>
[Collection("Process")]
public sealed class StoryRoutingTests
{
    /// <summary>
    /// Listeners are attached before Show because a story without pictures closes without a click,
    /// and its events would be missed otherwise. A landing behind the loading screen is logged as
    /// plain "map"; another landing would add its own name and so fail the comparisons.
    /// </summary>
    private static (ScreenHistory Screen, List<string> Raised) Open(MapFixture f, bool isBegin, Action? onComplete = null)
    {
        var raised = new List<string>();
        f.Bus.OnBackToMapEvent += l => raised.Add(l == MapLanding.BehindLoadingScreen ? "map" : "map " + l);
        f.Bus.OnStoryEndEvent += () => raised.Add("story ends");
        f.Bus.OnPuzzleButtonClickEvent += s => raised.Add("puzzle " + s);
        f.Bus.OnUnlockChapterItemAfterPuzzleEvent += () => raised.Add("unlock");
        f.Bus.OnFirstPlayEvent += () => raised.Add("first play");
        var screen = StoryScreenTemplate.Build().GetComponent<ScreenHistory>()!;
        screen.Construct(f.Bus, null!, new StoryBackgroundHolder(f.Resources, new HistoryBandl("story_begin_", "story_end_")), f.Data.m_gameState, f.Data.m_levelDataController, f.Data.m_sessionData, null!);
        screen.Show(isBegin, onComplete);
        f.Host.StepFrame();
        return (screen, raised);
    }

    /// <summary>
    /// Fills levels and puzzles from index 0 upwards without gaps. The two counts are separate, so
    /// levels can run ahead of puzzles: 60 levels with 3 puzzles is five chapters played and three
    /// puzzles solved.
    /// </summary>
    private static void Complete(MapFixture f, int levels, int puzzles)
    {
        for (var i = 0; i < levels; i++)
        {
            f.Result(i, 100f, 1, 2);
        }

        for (var c = 0; c < puzzles; c++)
        {
            f.Levels.SetPuzzleAsComplete(c);
        }
    }

    /// <summary>
    /// A fresh MapFixture has no first-entry mark, which is what brings up the extra "first play"
    /// before the map.
    /// </summary>
    [Fact]
    public void The_first_story_of_a_profile_loads_the_chapter_it_showed_and_marks_the_first_entry()
    {
        using var f = new MapFixture();
        var completed = 0;
        var (screen, raised) = Open(f, isBegin: true, () => completed++);
        Assert.True(screen.IsShowingPages);
        // The begin story counts as seen as soon as it is open, before a page is turned.
        Assert.Equal(1, f.State.GetStateIntValue(GlobalConst.HISTORY_BEGIN + "0", 0));
        Assert.Equal("Story/1_1_begin", ScreenHistory.CaptionTerm(0, 0, true));

        screen.OnArrowClick(1);
        Assert.Equal(1, screen.m_currentIndex);
        // The first click moved to page index 1. This one goes past the last page, and that closes
        // the story just as the OK button does.
        screen.OnArrowClick(1);

        Assert.Equal(new[] { "first play", "map" }, raised);
        Assert.Equal(1, f.State.GetStateIntValue(GlobalConst.FIRST_ENTER, 0));
        Assert.Equal(1, completed);
        // A click on a story that has already closed must not run the callback a second time.
        screen.OnOkButtonClick();
        Assert.Equal(1, completed);
    }

    /// <summary>
    /// The resting height is read before time moves, and a quarter of a second later it must
    /// differ. The pointer is also the button's own target graphic, so what bobs is the arrow the
    /// player taps and not a separate picture.
    /// </summary>
    [Fact]
    public void The_pointer_that_invites_a_tap_is_the_forward_arrow_bobbing_inside_its_own_button()
    {
        using var f = new MapFixture();
        var (screen, _) = Open(f, isBegin: true);
        var pointer = screen.m_pointer!.Transform;
        var rest = pointer.LocalPosition.Y;
        f.Host.StepSeconds(0.25f);

        Assert.NotEqual(rest, pointer.LocalPosition.Y);
        Assert.Same(screen.m_right!.Transform, pointer.Parent);
        Assert.Same(screen.m_pointer, screen.m_right.TargetGraphic);
    }

    [Fact]
    public void The_pictures_of_a_closed_story_go_with_the_next_release_of_unused_assets()
    {
        using var f = new MapFixture();
        var (screen, _) = Open(f, isBegin: true);
        // Every page of the chapter's story painted ahead goes too, whether or not its bundle shows it.
        var pages = screen.m_currentImages.Concat(Enumerable.Range(0, StoryPictures.PagesPerStory).Select(p => PictureLibrary.LoadSprite(StoryPictures.Name(0, true, p))!)).ToList();
        Assert.NotEmpty(screen.m_currentImages);
        // While the story is open the same release must leave its pages alone, which shows that
        // the close is what lets them go.
        f.Host.World.Scenes.ReleaseUnusedAssets();
        Assert.All(pages, p => Assert.False(p.Texture.IsReleased));

        // The pages were copied into a list while the story was open, so they can still be checked
        // whatever the close does to the screen's own images.
        screen.OnOkButtonClick();
        f.Host.World.Scenes.ReleaseUnusedAssets();

        Assert.All(pages, p => Assert.True(p.Texture.IsReleased));
    }

    /// <summary>
    /// 60 levels are five chapters of twelve, so the player stands at chapter index 5 while the
    /// begin story of index 4 is unmarked. The screen steps back by that one chapter, although 0 to
    /// 3 are unmarked too, and marks 4 alone, leaving 5 for a later visit.
    /// </summary>
    [Fact]
    public void A_begin_story_not_seen_for_the_chapter_before_is_shown_first()
    {
        using var f = new MapFixture();
        f.State.SetState(GlobalConst.FIRST_ENTER, 1);
        Complete(f, 60, 5);
        var (screen, raised) = Open(f, isBegin: true);

        Assert.Equal(4, screen.m_currentChapter);
        Assert.True(f.State.HasKey(GlobalConst.HISTORY_BEGIN + "4"));
        Assert.False(f.State.HasKey(GlobalConst.HISTORY_BEGIN + "5"));
        screen.OnOkButtonClick();
        Assert.Equal(new[] { "map" }, raised);
    }

    /// <summary>
    /// 144 levels with eleven end stories seen reach chapter index 11, the end of a season, and
    /// raise the story-ends event before the map. With five chapters of levels and three puzzles
    /// the puzzle opens instead. Three chapters with three puzzles, or the first chapter with none,
    /// go to the map and then unlock the chapter item.
    /// </summary>
    [Theory]
    [InlineData(144, 11, 11, "story ends|map")]
    [InlineData(5 * 12, 3, 2, "puzzle 0")]
    [InlineData(3 * 12, 3, 2, "map|unlock")]
    [InlineData(12, 0, 0, "map|unlock")]
    public void An_end_story_leads_to_the_story_ends_window_after_a_seasons_last_chapter_else_to_the_open_puzzle_or_the_map(int levels, int puzzles, int seenBefore, string expected)
    {
        using var f = new MapFixture();
        f.State.SetState(GlobalConst.FIRST_ENTER, 1);
        Complete(f, levels, puzzles);
        for (var c = 0; c < seenBefore; c++)
        {
            f.State.SetState(GlobalConst.HISTORY_END + c, 1);
        }

        var (screen, raised) = Open(f, isBegin: false);
        // Taken before the close, so the stored keys are checked for the chapter that was really
        // shown.
        var chapter = screen.m_currentChapter;
        screen.OnOkButtonClick();

        Assert.Equal(expected, string.Join("|", raised));
        // The default of -1 tells a stored 0 from a missing key, so the close must have written
        // this entry.
        Assert.Equal(0, f.State.GetStateIntValue(GlobalConst.CHAPTER_END + chapter, -1));
        Assert.Equal(chapter, f.State.GetStateIntValue(GlobalConst.CURRENT_LEVEL_COMPLETE_CHAPTER + chapter, -1));
        Assert.Equal(expected.StartsWith("story ends", StringComparison.Ordinal), f.Data.m_sessionData.IsShowWindow);
    }

    /// <summary>
    /// With no pages to load, the story closes within Open, without a click. The caller still gets
    /// its callback and the player still lands on the map, so missing pictures cannot leave the
    /// game waiting. The first-entry mark is set beforehand to keep "first play" out of the list.
    /// </summary>
    [Fact]
    public void A_story_whose_pictures_cannot_be_had_closes_and_calls_back()
    {
        using var f = new MapFixture();
        f.State.SetState(GlobalConst.FIRST_ENTER, 1);
        f.Resources.StoryPages = 0;
        var completed = 0;
        var (screen, raised) = Open(f, isBegin: true, () => completed++);

        Assert.False(screen.IsShowingPages);
        Assert.Equal(1, completed);
        Assert.Equal(new[] { "map" }, raised);
    }
}
