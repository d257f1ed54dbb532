/*
 * Checks the map's decisions one at a time, each test over its own MapFixture that is disposed at
 * the end. A test first writes the player's past as level results, saved keys and session values,
 * then calls the rule or component directly and reads the outcome from its fields, from saved keys
 * or from bus events. Order matters: buttons and swipes read that past when initialised or used,
 * and buttons ignore taps until OnLoadingFinish. Animations advance only when the fixture's host
 * is stepped, so waiting is explicit.
 */
namespace Lanternmoor.Game.Tests.Map;

/// <summary>The map's rules without the running game: the chapter it opens on, the artwork's fit, the level buttons' states and the swipe.</summary>
public sealed class MapRulesTests
{
    /// <summary>
    /// With 72 levels done the map index is 6, so puzzle index 3 gives min(3, 6) = 3. A remembered
    /// 5 wins only when coming from a level or puzzle. With 12 levels done and chapter 0's end
    /// story unseen, the map opens on 0 even if 3 is remembered.
    /// </summary>
    [Theory]
    // remembered, from puzzle, from level, puzzle index, map index (levels done / 12), levels done, end story seen, expected
    [InlineData(-1, false, false, 0, 0, true, 0)]
    [InlineData(5, false, true, 6, 72, true, 5)]
    [InlineData(5, true, false, 6, 72, true, 5)]
    [InlineData(5, false, false, 6, 72, true, 6)]
    [InlineData(5, false, false, 3, 72, true, 3)]
    [InlineData(3, false, true, 1, 12, false, 0)]
    [InlineData(-1, false, false, 1, 12, false, 0)]
    [InlineData(-1, false, false, 1, 12, true, 1)]
    [InlineData(-1, false, true, 2, 30, true, 2)]
    public void The_map_opens_on_the_remembered_chapter_else_the_smaller_index_unless_an_end_story_is_due(int remembered, bool fromPuzzle, bool fromLevel, int puzzle, int levelsDone, bool endSeen, int expected)
    {
        using var f = new MapFixture();
        for (var i = 0; i < levelsDone; i++)
        {
            f.Result(i, 100f, 1, 2);
        }

        // Completing chapters 0 to puzzle - 1 makes the current puzzle index equal to puzzle.
        for (var c = 0; c < puzzle; c++)
        {
            f.Levels.SetPuzzleAsComplete(c);
        }

        // The key belongs to the chapter of the last level done: 72 gives 71 / 12 = 5, and 12
        // gives 11 / 12 = 0. With no levels done there is no such chapter, so nothing is written.
        if (endSeen && levelsDone > 0)
        {
            f.State.SetState(GlobalConst.HISTORY_END + ((levelsDone - 1) / 12), 1);
        }

        var session = f.Data.m_sessionData;
        (session.CurrentMapChapter, session.LoadFromPazzle, session.LoadFromLevel) = (remembered, fromPuzzle, fromLevel);

        Assert.Equal(expected, MapController.ChooseChapter(f.Services));
        // When a chapter is remembered the choice uses up both flags, even if an end story
        // overrides it, so the next opening does not act on them again.
        if (remembered != -1)
        {
            Assert.False(session.LoadFromPazzle || session.LoadFromLevel);
        }
    }

    /// <summary>
    /// The shape decides, not the pixel count: 4:3 gives 0.5625, 3:2 gives 0.67, and 16:9 or wider
    /// gives 0.75. 1366 by 768 is about 1.7786, a shade over 16:9, and must land in the wide group.
    /// </summary>
    [Theory]
    [InlineData(1440, 1080, 0.5625f, false)]
    [InlineData(1620, 1080, 0.67f, true)]
    [InlineData(1920, 1080, 0.75f, true)]
    [InlineData(2160, 1080, 0.75f, true)]
    [InlineData(2400, 1080, 0.75f, true)]
    [InlineData(1280, 720, 0.75f, true)]
    [InlineData(1366, 768, 0.75f, true)]
    [InlineData(1024, 768, 0.5625f, false)]
    public void The_artwork_fits_the_screen_by_its_shape_and_the_common_laptop_sizes_get_the_wide_scale(int width, int height, float scale, bool sideLines)
    {
        using var f = new MapFixture(width, height);
        var chapter = ChapterTemplate.Build(0, default, null);
        chapter.Services = f.Services;

        chapter.SetMapScale();

        Assert.Equal(scale, chapter.m_mainObject!.Transform.LocalScale.X, 3);
        // The ways' holder takes the same scale as the artwork; otherwise the paths would drift
        // off the picture beneath them.
        Assert.Equal(scale, chapter.m_mapWaysHolder!.Transform.LocalScale.X, 3);
        Assert.Equal(sideLines, chapter.m_filterSideLinesHolder!.ActiveSelf);
    }

