namespace Lanternmoor.Engine.Injection;

/// <summary>
/// The objects being built right now, outermost first, shared by a container and all its children: the
/// top tells who is asking (view restrictions and error messages) and a binding met twice is a cycle.
/// </summary>
internal sealed class ResolutionStack
{
    private readonly List<(Type Target, Binding? Binding)> m_frames = new();

    public Type? Requester => m_frames.Count > 0 ? m_frames[^1].Target : null;

    public int Depth => m_frames.Count;

    public void Push(Type target, Binding? binding) => m_frames.Add((target, binding));

    public void Pop() => m_frames.RemoveAt(m_frames.Count - 1);

    public bool Contains(Binding binding)
    {
        foreach (var frame in m_frames)
        {
            if (frame.Binding == binding)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>"A -> B -> C", starting at the frame of <paramref name="from"/> (the whole path when null).</summary>
    public string Path(Binding? from = null, Type? then = null)
    {
        var start = 0;
        if (from is not null)
        {
            start = m_frames.FindIndex(f => f.Binding == from);
            start = Math.Max(start, 0);
        }

        var names = m_frames.Skip(start).Select(f => TypeNames.Of(f.Target));
        if (then is not null)
        {
            names = names.Append(TypeNames.Of(then));
        }

        return string.Join(" -> ", names);
    }
}
