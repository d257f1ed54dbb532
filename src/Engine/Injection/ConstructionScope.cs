namespace Lanternmoor.Engine.Injection;

/// <summary>
/// One construction of a world, from creation to <see cref="Dispose"/>: nothing made under it wakes before it ends.
/// The object noted with <see cref="Made"/> is destroyed at once when the scope ends without
/// <see cref="Succeeded"/>, so a build that fails half-way leaves nothing behind.
/// </summary>
internal sealed class ConstructionScope : IDisposable
{
    private readonly World m_world;
    private EngineObject? m_made;
    private bool m_succeeded;

    public ConstructionScope(World world)
    {
        m_world = world;
        world.BeginConstruction();
    }

    /// <summary>Notes the object the build made, to be destroyed if the build does not succeed.</summary>
    public T Made<T>(T made)
        where T : EngineObject
    {
        m_made = made;
        return made;
    }

    /// <summary>Marks the build done and hands its result back.</summary>
    public T Succeeded<T>(T result)
    {
        m_succeeded = true;
        return result;
    }

    public void Dispose()
    {
        try
        {
            if (!m_succeeded && m_made is not null)
            {
                m_world.DestroyNow(m_made);
            }
        }
        finally
        {
            m_world.EndConstruction();
        }
    }
}
