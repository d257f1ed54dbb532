namespace Lanternmoor.Engine;

/// <summary>
/// Keeps at most one of its toggles on: turning one on turns the others off. Unless <see cref="AllowSwitchOff"/>
/// is set, clicking the toggle that is on leaves it on.
/// </summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> m_toggles = new();

    /// <summary>Whether the last toggle that is on may be turned off.</summary>
    public bool AllowSwitchOff { get; set; }

    /// <summary>Toggles in the group, in the order they joined.</summary>
    public IReadOnlyList<Toggle> Toggles => m_toggles;

    /// <summary>Whether any toggle is on.</summary>
    public bool AnyTogglesOn() => m_toggles.Any(t => t.IsOn);

    /// <summary>The toggles that are on.</summary>
    public IEnumerable<Toggle> ActiveToggles() => m_toggles.Where(t => t.IsOn);

    /// <summary>The first toggle that is on, or null.</summary>
    public Toggle? FirstActive => m_toggles.FirstOrDefault(t => t.IsOn);

    /// <summary>Turns every toggle off (even without <see cref="AllowSwitchOff"/>), telling their listeners.</summary>
    public void SetAllTogglesOff()
    {
        var saved = AllowSwitchOff;
        AllowSwitchOff = true;
        foreach (var t in m_toggles.ToArray())
        {
            t.IsOn = false;
        }

        AllowSwitchOff = saved;
    }

    /// <summary>Turns the others off because <paramref name="toggle"/> came on.</summary>
    public void NotifyToggleOn(Toggle toggle)
    {
        foreach (var t in m_toggles.ToArray())
        {
            if (t != toggle && t.IsOn)
            {
                t.IsOn = false;
            }
        }
    }

    internal void Register(Toggle toggle)
    {
        if (!m_toggles.Contains(toggle))
        {
            m_toggles.Add(toggle);
        }
    }

    internal void Unregister(Toggle toggle) => m_toggles.Remove(toggle);
}
