using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.UI;

/// <summary>
/// Every window closed at once (as the game does before a scene change, or a test between two frames): the HUD the
/// settings window moved aside comes back as when the window closes by itself, and the HUD's settings button opens
/// the settings at the first press.
/// </summary>
public sealed class CloseAllWindowsPressTests() : GameRunTests(isDebugMode: true)
{
    /// <summary>The settings window open when all windows close: still guarding its opening, or settled.</summary>
    public static TheoryData<float> SecondsOpen() => new() { 0f, OpeningPressGuard.LongestSeconds + 0.5f };

    [Theory]
    [MemberData(nameof(SecondsOpen))]
    public void The_settings_button_takes_the_first_press_after_every_window_closed(float secondsOpen)
    {
        m_run.Progress(levels: 2, puzzle: 0);
        m_run.PlayToMap(() => m_run.App.InGameSequenceHub.GetSequence<ChapterLoadedSequenceHandler>()!.SequenceStatus == SequenceStatus.InActive && !m_run.App.UIController.IsRaycastBlockerActive);
        Host.StepFrames(30);
        var settings = Host.FindButton("Menu")!.Value.Bounds.Center;
        Host.ClickButton("Menu");
        Assert.True(Host.StepUntil(() => Host.FindButton("LanguageButton") is not null, 90), "the settings did not open");
        Host.StepSeconds(secondsOpen);

        m_run.Bus.OnCloseAllWindows();
        Assert.True(
            Host.StepUntil(() => Host.FindButton("Menu") is { } menu && Vector2.Distance(menu.Bounds.Center, settings) < 1f, 30),
            "the HUD did not come back: " + string.Join(", ", Host.VisibleButtons));
        Host.Click(settings);

        Assert.True(Host.StepUntil(() => Host.FindButton("LanguageButton") is not null, 60), "the press did nothing: " + string.Join(", ", Host.VisibleButtons));
    }
}
