namespace Lanternmoor.Game;

/// <summary>One booster flying into the level (see <see cref="FlyingBoosterController"/>); the boosters-fly window makes, starts and, when it goes, settles it.</summary>
public sealed class FlyingBoosterElement : Component
{
    private FlyingBoosterController? m_controller;

    public FlyingBoosterViewModel ViewModel { get; } = new();

    public FlyingBoosterController? Controller => m_controller;

    public void Construct(EventHolder eventHolder) => m_controller = new FlyingBoosterController(ViewModel, eventHolder);

    public void Initialize(AnimatedAcquireBoosterModel model, int totalBoostersCount) => m_controller?.Initialize(model, totalBoostersCount);

    public void Show() => m_controller?.Show();

    /// <summary>The window is going: the booster takes effect now if it has not yet.</summary>
    public void Settle() => m_controller?.Close();

    public void Close()
    {
        if (!GameObject.IsDestroyed && !GameObject.IsPendingDestroy)
        {
            Destroy(GameObject);
        }
    }
}
