namespace Lanternmoor.Game.Legacy;

/// <summary>What the first-generation level controller asks of the road it runs on, beyond its own level.</summary>
public interface ILegacyLevelRoad
{
    /// <summary>The controller made the session's level and initialised it.</summary>
    void LevelMade(LevelBase level);

    /// <summary>
    /// No level could be made for the session's level (no model, a refused or unknown kind, a kind not built): the
    /// error is logged, the level's energy is given back and the player goes back to the map. Only the first call counts.
    /// </summary>
    void CannotBuild(LevelModel? model, string reason);
}
