/*
 * Checks that labels drawn with outline planes look like the same labels drawn with eight moved
 * copies, and what each way costs. Build makes one scene holding both forms of every label, and
 * Use switches between them through their Enabled flags, so all captures and timings share one
 * host and one layout. Run captures the screen three times (planes, copies, neither), compares the
 * pixels, then times the two forms in alternate rounds. The host must exist before Build, and each
 * capture or measurement first steps some frames after the switch before it reads anything.
 */
using System.Diagnostics;
using System.Numerics;
using Lanternmoor.Engine;
using Lanternmoor.Engine.RaylibBackend;

namespace Lanternmoor.Bench;

/// <summary>
/// Outlined labels in the window as the game draws them (each glyph's outline one plane) against the same labels drawn
/// with the eight moved copies a glyph they stand for: the screens' bytes compared (largest channel difference and
/// pixels that differ), the quads sent and the main-thread processor time a frame of each (unpaced, medians of
/// rounds taken in turn). The labels use the game's outline widths and shadows, bold, italic, a scaled holder and
/// sizes between raster steps, at fractions of a pixel. Needs a display (run under xvfb-run).
/// </summary>
public sealed class OutlineBenchmark : IBenchmark
{
    private const int Width = 1280;
    private const int Height = 720;

    public string Name => "outline";

    public string Description => "outlined labels: outline planes against eight copies a glyph, pixels and frame cost (needs a display)";

