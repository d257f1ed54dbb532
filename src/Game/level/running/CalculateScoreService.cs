using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>Adds up the running level's score; so far it only takes its place in the level scene's tick order, counting its frames.</summary>
public class CalculateScoreService : ITickable
{
    public int TickCount { get; private set; }

    public virtual void Tick() => TickCount++;
}
