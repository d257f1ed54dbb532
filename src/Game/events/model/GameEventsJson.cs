using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lanternmoor.Game;

/// <summary>
/// The saved JSON forms of event infos and progress: one member per public field, named exactly as the field
/// (inherited fields included), enumerations as their integer values, 64-bit numbers as integers, dates as
/// ISO 8601 text, lists as arrays. The names and the integer enumerations are what saved states are read back
/// by, so they never change.
/// </summary>
public static class GameEventsJson
{
    private static readonly JsonSerializerOptions s_options = new()
    {
        IncludeFields = true,

        // A round's averages can be 0/0; the save must still be written and read back.
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
        MaxDepth = 16,
    };

    public static string Serialize<T>(T value) => JsonSerializer.Serialize(value, s_options);

    /// <summary>
    /// Writes and reads each saved shape once (the event infos and progress, with one element in every list), so that
    /// the JSON library's reflection, its accessors and converters for them are made on the calling thread: a returning
    /// player's start read them first in the events hub's step, 50-80 ms of the main thread, most of it compiling.
    /// </summary>
    public static void Warm()
    {
        RoundTrip(new List<TimedGameEventInfo?> { new() });
        RoundTrip(new List<PermanentGameEventInfo?> { new() });
        RoundTrip(new TimedGameEventProgress { EventRewardStatuses = { new() } });
        RoundTrip(new PermanentGameEventProgress { EventProgressStatistic = { new() }, PersonalEventRankingProgress = { new() } });
    }

    private static void RoundTrip<T>(T value)
        where T : class => _ = Deserialize<T>(Serialize(value));

    /// <summary>The value of <paramref name="text"/>; none (and a logged error) when it is no JSON of that shape, none for the literal null.</summary>
    public static T? Deserialize<T>(string? text)
        where T : class
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }

        try
        {
            return JsonSerializer.Deserialize<T>(text, s_options);
        }
        catch (Exception e) when (e is JsonException or NotSupportedException or InvalidOperationException)
        {
            Log.Error($"[GameEventsHub] Saved {typeof(T).Name} is unreadable: {e.Message}");
            return null;
        }
    }
}
