/*
 * Checks where RandomPosForItemService lets the items of a level land. Its constructor takes
 * borders from the screen, SetCurrentLevelBorders fits them to a level and chooses the grid
 * layout, and the random position methods then place items inside them. In ServiceWithGrid the
 * service and the grid share one LevelBorderDataModel, so the cells are cut from the borders the
 * service writes. The later tests cover the sorting and depth of items, the two heaps and a moved
 * camera.
 */
namespace Lanternmoor.Game.Tests.Level.Placement;

public class RandomPosForItemServiceTests
{
    /// <summary>
    /// Slack for float rounding where a position may lie exactly on a border.
    /// </summary>
    private const float Tolerance = 1e-4f;

    /// <summary>
    /// The grid gets a border object of its own here, so this helper serves tests whose result is
    /// set by the service's borders or by no borders at all. Tests that look at the cells use
    /// ServiceWithGrid.
    /// </summary>
    private static RandomPosForItemService Service(LevelScreenSpace screen, int seed = 3) =>
        new(new LevelBorderDataModel(), new ItemGridService(new LevelBorderDataModel()), screen)
        {
            Random = new RandomSource(seed),
        };

    /// <summary>
    /// Service and grid hold the same border object, which is also returned so that a test can read
    /// what SetCurrentLevelBorders wrote. Both random sources are seeded to keep the positions
    /// repeatable.
    /// </summary>
    private static (RandomPosForItemService Service, ItemGridService Grid, LevelBorderDataModel Border) ServiceWithGrid(LevelScreenSpace screen)
    {
        var border = new LevelBorderDataModel();
        var grid = new ItemGridService(border) { Random = new RandomSource(5) };
        var service = new RandomPosForItemService(border, grid, screen) { Random = new RandomSource(9) };
        return (service, grid, border);
    }

    /// <summary>
    /// The extents are half sizes: the default item is 1.2 wide and 1 high. Tests that use the
    /// default subtract 0.6 and 0.5 from a position to find its left and lower edges.
    /// </summary>
    private static LevelItem Item(int id, float halfWidth = 0.6f, float halfHeight = 0.5f)
    {
        var item = new LevelItem { m_extents = new Vector3(halfWidth, halfHeight, 0f) };
        item.SetID(id);
        return item;
    }

    private static LevelModel Level(string type = "pairs", int word = 0, int siluet = 0, bool isBW = false) =>
        new() { Type = type, Word = word, Siluet = siluet, IsBlackWhite = isBW };

    [Fact]
    public void On_a_16_by_9_screen_the_spawn_area_keeps_inside_the_sides_and_below_the_top_row()
    {
        var screen = LevelScreenSpace.ForScreen(1920, 1080);
        var service = Service(screen);
        var b = service.LevelBorderDataModel;
        var top = screen.ScreenToWorld(new Vector2(1920, 1080));

        // At the layout's own size a layout pixel is a screen pixel, 10 / 1080 of a unit: 12 of them at the sides,
        // the top row's 180 at the top.
        Assert.Equal(0.1111f, top.X - b.MaxXSpawnArea, 3);
        Assert.Equal(0.1111f, b.MinXSpawnArea + top.X, 3);
        // 180 layout pixels times 10 / 1080 is 1.6667 units.
        Assert.Equal(1.6667f, top.Y - b.MaxYSpawnArea, 3);

        // The play area: one unit in from the sides, the screen's ratio in from top and bottom.
        Assert.Equal(top.X - 1f, b.MaxX, 3);
        // The top of the play area comes to 5 - 1.7778 = 3.2222.
        Assert.Equal(top.Y - 1.7778f, b.MaxY, 3);
        Assert.Equal(1.7778f, b.OffSetScreen, 3);
        // UnitsScreen comes out as the pixel size over 100, not as the 17.78 by 10 units that the
        // camera shows.
        Assert.Equal(new Vector2(19.2f, 10.8f), b.UnitsScreen);
    }

