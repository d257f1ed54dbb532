namespace Lanternmoor.Engine.Injection;

/// <summary>A service the container calls when it is torn down, after every service has been disposed.</summary>
public interface ILateDisposable
{
    void LateDispose();
}
