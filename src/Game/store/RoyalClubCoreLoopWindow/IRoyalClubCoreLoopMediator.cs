namespace Lanternmoor.Game;

/// <summary>The core-loop window's logic, as its view calls it.</summary>
public interface IRoyalClubCoreLoopMediator : IMediator
{
    void OnCloseButtonClick();
}
