using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class LevelCompleteCycled : BaseWindow
{
    private LevelCompleteWindowCycledMediator? m_mediator;

    public LevelCompleteWindowCycledMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(LevelCompleteWindowCycledMediator mediator) => m_mediator = mediator;
}
