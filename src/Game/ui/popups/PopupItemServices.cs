namespace Lanternmoor.Game;

/// <summary>
/// What every popup item asks: the bus, the stored state and level progress, the feature configuration, the
/// advertisement charges and readiness, the network clock and the energy. One object so the seventeen items each
/// take one argument besides their own service; the energy controller is made by the application's start-up, after
/// the items, so it is reached when asked.
/// </summary>
public sealed class PopupItemServices
{
    private readonly Func<EnergyController?> m_energy;
    private readonly Func<bool> m_isPayingUser;

    public PopupItemServices(
        EventHolder eventHolder,
        IGameState gameState,
        LevelDataController levels,
        FeatureConfigManager featureConfigManager,
        MotivationADSHolder motivationAdsHolder,
        ADSController adsController,
        Func<DateTime> networkNow,
        Func<EnergyController?> energy,
        Func<bool> isPayingUser)
    {
        EventHolder = eventHolder;
        GameState = gameState;
        Levels = levels;
        FeatureConfigManager = featureConfigManager;
        MotivationAdsHolder = motivationAdsHolder;
        AdsController = adsController;
        NetworkNow = networkNow;
        m_energy = energy;
        m_isPayingUser = isPayingUser;
    }

    public EventHolder EventHolder { get; }

    public IGameState GameState { get; }

    public LevelDataController Levels { get; }

    public FeatureConfigManager FeatureConfigManager { get; }

    public MotivationADSHolder MotivationAdsHolder { get; }

    public ADSController AdsController { get; }

    /// <summary>The network clock's date, the time every respawn stamp is written in.</summary>
    public Func<DateTime> NetworkNow { get; }

    public EnergyController? Energy => m_energy();

    public bool IsPayingUser => m_isPayingUser();
}
