using System.Text;

namespace Lanternmoor.Game;

/// <summary>
/// The game's own advertisement service, standing in for a mediation network: a rewarded and an interstitial unit,
/// each loading in 1.5 s. A show plays a full-screen card (<see cref="IAdCardHost"/>): a rewarded card counts down
/// 5 s, an interstitial 3 s; Skip appears after 2 s and closes without a reward; at the end of a rewarded countdown
/// the reward is granted and the card waits for its close button. Every notice goes out through the notice clock
/// (a worker thread in the window, the fake clock under tests), never straight from the caller's call.
/// Loads follow the fill mode unless a scripted outcome is queued for that unit.
/// </summary>
public sealed class LocalAdMediation : IAdMediationService
{
    public const float LoadSeconds = 1.5f;
    public const float RewardedSeconds = 5f;
    public const float InterstitialSeconds = 3f;
    public const float SkipAfterSeconds = 2f;
    public const string NetworkName = "Lanternmoor House Ads";

    private readonly object m_gate = new();
    private readonly IAdNoticeClock m_clock;
    private readonly IAdCardHost? m_cards;
    private readonly Unit[] m_units = [new Unit(AdUnitKind.Rewarded), new Unit(AdUnitKind.Interstitial)];
    private int m_impressions;

    public LocalAdMediation(IAdNoticeClock clock, IAdCardHost? cards, AdsFillMode mode = AdsFillMode.Fill)
    {
        m_clock = clock ?? throw new ArgumentNullException(nameof(clock));
        m_cards = cards;
        Mode = mode;
    }

    public event Action? SdkInitialized;

    public event Action<AdUnitKind, AdInfo>? AdLoaded;

    public event Action<AdUnitKind, string>? AdLoadFailed;

    public event Action<AdUnitKind, AdInfo>? AdHidden;

    public event Action<AdUnitKind, AdInfo>? AdDisplayFailed;

    public event Action<AdInfo>? RewardReceived;

    public event Action<AdUnitKind, AdInfo>? RevenuePaid;

    public event Action<AdUnitKind, AdInfo>? AdClicked;

    private enum UnitState
    {
        Idle,
        Loading,
        Loaded,
        Showing,
    }

    public AdsFillMode Mode { get; set; }

    public bool HasConsent { get; private set; }

    public string? SdkKey { get; private set; }

    public bool IsInitialized { get; private set; }

    /// <summary>Loads asked for, per unit (tests read it).</summary>
    public int LoadRequests(AdUnitKind kind)
    {
        lock (m_gate)
        {
            return m_units[(int)kind].LoadRequests;
        }
    }

    /// <summary>Queues the outcome of a later load of the unit (true fills, false fails), used before the fill mode.</summary>
    public void ScriptLoad(AdUnitKind kind, params bool[] outcomes)
    {
        lock (m_gate)
        {
            foreach (var outcome in outcomes)
            {
                m_units[(int)kind].Script.Enqueue(outcome);
            }
        }
    }

    public void SetSdkKey(string sdkKey) => SdkKey = sdkKey;

    public void SetHasUserConsent(bool hasConsent) => HasConsent = hasConsent;

    public void InitializeSdk() => m_clock.After(0f, () =>
    {
        IsInitialized = true;
        SdkInitialized?.Invoke();
    });

    public void Load(AdUnitKind kind, string adUnitIdentifier)
    {
        var unit = m_units[(int)kind];
        lock (m_gate)
        {
            unit.LoadRequests++;
            if (unit.State is UnitState.Loading or UnitState.Loaded or UnitState.Showing)
            {
                return;
            }

            unit.State = UnitState.Loading;
            unit.Identifier = adUnitIdentifier;
        }

        m_clock.After(LoadSeconds, () => FinishLoad(unit));
    }

    public bool IsReady(AdUnitKind kind, string adUnitIdentifier)
    {
        lock (m_gate)
        {
            return m_units[(int)kind].State == UnitState.Loaded;
        }
    }

    public void Show(AdUnitKind kind, string adUnitIdentifier)
    {
        var unit = m_units[(int)kind];
        AdInfo info;
        bool fails;
        lock (m_gate)
        {
            info = InfoOf(unit);
            fails = unit.State != UnitState.Loaded || Mode == AdsFillMode.ShowFail || m_cards is null;
            unit.State = fails ? UnitState.Idle : UnitState.Showing;
        }

        if (fails)
        {
            m_clock.After(0f, () => AdDisplayFailed?.Invoke(kind, info));
            return;
        }

        var impression = Interlocked.Increment(ref m_impressions);
        var paid = info with { Revenue = RevenueOf(kind, impression) };
        m_clock.After(0f, () => RevenuePaid?.Invoke(kind, paid));
        var seconds = kind == AdUnitKind.Rewarded ? RewardedSeconds : InterstitialSeconds;
        m_cards!.Show(new AdCardRequest(
            kind,
            seconds,
            SkipAfterSeconds,
            OnRewarded: () => m_clock.After(0f, () => RewardReceived?.Invoke(info)),
            OnClosed: () =>
            {
                lock (m_gate)
                {
                    unit.State = UnitState.Idle;
                }

                m_clock.After(0f, () => AdHidden?.Invoke(kind, info));
            },
            OnClicked: () => m_clock.After(0f, () => AdClicked?.Invoke(kind, info))));
    }

    public void Poll(float realSeconds) => m_clock.Step(realSeconds);

    public string Describe()
    {
        var sb = new StringBuilder();
        lock (m_gate)
        {
            sb.Append(CultureInfo.InvariantCulture, $"Local advertisements ({Mode.ToString().ToLowerInvariant()}, consent {(HasConsent ? "given" : "not given")}, {(IsInitialized ? "initialised" : "not initialised")})");
            foreach (var unit in m_units)
            {
                sb.Append('\n').Append(CultureInfo.InvariantCulture, $"{unit.Kind}: {unit.State.ToString().ToLowerInvariant()}, {unit.LoadRequests} loads asked");
            }
        }

        return sb.ToString();
    }

    private static double RevenueOf(AdUnitKind kind, int impression) =>
        Math.Round((kind == AdUnitKind.Rewarded ? 0.012 : 0.006) * (1 + (impression % 5 * 0.1)), 6);

    private static AdInfo InfoOf(Unit unit) =>
        new(unit.Identifier, NetworkName, unit.Kind == AdUnitKind.Rewarded ? "REWARDED" : "INTER", 0);

    private void FinishLoad(Unit unit)
    {
        bool fills;
        AdInfo info;
        lock (m_gate)
        {
            fills = unit.Script.Count > 0 ? unit.Script.Dequeue() : Mode != AdsFillMode.NoFill;
            unit.State = fills ? UnitState.Loaded : UnitState.Idle;
            info = InfoOf(unit);
        }

        if (fills)
        {
            AdLoaded?.Invoke(unit.Kind, info);
        }
        else
        {
            Log.Info($"[LocalAds] {unit.Kind} load failed: no fill");
            AdLoadFailed?.Invoke(unit.Kind, "No fill");
        }
    }

    private sealed class Unit
    {
        public Unit(AdUnitKind kind) => Kind = kind;

        public AdUnitKind Kind { get; }

        public UnitState State { get; set; }

        public string Identifier { get; set; } = string.Empty;

        public int LoadRequests { get; set; }

        public Queue<bool> Script { get; } = new();
    }
}
