namespace Lanternmoor.Game;

/// <summary>What the level help page's view asks of its mediator.</summary>
public interface ILevelHelpMediator : IShowingMediator
{
    void OnContinueButtonClick();
}
