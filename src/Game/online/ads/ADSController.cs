using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>Interstitial and rewarded advertisements; none is loaded on this platform yet.</summary>
public class ADSController : ITickable
{
    public void Tick()
    {
    }
}
