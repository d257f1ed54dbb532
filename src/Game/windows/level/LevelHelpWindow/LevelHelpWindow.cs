using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class LevelHelpWindow : BaseWindow
{
    private LevelHelpMediator? m_mediator;

    public LevelHelpMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(LevelHelpMediator mediator) => m_mediator = mediator;
}
