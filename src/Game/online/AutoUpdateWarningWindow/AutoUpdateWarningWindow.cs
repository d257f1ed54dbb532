using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class AutoUpdateWarningWindow : BaseWindow
{
    private AutoUpdateWarningMediator? m_mediator;

    public AutoUpdateWarningMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(AutoUpdateWarningMediator mediator) => m_mediator = mediator;
}
