namespace Lanternmoor.Game;

/// <summary>What the message dialog's view asks of its mediator.</summary>
public interface IMessageWindowMediator : IShowingMediator
{
    void OnOkButtonClick();
}
