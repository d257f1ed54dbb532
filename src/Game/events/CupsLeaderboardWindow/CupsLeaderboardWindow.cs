using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class CupsLeaderboardWindow : BaseWindow
{
    private CupsLeaderboardWindowMediator? m_mediator;

    public CupsLeaderboardWindowMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(CupsLeaderboardWindowMediator mediator) => m_mediator = mediator;
}
