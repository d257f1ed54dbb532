namespace Lanternmoor.Game;

/// <summary>Lets a tap-to-continue label grow in and then pulse, on real time, for as long as its window waits for the tap.</summary>
public class TapToContinueAnimatorController : Component
{
    public Transform? m_tapLabelTransform;
    public float m_scaleAnimationDuration = 0.8f;
    public UtilityContainer? m_utilityContainer;
    private Routine? m_currentLabelAnimation;

    public void PlayScalePulseAnimation(Action? onLabelScaledAction)
    {
        m_tapLabelTransform?.GameObject.SetActive(true);
        EndCurrentRoutine();
        if (this.IsAlive() && GameObject.ActiveInHierarchy)
        {
            m_currentLabelAnimation = StartRoutine(LabelScalePulseRoutine(onLabelScaledAction));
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

    /// <summary>Grows the label in once, without the pulse after it (the previous motion goes on until then).</summary>
    protected void PlayGrowIn()
    {
        if (this.IsAlive() && GameObject.ActiveInHierarchy)
        {
            m_currentLabelAnimation = StartRoutine(StartLabelScaleAnimation(null));
        }
    }

    protected override void OnDisable() => EndCurrentRoutine();

    protected override void OnDestroy() => EndCurrentRoutine();

    private IEnumerator LabelScalePulseRoutine(Action? onLabelScaledAction)
    {
        yield return StartLabelScaleAnimation(onLabelScaledAction);
        yield return StartLabelScalePulseAnimation();
    }

    private IEnumerator StartLabelScaleAnimation(Action? onLabelScaledAction) =>
        TapLabelMotion.GrowIn(m_utilityContainer, m_tapLabelTransform, m_scaleAnimationDuration, onLabelScaledAction);

    private IEnumerator StartLabelScalePulseAnimation() =>
        TapLabelMotion.Pulse(m_utilityContainer, m_tapLabelTransform);
}
