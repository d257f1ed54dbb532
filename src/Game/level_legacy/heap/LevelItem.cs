namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The base of every clickable element of the first-generation levels (and of the chapter puzzle's pieces): the
/// item's sprite and collider, the flags through which the level, the bot and the item agree on selection, the drag
/// of draggable items inside the play area, and small routines that move, turn, fade and scale the item once a frame.
/// <para>
/// <see cref="FadeOut"/> makes the sprite opaque and <see cref="FadeIn"/> makes it transparent: the callers of the
/// first-generation levels were written against these names, so they stay.
/// </para>
/// The services an item reads (sounds, the bus, the running tutorial, the play area) are given by whoever builds it.
/// </summary>
public abstract class LevelItem : Component, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    public const float HINT_WAIT_TIME = 15f;

    private const float NarrowAspectRatio = 1.5f;
    private const float NarrowMargin = 1.2f;
    private const float WideMargin = 2f;
    private const float ArrivalDistanceSquared = 1e-10f;

    public SpriteRenderer? m_spriteRenderer;
    public Vector4 m_dragNDropMargin;
    public Vector2 m_shapeMinBorder;
    public Vector2 m_shapeMaxBorder;
    public Collider2D? m_currentCollider;
    public Routine? m_dragCorutine;
    public Routine? m_fadeCoroutine;
    public Routine? m_scaleCoroutine;
    public Vector3 m_offsetMousePos;
    public bool m_isActive;
    public bool m_isActiveByBot;
    public bool m_isActiveByBotCard;
    public bool m_isAvailableForPlayer = true;
    public bool m_isAvailableForBot = true;
    public bool m_isTargetedByBot;
    public bool m_isHinted;
    public bool m_isBlocked;
    public bool m_isAvailableForClick = true;
    public bool m_isAvailableForBomb = true;
    public ElementType m_currentType;
    public bool m_isDruggable;
    public Vector3 m_startPosition;
    public bool m_isMove;
    public Routine? m_move;
    public bool m_isMatchItem;
    public List<AreaRect>? m_itemsAreaShape;
    public Vector3 m_realPos;

    private static readonly GeometricAnalysis s_geometry = new();
    private static readonly BaseTransformAnimation s_animation = new();

    /// <summary>The eased tweens the items' moves share.</summary>
    protected static BaseTransformAnimation Animation => s_animation;

    /// <summary>Plays the item's sounds.</summary>
    public AudioController? Audio { get; set; }

    /// <summary>The bus the release's tutorial steps are raised on.</summary>
    public EventHolder? Events { get; set; }

    /// <summary>The running tutorial, read on every release.</summary>
    public ITutorialState? Tutorial { get; set; }

    /// <summary>The screen's width over its height; its own world's screen when nobody says otherwise.</summary>
    public Func<float>? AspectRatio { get; set; }

    /// <summary>The lower-left and upper-right corners of the world the screen shows, which a drag without areas stays in.</summary>
    public Func<(Vector2 Min, Vector2 Max)> WorldRect { get; set; } = DefaultWorldRect;

    public ElementType CurrentType => m_currentType;

    public SpriteRenderer? SpriteRenderer => m_spriteRenderer;

    public Collider2D? CurrentCollider => m_currentCollider;

    public bool IsActive { get => m_isActive; set => m_isActive = value; }

    public bool IsActiveByBot { get => m_isActiveByBot; set => m_isActiveByBot = value; }

    public bool IsActiveByBotCard { get => m_isActiveByBotCard; set => m_isActiveByBotCard = value; }

    public bool IsAvailableForPlayer { get => m_isAvailableForPlayer; set => m_isAvailableForPlayer = value; }

    public bool IsAvailableForBot { get => m_isAvailableForBot; set => m_isAvailableForBot = value; }

    public bool IsAvailableForClick { get => m_isAvailableForClick; set => m_isAvailableForClick = value; }

    public bool IsAvailableForBomb { get => m_isAvailableForBomb; set => m_isAvailableForBomb = value; }

    public bool IsBlocked { get => m_isBlocked; set => m_isBlocked = value; }

    public bool IsTargetedByBot { get => m_isTargetedByBot; set => m_isTargetedByBot = value; }

    public bool IsDruggable { get => m_isDruggable; set => m_isDruggable = value; }

    public bool IsMatchItem { get => m_isMatchItem; set => m_isMatchItem = value; }

    /// <summary>Whether a drag is in progress.</summary>
    public bool IsDragging => m_isMove;

    /// <summary>Marked by a hint; the mark clears itself 15 s after it was set (a second setting does not restart the wait).</summary>
    public bool IsHinted
    {
        get => m_isHinted;
        set
        {
            m_isHinted = value;
            if (value)
            {
                StartRoutine(WaitAfterHint(HINT_WAIT_TIME));
            }
        }
    }

    public void Initialize(Sprite? sprite, bool polygonCollider, ElementType elementType, bool isDrugble, List<AreaRect>? areas)
    {
        var margin = (AspectRatio?.Invoke() ?? GameObject.World.Screen.AspectRatio) < NarrowAspectRatio ? NarrowMargin : WideMargin;
        m_dragNDropMargin = new Vector4(margin, 0f, margin, 0f);
        m_spriteRenderer ??= GameObject.GetComponent<SpriteRenderer>() ?? GameObject.AddComponent<SpriteRenderer>();

        // Crystals and bombs carry their look on their template: without a sprite given, the template's stays.
        if (sprite is not null)
        {
            m_spriteRenderer.Sprite = sprite;
        }

        m_currentType = elementType;
        m_isDruggable = isDrugble;
        var holder = m_spriteRenderer.GameObject;
        m_currentCollider = polygonCollider ? holder.AddComponent<PolygonCollider2D>() : holder.AddComponent<BoxCollider2D>();
        m_itemsAreaShape = areas;
    }

    public void ChangeSprite(Sprite? sprite)
    {
        if (m_spriteRenderer is not null)
        {
            m_spriteRenderer.Sprite = sprite;
        }
    }

    public void SwitchBoxCollider(bool isOn)
    {
        if (m_spriteRenderer?.GameObject.GetComponent<BoxCollider2D>() is { } box)
        {
            box.Enabled = isOn;
        }
    }

    public Vector2 GetShapeCenter() => s_geometry.FindShapeCenter(m_spriteRenderer?.Sprite);

    public void OnPointerDown(PointerEventData eventData) => HandlePress();

    public void OnPointerUp(PointerEventData eventData) => HandleRelease();

    /// <summary>
    /// The item takes the drags that start on it, so the press stays with the item (and the drag does not reach the
    /// scene behind it); the drag routine follows the pointer.
    /// </summary>
    public void OnDrag(PointerEventData eventData)
    {
    }

    /// <summary>The press: remembers where the item was and, for a draggable item, starts following the pointer.</summary>
    public virtual void HandlePress()
    {
        m_startPosition = Transform.LocalPosition;
        if (!m_isDruggable)
        {
            return;
        }

        Audio?.PlaySound("ho/heap_pick");
        m_isMove = true;
        var pointer = PointerWorldPoint();
        var local = Transform.LocalPosition;
        m_offsetMousePos = new Vector3(local.X - pointer.X, local.Y - pointer.Y, 0f);
        m_dragCorutine = StartRoutine(Drag());
    }

    /// <summary>The end of the press: the drag stops, and the heap and association tutorials hear of it.</summary>
    public virtual void HandleRelease()
    {
        m_isMove = false;
        var tutorial = Tutorial;
        var events = Events;
        if (m_dragCorutine is not null)
        {
            Audio?.PlaySound("ho/heap_put");
            StopRoutine(m_dragCorutine);
            if (tutorial is { IsActive: true } && events is not null)
            {
                var name = tutorial.CurrentTutorialName;
                var step = tutorial.CurrentTutorialStepIndex;
                if ((name == "HeapLevel_Tutorial" || name == "DoubleHeapLevel_Tutorial") && step <= 2)
                {
                    events.TutorialTriggered(TutorialTriggerType.NextStep, name, 0);
                }
                else if (name == "Steing_Tutorial" && step == 2)
                {
                    events.TutorialTriggered(TutorialTriggerType.Complete, name, 0);
                }
            }
        }

        if (tutorial is { IsActive: true, CurrentTutorialName: "association_tutorial" } && events is not null)
        {
            if (tutorial.CurrentTutorialStepIndex == 1)
            {
                events.TutorialTriggered(TutorialTriggerType.NextStep, "association_tutorial", 0);
                return;
            }

            if (tutorial.CurrentTutorialStepIndex == 2)
            {
                events.TutorialTriggered(TutorialTriggerType.Complete, "association_tutorial", 0);
            }
        }
    }

    /// <summary>Resets the state flags (after which the bot may not choose the item, unlike a new one).</summary>
    public virtual void ReinitItem()
    {
        m_isActive = false;
        m_isActiveByBot = false;
        m_isActiveByBotCard = false;
        m_isAvailableForPlayer = true;
        m_isAvailableForBot = false;
        m_isTargetedByBot = false;
        m_isHinted = false;
        m_isBlocked = false;
        m_isAvailableForClick = true;
        m_isAvailableForBomb = true;
        m_isMove = false;
        m_isMatchItem = false;
    }

    /// <summary>An accelerating straight move: the speed is multiplied by <paramref name="force"/> every frame, the first included.</summary>
    public virtual void MoveTo(Vector3 endPos, Action? onFinish, float moveSpeed, float force)
    {
        SetColliderEnabled(false);
        m_move = StartRoutine(Move(endPos, onFinish, moveSpeed, force));
    }

    /// <summary>An eased move over a fixed time; the collider is back on once it ends.</summary>
    public virtual void SinusMoveTo(Vector3 endPos, float duration, Action? onFinish)
    {
        SetColliderEnabled(false);
        m_move = StartRoutine(s_animation.SinusMove(Transform, Transform.LocalPosition, endPos, duration, () =>
        {
            onFinish?.Invoke();
            SetColliderEnabled(true);
        }));
    }

    /// <summary>Stops the last move, leaving the collider as it is.</summary>
    public virtual void StopMove(Action? onAction)
    {
        if (m_move is null)
        {
            return;
        }

        StopRoutine(m_move);
        m_move = null;
        onAction?.Invoke();
    }

    public void RotateTo(Vector3 angle, float time, Action? onFinish) => StartRoutine(Rotate(angle, time, onFinish));

    public void RotateBy(Vector3 angle, float time, Action? onFinish) => StartRoutine(Rotate(Positive(Transform.LocalEulerAngles) + angle, time, onFinish));

    /// <summary>The alpha rises to 1.</summary>
    public void FadeOut(float time, Action? onFinish) => m_fadeCoroutine = StartRoutine(Fade(time, onFinish, 1f, 0f));

    /// <summary>The alpha falls to 0.</summary>
    public void FadeIn(float time, Action? onFinish) => m_fadeCoroutine = StartRoutine(Fade(time, onFinish, -1f, 0f));

    /// <summary>The alpha falls to <paramref name="coef"/>.</summary>
    public void FadeInTo(float time, Action? onFinish, float coef) => m_fadeCoroutine = StartRoutine(Fade(time, onFinish, -1f, coef));

    public void ScaleTo(Vector2 scale, float time, Action? onFinish) => m_scaleCoroutine = StartRoutine(Scale(scale, time, onFinish));

    public void SetLayerIndex(int index)
    {
        if (m_spriteRenderer is not null)
        {
            m_spriteRenderer.SortingOrder = index;
        }
    }

    protected void SetupShapeRect() => s_geometry.FindShapeBorder(m_spriteRenderer?.Sprite, out m_shapeMinBorder, out m_shapeMaxBorder);

    protected void StopFade(LevelItem item)
    {
        if (!ReferenceEquals(item, this) || m_fadeCoroutine is null)
        {
            return;
        }

        StopRoutine(m_fadeCoroutine);
        m_fadeCoroutine = null;
    }

    protected void StopScale(LevelItem item)
    {
        if (!ReferenceEquals(item, this) || m_scaleCoroutine is null)
        {
            return;
        }

        StopRoutine(m_scaleCoroutine);
        m_scaleCoroutine = null;
    }

    /// <summary>The pointer's world point through the main camera (the screen point itself without one).</summary>
    protected Vector3 PointerWorldPoint()
    {
        var screen = GameObject.World.Input.PointerPosition;
        var camera = Camera.Main;
        return camera is null ? new Vector3(screen, 0f) : camera.ScreenToWorldPoint(new Vector3(screen, 0f));
    }

    protected override void OnDestroy() => StopAllRoutines();

    private static (Vector2 Min, Vector2 Max) DefaultWorldRect()
    {
        var camera = Camera.Main;
        if (camera is null)
        {
            return (new Vector2(float.MinValue / 4f), new Vector2(float.MaxValue / 4f));
        }

        var view = camera.WorldView;
        return (new Vector2(view.XMin, view.YMin), new Vector2(view.XMax, view.YMax));
    }

    private static Vector3 Positive(Vector3 euler) => new(Wrap(euler.X), Wrap(euler.Y), Wrap(euler.Z));

    private static float Wrap(float angle)
    {
        var a = angle % 360f;
        return a < 0f ? a + 360f : a;
    }

    protected void SetColliderEnabled(bool enabled)
    {
        if (m_currentCollider is not null)
        {
            m_currentCollider.Enabled = enabled;
        }
    }

    private IEnumerator Drag()
    {
        while (m_isMove)
        {
            var pointer = PointerWorldPoint();
            var target = new Vector2(pointer.X + m_offsetMousePos.X, pointer.Y + m_offsetMousePos.Y);
            var z = Transform.LocalPosition.Z;
            if (m_itemsAreaShape is { Count: > 0 } areas)
            {
                foreach (var area in areas)
                {
                    if (!area.m_optinalDisabled && area.Contains(target))
                    {
                        Transform.LocalPosition = new Vector3(target, z);
                        break;
                    }
                }
            }
            else
            {
                var (min, max) = WorldRect();
                var m = m_dragNDropMargin;
                var x = target.X;
                var y = target.Y;
                if (x < min.X + m.X + m_shapeMaxBorder.X)
                {
                    x = min.X + m.X + m_shapeMaxBorder.X;
                }
                else if (x > max.X - m.Z + m_shapeMinBorder.X)
                {
                    x = max.X - m.Z + m_shapeMinBorder.X;
                }

                if (y < min.Y + m.Y + m_shapeMaxBorder.Y)
                {
                    y = min.Y + m.Y + m_shapeMaxBorder.Y;
                }
                else if (y > max.Y - m.W + m_shapeMinBorder.Y)
                {
                    y = max.Y - m.W + m_shapeMinBorder.Y;
                }

                Transform.LocalPosition = new Vector3(x, y, z);
            }

            yield return null;
        }
    }

    private IEnumerator Move(Vector3 endPos, Action? onFinish, float moveSpeed, float force)
    {
        var speed = moveSpeed;
        while (true)
        {
            speed *= force;
            var at = Transform.LocalPosition;
            var step = speed * Time.DeltaTime;
            var left = endPos - at;
            var distance = left.Length();
            Transform.LocalPosition = distance <= step ? endPos : at + (left / distance * step);
            if (Vector3.DistanceSquared(Transform.LocalPosition, endPos) < ArrivalDistanceSquared)
            {
                if (m_spriteRenderer?.GameObject.GetComponent<Collider2D>() is { } collider)
                {
                    collider.Enabled = true;
                }

                onFinish?.Invoke();
                yield break;
            }

            yield return null;
        }
    }

    private IEnumerator Rotate(Vector3 angle, float time, Action? onFinish)
    {
        var speed = (Positive(Transform.EulerAngles) - angle).Length() / MathF.Max(time, 1e-6f);
        while (true)
        {
            var current = Transform.EulerAngles;
            var next = new Vector3(Towards(current.X, angle.X, speed), Towards(current.Y, angle.Y, speed), Towards(current.Z, angle.Z, speed));
            Transform.EulerAngles = next;
            if (Same(next.X, angle.X) && Same(next.Y, angle.Y) && Same(next.Z, angle.Z))
            {
                onFinish?.Invoke();
                yield break;
            }

            yield return null;
        }
    }

    // One axis of a turn along the shorter way round, never past the target.
    private static float Towards(float from, float to, float speed)
    {
        var delta = ((to - from) % 360f + 540f) % 360f - 180f;
        var step = speed * Time.DeltaTime;
        return MathF.Abs(delta) <= step ? from + delta : from + (MathF.Sign(delta) * step);
    }

    private static bool Same(float a, float b) => MathF.Abs(((a - b) % 360f + 540f) % 360f - 180f) < 0.081f;

    private IEnumerator Fade(float time, Action? onFinish, float direction, float limit)
    {
        var renderer = m_spriteRenderer;
        if (renderer is null)
        {
            yield break;
        }

        var alpha = renderer.Color.A;
        var speed = (alpha <= 0f ? 1f : alpha) / MathF.Max(time, 1e-6f);
        while (true)
        {
            var c = renderer.Color;
            var a = c.A + (speed * direction * Time.DeltaTime);
            if (a <= limit || a >= 1f)
            {
                renderer.Color = c.WithAlpha(a > 1f ? 1f : a);
                onFinish?.Invoke();
                yield break;
            }

            renderer.Color = c.WithAlpha(a);
            yield return null;
        }
    }

    private IEnumerator Scale(Vector2 target, float time, Action? onFinish)
    {
        var start = Transform.LocalScale;
        var speed = Vector2.Distance(new Vector2(start.X, start.Y), target) / MathF.Max(time, 1e-6f);
        while (true)
        {
            var s = Transform.LocalScale;
            var at = new Vector2(s.X, s.Y);
            var left = target - at;
            var distance = left.Length();
            var step = speed * Time.DeltaTime;
            var next = distance <= step ? target : at + (left / distance * step);
            Transform.LocalScale = new Vector3(next, s.Z);
            if (Vector2.DistanceSquared(next, target) < ArrivalDistanceSquared)
            {
                onFinish?.Invoke();
                yield break;
            }

            yield return null;
        }
    }

    private IEnumerator WaitAfterHint(float waitTime)
    {
        yield return new WaitForSeconds(waitTime);
        m_isHinted = false;
    }
}