    public void Run(IReadOnlyList<string> args)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("skipped: no display (run it under xvfb-run)");
            return;
        }

        // The first argument sets the frames timed in each round; without a number there it is
        // 300.
        var frames = args.Count > 0 && int.TryParse(args[0], out var n) ? n : 300;
        var options = new HostOptions { WindowWidth = Width, WindowHeight = Height, DataDir = Path.Combine(Path.GetTempPath(), "lanternmoor-bench-outline") };
        using var host = RaylibHost.Create(options, "Outline benchmark", vsync: false);
        var labels = Build();
        var planes = Capture(host, labels, copies: false);
        var copies = Capture(host, labels, copies: true);
        // The screen without labels shows which pixels the text touches, so the differences can be
        // judged against the text's area and not the whole window.
        var bare = Capture(host, labels, copies: null);
        var largest = 0;
        var texts = 0;
        // Two bytes differ by 0 to 255, so 256 counters cover every case.
        var byDifference = new int[256];
        // Four bytes a pixel; only the first three are compared. A pixel whose channels differ by
        // 2, 0 and 5 counts once, under 5.
        for (var p = 0; p < planes.Pixels.Length; p += 4)
        {
            var most = 0;
            var text = false;
            for (var c = 0; c < 3; c++)
            {
                most = Math.Max(most, Math.Abs(planes.Pixels[p + c] - copies.Pixels[p + c]));
                text |= copies.Pixels[p + c] != bare.Pixels[p + c];
            }

            largest = Math.Max(largest, most);
            byDifference[most]++;
            texts += text ? 1 : 0;
        }

        Console.WriteLine($"labels: {labels.Count}, window {Width}x{Height}; pixels the labels change: {texts}");
        // Starts at 1, leaving out the count of equal pixels. With no difference at all it still
        // prints one entry, "1: 0".
        Console.WriteLine($"same pixels? largest channel difference {largest}; pixels by largest channel difference: {string.Join(", ", Enumerable.Range(1, Math.Max(1, largest)).Select(d => $"{d}: {byDifference[d]}"))}");
        Console.WriteLine($"quads a frame: planes {planes.Quads}, copies {copies.Quads}");

        var planeCpu = new List<double>();
        var copyCpu = new List<double>();
        // The forms take turns, so that a slow change in the machine's load falls on both and not
        // on one alone.
        for (var round = 0; round < 3; round++)
        {
            planeCpu.Add(Measure(host, labels, copies: false, frames));
            copyCpu.Add(Measure(host, labels, copies: true, frames));
        }

        Console.WriteLine($"main-thread cpu a frame (unpaced, median of 3 rounds of {frames}): planes {Figures.Median(planeCpu):F3} ms, copies {Figures.Median(copyCpu):F3} ms (rounds: {string.Join(", ", planeCpu.Select(c => c.ToString("F3")))} / {string.Join(", ", copyCpu.Select(c => c.ToString("F3")))})");
    }

    private static List<(Label Label, OutlineCopies Copies)> Build()
    {
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent(new Camera { BackgroundColor = Color.FromHex("#6E4A8C") });
        var canvas = UIBuilder.Canvas("Labels", matchWidthOrHeight: 1f);
        canvas.Child("Panel", p => p.Stretch(40, 40, 40, 40).Image(null, Color.FromHex("#F2D6A0")));
        FontMaterial[] materials =
        [
            new("Title") { OutlineColor = Color.FromHex("#3A2630"), OutlineWidth = 4f, ShadowColor = new Color(0, 0, 0, 0.45f), ShadowOffset = new Vector2(0, -4) },
            new("Button") { OutlineColor = Color.FromHex("#1E5B1A"), OutlineWidth = 3f },
            new("Timer") { OutlineColor = Color.FromHex("#1F2A55"), OutlineWidth = 2.5f },
            new("Grey") { OutlineColor = Color.FromHex("#5E5E5E"), OutlineWidth = 2f },
        ];
        float[] sizes = [22f, 28f, 35f, 44f, 58f, 80f];
        string[] texts = ["Tasks 12/40", "Play", "<i>Level</i> 27", "Shop: 350", "Gift!", "Ягоды 3"];
        var list = new List<(Label, OutlineCopies)>();
        for (var i = 0; i < 24; i++)
        {
            // Six rows of four. Label 5 is in row 1, column 1, at (-218.15, 268.55): the small
            // shares of i give the labels different fractions of a pixel.
            var (row, column) = (i / 4, i % 4);
            var at = new Vector2(-660 + (column * 440) + (i * 0.37f), 430 - (row * 160) - (i * 0.29f));
            // A for loop has one variable for all its turns, so the lambda captures a copy that
            // keeps this turn's value.
            var index = i;
            canvas.Child($"Holder{i}", h => h.Size(440, 150).Position(at.X, at.Y)
                .Child("Label", l => l.Stretch(0, 0, 0, 0).Text(texts[index % texts.Length], sizes[index % sizes.Length], Color.FromHex("#FFF6E0"), bold: index % 3 == 0)));
            var holder = canvas.GameObject.Transform.Find($"Holder{i}")!;
            // Labels 4, 9, 14 and 19 are scaled, so their outlines are drawn at a size other than
            // the one they ask for.
            if (i % 5 == 4)
            {
                holder.LocalScale = new Vector3(0.83f, 0.83f, 1f);
            }

            var label = holder.Find("Label")!.GameObject.GetComponent<Label>()!;
            // Four materials against six texts and sizes: a pairing comes back after 12 labels, so
            // each text is seen with two of the materials. OutlineCopies relies on every label
            // having a material.
            label.FontMaterial = materials[i % materials.Length];
            var copies = label.GameObject.AddComponent(new OutlineCopies(label));
            // Off until Use turns it on, so the two forms are not drawn over each other.
            copies.Enabled = false;
            list.Add((label, copies));
        }

        return list;
    }

    // The labels as planes (false), as copies (true) or not at all (null).
    private static void Use(List<(Label Label, OutlineCopies Copies)> labels, bool? copies)
    {
        foreach (var (label, drawn) in labels)
        {
            // Comparing null with either value gives false, so null turns both forms off.
            label.Enabled = copies == false;
            drawn.Enabled = copies == true;
        }
    }

    private static (byte[] Pixels, int Quads) Capture(RaylibHost host, List<(Label Label, OutlineCopies Copies)> labels, bool? copies)
    {
        Use(labels, copies);
        // Frames for the switched labels to take effect before the one that is recorded and read.
        for (var i = 0; i < 5; i++)
        {
            host.Step(1f / 60f);
        }

        host.RecordNextFrame(Path.Combine(Path.GetTempPath(), "lanternmoor-bench-outline.frame"));
        host.Step(1f / 60f);
        var recorded = host.TakeRecordedFrame();
        // The pixels are read after the recorded step, so they and the quad count belong to the
        // same frame. A count of -1 means that no recording came back.
        return (RaylibHost.ReadScreen(), recorded?.Quads ?? -1);
    }

    private static double Measure(RaylibHost host, List<(Label Label, OutlineCopies Copies)> labels, bool copies, int frames)
    {
        Use(labels, copies);
        // These 60 frames are stepped before the clock is read, so the cost of switching forms
        // stays out of the average.
        for (var i = 0; i < 60; i++)
        {
            host.Step(1f / 60f);
        }

        var before = ThreadClock.Milliseconds();
        for (var i = 0; i < frames; i++)
        {
            host.Step(1f / 60f);
        }

        return (ThreadClock.Milliseconds() - before) / frames;
    }

    // The label's text drawn as it was before outline planes: shadow, eight copies moved by the outline's width, face.
    private sealed class OutlineCopies(Label label) : Graphic
    {
        /// <summary>
        /// Takes text layout, colour and material from the label, which is itself disabled while
        /// this draws, so both forms share the same glyph positions.
        /// </summary>
        protected override void OnDraw(DrawContext context, RectTransform rect, in Matrix4x4 toScreen)
        {
            var fm = label.FontMaterial!;
            var r = rect.Rect;
            var color = label.DrawColor;
            // Room for the most passes there can be: one shadow, eight copies and one face.
            // Another pass needs a larger span.
            Span<TextPass> passes = stackalloc TextPass[10];
            var count = 0;
            if (fm.ShadowColor.A > 0f)
            {
                // Alphas are multiplied so that a faded label fades its shadow too: 0.45 at half
                // alpha gives 0.225. The outline below does the same.
                passes[count++] = new TextPass(fm.ShadowOffset, fm.ShadowColor.WithAlpha(fm.ShadowColor.A * color.A));
            }

            for (var k = 0; k < 8; k++)
            {
                // Steps of 45 degrees around a circle. With a width of 4, k = 0 moves the copy by
                // (4, 0) and k = 1 by about (2.83, 2.83).
                var a = k * MathF.PI / 4f;
                passes[count++] = new TextPass(new Vector2(MathF.Cos(a), MathF.Sin(a)) * fm.OutlineWidth, fm.OutlineColor.WithAlpha(fm.OutlineColor.A * color.A));
            }

            // The face comes last, so that it lies over the copies, which also cover the glyph's
            // inside.
            passes[count++] = new TextPass(Vector2.Zero, color * fm.FaceTint);
            // Only the filled part is passed: without a shadow that is nine passes, and the tenth
            // slot stays unused.
            context.DrawText(label.Layout, new Vector2(r.XMin, r.YMax), toScreen, passes[..count], GameObject);
        }
    }
}
