namespace Lanternmoor.Game;

/// <summary>What the message dialog's view asks of its mediator.</summary>
public interface IMessageWindowMediator : IMediator
{
    /// <summary>Fills the texts from the runtime data.</summary>
    void ExecutShow();

    void OnOkButtonClick();
}
