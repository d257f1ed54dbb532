using System.Text.Json;

namespace Lanternmoor.Game;

/// <summary>
/// A list of offers: the presets, or the current personal offers stored as JSON under
/// "personal_offer_last_offer_json" (keys "Offers", "PriceData", "Price", "Discount", "RewardsList", "Type",
/// "Count", "ProductID", "IsBought" in that order; enumerations as numbers).
/// </summary>
public sealed class OfferModelData
{
    public List<OfferModel> Offers { get; set; } = new();

    public string ToJson() => JsonSerializer.Serialize(this);

    /// <summary>The offers in <paramref name="json"/>; none when it is not a list of offers.</summary>
    public static OfferModelData? FromJson(string json) => OfferRecordJson.Read<OfferModelData>(json, static d => d.Offers = OfferRecordJson.Whole(d.Offers));
}
