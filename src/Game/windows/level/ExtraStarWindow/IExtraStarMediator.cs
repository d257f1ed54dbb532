namespace Lanternmoor.Game;

/// <summary>The logic of the extra-star cloud.</summary>
public interface IExtraStarMediator : ICloudOfferMediator
{
}