    /// <summary>
    /// The height is covered in every case. Only 2560 by 1080, about 2.37 to 1, is too wide for the
    /// landscape to reach the sides.
    /// </summary>
    [Theory]
    [InlineData(1024, 768, true)]
    [InlineData(1440, 1080, true)]
    [InlineData(1920, 1200, true)]
    [InlineData(1620, 1080, true)]
    [InlineData(1366, 768, true)]
    [InlineData(1920, 1080, true)]
    [InlineData(2560, 1080, false)]
    public void The_landscape_reaches_the_screens_edges_and_the_plaque_stands_whole_on_it(int width, int height, bool reachesTheSides)
    {
        using var f = new MapFixture(width, height);
        var chapter = ChapterTemplate.Build(0, default, null);
        chapter.Services = f.Services;

        chapter.SetMapScale();

        var main = chapter.m_mainObject!;
        var scale = main.Transform.LocalScale.X;
        var land = main.GetComponent<SpriteRenderer>()!.Sprite!.Size / 2f;
        // Half the visible area in world units: the camera's half height is fixed and the half
        // width follows the aspect ratio.
        var screen = new Vector2(MapSceneView.CameraHalfHeight * width / height, MapSceneView.CameraHalfHeight);
        Assert.True(land.Y * scale >= screen.Y, $"the landscape's half height {land.Y * scale} falls short of the screen's {screen.Y}");
        Assert.Equal(reachesTheSides, land.X * scale >= screen.X - 0.001f);

        var plaque = main.Transform.Find("Title")!.LocalPosition;
        // The plaque's corner farthest from the centre, in the landscape's unscaled units. It is
        // compared with the landscape as it is, and multiplied by the scale before being compared
        // with the screen.
        var corner = new Vector2(MathF.Abs(plaque.X), MathF.Abs(plaque.Y)) + (ChapterTemplate.TitleSize / 2f);
        Assert.True(corner.X <= land.X && corner.Y <= land.Y, $"the plaque's corner {corner} is off the landscape {land}");
        Assert.True(corner.X * scale <= screen.X + 0.001f && corner.Y * scale <= screen.Y + 0.001f, $"the plaque's corner {corner * scale} is off the screen {screen}");
    }

