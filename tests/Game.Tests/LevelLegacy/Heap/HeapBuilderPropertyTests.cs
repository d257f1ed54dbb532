/*
 * Builds one random heap level for each seed from 1 to 1000 and checks the result against rules
 * computed separately from the level data. DrawLevel and DrawPictureCount make the input, and the
 * builder turns it into groups, fakes, crystals, bombs and leaves. CheckGroups, CheckPlaces and
 * CheckReport then inspect these. What should come out is worked out by Groups, PicturesNeeded,
 * GroupsExpected and Fits, so a change to the builder's limits must be repeated there. One fixture
 * and one log capture serve all the seeds and must be cleared before each build.
 */
using Lanternmoor.Game.Legacy;

namespace Lanternmoor.Game.Tests.LevelLegacy.Heap;

/// <summary>
/// A thousand first-generation heap levels drawn over the sizes and modifiers the first-generation scenario holds
/// (pairs, triples, triples of pairs, big-and-small and halves; plain, colour, heap, double heap, black-and-white,
/// staying, bot, word panel; crystals, bombs, leaves; 4:3 to 21:9 screens), now and then short of pictures or asking
/// for more than fits. Each must build without an exception, with every group whole and keyed, every item where its
/// kind puts it, and a report that names a shortfall exactly when the data asked for more than fits.
/// </summary>
public sealed class HeapBuilderPropertyTests
{
    /// <summary>
    /// Tolerance for comparing positions, which are floats and may differ by rounding.
    /// </summary>
    private const float Near = 1e-3f;

    /// <summary>
    /// A seed picks its kind by index, so reordering or extending this list changes the level that
    /// a given seed stands for.
    /// </summary>
    private static readonly string[] s_types = ["pairs", "tripples", "tripplespairs", "bigsmall", "halves"];

    private static readonly (float W, float H)[] s_screens = [(1920, 1080), (2048, 1536), (2436, 1125), (1440, 960), (2560, 1080)];

    [Fact]
    public void Thousand_seeds_build_whole_groups_inside_the_play_area()
    {
        using var fixture = new HeapBuildFixture();
        using var log = new LogCapture(LogType.Warning, LogType.Error, LogType.Exception);
        for (var seed = 1; seed <= 1000; seed++)
        {
            // One source feeds the screen, the model and the picture count in that order. An
            // added, removed or moved draw changes everything drawn after it, so a seed reported
            // by an older failure would then describe another level.
            var draw = new RandomSource(seed);
            var (w, h) = s_screens[draw.Range(0, s_screens.Length)];
            var screen = LevelBuilderScreen.ForPixels(w, h);
            var model = DrawLevel(draw, seed);
            var pictures = HeapBuildFixture.Pictures(DrawPictureCount(draw, model));
            // Without these two calls the leaves, children and log lines of the previous seed
            // would be counted against this one in CheckReport.
            log.Clear();
            fixture.Clear();

            // The builder gets a source of its own, so the number of draws it makes cannot alter
            // the model or the pictures. The largest seed, 1000 * 7919, stays well within an int.
            var (builder, groups, fakes) = fixture.Build(model, pictures, screen, new RandomSource(seed * 7919));

            var what = $"seed {seed}: {Describe(model)} with {pictures.Count} pictures on {w}x{h}";
            CheckGroups(model, pictures, groups, what);
            CheckPlaces(model, screen, builder, groups, fakes, fixture, what);
            CheckReport(model, pictures.Count, builder, groups, fakes, fixture, log, what);
        }
    }

    private static LevelModel DrawLevel(RandomSource draw, int seed)
    {
        // The kind is drawn before the rest because the colour flag depends on it: halves are
        // never coloured.
        var type = s_types[draw.Range(0, s_types.Length)];
        // The members are evaluated in the order written, and a conditional one takes its second
        // draw only when its chance comes up. Upper bounds are exclusive, so there are 1 to 30
        // pairs, up to 7 crystals and up to 20 leaves. The last two can exceed what fits, which is
        // how some shortfalls arise.
        var model = new LevelModel
        {
            LevelNumber = 1000 + seed,
            Type = type,
            PairCount = draw.Range(1, 31),
            FakeCount = draw.Range(0, 26),
            IsColor = type != "halves" && draw.Value < 0.3f,
            IsHeap = draw.Value < 0.25f,
            IsBlackWhite = draw.Value < 0.2f,
            IsStaying = draw.Value < 0.15f,
            BotSpeed = draw.Value < 0.15f ? 1.2f : 0f,
            CristalCount = draw.Value < 0.4f ? draw.Range(0, 8) : 0,
            CountOfBombs = draw.Value < 0.25f ? draw.Range(1, 4) : 0,
            CountOfLeaves = draw.Value < 0.25f ? draw.Range(1, 21) : 0,
            Word = draw.Value < 0.1f ? 3 : 0,
        };
        // Set after the initializer because it reads IsHeap; a level that is not a heap is never
        // double and takes no draw here.
        model.IsDouble = model.IsHeap && draw.Value < 0.5f;
        return model;
    }

