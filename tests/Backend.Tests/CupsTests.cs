/*
 * Checks the cup functions of the cloud service, partly against the loopback backend and partly
 * with answers put in by FakeFunctionResult. Won scores are cached under the second they were won
 * in and sent by Cup_PostScore, and the table read back shows what the backend counted. Real
 * answers need Settle before they can be checked, while faked and logged-out ones run the caller's
 * actions inside the call. The Table and MyScore helpers fetch the standings for the tests that
 * use the real server.
 */
using System.Text.Json.Nodes;
using Lanternmoor.Game;

namespace Lanternmoor.Backend.Tests;

/// <summary>The cups functions against our backend: the score cache, the table, and how each kind of answer reaches the callers.</summary>
public sealed class CupsTests
{
    [Fact]
    public void A_hundred_and_fifty_cached_scores_leave_as_a_hundred_and_fifty_and_the_table_counts_each_once()
    {
        using var rig = new CloudRig();
        rig.LoginAndValidate();
        var joined = false;
        rig.Service.Cup_JoinCup("Rowan", "GB", DateTimeOffset.UtcNow, 3, () => joined = true);
        rig.Settle(() => joined);
        for (var i = 0; i < 150; i++)
        {
            // A second of its own for each score, since two in one second would share a cache
            // entry. The values cycle through 1, 2 and 3, so fifty rounds of 6 make the 300
            // expected below.
            rig.GameNow = CloudRig.ServerNow.AddSeconds(-3600 + i);
            rig.Service.RegisterUnsavedCupScore(1 + (i % 3));
        }

        var posts = 0;
        // Posting 0 sends the cache without changing the total. One call takes 100 scores at most,
        // so 150 need two, and the second waits for the first's answer.
        rig.Service.Cup_PostScore(0, "GB", () => posts++);
        rig.Settle(() => posts == 1);
        rig.Service.Cup_PostScore(0, "GB", () => posts++);
        rig.Settle(() => posts == 2);

        Assert.Equal([100, 50], rig.Client.FunctionListSizes);
        Assert.Empty(rig.Service.UnsavedCupScores);
        Assert.Equal(300, MyScore(rig));

        // A post whose answer was lost goes again: the backend knows its scores by their second and counts none twice.
        rig.Service.UnsavedCupScores[new DateTimeOffset(CloudRig.ServerNow.AddSeconds(-3600)).ToUnixTimeSeconds()] = 1;
        // The entry put back is the loop's first, with its second and its value of 1; counted
        // again, it would make 301.
        rig.Service.Cup_PostScore(0, "GB", () => posts++);
        rig.Settle(() => posts == 3);
        Assert.Equal(300, MyScore(rig));
    }

    /// <summary>
    /// The rig never logs in and its game clock stands still, so both wins fall on one key: the 3
    /// replaces the 2 and they are not added up to 5. The cache is also written to the preferences,
    /// where its JSON ends with that value.
    /// </summary>
    [Fact]
    public void A_post_before_the_save_is_validated_only_caches_and_two_wins_in_one_second_keep_the_second()
    {
        using var rig = new CloudRig();
        rig.Service.Cup_PostScore(2, "GB", null);
        rig.Service.Cup_PostScore(3, "GB", null);

        Assert.Empty(rig.Client.Functions);
        Assert.Equal(3, Assert.Single(rig.Service.UnsavedCupScores).Value);
        var stored = rig.Prefs.GetString(PlayFabService.UNSAVED_CUP_SCORES, string.Empty);
        Assert.EndsWith(":3}", stored, StringComparison.Ordinal);
    }

    [Fact]
    public void A_post_before_any_join_joins_the_cup_as_player()
    {
        using var rig = new CloudRig();
        rig.LoginAndValidate();
        var posted = false;
        rig.Service.Cup_PostScore(2, "GB", () => posted = true);
        rig.Settle(() => posted);

        var table = Table(rig);
        var me = Assert.Single(table, r => r.IsMe);
        // The name is the service's own "Player", not the profile name "Rowan", because no join
        // gave one.
        Assert.Equal(("Player", 2), (me.Name, me.Score));
        Assert.Equal(30, table.Count);
    }

