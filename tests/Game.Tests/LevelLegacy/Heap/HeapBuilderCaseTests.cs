/*
 * Builds small levels through HeapBuildFixture and checks where the items lie, how they look and
 * what the builder reports when its data runs short. A case describes a level with the Level
 * helper, builds it with a fixed random seed, then reads the returned groups and fakes, the
 * fixture's lists and the children of its parent object. Groups come back last built first, so the
 * index arithmetic runs backwards. A case that builds again calls Clear first, which gives the
 * next build an empty parent. Warnings are caught by a LogCapture opened before the build.
 */
using Lanternmoor.Game.Legacy;

namespace Lanternmoor.Game.Tests.LevelLegacy.Heap;

/// <summary>
/// The first-generation builders' layouts that a player sees (depths, halves of a black-and-white screen, shared
/// keys, crystals under their groups, leaf cells) and what a build does at each limit of its data: it builds what
/// fits, writes one warning naming the level and the limit, and reports it.
/// </summary>
public sealed class HeapBuilderCaseTests : IDisposable
{
    /// <summary>
    /// A 16:9 screen, which gets the phone sizes and not the tablet ones.
    /// </summary>
    private static readonly LevelBuilderScreen s_wide = LevelBuilderScreen.ForPixels(1920, 1080);

    private readonly HeapBuildFixture m_fixture = new();

    public void Dispose() => m_fixture.Dispose();

    [Fact]
    public void Plain_pairs_lie_one_depth_step_apart_in_front_of_the_fakes_with_the_top_in_front_of_all()
    {
        var model = Level("pairs", 8, 5);

        var (builder, groups, fakes) = m_fixture.Build(model, HeapBuildFixture.Pictures(30), s_wide, new RandomSource(3));

        Assert.Equal(5, fakes.Count);
        // Fakes are built first and take the depths 0, -0.5, -1, -1.5 and -2; a smaller Z is
        // nearer the viewer.
        Assert.Equal(Enumerable.Range(0, 5).Select(i => -0.5f * i), fakes.Select(f => f.Transform.LocalPosition.Z));
        Assert.Equal(8, groups.Count);

        // Handed back last built first: the group built after n others lies at -0.5 (fakes + n), its partner a quarter step nearer.
        for (var g = 0; g < 8; g++)
        {
            // The first group in the list was built after seven others, so it lies at -0.5 * 12 =
            // -6 with its partner at -6.25. The last in the list lies at -2.5 and -2.75.
            var n = 7 - g;
            Assert.Equal(-0.5f * (5 + n), groups[g][0].Transform.LocalPosition.Z, 4);
            Assert.Equal((-0.5f * (5 + n)) - 0.25f, groups[g][1].Transform.LocalPosition.Z, 4);
            Assert.Equal(n, groups[g][0].m_keyInPair);
        }

        // The top is -8, three whole steps past the count of fakes and groups and so in front of
        // the nearest item at -6.25. The fakes' own limit is -2.5, where the first group starts.
        Assert.Equal(-0.5f * (5 + 8 + 3), builder.TopZ);
        Assert.Equal(-2.5f, builder.TrashZ);
        Assert.True(builder.Report.IsComplete);
    }

    [Fact]
    public void A_bot_level_gets_its_reserve_and_triples_of_pairs_alternate_from_a_pair()
    {
        var bot = Level("pairs", 8, 5);
        bot.BotSpeed = 1.5f;
        // Eight pairs become 24 groups once the level has a bot speed. Forty pictures cover these
        // and the 5 fakes, so pictures do not limit the count.
        Assert.Equal(24, m_fixture.Build(bot, HeapBuildFixture.Pictures(40), s_wide, new RandomSource(1)).Groups.Count);
        m_fixture.Clear();

        bot.IsColor = true;
        // A colour level uses its pictures in runs of three, so these 84 make 28 runs; with 5
        // fakes in the level, 23 groups are expected.
        Assert.Equal(23, m_fixture.Build(bot, HeapBuildFixture.Pictures(3 * 28), s_wide, new RandomSource(1)).Groups.Count);
        m_fixture.Clear();

        var (_, groups, _) = m_fixture.Build(Level("tripplespairs", 5, 0), HeapBuildFixture.Pictures(5), s_wide, new RandomSource(1));
        // Reversed into build order, which starts with a pair.
        Assert.Equal([2, 3, 2, 3, 2], groups.AsEnumerable().Reverse().Select(g => g.Length));
    }

