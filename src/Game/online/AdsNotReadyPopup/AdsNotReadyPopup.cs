using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class AdsNotReadyPopup : BaseWindow
{
    private AdsNotReadyMediator? m_mediator;

    public AdsNotReadyMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(AdsNotReadyMediator mediator) => m_mediator = mediator;
}
