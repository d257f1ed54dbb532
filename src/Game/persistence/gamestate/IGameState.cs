namespace Lanternmoor.Game;

/// <summary>
/// The per-profile key/value store every subsystem keeps its small values in (tutorial flags, offer timers,
/// counters, dates as text), and typed access to the data states. Every key is the current profile's: it is
/// stored as the profile identifier, "_" and the key, the identifier read afresh on each call. Every write is
/// on disk before it returns.
/// </summary>
public interface IGameState
{
    void SetState(string key, int value);

    void SetState(string key, float value);

    void SetState(string key, string value);

    int GetStateIntValue(string key, int defaultValue);

    float GetStateFloatValue(string key, float defaultValue);

    /// <summary>The stored text, or the empty text.</summary>
    string GetStateStringValue(string key);

    bool HasKey(string key);

    /// <summary>Deletes the key when it is stored.</summary>
    void RemoveState(string key);

    /// <summary>
    /// Runs <paramref name="writes"/> as one transaction of the stored preferences: every value written inside,
    /// here or through any other object over the same preferences, reaches the disk together or not at all.
    /// For grants of several values (a level's outcome, a reward), so a kill cannot leave half of one.
    /// </summary>
    void Batch(Action writes);

    GlobalState Global();

    EnergyState Energy();

    /// <summary>The progress of the season the session shows now.</summary>
    SeasonProgressState CurrentSeason();

    SeasonProgressState Season(int num);

    LevelState Level(int num);

    AchievementState Achievement(int id);

    LeaderboardBotState BotState(int id, int levelNum);

    GameEventsState GameEvents();

    GameEventProgressState GameEventProgress(int id);

    InventoryState Inventory();

    ExtraStarsState ExtraStarsState();

    AvatarState Avatar(int id);

    EnergyBotelState EnergyBotelState();

    CrystalsCount CrystalsCountState();

    CristalCountSpent CristalsCountSpentState();

    BoostConsumable BoostConsumableState();

    BoostNonConsumable BoostNonConsumableState();

    BoostSpent BoostSpentState();

    TimedGameEventProgressState TimedGameEventProgress(int id);

    PermanentGameEventProgressState PermanentGameEventProgress(int id);

    MysteryBalloonOfferProgressState MysteryBalloonOfferProgressState();
}
