namespace Lanternmoor.Game;

/// <summary>The timed events as a level's builder tells them a new level starts (the ones the level windows show keep per-level progress).</summary>
public interface ILevelEvents
{
    /// <summary>A new level starts: the active event the level windows show starts its level progress afresh.</summary>
    void StartLevel();
}
