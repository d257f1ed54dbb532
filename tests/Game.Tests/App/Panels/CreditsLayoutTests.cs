/*
 * Opens the credits through the menu's own button, then measures their layout or leaves them by
 * one of two ways. OpenCredits holds the shared steps and returns the run's host, whose last frame
 * and buttons the tests read. A close has to show in the world's objects, in the panel pool of
 * UIController and in the menu's button.
 */
using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.App.Panels;

/// <summary>The credits opened from the main menu, as a player reads and leaves them.</summary>
public sealed class CreditsLayoutTests() : GameRunTests(isDebugMode: true)
{
    [Fact]
    public void The_heading_stands_clear_above_the_first_line_of_the_text()
    {
        var host = OpenCredits();

        var title = host.LastFrame.Single(d => d.Kind == DrawRecordKind.Text && d.OwnerName == "Title");
        var body = host.LastFrame.Single(d => d.Kind == DrawRecordKind.Text && d.OwnerName == "Body");
        // Screen y grows upwards: the heading's lowest pixel is above the text's highest, with room between.
        Assert.True(title.Bounds.YMin - body.Bounds.YMax >= 12f, $"heading {title.Bounds}, text {body.Bounds}");
        var close = host.FindButton("Close")!.Value.Bounds;
        Assert.True(body.Bounds.YMin - close.YMax >= 12f, $"text {body.Bounds}, close {close}");
    }

    /// <summary>
    /// The test compares against "back key" and treats any other name as the close button, so a
    /// further way out needs a branch of its own.
    /// </summary>
    public static TheoryData<string> WaysOut() => new() { "close button", "back key" };

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void The_credits_close_once_and_leave_the_menu_with_its_buttons(string wayOut)
    {
        var host = OpenCredits();
        var ui = m_run.Container.Resolve<UIController>();
        var credits = Assert.Single(m_run.World.FindObjectsOfType<Credits>());
        Assert.Contains(credits, ui.m_poolPanel);

        if (wayOut == "back key")
        {
            host.PressKey(Key.Escape);
        }
        else
        {
            host.ClickButton("Close");
        }

        // One frame after the input both the world and the pool must have let go of the panel,
        // while the menu stays pooled.
        host.StepFrame();
        Assert.True(credits.IsDestroyed);
        Assert.Empty(m_run.World.FindObjectsOfType<Credits>());
        Assert.DoesNotContain(credits, ui.m_poolPanel);
        Assert.Contains(ui.m_poolPanel, p => p is MainMenu);
        Assert.True(host.FindButton("CreditsButton")?.Interactable, string.Join(" | ", host.VisibleButtons));
    }

    private HeadlessHost OpenCredits()
    {
        var host = m_run.Host;
        // The wait is for a button that can be pressed, not just seen; if 900 frames pass without
        // it, the visible texts tell where the start-up stood.
        Assert.True(host.StepUntil(() => host.FindButton("CreditsButton")?.Interactable == true, 900), string.Join(" | ", host.VisibleTexts));
        host.ClickButton("CreditsButton");
        // Gives the panel time to come up, so that LastFrame shows it when a test measures.
        host.StepSeconds(1f);
        return host;
    }
}
