/*
 * Checks the twelve pictures of the location-complete window, two for each of six locations. A
 * picture's index is twice its location, plus one for the enhanced look, and the tests turn an
 * index back into both with / 2 and % 2. One test paints the atlases directly at a small scale and
 * compares pixels; the other goes through the window's list and PictureLibrary.
 */
namespace Lanternmoor.Game.Tests.Art;

/// <summary>The location-complete window's pictures, painted at a small window's scale one at a time and kept packed.</summary>
public sealed class StarBuildingCompletePictureTests
{
    [Fact]
    public void Each_complete_picture_is_its_own_packed_texture_that_looks_like_the_full_size_painting_shrunk()
    {
        // A 1280x720 window draws the interface at two thirds of its design size.
        const float scale = 2f / 3f;
        var atlases = Enumerable.Range(0, 6).Select(location => StarBuildingPictures.PaintCompletePictures(location, scale)).ToList();
        Assert.All(atlases, atlas => Assert.Equal(2, atlas.Count));
        var pictures = atlases.SelectMany(a => a.Sprites).ToList();

        // Twelve distinct textures mean that no two pictures share one, so each can be unpacked
        // without the others.
        Assert.Equal(12, pictures.Select(s => s.Texture).Distinct().Count());
        foreach (var (sprite, index) in pictures.Select((s, i) => (s, i)))
        {
            Assert.Equal(StarBuildingPictures.CompleteName(index), sprite.Name);
            // Asserted before the pixel comparison below reads any of the textures.
            Assert.True(sprite.Texture.IsParked, $"{sprite.Name} waits packed until the window shows it");
            Assert.Equal(new Vector2(StarBuildingPictures.CompleteWidth, StarBuildingPictures.CompleteHeight), sprite.PixelSize);
            // The texture has the small window's size, while PixelSize above keeps the design size
            // for layout.
            Assert.Equal((533, 300), (sprite.Texture.Width, sprite.Texture.Height));
        }

        // The first location's rebuilt look and the last one's enhanced look, against the full-size paintings shrunk.
        foreach (var index in new[] { 0, 11 })
        {
            var texture = pictures[index].Texture;
            // Index 0 gives location 0, rebuilt; index 11 gives location 5, enhanced.
            using var full = StarBuildingPictures.PaintComplete(index / 2, index % 2 == 1);
            var shrunk = full.ToRgba(texture.Width, texture.Height);
            var painted = texture.PixelsForOneRead();
            var difference = 0L;
            for (var i = 0; i < painted.Length; i++)
            {
                difference += Math.Abs(painted[i] - shrunk[i]);
            }

            var mean = difference / (double)painted.Length;
            // Painting small and shrinking a large painting treat edges differently, so a small
            // mean difference is allowed.
            Assert.True(mean < 2, $"{pictures[index].Name}: a mean difference of {mean:F2} of 255 from the full-size painting shrunk");

            // Painted in bands of rows, it is the picture painted whole at its scale, seams included.
            using var whole = StarBuildingPictures.PaintComplete(index / 2, index % 2 == 1, scale);
            var wholeRgba = whole.ToRgba();
            // The largest single difference is taken, because a faint seam between bands would
            // vanish in a mean.
            var worst = Enumerable.Range(0, painted.Length).Max(i => Math.Abs(painted[i] - wholeRgba[i]));
            Assert.True(worst <= 1, $"{pictures[index].Name}: a byte differs by {worst} from the picture painted whole");
        }
    }

    [Fact]
    public void The_windows_list_holds_the_twelve_cases_in_order_each_from_its_locations_atlas()
    {
        var pictures = StarBuildingPictures.CompletePictures();

        Assert.Equal(12, pictures.Count);
        // Index 3 is the enhanced look of location 1, a case between the two ends.
        foreach (var index in new[] { 0, 3, 11 })
        {
            var picture = pictures[index];
            var atlasPath = StarBuildingPictures.CompleteAtlasPath(index / 2);
            // The list must hand out the atlas's own texture, not a second painting of it.
            Assert.Same(PictureLibrary.LoadAtlas(atlasPath)!.GetSprite(StarBuildingPictures.CompleteName(index))!.Texture, picture.Texture);
            Assert.Equal(atlasPath + "/" + StarBuildingPictures.CompleteName(index), picture.Texture.Name);
        }

        // Location 1 was reached through index 3 above.
        Assert.True(PictureLibrary.IsAtlasPainted(StarBuildingPictures.CompleteAtlasPath(1)));
        // Valid indexes end at 11.
        Assert.Throws<ArgumentOutOfRangeException>(() => pictures[12]);
    }
}
