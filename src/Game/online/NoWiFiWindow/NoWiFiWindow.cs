using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class NoWiFiWindow : BaseWindow
{
    private NoWiFiMediator? m_mediator;

    public NoWiFiMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(NoWiFiMediator mediator) => m_mediator = mediator;
}
