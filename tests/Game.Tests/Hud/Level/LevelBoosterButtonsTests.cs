/*
 * Tests the hint, freeze and line-hint buttons of the level panel: locks, counts, greying, free
 * uses and position. The constructor replaces the level services with ones that read m_stock and
 * m_unlimited, and routes bus events and tips into m_raised. StartLevel brings the panel to the
 * point where presses count, and Press returns what one press raised as a single string, so both
 * content and order are compared. Animations move only when a test steps the host's frames.
 */
namespace Lanternmoor.Game.Tests.Hud.Level;

public sealed class LevelBoosterButtonsTests : IDisposable
{
    private readonly HudFixture m_hud = new();
    private readonly List<string> m_raised = new();
    /// <summary>
    /// Three different amounts, so a count written to the wrong button shows up.
    /// </summary>
    private readonly Dictionary<ConsumableLevelBoostType, int> m_stock = new() { [ConsumableLevelBoostType.Hint] = 3, [ConsumableLevelBoostType.LineHint] = 2, [ConsumableLevelBoostType.FreezeTime] = 1 };
    /// <summary>
    /// A type without an entry counts as 0, which means no free uses.
    /// </summary>
    private readonly Dictionary<ConsumableLevelBoostType, int> m_unlimited = new();

    public LevelBoosterButtonsTests()
    {
        // The locked tip's text names its level, so it must be asked for with the level as its argument.
        m_hud.Context.TranslateWith = (term, args) => term == "common/boostLocked_message" ? string.Format(CultureInfo.InvariantCulture, "From level {0}", args) : term;
        m_hud.Bus.OnConsumableLevelBoostInvokeEvent += (type, spend) => m_raised.Add($"boost {type} {spend}");
        m_hud.Bus.OnForceHintBoosterEvent += () => m_raised.Add("free hint");
        m_hud.Bus.OnTutorialTriggeredEvent += (kind, name, step) => m_raised.Add($"tutorial {kind} {name} {step}");
        Level.Services.BoostCount = type => m_stock[type];
        Level.Services.UnlimitedCount = type => m_unlimited.GetValueOrDefault(type);
        // The two kinds of tip are written differently, so an expected "tip left" or "tip right"
        // also proves which service was called.
        Level.Services.ShowTipsAt = (header, message, _) => m_raised.Add($"tip {header} {message}");
        Level.Services.ShowTipsBeside = (header, message, isLeft) => m_raised.Add($"tip {(isLeft ? "left" : "right")} {message}");
    }

    private CommonPanelLevelController Level => m_hud.Panel.CommonLevelController!;

    private CommonLevelViewModel Vm => m_hud.Panel.m_commonLevelViewModel;

    public void Dispose() => m_hud.Dispose();

    /// <summary>
    /// The rows sit on the thresholds: with 2 levels completed the third is open and freeze
    /// unlocks, with 4 the line hint does. A freeze press raises its tutorial step before the
    /// boost, and the '|' keeps that order.
    /// </summary>
    [Theory]
    [InlineData(0, "boost Hint True", "tip left From level 3", "tip right From level 5", "Hint")]
    [InlineData(2, "boost Hint True", "tutorial NextStep TimeFreeze_Tutorial 0|boost FreezeTime True", "tip right From level 5", "Hint FreezeTime")]
    [InlineData(4, "boost Hint True", "tutorial NextStep TimeFreeze_Tutorial 0|boost FreezeTime True", "boost LineHint True", "Hint FreezeTime LineHint")]
    public void Locks_and_grey_out_follow_the_completed_levels(int completed, string hint, string freeze, string line, string inColour)
    {
        m_hud.Completed = completed;
        StartLevel();

        Assert.Equal(hint, Press(Vm.m_buttonHint!));
        Assert.Equal(freeze, Press(Vm.m_timeFreezeHintButton!));
        Assert.Equal(line, Press(Vm.m_lineHintButton!));
        var coloured = new[] { ConsumableLevelBoostType.Hint, ConsumableLevelBoostType.FreezeTime, ConsumableLevelBoostType.LineHint }.Where(t => !IsGrey(Group(t)));
        Assert.Equal(inColour, string.Join(' ', coloured));
    }

    [Fact]
    public void In_the_first_level_with_its_tutorial_the_hint_is_free_and_marked_infinite()
    {
        m_hud.Completed = 0;
        m_hud.TutorialActive = true;
        StartLevel();

        Assert.True(Vm.m_hintInfinity!.ActiveSelf);
        // With no level completed but no tutorial set, the same press gives "boost Hint True".
        // Here no boost event is raised, only the free hint and the tutorial step.
        Assert.Equal("free hint|tutorial NextStep FirstLevel_Tutorial 0", Press(Vm.m_buttonHint!));
    }

    [Fact]
    public void A_locked_line_hint_press_in_a_tutorial_advances_its_step_once()
    {
        m_hud.Completed = 0;
        m_hud.TutorialActive = true;
        StartLevel();

        Assert.Equal("tip right From level 5|tutorial NextStep Linehint_Tutorial 0", Press(Vm.m_lineHintButton!));
        // The first press left a mark in the saved state, so this one shows the tip without moving
        // the tutorial on again.
        Assert.Equal("tip right From level 5", Press(Vm.m_lineHintButton!));
        Assert.Equal(1, m_hud.State["TUTORIAL_LINE_HINT_CLICK"]);
    }

