/*
 * Builds levels of the big-and-small, transformation and association kinds straight from their
 * builders and checks the items, their order, their second sides and the turns needed to win. Most
 * cases go through the Build helper, which makes the level, picks pictures and builder by the type
 * string and returns items, turns and association results together. A log capture runs for the
 * whole test, so a case can demand either no errors or a particular one. Two tests create their
 * builder themselves because they need their own pictures or a builder the helper does not choose.
 */
namespace Lanternmoor.Game.Tests.Level.Builder;

/// <summary>The big-and-small, transformation and association builders on small fixtures of named pictures.</summary>
public sealed class SetKindBuilderTests : FixtureTests<BuildScene>
{
    /// <summary>
    /// Opened after the base constructor has made the scene, so it collects errors from the test
    /// itself and not from the scene's setup.
    /// </summary>
    private readonly LogCapture m_errors;

    public SetKindBuilderTests()
        : base(new()) => m_errors = new LogCapture(LogType.Error);

    /// <summary>
    /// Closes the capture before the scene is torn down, so it does not outlast the test and take
    /// in lines from the teardown.
    /// </summary>
    public override void Dispose()
    {
        m_errors.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Per type string: the items, the identifiers of the sets in their order, how many items carry a second side
    /// (one per set), and the turns the level is won with.
    /// </summary>
    [Theory]
    [InlineData("bigsmall", 6, 2, 14, new[] { 2, 3, 4 }, 0, 6)]
    [InlineData("transformation", 4, 2, 10, new[] { 2, 3, 4, 5 }, 4, 4)]
    [InlineData("transformationHalves", 4, 2, 10, new[] { 2, 3, 4, 5 }, 4, 4)]
    [InlineData("transformationBigSmol", 4, 2, 10, new[] { 2, 3 }, 2, 4)]
    [InlineData("transformationTripples", 4, 2, 14, new[] { 2, 3, 4, 5 }, 4, 4)]
    [InlineData("transformationTripplesPairs", 3, 2, 10, new[] { 2, 3, 4 }, 3, 3)]
    [InlineData("associations", 4, 0, 8, new[] { 1, 2, 3, 4 }, 0, 4)]
    public void Each_kind_builds_its_sets_decoys_and_second_sides(string type, int pairs, int fakes, int items, int[] setIds, int sideB, int turns)
    {
        // The item counts follow from the set sizes plus two decoys: bigsmall has 6 / 2 = 3 sets
        // of four, so 14; transformation 4 pairs, so 10; the triples 4 * 3 + 2 = 14; triples of
        // pairs 3 + 2 + 3 + 2 = 10. Associations have no decoys: 4 * 2 = 8.
        var built = Build(type, pairs, fakes);

        Assert.Equal(items, built.Items.Count);
        Assert.Equal(fakes, built.Items.Count(i => i.ID == -1));
        Assert.Equal(setIds, built.Items.Where(i => i.ID > 0).Select(i => i.ID).Distinct().Order());
        Assert.Equal(turns, built.Turns);
        var twoSided = built.Items.OfType<LevelItemTransform>().Where(i => i.IsCanTransform).ToList();
        Assert.Equal(sideB, twoSided.Count);
        if (sideB > 0)
        {
            // One item of every set turns; its second side is no picture of the set, and every item starts on side A.
            Assert.Equal(setIds, twoSided.Select(i => i.ID).Order());
            Assert.All(twoSided, i => Assert.NotEqual(i.Sprite!.Name, i.m_falseTexture!.Sprite!.Name));
            Assert.All(built.Items.OfType<LevelItemTransform>(), i => Assert.Equal((1f, 0f), (i.GetColorA().A, i.GetColorB().A)));
        }

        // With ample pictures no kind may log an error; the scarce test below expects the
        // opposite.
        Assert.Empty(m_errors.Lines);
    }

    [Theory]
    [InlineData("bigsmall")]
    [InlineData("transformationBigSmol")]
    public void Big_and_small_sets_are_two_big_and_two_small_items_listed_big_first_and_the_decoys_small(string type)
    {
        var built = Build(type, 6, 3);

        foreach (var set in built.Items.Where(i => i.ID > 0).GroupBy(i => i.ID))
        {
            // Type 1 marks the big items at scale 1.5 and type 2 the small ones at scale 1.
            // GroupBy keeps the list's order, so this also checks that the big ones come first.
            Assert.Equal(new[] { 1, 1, 2, 2 }, set.Select(i => i.Type));
            Assert.Equal(new[] { 1.5f, 1.5f, 1f, 1f }, set.Select(i => i.Scale.X));
            Assert.Single(set.Select(i => i.Sprite).Distinct());
        }

        Assert.All(built.Items.Where(i => i.ID == -1), i => Assert.Equal(Vector3.One, i.Scale));
        Assert.Equal(-1, built.Items[0].ID);
    }

    [Fact]
    public void In_a_black_and_white_big_and_small_level_the_sets_take_turns_which_couple_is_grey()
    {
        var built = Build("bigsmall", 6, 0, l => l.IsBlackWhite = true);

        // In set 2 the small couple is grey, in set 3 the big one.
        Assert.All(built.Items.Where(i => i.ID == 2), i => Assert.Equal(i.Type == 2, i.IsBW));
        Assert.All(built.Items.Where(i => i.ID == 3), i => Assert.Equal(i.Type == 1, i.IsBW));

        // Grey items on the right half of the field, coloured ones on the left.
        Assert.All(built.Items, i => Assert.True(i.IsBW ? BuildScene.PositionOf(i).X >= 0f : BuildScene.PositionOf(i).X <= 0f));
    }

    [Fact]
    public void Triples_of_pairs_list_the_decoys_then_c_a_b_of_the_first_set_and_only_a_turns()
    {
        var built = Build("transformationTripplesPairs", 3, 2);

        Assert.Equal(new[] { -1, -1, 2, 2, 2, 3, 3, 4, 4, 4 }, built.Items.Select(i => i.ID));
        // Shows where the turning item a stands: in a set of three the order is c, a, b, so the
        // middle one turns (indices 3 and 8); in the set of two it comes first (index 5).
        Assert.Equal(new[] { false, false, false, true, false, true, false, false, true, false }, built.Items.Select(i => i is LevelItemTransform { IsCanTransform: true }));
        // Depth follows the list position, decoys included. The expected values come from the
        // service's own DepthAt, so they are compared without a tolerance.
        Assert.Equal(Enumerable.Range(0, 10).Select(RandomPosForItemService.DepthAt), built.Items.Select(i => BuildScene.PositionOf(i).Z));
    }

    [Fact]
    public void In_a_black_and_white_transformation_level_decoy_0_is_grey_and_decoy_1_is_not()
    {
        var built = Build("transformation", 3, 2, l => l.IsBlackWhite = true);

        var decoys = built.Items.Where(i => i.ID == -1).ToList();
        Assert.Equal(new[] { true, false }, decoys.Select(i => i.IsBW));
        // Within a set the item that turns stays coloured and its partner is grey.
        Assert.All(built.Items.Where(i => i.ID > 0), i => Assert.Equal(!((LevelItemTransform)i).IsCanTransform, i.IsBW));
    }

    [Fact]
    public void A_halves_pair_shows_the_two_halves_of_one_picture_and_turns_into_a_half_of_another()
    {
        var built = Build("transformationHalves", 5, 0);

        foreach (var pair in built.Items.GroupBy(i => i.ID))
        {
            // Exactly one item of the pair can turn; its first side must belong to the partner's
            // picture, its second side to another one.
            var a = (LevelItemTransform)pair.Single(i => ((LevelItemTransform)i).IsCanTransform);
            var b = pair.Single(i => i != a);
            Assert.NotEqual(a.Sprite!.Name, b.Sprite!.Name);
            Assert.Equal(Picture(a.Sprite.Name), Picture(b.Sprite.Name));
            Assert.NotEqual(Picture(a.Sprite.Name), Picture(a.m_falseTexture!.Sprite!.Name));
        }
    }

    [Fact]
    public void An_outline_nearly_used_up_is_taken_by_no_later_pair()
    {
        // Three round pictures serve one pair (two of them); the one left closes the outline.
        var map = BuildScene.Shapes(circle: 3, others: 20, decoys: 0);
        // Copied before the build, because the builder takes pictures out of the map's lists and
        // removes the whole key once an outline is closed.
        var round = map[ResourceLevelService.CIRCLE].ToList();
        var builder = new TransformationBuilder(m_fixture.Level("transformation", 8), m_fixture.TransformItems, map, m_fixture.Items, null, m_fixture.Services());
        builder.Build();

        // Counts the pairs whose turning item shows a round picture. One pair uses two of the
        // three, and the one left cannot serve another, so more than one is impossible.
        var used = builder.GetLevelItems().OfType<LevelItemTransform>().Count(i => i.IsCanTransform && round.Contains(i.Sprite!));
        Assert.InRange(used, 0, 1);
        Assert.DoesNotContain(ResourceLevelService.CIRCLE, map.Keys);
    }

    [Fact]
    public void An_association_pair_is_two_different_pictures_of_one_recipe_and_no_result_comes_twice()
    {
        var built = Build("associations", 8, 0);

        Assert.Equal(Enumerable.Range(1, 8), built.Textures!.Keys.Order());
        Assert.Equal(8, built.Textures.Values.Distinct().Count());
        foreach (var pair in built.Items.GroupBy(i => i.ID))
        {
            var result = built.Textures[pair.Key].Name;
            // The two items come in the recipe's order, and the result stored under the pair's
            // identifier must be the one both parts belong to.
            Assert.Equal(new[] { result + " part1", result + " part2" }, pair.Select(i => i.Sprite!.Name));
        }
    }

    /// <summary>A level short of pictures is built as far as they go, says so naming the level, and is won with the sets it has.</summary>
    [Theory]
    [InlineData("bigsmall", 12, 4)]
    [InlineData("transformation", 9, 6)]
    [InlineData("transformationBigSmol", 16, 12)]
    [InlineData("transformationTripples", 9, 6)]
    [InlineData("associations", 12, 8)]
    public void A_level_short_of_pictures_builds_what_it_can_and_says_so(string type, int pairs, int turns)
    {
        var built = Build(type, pairs, 0, scarce: true);

        Assert.Equal(turns, built.Turns);
        // Counts the turns again from the items: a set of four is worth two turns, any other set
        // one. Two pictures give bigsmall 2 sets and 4 turns; three outlines with two sets each
        // give transformation 6 and transformationBigSmol 12.
        Assert.Equal(turns, built.Items.Where(i => i.ID > 0).GroupBy(i => i.ID).Sum(set => type.EndsWith("BigSmol", StringComparison.Ordinal) || type == "bigsmall" ? set.Count() / 2 : 1));
        // The message counts levels from 1, so the helper's LevelNumber of 4 appears as "Level 5".
        Assert.Contains(m_errors.Lines, e => e.Contains("Level 5", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("bigsmall")]
    [InlineData("transformationBigSmol")]
    public void An_odd_number_of_turns_in_a_big_and_small_level_is_won_with_the_sets_built(string type)
    {
        // The class's own capture takes errors, so a second one without a log type is opened to
        // find this message.
        using var log = new LogCapture();
        var built = Build(type, 5, 0);

        // Five turns hold two whole sets of four items, which makes 8 items and 4 turns; the fifth
        // turn is dropped.
        Assert.Equal(4, built.Turns);
        Assert.Equal(8, built.Items.Count);
        Assert.Contains(log.Lines, w => w.Contains("odd", StringComparison.Ordinal) && w.Contains("Level 5", StringComparison.Ordinal));
    }

    [Fact]
    public void The_triple_builder_no_type_asks_for_orders_by_identifier_with_first_and_third_before_second()
    {
        var level = m_fixture.Level("transformationTripples", 3, 1);
        // Made by hand, because the helper gives this type string to TripleTransformationBuilder.
        var builder = new TransforamstionTriplePaerBuild(level, m_fixture.TransformItems, BuildScene.Shapes(12, 12, 4), m_fixture.Items, m_fixture.Services());
        builder.Build();
        var items = builder.GetLevelItems();

        Assert.Equal(new[] { -1, 2, 2, 2, 3, 3, 3, 4, 4, 4 }, items.Select(i => i.ID));
        // Here the turning item leads its set, while the triples listed c, a, b have it in the
        // middle.
        Assert.Equal(new[] { false, true, false, false, true, false, false, true, false, false }, items.Select(i => i is LevelItemTransform { IsCanTransform: true }));
        Assert.Equal(3, builder.PairCount);
    }

    /// <summary>
    /// Gives the picture a half belongs to: "circle3 left" becomes "circle3". A name without a
    /// space comes back whole.
    /// </summary>
    private static string Picture(string half) => half.Split(' ')[0];

    /// <summary>
    /// Textures is filled for associations and null for the other kinds. With scarce set, the
    /// pictures or recipes run out before the requested turns are reached.
    /// </summary>
    private (List<LevelItem> Items, int Turns, Dictionary<int, Sprite>? Textures) Build(string type, int pairs, int fakes, Action<LevelModel>? more = null, bool scarce = false)
    {
        var level = m_fixture.Level(type, pairs, fakes, more);
        var material = level.IsBlackWhite ? Material.Greyscale : null;
        switch (type)
        {
            case "bigsmall":
                {
                    var builder = new BigSmallBuilder(level, m_fixture.Items, BuildScene.Pictures("p", scarce ? 2 : 20), material, BuildScene.Pictures("t", scarce ? 0 : 6), m_fixture.Services());
                    // This builder works within GetLevelItems and gets no separate Build call.
                    // Tuple elements are evaluated from left to right, so PairCount is read after
                    // the sets have been built.
                    return (builder.GetLevelItems(), builder.PairCount, null);
                }

            case "associations":
                {
                    // Each recipe maps a result picture to its two parts, named after it so that a
                    // test can trace a pair back to its result. Eight recipes are too few for the
                    // 12 pairs of the scarce case.
                    var recipes = Enumerable.Range(0, scarce ? 8 : 12).ToDictionary(r => BuildScene.Picture("result" + r), r => new List<Sprite> { BuildScene.Picture("result" + r + " part1"), BuildScene.Picture("result" + r + " part2") });
                    var builder = new AssociationBuilder(level, m_fixture.Items, recipes, m_fixture.Services());
                    builder.Build();
                    return (builder.GetLevelItems(), builder.PairCount, builder.GetTexturesForTransformation());
                }
        }

        // Scarce: each outline of five pictures serves two sets before it runs low.
        var map = scarce ? BuildScene.Shapes(5, 5, 0) : BuildScene.Shapes(12, 12, 8, halves: LevelKindRegistry.Of(type).Has(LevelKindTraits.Halves));
        // The plain and halves transformations fall to the last arm, as would any type string not
        // named here. That arm alone receives the grey material.
        TransformationBuilder transformation = type switch
        {
            "transformationBigSmol" => new TransformationBigSmolBuilder(level, m_fixture.TransformItems, map, m_fixture.Items, m_fixture.Services()),
            "transformationTripples" or "transformationTripplesPairs" => new TripleTransformationBuilder(level, m_fixture.TransformItems, map, m_fixture.Items, m_fixture.Services()),
            _ => new TransformationBuilder(level, m_fixture.TransformItems, map, m_fixture.Items, material, m_fixture.Services()),
        };
        // These builders need Build before GetLevelItems and PairCount are read.
        transformation.Build();
        return (transformation.GetLevelItems(), transformation.PairCount, null);
    }
}
