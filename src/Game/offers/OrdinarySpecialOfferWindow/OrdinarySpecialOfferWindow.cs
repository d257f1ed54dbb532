using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class OrdinarySpecialOfferWindow : BaseWindow
{
    private OrdinarySpecialOfferMediator? m_mediator;

    public OrdinarySpecialOfferMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(OrdinarySpecialOfferMediator mediator) => m_mediator = mediator;
}