    // Usually enough pictures for the level and some to spare; one level in eight is short of them.
    private static int DrawPictureCount(RandomSource draw, LevelModel model)
    {
        var needed = PicturesNeeded(model);
        // The first branch gives 0 to needed pictures inclusive, so it can still hit the exact
        // number. Whether a level really is short is therefore decided by Fits and not by this
        // branch.
        return draw.Value < 0.125f ? draw.Range(0, needed + 1) : needed + draw.Range(0, 12);
    }

    /// <summary>
    /// Groups the builder is asked for. A bot adds 15 for halves or colour and 16 otherwise, so 10
    /// pairs with a bot make 25 or 26 groups.
    /// </summary>
    private static int Groups(LevelModel model) =>
        model.PairCount + (model.BotSpeed > 0 ? (model.Type == "halves" || model.IsColor ? 15 : 16) : 0);

    /// <summary>
    /// Pictures used up by groups and fakes together. For 10 groups and 5 fakes, halves take 2 * 15
    /// = 30, colour takes 3 * 15 = 45, and plain pairs take 15. Plain big-and-small takes 5 + 5 =
    /// 10, since one picture serves two groups. Colour is tested first, so a coloured big-and-small
    /// level needs three pictures for each group.
    /// </summary>
    private static int PicturesNeeded(LevelModel model)
    {
        var groups = Groups(model);
        if (model.Type == "halves")
        {
            return 2 * (groups + model.FakeCount);
        }

        if (model.IsColor)
        {
            return 3 * (groups + model.FakeCount);
        }

        return model.FakeCount + (model.Type == "bigsmall" ? groups / 2 : groups);
    }

    /// <summary>
    /// In plain big-and-small, two requested groups become one picture with two big and two small
    /// items, which combine into four groups. Integer division drops an odd one: 7 requested give 4
    /// * 3 = 12, and 1 gives none.
    /// </summary>
    private static int GroupsExpected(LevelModel model) =>
        model.Type == "bigsmall" && !model.IsColor ? 4 * (Groups(model) / 2) : Groups(model);

    // The limits the data must keep for the whole level to be built.
    private static bool Fits(LevelModel model, int pictures)
    {
        var groups = Groups(model);
        // A heap holds at most 2 * groups + 10 items. Triples thus fit up to 10 groups (30 items
        // against 30). Alternating pairs and triples fit up to 21 groups, as 42 + 10 = 52 items
        // meet the limit of 52.
        var heapFits = !model.IsHeap || model.Type switch
        {
            "tripples" => 3 * groups <= (2 * groups) + 10,
            "tripplespairs" => (2 * groups) + (groups / 2) <= (2 * groups) + 10,
            _ => true,
        };
        var freeCells = model.Word >= 1 || model.Siluet > 0 ? 12 : 16;
        // Crystals may number at most half the groups, rounded down, so 7 crystals need 14 groups.
        // Bombs have no term here, so they never make a level count as short.
        return pictures >= PicturesNeeded(model)
            && heapFits
            && model.CristalCount <= GroupsExpected(model) / 2
            && model.CountOfLeaves <= freeCells;
    }

