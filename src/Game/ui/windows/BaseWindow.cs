namespace Lanternmoor.Game;

/// <summary>
/// The view of a new-style window, a scene component; its logic lives in a mediator. The order of its steps:
/// <list type="number">
/// <item>The window manager writes the window's runtime data, then the container builds the view from its
/// template and runs the view's injected <c>Construct</c> (keep the mediator, set the view model's
/// <c>ThisWindow</c>, hand the view model to the mediator's <c>SetModel</c>).</item>
/// <item><see cref="Initialize"/>: once, right after creation (button listeners, bus subscriptions).</item>
/// <item><see cref="Show"/>: on every display, also of a window already open, and when the window comes back on
/// top after the windows above it closed; views re-read their runtime data here.</item>
/// <item><see cref="Dispose"/> then <see cref="Close"/> when the window is closed with removal; <see cref="Close"/>
/// destroys the window's object. A window closed without removal is only hidden and keeps its view.</item>
/// </list>
/// Views override what they need and call the base first. What a view binds with <see cref="OnClick"/>, hears with
/// <see cref="Hear"/> or keeps with <see cref="Own"/> (usually in <see cref="Initialize"/>) is let go in <see cref="Dispose"/> or <see cref="Close"/>,
/// or when the window's object is destroyed without either.
/// </summary>
public abstract class BaseWindow : Component, IBaseWindow
{
    private readonly Subscriptions m_owned = new();

    /// <summary>
    /// Whether the window always opens on its own, never as the answer to a press (an offer that comes over a level's
    /// result): its buttons then hold their presses for a moment and keep off the control pressed last
    /// (<see cref="UnaskedButtonGuard"/>), however soon after a press it opens.
    /// </summary>
    public virtual bool OpensUnasked => false;

    public virtual void Initialize()
    {
    }

    public virtual void Show()
    {
    }

    public virtual void Close()
    {
        m_owned.Dispose();
        if (!GameObject.IsDestroyed && !GameObject.IsPendingDestroy)
        {
            Destroy(GameObject);
        }
    }

    public virtual void Dispose() => m_owned.Dispose();

    /// <summary>Calls <paramref name="onClick"/> on each click of <paramref name="button"/> (none when it is missing) until the window is let go.</summary>
    protected void OnClick(Button? button, Action onClick) => m_owned.OnClick(button, onClick);

    /// <summary>Keeps <paramref name="token"/> (a bus subscription, say) until the window is let go.</summary>
    protected void Own(IDisposable token) => m_owned.Add(token);

    /// <summary>Runs <paramref name="subscribe"/> now and <paramref name="unsubscribe"/> when the window is let go: for plain events, which hand out no token.</summary>
    protected void Hear(Action subscribe, Action unsubscribe) => m_owned.Hear(subscribe, unsubscribe);

    /// <summary>Lets go at once of what the view bound and keeps, for a view that closes with an animation.</summary>
    protected void LetGoOfBindings() => m_owned.Dispose();

    protected override void OnDestroy()
    {
        m_owned.Dispose();
        base.OnDestroy();
    }
}
