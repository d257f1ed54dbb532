namespace Lanternmoor.Game;

/// <summary>The shared state of the running level in the level scene; so far only whether the level is paused.</summary>
public class LevelDataModel
{
    /// <summary>The level's clock and input stop while true.</summary>
    public bool m_isPause;
}
