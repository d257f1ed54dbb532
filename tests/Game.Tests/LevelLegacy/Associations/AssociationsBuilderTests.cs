/*
 * Draws a level model and a screen from each seed, runs a builder on them and checks what it hands
 * back against the rules of the level kind. One heap fixture serves all seeds of a test and is
 * cleared before each build, while the recipe table or series pool is made anew. Expand, TreeKeys
 * and Inside work out the expected answer on their own, from the recipe table and the builder's
 * areas. The last test checks the table these helpers rely on.
 */
using System.Runtime.CompilerServices;
using Lanternmoor.Game.Legacy;
using Lanternmoor.Game.Tests.LevelLegacy.Heap;

namespace Lanternmoor.Game.Tests.LevelLegacy.Associations;

/// <summary>
/// The builders of the associations and series levels over a thousand drawn levels each, now and then asking for
/// more than the shipped recipe table or series pool holds: every draw ends, every objective tree is whole and shares
/// nothing it must not with another, fakes are spare base items, every element lies in the play area, and a shortfall
/// is reported exactly when the level asked for more than fits. Then the recipe table's own shape.
/// </summary>
public sealed class AssociationsBuilderTests
{
    /// <summary>
    /// Pixel sizes from 4:3 up to about 21:9, since the play area is made from the screen and
    /// changes with its shape.
    /// </summary>
    private static readonly (float W, float H)[] s_screens = [(1920, 1080), (2048, 1536), (2436, 1125), (2560, 1080)];

    [Fact]
    public void Thousand_seeds_build_whole_disjoint_objective_trees_and_spare_fakes()
    {
        using var fixture = new HeapBuildFixture();
        var pictures = AssociationsLevelFixture.Pictures();
        for (var seed = 1; seed <= 1000; seed++)
        {
            // The model and the builder draw from separate sources, so a change in how the builder
            // draws does not alter the levels asked for. A failing seed can be run again alone.
            var draw = new RandomSource(seed);
            var (w, h) = s_screens[draw.Range(0, s_screens.Length)];
            var screen = LevelBuilderScreen.ForPixels(w, h);
            // The values are drawn in the order written, and some draw once or twice depending on
            // chance. A new draw put between them changes the values after it for the same seed.
            var model = new LevelModel
            {
                LevelNumber = 4200 + seed,
                Type = "associations",
                PairCount = draw.Range(0, 12),
                SecondPairCount = draw.Range(0, 6),
                ThirdPairCount = draw.Range(0, 6),
                FakeCount = draw.Range(0, 40),
                CristalCount = draw.Value < 0.3f ? draw.Range(1, 4) : 0,
                CountOfBombs = draw.Value < 0.2f ? draw.Range(1, 3) : 0,
                CountOfLeaves = draw.Value < 0.2f ? draw.Range(1, 20) : 0,
            };
            var what = $"seed {seed}: {model.PairCount}/{model.SecondPairCount}/{model.ThirdPairCount} objectives, {model.FakeCount} fakes on {w}x{h}";
            var table = Table(pictures);
            fixture.Clear();
            var builder = new AssociationsBuilder(screen, new RandomSource(seed * 7919));
            builder.Build(fixture.Inputs(model, p => NewElement(p, fixture)) with { Areas = HeapBuildFixture.AreasFor(screen) }, table, out var elements, out var objectives, out var selected);

            var drawn = builder.Drawn;
            // ThirdPairCount asks for recipes of generation four, SecondPairCount for generation
            // three and PairCount for generation two. Fewer may be drawn, never more.
            Assert.True(drawn.Fourth <= model.ThirdPairCount && drawn.Third <= model.SecondPairCount && drawn.Second <= model.PairCount, what);
            Assert.Equal(drawn.Fourth + drawn.Third + drawn.Second, objectives.Count);
            var used = new List<string>();
            var trees = new List<string>();
            // Each objective is checked against those before it and only then added with its
            // direct components. After an objective A made of B and C, neither B as an objective
            // nor another recipe using C would pass.
            foreach (var key in objectives)
            {
                var recipe = selected.First(r => r.Key == key);
                Assert.DoesNotContain(key, trees);
                Assert.DoesNotContain(recipe.Components, c => trees.Contains(c));
                trees.Add(key);
                trees.AddRange(recipe.Components);
                var bases = Expand(table, recipe);
                // The builder's own list must name the same base items in the same depth-first
                // order, not just the same set.
                Assert.Equal(bases, builder.m_toBuildDictionary[key].Select(r => r.Key).ToList());
                used.AddRange(bases);
            }

            var fakes = elements.Where(e => !e.m_isBlocked).ToList();
            var blocked = elements.Where(e => e.m_isBlocked).Select(e => e.Key).ToList();
            // Blocked elements are the ones the objectives use up. Comparing sorted lists rather
            // than sets also catches a base item built twice or left out once.
            Assert.Equal(used.Order(StringComparer.Ordinal), blocked.Order(StringComparer.Ordinal));
            Assert.Equal(fakes.Count, fakes.Select(e => e.Key).Distinct().Count());
            // A fake must be a base item that no objective needs, or it could stand in for a real
            // part.
            Assert.DoesNotContain(fakes, e => used.Contains(e.Key) || table.First(r => r.Key == e.Key).Generation != 1);
            Assert.All(elements, e => Assert.True(Inside(e.Transform.LocalPosition, builder), what));

            var asked = model.PairCount + model.SecondPairCount + model.ThirdPairCount;
            // Any one of the three being short is enough. With 5 objectives asked and 4 built, the
            // report must be incomplete even if all fakes and leaves are there.
            var short_ = objectives.Count < asked || fakes.Count < model.FakeCount || builder.Report.LeavesBuilt < model.CountOfLeaves;
            Assert.Equal(short_, !builder.Report.IsComplete);
        }
    }

