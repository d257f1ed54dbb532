namespace Lanternmoor.Engine.Injection;

/// <summary>A service the container calls once per frame after every update, in execution order.</summary>
public interface ILateTickable
{
    void LateTick();
}
