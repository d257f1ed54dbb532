/*
 * Plays the chapter map in a whole running game and drives it by clicks, drags and bus events.
 * Each test brings a player to the map, waits until its sequences have ended and input is free,
 * and only then acts. FreeGround and ScreenPoint turn scene objects into the screen points the
 * pointer needs. Waiting in the right order matters throughout: a click or drag sent while windows
 * are open or the raycast blocker is active would not reach the map.
 */
using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.Map;

/// <summary>The chapter map in the running game: built from its bundle, its buttons tapped through the real pointer, switched by the HUD's arrows and by swipes.</summary>
public sealed class MapInGameTests() : GameRunTests(isDebugMode: true)
{
    /// <summary>
    /// Arriving is not enough: the map's sequences must be over and the raycast blocker gone before
    /// a test may touch anything. On failure the message carries the last thirty log lines that
    /// matter; "rror" and "xception" match with either a capital or a small first letter.
    /// </summary>
    private MapSceneView OpenMap()
    {
        return m_run.PlayToMap(
            () => SeriesDone() && !m_run.App.UIController.IsRaycastBlockerActive,
            () => "the map did not arrive: " + string.Join("\n", m_run.LinesSnapshot().Where(l => l.Contains("Map") || l.Contains("rror") || l.Contains("xception") || l.Contains("story") || l.Contains("Warn")).TakeLast(30)));
    }

    /// <summary>
    /// True when neither the chapter-loaded nor the level-complete sequence is running.
    /// </summary>
    private bool SeriesDone() =>
        m_run.App.InGameSequenceHub.GetSequence<ChapterLoadedSequenceHandler>()!.SequenceStatus == SequenceStatus.InActive
        && m_run.App.InGameSequenceHub.GetSequence<LevelCompleteSequenceHandler>()!.SequenceStatus == SequenceStatus.InActive;

    /// <summary>A screen point where a press reaches the chapter itself.</summary>
    private Vector2 FreeGround(MapController map)
    {
        // The offers the map's popup queue shows on arrival cover the map while they are open.
        m_run.Bus.OnCloseAllWindows();
        // Gives the closed windows time to leave the screen before the rays are cast.
        Host.StepFrames(30);
        var events = EventSystem.For(m_run.World);
        // Tries a grid of points 50 pixels apart, row by row, and takes the first whose front hit
        // is the chapter object itself. A level button or a HUD element in front is another
        // object, so its point is passed over.
        for (var y = 200; y <= 900; y += 50)
        {
            for (var x = 500; x <= 1400; x += 50)
            {
                var point = new Vector2(x, y);
                if (events.RaycastFirst(point)?.GameObject == map.m_currentChapterObject!.GameObject)
                {
                    return point;
                }
            }
        }

        // Only for the failure message: describes what lies at the screen's centre. The names read
        // from the root down to the hit object, followed by the component lists from that object
        // up to the root.
        var hit = events.RaycastFirst(new Vector2(960, 540))?.GameObject;
        var path = "";
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            path = t.GameObject.Name + "/" + path + "(" + string.Join(",", t.GameObject.Components.Select(c => c.GetType().Name)) + ")";
        }

