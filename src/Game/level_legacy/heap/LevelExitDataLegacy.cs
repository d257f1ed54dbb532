namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The first-generation answer to the leave-level warning's question: the same record the current generation
/// gives, filled from the first-generation level's own count. Against the bot a side needs only half the groups.
/// </summary>
public static class LevelExitDataLegacy
{
    /// <param name="model">The running level.</param>
    /// <param name="found">The groups the player has found so far.</param>
    /// <param name="running">The level as the windows read it, when the scene has one.</param>
    public static LevelExitDataContainer Of(LevelModel model, int found, IRunningLevel? running = null) => Of(model, found, model.HasBot ? model.PairCount / 2 : model.PairCount, running);

    /// <summary>The progress of a level whose aim the level itself knows (a race against the bot: the sets that win it).</summary>
    public static LevelExitDataContainer Of(LevelModel model, int found, int aim, IRunningLevel? running = null)
    {
        ArgumentNullException.ThrowIfNull(model);
        return new LevelExitDataContainer
        {
            LevelType = model.Type,
            CurrentProgress = found,
            OverallProgress = aim,
            CurrentLevelDifficulty = (LevelDifficulty)model.CurrentLevelDifficulty,
            LevelModel = running,
        };
    }
}
