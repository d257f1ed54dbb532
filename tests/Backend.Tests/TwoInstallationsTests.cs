using System.Diagnostics;
using Lanternmoor.Engine.Storage;

namespace Lanternmoor.Backend.Tests;

/// <summary>
/// Two installations of one player, as a player has them: the backend served by the game's own "--serve-backend"
/// process, two headless games sharing one device file, both earning crystals at the same moment. Neither gain is
/// lost: after a restart of each, both hold the two gains together.
/// </summary>
public sealed class TwoInstallationsTests
{
    private static readonly TimeSpan s_guard = Lanternmoor.Tests.Support.Waits.HangGuard;

    [Fact]
    public async Task Two_installations_earning_at_once_both_end_with_both_gains()
    {
        var folder = TempFolders.Create("lm-two-");
        var info = GameExecutable.StartInfo("--serve-backend", Path.Combine(folder, "backend"), "--port", "0", "--data-dir", Path.Combine(folder, "server-data"));
        using var backend = Process.Start(info)!;
        try
        {
            var url = await ServeBackendTests.ServingUrl(backend);
            var (a, b) = (Path.Combine(folder, "a"), Path.Combine(folder, "b"));
            Play(a, 300);
            Directory.CreateDirectory(b);
            File.Copy(Path.Combine(a, "device.id"), Path.Combine(b, "device.id"));
            Play(b, 300);

            await Task.WhenAll(Task.Run(() => Play(a, 1500, "addcrystal 100")), Task.Run(() => Play(b, 1500, "addcrystal 50")));
            Play(a, 300);
            Play(b, 300);

            Assert.Equal((150, 150), (Crystals(a), Crystals(b)));

            void Play(string data, int frames, string? console = null)
            {
                string[] args = ["--headless", "--debug", "--backend", url, "--data-dir", data, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture)];
                var (code, output) = GameExecutable.Run(s_guard, console is null ? args : [.. args, "--console", console]);
                Assert.True(code == 0, $"the game in {Path.GetFileName(data)} ended with {code}: {output}");
            }
        }
        finally
        {
            backend.Kill();
            await backend.WaitForExitAsync();
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            TempFolders.TryDelete(folder);
        }
    }

    /// <summary>The crystals an installation stored for its player.</summary>
    private static int Crystals(string data)
    {
        using var prefs = new Preferences(Path.Combine(data, "prefs.db"));
        var key = prefs.Keys.Single(k => k.EndsWith("_CrystalsCount", StringComparison.Ordinal));
        return prefs.GetInt(key);
    }
}
