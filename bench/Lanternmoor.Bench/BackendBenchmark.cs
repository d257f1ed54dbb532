/*
 * Measures the backend in up to three parts, which Run picks by its first argument. Load starts
 * one server on a SQLite file and lets a fixed number of workers take players from a shared
 * counter; each player's session is Play, which sends its calls one after another through Call and
 * returns how many answers were wrong. FirstFrame starts the game as a child process and reads the
 * time from its log. Both keep their data in one temporary folder that Run creates and deletes,
 * while Cluster makes its own.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Lanternmoor.Backend;

namespace Lanternmoor.Bench;

/// <summary>
/// Our backend under load: 1,000 simulated players, 32 at a time, each making about 30 calls (login, the cloud
/// save's read and writes, the cups' join, posts, tables and information) against the standalone server on
/// loopback, every answer checked; then how much the embedded server delays the game's first frame; then three
/// servers on one PostgreSQL database against one on SQLite (see <see cref="Cluster"/>). "backend load", "backend
/// start" or "backend cluster" runs one part alone.
/// </summary>
public sealed partial class BackendBenchmark : IBenchmark
{
    private const int Players = 1000;
    private const int AtOnce = 32;

    public string Name => "backend";

    public string Description => "1,000 players x ~30 calls on the loopback backend (targets: p95 < 25 ms, >= 1,500 calls/s, no wrong answer); embedded start cost; 3 servers on PostgreSQL vs 1 on SQLite at 1/16/64 clients (0 wrong answers, lost saves, double grants)";

    public void Run(IReadOnlyList<string> args)
    {
        var part = args.Count > 0 ? args[0] : "all";
        // An unknown part is turned away before the folder is created, so there is nothing to
        // clean up.
        if (part is not ("all" or "load" or "start" or "cluster"))
        {
            Console.Error.WriteLine($"No part named '{part}': load, start or cluster.");
            return;
        }

        var folder = Directory.CreateTempSubdirectory("lanternmoor-bench-backend").FullName;
        try
        {
            if (part is "all" or "load")
            {
                Load(folder);
            }

            if (part is "all" or "start")
            {
                FirstFrame(folder);
            }

            if (part is "all" or "cluster")
            {
                Cluster();
            }
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Load(string folder)
    {
        // The server's clock stands still at this moment, so the session's posts, dated an hour
        // earlier, keep the same age however long the run takes.
        var now = new DateTime(2026, 3, 10, 12, 0, 0, DateTimeKind.Utc);
        using var server = new BackendServer(new BackendSettings { DatabasePath = Path.Combine(folder, "backend.db"), UtcNow = () => now });
        server.StartAsync().GetAwaiter().GetResult();
        // Each worker waits for one call before it makes the next, so 32 connections are enough
        // and the limit of 64 makes no call queue.
        using var http = new HttpClient(new SocketsHttpHandler { MaxConnectionsPerServer = AtOnce * 2 }) { BaseAddress = new Uri(server.BaseUrl) };
        // One list for each worker, filled by that worker alone, so adding a latency needs no
        // lock. They are joined only after WaitAll.
        var latencies = new List<double>[AtOnce];
        var wrong = 0;
        // Starts at -1 because Increment returns the new value: the first worker gets player 0,
        // the last session is player 999, and a worker stops when it draws 1,000 or more.
        var next = -1;
        var watch = Stopwatch.StartNew();
        var workers = Enumerable.Range(0, AtOnce).Select(w => Task.Run(async () =>
        {
            latencies[w] = new List<double>();
            int player;
            while ((player = Interlocked.Increment(ref next)) < Players)
            {
                Interlocked.Add(ref wrong, await Play(http, player, now, latencies[w]));
            }
        })).ToArray();
        Task.WaitAll(workers);
        watch.Stop();
        var all = latencies.SelectMany(l => l).ToList();
        Console.WriteLine($"players: {Players}, {AtOnce} at a time, {all.Count} calls in {watch.Elapsed.TotalSeconds:F2} s: {all.Count / watch.Elapsed.TotalSeconds:F0} calls/s");
        Console.WriteLine($"latency: median {Figures.Median(all):F2} ms, p95 {Figures.Percentile(all, 0.95):F2} ms, p99 {Figures.Percentile(all, 0.99):F2} ms, max {all.Max():F2} ms");
        Console.WriteLine($"wrong answers: {wrong}");
    }

    /// <summary>One player's session; the number of answers that were not what they had to be.</summary>
    private static async Task<int> Play(HttpClient http, int player, DateTime now, List<double> latencies)
    {
        // A session that goes through makes 30 calls, so the run comes to 30,000. Each check adds
        // 0 or 1, and a missing answer is null, which fails the comparison and counts as wrong.
        var wrong = 0;
        var login = await Call(http, latencies, null, "LoginWithAndroidDeviceID", new JsonObject { ["TitleId"] = BackendTitles.Live, ["AndroidDeviceId"] = $"bench-{player:D5}", ["CreateAccount"] = true });
        var ticket = login?["SessionTicket"]?.GetValue<string>();
        if (ticket is null)
        {
            // Without a ticket no other call can be made, so the whole session counts as one wrong
            // answer.
            return 1;
        }

        var read = await Call(http, latencies, ticket, "GetUserData", new JsonObject());
        // The device is new to this database, so its version has to be 0; a missing version is not
        // taken for 0.
        wrong += read?["DataVersion"]?.GetValue<uint>() == 0 ? 0 : 1;
        for (var write = 1; write <= 4; write++)
        {
            var answer = await Call(http, latencies, ticket, "UpdateUserData", new JsonObject
            {
                ["Data"] = new JsonObject
                {
                    ["CrystalsCount"] = $"{{\"CrystalsCount\":{write * 10},\"FreeSpinCount\":0}}",
                    ["BoostConsumable"] = "{\"freezTime\":1,\"hint\":2,\"lineHint\":3}",
                },
            });
            // The writes come one at a time from the player's only client, so the four answers
            // must be versions 1, 2, 3 and 4 exactly.
            wrong += answer?["DataVersion"]?.GetValue<uint>() == (uint)write ? 0 : 1;
        }

        // The save is at version 4 by now, so asking for changes since 3 has to bring the data.
        // The last write stored 4 * 10 crystals, hence the search for 40 with its colon and comma,
        // which 140 or 400 would not match.
        read = await Call(http, latencies, ticket, "GetUserData", new JsonObject { ["IfChangedFromDataVersion"] = 3 });
        wrong += read?["Data"]?["CrystalsCount"]?["Value"]?.GetValue<string>()?.Contains(":40,", StringComparison.Ordinal) == true ? 0 : 1;
        wrong += Succeeded(await Function(http, latencies, ticket, "Cup_GetInfo", null)) ? 0 : 1;
        wrong += Succeeded(await Function(http, latencies, ticket, "Cup_JoinCup", new JsonObject { ["Name"] = $"Player {player}", ["Region"] = "GB", ["IconID"] = player % 20 })) ? 0 : 1;
        // One second is added for each post, which gives the twelve posts distinct creation times.
        // Their points run 1, 2, 3 four times over, so sum ends at 24.
        var created = new DateTimeOffset(now).ToUnixTimeSeconds() - 3600;
        var sum = 0;
        for (var post = 0; post < 12; post++)
        {
            var score = 1 + (post % 3);
            sum += score;
            var list = new JsonArray(new JsonObject { ["Created"] = created + post, ["Region"] = "GB", ["Score"] = score });
            wrong += Succeeded(await Function(http, latencies, ticket, "Cup_PostScore", list)) ? 0 : 1;
        }

        // One post again, as after a lost answer: it must change nothing.
        wrong += Succeeded(await Function(http, latencies, ticket, "Cup_PostScore", new JsonArray(new JsonObject { ["Created"] = created, ["Region"] = "GB", ["Score"] = 1 }))) ? 0 : 1;
        for (var table = 0; table < 6; table++)
        {
            var rows = (await Function(http, latencies, ticket, "Cup_GetScoreTable", null))?["Payload"] as JsonArray;
            var me = rows?.FirstOrDefault(r => r?["IsMe"]?.GetValue<bool>() == true);
            // The repeated post has the time and the points of the first one and is not added to
            // sum. Were it counted twice, the player's row would show 25 and not 24, and each of
            // the six tables would be wrong.
            wrong += rows?.Count == CupOpponents.GroupSize && me?["Score"]?.GetValue<int>() == sum ? 0 : 1;
        }

        wrong += Succeeded(await Function(http, latencies, ticket, "Cup_GetTopScoreGlobal", null)) ? 0 : 1;
        wrong += Succeeded(await Function(http, latencies, ticket, "Cup_UpdateProfile", new JsonObject { ["Name"] = $"Player {player}", ["Region"] = "GB" })) ? 0 : 1;
        return wrong;
    }

    /// <summary>
    /// A result object without a Success value passes as well; null or anything but an object
    /// fails.
    /// </summary>
    private static bool Succeeded(JsonNode? result) => result is JsonObject o && (o["Success"] is not JsonValue s || s.GetValue<bool>());

    private static async Task<JsonNode?> Function(HttpClient http, List<double> latencies, string ticket, string name, JsonNode? parameter) =>
        (await Call(http, latencies, ticket, "ExecuteFunction", new JsonObject { ["FunctionName"] = name, ["FunctionParameter"] = parameter }))?["FunctionResult"];

    private static async Task<JsonNode?> Call(HttpClient http, List<double> latencies, string? ticket, string operation, JsonObject body)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, "/Client/" + operation) { Content = new StringContent(body.ToJsonString(), Encoding.UTF8, "application/json") };
        if (ticket is not null)
        {
            request.Headers.TryAddWithoutValidation("X-Authorization", ticket);
        }

        var watch = Stopwatch.StartNew();
        using var response = await http.SendAsync(request);
        var text = await response.Content.ReadAsStringAsync();
        latencies.Add(watch.Elapsed.TotalMilliseconds);
        // An error status becomes null, which the checks in Play count as wrong. An exception from
        // the HTTP client is not caught, so it ends the run through WaitAll.
        return response.IsSuccessStatusCode ? JsonNode.Parse(text)?["data"] : null;
    }

    /// <summary>The executable's first frame with the embedded server and with a backend elsewhere, median of 5 each.</summary>
    private static void FirstFrame(string folder)
    {
        var dll = Path.Combine(AppContext.BaseDirectory, "Lanternmoor.dll");
        double Median(params string[] extra)
        {
            var figures = new List<double>();
            for (var run = 0; run < 5; run++)
            {
                // A new data folder for each run means the log read below can hold only that run's
                // line, and no run gains from files an earlier one left behind.
                var data = Path.Combine(folder, "game-" + Guid.NewGuid().ToString("N"));
                ChildRun.Of(new[] { dll, "--headless", "--frames", "1", "--data-dir", data }.Concat(extra));
                var log = Path.Combine(data, "logs", "lanternmoor.log");
                // The log is read as soon as ChildRun.Of returns, so the child must have written
                // it by then. A run without a log or without the line adds no figure, and the
                // median is then taken over fewer than five.
                var m = FirstFrameLine().Match(File.Exists(log) ? File.ReadAllText(log) : string.Empty);
                if (m.Success)
                {
                    figures.Add(double.Parse(m.Groups[1].Value, CultureInfo.InvariantCulture));
                }
            }

            return Figures.Median(figures);
        }

        var embedded = Median();
        // The same start with a backend named on the command line, so the difference between the
        // medians is what the embedded server adds: 310 ms against 295 ms would be a cost of 15
        // ms.
        var elsewhere = Median("--backend", "http://127.0.0.1:9");
        Console.WriteLine($"first frame (median of 5): {embedded:F0} ms with the embedded backend, {elsewhere:F0} ms with --backend; the embedded start costs {embedded - elsewhere:F0} ms (target: under 20 ms)");
    }

    /// <summary>
    /// Tied to the wording of the game's log line; if that changes, no run yields a figure. Only
    /// whole milliseconds are matched.
    /// </summary>
    [GeneratedRegex(@"First frame (\d+) ms")]
    private static partial Regex FirstFrameLine();
}
