namespace Lanternmoor.Game;

/// <summary>The pending window's logic: close at once or after a while, run the spinner while shown.</summary>
public interface IPendingWindowMediator : IShowingMediator
{
    void OnCloseButtonClick();

    void OnCloseInTimeButtonClick(float time);

    void WindowClosed();
}
