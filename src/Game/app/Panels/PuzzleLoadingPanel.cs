namespace Lanternmoor.Game;

/// <summary>
/// The door-and-lock transition between the chapter map and its puzzle. Opening: the panel slides in from the
/// side <c>step</c> names (negative: from the left), runs the middle action (the scene change), the lock springs
/// open and the two doors part. Closing: the doors shut, the middle action runs, and after 0.4 s the panel slides
/// out. Both end by asking to be closed and running the finish action. The lock's and the doors' moves are
/// tweens whose ends stand where the animations' time triggers would.
/// </summary>
public class PuzzleLoadingPanel : ObjectPanel
{
    public const float CANVAS_WIDTH_OFFSET = 341f;
    public const float SlideDuration = 1f;
    public const float CloseWait = 0.4f;
    public const float PartDuration = 0.6f;

    public RectTransform? m_lockAnimation;
    public RectTransform? m_doorLeft;
    public RectTransform? m_doorRight;
    public RectTransform? m_mainWindowRect;
    public Action? m_onMiddle;
    public Action? m_onFinish;
    public bool m_isOpen;
    public int m_step;

    public Action? OnMiddle => m_onMiddle;

    public Action? OnFinish => m_onFinish;

    public bool IsOpen => m_isOpen;

    public int Step => m_step;

    /// <summary>Whether the transition has run its final step.</summary>
    public bool IsFinished { get; private set; }

    private RectTransform Rect => (RectTransform)Transform;

    private float OffScreenX => ((m_mainWindowRect?.Width ?? 1920f) + CANVAS_WIDTH_OFFSET) * (m_step < 0 ? -1f : 1f);

    public virtual void Show(Action? onMiddle, Action? onFinish, bool isOpen, int step)
    {
        Show();
        m_onMiddle = onMiddle;
        m_onFinish = onFinish;
        m_isOpen = isOpen;
        m_step = step;
        IsFinished = false;
        var bus = m_bus;
        bus.OnSetRaycastBlockerActivity(true);
        Tweens.KillById(this);
        if (isOpen)
        {
            bus.PuzzleMapOpenClose(step, true);
            m_lockAnimation?.GameObject.SetActive(true);
            Doors(closed: true);
            Rect.AnchoredPosition = new Vector2(OffScreenX, 0f);
            Rect.TweenAnchorPosX(0f, SlideDuration).SetEase(Ease.InOutSine).SetId(this).OnComplete(Unlock);
        }
        else
        {
            Rect.AnchoredPosition = Vector2.Zero;
            m_lockAnimation?.GameObject.SetActive(false);
            Doors(closed: false);
            DoorMove(closed: true, () => StartRoutine(SlideOut()));
        }
    }

    protected override void OnDestroy() => Tweens.KillById(this);

    private EventHolder m_bus = null!;

    /// <summary>The window manager's container gives the panel its bus.</summary>
    [Inject]
    public void Construct(EventHolder eventHolder) => m_bus = eventHolder;

    private void Unlock()
    {
        m_onMiddle?.Invoke();
        if (m_lockAnimation is not { } lockPart)
        {
            DoorMove(closed: false, FinalStep);
            return;
        }

        // The lock jumps, turns and fades; its end is the lock's time trigger.
        lockPart.TweenPunchScale(new Vector3(0.25f), PartDuration * 0.6f, 8, 0.6f).SetId(this);
        lockPart.TweenRotateZ(-25f, PartDuration).SetEase(Ease.InBack).SetId(this).OnComplete(() =>
        {
            lockPart.GameObject.SetActive(false);
            lockPart.LocalRotation = 0f;
            DoorMove(closed: false, FinalStep);
        });
    }

    private IEnumerator SlideOut()
    {
        m_onMiddle?.Invoke();
        yield return new WaitForSeconds(CloseWait);
        m_bus.PuzzleMapOpenClose(m_step, false);
        Rect.TweenAnchorPosX(OffScreenX, SlideDuration).SetEase(Ease.InOutSine).SetId(this).OnComplete(FinalStep);
    }

    private void FinalStep()
    {
        IsFinished = true;
        var bus = m_bus;
        bus.OnClosePanel(this);
        m_onFinish?.Invoke();
        bus.OnLoadingScreenFinish(true);
        bus.OnChapterSwitchAnimationFinish();
        bus.OnSetRaycastBlockerActivity(false);
    }

    private void Doors(bool closed)
    {
        if (m_doorLeft is not null && m_doorRight is not null)
        {
            var w = m_doorLeft.SizeDelta.X;
            m_doorLeft.AnchoredPosition = new Vector2(closed ? 0f : -w, 0f);
            m_doorRight.AnchoredPosition = new Vector2(closed ? 0f : w, 0f);
        }
    }

    // The doors' move; its end is the door animation's time trigger.
    private void DoorMove(bool closed, Action then)
    {
        if (m_doorLeft is null || m_doorRight is null)
        {
            then();
            return;
        }

        var w = m_doorLeft.SizeDelta.X;
        m_doorLeft.TweenAnchorPosX(closed ? 0f : -w, PartDuration).SetEase(closed ? Ease.OutBounce : Ease.InOutQuad).SetId(this);
        m_doorRight.TweenAnchorPosX(closed ? 0f : w, PartDuration).SetEase(closed ? Ease.OutBounce : Ease.InOutQuad).SetId(this).OnComplete(then);
    }
}
