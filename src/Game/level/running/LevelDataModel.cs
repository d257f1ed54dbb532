namespace Lanternmoor.Game;

/// <summary>The shared state of the running level in the level scene; so far whether the level is paused and whether a bot plays against the player.</summary>
public class LevelDataModel
{
    /// <summary>The level's clock and input stop while true.</summary>
    public bool m_isPause;

    /// <summary>The level is a battle against a bot.</summary>
    public bool IsBot { get; set; }
}
