using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class LevelExitWarningWindow : BaseWindow
{
    private LevelExitWarningMediator? m_mediator;

    public LevelExitWarningMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(LevelExitWarningMediator mediator) => m_mediator = mediator;
}
