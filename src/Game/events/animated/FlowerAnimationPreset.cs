namespace Lanternmoor.Game;

/// <summary>One flower reward's flight, set by the panel's template: where it starts and ends, its easing, its curve and its timings (every "speed" is a duration in seconds).</summary>
[Serializable]
public class FlowerAnimationPreset
{
    public string m_presetName = string.Empty;
    public Transform? m_spawnPositionPos;
    public Transform? m_endPositionPos;
    public Ease m_collectEasing = Ease.InOutQuad;
    public TweenBezierModel m_tweenBezierModel = new();
    public float m_collectDelay;
    public float m_actionTriggerDelay = 0.3f;
    public float m_collectSpeed = 1f;
}