    [Fact]
    public void Presses_before_the_pre_level_sequence_has_ended_do_nothing()
    {
        // StartLevel isn't used because it also switches the buttons on. Until then even a locked
        // button shows no tip.
        m_hud.Bus.OnSwitchInGamePanelState(InGamePanelStateType.LevelPanelState);

        Assert.Equal(string.Empty, Press(Vm.m_buttonHint!) + Press(Vm.m_timeFreezeHintButton!) + Press(Vm.m_lineHintButton!));
    }

    [Fact]
    public void The_counts_show_the_stocks()
    {
        StartLevel();
        m_hud.Bus.OnInventoryCounterChanged();

        Assert.Equal(("3", "1", "2"), (Vm.m_hintCount!.Text, Vm.m_freezeTimeCountText!.Text, Vm.m_lineHintCountText!.Text));
    }

    [Fact]
    public void A_hint_greys_the_line_hint_ignores_further_hint_presses_and_restores_all_after_its_bees_return()
    {
        StartLevel();
        var target = UIBuilder.Element("Item").GameObject.Transform;

        m_hud.Bus.RunBoostAnimation(ConsumableLevelBoostType.Hint, false, [target, target]);

        Assert.True(IsGrey(Group(ConsumableLevelBoostType.LineHint)));
        Assert.False(IsGrey(Group(ConsumableLevelBoostType.Hint)));
        Assert.Equal(string.Empty, Press(Vm.m_buttonHint!));

        // 0.5 s before the bees fly and 4 s of hint on frames of 1/30 s.
        for (var i = 0; i < 140; i++)
        {
            m_hud.Host.StepFrame();
        }

        // 140 frames come to about 4.67 s, just past the 4.5 s that the delay and the hint take
        // together.
        Assert.False(IsGrey(Group(ConsumableLevelBoostType.LineHint)));
        Assert.Empty(Level.GreyedOutGroups);
        Assert.Equal("boost Hint True", Press(Vm.m_buttonHint!));
    }

    [Fact]
    public void Leaving_the_level_stops_its_bee_flights_but_not_the_other_routines_of_the_shared_runner()
    {
        StartLevel();
        var target = UIBuilder.Element("Item").GameObject.Transform;
        var otherFrames = 0;
        // Runs on the same runner as the bee flights. If leaving the level stopped all of the
        // runner's routines, this count would stand still.
        m_hud.Panel.StartRoutine(CountFrames(() => otherFrames++));

        // The bees take off after half a second.
        m_hud.Bus.RunBoostAnimation(ConsumableLevelBoostType.Hint, false, [target, target]);
        // 25 frames are about 0.83 s, so the bees are in the air when the level is left.
        for (var i = 0; i < 25; i++)
        {
            m_hud.Host.StepFrame();
        }

        // The flight moves the parent of the animation, so its position is the one to watch.
        var bee = Vm.m_firstFlyAnimation!.Transform.Parent!;
        m_hud.Bus.OnSwitchInGamePanelState(InGamePanelStateType.MapPanelState);
        var left = bee.LocalPosition;
        var before = otherFrames;
        for (var i = 0; i < 10; i++)
        {
            m_hud.Host.StepFrame();
        }

        Assert.Equal(before + 10, otherFrames);
        // Leaving puts the bees back at rest; a flight still running would carry them off again.
        Assert.Equal(left, bee.LocalPosition);
    }

    private static System.Collections.IEnumerator CountFrames(Action tick)
    {
        // Endless, with one tick each time the runner resumes it. The test compares the count
        // before and after ten frames, so ticks made earlier don't matter.
        while (true)
        {
            tick();
            yield return null;
        }
    }

    [Fact]
    public void During_a_freeze_the_frozen_timer_shows_and_the_end_of_a_hint_leaves_the_freeze_button_grey()
    {
        StartLevel();
        m_hud.Bus.RunBoostAnimation(ConsumableLevelBoostType.FreezeTime, true, []);
        m_hud.Bus.OnTimerFreezeTick("12");
        // Greyed here directly, so the button is already grey when the end of the hint restores
        // the others.
        Vm.m_freezeImagesGroup!.PaintInBlack();

        // Past the freeze button's bounce, whose time trigger greys it.
        Level.TriggerHintOffAnimation();
        for (var i = 0; i < 30; i++)
        {
            m_hud.Host.StepFrame();
        }

        Assert.True(IsGrey(Group(ConsumableLevelBoostType.FreezeTime)));
        Assert.False(Vm.m_timeFreezeHintButton!.Interactable);
        Assert.Equal("12", Vm.m_timeFreezeTimerText!.Text);
        Assert.Equal((0f, 1f), (Vm.m_regularTimerCanvasGroup!.Alpha, Vm.m_timeFreezeTimerCanvasGroup!.Alpha));

        // The same call with false ends the freeze; the ten frames give the two timers time to
        // change places.
        m_hud.Bus.RunBoostAnimation(ConsumableLevelBoostType.FreezeTime, false, []);
        for (var i = 0; i < 10; i++)
        {
            m_hud.Host.StepFrame();
        }

        Assert.False(IsGrey(Group(ConsumableLevelBoostType.FreezeTime)));
        Assert.True(Vm.m_timeFreezeHintButton.Interactable);
        Assert.Equal((1f, 0f), (Vm.m_regularTimerCanvasGroup.Alpha, Vm.m_timeFreezeTimerCanvasGroup.Alpha));
    }

