/*
 * Starts the built game without a window, stops it with SIGTERM and checks its log, exit code and
 * stored play time. The preferences are opened only after the game has ended, so they show what it
 * left on disk.
 */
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
            // The stop goes through the kill command, so on Windows the test passes without
            // checking anything.
            return;
        }

        string said;
        // So many frames that the signal, not the frame limit, ends the run.
        using (var game = new RunningGame(m_data, "--headless", "--frames", "100000000"))
        {
            // The main scene has started once its container reports it in the log; from then on the game keeps play time.
            await game.WaitForLogAsync("Start ApplicagtionContainer", "the game did not start", 50);
            await game.StopAsync();
            said = game.Log;
            Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}: {await game.Errors}");
        }

        Assert.Contains("Asked to stop (SIGTERM)", said, StringComparison.Ordinal);
        Assert.Contains("[Launcher] Stopped after", said, StringComparison.Ordinal);
        using var prefs = new Preferences(Path.Combine(m_data, "prefs.db"));
        Assert.True(prefs.GetFloat("TotalGameTime") > 0f, "the quit path stores the play time");
    }
}
