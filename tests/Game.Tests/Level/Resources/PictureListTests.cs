/*
 * Checks how the service turns lists of texture names into sprites for the transformation,
 * association and series levels, including names without a picture. Tests with their own lists set
 * them on the fixture before they first touch Service, because the service is built once, from the
 * lists held at that moment. Results are compared by name, with the clone suffix stripped.
 */
namespace Lanternmoor.Game.Tests.Level.Resources;

public sealed class PictureListTests() : FixtureTests<ResourceFixture>(new())
{
    [Fact]
    public void Transformation_lists_take_each_listed_picture_once_in_list_order_and_the_rest_are_decoys()
    {
        // Apple is listed twice and Nothing has no picture, so Circle should come out as Ball,
        // Apple.
        m_fixture.Transformation = new TransformationTexturesModel
        {
            CircleTextures = ["Ball", "Apple", "Apple", "Nothing"],
            LongTextures = ["Banana"],
            QudreTextures = [],
        };
        // Difficulty 4 takes all three steps, so groups 0 to 2 together give the full stock from
        // which the decoys are what remains, in the same order.
        var stock = ResourceFixture.Names(Enumerable.Range(0, 3).SelectMany(g => m_fixture.Service.GetCammonSprites(g, 4, isBw: false)));

        var map = m_fixture.Service.GetTranformSprits(1);

        Assert.Equal(["Circle", "Long", "Qudre", "Faick"], map.Keys);
        Assert.Equal(["Ball", "Apple"], ResourceFixture.Names(map["Circle"]));
        Assert.Equal(["Banana"], ResourceFixture.Names(map["Long"]));
        Assert.Empty(map["Qudre"]);
        Assert.Equal(stock.Where(n => n is not ("Ball" or "Apple" or "Banana")), ResourceFixture.Names(map["Faick"]));
    }

    [Fact]
    public void The_shipped_coloured_and_halves_transformation_lists_keep_their_groups_together()
    {
        var colored = m_fixture.Service.GetTranformColorSprits(0);
        var halves = m_fixture.Service.GetTranformHalvtsSprits(0);

        foreach (var shape in new[] { "Circle", "Long", "Qudre" })
        {
            // Every three neighbours must share one word, as the colours of one shape do. A list
            // whose length is not a multiple of three fails too, because its last chunk is shorter
            // than the expected triple.
            var triples = ResourceFixture.Names(colored[shape]).Select(ResourceLevelService.WordOf).Chunk(3).ToList();
            Assert.All(triples, t => Assert.Equal([t[0], t[0], t[0]], t));
            var pairs = ResourceFixture.Names(halves[shape]).Chunk(2).ToList();
            // Swaps the side in the first name to get the second: "Cat left" must be followed by
            // "Cat right".
            Assert.All(pairs, p => Assert.Equal([p[0].Replace(" left", string.Empty, StringComparison.Ordinal) + " right"], [p[1]]));
        }
    }

    [Fact]
    public void An_association_with_a_missing_picture_is_left_out()
    {
        // Pizza drops out because Nothing has no picture. The second Cake has its pictures, but
        // the result is keyed by the cake and the first recipe stays.
        m_fixture.Associations = new AssociationDataModel
        {
            m_associationDataModel =
            [
                Recipe("Cake", "Egg", "Flour"),
                Recipe("Pizza", "Tomato", "Nothing"),
                Recipe("Balloon red", "Hat blue", "Hammer"),
                Recipe("Cake", "Apple", "Pear"),
            ],
        };

        var map = m_fixture.Service.GetAssociationSprites();

        Assert.Equal(
            ["Cake: Egg Flour", "Balloon red: Hat blue Hammer"],
            map.Select(p => ResourceFixture.Names([p.Key])[0] + ": " + string.Join(' ', ResourceFixture.Names(p.Value))));
    }

    [Fact]
    public void Series_without_all_their_pictures_or_a_true_item_are_dropped_and_the_spare_pictures_come_last()
    {
        // The first and last series are complete. The second names a missing picture, and the
        // third puts its true item at position 3 with just two names.
        m_fixture.Series = new AssociativeSeriesDataModel
        {
            m_associativeSeriesItemDataModel =
            [
                Series(2, "Apple", "Pear", "Hammer"),
                Series(0, "Cat", "Nothing", "Dog"),
                Series(3, "Sun", "Moon"),
                Series(1, "Cup", "Balloon red"),
            ],
        };

        var list = m_fixture.Service.GetAssociativeSeriesSprite();

        // A kept series has its true position as key; -88 marks the closing entry of spare
        // pictures.
        Assert.Equal([2, 1, -88], list.Select(e => e.Key));
        Assert.Equal(["Apple", "Pear", "Hammer"], ResourceFixture.Names(list[0].Value));
        Assert.Equal(["Cup", "Balloon red"], ResourceFixture.Names(list[1].Value));
        var spare = ResourceFixture.Names(list[2].Value);
        // Pictures of a dropped series can still count as used: Cat, listed before the missing
        // name, is not spare, while Dog, listed after it, is.
        Assert.Empty(spare.Intersect(["Apple", "Pear", "Hammer", "Cat", "Sun", "Moon", "Cup"]));
        Assert.Contains("Dog", spare);
        Assert.DoesNotContain(spare, n => n.Contains(' ', StringComparison.Ordinal));
        Assert.Contains(m_fixture.Folders.Lines, l => l.StartsWith("[ResourceLevelService] A series of Sun, Moon has no picture at its true position 3", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_shipped_association_and_series_finds_its_pictures()
    {
        Assert.Equal(PictureAssociations.All.Count, m_fixture.Service.GetAssociationSprites().Count);
        // The extra one is the entry of spare pictures that follows the series.
        Assert.Equal(PictureSeriesList.All.Count + 1, m_fixture.Service.GetAssociativeSeriesSprite().Count);
    }

    private static AssociationItemDataModel Recipe(string result, string first, string second) =>
        new() { ItemTextureName = result, CommponentTextureName_1 = first, CommponentTextureName_2 = second };

    private static AssociativeSeriesItemDataModel Series(int trueItem, params string[] names) =>
        new() { IndexTrueItem = trueItem, TexturesNames = names.ToList() };
}
