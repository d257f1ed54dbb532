namespace Lanternmoor.Game;

/// <summary>
/// The leaderboard prize and the cup: built paused at <c>Initialize</c> and played by the start call. The container
/// flies a Bezier curve from where the prize was earned to its resting place (control points at
/// <see cref="m_firstPointLerpPos"/> and <see cref="m_secondPointLerpPos"/> of the way, shifted by the offsets), and
/// the tap removes it and reports the rewards shown.
/// </summary>
public abstract class TimedRewardPresenter : SkeletalRewardPresenter
{
    public string m_defaultAnimationClip = RewardRigs.Default;
    public float m_firstPointLerpPos = 0.1f;
    public float m_secondPointLerpPos = 0.6f;
    public int m_XOffset = 400;
    public int m_YOffset = 200;

    /// <summary>Seconds after the open animation starts before the items fly: none for the prize, the offset for the cup.</summary>
    protected abstract bool GiftAfterOffset { get; }

    public override void OnTapToContinueButtonClicked()
    {
        RestoreControls();
        StopGiftAnimationSequence();
        Destroy(GameObject);
        m_onFinish?.Invoke();
    }

    /// <summary>Puts the container at the world point, in its resting pose, and builds everything paused.</summary>
    protected void Prepare(Vector3 spawnPosition, List<AchievementRewardModel> rewardModels, Action? onFinish, Action? afterPose)
    {
        m_spineAnimationService = m_graphicAnimator is null ? new UISpineAnimationService() : new UISpineAnimationService(m_graphicAnimator);
        if (m_rewardTransform is not null)
        {
            m_rewardTransform.Position = spawnPosition;
        }

        Play(m_defaultAnimationClip);
        afterPose?.Invoke();
        InitializeWindowComponents(onFinish);
        InitializeFlyPath();
        m_rewardAnimationSequence = BuildMoveSequence(PathType.CubicBezier);
        m_rewardAnimationSequence.Pause();
        m_windowAnimationSequence = BuildTimeline();
        m_windowAnimationSequence.Pause();
        InitializeFlyingPrefabList(rewardModels, null);
    }

    private void InitializeFlyPath()
    {
        var p = m_rewardTransform?.LocalPosition ?? Vector3.Zero;
        var t1 = Math.Clamp(m_firstPointLerpPos, 0f, 1f);
        var t2 = Math.Clamp(m_secondPointLerpPos, 0f, 1f);
        m_flyPathArray =
        [
            Vector3.Zero,
            (p * (1 - t1)) + new Vector3(m_XOffset, -m_YOffset, 0),
            (p * (1 - t2)) + new Vector3(0, -m_YOffset, 0),
        ];
    }

    private Sequence BuildTimeline()
    {
        var sequence = BuildClipTimeline(null, GiftAfterOffset ? null : StartGiftAnimationSequence, out var openAt);
        var giftAt = GiftAfterOffset ? openAt + m_animationTimeOffset : openAt;
        if (GiftAfterOffset)
        {
            sequence.InsertCallback(giftAt, StartGiftAnimationSequence);
        }

        sequence.InsertCallback(giftAt + (Length(m_openAnimationClip) * 0.5f), EnableTap);
        return sequence;
    }
}
