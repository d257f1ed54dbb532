namespace Lanternmoor.Game;

/// <summary>
/// The console's reach into the game: the current profile's game state, crystals, energy and boosters, the
/// unlimited boosters, the timed events of the event hub, the feature configuration's experiment group, the
/// advertisements, the purchases, the network time's day shift, the calendar rewards, the cloud backend, the window
/// manager's pool and the scenario's level models. The debug console is given every one of them; one made for a
/// test may leave some out, and an operation on a service it lacks fails (it throws, naming the service), so the
/// console reports the failure instead of an answer that looks like success.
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

    public virtual bool EnsureInGamePanel()
    {
        if (m_windows is null || m_windows.IsInGamePanelShown)
        {
            return false;
        }

        m_windows.ShowIngamePanel(true);
        return true;
    }

    /// <summary>The level being played, whose items "taps" points at (none: not connected).</summary>
    public LoadLevelDataModel? Level { get; init; }

    /// <summary>The world the level's items lie in, for their screen points and what a press there hits (none: not connected).</summary>
    public World? World { get; init; }

    public virtual IReadOnlyList<IReadOnlyList<System.Numerics.Vector2>> TakeableSets()
    {
        if (Level is null || World is null)
        {
            return NotConnected<IReadOnlyList<IReadOnlyList<System.Numerics.Vector2>>>("running level");
        }

        // Only the current generation's running model lists its items.
        if (Level.Session?.Running is not LevelDataModel { LevelItems: { } items })
        {
            return [];
        }

        var points = new ItemTapPoints(World);
        var sets = new List<IReadOnlyList<System.Numerics.Vector2>>();
        foreach (var group in items.Where(i => i.ID >= 0 && i.IsAlive() && i.GameObject.ActiveInHierarchy && i.IsClickable && !i.IsLokByBot && !i.IsHide).GroupBy(i => i.ID))
        {
            var taps = group.Select(points.Of).ToList();
            if (taps.Count >= 2 && taps.All(t => t is not null))
            {
                sets.Add(taps.Select(t => new System.Numerics.Vector2(t!.Value.X, World.Screen.Height - t.Value.Y)).ToList());
            }
        }

        return sets;
    }

    public virtual LevelModel? GetLevelModel(int levelNumber) => m_levels is null ? NotConnected<LevelModel?>("level data") : m_levels.GetLevelModel(levelNumber);

    public virtual IReadOnlyList<LevelModel> LegacyLevels => m_levels is null ? NotConnected<IReadOnlyList<LevelModel>>("level data") : m_levels.LegacyLevels;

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

    /// <summary>The unlimited boosters the "unlim…" commands lengthen (none: not connected).</summary>
    public UnlimBoostHub? UnlimitedBoosters { get; init; }

    public virtual void ExtendUnlimitedBooster(NonConsumableLevelBoostType booster, TimeSpan time)
    {
        if (UnlimitedBoosters is not { } hub)
        {
            NotConnected("unlimited boosters");
            return;
        }

        var minutes = (float)time.TotalMinutes;
        switch (booster)
        {
            case NonConsumableLevelBoostType.AddTime:
                hub.SetTimeUnlimBoost<IUnlimAddTime>(minutes);
                break;
            case NonConsumableLevelBoostType.Magnet:
                hub.SetTimeUnlimBoost<IUnlimMagnet>(minutes);
                break;
            case NonConsumableLevelBoostType.TrippleWildcard:
                hub.SetTimeUnlimBoost<IUnlimWildCard>(minutes);
                break;
            case NonConsumableLevelBoostType.DoubleScore:
                hub.SetTimeUnlimBoost<IUnlimDoubleScore>(minutes);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(booster), booster, "[Console] No unlimited booster of this kind.");
        }
    }

    public virtual string GetStateText(string key) => m_gameState?.GetStateStringValue(key) ?? NotConnected<string>("game state");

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

    /// <summary>The feature configuration whose experiment group "group" changes (none: not connected).</summary>
    public FeatureConfigManager? FeatureConfig { get; init; }

    public virtual bool ChangeExperimentGroup(string name) =>
        FeatureConfig is { } config ? config.ChangeExperimentGroup(name) : NotConnected<bool>("feature configuration");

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
            return NotConnected<IReadOnlyList<string>>("window manager");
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
            ? NotConnected<IReadOnlyList<ProductID>>("purchases")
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

    public virtual DateTime NetworkDate() => m_eventsHub?.NetworkTime is { } time ? time.Date : NotConnected<DateTime>("network time");

    /// <summary>The daily rewards whose calendar date "shift" shows (none: not connected).</summary>
    public IDailyRewardOfferController? DailyRewards { get; init; }

    public virtual DateTime CalendarDate() => DailyRewards is { } daily ? daily.CalendarRewardController.GetActualDate() : NotConnected<DateTime>("calendar rewards");

    public virtual int CalendarDateOffsetMinutes() => DailyRewards is { } daily ? daily.CalendarRewardController.DateOffsetMins : NotConnected<int>("calendar rewards");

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

    /// <summary>The sign-in "signin" and "signout" act on (none: not connected).</summary>
    public Func<AppleLoginManager?>? SignInManager { get; init; }

    public virtual void SignIn(bool signIn)
    {
        var manager = SignInManager?.Invoke() ?? NotConnected<AppleLoginManager>("sign-in");
        if (signIn)
        {
            manager.Login();
        }
        else
        {
            manager.Logout();
        }
    }

    private ProfilesContainer? Profiles() => m_profiles ?? NotConnected<ProfilesContainer?>("profile container");

    private GameEventsHub? EventsHub() => m_eventsHub ?? NotConnected<GameEventsHub?>("event hub");

    private static void NotConnected(string service) => throw NotConnectedError(service);

    private static T NotConnected<T>(string service) => throw NotConnectedError(service);

    private static InvalidOperationException NotConnectedError(string service) => new($"[Console] The {service} is not connected to the console.");
}