    /// <summary>
    /// A picture uses up two pairs, and a leftover pair is dropped: 7 pairs give 3 pictures and 1
    /// pair gives none. Each picture has two big and two small items, and 2 * 2 combinations make 4
    /// groups, so 3 pictures give 12.
    /// </summary>
    [Theory]
    [InlineData(8, 4, 16)]
    [InlineData(7, 3, 12)]
    [InlineData(1, 0, 0)]
    public void Every_big_item_of_a_picture_matches_every_small_one(int pairs, int pictures, int groupCount)
    {
        var (builder, groups, _) = m_fixture.Build(Level("bigsmall", pairs, 0), HeapBuildFixture.Pictures(10), s_wide, new RandomSource(5));

        Assert.Equal(groupCount, groups.Count);
        Assert.Equal(pictures, groups.Select(g => g[0].SpriteRenderer!.Sprite).Distinct().Count());
        // The same item appears in several groups, so items are counted by distinct reference: two
        // big ones per picture, not one per group.
        var bigs = groups.Select(g => g[0]).Distinct().ToList();
        var smalls = groups.Select(g => g[1]).Distinct().ToList();
        Assert.Equal(2 * pictures, bigs.Count);
        Assert.All(bigs, b => Assert.Equal(builder.ItemScale * 1.5f, b.Transform.LocalScale));
        Assert.All(smalls, s => Assert.Equal(builder.ItemScale, s.Transform.LocalScale));
        // All four groups of a picture carry one key, which is what lets either big item match
        // either small one.
        Assert.All(groups.GroupBy(g => g[0].m_keyInPair), k => Assert.Equal(4, k.Count()));
    }

    [Fact]
    public void A_black_and_white_level_shades_the_right_half_and_keeps_the_left_in_colour()
    {
        var model = Level("pairs", 10, 6);
        model.IsBlackWhite = true;

        var (_, groups, fakes) = m_fixture.Build(model, HeapBuildFixture.Pictures(30), s_wide, new RandomSource(11));

        // The first item of a pair is the grey one on the right, the second the coloured one on
        // the left. A null material means the picture is drawn unshaded.
        Assert.All(groups, g =>
        {
            Assert.True(g[0].Transform.LocalPosition.X >= 0f);
            Assert.Same(Material.Greyscale, g[0].SpriteRenderer!.Material);
            Assert.True(g[1].Transform.LocalPosition.X <= 0f);
            Assert.Null(g[1].SpriteRenderer!.Material);
        });

        // Fakes alternate, left in colour first.
        for (var i = 0; i < fakes.Count; i++)
        {
            var right = i % 2 == 1;
            Assert.Equal(right, fakes[i].Transform.LocalPosition.X > 0f);
            Assert.Equal(right, fakes[i].SpriteRenderer!.Material == Material.Greyscale);
        }
    }

    [Fact]
    public void A_staying_level_keeps_the_depth_of_its_staying_items()
    {
        var model = Level("tripples", 4, 0);
        model.IsStaying = true;

        var (_, groups, _) = m_fixture.Build(model, HeapBuildFixture.Pictures(10), s_wide, new RandomSource(2));

        // Only the middle item of each triple stays, and its m_startZ must equal the depth it was
        // built at.
        Assert.All(groups, g =>
        {
            Assert.False(g[0].IsStaying);
            Assert.True(g[1].IsStaying);
            Assert.Equal(g[1].Transform.LocalPosition.Z, g[1].m_startZ);
            Assert.False(g[2].IsStaying);
        });
    }

    /// <summary>
    /// The first size is 16:9 and the second 4:3. Halves are enlarged to 1.3 only on the wide
    /// screen; on the tablet they have the same 0.7 as plain items.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 1f, 1.3f)]
    [InlineData(2048, 1536, 0.7f, 0.7f)]
    public void Items_are_smaller_on_a_tablet_screen(int width, int height, float plain, float halves)
    {
        var screen = LevelBuilderScreen.ForPixels(width, height);
        Assert.Equal(new Vector3(plain), m_fixture.Build(Level("pairs", 2, 0), HeapBuildFixture.Pictures(4), screen, new RandomSource(1)).Builder.ItemScale);
        m_fixture.Clear();
        Assert.Equal(new Vector3(halves), m_fixture.Build(Level("halves", 2, 0), HeapBuildFixture.Pictures(4), screen, new RandomSource(1)).Builder.ItemScale);
    }

