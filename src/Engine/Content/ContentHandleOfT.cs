namespace Lanternmoor.Engine.Content;

/// <summary>A content operation with a result (a loaded set, a size).</summary>
public sealed class ContentHandle<T> : ContentHandle
{
    internal ContentHandle(ContentService owner, string debugName)
        : base(owner, debugName)
    {
    }

    /// <summary>The result once succeeded; default otherwise.</summary>
    public T? Result { get; internal set; }
}
