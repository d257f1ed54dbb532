using System.Diagnostics;
using Lanternmoor.Engine.Storage;

namespace Lanternmoor.Backend.Tests;

/// <summary>
/// Installations of the game on one machine playing against one backend, the game's own "--serve-backend" process
/// in a temporary folder: each installation is a data folder in it, played headless for a number of frames, with a
/// debug-console line if asked. Disposing stops the backend and deletes the folder.
/// </summary>
internal sealed class GameInstallations(string folder, Process backend, string url) : IAsyncDisposable
{
    private static readonly TimeSpan s_guard = Lanternmoor.Tests.Support.Waits.HangGuard;

    /// <summary>The backend's address.</summary>
    public string Url { get; } = url;

    /// <summary>Starts the backend in a new temporary folder whose name begins with <paramref name="prefix"/>.</summary>
    public static async Task<GameInstallations> Start(string prefix)
    {
        var folder = TempFolders.Create(prefix);
        var info = GameExecutable.StartInfo("--serve-backend", Path.Combine(folder, "backend"), "--port", "0", "--data-dir", Path.Combine(folder, "server-data"));
        var backend = Process.Start(info)!;
        try
        {
            return new GameInstallations(folder, backend, await ServeBackendTests.ServingUrl(backend));
        }
        catch
        {
            await Stop(backend, folder);
            throw;
        }
    }

    /// <summary>The data folder of the installation called <paramref name="name"/> (made when it first plays).</summary>
    public string DataFolder(string name) => Path.Combine(folder, name);

    /// <summary>Plays the installation headless for <paramref name="frames"/> frames, running <paramref name="console"/> once started; it must end well.</summary>
    public void Play(string data, int frames, string? console = null)
    {
        string[] args = ["--headless", "--debug", "--backend", Url, "--data-dir", data, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture)];
        var (code, output) = GameExecutable.Run(s_guard, console is null ? args : [.. args, "--console", console]);
        Assert.True(code == 0, $"the game in {Path.GetFileName(data)} ended with {code}: {output}");
    }

    /// <summary>The crystals an installation stored for its player.</summary>
    public static int Crystals(string data)
    {
        using var prefs = new Preferences(Path.Combine(data, "prefs.db"));
        var key = prefs.Keys.Single(k => k.EndsWith("_CrystalsCount", StringComparison.Ordinal));
        return prefs.GetInt(key);
    }

    public async ValueTask DisposeAsync() => await Stop(backend, folder);

    private static async Task Stop(Process backend, string folder)
    {
        backend.Kill();
        await backend.WaitForExitAsync();
        backend.Dispose();
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        TempFolders.TryDelete(folder);
    }
}
