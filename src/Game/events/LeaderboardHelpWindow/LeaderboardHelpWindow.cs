using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class LeaderboardHelpWindow : BaseWindow
{
    private LeaderboardHelpMediator? m_mediator;

    public LeaderboardHelpMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(LeaderboardHelpMediator mediator) => m_mediator = mediator;
}
