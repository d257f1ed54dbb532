using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The timed unlimited boosters by kind; loads no end times yet.</summary>
public class UnlimBoostHub : ILateDisposable
{
    public bool IsInitialized { get; private set; }

    /// <summary>Loads the stored end times; runs when network time is known.</summary>
    public void Initialize() => IsInitialized = true;

    public void LateDispose()
    {
    }
}
