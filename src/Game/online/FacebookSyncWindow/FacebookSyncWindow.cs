using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class FacebookSyncWindow : BaseWindow
{
    private FacebookSyncWindowMediator? m_mediator;

    public FacebookSyncWindowMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(FacebookSyncWindowMediator mediator) => m_mediator = mediator;
}
