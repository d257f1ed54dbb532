using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The view of a window; shows nothing yet and leaves its logic to its mediator.</summary>
public class ShopWindow : BaseWindow
{
    private ShopMediator? m_mediator;

    public ShopMediator? Mediator => m_mediator;

    [Inject]
    public void Construct(ShopMediator mediator) => m_mediator = mediator;

    /// <summary>Lets go of the tab on screen before the window is shown again for another request; no tab is built yet.</summary>
    public void UnloadShopTab()
    {
    }
}
