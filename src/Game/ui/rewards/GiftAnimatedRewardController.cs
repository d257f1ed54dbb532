namespace Lanternmoor.Game;

/// <summary>
/// The star-building gift: a box in the gift's colour ("Yellow", "Green", "Blue") comes in, flies its path to its
/// place, opens, and its rewards fly out as tiles; the first landing tile lets the tap through, unless the doubled
/// reward is on offer, whose window is asked for 1.2 s after the tiles start (accepting multiplies the tiles'
/// counts, declining ends the gift). The tap gives the screen's controls back and removes the gift.
/// </summary>
public class GiftAnimatedRewardController : SkeletalRewardPresenter
{
    public new const float FADE_ENABLE_DELAY = 0.5f;
    public const float DOUBLE_OFFER_DELAY = 1.2f;

    public TapToContinueAnimatorController? m_tapToContinueAnimator;
    public float m_regularRewarPositionHeight = 40f;
    public float m_aboveRewarPositionHeight = 150f;
    public List<Transform> m_tweenPathList = new();
    public List<RectTransform> m_presetParents = new();
    private Vector3 m_endFlyPosition;

    public GiftAnimatedRewardController()
    {
        m_startAnimationDelay = 1f;
        m_animationTimeOffset = 0.8f;
    }

    /// <summary>The doubled star-building reward: whether it is on offer now, and how to ask for its window (accept, decline).</summary>
    public Func<bool> IsDoubleRewardAvailable { get; set; } = static () => false;

    public Action<Action, Action>? TryShowDoubleRewardWindow { get; set; }

    /// <summary>The multiplier of the doubled reward, when accepted.</summary>
    public Func<int> DoubleRewardMultiplier { get; set; } = static () => 2;

    public Vector3 EndFlyPosition => m_endFlyPosition;

    public string? Skin => m_graphicAnimator?.Skeleton?.Skin?.Name;

    /// <summary>The skin of a gift colour; another value keeps the template's.</summary>
    public static string? SkinOf(RewardGiftType type) => type switch
    {
        RewardGiftType.GiftRegular => "Yellow",
        RewardGiftType.GiftGreen => "Green",
        RewardGiftType.GiftBlue => "Blue",
        _ => null,
    };

    public override void Initialize(RewardGiftType rewardType, Vector3 spawnPosition, List<AchievementRewardModel> rewardModels, Action? onFinish)
    {
        m_spineAnimationService = m_graphicAnimator is null ? new UISpineAnimationService() : new UISpineAnimationService(m_graphicAnimator);
        if (m_rewardTransform is not null)
        {
            m_rewardTransform.Position = spawnPosition;
        }

        var height = IsDoubleRewardAvailable() ? m_aboveRewarPositionHeight : m_regularRewarPositionHeight;
        m_endFlyPosition = new Vector3(0, height, 0);
        foreach (var parent in m_presetParents)
        {
            parent.AnchoredPosition = new Vector2(0, height);
        }

        if (SkinOf(rewardType) is { } skin)
        {
            m_spineAnimationService.SetAnimationSkin(skin);
        }

        InitializeWindowComponents(onFinish);
        var start = m_rewardTransform?.LocalPosition ?? Vector3.Zero;
        m_flyPathArray = [.. m_tweenPathList.Select(t => start + t.LocalPosition), m_endFlyPosition];
        m_rewardAnimationSequence = BuildMoveSequence(PathType.CatmullRom);
        m_rewardAnimationSequence.Pause();
        m_windowAnimationSequence = BuildWindowSequence();
        m_windowAnimationSequence.Pause();
        InitializeFlyingPrefabList(rewardModels, () => SetTapToContinue(!IsDoubleRewardAvailable()));
    }

    public override void StartFadeAnimation()
    {
        m_eventHolder?.OnCloseMainTasksWindowAnimatedEvent?.Invoke(false);
        var fade = m_fadeBackground;
        var bus = m_eventHolder;
        Tweens.Sequence().AppendInterval(FADE_ENABLE_DELAY).AppendCallback(() =>
        {
            bus?.OnForceChangeSBCameraInputAvailabilityEvent?.Invoke(false);
            fade?.SetActive(true);
        });
    }

    public override void StartGiftAnimationSequence()
    {
        base.StartGiftAnimationSequence();
        Tweens.Sequence().AppendInterval(DOUBLE_OFFER_DELAY).AppendCallback(() =>
        {
            if (IsDoubleRewardAvailable() && TryShowDoubleRewardWindow is { } show && !GameObject.IsDestroyed)
            {
                show(MultiplyRewardsView, OnTapToContinueButtonClicked);
            }
        });
    }

    /// <summary>Shows every tile's count multiplied by the doubled reward's multiplier.</summary>
    public void MultiplyRewardsView()
    {
        var multiplier = DoubleRewardMultiplier();
        foreach (var item in m_flyingRewardsList)
        {
            item.MultiplyReward(multiplier);
        }

        SetTapToContinue(true);
    }

    /// <summary>Shows or hides the tap-to-continue text and button (only with a label animator on the template).</summary>
    public void SetTapToContinue(bool isEnabled)
    {
        if (m_tapToContinueAnimator is null)
        {
            return;
        }

        m_tapToContinueAnimator.GameObject.SetActive(isEnabled);
        if (m_tapToContinueButton is { } button)
        {
            button.Interactable = isEnabled;
        }

        m_tapToContinueText?.SetActive(isEnabled);
        if (isEnabled)
        {
            m_tapToContinueAnimator.PlayScalePulseAnimation(null);
        }
        else
        {
            m_tapToContinueAnimator.EndCurrentRoutine();
        }
    }

    public override void OnTapToContinueButtonClicked()
    {
        RestoreControls();
        m_tapToContinueAnimator?.EndCurrentRoutine();
        m_rewardAnimationSequence?.Kill();
        m_windowAnimationSequence?.Kill();
        StopGiftAnimationSequence();
        m_eventHolder?.OnForceChangeSBCameraInputAvailabilityEvent?.Invoke(true);
        Destroy(GameObject);
        m_onFinish?.Invoke();
    }

    private Sequence BuildWindowSequence()
    {
        float o = m_animationTimeOffset;
        var sequence = Tweens.Sequence();
        sequence.AppendInterval(m_startAnimationDelay);
        sequence.AppendCallback(() => Play(m_beginAnimationClip));
        sequence.AppendInterval(Length(m_beginAnimationClip));
        sequence.AppendCallback(() => Play(m_moveAnimationClip));
        sequence.AppendInterval(Length(m_moveAnimationClip) - o);
        sequence.AppendCallback(StartFadeAnimation);
        sequence.AppendInterval(m_delayTimeBetweenAnimations);
        sequence.AppendCallback(() => Play(m_idleAnimationClip));
        sequence.AppendInterval(Length(m_idleAnimationClip) - o);
        sequence.AppendCallback(() => Play(m_openAnimationClip));
        sequence.AppendInterval(o);
        sequence.AppendCallback(StartGiftAnimationSequence);
        return sequence;
    }
}