    /// <summary>
    /// A score of -1 tests the button after the next playable one, 0 the next playable level, and
    /// 120 a finished one. The next level stays locked until the begin story is seen. First place
    /// with three stars and the crown key shows the crown in place of stars, while first place with
    /// one star keeps its star.
    /// </summary>
    [Theory]
    // score, unlocked, begin story seen, place, stars, previous stars, crown key, then: lock, ready after arrival, stars shown, crown look
    [InlineData(-1f, false, true, -1, -1, -1, false, true, false, 0, false)]
    [InlineData(0f, false, false, -1, -1, -1, false, true, false, 0, false)]
    [InlineData(0f, false, true, -1, -1, -1, false, false, true, 0, false)]
    [InlineData(0f, true, true, -1, -1, -1, false, false, true, 0, false)]
    [InlineData(120f, false, false, 2, 2, 0, false, false, true, 2, false)]
    [InlineData(120f, false, false, 2, 3, 2, false, false, true, 2, false)]
    [InlineData(120f, false, false, 1, 1, 0, false, false, true, 1, false)]
    [InlineData(120f, false, false, 1, 3, 0, true, false, true, 0, true)]
    public void A_buttons_look_follows_its_result_and_its_once_only_keys(float score, bool unlocked, bool storySeen, int place, int stars, int previous, bool crown, bool locked, bool ready, int shownStars, bool crownLook)
    {
        using var f = new MapFixture();
        const int level = 5;
        for (var i = 0; i < level; i++)
        {
            f.Result(i, 100f, 1, 2);
        }

        if (score > 0f)
        {
            // Result takes stars before place, the reverse of the order in the data rows.
            f.Result(level, score, stars, place, previous);
        }

        if (unlocked)
        {
            f.State.SetState("anim_anlock_played__5", 1);
        }

        if (storySeen)
        {
            f.State.SetState(GlobalConst.HISTORY_BEGIN + "0", 1);
        }

        if (crown)
        {
            f.State.SetState("anim_crown_played__5", 1);
        }

        f.Data.m_sessionData.CurrentMapChapter = 0;
        // For -1 this picks level 6: level 5 before it has no result, so it must be locked
        // although the story was seen.
        var button = f.Button(score < 0f ? level + 1 : level);
        button.Initialize(false);
        button.OnLoadingFinish(false);

        // A lock that is just breaking counts as gone, because the unlock animation may still be
        // showing it. A button without that animation counts as not breaking.
        Assert.Equal(locked, button.IsLockShown && !(button.m_animUnlook?.IsBreaking ?? false));
        Assert.Equal(ready, button.m_isRedy);
        Assert.Equal(shownStars, button.ShownStars);
        Assert.Equal(crownLook, button.IsCrownLookShown);
        // For a score of 0 with the story seen the key must exist afterwards, written by the
        // button itself unless the row had set it already. Finished levels do not get it.
        Assert.Equal(score == 0f && storySeen, f.State.HasKey("anim_anlock_played__5"));
    }

    [Fact]
    public void Stars_and_crown_play_once_each_under_their_double_underscore_keys_and_always_call_back_once()
    {
        using var f = new MapFixture();
        for (var i = 0; i < 4; i++)
        {
            f.Result(i, 100f, 1, 2);
        }

        // Three stars now against two before, in second place: this calls for the two-to-three
        // animation and leaves the crown out for now.
        f.Result(4, 200f, 3, 2, previousStars: 2);
        var button = f.Button(4);
        button.Initialize(false);
        var calls = 0;

        button.CheckForStarsUpgrade(() => calls++);
        Assert.Equal(MapStarsAnimator.TwoToThree, button.m_starsAnimator!.CurrentAnimation);
        Assert.Equal(0, calls);
        // The callback waits for the animation's end, so the clock goes slightly past its length.
        f.Host.StepSeconds(MapStarsAnimator.Duration(MapStarsAnimator.TwoToThree) + 0.1f);
        Assert.Equal(1, calls);
        // The key holds the star count already shown, not just a flag.
        Assert.Equal(3, f.State.GetStateIntValue("anim_star_played__4", 0));

        // With nothing new to show the callback comes at once, without any stepping, so a caller
        // waiting for it is not left hanging.
        button.CheckForStarsUpgrade(() => calls++);
        Assert.Equal(2, calls);

        // First place with two stars or more: the crown, once.
        f.Result(4, 200f, 3, 1, previousStars: 3);
        // The button works from the data it holds in m_lcData, so the new result has to be handed
        // to it.
        button.m_lcData = f.Levels.GetLCData(4);
        var particles = 0;
        f.Bus.OnTriggerCrownStarParticleEvent += _ => particles++;
        button.CheckIfCrownReady(() => calls++);
        // The crown look is on as soon as the animation starts; the callback and the particles are
        // checked only after the clip's length.
        Assert.True(button.IsCrownLookShown);
        f.Host.StepSeconds(MapCrownAnimator.ClipLength);
        Assert.Equal((3, 1), (calls, particles));
        Assert.Equal(1, f.State.GetStateIntValue("anim_crown_played__4", 0));
        button.CheckIfCrownReady(() => calls++);
        // The repeated check still calls back, but neither particles nor the play count go up.
        Assert.Equal((4, 1, 1), (calls, particles, button.m_animationCrown!.Plays));
    }

