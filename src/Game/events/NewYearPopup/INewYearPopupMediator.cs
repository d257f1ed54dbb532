namespace Lanternmoor.Game;

/// <summary>The logic of the New Year popup as its view asks for it.</summary>
public interface INewYearPopupMediator : IMediator
{
    void SetUpWindow();

    void OnTimerTick(TimeSpan span);

    void OnStartShoppingButtonClick();

    void OnCloseButtonClick();
}
