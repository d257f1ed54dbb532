/*
 * Checks the picture atlases behind the levels: the names they hand out, the sort order that
 * groups those names, silhouettes and collider outlines. Names mostly come from
 * LevelPictureSupply, with EveryStep collecting one kind over two subpacks of three steps each,
 * while tests that need size or pixels go to PictureLibrary and PicturePainter directly. The
 * sorting tests matter because halves and triples are recognised here purely by their place in the
 * sorted list, so a new picture name can break its neighbours. Area serves the outline test alone.
 */
namespace Lanternmoor.Game.Tests.Art;

public sealed class ToolAtlasTests
{
    public static TheoryData<string> LevelPaths() => new(LevelPictureSupply.AllLevelPaths());

    [Theory]
    [MemberData(nameof(LevelPaths))]
    public void Every_level_atlas_path_holds_pictures(string path)
    {
        Assert.NotEmpty(LevelPictureSupply.Load(path));
    }

    [Fact]
    public void Pictures_are_found_again_by_their_name_without_the_clone_mark()
    {
        // The copy's name ends in "(Clone)", yet looking up the stripped name must return this
        // very instance, so Assert.Same compares references and not just names.
        var atlas = PictureLibrary.LoadAtlas(ToolAtlases.CommonPath(1, 1))!;
        var copy = atlas.GetSprites()[0];
        Assert.EndsWith("(Clone)", copy.Name);
        Assert.Same(copy, atlas.GetSprite(SpriteAtlas.StripClone(copy.Name)));
    }