    /// <summary>
    /// Going from 0 to 3 has a clip of its own rather than a chain of single steps. A previous
    /// count of -1 means there is nothing to upgrade from, so two stars get their idle clip.
    /// </summary>
    [Theory]
    [InlineData(0, 1, MapStarsAnimator.ZeroToOne)]
    [InlineData(0, 3, MapStarsAnimator.ZeroToThree)]
    [InlineData(1, 3, MapStarsAnimator.OneToThree)]
    [InlineData(2, 3, MapStarsAnimator.TwoToThree)]
    [InlineData(-1, 2, MapStarsAnimator.TwoStarsIdle)]
    public void The_upgrade_is_chosen_by_the_counts(int from, int to, string animation)
    {
        using var f = new MapFixture();
        Assert.Equal(animation, f.Button(0).UpgradeAnimation(from, to));
    }

    [Fact]
    public void A_locked_button_shows_the_tip_and_an_open_one_asks_for_its_preview_only_after_arrival()
    {
        using var f = new MapFixture();
        f.State.SetState(GlobalConst.HISTORY_BEGIN + "0", 1);
        f.Data.m_sessionData.CurrentMapChapter = 0;
        var previews = new List<(LevelModel Model, int Bonus)>();
        f.Bus.OnShowLevelPreviewEvent += (m, _, b) => previews.Add((m, b));
        var open = f.Button(0);
        // Levels 1 and 2 have no results, so the button for level 3 is locked while level 0 is
        // open.
        var locked = f.Button(3);
        open.Initialize(false);
        locked.Initialize(false);

        // Initialised but not yet arrived: the tap must be ignored.
        open.OnClick();
        Assert.Empty(previews);

        open.OnLoadingFinish(false);
        locked.OnLoadingFinish(false);
        locked.OnClick();
        Assert.Empty(previews);
        open.OnClick();
        // An ordinary level passes -1 as its bonus index. Single also fails if the earlier taps
        // had got through.
        Assert.Equal((f.Levels.GetLevelModel(0), -1), previews.Single());

        // While the resources report that a level cannot start, even an open button asks for no
        // preview.
        f.Resources.CanStart = false;
        open.OnClick();
        Assert.Single(previews);
    }

    /// <summary>A bonus level of the first season has a fourth, first-generation part: it fans out to a place of its own and opens its own preview.</summary>
    [Fact]
    public void Every_part_of_a_four_part_bonus_level_fans_out_to_its_own_place_and_opens_its_preview()
    {
        using var f = new MapFixture();
        f.State.SetState(GlobalConst.HISTORY_BEGIN + "0", 1);
        f.Data.m_sessionData.CurrentMapChapter = 0;
        var bonus = new LevelModel { Type = FileManager.BONUSE_LEVEL_TYPE, LevelNumber = 0 };
        // The first and last parts share the type "pairs" and differ only in TypeGP, so parts
        // cannot be told apart by type alone. The index is taken before the part is added and runs
        // from 1 to 4.
        foreach (var (type, typeGP) in new[] { ("pairs", "All"), ("tripples", "All"), ("halves", "All"), ("pairs", "HiddenObject") })
        {
            bonus.SubLevels.Add(new LevelModel { Type = type, TypeGP = typeGP, LevelNumber = 0, IndexBonuseLevel = bonus.SubLevels.Count + 1 });
        }

        var levels = f.Levels.Levels.ToList();
        levels[0] = bonus;
        f.Levels.SetLevels(levels);
        var previews = new List<int>();
        f.Bus.OnShowLevelPreviewEvent += (m, _, index) => previews.Add(index);
        var button = f.Button(0);
        button.Initialize(false);
        button.OnLoadingFinish(false);

        button.OnClick();
        // The tap on the bonus level starts the fan-out; two seconds let the parts reach their
        // places before these are read.
        f.Host.StepSeconds(2f);

        var places = button.m_bonuseLevels.Select(b => (b.Transform.LocalPosition.X, b.Transform.LocalPosition.Y)).ToList();
        Assert.Equal(4, places.Count);
        Assert.Equal(4, places.Distinct().Count());
        // A part still at the origin would be one that was given no place.
        Assert.DoesNotContain((0f, 0f), places);
        // The preview gets the zero-based position, 3 for the fourth part, although that part's
        // IndexBonuseLevel is 4.
        button.m_bonuseLevels[3].OnTapped!(button.m_bonuseLevels[3]);
        Assert.Equal([3], previews);
    }

