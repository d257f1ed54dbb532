namespace Lanternmoor.Tests.Support;

/// <summary>
/// A test class each of whose tests gets a fixture of its own, made before the test (the class passes it in) and
/// disposed after it. A class that owns more than the fixture overrides <see cref="Dispose"/> and lets its own go
/// around the fixture's.
/// </summary>
public abstract class FixtureTests<T> : IDisposable
    where T : IDisposable
{
    protected readonly T m_fixture;

    protected FixtureTests(T fixture) => m_fixture = fixture;

    public virtual void Dispose()
    {
        m_fixture.Dispose();
        GC.SuppressFinalize(this);
    }
}
