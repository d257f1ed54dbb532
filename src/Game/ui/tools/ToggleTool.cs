/*
 * Drives one row through being blank, filled and selected. Construct must supply the services
 * before SetNames runs; Initialize joins the group and leaves the row blank and locked, and
 * SetNames fills and unlocks it. Changes of the toggle arrive through OnToggleChanged at
 * OnChangeToggle, which recolours the row and, when on, reports its name to the event holder.
 * RefreshState blanks the row again without reporting.
 */
namespace Lanternmoor.Game;

/// <summary>One entry of the local profile list: a toggle with the profile's name; turning it on selects that profile.</summary>
public class ToggleTool : Component
{
    public Toggle? m_toggle;
    public Label? m_text;
    public Image? m_back;
    public Color m_colorOn = Color.White;
    public Color m_colorOff = Color.White;
    private EventHolder? m_eventHolder;
    private ICurrentProfileName? m_profiles;

    /// <summary>
    /// The label is the only store of the name, so a row without a label reports an empty one.
    /// </summary>
    public string NamePlayer => m_text?.Text ?? string.Empty;

    public void Construct(EventHolder eventHolder, ICurrentProfileName profiles)
    {
        m_eventHolder = eventHolder;
        m_profiles = profiles;
    }

    public void Initialize(ToggleGroup group)
    {
        if (m_toggle is not null)
        {
            m_toggle.Interactable = false;
            m_toggle.Group = group;
            // Removed first so that a repeated Initialize leaves one subscription, not two reports
            // per change.
            m_toggle.OnValueChanged.RemoveListener(OnToggleChanged);
            m_toggle.OnValueChanged.AddListener(OnToggleChanged);
        }

        SetName(string.Empty);
        m_back?.GameObject.SetActive(false);
    }

    public void SetNames(string profileName)
    {
        if (m_back is not null)
        {
            m_back.GameObject.SetActive(true);
            m_back.Alpha = 0f;
        }

        // Must precede turning the toggle on below, since OnChangeToggle reads the name back from
        // the label.
        SetName(profileName);
        if (m_toggle is not null)
        {
            m_toggle.Interactable = true;
        }

        var current = m_profiles ?? throw NotInjected();
        if (current is not null && profileName == current.CurrentProfileName)
        {
            if (m_toggle is not null)
            {
                m_toggle.IsOn = true;
            }

            // 255, not 1: the engine clamps it to fully opaque.
            if (m_back is not null)
            {
                m_back.Alpha = 255f;
            }
        }
    }

    /// <summary>
    /// Goes by the toggle's present state; a missing toggle counts as off.
    /// </summary>
    public void OnChangeToggle()
    {
        m_back?.GameObject.SetActive(true);
        if (m_toggle is not null && m_toggle.IsOn)
        {
            if (m_text is not null)
            {
                m_text.Color = m_colorOn;
            }

            if (m_back is not null)
            {
                m_back.Alpha = 255f;
            }

            (m_eventHolder ?? throw NotInjected()).OnSelectProfile(NamePlayer);
            return;
        }

        if (m_text is not null)
        {
            m_text.Color = m_colorOff;
        }

        if (m_back is not null)
        {
            m_back.Alpha = 0f;
        }
    }

    public void RefreshState()
    {
        // Without notifying, because OnChangeToggle's off path would show the backing again.
        m_toggle?.SetIsOnWithoutNotify(false);
        SetName(string.Empty);
        m_back?.GameObject.SetActive(false);
    }

    private void OnToggleChanged(bool value) => OnChangeToggle();

    private void SetName(string name)
    {
        if (m_text is not null)
        {
            m_text.Text = name;
        }
    }

    private static InvalidOperationException NotInjected() => new("[ToggleTool] Used before the container injected it.");
}
