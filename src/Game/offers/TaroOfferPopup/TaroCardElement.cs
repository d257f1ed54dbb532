/*
 * Animates and draws a single tarot card, and turns a press on it into an event when the card is
 * ready. The usual path is Initialize, Reset and the setters for its images and reward, then
 * AnimateCardMove to place it, StartIdleRotation to sway it and, half a second later by default,
 * tap eligibility. Turning, scaling and moving target m_cardRect, while the sway targets
 * m_idleRotationParent, so killing one group of tweens leaves the other running. Missing controls
 * are skipped.
 */
namespace Lanternmoor.Game;

/// <summary>
/// One card of the tarot popup: its back or its face (the day's art, the reward's picture and text), turned with a
/// flip, grown with a shine when it is the card just opened, dimmed when revealed beside it, swaying while it waits
/// for a tap and moved between the deck and its place on the board. A card is tappable only once its sway has
/// started; every move makes it untappable again. A tap raises <see cref="RequestedCardTapClick"/> with the index.
/// </summary>
public class TaroCardElement : Component
{
    public RectTransform? m_cardRect;
    public GameObject? m_frontSideObject;
    public GameObject? m_backSideObject;
    public Image? m_rewardImage;
    public Label? m_rewardText;
    public Image? m_frontImage;
    public Image? m_backImage;
    public Button? m_cardButton;
    public CanvasGroup? m_cardContentCanvasGroup;
    public GameObject? m_frontSideFadeObject;
    public CanvasGroup? m_frontSideFadeCanvasGroup;
    public float m_cardFadeDuration = 0.15f;
    public float m_sizeChangeDuration = 0.6f;
    public Ease m_sizeChangeEase = Ease.InCubic;
    /// <summary>
    /// TriggerSizeChangeAnimation chooses its direction by comparing the current X scale with 1, so
    /// keep the regular X at or below 1 and the big X above it.
    /// </summary>
    public Vector3 m_regularSize = Vector3.One;
    public Vector3 m_bigSize = new(1.15f);
    public GameObject? m_shineObject;
    public Canvas? m_cardCanvas;
    public RectTransform? m_idleRotationParent;
    public float m_idleRotationAngle = 8f;
    public float m_idleRotationDuration = 0.5f;
    private bool m_scaleAnimationInProgress;
    private bool m_isIdleAnimationActive;
    /// <summary>
    /// Set by BuildSwayLater after the first swing and cleared by AnimateCardMove. StopIdleRotation
    /// leaves it as it is, so the mediator keeps its own tap flag as well.
    /// </summary>
    private bool m_isCardTapEligible;
    private Tween? m_idleSequence;

    /// <summary>Raised with <see cref="CardIndex"/> on a tap while the card takes taps.</summary>
    public event Action<int> RequestedCardTapClick = _ => { };

    public int CardIndex { get; set; }

    public RectTransform? CardRect => m_cardRect;

    /// <summary>Whether the tarot tutorial has been played; dimming waits for it.</summary>
    public Func<bool> IsTutorialDone { get; set; } = () => true;

    public bool IsTapEligible => m_isCardTapEligible;

    public bool IsIdleAnimationActive => m_isIdleAnimationActive;

    public bool IsFrontShown => m_frontSideObject is { ActiveSelf: true };

    public bool IsDimmed => m_frontSideFadeObject is { ActiveSelf: true };

    /// <summary>
    /// Adds a click listener on each call, so call it once per card; a second call would raise the
    /// tap event twice for one press.
    /// </summary>
    public void Initialize(int index)
    {
        CardIndex = index;
        m_cardButton?.OnClick.AddListener(OnCardTap);
    }

    public void Reset()
    {
        m_scaleAnimationInProgress = false;
        m_backSideObject?.SetActive(true);
        m_frontSideObject?.SetActive(false);
        if (m_cardRect is not null)
        {
            m_cardRect.LocalScale = m_regularSize;
        }
    }

    public void SetUpImages(Sprite? frontSprite, Sprite? backSprite)
    {
        if (m_frontImage is not null)
        {
            m_frontImage.Sprite = frontSprite;
        }

        if (m_backImage is not null)
        {
            m_backImage.Sprite = backSprite;
        }
    }

