using Lanternmoor.Game.Tests.UI.Popups;

namespace Lanternmoor.Game.Tests.Windows.Level;

/// <summary>
/// The cloud offers over a won level's result come whatever the player pressed last: a press where the offer's
/// advertisement button will stand, just before it comes, is the tap meant for what stood there. Their buttons that
/// start the advertisement take no press through the pointer for their first second and step off that place; the
/// way out stays on the screen and works at once.
/// </summary>
public sealed class CloudOfferPressTests : FirstChapterTests
{
    public CloudOfferPressTests()
    {
        LevelCompleteOfferTests.TurnOffersOn(Features);

        // A started advertisement fails to show, so a press that starts one closes the offer declined.
        ((LocalAdMediation)m_run.Container.Resolve<IAdMediationService>()).Mode = AdsFillMode.ShowFail;
    }

    public static TheoryData<string, bool, bool> Offers => new()
    {
        // offer, spinning bar, pressed where the picture (not the Watch button) stands
        { "star", false, false },
        { "star", false, true },
        { "crystal", false, false },
        { "crystal", false, true },
        { "crystal", true, false },
    };

    private FeatureConfigModel Features => m_run.App.m_featureConfigManager.m_configData!;

    private AfterLevelRunTimeData After => m_run.Container.Resolve<AfterLevelRunTimeData>();

    private static Rect Of(Component c) => ((RectTransform)c.Transform).WorldRect;

    /// <summary>What else the offer shows on its cloud (its close button, the crystal's count, the bar, the picture and its line), each where it stands.</summary>
    private static IEnumerable<(string Name, Rect Rect)> ShownOnCloud(CloudOfferViewModel vm)
    {
        var parts = new List<GameObject?> { vm.CloseOfferButton?.GameObject, vm.TextObject, vm.SecondAdButton?.GameObject };
        if (vm is ExtraCrystalViewModel crystal)
        {
            parts.Add(crystal.CrystalMultipliedHolder);
            parts.Add(crystal.SpinnedObjectHolder?.Transform.GetChild(0).GameObject);
            parts.Add(crystal.m_doubleTextObject);
        }

        return parts.Where(p => p is { ActiveInHierarchy: true }).Select(p => (p!.Name, Of(p.Transform)));
    }

    [Theory]
    [MemberData(nameof(Offers))]
    public void A_cloud_offers_advertisement_buttons_hold_their_first_second_and_step_off_the_last_press(string offer, bool spinning, bool atPicture)
    {
        Features.IsEnableStarAds = offer == "star";
        Features.IsDoubleCrystalAdOfferActive = offer == "crystal";
        Features.IsCrystalCloudOfferWithSpinActive = spinning;
        LevelResults.Show(m_run, LevelResults.Scored(level: 9, score: 700f, crystals: 15));
        Assert.True(Host.StepUntil(() => Window() is not null, 900), $"{offer}: no offer came");
        var (window, vm) = Window()!.Value;
        Host.StepFrame();
        var cloudAt = Of(vm.CloudObject!.Transform);

        // The buttons grow in from the centres they keep, so their places are known before they show.
        var picture = vm.SecondAdButton;
        var aim = atPicture ? Of(picture!).Center : Of(vm.ADButton!).Center;
        var pressed = PressedControl.At(m_run, aim);

        var starts = new List<string>();
        vm.ADButton!.OnClick.AddListener(() => starts.Add("Watch"));
        picture?.OnClick.AddListener(() => starts.Add("picture"));
        Assert.True(Host.StepUntil(() => vm.ADButton.GameObject.ActiveInHierarchy, 300), $"{offer}: its Watch button never showed");
        Host.StepFrame();
        var guarded = new[] { vm.ADButton, picture }.Where(b => b is { GameObject.ActiveInHierarchy: true }).Select(b => b!.GetComponent<UnaskedButtonGuard>()).ToList();
        Assert.True(spinning ? guarded.Count == 1 : guarded.Count == 2, $"{offer}: {guarded.Count} advertisement buttons shown");
        Assert.All(guarded, g => Assert.True(g is { IsHolding: true }, $"{offer}: an advertisement button is not held as it shows"));

        // Within the first second the taps that go on where the finger was are taken by nothing.
        Host.Click(aim);
        Host.Click(aim);
        Assert.Empty(starts);
        Assert.True(window.GameObject.ActiveInHierarchy, $"{offer}: a press in the first second left the offer");

        Host.StepSeconds(UnaskedButtonGuard.HoldSeconds);
        Assert.All(guarded, g => Assert.False(g!.IsHolding, $"{offer}: {g.GameObject.Name} still holds after a second"));
        var tapped = EventSystem.For(m_run.World).LastPressRect!.Value;
        Assert.All(guarded, g => Assert.False(Of(g!).Overlaps(pressed) || Of(g!).Overlaps(tapped), $"{offer}: {g!.GameObject.Name} {Of(g)} stands where the pressed control {pressed} or the last tap {tapped} stood"));
        var screen = Rect.MinMax(0f, 0f, m_run.World.Screen.Width, m_run.World.Screen.Height);
        var exit = Of(vm.CloseOfferButton!);

        // The cloud keeps its place over the result and off its own Skip label, which stays readable under it; only
        // the Watch button steps aside, onto a part of the cloud where nothing else of the offer is shown.
        Assert.Equal(cloudAt, Of(vm.CloudObject!.Transform));
        var skip = vm.TapToContinueAnimator!.GameObject;
        Assert.False(skip.ActiveInHierarchy && Of(skip.Transform).Overlaps(Of(vm.CloudObject.Transform)), $"{offer}: the cloud covers its Skip label");
        var watch = UnaskedButtonGuard.RestingRect((RectTransform)vm.ADButton.Transform)!.Value;
        foreach (var shown in ShownOnCloud(vm))
        {
            Assert.False(watch.Overlaps(shown.Rect), $"{offer}: its Watch button {watch} covers {shown.Name} {shown.Rect}");
        }

        Assert.True(exit.XMin >= 0f && exit.YMin >= 0f && exit.XMax <= screen.XMax && exit.YMax <= screen.YMax, $"{offer}: its close button {exit} left the screen {screen}");

        // Then a press starts the advertisement; it fails to show, and the offer ends declined.
        Host.Click(Of(vm.ADButton).Center);
        Assert.Equal(["Watch"], starts);
        Assert.True(Host.StepUntil(() => Window() is null, 60), $"{offer}: the failed advertisement left the offer open");
        Assert.False(offer == "star" ? After.HasAcceptedExtraStar : After.HasAcceptedDoubleCrystalOffer);
    }

