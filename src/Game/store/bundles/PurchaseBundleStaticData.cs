namespace Lanternmoor.Game;

/// <summary>The fixed reward bundles of the products; lists none yet.</summary>
public class PurchaseBundleStaticData
{
}
