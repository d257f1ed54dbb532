using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class BuildInfoWindow : BaseWindow
{
    private BuildInfoWindowMediator? m_mediator;

    public BuildInfoWindowMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(BuildInfoWindowMediator mediator) => m_mediator = mediator;

    /// <summary>
    /// The view's own set-up, which the window manager runs on every request (it is not the window base's
    /// <c>Initialize</c>, so creation does not run it); the build information it will show is still to come.
    /// </summary>
    public new void Initialize()
    {
    }
}
