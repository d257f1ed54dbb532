namespace Lanternmoor.Engine;

/// <summary>
/// Base of controls: interactable or not (also off under a canvas group that is not interactable), and
/// a colour transition of its target graphic for normal, hovered, pressed and disabled. The target
/// graphic is what the pointer must hit; it defaults to a graphic on the same object.
/// </summary>
public abstract class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private bool m_interactable = true;
    private Graphic? m_target;
    private bool m_hover;
    private bool m_pressed;
    private Color m_shown = Color.White;
    private Color m_from = Color.White;
    private Color m_to = Color.White;
    private float m_fadeTime = -1f;
    private SelectionTransition m_transition = SelectionTransition.ColorTint;

    /// <summary>Whether the control takes input.</summary>
    public bool Interactable
    {
        get => m_interactable;
        set => m_interactable = value;
    }

    /// <summary>The graphic that is tinted (and hit).</summary>
    public Graphic? TargetGraphic
    {
        get => m_target ??= GetComponent<Graphic>();
        set => m_target = value;
    }

    /// <summary>Tint transition or none; turning the tint off leaves the target graphic untinted.</summary>
    public SelectionTransition Transition
    {
        get => m_transition;
        set
        {
            m_transition = value;
            if (value != SelectionTransition.ColorTint && TargetGraphic is { } g && g.IsAlive())
            {
                m_shown = m_from = m_to = Color.White;
                m_fadeTime = -1f;
                g.TransitionColor = Color.White;
            }
        }
    }

    /// <summary>The tints.</summary>
    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>Whether the pointer is over the control.</summary>
    public bool IsHovered => m_hover;

    /// <summary>Whether the control is held down.</summary>
    public bool IsPressed => m_pressed;

    /// <summary>Interactable, and allowed by every canvas group above.</summary>
    public bool IsInteractable() => m_interactable && CanvasGroup.AllowsInteraction(GameObject);

    public virtual void OnPointerEnter(PointerEventData eventData) => m_hover = true;

    public virtual void OnPointerExit(PointerEventData eventData) => m_hover = false;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            m_pressed = true;
        }
    }

    public virtual void OnPointerUp(PointerEventData eventData) => m_pressed = false;

    protected override void OnEnable()
    {
        m_hover = false;
        m_pressed = false;
        ApplyTint(instant: true);
    }

    protected override void OnDisable()
    {
        m_hover = false;
        m_pressed = false;
        if (Transition == SelectionTransition.ColorTint && TargetGraphic is { } g && g.IsAlive())
        {
            g.TransitionColor = Color.White;
        }
    }

    protected override void Update() => ApplyTint(instant: false);

    private void ApplyTint(bool instant)
    {
        if (Transition != SelectionTransition.ColorTint || TargetGraphic is not { } graphic)
        {
            return;
        }

        var wanted = !IsInteractable() ? Colors.Disabled : m_pressed ? Colors.Pressed : m_hover ? Colors.Highlighted : Colors.Normal;
        if (instant || Colors.FadeDuration <= 0f)
        {
            m_shown = m_to = wanted;
            m_fadeTime = -1f;
            graphic.TransitionColor = wanted;
            return;
        }

        if (wanted != m_to)
        {
            m_from = m_shown;
            m_to = wanted;
            m_fadeTime = 0f;
        }

        if (m_fadeTime >= 0f)
        {
            m_fadeTime += (float)GameObject.World.Clock.UnscaledDeltaTime;
            var t = Math.Clamp(m_fadeTime / Colors.FadeDuration, 0f, 1f);
            m_shown = Color.Lerp(m_from, m_to, t);
            if (t >= 1f)
            {
                m_fadeTime = -1f;
            }
        }

        graphic.TransitionColor = m_shown;
    }
}