    [Fact]
    public void A_window_widened_after_a_tablet_start_keeps_the_tablet_sizes_as_its_play_area_does()
    {
        // The window is 16:9 now but started at 4:3. The starting shape must decide both the item
        // scale and the world rectangle, or items would be sized for one shape and placed for
        // another.
        var screen = LevelBuilderScreen.For(new ShapeAtStart(1920, 1080, 4f / 3f));

        Assert.Equal(new Vector3(0.7f), m_fixture.Build(Level("pairs", 2, 0), HeapBuildFixture.Pictures(4), screen, new RandomSource(1)).Builder.ItemScale);
        Assert.Equal(LevelBuilderScreen.ForPixels(2048, 1536).WorldMinPoint, screen.WorldMinPoint);
    }

    [Fact]
    public void Crystals_lie_half_a_step_behind_every_second_group_from_the_second_to_last()
    {
        var model = Level("pairs", 10, 0);
        model.CristalCount = 3;

        var (builder, groups, _) = m_fixture.Build(model, HeapBuildFixture.Pictures(10), s_wide, new RandomSource(4));

        var crystals = Crystals().ToList();
        Assert.Equal(3, crystals.Count);
        for (var i = 0; i < 3; i++)
        {
            // Ten groups are listed last built first, so index 8 is the second one built. The
            // three crystals lie under indices 8, 6 and 4.
            var anchor = groups[8 - (2 * i)][0].Transform.Position;
            // Adding 0.25 to Z puts the crystal behind its group, half of the 0.5 step between
            // groups.
            Assert.True(Vector3.Distance(anchor with { Z = anchor.Z + 0.25f }, crystals[i].Transform.Position) < 1e-4f);
            // The sprite is named "Crystal(Clone)", and the object's name must come without the
            // suffix.
            Assert.Equal("Crystal", crystals[i].GameObject.Name);
        }

        Assert.True(builder.Report.IsComplete);
    }

    [Fact]
    public void More_crystals_than_groups_can_hold_builds_one_under_every_second_group_and_says_so()
    {
        var model = Level("pairs", 10, 0);
        model.CristalCount = 7;
        using var log = new LogCapture(LogType.Warning);

        var (builder, _, _) = m_fixture.Build(model, HeapBuildFixture.Pictures(10), s_wide, new RandomSource(4));

        // Ten groups offer the indices 8, 6, 4, 2 and 0, so five of the seven crystals find a
        // place.
        Assert.Equal(5, Crystals().Count());
        Assert.Equal((7, 5), (builder.Report.CristalsAsked, builder.Report.CristalsBuilt));
        // Single also checks that the shortage is warned about once, not once per missing crystal.
        Assert.Equal("[HOBuilderNew] Level 77: 7 crystals asked, but 10 groups have room under them for 5; built what fits.", Assert.Single(log.Lines));
    }

    [Fact]
    public void Running_out_of_pictures_builds_the_groups_there_are_pictures_for()
    {
        using var log = new LogCapture(LogType.Warning);

        // The three fakes take their pictures first, which leaves five of the eight for groups.
        var (builder, groups, fakes) = m_fixture.Build(Level("pairs", 8, 3), HeapBuildFixture.Pictures(8), s_wide, new RandomSource(9));

        Assert.Equal(3, fakes.Count);
        Assert.Equal(5, groups.Count);
        Assert.Equal((8, 5), (builder.Report.GroupsAsked, builder.Report.GroupsBuilt));
        Assert.Contains("8 groups of \"pairs\" asked, but the pictures ran out after 5", Assert.Single(log.Lines));

        // A colour collection uses whole runs of three only: 10 pictures give three groups, a trailing picture never.
        m_fixture.Clear();
        var colour = Level("pairs", 5, 0);
        colour.IsColor = true;
        var pictures = HeapBuildFixture.Pictures(10);
        var (_, colourGroups, _) = m_fixture.Build(colour, pictures, s_wide, new RandomSource(9));
        Assert.Equal(3, colourGroups.Count);
        // Picture 9 is the tenth, left over after three runs of three, and must not turn up in any
        // group.
        Assert.DoesNotContain(colourGroups.SelectMany(g => g), e => e.SpriteRenderer!.Sprite == pictures[9]);
    }

    [Fact]
    public void A_heap_of_triples_builds_the_groups_its_places_hold()
    {
        var model = Level("tripples", 12, 0);
        model.IsHeap = true;
        using var log = new LogCapture(LogType.Warning);

        // Twenty pictures are more than the 12 groups need, so the number of places is the only
        // limit this level meets.
        var (_, groups, _) = m_fixture.Build(model, HeapBuildFixture.Pictures(20), s_wide, new RandomSource(6));

        // 2 * 12 + 10 places hold 11 triples.
        Assert.Equal(11, groups.Count);
        Assert.Contains("12 groups of \"tripples\" asked, but the heap had places for 11", Assert.Single(log.Lines));
    }

