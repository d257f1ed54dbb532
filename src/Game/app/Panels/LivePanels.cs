namespace Lanternmoor.Game;

/// <summary>Whether a panel or window still stands: one that exists and is not on its way out.</summary>
public static class LivePanels
{
    /// <summary>A panel or window that exists and is not on its way out (a destroyed one counts as none).</summary>
    public static bool IsLive(Component? component) =>
        component is not null && !component.IsDestroyed && !component.IsPendingDestroy && !component.GameObject.IsDestroyed && !component.GameObject.IsPendingDestroy;

    /// <summary>The loading screen, while one stands.</summary>
    public static LoadingScreen? Loading(UIController? ui) => IsLive(ui?.Loadingscreen) ? ui!.Loadingscreen : null;
}
