namespace Lanternmoor.Game;

/// <summary>
/// The extra-crystal cloud with the spinning bar: an arrow sweeps to and fro over five sectors (third, second,
/// first, second, third tier from the left, the first tier in the middle), and the sector under it sets the
/// multiplier and the crystals shown. The press of the advertisement button stops the arrow (only the arrow's own
/// tweens pause) and, after the configured pause, starts the advertisement at that multiplier.
/// </summary>
public class SpinedExtraCrystalMediator : ExtraCrystalMediatorBase
{
    public const float BAR_MAX_SIDE_X_VALUE = 206f;
    public const int MIN_FIRST_SECTOR_VALUE = -206;
    public const int MAX_FIRST_SECTOR_VALUE = -128;
    public const int MIN_SECOND_SECTOR_VALUE = -128;
    public const int MAX_SECOND_SECTOR_VALUE = -40;
    public const int MIN_THIRD_SECTOR_VALUE = -40;
    public const int MAX_THIRD_SECTOR_VALUE = 40;
    public const int MIN_FOURTH_SECTOR_VALUE = 40;
    public const int MAX_FOURTH_SECTOR_VALUE = 128;
    public const int MIN_FIFTH_SECTOR_VALUE = 128;
    public const int MAX_FIFTH_SECTOR_VALUE = 206;

    public const float StartWait = 1f;
    public const float FirstSweepExtra = 0.1f;
    public const float TapLabelWait = 1.6f;
    public const float FallbackSweepSeconds = 1f;

    /// <summary>The sectors from left to right, in the order they are searched, with the tier each carries.</summary>
    public static readonly (int Min, int Max, CloudOfferTierType Tier)[] Sectors =
    [
        (MIN_FIRST_SECTOR_VALUE, MAX_FIRST_SECTOR_VALUE, CloudOfferTierType.ThirdTier),
        (MIN_SECOND_SECTOR_VALUE, MAX_SECOND_SECTOR_VALUE, CloudOfferTierType.SecondTier),
        (MIN_THIRD_SECTOR_VALUE, MAX_THIRD_SECTOR_VALUE, CloudOfferTierType.FirstTier),
        (MIN_FOURTH_SECTOR_VALUE, MAX_FOURTH_SECTOR_VALUE, CloudOfferTierType.SecondTier),
        (MIN_FIFTH_SECTOR_VALUE, MAX_FIFTH_SECTOR_VALUE, CloudOfferTierType.ThirdTier),
    ];

    private readonly Vector2 m_adButtonStartPos = new(-3f, -79f);
    private readonly ICloudOfferService m_cloudOfferService;
    private readonly Dictionary<(int Min, int Max), float> m_sectionData = new();
    private readonly Dictionary<(int Min, int Max), GameObject?> m_sectionFrameData = new();
    private readonly Dictionary<CloudOfferTierType, float> m_tierMultipliers = new();
    private List<CloudOfferTierData> m_currentOfferData = new();
    private bool m_isAdButtonClicked;
    private bool m_isSpeedFallbackLogged;
    private Tween? m_arrowStartMoveTween;
    private Tween? m_arrowMoveTween;
    private Routine? m_currentLabelAnimation;
    private Routine? m_arrowRoutine;

    public SpinedExtraCrystalMediator(SessionDataContainer sessionData, EventHolder eventHolder, IRoyalClubController royalClubController, ICloudOfferService cloudOfferService)
        : base(sessionData, eventHolder, royalClubController)
    {
        m_cloudOfferService = cloudOfferService;
        m_isAdButtonClicked = false;
    }

    /// <summary>The multiplier of each sector, left to right, as the bar carries them.</summary>
    public IReadOnlyList<float> SectorMultipliers => Sectors.Select(s => m_sectionData.GetValueOrDefault((s.Min, s.Max), 1f)).ToList();

    public bool IsArrowStopped => m_isAdButtonClicked;

    /// <summary>The sector the arrow's x lies in, the left one on a shared border; −1 outside the bar.</summary>
    public static int SectorAt(float x)
    {
        for (var i = 0; i < Sectors.Length; i++)
        {
            if (Sectors[i].Min <= x && x <= Sectors[i].Max)
            {
                return i;
            }
        }

        return -1;
    }

