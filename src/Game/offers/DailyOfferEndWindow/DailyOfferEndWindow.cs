using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class DailyOfferEndWindow : BaseWindow
{
    private DailyOfferEndMediator? m_mediator;

    public DailyOfferEndMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(DailyOfferEndMediator mediator) => m_mediator = mediator;
}
