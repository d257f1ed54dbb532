namespace Lanternmoor.Game;

/// <summary>The controls and element templates of the shop window, set by its template.</summary>
public interface IShopViewModel : IViewModel
{
    EnergyUpdateCountHandler? EnergyUpdateCountHandler { get; }
}

/// <summary>What the shop's template holds: tabs, counters, buttons, backdrop, the first-purchase ribbon, the content area and the element templates by path.</summary>
public sealed class ShopViewModel : IShopViewModel
{
    public string m_bigBoostExclusivePrefab = ShopCardTemplates.BoostBundlePath;
    public string m_alchemistPackPrefab = ShopCardTemplates.AlchemistPath;
    public string m_bigCrystalExclusivePrefab = ShopCardTemplates.CrystalPath;
    public string m_newYearOfferPrefab = ShopCardTemplates.CrystalPath;
    public string m_x3BigCrystalExclusivePrefab = ShopElementTemplates.X3BigCrystalPath;
    public string m_smallSrystalOfferPrefab = ShopElementTemplates.SmallCrystalPath;
    public string m_x3SmallSrystalOfferPrefab = ShopElementTemplates.X3SmallCrystalPath;
    public string m_smallBoostOfferPrefab = ShopElementTemplates.SmallBoostPath;
    public string m_smallEnergyOfferPrefab = ShopElementTemplates.SmallEnergyPath;
    public string m_bigFreeEnergyPrefab = ShopElementTemplates.FreeEnergyPath;
    public string m_smallShowMorePrefab = ShopElementTemplates.ShowMorePath;
    public string m_bigWOFPrefab = ShopElementTemplates.WheelPath;
    public string m_bigUnlimEnergyPrefab = ShopElementTemplates.UnlimitedEnergyPath;
    public string m_bigFreeCrystalPrefab = ShopElementTemplates.FreeCrystalPath;
    public string m_halloweenOfferPrefab = ShopCardTemplates.CrystalPath;
    public string m_smallBoosterShowMorePrefab = ShopElementTemplates.ShowMorePath;

    public Image? m_panelBlock;
    public List<ShopTabModel> m_shopTabModels = new();
    public List<Button> m_energyTabButtonList = new();
    public List<Button> m_crystalTabButtonList = new();
    public List<Button> m_boosterTabButtonList = new();

    /// <summary>Makes one row of the content: a column of one big element or two small ones.</summary>
    public Func<GameObject> m_shopVerticalLayout = ShopWindowTemplate.BuildRow;
    public RectTransform? m_elementsParent;
    public Button? m_buttonExit;
    public Button? m_closeButton;
    public Button? m_buttonCollapsTab;
    public Button? m_toggleEnergyViewButton;
    public Label? m_crystalCount;
    public Label? m_energyCount;
    public RectTransform? m_energyFillRect;
    public Image? m_energyFillImage;
    public Image? m_infinityEnergySign;
    public float m_amplitude = 1f;
    public float m_period = 1f;

    /// <summary>The backdrop of a season, painted when a shop first shows it (none out of season).</summary>
    public Func<ShopSeason, Sprite?>? m_backdrop;

    public GameObject? m_firstPurchaseOfferRibbon;
    public GameObject? m_firstPurchaseOfferTimerPlate;
    public Label? m_firstPurchaseOfferRibbonText;
    public Label? m_firstPurchaseOfferTimerText;
    public Button? m_firstPurchaseOfferButton;

    public ShopWindow? Window { get; set; }

    BaseWindow IViewModel.ThisWindow
    {
        get => Window!;
        set => Window = (ShopWindow)value;
    }

    public EnergyUpdateCountHandler? EnergyUpdateCountHandler { get; set; }
}
