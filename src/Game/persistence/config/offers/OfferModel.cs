namespace Lanternmoor.Game;

/// <summary>
/// One offer of the offer presets: the store product it sells (chosen by the preset's price and discount), the
/// price the store asks, and its contents in the presets' fixed reward order.
/// </summary>
public class OfferModel
{
    /// <summary>Absent when the preset names no price and discount.</summary>
    public PriceData? PriceData { get; set; }

    public List<RewardData> RewardsList { get; set; } = new();

    public ProductID ProductID { get; set; }

    public bool IsBought { get; set; }

    public override string ToString()
    {
        var rewards = string.Concat(RewardsList.Select(r => "{ reward : " + r + " }, "));
        return $"{{ PriceData: {PriceData}, RewardsList: {rewards}, IsBought: {IsBought}, ProductID: {ProductID}}}";
    }
}
