/*
 * Follows a won level from the part-time event controller to the safe's fill window and on to the
 * level's exit. WinLevel saves the result and hands the controller a callback that counts exits;
 * Continue then leaves by whichever form is showing. Each test compares the count before and after
 * leaving, so an exit that is lost or runs twice shows up. The run and the counter belong to one
 * test, as xUnit makes a new instance for each.
 */
namespace Lanternmoor.Game.Tests.Events.Safe;

/// <summary>
/// The way out of a won level through the part-time event controller and the safe's fill window: when the window
/// comes and in which form, that the level's exit runs exactly once on every road, the first-time and the later
/// reveal of the tap control, and the interstitial permission.
/// </summary>
public sealed class SafeFillWindowTests : IDisposable
{
    /// <summary>
    /// Purchases in this run's store succeed; the test of a declined one builds a run of its own.
    /// </summary>
    private readonly SafeRun m_run = new(false, LocalStoreOutcome.Completed);
    private int m_exits;

    public void Dispose() => m_run.Dispose();

    /// <summary>
    /// Looked up on each read, so it turns null once the window has closed.
    /// </summary>
    private SafeFillWindow? Fill => m_run.Window<SafeFillWindow>();

    /// <summary>
    /// Works only while the fill window is open.
    /// </summary>
    private SafeFillControllerBase Controller => (SafeFillControllerBase)((SafeFillMediator)Fill!.Mediator!).Controller!;

    /// <summary>A won level with <paramref name="crystals"/> saved into the profile, then the level-complete window's way out.</summary>
    private void WinLevel(int crystals)
    {
        // The win is recorded and saved before the controller is asked, and the steps afterwards
        // give a window time to open.
        m_run.WonCrystals(crystals);
        m_run.Store.Data.m_profilesContainer.SaveLevelResult(crystals, 0, 0f);
        m_run.PartTime.CheckAndCallCurrentEvent(PartTimeEventType.Strongbox, () => m_exits++);
        m_run.Step(3);
    }

    /// <summary>Leaves by the form's continue control, and once more as a second tap would.</summary>
    private void Continue()
    {
        var vm = Fill!.ViewModel;
        // Taken before the first press, since the window may be gone afterwards and the second tap
        // still needs a controller to call.
        var controller = Controller;
        if (vm.m_safeFullCanvasGroup!.GameObject.ActiveSelf)
        {
            vm.m_safeFullCloseWindow!.Press();
        }
        else
        {
            controller.OnTapToContinueClick();
        }

        // The second tap must not run the exit again; the tests see this in m_exits.
        controller.OnTapToContinueClick();
        m_run.Step(3);
    }

    [Fact]
    public void The_scene_runs_the_safe_and_before_the_introduction_the_exit_runs_at_once_without_a_window()
    {
        Assert.Equal(PartTimeEventType.Strongbox, m_run.PartTime.m_currentEvent);

        // Introduce has not been called, so the safe takes no crystals and the callback runs
        // without a window.
        WinLevel(5);

        Assert.Equal(1, m_exits);
        Assert.Null(Fill);
        Assert.Equal(0, m_run.InSafe);
    }

    [Fact]
    public void Another_part_time_event_finishes_at_once_after_every_won_level()
    {
        m_run.Introduce();
        // The win still asks for the Strongbox event, which no longer matches the current one, so
        // the callback runs directly.
        m_run.PartTime.m_currentEvent = PartTimeEventType.CupsEvent;

        WinLevel(5);

        Assert.Equal(1, m_exits);
        Assert.Null(Fill);
    }

