namespace Lanternmoor.Game;

/// <summary>
/// One bag reward's flights, set by the panel's template: where it starts, its preview stop and its collect target,
/// the easings, the three curves (first leg, second leg, collect flight) and the timings (every "speed" is a
/// duration in seconds).
/// </summary>
[Serializable]
public class AnimationModelPreset
{
    public string m_presetName = string.Empty;
    public Transform? m_spawnPositionPos;
    public Transform? m_previewPosition;
    public Transform? m_endPositionPos;
    public Ease m_previewMoveEasing = Ease.OutQuad;
    public Ease m_previewScaleEasing = Ease.OutBack;
    public Ease m_endMoveEasing = Ease.InOutQuad;
    public Ease m_collectEasing = Ease.InOutQuad;
    public List<TweenBezierModel> m_tweenBezierModels = [new(), new(), new()];
    public float m_startDelay;
    public float m_previewDelay = 0.3f;
    public float m_collectDelay;
    public float m_actionTriggerDelay = 0.5f;
    public float m_previewStartSpeed = 0.4f;
    public float m_previewEndSpeed = 0.5f;
    public float m_collectSpeed = 0.8f;

    /// <summary>The curve of a leg; a straight one when the preset has fewer than three.</summary>
    public TweenBezierModel Curve(int index) => index < m_tweenBezierModels.Count ? m_tweenBezierModels[index] : new TweenBezierModel();
}
