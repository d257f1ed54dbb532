/*
 * Runs one mix of calls against three servers sharing a PostgreSQL database and against one SQLite
 * server, then compares what the clients were told with what the database holds. Cluster prepares
 * the signing key and the databases and calls ClusterRun for each database and client count.
 * ClusterRun starts the servers, waits for the clients of one ClusterLoad to finish, and only then
 * passes that load to ClusterChecks.Read. The clients share ClusterLoad's counters and concurrent
 * collections, where they note each write, score and grant that was acknowledged. That order
 * matters: a write still under way could be in the database but not yet in the notes.
 */
using System.Collections.Concurrent;
using System.Data.Common;
using System.Diagnostics;
using System.Globalization;
using System.Net;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Lanternmoor.Backend;
using Lanternmoor.Tests.Support;
using Microsoft.Data.Sqlite;
using Npgsql;

namespace Lanternmoor.Bench;

/// <summary>
/// Several servers on one database against one: three backend servers on one throwaway PostgreSQL database (a
/// cluster of our own on loopback) and one server on a SQLite file, each at 1, 16 and 64 clients. Every client hops
/// to the next server with every call (round the three, so no call finds what the call before it left in a
/// server's memory) and makes a mix of calls: log in, read the save, write it naming the version it read (one write
/// in ten names an older version on purpose and must be refused), post a cup score, and validate a receipt: its
/// own, sent to two servers at once, and one another player's just bought, which must be refused. Two clients share
/// each player (the same device), so their writes race on one version and their first logins create the player at
/// once. Each run is bounded by a count of steps (a step is one call, three for a receipt) and a time; afterwards the database itself is read to count lost
/// or mixed saves, lost or doubled scores, duplicate players and receipts granted to two players.
/// </summary>
public sealed partial class BackendBenchmark
{
    /// <summary>
    /// The clients of a run share this budget, so 64 clients take 375 steps each on average. The
    /// run ends when either this or the time budget is used up. The login and the cup join before a
    /// client's loop are not counted.
    /// </summary>
    private const int ClusterStepBudget = 24_000;
    private static readonly TimeSpan s_clusterTimeBudget = TimeSpan.FromSeconds(20);
    private static readonly int[] s_clusterClients = [1, 16, 64];
    /// <summary>
    /// Has to stay below 1,000, because each client has a block of 1,000 seconds for the creation
    /// times of its scores. Client 0 uses offsets 1 to 999 and client 1 uses 1,001 to 1,999, so two
    /// clients of one player never post the same time.
    /// </summary>
    private const int MaxScoresPerClient = 999;

    private static void Cluster()
    {
        // The clients sign their receipts with the private half, and the servers are given only
        // the public half, so one key has to serve both sides of a run.
        using var storeKey = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var publicKey = storeKey.ExportSubjectPublicKeyInfo();
        var rows = new List<string>();
        PostgresScratch? postgres = null;
        if (PostgresScratch.Missing is { } missing)
        {
            Console.WriteLine($"cluster: {missing}; only the SQLite server is measured");
        }
        else
        {
            // Started once for all client counts. The runs stay apart because ClusterRun creates a
            // new database in it each time, and it is disposed only after the last run.
            postgres = PostgresScratch.Start();
        }

        try
        {
            foreach (var clients in s_clusterClients)
            {
                if (postgres is not null)
                {
                    rows.Add(ClusterRun("PostgreSQL, 3 servers", clients, storeKey, publicKey, postgres, null));
                }

                var folder = TempFolders.Create("lanternmoor-bench-cluster-");
                try
                {
                    rows.Add(ClusterRun("SQLite, 1 server", clients, storeKey, publicKey, null, Path.Combine(folder, "backend.db")));
                }
                finally
                {
                    // A pooled SQLite connection keeps the file open after it is closed, and
                    // Windows does not delete an open file, so the pools are emptied before the
                    // folder is removed.
                    SqliteConnection.ClearAllPools();
                    TempFolders.TryDelete(folder);
                }
            }
        }
        finally
        {
            postgres?.Dispose();
        }

        // The rows are printed only after the last run, so that the lines ClusterRun writes along
        // the way do not break up the table.
        Console.WriteLine();
        Console.WriteLine("| database | clients | calls | requests/s | p50 ms | p99 ms | wrong answers | lost or mixed saves | score errors | double players | double grants |");
        Console.WriteLine("| --- | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: |");
        foreach (var row in rows)
        {
            Console.WriteLine(row);
        }
    }

