namespace Lanternmoor.Game;

/// <summary>
/// What the wheel's rules read and grant through: the game state and the profile, the feature configuration, the
/// energy bottles, the bus, the network date of the jackpot, the wall clock of the spin dates and the draw's random
/// source. Made by the container for whoever builds a <see cref="WheelOfFortuneController"/>.
/// </summary>
public sealed class WheelOfFortuneServices
{
    private readonly IGameState m_gameState;
    private readonly ProfilesContainer m_profilesContainer;
    private readonly FeatureConfigManager m_featureConfig;

    [Inject]
    public WheelOfFortuneServices(IGameState gameState, ProfilesContainer profilesContainer, FeatureConfigManager featureConfig, EnergyService energy, EventHolder bus, NTPDate ntpDate)
        : this(gameState, profilesContainer, featureConfig, energy, bus, () => ntpDate.Date)
    {
    }

    /// <summary>Over a clock of the caller's own in place of the network date (tests).</summary>
    public WheelOfFortuneServices(IGameState gameState, ProfilesContainer profilesContainer, FeatureConfigManager featureConfig, EnergyService energy, EventHolder bus, Func<DateTime> networkNow)
    {
        m_gameState = gameState;
        m_profilesContainer = profilesContainer;
        m_featureConfig = featureConfig;
        Energy = energy;
        Bus = bus;
        NetworkNow = networkNow;
    }


    public EnergyService Energy { get; }

    public EventHolder Bus { get; }

    public IGameState GameState => m_gameState;

    public ProfilesContainer Profiles => m_profilesContainer;

    public FeatureConfigModel Config => m_featureConfig.Config;

    /// <summary>The network date the jackpot is dated and counted by.</summary>
    public Func<DateTime> NetworkNow { get; set; }

    /// <summary>The wall clock (UTC) of the spin dates.</summary>
    public Func<DateTime> UtcNow { get; set; } = static () => World.HasCurrent ? Time.UtcNow : DateTime.UtcNow;

    /// <summary>The draw's random source: a uniform float in [0, 1) (tests seed their own).</summary>
    public Func<double> NextDouble { get; set; } = Random.Shared.NextDouble;
}
