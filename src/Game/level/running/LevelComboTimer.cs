using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>Times the running level's combos; so far it only takes its place in the level scene's tick order, counting its frames.</summary>
public class LevelComboTimer : ITickable
{
    public int TickCount { get; private set; }

    public virtual void Tick() => TickCount++;
}
