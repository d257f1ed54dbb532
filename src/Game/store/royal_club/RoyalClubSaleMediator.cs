namespace Lanternmoor.Game;

/// <summary>
/// What the windows that sell the royal club (the old club offer, the club window and the big shop) do alike: the
/// services they sell with, the player's avatar, the way back to the map, and the hand-over to the purchased
/// window once a purchase is granted.
/// </summary>
public abstract class RoyalClubSaleMediator<TRuntimeData, TViewModel> : WindowMediator<TRuntimeData, TViewModel>
    where TRuntimeData : class
    where TViewModel : class, IViewModel
{
    protected readonly IGameState m_gameState;
    protected readonly ProfilesContainer m_profilesContainer;
    protected readonly AvatarContainer m_avatarsContainer;
    protected readonly IRoyalClubController m_royalClubController;
    protected readonly PurchaseController m_purchaseController;
    protected readonly PurchaseButtonRoad m_purchaseRoad;

    protected RoyalClubSaleMediator(TRuntimeData runtimeData, EventHolder eventHolder, IGameState gameState, ProfilesContainer profilesContainer, AvatarContainer avatarsContainer,
        IRoyalClubController royalClubController, PurchaseController purchaseController, PurchaseButtonRoad purchaseRoad)
        : base(runtimeData, eventHolder)
    {
        m_gameState = gameState;
        m_profilesContainer = profilesContainer;
        m_avatarsContainer = avatarsContainer;
        m_royalClubController = royalClubController;
        m_purchaseController = purchaseController;
        m_purchaseRoad = purchaseRoad;
    }

    /// <summary>The current profile's portrait on <paramref name="image"/>; no image, nothing shown.</summary>
    protected void ShowPlayerAvatar(Image? image)
    {
        if (image is not null)
        {
            image.Sprite = m_avatarsContainer.GetPortrait(m_profilesContainer.CurrentProfile.AvatarIndex);
        }
    }

    /// <summary>
    /// The close button: the map's royal-club button is refreshed, the window closes, then the opener's callback runs
    /// and the map takes input again. Before the view has handed over its view model nothing happens.
    /// </summary>
    protected void CloseToMap(Action? onClose)
    {
        if (m_viewModel is null)
        {
            return;
        }

        m_eventHolder.SwitchRoyalClubButton();
        CloseThisWindow();
        onClose?.Invoke();
        m_eventHolder.OnMapActive();
    }

    /// <summary>A granted subscription refreshes the membership and the safe's label, then closes this window for the purchased window's unlimited form.</summary>
    protected void OnSubscriptionGranted(Action onClose)
    {
        m_royalClubController.UpdateSubscriptionStatus();
        m_eventHolder.OnSwitchRoyalClubSafeLabel();
        HandOverToPurchasedWindow(true, 0, onClose);
    }

    /// <summary>
    /// Closes this window, unless its view is already gone, and opens the purchased window, which runs
    /// <paramref name="onClose"/> as it closes.
    /// </summary>
    protected void HandOverToPurchasedWindow(bool isUnlimited, int crowns, Action onClose)
    {
        if (m_viewModel?.ThisWindow is { } window && window.IsAlive())
        {
            m_eventHolder.OnWindowCloseNew(window, true, true);
        }

        m_eventHolder.OnShowRoyalClubPurchasedWindow(isUnlimited, crowns, onClose);
    }
}
