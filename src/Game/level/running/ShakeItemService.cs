using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>Shakes the items of the running level; so far it only takes its place in the level scene's tick order, counting its frames.</summary>
public class ShakeItemService : ITickable
{
    public int TickCount { get; private set; }

    public virtual void Tick() => TickCount++;
}
