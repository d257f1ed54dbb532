namespace Lanternmoor.Game;

/// <summary>
/// The chest of a finished achievement or a full crown collection. Its sequences run from the frame after
/// <c>Initialize</c> (the start call plays what already runs): after the start delay the begin animation, the HUD
/// panels slide out and the chest flies its point list (a window's or the map's) in the move animation's length,
/// the fade comes, it idles, opens and lets its rewards fly; each landing item lets the tap through. The tap hands the
/// rewards to the HUD's counters (which finish the claim), gives the screen's controls back and removes the chest.
/// </summary>
public class ChestAnimatedRewardController : SkeletalRewardPresenter
{
    public TapToContinueAnimatorController? m_tapToContinueAnimator;
    public List<Transform> m_tweenPathList = new();
    public List<Transform> m_mapTweenPathList = new();
    private Action? m_onAnimationPlayed;
    private List<Transform> m_currentPathList = new();
    private List<AchievementRewardModel> m_rewardModels = new();

    public ChestAnimatedRewardController()
    {
        m_startAnimationDelay = 1.0f;
        m_animationTimeOffset = 0.8f;
    }

    public IReadOnlyList<AchievementRewardModel> Rewards => m_rewardModels;

    public override void Initialize(Vector3 spawnPosition, List<AchievementRewardModel> rewardModels, Action? onFinish) =>
        Set(spawnPosition, rewardModels, onFinish, m_tweenPathList, null);

    /// <summary>The chest of the map's crown bar: it flies the map's point list; <paramref name="onRewardsCollected"/> comes after the counters, <paramref name="onAnimationPlayed"/> as the chest goes.</summary>
    public void InitializeForMapAnimation(Vector3 spawnPosition, List<AchievementRewardModel> rewardModels, Action? onRewardsCollected, Action? onAnimationPlayed) =>
        Set(spawnPosition, rewardModels, onRewardsCollected, m_mapTweenPathList, onAnimationPlayed);

    public override void StartFadeAnimation()
    {
        m_eventHolder?.OnCloseMainTasksWindowAnimatedEvent?.Invoke(false);
        base.StartFadeAnimation();
    }

    public override void OnTapToContinueButtonClicked()
    {
        RestoreControls();
        m_eventHolder?.OnChestRewardSpawnedEvent?.Invoke(m_rewardModels, m_onFinish!);
        m_tapToContinueAnimator?.EndCurrentRoutine();
        StopGiftAnimationSequence();
        m_rewardAnimationSequence?.Kill();
        m_windowAnimationSequence?.Kill();
        m_onAnimationPlayed?.Invoke();
        Destroy(GameObject);
    }

    private void Set(Vector3 spawnPosition, List<AchievementRewardModel> rewardModels, Action? onFinish, List<Transform> path, Action? onAnimationPlayed)
    {
        m_spineAnimationService = m_graphicAnimator is null ? new UISpineAnimationService() : new UISpineAnimationService(m_graphicAnimator);
        if (m_rewardTransform is not null)
        {
            m_rewardTransform.Position = spawnPosition;
        }

        m_currentPathList = path;
        m_rewardModels = rewardModels;
        m_onAnimationPlayed = onAnimationPlayed;
        InitializeWindowComponents(onFinish);
        m_flyPathArray = [.. m_currentPathList.Select(t => t.LocalPosition), Vector3.Zero];
        m_rewardAnimationSequence = BuildMoveSequence(PathType.CatmullRom);
        m_windowAnimationSequence = BuildTimeline();
        InitializeFlyingPrefabList(rewardModels, OnItemLanded);
    }

    private Sequence BuildTimeline() =>
        BuildClipTimeline(() => m_eventHolder?.IngamePanelElementsMove(true), StartGiftAnimationSequence, out _);

    private void OnItemLanded()
    {
        EnableTap();
        m_tapToContinueAnimator?.PlayScalePulseAnimation(null);
    }
}
