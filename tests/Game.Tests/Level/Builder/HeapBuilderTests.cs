/*
 * Runs the pair and triple builders on a headless BuildScene and checks the item lists they
 * return: which identifiers come in which order, which pictures a set shows and where its items
 * lie. A test first calls m_fixture.Level, which also sets the placement borders, then hands the
 * builder its pictures and the scene's services and reads GetLevelItems. In these lists the sets
 * carry identifiers from 2 upwards and the decoys carry -1. The heap tests share AssertMound for
 * positions and FloatComparer for depths.
 */
namespace Lanternmoor.Game.Tests.Level.Builder;

/// <summary>
/// xUnit makes a new instance of the class per test case, so each case starts with its own scene
/// and a sequence seeded with 7, which keeps the layouts repeatable.
/// </summary>
public sealed class HeapBuilderTests() : FixtureTests<BuildScene>(new())
{
    [Fact]
    public void Triples_of_pairs_with_five_sets_alternate_three_and_two_items()
    {
        var level = m_fixture.Level("tripplespairs", pairs: 5, fakes: 2);

        var items = new TriplesPairBuilder(level, m_fixture.Items, BuildScene.Pictures("p", 12), BuildScene.Pictures("t", 6), m_fixture.Services()).GetLevelItems();

        // Five sets that alternate from three give 3 + 2 + 3 + 2 + 3 = 13 items under identifiers
        // 2 to 6; the two decoys carry -1 and are counted apart.
        var sets = items.Where(i => i.ID > 0).ToList();
        Assert.Equal(13, sets.Count);
        Assert.Equal(new[] { 3, 2, 3, 2, 3 }, Enumerable.Range(2, 5).Select(id => sets.Count(i => i.ID == id)));
        Assert.All(sets.GroupBy(i => i.ID), set => Assert.Single(set.Select(i => i.Sprite).Distinct()));
        Assert.Equal(2, items.Count(i => i.ID == -1));
    }

    [Fact]
    public void Triples_never_share_a_placement_area_within_a_set()
    {
        var level = m_fixture.Level("tripples", pairs: 3);
        // The container holds one grid, the same one the placement service is made with, so after
        // the build it shows the areas the items took.
        var grid = m_fixture.Container.Resolve<ItemGridService>();

        var items = new TripleBuilder(level, m_fixture.Items, BuildScene.Pictures("p", 8), null, m_fixture.Services()).GetLevelItems();

        Assert.Equal(9, items.Count);
        foreach (var set in items.GroupBy(i => i.ID))
        {
            // Three items in three areas give 3; if two of them shared an area, only two areas
            // would contain the identifier.
            Assert.Equal(3, grid.CurrentModels.Count(area => area.ContainsId(set.Key)));
        }
    }

    [Fact]
    public void Halves_pairs_show_the_two_different_halves_of_one_picture_and_the_second_in_black_and_white()
    {
        var level = m_fixture.Level("halves", pairs: 4, more: l => l.IsBlackWhite = true);

        var items = new PairBuilder(level, m_fixture.Items, BuildScene.Halves(6), Material.Greyscale, null, m_fixture.Services(), m_fixture.Application.Data.GameState).GetLevelItems();

        foreach (var pair in items.GroupBy(i => i.ID))
        {
            // Single demands exactly one coloured and one grey item per pair. The names read like
            // "pic3 left" and "pic3 right", so the part before the space tells the picture.
            var a = pair.Single(i => !i.IsBW);
            var b = pair.Single(i => i.IsBW);
            Assert.NotEqual(a.Sprite!.Name, b.Sprite!.Name);
            Assert.Equal(a.Sprite.Name.Split(' ')[0], b.Sprite.Name.Split(' ')[0]);
            Assert.Equal(Vector3.One * GlobalConst.ITEM_SCALE_PHONE_HALVES, a.Scale);

            // Coloured halves on the left, black-and-white ones on the right.
            Assert.True(BuildScene.PositionOf(a).X <= 0f);
            Assert.True(BuildScene.PositionOf(b).X >= 0f);
        }
    }

