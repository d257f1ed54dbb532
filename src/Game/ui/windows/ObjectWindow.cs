namespace Lanternmoor.Game;

/// <summary>
/// The older window family: a single component with its own button code. The window manager creates it from a
/// template through the container (which gives it the bus), pools it and calls one <c>Initialize</c> and one <c>Show</c> overload.
/// Every show and close first announces itself through <c>EventHolder.OnChangeStateWindow</c>, so the manager
/// has switched the modal blocker and ordered the window before it becomes visible or hidden; a window closes
/// itself by raising <c>EventHolder.OnWindowClose</c>.
/// </summary>
public class ObjectWindow : Component, IWindow
{
    private EventHolder? m_eventHolder;

#pragma warning disable IDE1006 // the old windows' name for their own object
    public Transform transform => Transform;
#pragma warning restore IDE1006

    public virtual bool IsModal => true;

    /// <summary>The bus, given by the container that made the window (or by the window manager).</summary>
    protected EventHolder? EventHolder => Bus;

    internal EventHolder? Bus => m_eventHolder;

    [Inject]
    public void Construct(EventHolder eventHolder) => m_eventHolder = eventHolder;

    public virtual void Close()
    {
        EventHolder?.OnChangeStateWindow(this);
        GameObject.SetActive(false);
    }

    public virtual void Initialize(IPanel parent)
    {
    }

    public virtual void Initialize()
    {
    }

    public virtual void Initialize(string message, Action onYes, Action onNo)
    {
    }

    public virtual void Initialize(string message, Action onOk)
    {
    }

    public virtual void Initialize(bool isOpenedFromMap)
    {
    }

    public virtual void Show()
    {
        EventHolder?.OnChangeStateWindow(this);
        GameObject.SetActive(true);
    }

    public virtual void Show(Action onWindowClosed) => Show();

    public virtual void Show(bool isOpenedFromMap) => Show();

    public virtual void Show(bool isOpenedFromMap, Action onClosedOrTriggered) => Show();

    public virtual void Show(OfferModel offerModel, Action onCloseOrTriggered) => Show();

    public virtual void Show(List<OfferModel> offerModels, Action onCloseOrTriggered) => Show();

    public virtual void Show(string headerText, string messageText, Action onOkAction, Action onCancelAction) => Show();

    /// <summary>Scales the window toward (x, y) at a constant rate, arriving after <paramref name="time"/> seconds of scaled time.</summary>
    public void ScaleTo(float x, float y, float time, Action? onFinish) => ScaleTo(GameObject, x, y, time, onFinish);

    /// <summary>Scales another object toward (x, y) at a constant rate; z is left alone.</summary>
    public void ScaleTo(GameObject obj, float x, float y, float time, Action? onFinish)
    {
        ArgumentNullException.ThrowIfNull(obj);
        StartRoutine(ScaleRoutine(obj.Transform, new Vector2(x, y), time, onFinish));
    }

    /// <summary>Adds a countdown timer component to the window's object.</summary>
    public Timer AddTimer() => GameObject.AddComponent<Timer>();

    /// <summary>The bus to announce on; the window manager hands over its own when it makes the window.</summary>
    internal void Attach(EventHolder eventHolder) => m_eventHolder = eventHolder;

    private static IEnumerator ScaleRoutine(Transform target, Vector2 goal, float time, Action? onFinish)
    {
        var start = target.LocalScale;
        var distance = Vector2.Distance(new Vector2(start.X, start.Y), goal);
        var rate = time > 0f ? distance / time : float.PositiveInfinity;
        while (true)
        {
            var s = target.LocalScale;
            var current = new Vector2(s.X, s.Y);
            if (Vector2.DistanceSquared(current, goal) < 1e-10f)
            {
                onFinish?.Invoke();
                yield return null;
                yield break;
            }

            var step = rate * Time.DeltaTime;
            var next = Vector2.Distance(current, goal) <= step ? goal : current + Vector2.Normalize(goal - current) * step;
            target.LocalScale = new Vector3(next.X, next.Y, s.Z);
            yield return null;
        }
    }
}
