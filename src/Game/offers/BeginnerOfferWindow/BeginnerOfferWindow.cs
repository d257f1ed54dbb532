using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class BeginnerOfferWindow : BaseWindow
{
    private BeginnerOfferMediator? m_mediator;

    public BeginnerOfferMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(BeginnerOfferMediator mediator) => m_mediator = mediator;
}