    private static void CheckGroups(LevelModel model, List<Sprite> pictures, List<HO_Element[]> groups, string what)
    {
        // Position of each picture in the list, used below to tell which object an item shows. The
        // pictures must be distinct, as a repeated key would throw.
        var indexOf = pictures.Select((s, i) => (s, i)).ToDictionary(p => p.s, p => p.i);
        var bigsmall = model.Type == "bigsmall";
        var seen = new HashSet<HO_Element>();
        var keys = new Dictionary<int, int>();
        for (var g = 0; g < groups.Count; g++)
        {
            var group = groups[g];
            Assert.True(group.Length is 2 or 3, $"{what}: group {g} has {group.Length} items");
            var key = group[0].m_keyInPair;
            Assert.True(key >= 0, $"{what}: group {g} has no key");
            Assert.All(group, e => Assert.Equal(key, e.m_keyInPair));
            Assert.All(group, e => Assert.True(e.m_isBlocked, $"{what}: an item of group {g} is not blocked"));
            keys[key] = keys.GetValueOrDefault(key) + 1;

            // Building order is handed back reversed: the last group built comes first.
            var built = groups.Count - 1 - g;
            // For alternating pairs and triples the size follows the zero-based building order:
            // even is a pair, odd a triple. Of 5 groups, g = 0 was built as number 4 and is a
            // pair, and g = 1 as number 3 and is a triple.
            var size = model.Type switch
            {
                "tripples" => 3,
                "tripplespairs" => built % 2 == 1 ? 3 : 2,
                _ => 2,
            };
            if (!bigsmall || model.IsColor)
            {
                Assert.True(size == group.Length, $"{what}: group {g} (built {built}th) has {group.Length} items, not {size}");
            }

            // The items of one group show one object: one picture, or pictures of one run of colours or halves.
            var run = model.Type == "halves" ? 2 : model.IsColor ? 3 : 1;
            // Integer division maps neighbouring pictures to one object. With runs of three,
            // indices 6, 7 and 8 all give 2, while 9 gives 3 and would show up as a second object.
            var runs = group.Select(e => indexOf[e.SpriteRenderer!.Sprite!] / run).Distinct().Count();
            Assert.True(runs == 1, $"{what}: group {g} mixes pictures of {runs} objects");

            if (bigsmall)
            {
                Assert.Equal(ElementType.HoElementBig, group[0].m_currentType);
                Assert.Equal(ElementType.HoElementSmol, group[1].m_currentType);
            }

            // Only a big-and-small picture's items take part in more than one group (every big with every small).
            if (!bigsmall || model.IsColor)
            {
                // Add returns false for an item already seen, so this one call both records the
                // items and finds repeats across groups.
                Assert.True(group.All(seen.Add), $"{what}: an item of group {g} belongs to an earlier group too");
            }
        }

        // A key names one group, or the four groups of one big-and-small picture.
        var share = bigsmall && !model.IsColor ? 4 : 1;
        Assert.All(keys, k => Assert.True(k.Value == share, $"{what}: key {k.Key} is shared by {k.Value} groups"));
    }

    private static void CheckPlaces(LevelModel model, LevelBuilderScreen screen, HOBuilderNew builder, List<HO_Element[]> groups, List<HO_Element> fakes, HeapBuildFixture fixture, string what)
    {
        var enabled = fixture.Areas.Where(a => !a.m_optinalDisabled).ToList();
        Assert.Equal(model.Word >= 1, fixture.Areas[2].m_optinalDisabled);
        // The word "or" joins the patterns after "is", so all three kinds also need a double heap.
        // Kinds with triples keep a single heap in the middle even when the level is double.
        var splitsCouples = model.IsHeap && model.IsDouble && model.Type is "pairs" or "halves" or "bigsmall";
        foreach (var group in groups)
        {
            for (var k = 0; k < group.Length; k++)
            {
                var at = group[k].Transform.LocalPosition;
                Assert.True(InsideOne(enabled, at), $"{what}: a group item at {at} lies outside the play area");
                if (!model.IsHeap)
                {
                    // Larger Z lies further back. Items outside heaps have no fixed centre, so
                    // only the play area and this depth are checked for them.
                    Assert.True(at.Z > builder.TopZ, $"{what}: a group item at depth {at.Z} lies in front of the top {builder.TopZ}");
                    continue;
                }

                // A heap's edge that reaches behind a panel is pulled inside, so an item may lie a little beyond the heap's radius.
                var centre = !splitsCouples ? Vector2.Zero : k == 0 ? new Vector2(4f, 2f) : new Vector2(-4f, -2f);
                Assert.True(Vector2.Distance(new Vector2(at.X, at.Y), centre) <= 2f * 1.2f, $"{what}: a heap item at {at} is not on its heap around {centre}");
                Assert.True(group[k].m_isDruggable, $"{what}: a heap item cannot be dragged");
            }
        }

        foreach (var fake in fakes)
        {
            var at = fake.Transform.LocalPosition;
            Assert.Equal(ElementType.Trash, fake.m_currentType);
            // Fakes are measured from the origin even in a double heap, unlike the couples, which
            // are split between two centres.
            Assert.True(InsideOne(enabled, at) && (!model.IsHeap || new Vector2(at.X, at.Y).Length() <= 2f * 1.2f), $"{what}: a fake at {at} is out of place");
        }

        var firstItems = groups.Select(g => g[0].Transform.Position).ToList();
        foreach (var crystal in Children(fixture.Parent).Where(e => e.m_currentType == ElementType.Cristal))
        {
            var at = crystal.Transform.Position;
            // A crystal shares X and Y with the first item of some group and lies 0.25 behind it.
            // World positions are compared on both sides.
            Assert.True(firstItems.Any(f => Math.Abs(f.X - at.X) < Near && Math.Abs(f.Y - at.Y) < Near && Math.Abs(f.Z + 0.25f - at.Z) < Near), $"{what}: a crystal at {at} lies under no group's first item");
        }

        var world = (Min: screen.WorldMinPoint, Max: screen.WorldMaxPoint);
        foreach (var bomb in builder.m_bombsList ?? [])
        {
            var at = bomb.Transform.LocalPosition;
            // Bombs keep one unit away from every edge of the visible world. They are not tied to
            // the play areas.
            Assert.True(at.X >= world.Min.X + 1 - Near && at.X <= world.Max.X - 1 + Near && at.Y >= world.Min.Y + 1 - Near && at.Y <= world.Max.Y - 1 + Near, $"{what}: a bomb at {at} is outside the world");
        }

        var cells = fixture.Cells;
        // Cells exist only when leaves are asked for: 18 normally and 12 with the word panel. Each
        // leaf must then sit on a cell that is marked as taken.
        Assert.Equal(model.CountOfLeaves >= 1 ? (model.Word >= 1 ? 12 : 18) : 0, cells.Count);
        foreach (var leaf in fixture.Leaves)
        {
            var at = leaf.Transform.LocalPosition;
            Assert.Contains(cells, c => !c.IsEmpty && Vector2.Distance(c.PosCell, new Vector2(at.X, at.Y)) < Near);
        }
    }

