using Lanternmoor.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Lanternmoor.Engine.Tests.Storage;

public sealed class PreferencesCorruptionTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<string> _errors = [];
    private readonly string _path;

    public PreferencesCorruptionTests() => _path = _folder.File("prefs.db");

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("random bytes")]
    [InlineData("a text file")]
    [InlineData("only the header")]
    [InlineData("truncated")]
    [InlineData("damaged page")]
    [InlineData("another schema")]
    public void An_unreadable_file_is_moved_aside_and_a_fresh_store_works(string kind)
    {
        MakeBroken(kind);
        var original = File.ReadAllBytes(_path);

        using (var prefs = new Preferences(_path, _errors.Add))
        {
            Assert.True(prefs.IsPersistent);
            Assert.Empty(prefs.Keys);
            prefs.SetString("after", kind);
        }

        var error = Assert.Single(_errors);
        Assert.Contains(_path, error);
        var movedAside = Assert.Single(Directory.GetFiles(_folder.Path, "prefs.db.corrupt-*"));
        Assert.Matches(@"\.corrupt-\d{8}T\d{6}Z$", movedAside);
        Assert.Equal(original, File.ReadAllBytes(movedAside));

        using var reopened = new Preferences(_path, _errors.Add);
        Assert.Equal(kind, reopened.GetString("after"));
        Assert.Single(_errors);
    }

    [Fact]
    public void A_file_left_beside_a_broken_one_goes_with_it()
    {
        // SQLite itself removes a leftover -wal or -journal it cannot use; the shared-memory file stays.
        const string suffix = "-shm";
        File.WriteAllBytes(_path, RandomBytes(4096));
        var leftover = RandomBytes(700);
        File.WriteAllBytes(_path + suffix, leftover);

        using (var prefs = new Preferences(_path, _errors.Add))
        {
            prefs.SetInt("x", 1);
        }

        var movedAside = Assert.Single(Directory.GetFiles(_folder.Path, "prefs.db.corrupt-*Z"));
        Assert.Equal(leftover, File.ReadAllBytes(movedAside + suffix));
        using var reopened = new Preferences(_path, _errors.Add);
        Assert.Equal(["x"], reopened.Keys);
        Assert.Single(_errors);
    }

    [Fact]
    public void Breaking_twice_keeps_both_copies()
    {
        File.WriteAllText(_path, "first broken file");
        new Preferences(_path, _errors.Add).Dispose();
        File.WriteAllText(_path, "second broken file");
        new Preferences(_path, _errors.Add).Dispose();

        var copies = Directory.GetFiles(_folder.Path, "prefs.db.corrupt-*").Select(File.ReadAllText).Order(StringComparer.Ordinal);
        Assert.Equal(["first broken file", "second broken file"], copies);
        Assert.Equal(2, _errors.Count);
    }

    [Fact]
    public void An_empty_file_is_reported_and_moved_aside_like_a_broken_one()
    {
        File.WriteAllBytes(_path, []);

        using var prefs = new Preferences(_path, _errors.Add);
        prefs.SetInt("x", 1);

        Assert.Contains("is empty", Assert.Single(_errors));
        Assert.Single(Directory.GetFiles(_folder.Path, "prefs.db.corrupt-*"));
        Assert.True(prefs.IsPersistent);
    }

    private void MakeBroken(string kind)
    {
        switch (kind)
        {
            case "random bytes":
                File.WriteAllBytes(_path, RandomBytes(8192));
                break;
            case "a text file":
                File.WriteAllText(_path, "volume=0.5\nmusic=on\n");
                break;
            case "only the header":
                WriteManyValues();
                File.WriteAllBytes(_path, File.ReadAllBytes(_path)[..100]);
                break;
            case "truncated":
                WriteManyValues();
                using (var stream = File.OpenWrite(_path))
                {
                    stream.SetLength(stream.Length / 2);
                }

                break;
            case "damaged page":
                WriteManyValues();
                var bytes = File.ReadAllBytes(_path);

                // Past the first page, so the header still says SQLite and only the tree is wrong.
                RandomBytes(bytes.Length / 2).CopyTo(bytes, bytes.Length / 4);
                File.WriteAllBytes(_path, bytes);
                break;
            case "another schema":
                using (var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = _path, Pooling = false }.ConnectionString))
                {
                    connection.Open();
                    using var command = connection.CreateCommand();
                    command.CommandText = "CREATE TABLE prefs (name TEXT, payload BLOB); INSERT INTO prefs VALUES ('a', x'00');";
                    command.ExecuteNonQuery();
                }

                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(kind), kind, null);
        }
    }

    private void WriteManyValues()
    {
        using (var prefs = new Preferences(_path, _errors.Add))
        {
            for (var i = 0; i < 2000; i++)
            {
                prefs.SetString($"key {i}", new string('v', 40));
            }
        }

        Assert.True(new FileInfo(_path).Length > 16 * 4096, "the store should span many pages");
        Assert.Empty(_errors);
    }

    private static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        new Random(1234).NextBytes(bytes);
        return bytes;
    }
}
