using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class SpecialEventOfferWindow : BaseWindow
{
    private SpecialEventOfferMediator? m_mediator;

    public SpecialEventOfferMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(SpecialEventOfferMediator mediator) => m_mediator = mediator;
}
