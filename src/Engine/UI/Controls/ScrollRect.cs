namespace Lanternmoor.Engine;

/// <summary>
/// A scroll view: dragging (or the wheel) moves <see cref="Content"/> inside <see cref="Viewport"/> along the
/// allowed axes; after a drag it glides on with <see cref="Inertia"/>, slowing by <see cref="DecelerationRate"/>
/// per second, and elastic ends spring back. <see cref="NormalizedPosition"/> is 0 at the left and bottom
/// ends and 1 at the right and top. Put a <see cref="RectMask"/> on the viewport to clip the content.
/// Controls inside keep working: a press that turns into a drag goes to the scroll view and is no click.
/// </summary>
public sealed class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Vector2 m_pointerStart;
    private Vector2 m_contentStart;
    private Vector2 m_velocity;
    private Vector2 m_prevPosition;
    private bool m_dragging;
    private Vector2 m_lastNormalized = new(float.NaN);

    /// <summary>What scrolls.</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The visible area (the scroll view's own rectangle when null).</summary>
    public RectTransform? Viewport { get; set; }

    /// <summary>Scrolls sideways.</summary>
    public bool Horizontal { get; set; } = true;

    /// <summary>Scrolls up and down.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>Behaviour at the ends.</summary>
    public ScrollMovementType MovementType { get; set; } = ScrollMovementType.Elastic;

    /// <summary>Seconds-ish an elastic end takes to spring back.</summary>
    public float Elasticity { get; set; } = 0.1f;

    /// <summary>Whether the content glides on after a drag.</summary>
    public bool Inertia { get; set; } = true;

    /// <summary>Part of the speed left after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Current speed in canvas units per second.</summary>
    public Vector2 Velocity
    {
        get => m_velocity;
        set => m_velocity = value;
    }

    /// <summary>Whether a drag is going on.</summary>
    public bool IsDragging => m_dragging;

    /// <summary>Listeners of position changes (normalised position).</summary>
    public UIEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>Scroll position, 0..1 per axis (0 left and bottom).</summary>
    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalized(0, value.X);
            SetNormalized(1, value.Y);
        }
    }

    /// <summary>0 shows the left end, 1 the right.</summary>
    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    /// <summary>0 shows the bottom end, 1 the top.</summary>
    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    private RectTransform View => Viewport ?? (RectTransform)Transform;

    /// <summary>Stops gliding.</summary>
    public void StopMovement() => m_velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData eventData) => m_velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || Content is null)
        {
            return;
        }

        if (!View.ScreenPointToLocalPoint(eventData.Position, eventData.PressEventCamera, out m_pointerStart))
        {
            return;
        }

        m_contentStart = Content.AnchoredPosition;
        m_dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!m_dragging || Content is null || !View.ScreenPointToLocalPoint(eventData.Position, eventData.PressEventCamera, out var local))
        {
            return;
        }

        var position = m_contentStart + (local - m_pointerStart);
        var offset = Offset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == ScrollMovementType.Elastic)
        {
            var viewSize = View.Rect.Size;
            if (offset.X != 0)
            {
                position.X -= Rubber(offset.X, viewSize.X);
            }

            if (offset.Y != 0)
            {
                position.Y -= Rubber(offset.Y, viewSize.Y);
            }
        }

        SetContentPosition(position);
    }

    public void OnEndDrag(PointerEventData eventData) => m_dragging = false;

    public void OnScroll(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || Content is null)
        {
            return;
        }

        var delta = eventData.ScrollDelta * ScrollSensitivity;
        if (Vertical && !Horizontal)
        {
            delta = new Vector2(0, delta.Y);
        }
        else if (Horizontal && !Vertical)
        {
            delta = new Vector2(delta.Y, 0);
        }

        // Turning the wheel away shows what is above: the content moves down.
        var position = Content.AnchoredPosition - delta;
        if (MovementType == ScrollMovementType.Clamped)
        {
            position += Offset(position - Content.AnchoredPosition);
        }

        SetContentPosition(position);
    }

    protected override void LateUpdate()
    {
        if (Content is null)
        {
            return;
        }

        var dt = (float)GameObject.World.Clock.UnscaledDeltaTime;
        var offset = Offset(Vector2.Zero);
        if (!m_dragging && (offset != Vector2.Zero || m_velocity != Vector2.Zero))
        {
            var position = Content.AnchoredPosition;
            for (var axis = 0; axis < 2; axis++)
            {
                if (MovementType == ScrollMovementType.Elastic && offset[axis] != 0)
                {
                    // Spring back: close most of the gap within about the elasticity time.
                    var k = 1f - MathF.Exp(-dt / MathF.Max(0.01f, Elasticity) * 2.5f);
                    var step = offset[axis] * k;
                    if (MathF.Abs(offset[axis] - step) < 0.5f)
                    {
                        step = offset[axis];
                    }

                    position[axis] += step;
                    m_velocity[axis] = 0f;
                }
                else if (Inertia)
                {
                    m_velocity[axis] *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(m_velocity[axis]) < 1f)
                    {
                        m_velocity[axis] = 0f;
                    }

                    position[axis] += m_velocity[axis] * dt;
                }
                else
                {
                    m_velocity[axis] = 0f;
                }
            }

            if (MovementType == ScrollMovementType.Clamped)
            {
                position += Offset(position - Content.AnchoredPosition);
            }

            SetContentPosition(position);
        }

        if (m_dragging && Inertia && dt > 0)
        {
            var speed = (Content.AnchoredPosition - m_prevPosition) / dt;
            m_velocity = Vector2.Lerp(m_velocity, speed, Math.Clamp(dt * 10f, 0f, 1f));
        }

        m_prevPosition = Content.AnchoredPosition;
        var normalized = NormalizedPosition;
        if (normalized != m_lastNormalized && !(float.IsNaN(normalized.X) && float.IsNaN(m_lastNormalized.X)))
        {
            m_lastNormalized = normalized;
            OnValueChanged.Invoke(normalized);
        }
    }

    private static float Rubber(float overStretch, float viewSize) =>
        (1 - 1 / (MathF.Abs(overStretch) * 0.55f / MathF.Max(1f, viewSize) + 1)) * viewSize * MathF.Sign(overStretch);

    private void SetContentPosition(Vector2 position)
    {
        if (Content is null)
        {
            return;
        }

        var current = Content.AnchoredPosition;
        if (!Horizontal)
        {
            position.X = current.X;
        }

        if (!Vertical)
        {
            position.Y = current.Y;
        }

        if (position != current)
        {
            Content.AnchoredPosition = position;
        }
    }

    /// <summary>Content and view rectangles in the view's space.</summary>
    private (Rect Content, Rect View) Bounds()
    {
        var view = View.Rect;
        if (Content is null)
        {
            return (view, view);
        }

        // A view scaled to nothing has no inside to scroll: the content counts as fitting it, so no position is
        // ever worked out from a singular matrix.
        if (!Matrix4x4.Invert(View.LocalToWorld, out var toView) || float.IsNaN(toView.M11))
        {
            return (view, view);
        }

        var content = DrawContext.ScreenBounds(Content.Rect, Content.LocalToWorld * toView);

        // A content smaller than the view counts as the view's size, placed by its pivot.
        var size = Vector2.Max(content.Size, view.Size);
        var min = content.Min - (size - content.Size) * Content.Pivot;
        return (new Rect(min.X, min.Y, size.X, size.Y), view);
    }

    /// <summary>How far the content must move (after moving by <paramref name="delta"/>) to be back within the ends.</summary>
    private Vector2 Offset(Vector2 delta)
    {
        if (MovementType == ScrollMovementType.Unrestricted || Content is null)
        {
            return Vector2.Zero;
        }

        var (content, view) = Bounds();
        var min = content.Min + delta;
        var max = content.Max + delta;
        var offset = Vector2.Zero;
        if (Horizontal)
        {
            if (min.X > view.XMin)
            {
                offset.X = view.XMin - min.X;
            }
            else if (max.X < view.XMax)
            {
                offset.X = view.XMax - max.X;
            }
        }

        if (Vertical)
        {
            if (max.Y < view.YMax)
            {
                offset.Y = view.YMax - max.Y;
            }
            else if (min.Y > view.YMin)
            {
                offset.Y = view.YMin - min.Y;
            }
        }

        return offset;
    }

    private float GetNormalized(int axis)
    {
        var (content, view) = Bounds();
        var hidden = content.Size[axis] - view.Size[axis];
        if (hidden <= 0.001f)
        {
            return content.Min[axis] > view.Min[axis] + 0.001f ? 1f : 0f;
        }

        return (view.Min[axis] - content.Min[axis]) / hidden;
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is null)
        {
            return;
        }

        var (content, view) = Bounds();
        var hidden = content.Size[axis] - view.Size[axis];
        var wantedMin = view.Min[axis] - value * hidden;
        var delta = wantedMin - content.Min[axis];
        if (MathF.Abs(delta) < 0.001f)
        {
            return;
        }

        var p = Content.AnchoredPosition;
        p[axis] += delta;
        Content.AnchoredPosition = p;
        m_velocity[axis] = 0f;
    }
}