    [Fact]
    public void Leaves_fill_the_free_cells_of_the_grid_and_no_more()
    {
        var model = Level("pairs", 4, 0);
        model.CountOfLeaves = 20;
        using var log = new LogCapture(LogType.Warning);

        var (builder, _, _) = m_fixture.Build(model, HeapBuildFixture.Pictures(4), s_wide, new RandomSource(8));

        // Two of the 18 cells are taken before any leaf is placed, which leaves the 16 that the
        // report and the warning name.
        Assert.Equal(18, m_fixture.Cells.Count);
        Assert.Equal(16, m_fixture.Leaves.Count);
        Assert.Equal(new Vector3(GlobalConst.ITEM_SCALE_PHONE_LEAVES), m_fixture.Leaves[0].Transform.LocalScale);
        Assert.Equal((20, 16), (builder.Report.LeavesAsked, builder.Report.LeavesBuilt));
        Assert.Contains("20 leaves asked, but the leaf grid had 16 free cells", Assert.Single(log.Lines));

        // Above a word panel the grid is two rows, none taken beforehand, and the bottom strip of the play area goes.
        m_fixture.Clear();
        // The same model is reused with a word panel. Its grid has 12 cells, so 12 leaves fill it
        // exactly and the report stays complete.
        model.Word = 3;
        model.CountOfLeaves = 12;
        var (panelBuilder, _, _) = m_fixture.Build(model, HeapBuildFixture.Pictures(4), LevelBuilderScreen.ForPixels(2048, 1536), new RandomSource(8));
        Assert.Equal(12, m_fixture.Leaves.Count);
        Assert.All(m_fixture.Cells, c => Assert.False(c.IsEmpty));
        Assert.Equal(new Vector3(0.7f), m_fixture.Leaves[0].Transform.LocalScale);
        // Index 2 is the last rectangle, the optional bottom strip. Each build replaces the
        // fixture's lists, so this reads the second build's areas.
        Assert.True(m_fixture.Areas[2].m_optinalDisabled);
        Assert.True(panelBuilder.Report.IsComplete);
    }

    [Fact]
    public void A_play_area_short_of_rectangles_still_places_every_item_inside_what_there_is()
    {
        var model = Level("pairs", 6, 4);
        using var log = new LogCapture(LogType.Warning);
        // Keeps one of the three rectangles. The fixture's own Build supplies the full set, so the
        // builder is called directly here.
        var areas = HeapBuildFixture.AreasFor(s_wide).Take(1).ToList();
        var builder = new HOBuilderNew(s_wide, random: new RandomSource(2));

        builder.BuildSimpleItems(new(model, m_fixture.NewElement, m_fixture.Parent, null, m_fixture.NewElement, m_fixture.NewLeaf, null, [], [], areas), HeapBuildFixture.Pictures(10), out var groups, out var fakes);

        Assert.Equal(6, groups.Count);
        Assert.All(groups.SelectMany(g => g).Concat(fakes), e => Assert.True(Inside(areas[0], e.Transform.LocalPosition), $"{e.Transform.LocalPosition}"));
        Assert.Contains("the play area has 1 rectangles, not 3", Assert.Single(log.Lines));

        // With no rectangle at all, the world rectangle stands in.
        m_fixture.Clear();
        // Drops the first build's warning, so the count at the end covers the second build alone.
        log.Clear();
        var bare = new HOBuilderNew(s_wide, random: new RandomSource(2));
        bare.BuildSimpleItems(new(model, m_fixture.NewElement, m_fixture.Parent, null, m_fixture.NewElement, m_fixture.NewLeaf, null, [], [], []), HeapBuildFixture.Pictures(10), out groups, out _);
        var world = new AreaRect { m_minPointReal = s_wide.WorldMinPoint, m_maxPointReal = s_wide.WorldMaxPoint };
        Assert.All(groups.SelectMany(g => g), e => Assert.True(Inside(world, e.Transform.LocalPosition)));
        Assert.Equal(2, log.Lines.Count);
    }

