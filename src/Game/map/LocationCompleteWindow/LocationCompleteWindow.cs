using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class LocationCompleteWindow : BaseWindow
{
    private LocationCompleteMediator? m_mediator;

    public LocationCompleteMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(LocationCompleteMediator mediator) => m_mediator = mediator;
}
