/*
 * Starts real servers through CloudRig and sends them requests over HTTP, either raw through Post
 * or through the game's own client, then checks the status, the JSON answer and what was stored.
 * Nearly all tests log in first, because the session ticket from that answer has to go with each
 * later call. The tests marked PostgresFact work on a StoreCase database, which Cut makes
 * unreachable and reachable again while the server keeps running. One test replaces the server
 * with a stub listener, to count how often the client repeats a request.
 */
using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Lanternmoor.Engine.Web;
using Lanternmoor.Game;

namespace Lanternmoor.Backend.Tests;

/// <summary>
/// The server's answers when the request or its database is wrong: every refused request is a JSON error with a 4xx
/// code, a damaged state file is moved aside and made anew, a database out of reach answers a retryable error the
/// game's client asks again after, and two servers on one PostgreSQL database answer as one.
/// </summary>
public sealed class BackendRequestTests
{
    public static TheoryData<string, byte[]> BadBodies => new()
    {
        { "a value that is not UTF-8", Bytes("{\"Data\":{\"A\":\"", [0xFF, 0xFE], "\"}}") },
        { "a key that is not UTF-8", Bytes("{\"Data\":{\"", [0xC3], "\":\"x\"}}") },
        { "an escape of half a character", Encoding.ASCII.GetBytes("{\"Data\":{\"A\":\"\\ud800\"}}") },
        { "no JSON", Encoding.ASCII.GetBytes("{\"Data\":") },
        { "no object", Encoding.ASCII.GetBytes("[1,2]") },
    };

    [Theory]
    [MemberData(nameof(BadBodies))]
    public async Task A_body_the_server_cannot_read_is_a_json_error_with_a_4xx_code(string what, byte[] body)
    {
        using var server = CloudRig.StartServer(new BackendSettings());
        using var http = new HttpClient { BaseAddress = new Uri(server.BaseUrl) };
        var ticket = (string)(await Post(http, null, "LoginWithAndroidDeviceID", new JsonObject { ["TitleId"] = BackendTitles.Live, ["AndroidDeviceId"] = "d", ["CreateAccount"] = true })).Answer["data"]!["SessionTicket"]!;

        // Built by hand because Post serializes a JsonObject and so could send only well-formed
        // JSON. The ticket is a valid one, which leaves the body as the only reason to refuse.
        using var request = new HttpRequestMessage(HttpMethod.Post, "/Client/UpdateUserData") { Content = new ByteArrayContent(body) };
        request.Headers.Add("X-Authorization", ticket);
        using var response = await http.SendAsync(request);
        var answer = JsonNode.Parse(await response.Content.ReadAsStringAsync());

        // Assert.True is used for its message: a failure names the body that caused it.
        Assert.True(response.StatusCode == HttpStatusCode.BadRequest, what);
        Assert.Equal(BackendErrorCode.InvalidParams, (int)answer!["errorCode"]!);
        // Version 0 shows that nothing of the refused body was stored, and that the session still
        // works after it.
        Assert.Equal(0u, (uint)(await Post(http, ticket, "GetUserData", new JsonObject())).Answer["data"]!["DataVersion"]!);
    }

    public static TheoryData<string> Damages => new() { "not a database", "damaged pages" };

    [Theory]
    [MemberData(nameof(Damages))]
    public async Task A_damaged_state_file_is_moved_aside_and_made_anew_with_a_line_in_the_log(string damage)
    {
        var folder = TempFolders.Create("lm-damaged-");
        try
        {
            var path = Path.Combine(folder, "backend.db");
            if (damage == "not a database")
            {
                // The bytes run 0, 7, 14 and on, wrapping at 256, so the file lacks the header
                // text every SQLite database begins with.
                File.WriteAllBytes(path, Enumerable.Range(0, 8192).Select(i => (byte)(i * 7)).ToArray());
            }
            else
            {
                // The players fill the file with real data, and the block disposes the store
                // before the file is damaged.
                using (var store = new SqliteBackendStore(path))
                {
                    for (var i = 0; i < 200; i++)
                    {
                        store.FindOrCreatePlayer(BackendTitles.Live, "device-" + i, true, DateTime.UtcNow);
                    }
                }

                // Disposed connections stay open in the library's pool; clearing it releases the
                // file before it is overwritten.
                Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
                using var file = File.OpenWrite(path);
                // Overwrites bytes 8192 to 24575 and leaves the start of the file alone, so it
                // still has a database's header and the damage lies deeper in. The stream closes
                // at the end of this block, before the server opens the file.
                file.Position = 4096 * 2;
                file.Write(new byte[4096 * 4].Select((_, i) => (byte)(i * 13)).ToArray());
            }

            var warnings = new List<string>();
            using var server = CloudRig.StartServer(new BackendSettings { DatabasePath = path, Warn = warnings.Add });
            using var http = new HttpClient { BaseAddress = new Uri(server.BaseUrl) };
            var login = await Post(http, null, "LoginWithAndroidDeviceID", new JsonObject { ["TitleId"] = BackendTitles.Live, ["AndroidDeviceId"] = "d", ["CreateAccount"] = true });

            Assert.Equal(HttpStatusCode.OK, login.Status);
            // The pattern also matches the -wal and -shm files SQLite keeps beside a database;
            // leaving them out, exactly one database must have been moved aside.
            Assert.Single(Directory.GetFiles(folder, "backend.db.corrupt-*"), f => !f.EndsWith("-wal", StringComparison.Ordinal) && !f.EndsWith("-shm", StringComparison.Ordinal));
            Assert.Contains(warnings, w => w.Contains("moved aside", StringComparison.Ordinal));
        }
        finally
        {
            // The server is already disposed here, as it belongs to the try block; the pooled
            // connections must go too before the folder can be deleted everywhere.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            TempFolders.TryDelete(folder);
        }
    }

