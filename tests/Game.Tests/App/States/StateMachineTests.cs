/*
 * Checks the order in which a state machine runs its enter, update and exit actions, what it logs
 * and what stays current after a failure. The constructor registers phases whose actions write
 * "Phase.action" into a shared journal, so a test switches states and then compares the journal
 * with the expected sequence. Log lines come from the LogCapture fixture and are filtered by their
 * prefix.
 */
namespace Lanternmoor.Game.Tests.App.States;

/// <summary>Reads its own lines of the engine log, never those of the tests running beside it.</summary>
public sealed class StateMachineTests : FixtureTests<LogCapture>
{
    private readonly List<string> m_journal = new();
    private readonly StateMachine<Phase> m_machine = new();

    public StateMachineTests()
        : base(new())
    {
        // Phase.Unknown is left unregistered, as the test of a failing switch depends on it.
        Register(Phase.Idle, withEnter: true);
        Register(Phase.Running, withEnter: true);
        Register(Phase.Silent, withEnter: false);
    }

    private enum Phase
    {
        Idle,
        Running,
        Silent,
        Unknown,
    }

    /// <summary>
    /// The prefix keeps other engine messages out, so tests can compare the whole list.
    /// </summary>
    private List<string> LogLines => m_fixture.Lines.Where(l => l.StartsWith("Switching state: ", StringComparison.Ordinal)).ToList();

    [Fact]
    public void A_switch_runs_the_old_exit_then_the_new_enter_and_logs_one_line()
    {
        m_machine.SwitchTo(Phase.Idle);
        m_machine.SwitchTo(Phase.Running);

        Assert.Equal(new[] { "Idle.enter", "Idle.exit", "Running.enter" }, m_journal);
        Assert.Equal(new[] { "Switching state: null -> Idle", "Switching state: Idle -> Running" }, LogLines);
        Assert.Equal(Phase.Running, m_machine.CurrentState());
    }

    [Fact]
    public void TrySwitchTo_the_current_state_runs_nothing_but_SwitchTo_reenters_it()
    {
        m_machine.SwitchTo(Phase.Idle);
        // Drops the "Idle.enter" of the first switch, so what follows shows the effect of the
        // second call alone.
        m_journal.Clear();

        m_machine.TrySwitchTo(Phase.Idle);
        Assert.Empty(m_journal);

        m_machine.SwitchTo(Phase.Idle);
        Assert.Equal(new[] { "Idle.exit", "Idle.enter" }, m_journal);
    }

    [Fact]
    public void TrySwitchTo_switches_when_nothing_is_current_or_the_state_differs()
    {
        m_machine.TrySwitchTo(Phase.Idle);
        m_machine.TrySwitchTo(Phase.Running);

        Assert.Equal(new[] { "Idle.enter", "Idle.exit", "Running.enter" }, m_journal);
    }

    [Fact]
    public void Update_runs_only_the_current_state_and_nothing_before_a_switch_or_after_shutdown()
    {
        // With no current state both calls must pass quietly, without an exception or a journal
        // entry.
        m_machine.Update();
        m_machine.Shutdown();
        Assert.Empty(m_journal);

        m_machine.SwitchTo(Phase.Running);
        m_machine.Update();
        m_machine.Shutdown();
        m_machine.Update();

        Assert.Equal(new[] { "Running.enter", "Running.update", "Running.exit" }, m_journal);
        // Shutdown leaves no current state, and asking for one then throws instead of returning a
        // default phase.
        Assert.Throws<InvalidOperationException>(() => m_machine.CurrentState());
    }

    [Fact]
    public void A_state_without_an_enter_action_is_entered_silently_and_the_machine_can_restart_after_shutdown()
    {
        m_machine.SwitchTo(Phase.Silent);
        m_machine.Shutdown();
        m_machine.SwitchTo(Phase.Idle);

        // Silent has no enter action, so its exit is the first entry; the Idle entry proves that a
        // shut-down machine accepts a new switch.
        Assert.Equal(new[] { "Silent.exit", "Idle.enter" }, m_journal);
    }

    [Fact]
    public void An_unknown_state_fails_before_anything_runs()
    {
        m_machine.SwitchTo(Phase.Idle);
        m_journal.Clear();
        m_fixture.Clear();

        // The target has to be looked up before the old state's exit runs: otherwise "Idle.exit"
        // would be in the journal and Idle already left.
        Assert.Throws<KeyNotFoundException>(() => m_machine.SwitchTo(Phase.Unknown));
        Assert.Throws<KeyNotFoundException>(() => m_machine.TrySwitchTo(Phase.Unknown));

        Assert.Empty(m_journal);
        Assert.Empty(LogLines);
        Assert.Equal(Phase.Idle, m_machine.CurrentState());
    }

    [Fact]
    public void A_second_registration_of_an_identifier_fails_and_the_first_stays()
    {
        // The rejected registration must not replace the first one, or "other" would appear in the
        // journal instead of "Idle.enter".
        Assert.Throws<ArgumentException>(() => m_machine.Add(Phase.Idle, () => m_journal.Add("other"), () => { }, () => { }));

        m_machine.SwitchTo(Phase.Idle);
        Assert.Equal(new[] { "Idle.enter" }, m_journal);
    }

    [Fact]
    public void A_failing_exit_keeps_the_old_state_current_and_enters_nothing()
    {
        var machine = new StateMachine<Phase>();
        // A machine of its own, because the shared one already has an Idle whose exit succeeds.
        machine.Add(Phase.Idle, null, () => { }, () => throw new InvalidOperationException("stuck"));
        machine.Add(Phase.Running, () => m_journal.Add("Running.enter"), () => { }, () => { });
        machine.SwitchTo(Phase.Idle);

        Assert.Throws<InvalidOperationException>(() => machine.SwitchTo(Phase.Running));

        Assert.Empty(m_journal);
        // The exception leaves the switch before the current state changes, so a caller can still
        // read Idle and no enter action has run.
        Assert.Equal(Phase.Idle, machine.CurrentState());
    }

    [Fact]
    public void No_line_is_logged_with_logging_off()
    {
        m_machine.LogSetEnabled(false);

        m_machine.SwitchTo(Phase.Idle);
        m_machine.SwitchTo(Phase.Running);

        Assert.Empty(LogLines);
    }

    /// <summary>
    /// Passes null for a missing enter action, while update and exit are recorded for every
    /// registered phase.
    /// </summary>
    private void Register(Phase phase, bool withEnter) =>
        m_machine.Add(
            phase,
            withEnter ? () => m_journal.Add(phase + ".enter") : null,
            () => m_journal.Add(phase + ".update"),
            () => m_journal.Add(phase + ".exit"));
}
