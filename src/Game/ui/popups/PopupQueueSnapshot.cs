namespace Lanternmoor.Game;

/// <summary>
/// What a queue algorithm reads of the queue controller when it runs: the algorithm, the sorted priority list, the
/// emptied queue, the feature configuration, the show controller, the count of popups shown and the series index.
/// </summary>
public sealed record PopupQueueSnapshot(
    PopupPriorityAlgorithmType AlgorithmType,
    List<PopupQueueItem> PriorityList,
    List<PopupQueueItem> PopupQueue,
    FeatureConfigManager FeatureConfigManager,
    IPopupShowController PopupShowController,
    int ShownItemsCount,
    int PopupSeriesIndex);
