using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class SafeFillWindow : BaseWindow
{
    private SafeFillMediator? m_mediator;

    public SafeFillMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(SafeFillMediator mediator) => m_mediator = mediator;
}