    /// <summary>One run of <paramref name="clients"/> clients; its row of the table.</summary>
    private static string ClusterRun(string label, int clients, ECDsa storeKey, byte[] publicKey, PostgresScratch? postgres, string? sqlitePath)
    {
        // The servers' time starts at this fixed noon and moves on with the stopwatch, so each run
        // falls at the same point of the same day whatever the real date is. The deadline further
        // down uses the real clock.
        var startClock = new DateTime(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc);
        var clock = Stopwatch.StartNew();
        string? connection = null;
        if (postgres is not null)
        {
            // A new database for each run means the counts read afterwards belong to this run
            // alone. The name is put straight into the SQL because CREATE DATABASE takes no
            // parameters; it holds only lower-case letters, digits and an underscore, so it needs
            // no quoting.
            var database = "bench_" + Guid.NewGuid().ToString("N");
            using (var admin = new NpgsqlConnection(postgres.ConnectionString()))
            {
                admin.Open();
                using var create = new NpgsqlCommand($"CREATE DATABASE {database}", admin);
                create.ExecuteNonQuery();
            }

            connection = postgres.ConnectionString(database) + ";Maximum Pool Size=90";
        }

        // The servers are built from this one object and so share the database, the clock and the
        // store key. The write limit is far above the 24,000 steps of a run, because a write
        // answered with anything but OK or Conflict counts as wrong.
        var settings = new BackendSettings
        {
            DatabasePath = sqlitePath,
            PostgresConnectionString = connection,
            UtcNow = () => startClock + clock.Elapsed,
            WritesPerMinute = 1_000_000,
            TrustedStoreKeys = () => [publicKey],
            Warn = line => Console.Error.WriteLine(line),
        };
        var servers = Enumerable.Range(0, connection is null ? 1 : 3).Select(_ => new BackendServer(settings)).ToList();
        try
        {
            foreach (var server in servers)
            {
                server.StartAsync().GetAwaiter().GetResult();
            }

            var urls = servers.Select(s => s.BaseUrl).ToArray();
            // A client has at most two calls in flight, the paired receipt validations, so 64
            // clients need no more than 128 connections. The limit of 256 keeps waiting for a
            // connection out of the latencies.
            using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = 256 });
            var run = new ClusterLoad(http, urls, storeKey, startClock, () => startClock + clock.Elapsed);
            var watch = Stopwatch.StartNew();
            var deadline = DateTime.UtcNow + s_clusterTimeBudget;
            // Task.Run unwraps the task that Client returns, so WaitAll waits for the whole
            // session of each client and not just for its first await. An exception in a client
            // surfaces here and ends the run.
            Task.WaitAll(Enumerable.Range(0, clients).Select(c => Task.Run(() => run.Client(c, clients, deadline))).ToArray());
            watch.Stop();

