namespace Lanternmoor.Game;

/// <summary>
/// What the chest, leaderboard and cup presenters share: the prize container on its skeleton (begin, move, idle and
/// open animations), the fade behind it, the tap-to-continue button, the flying items on the preset of their count
/// (2, 3 or 5 rewards; any other count the single preset, and never more items than rewards), the move sequence and
/// the phase timeline. The subclasses say where the container flies, which steps the timeline holds and what the
/// tap does.
/// </summary>
public abstract class SkeletalRewardPresenter : AnimatedReward
{
    public const float FADE_ENABLE_DELAY = 1.0f;

    public GameObject? m_fadeBackground;
    public Button? m_tapToContinueButton;
    public GameObject? m_tapToContinueText;
    public float m_startAnimationDelay = 1.0f;
    public float m_rewardItemFlyTime = 1.4f;
    public float m_animationTimeOffset = 0.8f;
    public float m_delayTimeBetweenAnimations = 0.6f;
    public List<AnimationPathPreset> m_singleRewardPreset = new();
    public List<AnimationPathPreset> m_doubleRewardsPreset = new();
    public List<AnimationPathPreset> m_trippleRewardsPreset = new();
    public List<AnimationPathPreset> m_fiveRewardsPreset = new();
    public RectTransform? m_rewardTransform;
    public SkeletonGraphic? m_graphicAnimator;
    public string m_beginAnimationClip = RewardRigs.Begin;
    public string m_moveAnimationClip = RewardRigs.Move;
    public string m_idleAnimationClip = RewardRigs.Idle;
    public string m_openAnimationClip = RewardRigs.Open;
    public Ease m_easeType = Ease.InOutSine;
    public Func<GameObject>? m_flyingRewardPrefab;
    protected UISpineAnimationService? m_spineAnimationService;
    protected Sequence? m_rewardAnimationSequence;
    protected Sequence? m_windowAnimationSequence;
    protected readonly List<FlyingRewardItem> m_flyingRewardsList = new();
    protected Vector3[] m_flyPathArray = [];
    protected Action? m_onFinish;
    protected EventHolder? m_eventHolder;
    private readonly Subscriptions m_bindings = new();

    /// <summary>The bus the presenter reports on; its maker gives it.</summary>
    public EventHolder? Bus
    {
        get => m_eventHolder;
        set => m_eventHolder = value;
    }

    /// <summary>The constants the flying items' icon names are read from; its maker gives them with the bus.</summary>

    public IReadOnlyList<FlyingRewardItem> FlyingItems => m_flyingRewardsList;

    public IReadOnlyList<Vector3> FlyPath => m_flyPathArray;

    public bool IsTapEnabled => m_tapToContinueButton?.Interactable ?? false;

    /// <summary>Seconds of one play of an animation of the container's rig.</summary>
    protected float Length(string clip) => m_graphicAnimator?.DurationOf(clip) ?? 0f;

    protected void Play(string clip) => m_spineAnimationService?.SetAnimation(1, clip, false);

    /// <summary>The preset list for a count of rewards: 2, 3 and 5 have their own, any other count the single one.</summary>
    public List<AnimationPathPreset> SetCurrentEndPositions(int count) => count switch
    {
        2 => m_doubleRewardsPreset,
        3 => m_trippleRewardsPreset,
        5 => m_fiveRewardsPreset,
        _ => m_singleRewardPreset,
    };

    public override void StartRewardAnimationSequence()
    {
        m_rewardAnimationSequence?.Play();
        m_windowAnimationSequence?.Play();
    }

    public override void StartGiftAnimationSequence()
    {
        foreach (var item in m_flyingRewardsList)
        {
            item.TriggerFlyAnimation();
        }
    }

    /// <summary>The fade background shows a second after the call.</summary>
    public override void StartFadeAnimation()
    {
        var fade = m_fadeBackground;
        Tweens.Sequence().AppendInterval(FADE_ENABLE_DELAY).AppendCallback(() => fade?.SetActive(true));
    }

    protected void InitializeWindowComponents(Action? onFinish)
    {
        m_fadeBackground?.SetActive(false);
        if (m_tapToContinueButton is { } button)
        {
            m_bindings.OnClick(button, OnTapToContinueButtonClicked);
            button.Interactable = false;
        }

        m_tapToContinueText?.SetActive(false);
        m_onFinish = onFinish;
    }

