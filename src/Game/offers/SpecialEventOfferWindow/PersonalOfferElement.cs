/*
 * Builds and runs one offer plate, from its control tree to the purchase. Build makes the tree and
 * stores the controls in the component's fields; the mediator parents the result, then calls
 * Construct and Initialize, which fill in the texts, layout, price and badge. A buy click goes to
 * the purchase service, whose callback announces the purchase, asks for the window to close and
 * displays the rewards, passing on the mediator's callback. CloseOffer drops the listeners and the
 * badge registration and destroys the plate.
 */
namespace Lanternmoor.Game;

/// <summary>
/// One plate of the two-offer window with its own buy button: the discount, the crystals, a layout of the other
/// rewards, the price, and once bought the bought stamp over it. The window's mediator makes it and hands it the
/// services it needs (<see cref="Construct"/>) before <see cref="Initialize"/>.
/// </summary>
public class PersonalOfferElement : Component
{
    public const int THREE_CONTENT_INDEX = 3;
    public const int EIGHT_CONTENT_INDEX = 8;
    public const int CRYSTAL_REWARD_DATA = 1;
    public const string DOT_CHAR = ".";
    public const string COMMA_CHAR = ",";

    public Image? m_backgroundImage;
    public Label? m_discountText;
    public Label? m_crystalRewardText;
    public Button? m_buyButton;
    public Label? m_priceText;
    public Label? m_currencyText;
    public Transform? m_middleContentHolder;
    public GameObject? m_boughtOverlay;
    public GameObject? m_discountLabel;
    public GameObject? m_noAdsBadge;
    public Sprite? m_leftBackground;
    public Sprite? m_rightBackground;
    public List<Func<GameObject>> m_personalOfferPrefabs = new();

    /// <summary>The bought-pack look of the buy button, template data.</summary>
    public bool m_isPackBought;

    private readonly Subscriptions m_bindings = new();
    private OfferWindowServices? m_services;
    private OfferModel? m_offer;
    /// <summary>
    /// Null until Initialize runs with services present. Kept so that a later click hands over the
    /// same rewards the plate was filled from.
    /// </summary>
    private OfferRewards? m_rewards;
    private Action? m_onPurchase;

    public OfferModel? Offer => m_offer;

    public OfferPresetContent? Layout { get; private set; }

    public void Construct(OfferWindowServices services) => m_services = services;

    /// <summary>
    /// Needs Construct first: without services the crystal count reads 0, no layout is placed, no
    /// badge is registered and no price is requested.
    /// </summary>
    public void Initialize(bool isFirstTab, OfferModel offer, Action? onPurchase)
    {
        m_offer = offer;
        m_onPurchase = onPurchase;
        m_bindings.OnClick(m_buyButton, OnBuyButtonClick);
        m_bindings.OnClick(m_buyButton, OnButtonClickSound);
        if (m_backgroundImage is not null)
        {
            m_backgroundImage.Sprite = isFirstTab ? m_leftBackground : m_rightBackground;
        }

        // Missing price data counts as a discount of 0 and shows "-0%"; a discount of 30 shows
        // "-30%".
        Set(m_discountText, string.Format(CultureInfo.InvariantCulture, "-{0}%", offer.PriceData?.Discount ?? 0));
        m_rewards = m_services is null ? null : OfferRewards.Of(offer, m_services.Sprites);
        Set(m_crystalRewardText, string.Format(CultureInfo.InvariantCulture, "{0}", m_rewards?.CrystalCount ?? 0));
        if (m_rewards is { } rewards)
        {
            // The number passed is the reward count minus 4, so six rewards pass 2. Layout ends up
            // null when nothing is placed or the placed object has no OfferPresetContent.
            Layout = OfferLayouts.Place(m_personalOfferPrefabs, offer.RewardsList.Count - 4, m_middleContentHolder, rewards.ShowSprites, rewards.ShowTexts)?.GetComponent<OfferPresetContent>();
        }

        if (m_isPackBought)
        {
            Set(m_priceText, this.Term(PersonalOfferTerms.Bought));
            m_currencyText?.GameObject.SetActive(false);
        }
        else if (m_services is { } s)
        {
            s.Purchases.ShowPrice(offer.ProductID, m_priceText, m_currencyText);
        }

        // Separate from m_isPackBought: a bought offer with that flag false still has its price
        // requested above, and the overlay then covers it.
        if (offer.IsBought)
        {
            m_boughtOverlay?.SetActive(true);
            m_discountLabel?.SetActive(false);
        }

        // The plate itself is the key of this registration, and CloseOffer hands the same key
        // back.
        m_services?.NoAds.RegisterNewNoAdsElement(new NoAdsDataPayload(offer.ProductID, m_noAdsBadge), this).HandleUpdate();
    }

