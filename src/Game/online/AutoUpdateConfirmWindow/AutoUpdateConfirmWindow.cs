using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class AutoUpdateConfirmWindow : BaseWindow
{
    private AutoUpdateConfirmMediator? m_mediator;

    public AutoUpdateConfirmMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(AutoUpdateConfirmMediator mediator) => m_mediator = mediator;
}
