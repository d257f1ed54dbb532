namespace Lanternmoor.Game;

/// <summary>
/// Plays the reward picture in its skin, after a delay when one is given, and at the picture's own "start"
/// event counts the number from the start value to the end value in one second. Each play counts at most once:
/// the count disarms it, and so does hiding the content.
/// </summary>
public class AnimatedRewardsController : IAnimatedRewardsController
{
    /// <summary>Seconds of the count, whatever the view model's text duration says.</summary>
    public const float COUNT_DURATION = 1f;

    private readonly IAnimatedRewardsViewModel m_viewModel;
    private readonly UISpineAnimationService m_spineAnimationService;
    private int m_startValue;
    private int m_endValue;
    private bool m_isAnimationValid;

    public AnimatedRewardsController(IAnimatedRewardsViewModel viewModel)
    {
        ArgumentNullException.ThrowIfNull(viewModel);
        m_viewModel = viewModel;
        m_spineAnimationService = new UISpineAnimationService(viewModel.Animator);
    }

    /// <summary>Whether a count waits for the picture's "start" event.</summary>
    public bool IsArmed => m_isAnimationValid;

    public void PlayRewardAnimation(int startValue, int endValue, float delayBeforeAnimation)
    {
        m_startValue = startValue;
        m_endValue = endValue;
        m_isAnimationValid = true;
        if (delayBeforeAnimation > 0f)
        {
            Tweens.Sequence().AppendInterval(delayBeforeAnimation).AppendCallback(TriggerSpineAnimation);
        }
        else
        {
            TriggerSpineAnimation();
        }
    }

    public void AnimationStateOnEvent(TrackEntry trackEntry, SkeletonEventData evt)
    {
        ArgumentNullException.ThrowIfNull(evt);
        if (m_viewModel.AnimationStartTrigger is { } start && evt.Name == start.Name && m_isAnimationValid)
        {
            PlayTextTween();
        }
    }

    public void UpdateTextValue(int currentValue)
    {
        if (m_viewModel.RewardText.IsAlive())
        {
            m_viewModel.RewardText.Text = m_viewModel.TextPrefix + Fmt.Count(m_viewModel.RewardText.Localization(), currentValue);
        }
    }

    public void SwitchContentView(bool isEnabled)
    {
        if (m_viewModel.ContentHolder.IsAlive())
        {
            m_viewModel.ContentHolder.SetActive(isEnabled);
        }

        m_isAnimationValid = false;
    }

    private void TriggerSpineAnimation()
    {
        m_spineAnimationService.SetAnimationSkin(m_viewModel.SkinID.ToString(CultureInfo.InvariantCulture));
        m_spineAnimationService.SetAnimation(m_viewModel.AnimationClip, false);
    }

    private void PlayTextTween()
    {
        m_isAnimationValid = false;
        Tweens.Virtual(m_startValue, m_endValue, COUNT_DURATION, UpdateTextValue);
    }
}
