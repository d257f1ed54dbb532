using System.Diagnostics;
using System.Numerics;
using Lanternmoor.Engine;
using Lanternmoor.Engine.RaylibBackend;

namespace Lanternmoor.Bench;

/// <summary>
/// Frame time of the window host drawing 500 pictures (20 textures, each turning) and 200 UI labels, beside
/// a bare Raylib program drawing the same pictures and texts with Raylib's own calls. Needs a display (run
/// under xvfb-run). Prints both figures, their ratio and the engine's bytes allocated per frame.
/// </summary>
public sealed class DrawBenchmark : IBenchmark
{
    private const int Width = 1280;
    private const int Height = 720;
    private const int Pictures = 500;
    private const int Labels = 200;
    private const int Textures = 20;

    public string Name => "draw";

    public string Description => "window frame time, 500 pictures and 200 labels, against bare Raylib (needs a display)";

    public void Run(IReadOnlyList<string> args)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.WriteLine("skipped: no display (run it under xvfb-run)");
            return;
        }

        var frames = args.Count > 0 && int.TryParse(args[0], out var n) ? n : 600;
        const int warmup = 120;
        var sprites = MakePictures();
        var random = new Random(7);
        var items = new List<RaylibReferenceDraw.Item>();
        for (var i = 0; i < Pictures; i++)
        {
            items.Add(new RaylibReferenceDraw.Item(i % Textures, new Vector2(random.Next(40, Width - 40), random.Next(40, Height - 40)), random.Next(-90, 90), 0.6f));
        }

        var texts = new List<RaylibReferenceDraw.TextItem>();
        for (var i = 0; i < Labels; i++)
        {
            texts.Add(new RaylibReferenceDraw.TextItem($"Label {i} · Ярлык", new Vector2(10 + i % 8 * 158, 10 + i / 8 * 28), 20));
        }

        // A software renderer under Xvfb shares the machine with everything else: alternate the two
        // programs over several rounds and compare medians.
        const int rounds = 3;
        var engine = new List<double>();
        var bare = new List<double>();
        var allocated = 0.0;
        var font = FontLocator.FindTextFont(bold: false);
        var textures = sprites.Select(s => s.Texture).ToList();
        for (var round = 0; round < rounds; round++)
        {
            var (ms, bytes) = MeasureEngine(sprites, items, texts, warmup, frames);
            engine.Add(ms);
            allocated = Math.Max(allocated, bytes);
            bare.Add(RaylibReferenceDraw.MeasureFrameMilliseconds(Width, Height, textures, items, texts, font, warmup, frames));
        }

        var engineMs = Median(engine);
        var bareMs = Median(bare);
        Console.WriteLine($"pictures: {Pictures} ({Textures} textures), labels: {Labels}, frames: {frames} x {rounds} rounds, window {Width}x{Height}");
        Console.WriteLine($"engine frame: {engineMs:F3} ms (median; rounds {string.Join(", ", engine.Select(e => e.ToString("F2")))}), allocated per frame: {allocated:F0} bytes");
        Console.WriteLine($"bare Raylib frame: {bareMs:F3} ms (median; rounds {string.Join(", ", bare.Select(e => e.ToString("F2")))})");
        Console.WriteLine($"ratio engine / bare: {engineMs / bareMs:F2}");
    }

    private static (double Milliseconds, double AllocatedPerFrame) MeasureEngine(List<Sprite> sprites, List<RaylibReferenceDraw.Item> items, List<RaylibReferenceDraw.TextItem> texts, int warmup, int frames)
    {
        var options = new HostOptions { WindowWidth = Width, WindowHeight = Height };
        using var host = RaylibHost.Create(options, "Draw benchmark", vsync: false);
        var world = host.World;
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.Transform.Position = new Vector3(0, 0, -10);

        // 100 world units across the window height keeps one picture pixel per screen pixel at scale 1.
        var cam = camera.AddComponent(new Camera { OrthographicSize = Height / 200f, BackgroundColor = Color.FromBytes(23, 19, 38) });
        foreach (var item in items)
        {
            var go = new GameObject("Picture");
            var world2 = cam.ScreenToWorldPoint(new Vector3(item.Centre.X, Height - item.Centre.Y, 10));
            go.Transform.Position = new Vector3(world2.X, world2.Y, 0);
            go.Transform.LocalScale = new Vector3(item.Scale, item.Scale, 1);
            go.AddComponent(new SpriteRenderer { Sprite = sprites[item.Texture] });
            go.AddComponent(new Spin { DegreesPerSecond = -item.Spin });
        }

        var canvas = UIBuilder.Canvas("Labels", matchWidthOrHeight: 1f);
        var scale = 1080f / Height;
        foreach (var text in texts)
        {
            canvas.Child("Label", l => l.Anchor(AnchorPreset.TopLeft).Size(150 * scale, 28 * scale).Position(text.TopLeft.X * scale, -text.TopLeft.Y * scale)
                .Text(text.Text, text.Size * scale, Color.White, TextAnchor.UpperLeft));
        }

        for (var i = 0; i < warmup; i++)
        {
            host.Step(1f / 60f);
        }

        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            host.Step(1f / 60f);
        }

        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        return (watch.Elapsed.TotalMilliseconds / frames, allocated / (double)frames);
    }

    private static double Median(List<double> values)
    {
        var sorted = values.OrderBy(v => v).ToList();
        return sorted[sorted.Count / 2];
    }

    private static List<Sprite> MakePictures()
    {
        var list = new List<Sprite>();
        for (var i = 0; i < Textures; i++)
        {
            var c = new PictureCanvas(64, 64);
            var hue = i / (float)Textures;
            var colour = new Color(0.5f + 0.5f * MathF.Sin(hue * 6.28f), 0.5f + 0.5f * MathF.Sin(hue * 6.28f + 2.1f), 0.5f + 0.5f * MathF.Sin(hue * 6.28f + 4.2f));
            c.FillPolygon(Shapes.Star(new Vector2(32, 33), 30, 13, 5 + i % 3), colour);
            c.Outline(2, Color.Black);
            list.Add(c.ToSprite($"bench{i}"));
        }

        return list;
    }

    private sealed class Spin : Component
    {
        public float DegreesPerSecond { get; init; }

        protected override void Update() => Transform.LocalRotation += DegreesPerSecond * Time.DeltaTime;
    }
}
