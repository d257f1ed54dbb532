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
        var folder = options.Extra[Option];
        if (folder == "true")
        {
            folder = Path.Combine(AppContext.BaseDirectory, "data", "content");
        }

        var port = DefaultPort;
        if (options.Extra.TryGetValue("port", out var p) && (!int.TryParse(p, out port) || port is < 0 or > 65535))
        {
            Console.Error.WriteLine("lanternmoor: --port needs a port number");
            return 2;
        }

        if (!Directory.Exists(folder))
        {
            Console.Error.WriteLine($"lanternmoor: there is no content folder '{folder}'");
            return 2;
        }

        using var server = new ContentServer(Path.GetFullPath(folder), port, IPAddress.Loopback);
        try
        {
            server.Start();
        }
        catch (System.Net.Sockets.SocketException e)
        {
            Console.Error.WriteLine($"lanternmoor: cannot listen on port {port}: {e.Message}");
            return 1;
        }

        Console.WriteLine($"Serving {server.Catalog.Bundles.Count} content set(s) from {Path.GetFullPath(folder)} at {server.BaseUrl}");
        foreach (var set in server.Catalog.Bundles)
        {
            Console.WriteLine($"  {set.Name}: {set.Size} bytes{(set.Dependencies.Count > 0 ? ", needs " + string.Join(", ", set.Dependencies) : string.Empty)}");
        }

        using var stop = new CancellationTokenSource();
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            stop.Cancel();
        };
        var wait = options.Frames > 0 ? TimeSpan.FromSeconds(options.Frames / 30.0) : Timeout.InfiniteTimeSpan;
        stop.Token.WaitHandle.WaitOne(wait);
        Console.WriteLine($"Stopped after {server.RequestCount} request(s).");
        return 0;
    }

    /// <summary>"--content-server URL": the game downloads the chapter sets it does not ship from our content server.</summary>
    public static void Apply(HostOptions options, World world)
    {
        if (!options.Extra.TryGetValue(ClientOption, out var url))
        {
            return;
        }

        try
        {
            Game.ContentServerAddress.Use(world, url);
            Log.Info($"[Launcher] Content sets from {url}");
        }
        catch (ArgumentException e)
        {
            Log.Warning($"[Launcher] --{ClientOption} ignored: {e.Message}");
        }
    }
}
