using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The per-frame countdowns of offers and events; runs none yet.</summary>
public class ApplicationTimersHolder : ITickable
{
    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;

    public void Tick()
    {
    }
}
