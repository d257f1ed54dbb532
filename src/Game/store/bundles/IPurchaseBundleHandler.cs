namespace Lanternmoor.Game;

/// <summary>Grants the bundle of a bought product.</summary>
public interface IPurchaseBundleHandler
{
    /// <summary>
    /// Grants what <paramref name="productID"/> contains to the current profile and announces the new counts (and,
    /// unless <paramref name="isTest"/>, asks for a cloud save at once). A product without bundle, or an element
    /// type the grant does not know, fails with its error.
    /// </summary>
    void ApplyBundlePurchase(ProductID productID, bool isTest);
}
