namespace Lanternmoor.Game;

/// <summary>Grants the bundle of a bought product; grants none yet.</summary>
public class PurchaseBundleHandler : IPurchaseBundleHandler
{
}