    protected void EnableTap()
    {
        if (m_tapToContinueButton is { } button)
        {
            button.Interactable = true;
        }

        m_tapToContinueText?.SetActive(true);
    }

    /// <summary>The container's move: the start delay, the begin animation's length, then the path in the move animation's length.</summary>
    protected Sequence BuildMoveSequence(PathType pathType)
    {
        var sequence = Tweens.Sequence();
        sequence.AppendInterval(m_startAnimationDelay);
        sequence.AppendInterval(Length(m_beginAnimationClip));
        if (m_rewardTransform is { } reward)
        {
            sequence.Append(reward.TweenLocalPath(m_flyPathArray, Length(m_moveAnimationClip), pathType, 10));
        }

        sequence.SetEase(m_easeType);
        return sequence;
    }

    /// <summary>
    /// The phase timeline's clips: after the start delay the begin animation, then the move (<paramref name="onMove"/>
    /// first), the fade the offset before the move ends, the idle after the pause between animations, and the open at
    /// <paramref name="openAt"/> (<paramref name="onOpen"/> after it starts). The open comes the offset before the idle
    /// ends; an idle no longer than the offset opens at once, after it.
    /// </summary>
    protected Sequence BuildClipTimeline(Action? onMove, Action? onOpen, out float openAt)
    {
        float d = m_startAnimationDelay, o = m_animationTimeOffset, g = m_delayTimeBetweenAnimations;
        float b = Length(m_beginAnimationClip), m = Length(m_moveAnimationClip), i = Length(m_idleAnimationClip);
        var idle = d + b + m - o + g;
        var open = Math.Max(idle, idle + i - o);
        var sequence = Tweens.Sequence();
        sequence.InsertCallback(d, () => Play(m_beginAnimationClip));
        sequence.InsertCallback(d + b, () =>
        {
            onMove?.Invoke();
            Play(m_moveAnimationClip);
        });
        sequence.InsertCallback(d + b + m - o, StartFadeAnimation);
        sequence.InsertCallback(idle, () => Play(m_idleAnimationClip));
        sequence.InsertCallback(open, () =>
        {
            Play(m_openAnimationClip);
            onOpen?.Invoke();
        });
        openAt = open;
        return sequence;
    }

    /// <summary>Raises the four events that give the screen's controls back, in their order.</summary>
    protected void RestoreControls()
    {
        var bus = m_eventHolder;
        if (bus is null)
        {
            return;
        }

        bus.OnSetActiveStarBuildingControls(true);
        bus.CameraTouchHandlerSetActive(true);
        bus.OnSetMainTaskButtonsActivity(true);
        bus.IngamePanelElementsMove(false);
    }

    protected void StopGiftAnimationSequence()
    {
        foreach (var item in m_flyingRewardsList)
        {
            item.StopFlyAnimation();
        }
    }

    /// <summary>One item per preset entry (never more than the rewards), each on its path, made under the container.</summary>
    protected void InitializeFlyingPrefabList(List<AchievementRewardModel> rewardModels, Action? onLanded)
    {
        var presets = SetCurrentEndPositions(rewardModels.Count);
        for (var i = 0; i < presets.Count && i < rewardModels.Count; i++)
        {
            InitializeFlyingPrefab(rewardModels[i], presets[i].PathPreset, m_rewardItemFlyTime, onLanded);
        }
    }

    private void InitializeFlyingPrefab(AchievementRewardModel rewardModel, List<Transform> endPositionPath, float flyDuration, Action? onLanded)
    {
        if (m_flyingRewardPrefab is null || m_rewardTransform is null || endPositionPath.Count == 0)
        {
            return;
        }

        var points = endPositionPath.Select(t => t.Position).ToList();
        var go = m_flyingRewardPrefab();
        go.Transform.SetParent(m_rewardTransform, false);
        go.Transform.Position = m_rewardTransform.Position;
        var item = go.GetComponent<FlyingRewardItem>()!;
        var screen = GameObject.World.Screen;
        item.AspectRatio = () => screen.Height > 0 ? (float)screen.Width / screen.Height : 1.5f;
        item.Initialize(rewardModel, endPositionPath[0], points, flyDuration, onLanded);
        m_flyingRewardsList.Add(item);
    }

    protected override void OnDestroy()
    {
        m_rewardAnimationSequence?.Kill();
        m_windowAnimationSequence?.Kill();
        m_bindings.Dispose();
    }
}
