/*
 * Answers the backend's requests, JSON in and JSON out. Handle is the way in: the two logins need
 * no ticket and end in OpenSession, which hands one out; every other operation first has its
 * ticket looked up in the store, and the player found there is passed on to the operation's
 * method. ExecuteFunction and ExecuteCloudScript choose a second time, by function name. Refusals
 * travel in two ways: a BackendException rejects the whole request with a code, while the cup
 * functions report a broken rule as an ordinary result with Success false.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Lanternmoor.Backend;

/// <summary>
/// The operations of the backend, one per "/Client/" name, with what each checks of its caller: a known title, a
/// session ticket it handed out, bounded entries and texts, and keys made of plain characters only (a key names a
/// row, never a path or a statement). Thread-safe: Kestrel calls it from many threads. It keeps nothing of its
/// own between requests (sessions and the write rate live in the store), so any instance on the same store answers
/// any request.
/// </summary>
public sealed class BackendApi
{
    /// <summary>
    /// Together the limits bound one write: 10 entries of 16,384 characters make at most 163,840
    /// characters of values. Lengths are counted in UTF-16 units, not in bytes.
    /// </summary>
    public const int MaxEntriesPerWrite = 10;
    public const int MaxKeyLength = 64;
    public const int MaxValueLength = 16 * 1024;
    public const int MaxScoresPerPost = 100;
    public const int MaxNameLength = 24;
    public const int MaxRegionLength = 8;
    public const int TopCount = 50;

    private readonly BackendSettings m_settings;
    private readonly IBackendStore m_store;
    private readonly CupCalendar m_calendar;

    public BackendApi(BackendSettings settings, IBackendStore store)
    {
        m_settings = settings;
        m_store = store;
        // The start hour and settle time are read once, here. The clock, the titles and the
        // trusted keys are asked of the settings again while requests are handled.
        m_calendar = new CupCalendar(settings.CupStartHourUtc, settings.CupSettleTime);
    }

    public CupCalendar Calendar => m_calendar;

    public BackendSettings Settings => m_settings;

    /// <summary>Ends every session, as a restart of the server would.</summary>
    public void DropSessions() => m_store.DropSessions();

    public JsonNode Handle(string operation, string? ticket, JsonObject body)
    {
        // Logins are matched before the ticket is looked at, since a caller has none yet; one sent
        // along is ignored.
        if (operation == "LoginWithAndroidDeviceID")
        {
            return Login(body);
        }

        if (operation == "LoginWithApple")
        {
            return SignInLogin(body);
        }

        // A ticket from OpenSession has 48 characters, so a missing, empty or overlong one is
        // refused before anything is hashed or looked up. The hash is taken over the exact text,
        // so the same ticket in lower case finds no session.
        var session = ticket is { Length: > 0 and < 200 } && m_store.FindSession(Hash(ticket), m_settings.UtcNow()) is { } found
            ? new Session(found.Player, found.Title)
            : throw new BackendException(BackendErrorCode.NotAuthenticated, "This session is not logged in", 401);
        // This point is reached with a valid session only: an unknown operation gives 404 here,
        // but 401 to a caller who is not logged in.
        return operation switch
        {
            "GetUserData" => GetUserData(session, body),
            "UpdateUserData" => UpdateUserData(session, body),
            "ExecuteFunction" => ExecuteFunction(session, body),
            "ExecuteCloudScript" => ExecuteCloudScript(session, body),
            "ValidateGooglePlayPurchase" => ValidateGooglePlayPurchase(session, body),
            "ValidateIOSReceipt" => throw new BackendException(BackendErrorCode.InvalidReceipt, "This backend validates no App Store receipts"),
            "GetCatalogItems" => new JsonObject { ["Catalog"] = new JsonArray(m_settings.CatalogItemIds.Select(id => (JsonNode)new JsonObject { ["ItemId"] = id }).ToArray()) },
            "GetPlayerStatistics" => GetStatistics(session),
            _ => throw new BackendException(BackendErrorCode.InvalidParams, "There is no such operation", 404),
        };
    }

    /// <summary>
    /// The status page, open to anyone who reaches the server: the clock, the current cup and counts (players, and
    /// for each cup its groups and scores); never a player's id, name or region.
    /// </summary>
    public string StatusText()
    {
        var text = new StringBuilder();
        var now = m_settings.UtcNow();
        var cup = m_calendar.CupAt(now);
        text.Append(CultureInfo.InvariantCulture, $"Lanternmoor backend, {now:yyyy-MM-dd HH:mm:ss} UTC, cup {cup} ({(m_calendar.IsTakingScores(cup, now) ? "taking scores" : "counting")} until {m_calendar.End(cup):yyyy-MM-dd HH:mm} UTC)\n");
        text.Append(CultureInfo.InvariantCulture, $"\nPlayers: {m_store.Players().Count}\n");
        // A cup with no groups gets no line. The row counts cover stored members only, because the
        // opponents that fill up a group are made in Table and are not stored.
        foreach (var byCup in m_store.Groups().GroupBy(g => g.Cup))
        {
            var rows = byCup.Sum(g => m_store.GroupRows(byCup.Key, g.Group).Count);
            text.Append(CultureInfo.InvariantCulture, $"Cup {byCup.Key}: {byCup.Count()} groups, {rows} players in them\n");
        }

        return text.ToString();
    }

    /// <summary>
    /// Gives 64 lower-case hex digits. Players and sessions are stored under this output, so
    /// changing the algorithm, the encoding or the letter case would leave existing ones
    /// unreachable.
    /// </summary>
    private static string Hash(string text) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(text)));

    /// <summary>
    /// A member that is absent, null, not a string or empty is refused in the same way. A text of
    /// exactly maxLength characters passes, and the text is returned untrimmed.
    /// </summary>
    private static string RequiredText(JsonObject body, string member, int maxLength)
    {
        var value = body[member] is JsonValue v && v.TryGetValue<string>(out var s) ? s : null;
        if (string.IsNullOrEmpty(value) || value.Length > maxLength)
        {
            throw new BackendException(BackendErrorCode.InvalidParams, $"{member} is missing or longer than {maxLength} characters");
        }

        return value;
    }

    /// <summary>A name or region as shown to other players: what the game's name rule keeps, cut to its length.</summary>
    private static string Plain(string? text, int maxLength, string fallback) => Lanternmoor.Game.ProfileNameFilter.Shown(text, maxLength, fallback);

    /// <summary>
    /// "cup_1#a.b" passes; an empty key, "a/b", "a b", a letter outside ASCII or a key of 65
    /// characters does not.
    /// </summary>
    private static bool IsPlainKey(string key) => key.Length is > 0 and <= MaxKeyLength && key.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '#' or '-' or '.');

    private JsonNode Login(JsonObject body)
    {
        // The title is checked first, so an unserved title is reported as such even when the
        // device id is missing too.
        var title = ServedTitle(body);

        var device = RequiredText(body, "AndroidDeviceId", 128);
        // The store is given the hash of the device id and not the id itself. The same device
        // under the same title gives the same key and so finds its player again.
        return OpenSession(title, Hash(device), body, "No account for this device");
    }

    /// <summary>
    /// A login as the account a sign-in token names, once a trusted key's signature over it is checked: the same
    /// player on every device. Its player key is "signin:" and a hash, which no device's (a bare hash) can equal.
    /// </summary>
    private JsonNode SignInLogin(JsonObject body)
    {
        var title = ServedTitle(body);

        var token = RequiredText(body, "IdentityToken", 512);
        // Tokens are verified for the test title only; under any other title the account stays
        // null and the login ends in 401. The keys are tried in order, and the first that yields
        // an account ends the search. With no keys the result is null as well.
        var account = title == BackendTitles.Test
            ? m_settings.TrustedSignInKeys.Select(key => Lanternmoor.Game.TestSignInToken.Verify(token, title, key)).FirstOrDefault(a => a is not null)
            : null;
        if (account is null)
        {
            throw new BackendException(BackendErrorCode.NotAuthenticated, "The sign-in token is not accepted", 401);
        }

        return OpenSession(title, "signin:" + Hash(account), body, "No account for this sign-in");
    }

    private string ServedTitle(JsonObject body)
    {
        var title = RequiredText(body, "TitleId", 32);
        return m_settings.Titles.Contains(title) ? title : throw new BackendException(BackendErrorCode.InvalidTitle, "This title is not served here");
    }

    private JsonNode OpenSession(string title, string playerKey, JsonObject body, string missing)
    {
        // Only a JSON true allows a new player. An absent member, false or the text "true" leaves
        // this false, and an unknown key is then refused with the message in missing.
        var create = body["CreateAccount"] is JsonValue c && c.TryGetValue<bool>(out var b) && b;
        var player = m_store.FindOrCreatePlayer(title, playerKey, create, m_settings.UtcNow())
            ?? throw new BackendException(BackendErrorCode.NotAuthenticated, missing, 401);
        // The store keeps a hash of the ticket only: what it holds cannot be used to call as the player.
        var ticket = Convert.ToHexString(RandomNumberGenerator.GetBytes(24));
        // The 24 random bytes become 48 hex digits. The ticket itself leaves in the reply below
        // and cannot be read back later, so a client that loses it has to log in again.
        m_store.AddSession(Hash(ticket), player.Id, title, m_settings.UtcNow());
        return new JsonObject { ["PlayFabId"] = player.Id, ["SessionTicket"] = ticket, ["NewlyCreated"] = player.NewlyCreated };
    }

    private JsonNode GetUserData(Session session, JsonObject body)
    {
        // A value that is not a whole number from 0 to 4294967295 counts as absent, and the read
        // goes ahead without a starting version. It is read as a long so that the full uint range
        // fits and a negative number can be told apart.
        uint? since = body["IfChangedFromDataVersion"] is JsonValue v && v.TryGetValue<long>(out var n) && n is >= 0 and <= uint.MaxValue ? (uint)n : null;
        var (entries, version) = m_store.ReadUserData(session.Player, since);
        var data = new JsonObject();
        foreach (var (key, value) in entries)
        {
            data[key] = new JsonObject { ["Value"] = value };
        }

        // The version is sent whatever the entries are, so the client can name it in a later read
        // or as ExpectedDataVersion in a write.
        return new JsonObject { ["Data"] = data, ["DataVersion"] = version };
    }

    private JsonNode UpdateUserData(Session session, JsonObject body)
    {
        if (body["Data"] is not JsonObject data || data.Count == 0 || data.Count > MaxEntriesPerWrite)
        {
            throw new BackendException(BackendErrorCode.InvalidParams, $"Data must hold 1 to {MaxEntriesPerWrite} entries");
        }

        // The entries are all checked before the store is called, so one bad entry refuses the
        // whole write and nothing of it is kept. An empty text is accepted as a value, while a
        // null is refused.
        var entries = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var (key, node) in data)
        {
            if (!IsPlainKey(key) || node is not JsonValue value || !value.TryGetValue<string>(out var text) || text.Length > MaxValueLength)
            {
                throw new BackendException(BackendErrorCode.InvalidParams, "An entry's key or value is not accepted");
            }

            entries[key] = text;
        }

        uint? expected = null;
        // Absent or null means an unconditional write. A malformed version is refused instead of
        // ignored, because ignoring it would drop the caller's guard and could overwrite newer
        // data.
        if (body["ExpectedDataVersion"] is { } named)
        {
            expected = named is JsonValue e && e.TryGetValue<long>(out var n) && n is >= 0 and <= uint.MaxValue
                ? (uint)n
                : throw new BackendException(BackendErrorCode.InvalidParams, "ExpectedDataVersion is not a data version");
        }

        // The rate limit and the expected version go in with the data, so the store can judge and
        // write in one step. Checked in separate calls, another request's write could slip in
        // between. For example, with 7 expected and 8 stored, the conflict below answers 409 and
        // names version 8, which the client has to read before it tries again.
        var written = m_store.WriteUserData(session.Player, entries, expected, m_settings.UtcNow(), m_settings.WritesPerMinute);
        return written.Outcome switch
        {
            UserDataWriteOutcome.RateExceeded => throw new BackendException(BackendErrorCode.DataUpdateRateExceeded, "The data update rate is exceeded", 429),
            UserDataWriteOutcome.VersionConflict => throw new BackendException(
                BackendErrorCode.DataVersionMismatch, $"The data is at version {written.Version}, not {expected}: read it again before writing", 409),
            _ => new JsonObject { ["DataVersion"] = written.Version },
        };
    }

    private JsonNode ExecuteFunction(Session session, JsonObject body)
    {
        var name = RequiredText(body, "FunctionName", 64);
        var watch = Stopwatch.StartNew();
        // The casts below turn a missing parameter, or one of the wrong JSON kind, into null, and
        // the three functions that take one answer null with a Failure.
        var parameter = body["FunctionParameter"];
        var result = name switch
        {
            "Cup_JoinCup" => JoinCup(session, parameter as JsonObject),
            "Cup_UpdateProfile" => UpdateProfile(session, parameter as JsonObject),
            "Cup_PostScore" => PostScore(session, parameter as JsonArray),
            "Cup_GetScoreTable" => GetScoreTable(session),
            "Cup_GetTopScoreRegion" => TopScores(session, byRegion: true),
            "Cup_GetTopScoreGlobal" => TopScores(session, byRegion: false),
            "Cup_GetInfo" => GetInfo(),
            _ => throw new BackendException(BackendErrorCode.UnknownFunction, "There is no such function"),
        };
        return new JsonObject { ["FunctionName"] = name, ["FunctionResult"] = result, ["ExecutionTimeMilliseconds"] = (int)watch.ElapsedMilliseconds };
    }

    private static JsonObject Success(JsonNode? payload = null) => new() { ["Success"] = true, ["Payload"] = payload };

    private static JsonObject Failure(string error) => new() { ["Success"] = false, ["ErrorString"] = error };

    /// <summary>
    /// A bad member never refuses the profile: an unreadable icon or glow date becomes null, and a
    /// missing name or region goes to Plain with its fallback. Icon numbers are clamped, so 12000
    /// becomes 9999 and -5 becomes 0.
    /// </summary>
    private CupProfile ReadProfile(JsonObject parameter)
    {
        int? icon = parameter["IconID"] is JsonValue i && i.TryGetValue<int>(out var iv) ? Math.Clamp(iv, 0, 9999) : null;
        DateTimeOffset? glow = parameter["IconGlowEndDate"] is JsonValue g && g.TryGetValue<string>(out var gs)
            && DateTimeOffset.TryParse(gs, CultureInfo.InvariantCulture, DateTimeStyles.None, out var gd) ? gd : null;
        var name = parameter["Name"] is JsonValue n && n.TryGetValue<string>(out var ns) ? ns : null;
        var region = parameter["Region"] is JsonValue r && r.TryGetValue<string>(out var rs) ? rs : null;
        return new CupProfile(Plain(name, MaxNameLength, "Player"), Plain(region, MaxRegionLength, string.Empty), icon, glow);
    }

    private JsonNode JoinCup(Session session, JsonObject? parameter)
    {
        if (parameter is null)
        {
            return Failure("Cup_JoinCup needs a profile");
        }

        var now = m_settings.UtcNow();
        var cup = m_calendar.CupAt(now);
        // A cup stays the current one while its scores are counted, but nobody may join it then.
        // With cup 12 counting, the message names the beginning of cup 13.
        if (!m_calendar.IsTakingScores(cup, now))
        {
            return Failure("The cup is counting its scores; the next one begins at " + m_calendar.Begin(cup + 1).ToString("O", CultureInfo.InvariantCulture));
        }

        var group = m_store.JoinCup(cup, session.Player, ReadProfile(parameter), CupOpponents.GroupSize, now);
        return Success(new JsonObject { ["Cup"] = cup, ["Group"] = group });
    }

    private JsonNode UpdateProfile(Session session, JsonObject? parameter)
    {
        if (parameter is null)
        {
            return Failure("Cup_UpdateProfile needs a profile");
        }

        // The row changed is that of the cup joined last, which need not be the current one, so a
        // new name also reaches the table the player still sees from an earlier cup.
        if (m_store.LastMembership(session.Player) is not { } membership)
        {
            return Failure("The player has joined no cup");
        }

        m_store.UpdateProfile(membership.Cup, session.Player, ReadProfile(parameter));
        return Success();
    }

    private JsonNode PostScore(Session session, JsonArray? scores)
    {
        // An empty list is allowed: it passes the loop, touches no row and ends in Success.
        if (scores is null || scores.Count > MaxScoresPerPost)
        {
            return Failure($"Cup_PostScore takes a list of at most {MaxScoresPerPost} scores");
        }

        var now = m_settings.UtcNow();
        var cup = m_calendar.CupAt(now);
        // Created comes as Unix seconds, so the cup's bounds are converted to the same unit. A
        // score stamped exactly at begin counts, and one stamped exactly at end does not.
        var begin = new DateTimeOffset(m_calendar.Begin(cup)).ToUnixTimeSeconds();
        var end = new DateTimeOffset(m_calendar.End(cup)).ToUnixTimeSeconds();
        var kept = new List<(long, int)>();
        string? region = null;
        // Nothing is stored until the whole list has been read, so one malformed or out-of-range
        // score fails the post and leaves the earlier ones in it uncounted as well.
        foreach (var node in scores)
        {
            if (node is not JsonObject score || score["Created"] is not JsonValue c || !c.TryGetValue<long>(out var created)
                || score["Score"] is not JsonValue s || !s.TryGetValue<int>(out var value))
            {
                return Failure("A score needs Created and Score");
            }

            if (value is < 1 or > 3)
            {
                return Failure("A score is 1 to 3 cups");
            }

            // The first region text found in the list is kept, even from a stale score, since this
            // comes before the time check. It is used only if the player has to be joined below.
            region ??= score["Region"] is JsonValue r && r.TryGetValue<string>(out var rs) ? rs : null;

            // A score won in an earlier cup (or stamped after this one) is stale: taken as delivered, not counted.
            if (created >= begin && created < end)
            {
                kept.Add((created, value));
            }
        }

        if (kept.Count > 0)
        {
            // A player can score without having joined this cup, and the last membership may be of
            // an earlier one, hence the comparison. Such a player is joined first, under the name
            // "Player" and without an icon, so that the scores have a row to go to;
            // Cup_UpdateProfile can replace that profile afterwards.
            if (m_store.LastMembership(session.Player) is not { } membership || membership.Cup != cup)
            {
                m_store.JoinCup(cup, session.Player, new CupProfile("Player", Plain(region, MaxRegionLength, string.Empty), null, null), CupOpponents.GroupSize, now);
            }

            m_store.AddScores(cup, session.Player, kept);
        }

        return Success();
    }

    /// <summary>
    /// Lists the stored members first and the made-up opponents after them, without sorting by
    /// score. IconGlow is worked out from the end time at each read, so a glow goes out by itself
    /// without a write.
    /// </summary>
    private List<JsonObject> Table(long cup, int group, string? me, DateTime now)
    {
        var members = m_store.GroupRows(cup, group);
        var rows = members.Select(m => new JsonObject
        {
            ["Name"] = m.Name,
            ["Region"] = m.Region,
            ["Score"] = m.Score,
            ["IsMe"] = m.Player == me,
            ["IconID"] = m.IconId,
            ["IconGlow"] = m.GlowEndSeconds > new DateTimeOffset(now).ToUnixTimeSeconds(),
        }).ToList();
        // The opponents depend on the number of real members and on how far the cup has run, so
        // they are worked out anew for each request.
        foreach (var opponent in CupOpponents.For(cup, group, members.Count, m_calendar.Progress(cup, now)))
        {
            rows.Add(new JsonObject
            {
                ["Name"] = opponent.Name,
                ["Region"] = opponent.Region,
                ["Score"] = opponent.Score,
                ["IsMe"] = false,
                ["IconID"] = opponent.IconId,
                ["IconGlow"] = opponent.IconGlow,
            });
        }

        return rows;
    }

    private JsonNode GetScoreTable(Session session)
    {
        // The table belongs to the cup joined last, so it can still be read after that cup is
        // over, until the player joins another.
        if (m_store.LastMembership(session.Player) is not { } membership)
        {
            return Failure("The player has joined no cup");
        }

        return Success(new JsonArray(Table(membership.Cup, membership.Group, session.Player, m_settings.UtcNow()).Cast<JsonNode>().ToArray()));
    }

    private JsonNode TopScores(Session session, bool byRegion)
    {
        var now = m_settings.UtcNow();
        var cup = m_calendar.CupAt(now);
        string? region = null;
        if (byRegion)
        {
            // The region comes from the player's own row in the current cup, not from the request.
            // Without such a row it becomes an empty text and not null, because null is what the
            // global list passes.
            region = m_store.GroupRows(cup, m_store.LastMembership(session.Player)?.Group ?? 0).FirstOrDefault(r => r.Player == session.Player)?.Region ?? string.Empty;
        }

        // Stored rows only: the opponents added in Table do not appear in the top lists.
        var rows = m_store.TopRows(cup, region, TopCount).Select(m => (JsonNode)new JsonObject
        {
            ["Name"] = m.Name,
            ["Region"] = m.Region,
            ["Score"] = m.Score,
            ["IsMe"] = m.Player == session.Player,
            ["IconID"] = m.IconId,
            ["IconGlow"] = m.GlowEndSeconds > new DateTimeOffset(now).ToUnixTimeSeconds(),
        });
        return Success(new JsonArray(rows.ToArray()));
    }

    private JsonNode GetInfo()
    {
        var now = m_settings.UtcNow();
        var cup = m_calendar.CupAt(now);
        // IsActive and IsCalculating are both drawn from this one value, so exactly one of them is
        // true in a reply.
        var taking = m_calendar.IsTakingScores(cup, now);
        return Success(new JsonObject
        {
            ["ID"] = cup,
            ["IsActive"] = taking,
            ["TimeBegin"] = new DateTimeOffset(m_calendar.Begin(cup)).ToString("O", CultureInfo.InvariantCulture),
            ["TimeEnd"] = new DateTimeOffset(m_calendar.End(cup)).ToString("O", CultureInfo.InvariantCulture),
            ["IsCalculating"] = !taking,
            ["IsCalculated"] = false,
        });
    }

    private JsonNode ExecuteCloudScript(Session session, JsonObject body)
    {
        var name = RequiredText(body, "FunctionName", 64);
        if (name != "updateStats")
        {
            throw new BackendException(BackendErrorCode.UnknownFunction, "There is no such script");
        }

        // A score that is missing, not a number or not finite becomes 0, and that 0 is stored like
        // any other value. The cast below cuts off fractions: 12.9 is kept as 12.
        var score = body["FunctionParameter"]?["score"] is JsonValue v && v.TryGetValue<double>(out var d) && double.IsFinite(d) ? d : 0;
        m_store.SetStatistic(session.Player, "score", (long)Math.Clamp(score, long.MinValue, long.MaxValue));
        return new JsonObject { ["FunctionName"] = name, ["FunctionResult"] = new JsonObject { ["updated"] = true } };
    }

    private JsonNode GetStatistics(Session session) => new JsonObject
    {
        ["Statistics"] = new JsonArray(m_store.Statistics(session.Player).Select(s => (JsonNode)new JsonObject { ["StatisticName"] = s.Name, ["Value"] = s.Value }).ToArray()),
    };

    private JsonNode ValidateGooglePlayPurchase(Session session, JsonObject body)
    {
        // Asked before the receipt is read, so that a client can tell "try again later" (503) from
        // a receipt that was judged and refused.
        if (m_settings.IsValidationUnavailable())
        {
            throw new BackendException(BackendErrorCode.ServiceUnavailable, "The store's validation service is unavailable", 503);
        }

        var receipt = RequiredText(body, "ReceiptJson", MaxValueLength);
        var signature = RequiredText(body, "Signature", 1024);
        // The product and transaction used from here on come out of the verified receipt, not from
        // other members of the request.
        var checkedReceipt = ReceiptCheck.Verify(receipt, signature, m_settings.TrustedStoreKeys())
            ?? throw new BackendException(BackendErrorCode.InvalidReceipt, "The receipt is not signed by a store this backend trusts");
        // Registering comes after the signature check, so that a receipt with a bad signature
        // cannot take up a transaction id. The fulfillment below is sent only once the store has
        // accepted the receipt for this player.
        if (!m_store.RegisterReceipt(checkedReceipt.TransactionId, session.Player, checkedReceipt.ProductId, m_settings.UtcNow()))
        {
            throw new BackendException(BackendErrorCode.ReceiptAlreadyUsed, "The receipt belongs to another player");
        }

        return new JsonObject
        {
            ["Fulfillments"] = new JsonArray(new JsonObject { ["ItemId"] = checkedReceipt.ProductId, ["TransactionId"] = checkedReceipt.TransactionId }),
        };
    }

    /// <summary>
    /// Handle fills this from the stored session. Methods have to take the player from here and not
    /// from the body, or a caller could name somebody else.
    /// </summary>
    private sealed record Session(string Player, string Title);
}
