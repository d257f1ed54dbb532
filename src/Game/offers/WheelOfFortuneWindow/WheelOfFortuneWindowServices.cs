namespace Lanternmoor.Game;

/// <summary>
/// What the wheel window and its spin panels use besides the bus and the runtime data: the rules' services, the
/// profile, the reward window, the advertisements, the royal club, the network test and analytics. Made by the
/// container for each window.
/// </summary>
public sealed class WheelOfFortuneWindowServices
{
    private readonly Lazy<IApplicationState> m_application;

    [Inject]
    public WheelOfFortuneWindowServices(WheelOfFortuneServices wheel, IGameState gameState, ProfilesContainer profiles, RewardClaimHandler rewards, MotivationADSHolder ads,
        IRoyalClubController royalClub, FeatureConfigManager featureConfig, AnaliticsEventHolder analytics, Lazy<IApplicationState> application)
    {
        Wheel = wheel;
        GameState = gameState;
        Profiles = profiles;
        Rewards = rewards;
        Ads = ads;
        RoyalClub = royalClub;
        FeatureConfig = featureConfig;
        Analytics = analytics;
        m_application = application;
    }

    public WheelOfFortuneServices Wheel { get; }

    public RewardClaimHandler Rewards { get; }

    public MotivationADSHolder Ads { get; set; }

    public IRoyalClubController RoyalClub { get; }

    public FeatureConfigManager FeatureConfig { get; }

    public AnaliticsEventHolder Analytics { get; }

    public IGameState GameState { get; }

    public ProfilesContainer Profiles { get; }

    /// <summary>Checks the network, then reports whether the internet answered.</summary>
    public void TestNetwork(Action<bool> onComplete)
    {
        var app = m_application.Value;
        app.TestNetwork(() => onComplete(app.IsInternetAvailable));
    }

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/> of real time.</summary>
    public Tween After(float seconds, Action action) => Lanternmoor.Engine.Tweening.Tweens.DelayedCall(seconds, action, unscaled: true);
}
