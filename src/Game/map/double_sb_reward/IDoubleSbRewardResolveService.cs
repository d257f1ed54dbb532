namespace Lanternmoor.Game;

/// <summary>Grants the doubled star-building reward.</summary>
public interface IDoubleSbRewardResolveService
{
}
