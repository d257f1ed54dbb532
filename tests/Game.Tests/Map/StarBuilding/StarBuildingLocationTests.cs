/*
 * Tests the star-building location code on three levels: the template that lays out tasks, cuts
 * the ground into strips and packs pictures, the manager that loads and caches locations, and the
 * controller that reacts to bus events. Template tests call the static template directly and
 * compare the result with freshly painted pictures. Manager tests build a manager with Manager and
 * run its loads through Load, while controller tests enter the scene through the fixture and raise
 * events on its bus. Game time moves only when a test steps the fixture's host, so an action that
 * takes frames is followed by stepping before its result is checked.
 */
namespace Lanternmoor.Game.Tests.Map.StarBuilding;

/// <summary>The location manager's cache, the scene items' stages and the controller's location changes.</summary>
public sealed class StarBuildingLocationTests() : FixtureTests<StarBuildingFixture>(new())
{
    /// <summary>
    /// The manager shares the fixture's resources, so a test can read the requests in Asked, or
    /// replace Bundles before it loads anything.
    /// </summary>
    private StarBuildingLocationManager Manager()
    {
        var manager = new StarBuildingLocationManager { LocationFactory = m_fixture.BareLocation };
        // The prefix is joined with the index plus one, so index 3 asks for "location_4".
        manager.SetRoot(new GameObject("Root").Transform, m_fixture.Resources, new SBBandle("location_"));
        return manager;
    }

    /// <summary>Runs a load to its end on the host's frames.</summary>
    private StarbuildingLocation? Load(StarBuildingLocationManager manager, int index, bool makeCurrent, bool cache, bool destroyUnused, bool unloadCurrent)
    {
        var task = manager.LoadLocation(index, makeCurrent, cache, destroyUnused, unloadCurrent);
        // The load advances with the host's frames, so they have to be stepped here; waiting on
        // the task alone would leave it without frames to run on.
        m_fixture.Host.StepUntil(() => task.IsCompleted, 30);
        // GetResult rethrows a failed load's own exception instead of wrapping it in an
        // AggregateException, so the test report shows the real cause.
        return task.GetAwaiter().GetResult();
    }

