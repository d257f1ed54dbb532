/*
 * Joins players to a cup over HTTP and checks what the score table and the status page then show
 * of them. Each test case starts its own server, logs in for a session ticket and passes that
 * ticket with its cloud function calls. Login and Call both go through Post, which insists on
 * status 200 and returns the parsed body.
 */
using System.Net;
using System.Text;
using System.Text.Json.Nodes;

namespace Lanternmoor.Backend.Tests;

/// <summary>
/// What other players are shown of a player: a cup name keeps only the scripts the game draws (so no name reaches a
/// leaderboard to be drawn backwards or unjoined), and the status page, open to anyone, shows counts and no player.
/// </summary>
public sealed class ShownNamesTests
{
    /// <summary>
    /// Latin and Cyrillic letters stay, while Hebrew, Arabic and Japanese ones are dropped, and a
    /// name with nothing left becomes "Player". The direction override U+202E is removed without
    /// reordering its neighbours, so "Ann" and "nnA" join as "AnnnnA". Outer spaces are trimmed,
    /// inner runs shrink to one, and the 26-letter alphabet is cut to 24, ending at x.
    /// </summary>
    public static TheoryData<string, string> Names => new()
    {
        // the name joined with, the name in the cup table
        { "Rowan", "Rowan" },
        { "Юлія Ґрень", "Юлія Ґрень" },
        { "Jürgen_ß-2", "Jürgen_ß-2" },
        { "שלום", "Player" },
        { "مرحبا", "Player" },
        { "Ann שלום", "Ann" },
        { "Ann\u202EnnA", "AnnnnA" },
        { "日本語", "Player" },
        { "Zoë Núñez×", "Zoë Núñez" },
        { "  Wren    Ivy  ", "Wren Ivy" },
        { "abcdefghijklmnopqrstuvwxyz", "abcdefghijklmnopqrstuvwx" },
    };

    [Theory]
    [MemberData(nameof(Names))]
    public async Task A_cup_name_keeps_only_what_the_game_draws(string joinedAs, string shown)
    {
        using var server = CloudRig.StartServer(new BackendSettings { UtcNow = () => CloudRig.ServerNow });
        using var http = new HttpClient { BaseAddress = new Uri(server.BaseUrl) };
        var ticket = await Login(http, "d");
        await Call(http, ticket, "Cup_JoinCup", new JsonObject { ["Name"] = joinedAs, ["Region"] = "GB" });

        var table = await Call(http, ticket, "Cup_GetScoreTable", null);

        // Single fails unless exactly one row is marked as the caller's own.
        Assert.Equal(shown, (string?)table["Payload"]!.AsArray().Single(r => (bool)r!["IsMe"]!)!["Name"]);
    }

    [Fact]
    public async Task The_status_page_counts_players_and_shows_none_of_them()
    {
        using var server = CloudRig.StartServer(new BackendSettings { UtcNow = () => CloudRig.ServerNow });
        using var http = new HttpClient { BaseAddress = new Uri(server.BaseUrl) };
        // The two players differ in region yet are expected in one group, hence "1 groups, 2
        // players" below.
        foreach (var (device, name, region) in new[] { ("a", "Mirelle", "FR"), ("b", "Oswin", "NL") })
        {
            var ticket = await Login(http, device);
            await Call(http, ticket, "Cup_JoinCup", new JsonObject { ["Name"] = name, ["Region"] = region });
        }

        var status = await http.GetStringAsync("/status");

        Assert.Contains("Players: 2", status, StringComparison.Ordinal);
        Assert.Contains("1 groups, 2 players", status, StringComparison.Ordinal);
        // Regions are searched for in brackets, since a bare FR or NL could occur within other
        // text.
        foreach (var hidden in new[] { "Mirelle", "Oswin", "(FR)", "(NL)" })
        {
            Assert.DoesNotContain(hidden, status, StringComparison.Ordinal);
        }
    }

    private static async Task<string> Login(HttpClient http, string device) =>
        (string)(await Post(http, null, "LoginWithAndroidDeviceID", new JsonObject { ["TitleId"] = BackendTitles.Live, ["AndroidDeviceId"] = device, ["CreateAccount"] = true }))["data"]!["SessionTicket"]!;

    /// <summary>
    /// The parameter becomes a child of the request body, and a JsonNode can have only one parent,
    /// so pass a new node for each call. Null is sent as a JSON null.
    /// </summary>
    private static async Task<JsonNode> Call(HttpClient http, string ticket, string function, JsonNode? parameter) =>
        (await Post(http, ticket, "ExecuteFunction", new JsonObject { ["FunctionName"] = function, ["FunctionParameter"] = parameter }))["data"]!["FunctionResult"]!;

    private static async Task<JsonNode> Post(HttpClient http, string? ticket, string operation, JsonObject body)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, "/Client/" + operation) { Content = new StringContent(body.ToJsonString(), Encoding.UTF8, "application/json") };
        // A login passes null, as it has no ticket yet, and sends no header.
        if (ticket is not null)
        {
            request.Headers.Add("X-Authorization", ticket);
        }

        using var response = await http.SendAsync(request);
        // Checking here makes a refused operation fail at its own call, not later as a missing
        // node.
        Assert.Equal(HttpStatusCode.OK, response.StatusCode);
        return JsonNode.Parse(await response.Content.ReadAsStringAsync())!;
    }
}
