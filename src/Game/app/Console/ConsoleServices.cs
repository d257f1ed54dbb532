namespace Lanternmoor.Game;

/// <summary>
/// The console's reach into the game so far: reads and removes game-state keys of the current profile, and
/// for every other operation logs that its service is not connected to the console yet (and answers with
/// nothing: no level model, no windows, no products, the wall clock for dates). The services' own subsystems
/// connect their operations as they come.
/// </summary>
public class ConsoleServices : IConsoleServices
{
    private readonly IGameState? m_gameState;

    public ConsoleServices(IGameState? gameState)
    {
        m_gameState = gameState;
    }

    public virtual LevelModel? GetLevelModel(int levelNumber) => NotConnected<LevelModel?>("level data", null);

    public virtual void SetStarCount(int count) => NotConnected("level progress");

    public virtual void SetTestingCharge(MotivationTriggerType trigger, bool isOn) => NotConnected("rewarded advertisements");

    public virtual void RestoreEnergy() => NotConnected("energy");

    public virtual void SetEnergy(int count) => NotConnected("energy");

    public virtual void AddUnlimitedEnergy(TimeSpan time) => NotConnected("energy");

    public virtual void AddCrystals(int count) => NotConnected("profile inventory");

    public virtual void SpendAllCrystals() => NotConnected("profile inventory");

    public virtual void ClearAllBoosters() => NotConnected("profile inventory");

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

    public virtual void FinishAllEvents() => NotConnected("event hub");

    public virtual void StartEvent(GameEventType type, TimeSpan duration) => NotConnected("event hub");

    public virtual void StopEvent(GameEventType type) => NotConnected("event hub");

    public virtual bool ChangeExperimentGroup(string name) => NotConnected("feature configuration", false);

    public virtual void ShowMediationDebugger() => NotConnected("advertisement mediation");

    public virtual void SetInterstitialEnabled(bool isEnabled) => NotConnected("advertisements");

    public virtual IReadOnlyList<string> PooledWindows() => NotConnected<IReadOnlyList<string>>("window manager", Array.Empty<string>());

    public virtual IReadOnlyList<ProductID> Products() => NotConnected<IReadOnlyList<ProductID>>("purchases", Array.Empty<ProductID>());

    public virtual void TestPurchase(ProductID product, Action onFinish) => NotConnected("purchases");

    public virtual DateTime NetworkDate() => NotConnected("network time", DateTime.UtcNow);

    public virtual DateTime CalendarDate() => NotConnected("calendar rewards", DateTime.Now);

    public virtual int CalendarDateOffsetMinutes() => NotConnected("calendar rewards", 0);

    public virtual void SetDayShift(int days) => NotConnected("network time");

    public virtual void RequestUserData(string key) => NotConnected("cloud backend");

    private static void NotConnected(string service) => Lanternmoor.Engine.Log.Warning($"[Console] The {service} is not connected to the console in this build.");

    private static T NotConnected<T>(string service, T answer)
    {
        NotConnected(service);
        return answer;
    }
}
