using System.Diagnostics;
using System.Reflection;
using Lanternmoor.Engine.Storage;
using Lanternmoor.GameStateChild;

namespace Lanternmoor.Game.Tests.Persistence;

public sealed class GameStateKillTests : IDisposable
{
    // Only a guard against a child that hangs, not a speed target.
    private static readonly TimeSpan s_childGuard = TimeSpan.FromMinutes(2);

    private readonly string m_folder = Directory.CreateTempSubdirectory("lanternmoor-kill-").FullName;

    public void Dispose()
    {
        try
        {
            Directory.Delete(m_folder, recursive: true);
        }
        catch (IOException)
        {
            // A leftover temp folder is harmless.
        }
    }

    [Fact]
    public async Task What_the_game_state_wrote_before_a_kill_is_there_after_a_restart()
    {
        var path = Path.Combine(m_folder, "prefs.db");
        var start = new ProcessStartInfo(DotnetHost())
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        start.ArgumentList.Add(ChildAssemblyPath());
        start.ArgumentList.Add(path);

        using (var child = Process.Start(start)!)
        {
            var errors = child.StandardError.ReadToEndAsync();
            bool saidWritten;
            try
            {
                saidWritten = await WaitForLineAsync(child.StandardOutput, "written").WaitAsync(s_childGuard);
            }
            finally
            {
                child.Kill(entireProcessTree: true);
                await child.WaitForExitAsync();
            }

            var childErrors = await errors;
            Assert.True(saidWritten, $"the child ended before writing everything: {childErrors}");
            Assert.Equal(string.Empty, childErrors);
        }

        using var store = new Preferences(path);
        var storage = new ProfileStorage(store) { CurrentProfileID = GameStateKillValues.Profile };
        Assert.Empty(GameStateKillValues.Check(new GameState(storage)));
    }

    private static async Task<bool> WaitForLineAsync(StreamReader reader, string expected)
    {
        while (await reader.ReadLineAsync() is { } line)
        {
            if (line == expected)
            {
                return true;
            }
        }

        return false;
    }

    private static string ChildAssemblyPath()
    {
        var path = typeof(GameStateKillTests).Assembly
            .GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == "GameStateChildPath")
            .Value;
        Assert.True(File.Exists(path), $"GameStateChild was not built at '{path}'");
        return path!;
    }

    /// <summary>The dotnet host running these tests, so the child gets the same runtime.</summary>
    private static string DotnetHost()
    {
        var fromCli = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        if (!string.IsNullOrEmpty(fromCli) && File.Exists(fromCli))
        {
            return fromCli;
        }

        var current = Environment.ProcessPath;
        if (current is not null && Path.GetFileNameWithoutExtension(current) == "dotnet")
        {
            return current;
        }

        return "dotnet";
    }
}
