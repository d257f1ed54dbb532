namespace Lanternmoor.Game;

/// <summary>
/// One reward flying out of a presenter: its icon appears 0.3 s after the flight starts, flies a Catmull-Rom path
/// through its preset's points, and on landing shows its count and the shine behind it. Unlimited energy counts in
/// hours and minutes.
/// </summary>
public class FlyingRewardItem : Component
{
    public const string HOURS_TEXT_LOCALIZATION = RewardTimeText.HOURS_SINGLE_TEXT_LOCALIZATION;
    public const string MINUTES_TEXT_LOCALIZATION = RewardTimeText.MINUTES_SINGLE_TEXT_LOCALIZATION;

    public Vector2 m_ipadParticleScale = new(0.7f, 0.7f);
    public Image? m_itemImage;
    public Label? m_countText;
    public GameObject? m_backShineParticleObject;
    public float m_flyActivationDelay = 0.3f;
    public Transform? m_particleSystemTransform;
    public GameObject? m_boomParticle;
    private Sequence? m_animatedFlySequence;
    private Action? m_onFinishFlyTrigger;
    private AchievementRewardModel? m_cachedRewardModel;

    /// <summary>The application's screen shape for the tablet test; the presenter sets it from its screen.</summary>
    public Func<float> AspectRatio { get; set; } = static () => 1.5f;

    public AchievementRewardModel? Reward => m_cachedRewardModel;

    public string CountText => m_countText?.Text ?? string.Empty;

    public bool HasLanded { get; private set; }

    /// <summary>The count text of a value: a count as the language writes it, or for unlimited energy (minutes) the hours and minutes.</summary>
    public static string CountTextOf(LocalizationService localization, bool isRegularText, int rewardValue) =>
        isRegularText ? Fmt.Count(localization, rewardValue) : RewardTimeText.Of(localization, rewardValue);

    public void Initialize(AchievementRewardModel rewardModel, Transform spawnPosition, IReadOnlyList<Vector3> flyEndPosition, float flyDuration, Action? onFinishFlyTrigger)
    {
        m_cachedRewardModel = rewardModel;
        Transform.LocalPosition = spawnPosition.LocalPosition;
        m_onFinishFlyTrigger = onFinishFlyTrigger;
        if (m_itemImage is not null)
        {
            m_itemImage.Sprite = rewardModel.GetRewardSprite();
        }

        SetCountText(rewardModel.AchievementRewardType != AchievementRewardType.UnlimitedEnergy, rewardModel.RewardCount);
        InitializeFlyingAnimation(flyEndPosition, flyDuration);
    }

    public void TriggerFlyAnimation() => m_animatedFlySequence?.Play();

    public void StopFlyAnimation() => m_animatedFlySequence?.Kill();

    /// <summary>Shows the count multiplied (the same form as before) and the burst when the item has one.</summary>
    public void MultiplyReward(int multiplier)
    {
        if (m_cachedRewardModel is not { } reward)
        {
            return;
        }

        SetCountText(reward.AchievementRewardType != AchievementRewardType.UnlimitedEnergy, reward.RewardCount * multiplier);
        m_boomParticle?.SetActive(true);
    }

    protected override void OnEnable()
    {
        if (AspectRatio() <= GlobalConst.IpadAspectRatio && m_particleSystemTransform is { } particles)
        {
            particles.LocalScale = new Vector3(m_ipadParticleScale.X, m_ipadParticleScale.Y, 0f);
        }
    }

    protected override void OnDestroy() => m_animatedFlySequence?.Kill();

    private void SetCountText(bool isRegularText, int rewardValue)
    {
        if (m_countText is not null)
        {
            m_countText.Text = CountTextOf(this.Localization(), isRegularText, rewardValue);
        }
    }

    private void InitializeFlyingAnimation(IReadOnlyList<Vector3> flyEndPosition, float flyDuration)
    {
        var sequence = Tweens.Sequence().Paused();
        sequence.AppendInterval(m_flyActivationDelay);
        sequence.AppendCallback(() => m_itemImage?.GameObject.SetActive(true));
        sequence.Append(Transform.TweenPath(flyEndPosition, flyDuration, PathType.CatmullRom, 10));
        sequence.AppendCallback(() =>
        {
            m_countText?.GameObject.SetActive(true);
            m_backShineParticleObject?.SetActive(true);
            HasLanded = true;
            m_onFinishFlyTrigger?.Invoke();
        });
        m_animatedFlySequence = sequence;
    }
}
