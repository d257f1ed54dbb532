namespace Lanternmoor.Engine.Injection;

/// <summary>A service the container calls once when it starts, after it has injected its scene.</summary>
public interface IInitializable
{
    void Initialize();
}
