using System.Text.Json;

namespace Lanternmoor.Game;

/// <summary>
/// Reading back an offer record kept as JSON around a list of entries (the current personal offers, the purchase
/// history): text that is not such a record reads as none, a missing list as an empty one, and null entries are
/// dropped, so a damaged save never puts a hole in a list.
/// </summary>
internal static class OfferRecordJson
{
    /// <summary>
    /// Writes and reads each saved shape of the offers once (the balloon's progress, the waterfall's history, the offer
    /// and purchase records, the packs' index lists), with one element in every list, so that the JSON library's
    /// reflection, accessors and converters for them are made on the calling thread: a returning player's start read
    /// them first in the offers' start steps, up to 60 ms of the main thread, most of it compiling.
    /// </summary>
    public static void Warm()
    {
        RoundTrip(new MysteryBalloonProgressData { RechargeEnds = { ["kind"] = "2026-01-01" } });
        RoundTrip(new WaterfallHistoryModel());
        RoundTrip(new OfferModelData { Offers = { new OfferModel() } });
        RoundTrip(new PurchaseHistoryData { Purchases = { new PurchaseHistoryElement() } });
        RoundTrip(new List<int> { 1 });
    }

    private static void RoundTrip<T>(T value)
        where T : class => _ = JsonSerializer.Deserialize<T>(JsonSerializer.Serialize(value));

    /// <summary>The record in <paramref name="json"/> after <paramref name="mend"/>; none when the text is not a <typeparamref name="T"/>.</summary>
    public static T? Read<T>(string json, Action<T> mend)
        where T : class
    {
        try
        {
            var data = JsonSerializer.Deserialize<T>(json);
            if (data is not null)
            {
                mend(data);
            }

            return data;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary><paramref name="entries"/> without its null entries; a new empty list for none.</summary>
    public static List<TEntry> Whole<TEntry>(List<TEntry>? entries)
    {
        entries ??= new List<TEntry>();
        entries.RemoveAll(e => e is null);
        return entries;
    }
}
