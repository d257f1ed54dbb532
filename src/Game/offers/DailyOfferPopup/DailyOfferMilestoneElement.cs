/*
 * Switches a milestone between its not-completed and completed looks by the alpha of two canvas
 * groups, and shows its tip and flying reward by turning objects on and off. Awake and UpdateView
 * set the alphas directly, while PlayRewardCollectAnimation fades them in a sequence kept in
 * CollectSequence. SetUpTips and SetUpFlyingRewards only load pictures and text, so they have to
 * run before ShowTip or the collection for those to have content. The controls are public fields
 * filled from outside.
 */
namespace Lanternmoor.Game;

/// <summary>
/// One calendar milestone on the daily popup's bar: the day number, the reward box with its tip, and the collected
/// look. Collecting flies the reward up out of the box while the box fades and the opened look fades in.
/// <para>Lifecycle: made by the popup's template; the mediator calls <see cref="Initialize"/> once and the setters;
/// <see cref="Dispose"/> unwires the tip.</para>
/// </summary>
public class DailyOfferMilestoneElement : Component
{
    private readonly Subscriptions m_bindings = new();

    public const float END_FLY_MULTIPLICATOR = 1.3f;

    public int m_rewardDayIndex;
    public bool m_isLastReward;
    public Image? m_lastRewardImage;
    public Label? m_lastRewardText;
    public CanvasGroup? m_notCompletedCanvasGroup;
    public CanvasGroup? m_completedObjectCanvasGroup;
    public Label? m_numberText;
    public Button? m_tipButton;
    public bool m_needTip = true;
    public CanvasGroup? m_rewardBoxCanvasGroup;
    public GameObject? m_flyingRewardsParent;
    public Image? m_flyingRewadImage;
    public Vector3 m_minFlyingScale = Vector3.One;
    public Vector3 m_maxFlyingScale = Vector3.One;
    public Vector3 m_punchForce = Vector3.One;
    public float m_animationFlyDuration = 1f;
    public float m_animationScaleDuration = 1f;
    public float m_animationPunchScaleDuration = 1f;
    public GameObject? m_tipParent;
    public GameObject? m_tipObject;
    public Image? m_tipImage;
    public Label? m_tipText;
    public float m_tipLifeTimeDuration = 1f;
    public bool m_isTipShown;

    public bool IsLastReward => m_isLastReward;

    public int RewardDayIndex => m_rewardDayIndex;

    /// <summary>The collection's sequence, while it runs.</summary>
    public Sequence? CollectSequence { get; private set; }

    protected override void Awake()
    {
        if (m_tipButton is not null)
        {
            m_tipButton.Interactable = false;
        }

        SetAlpha(m_notCompletedCanvasGroup, 1f);
        SetAlpha(m_completedObjectCanvasGroup, 0f);
    }

    public void Initialize()
    {
        if (m_tipButton is not null)
        {
            m_tipButton.Interactable = true;
            if (m_needTip)
            {
                // Old bindings go first, so a repeated call leaves one click handler instead of
                // opening the tip twice per tap.
                m_bindings.Dispose();
                m_bindings.OnClick(m_tipButton, ShowTip);
            }
        }

        m_flyingRewardsParent?.SetActive(false);
    }

    public void Dispose() => m_bindings.Dispose();

    public void UpdateView(bool isCompleted)
    {
        SetAlpha(m_notCompletedCanvasGroup, isCompleted ? 0f : 1f);
        SetAlpha(m_completedObjectCanvasGroup, isCompleted ? 1f : 0f);
    }

    public void SetText(int number)
    {
        if (m_numberText is not null)
        {
            m_numberText.Text = string.Format(CultureInfo.InvariantCulture, "{0}", number);
        }
    }

