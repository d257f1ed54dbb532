/*
 * Moves the bees by their parent transforms, from stored rest positions to the hinted items and
 * back. InitializeHintRootPositions has to record the rest positions before a flight or a reset,
 * as both read them. RunBoostAnimation starts the flight after its delay and calls
 * TriggerHintOffAnimation once the circles have had their time.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The hint booster's bees: up to three fly from the bottle to the hinted items on a curved path and come back
/// when the circles are over.
/// </summary>
public partial class CommonPanelLevelController
{
    public void TriggerHintFlyAnimation(List<Transform>? objects)
    {
        if (objects is null || objects.Count == 0)
        {
            return;
        }

        var vm = m_commonLevelModel;
        if (objects.Count >= 3)
        {
            HudControls.Show(vm.m_thirthFlyAnimation, true);
        }

        // One bee per item, in list order; items past the third get none.
        FlyBee(vm.m_firstFlyAnimation, vm.m_firstFlyAnimation, m_firstFlyRootPosition, objects[0]);
        if (objects.Count >= 2)
        {
            FlyBee(vm.m_secondFlyAnimation, vm.m_secondFlyAnimation, m_secondFlyRootPosition, objects[1]);
        }

        if (objects.Count >= 3)
        {
            // The third bee rests beside the second and measures its flight from the second bee's parent.
            FlyBee(vm.m_thirthFlyAnimation, vm.m_secondFlyAnimation, m_secondFlyRootPosition, objects[2]);
        }
    }

    public void TriggerHintOffAnimation()
    {
        var vm = m_commonLevelModel;
        PaintAllAvailableBoostersInDefault();
        SetAnimatorTrigger(vm.m_hintButtonAnimator, HintBottleClose);
        ResetFlyingBeesPosition();
        // With no hints left the two resting bees get no "on" trigger.
        if (Services.BoostCount(ConsumableLevelBoostType.Hint) > 0)
        {
            SetAnimatorTrigger(vm.m_firstFlyAnimation, "on");
            SetAnimatorTrigger(vm.m_secondFlyAnimation, "on");
        }

        HudControls.Show(vm.m_thirthFlyAnimation, false);
        // Lets OnHintButtonClick accept presses again; RunBoostAnimation cleared it when the hint
        // began.
        m_isHintActive = true;
    }

    public void InitializeHintRootPositions()
    {
        var vm = m_commonLevelModel;
        m_firstFlyRootPosition = BeeParent(vm.m_firstFlyAnimation)?.LocalPosition ?? Vector3.Zero;
        m_secondFlyRootPosition = BeeParent(vm.m_secondFlyAnimation)?.LocalPosition ?? Vector3.Zero;
    }

    public void ResetFlyingBeesPosition()
    {
        var vm = m_commonLevelModel;
        SetLocal(BeeParent(vm.m_firstFlyAnimation), m_firstFlyRootPosition);
        SetLocal(BeeParent(vm.m_secondFlyAnimation), m_secondFlyRootPosition);
        // The third bee has no rest position of its own and returns to the second's.
        SetLocal(BeeParent(vm.m_thirthFlyAnimation), m_secondFlyRootPosition);
    }

    private void FlyBee(Animator? bee, Animator? measuredBee, Vector3 restPosition, Transform target)
    {
        if (!bee.IsAlive())
        {
            return;
        }

        SetAnimatorTrigger(bee, "out");
        var parent = BeeParent(bee);
        var measured = BeeParent(measuredBee);
        if (parent is null || measured is null || !target.IsAlive())
        {
            return;
        }

        // The offset turns canvas positions into the parent's local ones. With the measured parent
        // at local (100, 50) and canvas (300, 200) it is (-200, -150); a target at canvas (500,
        // 400) then ends at local (300, 250), the same (200, 200) away on both scales. The curve's
        // control point is the offset itself, with the first bee's depth.
        var canvas = Services.WorldToCanvas(measured.Position);
        var offset = measured.LocalPosition - canvas;
        var firstZ = BeeParent(m_commonLevelModel.m_firstFlyAnimation)?.LocalPosition.Z ?? 0f;
        var control = new Vector3(offset.X, offset.Y, firstZ);
        var end = offset + Services.WorldToCanvas(target.Position);
        RunOwnRoutine(m_transformAnimation.SinusBezierMove(parent, restPosition, control, end, BeeFlightSeconds, null));
    }

    private static Transform? BeeParent(Animator? bee) => bee.IsAlive() ? bee.Transform.Parent : null;

    private static void SetLocal(Transform? transform, Vector3 position)
    {
        if (transform.IsAlive())
        {
            transform.LocalPosition = position;
        }
    }
}
