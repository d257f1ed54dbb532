namespace Lanternmoor.Game;

/// <summary>
/// A modal old-style window with a close callback: <see cref="Show(Action)"/> keeps the callback, a close runs
/// it once and destroys the window, so every showing needs a new copy. The sine-eased helpers move, scale and
/// fade parts of the window on scaled time.
/// </summary>
public class InfoWindow : ObjectWindow
{
    public Timer? m_timer;
    public float m_showDuration;
    public Vector3 m_platePositionOpened;
    public Vector3 m_platePositionClosed;
    private Action? m_onClose;

    public override bool IsModal => true;

    public override void Close()
    {
        base.Close();
        var onClose = m_onClose;
        m_onClose = null;
        onClose?.Invoke();
        DestroySelf();
    }

    public override void Show(Action onClose)
    {
        base.Show();
        Transform.SetAsLastSibling();
        m_onClose = onClose;
    }

    public virtual void OnCloseButtonClick() => EventHolder?.OnWindowClose(this, true);

    /// <summary>Moves the target's local position to <paramref name="end"/> with the sine ease-in-out.</summary>
    public void SinusMoveTo(GameObject target, Vector3 end, float duration, Action? onFinish) =>
        StartRoutine(Sinus(duration, onFinish, target.Transform.LocalPosition, end, v => target.Transform.LocalPosition = v));

    /// <summary>The same on the world position.</summary>
    public void SinusMoveAbsoluteTo(GameObject target, Vector3 end, float duration, Action? onFinish) =>
        StartRoutine(Sinus(duration, onFinish, target.Transform.Position, end, v => target.Transform.Position = v));

    /// <summary>The same ease on the local scale.</summary>
    public void SinusScaleTo(GameObject target, Vector3 scale, float duration, Action? onFinish) =>
        StartRoutine(Sinus(duration, onFinish, target.Transform.LocalScale, scale, v => target.Transform.LocalScale = v));

    /// <summary>The same ease on an image's colour.</summary>
    public void Fade(Image image, Color color, float duration, Action? onFinish)
    {
        ArgumentNullException.ThrowIfNull(image);
        var from = image.Color;
        StartRoutine(Sinus(duration, onFinish, Vector3.Zero, Vector3.One, v => image.Color = Color.Lerp(from, color, v.X)));
    }

    public void DestroySelf()
    {
        if (!GameObject.IsDestroyed && !GameObject.IsPendingDestroy)
        {
            Destroy(GameObject);
        }
    }

    private static IEnumerator Sinus(float duration, Action? onFinish, Vector3 from, Vector3 to, Action<Vector3> write)
    {
        var elapsed = 0f;
        while (elapsed <= duration)
        {
            var t = duration > 0f ? (MathF.Cos(MathF.PI * elapsed / duration - MathF.PI) + 1f) * 0.5f : 1f;
            write(Vector3.Lerp(from, to, t));
            yield return null;
            elapsed += Time.DeltaTime;
        }

        yield return null;
        write(to);
        onFinish?.Invoke();
    }
}
