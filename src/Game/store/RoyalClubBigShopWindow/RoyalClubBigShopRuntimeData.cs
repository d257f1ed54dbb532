namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the royal club big shop; the window manager writes them before each show.</summary>
public class RoyalClubBigShopRuntimeData : IDataModel
{
    public Action? OnCloseAction { get; set; }
}
