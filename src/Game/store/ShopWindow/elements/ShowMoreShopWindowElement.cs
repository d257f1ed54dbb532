/*
 * Turns a press on the tile into a request on the bus to open the full crystal or boost tab;
 * Initialize must run first, since it stores the type that picks the tab.
 */
namespace Lanternmoor.Game;

/// <summary>The last tile of a compact tab: it opens the same tab in its full form.</summary>
public class ShowMoreShopWindowElement : Component, IShopWindowElement
{
    public CanvasGroup? m_canvasGroup;
    public GameObject? m_eventImage;
    public ShopWindowElementType m_type;
    public Action? m_onClose;
    private EventHolder? m_bus;

    public GameObject gameObject => GameObject;

    [Lanternmoor.Engine.Injection.Inject]
    public void Construct(EventHolder bus) => m_bus = bus;

    public void Initialize(ShopWindowElementType type, Action? onClose)
    {
        m_type = type;
        m_onClose = onClose;
        ShopViews.Show(m_eventImage, false);
    }

    public void OnButtonClick()
    {
        var tab = m_type switch
        {
            ShopWindowElementType.Small_ExpandCrystalTab => ShopWindowTab.CrystalTab,
            ShopWindowElementType.Small_ExpandBoostTab => ShopWindowTab.BoostTab,
            _ => (ShopWindowTab?)null,
        };
        // A type outside the two expand kinds gives null here, so its press does nothing.
        // Small_ExpandBoostTab, for example, gives BoostTab, and the close callback from
        // Initialize travels along with the request.
        if (tab is { } t)
        {
            m_bus?.ShowShopWindow(t, true, m_onClose!, true);
        }
    }

    public CanvasGroup? GetCanvasGroup() => m_canvasGroup;

    public void InitializeDecorIndex(int index)
    {
    }
}
