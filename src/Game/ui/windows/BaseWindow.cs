using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>The view of a new-style window, a scene component. The window manager creates it from its template
/// through the container (which runs the view's injected <c>Construct</c> with its mediator), then calls
/// <see cref="Initialize"/>, <see cref="Show"/>; <see cref="Close"/> destroys the window's object, and
/// <see cref="Dispose"/> runs when the manager lets the window go. Views override what they need and call the base first.</summary>
public abstract class BaseWindow : Component, IBaseWindow
{
    public virtual void Initialize()
    {
    }

    public virtual void Show()
    {
    }

    public virtual void Close()
    {
        if (!GameObject.IsDestroyed)
        {
            Destroy(GameObject);
        }
    }

    public virtual void Dispose()
    {
    }
}
