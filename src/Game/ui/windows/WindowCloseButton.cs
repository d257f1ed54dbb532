namespace Lanternmoor.Game;

/// <summary>
/// The close button of a window whose own controls are still to come: a click closes the window it belongs to
/// through the bus (a new-style window with removal, an old-style one through its own close request) and then
/// runs the caller's close callback read from the window's runtime data, so flows waiting on the window go on.
/// </summary>
public sealed class WindowCloseButton : Component
{
    private readonly Subscriptions m_bindings = new();
    private EventHolder? m_eventHolder;
    private RunTimeDataHub? m_hub;
    /// <summary>Reads the callback to run after the close from the window's runtime data; none when the window has no such callback.</summary>
    public Func<RunTimeDataHub, Action?>? CloseCallback { get; set; }

    [Inject]
    public void Construct(EventHolder eventHolder, RunTimeDataHub hub)
    {
        m_eventHolder = eventHolder;
        m_hub = hub;
    }

    public void OnClick()
    {
        var bus = m_eventHolder ?? throw new InvalidOperationException("[WindowCloseButton] Clicked on a window the container did not make.");
        var callback = CloseCallback?.Invoke(m_hub!);
        if (GetComponentInParent<BaseWindow>() is { } window)
        {
            bus.OnWindowCloseNew(window, true, true);
        }
        else if (GetComponentInParent<ObjectWindow>() is { } old)
        {
            bus.OnWindowClose(old, true);
        }

        callback?.Invoke();
    }

    protected override void Awake() => m_bindings.OnClick(GetComponent<Button>(), OnClick);

    protected override void OnDestroy() => m_bindings.Dispose();
}
