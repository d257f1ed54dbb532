namespace Lanternmoor.Game;

/// <summary>The bundles most recently started, oldest first, at most six: stored as JSON under "waterfall_bundle_history".</summary>
public sealed class WaterfallHistoryModel
{
    public List<int> LastUsedBundleIndexList { get; set; } = new();
}
