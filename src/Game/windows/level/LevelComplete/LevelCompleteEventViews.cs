namespace Lanternmoor.Game;

/// <summary>The running bags and flowers events the won window shows, made anew at every display.</summary>
public sealed class LevelCompleteEventViews
{
    public ITimedGameEvent? Bags { get; set; }

    public ITimedGameEvent? Flowers { get; set; }

    public void DisposeBags() => Bags = null;

    public void Dispose()
    {
        Bags = null;
        Flowers = null;
    }
}
