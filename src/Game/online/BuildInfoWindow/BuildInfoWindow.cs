using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class BuildInfoWindow : BaseWindow
{
    private BuildInfoWindowMediator? m_mediator;

    public BuildInfoWindowMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(BuildInfoWindowMediator mediator) => m_mediator = mediator;
}
