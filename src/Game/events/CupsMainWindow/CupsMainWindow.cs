using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class CupsMainWindow : BaseWindow
{
    private CupsMainWindowMediator? m_mediator;

    public CupsMainWindowMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(CupsMainWindowMediator mediator) => m_mediator = mediator;
}
