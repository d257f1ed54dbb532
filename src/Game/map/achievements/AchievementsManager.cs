using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>The achievements; so far it only remembers being initialised.</summary>
public class AchievementsManager : Component
{
    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;
}
