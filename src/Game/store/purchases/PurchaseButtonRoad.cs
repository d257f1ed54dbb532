namespace Lanternmoor.Game;

/// <summary>
/// What every buy button of the game does: show the pending window and test the network; offline, or with the
/// cloud backend not logged in, close it and offer the no-connection window (its retry starts over); with the
/// store account not authorised, close it and say so in the message dialog; otherwise start the purchase. The
/// caller's <c>onFinish</c> runs after the product was granted.
/// </summary>
public sealed class PurchaseButtonRoad
{
    public const string HeaderTerm = "common/account_disconnected_header";
    public const string MessageTerm = "common/account_disconnected_message";
    public const string ButtonTerm = "common/confirm_button";

    private readonly EventHolder m_eventHolder;
    private readonly PurchaseController m_purchaseController;
    private readonly IPurchaseNetworkTest m_networkTest;
    private readonly ICloudLoginState m_cloudLogin;
    private readonly SessionDataContainer m_sessionData;
    private readonly UIController m_uiController;
    private readonly LocalizationService m_localization;

    public PurchaseButtonRoad(EventHolder eventHolder, PurchaseController purchaseController, IPurchaseNetworkTest networkTest, ICloudLoginState cloudLogin,
        SessionDataContainer sessionData, UIController uiController, LocalizationService localization)
    {
        m_localization = localization;
        m_eventHolder = eventHolder;
        m_purchaseController = purchaseController;
        m_networkTest = networkTest;
        m_cloudLogin = cloudLogin;
        m_sessionData = sessionData;
        m_uiController = uiController;
    }

    /// <param name="beforePurchase">Runs once every check has passed, just before the store is asked (a window that closes as its purchase starts).</param>
    public void Buy(ProductID productId, Action? onFinish, bool isTestMode = false, Action? beforePurchase = null)
    {
        m_eventHolder.ShowPendingWindow();
        m_networkTest.TestNetwork(isOnline =>
        {
            if (!isOnline || !m_cloudLogin.IsPlayfabLoggedIn)
            {
                m_eventHolder.ClosePendingWindow();
                m_eventHolder.ShowNoConnectionWindow(() => Buy(productId, onFinish, isTestMode, beforePurchase), static () => { });
                return;
            }

            if (!m_sessionData.IsAutorisateInGoogle)
            {
                m_eventHolder.ClosePendingWindow();
                m_uiController.ShowMessageDialog(m_localization.GetTranslation(MessageTerm), m_localization.GetTranslation(HeaderTerm), m_localization.GetTranslation(ButtonTerm), static () => { });
                return;
            }

            beforePurchase?.Invoke();
            m_purchaseController.BuyProductID(productId, onFinish, isTestMode);
        });
    }
}
