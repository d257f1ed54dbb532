namespace Lanternmoor.Game;

/// <summary>The tarot popup's logic, in the order its view wires it.</summary>
public interface ITaroOfferPopupMediator : IMediator
{
    Task InitializePopupAction();

    void GetOfferButtonClick();

    void WatchAdButtonClick();

    void OnTutorialAdButtonClick();

    void OnTipButtonClick();
}
