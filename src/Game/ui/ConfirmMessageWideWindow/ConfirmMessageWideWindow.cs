using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class ConfirmMessageWideWindow : BaseWindow
{
    private ConfirmMessageWideWindowMediator? m_mediator;

    public ConfirmMessageWideWindowMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(ConfirmMessageWideWindowMediator mediator) => m_mediator = mediator;
}
