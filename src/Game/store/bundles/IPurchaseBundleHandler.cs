namespace Lanternmoor.Game;

/// <summary>Grants the bundle of a bought product.</summary>
public interface IPurchaseBundleHandler
{
}
