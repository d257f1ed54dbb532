/*
 * Runs each contract case against a store of the named kind and checks what comes back through the
 * store's own methods. A case builds a StoreCase, takes a number of instances from it and spreads
 * its calls over them by index, so that a result written through one is read through another. On
 * PostgreSQL these are separate stores over one database; on SQLite they are one store object
 * repeated, so there the race is between threads inside it. The racing cases go through Parallel,
 * which releases its callers together and hands back their results in index order.
 */
using Microsoft.Data.Sqlite;

namespace Lanternmoor.Backend.Tests;

/// <summary>
/// What every store must hold, run on SQLite and on PostgreSQL: several instances racing on one database still
/// make one player per device, lose and mix no save, give a receipt one owner, fill no cup group past its places
/// and share their sessions; and the schema is brought up from an older version and refused from a newer one.
/// </summary>
public sealed class StoreContractTests
{
    /// <summary>
    /// A fixed time handed to the store calls, so that the write rate and the session's end are
    /// measured from the test's own clock and no case has to wait.
    /// </summary>
    private static readonly DateTime s_now = new(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// MemberData looks the name up on this class, so the list is passed on from TestDatabases. It
    /// holds SQLite alone where PostgreSQL is missing.
    /// </summary>
    public static TheoryData<string> Kinds => TestDatabases.Kinds;

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Players_made_at_once_for_one_device_on_several_instances_are_one_player(string kind)
    {
        using var store = new StoreCase(kind);
        var instances = store.Instances(4);
        // Eight callers fall on each of the four instances. The fourth argument allows creation,
        // so a null result here would be a failure, and Value throws on it.
        var results = Parallel(32, i => instances[i % 4].FindOrCreatePlayer(BackendTitles.Live, "device-hash", true, s_now)!.Value);

        Assert.Single(results.Select(r => r.Id).Distinct());
        Assert.Single(results, r => r.NewlyCreated);
        // The same device hash under another title is another player. With creation not allowed,
        // the lookup gives null and makes nothing.
        Assert.Null(instances[1].FindOrCreatePlayer(BackendTitles.Test, "device-hash", false, s_now));
        Assert.Equal(results[0].Id, instances[3].FindOrCreatePlayer(BackendTitles.Live, "device-hash", false, s_now)!.Value.Id);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Versioned_writes_racing_on_several_instances_lose_nothing_and_refuse_the_older_version(string kind)
    {
        using var store = new StoreCase(kind);
        var instances = store.Instances(4);
        // Creates the player before the race, so the writers contend only for its data, which
        // starts at version 0.
        var player = instances[0].FindOrCreatePlayer(BackendTitles.Live, "d", true, s_now)!.Value.Id;

        // Eight writers each read, then write naming the version read; a refused writer reads again and retries.
        var accepted = Parallel(8, writer =>
        {
            var mine = new List<uint>();
            // Eight writers with five accepted writes each make 40 writes in all, the number the
            // checks below count on.
            for (var round = 0; round < 5; round++)
            {
                while (true)
                {
                    // Moves each writer to another instance every round: writer 6 uses instances
                    // 2, 3, 0, 1, 2. A version cached inside one instance would therefore go stale
                    // and show.
                    var instance = instances[(writer + round) % 4];
                    var version = instance.ReadUserData(player, null).Version;
                    var text = $"{writer}.{round}";
                    // A and B get the same text, so a save mixed from two writers would leave them
                    // different. The limit of int.MaxValue keeps the write rate out of this test.
                    var written = instance.WriteUserData(player, new Dictionary<string, string> { ["A"] = text, ["B"] = text }, version, s_now, int.MaxValue);
                    if (written.Outcome == UserDataWriteOutcome.Written)
                    {
                        // An accepted write is numbered exactly one above the version it named; a
                        // bigger step would mean another write came in between unnoticed.
                        Assert.Equal(version + 1, written.Version);
                        mine.Add(written.Version);
                        break;
                    }

                    Assert.Equal(UserDataWriteOutcome.VersionConflict, written.Outcome);
                    // A refusal reports the version now held, which must be above the one read,
                    // since a conflict can arise only from a write accepted since then.
                    Assert.True(written.Version > version);
                }
            }

            return mine;
        }).SelectMany(v => v).Order().ToList();

        // Every accepted write has a version of its own, with no gap: none was lost under another.
        Assert.Equal(Enumerable.Range(1, 40).Select(v => (uint)v), accepted);
        var (entries, last) = instances[2].ReadUserData(player, null);
        Assert.Equal(40u, last);
        Assert.Equal(entries["A"], entries["B"]);

        // Names version 39 when 40 is held. One step behind is enough to be refused, and the
        // refusal must return 40 and leave A as it was.
        var stale = instances[3].WriteUserData(player, new Dictionary<string, string> { ["A"] = "old" }, 39, s_now, int.MaxValue);
        Assert.Equal(new UserDataWrite(UserDataWriteOutcome.VersionConflict, 40), stale);
        Assert.Equal(entries["A"], instances[0].ReadUserData(player, null).Entries["A"]);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public async Task A_read_beside_writes_sees_the_entries_and_version_of_one_write(string kind)
    {
        using var store = new StoreCase(kind);
        var instances = store.Instances(2);
        var player = instances[0].FindOrCreatePlayer(BackendTitles.Live, "d", true, s_now)!.Value.Id;
        // Serves only as the signal that ends the reading loop; the token is not given to the
        // task.
        using var done = new CancellationTokenSource();
        var writer = Task.Run(() =>
        {
            for (var i = 1; i <= 200; i++)
            {
                var text = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
                // A null version writes without a check. As this is the only writer, write number
                // i gets version i and carries the text i, which lets the reader compare text with
                // version.
                instances[0].WriteUserData(player, new Dictionary<string, string> { ["A"] = text, ["B"] = text }, null, s_now, int.MaxValue);
            }

            done.Cancel();
        });
        var reads = 0;
        // The second condition makes sure of at least one read, even if the writer has finished
        // before the loop begins.
        while (!done.IsCancellationRequested || reads == 0)
        {
            var (entries, version) = instances[1].ReadUserData(player, null);
            // Version 0 means the first write has not landed, so there is no entry A to look up
            // yet.
            if (version > 0)
            {
                Assert.Equal(version.ToString(System.Globalization.CultureInfo.InvariantCulture), entries["A"]);
                Assert.Equal(entries["A"], entries["B"]);
            }

            reads++;
        }

        await writer;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_write_rate_is_counted_across_instances(string kind)
    {
        using var store = new StoreCase(kind);
        var instances = store.Instances(3);
        var player = instances[0].FindOrCreatePlayer(BackendTitles.Live, "d", true, s_now)!.Value.Id;
        // Five writes one second apart with a limit of three go to instances 0, 1, 2, 0, 1. The
        // fourth is only the second one made through instance 0, so a count kept per instance
        // would let it pass.
        var outcomes = Enumerable.Range(0, 5).Select(i => instances[i % 3].WriteUserData(player, new Dictionary<string, string> { ["A"] = "x" }, null, s_now.AddSeconds(i), 3).Outcome).ToList();

        Assert.Equal([UserDataWriteOutcome.Written, UserDataWriteOutcome.Written, UserDataWriteOutcome.Written, UserDataWriteOutcome.RateExceeded, UserDataWriteOutcome.RateExceeded], outcomes);
        // At 61 seconds the earlier five attempts lie 57 to 61 seconds back, and there must be
        // room for a write again.
        Assert.Equal(UserDataWriteOutcome.Written, instances[1].WriteUserData(player, new Dictionary<string, string> { ["A"] = "y" }, null, s_now.AddSeconds(61), 3).Outcome);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_receipt_registered_at_once_on_several_instances_has_one_owner(string kind)
    {
        using var store = new StoreCase(kind);
        var instances = store.Instances(4);
        var players = Enumerable.Range(0, 4).Select(i => instances[0].FindOrCreatePlayer(BackendTitles.Live, "d" + i, true, s_now)!.Value.Id).ToArray();
        // The player comes from i % 4 and the instance from i / 4 % 4, so the 32 claims cover the
        // 16 pairs of player and instance twice. Claim 6, for example, is player 2 on instance 1.
        var claims = Parallel(32, i => (Player: players[i % 4], Granted: instances[(i / 4) % 4].RegisterReceipt("tx-1", players[i % 4], "crystal_1", s_now)));

        var owners = claims.Where(c => c.Granted).Select(c => c.Player).Distinct().ToList();
        Assert.Single(owners);
        // Registering again is granted to the owner, so the winner's eight claims all succeed and
        // the other 24 are refused.
        Assert.Equal(8, claims.Count(c => c.Granted));
        Assert.True(instances[2].RegisterReceipt("tx-1", owners[0], "crystal_1", s_now));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Players_joining_a_cup_at_once_fill_groups_to_their_places_and_scores_count_once(string kind)
    {
        using var store = new StoreCase(kind);
        var instances = store.Instances(4);
        var players = Enumerable.Range(0, 64).Select(i => instances[0].FindOrCreatePlayer(BackendTitles.Live, "d" + i, true, s_now)!.Value.Id).ToArray();
        // The 64 joins have 30 places to a group. Results come back in index order, so groups[i]
        // is the group of players[i].
        var groups = Parallel(64, i => instances[i % 4].JoinCup(900, players[i], new CupProfile("P" + i, "GB", i, null), 30, s_now));
        // The second call repeats number 100 through another instance. Counted once, the scores
        // give 3 + 2 = 5; counted again they would give 8. The sum only gives Parallel a value to
        // return.
        Parallel(64, i => instances[(i + 1) % 4].AddScores(900, players[i], [(100, 3), (101, 2)]) + instances[(i + 2) % 4].AddScores(900, players[i], [(100, 3)]));

        // Ordered by group number, the sizes must be 30, 30 and 4: a later group takes players
        // only when the earlier ones are full.
        Assert.Equal([30, 30, 4], groups.GroupBy(g => g).OrderBy(g => g.Key).Select(g => g.Count()));
        // Joining again returns the same group and takes over the new name, while a null icon
        // keeps the earlier one, which for player 5 is 5.
        Assert.Equal(groups[5], instances[1].JoinCup(900, players[5], new CupProfile("Renamed", "GB", null, null), 30, s_now));
        var rows = instances[2].GroupRows(900, groups[5]);
        // The race decides whether player 5 sits in a full group or in the last one of four, so
        // only the bounds are certain.
        Assert.InRange(rows.Count, 4, 30);
        Assert.All(rows, r => Assert.Equal(5, r.Score));
        Assert.Equal("Renamed", rows.Single(r => r.Player == players[5]).Name);
        Assert.Equal(5, rows.Single(r => r.Player == players[5]).IconId);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_session_made_on_one_instance_is_found_on_another_until_it_expires(string kind)
    {
        using var store = new StoreCase(kind);
        var instances = store.Instances(2);
        instances[0].AddSession("ticket-hash", "P1", BackendTitles.Live, s_now);
        instances[1].SetStatistic("P1", "score", 7);
        // A second value for the same statistic replaces the first even when set through another
        // instance, so one row with 9 is expected below.
        instances[0].SetStatistic("P1", "score", 9);

        // The caller supplies the time, so expiry is tested without waiting: found after 23 hours,
        // gone after 25.
        Assert.Equal(("P1", BackendTitles.Live), instances[1].FindSession("ticket-hash", s_now.AddHours(23)));
        Assert.Null(instances[1].FindSession("ticket-hash", s_now.AddHours(25)));
        Assert.Null(instances[1].FindSession("other", s_now));
        Assert.Equal([("score", 9L)], instances[1].Statistics("P1"));
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_database_made_by_a_newer_server_is_refused(string kind)
    {
        using var store = new StoreCase(kind);
        // Opening once creates the schema, including the version table the next statement writes
        // to. StoreCase still keeps this store and disposes it again at the end, so a store must
        // bear a second Dispose.
        store.Open().Dispose();
        var sql = $"INSERT INTO schema_version (version) VALUES ({SqlBackendStore.SchemaVersion + 1})";
        if (store.ConnectionString is { } c)
        {
            TestDatabases.OnPostgres(c, sql);
        }
        else
        {
            // Without pooling, disposing the connection really closes the file, so no idle handle
            // is left on it when the store opens it next.
            using var connection = new SqliteConnection($"Data Source={store.Path};Pooling=False");
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = sql;
            command.ExecuteNonQuery();
        }

        var refused = Assert.Throws<InvalidDataException>(() => store.Open());
        Assert.Contains("newer", refused.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_file_of_the_first_schema_is_brought_up_to_date_keeping_its_players_and_saves()
    {
        using var store = new StoreCase(TestDatabases.Sqlite);
        using (var connection = new SqliteConnection($"Data Source={store.Path};Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            // Only players, saves and save versions exist here: there is no schema_version table
            // and nothing for sessions. The player's save stands at version 3, which the checks
            // below carry on from.
            command.CommandText = """
                CREATE TABLE players (id TEXT PRIMARY KEY, title TEXT NOT NULL, device_hash TEXT NOT NULL, created INTEGER NOT NULL, UNIQUE (title, device_hash));
                CREATE TABLE user_data (player TEXT NOT NULL, key TEXT NOT NULL, value TEXT NOT NULL, version INTEGER NOT NULL, PRIMARY KEY (player, key));
                CREATE TABLE data_versions (player TEXT PRIMARY KEY, version INTEGER NOT NULL);
                INSERT INTO players VALUES ('P1', 'LNTM-LIVE', 'd', 0);
                INSERT INTO user_data VALUES ('P1', 'CrystalsCount', '{"CrystalsCount":40}', 3);
                INSERT INTO data_versions VALUES ('P1', 3);
                """;
            command.ExecuteNonQuery();
        }

        var opened = store.Open();
        // False says the player was found and not made anew, so the old row must still match on
        // title and device hash.
        Assert.Equal(("P1", false), opened.FindOrCreatePlayer(BackendTitles.Live, "d", true, s_now));
        Assert.Equal(3u, opened.ReadUserData("P1", null).Version);
        // Naming the old version 3 is accepted and gives 4, so numbering continues across the
        // upgrade.
        Assert.Equal(4u, opened.WriteUserData("P1", new Dictionary<string, string> { ["A"] = "x" }, 3, s_now, 10).Version);
        // The old tables had no place for a session, so this works only if the upgrade added one.
        opened.AddSession("t", "P1", BackendTitles.Live, s_now);
        Assert.NotNull(opened.FindSession("t", s_now));
    }

    /// <summary>
    /// Runs work(0) to work(count - 1) at the same moment. The barrier lets nobody go until all
    /// have arrived, so each caller needs its own thread; LongRunning asks for that instead of
    /// waiting for the thread pool to grow.
    /// </summary>
    private static List<T> Parallel<T>(int count, Func<int, T> work)
    {
        using var start = new Barrier(count);
        var tasks = Enumerable.Range(0, count).Select(i => Task.Factory.StartNew(() =>
        {
            start.SignalAndWait();
            return work(i);
        }, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default)).ToArray();
        // Keeps index order whatever finished first, and GetResult rethrows a caller's own
        // exception, so a failed assertion inside work reaches the test unwrapped.
        return tasks.Select(t => t.GetAwaiter().GetResult()).ToList();
    }
}
