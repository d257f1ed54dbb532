namespace Lanternmoor.Game;

/// <summary>Swaps a skin button's picture between its normal, pressed and disabled drawings as the button's state changes.</summary>
public sealed class SkinnedButton : Component
{
    private Button? m_button;
    private Image? m_image;
    private Sprite? m_normal;
    private Sprite? m_pressed;
    private Sprite? m_disabled;
    private Sprite? m_shown;

    /// <summary>Uses the skin pictures "<paramref name="name"/>", "<paramref name="name"/>_pressed" and "<paramref name="name"/>_disabled".</summary>
    public SkinnedButton Use(string name)
    {
        m_normal = UISkin.ButtonPicture(name);
        m_pressed = UISkin.ButtonPicture(name + "_pressed");
        m_disabled = UISkin.ButtonPicture(name + "_disabled");
        return this;
    }

    protected override void Awake()
    {
        m_button = GetComponent<Button>();
        m_image = GetComponent<Image>();
        if (m_button is not null)
        {
            // The pictures show the state; a colour tint on top would muddy them.
            m_button.Transition = SelectionTransition.None;
        }
    }

    protected override void LateUpdate()
    {
        if (m_button is null || m_image is null || m_normal is null)
        {
            return;
        }

        var wanted = !m_button.IsInteractable() ? m_disabled : m_button.IsPressed ? m_pressed : m_normal;
        if (!ReferenceEquals(wanted, m_shown))
        {
            m_shown = wanted;
            m_image.Sprite = wanted;
        }
    }
}