    /// <summary>
    /// The two counts cover a layout of several rows and one that does not fill a single row.
    /// </summary>
    [Theory]
    [InlineData(22)]
    [InlineData(4)]
    public void The_first_tasks_stand_on_the_middle_row_and_each_cell_is_handed_out_once(int count)
    {
        // A location of 22 tasks has four rows; the ones above and below the middle lie under the HUD at the first view.
        var cells = StarBuildingLocationTemplate.Layout(count, StarBuildingPictures.HalfSize(0));

        Assert.Equal(count, cells.Distinct().Count());
        // Only the first row's worth of cells has to lie on the middle row. Min caps that at the
        // task count, so a location smaller than a row has all its cells checked.
        Assert.All(cells.Take(Math.Min(count, StarBuildingLocationTemplate.Columns)), c => Assert.Equal(StarBuildingLocationTemplate.MiddleRow, c.Y));
        Assert.Equal(0f, cells[0].X);
        // Cell 1 is compared with cell 3, not cell 2, because cells 1 and 2 lie left and right of
        // the middle at the same distance.
        Assert.True(MathF.Abs(cells[1].X) < MathF.Abs(cells[3].X), $"{cells[1]} before {cells[3]}");

        // Row by row, each outwards from the middle, the left one first at the same distance.
        for (var i = 1; i < cells.Count; i++)
        {
            var (a, b) = (cells[i - 1], cells[i]);
            // Compares Y first, then the distance from the middle, then the signed X, so -5.7
            // comes before 5.7. Every comparison is strict, so two equal cells fail as well, and
            // mirrored cells count as a tie only if their distances are exactly equal.
            var inOrder = a.Y != b.Y ? a.Y < b.Y : MathF.Abs(a.X) != MathF.Abs(b.X) ? MathF.Abs(a.X) < MathF.Abs(b.X) : a.X < b.X;
            Assert.True(inOrder, $"{a} before {b}");
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    public void The_ground_lies_in_strips_edge_to_edge_whose_pixels_are_the_painted_grounds(int index)
    {
        // One task with a single step is enough, since only the ground is examined.
        var models = new List<StarBuildingModel> { new() { m_itemName = "well", m_iconName = "well", m_starsForLevelup = new() { 1 } } };
        var location = StarBuildingLocationTemplate.Build(new GameObject("Asset"), index, new GameObject("Root").Transform, models, null)!;
        var ground = location.Transform.Find("Ground")!;
        var half = StarBuildingPictures.HalfSize(index);
        // The ground is painted a second time as the reference, independent of the strips the
        // template built.
        using var painted = StarBuildingPictures.PaintGround(index);

        Assert.Equal(StarBuildingPictures.GroundStrips, ground.ChildCount);
        // Two running positions: left is the world X where the next strip must begin, column the
        // painted ground's pixel column it must begin with. Both advance by the strip just
        // checked, so a gap, an overlap or a swapped strip shows up at the next one.
        var (left, column) = (-half.X, 0);
        for (var k = 0; k < ground.ChildCount; k++)
        {
            var strip = ground.GetChild(k).GameObject.GetComponent<SpriteRenderer>()!;
            var bounds = strip.Bounds;
            Assert.Equal(left, bounds.XMin, 4);
            // The height is compared to one decimal only, the edges to four, because neighbouring
            // strips have to meet without a visible seam.
            Assert.Equal(half.Y * 2, bounds.Height, 1);
            Assert.Equal(StarBuildingLocationTemplate.GroundOrder, strip.SortingOrder);
            left = bounds.XMax;

            // The strip's first, middle and last columns are the painted ground's, top to bottom.
            var sprite = strip.Sprite!;
            var width = (int)sprite.TextureRect.Width;
            foreach (var x in new[] { 0, width / 2, width - 1 })
            {
                foreach (var y in new[] { 0, painted.Height / 2, painted.Height - 1 })
                {
                    // The strip's pixels are read relative to its TextureRect, since a sprite may
                    // cover just a part of its texture, while the painted ground is read from the
                    // strip's first column onwards.
                    var (a, b) = (sprite.Texture.GetPixel((int)sprite.TextureRect.X + x, (int)sprite.TextureRect.Y + y), painted.GetPixel(column + x, y));
                    // The tolerance is the sum over three colour channels: 0.02 is about 5 steps
                    // of 255 in total. The alpha check makes sure the ground is opaque.
                    Assert.True(MathF.Abs(a.R - b.R) + MathF.Abs(a.G - b.G) + MathF.Abs(a.B - b.B) < 0.02f && a.A > 0.99f, $"strip {k} at {x},{y}: {a} against {b}");
                }
            }

            column += width;
        }

        // The loop proves that each strip starts where the last one ended; these two checks prove
        // that the row also ends at the ground's right edge and uses up all its pixel columns.
        Assert.Equal(half.X, left, 4);
        Assert.Equal(painted.Width, column);
    }

    [Fact]
    public void A_locations_pictures_reach_the_GPU_as_the_camera_first_shows_or_nears_them_and_the_rest_wait_packed()
    {
        // Six tasks in a row 5.7 units apart (x 0, -5.7, 5.7, -11.3, 11.3, -17), every ground strip 5 units wide; a
        // camera 2 units to the top at 16:9 shows x -3.6 to 3.6, and pictures within 2.5 of that are handed over.
        const int index = 1;
        var models = Enumerable.Range(0, 6).Select(i => new StarBuildingModel { m_itemName = "task" + i, m_iconName = "well", m_starsForLevelup = new() { 1 } }).ToList();
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.OrthographicSize = 2f;
        camera.Transform.LocalPosition = new Vector3(0f, 0f, -1000f);
        // All zeros, so each task stands at its first stage, which is why the pictures read below
        // come from ProgressItems[0].
        var shown = new int[models.Count];
        var prepared = StarBuildingLocationTemplate.Prepare(index, models, shown, camera.WorldView);
        var watch = System.Diagnostics.Stopwatch.StartNew();
        // Waits in real time without stepping the host, so the preparation has to finish without
        // any frame being run.
        while (!prepared.IsCompleted && watch.Elapsed.TotalSeconds < 30)
        {
            Thread.Sleep(10);
        }

        Assert.True(prepared.IsCompletedSuccessfully, prepared.Exception?.ToString() ?? "not done in 30 s");
        var location = StarBuildingLocationTemplate.Build(new GameObject("Asset"), index, new GameObject("Root").Transform, models, null)!;
        var ground = location.Transform.Find("Ground")!;
        // The items come in layout order, outwards from the middle, so they are sorted by X. Index
        // 0 is then the task at -17, index 3 the one at 0 and index 5 the one at 11.3.
        var tasks = location.Items.Select(i => i.ProgressItems[0].ActiveElements[0]).OrderBy(r => r.Bounds.Center.X).ToList();
        bool Parked(int task) => tasks[task].Sprite!.Texture.IsParked;
        bool StripParked(int strip) => ground.GetChild(strip).GameObject.GetComponent<SpriteRenderer>()!.Sprite!.Texture.IsParked;

        // The first view's (prepared before the build): the middle three tasks and the four middle strips. Tasks and
        // strips are counted from the left.
        Assert.Equal(new[] { true, true, false, false, false, true }, Enumerable.Range(0, 6).Select(Parked));
        // The view with its margin spans -6.1 to 6.1. Eight strips of 5 units start at -20, so
        // strips 2 to 5, from -10 to 10, touch that span and the outer two on each side stay
        // packed.
        Assert.Equal(new[] { true, true, false, false, false, false, true, true }, Enumerable.Range(0, 8).Select(StripParked));
        // Stages after the shown one stay packed even for the tasks in view, as being near the
        // camera is not enough.
        Assert.All(location.Items.SelectMany(i => i.ProgressItems.Skip(1)), g => Assert.True(g.ActiveElements[0].Sprite!.Texture.IsParked, "a stage not shown waits packed"));

        // The camera moves right: the task at 11.3 and the strip from 10 to 15 come near (the view and its margin reach 13.1) and are unpacked ahead, in
        // the frames' own updates.
        var ahead = location.GameObject.AddComponent<PicturesAheadOfCamera>();
        // The component gets the camera through a delegate, and the atlas path of the same index
        // the location was built from, so that it handles this location's pictures.
        ahead.Construct(() => camera, StarBuildingPictures.LocationAtlasPath(index));
        camera.Transform.LocalPosition = new Vector3(7f, 0f, -1000f);
        // One frame runs first so that the component can notice the moved camera; a wait for zero
        // could otherwise be met before any unpacking had begun.
        m_fixture.Host.StepFrame();
        // The unpacking runs on a worker: waited for in real time, which a loaded machine stretches past 300 frames.
        Assert.True(m_fixture.Host.StepUntilWithin(() => ahead.Unpacking == 0), "the pictures near the camera were not unpacked");
        // The task at -5.7 is now outside the span from 0.9 to 13.1 but stays unpacked: moving
        // away does not pack a picture again. The same holds for the strips left of the view.
        Assert.Equal(new[] { true, true, false, false, false, false }, Enumerable.Range(0, 6).Select(Parked));
        Assert.Equal(new[] { true, true, false, false, false, false, false, true }, Enumerable.Range(0, 8).Select(StripParked));
    }

    [Fact]
    public void A_cached_location_is_loaded_once_and_reused()
    {
        var manager = Manager();

        var first = Load(manager, 3, true, true, true, true);
        var second = Load(manager, 3, true, true, true, true);

        Assert.Same(first, second);
        // A single request for two loads shows that the second was served from the cache. The
        // asset's number counts from one, the location's ID from zero.
        Assert.Equal(new[] { "location_4" }, m_fixture.Resources.Asked);
        Assert.Equal(3, first!.ID);
    }

    /// <summary>
    /// With destroyUnused the cache keeps only the new location and the old object is destroyed;
    /// without it both stay cached and the old one is merely deactivated.
    /// </summary>
    [Theory]
    [InlineData(true, 1, false)]
    [InlineData(false, 2, true)]
    public void A_new_current_location_destroys_or_hides_the_previous_one(bool destroyUnused, int cached, bool previousLives)
    {
        var manager = Manager();
        var previous = Load(manager, 0, true, true, destroyUnused, true)!;

        var next = Load(manager, 1, true, true, destroyUnused, true)!;
        // One frame runs before the checks, so that a destruction put off to the end of the frame
        // counts too.
        m_fixture.Host.StepFrames(1);

        Assert.Same(next, manager.CurrentLocation);
        Assert.Equal(cached, manager.CachedLocations.Count);
        Assert.Equal(previousLives, !previous.GameObject.IsDestroyed);
        if (previousLives)
        {
            Assert.False(previous.GameObject.ActiveSelf);
        }
    }

    [Fact]
    public void A_location_whose_asset_is_missing_loads_as_none()
    {
        // Replaced before the load, so every lookup finds nothing; the load has to end with null
        // and not with an exception.
        m_fixture.Resources.Bundles = _ => null;

        Assert.Null(Load(Manager(), 2, true, true, true, true));
    }

    [Fact]
    public void An_item_shows_its_last_stage_beyond_its_steps_and_plays_the_last_stage_past_it()
    {
        var go = new GameObject("item");
        var item = go.AddComponent<StarBuildingItem>();
        var renderers = new List<SpriteRenderer>();
        for (var i = 0; i < 3; i++)
        {
            var group = new GameObject("stage " + i, go.Transform).AddComponent<SpriteRendererGroup>();
            var r = new GameObject("picture", group.Transform).AddComponent<SpriteRenderer>();
            // Starts hidden, so an active picture can only be the work of the item's own methods.
            r.GameObject.SetActive(false);
            group.ActiveElements = new List<SpriteRenderer> { r };
            group.WaitTime = 0.5f;
            renderers.Add(r);
            item.m_progressItems.Add(group);
        }

        // Three groups give the indices 0 to 2, so a progress of 7 is held at 2 and only the last
        // picture shows.
        item.SetProgress(7);
        Assert.Equal(new[] { false, false, true }, renderers.Select(r => r.GameObject.ActiveSelf));

        // Hidden again, so that the last check sees what UpgradeItem does and not what SetProgress
        // left behind.
        renderers[2].GameObject.SetActive(false);
        var finished = false;
        item.m_fadeTime = 0.2f;
        // Step 5 has no group of its own either: the last one is played, and the callback must
        // still arrive, since the caller learns of the end through it.
        item.UpgradeItem(5, () => finished = true);
        m_fixture.Host.StepFrames(20);
        Assert.True(finished);
        Assert.True(renderers[2].GameObject.ActiveSelf);
    }

    [Fact]
    public void A_change_slides_to_the_next_location_and_lets_the_previous_go()
    {
        m_fixture.LevelsComplete = 200;
        m_fixture.PuzzleIndex = 13;
        // The saved location and the opened marks are written before Enter, so the scene starts on
        // location 0 with the next one open.
        m_fixture.State.SetState("current_sb_location", 0);
        m_fixture.State.SetState("location_1_opened", 1);
        m_fixture.State.SetState("location_2_opened", 1);
        var controller = m_fixture.Enter();
        var touches = new List<bool>();
        // Subscribed after Enter, so the list holds only the touch switches made by the change
        // itself.
        m_fixture.Bus.SubscribeOnCameraTouchHandlerSetActiveEvent(on => touches.Add(on));

        m_fixture.Bus.OnChangeStarBuildingLocation(1);
        // The argument is a relative step, so a second accepted request would lead on to location
        // 2. It arrives while the first is still running and has to be dropped.
        m_fixture.Bus.OnChangeStarBuildingLocation(1);
        m_fixture.Host.StepFrames(60);

        Assert.Equal(1, controller.GetLocationIndex());
        Assert.Equal(1, controller.CurrentLocation!.ID);
        Assert.Single(m_fixture.Controller!.LocationManager!.CachedLocations);
        // Each of the two requests switches the touch off, but only the one finished slide
        // switches it on again.
        Assert.Equal(new[] { false, false, true }, touches);
        Assert.Equal((1, "Area2"), m_fixture.Opened[^1]);
        Assert.False(controller.m_locationChangeInProgress);
        Assert.Equal(1, m_fixture.State.GetStateIntValue("current_sb_location", -1));
    }

    [Fact]
    public void A_change_before_the_first_location_only_gives_the_touch_back()
    {
        var controller = m_fixture.Enter();
        var shown = controller.CurrentLocation;
        var touches = new List<bool>();
        m_fixture.Bus.SubscribeOnCameraTouchHandlerSetActiveEvent(on => touches.Add(on));

        // From location 0 a step of -1 leads nowhere, yet the touch has been switched off by then,
        // so it must be given back or the player could no longer move the camera.
        m_fixture.Bus.OnChangeStarBuildingLocation(-1);
        m_fixture.Host.StepFrames(45);

        Assert.Equal(new[] { false, true }, touches);
        Assert.Same(shown, controller.CurrentLocation);
        Assert.False(shown!.GameObject.IsDestroyed);
        Assert.True(m_fixture.Camera!.IsTouchHandlerEnabled);
    }

    [Fact]
    public void Leaving_for_the_map_destroys_the_locations_and_stops_the_camera()
    {
        var controller = m_fixture.Enter();
        var shown = controller.CurrentLocation!;

        m_fixture.Bus.OnBackToMap(MapLanding.BehindLoadingScreen);
        m_fixture.Host.StepFrames(1);

        Assert.True(shown.GameObject.IsDestroyed);
        Assert.False(m_fixture.Camera!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_locations_stages_and_rubble_are_held_cut_to_their_drawn_part_where_they_were_painted()
    {
        // Two different step counts, so stage names and paintings are checked for more than one
        // item layout.
        var items = new (string Kind, int Steps)[] { ("well", 2), ("tower", 1) };
        var atlas = StarBuildingPictures.PaintLocation(0, items);
        var look = StarBuildingPictures.Looks[0];
        var pictures = new List<(string Name, PictureCanvas Whole)>();
        for (var i = 0; i < items.Length; i++)
        {
            // The bound is inclusive because an item with n steps has n + 1 stages, counting stage
            // 0 before the first step. The well gives three stages and the tower two; with one
            // rubble each that makes seven pictures.
            for (var stage = 0; stage <= items[i].Steps; stage++)
            {
                pictures.Add((StarBuildingPictures.StageName(i, stage), StarBuildingItemArt.PaintStage(items[i].Kind, stage, items[i].Steps, StarBuildingPictures.PaletteOf(look, i))));
            }

            pictures.Add((StarBuildingPictures.RubbleName(i), StarBuildingItemArt.PaintRubble(i)));
        }

        foreach (var (name, whole) in pictures)
        {
            // Each canvas is released as soon as its picture has been compared.
            using (whole)
            {
                var held = atlas.GetSprite(name)!;
                var painted = whole.ToSprite(name, null, StarBuildingPictures.ItemPixelsPerUnit);
                // The area must be strictly smaller, so a picture held at its full painted size
                // fails.
                Assert.True(held.Texture.Width * held.Texture.Height < whole.Width * whole.Height, $"{name}: held at {held.Texture.Width}x{held.Texture.Height}, painted at {whole.Width}x{whole.Height}");
                Assert.Equal(StarBuildingPictures.ItemPixelsPerUnit, held.PixelsPerUnit);

                // Drawn where the whole painting would be: its drawn part's centre and its place within the painting's bounds.
                Assert.True(Vector2.Distance(painted.VisibleCenter, held.VisibleCenter) < 0.5f / StarBuildingPictures.ItemPixelsPerUnit, $"{name}: {held.VisibleCenter} against {painted.VisibleCenter}");
                var b = painted.Bounds;
                // The painting's bounds grow by 0.0001 on each side, hence twice that in width and
                // height, so that float rounding at a shared edge does not fail the check.
                var within = new Rect(b.X - 1e-4f, b.Y - 1e-4f, b.Width + 2e-4f, b.Height + 2e-4f);
                Assert.True(within.Contains(held.Bounds.Min) && within.Contains(held.Bounds.Max), $"{name}: {held.Bounds} outside {b}");
            }
        }
    }
}
