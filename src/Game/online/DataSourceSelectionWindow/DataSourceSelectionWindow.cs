using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class DataSourceSelectionWindow : BaseWindow
{
    private DataSourceSelectionMediator? m_mediator;

    public DataSourceSelectionMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(DataSourceSelectionMediator mediator) => m_mediator = mediator;
}
