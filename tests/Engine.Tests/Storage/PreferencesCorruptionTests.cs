/*
 * Checks that a preferences file which cannot be used is set aside under a new name, reported
 * once, and replaced by an empty store that works. Each test puts bad content at StorePath before
 * calling Open, then inspects the moved copy and Errors. MakeBroken produces the kinds of damage,
 * some of them by first filling a real store through WriteManyValues.
 */
using Lanternmoor.Engine.Storage;
using Microsoft.Data.Sqlite;

namespace Lanternmoor.Engine.Tests.Storage;

public sealed class PreferencesCorruptionTests : StoreFileTests
{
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
        // Read before Open, which moves the file away from this path.
        var original = File.ReadAllBytes(StorePath);

        using (var prefs = Open())
        {
            Assert.True(prefs.IsPersistent);
            Assert.Empty(prefs.Keys);
            prefs.SetString("after", kind);
        }

        var error = Assert.Single(Errors);
        Assert.Contains(StorePath, error);
        var movedAside = Assert.Single(Directory.GetFiles(Folder.Path, "prefs.db.corrupt-*"));
        Assert.Matches(@"\.corrupt-\d{8}T\d{6}Z$", movedAside);
        // The bad file has to be kept byte for byte, not repaired or rewritten on the way.
        Assert.Equal(original, File.ReadAllBytes(movedAside));

        using var reopened = Open();
        Assert.Equal(kind, reopened.GetString("after"));
        // Still one error after reopening, so the replacement was itself read without complaint.
        Assert.Single(Errors);
    }

    [Fact]
    public void A_file_left_beside_a_broken_one_goes_with_it()
    {
        // SQLite itself removes a leftover -wal or -journal it cannot use; the shared-memory file stays.
        const string suffix = "-shm";
        File.WriteAllBytes(StorePath, RandomBytes(4096));
        var leftover = RandomBytes(700);
        File.WriteAllBytes(StorePath + suffix, leftover);

        using (var prefs = Open())
        {
            prefs.SetInt("x", 1);
        }

        // The pattern ends in Z to match the database alone: its companion's name goes on with
        // -shm after the stamp, and Single would fail on two files.
        var movedAside = Assert.Single(Directory.GetFiles(Folder.Path, "prefs.db.corrupt-*Z"));
        Assert.Equal(leftover, File.ReadAllBytes(movedAside + suffix));
        using var reopened = Open();
        Assert.Equal(["x"], reopened.Keys);
        Assert.Single(Errors);
    }

    [Fact]
    public void Breaking_twice_keeps_both_copies()
    {
        File.WriteAllText(StorePath, "first broken file");
        // Opening alone moves the file aside; no value needs to be written.
        Open().Dispose();
        File.WriteAllText(StorePath, "second broken file");
        Open().Dispose();

        // Both opens can fall within one second, the finest step of the stamp in the name, so the
        // stamp alone cannot keep the copies apart. They are sorted by content because GetFiles
        // promises no order.
        var copies = Directory.GetFiles(Folder.Path, "prefs.db.corrupt-*").Select(File.ReadAllText).Order(StringComparer.Ordinal);
        Assert.Equal(["first broken file", "second broken file"], copies);
        Assert.Equal(2, Errors.Count);
    }

    [Fact]
    public void An_empty_file_is_reported_and_moved_aside_like_a_broken_one()
    {
        // SQLite would take a file of zero bytes for a new database, so the store has to notice
        // this case itself.
        File.WriteAllBytes(StorePath, []);

        using var prefs = Open();
        prefs.SetInt("x", 1);

        Assert.Contains("is empty", Assert.Single(Errors));
        Assert.Single(Directory.GetFiles(Folder.Path, "prefs.db.corrupt-*"));
        Assert.True(prefs.IsPersistent);
    }

    private void MakeBroken(string kind)
    {
        switch (kind)
        {
            case "random bytes":
                File.WriteAllBytes(StorePath, RandomBytes(8192));
                break;
            case "a text file":
                File.WriteAllText(StorePath, "volume=0.5\nmusic=on\n");
                break;
            case "only the header":
                WriteManyValues();
                // SQLite's header is 100 bytes long, so the file still identifies itself as a
                // database but has no complete page.
                File.WriteAllBytes(StorePath, File.ReadAllBytes(StorePath)[..100]);
                break;
            case "truncated":
                WriteManyValues();
                using (var stream = File.OpenWrite(StorePath))
                {
                    stream.SetLength(stream.Length / 2);
                }

                break;
            case "damaged page":
                WriteManyValues();
                // The noise covers the second and third quarters. WriteManyValues ensures more
                // than 65,536 bytes, so it starts beyond byte 16,384.
                var bytes = File.ReadAllBytes(StorePath);

                // Past the first page, so the header still says SQLite and only the tree is wrong.
                RandomBytes(bytes.Length / 2).CopyTo(bytes, bytes.Length / 4);
                File.WriteAllBytes(StorePath, bytes);
                break;
            case "another schema":
                // Without pooling, disposing of the connection releases the file, so the test can
                // read it and the store can move it.
                using (var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = StorePath, Pooling = false }.ConnectionString))
                {
                    connection.Open();
                    using var command = connection.CreateCommand();
                    // This is a sound SQLite file, and its table even has the name prefs; only the
                    // columns show that it is not the store's.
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
        using (var prefs = Open())
        {
            for (var i = 0; i < 2000; i++)
            {
                prefs.SetString($"key {i}", new string('v', 40));
            }
        }

        // Measured after the store is disposed. The values alone come to 2000 * 40 = 80,000
        // characters, above the 65,536 bytes required, which leaves room to damage pages behind
        // the first.
        Assert.True(new FileInfo(StorePath).Length > 16 * 4096, "the store should span many pages");
        // The callers expect exactly one error later, so none may come from this preparation.
        Assert.Empty(Errors);
    }

    private static byte[] RandomBytes(int count)
    {
        var bytes = new byte[count];
        // A fixed seed makes the damage the same on each run.
        new Random(1234).NextBytes(bytes);
        return bytes;
    }
}