    public void SetUpRewardData(Sprite? sprite, string text)
    {
        if (m_rewardImage is not null)
        {
            m_rewardImage.Sprite = sprite;
        }

        if (m_rewardText is not null)
        {
            m_rewardText.Text = text;
        }
    }

    /// <summary>
    /// Hides through alpha and leaves the object active, which StartIdleRotation needs in order to
    /// start.
    /// </summary>
    public void SetContentVisible(bool visible)
    {
        if (m_cardContentCanvasGroup is not null)
        {
            m_cardContentCanvasGroup.Alpha = visible ? 1f : 0f;
        }
    }

    /// <summary>
    /// Clears any dimming first, so a turning card is never dimmed by its earlier state. The
    /// animated path straightens the sway and dims, if asked, after the turn ends; the instant path
    /// dims the front side only.
    /// </summary>
    public void ChangeCardViewStatus(TaroCardViewStatus viewStatus, bool withAnimation, bool needCardFade)
    {
        SetFade(false);
        if (withAnimation)
        {
            StopIdleRotation();
            PlayTurnTween(viewStatus == TaroCardViewStatus.FrontSide, 0.5f, needCardFade, null);
            return;
        }

        ShowSide(viewStatus == TaroCardViewStatus.FrontSide);
        if (viewStatus == TaroCardViewStatus.FrontSide)
        {
            SetFade(needCardFade);
        }
    }

    public void PlayTurnTween(bool toFront, float tweenTime, bool needFade, Action? onFinish)
    {
        if (m_cardRect is not { } rect)
        {
            ShowSide(toFront);
            onFinish?.Invoke();
            SetFade(needFade);
            return;
        }

        // The sides are swapped halfway, when the card stands edge-on at 90 degrees and the change
        // can't be seen. With the 0.5 seconds used by ChangeCardViewStatus, each half takes 0.25.
        // The X and Z angles are read while the sequence is being built, not when each half
        // starts.
        var half = tweenTime / 2f;
        Tweens.Sequence()
            .Append(rect.TweenLocalRotate(new Vector3(rect.LocalEulerAngles.X, 90f, rect.LocalEulerAngles.Z), half))
            .AppendCallback(() => ShowSide(toFront))
            .Append(rect.TweenLocalRotate(new Vector3(rect.LocalEulerAngles.X, 0f, rect.LocalEulerAngles.Z), half))
            .SetTarget(rect)
            .OnComplete(() =>
            {
                onFinish?.Invoke();
                SetFade(needFade);
            });
    }

    /// <summary>
    /// A call made while a size change is running, or without a card rect, is dropped, and
    /// onAnimationEnd is then not invoked. Callers must not depend on the callback for steps that
    /// have to happen.
    /// </summary>
    public void TriggerSizeChangeAnimation(Action? onAnimationEnd)
    {
        if (m_scaleAnimationInProgress || m_cardRect is not { } rect)
        {
            return;
        }

        // At scale 1 the card grows to 1.15 with the shine on; at 1.15 it shrinks back with the
        // shine off. The scale is then set to the exact start value, so repeated runs don't drift.
        var grow = rect.LocalScale.X <= 1f;
        SetShine(grow);
        m_scaleAnimationInProgress = true;
        rect.LocalScale = grow ? m_regularSize : m_bigSize;
        rect.TweenScale(grow ? m_bigSize : m_regularSize, m_sizeChangeDuration).SetEase(m_sizeChangeEase).SetTarget(rect)
            .OnComplete(() =>
            {
                m_scaleAnimationInProgress = false;
                onAnimationEnd?.Invoke();
            });
    }

    public void StartIdleRotation()
    {
        if (m_isIdleAnimationActive || m_idleRotationParent is not { } sway || !GameObject.ActiveInHierarchy)
        {
            return;
        }

        m_isIdleAnimationActive = true;
        // The first swing goes from upright to 8 degrees in 0.5 seconds. The loop then covers the
        // 16 degrees from side to side in twice that time, so the speed stays at 16 degrees a
        // second.
        sway.TweenRotateZ(m_idleRotationAngle, m_idleRotationDuration).SetEase(Ease.Linear).SetTarget(sway);
        StartRoutine(BuildSwayLater(sway));
    }

