namespace Lanternmoor.Game;

/// <summary>Asks for the doubled star-building reward.</summary>
public interface IDoubleSbRewardRequestService
{
}
