/*
 * Checks that one drawn frame can be recorded to a file and read back unchanged. Two tests drive
 * RecordedFrameWriter by hand without a window, and the third has the host record a frame of a
 * small canvas. In that one, Records makes the pictures and lets them go, while RecordsBoth draws
 * them, asks for the recording and compares it with the colours it knows. The tests write to the
 * path in m_path, which Dispose deletes.
 */
using Lanternmoor.Engine.RaylibBackend;

namespace Lanternmoor.Engine.Tests.Window;

/// <summary>
/// xunit runs the classes of one collection one after another. The tests here touch state the whole
/// process shares, such as the interface scale and the glyph atlas.
/// </summary>
[Collection("Process")]
public sealed class RecordedFrameTests : IDisposable
{
    /// <summary>
    /// xunit makes a new instance for each test, so each gets a file name of its own.
    /// </summary>
    private readonly string m_path = Path.Combine(Path.GetTempPath(), "lanternmoor-recorded-" + Guid.NewGuid().ToString("N") + ".frame");

    public void Dispose()
    {
        File.Delete(m_path);
        // The scale is static and outlives this instance, so it is set to 1 for whatever test
        // comes next.
        PictureLibrary.SetInterfaceScale(1f);
    }

    [Fact]
    public void A_frame_written_a_piece_at_a_time_reads_back_whole_and_in_order()
    {
        // Six pixels of four bytes make 24 bytes, exactly what a texture of 3 by 2 needs.
        var red = Enumerable.Repeat(new byte[] { 200, 40, 20, 255 }, 6).SelectMany(p => p).ToArray();
        var quad = new Vertex2D[]
        {
            new(new Vector2(1, 2), new Vector2(0, 0), Color.White),
            new(new Vector2(3, 2), new Vector2(1, 0), Color.FromHex("#102030")),
            new(new Vector2(3, 4), new Vector2(1, 1), Color.White),
            new(new Vector2(1, 4), new Vector2(0, 1), Color.White),
        };
        using (var writer = new RecordedFrameWriter(m_path, 320, 200, Color.FromHex("#0A0B0C")))
        {
            Assert.False(writer.HasTexture(7, out _));
            // 7 is the caller's key for the texture; the 0 returned is its index in the file,
            // which the draws then name.
            Assert.Equal(0, writer.BeginTexture(7, 3, 2, pointFilter: true));
            // The colours come in pieces of 8 and 16 bytes. The texture must have all 24 before
            // the next draw is accepted.
            writer.WriteColours(red.AsSpan(0, 8));
            writer.WriteColours(red.AsSpan(8));
            writer.Draw(RecordedFrame.DrawKind.Quads, 0, quad);
            // A draw without a texture names -1. With no vertices it adds to the count of draws
            // but not to that of quads.
            writer.Draw(RecordedFrame.DrawKind.NoClip, -1, []);
            Assert.True(writer.HasTexture(7, out var again));
            Assert.Equal(0, again);
            writer.Draw(RecordedFrame.DrawKind.Quads, again, quad);
            // Two draws of four vertices give two quads, and the texture used twice is stored
            // once.
            Assert.Equal((3, 2, 1), (writer.Draws, writer.Quads, writer.Textures));
        }

        // Loaded only after the block above has disposed the writer, so the file is finished and
        // closed.
        var frame = RecordedFrame.Load(m_path);
        Assert.Equal((320, 200, Color.FromHex("#0A0B0C")), (frame.Width, frame.Height, frame.Clear));
        var texture = Assert.Single(frame.Textures);
        Assert.Equal((3, 2, true), (texture.Width, texture.Height, texture.PointFilter));
        Assert.Equal(red, texture.Pixels);
        Assert.Equal([RecordedFrame.DrawKind.Quads, RecordedFrame.DrawKind.NoClip, RecordedFrame.DrawKind.Quads], frame.Draws.Select(d => d.Kind));
        Assert.Equal([0, -1, 0], frame.Draws.Select(d => d.Texture));
        Assert.Equal(quad, frame.Draws[0].Vertices);
        Assert.Empty(frame.Draws[1].Vertices);
    }

    [Fact]
    public void A_texture_short_of_its_colours_is_refused_before_anything_follows_it()
    {
        using var writer = new RecordedFrameWriter(m_path, 8, 8, Color.Black);
        writer.BeginTexture(1, 2, 2, pointFilter: false);
        // A texture of 2 by 2 needs 16 bytes, so 4 are still missing. Another 8 would make 20 and
        // are refused, and so is a draw while the texture is incomplete.
        writer.WriteColours(new byte[12]);
        Assert.Throws<InvalidOperationException>(() => writer.WriteColours(new byte[8]));
        Assert.Throws<InvalidOperationException>(() => writer.Draw(RecordedFrame.DrawKind.Quads, 0, []));
        // The refused 8 bytes did not count: 12 and these 4 make exactly 16, so this write is
        // accepted.
        writer.WriteColours(new byte[4]);
    }