    [Fact]
    public void From_4990_to_5000_the_full_form_shows_then_no_window_until_the_safe_is_bought_then_again()
    {
        m_run.Introduce();
        m_run.State.SetState(GlobalConst.STRONGBOX_FIRST_OPEN, 1);
        m_run.InSafe = 4990;

        // The 2 crystals won count as 12 on the window. 4990 + 12 would be 5002, so the safe stops
        // at 5000 while the counter still shows 12.
        WinLevel(2);
        var vm = Fill!.ViewModel;
        Assert.Equal(5000, m_run.InSafe);
        Assert.True(((SafeFillMediator)Fill.Mediator!).IsSafeFull);
        Assert.True(vm.m_safeFullCanvasGroup!.GameObject.ActiveSelf);
        Assert.Equal("12", vm.m_crystalCounterText!.Text);
        Assert.Equal("5,000", vm.m_totalCrystalCountText!.Text);
        Assert.Equal(("$2.99", false), (vm.m_safePurchasePriceText!.Text, vm.m_safePurchaseCurrencyText!.GameObject.ActiveSelf));
        m_run.Seconds(SafeArt.FullDuration / 2f + 0.6f);
        Assert.Equal(1f, vm.m_safeFullCanvasGroup.Alpha, 2);

        Continue();
        Assert.Equal(1, m_exits);
        Assert.Null(Fill);

        // The safe is still full and its full form has been shown, so this win goes straight to
        // the exit.
        WinLevel(3);
        Assert.Equal(2, m_exits);
        Assert.Null(Fill);

        // Empties the safe as a purchase would, so the next win fills it again and shows the
        // ordinary form.
        m_run.Bus.WithdrawStrongBox();
        WinLevel(3);
        Assert.NotNull(Fill);
        Assert.False(Fill!.ViewModel.m_safeFullCanvasGroup!.GameObject.ActiveSelf);
        Assert.Equal(2, m_exits);
        Continue();
        Assert.Equal(3, m_exits);
    }

    [Fact]
    public void Buying_the_full_safe_closes_the_fill_window_and_the_complete_window_runs_the_exit_once_with_no_crystals_flying()
    {
        m_run.Introduce();
        m_run.InSafe = 5000;
        var flown = 0;
        m_run.Bus.OnSpawnFlyingCrystalEvent += (_, _) => flown++;
        // Read before a win of 0 crystals, so the later difference is the safe's content alone.
        var before = m_run.Crystals;

        WinLevel(0);
        Fill!.ViewModel.m_safePurchaseButton!.Press();
        m_run.Store.Settle();

        Assert.Null(Fill);
        // The purchase closes the fill window without running the exit; that passes to the
        // complete window, whose first press runs it and whose second must do nothing.
        Assert.Equal(0, m_exits);
        Assert.Equal(5000, m_run.Crystals - before);
        var complete = m_run.Window<SafeCompleteWindow>()!;
        Assert.Equal("5,000", complete.ViewModel.m_crystalCountText!.Text);
        Assert.False(m_run.State.HasKey(GlobalConst.ADS_INTERSTITIAL_CAN_SHOW));

        complete.ViewModel.m_tapToContinueButton!.Press();
        complete.ViewModel.m_tapToContinueButton.Press();
        m_run.Step(3);

        Assert.Equal(1, m_exits);
        Assert.Equal(0, flown);
        Assert.Null(m_run.Window<SafeCompleteWindow>());
    }

    [Fact]
    public void A_failed_purchase_leaves_the_full_window_open_and_the_player_can_still_continue()
    {
        using var run = new SafeRun(false, LocalStoreOutcome.Declined);
        run.Introduce();
        run.InSafe = 5000;
        var exits = 0;
        run.PartTime.CheckAndCallCurrentEvent(PartTimeEventType.Strongbox, () => exits++);
        run.Step(3);
        var fill = run.Window<SafeFillWindow>()!;

        fill.ViewModel.m_safePurchaseButton!.Press();
        run.Store.Settle();

        Assert.NotNull(run.Window<SafeFillWindow>());
        // The declined purchase neither runs the exit nor takes anything from the safe, so the
        // close control can still run it once.
        Assert.Equal((0, 5000), (exits, run.InSafe));
        fill.ViewModel.m_safeFullCloseWindow!.Press();
        run.Step(3);
        Assert.Equal(1, exits);
    }

    [Fact]
    public void The_first_fill_shows_the_tap_control_only_after_the_fill_clip_and_stores_that_it_was_seen()
    {
        m_run.Introduce();

        WinLevel(0);
        var vm = Fill!.ViewModel;
        Assert.Equal("0", vm.m_crystalCounterText!.Text);
        Assert.False(vm.m_tapToContinueButtonObject!.ActiveSelf);
        // Stops 0.2 seconds before the clip ends; the 0.4 seconds below go 0.2 past it. Between
        // the two the control appears and the first opening is stored.
        m_run.Seconds(SafeArt.FillDuration - 0.2f);
        Assert.False(vm.m_tapToContinueButtonObject.ActiveSelf);
        Assert.False(m_run.State.HasKey(GlobalConst.STRONGBOX_FIRST_OPEN));

        m_run.Seconds(0.4f);
        Assert.True(vm.m_tapToContinueButtonObject.ActiveSelf);
        Assert.True(m_run.State.HasKey(GlobalConst.STRONGBOX_FIRST_OPEN));
        Assert.Equal(m_run.Store.World.Term(SafeTerms.TapToContinue), vm.m_tapToText!.Text);
    }

