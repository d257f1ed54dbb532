/*
 * Drives a LoadingScreen by stepping the host and reads its progress, bar width and callbacks. The
 * constructor binds the services, builds the screen from its template, gives it a scene and steps
 * one frame, so the tests begin with a screen that has already run. SetData starts the bar, which
 * holds near 80 percent until FinalizeLoading lets it go on, at once or when a given task has
 * ended. RunCovered is separate from the bar and holds work back until the screen has been drawn.
 */
using Lanternmoor.Game.Tests.Config;

namespace Lanternmoor.Game.Tests.App.Panels;

/// <summary>The loading screen's bar, made from its template through a small container with the services it uses; each test names the scene it ends on.</summary>
public sealed class LoadingScreenTests : HostTests
{
    private const string TemplatePath = "Tests/LoadingScreen";

    private readonly LoadingScreen m_screen;

    public LoadingScreenTests()
    {
        var container = new DiContainer(m_host.World);
        container.Bind<EventHolder>().AsSingle();
        container.Bind<AudioController>().FromMethod(c => c.InstantiateComponent<AudioController>(new GameObject("Audio"))).AsSingle();
        container.Bind<FeatureConfigManager>().FromMethod(c => FeatureConfigManager.Standalone(TestConfigSession.OfOutput())).AsSingle();
        container.Bind<IFeatureConfig>().FromMethod(c => c.Resolve<FeatureConfigManager>()).AsSingle();
        container.Bind<LoadingTipsService>().AsSingle();
        // This binding and the next throw when resolved, so a test fails with this message if the
        // screen asks the application for its scene instead of using the CurrentScene set below.
        container.Bind<ApplicationController>().FromMethod(_ => throw new InvalidOperationException("these tests give the screen its scene")).AsSingle();
        container.Bind<IApplicationState>().FromMethod(_ => throw new InvalidOperationException("these tests give the screen its scene")).AsSingle();
        m_host.World.Templates.Register(TemplatePath, PanelTemplates.BuildLoadingScreen);
        m_screen = container.InstantiateTemplate(TemplatePath)!.GetComponent<LoadingScreen>()!;
        m_screen.CurrentScene = () => SceneLoaded.None;
        m_host.StepFrame();
    }

    [Fact]
    public void The_bar_runs_to_eighty_percent_and_holds_there_while_the_scene_loads()
    {
        var invoked = 0;

        m_screen.SetData(() => invoked++);
        m_host.StepSeconds(5f);

        Assert.Equal(1, invoked);
        // A range, not an exact value, because the bar moves in frame steps and may stop slightly
        // past 0.8. The width must be the same share of its maximum.
        Assert.InRange(m_screen.Process, 0.8f, 0.82f);
        Assert.InRange(m_screen.BarWidth, 0.8f * LoadingScreen.PROGRESS_BAR_MAX_WIDTH, 0.82f * LoadingScreen.PROGRESS_BAR_MAX_WIDTH);
    }

    [Fact]
    public void Finalizing_before_eighty_percent_goes_on_from_where_the_bar_stands_to_the_end_and_runs_the_finish_once()
    {
        var finished = 0;
        m_screen.SetData(null);
        m_host.StepSeconds(1f);
        // Kept to show that finalizing goes on from here: the very next frame must stand higher,
        // not start again from 0.
        var reached = m_screen.Process;

        m_screen.FinalizeLoading(() => finished++);
        m_host.StepFrame();
        Assert.True(m_screen.Process > reached);
        m_host.StepSeconds(3f);

        // Proves that the bar was still short of 80 percent when it was finalized, the case this
        // test is about.
        Assert.InRange(reached, 0.3f, 0.5f);
        Assert.Equal(1, finished);
        Assert.Equal(LoadingScreen.PROGRESS_BAR_MAX_WIDTH, m_screen.BarWidth);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Finalizing_once_work_elsewhere_is_ready_holds_the_bar_until_it_has_ended_and_then_finishes_once(bool fails)
    {
        var finished = 0;
        using var log = new LogCapture(LogType.Exception);
        // Stands for the work elsewhere; the test decides when it ends and whether it fails.
        var ready = new TaskCompletionSource();
        m_screen.SetData(null);
        m_host.StepSeconds(1f);

        m_screen.FinalizeLoading(() => finished++, ready.Task);
        // Longer than the 3 seconds in which the bar runs to its end when no task is given, so
        // only the unfinished task can be what holds it.
        m_host.StepSeconds(4f);
        Assert.InRange(m_screen.Process, 0.8f, 0.82f);
        Assert.Equal(0, finished);

        // Ended, whether it worked or not, the bar runs on to the end: a failure is logged, the screen does not stay up.
        if (fails)
        {
            ready.SetException(new InvalidOperationException("broken preparation"));
        }
        else
        {
            ready.SetResult();
        }

        m_host.StepSeconds(3f);
        Assert.Equal(1, finished);
        Assert.Equal(LoadingScreen.PROGRESS_BAR_MAX_WIDTH, m_screen.BarWidth);
        // The message must be in the log exactly when the task failed; a successful one must not
        // leave it there.
        Assert.Equal(fails, log.Lines.Any(l => l.Contains("broken preparation", StringComparison.Ordinal)));
    }

    [Fact]
    public void Work_under_the_screen_waits_for_a_frame_drawn_with_it_runs_once_in_order_and_a_failure_is_logged_without_stopping_the_rest()
    {
        var ran = new List<string>();
        using var log = new LogCapture(LogType.Exception);
        m_screen.RunCovered(() => ran.Add("first"));
        // Queued between two good actions, so that "second" in the list shows the exception did
        // not end the queue.
        m_screen.RunCovered(() => throw new InvalidOperationException("broken work"));
        m_screen.RunCovered(() => ran.Add("second"));
        Assert.Empty(ran);

        // Asked between frames, the next frame is the one that carries the screen; the work comes in the one after.
        m_host.StepFrame();
        Assert.Empty(ran);
        m_host.StepFrame();
        Assert.Equal(["first", "second"], ran);
        // Further frames must not run the work again; the list stays at two entries.
        m_host.StepFrames(3);

        Assert.Equal(["first", "second"], ran);
        Assert.Contains(log.Lines, l => l.Contains("broken work", StringComparison.Ordinal));
    }

    [Fact]
    public void Work_under_the_screen_still_runs_when_the_screen_closes_before_the_next_frame()
    {
        var ran = 0;
        m_screen.RunCovered(() => ran++);
        // Closed before any frame has shown the screen. The queued work must not be lost with it,
        // because the caller has no other sign that it was dropped.
        m_screen.Close();

        m_host.StepFrames(3);

        Assert.Equal(1, ran);
    }

    [Fact]
    public void A_hidden_loading_screen_does_not_load()
    {
        m_screen.GameObject.SetActive(false);

        // Called directly as well as through the frames that follow, so Loading itself has to
        // leave the progress at 0 while the object is inactive.
        m_screen.Loading(1f);
        m_host.StepSeconds(1f);

        Assert.Equal(0f, m_screen.Process);
    }
}
