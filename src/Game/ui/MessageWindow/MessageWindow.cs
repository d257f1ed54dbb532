using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class MessageWindow : BaseWindow
{
    private MessageWindowMediator? m_mediator;

    public MessageWindowMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(MessageWindowMediator mediator) => m_mediator = mediator;
}
