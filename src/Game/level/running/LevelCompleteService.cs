using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>Decides whether the running level is won or lost; so far it only takes its place in the level scene's tick order, counting its frames.</summary>
public class LevelCompleteService : ITickable
{
    public int TickCount { get; private set; }

    public virtual void Tick() => TickCount++;
}
