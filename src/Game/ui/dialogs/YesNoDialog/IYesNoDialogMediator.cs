namespace Lanternmoor.Game;

/// <summary>What the question dialog's view asks of its mediator.</summary>
public interface IYesNoDialogMediator : IMediator
{
    void ExecutShow();

    void OnYesButtonClick();

    void OnNoButtonClick();
}