    [Fact]
    public void A_pairs_level_never_gives_a_pair_the_first_or_the_last_picture()
    {
        // One sequence could miss the end pictures by chance, so twenty are tried. The list is
        // made afresh and its ends noted before the build, because a builder may take pictures out
        // of the list it is given, as the colour pairs do.
        for (var seed = 0; seed < 20; seed++)
        {
            var pictures = BuildScene.Pictures("p", 10);
            var ends = new[] { pictures[0], pictures[^1] };
            var level = m_fixture.Level("pairs", pairs: 3);

            var items = new PairBuilder(level, m_fixture.Items, pictures, null, null, m_fixture.Services(new RandomSource(seed)), m_fixture.Application.Data.GameState).GetLevelItems();

            Assert.DoesNotContain(items, i => ends.Contains(i.Sprite));
        }
    }

    [Fact]
    public void A_spread_level_puts_the_decoys_first_at_the_back_then_each_pair_in_building_order()
    {
        var level = m_fixture.Level("pairs", pairs: 3, fakes: 2);

        var items = new PairBuilder(level, m_fixture.Items, BuildScene.Pictures("p", 12), null, BuildScene.Pictures("t", 4), m_fixture.Services(), m_fixture.Application.Data.GameState).GetLevelItems();

        Assert.Equal(new[] { -1, -1, 2, 2, 3, 3, 4, 4 }, items.Select(i => i.ID));
        // Depth falls by 0.1 per item, from -0.1 for the first decoy to -0.8 for the last item;
        // the lower value lies further to the front.
        Assert.Equal(Enumerable.Range(0, 8).Select(k => -0.1f * (k + 1)), items.Select(i => BuildScene.PositionOf(i).Z), new FloatComparer());
        Assert.All(items, i => Assert.Equal(BuildScene.PositionOf(i), i.InitialSpawnPos));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_double_heap_sits_side_by_side_until_its_tutorial_has_been_seen(bool tutorialSeen)
    {
        // The tutorial state is kept in a storage of its own, whose GameState the builder gets
        // below in place of the application's.
        using var storage = new Persistence.TempStorage();
        if (tutorialSeen)
        {
            storage.GameState.SetState(GlobalConst.TUTORIAL_KEY_DOUBLEHEAP, 1);
        }

        var level = m_fixture.Level("pairs", pairs: 4, fakes: 1, more: l => { l.IsHeap = true; l.IsDouble = true; });
        var expected = m_fixture.Placement.GetDoubleHeapPositions(tutorialSeen);
        var sideBySide = (new Vector2(-3f, 0f), new Vector2(3f, 0f));
        // Covers both cases in one line: unseen must give the centres at -3 and 3, seen must give
        // others. Without it both cases could check the same layout.
        Assert.Equal(!tutorialSeen, expected == sideBySide);

        var builder = new PairBuilder(level, m_fixture.Items, BuildScene.Pictures("p", 10), null, BuildScene.Pictures("t", 4), m_fixture.Services(), storage.GameState);
        var items = builder.GetLevelItems();

        // The decoy stays where the decoys go; the first items of the pairs pile up in one heap, the second items in the other.
        Assert.Equal(-1, items[0].ID);
        // One decoy and two heaps of four make nine items: index 0, then 1 to 4, then 5 to 8.
        // Identifiers are sorted before comparing, so the order inside a heap stays free.
        var firsts = items.Skip(1).Take(4).ToList();
        var seconds = items.Skip(5).ToList();
        Assert.Equal(new[] { 2, 3, 4, 5 }, firsts.Select(i => i.ID).Order());
        Assert.Equal(new[] { 2, 3, 4, 5 }, seconds.Select(i => i.ID).Order());
        var spread = m_fixture.Placement.HeapSpread(isDouble: true);
        AssertMound(firsts, expected.First, spread);
        AssertMound(seconds, expected.Second, spread);
        Assert.All(items.Skip(1), i => Assert.True(i.IsDrugeble));
        // The heap's depths start at -0.1 although the decoy stands before it in the list.
        Assert.Equal(new[] { -0.1f, -0.2f, -0.3f, -0.4f }, firsts.Select(i => BuildScene.PositionOf(i).Z), new FloatComparer());
    }

    [Fact]
    public void A_single_heap_keeps_the_building_order_while_the_depths_follow_the_shuffle()
    {
        var level = m_fixture.Level("pairs", pairs: 5, fakes: 2, more: l => l.IsHeap = true);

        var items = new PairBuilder(level, m_fixture.Items, BuildScene.Pictures("p", 12), null, null, m_fixture.Services(), m_fixture.Application.Data.GameState).GetLevelItems();

        // The first items of the five pairs come before their second items. The two decoys are
        // built even though no decoy pictures are passed.
        Assert.Equal(new[] { -1, -1, 2, 3, 4, 5, 6, 2, 3, 4, 5, 6 }, items.Select(i => i.ID));
        AssertMound(items, Vector2.Zero, m_fixture.Placement.HeapSpread(isDouble: false));
        // Both sides are sorted, so each depth from -0.1 to -1.2 must occur once while the item
        // that has it is left open.
        Assert.Equal(Enumerable.Range(0, 12).Select(k => -0.1f * (k + 1)).Order(), items.Select(i => BuildScene.PositionOf(i).Z).Order(), new FloatComparer());
    }

    [Fact]
    public void A_colour_pair_takes_two_colours_of_one_shape_and_the_whole_shape_leaves_the_list()
    {
        var level = m_fixture.Level("pairs", pairs: 2, more: l => l.IsColor = true);
        var pictures = Enumerable.Range(0, 4).SelectMany(s => new[] { "red", "green", "blue" }.Select(c => BuildScene.Picture("shape" + s + " " + c))).ToList();

        var items = new PairBuilder(level, m_fixture.Items, pictures, null, null, m_fixture.Services(), m_fixture.Application.Data.GameState).GetLevelItems();

        foreach (var pair in items.GroupBy(i => i.ID))
        {
            var names = pair.Select(i => i.Sprite!.Name).ToList();
            Assert.Equal(names[0].Split(' ')[0], names[1].Split(' ')[0]);
            Assert.NotEqual(names[0], names[1]);
            // The space after the shape's name keeps "shape1" from also matching a name such as
            // "shape10".
            Assert.DoesNotContain(pictures, p => p.Name.StartsWith(names[0].Split(' ')[0] + " ", StringComparison.Ordinal));
        }

        // Four shapes in three colours are 12 pictures; two pairs use up two whole shapes, which
        // leaves 12 - 6 = 6 in the caller's list.
        Assert.Equal(6, pictures.Count);
    }

    private static Vector2 Flat(LevelItem item) => new(BuildScene.PositionOf(item).X, BuildScene.PositionOf(item).Y);

    /// <summary>
    /// A heap is a mound, not a single point: every picture lies on the heap's ellipse around its centre, and they
    /// spread over it (the pictures do not all hide behind the top one).
    /// </summary>
    private static void AssertMound(List<LevelItem> items, Vector2 centre, Vector2 spread)
    {
        Assert.True(spread.X > 0.5f && spread.Y > 0.5f, $"the heap spreads over {spread} only");
        Assert.All(items, i =>
        {
            // Dividing by the spread turns the ellipse into a unit circle. With a spread of (2,
            // 1), an offset of (1, 0.5) gives 0.5 and passes, while the corner (2, 1) gives 2 and
            // fails.
            var d = (Flat(i) - centre) / spread;
            Assert.True(d.LengthSquared() <= 1f + 1e-4f, $"{Flat(i)} lies outside the heap around {centre}");
        });
        var xs = items.Select(i => Flat(i).X).ToList();
        var ys = items.Select(i => Flat(i).Y).ToList();
        // The ellipse is twice the spread wide, so the items must cover more than a quarter of its
        // full width and of its full height.
        Assert.True(xs.Max() - xs.Min() > spread.X / 2f && ys.Max() - ys.Min() > spread.Y / 2f, "the pictures lie in a clump");
    }

    /// <summary>
    /// The tolerance of 1e-4 absorbs float rounding yet stays far below the 0.1 step between
    /// depths. Values that count as equal must share a hash code, which a constant guarantees.
    /// </summary>
    private sealed class FloatComparer : IEqualityComparer<float>
    {
        public bool Equals(float x, float y) => MathF.Abs(x - y) < 1e-4f;

        public int GetHashCode(float obj) => 0;
    }
}
