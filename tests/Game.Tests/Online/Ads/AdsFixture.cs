using Lanternmoor.Game.Tests.Config;
using Lanternmoor.Game.Tests.Persistence;

namespace Lanternmoor.Game.Tests.Online.Ads;

/// <summary>
/// The advertisement services on a headless world: the local advertisement service on the scripted clock, its
/// cards recorded (a test plays them), the controller, the ad-charges check and the rewarded-ad holder, over a
/// game state in a temporary store and a feature configuration the test fills.
/// </summary>
internal sealed class AdsFixture : IDisposable
{
    private readonly HeadlessHost m_host = new();
    private readonly TempStorage m_storage = new("Ads");
    private readonly LogCapture m_log = new();

    public AdsFixture(Action<FeatureConfigModel>? configure = null, AdsFillMode mode = AdsFillMode.Fill)
    {
        m_host.World.SetService(m_storage.Storage);
        Data = m_storage.NewDataHolder(Bus);
        configure?.Invoke(Features.m_configData);
        Mediation = new LocalAdMediation(Clock, Cards, mode);
        Purchases = new GameObject("purchases").AddComponent<PurchaseController>();
        Ads = new ADSController(Mediation, null, Bus, Data.m_gameState, Data.m_levelDataController, Data.m_sessionData, Features, null, null, Analytics, Purchases, new AdsSettings { Mode = mode })
        {
            LocalNow = () => Now,
            LevelCountComplete = () => LevelsCompleted,
            WaitRealtime = seconds =>
            {
                Waits.Add(seconds);
                var done = new TaskCompletionSource();
                Clock.After(seconds, done.SetResult);
                return done.Task;
            },
        };
        Check = new AdsChargesCheckService(Bus, Ads);
        Ads.AttachChargesCheck(Check);
        Holder = new MotivationADSHolder(Ads, Royal, Bus, Features, Data.m_gameState, Data.m_levelDataController, null, Network, Analytics) { UtcNow = () => Now.ToUniversalTime() };
        Bus.OnShowNoAdsPopupEvent += () => Raised.Add("no ads popup");
        Bus.OnShowNoConnectionWindowEvent += (retry, close) =>
        {
            Raised.Add("no connection");
            (NoConnectionRetry, NoConnectionClose) = (retry, close);
        };
    }

    public EventHolder Bus { get; } = new();

    public DataBaseHolder Data { get; }

    public FeatureConfigManager Features { get; } = FeatureConfigManager.Standalone(TestConfigSession.OfOutput());

    public ScriptedAdNoticeClock Clock { get; } = new();

    public RecordingCards Cards { get; } = new();

    public LocalAdMediation Mediation { get; }

    public ADSController Ads { get; }

    public AdsChargesCheckService Check { get; }

    public MotivationADSHolder Holder { get; }

    public Economy.FakeRoyalClub Royal { get; } = new();

    public FakeNetwork Network { get; } = new();

    public RecordingSink Sink { get; } = new();

    public AnalyticsServices Analytics => m_analytics ??= new AnalyticsServices(Sink);

    public List<string> Raised { get; } = new();

    public List<float> Waits { get; } = new();

    public DateTime Now { get; set; } = new(2026, 12, 28, 12, 0, 0, DateTimeKind.Local);

    public int LevelsCompleted { get; set; }

    public Action? NoConnectionRetry { get; private set; }

    public Action? NoConnectionClose { get; private set; }

    public IGameState State => Data.m_gameState;

    private AnalyticsServices? m_analytics;

    /// <summary>Runs frames of <paramref name="seconds"/> (1/30 s each) of the controller's tick; the scripted notices come out with them.</summary>
    public void Run(float seconds)
    {
        var frames = Math.Max(1, (int)MathF.Round(seconds * 30f));
        for (var i = 0; i < frames; i++)
        {
            Mediation.Poll(1f / 30f);
            Ads.Tick();
        }
    }

    /// <summary>Starts the service and lets both units load.</summary>
    public AdsFixture Loaded()
    {
        Run(2f);
        return this;
    }

    public PurchaseController Purchases { get; }

    /// <summary>The log lines this test has written so far.</summary>
    public List<string> Logged => m_log.Lines;

    public void Dispose()
    {
        m_log.Dispose();
        m_host.Dispose();
        m_storage.Dispose();
    }

    public sealed class RecordingCards : IAdCardHost
    {
        public List<AdCardRequest> Shown { get; } = new();

        public AdCardRequest Last => Shown[^1];

        public void Show(AdCardRequest request) => Shown.Add(request);

        /// <summary>Plays the last card to its end and closes it (a rewarded one earns its reward).</summary>
        public void PlayToEnd()
        {
            if (Last.Kind == AdUnitKind.Rewarded)
            {
                Last.OnRewarded();
            }

            Last.OnClosed();
        }
    }

    public sealed class FakeNetwork : IAdsNetworkTest
    {
        public bool Online { get; set; } = true;

        public void TestNetwork(Action<bool> onComplete) => onComplete(Online);
    }

    public sealed class RecordingSink : IAnalyticsSink
    {
        public List<(string Service, string Name, string Params)> Lines { get; } = new();

        public void Write(string service, string name, string paramsJson) => Lines.Add((service, name, paramsJson));
    }
}
