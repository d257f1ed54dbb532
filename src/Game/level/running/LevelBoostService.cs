using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>Runs the in-level boosters; so far it takes its place in the level scene's tick order, counting its frames, and keeps the wild card's armed state and its uses.</summary>
public class LevelBoostService : ITickable
{
    /// <summary>The wild card is armed: the player's next selected item completes its set at once.</summary>
    public bool m_isWildcardClicked;

    /// <summary>Wild-card uses in this level.</summary>
    public int m_wildcardActivationsCount;

    public int TickCount { get; private set; }

    public bool IsWildCardClicked => m_isWildcardClicked;

    public virtual void Tick() => TickCount++;

    /// <summary>After a set of the player: an armed wild card has been used once and is disarmed.</summary>
    public virtual void IncrimentWildCard()
    {
        if (!m_isWildcardClicked)
        {
            return;
        }

        m_wildcardActivationsCount++;
        m_isWildcardClicked = false;
    }
}
