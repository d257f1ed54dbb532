using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.UI.Popups;

/// <summary>
/// A player of twelve levels, the start-up lessons and the wheel's lesson behind them, on the map once its arrival's
/// windows are closed: where the unasked-window tests open their popups themselves.
/// </summary>
public abstract class QuietMapRunTests : GameRunTests
{
    protected QuietMapRunTests(int width = 1920, int height = 1080)
        : base(width: width, height: height)
    {
        m_run.WaitForMenu();
        m_run.CompleteLevels(12);
        State.SetState(GlobalConst.TUTORIAL_KEY_WOF, 1);
        m_run.MarkStartupLessonsDone();
        m_run.Play();
        var series = m_run.App.InGameSequenceHub.GetSequence<ChapterLoadedSequenceHandler>()!;
        Assert.True(m_run.CloseArrivalPopupsUntil(() => series.SequenceStatus == SequenceStatus.InActive && !Queue.IsPopupSequenceActive, 30 * 60), m_run.DescribeRoad());
    }

    protected PopupQueueController Queue => m_run.Container.Resolve<PopupQueueController>();

    protected PopupShowController Popups => (PopupShowController)m_run.Container.Resolve<IPopupShowController>();

    /// <summary>
    /// Shows the popup of <paramref name="type"/> as the series would, asked for or unasked (right after a press), and
    /// waits until its opening guard is over; <paramref name="what"/> names it in the failure.
    /// </summary>
    protected GameObject OpenPopup(PopupType type, string what, bool unasked)
    {
        Host.StepSeconds(PopupQueueController.DELAY_BEFORE_POPUP_WINDOW);
        Queue.IsPopupSequenceActive = unasked;
        Popups.ShowPopup(type, null);
        Host.StepUntil(() => TopWindow() is not null, 30);
        var window = TopWindow();
        Assert.True(window is not null, $"{what} opened no window");
        Assert.Equal(unasked, window.GetComponent<OpeningPressGuard>()!.IsUnasked);
        Host.StepSeconds(OpeningPressGuard.LongestSeconds);
        return window;
    }

    /// <summary>Closes every window and ends the series the last popup was shown in.</summary>
    protected void CloseAll()
    {
        m_run.Bus.OnCloseAllWindows();
        Host.StepSeconds(OpeningPressGuard.LongestSeconds);
        Queue.IsPopupSequenceActive = false;
    }

    /// <summary>The uppermost window shown with an opening guard on it (a popup of the series), or none.</summary>
    protected GameObject? TopWindow()
    {
        var windows = m_run.App.UIController.WindowsTransform;
        for (var i = windows.ChildCount - 1; i >= 0; i--)
        {
            var go = windows.GetChild(i).GameObject;
            if (go.ActiveSelf && go.GetComponent<OpeningPressGuard>() is not null)
            {
                return go;
            }
        }

        return null;
    }
}