    public void OnBuyButtonClick()
    {
        // A click on a bought offer stops here, though the click sound, bound as its own listener,
        // is still requested.
        if (m_services is not { } s || m_offer is not { } offer || offer.IsBought)
        {
            return;
        }

        var rewards = m_rewards ?? OfferRewards.Of(offer, s.Sprites);
        // The callback holds the offer and rewards as they are at the click, but reads
        // m_onPurchase only when the transaction finishes.
        s.PurchaseRoad.Buy(offer.ProductID, () => OnFinishTransaction(offer, rewards, m_onPurchase));
    }

    public void OnButtonClickSound() => m_services?.Audio.OnButtonClickSound();

    /// <summary>
    /// The mediator calls this before it places new plates, on closing and on disposal, and then
    /// empties its list, so it does not close the same plate twice.
    /// </summary>
    public void CloseOffer()
    {
        m_services?.NoAds.Dispose(this);
        m_bindings.Dispose();
        Destroy(GameObject);
    }

    private void OnFinishTransaction(OfferModel offer, OfferRewards rewards, Action? onPurchase)
    {
        // Both services are read before the close event, because closing the window leads to
        // CloseOffer, which destroys this plate. The rewards come last and carry onPurchase, which
        // also runs the window's close callback.
        var bus = m_services!.Bus;
        var handler = m_services.Rewards;
        bus.OnPersonalOfferPurchase(offer);
        bus.OnCloseSpecialEventWindow();
        rewards.Display(handler, onPurchase);
    }

    private static void Set(Label? label, string text) => HudControls.SetText(label, text);

    /// <summary>A plate of 480 by 620: background, discount star, crystals, the rewards' holder, the buy button and the bought stamp over all.</summary>
    public static GameObject Build()
    {
        var e = new PersonalOfferElement
        {
            m_leftBackground = PersonalOfferPictures.Piece(PersonalOfferPictures.PlateLeft),
            m_rightBackground = PersonalOfferPictures.Piece(PersonalOfferPictures.PlateRight),
        };
        var root = UIBuilder.Element(nameof(PersonalOfferElement)).Stretch().Add(e)
            .Image(e.m_leftBackground, Color.White, ImageType.Sliced, raycastTarget: false).Hold<Image>(v => e.m_backgroundImage = v);
        root.Child("Crystals", c => c.Anchor(AnchorPreset.Top).Size(420, 110).Position(0, -40)
            .Child("Icon", i => i.Anchor(AnchorPreset.Left).Size(110, 100).Position(40, 0)
                .Image(UISkin.Icon(InterfaceAtlases.CrystalIcons, "crystals_pile"), Color.White, raycastTarget: false).With<Image>(im => im.PreserveAspect = true))
            .Child("Count", l => l.Stretch(130, 0, 0, 0).Text("0", 60, UISkin.TitleText, TextAnchor.MiddleLeft, bold: true).AutoSize(28, 60)
                .With<Label>(x => x.FontMaterial = UISkin.TitleMaterial).Hold<Label>(v => e.m_crystalRewardText = v)));
        root.Child("Content", c => c.Stretch(16, 160, 16, 150).Do(x => e.m_middleContentHolder = x.GameObject.Transform));
        root.DiscountStar(AnchorPreset.TopRight, 10, 10, 140, out var star, out var discount);
        (e.m_discountLabel, e.m_discountText) = (star, discount);
        root.NoAdsBadge(AnchorPreset.TopLeft, 40, 40, out var noAds);
        e.m_noAdsBadge = noAds;
        root.Child("Buy", b => b.Anchor(AnchorPreset.StretchBottom).Size(-60, 130).Position(0, 72).Row()
            .PriceButton("BuyButton", 360, out var buy, out var price, out var currency)
            .Do(_ => (e.m_buyButton, e.m_priceText, e.m_currencyText) = (buy, price, currency)));
        // Starts inactive and is added last so that it lies over the other controls; Initialize
        // switches it on for a bought offer.
        root.Child("Bought", o => o.Stretch().Image(UIKit.Panel, Color.FromHex("#1A102499"), ImageType.Sliced).Active(false).Do(x => e.m_boughtOverlay = x.GameObject)
            .Child("Stamp", s => s.Size(240, 240).Rotation(-12).Image(PersonalOfferPictures.Piece(PersonalOfferPictures.BoughtStamp), Color.White, raycastTarget: false))
            .Child("Text", t => t.Anchor(AnchorPreset.Bottom).Size(400, 80).Position(0, 120)
                .Text(t.Term(PersonalOfferTerms.BoughtStamp), 54, Color.White, bold: true).AutoSize(24, 54).With<Label>(x => x.FontMaterial = UISkin.TitleMaterial)));
        e.m_personalOfferPrefabs = OfferLayouts.Templates(400);
        return root.GameObject;
    }
}
