namespace Lanternmoor.Game;

/// <summary>Finds assets of the content sets by key.</summary>
public interface IAssetsProvider
{
}
