namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the waterfall popup; the window manager writes them before each show.</summary>
public class WaterFallPopupRuntimeData : IDataModel
{
    public Action? OnCloseAction { get; set; }

    public bool HasApplierRewardFromMap { get; set; }
}