            // Read after the last client has stopped, so the notes and the tables no longer
            // change. The SQLite connection is read-only and not pooled, so the check neither
            // alters the file nor keeps it open.
            var checks = connection is not null
                ? ClusterChecks.Read(new NpgsqlConnection(connection), run)
                : ClusterChecks.Read(new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = sqlitePath, Mode = SqliteOpenMode.ReadOnly, Pooling = false }.ToString()), run);
            var latencies = run.Latencies.ToList();
            // The logins and cup joins are in this count too, so it differs from the number of
            // steps. A receipt step adds up to three calls.
            var rate = latencies.Count / watch.Elapsed.TotalSeconds;
            Console.WriteLine($"{label}, {clients} clients: {latencies.Count} calls in {watch.Elapsed.TotalSeconds:F1} s, {rate:F0} requests/s, p50 {Figures.Median(latencies):F2} ms, p99 {Figures.Percentile(latencies, 0.99):F2} ms; "
                + $"wrong answers {run.Wrong}, lost or mixed saves {checks.LostOrMixedSaves}, score errors {checks.ScoreErrors}, double players {checks.DoublePlayers}, double grants {checks.DoubleGrants} "
                + $"({run.Refusals} writes refused for an older version, {checks.Receipts} receipts, {checks.Players} players)");
            foreach (var fault in run.Faults.Take(5).Concat(checks.Faults.Take(5)))
            {
                Console.WriteLine("  " + fault);
            }

            return $"| {label} | {clients} | {latencies.Count} | {rate:F0} | {Figures.Median(latencies):F2} | {Figures.Percentile(latencies, 0.99):F2} | {run.Wrong} | {checks.LostOrMixedSaves} | {checks.ScoreErrors} | {checks.DoublePlayers} | {checks.DoubleGrants} |";
        }
        finally
        {
            // The servers are stopped before control returns to Cluster, which then deletes the
            // SQLite folder.
            foreach (var server in servers)
            {
                server.Dispose();
            }
        }
    }

    /// <summary>The clients of one run and what they were answered: each acknowledged write, score and grant.</summary>
    private sealed class ClusterLoad(HttpClient http, string[] urls, ECDsa storeKey, DateTime cupDay, Func<DateTime> now)
    {
        /// <summary>
        /// Changed by many clients at once, so only through Interlocked. m_calls goes a little past
        /// the budget, since each client adds one before it finds the budget spent.
        /// </summary>
        private int m_calls;
        private int m_wrong;
        private int m_refusals;

        public ConcurrentBag<double> Latencies { get; } = new();

        public ConcurrentQueue<string> Faults { get; } = new();

        /// <summary>Each player's acknowledged writes: version and the tag both entries of that write held.</summary>
        public ConcurrentDictionary<string, ConcurrentBag<(uint Version, string Tag)>> Writes { get; } = new();

        /// <summary>Each player's acknowledged cup scores, summed.</summary>
        public ConcurrentDictionary<string, int> Scores { get; } = new();

        /// <summary>Every receipt and the players it was granted to.</summary>
        public ConcurrentDictionary<string, ConcurrentDictionary<string, bool>> Grants { get; } = new();

        /// <summary>The devices used, each once per pair of clients.</summary>
        public ConcurrentDictionary<string, ConcurrentDictionary<string, bool>> DevicePlayers { get; } = new();

        /// <summary>
        /// Receipts waiting to be tried a second time. Taking one out removes it, so each is
        /// replayed at most once.
        /// </summary>
        private ConcurrentQueue<string> Bought { get; } = new();

        public int Wrong => m_wrong;

        public int Refusals => m_refusals;

        /// <summary>
        /// Plays one client from login until the budget or the deadline stops it. The remainder of
        /// the step by 8 picks the call: 0, 3 and 6 read, 1, 4 and 7 write, 2 posts a score and 5
        /// validates receipts. Its writes therefore mostly follow a fresh read, yet the other
        /// client of the player can still get in between.
        /// </summary>
        public async Task Client(int client, int clients, DateTime deadline)
        {
            // Clients 2k and 2k+1 play one player; a lone client plays its own.
            var device = $"cluster-{client / 2:D3}";
            // Starting at the client's own number sends the two clients of a pair to neighbouring
            // servers, so with three servers their first logins for one device meet in the
            // database and not in one server's memory.
            var hop = client;
            string Next() => urls[hop++ % urls.Length];

            var ticket = await LogIn(Next(), device);
            if (ticket is null)
            {
                return;
            }

            var player = ticket.Value.Player;
            uint known = 0;
            var scores = 0;
            var writes = 0;
            var receipts = 0;
            // Date and AddHours keep the UTC kind of cupDay, so the conversion does not bring in
            // the machine's time zone. The base is 07:00, five hours before the servers' clock
            // starts.
            var cupBegin = new DateTimeOffset(cupDay.Date.AddHours(7)).ToUnixTimeSeconds();
            var joined = Succeeded(await Function(Next(), ticket.Value.Ticket, "Cup_JoinCup", new JsonObject { ["Name"] = $"Client {client}", ["Region"] = "GB", ["IconID"] = client % 20 }));
            Mark(!joined, $"client {client}: the cup join failed");
            // The budget is claimed before the step is made, so two clients cannot both take the
            // last one.
            for (var step = 0; Interlocked.Increment(ref m_calls) <= ClusterStepBudget && DateTime.UtcNow < deadline; step++)
            {
                switch (step % 8)
                {
                    // Steps 64, 128 and so on log in again in place of a read. This case must
                    // stand before the plain 0 below, which would otherwise take them. If the
                    // login fails, the old ticket stays in use.
                    case 0 when step > 0 && step % 64 == 0:
                        var again = await LogIn(Next(), device);
                        Mark(again?.Player != player, $"client {client}: a login found another player");
                        ticket = again ?? ticket;
                        break;
                    case 0 or 3 or 6:
                        var read = await Call(Next(), ticket.Value.Ticket, "GetUserData", new JsonObject());
                        var version = read.Data?["DataVersion"]?.GetValue<uint>();
                        var a = read.Data?["Data"]?["SaveA"]?["Value"]?.GetValue<string>();
                        var b = read.Data?["Data"]?["SaveB"]?["Value"]?.GetValue<string>();
                        // A version below the last one this client saw means a server answered
                        // from old data, and differing entries mean two writes were mixed. Before
                        // the first save both entries are null, which passes.
                        Mark(version is null || version < known || a != b, $"client {client}: read version {version} after {known}, entries {a} / {b}");
                        known = version ?? known;
                        break;
                    case 1 or 4 or 7:
                        writes++;
                        // The check on known keeps the unsigned subtraction from wrapping at 0. On
                        // the tenth write, with version 7 known, the call names 6, and since
                        // versions only go up it has to be refused.
                        var stale = writes % 10 == 0 && known > 0;
                        var expected = stale ? known - 1 : known;
                        var tag = $"c{client}-w{writes}";
                        var write = await Call(Next(), ticket.Value.Ticket, "UpdateUserData", new JsonObject
                        {
                            ["Data"] = new JsonObject { ["SaveA"] = tag, ["SaveB"] = tag },
                            ["ExpectedDataVersion"] = expected,
                        });
                        if (write.Status == HttpStatusCode.OK && write.Data?["DataVersion"]?.GetValue<uint>() is { } written)
                        {
                            // Noted only when the server said OK, because ClusterChecks demands
                            // that each noted write is found in the version count. A refused write
                            // leaves known as it was until the next read catches up.
                            Writes.GetOrAdd(player, _ => new()).Add((written, tag));
                            Mark(stale || written != expected + 1, $"client {client}: a write naming version {expected} was taken as version {written}");
                            known = written;
                        }
                        else
                        {
                            // Refused: another client of the player wrote first, or the version was old on purpose.
                            Mark(write.Status != HttpStatusCode.Conflict, $"client {client}: a write was answered {write.Status}");
                            Interlocked.Increment(ref m_refusals);
                        }

                        break;
                    case 2 when scores < MaxScoresPerClient:
                        scores++;
                        // The points go 2, 3, 1 and round again. Differing amounts let a lost or
                        // doubled post show in the sum.
                        var score = 1 + (scores % 3);
                        var created = cupBegin + 60 + (client * 1000) + scores;
                        var posted = await Function(Next(), ticket.Value.Ticket, "Cup_PostScore", new JsonArray(new JsonObject { ["Created"] = created, ["Region"] = "GB", ["Score"] = score }));
                        if (Succeeded(posted))
                        {
                            // Both clients of a player add to the same sum, as the database total
                            // is also taken per player.
                            Scores.AddOrUpdate(player, score, (_, sum) => sum + score);
                        }
                        else
                        {
                            Mark(true, $"client {client}: a score post failed");
                        }

                        break;
                    // Step 2 lands here once the client has used up its score posts, so the load
                    // goes on with receipts and does not idle.
                    case 5 or 2:
                        receipts++;
                        await Receipts(client, receipts, player, ticket.Value.Ticket, Next, now());
                        break;
                }
            }
        }

        /// <summary>A purchase of this client's own, validated on two servers at once; and another player's purchase replayed.</summary>
        private async Task Receipts(int client, int number, string player, string ticket, Func<string> next, DateTime at)
        {
            var transaction = $"tx-{client:D3}-{number:D5}";
            // Queued before it is validated, so another client may get in first and be the one it
            // is granted to. The checks therefore ask for exactly one owner, not for the buyer. A
            // lone client takes its own receipt straight back out and replays nothing.
            Bought.Enqueue(transaction);
            // Both servers are chosen before either call starts. With three servers they differ;
            // with one, the two calls race inside the same server.
            var first = next();
            var second = next();
            var answers = await Task.WhenAll(Validate(first, ticket, transaction), Validate(second, ticket, transaction));
            foreach (var answer in answers)
            {
                Record(transaction, player, answer);
            }

            // One purchase of another client: granted to whichever of the two players asked first, refused to the other.
            if (Bought.TryDequeue(out var theirs) && theirs != transaction)
            {
                Record(theirs, player, await Validate(next(), ticket, theirs));
            }
        }

        private void Record(string transaction, string player, Answer answer)
        {
            // The entry is made even when the answer is a refusal, so a receipt refused to
            // everyone ends with no players and is counted as an error by the checks.
            var grants = Grants.GetOrAdd(transaction, _ => new());
            if (answer.Status == HttpStatusCode.OK && answer.Data?["Fulfillments"]?[0]?["TransactionId"]?.GetValue<string>() == transaction)
            {
                // Granting the same receipt to the same player again changes nothing here, so two
                // OK answers to the paired calls still count as one owner.
                grants[player] = true;
            }
            else
            {
                Mark(answer.Error != BackendErrorCode.ReceiptAlreadyUsed, $"a validation of {transaction} was answered {answer.Status} {answer.Error}");
            }
        }

        private Task<Answer> Validate(string url, string ticket, string transaction)
        {
            // The signature covers these exact bytes, so the same string has to be signed and
            // sent. Serialising the object a second time for the request could break the match.
            var payload = new JsonObject { ["TransactionID"] = transaction, ["StoreID"] = "crystals_small" }.ToJsonString();
            var signature = Convert.ToBase64String(storeKey.SignData(Encoding.UTF8.GetBytes(payload), HashAlgorithmName.SHA256));
            return Call(url, ticket, "ValidateGooglePlayPurchase", new JsonObject { ["ReceiptJson"] = payload, ["Signature"] = signature, ["CurrencyCode"] = "USD", ["PurchasePrice"] = 99 });
        }

        private async Task<(string Ticket, string Player)?> LogIn(string url, string device)
        {
            var login = await Call(url, null, "LoginWithAndroidDeviceID", new JsonObject { ["TitleId"] = BackendTitles.Live, ["AndroidDeviceId"] = device, ["CreateAccount"] = true });
            var ticket = login.Data?["SessionTicket"]?.GetValue<string>();
            var player = login.Data?["PlayFabId"]?.GetValue<string>();
            if (ticket is null || player is null)
            {
                Mark(true, $"a login of {device} was answered {login.Status}");
                return null;
            }

            // A set for each device, so that two clients who were given different players for one
            // device leave two entries, which the checks count.
            DevicePlayers.GetOrAdd(device, _ => new())[player] = true;
            return (ticket, player);
        }

        private async Task<JsonNode?> Function(string url, string ticket, string name, JsonNode parameter) =>
            (await Call(url, ticket, "ExecuteFunction", new JsonObject { ["FunctionName"] = name, ["FunctionParameter"] = parameter })).Data?["FunctionResult"];

        private async Task<Answer> Call(string url, string? ticket, string operation, JsonObject body)
        {
            using var request = new HttpRequestMessage(HttpMethod.Post, url + "/Client/" + operation) { Content = new StringContent(body.ToJsonString(), Encoding.UTF8, "application/json") };
            if (ticket is not null)
            {
                request.Headers.TryAddWithoutValidation("X-Authorization", ticket);
            }

            var watch = Stopwatch.StartNew();
            try
            {
                using var response = await http.SendAsync(request);
                var text = await response.Content.ReadAsStringAsync();
                // Taken once the body has been read but before it is parsed, so the client's own
                // JSON work stays out of the figure. A call that fails in transport adds no
                // latency.
                Latencies.Add(watch.Elapsed.TotalMilliseconds);
                var json = JsonNode.Parse(text);
                return new Answer(response.StatusCode, json?["data"], json?["errorCode"]?.GetValue<int>());
            }
            catch (HttpRequestException e)
            {
                Mark(true, $"{operation} failed: {e.Message}");
                // Status 0 equals neither OK nor Conflict, so a caller that checks the status
                // takes it as a wrong answer as well.
                return new Answer(0, null, null);
            }
        }

        private void Mark(bool wrong, string what)
        {
            if (wrong)
            {
                Interlocked.Increment(ref m_wrong);
                Faults.Enqueue(what);
            }
        }

        /// <summary>
        /// A result object without a Success value counts as a success; a missing result, or one
        /// that is not an object, does not.
        /// </summary>
        private static bool Succeeded(JsonNode? result) => result is JsonObject o && (o["Success"] is not JsonValue s || s.GetValue<bool>());
    }

    private readonly record struct Answer(HttpStatusCode Status, JsonNode? Data, int? Error);

    /// <summary>What the database holds after a run, set against what the clients were answered.</summary>
    private sealed record ClusterChecks(int LostOrMixedSaves, int ScoreErrors, int DoublePlayers, int DoubleGrants, int Receipts, int Players, List<string> Faults)
    {
        /// <summary>
        /// Takes over the connection: opens it, reads each table once and disposes it at the end.
        /// The load must be finished by then.
        /// </summary>
        public static ClusterChecks Read(DbConnection connection, ClusterLoad run)
        {
            using var _ = connection;
            connection.Open();
            var faults = new List<string>();
            // Reads the whole result into memory and closes the reader before returning, because
            // an Npgsql connection cannot run a second command while a reader is open.
            List<object[]> Rows(string sql)
            {
                using var command = connection.CreateCommand();
                command.CommandText = sql;
                using var reader = command.ExecuteReader();
                var rows = new List<object[]>();
                while (reader.Read())
                {
                    var row = new object[reader.FieldCount];
                    reader.GetValues(row);
                    rows.Add(row);
                }

                return rows;
            }

            // COUNT and SUM come back as different number types from the two databases, so a
            // direct cast would fail on one of them.
            static long Number(object value) => Convert.ToInt64(value, CultureInfo.InvariantCulture);

            // Saves: the version is the count of acknowledged writes, both entries hold the last one's tag.
            var versions = Rows("SELECT player, version FROM data_versions").ToDictionary(r => (string)r[0], r => Number(r[1]));
            var entries = Rows("SELECT player, key, value FROM user_data").GroupBy(r => (string)r[0]).ToDictionary(g => g.Key, g => g.ToDictionary(r => (string)r[1], r => (string)r[2]));
            var lost = 0;
            foreach (var (player, writes) in run.Writes)
            {
                var acknowledged = writes.OrderBy(w => w.Version).ToList();
                var last = acknowledged[^1];
                var held = entries.GetValueOrDefault(player);
                // The acknowledged versions must run 1, 2, 3 without a gap or a repeat. With 1, 2,
                // 4 the third is 4 and not 3, so a write went missing; with 1, 2, 2 two writes
                // were both accepted on one version.
                var contiguous = acknowledged.Select((w, i) => w.Version == (uint)(i + 1)).All(x => x);
                if (!contiguous || versions.GetValueOrDefault(player) != acknowledged.Count || held?.GetValueOrDefault("SaveA") != last.Tag || held?.GetValueOrDefault("SaveB") != last.Tag)
                {
                    lost++;
                    faults.Add($"player {player}: {acknowledged.Count} writes acknowledged up to version {last.Version} ({last.Tag}), the database holds version {versions.GetValueOrDefault(player)} with {held?.GetValueOrDefault("SaveA")} / {held?.GetValueOrDefault("SaveB")}");
                }
            }

            // Scores: each acknowledged post counted once.
            var sums = Rows("SELECT player, SUM(score) FROM cup_scores GROUP BY player").ToDictionary(r => (string)r[0], r => Number(r[1]));
            // The first count covers players whose total differs from the acknowledged one, with a
            // missing player taken as 0. The second covers players with scores in the database
            // though no post of theirs was acknowledged.
            var scoreErrors = run.Scores.Count(s => sums.GetValueOrDefault(s.Key) != s.Value) + sums.Keys.Count(p => !run.Scores.ContainsKey(p));

            // Players: one for each device, whichever server made it.
            var players = Rows("SELECT COUNT(*) FROM players")[0][0];
            // With 16 clients there are 8 devices, so 8 players and one player per device give 8 -
            // 8 + 0 = 0. A ninth player whom the clients also met on a device gives 9 - 8 + 1 = 2,
            // so the figure shows that something is wrong and is not an exact count.
            var doublePlayers = (int)Number(players) - run.DevicePlayers.Count + run.DevicePlayers.Count(d => d.Value.Count != 1);

            // Receipts: one owner each, the one player it was granted to.
            var owners = Rows("SELECT transaction_id, player FROM receipts").ToDictionary(r => (string)r[0], r => (string)r[1]);
            var doubleGrants = 0;
            foreach (var (transaction, granted) in run.Grants)
            {
                // Single throws unless there is exactly one player, so the count has to be tested
                // first.
                if (granted.Count != 1 || owners.GetValueOrDefault(transaction) != granted.Keys.Single())
                {
                    doubleGrants++;
                    faults.Add($"receipt {transaction}: granted to {granted.Count} players, owned by {owners.GetValueOrDefault(transaction)}");
                }
            }

            // Adds receipts that have an owner in the database although no client noted them.
            doubleGrants += owners.Keys.Count(t => !run.Grants.ContainsKey(t));
            return new ClusterChecks(lost, scoreErrors, doublePlayers, doubleGrants, owners.Count, (int)Number(players), faults);
        }
    }
}
