using System.Diagnostics;
using Lanternmoor.Engine.Storage;

namespace Lanternmoor.Engine.Tests.Window;

public sealed class StopSignalTests : IDisposable
{
    private readonly string m_data = Directory.CreateTempSubdirectory("lm-sigterm-").FullName;

    public void Dispose() => Directory.Delete(m_data, recursive: true);

    [Fact]
    public async Task Sigterm_ends_the_game_through_its_quit_path_so_play_time_is_stored()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var info = GameExecutable.StartInfo("--headless", "--frames", "100000000", "--data-dir", m_data);

        using var game = Process.Start(info)!;
        var errors = game.StandardError.ReadToEndAsync();
        var output = game.StandardOutput.ReadToEndAsync();
        var log = Path.Combine(m_data, "logs", "lanternmoor.log");
        try
        {
            // The main scene has started once its container reports it in the log; from then on the game keeps play time.
            var waited = Stopwatch.StartNew();
            while (!ReadShared(log).Contains("Start ApplicagtionContainer", StringComparison.Ordinal))
            {
                Assert.True(waited.Elapsed < TimeSpan.FromMinutes(2) && !game.HasExited, $"the game did not start: {ReadShared(log)}");
                await Task.Delay(50);
            }

            using (var kill = Process.Start("kill", ["-TERM", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            {
                await kill.WaitForExitAsync();
            }

            await output.WaitAsync(TimeSpan.FromMinutes(1));
            await game.WaitForExitAsync().WaitAsync(TimeSpan.FromMinutes(1));
        }
        finally
        {
            if (!game.HasExited)
            {
                game.Kill(entireProcessTree: true);
            }
        }

        var said = ReadShared(log);
        Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}: {await errors}");
        Assert.Contains("Asked to stop (SIGTERM)", said, StringComparison.Ordinal);
        Assert.Contains("[Launcher] Stopped after", said, StringComparison.Ordinal);
        using var prefs = new Preferences(Path.Combine(m_data, "prefs.db"));
        Assert.True(prefs.GetFloat("TotalGameTime") > 0f, "the quit path stores the play time");
    }

    /// <summary>The log so far, read beside the game that is still writing it.</summary>
    private static string ReadShared(string path)
    {
        if (!File.Exists(path))
        {
            return string.Empty;
        }

        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
