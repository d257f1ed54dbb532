using System.Net;
using Lanternmoor.Engine;
using Lanternmoor.Engine.Content;

namespace Lanternmoor;

/// <summary>
/// The content server of a run. By default the game starts our content server inside itself on 127.0.0.1 at a
/// free port, serving the downloadable chapter sets it ships as files ("content-server" of the data folder);
/// the sets are downloaded from it into the cache of the data folder as from any content server.
/// "--content-server URL" points the game at another one instead. "--serve-content [FOLDER] [--port N] [--frames N]"
/// runs the server alone (the downloadable sets by default) until Ctrl+C, or for N seconds when --frames is given
/// (one frame counts as a thirtieth of a second, as in headless runs).
/// </summary>
public static class ContentServerEntry
{
    public const string Option = "serve-content";
    public const string ClientOption = "content-server";
    public const int DefaultPort = 8470;

    public static int Run(HostOptions options)
    {
        if (ServerEntry.TryPrepare(options, Option, Game.ChapterContentWriter.ServerFolderName, "content", DefaultPort, out var folder, out var port) is { } refused)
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

    /// <summary>
    /// Puts the game's content server on the world: "--content-server URL", or our server for the run, started here
    /// on 127.0.0.1 over the shipped downloadable sets. Disposing the returned handle stops that server.
    /// </summary>
    public static IDisposable? Apply(HostOptions options, World world)
    {
        if (options.Extra.ContainsKey(ClientOption))
        {
            ServerEntry.ApplyClientOption(options, ClientOption, url => Game.ContentServerAddress.Use(world, url), "Content sets from");
            return null;
        }

        return Game.LocalContentServer.Start(world);
    }
}
