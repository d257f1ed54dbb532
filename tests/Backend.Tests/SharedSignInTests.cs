using System.Diagnostics;
using Lanternmoor.Engine.Storage;

namespace Lanternmoor.Backend.Tests;

/// <summary>
/// Two installations with devices of their own, as two phones of one player are: both sign in to the debug sign-in
/// provider's test user over the game's own "--serve-backend" process, and from then on share one cloud save.
/// </summary>
public sealed class SharedSignInTests
{
    private static readonly TimeSpan s_guard = Lanternmoor.Tests.Support.Waits.HangGuard;

    [Fact]
    public async Task Crystals_earned_on_one_signed_in_device_arrive_on_the_other()
    {
        var folder = TempFolders.Create("lm-signin-");
        var info = GameExecutable.StartInfo("--serve-backend", Path.Combine(folder, "backend"), "--port", "0", "--data-dir", Path.Combine(folder, "server-data"));
        using var backend = Process.Start(info)!;
        try
        {
            var url = await ServeBackendTests.ServingUrl(backend);
            var (a, b) = (Path.Combine(folder, "a"), Path.Combine(folder, "b"));
            Play(a, 600, "signin");
            Play(a, 900, "addcrystal 100");
            Play(a, 300);
            Play(b, 600, "signin");
            Play(b, 600);

            Assert.NotEqual(File.ReadAllText(Path.Combine(a, "device.id")), File.ReadAllText(Path.Combine(b, "device.id")));
            Assert.Equal(Crystals(a), Crystals(b));
            Assert.True(Crystals(a) >= 100, $"device a holds {Crystals(a)} crystals");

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
