namespace Lanternmoor.Game;

/// <summary>The logic of the rate-us window, as its view calls it.</summary>
public interface IRateUsWindowMediator : IMediator
{
    void OnCloseButtonClick();

    void OnRateButtonClick();
}
