namespace Lanternmoor.Game;

/// <summary>One link of a <see cref="DoublyLinkedList{T}"/>; the list makes and owns its nodes and never hands them out.</summary>
public sealed class DoublyNode<T>
{
    public DoublyNode(T data)
    {
        Data = data;
    }

    public T Data { get; set; }

    public DoublyNode<T>? Previous { get; set; }

    public DoublyNode<T>? Next { get; set; }
}
