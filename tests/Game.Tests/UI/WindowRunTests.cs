namespace Lanternmoor.Game.Tests.UI;

/// <summary>
/// A test class each of whose tests opens windows in a running window stack of its own (<see cref="WindowRun"/>),
/// ended after the test. A class that owns more overrides <see cref="Dispose"/> and lets its own go around the run's.
/// </summary>
public abstract class WindowRunTests : IDisposable
{
    protected readonly WindowRun m_run = new();

    public virtual void Dispose()
    {
        m_run.Dispose();
        GC.SuppressFinalize(this);
    }
}
