using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class DailyOfferCoreLoopWindow : BaseWindow
{
    private DailyOfferCoreLoopMediator? m_mediator;

    public DailyOfferCoreLoopMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(DailyOfferCoreLoopMediator mediator) => m_mediator = mediator;
}
