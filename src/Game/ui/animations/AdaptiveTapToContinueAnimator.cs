using System.Collections;
using System.Numerics;
using Lanternmoor.Engine;
using Lanternmoor.Engine.Injection;
using Lanternmoor.Engine.Localization;

namespace Lanternmoor.Game;

/// <summary>A tap label that says "continue" or "skip" and can pulse, grow in once, or just stand.</summary>
public class AdaptiveTapToContinueAnimator : Component
{
    public const string TAP_TO_CONTINUE_KEY = "common/tap_to_continue_label";
    public const string TAP_TO_SKIP_KEY = "common/tap_to_skip_label";

    public Transform? m_tapLabelTransform;
    public Label? m_labelText;
    public float m_scaleAnimationDuration = 0.8f;
    public UtilityContainer? m_utilityContainer;
    public GlobalConst? m_globalConstants;
    private Routine? m_currentLabelAnimation;

    /// <summary>The durations and scales of the motion; without them (a bare label) the motion keeps its own defaults.</summary>
    [Inject]
    public void Construct(GlobalConst constants) => m_globalConstants = constants;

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

        if (this.IsAlive() && GameObject.ActiveInHierarchy)
        {
            m_currentLabelAnimation = StartRoutine(StartLabelScaleAnimation(null));
        }
    }

    public void EndCurrentRoutine()
    {
        if (m_currentLabelAnimation is not null && this.IsAlive() && GameObject.ActiveInHierarchy)
        {
            StopRoutine(m_currentLabelAnimation);
            m_currentLabelAnimation = null;
        }
    }

    protected override void OnDisable() => EndCurrentRoutine();

    protected override void OnDestroy() => EndCurrentRoutine();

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
            default:
                Log.Warning("Not Initialized Type");
                return;
        }

        if (m_labelText is not null)
        {
            m_labelText.Text = LocalizationService.For(GameObject.World).GetTranslation(key);
        }
    }

    private void PlayScalePulseAnimation(Action? onLabelScaledAction)
    {
        m_tapLabelTransform?.GameObject.SetActive(true);
        EndCurrentRoutine();
        if (this.IsAlive() && GameObject.ActiveInHierarchy)
        {
            m_currentLabelAnimation = StartRoutine(LabelScalePulseRoutine(onLabelScaledAction));
        }
    }

    private IEnumerator LabelScalePulseRoutine(Action? onLabelScaledAction)
    {
        yield return StartLabelScaleAnimation(onLabelScaledAction);
        yield return StartLabelScalePulseAnimation();
    }

    private IEnumerator StartLabelScaleAnimation(Action? onLabelScaledAction) =>
        TapLabelMotion.GrowIn(m_utilityContainer, m_globalConstants, m_tapLabelTransform, m_scaleAnimationDuration, onLabelScaledAction);

    private IEnumerator StartLabelScalePulseAnimation() =>
        TapLabelMotion.Pulse(m_utilityContainer, m_globalConstants, m_tapLabelTransform);
}
