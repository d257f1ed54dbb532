using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class WaterFallPopup : BaseWindow
{
    private WaterFallPopupMediator? m_mediator;

    public WaterFallPopupMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(WaterFallPopupMediator mediator) => m_mediator = mediator;
}
