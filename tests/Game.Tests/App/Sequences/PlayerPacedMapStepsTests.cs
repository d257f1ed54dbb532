/*
 * Runs two of the game's real steps alone, each in a one-step ChainHandler built over the started
 * application's own task manager. The constructor brings the run to the menu, stores twelve won
 * levels and shortens the static report delay to 2 seconds. Each test then lets 7 seconds pass and
 * counts the captured warnings that say a step has not released.
 */
using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.App.Sequences;

/// <summary>
/// The map steps that wait on the player in the running game: the chapter's closing story while it stands on screen,
/// the crown chest until its rewards are collected. They are not reported as stuck however long the player takes;
/// the same step whose screen went without answering is.
/// </summary>
[Collection("Process")]
public sealed class PlayerPacedMapStepsTests : GameRunTests
{
    /// <summary>
    /// A bus apart from the application's, so the handler's input-blocker events stay out of the
    /// running game.
    /// </summary>
    private readonly EventHolder m_blockerBus = new();
    private readonly LogCapture m_warnings = new(LogType.Warning);

    public PlayerPacedMapStepsTests()
    {
        m_run.WaitForMenu();
        m_run.CompleteLevels(12);
        BaseSequenceHandler.StepReportSeconds = 2f;
    }

    public override void Dispose()
    {
        // The delay is static and would otherwise carry over into later tests.
        BaseSequenceHandler.StepReportSeconds = BaseSequenceHandler.DefaultStepReportSeconds;
        m_warnings.Dispose();
        base.Dispose();
    }

    private IEnumerable<string> Reports => m_warnings.Lines.Where(l => l.Contains("has not released", StringComparison.Ordinal));

    private ChainHandler Run(ISequence step)
    {
        step.Initialize();
        var handler = new ChainHandler(m_run.Container.Resolve<GameTaskManager>(), m_blockerBus, step);
        handler.RegisterSequences();
        handler.RunSequence();
        m_run.Host.StepFrame();
        m_run.Host.StepFrame();
        return handler;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_closing_story_on_screen_is_no_stuck_step_but_one_gone_without_answering_is(bool staysOnScreen)
    {
        var step = m_run.Container.Resolve<GameHistoryEndSequence>();
        var handler = Run(step);
        var ui = m_run.App.UIController;
        Assert.True(ui.IsStoryScreenShown);
        if (!staysOnScreen)
        {
            // Hiding the screen gives no answer, so the step stays active but no longer counts as
            // waiting on the player.
            m_run.World.FindObjectOfType<ScreenHistory>()!.GameObject.SetActive(false);
        }

        // Seven seconds is more than three report delays, yet the stuck case expects a single
        // report.
        m_run.Host.StepSeconds(7f);

        Assert.Equal(SequenceStatus.Active, handler.SequenceStatus);
        Assert.Equal(staysOnScreen ? 0 : 1, Reports.Count());
        Assert.All(Reports, r => Assert.Contains("GameHistoryEndSequence", r, StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_crown_chest_waiting_to_be_collected_is_no_stuck_step_but_a_bar_that_never_answers_is(bool chestOnScreen)
    {
        var bus = new EventHolder();
        Action? answer = null;
        // The step passes its completion callback through this event; keeping it uncalled plays a
        // progress bar that never answers.
        bus.OnUpdateChapterCrownsProgressBarEvent += done => answer = done;
        var session = m_run.Container.Resolve<SessionDataContainer>();
        session.CurrentMapChapter = 0;
        var step = new CrownProgressBarSequence(m_run.Container.Resolve<LevelDataController>(), session, bus, new Lazy<AchievementsManager>(m_run.Container.Resolve<AchievementsManager>));
        var handler = Run(step);
        Assert.NotNull(answer);
        if (chestOnScreen)
        {
            session.RewardShown();
        }

        m_run.Host.StepSeconds(7f);

        Assert.Equal(chestOnScreen ? 0 : 1, Reports.Count());
        session.RewardCollected();
        // Calling the kept callback releases the step, and the series ends at once, without
        // another frame.
        answer!();
        Assert.Equal(SequenceStatus.InActive, handler.SequenceStatus);
    }
}
