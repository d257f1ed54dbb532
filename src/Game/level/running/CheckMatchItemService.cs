using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>Checks the running level's selections for complete sets; so far it only takes its place in the level scene's tick order, counting its frames.</summary>
public class CheckMatchItemService : ITickable
{
    public int TickCount { get; private set; }

    public virtual void Tick() => TickCount++;
}
