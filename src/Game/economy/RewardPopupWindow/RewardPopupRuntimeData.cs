namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the reward popup; the window manager writes them before each show.</summary>
public class RewardPopupRuntimeData : IDataModel
{
    public Action? OnCloseAction { get; set; }

    public RewardPopupType PopupType { get; set; }
}
