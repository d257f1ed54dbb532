namespace Lanternmoor.Game;

/// <summary>Tests the connection before a purchase; the answer (online or not) comes on the main thread.</summary>
public interface IPurchaseNetworkTest
{
    void TestNetwork(Action<bool> onComplete);
}
