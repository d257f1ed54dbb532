using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class DailyOfferPopup : BaseWindow
{
    private DailyOfferMediator? m_mediator;

    public DailyOfferMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(DailyOfferMediator mediator) => m_mediator = mediator;
}
