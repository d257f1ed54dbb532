namespace Lanternmoor.Game;

/// <summary>What one product grants, in grant order.</summary>
public interface IPurchaseBundleModel
{
    ProductID ProductID { get; }

    IReadOnlyList<PurchaseBundleElementModel> BundleElementModels { get; }
}
