using System.Text.Json;
using System.Text.Json.Serialization;

namespace Lanternmoor.Game;

/// <summary>Every real-money purchase in the order made; nothing is ever removed.</summary>
public sealed class PurchaseHistoryData
{
    [JsonPropertyName("Purchases")]
    public List<PurchaseHistoryElement> Purchases { get; set; } = new();

    public string ToJson() => JsonSerializer.Serialize(this);

    /// <summary>The history in <paramref name="json"/>; none when it is not a history.</summary>
    public static PurchaseHistoryData? FromJson(string json) => OfferRecordJson.Read<PurchaseHistoryData>(json, static d => d.Purchases = OfferRecordJson.Whole(d.Purchases));
}
