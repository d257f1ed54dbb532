/*
 * Loads the common, decoy and colour-only atlases of subpacks 1 to 4 at steps 1 to 3, reduces each
 * sprite to a grid of grey values and compares every pair. Only the closest pair is kept, so a
 * failure names the two pictures to tell apart first.
 */
namespace Lanternmoor.Game.Tests.Art;

/// <summary>
/// Colour-blind players tell pictures apart by shape and shading: seen in grey and at a thumbnail's size,
/// no two common pictures may look alike.
/// </summary>
public sealed class PictureLikenessTests
{
    private const int Grid = 32;

    [Fact]
    public void No_two_common_pictures_look_alike_in_grey()
    {
        var sprites = Enumerable.Range(1, 4)
            .SelectMany(s => Enumerable.Range(1, 3).SelectMany(step => new[] { ToolAtlases.CommonPath(s, step), ToolAtlases.ColoredTrashPath(s, step), ToolAtlases.NoBwPath(s, step) }))
            .SelectMany(p => Load(p).Sprites)
            .ToList();
        var thumbs = sprites.Select(Thumbnail).ToList();
        var closest = (Difference: float.MaxValue, A: string.Empty, B: string.Empty);
        for (var i = 0; i < thumbs.Count; i++)
        {
            // Starting after i compares each pair once and never a picture with itself.
            for (var j = i + 1; j < thumbs.Count; j++)
            {
                var d = 0f;
                for (var k = 0; k < thumbs[i].Length; k++)
                {
                    d += MathF.Abs(thumbs[i][k] - thumbs[j][k]);
                }

                // The mean per cell lies between 0 and 1, so the limit below does not depend on
                // the grid's size.
                d /= thumbs[i].Length;
                if (d < closest.Difference)
                {
                    closest = (d, sprites[i].Name, sprites[j].Name);
                }
            }
        }

        // A mean of 0.02 is about 5 of 255 grey levels.
        Assert.True(closest.Difference > 0.02f, $"{closest.A} and {closest.B} look alike in grey ({closest.Difference:F3}).");
    }

    private static SpriteAtlas Load(string path)
    {
        GamePictures.Register();
        return PictureLibrary.LoadAtlas(path)!;
    }

    /// <summary>The picture's brightness over a mid-grey ground, averaged into a small grid.</summary>
    private static float[] Thumbnail(Sprite sprite)
    {
        var result = new float[Grid * Grid];
        // The width sets the cell for both axes, so the picture is read as a square. At 100 pixels
        // a cell is 3.125 wide, and truncated bounds give cells of 3 or 4 pixels with no gaps.
        var cell = sprite.TextureRect.Width / Grid;
        for (var gy = 0; gy < Grid; gy++)
        {
            for (var gx = 0; gx < Grid; gx++)
            {
                var sum = 0f;
                var count = 0;
                for (var y = (int)(gy * cell); y < (int)((gy + 1) * cell); y++)
                {
                    for (var x = (int)(gx * cell); x < (int)((gx + 1) * cell); x++)
                    {
                        var p = sprite.Texture.GetPixel((int)sprite.TextureRect.X + x, (int)sprite.TextureRect.Y + y);
                        // The weights turn colour into perceived brightness. A clear pixel counts
                        // as 0.5, so the outline shows for dark and light pictures alike.
                        sum += (p.R * 0.299f + p.G * 0.587f + p.B * 0.114f) * p.A + 0.5f * (1 - p.A);
                        count++;
                    }
                }

                // A picture narrower than the grid leaves some cells without pixels; they become 0
                // instead of dividing by zero.
                result[gy * Grid + gx] = sum / Math.Max(1, count);
            }
        }

        return result;
    }
}