    [Theory]
    [InlineData("star")]
    [InlineData("crystal")]
    public void A_cloud_offers_way_out_is_not_held_and_skips_it_once_its_skip_works(string offer)
    {
        Features.IsEnableStarAds = offer == "star";
        Features.IsDoubleCrystalAdOfferActive = offer == "crystal";
        Features.IsCrystalCloudOfferWithSpinActive = false;
        LevelResults.Show(m_run, LevelResults.Scored(level: 9, score: 700f, crystals: 15));
        Assert.True(Host.StepUntil(() => Window() is not null, 900), $"{offer}: no offer came");
        var (_, vm) = Window()!.Value;
        Assert.True(Host.StepUntil(() => vm.IsSkipOfferClickValid, 300), $"{offer}: its skip never worked");
        Assert.Null(vm.SkipOfferButton!.GetComponent<UnaskedButtonGuard>());
        Assert.Null(vm.CloseOfferButton!.GetComponent<UnaskedButtonGuard>());

        // A tap on the empty screen beside the cloud skips the offer.
        Host.Click(new Vector2(20f, 20f));

        Assert.True(Host.StepUntil(() => Window() is null, 60), $"{offer}: a tap beside the cloud did not skip it");
    }

    [Theory]
    [InlineData("star")]
    [InlineData("crystal")]
    public void After_a_cloud_offer_over_a_result_the_player_waited_for_its_button_says_continue_and_leaves(string offer)
    {
        Features.IsEnableStarAds = offer == "star";
        Features.IsDoubleCrystalAdOfferActive = offer == "crystal";
        Features.IsCrystalCloudOfferWithSpinActive = false;
        var leaves = 0;
        m_run.Bus.OnBackToMapEvent += _ => leaves++;
        LevelResults.Show(m_run, LevelResults.Scored(level: 9, score: 700f, crystals: 15));

        // The player taps nothing while the result counts up; the offer comes, and a tap beside it skips it.
        Assert.True(Host.StepUntil(() => Window() is not null, 900), $"{offer}: no offer came");
        var (_, vm) = Window()!.Value;
        Assert.True(Host.StepUntil(() => vm.IsSkipOfferClickValid, 300), $"{offer}: its skip never worked");
        Host.Click(new Vector2(20f, 20f));
        Assert.True(Host.StepUntil(() => Window() is null, 120), $"{offer}: the offer did not go");

        var result = m_run.App.UIController.LevelComplete!;
        var ok = result.ViewModel.ButtonOk!;
        Assert.True(Host.StepUntil(() => ok.GameObject.ActiveInHierarchy && ok.IsInteractable() && result.ViewModel.TtcGroup is not { Alpha: < 0.99f }, 300), $"{offer}: the result's button never came back");
        Assert.Equal(m_run.World.Term(LevelWindowTerms.TapToContinue), result.ViewModel.TtcText!.Text);

        Host.Click(Of(ok).Center);
        Assert.True(Host.StepUntil(() => leaves > 0, 300), $"{offer}: Continue did not go on to the map");
    }

    [Fact]
    public void The_crystal_bars_multipliers_keep_room_inside_their_cells()
    {
        Features.IsEnableStarAds = false;
        Features.IsDoubleCrystalAdOfferActive = true;
        Features.IsCrystalCloudOfferWithSpinActive = true;
        LevelResults.Show(m_run, LevelResults.Scored(level: 9, score: 700f, crystals: 15));
        Assert.True(Host.StepUntil(() => Window() is not null, 900), "no offer came");
        var vm = (ExtraCrystalViewModel)Window()!.Value.Vm;
        Assert.True(Host.StepUntil(() => vm.ADButton!.GameObject.ActiveInHierarchy, 300), "its Watch button never showed");
        var tiers = vm.m_firstTierMultiplierText.Concat(vm.m_secondTierMultiplierText).Concat(vm.m_thirdTierMultiplierText).ToList();
        Assert.Equal(5, tiers.Count);
        foreach (var tier in tiers)
        {
            // A tenth of the cell's width stays clear on each side of "x1.5".
            var cell = ((RectTransform)tier.Transform.Parent!).Size.X;
            Assert.True(tier.TextSize.X <= cell * 0.8f, $"\"{tier.Text}\" is {tier.TextSize.X:0} wide in a cell of {cell:0}");
        }
    }

    /// <summary>The cloud offer shown now, with its view model.</summary>
    private (BaseWindow Window, CloudOfferViewModel Vm)? Window()
    {
        var ui = m_run.App.UIController;
        if (ui.Live<ExtraStarWindow>().FirstOrDefault() is { } star)
        {
            return (star, star.ViewModel);
        }

        return ui.Live<ExtraCrystalWindow>().FirstOrDefault() is { } crystal ? (crystal, crystal.ViewModel) : null;
    }
}
