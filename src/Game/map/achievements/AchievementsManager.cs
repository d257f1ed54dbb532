using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>The achievements; so far it remembers being initialised and holds the crown achievements the map's crown bar reads (none yet).</summary>
public class AchievementsManager : Component
{
    /// <summary>One crown achievement per chapter.</summary>
    public List<CrownAchievement> m_crownAchievements = new();

    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;
}
