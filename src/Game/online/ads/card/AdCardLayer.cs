namespace Lanternmoor.Game;

/// <summary>
/// Plays the local advertisement service's cards in scene "main", under the given object (so a content scene's
/// unload cannot take an advertisement away mid-play). A card asked for on a worker thread is made on the main
/// thread.
/// </summary>
public sealed class AdCardLayer : IAdCardHost
{
    private readonly Func<Transform?> m_parent;
    private readonly Action<Action> m_onMainThread;

    public AdCardLayer(Func<Transform?> parent, Action<Action> onMainThread)
    {
        m_parent = parent;
        m_onMainThread = onMainThread;
    }

    /// <summary>The card playing now, or none.</summary>
    public AdCard? Current { get; private set; }

    public void Show(AdCardRequest request) => m_onMainThread(() =>
    {
        Current = AdCardTemplate.Build(request with
        {
            OnClosed = () =>
            {
                Current = null;
                request.OnClosed();
            },
        }, m_parent());
        Log.Info($"[LocalAds] Playing a {request.Kind.ToString().ToLowerInvariant()} advertisement of {request.Seconds} s");
    });
}
