using System.Diagnostics;
using Lanternmoor.Engine;
using Lanternmoor.Game;
using Console = System.Console;

namespace Lanternmoor.Bench;

/// <summary>
/// The code-drawn pictures: what registering them adds to start-up (only recipes are recorded), what
/// painting every atlas once costs, and what the atlases of one large level cost when it first loads.
/// </summary>
public sealed class PicturesBenchmark : IBenchmark
{
    public string Name => "pictures";

    public string Description => "register the picture atlases, paint every atlas once, load one level's atlases (--atlases: how full each atlas' texture is)";

    public void Run(IReadOnlyList<string> args)
    {
        var watch = Stopwatch.StartNew();
        GamePictures.Register();
        Console.WriteLine($"registering every atlas (start-up cost): {watch.Elapsed.TotalMilliseconds:F1} ms");
        if (args.Contains("--atlases"))
        {
            Fill(args.SkipWhile(a => a != "--atlases").Skip(1).FirstOrDefault());
            return;
        }

        var paths = GamePictures.AllAtlasPaths();
        PictureLibrary.ReleaseBuilt();
        watch.Restart();
        var pictures = 0;
        var slowest = (Path: string.Empty, Ms: 0.0);
        foreach (var path in paths)
        {
            var start = watch.Elapsed.TotalMilliseconds;
            pictures += PictureLibrary.LoadAtlas(path)?.Count ?? 0;
            var ms = watch.Elapsed.TotalMilliseconds - start;
            if (ms > slowest.Ms)
            {
                slowest = (path, ms);
            }
        }

        var total = watch.Elapsed.TotalMilliseconds;
        Console.WriteLine($"painting every atlas once: {paths.Count} atlases, {pictures} pictures in {total:F0} ms ({total / pictures:F2} ms a picture, {Environment.ProcessorCount} cores)");
        Console.WriteLine($"slowest atlas: {slowest.Path} in {slowest.Ms:F0} ms");

        // A card-spot level in colour reads every common atlas of three subpacks at difficulty 4.
        var cardspot = new List<string>();
        for (var subpack = 1; subpack <= 3; subpack++)
        {
            for (var step = 1; step <= 3; step++)
            {
                cardspot.AddRange([ToolAtlases.CommonPath(subpack, step), ToolAtlases.ColoredTrashPath(subpack, step), ToolAtlases.NoBwPath(subpack, step)]);
            }
        }

        PictureLibrary.ReleaseBuilt();
        watch.Restart();
        var level = cardspot.Sum(p => PictureLibrary.LoadAtlas(p)!.Count);
        Console.WriteLine($"first load of a large card-spot level's atlases, one after another: {level} pictures in {watch.Elapsed.TotalMilliseconds:F0} ms");
        PictureLibrary.ReleaseBuilt();
        watch.Restart();
        PictureLibrary.Warm(cardspot).Wait();
        Console.WriteLine($"the same atlases warmed together: {watch.Elapsed.TotalMilliseconds:F0} ms");
        watch.Restart();
        PictureLibrary.LoadAtlas(ToolAtlases.CommonPath(1, 1));
        Console.WriteLine($"loading an atlas again (kept): {watch.Elapsed.TotalMilliseconds * 1000:F0} µs");
    }

    // Each atlas' texture against the pixels its pictures cover: what packing leaves empty (at the interface's
    // design scale). Only the atlases whose path holds the filter, when one is given.
    private static void Fill(string? filter)
    {
        var (used, held) = (0L, 0L);
        foreach (var path in GamePictures.AllAtlasPaths().Where(p => filter is null || p.Contains(filter, StringComparison.Ordinal)))
        {
            if (PictureLibrary.LoadAtlas(path) is not { Count: > 0 } atlas)
            {
                continue;
            }

            var texture = atlas.Sprites[0].Texture;
            var area = (long)texture.Width * texture.Height;
            var covered = atlas.Sprites.Sum(s => (long)(s.TextureRect.Width * s.TextureRect.Height));
            (used, held) = (used + covered, held + area);
            Console.WriteLine(FormattableString.Invariant($"{path}: {atlas.Count} pictures, texture {texture.Width}x{texture.Height}, {covered * 100.0 / area:F0} % covered"));
            PictureLibrary.ReleaseBuilt();
        }

        Console.WriteLine(FormattableString.Invariant($"all: {held * 4 / 1048576.0:F1} MB of texture at 4 bytes a pixel, {used * 100.0 / Math.Max(1, held):F0} % covered"));
    }
}
