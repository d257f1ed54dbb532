using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class LevelComplete : BaseWindow
{
    private LevelCompleteWindowMediator? m_mediator;

    public LevelCompleteWindowMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(LevelCompleteWindowMediator mediator) => m_mediator = mediator;
}
