/*
 * Sends tutorial steps over the bus to the running game and checks what the player then sees and
 * can tap. Show sends a step and advances the run once; the arrow-tracking and loading-screen
 * tests mostly call the bus themselves, because there the moment of a change matters. Controls for
 * arrows are built under the panel's parent, and an arrow finds its control through the
 * TutorialAnchor on it. A step that meets the loading screen waits in m_run.UI.StepUnderLoading
 * until it can be shown.
 */
using static Lanternmoor.Game.TutorialAnchorNames;

namespace Lanternmoor.Game.Tests.Tutorial;

/// <summary>The tutorial panel of the window manager: boxes, backdrop, arrows, tap catcher and skip button.</summary>
public sealed class TutorialPanelTests : TutorialRunTests
{
    private TutorialPanelUI Panel => m_run.UI.m_tutorialPanelUI!;

    [Fact]
    public void A_step_shows_its_box_with_the_guide_its_backdrop_and_only_its_arrow()
    {
        // Arrow 22 needs a control with its anchor on the screen, or it would stay hidden and the
        // index check below would fail.
        UIBuilder.Element("Freeze", (RectTransform)Panel.GameObject.Transform.Parent!).Anchor(AnchorPreset.Bottom).Size(120, 120).Position(-300, 100)
            .Add(new TutorialAnchor(HudFreeze));
        Show(new TutorialStepData("t", 0, TutorialWindowType.Top, "Hello there") { IndexArrow = 22, IsHidPanel = false });
        Assert.True(m_run.Run.Host.IsTextVisible("Hello there"));
        var top = Panel.m_panelElements.Single(e => e.GameObject.ActiveSelf);
        Assert.Equal(TutorialWindowType.Top, top.Type);
        Assert.NotNull(top.m_avatar!.Sprite);
        Assert.True(Panel.m_blackPanel!.ActiveSelf);
        Assert.Equal([22], Panel.m_arrows.Select((a, i) => (a, i)).Where(p => p.a.ActiveSelf).Select(p => p.i));
        Assert.False(Panel.m_tapTriggerObject!.ActiveSelf);
        Assert.False(Panel.m_skipButton!.GameObject.ActiveSelf);

        // IsHidPanel takes away the backdrop alone; the box still shows. With no IndexArrow given,
        // the arrow of the step before must go as well.
        Show(new TutorialStepData("t", 1, TutorialWindowType.Bottom, "Next") { IsHidPanel = true });
        Assert.Equal(TutorialWindowType.Bottom, Panel.m_panelElements.Single(e => e.GameObject.ActiveSelf).Type);
        Assert.False(Panel.m_blackPanel.ActiveSelf);
        Assert.DoesNotContain(Panel.m_arrows, a => a.ActiveSelf);
    }

    [Fact]
    public void A_tap_before_the_label_has_grown_in_does_nothing_and_one_after_runs_the_step_once()
    {
        var taps = 0;
        Show(new TutorialStepData("t", 0, TutorialWindowType.Central, "Tap me") { HaveOkButton = true, OnOkButtonClick = () => taps++ });

        // The early tap must be ignored without using the step up, so the catcher stays active for
        // the next one.
        m_run.Run.Host.ClickButton("TapCatcher");
        Assert.Equal(0, taps);
        Assert.True(Panel.m_tapTriggerObject!.ActiveSelf);

        m_run.Run.Host.StepSeconds(0.85f);
        m_run.Run.Host.ClickButton("TapCatcher");
        // This direct call is a second tap on the same step, and the count of 1 shows that it runs
        // nothing.
        Panel.OnScreenTap();

        Assert.Equal(1, taps);
        Assert.False(Panel.m_tapTriggerObject.ActiveSelf);
    }

