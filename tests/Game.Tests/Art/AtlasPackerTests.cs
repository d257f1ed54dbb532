/*
 * Checks AtlasPacker in two stages. The layout test takes sizes alone and checks that the spots
 * stay inside the texture, keep their gaps and waste little room. The build test paints pictures
 * whose pixels encode their own place, packs them and reads each sprite back through its
 * TextureRect, so a wrong order, offset or overlap shows as a wrong colour.
 */
namespace Lanternmoor.Game.Tests.Art;

public sealed class AtlasPackerTests
{
    /// <summary>
    /// The least clear space, in pixels, between two pictures and between a picture and the
    /// texture's edge.
    /// </summary>
    private const int Gap = 2;

    // Each set with the least share of its texture its pictures and their gaps fill (a wide bar beside two squares
    // cannot fill much of any texture).
    public static TheoryData<string, (int Width, int Height)[], int> Sets => new()
    {
        { "one", [(160, 160)], 95 },
        { "twelve alike", Enumerable.Repeat((160, 160), 12).ToArray(), 95 },
        { "tall and short mixed", [(40, 300), (200, 30), (64, 64), (310, 120), (12, 12), (90, 300), (200, 31), (1, 1), (500, 40), (64, 65)], 60 },
        { "one wide row", [(2000, 10), (30, 30), (30, 30)], 25 },
        { "many small", Enumerable.Range(0, 150).Select(i => (8 + i * 7 % 90, 8 + i * 13 % 70)).ToArray(), 90 },
    };

    [Theory]
    [MemberData(nameof(Sets))]
    public void Pictures_lie_apart_inside_the_texture_and_fill_most_of_it(string set, (int Width, int Height)[] sizes, int leastFill)
    {
        var (width, height, spots) = AtlasPacker.Layout(sizes);

        Assert.True(width <= 2048, $"{set}: {width} wide");
        // Spots are matched to sizes by index, so Layout must answer in the order it was given,
        // whatever order it packs in.
        var rects = sizes.Select((s, i) => (X: spots[i].X, Y: spots[i].Y, s.Width, s.Height)).ToArray();
        foreach (var r in rects)
        {
            Assert.True(r.X >= Gap && r.Y >= Gap && r.X + r.Width + Gap <= width && r.Y + r.Height + Gap <= height, $"{set}: {r} in {width}x{height}");
        }

        for (var i = 0; i < rects.Length; i++)
        {
            for (var j = i + 1; j < rects.Length; j++)
            {
                var (a, b) = (rects[i], rects[j]);
                // One axis with a gap is enough. A picture at x 2 that is 30 wide allows the next
                // from x 34, whatever their heights.
                var apart = a.X + a.Width + Gap <= b.X || b.X + b.Width + Gap <= a.X || a.Y + a.Height + Gap <= b.Y || b.Y + b.Height + Gap <= a.Y;
                Assert.True(apart, $"{set}: {a} and {b} closer than {Gap} pixels");
            }
        }

        // Counting each picture's share of the gaps around it.
        var withGaps = sizes.Sum(s => (long)(s.Width + Gap) * (s.Height + Gap));
        // One picture of 160 by 160 counts as 162 x 162 = 26244. In the tightest texture, 164 by
        // 164 = 26896, that is 97 percent after rounding down, above the 95 asked. The long casts
        // keep the products from overflowing.
        Assert.True(withGaps * 100 / ((long)width * height) >= leastFill, $"{set}: {width}x{height} for {withGaps} pixels with their gaps");
    }

    [Fact]
    public void Each_sprite_shows_its_own_picture_in_the_given_order()
    {
        // The marks must fit in a byte: the fifth picture gets 40 + 4 x 40 = 200, while a seventh
        // would reach 280 and wrap. Widths and heights must stay below 256 for the same reason.
        var sizes = new[] { (30, 8), (5, 40), (17, 17), (60, 3), (9, 22) };
        var pictures = sizes.Select((s, i) => new AtlasPicture($"p{i}", () => Canvas(i, s.Item1, s.Item2))).ToList();

        var atlas = AtlasPacker.Build("Tests/Packed", pictures);

        Assert.Equal(pictures.Select(p => p.Name), atlas.Sprites.Select(s => s.Name));
        for (var i = 0; i < sizes.Length; i++)
        {
            var sprite = atlas.Sprites[i];
            var rect = sprite.TextureRect;
            // Compared before the pixels, because the loops below run over the sprite's own size
            // and would pass over a cropped edge.
            Assert.Equal((sizes[i].Item1, sizes[i].Item2), ((int)rect.Width, (int)rect.Height));
            for (var y = 0; y < (int)rect.Height; y++)
            {
                for (var x = 0; x < (int)rect.Width; x++)
                {
                    Assert.Equal(Marked(i, x, y), sprite.Texture.GetPixel((int)rect.X + x, (int)rect.Y + y));
                }
            }
        }
    }

    // Every pixel says which picture it is and where in it.
    private static Color Marked(int picture, int x, int y) => Color.FromBytes((byte)(40 + picture * 40), (byte)x, (byte)y, 255);

    /// <summary>
    /// Paints with the same Marked function the test reads back with, so the expected colour needs
    /// no stored copy.
    /// </summary>
    private static PictureCanvas Canvas(int picture, int width, int height)
    {
        var canvas = new PictureCanvas(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                canvas.SetPixel(x, y, Marked(picture, x, y));
            }
        }

        return canvas;
    }
}
