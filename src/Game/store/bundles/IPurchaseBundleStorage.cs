namespace Lanternmoor.Game;

/// <summary>The table of what each product grants.</summary>
public interface IPurchaseBundleStorage
{
    /// <summary>Clears and rebuilds the table for the current feature configuration and offer presets.</summary>
    void Initialize();

    /// <summary>The bundle of <paramref name="productID"/>; a product without one is a <see cref="KeyNotFoundException"/>, logged.</summary>
    IPurchaseBundleModel GetBundleModelByID(ProductID productID);

    /// <summary>Whether <paramref name="productID"/> has a bundle, asked before anything is charged.</summary>
    bool HasBundle(ProductID productID);
}
