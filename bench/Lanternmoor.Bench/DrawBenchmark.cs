/*
 * Compares two ways of drawing one scene by running the same command in two roles. Called with an
 * optional frame count, Run acts as the parent: it starts child processes through RunChild and
 * reduces their figures to medians and ratios. Called with --engine or --bare, it is a child:
 * RunSide builds the scene, measures one side and prints a single line that starts with "side".
 * That line is the only result passed back, so its writer in RunSide and its reader in RunChild
 * must change together. The sides get equal scenes because each child builds its own from the same
 * constants and random seed.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Lanternmoor.Engine;
using Lanternmoor.Engine.RaylibBackend;

namespace Lanternmoor.Bench;

/// <summary>
/// Frame time of the window host drawing 500 pictures (20 textures, each turning) and 200 one-line UI labels,
/// beside a bare Raylib program drawing the same pictures and texts with Raylib's own calls (its font made at
/// the size it is drawn at, as the engine makes its glyphs). Each side runs in a process of its own, the two
/// taking turns over several rounds, and reports main-thread processor time and wall time a frame (medians).
/// Needs a display (run under xvfb-run). Prints both figures, their ratios and the engine's bytes allocated a frame.
/// </summary>
public sealed class DrawBenchmark : IBenchmark
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int Pictures = 500;
    private const int Labels = 200;
    /// <summary>
    /// Pictures take textures in turn (i % 20), so 25 share each one and neighbours in the list
    /// never use the same one.
    /// </summary>
    private const int Textures = 20;
    private const int LabelSize = 20;

    // Wide enough for the longest label on one line, as the bare side draws it.
    private const int LabelWidth = 300;

    public string Name => "draw";

    public string Description => "window frame time, 500 pictures and 200 labels, against bare Raylib (needs a display)";

    public void Run(IReadOnlyList<string> args)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("skipped: no display (run it under xvfb-run)");
            return;
        }

        // The child role, reached through the arguments RunChild passes. It must return here, or
        // each child would start children of its own.
        if (args.Count > 0 && args[0] is "--engine" or "--bare")
        {
            RunSide(args[0] == "--engine", args.Count > 1 && int.TryParse(args[1], out var f) ? f : 600);
            return;
        }

        var frames = args.Count > 0 && int.TryParse(args[0], out var n) ? n : 600;

        // A software renderer under Xvfb shares the machine with everything else: alternate the two
        // programs over several rounds and compare medians.
        const int rounds = 3;
        var engine = new List<(double Cpu, double Wall, double Bytes)>();
        var bare = new List<(double Cpu, double Wall, double Bytes)>();
        for (var round = 0; round < rounds; round++)
        {
            engine.Add(RunChild("--engine", frames));
            bare.Add(RunChild("--bare", frames));
        }

        var engineCpu = Figures.Median(engine.Select(e => e.Cpu).ToList());
        var engineWall = Figures.Median(engine.Select(e => e.Wall).ToList());
        var bareCpu = Figures.Median(bare.Select(e => e.Cpu).ToList());
        var bareWall = Figures.Median(bare.Select(e => e.Wall).ToList());
        Console.WriteLine($"pictures: {Pictures} ({Textures} textures), labels: {Labels} at {LabelSize} px, frames: {frames} x {rounds} rounds, window {Width}x{Height}, each side its own process");
        // Times are medians, but the bytes are the highest of the rounds, so an allocation seen in
        // one round only still shows.
        Console.WriteLine($"engine frame: main-thread cpu {engineCpu:F3} ms, wall {engineWall:F3} ms (medians; wall by round {string.Join(", ", engine.Select(e => e.Wall.ToString("F2")))}), allocated a frame: {engine.Max(e => e.Bytes):F0} bytes");
        Console.WriteLine($"bare Raylib frame: main-thread cpu {bareCpu:F3} ms, wall {bareWall:F3} ms (medians; wall by round {string.Join(", ", bare.Select(e => e.Wall.ToString("F2")))})");
        Console.WriteLine($"ratio engine / bare: cpu {engineCpu / bareCpu:F2}, wall {engineWall / bareWall:F2}");
    }

    /// <summary>
    /// Runs one side to its end and picks its figures out of whatever else the process printed,
    /// such as the log of a library. A child that printed no "side" line gives NaN for all three,
    /// which cannot pass for a measured zero.
    /// </summary>
    private static (double Cpu, double Wall, double Bytes) RunChild(string side, int frames)
    {
        var (output, _) = ChildRun.Of([ChildRun.Bench, "draw", side, frames.ToString(CultureInfo.InvariantCulture)]);
        var line = output.Split('\n').FirstOrDefault(l => l.StartsWith("side ", StringComparison.Ordinal));
        if (line is null)
        {
            return (double.NaN, double.NaN, double.NaN);
        }

        // "side 1.2500 2.5000 640" splits into the word and three numbers, read in the invariant
        // culture they were written in.
        var parts = line.Split(' ');
        return (double.Parse(parts[1], CultureInfo.InvariantCulture), double.Parse(parts[2], CultureInfo.InvariantCulture), double.Parse(parts[3], CultureInfo.InvariantCulture));
    }

    // One side in this process: prints "side CPU WALL BYTES", per frame.
    private static void RunSide(bool engine, int frames)
    {
        const int warmup = 120;
        var sprites = MakePictures();
        // The fixed seed gives both processes the same positions and spins; adding or reordering
        // Next calls changes the scene.
        var random = new Random(7);
        var items = new List<RaylibReferenceDraw.Item>();
        for (var i = 0; i < Pictures; i++)
        {
            items.Add(new RaylibReferenceDraw.Item(i % Textures, new Vector2(random.Next(40, Width - 40), random.Next(40, Height - 40)), random.Next(-90, 90), 0.6f));
        }

        var texts = new List<RaylibReferenceDraw.TextItem>();
        for (var i = 0; i < Labels; i++)
        {
            // Eight columns 158 pixels apart and 25 rows 28 apart: label 199 lands in column 7,
            // row 24, at (1116, 682), still inside the window. The text mixes Latin and Cyrillic,
            // so the font needs glyphs for both.
            texts.Add(new RaylibReferenceDraw.TextItem($"Label {i} · Ярлык", new Vector2(10 + i % 8 * 158, 10 + i / 8 * 28), LabelSize));
        }

        if (engine)
        {
            var (cpu, wall, bytes) = MeasureEngine(sprites, items, texts, warmup, frames);
            Console.WriteLine(FormattableString.Invariant($"side {cpu:F4} {wall:F4} {bytes:F0}"));
            return;
        }

        var font = FontLocator.FindTextFont(bold: false);
        var (bareCpu, bareWall) = RaylibReferenceDraw.MeasureFrame(Width, Height, sprites.Select(s => s.Texture).ToList(), items, texts, font, warmup, frames, ThreadClock.Milliseconds);
        // The closing 0 stands where the engine's bytes go, as RunChild reads three numbers from
        // either side.
        Console.WriteLine(FormattableString.Invariant($"side {bareCpu:F4} {bareWall:F4} 0"));
    }

    /// <summary>
    /// Builds the scene out of engine objects, steps it unmeasured for the warm-up, then averages
    /// over the measured frames. Vsync is off so that wall time is not held to the display's
    /// refresh.
    /// </summary>
    private static (double Cpu, double Wall, double AllocatedPerFrame) MeasureEngine(List<Sprite> sprites, List<RaylibReferenceDraw.Item> items, List<RaylibReferenceDraw.TextItem> texts, int warmup, int frames)
    {
        var options = new HostOptions { WindowWidth = Width, WindowHeight = Height, DataDir = Path.Combine(Path.GetTempPath(), "lanternmoor-bench-draw") };
        using var host = RaylibHost.Create(options, "Draw benchmark", vsync: false);
        var world = host.World;
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0, 0, -10);

        // 100 world units across the window height keeps one picture pixel per screen pixel at scale 1.
        var cam = camera.AddComponent(new Camera { OrthographicSize = Height / 200f, BackgroundColor = Color.FromBytes(23, 19, 38) });
        foreach (var item in items)
        {
            var go = new GameObject("Picture");
            // Item centres count down from the top of the window while this call counts up from
            // the bottom, so a centre at y 100 goes in as 620. The depth of 10 is the distance
            // from the camera at z -10 to the pictures at z 0.
            var world2 = cam.ScreenToWorldPoint(new Vector3(item.Centre.X, Height - item.Centre.Y, 10));
            go.Transform.Position = new Vector3(world2.X, world2.Y, 0);
            go.Transform.LocalScale = new Vector3(item.Scale, item.Scale, 1);
            go.AddComponent(new SpriteRenderer { Sprite = sprites[item.Texture] });
            // The sign turns with the flipped y axis, so the pictures spin the same way on both
            // sides.
            go.AddComponent(new Spin { DegreesPerSecond = -item.Spin });
        }

        var canvas = UIBuilder.Canvas("Labels", matchWidthOrHeight: 1f);
        // Canvas units per window pixel: 1080 / 720 = 1.5, so a 20-pixel label is asked for at 30
        // units and shows at 20 pixels.
        var scale = 1080f / Height;
        foreach (var text in texts)
        {
            canvas.Child("Label", l => l.Anchor(AnchorPreset.TopLeft).Size(LabelWidth * scale, 28 * scale).Position(text.TopLeft.X * scale, -text.TopLeft.Y * scale)
                .Text(text.Text, text.Size * scale, Color.White, TextAnchor.UpperLeft));
        }

        // First-use costs, such as compiling methods and making glyphs, fall in these frames and
        // stay out of the figures.
        for (var i = 0; i < warmup; i++)
        {
            host.Step(1f / 60f);
        }

        // The stopwatch starts last and stops first, which keeps the other two readings out of the
        // wall time. Bytes are counted for this thread only.
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var cpuBefore = ThreadClock.Milliseconds();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            host.Step(1f / 60f);
        }

        watch.Stop();
        var cpu = ThreadClock.Milliseconds() - cpuBefore;
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        return (cpu / frames, watch.Elapsed.TotalMilliseconds / frames, allocated / (double)frames);
    }

    private static List<Sprite> MakePictures()
    {
        var list = new List<Sprite>();
        for (var i = 0; i < Textures; i++)
        {
            var c = new PictureCanvas(64, 64);
            var hue = i / (float)Textures;
            // The three sines are about a third of a turn apart and scaled into 0 to 1, giving
            // each texture its own colour: picture 0 is about (0.50, 0.93, 0.06).
            var colour = new Color(0.5f + 0.5f * MathF.Sin(hue * 6.28f), 0.5f + 0.5f * MathF.Sin(hue * 6.28f + 2.1f), 0.5f + 0.5f * MathF.Sin(hue * 6.28f + 4.2f));
            c.FillPolygon(Shapes.Star(new Vector2(32, 33), 30, 13, 5 + i % 3), colour);
            c.Outline(2, Color.Black);
            list.Add(c.ToSprite($"bench{i}"));
        }

        return list;
    }

    /// <summary>
    /// Changes every picture's rotation each frame, so the engine has moving transforms to draw, as
    /// the bare side does. At 90 degrees a second, a step of 1/60 s adds 1.5 degrees.
    /// </summary>
    private sealed class Spin : Component
    {
        public float DegreesPerSecond { get; init; }

        protected override void Update() => Transform.LocalRotation += DegreesPerSecond * Time.DeltaTime;
    }
}
