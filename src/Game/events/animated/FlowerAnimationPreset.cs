using System.Numerics;

namespace Lanternmoor.Game;

/// <summary>One flower reward's flight so far: an offset from the flower, the end point, its length and the share of it at which the reward takes effect.</summary>
[Serializable]
public class FlowerAnimationPreset
{
    public Vector3 m_spawnOffset;
    public Vector3 m_endPosition;
    public float m_flyDuration = 0.8f;
    public float m_triggerShare = 0.85f;
}
