namespace Lanternmoor.Game;

/// <summary>The logic of the royal-club purchased window as its view asks for it.</summary>
public interface IRoyalClubPurchasedMediator : IMediator, IDisposable
{
    void InitializeWindow();

    void OnTapToContinueClick();
}
