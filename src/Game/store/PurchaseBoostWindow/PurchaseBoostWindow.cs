using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class PurchaseBoostWindow : BaseWindow
{
    private PurchaseBoostMediator? m_mediator;

    public PurchaseBoostMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(PurchaseBoostMediator mediator) => m_mediator = mediator;
}
