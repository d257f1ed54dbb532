using Lanternmoor.Engine;

namespace Lanternmoor.Tests.Support;

/// <summary>
/// A test class each of whose tests runs on a headless host of its own, made before the test and disposed after
/// it. A class that owns more than the host overrides <see cref="Dispose"/> and lets its own go around the host's.
/// </summary>
public abstract class HostTests : IDisposable
{
    protected readonly HeadlessHost m_host;

    protected HostTests()
        : this(new HeadlessHost())
    {
    }

    protected HostTests(HeadlessHost host) => m_host = host;

    public virtual void Dispose()
    {
        m_host.Dispose();
        GC.SuppressFinalize(this);
    }
}
