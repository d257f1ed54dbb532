namespace Lanternmoor.Game;

/// <summary>What the waterfall popup is opened with.</summary>
public interface IWaterFallPopupRuntimeData : IDataModel
{
    /// <summary>Run when the rewards claimed in the popup have been shown (at once when none were).</summary>
    Action? OnCloseAction { get; set; }

    /// <summary>The current reward's advertisement was already watched on the map: the popup claims it as it shows.</summary>
    bool HasApplierRewardFromMap { get; set; }
}

/// <summary>The waterfall popup's inputs; the window manager writes them before each show.</summary>
public class WaterFallPopupRuntimeData : IWaterFallPopupRuntimeData
{
    public Action? OnCloseAction { get; set; }

    public bool HasApplierRewardFromMap { get; set; }
}
