using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class SafeHelpWindow : BaseWindow
{
    private SafeHelpWindowMediator? m_mediator;

    public SafeHelpWindowMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(SafeHelpWindowMediator mediator) => m_mediator = mediator;
}
