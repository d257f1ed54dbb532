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

        Assert.True(File.Exists(GameExecutable.DllPath), $"Build the solution first: {GameExecutable.DllPath} is missing.");
        var info = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in new[] { GameExecutable.DllPath, "--headless", "--frames", "100000000", "--data-dir", m_data })
        {
            info.ArgumentList.Add(argument);
        }

        using var game = Process.Start(info)!;
        var errors = game.StandardError.ReadToEndAsync();
        var output = new System.Text.StringBuilder();
        try
        {
            // The main scene has started once its container reports it; from then on the game keeps play time.
            while (await game.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromMinutes(2)) is { } line)
            {
                output.AppendLine(line);
                if (line.Contains("Start ApplicagtionContainer", StringComparison.Ordinal))
                {
                    break;
                }
            }

            using (var kill = Process.Start("kill", ["-TERM", game.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]))
            {
                await kill.WaitForExitAsync();
            }

            output.Append(await game.StandardOutput.ReadToEndAsync().WaitAsync(TimeSpan.FromMinutes(1)));
            await game.WaitForExitAsync().WaitAsync(TimeSpan.FromMinutes(1));
        }
        finally
        {
            if (!game.HasExited)
            {
                game.Kill(entireProcessTree: true);
            }
        }

        var said = output.ToString();
        Assert.True(game.ExitCode == 0, $"exit {game.ExitCode}: {await errors}");
        Assert.Contains("Asked to stop (SIGTERM)", said, StringComparison.Ordinal);
        Assert.Contains("[Launcher] Stopped after", said, StringComparison.Ordinal);
        using var prefs = new Preferences(Path.Combine(m_data, "prefs.db"));
        Assert.True(prefs.GetFloat("TotalGameTime") > 0f, "the quit path stores the play time");
    }
}