    [Fact]
    public void Swipes_follow_the_finger_fire_once_at_250_pixels_and_not_past_the_seasons_ends()
    {
        using var f = new MapFixture();
        var left = 0;
        var right = 0;
        var arrows = new List<(float Offset, bool Inner)>();
        f.Bus.OnMapLeftButtonTapEvent += () => left++;
        f.Bus.OnMapRightButtonTapEvent += () => right++;
        f.Bus.OnShowSwipeVisualsEvent += (o, _, inner) => arrows.Add((o, inner));
        f.Data.m_sessionData.CurrentSeason = 1;
        var root = new GameObject("Chapter");
        var swipe = root.AddComponent<SwipeComponent>();
        swipe.Services = f.Services;
        swipe.Initialize(root.AddComponent<SpriteRenderer>());
        f.Host.StepFrame();

        // On the season's first chapter a drag to the right does nothing.
        f.Data.m_sessionData.CurrentMapChapter = 0;
        swipe.BeginDrag();
        // Ten steps of 30 make 300 pixels, well past the threshold, so only the season's edge can
        // be holding the swipe back.
        for (var i = 0; i < 10; i++)
        {
            swipe.DragStep(new Vector2(30f, 0f));
        }

        swipe.EndDrag();
        Assert.Equal((0, 0), (left, right));

        // To the left it fires the step forward once, at 250 pixels, and nothing more until the finger lifts.
        swipe.BeginDrag();
        // Eight steps make 240 pixels and the ninth 270, so the swipe fires on the ninth and the
        // tenth must add nothing.
        for (var i = 0; i < 10; i++)
        {
            swipe.DragStep(new Vector2(-30f, 0f));
            // The limit is compared with a squared distance, so m_swipeMaxOffset is itself a
            // squared length. The small extra allows for rounding.
            Assert.True(Vector3.DistanceSquared(root.Transform.LocalPosition, Vector3.Zero) <= swipe.m_swipeMaxOffset + 1e-4f);
        }

        Assert.Equal((0, 1), (left, right));
        // Firing switches dragging off and only EndDrag switches it back on, which is what keeps
        // one gesture to one step.
        Assert.False(swipe.m_dragEnabled);
        Assert.Contains(arrows, a => a.Inner && a.Offset < 0f);
        swipe.EndDrag();
        Assert.True(swipe.m_dragEnabled);
        // After release the chapter glides back to its resting place, so time has to pass before
        // the position is checked.
        f.Host.StepSeconds(0.3f);
        Assert.Equal(0f, root.Transform.LocalPosition.X, 4);

        // Steps more vertical than sideways count towards the length but do not fire on their own.
        f.Data.m_sessionData.CurrentMapChapter = 5;
        // Chapter 5 has neighbours on both sides, so the season's ends play no part. Each step is
        // 50 pixels long, 450 in all, yet nothing fires because 40 down outweighs 30 across.
        swipe.BeginDrag();
        for (var i = 0; i < 9; i++)
        {
            swipe.DragStep(new Vector2(30f, 40f));
        }

        Assert.Equal(0, left);
        // The length is already past 250, so the first sideways step fires at once. Dragging to
        // the right means the left button's step back.
        swipe.DragStep(new Vector2(30f, 0f));
        Assert.Equal(1, left);

        // The last chapter of the season refuses the step forward.
        swipe.EndDrag();
        // Chapter 11 is the last of the first season's twelve, counted from 0.
        f.Data.m_sessionData.CurrentMapChapter = 11;
        swipe.BeginDrag();
        for (var i = 0; i < 10; i++)
        {
            swipe.DragStep(new Vector2(-30f, 0f));
        }

        // Still the single step from the earlier swipe on chapter 0.
        Assert.Equal(1, right);
    }
}
