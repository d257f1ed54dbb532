namespace Lanternmoor.Game;

/// <summary>The callback the big shop was opened with; written by every opening request.</summary>
public interface IRoyalClubBigShopRuntimeData : IDataModel
{
    Action? OnCloseAction { get; set; }
}

/// <summary>The big shop's runtime data: its close callback, run when the player closes it or handed to the purchased window after a subscription.</summary>
public class RoyalClubBigShopRuntimeData : IRoyalClubBigShopRuntimeData
{
    public Action? OnCloseAction { get; set; }
}
