namespace Lanternmoor.Game;

/// <summary>What the wide confirm dialog's view asks of its mediator.</summary>
public interface IConfirmMessageWideWindowMediator : IShowingMediator
{
    void OnOkButtonClick();

    void OnCancelButtonClick();
}