    [Theory]
    [InlineData(TutorialWindowType.Top)]
    [InlineData(TutorialWindowType.Bottom)]
    [InlineData(TutorialWindowType.Central)]
    public void The_tap_label_stands_in_its_box_under_the_text_and_a_top_box_keeps_it_off_the_middle(TutorialWindowType type)
    {
        // A long text, so the box's text fills its room: the label must still stand clear of it.
        Show(new TutorialStepData("t", 0, type, string.Concat(Enumerable.Repeat("Tap me to go on with the lesson. ", 8))) { HaveOkButton = true });
        m_run.Run.Host.StepSeconds(1f);

        var tap = Panel.m_tapLabel!;
        var label = ((RectTransform)tap.Transform).WorldRect;
        var element = Panel.m_panelElements.Single(e => e.GameObject.ActiveSelf);
        var box = ((RectTransform)element.Transform).WorldRect;
        // The label's whole rect must lie inside the box, but overlap is judged by the bounds of
        // the text as drawn in the last frame. Single requires one text record for each of the two
        // owners.
        var drawn = m_run.Run.Host.LastFrame.Where(r => r.Kind == DrawRecordKind.Text && r.Owner is not null).ToList();
        var tapText = drawn.Single(r => r.Owner == tap.GameObject).Bounds;
        var boxText = drawn.Single(r => r.Owner == element.m_text!.GameObject).Bounds;
        Assert.True(label.XMin >= box.XMin && label.XMax <= box.XMax && label.YMin >= box.YMin && label.YMax <= box.YMax, $"label {label} outside box {box}");
        Assert.False(tapText.Overlaps(boxText), $"label text {tapText} over the box's text {boxText}");
        var screen = ((RectTransform)Panel.GameObject.Transform).WorldRect;
        if (type == TutorialWindowType.Top)
        {
            // The level-complete lesson lifts the player's card into the middle of the screen (world rects count up).
            Assert.True(box.YMin > screen.Center.Y, $"box {box} in {screen}");
        }

        // The next step without a tap has its box back at its usual size and no label.
        Show(new TutorialStepData("t", 1, type, "Quiet"));
        Assert.Equal(TutorialPanelTemplate.BoxHeight, ((RectTransform)element.Transform).Size.Y);
        Assert.False(tap.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_panel_without_a_label_animator_takes_taps_at_once()
    {
        var taps = 0;
        // Without the animator there is no growing-in to wait for, so the tap counts straight
        // after Show, a moment that is too early in the animated case.
        Panel.m_tapToContinueAnimator = null;
        Show(new TutorialStepData("t", 0, TutorialWindowType.Top, "Quick") { HaveOkButton = true, OnOkButtonClick = () => taps++ });

        Panel.OnScreenTap();

        Assert.Equal(1, taps);
    }

    [Fact]
    public void The_skip_button_skips_whatever_tutorial_is_current_when_pressed()
    {
        var skips = new List<string>();
        m_run.Bus.OnTutorialTriggeredEvent += (kind, name, _) =>
        {
            if (kind == TutorialTriggerType.Skip)
            {
                skips.Add(name);
            }
        };
        var heap = GlobalConst.TUTORIAL_KEY_HEAP;
        m_run.Trigger(TutorialTriggerType.Start, heap, 1);
        // The step on the panel is named "other" while the controller runs the heap lesson. The
        // recorded skip must be heap, so the name has to come from the controller and not from the
        // step shown.
        Show(new TutorialStepData("other", 0, TutorialWindowType.Top, "Skippable") { IsSkippable = true });

        m_run.Run.Host.ClickButton("SkipButton");

        Assert.Equal([heap], skips);
        Assert.False(m_run.Controller.IsActive);
    }

    [Fact]
    public void An_arrow_stays_hidden_while_its_control_is_off_the_screen_and_stands_on_it_once_it_shows()
    {
        // 3000 units from the centre lies far outside the default 1080-high screen, yet the
        // control is active, so its position alone hides the arrow.
        var control = UIBuilder.Element("Late window", (RectTransform)Panel.GameObject.Transform.Parent!)
            .Anchor(AnchorPreset.Center).Size(200, 100).Position(0, 3000).Add(new TutorialAnchor(WheelFree));
        m_run.Bus.ShowTutorialPanel(new TutorialStepData("t", 0, TutorialWindowType.Top, "Spin") { IndexArrow = 45 });
        m_run.Run.Host.StepFrame();
        Assert.False(Panel.m_arrows[45].ActiveSelf, "the arrow points at a control that is off the screen");

        control.Position(100, -150);
        // One frame after the move is enough, since the arrow follows its control as frames pass,
        // not just when the step is shown.
        m_run.Run.Host.StepFrame();
        Assert.True(Panel.m_arrows[45].ActiveSelf);
        m_run.AssertArrowOver(45, control.Rect.WorldRect);

        control.GameObject.SetActive(false);
        m_run.Run.Host.StepFrame();
        Assert.False(Panel.m_arrows[45].ActiveSelf, "the arrow outlives its control");
    }

    [Fact]
    public void An_arrow_at_a_control_in_a_scroll_view_points_at_the_part_its_viewport_shows_and_hides_once_none_shows()
    {
        var viewport = UIBuilder.Element("Viewport", (RectTransform)Panel.GameObject.Transform.Parent!)
            .Anchor(AnchorPreset.Center).Size(600, 300).Position(0, 0).Add(new RectMask());
        var control = UIBuilder.Element("Portrait", viewport.Rect).Anchor(AnchorPreset.Center).Size(200, 200).Position(0, 0)
            .Add(new TutorialAnchor(WheelFree));
        m_run.Bus.ShowTutorialPanel(new TutorialStepData("t", 0, TutorialWindowType.Top, "Pick") { IndexArrow = 45 });
        m_run.Run.Host.StepFrame();
        m_run.AssertArrowOver(45, control.Rect.WorldRect);
        var arrow = (RectTransform)Panel.m_arrows[45].Transform;

        // Scrolled half out of the viewport: the arrow stands on the part still shown, not over what lies beyond the list.
        control.Position(0, 200);
        m_run.Run.Host.StepFrame();
        Assert.True(Panel.m_arrows[45].ActiveSelf);
        var (c, v) = (control.Rect.WorldRect, viewport.Rect.WorldRect);
        // The overlap of control and viewport: the larger of the lower edges and the smaller of
        // the upper ones. Vertically the control spans 100 to 300 from the centre and the viewport
        // -150 to 150, so the strip from 100 to 150 is left.
        var shown = Rect.MinMax(MathF.Max(c.XMin, v.XMin), MathF.Max(c.YMin, v.YMin), MathF.Min(c.XMax, v.XMax), MathF.Min(c.YMax, v.YMax));
        Assert.True(arrow.WorldRect.Overlaps(shown), $"the arrow {arrow.WorldRect} stands off the part of its control the list shows, {shown}");

        // Now the control spans 300 to 500, wholly past the viewport's edge at 150.
        control.Position(0, 400);
        m_run.Run.Host.StepFrame();
        Assert.False(Panel.m_arrows[45].ActiveSelf, "the arrow points at a control scrolled out of its list");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_step_waits_under_the_loading_screen_and_speaks_once_the_scene_is_drawn(bool shownBeforeTheScreen)
    {
        var step = new TutorialStepData("t", 1, TutorialWindowType.Top, "This is the town square");
        if (shownBeforeTheScreen)
        {
            Show(step);
            Assert.True(m_run.Run.Host.IsTextVisible("This is the town square"));
        }

        // Both orders must end the same: a step already up is taken down, and one that comes later
        // is held back.
        m_run.Bus.ShowLoadingScreen(null!);
        if (!shownBeforeTheScreen)
        {
            m_run.Bus.ShowTutorialPanel(step);
        }

        m_run.Run.Host.StepSeconds(1f);
        Assert.False(Panel.GameObject.ActiveSelf, "the guide talks over the loading screen");
        Assert.Same(step, m_run.UI.StepUnderLoading);

        m_run.UI.Loadingscreen!.FinalizeLoading(null);
        // The panel need not be back the moment loading is finalized, so this polls for up to 150
        // steps.
        Assert.True(m_run.Run.Host.StepUntil(() => Panel.GameObject.ActiveSelf, 30 * 5));
        Assert.True(m_run.Run.Host.IsTextVisible("This is the town square"));
        Assert.Null(m_run.UI.StepUnderLoading);
    }

    [Fact]
    public void A_step_closed_under_the_loading_screen_is_not_shown_after_it()
    {
        m_run.Bus.ShowLoadingScreen(null!);
        m_run.Bus.ShowTutorialPanel(new TutorialStepData("t", 1, TutorialWindowType.Top, "Gone"));
        // The restore call ends the step while it is still waiting, with no panel up to hide.
        m_run.Bus.RestoreTutorialHighlitedUIObjects();

        m_run.UI.Loadingscreen!.FinalizeLoading(null);
        // The wait gives the loading screen time to go; checked at once, the panel could be hidden
        // just because loading still covers it.
        m_run.Run.Host.StepSeconds(5f);
        Assert.False(Panel.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The single step lets the panel take in the request and draw before a test reads it.
    /// </summary>
    private void Show(TutorialStepData step)
    {
        m_run.Bus.ShowTutorialPanel(step);
        m_run.Run.Step();
    }
}
