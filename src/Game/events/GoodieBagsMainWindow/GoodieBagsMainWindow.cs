using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class GoodieBagsMainWindow : BaseWindow
{
    private GoodieBagsMainWindowMediator? m_mediator;

    public GoodieBagsMainWindowMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(GoodieBagsMainWindowMediator mediator) => m_mediator = mediator;
}
