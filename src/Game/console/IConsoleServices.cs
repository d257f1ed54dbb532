namespace Lanternmoor.Game;

/// <summary>
/// What the console's cheat and probe commands do to the game beyond raising bus events: one operation per
/// service the commands reach (level data and progress, energy, the profile's crystals and boosters, the game
/// state, timed events, advertisements, purchases, the feature configuration, network time, the cloud
/// backend and the window manager).
/// </summary>
public interface IConsoleServices
{
    /// <summary>
    /// The sets of the running level's items a player can take now (a group all of whose items are in play and can be
    /// pressed somewhere), each as the screen points, in pixels from the game area's top-left corner, where each of
    /// its items is the front-most thing a press hits; none outside a level.
    /// </summary>
    IReadOnlyList<IReadOnlyList<System.Numerics.Vector2>> TakeableSets();

    /// <summary>The scenario's model of a level, counted from 0; none when the level data has no such level.</summary>
    LevelModel? GetLevelModel(int levelNumber);

    /// <summary>The levels of the first-generation scenario, in file order; none when it has none.</summary>
    IReadOnlyList<LevelModel> LegacyLevels { get; }

    /// <summary>
    /// Shows the in-game panel when it is not there yet (a level loaded straight from the main menu), as the main menu's
    /// play does; true when it was shown now.
    /// </summary>
    bool EnsureInGamePanel();

    /// <summary>Sets the star count of the level progress.</summary>
    void SetStarCount(int count);

    /// <summary>Adds (or removes) a testing charge to a rewarded-advertisement trigger.</summary>
    void SetTestingCharge(MotivationTriggerType trigger, bool isOn);

    /// <summary>Raises the energy to at least its maximum.</summary>
    void RestoreEnergy();

    void SetEnergy(int count);

    /// <summary>Adds unlimited energy for this much more time.</summary>
    void AddUnlimitedEnergy(TimeSpan time);

    /// <summary>Adds crystals to the current profile.</summary>
    void AddCrystals(int count);

    /// <summary>Debits every crystal of the current profile.</summary>
    void SpendAllCrystals();

    /// <summary>Puts this many crystals in the current profile's safe (held to its cap) and saves the profile.</summary>
    void SetSafeCrystals(int count);

    /// <summary>Sets all seven booster counts of the current profile to 0.</summary>
    void ClearAllBoosters();

    /// <summary>Adds time to the end of an unlimited pre-level booster and enables it.</summary>
    void ExtendUnlimitedBooster(NonConsumableLevelBoostType booster, TimeSpan time);

    /// <summary>A text value of the current profile's game state (empty when not stored).</summary>
    string GetStateText(string key);

    /// <summary>Removes a key from the current profile's game state.</summary>
    void RemoveState(string key);

    /// <summary>Force-finishes every timed event.</summary>
    void FinishAllEvents();

    /// <summary>Schedules a new timed event of the type from the event hub's current timestamp for it.</summary>
    void StartEvent(GameEventType type, TimeSpan duration);

    /// <summary>Force-finishes the active timed event of the type, if any.</summary>
    void StopEvent(GameEventType type);

    /// <summary>Lets the flowers and bags events run (on) or keeps them off as the game does (off).</summary>
    void AllowTimedEvents(bool isAllowed);

    /// <summary>Asks the feature configuration to change the experiment group; false when there is no such group.</summary>
    bool ChangeExperimentGroup(string name);

    /// <summary>Opens the advertisement mediation service's debugger.</summary>
    void ShowMediationDebugger();

    /// <summary>Each ad unit's state, the advertisement debugger's text (empty when no advertisement service is connected).</summary>
    string DescribeAds() => string.Empty;

    /// <summary>Turns interstitial advertisements on or off.</summary>
    void SetInterstitialEnabled(bool isEnabled);

    /// <summary>The text form (object name and kind) of each window in the window manager's pool of new-style windows.</summary>
    IReadOnlyList<string> PooledWindows();

    /// <summary>The purchase controller's product list, in its order.</summary>
    IReadOnlyList<ProductID> Products();

    /// <summary>Starts a purchase in test mode; <paramref name="onFinish"/> runs when it has finished.</summary>
    void TestPurchase(ProductID product, Action onFinish);

    /// <summary>The network time's current date.</summary>
    DateTime NetworkDate();

    /// <summary>The calendar reward controller's actual date.</summary>
    DateTime CalendarDate();

    /// <summary>The calendar reward controller's date offset, in minutes.</summary>
    int CalendarDateOffsetMinutes();

    /// <summary>Shifts the network time by whole days.</summary>
    void SetDayShift(int days);

    /// <summary>Asks the cloud backend for a user-data entry; the backend service logs what it receives.</summary>
    void RequestUserData(string key);

    /// <summary>Signs the test user in with the debug sign-in provider, or signs out.</summary>
    void SignIn(bool signIn);
}
