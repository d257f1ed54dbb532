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
    public void Every_value_written_before_a_kill_is_there_afterwards()
    {
        var path = _folder.File("prefs.db");
        var (said, childErrors) = ChildProcess.KillAfterLine(ChildProcess.RecordedPath(typeof(PreferencesKillTests).Assembly, "PrefsChildPath"), "written", s_childGuard, path);
        Assert.True(said == "written", $"the child ended before writing everything: {childErrors}");
        Assert.Equal(string.Empty, childErrors);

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
}
