namespace Lanternmoor.Game;

/// <summary>
/// The lock on a level button and its one animation: on the trigger "unlock" the padlock shakes, splits into its
/// two halves, which tumble apart and fade, and then reports the end of its animation (<see cref="AnimationEnded"/>).
/// </summary>
public sealed class MapLockAnimator : Component
{
    public const string UnlockTrigger = "unlock";

    /// <summary>Seconds of the whole break.</summary>
    public const float BreakDuration = 0.9f;

    private SpriteRenderer? m_whole;
    private SpriteRenderer? m_left;
    private SpriteRenderer? m_right;

    /// <summary>Raised once when a break has run to its end.</summary>
    public event Action? AnimationEnded;

    public bool IsBreaking { get; private set; }

    public void Setup(SpriteRenderer whole, SpriteRenderer left, SpriteRenderer right)
    {
        m_whole = whole;
        m_left = left;
        m_right = right;
        left.GameObject.SetActive(false);
        right.GameObject.SetActive(false);
    }

    public void SetTrigger(string trigger)
    {
        if (trigger != UnlockTrigger || IsBreaking || m_whole is null || m_left is null || m_right is null)
        {
            return;
        }

        IsBreaking = true;
        var whole = m_whole;
        var left = m_left;
        var right = m_right;
        whole.Transform.TweenPunchRotation(new Vector3(0, 0, 18f), 0.3f, 8).SetTarget(this).OnComplete(() =>
        {
            whole.GameObject.SetActive(false);
            foreach (var (half, side) in new[] { (left, -1f), (right, 1f) })
            {
                half.GameObject.SetActive(true);
                half.Transform.LocalPosition = Vector3.Zero;
                half.Transform.TweenLocalMove(new Vector3(side * 0.45f, -0.6f, 0f), BreakDuration - 0.3f).SetEase(Ease.InQuad).SetTarget(this);
                half.Transform.TweenLocalRotate(new Vector3(0, 0, side * -50f), BreakDuration - 0.3f).SetTarget(this);
                half.TweenFade(0f, BreakDuration - 0.3f).SetTarget(this);
            }

            Tweens.DelayedCall(BreakDuration - 0.3f, Finish).SetTarget(this);
        });
    }

    protected override void OnDestroy() => Tweens.Kill(this);

    private void Finish()
    {
        GameObject.SetActive(false);
        AnimationEnded?.Invoke();
    }
}
