/*
 * Compares two ways of outlining text: one pass using outline planes, and eight passes moved
 * around a circle. Draw runs a layout through a DrawContext into a SoftwareBackend, which
 * rasterises the quads into RGB bytes and counts them. The opaque test compares both the count and
 * the pixels; the translucent one compares the count alone. Without a default font both tests
 * return early.
 */
namespace Lanternmoor.Engine.Tests.Rendering;

/// <summary>
/// An outline drawn from each glyph's outline plane against the eight moved copies it stands for, both rasterised
/// the way the window's renderer does (bilinear reads of the glyph page at each pixel's centre, each quad blended into
/// 8-bit colours), at fractions of a pixel, scales off the raster sizes, italics and a turn.
/// </summary>
public sealed class OutlinePlaneTests
{
    private static readonly Color s_background = new(0.85f, 0.62f, 0.2f);
    private static readonly Color s_outline = Color.FromHex("#3B2458");

    public static TheoryData<string, string, float, float, float, float> Cases => new()
    {
        // Text, size, outline width (units), scale, turn (degrees), and a sub-pixel shift of the whole text.
        { "plain, a canvas scaled down", "Tasks 12/40", 40f, 4f, 0.6667f, 0f },
        { "small, thin outline", "Shop: 350", 24f, 2.5f, 0.6667f, 0f },
        { "bold and italic", "<b>Play</b> <i>now!</i>", 36f, 3f, 1f, 0f },
        { "larger than a raster step", "Level 7", 90f, 5f, 0.8f, 0f },
        { "turned", "Gift", 40f, 3f, 0.75f, 12f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_opaque_outline_from_planes_gives_the_pixels_of_its_eight_moved_copies(string name, string text, float size, float width, float scale, float turn)
    {
        if (Font.Default is null)
        {
            return;
        }

        var layout = new TextLayout { Text = text, FontSize = size, Width = 1000, Height = 200, Wrap = false };
        layout.Update();
        // The matrices apply from left to right: scale, then turn, then shift. The fractions .37
        // and .61 keep the text off whole pixels, where bilinear reads could hide a small
        // misplacement.
        var m = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationZ(turn * MathF.PI / 180f) * Matrix4x4.CreateTranslation(40.37f, 180.61f, 0f);
        Span<TextPass> copies = stackalloc TextPass[8];
        for (var k = 0; k < 8; k++)
        {
            // The copies sit 45 degrees apart at the outline's width from the text: at width 4 the
            // second is moved by about (2.83, 2.83).
            var a = k * MathF.PI / 4f;
            copies[k] = new TextPass(new Vector2(MathF.Cos(a), MathF.Sin(a)) * width, s_outline);
        }

        var fromCopies = Draw(layout, m, copies);
        var fromPlanes = Draw(layout, m, [new TextPass(Vector2.Zero, s_outline, width)]);

        // A plane needs one quad where the copies need eight. This also shows that planes were
        // really used, since falling back to copies would give equal pixels but equal counts as
        // well.
        Assert.True(fromCopies.Quads == 8 * fromPlanes.Quads, $"{name}: {fromCopies.Quads} copies against {fromPlanes.Quads} planes");
        var inked = 0;
        var largest = 0;
        for (var i = 0; i < fromCopies.Pixels.Length; i++)
        {
            largest = Math.Max(largest, Math.Abs(fromCopies.Pixels[i] - fromPlanes.Pixels[i]));
            // Counts the channels that left the background, as two blank pictures would match
            // perfectly. The bytes run R, G, B, so i % 3 is the channel.
            inked += fromCopies.Pixels[i] != Background(i % 3) ? 1 : 0;
        }

        Assert.True(inked > 500, $"{name}: the outline drew {inked} channels");
        // Colours are rounded to 8 bits after each blend, and eight overlapping copies round more
        // often than one plane, so a channel may be off by 2 of 255.
        Assert.True(largest <= 2, $"{name}: a channel differs by {largest}");
    }

    [Fact]
    public void A_translucent_outline_is_drawn_as_its_eight_copies()
    {
        if (Font.Default is null)
        {
            return;
        }

        var layout = new TextLayout { Text = "Fade", FontSize = 40, Width = 400, Height = 100 };
        layout.Update();
        var opaque = Draw(layout, Matrix4x4.Identity, [new TextPass(Vector2.Zero, s_outline, 3f)]);
        var faded = Draw(layout, Matrix4x4.Identity, [new TextPass(Vector2.Zero, s_outline.WithAlpha(0.5f), 3f)]);
        // Where translucent copies overlap they add up, which a single blend of a plane doesn't
        // repeat, so the pass must be drawn as eight quads for each one of the opaque outline.
        Assert.Equal(8 * opaque.Quads, faded.Quads);
    }

    private static byte Background(int channel) => channel switch { 0 => s_background.RByte, 1 => s_background.GByte, _ => s_background.BByte };

    // The second of two frames drawn alike: a text's outline planes are made in the second frame it holds still.
    private static (byte[] Pixels, int Quads) Draw(TextLayout layout, in Matrix4x4 m, ReadOnlySpan<TextPass> passes)
    {
        var context = new DrawContext();
        SoftwareBackend backend = null!;
        for (var frame = 0; frame < 2; frame++)
        {
            // The context lives through both frames and can keep what it learned in the first. The
            // backend is new each time, so the pixels and the quad count returned belong to the
            // second frame alone.
            backend = new SoftwareBackend(640, 360);
            context.Begin(backend);
            context.DrawText(layout, Vector2.Zero, m, passes);
            context.End();
        }

        return (backend.Pixels, backend.Quads);
    }

    // Quads rasterised at pixel centres with bilinear reads of the texture's alpha, blended one after another into
    // 8-bit colours.
    private sealed class SoftwareBackend : IRenderBackend
    {
        /// <summary>
        /// Paints the background here, because BeginFrame ignores its clear colour.
        /// </summary>
        public SoftwareBackend(int width, int height)
        {
            Width = width;
            Height = height;
            Pixels = new byte[width * height * 3];
            for (var i = 0; i < Pixels.Length; i++)
            {
                Pixels[i] = Background(i % 3);
            }
        }

        public int Width { get; }

        public int Height { get; }

        public byte[] Pixels { get; }

        public int Quads { get; private set; }

        /// <summary>
        /// Takes four vertices a quad, in the order top left, bottom left, bottom right, top right.
        /// Three corners fix the shape, so turned and slanted quads work as long as they are
        /// parallelograms. The first vertex's colour is used for the whole quad.
        /// </summary>
        public void DrawQuads(Texture? texture, ReadOnlySpan<Vertex2D> vertices)
        {
            var texels = texture!.Pixels;
            for (var q = 0; q + 3 < vertices.Length; q += 4)
            {
                Quads++;
                var (tl, bl, tr) = (vertices[q], vertices[q + 1], vertices[q + 3]);
                var (uvMin, uvMax) = (tl.Uv, vertices[q + 2].Uv);
                var across = tr.Position - tl.Position;
                var down = bl.Position - tl.Position;
                // The cross product of the two edges, by which the pixel's offset is solved into s
                // along the top and t down the side. A quad 10 wide and 20 high gives 200, and an
                // offset of (5, 5) gives s = 0.5 and t = 0.25.
                var det = (across.X * down.Y) - (across.Y * down.X);
                var min = Vector2.Min(Vector2.Min(tl.Position, bl.Position), Vector2.Min(tr.Position, vertices[q + 2].Position));
                var max = Vector2.Max(Vector2.Max(tl.Position, bl.Position), Vector2.Max(tr.Position, vertices[q + 2].Position));
                // Walks the box around the four corners, cut to the picture, so Blend isn't given
                // a pixel outside the array.
                for (var y = Math.Max(0, (int)min.Y); y < Math.Min(Height, (int)max.Y + 1); y++)
                {
                    for (var x = Math.Max(0, (int)min.X); x < Math.Min(Width, (int)max.X + 1); x++)
                    {
                        var d = new Vector2(x + 0.5f, y + 0.5f) - tl.Position;
                        var s = ((d.X * down.Y) - (d.Y * down.X)) / det;
                        var t = ((across.X * d.Y) - (across.Y * d.X)) / det;
                        // The near edges count and the far ones don't, so a pixel centre on the
                        // edge shared by two neighbouring quads is blended once, not twice.
                        if (s < 0f || s >= 1f || t < 0f || t >= 1f)
                        {
                            continue;
                        }

                        var u = (uvMin.X + (s * (uvMax.X - uvMin.X))) * texture.Width;
                        var v = (uvMin.Y + (t * (uvMax.Y - uvMin.Y))) * texture.Height;
                        // Texel centres lie at half positions, so taking off 0.5 makes a read at
                        // 0.5 fall exactly on texel 0 with no share of its neighbours.
                        var alpha = tl.Color.A * Alpha(texels, texture.Width, texture.Height, u - 0.5f, v - 0.5f);
                        Blend((y * Width) + x, tl.Color, alpha);
                    }
                }
            }
        }

        /// <summary>
        /// Mixes the colour over what is there and rounds back to a byte at once, so later quads
        /// build on the rounded value: 200 under a channel of 100 at alpha 0.5 becomes 150.
        /// </summary>
        private void Blend(int pixel, Color color, float alpha)
        {
            Span<float> rgb = [color.R, color.G, color.B];
            for (var c = 0; c < 3; c++)
            {
                var at = (pixel * 3) + c;
                Pixels[at] = (byte)Math.Clamp((int)MathF.Round((Pixels[at] * (1f - alpha)) + (rgb[c] * 255f * alpha)), 0, 255);
            }
        }

        /// <summary>
        /// Reads the alpha between four texels, first across the upper and lower pair, then between
        /// the two results, and scales it to 0..1. With 0 on the left, 200 on the right and fx =
        /// 0.25, a row gives 50.
        /// </summary>
        private static float Alpha(byte[] rgba, int width, int height, float x, float y)
        {
            var x0 = (int)MathF.Floor(x);
            var y0 = (int)MathF.Floor(y);
            var fx = x - x0;
            var fy = y - y0;
            var top = At(x0, y0) + ((At(x0 + 1, y0) - At(x0, y0)) * fx);
            var bottom = At(x0, y0 + 1) + ((At(x0 + 1, y0 + 1) - At(x0, y0 + 1)) * fx);
            return (top + ((bottom - top) * fy)) / 255f;

            // Positions beyond the page are held to its edge texels, so reads at the border stay
            // inside the array. The + 3 picks the alpha byte of the four.
            float At(int px, int py) => rgba[((Math.Clamp(py, 0, height - 1) * width) + Math.Clamp(px, 0, width - 1)) * 4 + 3];
        }

        public void BeginFrame(Color clear)
        {
        }

        public void EndFrame()
        {
        }

        /// <summary>
        /// This and the other throwing methods make a test fail if text reaches the backend by a
        /// route other than DrawQuads, which would go uncounted and undrawn.
        /// </summary>
        public void FillRect(Rect rect, Color color) => throw new NotSupportedException();

        public void FillCircle(Vector2 center, float radius, Color color) => throw new NotSupportedException();

        public void DrawLine(Vector2 from, Vector2 to, float thickness, Color color) => throw new NotSupportedException();

        public void DrawText(string text, Vector2 topLeft, float size, Color color) => throw new NotSupportedException();

        public Vector2 MeasureText(string text, float size) => Vector2.Zero;

        public void DrawTriangles(Texture? texture, ReadOnlySpan<Vertex2D> vertices, ReadOnlySpan<int> indices) => throw new NotSupportedException();

        public void SetClip(Rect? rect)
        {
        }

        public void SetSystemCursorVisible(bool visible)
        {
        }
    }
}
