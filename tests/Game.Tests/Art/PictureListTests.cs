/*
 * Checks the rules that the picture lists for associations, series, transformations and words must
 * keep. Names are held against s_common, the stock that the level atlases really deliver, so a
 * listed picture that no atlas paints fails here. The remaining tests cover how a picture's name
 * leads to its language term.
 */
namespace Lanternmoor.Game.Tests.Art;

/// <summary>The name lists the level scene's installer hands to the level resources.</summary>
public sealed class PictureListTests
{
    /// <summary>
    /// Groups 0 to 3 are subpacks 1 to 4, and difficulty 4 reads steps 1 to 3, colour-only pictures
    /// included. It is built once and shared, so tests must not change it.
    /// </summary>
    private static readonly HashSet<string> s_common = Enumerable.Range(0, 4).SelectMany(g => LevelPictureSupply.Common(g, 4, bw: false)).ToHashSet(StringComparer.Ordinal);

    [Fact]
    public void Associations_are_at_least_thirty_recipes_of_common_pictures()
    {
        Assert.True(PictureAssociations.All.Count >= 30);
        // Assert.Subset takes the larger set first: all three names must be in s_common.
        Assert.All(PictureAssociations.All, r => Assert.Subset(s_common, new HashSet<string> { r.Result, r.Component1, r.Component2 }));
        // The recipe is a new instance, so finding it relies on PictureAssociation comparing by
        // value.
        Assert.Contains(new PictureAssociation("Cake", "Egg", "Flour"), PictureAssociations.All);
    }

    [Fact]
    public void No_picture_is_a_component_twice_or_both_a_component_and_a_result()
    {
        var components = PictureAssociations.All.SelectMany(r => new[] { r.Component1, r.Component2 }).ToList();
        var results = PictureAssociations.All.Select(r => r.Result).ToList();
        Assert.Equal(components.Count, components.Distinct().Count());
        Assert.Equal(results.Count, results.Distinct().Count());
        // With no overlap, the result of one recipe can't serve as an ingredient of another.
        Assert.Empty(components.Intersect(results));
    }

    [Fact]
    public void Series_have_three_or_four_pictures_each_used_once_with_the_true_item_inside()
    {
        var all = PictureSeriesList.All.SelectMany(s => s.TexturesNames).ToList();
        Assert.Equal(all.Count, all.Distinct().Count());
        Assert.All(PictureSeriesList.All, s =>
        {
            Assert.InRange(s.TexturesNames.Count, 3, 4);
            // The index counts from zero, so a series of three allows 0 to 2.
            Assert.InRange(s.IndexTrueItem, 0, s.TexturesNames.Count - 1);
            Assert.Subset(s_common, s.TexturesNames.ToHashSet());
        });
    }

    [Fact]
    public void Transformation_lists_keep_colour_triples_and_halves_together()
    {
        var colored = TransformationShapes.Colored;
        foreach (var list in new[] { colored.CircleTextures, colored.LongTextures, colored.QudreTextures })
        {
            // Checked first, because a last group of one or two names could still pass the loop
            // below.
            Assert.Equal(0, list.Count % 3);
            for (var k = 0; k < list.Count; k += 3)
            {
                // Each run of three must share its first word, as "Balloon red" has Balloon.
                Assert.Single(list.Skip(k).Take(3).Select(n => n.Split(' ')[0]).Distinct());
            }
        }

        var halves = TransformationShapes.Halves;
        foreach (var list in new[] { halves.CircleTextures, halves.LongTextures, halves.QudreTextures })
        {
            for (var k = 0; k < list.Count; k += 2)
            {
                // Halves stand side by side in the order HalfNames gives them. A list of odd
                // length fails too, since k + 1 then runs past its end.
                Assert.Equal(ToolAtlases.HalfNames(list[k].Split(' ')[0]), (list[k], list[k + 1]));
            }
        }
    }

    [Fact]
    public void Common_transformation_lists_leave_pictures_over_for_the_decoys()
    {
        var shapes = TransformationShapes.Common;
        var listed = shapes.CircleTextures.Concat(shapes.LongTextures).Concat(shapes.QudreTextures).ToList();
        Assert.Equal(listed.Count, listed.Distinct().Count());
        Assert.Subset(s_common, listed.ToHashSet());
        // The subtraction counts the unlisted pictures exactly only because the two checks above
        // rule out repeats and unknown names.
        Assert.True(s_common.Count - listed.Count >= 40);
        Assert.All(new[] { shapes.CircleTextures, shapes.LongTextures, shapes.QudreTextures }, l => Assert.True(l.Count >= 20));
    }

    [Theory]
    [InlineData("Balloon red", "Tools/Balloon")]
    [InlineData("Apple left", "Tools/Apple")]
    [InlineData("Apple", "Tools/Apple")]
    public void A_pictures_term_is_its_first_word(string picture, string term)
    {
        Assert.Equal(term, PictureWords.TermOf(picture));
    }

    [Fact]
    public void Every_word_has_an_english_term_in_the_language_file_format()
    {
        var file = LanguageFile.Parse("@language English\n" + string.Join('\n', PictureWords.EnglishLines()), "English");
        Assert.All(PictureWords.WordNames, n => Assert.True(file.Terms.ContainsKey(PictureWords.TermOf(n)), n));
        // The key joins the words, while the text shown to players keeps the space.
        Assert.Equal("Ice cream", file.Terms["Tools/Icecream"]);
        Assert.Equal("Watering can", file.Terms["Tools/WateringCan"]);
    }
}
