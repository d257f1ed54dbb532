using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>Counts down the timed unlimited boosters every frame; has none running yet.</summary>
public class UnlimBoostService : IInitializable, ITickable, ILateDisposable
{
    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;

    public void Tick()
    {
    }

    public void LateDispose()
    {
    }
}
