namespace Lanternmoor.Game;

/// <summary>What the exit warning's view asks of its mediator.</summary>
public interface ILevelExitWarningMediator : IMediator
{
    void DisplayWindow();

    void OnCloseButtonClick();

    void OnContinueButtonClick();

    void ResetWindow();
}
