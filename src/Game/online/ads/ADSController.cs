using Lanternmoor.Engine;
using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>Interstitial and rewarded advertisements; none is loaded on this platform yet, so no interstitial is ever due.</summary>
public class ADSController : ITickable
{
    public void Tick()
    {
    }

    /// <summary>Whether a rewarded advertisement is loaded and ready; none ever is on this platform yet.</summary>
    public virtual bool IsAdAvailable() => false;

    /// <summary>Shows an interstitial when one is due and ready; otherwise says why not and answers false at once.</summary>
    public void ShowInterstitialIfNeeded(Action<bool> onFinish)
    {
        Log.Info("[AdsController][Interstitial] No interstitial is loaded");
        onFinish?.Invoke(false);
    }
}
