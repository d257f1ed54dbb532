namespace Lanternmoor.Game.Tests.Tutorial;

/// <summary>The tutorial panel of the window manager: boxes, backdrop, arrows, tap catcher and skip button.</summary>
public sealed class TutorialPanelTests : TutorialRunTests
{
    private TutorialPanelUI Panel => m_run.UI.m_tutorialPanelUI!;

    [Fact]
    public void A_step_shows_its_box_with_the_guide_its_backdrop_and_only_its_arrow()
    {
        Show(new TutorialStepData("t", 0, TutorialWindowType.Top, "Hello there") { IndexArrow = 22, IsHidPanel = false });
        Assert.True(m_run.Run.Host.IsTextVisible("Hello there"));
        var top = Panel.m_panelElements.Single(e => e.GameObject.ActiveSelf);
        Assert.Equal(TutorialWindowType.Top, top.Type);
        Assert.NotNull(top.m_avatar!.Sprite);
        Assert.True(Panel.m_blackPanel!.ActiveSelf);
        Assert.Equal([22], Panel.m_arrows.Select((a, i) => (a, i)).Where(p => p.a.ActiveSelf).Select(p => p.i));
        Assert.False(Panel.m_tapTriggerObject!.ActiveSelf);
        Assert.False(Panel.m_skipButton!.GameObject.ActiveSelf);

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

        m_run.Run.Host.ClickButton("TapCatcher");
        Assert.Equal(0, taps);
        Assert.True(Panel.m_tapTriggerObject!.ActiveSelf);

        m_run.Run.Host.StepSeconds(0.85f);
        m_run.Run.Host.ClickButton("TapCatcher");
        Panel.OnScreenTap();

        Assert.Equal(1, taps);
        Assert.False(Panel.m_tapTriggerObject.ActiveSelf);
    }

    [Theory]
    [InlineData(TutorialWindowType.Top)]
    [InlineData(TutorialWindowType.Bottom)]
    [InlineData(TutorialWindowType.Central)]
    public void The_tap_label_stands_beside_its_box_and_a_top_box_keeps_it_off_the_middle(TutorialWindowType type)
    {
        Show(new TutorialStepData("t", 0, type, "Tap me") { HaveOkButton = true });
        m_run.Run.Host.StepSeconds(1f);

        var label = ((RectTransform)Panel.m_tapLabelTransform!.Transform).WorldRect;
        var box = ((RectTransform)Panel.m_panelElements.Single(e => e.GameObject.ActiveSelf).GameObject.Transform).WorldRect;
        var screen = ((RectTransform)Panel.GameObject.Transform).WorldRect;
        Assert.False(label.Overlaps(box), $"label {label} over box {box}");
        if (type == TutorialWindowType.Top)
        {
            // The level-complete lesson lifts the player's card into the middle of the screen (world rects count up).
            Assert.True(label.YMin > screen.Center.Y, $"label {label} in {screen}");
        }
    }

    [Fact]
    public void A_panel_without_a_label_animator_takes_taps_at_once()
    {
        var taps = 0;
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
        var heap = TutorialRun.K.TUTORIAL_KEY_HEAP;
        m_run.Trigger(TutorialTriggerType.Start, heap, 1);
        Show(new TutorialStepData("other", 0, TutorialWindowType.Top, "Skippable") { IsSkippable = true });

        m_run.Run.Host.ClickButton("SkipButton");

        Assert.Equal([heap], skips);
        Assert.False(m_run.Controller.IsActive);
    }

    [Fact]
    public void An_arrow_whose_control_is_not_on_screen_stands_on_its_screen_point()
    {
        Show(new TutorialStepData("t", 0, TutorialWindowType.Top, "Arrow") { IndexArrow = 20 });

        var target = TutorialArrowTable.For(20);
        var root = Panel.m_arrowsRoot!.Rect.Size;
        var placed = ((Lanternmoor.Engine.RectTransform)Panel.m_arrows[20].Transform).AnchoredPosition;
        Assert.Equal((target.FallbackPoint.X - 0.5f) * root.X, placed.X, 1f);
        Assert.Equal((target.FallbackPoint.Y - 0.5f) * root.Y, placed.Y, 1f);
    }

    private void Show(TutorialStepData step)
    {
        m_run.Bus.ShowTutorialPanel(step);
        m_run.Run.Step();
    }
}