    [Fact]
    public void Thousand_seeds_build_series_that_share_no_picture_with_the_odd_copies_last()
    {
        using var fixture = new HeapBuildFixture();
        var pictures = AssociationsLevelFixture.Pictures().GetSprites();
        for (var seed = 1; seed <= 1000; seed++)
        {
            var draw = new RandomSource(seed);
            var (w, h) = s_screens[draw.Range(0, s_screens.Length)];
            var screen = LevelBuilderScreen.ForPixels(w, h);
            var model = new LevelModel { LevelNumber = 4300 + seed, Type = "associativeSeries", PairCount = draw.Range(0, 30), CountOfBombs = draw.Value < 0.2f ? 1 : 0 };
            // The pool is made anew for each seed because the loop may add a series to it and sets
            // its sprites.
            var pool = AssociativeSeriesObjective.ShippedPool();

            // Now and then a series repeats another's picture, so the draw has to refuse it.
            if (draw.Value < 0.3f)
            {
                pool.Add(new AssociativeSeriesObjective([pool[0].SerieNames[1], "Cat", "Dog", "Hat"], 0));
            }

            foreach (var series in pool)
            {
                // The atlas hands out its sprites with "(Clone)" after the name, so the bare
                // series name would find nothing and First would throw.
                series.SetSerieSprites(series.SerieNames.Select(n => (Sprite?)pictures.First(p => p.Name == n + "(Clone)")).ToList());
            }

            fixture.Clear();
            var builder = new Game.Legacy.AssociativeSeriesBuilder(screen, new RandomSource(seed * 7919));
            builder.Build(fixture.Inputs(model, p => NewElement(p, fixture)) with { Areas = HeapBuildFixture.AreasFor(screen) }, pool, out var elements, out var objectives);

            var what = $"seed {seed}: {model.PairCount} series";
            // Objectives are positions in the pool, so a repeated number would be the same series
            // twice.
            Assert.Equal(objectives.Count, objectives.Distinct().Count());
            Assert.Equal(8 * objectives.Count, elements.Count);
            var seen = new HashSet<int>();
            for (var s = 0; s < objectives.Count; s++)
            {
                var series = pool[objectives[s]];
                // The set goes by the sprite object itself, so a picture used twice fails, whether
                // in two series or within one.
                Assert.All(series.SerieSprites, p => Assert.True(seen.Add(RuntimeHelpers.GetHashCode(p!)), what));
                // Elements come series by series, eight at a time: series 2 holds elements 16 to
                // 23. The last two of the eight are the copies of the odd picture.
                var eight = elements.Skip(8 * s).Take(8).ToList();
                Assert.All(eight.TakeLast(2), e => Assert.Same(series.GetOutOfLineSprite(), e.SpriteRenderer!.Sprite));
                Assert.True(eight[^1].Transform.LocalPosition.Z < eight[0].Transform.LocalPosition.Z);
            }

            Assert.All(elements, e => Assert.True(Inside(e.Transform.LocalPosition, builder), what));
            // A draw may ask for more series than can be had without a shared picture; the builder
            // then stops short and must say so.
            Assert.Equal(objectives.Count < model.PairCount, !builder.Report.IsComplete);
        }
    }

