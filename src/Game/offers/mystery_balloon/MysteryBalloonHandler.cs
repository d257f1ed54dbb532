namespace Lanternmoor.Game;

/// <summary>The mystery balloon offer; so far it only remembers being initialised.</summary>
public class MysteryBalloonHandler : IDisposable
{
    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;

    public void Dispose()
    {
    }
}
