/*
 * Sells and applies one kind of energy bottle, with the row of values picked once in Initialize
 * and kept in m_pack. Both button handlers go through delegates that Initialize binds to that row.
 * Buying and applying change the profile and then raise the energy event, and the element's own
 * subscription answers with SetData, which redraws it from the current count. Neither action
 * touches the view directly, so a new path that changes bottles or energy has to raise that event
 * too.
 */
namespace Lanternmoor.Game;

/// <summary>
/// An energy bottle of 12, 36, 60 or 100 energy: bought for crystals into the profile, then applied one at a time
/// from the same element. With no bottle of the kind owned the buy button shows, else the apply button and the
/// count; while unlimited energy runs applying is refused with a dialog. Refreshes on every energy change.
/// </summary>
public class SmallEnergyShopWindowElement : ShopWindowElement<ShopElementServices>, IShopWindowElement
{
    public const string UnlimMessageTerm = "common/unlim_enrgy_message";
    public const string UnlimHeaderTerm = "common/unlim_energy_header";

    public Image? m_mainImage;
    public Label? m_headerText;
    public Label? m_priceText;
    public CanvasGroup? m_canvasGroup;
    public GameObject? m_buyButtonFake;
    public Button? m_buyButtonTrue;
    public Image? m_applyButtonFake;
    public Button? m_applyButtonTrue;
    public Label? m_counterBotle;
    public RectTransform? m_counterRect;
    public RectTransform? m_counterFirstPosition;
    public RectTransform? m_counterSecondPosition;
    public ShopWindowElementType m_type;
    public Action? m_onClick;
    public Action? m_onBuyItem;
    public Action? m_onApplyBotle;
    /// <summary>
    /// Holds the answer of the last SetData, not a live one; OnApplyButtonClick decides by it.
    /// </summary>
    public bool m_interactable = true;
    private readonly Subscriptions m_subscriptions = new();
    /// <summary>
    /// Null until Initialize finds a row for the type, and null again for a type without one;
    /// SetData then returns at once. Second picks which of the two counter positions is used.
    /// </summary>
    private (EnergyBotleType Bottle, int Energy, int Price, string Icon, bool Second, int Decor)? m_pack;

    public EnergyBotleType? Bottle => m_pack?.Bottle;

    public void Initialize(ShopWindowElementType type, Action? onBuyItem)
    {
        m_type = type;
        m_onBuyItem = onBuyItem;
        m_pack = type switch
        {
            ShopWindowElementType.Small_EnergyPack_1 => (EnergyBotleType.Energy12, GlobalConst.ENERGYPACK_1_COUNT, GlobalConst.ENERGYPACK_1_PRICE, GlobalConst.ICON_ENERGYPACK_1_NAME, true, 0),
            ShopWindowElementType.Small_EnergyPack_2 => (EnergyBotleType.Energy36, GlobalConst.ENERGYPACK_2_COUNT, GlobalConst.ENERGYPACK_2_PRICE, GlobalConst.ICON_ENERGYPACK_2_NAME, false, 2),
            ShopWindowElementType.Small_EnergyPack_3 => (EnergyBotleType.Energy60, GlobalConst.ENERGYPACK_3_COUNT, GlobalConst.ENERGYPACK_3_PRICE, GlobalConst.ICON_ENERGYPACK_3_NAME, false, 1),
            ShopWindowElementType.Small_EnergyPack_4 => (EnergyBotleType.Energy100, GlobalConst.ENERGYPACK_4_COUNT, GlobalConst.ENERGYPACK_4_PRICE, GlobalConst.ICON_ENERGYPACK_4_NAME, false, 3),
            _ => null,
        };
        // A type without a row stops here, before the delegates are bound and the event is
        // subscribed, so a press on buy does nothing.
        if (m_pack is not { } p)
        {
            Log.Error($"[SmallEnergyShop] {type} is not an energy bottle.");
            return;
        }

        m_onClick = () => PurchaseEnergy(p.Bottle, p.Price);
        m_onApplyBotle = () => ApplyEnergyBotle(p.Bottle);
        // The first draw is made by hand, because the subscription below only brings later
        // changes.
        SetData();
        m_subscriptions.Add(Services.Bus.SubscribeOnEnergyValueChangedEvent(SetData));
    }

