using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>Runs the in-level boosters; so far it only takes its place in the level scene's tick order, counting its frames.</summary>
public class LevelBoostService : ITickable
{
    public int TickCount { get; private set; }

    public virtual void Tick() => TickCount++;
}
