using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class TransactionCancelledWindow : BaseWindow
{
    private TransactionCancelledMediator? m_mediator;

    public TransactionCancelledMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(TransactionCancelledMediator mediator) => m_mediator = mediator;
}
