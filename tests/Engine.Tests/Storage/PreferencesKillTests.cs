using System.Diagnostics;
using System.Reflection;
using Lanternmoor.Engine.Storage;
using Lanternmoor.PrefsChild;

namespace Lanternmoor.Engine.Tests.Storage;

public sealed class PreferencesKillTests : IDisposable
{
    // Only a guard against a child that hangs, not a speed target.
    private static readonly TimeSpan s_childGuard = TimeSpan.FromMinutes(2);

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public async Task Every_value_written_before_a_kill_is_there_afterwards()
    {
        var path = _folder.File("prefs.db");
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

        var logged = new List<string>();
        using var prefs = new Preferences(path, logged.Add);
        Assert.Empty(logged);
        for (var i = 0; i < KillTestValues.Count; i++)
        {
            Assert.Equal(KillTestValues.IntValue(i), prefs.GetInt(KillTestValues.IntKey(i), int.MinValue));
            Assert.Equal(KillTestValues.FloatValue(i), prefs.GetFloat(KillTestValues.FloatKey(i), float.NaN));
            Assert.Equal(KillTestValues.StringValue(i), prefs.GetString(KillTestValues.StringKey(i), "missing"));
        }

        Assert.Equal(KillTestValues.OverwrittenFinalValue, prefs.GetInt(KillTestValues.OverwrittenKey, -1));
        Assert.Equal(KillTestValues.ExpectedKeys().Order(StringComparer.Ordinal), prefs.Keys);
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
        var path = typeof(PreferencesKillTests).Assembly
            .GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(a => a.Key == "PrefsChildPath")
            .Value;
        Assert.True(File.Exists(path), $"PrefsChild was not built at '{path}'");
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
