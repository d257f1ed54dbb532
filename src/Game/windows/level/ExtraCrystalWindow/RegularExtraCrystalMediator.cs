namespace Lanternmoor.Game;

/// <summary>
/// The extra-crystal cloud with one fixed multiplier: the crystal, "x2" and the line on the offer come with the
/// cloud's first event, the advertisement button with the second; a second after the set-up the button grows in
/// and then pulses.
/// </summary>
public class RegularExtraCrystalMediator : ExtraCrystalMediatorBase
{
    public const float PulseWait = 1f;
    public const float PulseGrowDuration = 0.8f;

    private readonly Vector2 m_adButtonStartPos = new(-3f, -48f);
    private Routine? m_currentLabelAnimation;

    public RegularExtraCrystalMediator(SessionDataContainer sessionData, EventHolder eventHolder, IRoyalClubController royalClubController)
        : base(sessionData, eventHolder, royalClubController)
    {
    }

    public override void SetUpWindowView()
    {
        base.SetUpWindowView();
        if (!ShowPresentation(spinned: false, m_adButtonStartPos, out var vm))
        {
            return;
        }

        if (vm.MultiplierText is { } text)
        {
            text.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", vm.AfterLevelRunTimeData.CurrentCrystalOfferMultiplier);
        }

        vm.TapToContinueAnimator?.GameObject.SetActive(true);
        vm.TapToContinueAnimator?.SetUpLabel(TapToType.TapToSkip, false, false, null);
        _ = TriggerAdButtonPulsateAnimation();
    }

    public override void OnAdButtonClick()
    {
        _ = TriggerAdAsync();
        CloudOfferSteps.Stop(View, ref m_currentLabelAnimation);
    }

    protected override void AnimateFirstElements(IExtraCrystalViewModel vm)
    {
        CloudOfferSteps.GrowIn(vm.CrystalObject, vm.ContentEndScale, vm.ElementsShowDuration);
        CloudOfferSteps.GrowIn(vm.TextObject, vm.ContentEndScale, vm.ElementsShowDuration);
        CloudOfferSteps.GrowIn(vm.DoubleTextObject, vm.ContentEndScale, vm.ElementsShowDuration);
    }

    private async Task TriggerAdButtonPulsateAnimation()
    {
        CloudOfferSteps.Stop(View, ref m_currentLabelAnimation);
        await MainLoop.Delay(PulseWait, realtime: true);
        if (CloudOfferSteps.IsLive(View) && m_viewModel?.AdButtonToPulseTransform is { } target)
        {
            m_currentLabelAnimation = View!.StartRoutine(GrowThenPulse(m_transformAnimation, target));
        }
    }

    /// <summary>The button grows from nothing to its rest size, then pulses without end; both in real time.</summary>
    internal static IEnumerator GrowThenPulse(BaseTransformAnimation animation, Transform target)
    {
        yield return animation.RealtimeSinusScale(target, Vector3.Zero, Vector3.One * GlobalConst.TTC_ANIM_START, PulseGrowDuration, null);
        yield return animation.RealtimeSinusScaleLoop(target, Vector3.One * GlobalConst.TTC_ANIM_START, Vector3.One * GlobalConst.TTC_ANIM_FINISH, CloudOfferSteps.PulsePeriod);
    }
}
