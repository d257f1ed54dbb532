namespace Lanternmoor.Game;

/// <summary>What the exit warning's view asks of its mediator.</summary>
public interface ILevelExitWarningMediator : IShowingMediator
{
    void OnCloseButtonClick();

    void OnContinueButtonClick();

    void ResetWindow();
}
