namespace Lanternmoor.Game;

/// <summary>
/// The old-style window that shows the boosters just acquired; so far it keeps them, shows itself and, as the
/// full window will, destroys itself when it closes, so each request makes a fresh copy.
/// </summary>
public class LevelBoostersAcquireWindow : ObjectWindow
{
    public IReadOnlyList<AnimatedAcquireBoosterModel> Boosters { get; private set; } = Array.Empty<AnimatedAcquireBoosterModel>();

    public bool NeedShowFadePanel { get; private set; }

    /// <summary>Prepares the window once right after it is made.</summary>
    public void Construct()
    {
    }

    public void Initialize(List<AnimatedAcquireBoosterModel>? currentBoosters) =>
        Boosters = currentBoosters?.ToArray() ?? Array.Empty<AnimatedAcquireBoosterModel>();

    public override void Show(bool needShowFadePanel)
    {
        NeedShowFadePanel = needShowFadePanel;
        base.Show(needShowFadePanel);
    }

    public override void Close()
    {
        base.Close();
        if (!GameObject.IsDestroyed && !GameObject.IsPendingDestroy)
        {
            Destroy(GameObject);
        }
    }
}
