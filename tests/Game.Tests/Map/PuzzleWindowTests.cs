/*
 * Opens the puzzle reward window in a store run, checks that the Continue label lies on a button
 * and the button inside the panel, then clicks the button's centre through the host and expects
 * the window to be gone.
 */
using Lanternmoor.Game.Tests.Store;

namespace Lanternmoor.Game.Tests.Map;

/// <summary>The puzzle reward window: its Continue is a button in the panel's foot, and the pointer on it continues.</summary>
public sealed class PuzzleWindowTests : IDisposable
{
    private readonly StoreRun m_run = new();

    public void Dispose() => m_run.Dispose();

    [Fact]
    public void Continue_is_a_button_inside_the_panel_and_a_press_on_it_closes_the_window()
    {
        // The step number is written in the invariant culture, so the key does not change with the
        // machine's locale.
        m_run.Data.m_gameState.SetState(GlobalConst.TUTORIAL_STEP_NUMBER + PuzzleWindowMediator.TutorialStep.ToString(System.Globalization.CultureInfo.InvariantCulture), 1);
        m_run.Bus.OnShowPuzzleWindow(3);
        m_run.Host.StepSeconds(2.5f);
        var window = m_run.UI.Live<PuzzleWindow>().Single();
        var vm = window.ViewModel;

        var label = vm.TapToContinueText!;
        Assert.Equal(m_run.World.Term(AdaptiveTapToContinueAnimator.TAP_TO_CONTINUE_KEY), label.Text);
        var plate = label.Transform.Parent!.GameObject;
        Assert.NotNull(plate.GetComponent<SkinnedButton>());
        var face = ((RectTransform)plate.Transform).WorldRect;
        var text = ((RectTransform)label.Transform).WorldRect;
        var panel = vm.PuzzleWindowRect!.WorldRect;
        // For upright rectangles two opposite corners are enough to prove that one holds the
        // other.
        Assert.True(face.Contains(text.Min) && face.Contains(text.Max), $"the label {text} leaves its button {face}");
        Assert.True(panel.Contains(face.Min) && panel.Contains(face.Max), $"the button {face} leaves the panel {panel}");
        Assert.True(label.Fits);

        // The click goes to a screen point, not to the button object, so something covering the
        // button would make the test fail.
        m_run.Host.Click(face.Center);
        m_run.Host.StepSeconds(1f);

        Assert.Empty(m_run.UI.Live<PuzzleWindow>());
    }
}
