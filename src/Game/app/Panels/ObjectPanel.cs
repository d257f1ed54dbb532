using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>
/// The base of the full-screen panels (splash, main menu, loading screens, story screen, HUD). The window manager
/// creates a panel from its template, initialises it once when it first enters the panel pool and shows it;
/// a panel that has finished asks to go by raising <c>EventHolder.OnClosePanel</c>. Base behaviour:
/// <see cref="Initialize"/> does nothing, <see cref="Show"/> activates the panel, <see cref="Close"/> destroys it.
/// </summary>
public class ObjectPanel : Component, IPanel
{
    public virtual void Close()
    {
        if (!GameObject.IsDestroyed && !GameObject.IsPendingDestroy)
        {
            Destroy(GameObject);
        }
    }

    public virtual void Initialize()
    {
    }

    public virtual void Show() => GameObject.SetActive(true);
}