        throw new InvalidOperationException("no open ground on the chapter: " + path);
    }

    /// <summary>
    /// Projects the component's position through the main camera and drops the depth, giving the
    /// point to click.
    /// </summary>
    private Vector2 ScreenPoint(Component c)
    {
        var p = Camera.Main!.WorldToScreenPoint(c.Transform.Position);
        return new Vector2(p.X, p.Y);
    }

    [Fact]
    public void A_new_player_gets_chapter_one_with_twelve_buttons_and_a_tap_on_the_first_asks_for_its_preview()
    {
        // What the opening story leaves behind.
        Data.m_gameState.SetState(GlobalConst.HISTORY_BEGIN + "0", 1);
        var view = OpenMap();
        var chapter = view.Controller!.m_currentChapterObject!;
        Assert.Equal(0, chapter.m_chapter);
        Assert.Equal(12, chapter.m_levelsObj.Count);
        // Level numbers run on from zero across chapters, so the first chapter holds 0 to 11.
        Assert.Equal(Enumerable.Range(0, 12), chapter.m_levelsObj.Select(e => e.LevelNumber));
        Assert.All(chapter.m_levelsObj.Skip(1), e => Assert.False(e.m_isRedy));

        LevelModel? asked = null;
        var bonus = 0;
        // Subscribed before the click. The index starts at 0, so the -1 expected below can only
        // have come from the event.
        m_run.Bus.OnShowLevelPreviewEvent += (model, _, index) => (asked, bonus) = (model, index);
        var first = chapter.m_levelsObj[0];
        Assert.True(first.m_isRedy, "the first level is open after the opening story");
        Host.Click(ScreenPoint(first));
        Host.StepFrames(2);
        Assert.NotNull(asked);
        Assert.Equal(-1, bonus);
        // The preview must be asked for with the very model object the level data holds, not an
        // equal one.
        Assert.Same(Data.m_levelDataController.GetLevelModel(0), asked);
    }

    [Fact]
    public void A_tap_on_a_locked_level_shows_its_tip_in_words_beside_that_level()
    {
        Data.m_gameState.SetState(GlobalConst.HISTORY_BEGIN + "0", 1);
        var view = OpenMap();
        // Popups shown on arrival would take the click meant for the level.
        m_run.Bus.OnCloseAllWindows();
        Host.StepFrames(30);
        var locked = view.Controller!.m_currentChapterObject!.m_levelsObj[4];
        Assert.False(locked.m_isRedy);
        // Remembers the length of the log, so that the check for missing terms covers only what
        // the tap caused.
        var before = m_run.LinesSnapshot().Count;

        Host.Click(ScreenPoint(locked));
        Host.StepFrames(10);

        var tips = m_run.World.FindObjectOfType<Tips>()!;
        // Exactly one of the two plates may be showing; none or both fails here. The one found
        // also decides which header is read next.
        var plate = (RectTransform)Assert.Single(new[] { tips.m_topPlate, tips.m_bottomPlate }, p => p!.GameObject.ActiveSelf)!;
        Assert.Equal(m_run.World.Term("common/levelLocked_header"), (plate == tips.m_topPlate ? tips.m_topHeader : tips.m_bottomHeader)!.Text);
        Assert.DoesNotContain(m_run.LinesSnapshot().Skip(before), l => l.Contains("Missing term", StringComparison.Ordinal));

        // The plate stands whole on the screen and clear of the level's button, beside it.
        var at = plate.WorldRect;
        var button = locked.GameObject.GetComponent<SpriteRenderer>() ?? locked.GameObject.GetComponentInChildren<SpriteRenderer>()!;
        // The button's bounds are in world units, so two opposite corners are projected and then
        // sorted on each axis, as the rectangle needs its smaller values first.
        var a = Camera.Main!.WorldToScreenPoint(new Vector3(button.Bounds.Min, 0f));
        var b = Camera.Main!.WorldToScreenPoint(new Vector3(button.Bounds.Max, 0f));
        var level = Rect.MinMax(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y));
        Assert.True(at.XMin >= 0 && at.YMin >= 0 && at.XMax <= Host.World.Screen.Width && at.YMax <= Host.World.Screen.Height, $"the tip at {at}");
        Assert.False(at.Overlaps(level), $"the tip at {at} covers its level at {level}");
        // The level's centre lies within the plate's width while the two do not overlap, so the
        // plate stands above or below the level.
        Assert.InRange(level.Center.X, at.XMin, at.XMax);
    }

    [Fact]
    public void A_new_player_sees_the_opening_story_and_its_ok_opens_chapter_one_where_the_first_lock_breaks()
    {
        // No mark of the opening story is set beforehand here, unlike in the tests that go
        // straight to the map, so Play leads to the story first.
        m_run.WaitForMenu();
        Host.ClickButton("Play");
        Assert.True(Host.StepUntilWithin(() => m_run.World.FindObjectOfType<ScreenHistory>() is { IsShowingPages: true }), "no story: " + string.Join(" | ", Host.VisibleTexts));

        // The page's pictures come from a content set read on a worker: its caption shows once they are in.
        Assert.True(Host.StepUntilWithin(() => Host.IsTextVisible("The lanterns of the harbour have gone dark")), string.Join(" | ", Host.VisibleTexts));
        // The story is marked as seen while its first page is still showing, before the player
        // presses OK.
        Assert.Equal(1, Data.m_gameState.GetStateIntValue(GlobalConst.HISTORY_BEGIN + "0", 0));

        // The forward arrow turns the page; past the last page the story closes.
        Host.ClickButton("Right");
        Host.StepFrames(2);
        Assert.True(Host.IsTextVisible("An old keeper hands you a lantern"), string.Join(" | ", Host.VisibleTexts));
        Host.ClickButton("OkButton");
        // Waits for the chapter, the end of its sequences and free input together, since the first
        // level is opened on the way.
        Assert.True(Host.StepUntilWithin(() => m_run.World.FindObjectOfType<MapSceneView>() is { IsChapterReady: true } && SeriesDone() && !m_run.App.UIController.IsRaycastBlockerActive), "the map did not arrive");
        Assert.Null(m_run.World.FindObjectOfType<ScreenHistory>());
        Assert.Equal(1, Data.m_gameState.GetStateIntValue(GlobalConst.FIRST_ENTER, 0));
        var first = m_run.World.FindObjectOfType<MapSceneView>()!.Controller!.m_currentChapterObject!.m_levelsObj[0];
        Assert.True(first.m_isRedy);
        // The key ends in the level number; 1 records that the lock of level 0 has already played
        // its opening.
        Assert.Equal(1, Data.m_gameState.GetStateIntValue("anim_anlock_played__0", 0));
        Assert.DoesNotContain(m_run.LinesSnapshot(), l => l.Contains("story screen could not be created"));
    }

    [Fact]
    public void A_profile_at_chapter_three_switches_both_ways_by_arrows_and_by_swipes()
    {
        // Twenty-four levels at twelve to a chapter complete chapters 0 and 1, so the map opens at
        // index 2, the third chapter.
        m_run.Progress(levels: 24, puzzle: 2);
        var view = OpenMap();
        var map = view.Controller!;
        Assert.Equal(2, map.m_currentChapterNumber);

        m_run.Bus.OnMapLeftButtonTap();
        // Both conditions are needed: the switch must be over and the new chapter must have
        // arrived. The input block is awaited separately below, because it may outlast them.
        Assert.True(Host.StepUntil(() => !map.IsSwitching && map.m_currentChapterObject is { m_chapter: 1, HasArrived: true }, 120));
        Assert.Equal(1, Data.m_sessionData.CurrentMapChapter);
        Assert.True(Host.StepUntil(() => !m_run.App.UIController.IsRaycastBlockerActive, 300), "the switch left the input blocked");

        m_run.Bus.OnMapRightButtonTap();
        Assert.True(Host.StepUntil(() => !map.IsSwitching && map.m_currentChapterObject is { m_chapter: 2, HasArrived: true }, 120));
        Assert.True(Host.StepUntil(() => !m_run.App.UIController.IsRaycastBlockerActive, 300));

        // A drag to the right across the screen steps back a chapter; it starts on open ground, clear of the buttons and the HUD.
        var centre = FreeGround(map);
        Host.Drag(centre, centre + new Vector2(400, 0), steps: 12);
        Assert.True(Host.StepUntil(() => !map.IsSwitching && map.m_currentChapterObject is { m_chapter: 1, HasArrived: true }, 120));
        Assert.True(Host.StepUntil(() => !m_run.App.UIController.IsRaycastBlockerActive, 300));
        // The point is looked for again because the current chapter is now another object with its
        // own buttons.
        centre = FreeGround(map);
        Host.Drag(centre, centre - new Vector2(400, 0), steps: 12);
        Assert.True(Host.StepUntil(() => !map.IsSwitching && map.m_currentChapterObject is { m_chapter: 2, HasArrived: true }, 120));
        // After four switches only one chapter may remain in the world; those left behind must
        // have been removed.
        Assert.Single(m_run.World.FindObjectsOfType<Chapter>());
    }

    [Fact]
    public void The_hint_to_go_on_building_comes_at_the_first_arrival_with_pieces_missing_and_a_swipe_ends_it_for_the_run()
    {
        var tutorial = m_run.App.TutorialController!;
        var started = new List<string>();
        // Subscribed before the game is played, so that the list holds every tutorial start, the
        // first included.
        m_run.Bus.OnStartedTutorialEvent += started.Add;
        m_run.Progress(levels: 24, puzzle: 2);

        m_run.Play();

        // The map's arrival popups are closed as a player would; the map's hints come after them.
        Assert.True(m_run.CloseArrivalPopupsUntil(() => tutorial.CurrentTutorialName == GlobalConst.TUTORIAL_KEY_GOTOSTBSCENE, 30 * 30), "the hint did not come: " + tutorial.CurrentTutorialName + "; " + m_run.DescribeRoad());
        var map = m_run.World.FindObjectOfType<MapSceneView>()!.Controller!;
        Assert.True(Host.StepUntil(() => map.m_currentChapterObject is { HasArrived: true } && !m_run.App.UIController.IsRaycastBlockerActive, 30 * 10));
        Host.StepFrames(10);
        var hud = m_run.App.UIController.InGamePanel!.m_mapViewViewModel;
        // While the hint is up the left arrow cannot be pressed, which leaves the swipe as the way
        // back tested here.
        Assert.False(hud.m_leftMapButton!.Interactable);

        // The hint's shade lets the drag through to the chapter.
        var centre = FreeGround(map);
        // FreeGround closes all windows, so this makes sure that the hint has survived and the
        // drag really happens beneath it.
        Assert.Equal(GlobalConst.TUTORIAL_KEY_GOTOSTBSCENE, tutorial.CurrentTutorialName);
        Host.Drag(centre, centre + new Vector2(400, 0), steps: 12);
        Assert.True(Host.StepUntil(() => !map.IsSwitching && map.m_currentChapterObject is { m_chapter: 1, HasArrived: true }, 120), "the swipe did not step back a chapter");
        // Letting the arrival sequences finish gives the hint its chance to start again; the
        // checks below show that it did not.
        Assert.True(Host.StepUntil(() => SeriesDone() && !m_run.App.UIController.IsRaycastBlockerActive, 300));

        Assert.False(tutorial.IsActive, tutorial.CurrentTutorialName);
        Assert.False(m_run.App.UIController.IsTutorialPanelActive);
        // The hint is over for this run but not saved as done, so its key still reads 0.
        Assert.Equal(0, Data.m_gameState.GetStateIntValue(GlobalConst.TUTORIAL_KEY_GOTOSTBSCENE, 0));
        Assert.True(hud.m_leftMapButton.Interactable && hud.m_rightMapButton!.Interactable);
        // Exactly one start of this hint is allowed; starts of other tutorials in the list do not
        // matter.
        Assert.Single(started, GlobalConst.TUTORIAL_KEY_GOTOSTBSCENE);
    }
}
