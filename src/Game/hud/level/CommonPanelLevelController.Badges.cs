/*
 * Animates the gain figures of the level panel and reports positions other effects aim at. The
 * badge calls share AnimateBadge, while the extra seconds have their own rise and fade. The
 * position getters fall back to zero when their view model reference is null.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The level state's figures that fly in: the extra seconds over the clock, the added-time and magnet badges,
/// and the points the wild card, the added time and the magnet fly to.
/// </summary>
public partial class CommonPanelLevelController
{
    public void PlayTimeAddAnimation(float increaseTimeSeconds)
    {
        var vm = m_commonLevelModel;
        var rect = vm.m_extraTimeTextRect;
        var rest = rect?.LocalPosition ?? Vector3.Zero;
        // Raised ahead of the check below, so the level is told of the added time even when there
        // is no label to animate.
        m_eventHolder.OnIncreaseLevelTime(increaseTimeSeconds);
        var text = vm.m_extraTimeText;
        if (!text.IsAlive() || !rect.IsAlive())
        {
            return;
        }

        text.Text = increaseTimeSeconds.ToString(CultureInfo.InvariantCulture);
        text.Alpha = 1f;
        HudControls.Show(text, true);
        var duration = vm.m_timerTextDuration;
        // The figure rises 20 units and fades only after that, so the whole takes twice the
        // duration; position and alpha are then put back for the next use.
        rect.TweenLocalMoveY(rest.Y + 20f, duration).OnComplete(() =>
            text.TweenFade(0f, duration).OnComplete(() =>
            {
                HudControls.Show(text, false);
                rect.LocalPosition = rest;
                text.Alpha = 1f;
            }));
    }

    public Vector3 GetWildcardIconPosition() => m_commonLevelModel.m_comboProgressBar?.Transform.Position ?? Vector3.Zero;

    /// <summary>
    /// World height of the left bar's corner 1, or 0 when the bar is gone.
    /// </summary>
    public float GetActiveBottomUIElements()
    {
        var rect = m_commonLevelModel.m_activeLeftBarRect;
        if (!rect.IsAlive())
        {
            return 0f;
        }

        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        return corners[1].Y;
    }

    public Vector3 ReturnWildCardEndPosition() => m_commonLevelModel.m_wildCardAnimationModel.m_wildcardButton?.Transform.Position ?? Vector3.Zero;

    public Vector3 ReturnAddTimeEndPosition() => m_commonLevelModel.m_timeObject?.Transform.Position ?? Vector3.Zero;

    public Vector3 ReturnMagnetEndPosition() => m_commonLevelModel.m_allMatchesCount?.Transform.Position ?? Vector3.Zero;

    public void AnimationAddTime(float timeAdded) =>
        AnimateBadge(m_commonLevelModel.m_addTimeCanvasGroup, m_commonLevelModel.m_pocketWatchAddTimeText, "+" + timeAdded.ToString(CultureInfo.InvariantCulture));

    public void AnimationAddMagnetMatch(int pairsCount) =>
        AnimateBadge(m_commonLevelModel.m_addMatchCanvasGroup, m_commonLevelModel.m_addMagnetMatchText, "+" + pairsCount.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// Grows from 0.8 to 1 while fading in over 0.3 s, then to 1.15 while fading out over 1 s, so
    /// the badge is hidden after 1.3 s.
    /// </summary>
    private static void AnimateBadge(CanvasGroup? group, Label? figure, string text)
    {
        if (!group.IsAlive())
        {
            return;
        }

        group.Alpha = 0f;
        HudControls.Show(group, true);
        group.Transform.LocalScale = new Vector3(0.8f);
        HudControls.SetText(figure, text);
        var t = group.Transform;
        Tweens.Sequence()
            .Append(t.TweenScale(1f, 0.3f)).Join(group.TweenFade(1f, 0.3f))
            .Append(t.TweenScale(1.15f, 1f)).Join(group.TweenFade(0f, 1f))
            .AppendCallback(() => HudControls.Show(group, false))
            .SetRecyclable();
    }
}
