namespace Lanternmoor.Game;

/// <summary>
/// The bag that opens over a level at its start while the bags event runs, wearing the bag of its rewards level: it
/// waits the length of its clip and <c>m_bagDelayBeforeFadeDuration</c>, fades out over <c>m_bagFadeDuration</c>
/// and goes. The panel starts the clip.
/// </summary>
public class AnimatedBagElement : Component
{
    public const string BAG_01_SKIN = "bag_1";
    public const string BAG_02_SKIN = "bag_2";
    public const string BAG_03_SKIN = "bag_3";
    public const string BAG_04_SKIN = "bag_4";
    public const string BAG_05_SKIN = "bag_5";

    public SkeletonGraphic? m_bagAnimation;
    public string m_bagAnimationClip = BagRig.Open;
    public float m_bagDelayBeforeFadeDuration = 1f;
    public float m_bagFadeDuration = 0.5f;
    private UISpineAnimationService? m_spineService;
    private Action? m_onDestroy;
    private Sequence? m_sequence;

    /// <summary>The skin the element wears; empty for the template's own.</summary>
    public string Skin { get; private set; } = string.Empty;

    public void Initialize(AnimatedBagRewardType rewardType, Action? onDestroy)
    {
        m_spineService = new UISpineAnimationService(m_bagAnimation);
        m_onDestroy = onDestroy;
        Skin = rewardType switch
        {
            AnimatedBagRewardType.WildCardSingle => BAG_01_SKIN,
            AnimatedBagRewardType.WildCardDouble => BAG_02_SKIN,
            AnimatedBagRewardType.WildCardTriple => BAG_03_SKIN,
            AnimatedBagRewardType.WildCardAndHourGlass => BAG_04_SKIN,
            AnimatedBagRewardType.FullBag => BAG_05_SKIN,
            _ => string.Empty,
        };
        if (Skin.Length > 0)
        {
            m_spineService.SetAnimationSkin(Skin);
        }

        var sequence = Tweens.Sequence()
            .AppendInterval(m_bagAnimation?.DurationOf(m_bagAnimationClip) ?? 0f)
            .AppendInterval(m_bagDelayBeforeFadeDuration);
        if (m_bagAnimation.IsAlive())
        {
            sequence.Append(m_bagAnimation.TweenFade(0f, m_bagFadeDuration));
        }
        else
        {
            sequence.AppendInterval(m_bagFadeDuration);
        }

        m_sequence = sequence.AppendCallback(End);
    }

    /// <summary>Plays the bag's clip once; the panel calls it when the bag comes.</summary>
    public void PlayClip() => m_spineService?.SetAnimation(1, m_bagAnimationClip, false);

    protected override void OnDestroy() => m_sequence?.Kill();

    private void End()
    {
        m_bagAnimation?.GameObject.SetActive(false);
        m_onDestroy?.Invoke();
        m_sequence?.Kill();
        if (this.IsAlive())
        {
            Destroy(GameObject);
        }
    }
}
