namespace Lanternmoor.Game.Tests.UI;

/// <summary>A window that arrives under a tap ignores presses until it has opened and stood still for a moment.</summary>
public sealed class OpeningPressGuardTests : IDisposable
{
    private readonly WindowRun m_run = new();
    private int m_yes;
    private int m_no;

    public void Dispose() => m_run.Dispose();

    private HeadlessHost Host => m_run.Host;

    private OpeningPressGuard Guard => m_run.UI.m_poolWindowNew.OfType<YesNoDialog>().Single().GetComponent<OpeningPressGuard>()!;

    private Vector2 YesButton => Host.FindButton("Yes please")!.Value.Bounds.Center;

    private void OpenQuestion()
    {
        m_run.UI.ShowYesNoDialog("Sure?", "Header", () => m_yes++, () => m_no++, "Yes please", "No thanks");
        m_run.Step();
    }

    [Fact]
    public void A_tap_on_a_window_that_just_opened_is_ignored_and_one_after_it_settled_is_taken()
    {
        OpenQuestion();
        Assert.True(Guard.IsGuarding);

        Host.Click(YesButton);
        Assert.Equal(0, m_yes);
        Assert.Single(m_run.UI.m_poolWindowNew);

        // The window's panel grows in first; the guard goes once it has stood still for the settle time.
        Host.StepSeconds(WindowPopIn.Duration + OpeningPressGuard.SettleSeconds + 0.1f);
        Assert.False(Guard.IsGuarding);
        Host.Click(YesButton);
        Assert.Equal(1, m_yes);
    }

    [Fact]
    public void A_press_that_began_while_the_window_opened_is_no_click_when_released_after()
    {
        OpenQuestion();
        var at = YesButton;
        Host.Input.SetPointer(at, held: true);
        m_run.Step();
        Host.StepSeconds(OpeningPressGuard.LongestSeconds + 0.1f);
        Assert.False(Guard.IsGuarding);

        Host.Input.SetPointer(at, held: false);
        m_run.Step(2);

        Assert.Equal(0, m_yes);
        Assert.Single(m_run.UI.m_poolWindowNew);
    }

    [Fact]
    public void A_window_shown_again_after_it_was_hidden_guards_again_and_the_back_key_still_closes_it()
    {
        OpenQuestion();
        Host.StepSeconds(OpeningPressGuard.LongestSeconds + 0.1f);
        var dialog = m_run.UI.m_poolWindowNew.OfType<YesNoDialog>().Single();
        dialog.GameObject.SetActive(false);
        dialog.GameObject.SetActive(true);
        Assert.True(Guard.IsGuarding);

        // The back key is no stray tap: it closes the window at once.
        Host.PressKey(Key.Escape);
        m_run.Step();
        Assert.Equal(1, m_no);
    }
}
