/*
 * Stands in for the game behind the console, so command tests need no running application. Methods
 * that would change the game mostly append a line of text to Calls, while queries answer from
 * collections that a test fills beforehand. The day shift is the one setting that feeds back into
 * later answers, through both dates.
 */
namespace Lanternmoor.Game.Tests.App.DebugConsole;

/// <summary>Records what the console asked of the game, one line per call.</summary>
internal sealed class FakeConsoleServices : IConsoleServices
{
    /// <summary>
    /// Tests compare these lines literally and in order, so a changed wording here breaks them.
    /// </summary>
    public List<string> Calls { get; } = new();

    public Dictionary<int, LevelModel> Levels { get; } = new();

    public Dictionary<string, string> State { get; } = new();

    public List<ProductID> ProductList { get; } = new();

    public List<string> Windows { get; } = new();

    /// <summary>
    /// Only "None" is known at first; any other name makes ChangeExperimentGroup answer false.
    /// </summary>
    public HashSet<string> Groups { get; } = new() { "None" };

    public int DayShift { get; private set; }

    /// <summary>
    /// A level that was not put in gives null and no exception.
    /// </summary>
    public LevelModel? GetLevelModel(int levelNumber) => Levels.GetValueOrDefault(levelNumber);

    public List<IReadOnlyList<System.Numerics.Vector2>> Sets { get; } = [];

    public IReadOnlyList<IReadOnlyList<System.Numerics.Vector2>> TakeableSets() => Sets;

    public List<LevelModel> LegacyLevelList { get; } = [];

    /// <summary>
    /// Hands out the same list, so levels added after the console was wired are still seen.
    /// </summary>
    public IReadOnlyList<LevelModel> LegacyLevels => LegacyLevelList;

    public int InGamePanelRequests { get; private set; }

    /// <summary>
    /// Counted apart from Calls, so tests of level loading can check it on its own. The console
    /// goes on to load the level after the false returned here.
    /// </summary>
    public bool EnsureInGamePanel()
    {
        InGamePanelRequests++;
        return false;
    }

    public void SetStarCount(int count) => Calls.Add($"stars {count}");

    public void SetTestingCharge(MotivationTriggerType trigger, bool isOn) => Calls.Add($"charge {trigger} {isOn}");

    public void RestoreEnergy() => Calls.Add("restore energy");

    public void SetEnergy(int count) => Calls.Add($"energy {count}");

    /// <summary>
    /// Written in minutes, so a span of five minutes reads "unlimited energy 5".
    /// </summary>
    public void AddUnlimitedEnergy(TimeSpan time) => Calls.Add($"unlimited energy {time.TotalMinutes}");

    public void AddCrystals(int count) => Calls.Add($"crystals {count}");

    public void SpendAllCrystals() => Calls.Add("spend crystals");

    public void SetSafeCrystals(int count) => Calls.Add($"safe {count}");

    public void ClearAllBoosters() => Calls.Add("clear boosters");

    public void ExtendUnlimitedBooster(NonConsumableLevelBoostType booster, TimeSpan time) => Calls.Add($"unlimited {booster} {time.TotalMinutes}");

    /// <summary>
    /// A key without a value gives an empty string, not null.
    /// </summary>
    public string GetStateText(string key) => State.GetValueOrDefault(key, string.Empty);

    /// <summary>
    /// The call is recorded even when the key was not stored, and the quotes make spaces in a key
    /// visible.
    /// </summary>
    public void RemoveState(string key)
    {
        State.Remove(key);
        Calls.Add($"remove '{key}'");
    }

    public void FinishAllEvents() => Calls.Add("finish events");

    public void StartEvent(GameEventType type, TimeSpan duration) => Calls.Add($"start {type} {duration.TotalHours}h");

    public void StopEvent(GameEventType type) => Calls.Add($"stop {type}");

    public void AllowTimedEvents(bool isAllowed) => Calls.Add($"allow events {isAllowed}");

    public bool ChangeExperimentGroup(string name) => Groups.Contains(name);

    public void ShowMediationDebugger() => Calls.Add("mediation debugger");

    public void SetInterstitialEnabled(bool isEnabled) => Calls.Add($"interstitial {isEnabled}");

    public IReadOnlyList<string> PooledWindows() => Windows;

    public IReadOnlyList<ProductID> Products() => ProductList;

    /// <summary>
    /// Finishes at once, inside the call, so a chain of purchases runs to its end before
    /// ExecuteCommand returns.
    /// </summary>
    public void TestPurchase(ProductID product, Action onFinish)
    {
        Calls.Add($"buy {product}");
        onFinish();
    }

    /// <summary>
    /// Starts from a fixed day and not from the clock, so answers containing dates are the same on
    /// each run.
    /// </summary>
    public DateTime NetworkDate() => new DateTime(2024, 3, 1).AddDays(DayShift);

    public DateTime CalendarDate() => new DateTime(2024, 3, 1).AddDays(DayShift);

    /// <summary>
    /// Deliberately not a whole number of hours, so rounding in the answer shows.
    /// </summary>
    public int CalendarDateOffsetMinutes() => 150;

    /// <summary>
    /// Replaces the shift and does not add to it: 2 and then 3 gives 3 days.
    /// </summary>
    public void SetDayShift(int days) => DayShift = days;

    public void RequestUserData(string key) => Calls.Add($"user data {key}");

    public void SignIn(bool signIn) => Calls.Add(signIn ? "sign in" : "sign out");
}