    /// <summary>
    /// The last milestone shows its prize on the box, so its icon and text go there and the tip's
    /// content is neither filled nor turned on. For the others the content is turned on inside a
    /// parent that ShowTip reveals.
    /// </summary>
    public void SetUpTips(Sprite? icon, string text)
    {
        if (m_isLastReward)
        {
            if (m_lastRewardText is not null)
            {
                m_lastRewardText.Text = text;
            }

            // A null icon keeps the prize picture already set, unlike the tip and flying images,
            // which take the null.
            if (m_lastRewardImage is not null && icon is not null)
            {
                m_lastRewardImage.Sprite = icon;
            }

            return;
        }

        m_tipObject?.SetActive(true);
        if (m_tipImage is not null)
        {
            m_tipImage.Sprite = icon;
        }

        if (m_tipText is not null)
        {
            m_tipText.Text = text;
        }
    }

    public void SetUpFlyingRewards(Sprite? icon)
    {
        if (m_flyingRewadImage is not null)
        {
            m_flyingRewadImage.Sprite = icon;
        }
    }

    public void PlayRewardCollectAnimation()
    {
        // Without a flying image on a RectTransform nothing plays and CollectSequence keeps its
        // earlier value, so a caller can't count on a new sequence after this call.
        if (m_flyingRewadImage is not { } image || image.GameObject.Transform is not RectTransform rect)
        {
            return;
        }

        m_flyingRewardsParent?.SetActive(true);
        image.GameObject.SetActive(true);
        // The start height is read before the tweens are made, which fixes the target relative to
        // where the reward sits now: an 80-high image at 0 ends at 0 + 80 × 1.3 = 104.
        var y0 = rect.AnchoredPosition.Y;
        var height = rect.SizeDelta.Y;
        if (m_rewardBoxCanvasGroup is not null)
        {
            // The box stops taking taps as soon as the collection starts, before it has faded, so
            // its tip can't be opened on a vanishing box.
            m_rewardBoxCanvasGroup.BlocksRaycasts = false;
            m_rewardBoxCanvasGroup.Interactable = false;
        }

        var sequence = Tweens.Sequence()
            .Append(rect.TweenScale(m_maxFlyingScale, m_animationScaleDuration))
            .Append(rect.TweenPunchScale(m_punchForce, m_animationPunchScaleDuration, 0, 0f))
            .Append(rect.TweenScale(m_minFlyingScale, m_animationScaleDuration))
            .Append(rect.TweenAnchorPosY(y0 + (height * END_FLY_MULTIPLICATOR), m_animationFlyDuration))
            .Join(image.TweenFade(0f, m_animationFlyDuration));
        // Joined after the fly step, these fades run alongside it rather than during the earlier
        // scaling, and they end with the flight because they share m_animationFlyDuration.
        Join(sequence, m_rewardBoxCanvasGroup, 0f);
        Join(sequence, m_completedObjectCanvasGroup, 1f);
        Join(sequence, m_notCompletedCanvasGroup, 0f);
        sequence.OnComplete(() =>
        {
            if (!image.GameObject.IsDestroyed)
            {
                image.GameObject.SetActive(false);
            }
        });
        CollectSequence = sequence;
    }

    /// <summary>The tip shows for its lifetime; each tap runs its own wait, and the first to end hides it.</summary>
    public void ShowTip()
    {
        if (m_isTipShown || m_tipParent is null)
        {
            return;
        }

        m_tipParent.SetActive(true);
        StartRoutine(HideTipLater());
    }

    private IEnumerator HideTipLater()
    {
        yield return new WaitForSeconds(m_tipLifeTimeDuration);
        // The object can be destroyed during the wait, so it is checked again before use.
        if (m_tipParent is { IsDestroyed: false })
        {
            m_tipParent.SetActive(false);
        }
    }

    private void Join(Sequence sequence, CanvasGroup? group, float alpha)
    {
        if (group is not null)
        {
            sequence.Join(group.TweenFade(alpha, m_animationFlyDuration));
        }
    }

    private static void SetAlpha(CanvasGroup? group, float alpha) => HudControls.SetAlpha(group, alpha);
}
