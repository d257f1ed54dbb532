namespace Lanternmoor.Game;

/// <summary>
/// The crown of a level won in first place: on the trigger "crown" it drops onto its pillow from above, bounces
/// and glints. <see cref="ClipLength"/> is the length of that clip, which the button times its steps by.
/// </summary>
public sealed class MapCrownAnimator : Component
{
    public const string CrownTrigger = "crown";
    public const float ClipLength = 1.2f;

    private Transform? m_crown;
    private SpriteRenderer? m_glint;

    public int Plays { get; private set; }

    public void Setup(Transform crown, SpriteRenderer glint)
    {
        m_crown = crown;
        m_glint = glint;
        glint.Color = glint.Color.WithAlpha(0f);
    }

    public void SetTrigger(string trigger)
    {
        if (trigger != CrownTrigger || m_crown is null)
        {
            return;
        }

        Plays++;
        Tweens.Kill(this);
        var crown = m_crown;
        var rest = new Vector3(0f, 0.18f, 0f);
        crown.LocalPosition = rest + new Vector3(0f, 1.4f, 0f);
        crown.LocalScale = new Vector3(0.6f);
        crown.TweenLocalMove(rest, ClipLength * 0.45f).SetEase(Ease.OutBounce).SetTarget(this);
        crown.TweenScale(1f, ClipLength * 0.45f).SetEase(Ease.OutBack).SetTarget(this);
        if (m_glint is { } glint)
        {
            var s = GlintSequence(glint);
            s.SetTarget(this);
        }
    }

    protected override void OnDestroy() => Tweens.Kill(this);

    private static Sequence GlintSequence(SpriteRenderer glint)
    {
        var s = Tweens.Sequence();
        s.AppendInterval(ClipLength * 0.45f);
        s.Append(glint.TweenFade(1f, ClipLength * 0.2f));
        s.Append(glint.TweenFade(0f, ClipLength * 0.35f));
        return s;
    }
}
