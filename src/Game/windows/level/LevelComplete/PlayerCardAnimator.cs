namespace Lanternmoor.Game;

/// <summary>
/// The flying ranking card's moves on its body: "MoveUp" lifts and tilts it as it stands up, "MoveBack" gives it
/// a small kick as it passes a card, "MoveDown" settles it flat. The card's object itself is moved by the window.
/// </summary>
public sealed class PlayerCardAnimator : Component
{
    public const string MoveUp = "MoveUp";
    public const string MoveDown = "MoveDown";
    public const string MoveBack = "MoveBack";

    public Transform? m_body;
    private Sequence? m_sequence;

    /// <summary>The last state played.</summary>
    public string? State { get; private set; }

    public void Play(string state)
    {
        Stop();
        State = state;
        if (m_body is not { } body)
        {
            return;
        }

        var s = Tweens.Sequence();
        switch (state)
        {
            case MoveUp:
                s.Append(body.TweenScale(new Vector3(1.08f, 1.08f, 1f), 0.25f).SetEase(Ease.OutBack))
                    .Join(body.TweenRotateZ(4f, 0.25f).SetEase(Ease.OutQuad));
                break;
            case MoveBack:
                s.Append(body.TweenRotateZ(-6f, 0.08f).SetEase(Ease.OutQuad))
                    .Append(body.TweenRotateZ(4f, 0.12f).SetEase(Ease.InOutSine));
                break;
            default:
                s.Append(body.TweenScale(Vector3.One, 0.2f).SetEase(Ease.OutQuad))
                    .Join(body.TweenRotateZ(0f, 0.2f).SetEase(Ease.OutQuad));
                break;
        }

        m_sequence = s;
    }

    public void Stop()
    {
        m_sequence?.Kill();
        m_sequence = null;
    }

    protected override void OnDestroy() => Stop();
}
