namespace Lanternmoor.Game;

/// <summary>The waterfall offer; so far it only remembers being initialised.</summary>
public class WaterfallController : IWaterfallController, IDisposable
{
    public bool IsInitialized { get; private set; }

    public void Initialize() => IsInitialized = true;

    public void Dispose()
    {
    }
}
