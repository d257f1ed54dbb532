using System.Net;
using Lanternmoor.Engine;

namespace Lanternmoor;

/// <summary>
/// "--serve-config [FOLDER] [--port N] [--frames N]": serves a configuration folder (the shipped "Configs" data
/// by default) as our configuration server on 127.0.0.1 until Ctrl+C, or for N seconds when --frames is given
/// (one frame counts as a thirtieth of a second, as in headless runs). A game started with
/// "--config-server http://127.0.0.1:N" downloads its configuration archive from it.
/// </summary>
public static class ConfigServerEntry
{
    public const string Option = "serve-config";
    public const string ClientOption = "config-server";
    public const int DefaultPort = 8471;

    public static int Run(HostOptions options)
    {
        if (ServerEntry.TryPrepare(options, Option, "Configs", "configuration", DefaultPort, out var folder, out var port) is { } refused)
        {
            return refused;
        }

        using var server = new Game.ConfigServer(folder, port, IPAddress.Loopback);
        if (!ServerEntry.TryStart(server.Start, port))
        {
            return 1;
        }

        Console.WriteLine($"Serving {server.FileNames.Count} configuration file(s) from {folder} at {server.BaseUrl}");
        Console.WriteLine($"  archive: {server.BaseUrl}/.../{Game.ConfigServer.ArchiveName} ({server.Archive.Length} bytes)");
        Console.WriteLine($"  play against it with: --{ClientOption} {server.BaseUrl}");
        ServerEntry.ServeUntilStopped(options, () => server.RequestCount);
        return 0;
    }

    /// <summary>"--config-server URL": the game fetches its configuration from our loopback server instead of the real one.</summary>
    public static void Apply(HostOptions options, World world) =>
        ServerEntry.ApplyClientOption(options, ClientOption, url => world.SetService(new Game.ConfigServerSettings(url)), "Configuration from");
}
