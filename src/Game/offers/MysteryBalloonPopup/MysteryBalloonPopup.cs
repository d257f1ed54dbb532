using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class MysteryBalloonPopup : BaseWindow
{
    private MysteryBalloonPopupMediator? m_mediator;

    public MysteryBalloonPopupMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(MysteryBalloonPopupMediator mediator) => m_mediator = mediator;
}
