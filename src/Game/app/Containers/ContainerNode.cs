namespace Lanternmoor.Game;

/// <summary>An authored key and its value, as the containers' nodes hold them.</summary>
[Serializable]
public abstract class ContainerNode<T> : IContainerNode<T>
{
    protected ContainerNode(string key, T value)
    {
        Key = key;
        Value = value;
    }

    public string Key { get; }

    public T Value { get; }
}
