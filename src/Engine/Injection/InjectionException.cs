namespace Lanternmoor.Engine.Injection;

/// <summary>A request the container cannot answer: no binding, several bindings, a cycle or a failed construction.</summary>
public sealed class InjectionException : Exception
{
    public InjectionException(string message)
        : base(message)
    {
    }

    public InjectionException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
