using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>The achievements; so far it remembers being initialised and holds the crown achievements the map's crown bar reads (none yet).</summary>
public class AchievementsManager : Component
{
    /// <summary>One crown achievement per chapter.</summary>
    public List<CrownAchievement> m_crownAchievements = new();

    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;

    /// <summary>Brings the star-building gift achievements up to date; there are none yet.</summary>
    public void UpdateGiftRewards()
    {
    }

    /// <summary>Whether a star-building gift waits to be claimed; none can while there are no gift achievements.</summary>
    public bool HasUnclaimedGifts() => false;
}
