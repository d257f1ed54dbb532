using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class FirstPurchaseOfferWindow : BaseWindow
{
    private FirstPurchaseOfferMediator? m_mediator;

    public FirstPurchaseOfferMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(FirstPurchaseOfferMediator mediator) => m_mediator = mediator;
}
