namespace Lanternmoor.Game;

/// <summary>What the level help page's view asks of its mediator.</summary>
public interface ILevelHelpMediator : IMediator
{
    /// <summary>Fills the page for the level in the runtime data and pauses the game.</summary>
    void DisplayWindow();

    void OnContinueButtonClick();
}