    /// <summary>
    /// Compares the builder's own report with what is really in the scene, then with the prediction
    /// of Fits. The comparison works both ways: a shortfall reported for data that fits fails just
    /// as a silent one does.
    /// </summary>
    private static void CheckReport(LevelModel model, int pictures, HOBuilderNew builder, List<HO_Element[]> groups, List<HO_Element> fakes, HeapBuildFixture fixture, LogCapture log, string what)
    {
        var report = builder.Report;
        Assert.Equal(groups.Count, report.GroupsBuilt);
        Assert.Equal(fakes.Count, report.FakesBuilt);
        Assert.Equal(fixture.Leaves.Count, report.LeavesBuilt);
        Assert.Equal(builder.m_bombsList?.Count ?? 0, report.BombsBuilt);
        Assert.Equal(Children(fixture.Parent).Count(e => e.m_currentType == ElementType.Cristal), report.CristalsBuilt);
        Assert.True(report.LongestDepthSearch <= LevelHOBuilder.RANDOM_Z_MAX_TRIES, what);

        var fits = Fits(model, pictures);
        Assert.True(fits == report.IsComplete, $"{what}: the data {(fits ? "fits" : "does not fit")}, but the report says {string.Join("; ", report.Shortfalls)}");
        // Each shortfall logs exactly one line. The capture also takes other warnings and errors,
        // so an unrelated one during the build fails here too.
        Assert.Equal(report.Shortfalls.Count, log.Lines.Count);
        if (fits)
        {
            Assert.Equal(GroupsExpected(model), groups.Count);
            Assert.Equal(model.FakeCount, fakes.Count);
            Assert.Equal(model.CristalCount, report.CristalsBuilt);
            Assert.Equal(model.CountOfLeaves, fixture.Leaves.Count);
        }
        else
        {
            Assert.All(log.Lines, l => Assert.Contains("Level " + model.LevelNumber, l));
        }
    }

    /// <summary>
    /// X and Y of each bound are the lower and upper end along that axis. Touching an edge counts
    /// as inside, and one matching area is enough.
    /// </summary>
    private static bool InsideOne(List<AreaRect> areas, Vector3 at) =>
        areas.Any(a => at.X >= a.BoundX.X - Near && at.X <= a.BoundX.Y + Near && at.Y >= a.BoundY.X - Near && at.Y <= a.BoundY.Y + Near);

    /// <summary>
    /// Looks at direct children only; OfType drops those without the component, whose lookup gives
    /// null.
    /// </summary>
    private static IEnumerable<HO_Element> Children(Transform parent) =>
        parent.Children.Select(c => c.GameObject.GetComponent<HO_Element>()).OfType<HO_Element>();

    /// <summary>
    /// Names only the modifiers that are on, for example "pairs 12+5 colour heap bot crystals 3
    /// bombs 0 leaves 0", where 12+5 means pairs and fakes.
    /// </summary>
    private static string Describe(LevelModel m) =>
        $"{m.Type} {m.PairCount}+{m.FakeCount}{(m.IsColor ? " colour" : string.Empty)}{(m.IsHeap ? m.IsDouble ? " double heap" : " heap" : string.Empty)}"
        + $"{(m.IsBlackWhite ? " bw" : string.Empty)}{(m.IsStaying ? " staying" : string.Empty)}{(m.BotSpeed > 0 ? " bot" : string.Empty)}{(m.Word > 0 ? " words" : string.Empty)}"
        + $" crystals {m.CristalCount} bombs {m.CountOfBombs} leaves {m.CountOfLeaves}";
}
