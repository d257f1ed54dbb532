namespace Lanternmoor.Game;

/// <summary>
/// The running bags and flowers events the won window shows and their views over the template's models: the
/// bag, the flower and the one progress bar (the last made wins). Made anew at every display.
/// </summary>
public sealed class LevelCompleteEventViews
{
    public ITimedGameEvent? Bags { get; set; }

    public ITimedGameEvent? Flowers { get; set; }

    public BagUpgradeController? BagView { get; set; }

    public FlowerUpgradeController? FlowerView { get; set; }

    public CommonEventProgressController? ProgressBar { get; set; }

    public void DisposeBags()
    {
        BagView?.Dispose();
        BagView = null;
        Bags = null;
    }

    public void Dispose()
    {
        FlowerView?.Dispose();
        FlowerView = null;
        ProgressBar?.Dispose();
        ProgressBar = null;
        Flowers = null;
        DisposeBags();
    }
}
