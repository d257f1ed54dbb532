namespace Lanternmoor.Game.Legacy;

/// <summary>
/// One card of the memory level: a back, and a face with the card's picture. It turns over its horizontal axis in
/// 0.4 s; the side towards the viewer shows. A press turns a face-down card up (the level hears of it once it is up)
/// and a face-up card back; while a card turns, presses on it are ignored. A found card comes forward, grows, shrinks
/// to nothing and goes.
/// <para>
/// Life: made by its layer, given the bus and sounds, then <see cref="Initialize"/> (picture, key, the bus's
/// clean-up); <see cref="DestroyObg"/> (the level's <c>OnDestroyItemEvent</c>, or the end of its vanish) ends it.
/// </para>
/// </summary>
public sealed class MemoryItem : LevelItem
{
    public const float TurnDuration = 0.4f;
    public const float CardWidth = 1.6f;
    public const float PictureSize = 1.15f;

    public int m_key = -1;
    public SpriteRenderer? m_face;
    public SpriteRenderer? m_picture;

    private readonly Subscriptions m_subscriptions = new();
    private float m_angle;

    public int Key => m_key;

    /// <summary>Whether a turn or the vanish is running.</summary>
    public bool IsBusy { get; private set; }

    /// <summary>The turn over the horizontal axis, 0 face down to 180 face up.</summary>
    public float Angle => m_angle;

    /// <summary>The card's picture, face and key; its hit area starts off (the layer's preview turns it on).</summary>
    public void Initialize(Sprite? sprite, ElementType kind, int key)
    {
        m_key = key;
        Initialize(LevelKindPieces.Piece(LevelKindPieces.MemoryBack), false, kind, false, null);
        if (m_picture is not null)
        {
            m_picture.Sprite = sprite;
            if (sprite is { } picture && MathF.Max(picture.Size.X, picture.Size.Y) > 0f)
            {
                var s = PictureSize / MathF.Max(picture.Size.X, picture.Size.Y) / MathF.Max(m_face?.Transform.LocalScale.X ?? 1f, 1e-6f);
                m_picture.Transform.LocalScale = new Vector3(s, s, 1f);
            }
        }

        SetColliderEnabled(false);
        ShowSide();
        InitEvent();
    }

    public void InitEvent()
    {
        if (Events is { } bus && m_subscriptions.Count == 0)
        {
            m_subscriptions.Add(bus.SubscribeOnDestroyItemEvent(DestroyObg));
        }
    }

    public void UnInitEvents() => m_subscriptions.Dispose();

    public void SetHitArea(bool on) => SetColliderEnabled(on);

    /// <summary>A press: the cover goes up; a face-up card turns back, a face-down one turns up and is reported.</summary>
    public override void HandlePress()
    {
        if (IsBusy || m_isMatchItem)
        {
            return;
        }

        Events?.OnShowHidBlock(true);
        if (m_isActive)
        {
            UnActive();
        }
        else
        {
            Active();
        }
    }

    public override void HandleRelease()
    {
    }

    public void Active()
    {
        Audio?.PlaySound("ho/activate_2");
        Open(() =>
        {
            Events?.OnItemActive(this);
            Events?.OnShowHidBlock(false);
        });
    }

    public void UnActive()
    {
        Audio?.PlaySound("ho/activate_4");
        Close(() => Events?.OnShowHidBlock(false));
    }

    public void Open(Action? onFinish) => StartRoutine(Turn(180f, () =>
    {
        m_isActive = true;
        onFinish?.Invoke();
    }));

    /// <summary>Turns the card face down; it counts as face down from the start of the turn, so a closing card is never taken for an open one.</summary>
    public void Close(Action? onFinish)
    {
        m_isActive = false;
        StartRoutine(Turn(0f, onFinish));
    }

    /// <summary>The found card comes forward, grows by half in 0.4 s, shrinks to nothing in 0.4 s, lets the cover go and is destroyed; then <paramref name="onGone"/>.</summary>
    public void MatchItem(Action? onGone = null)
    {
        m_isMatchItem = true;
        IsBusy = true;
        SetColliderEnabled(false);
        var at = Transform.LocalPosition;
        Transform.LocalPosition = new Vector3(at.X, at.Y, -5f);
        var scale = Transform.LocalScale;
        ScaleTo(new Vector2(scale.X + 0.5f, scale.Y + 0.5f), TurnDuration, () => ScaleTo(Vector2.Zero, TurnDuration, () =>
        {
            Events?.OnShowHidBlock(false);
            onGone?.Invoke();
            DestroyObg();
        }));
    }

    public void DestroyObg()
    {
        UnInitEvents();
        if (!GameObject.IsDestroyed)
        {
            GameObject.Destroy(GameObject);
        }
    }

    protected override void OnDestroy()
    {
        UnInitEvents();
        base.OnDestroy();
    }

    private IEnumerator Turn(float target, Action? onFinish)
    {
        IsBusy = true;
        var speed = MathF.Abs(target - m_angle) / TurnDuration;
        while (MathF.Abs(target - m_angle) > 1e-3f)
        {
            var step = speed * Time.DeltaTime;
            m_angle = MathF.Abs(target - m_angle) <= step ? target : m_angle + (MathF.Sign(target - m_angle) * step);
            ShowSide();
            if (m_angle == target)
            {
                break;
            }

            yield return null;
        }

        m_angle = target;
        ShowSide();
        IsBusy = false;
        onFinish?.Invoke();
    }

    // The card leans over its horizontal axis; past a quarter turn its face is the side towards the viewer.
    private void ShowSide()
    {
        Transform.LocalEulerAngles = new Vector3(m_angle, 0f, 0f);
        var faceUp = m_angle > 90f;
        if (m_spriteRenderer is not null)
        {
            m_spriteRenderer.Enabled = !faceUp;
        }

        if (m_face is not null)
        {
            m_face.GameObject.SetActive(faceUp);
        }
    }
}
