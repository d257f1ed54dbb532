namespace Lanternmoor.Game;

/// <summary>The purchase road's network test over whatever tests the network (the application controller in the game).</summary>
public sealed class PurchaseNetworkTest : IPurchaseNetworkTest
{
    private readonly Action<Action<bool>> m_test;

    public PurchaseNetworkTest(Action<Action<bool>> test)
    {
        m_test = test ?? throw new ArgumentNullException(nameof(test));
    }

    public void TestNetwork(Action<bool> onComplete) => m_test(onComplete);
}
