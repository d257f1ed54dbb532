namespace Lanternmoor.Engine.Injection;

/// <summary>A service the container calls once per frame, in the update phase, in execution order.</summary>
public interface ITickable
{
    void Tick();
}
