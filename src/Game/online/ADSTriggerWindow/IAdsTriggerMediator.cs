namespace Lanternmoor.Game;

/// <summary>What the ad-trigger window's view asks of its mediator.</summary>
public interface IAdsTriggerMediator : IMediator
{
    void SetUpMessageText();

    void OnADSButtonClick();

    void OnShopButtonClick();

    void OnCloseButtonClick();
}
