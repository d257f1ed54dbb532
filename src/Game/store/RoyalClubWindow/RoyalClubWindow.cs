using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class RoyalClubWindow : BaseWindow
{
    private RoyalClubWindowMediator? m_mediator;

    public RoyalClubWindowMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(RoyalClubWindowMediator mediator) => m_mediator = mediator;
}
