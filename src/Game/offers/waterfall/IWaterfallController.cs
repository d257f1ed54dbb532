namespace Lanternmoor.Game;

/// <summary>The waterfall offer.</summary>
public interface IWaterfallController
{
    void Initialize();
}