    [Fact]
    public void A_depth_range_with_no_room_left_takes_a_used_depth_after_a_bounded_search()
    {
        using var log = new LogCapture(LogType.Warning);
        var builder = new ProbeBuilder(s_wide, m_fixture);

        // With equal limits there is only one depth to draw. The first call finds it free and uses
        // it up.
        Assert.Equal(-1f, builder.Z(-1f, -1f));
        Assert.True(builder.Report.IsComplete);
        // Each further draw hits the used depth, so the search gives up at its limit and returns
        // that depth all the same. Without a limit it would never end.
        Assert.Equal(-1f, builder.Z(-1f, -1f));

        Assert.Equal(LevelHOBuilder.RANDOM_Z_MAX_TRIES, builder.Report.LongestDepthSearch);
        Assert.Contains("no unused depth between -1 and -1 after 64 draws", Assert.Single(log.Lines));
    }

    [Fact]
    public void A_third_item_moves_across_from_the_first_then_away_from_the_second()
    {
        var builder = new ProbeBuilder(s_wide, m_fixture);

        // The third item starts at (1, 0), close to the first. Moving it across to X = -3 alone
        // would leave it half a unit from the second, so Y drops to -2 as well. Its depth of -2 is
        // kept.
        Assert.Equal(new Vector3(-3f, -2f, -2f), builder.Tripple(Vector3.Zero, new Vector3(-3f, 0.5f, 0f), new Vector3(1f, 0f, -2f)));
    }

    [Fact]
    public void A_checked_place_keeps_an_item_away_from_its_partners_in_the_play_area()
    {
        var (builder, groups, _) = m_fixture.Build(Level("tripples", 6, 0), HeapBuildFixture.Pictures(6), s_wide, new RandomSource(12));
        // Switched-off rectangles are left out, so a place inside a disabled bottom strip would
        // fail the check.
        var areas = m_fixture.Areas.Where(a => !a.m_optinalDisabled).ToList();

        foreach (var group in groups)
        {
            for (var k = 0; k < 3; k++)
            {
                var at = builder.GetCheckedPosition(group[k]);
                // The place comes back as two coordinates; the zero depth only fills up the
                // vector, as Inside does not look at Z.
                Assert.Contains(areas, a => Inside(a, new Vector3(at, 0f)));
            }
        }
    }

    /// <summary>
    /// The warnings name the level by its number, so the texts expected above rely on 77.
    /// </summary>
    private static LevelModel Level(string type, int pairs, int fakes) =>
        new() { LevelNumber = 77, Type = type, PairCount = pairs, FakeCount = fakes };

    /// <summary>
    /// The edges count as inside, with a small tolerance for rounding. X of each bound is the lower
    /// limit and Y the upper.
    /// </summary>
    private static bool Inside(AreaRect a, Vector3 at) =>
        at.X >= a.BoundX.X - 1e-4f && at.X <= a.BoundX.Y + 1e-4f && at.Y >= a.BoundY.X - 1e-4f && at.Y <= a.BoundY.Y + 1e-4f;

    /// <summary>
    /// Crystals are made from the same template as ordinary items, so only their element type tells
    /// them apart. Children without a heap element, such as leaves, are dropped by OfType. The
    /// query runs anew on each enumeration and sees the parent as it is then.
    /// </summary>
    private IEnumerable<HO_Element> Crystals() =>
        m_fixture.Parent.Children.Select(c => c.GameObject.GetComponent<HO_Element>()).OfType<HO_Element>().Where(e => e.m_currentType == ElementType.Cristal);

    /// <summary>
    /// Lets the starting aspect ratio differ from width / height, as it does after a window is
    /// resized.
    /// </summary>
    private sealed record ShapeAtStart(float Width, float Height, float StartAspectRatio) : IAreaScreen;

    // The base's own operations, opened for the cases above.
    private sealed class ProbeBuilder : LevelHOBuilder
    {
        /// <summary>
        /// Hands over the inputs and sets up the field, so the probes work straight after
        /// construction. No items are built, which leaves every depth unused for the first draw.
        /// </summary>
        public ProbeBuilder(LevelBuilderScreen screen, HeapBuildFixture fixture)
            : base(screen, new RandomSource(1))
        {
            Build(new BuilderInputs(new LevelModel { LevelNumber = 77, Type = "pairs" }, fixture.NewElement, fixture.Parent, null, fixture.NewElement, fixture.NewLeaf, null, [], [], HeapBuildFixture.AreasFor(screen)));
            SetUpField(false);
        }

        public float Z(float min, float max) => RandomZ(min, max);

        public Vector3 Tripple(Vector3 a, Vector3 b, Vector3 c) => CheckTripplePosition(a, b, c);
    }
}
