namespace Lanternmoor.Engine;

/// <summary>
/// An on/off control: a click flips it (within a group, see <see cref="ToggleGroup"/>), its check graphic
/// shows while on, and <see cref="OnValueChanged"/> hears every change of value.
/// </summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool m_isOn;
    private ToggleGroup? m_group;

    /// <summary>Listeners of value changes.</summary>
    public UIEvent<bool> OnValueChanged { get; } = new();

    /// <summary>The mark shown while on.</summary>
    public Graphic? Graphic { get; set; }

    /// <summary>The group this toggle belongs to.</summary>
    public ToggleGroup? Group
    {
        get => m_group;
        set
        {
            m_group?.Unregister(this);
            m_group = value;
            if (value is not null)
            {
                value.Register(this);
                if (m_isOn)
                {
                    value.NotifyToggleOn(this);
                }
            }
        }
    }

    /// <summary>The value; setting it tells the listeners and the group.</summary>
    public bool IsOn
    {
        get => m_isOn;
        set => Set(value, notify: true);
    }

    /// <summary>Sets the value without calling the listeners (views restoring saved state).</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable())
        {
            return;
        }

        IsOn = !IsOn;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        m_group?.Register(this);
        ShowMark();
    }

    protected override void OnDestroy() => m_group?.Unregister(this);

    private void Set(bool value, bool notify)
    {
        if (m_isOn == value)
        {
            return;
        }

        // The last toggle of a group that does not allow switching off stays on.
        if (!value && m_group is { AllowSwitchOff: false } g && g.Toggles.Contains(this) && !g.Toggles.Any(t => t != this && t.IsOn))
        {
            return;
        }

        m_isOn = value;
        if (value)
        {
            m_group?.NotifyToggleOn(this);
        }

        ShowMark();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void ShowMark()
    {
        if (Graphic is { } mark && mark.IsAlive())
        {
            mark.Enabled = m_isOn;
        }
    }
}
