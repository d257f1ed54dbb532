using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The pre-level boosters granted by advertisements; so far it only remembers being initialised.</summary>
public class AdsBurstService : IInitializable, IDisposable
{
    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;

    public void Dispose()
    {
    }
}
