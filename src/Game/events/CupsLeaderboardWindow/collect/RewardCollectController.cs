/*
 * Shows a claimed reward leaving its row, coming to rest in the collection layer and going on to
 * the map. SetUpView hides the layer first; StartRewardCollectAnimation then sets off the flight,
 * the shrinking of the window, the fades, the shine and the tap label side by side, spaced only by
 * the delays in the view model's timings. It also stores the reward and its image, which
 * OnTapToContinueButtonClick reads later to choose the map effect. The tween fields outlive a call
 * so that the next one can stop what still runs.
 */
namespace Lanternmoor.Game;

public interface IRewardCollectController
{
    void SetUpView();

    void StartRewardCollectAnimation(RectTransform? elementToAnimate, CupsEventRewardModel currentReward, bool needTextOnShinedReward);

    void OnTapToContinueButtonClick();
}

/// <summary>
/// Plays the collection of the claimed cups reward: every step starts from one call, each at its delay, and a new call
/// kills the steps of the last one (without completing them) before it starts its own. The tap closes the leaderboard
/// and sends the reward to the map's effect.
/// </summary>
public sealed class RewardCollectController : IRewardCollectController
{
    /// <summary>Where the reward comes to rest in the collection layer: just below its centre.</summary>
    public static readonly Vector2 RestPosition = new(0, -56);

    private readonly IRewardCollectViewModel m_viewModel;
    private readonly EventHolder m_eventHolder;
    private Sequence? m_enableWindowShineSequence;
    private Sequence? m_enableTapToContinueSequence;
    private Tween? m_windowCloseAnimationTween;
    private Tween? m_rewardWindowFadeTween;
    private Tween? m_textFadeAnimationTween;
    private Tween? m_rewardPunchSizeTween;
    private Tween? m_rewardMoveTween;
    private Tween? m_sizeUpAnimatedTween;
    /// <summary>
    /// Holds the delayed call that starts the second punch; the punch itself goes into
    /// m_rewardPunchSizeTween.
    /// </summary>
    private Tween? m_secondPunchTween;
    /// <summary>
    /// Null until the first collection starts, and kept after the tap.
    /// </summary>
    private CupsEventRewardModel? m_currentReward;
    private Image? m_rewardImage;

    public RewardCollectController(IRewardCollectViewModel viewModel, EventHolder eventHolder)
    {
        m_viewModel = viewModel;
        m_eventHolder = eventHolder;
    }

    public CupsEventRewardModel? CurrentReward => m_currentReward;

    /// <summary>
    /// Brings the layer to the state the collection starts from: objects inactive and both canvases
    /// at alpha 0, from where their fades rise.
    /// </summary>
    public void SetUpView()
    {
        m_viewModel.RewardParentObject?.SetActive(false);
        m_viewModel.ShineObject?.SetActive(false);
        m_viewModel.RewardContent?.SetActive(false);
        m_viewModel.TapToContinueAnimator?.m_tapLabelTransform?.GameObject.SetActive(false);
        SetAlpha(m_viewModel.FadeCanvas, 0f);
        SetAlpha(m_viewModel.RewardTextCanvas, 0f);
    }

