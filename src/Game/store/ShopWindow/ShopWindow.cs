using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class ShopWindow : BaseWindow
{
    private ShopMediator? m_mediator;

    public ShopMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(ShopMediator mediator) => m_mediator = mediator;
}