    [WindowFact]
    public void A_recorded_frame_holds_the_colours_drawn_also_of_pictures_that_gave_theirs_to_the_gpu_and_of_grey_views()
    {
        OneWindow.RunOnCanvas("Recorded", Records);
    }

    private void Records(RaylibHost host, UIBuilder canvas)
    {
        // One picture whose colours went to the GPU with its upload, one kept on this side and drawn grey (kept on the
        // GPU as grey and alpha), and a label (its glyph page, white with alpha, also grey and alpha there).
        var badge = Badge();
        // Copied before the first frame, because the badge gives up its own pixels on upload and
        // could not be compared afterwards.
        var reference = badge.Texture.Pixels.ToArray();
        var block = Block();
        try
        {
            RecordsBoth(host, canvas, badge, reference, block);
        }
        finally
        {
            // Let go, so no later test finds them on the GPU to park.
            badge.Texture.Release();
            block.Texture.Release();
        }
    }

    private void RecordsBoth(RaylibHost host, UIBuilder canvas, Sprite badge, byte[] reference, Sprite block)
    {
        // The same font size as the label's and a letter it contains, so this is a page the label
        // draws from.
        var page = GlyphAtlas.Shared.Get(Font.Default!, 'L', 40).Page!;
        canvas.Child("Badge", c => c.Size(160, 120).Position(-200, 0).Image(badge));
        canvas.Child("Grey", c => c.Size(64, 64).Position(0, 0).Image(block).With<Image>(i => i.Material = Material.Greyscale));
        canvas.Child("Label", c => c.Size(300, 80).Position(200, 0).Text("Lantern", 40));
        // These frames get the pictures uploaded before the recording. The check below that the
        // badge has no pixels left makes sure the recording has to get them from elsewhere.
        for (var i = 0; i < 3; i++)
        {
            host.Step(1f / 60f);
        }

        Assert.False(badge.Texture.HasPixels);
        Assert.Null(host.TakeRecordedFrame());
        // This only asks for the recording; the next step draws the frame and writes it. The
        // counts can be taken once, after which the host answers null again.
        host.RecordNextFrame(m_path);
        host.Step(1f / 60f);
        var counts = host.TakeRecordedFrame();
        Assert.NotNull(counts);
        Assert.Null(host.TakeRecordedFrame());

        var frame = RecordedFrame.Load(m_path);
        Assert.Equal((counts.Value.Draws, counts.Value.Textures), (frame.Draws.Count, frame.Textures.Count));
        // Each quad has four vertices, so the vertices of the quad draws divided by four must give
        // the host's own count.
        Assert.Equal(counts.Value.Quads, frame.Draws.Where(d => d.Kind == RecordedFrame.DrawKind.Quads).Sum(d => d.Vertices.Length / 4));
        // Textures are looked for by their contents, as their order in the file is not part of
        // what is tested.
        Assert.Contains(frame.Textures, t => t.Pixels.AsSpan().SequenceEqual(reference));
        Assert.Contains(frame.Textures, t => t.Pixels.AsSpan().SequenceEqual(Texture.GreyPixels(block.Texture.Pixels)));
        Assert.Contains(frame.Textures, t => t.Pixels.AsSpan().SequenceEqual(page.Pixels));

        // Every draw names a texture the file holds (or none).
        Assert.All(frame.Draws, d => Assert.InRange(d.Texture, -1, frame.Textures.Count - 1));
    }

    /// <summary>
    /// Drops its pixels on upload, so that its colours are no longer on this side when the frame is
    /// recorded.
    /// </summary>
    private static Sprite Badge()
    {
        using var canvas = new PictureCanvas(160, 120);
        var r = new Rect(10, 10, 140, 100);
        canvas.FillRoundedRect(r, 24, Paint.Vertical(r, Color.FromHex("#8EE06A"), Color.FromHex("#3C9A2E")));
        canvas.StrokeCircle(new Vector2(80, 60), 30, 10, Color.FromHex("#E07A3A"));
        var sprite = canvas.ToSprite("recorded badge");
        sprite.Texture.DropPixelsOnUpload = true;
        return sprite;
    }

    /// <summary>
    /// Keeps its pixels after upload, because the expected grey picture is worked out from them.
    /// </summary>
    private static Sprite Block()
    {
        using var canvas = new PictureCanvas(64, 64);
        canvas.FillRect(new Rect(0, 0, 64, 32), Color.FromHex("#D04020"));
        canvas.FillRect(new Rect(0, 32, 64, 32), Color.FromHex("#3070E0"));
        var sprite = canvas.ToSprite("recorded block");
        sprite.Texture.DropPixelsOnUpload = false;
        return sprite;
    }
}