    public override void SetUpWindowView()
    {
        base.SetUpWindowView();
        if (!ShowPresentation(spinned: true, m_adButtonStartPos, out var vm))
        {
            return;
        }

        Initialize(vm);
    }

    public override void OnAdButtonClick()
    {
        if (m_isAdButtonClicked)
        {
            return;
        }

        m_isAdButtonClicked = true;
        m_arrowStartMoveTween?.Pause();
        if (m_arrowRoutine is not null)
        {
            m_arrowMoveTween?.Pause();
            CloudOfferSteps.Stop(View, ref m_arrowRoutine);
        }

        CloudOfferSteps.Stop(View, ref m_currentLabelAnimation);
        _ = TriggerButtonActionWithDelay();
    }

    public override void OnSkipOfferButtonClick()
    {
        CloudOfferSteps.Stop(View, ref m_currentLabelAnimation);
        base.OnSkipOfferButtonClick();
    }

    /// <summary>Puts the arrow on the sector under it: its frame lights, the multiplier and the crystals shown follow.</summary>
    public void UpdateMultiplier()
    {
        if (m_viewModel is not { ArrowToAnimate: { } arrow } vm)
        {
            return;
        }

        var index = SectorAt(arrow.AnchoredPosition.X);
        if (index < 0)
        {
            return;
        }

        var key = (Sectors[index].Min, Sectors[index].Max);
        foreach (var (other, frame) in m_sectionFrameData)
        {
            if (other != key)
            {
                frame?.SetActive(false);
            }
        }

        m_sectionFrameData.GetValueOrDefault(key)?.SetActive(true);
        var multiplier = m_sectionData.GetValueOrDefault(key, 1f);
        vm.AfterLevelRunTimeData.CurrentCrystalOfferMultiplier = multiplier;
        if (vm.CrystalMultipliedText is { } text)
        {
            text.Text = string.Format(CultureInfo.InvariantCulture, "{0}", (int)Math.Ceiling(vm.AfterLevelRunTimeData.CurrentCrystalReward * (double)multiplier));
        }
    }

    protected override void AnimateFirstElements(IExtraCrystalViewModel vm)
    {
        vm.CrystalMultipliedHolder?.SetActive(true);
        vm.SpinnedObjectHolder?.SetActive(true);
        if (vm.DecoratedCloseButtonObject is { } close)
        {
            close.SetActive(true);
            close.Transform.LocalScale = CloudOfferSteps.Scale(vm.ContentEndScale);
        }

        CloudOfferSteps.GrowIn(vm.SpinnedObjectHolder, vm.ContentEndScale, vm.ElementsShowDuration);
    }

    private void Initialize(IExtraCrystalViewModel vm)
    {
        m_currentOfferData = m_cloudOfferService.GetOfferTierData(vm.AfterLevelRunTimeData.CloudOfferLevelType);
        RegisterTierDictionary(vm);
        InitializeTierTextValues(vm);
        _ = StartArrowAnimation();
    }

    /// <summary>The first entry of each tier type gives its multiplier; a tier the file lacks or a multiplier below 1 counts as 1, one above 10 as 10, logged.</summary>
    private void RegisterTierDictionary(IExtraCrystalViewModel vm)
    {
        var frames = new[] { vm.FirstSectorFrame, vm.SecondSectorFrame, vm.ThirdSectorFrame, vm.FourthSectorFrame, vm.FifthSectorFrame };
        m_sectionData.Clear();
        m_sectionFrameData.Clear();
        m_tierMultipliers.Clear();
        foreach (var tier in new[] { CloudOfferTierType.FirstTier, CloudOfferTierType.SecondTier, CloudOfferTierType.ThirdTier })
        {
            m_tierMultipliers[tier] = TierMultiplier(tier);
        }

        for (var i = 0; i < Sectors.Length; i++)
        {
            var key = (Sectors[i].Min, Sectors[i].Max);
            m_sectionData[key] = m_tierMultipliers[Sectors[i].Tier];
            m_sectionFrameData[key] = frames[i];
        }
    }

    private float TierMultiplier(CloudOfferTierType tier)
    {
        foreach (var entry in m_currentOfferData)
        {
            if (entry.TierType == tier)
            {
                return LevelCompleteWindowBaseMediator.SafeMultiplier(entry.TierMultiplierValue);
            }
        }

        Log.Warning($"[ExtraCrystal] The crystal offer has no {tier} for {m_viewModel?.AfterLevelRunTimeData.CloudOfferLevelType}; its sectors multiply by 1");
        return 1f;
    }