    [PostgresFact]
    public async Task Two_servers_on_one_database_share_sessions_and_saves_and_refuse_a_write_of_an_older_version()
    {
        using var database = new StoreCase(TestDatabases.Postgres);
        using var first = CloudRig.StartServer(database.Settings());
        using var second = CloudRig.StartServer(database.Settings());
        using var a = new HttpClient { BaseAddress = new Uri(first.BaseUrl) };
        using var b = new HttpClient { BaseAddress = new Uri(second.BaseUrl) };
        var ticket = (string)(await Post(a, null, "LoginWithAndroidDeviceID", new JsonObject { ["TitleId"] = BackendTitles.Live, ["AndroidDeviceId"] = "d", ["CreateAccount"] = true })).Answer["data"]!["SessionTicket"]!;
        var again = await Post(b, null, "LoginWithAndroidDeviceID", new JsonObject { ["TitleId"] = BackendTitles.Live, ["AndroidDeviceId"] = "d", ["CreateAccount"] = true });

        // The ticket came from the first server and is used on the second, so this passes only if
        // sessions live in the shared database. Expecting version 0 fits a new player, and the
        // write moves it to 1.
        var written = await Post(b, ticket, "UpdateUserData", new JsonObject { ["Data"] = new JsonObject { ["CrystalsCount"] = "{\"CrystalsCount\":40}" }, ["ExpectedDataVersion"] = 0 });
        // Still expects version 0 after the write through the other server made it 1, so it must
        // be refused and leave the 40 crystals in place.
        var stale = await Post(a, ticket, "UpdateUserData", new JsonObject { ["Data"] = new JsonObject { ["CrystalsCount"] = "{\"CrystalsCount\":5}" }, ["ExpectedDataVersion"] = 0 });
        var read = await Post(a, ticket, "GetUserData", new JsonObject());

        // The second server found the player the first one had created for the same device.
        Assert.False((bool)again.Answer["data"]!["NewlyCreated"]!);
        Assert.Equal(1u, (uint)written.Answer["data"]!["DataVersion"]!);
        Assert.Equal(HttpStatusCode.Conflict, stale.Status);
        Assert.Equal("DataVersionMismatch", (string)stale.Answer["error"]!);
        Assert.Equal("{\"CrystalsCount\":40}", (string)read.Answer["data"]!["Data"]!["CrystalsCount"]!["Value"]!);
    }

    [PostgresFact]
    public async Task A_database_out_of_reach_answers_a_retryable_error_and_the_next_request_after_it_is_back_succeeds()
    {
        using var database = new StoreCase(TestDatabases.Postgres);
        using var server = CloudRig.StartServer(database.Settings());
        using var http = new HttpClient { BaseAddress = new Uri(server.BaseUrl) };
        var ticket = (string)(await Post(http, null, "LoginWithAndroidDeviceID", new JsonObject { ["TitleId"] = BackendTitles.Live, ["AndroidDeviceId"] = "d", ["CreateAccount"] = true })).Answer["data"]!["SessionTicket"]!;

        // Cut only after the login, since the ticket could not be had without the database.
        Cut(database, true);
        var cut = await Post(http, ticket, "UpdateUserData", new JsonObject { ["Data"] = new JsonObject { ["A"] = "x" } });
        Cut(database, false);
        var back = await Post(http, ticket, "UpdateUserData", new JsonObject { ["Data"] = new JsonObject { ["A"] = "x" } });

        Assert.Equal(HttpStatusCode.ServiceUnavailable, cut.Status);
        Assert.True((bool)cut.Answer["retryable"]!);
        Assert.Equal(HttpStatusCode.OK, back.Status);
        // Version 1 is what a player's first write gives, so the write refused during the cut left
        // no trace.
        Assert.Equal(1u, (uint)back.Answer["data"]!["DataVersion"]!);
    }

