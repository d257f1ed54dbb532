using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class WheelOfFortuneWindow : BaseWindow
{
    private WheelOfFortuneMediator? m_mediator;

    public WheelOfFortuneMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(WheelOfFortuneMediator mediator) => m_mediator = mediator;
}
