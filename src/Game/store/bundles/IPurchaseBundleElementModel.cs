namespace Lanternmoor.Game;

/// <summary>One element of a bundle: what is granted and how many.</summary>
public interface IPurchaseBundleElementModel
{
    ItemRewardType ItemType { get; }

    int ElementCountValue { get; }
}
