namespace Lanternmoor.Game;

/// <summary>What the no-connection window's view asks of its mediator.</summary>
public interface INoWiFiMediator : IMediator
{
    void OnRetryButtonClick();

    void OnCloseButtonClick();
}
