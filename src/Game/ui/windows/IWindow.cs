namespace Lanternmoor.Game;

/// <summary>An old-style window: a single component that does its own work and announces its show and close on the bus.</summary>
public interface IWindow : IUIElement
{
    /// <summary>The window's UI object, which the window manager orders among its siblings.</summary>
#pragma warning disable IDE1006 // the name is the one the windows have always answered to
    Transform transform { get; }
#pragma warning restore IDE1006

    /// <summary>Whether the modal blocker goes under the window while it is shown.</summary>
    bool IsModal { get; }
}
