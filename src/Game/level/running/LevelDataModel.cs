namespace Lanternmoor.Game;

/// <summary>
/// The shared state of the running level in the level scene; so far whether the level is paused, whether a bot
/// plays against the player, the pre-level boosters it starts with and its clock.
/// </summary>
public class LevelDataModel
{
    /// <summary>The level's clock and input stop while true.</summary>
    public bool m_isPause;

    /// <summary>The level is a battle against a bot.</summary>
    public bool IsBot { get; set; }

    /// <summary>A card-spot level (it has no level tutorial or first-time hint).</summary>
    public bool IsCardspot { get; set; }

    public bool IsDoubleScore { get; set; }

    public bool IsMagnet { get; set; }

    public bool IsAddExtraTime { get; set; }

    /// <summary>How often a wild card may be used in the level.</summary>
    public int MaxWildcardActivations { get; set; }

    public bool IsActiveWildcard => MaxWildcardActivations > 0;

    /// <summary>Seconds the level lasts.</summary>
    public float TimeInLevel { get; set; }

    /// <summary>Seconds left on the level's clock.</summary>
    public float CurrentTime { get; set; }
}
