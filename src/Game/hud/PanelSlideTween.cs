namespace Lanternmoor.Game;

/// <summary>
/// A slide set on a HUD panel's template: played forwards it moves the element by <see cref="m_offset"/> out of
/// view, backwards it brings it back. All slides share one identifier, so one request moves every element.
/// </summary>
public sealed class PanelSlideTween : Component
{
    public const string OFF = "OFF";

    public string m_id = OFF;
    public Vector2 m_offset;
    public float m_duration = 0.35f;
    public Ease m_ease = Ease.OutQuad;
    private Tween? m_tween;

    public Tween? Tween => m_tween;

    /// <summary>Builds the paused slide from where the element stands now; done once, before the first request.</summary>
    public void Prepare()
    {
        if (m_tween is { IsActive: true } || Transform is not RectTransform rect)
        {
            return;
        }

        var shown = rect.AnchoredPosition;
        m_tween = rect.TweenAnchorPos(shown + m_offset, m_duration).SetEase(m_ease).SetId(m_id).SetAutoKill(false).SetTarget(this).Paused();
    }

    protected override void Awake() => Prepare();

    protected override void OnDestroy() => m_tween?.Kill();
}