    public void StopIdleRotation()
    {
        m_isIdleAnimationActive = false;
        m_idleSequence?.Pause();
        if (m_idleRotationParent is { } sway)
        {
            // Killing by target also ends the first swing, which m_idleSequence does not hold. The
            // angle is zeroed so that the next turn or move starts from an upright card.
            Tweens.Kill(sway);
            sway.LocalEulerAngles = Vector3.Zero;
        }
    }

    public void AnimateCardMove(float preDelay, TaroOfferPopupMediator.CardMoveDestination destination, Vector3 endPosition, Vector3 endRotation, float duration, Ease ease)
    {
        // Cleared before the rect check, so even a card without a rect stops taking taps.
        m_isCardTapEligible = false;
        if (m_cardRect is not { } rect)
        {
            return;
        }

        // Turns and size changes use the same target, so this ends them too; otherwise an old turn
        // would fight the new rotation.
        Tweens.Kill(rect);
        // The two destinations use different spaces: a board position is anchored, relative to the
        // parent, and ignores Z, while a deck position is a world position.
        Tween move = destination == TaroOfferPopupMediator.CardMoveDestination.Board
            ? Tweens.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, new Vector2(endPosition.X, endPosition.Y), duration)
            : rect.TweenMove(endPosition, duration);
        move.SetDelay(preDelay).SetEase(ease).SetTarget(rect);
        rect.TweenLocalRotate(endRotation, duration, RotateMode.Beyond360).SetDelay(preDelay).SetEase(ease).SetTarget(rect)
            .OnComplete(() => rect.LocalEulerAngles = endRotation);
    }

    /// <summary>
    /// Deactivates the card without destroying it. The mediator keeps it in its list but marks it
    /// used, so later deals pass over it.
    /// </summary>
    public void MarkResolvedCard()
    {
        StopIdleRotation();
        GameObject.SetActive(false);
    }

    private IEnumerator BuildSwayLater(RectTransform sway)
    {
        yield return new WaitForSeconds(m_idleRotationDuration);
        m_idleSequence = Tweens.Sequence()
            .Append(sway.TweenRotateZ(-m_idleRotationAngle, m_idleRotationDuration * 2f).SetEase(Ease.Linear))
            .Append(sway.TweenRotateZ(m_idleRotationAngle, m_idleRotationDuration * 2f).SetEase(Ease.Linear))
            .SetLoops(-1, LoopType.Yoyo)
            .SetTarget(sway);
        // StopIdleRotation may have run during the wait, before this sequence existed to be
        // killed, so the flag is checked here to keep a stopped card still.
        if (!m_isIdleAnimationActive)
        {
            m_idleSequence.Pause();
        }

        m_isCardTapEligible = true;
    }

    private void OnCardTap()
    {
        if (m_isCardTapEligible)
        {
            RequestedCardTapClick(CardIndex);
        }
    }

    private void ShowSide(bool front)
    {
        m_frontSideObject?.SetActive(front);
        m_backSideObject?.SetActive(!front);
    }

    private void SetFade(bool needFade)
    {
        // The tutorial check is made at each call, so a card revealed while the tutorial is
        // pending stays undimmed, and one revealed later can dim.
        var show = needFade && IsTutorialDone();
        m_frontSideFadeObject?.SetActive(show);
        if (show && m_frontSideFadeCanvasGroup is { } group)
        {
            group.Alpha = 0f;
            group.TweenFade(1f, m_cardFadeDuration).SetTarget(group);
        }
    }

    private void SetShine(bool on)
    {
        m_shineObject?.SetActive(on);
        if (m_cardCanvas is not null)
        {
            // The open card gets sorting order 5 so that, once grown, it is drawn over its
            // neighbours; order 0 without the override puts it back among them.
            m_cardCanvas.OverrideSorting = on;
            m_cardCanvas.SortingOrder = on ? 5 : 0;
        }
    }
}