    private void InitializeTierTextValues(IExtraCrystalViewModel vm)
    {
        SetTierText(vm.FirstTierMultiplierText, m_tierMultipliers[CloudOfferTierType.FirstTier]);
        SetTierText(vm.SecondTierMultiplierText, m_tierMultipliers[CloudOfferTierType.SecondTier]);
        SetTierText(vm.ThirdTierMultiplierText, m_tierMultipliers[CloudOfferTierType.ThirdTier]);
    }

    private static void SetTierText(IReadOnlyList<Label> labels, float multiplier)
    {
        foreach (var label in labels)
        {
            label.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", multiplier);
        }
    }

    private async Task StartArrowAnimation()
    {
        await MainLoop.Delay(StartWait, realtime: true);
        if (!CloudOfferSteps.IsLive(View) || m_viewModel is not { } vm)
        {
            return;
        }

        if (vm.AdButtonToPulseTransform is { } pulse)
        {
            CloudOfferSteps.Stop(View, ref m_currentLabelAnimation);
            m_currentLabelAnimation = View!.StartRoutine(RegularExtraCrystalMediator.GrowThenPulse(m_transformAnimation, pulse));
        }

        _ = TriggerTapToShow();
        var sweep = SweepSeconds() + FirstSweepExtra;
        if (vm.ArrowToAnimate is { } arrow && !m_isAdButtonClicked)
        {
            m_arrowStartMoveTween = arrow.TweenAnchorPosX(-BAR_MAX_SIDE_X_VALUE, sweep).SetUnscaled().SetRecyclable().OnUpdate(UpdateMultiplier);
        }

        await MainLoop.Delay(sweep, realtime: true);
        if (CloudOfferSteps.IsLive(View))
        {
            m_arrowRoutine = View!.StartRoutine(LoopedArrowAnimation());
        }
    }

    private IEnumerator LoopedArrowAnimation()
    {
        // Without an arrow a sweep would end at once and the loop would go round within one frame for ever.
        while (!m_isAdButtonClicked && m_viewModel?.ArrowToAnimate is not null)
        {
            yield return CreateMoveTween(BAR_MAX_SIDE_X_VALUE);
            yield return CreateMoveTween(-BAR_MAX_SIDE_X_VALUE);
        }
    }

    /// <summary>One sweep of the arrow to the end given; the routine waits on it.</summary>
    private IEnumerator CreateMoveTween(float end)
    {
        if (m_viewModel?.ArrowToAnimate is not { } arrow)
        {
            yield break;
        }

        m_arrowMoveTween = arrow.TweenAnchorPosX(end, SweepSeconds()).SetEase(Ease.OutQuad).SetUnscaled().OnUpdate(UpdateMultiplier);
        yield return m_arrowMoveTween.WaitForCompletion();

        // A sweep never ends in the frame it starts, so the loop cannot spin within one frame.
        yield return null;
    }

    /// <summary>Seconds of one sweep of the arrow; a file without a usable speed sweeps in <see cref="FallbackSweepSeconds"/>, logged once.</summary>
    private float SweepSeconds()
    {
        var speed = m_cloudOfferService.GetAnimationSpeed();
        if (speed > 0f && float.IsFinite(speed))
        {
            return speed;
        }

        if (!m_isSpeedFallbackLogged)
        {
            m_isSpeedFallbackLogged = true;
            Log.Warning($"[ExtraCrystal] The crystal offer's sweep takes {speed} s; the arrow sweeps in {FallbackSweepSeconds} s");
        }

        return FallbackSweepSeconds;
    }

    private async Task TriggerTapToShow()
    {
        await MainLoop.Delay(TapLabelWait, realtime: true);
        if (CloudOfferSteps.IsLive(View) && m_viewModel?.TapToContinueAnimator is { } tap)
        {
            tap.GameObject.SetActive(true);
            tap.SetUpLabel(TapToType.TapToSkip, false, true, null);
        }
    }

    private async Task TriggerButtonActionWithDelay()
    {
        await MainLoop.Delay(m_cloudOfferService.GetAnimationPauseDuration(), realtime: true);
        if (CloudOfferSteps.IsLive(View))
        {
            await TriggerAdAsync();
        }
    }
}
