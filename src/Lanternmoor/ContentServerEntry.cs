using System.Net;
using Lanternmoor.Engine;
using Lanternmoor.Engine.Content;

namespace Lanternmoor;

/// <summary>
/// "--serve-content [FOLDER] [--port N] [--frames N]": serves a content folder (the shipped "content"
/// data by default) as our content server on 127.0.0.1 until Ctrl+C, or for N seconds when --frames
/// is given (one frame counts as a thirtieth of a second, as in headless runs).
/// </summary>
public static class ContentServerEntry
{
    public const string Option = "serve-content";
    public const string ClientOption = "content-server";
    public const int DefaultPort = 8470;

    public static int Run(HostOptions options)
    {
        if (ServerEntry.TryPrepare(options, Option, "content", "content", DefaultPort, out var folder, out var port) is { } refused)
        {
            return refused;
        }

        using var server = new ContentServer(folder, port, IPAddress.Loopback);
        if (!ServerEntry.TryStart(server.Start, port))
        {
            return 1;
        }

        Console.WriteLine($"Serving {server.Catalog.Bundles.Count} content set(s) from {folder} at {server.BaseUrl}");
        foreach (var set in server.Catalog.Bundles)
        {
            Console.WriteLine($"  {set.Name}: {set.Size} bytes{(set.Dependencies.Count > 0 ? ", needs " + string.Join(", ", set.Dependencies) : string.Empty)}");
        }

        ServerEntry.ServeUntilStopped(options, () => server.RequestCount);
        return 0;
    }

    /// <summary>"--content-server URL": the game downloads the chapter sets it does not ship from our content server.</summary>
    public static void Apply(HostOptions options, World world) =>
        ServerEntry.ApplyClientOption(options, ClientOption, url => Game.ContentServerAddress.Use(world, url), "Content sets from");
}
