namespace Lanternmoor.Game;

/// <summary>The location-complete window's logic: it fills the window when shown and closes it on the button.</summary>
public interface ILocationCompleteMediator : IShowingMediator
{
    void OnCloseButtonClick();
}
