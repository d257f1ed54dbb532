namespace Lanternmoor.Game;

/// <summary>Whether advertisements are switched off by a purchase.</summary>
public interface INoAdsService
{
}
