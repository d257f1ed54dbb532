/*
 * Every way of changing the value, whether from code, a new range end or the pointer, ends in Set,
 * which clamps, rounds, stores, redraws and only then tells the listeners. A press and a drag
 * share SetFromPointer, which turns the pointer's place along the slider into a 0..1 fraction and
 * hands it to NormalizedValue. UpdateVisuals goes the other way, from the stored value to anchors
 * on the fill and handle. It runs from Set and on enable, so a new Direction, FillRect or
 * HandleRect shows at the next of these.
 */
namespace Lanternmoor.Engine;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> set by pressing or dragging along the
/// slider; it stretches <see cref="FillRect"/> up to the value and moves <see cref="HandleRect"/> to it.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float m_value;
    private float m_min;
    private float m_max = 1f;

    /// <summary>Listeners of value changes.</summary>
    public UIEvent<float> OnValueChanged { get; } = new();

    /// <summary>Stretched from the start to the value.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Moved to the value.</summary>
    public RectTransform? HandleRect { get; set; }

    /// <summary>Which way the value grows.</summary>
    public SliderDirection Direction { get; set; }

    /// <summary>Round values to whole numbers.</summary>
    public bool WholeNumbers { get; set; }

    public float MinValue
    {
        get => m_min;
        set
        {
            m_min = value;
            // Runs the stored value through the new range. Going from 0..1 with value 0 to 10..20,
            // minimum first, gives 1 (range 1..10), then 10 once the maximum is set, so listeners
            // hear two changes.
            Set(m_value, notify: true);
        }
    }

    public float MaxValue
    {
        get => m_max;
        set
        {
            m_max = value;
            Set(m_value, notify: true);
        }
    }

    /// <summary>The value, clamped (and rounded with <see cref="WholeNumbers"/>).</summary>
    public float Value
    {
        get => m_value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as 0..1 of the range.</summary>
    public float NormalizedValue
    {
        // Equal ends give 0 instead of a division by zero. Swapped ends still work: from 10 to 0,
        // a value of 2.5 gives -7.5 / -10 = 0.75.
        get => MathF.Abs(m_max - m_min) < 1e-6f ? 0f : (m_value - m_min) / (m_max - m_min);
        set => Value = m_min + (m_max - m_min) * value;
    }

    /// <summary>Sets the value without calling the listeners.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, notify: false);

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable())
        {
            SetFromPointer(eventData);
        }
    }

    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (IsActiveAndEnabled && IsInteractable())
        {
            SetFromPointer(eventData);
        }
    }

    protected override void OnEnable()
    {
        // The base call clears hover and press and applies the tint at once.
        base.OnEnable();
        UpdateVisuals();
    }

    private void SetFromPointer(PointerEventData eventData)
    {
        // The handle and fill are anchored as fractions of their parent, so the pointer is
        // measured in that same rectangle.
        var area = (HandleRect?.Parent ?? FillRect?.Parent ?? Transform) as RectTransform;
        if (area is null || !area.ScreenPointToLocalPoint(eventData.Position, eventData.PressEventCamera, out var local))
        {
            return;
        }

        var r = area.Rect;
        // From -100 to 100, a pointer at 50 gives 150 / 200 = 0.75 left to right and 0.25 right to
        // left. The floor on the size avoids dividing by zero.
        var t = Direction switch
        {
            SliderDirection.LeftToRight => (local.X - r.XMin) / MathF.Max(1e-4f, r.Width),
            SliderDirection.RightToLeft => (r.XMax - local.X) / MathF.Max(1e-4f, r.Width),
            SliderDirection.BottomToTop => (local.Y - r.YMin) / MathF.Max(1e-4f, r.Height),
            _ => (r.YMax - local.Y) / MathF.Max(1e-4f, r.Height),
        };
        NormalizedValue = Math.Clamp(t, 0f, 1f);
    }

    private void Set(float value, bool notify)
    {
        // Sorted because Math.Clamp throws when its lower bound exceeds the upper.
        var lo = MathF.Min(m_min, m_max);
        var hi = MathF.Max(m_min, m_max);
        var v = Math.Clamp(value, lo, hi);
        if (WholeNumbers)
        {
            // Halves go to the even number: 2.5 becomes 2, 3.5 becomes 4.
            v = MathF.Round(v);
        }

        var changed = v != m_value;
        m_value = v;
        // Redraws even when the value is unchanged, since a new range end moves its fraction.
        UpdateVisuals();
        if (changed && notify)
        {
            OnValueChanged.Invoke(v);
        }
    }

    private void UpdateVisuals()
    {
        var t = Math.Clamp(NormalizedValue, 0f, 1f);
        var horizontal = Direction is SliderDirection.LeftToRight or SliderDirection.RightToLeft;
        var reverse = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        if (FillRect is not null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (horizontal)
            {
                if (reverse)
                {
                    // A reversed fill stays pinned to the far edge: t = 0.25 spans 0.75 to 1.
                    min.X = 1f - t;
                }
                else
                {
                    max.X = t;
                }
            }
            else if (reverse)
            {
                min.Y = 1f - t;
            }
            else
            {
                max.Y = t;
            }

            FillRect.SetAnchors(min, max);
        }

        if (HandleRect is not null)
        {
            var p = reverse ? 1f - t : t;
            var min = HandleRect.AnchorMin;
            var max = HandleRect.AnchorMax;
            if (horizontal)
            {
                // Both anchors meet at p along the slider and span the parent across it.
                min = new Vector2(p, 0f);
                max = new Vector2(p, 1f);
            }
            else
            {
                min = new Vector2(0f, p);
                max = new Vector2(1f, p);
            }

            HandleRect.SetAnchors(min, max);
        }
    }
}
