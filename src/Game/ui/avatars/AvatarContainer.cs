using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>The player and bot avatars, a scene object of the application scene; lists none yet.</summary>
public class AvatarContainer : Component
{
    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;
}
