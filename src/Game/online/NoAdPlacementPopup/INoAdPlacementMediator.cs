namespace Lanternmoor.Game;

/// <summary>What the no-ad-placement popup's view asks of its mediator.</summary>
public interface INoAdPlacementMediator : IMediator
{
    void OnCloseButtonClick();

    void OnRefreshButtonClick();
}
