namespace Lanternmoor.Game;

/// <summary>One generated offer: its price data, the preset whose price data it equals, and how many generations in a row proposed it.</summary>
public sealed class OfferData
{
    public PriceData? PriceData { get; set; }

    public OfferModel? offerModel { get; set; }

    public int RepeatedTimes { get; set; }

    public override string ToString() => $"{{ PriceData: {PriceData}, offerModel: {offerModel}, RepeatedTimes: {RepeatedTimes} }}";
}