    /// <summary>
    /// Safe to repeat: each call reads the bottle count and the unlimited state afresh and sets
    /// both button pairs, so nothing depends on what was shown before.
    /// </summary>
    public void SetData()
    {
        if (m_pack is not { } p || IsDestroyed)
        {
            return;
        }

        // Small_EnergyPack_1 has Second true and takes m_counterSecondPosition, the other three
        // take m_counterFirstPosition. If the chosen marker is missing, the counter stays where it
        // is.
        if (m_counterRect is not null && (p.Second ? m_counterSecondPosition : m_counterFirstPosition) is { } at)
        {
            m_counterRect.AnchoredPosition = at.AnchoredPosition;
        }

        ShopViews.SetSprite(m_mainImage, Services.EnergyIcon(p.Icon));
        var owned = Services.Cards.Energy.GetCountEnergyBotle(p.Bottle);
        ShopViews.SetText(m_counterBotle, owned.ToString(CultureInfo.CurrentCulture));
        // The badge counts bottles waiting to be used; with none it would read as a warning.
        ShopViews.Show(m_counterRect?.GameObject, owned > 0);
        // Both parts of a pair follow the same test, so the pairs never show together: with 0
        // owned the buy pair shows, with 2 owned the apply pair. Another bottle can therefore be
        // bought here only once the last is used.
        ShopViews.Show(m_applyButtonTrue?.GameObject, owned > 0);
        ShopViews.Show(m_applyButtonFake?.GameObject, owned > 0);
        ShopViews.Show(m_buyButtonTrue?.GameObject, owned <= 0);
        ShopViews.Show(m_buyButtonFake, owned <= 0);
        Fmt.SetCount(m_headerText, p.Energy);
        Fmt.SetCount(m_priceText, p.Price);
        m_interactable = !Services.EnergyController.IsEnergyUnlimit();
        // Only the picture turns grey. The button itself stays pressable, because the press is
        // what brings up the dialog explaining the refusal.
        ShopViews.SetMaterial(m_applyButtonFake, m_interactable ? null : Material.Greyscale);
    }

    public void OnButtonClick() => m_onClick?.Invoke();

    public void OnApplyButtonClick()
    {
        if (!m_interactable)
        {
            Services.ShowMessage(UnlimMessageTerm, UnlimHeaderTerm);
            return;
        }

        // The flight is started before the bottle is applied, while the apply button still shows;
        // if that was the last bottle, the energy event raised afterwards makes SetData hide the
        // button. Without a button the element's own position is the start.
        Services.Bus.OnFlyEnergy(m_applyButtonTrue?.Transform.Position ?? Transform.Position);
        m_onApplyBotle?.Invoke();
    }

    public CanvasGroup? GetCanvasGroup() => m_canvasGroup;

    public void PurchaseEnergy(EnergyBotleType bottle, int price)
    {
        var s = Services;
        // The bottle is added only when the debit succeeds, so a failed debit leaves the count
        // alone and leads to the crystal tab.
        if (s.Profiles.DebitCrystal(price))
        {
            s.Bus.OnFlyCristal(m_buyButtonTrue?.Transform.Position ?? Transform.Position);
            s.Cards.Energy.AddEnergyBotle(bottle, 1);
        }
        else
        {
            s.OpenCrystalTab();
        }

        s.Bus.OnInventoryCounterChanged();
        // Raised after the bottle is added, so that SetData reads the new count; going from 0 to 1
        // swaps the buy pair for the apply pair.
        s.Bus.OnEnergyValueChanged();
    }

    public void ApplyEnergyBotle(EnergyBotleType bottle)
    {
        Services.Cards.Energy.ApplyEnergyBotle(bottle);
        Services.Bus.OnEnergyValueChanged();
    }

    protected override void OnDestroy()
    {
        m_subscriptions.Dispose();
        base.OnDestroy();
    }
}
