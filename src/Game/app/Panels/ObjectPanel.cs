namespace Lanternmoor.Game;

/// <summary>
/// The base of the full-screen panels under the windows: splash, main menu, loading screens, credits, the HUD and
/// the story screens. The window manager creates a panel from its template, initialises it once when it enters its
/// list of open panels and shows it; a panel asks to be closed by raising <c>EventHolder.OnClosePanel</c> with
/// itself, on which the manager calls <see cref="Close"/> and drops it. By default <see cref="Initialize"/> does
/// nothing, <see cref="Show"/> activates the panel's object and <see cref="Close"/> destroys it.
/// </summary>
public class ObjectPanel : Component, IPanel
{
    public virtual void Close() => ObjectCreator<GameObject>.DestroyObjects(GameObject);

    public virtual void Initialize()
    {
    }

    public virtual void Show() => GameObject.SetActive(true);

    /// <summary>A countdown component on the panel's own object.</summary>
    public Timer AddTimer() => GameObject.AddComponent<Timer>();

    /// <summary>Closed panels stay listed until they raise their close event; closing one twice is harmless.</summary>
    protected bool IsGone => IsDestroyed || IsPendingDestroy || GameObject.IsDestroyed || GameObject.IsPendingDestroy;
}