    /// <summary>
    /// A null element skips only the flight, punches and scaling; the count, window, fades, shine
    /// and tap label still play, and no image is kept for the map effect.
    /// </summary>
    public void StartRewardCollectAnimation(RectTransform? elementToAnimate, CupsEventRewardModel currentReward, bool needTextOnShinedReward)
    {
        var t = m_viewModel.Timings;
        m_currentReward = currentReward;
        m_rewardImage = elementToAnimate?.GameObject.GetComponent<Image>();
        if (m_viewModel.RewardCountText is { } count)
        {
            count.Text = currentReward.RewardCount.ToString(CultureInfo.InvariantCulture);
        }

        m_viewModel.RewardContent?.SetActive(true);
        m_viewModel.RewardParentObject?.SetActive(true);
        if (elementToAnimate is not null && m_viewModel.RewardContent?.Transform is RectTransform layer)
        {
            // Out of the row, into the collection layer, where it was on screen.
            elementToAnimate.SetParent(layer, worldPositionStays: true);
            // Read before the anchors change, because moving them shifts the element, and written
            // back after. Centre anchors also put the anchored position in the same terms as
            // RestPosition, and Z is set to 0 to keep the path flat.
            var local = elementToAnimate.LocalPosition;
            elementToAnimate.AnchorMin = elementToAnimate.AnchorMax = new Vector2(0.5f, 0.5f);
            elementToAnimate.AnchoredPosition = new Vector2(local.X, local.Y);
            elementToAnimate.LocalPosition = new Vector3(local.X, local.Y, 0f);

            Restart(ref m_rewardPunchSizeTween, () => Punch(elementToAnimate, t));
            var start = new Vector3(elementToAnimate.AnchoredPosition, 0f);
            var end = new Vector3(RestPosition, 0f);
            // A cubic Bezier segment is given as its end point and then its two control points.
            // From (-200, 344) to (0, -56) the controls are (70, 454) and (190, -86), so the
            // reward swings out to the right before it settles.
            var path = new[]
            {
                end,
                start + ((end - start) * 0.1f) + new Vector3(250, 150, 0),
                start + ((end - start) * 0.7f) + new Vector3(250, -150, 0),
            };
            Restart(ref m_rewardMoveTween, () => elementToAnimate.TweenLocalPath(path, t.m_rewardMoveDuration, PathType.CubicBezier, 5)
                .SetEase(t.m_rewardMoveEase).SetDelay(t.m_rewardMoveDelay)
                .OnComplete(() => elementToAnimate.AnchoredPosition = RestPosition));
            Restart(ref m_sizeUpAnimatedTween, () => elementToAnimate.TweenScale(new Vector3(t.m_rewardEndSize.X, t.m_rewardEndSize.Y, 0f), t.m_rewardSizeDuration)
                .SetEase(t.m_rewardSizeEase).SetDelay(t.m_rewardChangeSizeDelay));
            // Timed with the shine. The first punch may still be running and works on the same
            // scale, so it is killed first; keeping the new one in the same field lets the next
            // collection stop it too.
            Restart(ref m_secondPunchTween, () => Tweens.DelayedCall(t.m_rewardShineDelay, () =>
            {
                m_rewardPunchSizeTween?.Kill();
                m_rewardPunchSizeTween = Punch(elementToAnimate, t);
            }));
        }

        if (m_viewModel.WindowContent is { } content)
        {
            Restart(ref m_windowCloseAnimationTween, () => content.Transform.TweenScale(t.m_windowHiddenSize, t.m_windowCloseDuration)
                .SetEase(t.m_windowCloseEase).SetDelay(t.m_windowCloseDelay)
                .OnComplete(() =>
                {
                    // Switched off only once the shrinking has ended, as hiding them earlier would
                    // cut it short.
                    foreach (var hidden in m_viewModel.WindowObjectsToControl)
                    {
                        hidden.SetActive(false);
                    }
                }));
        }

        if (m_viewModel.FadeCanvas is { } fade)
        {
            Restart(ref m_rewardWindowFadeTween, () => fade.TweenFade(t.m_windowFadeEndValue, t.m_windowFadeDuration).SetEase(t.m_windowFadeEase).SetDelay(t.m_windowFadeDelay));
        }

        // Killed outside the condition, unlike the other tweens: a reward that needs no text must
        // still stop the fade of the one before.
        m_textFadeAnimationTween?.Kill();
        m_textFadeAnimationTween = null;
        if (needTextOnShinedReward && m_viewModel.RewardTextCanvas is { } text)
        {
            m_textFadeAnimationTween = text.TweenFade(t.m_rewardTextFadeEndValue, t.m_rewardTextFadeDuration).SetEase(t.m_rewardTextFadeEase).SetDelay(t.m_rewardTextFadeDelay);
        }

        if (m_viewModel.ShineObject is { } shine)
        {
            // Starts from zero so that, after the delay, the shine grows from nothing to 1.2 in
            // 0.3 s.
            shine.Transform.LocalScale = Vector3.Zero;
            m_enableWindowShineSequence?.Kill();
            m_enableWindowShineSequence = Tweens.Sequence();
            m_enableWindowShineSequence.AppendInterval(t.m_rewardShineDelay)
                .AppendCallback(() => shine.SetActive(true))
                .Append(shine.Transform.TweenScale(new Vector3(1.2f), 0.3f));
        }

        m_enableTapToContinueSequence?.Kill();
        m_enableTapToContinueSequence = Tweens.Sequence();
        m_enableTapToContinueSequence.AppendInterval(t.m_tapToContinueDelay).AppendCallback(() =>
        {
            if (m_viewModel.TapToContinueAnimator is { } tap)
            {
                tap.m_tapLabelTransform?.GameObject.SetActive(true);
                tap.PlayScalePulseAnimation(null);
            }
        });
    }

    /// <summary>
    /// Asks for the leaderboard to close, then starts the map effect for the stored reward; with
    /// none stored, the closing is all that happens.
    /// </summary>
    public void OnTapToContinueButtonClick()
    {
        if (m_viewModel.CupsLeaderboardWindow is { } window)
        {
            m_eventHolder.OnWindowCloseNew(window, true, true);
        }

        if (m_currentReward is not { } reward)
        {
            return;
        }

        switch (reward.RewardType)
        {
            case CupsEventRewardType.CrystalBig:
            case CupsEventRewardType.CrystalMedium:
            case CupsEventRewardType.CrystalSmall:
                // Crystals pass their count and no sprite; the boosters below pass 0 and the
                // sprite of the row's image.
                m_eventHolder.OnTriggerMapRewardVFX(AnimatedMapRewardsFX.CrystalFX, Vector3.Zero, reward.RewardCount, null!, null!);
                break;
            case CupsEventRewardType.TripleHint:
            case CupsEventRewardType.WildCard:
            case CupsEventRewardType.Magnet:
            case CupsEventRewardType.AddTime:
                m_eventHolder.OnTriggerMapRewardVFX(AnimatedMapRewardsFX.BoostersFX, Vector3.Zero, 0, m_rewardImage?.Sprite!, null!);
                break;
            default:
                // A new reward type needs a case above, or the tap throws here after the close has
                // already been asked for.
                throw new ArgumentOutOfRangeException(nameof(reward), reward.RewardType, null);
        }
    }

    private static Tween Punch(RectTransform target, RewardCollectViewModel t) =>
        target.TweenPunchScale(t.m_rewardPunchForce, t.m_rewardPunchDuration, 0, 0.3f).SetEase(t.m_rewardPunchEase);

    /// <summary>
    /// Takes a factory rather than a tween so that the old tween is gone before the new one exists;
    /// otherwise two would drive the same target. The old one's completion callback does not run,
    /// and the new one goes on from wherever the target was left.
    /// </summary>
    private static void Restart(ref Tween? running, Func<Tween> start)
    {
        if (running is { IsActive: true })
        {
            running.Pause();
            running.Kill();
        }

        running = start();
    }

    private static void SetAlpha(CanvasGroup? group, float alpha) => HudControls.SetAlpha(group, alpha);
}
