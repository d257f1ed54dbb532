using System.Numerics;

namespace Lanternmoor.Game;

/// <summary>One bag reward's flights so far: the time to its preview place, the end point of its collect flight, its length and the share at which it takes effect.</summary>
[Serializable]
public class AnimationModelPreset
{
    public float m_appearDuration = 0.6f;
    public Vector3 m_endPosition;
    public float m_collectDuration = 0.7f;
    public float m_triggerShare = 0.85f;
}
