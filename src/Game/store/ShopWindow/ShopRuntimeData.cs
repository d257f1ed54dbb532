namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the shop; the window manager writes them before each show.</summary>
public class ShopRuntimeData : IDataModel
{
    public ShopWindowTab TabType { get; set; }

    public bool OpenFullSize { get; set; }

    public Action? OnCloseWindowAction { get; set; }

    public bool OutOnClose { get; set; }
}
