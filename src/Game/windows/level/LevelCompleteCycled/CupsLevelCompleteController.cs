/*
 * Picks one of three cup graphics by the stored count and drives its clips and the fading backs.
 * The constructor hides the graphics, so a count must be given through InitializeCupsCount before
 * SwitchAnimationStatus can reveal one. A Show call schedules a second call with Idle for when the
 * clip ends. Fade tweens collect in a list until Dispose stops them and makes the backs opaque
 * again.
 */
namespace Lanternmoor.Game;

/// <summary>
/// Shows the cups of a cycled level's result: the graphic of the cup count plays its show clip once and then its
/// idle loop, while the backs behind the cups fade out one after another. With no cup won, nothing but the empty
/// holder shows.
/// </summary>
public sealed class CupsLevelCompleteController
{
    public int m_cupsCount;
    private readonly CupsLevelCompleteModel m_cupsModel;
    private readonly List<Tween> m_cupsTweens = new();
    private Sequence? m_animationShowSequence;

    public CupsLevelCompleteController(CupsLevelCompleteModel model)
    {
        m_cupsModel = model;
        foreach (var graphic in Graphics)
        {
            graphic?.GameObject.SetActive(false);
        }
    }

    public int CupsCount => m_cupsCount;

    private IEnumerable<CupAnimator?> Graphics => [m_cupsModel.SingleCupAnimator, m_cupsModel.DoubleCupAnimator, m_cupsModel.TripleCupAnimator];

    public void InitializeCupsCount(int count) => m_cupsCount = count;

    public void SwitchAnimationStatus(CupsAnimationStatus status)
    {
        // Counts other than 1 and 2 take the three-cup names here, but the next switch yields a
        // graphic only for 1 to 3, so a count of 0 or 4 plays nothing.
        var (show, idle) = m_cupsCount switch
        {
            1 => (m_cupsModel.OneStarShowAnimation, m_cupsModel.OneStarIdleAnimation),
            2 => (m_cupsModel.TwoStarShowAnimation, m_cupsModel.TwoStarIdleAnimation),
            _ => (m_cupsModel.ThreeStarShowAnimation, m_cupsModel.ThreeStarIdleAnimation),
        };
        var graphic = m_cupsCount switch
        {
            1 => m_cupsModel.SingleCupAnimator,
            2 => m_cupsModel.DoubleCupAnimator,
            3 => m_cupsModel.TripleCupAnimator,
            _ => null,
        };
        // Leaving here also skips the fades, so the backs keep their alpha.
        if (graphic is null)
        {
            return;
        }

        graphic.GameObject.SetActive(true);
        if (status == CupsAnimationStatus.Show)
        {
            graphic.SetAnimation(show, false);
            // An earlier show's pending callback would otherwise cut this clip short by switching
            // to idle.
            if (m_animationShowSequence is { IsActive: true } pending)
            {
                pending.Pause();
                pending.Kill();
            }

            var s = Tweens.Sequence();
            // With three cups in the graphic the wait is 0.35 * 3 + 0.3 = 1.35 seconds.
            s.AppendInterval(graphic.DurationOf(show)).AppendCallback(() => SwitchAnimationStatus(CupsAnimationStatus.Idle));
            m_animationShowSequence = s;
        }
        else
        {
            graphic.SetAnimation(idle, true);
        }

        // Bounded by the list too, as the template may supply fewer backs than cups. At the
        // default 0.7 delay, three backs start at 0, 0.7 and 1.4 seconds.
        for (var i = 0; i < m_cupsCount && i < m_cupsModel.CupBackFadeImages.Count; i++)
        {
            var tween = m_cupsModel.CupBackFadeImages[i].TweenFade(0f, m_cupsModel.FadeAnimationDuration)
                .SetDelay(m_cupsModel.DelayBetweenFadeAnimations * i)
                .SetEase(m_cupsModel.FadeAnimationEase)
                .SetUnscaled(true);
            m_cupsTweens.Add(tween);
        }
    }

    public void Dispose()
    {
        foreach (var tween in m_cupsTweens)
        {
            tween.Pause();
            tween.Kill();
        }

        m_cupsTweens.Clear();
        // Restored only after the tweens are killed, since a running fade would overwrite the
        // alpha.
        foreach (var group in m_cupsModel.CupBackFadeImages)
        {
            group.Alpha = 1f;
        }
    }
}
