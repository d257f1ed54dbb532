using Lanternmoor.Engine;

namespace Lanternmoor.Tests.Support;

/// <summary>A test class each of whose tests runs on a headless host of its own, made before the test and disposed after it.</summary>
public abstract class HostTests() : FixtureTests<HeadlessHost>(new())
{
    protected HeadlessHost m_host => m_fixture;
}
