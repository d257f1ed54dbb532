namespace Lanternmoor.Game;

/// <summary>
/// The console's reach into the game so far: the current profile's game state, crystals, energy and boosters, the
/// timed events of the event hub, the network time's day shift, the window manager's pool and the scenario's
/// level models. Every other operation logs that its service is not connected to the console yet and answers
/// with nothing (no products, the wall clock for the calendar's date); the services' own subsystems connect their
/// operations as they come, by overriding them.
/// </summary>
public class ConsoleServices : IConsoleServices
{
    private readonly IGameState? m_gameState;
    private readonly ProfilesContainer? m_profiles;
    private readonly GameEventsHub? m_eventsHub;
    private readonly UIController? m_windows;
    private readonly LevelDataController? m_levels;

    public ConsoleServices(IGameState? gameState, ProfilesContainer? profiles = null, GameEventsHub? eventsHub = null, UIController? windows = null, LevelDataController? levels = null)
    {
        m_gameState = gameState;
        m_profiles = profiles;
        m_eventsHub = eventsHub;
        m_windows = windows;
        m_levels = levels;
    }

    public virtual void EnsureInGamePanel()
    {
        if (m_windows is not null && !m_windows.IsInGamePanelShown)
        {
            m_windows.ShowIngamePanel(true);
        }
    }

    public virtual LevelModel? GetLevelModel(int levelNumber) => m_levels is null ? NotConnected<LevelModel?>("level data", null) : m_levels.GetLevelModel(levelNumber);

    public virtual void SetStarCount(int count)
    {
        if (m_levels is null)
        {
            NotConnected("level progress");
            return;
        }

        m_levels.SetStarCount(count);
    }

    /// <summary>The advertisement controller the advertisement commands reach (none: not connected).</summary>
    public ADSController? Ads { get; init; }

    /// <summary>The rewarded-advertisement holder whose charges "testcharge" changes (none: not connected).</summary>
    public MotivationADSHolder? RewardedAds { get; init; }

    public virtual void SetTestingCharge(MotivationTriggerType trigger, bool isOn)
    {
        if (RewardedAds is null)
        {
            NotConnected("rewarded advertisements");
        }
        else if (isOn)
        {
            RewardedAds.MotivationTriggerAddTestingCharge(trigger);
        }
        else
        {
            RewardedAds.MotivationTriggerRemoveTestingCharge(trigger);
        }
    }

    public virtual string DescribeAds() => Ads?.Describe() ?? string.Empty;

    /// <summary>The energy controller the energy commands reach (none: not connected).</summary>
    public EnergyController? Energy { get; init; }

    public virtual void RestoreEnergy()
    {
        if (Energy is null)
        {
            NotConnected("energy");
            return;
        }

        Energy.RestoreEnergy();
    }

    public virtual void SetEnergy(int count)
    {
        if (Energy is null)
        {
            NotConnected("energy");
            return;
        }

        Energy.SetEnergyCount(count);
    }

    public virtual void AddUnlimitedEnergy(TimeSpan time)
    {
        if (Energy is null)
        {
            NotConnected("energy");
            return;
        }

        Energy.EnergyUnlimActivateInMinutes((float)time.TotalMinutes);
    }

    public virtual void AddCrystals(int count)
    {
        if (Profiles() is { } profiles)
        {
            profiles.AddCrystal(count);
        }
    }

    public virtual void SetSafeCrystals(int count)
    {
        if (Profiles() is { CurrentProfile: Profile profile } profiles)
        {
            profile.StrongBoxCrystalCount = count;
            profiles.SaveProfile();
        }
    }

    public virtual void SpendAllCrystals()
    {
        if (Profiles() is { } profiles)
        {
            profiles.DebitCrystal(profiles.CurrentProfile.CristalCount);
        }
    }

    public virtual void ClearAllBoosters() => Profiles()?.ResetAllBoosters();

    public virtual void ExtendUnlimitedBooster(NonConsumableLevelBoostType booster, TimeSpan time) => NotConnected("unlimited boosters");

    public virtual string GetStateText(string key) => m_gameState?.GetStateStringValue(key) ?? NotConnected("game state", string.Empty);

    public virtual void RemoveState(string key)
    {
        if (m_gameState is null)
        {
            NotConnected("game state");
            return;
        }

        m_gameState.RemoveState(key);
    }

    public virtual void FinishAllEvents() => EventsHub()?.ForceFinishAllTimedEvents();

    public virtual void StartEvent(GameEventType type, TimeSpan duration)
    {
        if (EventsHub() is not { } hub)
        {
            return;
        }

        // The cups round is the permanent kind; the others are timed.
        if (type == GameEventType.Cups)
        {
            hub.ScheduleNewPermanentEvent(type, hub.GetCurrentTimestamp(type), duration.Ticks);
        }
        else
        {
            hub.ScheduleNewTimedEvent(type, hub.GetCurrentTimestamp(type), duration.Ticks, GameEventStatus.Scheduled);
        }
    }

