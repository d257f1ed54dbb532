using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class OldRoyalClubWindow : BaseWindow
{
    private OldRoyalClubWindowMediator? m_mediator;

    public OldRoyalClubWindowMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(OldRoyalClubWindowMediator mediator) => m_mediator = mediator;
}
