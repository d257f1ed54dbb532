namespace Lanternmoor.Game;

/// <summary>
/// A cups graphic of the cycled result. Its clips are named "show_N" (the cups drop in one after another with a
/// bounce) and "idle_N" (they sway gently, looping), N the cup count; the cups are its children.
/// </summary>
public sealed class CupAnimator : Component
{
    public const float ShowStep = 0.35f;
    public List<Transform> m_cups = new();
    private Sequence? m_sequence;

    /// <summary>The clip playing and whether it loops.</summary>
    public (string Clip, bool Loop)? Current { get; private set; }

    public float DurationOf(string clip) => clip.StartsWith("show", StringComparison.Ordinal) ? (ShowStep * m_cups.Count) + 0.3f : 2f;

    public void SetAnimation(string clip, bool loop)
    {
        Current = (clip, loop);
        m_sequence?.Kill();
        var s = Tweens.Sequence();
        if (clip.StartsWith("show", StringComparison.Ordinal))
        {
            for (var i = 0; i < m_cups.Count; i++)
            {
                var cup = m_cups[i];
                cup.LocalScale = Vector3.Zero;
                s.Insert(i * ShowStep, cup.TweenScale(Vector3.One, 0.5f).SetEase(Ease.OutBack));
            }
        }
        else
        {
            foreach (var cup in m_cups)
            {
                cup.LocalScale = Vector3.One;
                s.Join(cup.TweenRotateZ(3f, 1f).SetEase(Ease.InOutSine));
            }

            s.SetLoops(loop ? -1 : 1, LoopType.Yoyo);
        }

        s.SetUnscaled(true);
        m_sequence = s;
    }

    protected override void OnDestroy() => m_sequence?.Kill();
}
