/*
 * Sets a tap label's wording and then picks one of three behaviours, using the animation routines
 * it inherits. Pulsing wins over growing in, and with neither flag set the label rests at full
 * scale with its routine ended.
 */
namespace Lanternmoor.Game;

/// <summary>A tap label that says "continue" or "skip" and can pulse, grow in once, or just stand.</summary>
public class AdaptiveTapToContinueAnimator : TapToContinueAnimatorController
{
    public const string TAP_TO_CONTINUE_KEY = "common/tap_to_continue_label";
    public const string TAP_TO_SKIP_KEY = "common/tap_to_skip_label";

    public Label? m_labelText;

    /// <summary>
    /// Hands onLabelScaledAction to the pulse alone; the grow-in and resting paths do not call it.
    /// </summary>
    public void SetUpLabel(TapToType currentType, bool needPulsatingAnimation, bool needStartAnimation, Action? onLabelScaledAction)
    {
        SetUpLabelText(currentType);
        if (needPulsatingAnimation)
        {
            PlayScalePulseAnimation(onLabelScaledAction);
            return;
        }

        if (!needStartAnimation)
        {
            if (m_tapLabelTransform is not null)
            {
                m_tapLabelTransform.LocalScale = Vector3.One;
            }

            EndCurrentRoutine();
            return;
        }

        PlayGrowIn();
    }

    private void SetUpLabelText(TapToType currentType)
    {
        string key;
        switch (currentType)
        {
            case TapToType.TapToContinue:
                key = TAP_TO_CONTINUE_KEY;
                break;
            case TapToType.TapToSkip:
                key = TAP_TO_SKIP_KEY;
                break;
            // An unlisted type leaves the old text in place, and SetUpLabel still goes on to the
            // animation.
            default:
                Log.Warning("Not Initialized Type");
                return;
        }

        if (m_labelText is not null)
        {
            m_labelText.Text = LocalizationService.For(GameObject.World).GetTranslation(key);
        }
    }
}
