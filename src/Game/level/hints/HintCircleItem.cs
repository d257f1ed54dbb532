namespace Lanternmoor.Game;

/// <summary>
/// The circle that sits on one hinted item for <see cref="GlobalConst.CIRCLEHINT_DURATION"/> seconds. The booster
/// service makes it, parents it to the item, places it and then calls one of the Initialize methods, which size
/// it, start its show-then-idle animation and schedule its end. A card-spot match or skip hides it at once; its
/// destruction gives a pulled heap item back its draggability, lets the bot play again and tells the booster
/// service that the circle is over.
/// </summary>
public class HintCircleItem : Component
{
    public const float DEFAULT_CARD_SCALE = 4.2f;
    public const float DEFAULT_BIG_SMALL_SCALE = 4.0f;
    public const float DEFAULT_MEMORIES_SCALE = 4.0f;
    public const float COLLIDER_SCALE_MULTIPLICATION = 2.4f;
    public const float IPAD_SCALE_MULTIPLICATION = 2.8f;
    public const float HALVES_COLLIDER_SCALE_MULTIPLICATION = 2.2f;
    public const float IPAD_HALVES_SCALE_MULTIPLICATION = 2.3f;

    // Without a skeleton the code-drawn ring grows in over this time, then breathes by this much.
    private const float ShowSeconds = 0.25f;
    private const float IdlePulse = 0.06f;
    private const float IdleSpeed = 4f;

    public SkeletonAnimation? m_hintAnimator;
    public string m_hintIdleAnimClip = "idle";
    public string m_hintShowAnimClip = "show";
    public LevelItem? m_levelItem;
    public Vector3 m_scale = Vector3.One;
    public Transform? m_hintTransform;
    public Routine? m_hintAnimationRoutine;
    public BotDataModel? m_botDataModel;
    public LevelDataModel? m_levelDataModel;

    /// <summary>The ring drawn where no skeleton is set.</summary>
    public SpriteRenderer? m_ring;

    public EventHolder m_eventHolder = null!;

    private Subscription? m_matchSubscription;

    /// <summary>Whether the screen counts as a tablet; the tablet layout's answer unless a caller sets it.</summary>
    public Func<bool> IsIpad { get; set; } = static () => false;

    /// <summary>Seconds from initialisation to destruction.</summary>
    public float Duration { get; set; }

    /// <summary>The circle's length and the tablet test come from the game's constants; a set made ends it early, through the bus.</summary>
    [Inject]
    public void Construct(LevelScreenProvider screens, EventHolder eventHolder)
    {
        ArgumentNullException.ThrowIfNull(screens);
        m_eventHolder = eventHolder ?? throw new ArgumentNullException(nameof(eventHolder));
        Duration = GlobalConst.CIRCLEHINT_DURATION;
        IsIpad = () => screens.IsTablet();
    }

    public void InitializeCardSpot(BotDataModel botDataModel) => Begin(botDataModel, DEFAULT_CARD_SCALE);

    public void InitializeBigSmall(BotDataModel botDataModel) => Begin(botDataModel, DEFAULT_BIG_SMALL_SCALE);

    public void InitializeMemories(BotDataModel botDataModel) => Begin(botDataModel, DEFAULT_MEMORIES_SCALE);

    /// <summary>Sized on the item: the larger half extent times a factor for halves pictures and tablets.</summary>
    public void Initialize(LevelItem levelItem, BotDataModel botDataModel, LevelDataModel levelDataModel)
    {
        ArgumentNullException.ThrowIfNull(levelItem);
        m_levelItem = levelItem;
        m_levelDataModel = levelDataModel;
        var half = levelItem.ColliderOffset;
        var ipad = IsIpad();
        var factor = levelItem.IsHalves
            ? (ipad ? IPAD_HALVES_SCALE_MULTIPLICATION : HALVES_COLLIDER_SCALE_MULTIPLICATION)
            : (ipad ? IPAD_SCALE_MULTIPLICATION : COLLIDER_SCALE_MULTIPLICATION);
        Begin(botDataModel, factor * MathF.Max(half.X, half.Y));
    }

    public void SetScale(float s)
    {
        m_scale = new Vector3(s, s, s);
        (m_hintTransform ?? Transform).LocalScale = m_scale;
    }

    /// <summary>A card-spot set was made or a card skipped: the circle goes away now, its end stays as scheduled.</summary>
    public void OnItemsMatch(int key)
    {
        DeactivateRoutine();
        ResumeBot();
        GameObject.SetActive(false);
    }

    public void DeactivateRoutine()
    {
        if (m_hintAnimationRoutine is not null)
        {
            StopRoutine(m_hintAnimationRoutine);
            m_hintAnimationRoutine = null;
        }
    }

    protected override void Awake() => m_hintTransform ??= Transform;

    protected override void OnDestroy()
    {
        if (m_levelDataModel is { IsHeap: true } && m_levelItem.IsAlive())
        {
            m_levelItem.IsDrugeble = true;
        }

        ResumeBot();
        DeactivateRoutine();
        m_matchSubscription?.Dispose();
        m_matchSubscription = null;

        m_eventHolder.OnSetHintBoostAnimationFinish(false);
    }

    private void Begin(BotDataModel botDataModel, float size)
    {
        m_matchSubscription ??= m_eventHolder.SubscribeOnItemsMatchEvent(OnItemsMatch);

        m_botDataModel = botDataModel;
        SetScale(size);
        if (GameObject.ActiveInHierarchy)
        {
            m_hintAnimationRoutine = StartRoutine(Animate());
        }

        Destroy(GameObject, Duration);
    }

    private void ResumeBot()
    {
        if (m_botDataModel is not null)
        {
            m_botDataModel.IsBoostActive = false;
        }
    }

    private IEnumerator Animate()
    {
        if (m_hintAnimator is not null)
        {
            var show = m_hintAnimator.SetAnimation(0, m_hintShowAnimClip, false);
            while (show is { IsComplete: false })
            {
                yield return null;
            }

            m_hintAnimator.SetAnimation(0, m_hintIdleAnimClip, true);
            yield break;
        }

        var ring = m_ring?.Transform;
        if (ring is null)
        {
            yield break;
        }

        var time = 0f;
        while (true)
        {
            time += Time.DeltaTime;
            var grow = MathF.Min(1f, time / ShowSeconds);
            var pulse = grow < 1f ? grow : 1f + (IdlePulse * MathF.Sin((time - ShowSeconds) * IdleSpeed));
            ring.LocalScale = new Vector3(pulse, pulse, 1f);
            yield return null;
        }
    }
}
