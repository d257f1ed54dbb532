namespace Lanternmoor.Game;

/// <summary>One element of a bundle: a reward type and its count (hours for the unlimited energy of a bundle).</summary>
public sealed class PurchaseBundleElementModel : IPurchaseBundleElementModel
{
    public PurchaseBundleElementModel(ItemRewardType itemType, int elementCountValue)
    {
        ItemType = itemType;
        ElementCountValue = elementCountValue;
    }

    public ItemRewardType ItemType { get; }

    public int ElementCountValue { get; }

    public override string ToString() => $"{{ ==> Reward Type: {ItemType}; ====== Reward Count: {ElementCountValue}; <== }}";
}