    /// <summary>
    /// A reported failure still gives the caller a table, the fallback, and no error. A success
    /// without a payload is the one case that runs both actions.
    /// </summary>
    public static TheoryData<string?, bool, bool, int> Answers => new()
    {
        // function result, success action ran, its table was the one-row fallback, error action runs
        { "{\"Payload\":[{\"Name\":\"Wren\",\"Score\":4}]}", true, false, 0 },
        { "{\"Success\":false,\"ErrorString\":\"no cup\"}", true, true, 0 },
        { "\"not an envelope\"", false, false, 1 },
        { null, false, false, 1 },
        { "{\"Success\":true}", true, true, 1 },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void Each_kind_of_score_table_answer_runs_the_callers_actions_as_the_function_says(string? result, bool succeeded, bool fallback, int errors)
    {
        using var rig = new CloudRig();
        rig.LoginAndValidate();
        rig.Client.FakeFunctionResult = () => new BackendFunctionResult(result is null ? null : JsonNode.Parse(result), 1);
        List<CupScoreDTO>? table = null;
        var errorRuns = 0;
        rig.Service.Cup_GetScoreTable(t => table = t, () => errorRuns++);

        Assert.Equal(succeeded, table is not null);
        if (table is not null)
        {
            // The fallback is exactly one row, marked as the player's and carrying the rig's
            // profile name. The first case also has one row, but Wren's is not marked, so it does
            // not match.
            Assert.Equal(fallback, table is [{ IsMe: true, Name: "Rowan" }]);
        }

        Assert.Equal(errors, errorRuns);
    }

    [Fact]
    public void A_logged_out_table_is_the_one_row_fallback_at_once_without_a_request()
    {
        using var rig = new CloudRig();
        List<CupScoreDTO>? table = null;
        var errorRuns = 0;
        rig.Service.Cup_GetScoreTable(t => table = t, () => errorRuns++);

        Assert.Equal("Rowan", Assert.Single(table!).Name);
        Assert.True(table![0].IsMe);
        Assert.Equal(0, errorRuns);
        Assert.Empty(rig.Client.Functions);
    }

    [Fact]
    public void An_answer_without_success_counts_as_success()
    {
        using var rig = new CloudRig();
        rig.LoginAndValidate();
        // The envelope has no Success field and a null payload; a join needs no payload, so its
        // action runs.
        rig.Client.FakeFunctionResult = () => new BackendFunctionResult(JsonNode.Parse("{\"Payload\":null}"), 1);
        var joined = false;
        rig.Service.Cup_JoinCup("Rowan", "GB", DateTimeOffset.UtcNow, 0, () => joined = true);

        Assert.True(joined);
    }

    [Fact]
    public void Equal_scores_list_the_asking_player_first_and_keep_the_backends_order_otherwise()
    {
        var rows = new List<CupScoreDTO>
        {
            new() { Name = "Wren", Score = 5 },
            new() { Name = "Me", Score = 5, IsMe = true },
            new() { Name = "Ivy", Score = 7 },
            new() { Name = "Oskar", Score = 5 },
        };

        // Ivy's 7 leads. Among the three scores of 5 the player moves to the front, while Wren
        // stays ahead of Oskar as in the input, so the sort must be stable.
        Assert.Equal(["Ivy", "Me", "Wren", "Oskar"], PlayFabService.SortTable(rows).Select(r => r.Name));
    }

    [Fact]
    public void The_cup_information_names_todays_cup_from_seven_in_the_morning()
    {
        using var rig = new CloudRig();
        rig.LoginAndValidate();
        CupInfoDTO? info = null;
        rig.Service.Cup_GetCupInfo(i => info = i);
        rig.Settle(() => info is not null);

        var begin = new DateTimeOffset(2026, 3, 10, 7, 0, 0, TimeSpan.Zero);
        // The server's clock stands at noon on 10 March 2026, after seven, so the cup began that
        // morning. Its ID is the whole days since 1 January 2024: 731 for two years and 68 more,
        // 799.
        Assert.Equal((begin - new DateTimeOffset(2024, 1, 1, 0, 0, 0, TimeSpan.Zero)).Days, info!.ID);
        Assert.Equal(begin, info.TimeBegin);
        // The cup ends 300 seconds before the next begins, at 06:55 the next day.
        Assert.Equal(begin.AddDays(1).AddSeconds(-300), info.TimeEnd);
        Assert.True(info.IsActive);
    }

    /// <summary>
    /// An answer that runs only the error action leaves the table null, and Settle then throws when
    /// its wait runs out.
    /// </summary>
    private static List<CupScoreDTO> Table(CloudRig rig)
    {
        List<CupScoreDTO>? table = null;
        rig.Service.Cup_GetScoreTable(t => table = t, null);
        rig.Settle(() => table is not null);
        return table!;
    }

    /// <summary>
    /// Single also demands exactly one row marked as the player's, and throws otherwise.
    /// </summary>
    private static int MyScore(CloudRig rig) => Table(rig).Single(r => r.IsMe).Score;
}
