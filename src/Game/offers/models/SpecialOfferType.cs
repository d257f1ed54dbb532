namespace Lanternmoor.Game;

/// <summary>The badges a special offer of the shop can wear.</summary>
public enum SpecialOfferType
{
    None = 0,
    BestOffer = 1,
    MostPopular = 2,
    WeRecommend = 3,
    NewYear = 4,
}
