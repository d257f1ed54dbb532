namespace Lanternmoor.Game;

/// <summary>What a level-complete window's view asks of its mediator.</summary>
public interface ILevelCompleteWindowMediator : IShowingClosingMediator
{
    void WindowInitAction();

    void SetUpWinCondition();

    void SetUpLooseCondition();

    void WindowDisposeAction();

    void OnRestartClick();

    void OnOkButtonClick();

    /// <summary>A tap on the win panel outside its buttons.</summary>
    void OnPanelTap();
}
