using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class RoyalClubCoreLoopWindow : BaseWindow
{
    private RoyalClubCoreLoopMediator? m_mediator;

    public RoyalClubCoreLoopMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(RoyalClubCoreLoopMediator mediator) => m_mediator = mediator;
}