    [Fact]
    public void Common_pictures_have_unique_one_word_names_across_every_subpack_and_step()
    {
        var names = Enumerable.Range(0, 4).SelectMany(g => LevelPictureSupply.Common(g, 4, bw: false)).ToList();
        Assert.True(names.Count >= 200, $"{names.Count} common pictures");
        // Comparing the count with the distinct count catches a name repeated between groups as
        // well as inside one: 200 names with one repeated would give 199.
        Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());
        Assert.All(names, n => Assert.DoesNotContain(' ', n));
    }

    [Fact]
    public void The_association_stock_has_unique_names()
    {
        var stock = LevelPictureSupply.AssociationStock();
        Assert.Equal(stock.Count, stock.Distinct(StringComparer.Ordinal).Count());
    }

    [Fact]
    public void Black_and_white_levels_leave_the_colour_only_pictures_out()
    {
        var colour = LevelPictureSupply.Common(0, 4, bw: false);
        var bw = LevelPictureSupply.Common(0, 4, bw: true);
        var colourOnly = Enumerable.Range(1, 3).SelectMany(s => LevelPictureSupply.Load(ToolAtlases.NoBwPath(1, s))).ToList();
        Assert.NotEmpty(colourOnly);
        // The subtraction only comes out even if each colour-only name is in the colour list
        // exactly once; the empty intersection then shows that those were the names left out.
        Assert.Equal(colour.Count - colourOnly.Count, bw.Count);
        Assert.Empty(bw.Intersect(colourOnly));
    }

    [Fact]
    public void Coloured_decoys_never_share_a_shape_with_a_coloured_triple()
    {
        var decoys = LevelPictureSupply.ColoredTrash(4).ToHashSet(StringComparer.Ordinal);
        // A coloured name is a shape and a colour split by a space, so the first word is the
        // shape. No decoy may have such a shape as its whole name.
        var shapes = EveryStep(ToolAtlases.ColoredPath).Select(n => n.Split(' ')[0]);
        Assert.DoesNotContain(shapes, decoys.Contains);
    }

    public static TheoryData<string> Cultures() => new("", "en-US", "de-DE", "ru-RU");

    [Theory]
    [MemberData(nameof(Cultures))]
    public void Halves_sort_into_neighbouring_pairs_of_one_picture(string culture)
    {
        var halves = EveryStep(ToolAtlases.HalvesPath).Order(StringComparer.Create(CultureInfo.GetCultureInfo(culture), false)).ToList();
        Assert.Equal(0, halves.Count % 2);
        for (var k = 0; k < halves.Count; k += 2)
        {
            // HalfNames rebuilds both names from the first word of the entry at k, so the entry
            // must be the left half and its right half must follow directly at k + 1.
            var (left, right) = ToolAtlases.HalfNames(halves[k].Split(' ')[0]);
            Assert.Equal((left, right), (halves[k], halves[k + 1]));
        }

        // The culture's order must equal the ordinal one, otherwise the pairs could fall
        // differently on devices with another language.
        var ordinal = halves.Order(StringComparer.Ordinal).ToList();
        Assert.Equal(ordinal, halves);
    }

    [Theory]
    [MemberData(nameof(Cultures))]
    public void Coloured_pictures_sort_into_triples_of_one_shape_in_three_colours(string culture)
    {
        var colored = EveryStep(ToolAtlases.ColoredPath).Order(StringComparer.Create(CultureInfo.GetCultureInfo(culture), false)).ToList();
        Assert.Equal(0, colored.Count % 3);
        for (var k = 0; k < colored.Count; k += 3)
        {
            // Entries k to k + 2 must share their first word and differ in the second. A shape
            // with only two colours would shift each later triple by one.
            var triple = colored.Skip(k).Take(3).Select(n => n.Split(' ')).ToList();
            Assert.All(triple, t => Assert.Equal(2, t.Length));
            Assert.Single(triple.Select(t => t[0]).Distinct());
            Assert.Equal(3, triple.Select(t => t[1]).Distinct().Count());
        }
    }

    [Fact]
    public void A_half_is_cut_to_its_own_half_so_its_pivot_sits_on_it()
    {
        var atlas = PictureLibrary.LoadAtlas(ToolAtlases.HalvesPath(1, 1))!;
        var (left, _) = ToolAtlases.HalfNames(ToolPicturePlan.Halves[0].Entries[0]);
        var half = atlas.GetSprite(left)!;
        // The full height with less than 0.7 of the width shows that the empty side was cut away.
        Assert.True(half.PixelSize.X < PicturePainter.Size * 0.7f);
        Assert.Equal(PicturePainter.Size, half.PixelSize.Y);
    }

    [Fact]
    public void Silhouettes_exist_for_every_common_picture_under_its_own_name()
    {
        foreach (var cell in ToolPicturePlan.Common)
        {
            var silhouettes = LevelPictureSupply.Load(ToolAtlases.SilhouettesPath(cell.Subpack, cell.Step));
            // The lists are compared in order, so a silhouette in the wrong position fails just
            // like a missing one.
            Assert.Equal(cell.All.ToList(), silhouettes);
        }
    }

    [Fact]
    public void A_silhouette_is_one_dark_colour_inside_the_pictures_outline()
    {
        var picture = PicturePainter.Finished(PictureCatalog.Get("Apple"));
        var silhouette = PicturePainter.Silhouette(PictureCatalog.Get("Apple"));
        // One point, at mid-width and three fifths of the height, is sampled in both images; it
        // must lie inside the apple for the opaque alpha to hold.
        var centre = silhouette.GetPixel(picture.Width / 2, picture.Height * 3 / 5);
        Assert.Equal(PicturePainter.SilhouetteColor.R, centre.R, 2);
        Assert.Equal(1f, centre.A, 2);
        Assert.NotEqual(centre.R, picture.GetPixel(picture.Width / 2, picture.Height * 3 / 5).R, 1);
    }

    public static TheoryData<string> AllPaths() => new(GamePictures.AllAtlasPaths());

    [Theory]
    [MemberData(nameof(AllPaths))]
    public void Every_picture_has_a_solid_outline_for_its_collider(string path)
    {
        GamePictures.Register();
        var atlas = PictureLibrary.LoadAtlas(path);
        Assert.NotNull(atlas);
        Assert.Equal(atlas.Count, atlas.Sprites.Select(s => s.Name).Distinct(StringComparer.Ordinal).Count());
        foreach (var sprite in atlas.Sprites)
        {
            Assert.NotEmpty(sprite.Outline);
            // Each polygon's area counts as positive whatever its winding, so polygons running in
            // opposite directions cannot cancel out. A 2 by 2 sprite needs more than 0.12 in
            // total.
            var area = sprite.Outline.Sum(p => MathF.Abs(Area(p)));
            var rect = sprite.Size.X * sprite.Size.Y;
            Assert.True(area > rect * 0.03f, $"{path}/{sprite.Name}: the outline covers {area / rect:P0} of the picture.");
        }
    }

    /// <summary>
    /// Shoelace formula: positive for counter-clockwise points with y upwards, negative for
    /// clockwise. The modulo joins the last point to the first. The unit square (0,0), (1,0),
    /// (1,1), (0,1) sums to 2 and returns 1.
    /// </summary>
    private static float Area(System.Numerics.Vector2[] polygon)
    {
        var sum = 0f;
        for (var i = 0; i < polygon.Length; i++)
        {
            var a = polygon[i];
            var b = polygon[(i + 1) % polygon.Length];
            sum += a.X * b.Y - b.X * a.Y;
        }

        return sum / 2f;
    }

    /// <summary>The picture names in one kind's atlases, of every step of both subpacks.</summary>
    private static IEnumerable<string> EveryStep(Func<int, int, string> path) =>
        Enumerable.Range(1, 2).SelectMany(subpack => Enumerable.Range(1, 3).SelectMany(step => LevelPictureSupply.Load(path(subpack, step))));
}
