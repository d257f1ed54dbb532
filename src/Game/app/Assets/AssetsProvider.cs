namespace Lanternmoor.Game;

/// <summary>Finds assets of the content sets by key; knows none yet.</summary>
public class AssetsProvider : IAssetsProvider
{
}
