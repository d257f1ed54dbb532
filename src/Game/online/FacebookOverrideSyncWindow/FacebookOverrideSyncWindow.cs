using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class FacebookOverrideSyncWindow : BaseWindow
{
    private FacebookOverrideSyncWindowMediatorm? m_mediator;

    public FacebookOverrideSyncWindowMediatorm? Mediator => m_mediator;

    [Inject]
    public void Construct(FacebookOverrideSyncWindowMediatorm mediator) => m_mediator = mediator;
}
