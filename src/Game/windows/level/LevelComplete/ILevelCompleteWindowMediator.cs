namespace Lanternmoor.Game;

/// <summary>What a level-complete window's view asks of its mediator.</summary>
public interface ILevelCompleteWindowMediator : IMediator
{
    void WindowInitAction();

    void SetUpWinCondition();

    void SetUpLooseCondition();

    void DisplayWindow();

    void WindowCloseAction();

    void WindowDisposeAction();

    void OnRestartClick();

    void OnOkButtonClick();
}
