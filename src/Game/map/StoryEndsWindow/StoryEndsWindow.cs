using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class StoryEndsWindow : BaseWindow
{
    private StoryEndsMediator? m_mediator;

    public StoryEndsMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(StoryEndsMediator mediator) => m_mediator = mediator;
}
