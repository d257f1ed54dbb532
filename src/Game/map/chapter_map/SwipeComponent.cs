namespace Lanternmoor.Game;

/// <summary>
/// Turns a sideways drag over a chapter's (or the puzzle's) picture into a step back or forward. The picture follows
/// the finger with growing resistance inside a bounded circle, the HUD's swipe arrows show how far the gesture has
/// gone, and at 250 pixels it raises the same bus events as the HUD's left and right map buttons; when the finger
/// lifts, the picture eases back. Added by code to the chapter's root (which carries the collider the drags start on)
/// and initialised at once with the background picture.
/// </summary>
public class SwipeComponent : Component, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    public float m_dragLength;
    public float m_dragLengthAbs;
    public bool m_dragEnabled = true;
    public float m_swipeStrMultiplayer = 0.01f;
    public float m_swipeMaxOffset = 4f;
    public float m_swipeRecoveryDuration = 0.2f;
    public float m_swipeDamperMultiplayer = 1.5f;
    public SpriteRenderer? m_bgItem;
    public GameObject? m_moveItem;
    public Vector3 m_mapInitLocalPosition;
    public float m_swipeDistance;
    public bool m_isInnerSwipe = true;
    public bool m_isInitialized;
    public int m_minChapter;
    public int m_maxChapter = int.MaxValue;
    public Camera? m_mainCamera;

    /// <summary>Given before <see cref="Initialize"/>.</summary>
    public MapServices? Services { get; set; }


    public void Initialize(SpriteRenderer? backgroundImage)
    {
        m_bgItem = backgroundImage;
        m_moveItem = backgroundImage?.GameObject ?? GameObject;
        m_mapInitLocalPosition = m_moveItem.Transform.LocalPosition;
        TakeChapterRange();
        m_isInitialized = true;
    }

    public void SetDragEnabled(bool enabled) => m_dragEnabled = enabled;

    public void OnBeginDrag(PointerEventData eventData) => BeginDrag();

    public void OnDrag(PointerEventData eventData) => DragStep(eventData.Delta);

    public void OnEndDrag(PointerEventData eventData) => EndDrag();

    public void BeginDrag()
    {
        m_dragLength = 0f;
        m_dragLengthAbs = 0f;
        Services?.Events.OnShowSwipeVisuals(0f, Vector2.Zero, false);
    }

    /// <summary>One step of the drag, in screen pixels (x to the right, y up).</summary>
    public void DragStep(Vector2 delta)
    {
        if (!m_dragEnabled || Services is not { } s)
        {
            return;
        }

        // Under a tutorial the picture stays, save while the assembled puzzle is awaited or the hint to go on
        // building shows (a swipe ends that hint).
        if (s.IsTutorialActive && s.CurrentTutorialName != GlobalConst.TUTORIAL_KEY_WAITFORCOMPLETEPUZZLE && s.CurrentTutorialName != GlobalConst.TUTORIAL_KEY_GOTOSTBSCENE)
        {
            return;
        }

        var chapter = s.Session.CurrentMapChapter;
        if ((delta.X > 0f && chapter == m_minChapter) || (delta.X < 0f && chapter == m_maxChapter))
        {
            return;
        }

        m_dragLength += delta.X;
        m_dragLengthAbs = MathF.Abs(m_dragLength);
        if (MathF.Abs(delta.X) <= MathF.Abs(delta.Y))
        {
            return;
        }

        var item = (m_moveItem ?? GameObject).Transform;
        m_swipeDistance = Vector3.DistanceSquared(item.LocalPosition, m_mapInitLocalPosition);
        if (m_swipeDistance < m_swipeMaxOffset)
        {
            var aspect = s.Screen().AspectRatio;
            var resistance = Math.Clamp(GlobalConst.FREE_PUZZLE_SWIPE_OFFSET / (m_dragLengthAbs * (aspect / m_swipeDamperMultiplayer)), 0f, 1f);
            var limit = m_swipeMaxOffset - m_swipeDistance;
            var step = Math.Clamp(delta.X * m_swipeStrMultiplayer * resistance, -limit, limit);
            item.LocalPosition += new Vector3(step, 0f, 0f);
            if (m_dragLengthAbs > 0f)
            {
                ShowArrows(s);
            }
        }

        if (m_dragLengthAbs < GlobalConst.MIN_PUZZLE_SWIPE_OFFSET)
        {
            return;
        }

        m_dragEnabled = false;
        if (delta.X > 0f)
        {
            s.Events.OnMapLeftButtonTap();
        }
        else
        {
            s.Events.OnMapRightButtonTap();
        }

        s.Events.OnShowSwipeVisuals(0f, Vector2.Zero, false);
    }

    public void EndDrag()
    {
        var item = (m_moveItem ?? GameObject).Transform;
        item.TweenLocalMoveX(m_mapInitLocalPosition.X, m_swipeRecoveryDuration).SetTarget(this);
        Services?.Events.OnShowSwipeVisuals(0f, Vector2.Zero, false);
        if (m_dragLengthAbs >= GlobalConst.MIN_PUZZLE_SWIPE_OFFSET)
        {
            m_dragEnabled = true;
        }
    }

    protected override void Start()
    {
        m_mainCamera = Camera.Main;
        m_isInnerSwipe = (Services?.Screen() ?? GameObject.World.Screen).AspectRatio <= GlobalConst.FULL_HD_ASPECT_RATIO;
        if (!m_isInitialized)
        {
            m_mapInitLocalPosition = (m_moveItem ?? GameObject).Transform.LocalPosition;
            TakeChapterRange();
        }
    }

    protected override void OnDestroy() => Tweens.Kill(this);

    private void TakeChapterRange()
    {
        var season = Services?.Session.CurrentSeason ?? 1;
        if (GlobalConst.CHAPTER_MIN_MAX.TryGetValue(season, out var range))
        {
            m_minChapter = range.First;
            m_maxChapter = range.Last;
        }
    }

    private void ShowArrows(MapServices s)
    {
        if (m_isInnerSwipe)
        {
            var free = GlobalConst.FREE_PUZZLE_SWIPE_OFFSET;
            if (m_dragLengthAbs > free)
            {
                s.Events.OnShowSwipeVisuals((m_dragLengthAbs - free) * MathF.Sign(m_dragLength), Vector2.Zero, true);
            }
            else
            {
                s.Events.OnShowSwipeVisuals(0f, Vector2.Zero, false);
            }

            return;
        }

        if (m_mainCamera is null || m_bgItem is null)
        {
            return;
        }

        var bounds = m_bgItem.Bounds;
        var centre = m_bgItem.Transform.Position;
        var half = m_bgItem.Sprite is { } sprite ? sprite.PixelSize.X / sprite.PixelsPerUnit * m_bgItem.Transform.LossyScale.X / 2f : bounds.Width / 2f;
        var left = m_mainCamera.WorldToScreenPoint(centre - new Vector3(half, 0f, 0f));
        var right = m_mainCamera.WorldToScreenPoint(centre + new Vector3(half, 0f, 0f));
        var width = s.Screen().Width;
        if (left.X > 0f)
        {
            s.Events.OnShowSwipeVisuals(left.X, new Vector2(left.X, left.Y), false);
        }
        else if (right.X < width)
        {
            s.Events.OnShowSwipeVisuals(right.X - width, new Vector2(right.X, right.Y), false);
        }
    }
}
