namespace Lanternmoor.Game;

/// <summary>The connection test before a rewarded advertisement; answers whether the advertisement service can be reached.</summary>
public interface IAdsNetworkTest
{
    void TestNetwork(Action<bool> onComplete);
}

/// <summary>
/// The connection test of the local advertisement service: it runs on this machine, so it is reached unless the
/// platform's reachability is forced off (as tests and a device without a network do). It sends nothing out.
/// </summary>
public sealed class LocalAdsNetworkTest : IAdsNetworkTest
{
    private readonly Func<bool> m_isReachable;

    public LocalAdsNetworkTest(Func<bool> isReachable) => m_isReachable = isReachable;

    public void TestNetwork(Action<bool> onComplete) => onComplete?.Invoke(m_isReachable());
}