    [Fact]
    public void Later_fills_show_the_tap_control_after_half_a_second_and_let_it_respond_half_a_second_after_its_fade()
    {
        m_run.Introduce();
        // Marks the first fill as already seen, which selects the shorter reveal that does not
        // wait for the clip.
        m_run.State.SetState(GlobalConst.STRONGBOX_FIRST_OPEN, 1);

        WinLevel(4);
        var vm = Fill!.ViewModel;
        Assert.Equal("24", vm.m_crystalCounterText!.Text);
        Assert.False(vm.m_tapToContinueButtonObject!.ActiveSelf);

        // The checks fall at about 0.6, 1.1 and 1.6 seconds: control shown, text shown, and only
        // then a button that responds.
        m_run.Seconds(0.6f);
        Assert.True(vm.m_tapToContinueButtonObject.ActiveSelf);
        Assert.False(vm.m_tapToContinueButton!.Interactable);

        m_run.Seconds(0.5f);
        Assert.True(vm.m_tapToContinueTextObject!.ActiveSelf);
        Assert.False(vm.m_tapToContinueButton.Interactable);

        m_run.Seconds(0.5f);
        Assert.True(vm.m_tapToContinueButton.Interactable);
    }

    [Fact]
    public void Continue_is_a_button_pressed_by_the_pointer_over_a_backdrop_that_hides_the_level()
    {
        m_run.Introduce();
        m_run.State.SetState(GlobalConst.STRONGBOX_FIRST_OPEN, 1);
        WinLevel(4);
        var window = Fill!;
        var vm = window.ViewModel;
        // Long enough for the button to respond, which takes about 1.6 seconds; an earlier click
        // would do nothing.
        m_run.Seconds(2f);

        var label = vm.m_tapToText!;
        var plate = label.Transform.Parent!.GameObject;
        Assert.NotNull(plate.GetComponent<SkinnedButton>());
        var face = ((RectTransform)plate.Transform).WorldRect;
        var text = ((RectTransform)label.Transform).WorldRect;
        // A rectangle that holds both opposite corners of another holds all of it.
        Assert.True(face.Contains(text.Min) && face.Contains(text.Max), $"the label {text} leaves its button {face}");

        // Something opaque covers the whole screen under the stage, so nothing of the level shows through.
        var screen = new Rect(0, 0, 1920, 1080);
        // The image must also not be a raycast target, so that it does not take the click meant
        // for the button.
        Assert.Contains(window.GameObject.GetComponentsInChildren<Image>(), i => i.Color.A >= 0.999f && i.GameObject.ActiveInHierarchy
            && ((RectTransform)i.Transform).WorldRect is var r && r.Contains(screen.Min) && r.Contains(screen.Max) && !i.RaycastTarget);

        // Clicks at a screen position instead of calling Press, so the button has to be reachable
        // by the pointer.
        m_run.Store.Host.Click(face.Center);
        m_run.Step(3);

        Assert.Null(Fill);
        Assert.Equal(1, m_exits);
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(100, false)]
    public void Continuing_allows_the_interstitial_only_past_the_level_threshold(int interstitialAfter, bool allowed)
    {
        m_run.Introduce();
        m_run.Store.Container.Resolve<FeatureConfigManager>().m_configData.InterstitialAfterLevel = interstitialAfter;
        // Removed first, so a key found at the end can only come from this win and its continue.
        m_run.Store.Data.m_gameState.RemoveState(GlobalConst.ADS_INTERSTITIAL_CAN_SHOW);
        WinLevel(1);
        Continue();

        Assert.Equal(1, m_exits);
        Assert.Equal(allowed, m_run.State.HasKey(GlobalConst.ADS_INTERSTITIAL_CAN_SHOW));
    }
}
