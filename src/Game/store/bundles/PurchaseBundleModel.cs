/*
 * Pairs a product with its list of granted elements, filled by PurchaseBundleStorage and read by
 * PurchaseBundleHandler.
 */
namespace Lanternmoor.Game;

/// <summary>What one product grants, in grant order.</summary>
public sealed class PurchaseBundleModel : IPurchaseBundleModel
{
    public PurchaseBundleModel(ProductID productID, IEnumerable<PurchaseBundleElementModel> elements)
    {
        ProductID = productID;
        // Copying runs a lazy query once, here, so later reads do not evaluate it again.
        BundleElementModels = elements.ToList();
    }

    public ProductID ProductID { get; }

    public IReadOnlyList<PurchaseBundleElementModel> BundleElementModels { get; }
}
