namespace Lanternmoor.Game;

/// <summary>The logic of the extra-crystal cloud, in either of its presentations.</summary>
public interface IExtraCrystalMediator : ICloudOfferMediator
{
}
