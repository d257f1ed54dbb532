/*
 * Talks to the backend's cup functions and turns their JSON answers into DTOs for the callers.
 * Calls go out through Execute, with a callback built by Handler that reads the envelope with
 * ReadEnvelope and the payload with ReadScores or ReadInfo; Cup_GetScoreTable does these steps
 * itself because it must also hand out a fallback table. A won score is written to the
 * UnsavedCupScores map and its stored copy before anything is sent, and it leaves both only once a
 * post is confirmed. The map and the stored text must change together, so each change to the map
 * ends in StoreUnsavedCupScores.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Lanternmoor.Game;

/// <summary>
/// The cups cloud functions: joining and updating the profile, posting won scores (kept on the device until the
/// backend confirms them, 100 at most a call), the score tables and the cup's dates. Every answer is read as a
/// <see cref="PlayFabFunctionResult{T}"/>; errors are logged and the callers' actions run as each function says.
/// </summary>
public sealed partial class PlayFabService
{
    /// <summary>
    /// Scores beyond the limit stay in the map for later calls: 250 waiting scores need three
    /// confirmed posts.
    /// </summary>
    public const int MAX_POSTED_SCORES = 100;

    /// <summary>
    /// Null until the first read of UnsavedCupScores, since loading goes through Prefs, which
    /// throws before the service is set up. Use the property, not this field.
    /// </summary>
    private OrderedDictionary<long, int>? _unsavedCupScores;

    /// <summary>Won scores not yet confirmed, by the second they were won; kept in "CloudUnsavedCupScores".</summary>
    public OrderedDictionary<long, int> UnsavedCupScores => _unsavedCupScores ??= LoadUnsavedCupScores();

    public void Cup_JoinCup(string name, string region, DateTimeOffset iconGlowEndDate, int iconID, Action? successAction)
    {
        var dto = new CupUpdateProfileDTO { Name = name, Region = region, IconID = iconID, IconGlowEndDate = iconGlowEndDate };
        Execute("Cup_JoinCup", ProfileJson(dto), Cup_JoinCupResult(successAction));
    }

    /// <summary>
    /// The DTO's icon fields are not set here, but ProfileJson still sends their keys with whatever
    /// the DTO holds by default.
    /// </summary>
    public void Cup_UpdateProfile(string name, string region, Action? successAction)
    {
        var dto = new CupUpdateProfileDTO { Name = name, Region = region };
        Execute("Cup_UpdateProfile", ProfileJson(dto), Cup_UpdateProfileResult(successAction));
    }

    /// <summary>
    /// Records the score, then tries to send the whole backlog. A score below 1 is not recorded but
    /// still triggers the sending, so 0 can be passed just to flush. The action runs only after a
    /// confirmed post, not when the score is merely kept.
    /// </summary>
    public void Cup_PostScore(int score, string region, Action? successAction)
    {
        if (score >= 1)
        {
            RegisterUnsavedCupScore(score);
        }

        // This check comes after the recording, so a win made while the cloud save is not
        // validated is already stored and goes out with a later call.
        if (!IsCloudSaveValidated || UnsavedCupScores.Count == 0)
        {
            return;
        }

        // ToList fixes the batch now. The callback runs later, when the map may hold newer wins,
        // and it must remove the keys that were sent rather than take the first hundred afresh.
        var sent = UnsavedCupScores.Take(MAX_POSTED_SCORES).ToList();
        // The region is not stored with a score, so older waiting scores are posted with the
        // region passed to this call.
        var list = new JsonArray(sent.Select(s => (JsonNode)new JsonObject { ["Created"] = s.Key, ["Region"] = region, ["Score"] = s.Value }).ToArray());
        // A success without a payload is enough here. On a failure nothing is removed, so the same
        // scores are sent again by the next call.
        Execute("Cup_PostScore", list, Handler<JsonNode>("Cup_PostScoreResult", needsPayload: false, result =>
        {
            RegisterCupScoreSaved(sent.Select(s => s.Key));
            successAction?.Invoke();
        }));
    }

    /// <summary>
    /// The two actions are not exclusive. Logged out or refused by the function: fallback table
    /// only. Unreadable answer: error only. Missing payload or failed call: fallback table, then
    /// error. Callers must cope with both running for one request.
    /// </summary>
    public void Cup_GetScoreTable(Action<List<CupScoreDTO>>? successAction, Action? error)
    {
        if (!IsLoggedIntoCloud)
        {
            successAction?.Invoke(FallbackTable());
            return;
        }

        var watch = System.Diagnostics.Stopwatch.StartNew();
        Client.ExecuteFunction("Cup_GetScoreTable", null, answer =>
        {
            Log.Info($"Cup_GetScoreTableResult [Cup_GetScoreTable] ({answer.ExecutionTimeMilliseconds} ms)");
            // ReadScores gives null for a payload that is not an array, which ends in the
            // missing-payload branch. An empty array is a valid table with no rows.
            var result = ReadEnvelope(answer.FunctionResult, ReadScores);
            if (result is null)
            {
                error?.Invoke();
                Log.Error("Cup_GetScoreTableResult: Empty or invalid response");
            }
            else if (!result.Success)
            {
                successAction?.Invoke(FallbackTable());
                Log.Error("Cup_GetScoreTableResult: " + result.ErrorMessage);
            }
            else if (result.Payload is null)
            {
                successAction?.Invoke(FallbackTable());
                error?.Invoke();
                Log.Error("Cup_GetScoreTableResult: payload is empty");
            }
            else
            {
                successAction?.Invoke(SortTable(result.Payload));
            }
        }, err =>
        {
            successAction?.Invoke(FallbackTable());
            error?.Invoke();
            ErrorAction(err);
        });
    }

    /// <summary>
    /// The rows are passed on in the backend's order, without SortTable, and the action does not
    /// run on a failure.
    /// </summary>
    public void Cup_GetTopScoreRegion(Action<List<CupScoreDTO>>? successAction) =>
        Execute("Cup_GetTopScoreRegion", null, Handler("Cup_GetTopScoreRegionResult", needsPayload: true, successAction, ReadScores));

    public void Cup_GetTopScoreGlobal(Action<List<CupScoreDTO>>? successAction) =>
        Execute("Cup_GetTopScoreGlobal", null, Handler("Cup_GetTopScoreGlobalResult", needsPayload: true, successAction, ReadScores));

    public void Cup_GetCupInfo(Action<CupInfoDTO>? successAction) =>
        Execute("Cup_GetInfo", null, Handler("Cup_GetInfoResult", needsPayload: true, successAction, ReadInfo));

    /// <summary>Keeps a won score under the current second (a second win in the same second replaces the first) and stores the map.</summary>
    public void RegisterUnsavedCupScore(int score)
    {
        // The DateTimeOffset constructor treats a DateTime of unspecified kind as local time.
        // Marking it UTC keeps the key the same in every time zone: one minute after the Unix
        // epoch gives 60.
        var created = new DateTimeOffset(DateTime.SpecifyKind(Setup.UtcNow(), DateTimeKind.Utc)).ToUnixTimeSeconds();
        UnsavedCupScores[created] = score;
        StoreUnsavedCupScores();
    }

    /// <summary>Forgets exactly the confirmed scores.</summary>
    public void RegisterCupScoreSaved(IEnumerable<long> saved)
    {
        // Keys no longer in the map are ignored. The sequence must not be a live view of the map,
        // because removing entries while enumerating it would throw.
        foreach (var created in saved)
        {
            UnsavedCupScores.Remove(created);
        }

        StoreUnsavedCupScores();
    }

    public Action<BackendFunctionResult> Cup_JoinCupResult(Action? successAction) => Handler<JsonNode>("Cup_JoinCupResult", needsPayload: false, _ => successAction?.Invoke());

    public Action<BackendFunctionResult> Cup_UpdateProfileResult(Action? successAction) => Handler<JsonNode>("Cup_UpdateProfileResult", needsPayload: false, _ => successAction?.Invoke());

    /// <summary>The rows by score, highest first; among equal scores the asking player's row first, the backend's order otherwise.</summary>
    public static List<CupScoreDTO> SortTable(IEnumerable<CupScoreDTO> rows) =>
        rows.OrderByDescending(r => r.Score).ThenByDescending(r => r.IsMe).ToList();

    /// <summary>An envelope read from a function's result; none when there is no result or it is no envelope.</summary>
    public static PlayFabFunctionResult<T>? ReadEnvelope<T>(JsonNode? functionResult, Func<JsonNode, T?> readPayload)
        where T : class
    {
        if (functionResult is null)
        {
            return null;
        }

        // The try covers the payload reader as well as the parsing, so the listed exceptions from
        // either one give null, which callers report as an invalid response.
        try
        {
            // Read back from text, as the answer would be from the wire.
            if (JsonNode.Parse(functionResult.ToJsonString()) is not JsonObject envelope)
            {
                return null;
            }

            // Only an explicit false counts as failure. A missing Success, or one that is not a
            // boolean, reads as true, so {"Payload":[]} is a success.
            var success = envelope["Success"] is not JsonValue s || !s.TryGetValue<bool>(out var flag) || flag;
            var result = new PlayFabFunctionResult<T>(success, envelope["ErrorString"] is JsonValue e && e.TryGetValue<string>(out var text) ? text : null);
            // Each field falls back on its own when missing or of the wrong type: {"Code":"7"}
            // gives code 0, because the string is not converted.
            if (envelope["Error"] is JsonObject error)
            {
                result.Error = new BackendError(
                    error["Code"] is JsonValue c && c.TryGetValue<int>(out var code) ? code : 0,
                    error["Error"] is JsonValue n && n.TryGetValue<string>(out var name) ? name : "CloudScriptError",
                    error["Message"] is JsonValue m && m.TryGetValue<string>(out var message) ? message : string.Empty);
            }

            // A missing payload and a JSON null both leave Payload null; the caller decides
            // whether that is an error.
            if (envelope["Payload"] is { } payload)
            {
                result.Payload = readPayload(payload);
            }

            return result;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or FormatException)
        {
            return null;
        }
    }

    /// <summary>
    /// The "O" format with the invariant culture keeps the offset and full precision whatever the
    /// device's language. An absent date is sent as null under its key.
    /// </summary>
    private static JsonNode ProfileJson(CupUpdateProfileDTO dto) => new JsonObject
    {
        ["Name"] = dto.Name,
        ["Region"] = dto.Region,
        ["IconID"] = dto.IconID,
        ["IconGlowEndDate"] = dto.IconGlowEndDate?.ToString("O", CultureInfo.InvariantCulture),
    };

    /// <summary>The longest name or region a table row brings (the backend keeps 24 characters).</summary>
    private const int MaxShownNameLength = 24;

    /// <summary>
    /// Null means the payload is not an array. Elements that are not objects are skipped and bad
    /// fields take defaults, so [{"Score":7}, 3] gives one row with score 7, icon 0 and IsMe false.
    /// </summary>
    private static List<CupScoreDTO>? ReadScores(JsonNode node) => node is JsonArray rows
        ? rows.OfType<JsonObject>().Select(r => new CupScoreDTO
        {
            // Names saved before the backend kept to the game's rule are held to it here too: none is drawn backwards.
            Name = ProfileNameFilter.Shown(Text(r["Name"]), MaxShownNameLength, "Player"),
            Region = ProfileNameFilter.Shown(Text(r["Region"]), MaxShownNameLength, string.Empty),
            Score = r["Score"] is JsonValue s && s.TryGetValue<int>(out var score) ? score : 0,
            IsMe = r["IsMe"] is JsonValue m && m.TryGetValue<bool>(out var me) && me,
            IconID = r["IconID"] is JsonValue i && i.TryGetValue<int>(out var icon) ? icon : 0,
            IconGlow = r["IconGlow"] is JsonValue g && g.TryGetValue<bool>(out var glow) && glow,
        }).ToList()
        : null;

    /// <summary>
    /// A missing ID stays null, so it can be told from a real 0, while missing flags read as false
    /// and missing dates as the default value.
    /// </summary>
    private static CupInfoDTO? ReadInfo(JsonNode node) => node is JsonObject o
        ? new CupInfoDTO
        {
            ID = o["ID"] is JsonValue id && id.TryGetValue<long>(out var value) ? value : null,
            IsActive = o["IsActive"] is JsonValue a && a.TryGetValue<bool>(out var active) && active,
            TimeBegin = Date(o["TimeBegin"]),
            TimeEnd = Date(o["TimeEnd"]),
            IsCalculating = o["IsCalculating"] is JsonValue c && c.TryGetValue<bool>(out var calculating) && calculating,
            IsCalculated = o["IsCalculated"] is JsonValue d && d.TryGetValue<bool>(out var calculated) && calculated,
        }
        : null;

    private static string Text(JsonNode? node) => node is JsonValue v && v.TryGetValue<string>(out var s) ? s : string.Empty;

    /// <summary>
    /// Missing, non-string and unparsable values come back as the default DateTimeOffset, so one
    /// bad date does not reject the whole cup info.
    /// </summary>
    private static DateTimeOffset Date(JsonNode? node) =>
        DateTimeOffset.TryParse(Text(node), CultureInfo.InvariantCulture, DateTimeStyles.None, out var date) ? date : default;

    /// <summary>
    /// IsFallback lets the receiver tell this single row from a table the backend sent.
    /// </summary>
    private List<CupScoreDTO> FallbackTable() => [new CupScoreDTO { Name = Setup.ProfileName(), IsMe = true, IsFallback = true }];

    /// <summary>
    /// A failed call goes to ErrorAction, which only logs, so the caller's action does not run.
    /// </summary>
    private void Execute(string function, JsonNode? parameter, Action<BackendFunctionResult> onResult) =>
        Client.ExecuteFunction(function, parameter, onResult, ErrorAction);

    /// <summary>
    /// Builds the callback that logs the answer and runs onSuccess only if every check passes.
    /// Without a reader the payload is cast to T, which suits JsonNode.
    /// </summary>
    private Action<BackendFunctionResult> Handler<T>(string handler, bool needsPayload, Action<T>? onSuccess, Func<JsonNode, T?>? read = null)
        where T : class => answer =>
    {
        // The function's name in the log is derived from the handler's: "Cup_GetInfoResult" is
        // logged with [Cup_GetInfo].
        Log.Info($"{handler} [{handler.Replace("Result", string.Empty, StringComparison.Ordinal)}] ({answer.ExecutionTimeMilliseconds} ms)");
        var result = ReadEnvelope(answer.FunctionResult, read ?? (node => node as T));
        if (result is null)
        {
            Log.Error(handler + ": Empty or invalid response");
        }
        else if (!result.Success)
        {
            Log.Error(handler + ": " + result.ErrorMessage);
        }
        else if (needsPayload && result.Payload is null)
        {
            Log.Error(handler + ": payload is empty");
        }
        else
        {
            // With needsPayload false the payload can be null here despite the "!", so such
            // callbacks must not rely on their argument.
            onSuccess?.Invoke(result.Payload!);
        }
    };

    private OrderedDictionary<long, int> LoadUnsavedCupScores()
    {
        var map = new OrderedDictionary<long, int>();
        var text = Prefs.GetString(UNSAVED_CUP_SCORES, string.Empty);
        if (text.Length == 0)
        {
            return map;
        }

        try
        {
            if (JsonNode.Parse(text) is JsonObject stored)
            {
                foreach (var (key, value) in stored)
                {
                    // Bad entries are dropped one by one and the rest kept: {"60":5,"x":9} loads
                    // only 60 with score 5.
                    if (long.TryParse(key, NumberStyles.Integer, CultureInfo.InvariantCulture, out var created) && value is JsonValue v && v.TryGetValue<int>(out var score))
                    {
                        map[created] = score;
                    }
                }
            }
        }
        catch (JsonException)
        {
            Log.Error("[Playfab] The unsent cup scores could not be read; they count as none.");
        }

        return map;
    }

    /// <summary>
    /// Rewrites the whole map each time, so removed scores disappear from the stored text too; an
    /// empty map is stored as "{}".
    /// </summary>
    private void StoreUnsavedCupScores()
    {
        var stored = new JsonObject();
        foreach (var (created, score) in UnsavedCupScores)
        {
            stored[created.ToString(CultureInfo.InvariantCulture)] = score;
        }

        Prefs.SetString(UNSAVED_CUP_SCORES, stored.ToJsonString());
    }
}
