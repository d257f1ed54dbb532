using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class RoyalClubBigShopWindow : BaseWindow
{
    private RoyalClubBigShopMediator? m_mediator;

    public RoyalClubBigShopMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(RoyalClubBigShopMediator mediator) => m_mediator = mediator;
}
