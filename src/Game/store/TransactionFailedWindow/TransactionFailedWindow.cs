using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class TransactionFailedWindow : BaseWindow
{
    private TransactionFailedMediator? m_mediator;

    public TransactionFailedMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(TransactionFailedMediator mediator) => m_mediator = mediator;
}
