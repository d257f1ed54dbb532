namespace Lanternmoor.Game;

/// <summary>An offer card of the shop: set up with its kind and the shop's callback, pressed, faded in by the shop.</summary>
public interface IShopWindowElement
{
    void Initialize(ShopWindowElementType type, Action? onBuyItem);

    void OnButtonClick();

    CanvasGroup? GetCanvasGroup();

    GameObject gameObject { get; }
}
