/*
 * Each test asks for one of the window manager's tools through m_run.Bus or m_run.UI, steps the
 * run so that the request is drawn, then presses or waits through the headless host. The outcome
 * is read from visible text and from a counter raised in the callback, so a callback that runs
 * twice fails as surely as one that is missed. The run comes from the base class. The frame step
 * between a request and its check is part of the pattern.
 */
namespace Lanternmoor.Game.Tests.UI;

/// <summary>The tooltip, the tutorial text panel, the match-three frame and the input blocker the window manager keeps.</summary>
public sealed class ManagerToolsTests : WindowRunTests
{
    [Fact]
    public void The_tooltip_draws_above_every_window_and_an_energy_change_closes_it_once()
    {
        var finished = 0;
        m_run.Bus.OnSettingButtonClick();
        m_run.UI.ShowTips("Crystals", "Spend them in the shop.", true, () => finished++);
        m_run.Step();

        Assert.True(m_run.Host.IsTextVisible("Spend them in the shop."));
        // The settings window is opened first so that the layer holds something for the tooltip to
        // lie above; the last entry counts as the topmost.
        Assert.Same(m_run.UI.Tips!.GameObject, m_run.ActiveWindowLayer()[^1]);

        // Both events come before the next step, so the second one reaches a tooltip that was
        // already told to close and must not run the callback again.
        m_run.Bus.OnEnergyValueChanged();
        m_run.Bus.OnEnergyValueChanged();
        m_run.Step(2);

        Assert.Equal(1, finished);
        Assert.False(m_run.Host.IsTextVisible("Spend them in the shop."));
    }

    [Fact]
    public void A_tap_anywhere_closes_the_tooltip()
    {
        var finished = 0;
        m_run.UI.ShowTips(string.Empty, "A hint", false, () => finished++);
        m_run.Step();

        m_run.Host.ClickButton("Catcher");

        Assert.Equal(1, finished);
    }

    [Fact]
    public void A_tutorial_step_with_a_window_type_shows_its_text_and_a_tap_after_the_label_grew_in_runs_the_steps_callback_once()
    {
        var ok = 0;
        m_run.Bus.ShowTutorialPanel(new TutorialStepData { WindowType = TutorialWindowType.None, Text = "Hidden step" });
        m_run.Step();
        Assert.False(m_run.UI.IsTutorialPanelActive);

        m_run.Bus.ShowTutorialPanel(new TutorialStepData { WindowType = TutorialWindowType.Bottom, Text = "Find the pairs!", HaveOkButton = true, OnOkButtonClick = () => ok++ });
        m_run.Step();
        Assert.True(m_run.UI.IsTutorialPanelActive);
        Assert.True(m_run.Host.IsTextVisible("Find the pairs!"));

        // Only one step has passed since the text was shown, so this tap must be ignored; the same
        // tap counts after another 0.9 seconds.
        m_run.Host.ClickButton("TapCatcher");
        Assert.Equal(0, ok);

        m_run.Host.StepSeconds(0.9f);
        m_run.Host.ClickButton("TapCatcher");
        Assert.Equal(1, ok);
        Assert.Null(m_run.Host.FindButton("TapCatcher"));
    }

    [Fact]
    public void The_match_three_frame_shows_its_message_for_its_life_time_then_calls_back()
    {
        var finished = 0;
        m_run.UI.ShowMatchThreeLevelComplete("Sweet!", () => finished++, 1f);
        m_run.Step();
        Assert.True(m_run.Host.IsTextVisible("Sweet!"));

        // The life time passed above is 1 second, so 1.2 seconds leaves 0.2 to spare.
        m_run.Host.StepSeconds(1.2f);

        Assert.Equal(1, finished);
        Assert.False(m_run.Host.IsTextVisible("Sweet!"));
    }

    [Fact]
    public void The_input_blocker_swallows_clicks_meant_for_a_window_while_it_is_on()
    {
        var closed = 0;
        m_run.Bus.ShowRateUsWindow(() => closed++);
        m_run.Bus.OnSetRaycastBlockerActivity(true);
        m_run.Step();
        var close = m_run.Host.FindButton("CloseButton")!.Value;

        // Past the window's own opening, which ignores presses by itself.
        m_run.Host.StepSeconds(OpeningPressGuard.LongestSeconds);

        // The same point is pressed here and after the blocker goes off, so the blocker alone
        // decides between 0 and 1 closes.
        m_run.Host.Click(close.Bounds.Center);
        Assert.Equal(0, closed);

        m_run.Bus.OnSetRaycastBlockerActivity(false);
        m_run.Host.Click(close.Bounds.Center);
        Assert.Equal(1, closed);
    }
}
