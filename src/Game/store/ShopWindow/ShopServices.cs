namespace Lanternmoor.Game;

/// <summary>
/// What the shop's mediator needs besides its bus and runtime data: the container that makes its elements, the
/// feature configuration, the first-purchase offer, the running season, the profile, the energy, the window
/// manager's effects layer, the network and the screen's shape. Made by the container for each shop window.
/// </summary>
public sealed class ShopServices
{
    private readonly World m_world;
    private readonly CurrentShopSeason m_season;

    [Inject]
    public ShopServices(DiContainer container, FeatureConfigManager featureConfig, FirstPurchaseOfferController firstPurchase, CurrentShopSeason season,
        ProfilesContainer profiles, EnergyController energy, UIController ui, World world)
    {
        Container = container;
        FeatureConfig = featureConfig;
        FirstPurchase = firstPurchase;
        m_season = season;
        Profiles = profiles;
        Energy = energy;
        UI = ui;
        m_world = world;
    }

    public DiContainer Container { get; }

    public FeatureConfigManager FeatureConfig { get; }

    public FirstPurchaseOfferController FirstPurchase { get; }

    /// <summary>The first running seasonal event, as the shop wears it.</summary>
    public ShopSeason Season => m_season();

    public EnergyController Energy { get; }

    public UIController UI { get; }

    public World World => m_world;

    public ProfilesContainer Profiles { get; }

    /// <summary>A screen of a tablet's shape, where every tab lays out from its top left.</summary>
    public bool IsTablet => m_world.Screen.Height > 0 && (float)m_world.Screen.Width / m_world.Screen.Height <= GlobalConst.IpadAspectRatio;

    public bool IsNetworkReachable() => m_world.App.Reachability != InternetReachability.NotReachable;
}
