using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class ADSTriggerWindow : BaseWindow
{
    private AdsTriggerMediator? m_mediator;

    public AdsTriggerMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(AdsTriggerMediator mediator) => m_mediator = mediator;
}
