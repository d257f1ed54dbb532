using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class SafeCompleteWindow : BaseWindow
{
    private SafeCompleteWindowMediator? m_mediator;

    public SafeCompleteWindowMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(SafeCompleteWindowMediator mediator) => m_mediator = mediator;
}
