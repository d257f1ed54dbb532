namespace Lanternmoor.Game;

/// <summary>
/// The state of the in-level advertisement offer of one level, with its timings in seconds of unpaused play and
/// the boosters it offers in turn. One per level scene; the offer service moves it along.
/// </summary>
public class LevelAdsModel : ILevelAdsModel
{
    /// <summary>Seconds the offer stays on the level panel.</summary>
    public readonly float TIME_VISIBLE = 10f;

    /// <summary>Seconds between the end of one offer and the next.</summary>
    public readonly float TIME_COLDAWN = 50f;

    /// <summary>Seconds from the level's start to its first offer.</summary>
    public readonly float TIME_WEIT_START = 50f;

    /// <summary>Seconds from a continued level to its single offer.</summary>
    public readonly float TIME_RESUM = 5f;

    public State m_current = State.Nop;

    public List<ConsumableLevelBoostType> m_rewards = new();

    public enum State
    {
        /// <summary>Waiting for the outcome of a press (the advertisement, or the tutorial's tap).</summary>
        Wheit = 0,
        Visible = 1,

        /// <summary>Cooling down between two offers.</summary>
        NotVisible = 2,
        Show = 3,
        Hide = 4,

        /// <summary>Waiting for the first offer of the level.</summary>
        Start = 5,

        /// <summary>No offer runs.</summary>
        Nop = 6,
    }

    public State CurrentState => m_current;

    public IReadOnlyList<ConsumableLevelBoostType> Rewards => m_rewards;
}
