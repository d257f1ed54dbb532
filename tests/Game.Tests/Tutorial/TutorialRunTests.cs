namespace Lanternmoor.Game.Tests.Tutorial;

/// <summary>
/// A test class each of whose tests runs the real game with its tutorial traffic recorded (<see cref="TutorialRun"/>),
/// ended after the test. A class that owns more overrides <see cref="Dispose"/> and lets its own go around the run's.
/// </summary>
public abstract class TutorialRunTests : IDisposable
{
    protected readonly TutorialRun m_run = new();

    public virtual void Dispose()
    {
        m_run.Dispose();
        GC.SuppressFinalize(this);
    }
}
