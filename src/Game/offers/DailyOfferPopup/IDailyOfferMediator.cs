namespace Lanternmoor.Game;

/// <summary>The daily offer popup's logic, in the order the view calls it.</summary>
public interface IDailyOfferMediator : IMediator
{
    void InitializePopupAction();

    void UpdatePopupAction();

    void DisposePopupAction();

    void OnTapToContinueButtonClick();

    void OnCloseButtonClick();

    void OnRefreshInternetButtonClick();

    void OnCoreLoopButtonClick();
}
