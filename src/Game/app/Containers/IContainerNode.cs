namespace Lanternmoor.Game;

/// <summary>One authored key and value of a container.</summary>
public interface IContainerNode<out T>
{
    string Key { get; }

    T Value { get; }
}
