using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class PuzzleWindow : BaseWindow
{
    private PuzzleWindowMediator? m_mediator;

    public PuzzleWindowMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(PuzzleWindowMediator mediator) => m_mediator = mediator;
}