    [Theory]
    [InlineData("pairs", 3, 0, 1.5f)]
    [InlineData("tripples", 0, 2, 1.5f)]
    [InlineData("train", 0, 0, 2.25f)]
    [InlineData("trainHalf", 0, 0, 2.25f)]
    [InlineData("associativeSeries", 0, 4, 2.25f)]
    [InlineData("associativeSeriesTriple", 0, 4, 2.25f)]
    public void A_bottom_panel_raises_the_spawn_area(string type, int word, int siluet, float raise)
    {
        // On a 4:3 screen the word and silhouette rows reach above the raise of their levels (about 2.13 units),
        // not above the taller raise of the train and series levels.
        var screen = LevelScreenSpace.ForScreen(1024, 768);
        var (service, grid, b) = ServiceWithGrid(screen);
        var bottom = screen.ScreenToWorld(Vector2.Zero).Y;

        service.SetCurrentLevelBorders(Level(type, word, siluet));

        var rows = screen.LayoutPixelsToWorld(RandomPosForItemService.BOTTOM_PANEL_TOP);
        // The higher of the two wins. For the word and silhouette levels 2.13 beats 1.5 and the
        // spawn area starts near -2.87; for the train and series levels 2.25 beats 2.13 and it
        // starts at -2.75.
        Assert.Equal(bottom + MathF.Max(raise, rows), b.MinYSpawnArea, 4);
        // The play area has a raise of its own: half of 1.3333 plus 0.5 is 1.1667, so it starts at
        // -3.8333.
        Assert.Equal(bottom + (0.5f * b.OffSetScreen) + 0.5f, b.MinY, 4);
        Assert.True(grid.IsBottomPanelActive);
        // The bottom panel switches the grid to its layout of six areas.
        Assert.Equal(6, grid.CurrentModels.Count);
    }

    [Theory]
    [InlineData("pairs", 0f)]
    [InlineData("associativeSeries", 0f)]
    [InlineData("train", RandomPosForItemService.RAISED_BOOSTERS_LIFT)]
    [InlineData("trainHalf", RandomPosForItemService.RAISED_BOOSTERS_LIFT)]
    public void Over_the_trains_river_the_booster_corners_rise_with_the_buttons_and_items_keep_out(string type, float lift)
    {
        var screen = LevelScreenSpace.ForScreen(1920, 1080);
        var (service, _, _) = ServiceWithGrid(screen);
        service.SetCurrentLevelBorders(Level(type));
        var bottom = screen.ScreenToWorld(Vector2.Zero).Y;

        var (top, left, _) = service.BoosterCorners();

        // The lift is in layout pixels like the corner height, so the two are added before they
        // are turned into world units.
        Assert.Equal(bottom + screen.LayoutPixelsToWorld(RandomPosForItemService.BOOSTER_CORNER_HEIGHT + lift), top, 4);
        var item = Item(2);
        for (var i = 0; i < 200; i++)
        {
            var p = service.RandomPairItemPos(item);
            // An item is under the buttons only if its lower edge is below the corner's top and
            // its left edge is also short of the corner's side. Passing above or beside the corner
            // is enough.
            Assert.False(p.Y - 0.5f < top - Tolerance && p.X - 0.6f < left - Tolerance, $"{p} lies under the booster buttons");
        }
    }

    [Fact]
    public void Setting_the_borders_twice_gives_the_same_borders()
    {
        var (service, _, b) = ServiceWithGrid(LevelScreenSpace.ForScreen(1920, 1080));
        var level = Level("pairs", word: 2);

        service.SetCurrentLevelBorders(level);
        var first = (b.MinY, b.MinYSpawnArea, b.MaxYSpawnArea, b.MinXSpawnArea);
        // The second call must start again from the screen's borders. The word row raises the
        // bottom, so a raise added to the already raised border would show up here.
        service.SetCurrentLevelBorders(level);

        Assert.Equal(first, (b.MinY, b.MinYSpawnArea, b.MaxYSpawnArea, b.MinXSpawnArea));
    }

    [Fact]
    public void Without_a_panel_the_spawn_area_starts_at_the_screen_bottom_even_under_a_cut_out_safe_area()
    {
        // A phone with a notch: the safe area leaves 132 pixels at the sides and 63 at the bottom.
        var screen = new LevelScreenSpace(2436, 1125, new Rect(132, 63, 2172, 1062), Vector2.Zero, 5f, 2436f / 1125f);
        var (service, grid, b) = ServiceWithGrid(screen);
        // The 63 pixels are 63 * 10 / 1125 = 0.56 units, which puts the bottom of the safe area at
        // -4.44.
        var safeBottom = screen.ScreenToWorld(new Vector2(132, 63)).Y;

        service.SetCurrentLevelBorders(Level("pairs"));

        Assert.Equal(-5f, b.MinYSpawnArea, 4);
        // The play area is measured from the safe area, while the spawn area above ignores it and
        // goes down to the screen's edge at -5.
        Assert.Equal(safeBottom + b.OffSetScreen, b.MinY, 4);
        Assert.False(grid.IsBottomPanelActive);
        Assert.Equal(10, grid.CurrentModels.Count);
    }

