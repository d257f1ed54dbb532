using Lanternmoor.Engine.Storage;
using Lanternmoor.PrefsChild;
using Microsoft.Data.Sqlite;

namespace Lanternmoor.Engine.Tests.Storage;

public sealed class PreferencesKillTests : IDisposable
{
    // Only a guard against a child that hangs, not a speed target.
    private static readonly TimeSpan s_childGuard = TimeSpan.FromMinutes(2);

    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <param name="databaseHeld">
    /// The child locks the database before writing, so its store's writer thread cannot copy a value into it:
    /// what the reopened store reads then comes from the log alone.
    /// </param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_value_written_before_a_kill_is_there_afterwards(bool databaseHeld)
    {
        var path = _folder.File("prefs.db");
        string[] arguments = databaseHeld ? [path, "held"] : [path];
        var (said, childErrors) = ChildProcess.KillAfterLine(ChildProcess.RecordedPath(typeof(PreferencesKillTests).Assembly, "PrefsChildPath"), "written", s_childGuard, arguments);
        Assert.True(said == "written", $"the child ended before writing everything: {childErrors}");
        Assert.Equal(string.Empty, childErrors);
        if (databaseHeld)
        {
            Assert.Equal(0L, RowsInDatabase(path));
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

        // The values read back from the log reach the database itself too.
        prefs.WaitUntilSynced();
        Assert.Equal(KillTestValues.ExpectedKeys().LongCount(), RowsInDatabase(path));
    }

    private static long RowsInDatabase(string path)
    {
        using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString());
        connection.Open();
        using var count = connection.CreateCommand();
        count.CommandText = "SELECT count(*) FROM prefs;";
        return (long)count.ExecuteScalar()!;
    }
}
