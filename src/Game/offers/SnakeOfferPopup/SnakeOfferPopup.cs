using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class SnakeOfferPopup : BaseWindow
{
    private SnakeOfferPopupMediator? m_mediator;

    public SnakeOfferPopupMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(SnakeOfferPopupMediator mediator) => m_mediator = mediator;
}
