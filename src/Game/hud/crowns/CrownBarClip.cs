namespace Lanternmoor.Game;

/// <summary>One clip of the introductory crown bar: its length and the tweens that pose the bar's parts over it.</summary>
[Serializable]
public class CrownBarClip
{
    public string m_name = string.Empty;
    public float m_duration;

    /// <summary>Adds the clip's tweens to a sequence that starts with the clip.</summary>
    public Action<Sequence>? m_pose;
}
