using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>The prioritised queue of synchronous and asynchronous tasks, run from the per-frame tick; nothing is queued on it yet.</summary>
public class GameTaskManager : ITickable, IDisposable
{
    public void Tick()
    {
    }

    public void Dispose()
    {
    }
}
