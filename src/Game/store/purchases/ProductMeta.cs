namespace Lanternmoor.Game;

/// <summary>One entry of the product catalogue: the product, its store ids and how the store sells it.</summary>
public sealed record ProductMeta(ProductID productID, string googleplayID, string appstoreID, StoreProductType productType);
