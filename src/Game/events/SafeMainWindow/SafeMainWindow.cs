using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class SafeMainWindow : BaseWindow
{
    private SafeMainWindowMediator? m_mediator;

    public SafeMainWindowMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(SafeMainWindowMediator mediator) => m_mediator = mediator;
}
