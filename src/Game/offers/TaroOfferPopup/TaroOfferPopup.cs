using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class TaroOfferPopup : BaseWindow
{
    private TaroOfferPopupMediator? m_mediator;

    public TaroOfferPopupMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(TaroOfferPopupMediator mediator) => m_mediator = mediator;
}
