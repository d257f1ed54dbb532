using System.Net;
using Lanternmoor.Engine.Content;

namespace Lanternmoor.Game;

/// <summary>
/// The content server a run starts inside itself when no other is named: our content server on 127.0.0.1 at a
/// free port over the downloadable chapter sets the game ships as files ("content-server" of the data folder).
/// The game downloads from it into the cache of its data folder as from any content server.
/// </summary>
public static class LocalContentServer
{
    /// <summary>
    /// Starts the server and makes the world's content sets come from it; call it before the application starts.
    /// Disposing the returned server stops it. A server that cannot start leaves the world without a content
    /// server (logged): the sets the game does not ship then fail as offline, with their window.
    /// </summary>
    public static ContentServer? Start(World world, string? folder = null, string? cacheFolder = null)
    {
        ArgumentNullException.ThrowIfNull(world);
        folder ??= Path.Combine(world.App.DataPath, ChapterContentWriter.ServerFolderName);
        if (!Directory.Exists(folder))
        {
            Log.Error($"[Content] There is no folder of downloadable content sets at {folder}; the game has only the sets it ships with.");
            return null;
        }

        ContentServer? server = null;
        try
        {
            server = new ContentServer(folder, 0, IPAddress.Loopback);
            server.Start();
            ContentServerAddress.Use(world, server.BaseUrl, cacheFolder);
            Log.Info($"[Content] Content server started at {server.BaseUrl} over {folder}");
            var url = server.BaseUrl;
            _ = server.PackAhead().ContinueWith(
                packed =>
                {
                    if (packed.IsCompletedSuccessfully)
                    {
                        Log.Info($"[Content] The content server at {url} serves {packed.Result.Bundles.Count} set(s)");
                    }
                    else
                    {
                        Log.Error($"[Content] The content server at {url} cannot pack its sets: {packed.Exception?.GetBaseException().Message}");
                    }
                },
                TaskScheduler.Default);
            return server;
        }
        catch (Exception e) when (e is System.Net.Sockets.SocketException or IOException or UnauthorizedAccessException)
        {
            server?.Dispose();
            Log.Error($"[Content] The content server did not start: {e.Message}; the game has only the sets it ships with.");
            return null;
        }
    }
}
