namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the wheel of fortune; the window manager writes them before each show.</summary>
public class WheelOfFortuneRuntimeData : IDataModel
{
    public Action? OnCloseAction { get; set; }

    public bool OpenShopOnClose { get; set; }
}