    /// <summary>
    /// One use shows the bare label, and from two on the number stands in front. The label appears
    /// as its term because the fixture's translation returns it unchanged.
    /// </summary>
    [Theory]
    [InlineData(1, "common/free_label_text")]
    [InlineData(2, "2 common/free_label_text")]
    public void An_unlimited_booster_shows_its_free_plate(int uses, string text)
    {
        m_unlimited[ConsumableLevelBoostType.LineHint] = uses;
        StartLevel();

        var plate = Vm.m_unlimitedBoosterModels.Single(v => v.BoosterType == ConsumableLevelBoostType.LineHint);
        Assert.True(plate.FreePlateObject!.ActiveSelf);
        Assert.False(plate.RegularCounterObject!.ActiveSelf);
        Assert.Equal(text, plate.FreeText!.Text);

        m_unlimited[ConsumableLevelBoostType.LineHint] = 0;
        // Changing the stock alone doesn't redraw the plate; this event makes the panel read it
        // again.
        m_hud.Bus.OnUpdateLevelUnlimBoostersView();
        Assert.False(plate.FreePlateObject.ActiveSelf);
        Assert.True(plate.RegularCounterObject.ActiveSelf);
    }

    [Fact]
    public void An_undefined_booster_has_no_unlimited_count()
    {
        // The replaced service would answer 0 for an unknown type, so the exception has to come
        // from the controller's own check.
        var failure = Assert.Throws<ArgumentOutOfRangeException>(() => Level.GetConcreteBoosterCount((ConsumableLevelBoostType)7));
        Assert.Equal("boosterType", failure.ParamName);
    }

    [Fact]
    public void Over_the_trains_river_the_buttons_stand_higher_and_the_next_level_has_them_back_in_their_corner()
    {
        // Well past the last lock at level 5, so all three boosters are open.
        m_hud.Completed = 10;
        StartLevel();
        var corner = ((RectTransform)Vm.m_buttonHint!.Transform).WorldRect;

        StartLevel("train");
        var raised = ((RectTransform)Vm.m_buttonHint!.Transform).WorldRect;
        var height = m_hud.Host.World.Screen.Height;
        Assert.Equal(corner.X, raised.X, 1);
        // The lift is given for a screen 1080 high and scales with the real height, so at 540 it
        // would be half. The direction is left to the next check.
        Assert.Equal(RandomPosForItemService.RAISED_BOOSTERS_LIFT / 1080f * height, MathF.Abs(raised.Y - corner.Y), 1);
        // Nearer to the middle means up from a bottom corner, whichever way the Y axis runs.
        Assert.True(MathF.Abs(raised.Center.Y - (height / 2f)) < MathF.Abs(corner.Center.Y - (height / 2f)), $"{corner} -> {raised} went down");

        StartLevel();
        // Exact equality: the lift must be undone completely, or it would add up from level to
        // level.
        Assert.Equal(corner, ((RectTransform)Vm.m_buttonHint!.Transform).WorldRect);
    }

    /// <summary>
    /// Switching the buttons on comes last, after the level has started, since presses before it
    /// are ignored. One frame then passes before the test reads or presses anything.
    /// </summary>
    private void StartLevel(string type = "pairs")
    {
        m_hud.Scene = SceneLoaded.Game;
        m_hud.Bus.OnSwitchInGamePanelState(InGamePanelStateType.LevelPanelState);
        m_hud.Bus.OnLevelStart(new LevelModel { Type = type, PairCount = 10 });
        m_hud.Bus.OnSwitchLevelButtonActivity(true);
        m_hud.Host.StepFrame();
    }

    private string Press(Button button)
    {
        // Drops what StartLevel or an earlier press raised, so the result belongs to this press
        // alone. It is empty when nothing was raised.
        m_raised.Clear();
        button.Press();
        return string.Join('|', m_raised);
    }

    private PaintInBlackGroup Group(ConsumableLevelBoostType type) => type switch
    {
        ConsumableLevelBoostType.Hint => Vm.m_hintImagesGroup!,
        ConsumableLevelBoostType.LineHint => Vm.m_lineHintImagesGroup!,
        _ => Vm.m_freezeImagesGroup!,
    };

    /// <summary>
    /// Grey is recognised by a material on an image. One such image is enough, and empty places in
    /// the group are skipped.
    /// </summary>
    private static bool IsGrey(PaintInBlackGroup group) => group.m_group.Any(i => i is not null && i.Material is not null);
}
