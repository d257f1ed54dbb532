namespace Lanternmoor.Game.Legacy;

/// <summary>
/// Where a first-generation level reports how it ended, so the windows of the game around it can follow: a win
/// opens the level-complete window, a loss the lose window. Each is reported once per play of the level (a
/// continuation after a loss starts a new play that may end again).
/// </summary>
public interface ILegacyLevelOutcome
{
    /// <summary>
    /// Runs inside the one batch in which the level stores its win (stars, score, lose count, chapter end), so what
    /// the windows' side stores of the same win (the level's results record) lands with it or not at all.
    /// </summary>
    void StoreWin(LevelModel model, LevelData data)
    {
    }

    /// <summary>The level was won; its result is already stored. <paramref name="data"/> holds the final numbers.</summary>
    void LevelWon(LevelModel model, LevelData data);

    /// <summary>
    /// The level was lost (time up, or the bot ahead). The player may continue, which reaches the level through
    /// <c>OnLevelTimeRestoredEvent</c>, or give up, which is <paramref name="giveUp"/>: it ends the level as lost
    /// (the lose counter and the analytics), and only its first call counts.
    /// </summary>
    void LevelLost(LevelModel model, LevelData data, bool byBot, Action giveUp);

    /// <summary>
    /// The level ran out of moves: as <see cref="LevelLost"/>, with a continue that gives
    /// <paramref name="movesOnContinue"/> moves, so the lose window offers moves instead of seconds.
    /// </summary>
    void LevelLostOnMoves(LevelModel model, LevelData data, int movesOnContinue, Action giveUp) => LevelLost(model, data, false, giveUp);

    /// <summary>
    /// The level was lost for good behind a message of its own whose one button leaves for the map (the memory and
    /// pipeline boards' time-over message): no lose window, no continuation; the loss ends the level and the way
    /// back to the map follows. The level has booked the loss itself.
    /// </summary>
    void LevelLostToMap(LevelModel model, LevelData data)
    {
    }
}