    [PostgresFact]
    public void The_game_client_asks_again_after_a_retryable_answer_and_the_cloud_save_keeps_its_batch_until_it_is_written()
    {
        using var database = new StoreCase(TestDatabases.Postgres);
        using var server = CloudRig.StartServer(database.Settings(() => CloudRig.ServerNow));
        using var rig = new CloudRig(server);
        rig.LoginAndValidate();
        rig.Crystals.Count.Set(321);
        // Both counts are taken after the login and validation, so that the checks below see only
        // what the forced save causes.
        var requests = server.RequestCount;
        var writes = rig.Client.Writes.Count;

        Cut(database, true);
        rig.Bus.OnForcCloudSave();
        // Two more requests during the cut mean that the client has sent the save and asked again;
        // the batch must still be held in InFlight then.
        rig.Settle(() => server.RequestCount >= requests + 2);
        Assert.NotEmpty(rig.Service.InFlight);
        Cut(database, false);
        rig.Settle(() => rig.Service.InFlight.Count == 0);

        // However many requests reached the server, the client lists one write, holding only the
        // changed entry: repeats belong to the same write.
        Assert.Equal(["CrystalsCount"], Assert.Single(rig.Client.Writes.Skip(writes)));
        // Reads through a store opened on the database itself, so the value is proven to be
        // written and not just remembered by the game.
        var store = database.Open();
        Assert.Contains("321", store.ReadUserData(store.Players().Single().Id, null).Entries["CrystalsCount"], StringComparison.Ordinal);
    }

    [Fact]
    public void A_retryable_answer_is_asked_again_at_most_three_times_then_handed_on()
    {
        using var stub = new HttpListener();
        var port = FreePort();
        stub.Prefixes.Add($"http://127.0.0.1:{port}/");
        stub.Start();
        var served = 0;
        // Nobody awaits this loop. It answers one request at a time, and Stop ends it by failing
        // the GetContextAsync it is waiting in.
        _ = Task.Run(async () =>
        {
            while (stub.IsListening)
            {
                var context = await stub.GetContextAsync();
                // Counted before the answer goes out, so the total already includes a request when
                // the client learns of its failure.
                Interlocked.Increment(ref served);
                context.Response.StatusCode = 503;
                var bytes = Encoding.UTF8.GetBytes("{\"code\":503,\"status\":\"ServiceUnavailable\",\"error\":\"ServiceUnavailable\",\"errorCode\":1123,\"errorMessage\":\"x\",\"retryable\":true}");
                await context.Response.OutputStream.WriteAsync(bytes);
                context.Response.Close();
            }
        });
        var folder = TempFolders.Create("lm-retry-");
        using var host = new Lanternmoor.Engine.HeadlessHost(new Lanternmoor.Engine.HostOptions { Headless = true, DataDir = folder });
        var client = new HttpBackendClient(WebService.For(host.World), new BackendEndpoint($"http://127.0.0.1:{port}"));
        BackendError? error = null;
        client.LoginWithAndroidDeviceID("d", true, _ => { }, e => error = e);
        // The client runs on the host's world, so the host is stepped until the error callback has
        // come.
        host.StepUntilTrue(() => error is not null);

        // Four is the first request and its three repeats.
        Assert.Equal(4, served);
        Assert.Equal(BackendError.ServiceUnavailable, error!.Code);
        stub.Stop();
        TempFolders.TryDelete(folder);
    }

    /// <summary>
    /// Port 0 lets the system pick a free port. The listener is disposed on return, so that the
    /// caller can bind the number, which an HttpListener prefix has to spell out.
    /// </summary>
    private static int FreePort()
    {
        using var listener = new System.Net.Sockets.TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        return ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    /// <summary>Ends every connection to the case's database and refuses new ones, or lets them in again.</summary>
    private static void Cut(StoreCase database, bool cut)
    {
        var name = new Npgsql.NpgsqlConnectionStringBuilder(database.ConnectionString).Database;
        var owner = TestDatabases.Server.ConnectionString();
        // New connections are refused first, or a client could reconnect right after being ended.
        // The setting does not touch open sessions, hence the second statement. Both run through
        // the server's own connection string, because PostgreSQL will not let a session close the
        // database it is connected to.
        TestDatabases.OnPostgres(owner, $"ALTER DATABASE {name} ALLOW_CONNECTIONS {(cut ? "false" : "true")}");
        if (cut)
        {
            TestDatabases.OnPostgres(owner, $"SELECT COUNT(pg_terminate_backend(pid)) FROM pg_stat_activity WHERE datname = '{name}'");
        }
    }

    private static byte[] Bytes(string before, byte[] middle, string after) => [.. Encoding.ASCII.GetBytes(before), .. middle, .. Encoding.ASCII.GetBytes(after)];

    /// <summary>
    /// Returns the status without throwing on an error code, so tests can look at refusals as well;
    /// the answer must be JSON either way. Logins pass a null ticket, which leaves the header out.
    /// </summary>
    private static async Task<(HttpStatusCode Status, JsonNode Answer)> Post(HttpClient http, string? ticket, string operation, JsonObject body)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, "/Client/" + operation) { Content = new StringContent(body.ToJsonString(), Encoding.UTF8, "application/json") };
        if (ticket is not null)
        {
            request.Headers.Add("X-Authorization", ticket);
        }

        using var response = await http.SendAsync(request);
        return (response.StatusCode, JsonNode.Parse(await response.Content.ReadAsStringAsync())!);
    }
}
