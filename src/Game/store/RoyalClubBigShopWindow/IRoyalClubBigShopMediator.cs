namespace Lanternmoor.Game;

/// <summary>The royal club big shop's logic, as its view calls it.</summary>
public interface IRoyalClubBigShopMediator : IShowingMediator, IDisposable
{
    void InitializeWindow();

    void OnCoreLoopButtonClick();

    void OnCloseButtonClick();

    void OnFreeOfferButtonClick();

    void On3CrowOfferButtonClick();

    void On15CrowOfferButtonClick();

    void On30CrowOfferButtonClick();

    void On50CrowOfferButtonClick();

    void On100CrowOfferButtonClick();

    void OnSubscriptionOfferButtonClick();
}
