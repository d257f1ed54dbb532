/*
 * Compares what PreferenceLog.Open reads back with what was put in the log. The theory writes a
 * damaged file straight to the log's path, opens it with the number of the last commit in the
 * database, appends one commit and opens it again. Commit and Changes derive a commit's whole
 * content from its number, so the expected changes can be rebuilt from the number that was read.
 */
using Lanternmoor.Engine.Storage;

namespace Lanternmoor.Engine.Tests.Storage;

/// <summary>
/// The log of commits beside the preferences file, as a kill or a power cut may leave it: a record cut short, a tail
/// of zeros or of old bytes, a commit already in the database, a record written over an older log's.
/// </summary>
public sealed class PreferenceLogTests : IDisposable
{
    private readonly TempFolder _folder = new();

    /// <summary>
    /// The tests write no database here, only the log, whose path is this one plus
    /// PreferenceLog.Suffix.
    /// </summary>
    private string DatabasePath => _folder.File("prefs.db");

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Reading ends at the first record that is damaged or does not continue the sequence, and
    /// skips commits the database already has. Without commit 2 the log holds 1 and 3; 3 does not
    /// follow 1, so only 1 comes back.
    /// </summary>
    public static TheoryData<string, long, long[]> DamagedLogs => new()
    {
        // what happened to a log of commits 1, 2 and 3; the number already in the database; the commits read back
        { "nothing", 0, [1, 2, 3] },
        { "the last record cut short", 0, [1, 2] },
        { "the second record's byte flipped", 0, [1] },
        { "a tail of zeros", 0, [1, 2, 3] },
        { "a tail of random bytes", 0, [1, 2, 3] },
        { "commit 1 again after commit 3", 0, [1, 2, 3] },
        { "nothing", 2, [3] },
        { "nothing", 3, [] },
        { "commit 2 missing", 0, [1] },
        { "commit 4 written over the start of the emptied log", 3, [4] },
    };

    [Theory]
    [MemberData(nameof(DamagedLogs))]
    public void Only_whole_commits_in_order_after_the_database_are_read_back_and_later_ones_follow_them(string damage, long inDatabase, long[] expected)
    {
        File.WriteAllBytes(DatabasePath + PreferenceLog.Suffix, DamagedLog(damage));

        // The log is closed at the end of this block, so the second Open has to find the appended
        // commit in the file.
        using (var log = PreferenceLog.Open(DatabasePath, inDatabase, out var read))
        {
            Assert.Equal(expected, read.Select(c => c.Sequence));
            Assert.All(read, c => Assert.Equal(Changes(c.Sequence), c.Changes));

            // What the damage left behind must not hide a commit appended now.
            log.Append(Commit(inDatabase + expected.Length + 1));
        }

        // The database's number is unchanged, so the same commits are due again plus the new one.
        // With 2 in the database, 3 is read, 2 + 1 + 1 = 4 is appended, and 3 and 4 come back.
        using var reopened = PreferenceLog.Open(DatabasePath, inDatabase, out var again);
        Assert.Equal([.. expected, inDatabase + expected.Length + 1], again.Select(c => c.Sequence));
    }

    [Fact]
    public void Every_kind_of_change_and_value_comes_back_exactly()
    {
        // Each entry breaks a lossy encoding: UTF-8 would replace the lone surrogates, a
        // terminator would cut the text at nul, a plain NaN would lose its payload, and a 16-bit
        // length cannot hold 70,000.
        PreferenceChange[] changes =
        [
            PreferenceChange.Set("lone \ud800 surrogate", PreferenceEntry.FromString("nul\0 and \udfff")),
            PreferenceChange.Set(string.Empty, PreferenceEntry.FromString(string.Empty)),
            PreferenceChange.Set("nan", PreferenceEntry.FromFloat(BitConverter.Int32BitsToSingle(0x7FC0_1234))),
            PreferenceChange.Set("min", PreferenceEntry.FromInt(int.MinValue)),
            PreferenceChange.Delete("gone"),
            PreferenceChange.Clear(),
            PreferenceChange.Set(new string('k', 70_000), PreferenceEntry.FromFloat(float.NegativeInfinity)),
        ];
        using (var log = PreferenceLog.Open(DatabasePath, 0, out _))
        {
            log.Append(new PreferenceCommit(1, changes));
        }

        using var reopened = PreferenceLog.Open(DatabasePath, 0, out var read);
        var back = Assert.Single(read).Changes;
        Assert.Equal(changes.Select(Describe), back.Select(Describe));
    }

    /// <summary>
    /// Floats are shown as bits because formatting would make one NaN look like another and hide a
    /// lost payload.
    /// </summary>
    private static string Describe(PreferenceChange change) =>
        $"{change.Kind} {change.Key} {change.Entry.Type} {change.Entry.IntValue} {BitConverter.SingleToInt32Bits(change.Entry.FloatValue)} {change.Entry.Text}";

    private static byte[] DamagedLog(string damage)
    {
        var records = new[] { 1L, 2, 3 }.Select(n => PreferenceLog.Encode(Commit(n))).ToList();
        // Joined reads the list when it is called, so a case must alter the records before calling
        // it.
        byte[] Joined() => [.. records.SelectMany(r => r)];
        switch (damage)
        {
            case "nothing":
                return Joined();
            case "the last record cut short":
                records[2] = records[2][..^3];
                return Joined();
            case "the second record's byte flipped":
                // One flipped bit near the record's end spoils commit 2. Commit 3 is still whole
                // but no longer follows a readable record, so only commit 1 is expected.
                records[1][^2] ^= 0x10;
                return Joined();
            case "a tail of zeros":
                return [.. Joined(), .. new byte[4096]];
            case "a tail of random bytes":
                var noise = new byte[777];
                // The fixed seed gives the same noise on each run, so a failure can be repeated.
                new Random(98).NextBytes(noise);
                return [.. Joined(), .. noise];
            case "commit 1 again after commit 3":
                // This record is intact; only its number, 1 after 3, tells the reader to leave it
                // out.
                return [.. Joined(), .. records[0]];
            case "commit 2 missing":
                records.RemoveAt(1);
                return Joined();
            case "commit 4 written over the start of the emptied log":
                // An older log's commits 1-3, already in the database, partly overwritten by the new log's first.
                var log = Joined();
                var fourth = PreferenceLog.Encode(Commit(4));
                // Commit 4's texts are as long as commit 1's, so whole records 2 and 3 may follow
                // it. Their numbers do not continue from 4, which is what keeps them out.
                fourth.CopyTo(log, 0);
                return log;
            default:
                throw new ArgumentException(damage, nameof(damage));
        }
    }

    private static PreferenceCommit Commit(long sequence) => new(sequence, Changes(sequence));

    /// <summary>
    /// Commit 3, for example, sets "level 3" to 9 and "name" to "Mira 3", and deletes "old 3".
    /// </summary>
    private static PreferenceChange[] Changes(long sequence) =>
    [
        PreferenceChange.Set($"level {sequence}", PreferenceEntry.FromInt((int)sequence * 3)),
        PreferenceChange.Set("name", PreferenceEntry.FromString($"Mira {sequence}")),
        PreferenceChange.Delete($"old {sequence}"),
    ];
}
