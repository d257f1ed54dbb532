namespace Lanternmoor.Game;

/// <summary>
/// A glow of the result window, drawn with the skin's soft "glow" picture: <see cref="Play"/> flares it (it swells
/// and fades out once, in real time), or, when <see cref="m_looping"/>, keeps it throbbing until <see cref="Stop"/>;
/// a play while it runs starts it again. It rides on its own object, so moving the object moves the glow.
/// </summary>
public sealed class LevelCompleteEffect : Component
{
    public Image? m_image;
    public bool m_looping;
    public float m_duration = 0.55f;
    public float m_fromScale = 0.5f;
    public float m_toScale = 1.35f;
    private Sequence? m_sequence;

    public bool IsPlaying => m_sequence is { IsActive: true };

    /// <summary>How many times the glow was set off; read by tests to tell what flared.</summary>
    public int Plays { get; private set; }

    public void Play()
    {
        Plays++;
        Kill();
        if (m_image is null)
        {
            return;
        }

        m_image.Enabled = true;
        var t = m_image.Transform;
        t.LocalScale = new Vector3(m_fromScale, m_fromScale, 1f);
        m_image.Alpha = 1f;
        var s = Tweens.Sequence();
        s.Append(t.TweenScale(new Vector3(m_toScale, m_toScale, 1f), m_duration).SetEase(Ease.OutQuad))
            .Join(m_image.TweenFade(m_looping ? 0.35f : 0f, m_duration).SetEase(Ease.InQuad));
        if (m_looping)
        {
            s.SetLoops(-1, LoopType.Yoyo);
        }
        else
        {
            s.OnComplete(() => m_image.Enabled = false);
        }

        s.SetUnscaled(true);
        m_sequence = s;
    }

    public void Stop()
    {
        Kill();
        if (m_image is not null)
        {
            m_image.Enabled = false;
        }
    }

    protected override void Awake()
    {
        if (m_image is not null)
        {
            m_image.Enabled = false;
        }
    }

    protected override void OnDestroy() => Kill();

    private void Kill()
    {
        m_sequence?.Kill();
        m_sequence = null;
    }
}