    /// <summary>
    /// The columns are width, height, level type, word and black and white. The rows mix wide and
    /// 4:3 screens with levels that raise the bottom and levels that do not.
    /// </summary>
    public static TheoryData<int, int, string, int, bool> Screens => new()
    {
        { 1920, 1080, "pairs", 0, false },
        { 1920, 1080, "tripples", 3, false },
        { 1920, 1080, "pairs", 0, true },
        { 1024, 768, "pairs", 0, false },
        { 1024, 768, "tripples", 0, false },
        { 2048, 1536, "pairs", 2, true },
        { 1280, 800, "tripplespairs", 0, false },
        { 2560, 1080, "train", 0, false },
        { 800, 600, "associativeSeries", 0, false },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_placed_item_stays_inside_the_spawn_area(int width, int height, string type, int word, bool isBW)
    {
        var (service, _, b) = ServiceWithGrid(LevelScreenSpace.ForScreen(width, height));
        service.SetCurrentLevelBorders(Level(type, word, isBW: isBW));

        // The lower limit is stored with each position because decoys have a bottom line of their
        // own.
        var positions = new List<(Vector2 P, LevelItem Item, float MinY)>();
        for (var i = 0; i < 60; i++)
        {
            // Three turns in a row share an id, as a triple would, and the half sizes grow from
            // 0.4 by 0.3 to 0.99 by 0.89, so the limits are tried with small and large items.
            var item = Item(2 + (i / 3), 0.4f + (0.01f * i), 0.3f + (0.01f * i));
            positions.Add((service.RandomPairItemPos(item), item, b.MinYSpawnArea));
            positions.Add((service.RandomTripleItemPos(item), item, b.MinYSpawnArea));
            positions.Add((service.RandomFakeItemPos(item), item, b.FakeItemMinYSpawnArea));
            positions.Add((service.RandomPosForBWLeft(item), item, b.MinYSpawnArea));
            positions.Add((service.RandomPosForBWRight(item), item, b.MinYSpawnArea));
        }

        Assert.All(positions, p =>
        {
            // The position is the item's centre, so it has to stay half the item's size away from
            // each border for the whole item to fit.
            var e = p.Item.ColliderOffset;
            Assert.InRange(p.P.X, b.MinXSpawnArea + e.X - Tolerance, b.MaxXSpawnArea - e.X + Tolerance);
            Assert.InRange(p.P.Y, p.MinY + e.Y - Tolerance, b.MaxYSpawnArea - e.Y + Tolerance);
        });
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    public void Black_and_white_items_keep_to_their_half(int width, int height)
    {
        var (service, _, _) = ServiceWithGrid(LevelScreenSpace.ForScreen(width, height));
        service.SetCurrentLevelBorders(Level("pairs", isBW: true));
        var item = Item(2, 0.7f, 0.5f);

        for (var i = 0; i < 200; i++)
        {
            // The halves meet at x = 0. With a half width of 0.7 the centre must stay at or beyond
            // 0.7 from that line, or the item would reach into the other half.
            Assert.True(service.RandomPosForBWLeft(item).X <= -0.7f);
            Assert.True(service.RandomPosForBWRight(item).X >= 0.7f);
        }
    }

    [Fact]
    public void A_narrower_window_narrows_the_borders_and_the_bottom_widening()
    {
        var (wide, wideGrid, wideBorder) = ServiceWithGrid(LevelScreenSpace.ForScreen(1920, 1080));
        var (narrow, narrowGrid, narrowBorder) = ServiceWithGrid(LevelScreenSpace.ForScreen(1024, 768));

        wide.SetCurrentLevelBorders(Level());
        narrow.SetCurrentLevelBorders(Level());

        Assert.True(narrowBorder.MaxX < wideBorder.MaxX);
        // The test never sets the widening itself; the service passes on whether the screen is a
        // tablet's, and the 4:3 window gets 1.5 instead of 2.
        Assert.Equal(2f, wideGrid.BOTTOM_GRID_LINE_WIDTH_INCREASE);
        Assert.Equal(1.5f, narrowGrid.BOTTOM_GRID_LINE_WIDTH_INCREASE);
    }

    [Fact]
    public void Decoys_never_land_below_their_own_bottom_line()
    {
        var service = Service(LevelScreenSpace.ForScreen(1920, 1080));
        var b = service.LevelBorderDataModel;
        var decoy = Item(-1, 0.5f, 0.5f);

        for (var i = 0; i < 200; i++)
        {
            // The item's lower edge, not its centre, is held to the line, hence the added half
            // height of 0.5.
            Assert.True(service.RandomFakeItemPos(decoy).Y >= b.FakeItemMinYSpawnArea + 0.5f - Tolerance);
        }
    }

    [Fact]
    public void An_item_wider_than_the_spawn_area_keeps_to_its_lower_side()
    {
        var service = Service(LevelScreenSpace.ForScreen(1920, 1080));
        var b = service.LevelBorderDataModel;
        var huge = Item(2, 50f, 50f);

        var p = service.RandomPairItemPos(huge);

        // The item is 100 units wide, so both side limits cannot hold. The lower limit wins:
        // -8.7778 + 50 = 41.2222, well past the right side.
        Assert.Equal(b.MinXSpawnArea + 50f, p.X, 4);
        Assert.Equal(b.MinYSpawnArea + 50f, p.Y, 4);
    }

    [Fact]
    public void Clearing_the_grid_spreads_the_next_items_over_all_areas()
    {
        var (service, grid, _) = ServiceWithGrid(LevelScreenSpace.ForScreen(1920, 1080));
        service.SetCurrentLevelBorders(Level());
        for (var i = 0; i < 7; i++)
        {
            service.RandomPairItemPos(Item(2));
        }

        // The clearing goes through the service and has to reach the grid it places items with;
        // the seven items of one set before it have filled some of the areas.
        service.ClearGrid();

        Assert.All(grid.CurrentModels, m => Assert.Equal(0, m.CurrentItemsCount));
    }

    [Fact]
    public void Sorting_puts_the_decoys_first_and_keeps_the_building_order_within_a_set()
    {
        // Built keeps each item's place in the unsorted list, so the order among items with the
        // same id can be checked afterwards.
        var items = new[] { 3, -1, 2, 3, -1, 2, 4 }.Select((id, k) => (Item: Item(id), Built: k)).ToList();
        var list = items.Select(x => x.Item).ToList();

        RandomPosForItemService.SortDecoysFirst(list);

        Assert.Equal(new[] { -1, -1, 2, 2, 3, 3, 4 }, list.Select(i => i.ID));
        // Items of a set share their id, so each is found again by reference.
        var built = list.Select(i => items.First(x => ReferenceEquals(x.Item, i)).Built).ToList();
        // The decoys stood at 1 and 4, set 2 at 2 and 5, and set 3 at 0 and 3. The sort has to be
        // stable, or a pair such as 1 and 4 could come out swapped.
        Assert.Equal(new[] { 1, 4, 2, 5, 0, 3, 6 }, built);
    }

    [Theory]
    [InlineData(0, -0.1f)]
    [InlineData(1, -0.2f)]
    [InlineData(9, -1.0f)]
    public void The_order_gives_each_next_item_a_depth_further_in_front(int position, float depth)
    {
        // The depth is -0.1 * (position + 1), so the first item already stands in front of depth 0
        // and position 9 gives -1.
        Assert.Equal(depth, RandomPosForItemService.DepthAt(position), 5);
    }

    [Fact]
    public void Before_the_tutorial_the_two_heaps_lie_either_side_of_the_centre()
    {
        var service = Service(LevelScreenSpace.ForScreen(1920, 1080));

        var (first, second) = service.GetDoubleHeapPositions(isDoubleHeapTutorialSeen: false);

        Assert.Equal(new Vector2(-3f, 0f), first);
        Assert.Equal(new Vector2(3f, 0f), second);
    }

    [Fact]
    public void After_the_tutorial_the_heaps_move_towards_opposite_corners()
    {
        var service = Service(LevelScreenSpace.ForScreen(1920, 1080));
        var b = service.LevelBorderDataModel;
        var s = b.OffSetScreen;

        // The offset s is 1.7778 on this screen, so the heaps move 3 * s = 5.3333 in from the
        // sides and 3.5556 in from the bottom and top. That puts the first at (-3.4444, -1.4444)
        // and the second at (3.4444, -0.2222).
        var (first, second) = service.GetDoubleHeapPositions(isDoubleHeapTutorialSeen: true);

        Assert.Equal(b.MinXSpawnArea + (3 * s), first.X, 4);
        Assert.Equal(b.MinYSpawnArea + (3 * s / 1.5f), first.Y, 4);
        Assert.Equal(b.MaxXSpawnArea - (3 * s), second.X, 4);
        Assert.Equal(b.MaxYSpawnArea - (3 * s / 1.5f), second.Y, 4);
    }

    [Fact]
    public void An_off_centre_camera_moves_the_borders_with_it()
    {
        var centred = Service(LevelScreenSpace.ForScreen(1920, 1080)).LevelBorderDataModel;
        // This is the same 16:9 window with the same camera size, so any difference in the borders
        // comes from the camera's centre alone.
        var moved = Service(new LevelScreenSpace(1920, 1080, new Rect(0, 0, 1920, 1080), new Vector2(20f, -3f), 5f, 16f / 9f)).LevelBorderDataModel;

        Assert.Equal(centred.MinXSpawnArea + 20f, moved.MinXSpawnArea, 3);
        // The shift applies vertically too: the top of the play area goes from 3.2222 to 0.2222.
        Assert.Equal(centred.MaxY - 3f, moved.MaxY, 3);
    }
}
