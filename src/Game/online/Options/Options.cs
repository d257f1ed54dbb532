using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class Options : BaseWindow
{
    private OptionsMediator? m_mediator;

    public OptionsMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(OptionsMediator mediator) => m_mediator = mediator;
}
