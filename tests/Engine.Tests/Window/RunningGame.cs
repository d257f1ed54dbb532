using System.Diagnostics;
using System.Globalization;

namespace Lanternmoor.Engine.Tests.Window;

/// <summary>
/// The built game running as a child over a data folder of the test's: its log read beside the game while it
/// writes it, a wait for a line of it, and the stop through SIGTERM. Disposing kills a game still running.
/// </summary>
internal sealed class RunningGame : IDisposable
{
    private readonly Process m_game;
    private readonly Task<string> m_output;

    public RunningGame(string dataFolder, params string[] args)
    {
        LogPath = Path.Combine(dataFolder, "logs", "lanternmoor.log");
        m_game = Process.Start(GameExecutable.StartInfo([.. args, "--data-dir", dataFolder]))!;
        Errors = m_game.StandardError.ReadToEndAsync();
        m_output = m_game.StandardOutput.ReadToEndAsync();
    }

    public string LogPath { get; }

    /// <summary>The log so far.</summary>
    public string Log => ReadShared(LogPath);

    public Task<string> Errors { get; }

    public int Id => m_game.Id;

    public int ExitCode => m_game.ExitCode;

    public bool HasExited => m_game.HasExited;

    /// <summary>Waits (up to the tests' hang guard) for the log to show <paramref name="line"/>; fails with <paramref name="failure"/> and the log when it does not, or when the game ends first.</summary>
    public async Task WaitForLogAsync(string line, string failure, int pollMilliseconds)
    {
        var waited = Stopwatch.StartNew();
        while (!Log.Contains(line, StringComparison.Ordinal))
        {
            Assert.True(waited.Elapsed < Lanternmoor.Tests.Support.Waits.HangGuard && !m_game.HasExited, $"{failure}: {Log}");
            await Task.Delay(pollMilliseconds);
        }
    }

    /// <summary>Sends SIGTERM and waits, a minute at most each, for the output to close and the game to end.</summary>
    public async Task StopAsync()
    {
        using (var kill = Process.Start("kill", ["-TERM", m_game.Id.ToString(CultureInfo.InvariantCulture)]))
        {
            await kill.WaitForExitAsync();
        }

        await m_output.WaitAsync(TimeSpan.FromMinutes(1));
        await m_game.WaitForExitAsync().WaitAsync(TimeSpan.FromMinutes(1));
    }

    public void Dispose()
    {
        if (!m_game.HasExited)
        {
            m_game.Kill(entireProcessTree: true);
        }

        m_game.Dispose();
    }

    /// <summary>A file read beside the process still writing it; empty while it does not exist.</summary>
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
