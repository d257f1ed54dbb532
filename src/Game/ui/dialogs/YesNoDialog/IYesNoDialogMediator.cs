namespace Lanternmoor.Game;

/// <summary>What the question dialog's view asks of its mediator.</summary>
public interface IYesNoDialogMediator : IShowingMediator
{
    void OnYesButtonClick();

    void OnNoButtonClick();
}
