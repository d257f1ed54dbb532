using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class RoyalClubPurchasedWindow : BaseWindow
{
    private IRoyalClubPurchasedMediator? m_mediator;

    public IRoyalClubPurchasedMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(IRoyalClubPurchasedMediator mediator) => m_mediator = mediator;
}
