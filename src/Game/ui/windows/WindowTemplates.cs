namespace Lanternmoor.Game;

/// <summary>
/// The frame a window opens as while its own controls are still to come: the skin panel with its title and a
/// close button, which closes it and runs the caller's close callback from its runtime data, so flows waiting on
/// it go on. The rows of <see cref="WindowTable"/> name the frame or the window's own template.
/// </summary>
public static class WindowTemplates
{
    /// <summary>The panel size of a framed window.</summary>
    public static readonly Vector2 FrameSize = new(1240, 780);

    /// <summary>A new-style window as its frame: the view on a root over the canvas, the panel with the title and the close button.</summary>
    public static GameObject Frame(Type view, string title, Func<RunTimeDataHub, Action?>? onClosed)
    {
        var root = WindowChrome.Root(view.Name).Add(NewView(view));
        var panel = root.Panel(title, FrameSize, out _, out _, out _);
        panel.CloseButton(out var close);
        close.GameObject.AddComponent(new WindowCloseButton { CloseCallback = onClosed });
        return root;
    }

    /// <summary>An old-style window as its frame; made hidden, its own show brings it up.</summary>
    public static GameObject OldStyleFrame(Type view, string title)
    {
        var root = WindowChrome.Root(view.Name).Add(NewView(view));
        var panel = root.Panel(title, FrameSize, out _, out _, out _);
        panel.CloseButton(out var close);
        close.GameObject.AddComponent(new WindowCloseButton());
        root.Active(false);
        return root;
    }

    public static GameObject OldStyleFrame<T>(string title)
        where T : ObjectWindow, new() => OldStyleFrame(typeof(T), title);

    private static Component NewView(Type view) => (Component)Activator.CreateInstance(view)!;
}