    public virtual void StopEvent(GameEventType type)
    {
        if (EventsHub() is { } hub && hub.FindActiveTimedEvent(type) is { } active)
        {
            hub.ForceFinishTimedEvent(active.Info.ID);
        }
    }

    /// <summary>Sets the hub's switch and keeps it in the game state, so the next debug run starts with it.</summary>
    public virtual void AllowTimedEvents(bool isAllowed)
    {
        if (EventsHub() is { } hub)
        {
            hub.AllowsTimedEventsForDebug = isAllowed;
        }

        const string key = GameEventsHub.DEBUG_ALLOW_TIMED_EVENTS_KEY;
        if (isAllowed)
        {
            m_gameState?.SetState(key, 1);
        }
        else
        {
            m_gameState?.RemoveState(key);
        }
    }

    public virtual bool ChangeExperimentGroup(string name) => NotConnected("feature configuration", false);

    public virtual void ShowMediationDebugger()
    {
        if (Ads is null)
        {
            NotConnected("advertisement mediation");
        }
    }

    public virtual void SetInterstitialEnabled(bool isEnabled)
    {
        if (Ads is null)
        {
            NotConnected("advertisements");
        }
        else
        {
            Ads.SwitchInterstitial(isEnabled);
        }
    }

    public virtual IReadOnlyList<string> PooledWindows()
    {
        if (m_windows is null)
        {
            return NotConnected<IReadOnlyList<string>>("window manager", Array.Empty<string>());
        }

        return m_windows.m_poolWindowNew
            .Select(w => w is Lanternmoor.Engine.Component c ? $"{c.Name} ({c.GetType().Name})" : w.ToString() ?? string.Empty)
            .ToArray();
    }

    /// <summary>The purchase controller whose catalogue "testproduct" walks (none: not connected).</summary>
    public PurchaseController? Purchases { get; init; }

    /// <summary>The buy buttons' road the test purchases take (none: not connected).</summary>
    public PurchaseButtonRoad? PurchaseRoad { get; init; }

    /// <summary>The catalogue's products that are sold (a product without bundle would stop the test purchases at its refusal).</summary>
    public virtual IReadOnlyList<ProductID> Products() =>
        Purchases is null
            ? NotConnected<IReadOnlyList<ProductID>>("purchases", Array.Empty<ProductID>())
            : Purchases.ProductData.Select(p => p.productID).Where(Purchases.IsSold).ToArray();

    public virtual void TestPurchase(ProductID product, Action onFinish)
    {
        if (PurchaseRoad is null)
        {
            NotConnected("purchases");
            return;
        }

        PurchaseRoad.Buy(product, onFinish, isTestMode: true);
    }

    public virtual DateTime NetworkDate() => m_eventsHub?.NetworkTime is { } time ? time.Date : NotConnected("network time", DateTime.UtcNow);

    /// <summary>The daily rewards whose calendar date "shift" shows (none: not connected).</summary>
    public IDailyRewardOfferController? DailyRewards { get; init; }

    public virtual DateTime CalendarDate() => DailyRewards is { } daily ? daily.CalendarRewardController.GetActualDate() : NotConnected("calendar rewards", DateTime.Now);

    public virtual int CalendarDateOffsetMinutes() => DailyRewards is { } daily ? daily.CalendarRewardController.DateOffsetMins : NotConnected("calendar rewards", 0);

    public virtual void SetDayShift(int days)
    {
        if (m_eventsHub?.NetworkTime is { } time)
        {
            time.SetDateShift(days);
            return;
        }

        NotConnected("network time");
    }

    /// <summary>The cloud backend "getscore" reads from (none: not connected).</summary>
    public PlayFabService? CloudBackend { get; init; }

    public virtual void RequestUserData(string key)
    {
        const string prefix = "LevelNumber";
        if (CloudBackend is null)
        {
            NotConnected("cloud backend");
        }
        else if (key.StartsWith(prefix, StringComparison.Ordinal) && int.TryParse(key.AsSpan(prefix.Length), System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var level))
        {
            CloudBackend.GetLevelScore(level);
        }
    }

    private ProfilesContainer? Profiles() => m_profiles ?? NotConnected<ProfilesContainer?>("profile container", null);

    private GameEventsHub? EventsHub() => m_eventsHub ?? NotConnected<GameEventsHub?>("event hub", null);

    private static void NotConnected(string service) => Lanternmoor.Engine.Log.Warning($"[Console] The {service} is not connected to the console in this build.");

    private static T NotConnected<T>(string service, T answer)
    {
        NotConnected(service);
        return answer;
    }
}
