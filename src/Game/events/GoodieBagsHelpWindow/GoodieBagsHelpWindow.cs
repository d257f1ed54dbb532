using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class GoodieBagsHelpWindow : BaseWindow
{
    private GoodieBagsHelpWindowMediator? m_mediator;

    public GoodieBagsHelpWindowMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(GoodieBagsHelpWindowMediator mediator) => m_mediator = mediator;
}