    [Fact]
    public void The_recipe_table_is_trees_of_pictures_with_four_disjoint_trees_of_generation_four()
    {
        var table = AssociationRecipeTable.Build();
        Assert.Equal(table.Count, table.Select(r => r.Key).Distinct().Count());
        Assert.All(table, r => Assert.True(PictureCatalog.ByName.ContainsKey(r.Key), r.Key + " is a picture"));
        // A product stands one generation above its highest part and has at least one base part. A
        // recipe of generation four thus needs a part of generation three and one of generation
        // one.
        foreach (var product in table.Where(r => !r.IsBase))
        {
            // Single throws when a component is missing from the table or listed twice, so this
            // also proves that each tree can be followed to its end.
            var parts = product.Components.Select(c => table.Single(r => r.Key == c)).ToList();
            Assert.Equal(product.Generation - 1, parts.Max(p => p.Generation));
            Assert.Equal(1, parts.Min(p => p.Generation));
        }

        var fourth = table.Where(r => r.Generation == 4).Select(r => TreeKeys(table, r)).ToList();
        Assert.Equal(4, fourth.Count);
        // The sum equals the distinct count only when no key occurs twice. Two trees of 7 keys
        // that shared one would give 14 against 13.
        Assert.Equal(fourth.Sum(t => t.Count), fourth.SelectMany(t => t).Distinct().Count());
        Assert.True(AssociationRecipeTable.Spares.Count >= 20);
    }

    // The base items of a recipe's tree, depth first.
    private static List<string> Expand(List<AssociationsElementModel> table, AssociationsElementModel recipe) =>
        recipe.Components.SelectMany(c => table.First(r => r.Key == c) is { IsBase: false } p ? Expand(table, p) : [c]).ToList();

    /// <summary>
    /// Unlike Expand it keeps the products' own keys too, the root included, so a shared
    /// intermediate product is noticed as well as a shared base item. The recursion ends because
    /// parts have a lower generation than their product.
    /// </summary>
    private static List<string> TreeKeys(List<AssociationsElementModel> table, AssociationsElementModel recipe) =>
        [recipe.Key, .. recipe.Components.SelectMany(c => table.First(r => r.Key == c) is { IsBase: false } p ? TreeKeys(table, p) : [c])];

    private static List<AssociationsElementModel> Table(SpriteAtlas pictures)
    {
        var table = AssociationRecipeTable.Build();
        foreach (var recipe in table)
        {
            recipe.SetSprite(pictures.GetSprite(recipe.Key));
        }

        return table;
    }

    /// <summary>
    /// X and Y of a bound are its lower and upper end. One enabled area is enough, disabled ones do
    /// not count, and the margin of 0.001 lets an element on the edge pass despite rounding.
    /// </summary>
    private static bool Inside(Vector3 p, LevelHOBuilder builder) =>
        builder.m_itemsAreaShape.Any(a => !a.m_optinalDisabled && a.BoundX.X - 1e-3f <= p.X && p.X <= a.BoundX.Y + 1e-3f && a.BoundY.X - 1e-3f <= p.Y && p.Y <= a.BoundY.Y + 1e-3f);

    private static GameObject NewElement(Transform parent, HeapBuildFixture fixture)
    {
        var go = new GameObject("Associations_Element", parent);
        // The element gets the fixture's bus here, before the builder receives it, so its events
        // stay within the test.
        go.AddComponent<Associations_Element>().Events = fixture.Bus;
        return go;
    }
}
