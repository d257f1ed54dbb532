/*
 * Raises triggers and bus events through the inherited m_run, then reads back what the controller
 * did: recorded step switches, panels, starts and log lines, stored completion keys and the
 * multi-touch setting. The Triggers table feeds one theory, which brings the controller to a
 * starting state with Arrange, raises a single trigger and compares the outcome with the row. The
 * other tests follow longer sequences, such as a follow-up run on completion, numbered steps and
 * pausing twice. Recordings in m_run pile up until Clear, so a test that counts events must clear
 * after its setup or count the setup as well.
 */
namespace Lanternmoor.Game.Tests.Tutorial;

/// <summary>The tutorial controller's triggers, step switches, completion keys and states, in the running application.</summary>
public sealed class TutorialControllerTests : TutorialRunTests
{
    /// <summary>
    /// Both names serve twice: as the target of a trigger and as the state key under which the
    /// tutorial's completion is stored as 1.
    /// </summary>
    private static readonly string Heap = GlobalConst.TUTORIAL_KEY_HEAP;
    private static readonly string Line = GlobalConst.TUTORIAL_KEY_LINEHINT;

    /// <summary>
    /// One trigger: how the controller stands before (idle, running the heap tutorial at step 0, or paused there),
    /// the kind, whether it names the heap tutorial (H) or another (L), and what follows: the step switches (name
    /// letter, step, + begins / - ends), the state and the two completion keys.
    /// </summary>
    public sealed record Case(TutorialTriggerType Kind, string Before, string Target, string Switches, bool Active, bool Paused, string Name, int Index, bool HeapStored = false, bool LineStored = false, int Finished = 0)
    {
        /// <summary>
        /// Gives a row a readable name in the test results, for example "NextStep H while paused".
        /// </summary>
        public override string ToString() => $"{Kind} {Target} while {Before}";
    }

    /// <summary>
    /// A trigger aimed at a tutorial other than the current one leaves the state alone, except for
    /// Pause, which ignores its target and toggles, and Start, which may replace a paused tutorial
    /// but not a running one. NextStep and GoToStep on a paused tutorial move the index yet leave
    /// it paused. Complete stores the key and counts as finished, Skip does neither, and Resolv
    /// stores the key of its target without touching the state or the running tutorial.
    /// </summary>
    public static TheoryData<Case> Triggers => new()
    {
        new(TutorialTriggerType.Start, "idle", "H", "H1+", true, false, "H", 1),
        new(TutorialTriggerType.Start, "running", "L", "", true, false, "H", 0),
        new(TutorialTriggerType.Start, "running", "H", "", true, false, "H", 0),
        new(TutorialTriggerType.Start, "paused", "L", "L1+", true, false, "L", 1),
        new(TutorialTriggerType.NextStep, "running", "H", "H0-,H1+", true, false, "H", 1),
        new(TutorialTriggerType.NextStep, "running", "L", "", true, false, "H", 0),
        new(TutorialTriggerType.NextStep, "idle", "H", "", false, false, "", 0),
        new(TutorialTriggerType.NextStep, "paused", "H", "H0-,H1+", false, true, "H", 1),
        new(TutorialTriggerType.GoToStep, "running", "H", "H0-,H2+", true, false, "H", 2),
        new(TutorialTriggerType.GoToStep, "running", "L", "", true, false, "H", 0),
        new(TutorialTriggerType.GoToStep, "idle", "H", "", false, false, "", 0),
        new(TutorialTriggerType.GoToStep, "paused", "H", "H0-,H2+", false, true, "H", 2),
        new(TutorialTriggerType.Complete, "running", "H", "H0-", false, false, "", 0, HeapStored: true, Finished: 1),
        new(TutorialTriggerType.Complete, "running", "L", "", true, false, "H", 0),
        new(TutorialTriggerType.Complete, "idle", "H", "", false, false, "", 0),
        new(TutorialTriggerType.Complete, "paused", "H", "H0-", false, false, "", 0, HeapStored: true, Finished: 1),
        new(TutorialTriggerType.Skip, "running", "H", "H0-", false, false, "", 0),
        new(TutorialTriggerType.Skip, "running", "L", "", true, false, "H", 0),
        new(TutorialTriggerType.Skip, "idle", "H", "", false, false, "", 0),
        new(TutorialTriggerType.Skip, "paused", "H", "H0-", false, false, "", 0),
        new(TutorialTriggerType.Pause, "running", "L", "H0-", false, true, "H", 0),
        new(TutorialTriggerType.Pause, "paused", "L", "H0+", true, false, "H", 0),
        new(TutorialTriggerType.Pause, "idle", "H", "", false, false, "", 0),
        new(TutorialTriggerType.Resolv, "running", "L", "", true, false, "H", 0, LineStored: true),
        new(TutorialTriggerType.Resolv, "idle", "H", "", false, false, "", 0, HeapStored: true),
    };

    /// <summary>
    /// Traced for NextStep on H while running: Arrange leaves H at step 0 with empty recordings,
    /// the trigger ends step 0 and begins step 1, so the switches read "H0-,H1+", the index is 1
    /// and neither key is stored.
    /// </summary>
    [Theory]
    [MemberData(nameof(Triggers))]
    public void A_trigger_switches_steps_stores_keys_and_moves_the_state_as_its_kind_says(Case c)
    {
        Arrange(c.Before);
        var target = c.Target == "H" ? Heap : Line;
        // GoToStep aims at 2 so that its result differs from NextStep, which lands on 1. Start
        // uses 1 to show that the requested index is honoured rather than step 0. The other kinds
        // pass 0.
        var index = c.Kind == TutorialTriggerType.GoToStep ? 2 : 1;

        m_run.Trigger(c.Kind, target, c.Kind is TutorialTriggerType.Start or TutorialTriggerType.GoToStep ? index : 0);

        var controller = m_run.Controller;
        // The joined text checks order as well as content: the old step has to end before the new
        // one begins.
        Assert.Equal(c.Switches, string.Join(",", m_run.Switches.Select(s => Letter(s.Name) + s.Index.ToString(CultureInfo.InvariantCulture) + (s.Active ? "+" : "-"))));
        Assert.Equal((c.Active, c.Paused, c.Name, c.Index), (controller.IsActive, controller.IsPaused(), Letter(controller.CurrentTutorialName), controller.CurrentTutorialStepIndex));
        // The default of 0 makes a missing key read as not stored.
        Assert.Equal((c.HeapStored, c.LineStored), (m_run.State.GetStateIntValue(Heap, 0) == 1, m_run.State.GetStateIntValue(Line, 0) == 1));
        Assert.Equal(c.Finished, m_run.Finished);
        // The camera check happens once even for a trigger that changes nothing, such as NextStep
        // while idle.
        Assert.Equal(1, m_run.CameraChecks);
        // Multi-touch stays off while a tutorial is paused, not just while it is active, and comes
        // back when the controller is idle.
        Assert.Equal(!controller.IsActive && !controller.IsPaused(), m_run.Run.World.Input.MultiTouchEnabled);
    }

    /// <summary>
    /// Resolv is among the kinds because it would otherwise store the key even from idle. The
    /// camera count of 0 shows that the flag stops a trigger earlier than an ordinary ignored one,
    /// which still counts 1.
    /// </summary>
    [Theory]
    [InlineData(TutorialTriggerType.Start)]
    [InlineData(TutorialTriggerType.Resolv)]
    [InlineData(TutorialTriggerType.Pause)]
    public void With_the_tutorial_flag_off_every_trigger_is_ignored(TutorialTriggerType kind)
    {
        m_run.Controller.IsTutorialEnabled = false;

        m_run.Trigger(kind, Heap);

        Assert.False(m_run.Controller.IsActive);
        Assert.False(m_run.State.HasKey(Heap));
        Assert.Empty(m_run.Switches);
        Assert.Equal(0, m_run.CameraChecks);
    }

    [Fact]
    public void A_skip_whose_callback_completes_the_tutorial_stores_it_once_and_finishes_once()
    {
        var half = GlobalConst.TUTORIAL_KEY_HALFCOMPLETEPUZZLE;
        m_run.TurnOn(half);
        m_run.Trigger(TutorialTriggerType.Start, half, 3);
        // Drops the switches recorded by the start, so that the single ending switch below belongs
        // to the skip.
        m_run.Clear();

        m_run.Trigger(TutorialTriggerType.Skip, half);

        // An ordinary skip stores nothing and finishes nothing, so the stored 1 and the single
        // finish come from the completion nested inside this skip. The nested call must not end
        // the step a second time either.
        Assert.Equal(1, m_run.State.GetStateIntValue(half, 0));
        Assert.Equal(1, m_run.Finished);
        Assert.Equal(string.Empty, m_run.Controller.CurrentTutorialName);
        Assert.Single(m_run.Switches, s => !s.Active);
        Assert.True(m_run.Run.World.Input.MultiTouchEnabled);
    }

    [Fact]
    public void A_skip_drops_the_follow_up_a_chaining_tutorial_armed()
    {
        var name = GlobalConst.TUTORIAL_KEY_ENTERNAME;
        // The follow-up is turned on too, so that its absence from Started at the end is due to
        // the skip and not to its being unavailable.
        m_run.TurnOn(name, GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_FIRST);
        m_run.Trigger(TutorialTriggerType.Start, name);
        Assert.True(m_run.Controller.HasOnCompleteSequence);

        m_run.Trigger(TutorialTriggerType.Skip, name);
        // Completing an unrelated tutorial is the moment at which a follow-up left over from the
        // skipped one would run.
        m_run.Trigger(TutorialTriggerType.Start, Heap);
        m_run.Trigger(TutorialTriggerType.Complete, Heap);

        Assert.False(m_run.Controller.HasOnCompleteSequence);
        Assert.DoesNotContain(GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_FIRST, m_run.Started);
    }

    [Fact]
    public void A_completion_runs_the_armed_follow_up_once()
    {
        var name = GlobalConst.TUTORIAL_KEY_ENTERNAME;
        var next = GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_FIRST;
        m_run.TurnOn(name, next);
        m_run.Trigger(TutorialTriggerType.Start, name);

        m_run.Trigger(TutorialTriggerType.Complete, name);

        // One Complete trigger both ends the first tutorial and starts the second, so the
        // controller is running again afterwards. The follow-up is used up by then, and completing
        // the second tutorial would not start it again.
        Assert.Equal(next, m_run.Controller.CurrentTutorialName);
        Assert.Equal([name, next], m_run.Started);
        Assert.False(m_run.Controller.HasOnCompleteSequence);
    }

    /// <summary>
    /// The first row has a valid index but a name that yields no steps. The other two use a known
    /// name with an index above and below its range; the heap tutorial's last step is 3.
    /// </summary>
    [Theory]
    [InlineData("Achievements_Tutorial", 0)]
    [InlineData("HeapLevel_Tutorial", 9)]
    [InlineData("HeapLevel_Tutorial", -1)]
    public void A_start_without_a_builder_or_out_of_range_shows_nothing_and_stays_idle(string name, int index)
    {
        m_run.Trigger(TutorialTriggerType.Start, name, index);

        Assert.False(m_run.Controller.IsActive);
        Assert.Equal(string.Empty, m_run.Controller.CurrentTutorialName);
        Assert.Empty(m_run.Panels);
        Assert.Empty(m_run.Switches);
        Assert.False(m_run.State.HasKey(name));
    }

    /// <summary>
    /// Running off the end is not a completion: the controller goes idle as after a skip, and the
    /// key stays absent until a Complete or Resolv trigger stores it.
    /// </summary>
    [Fact]
    public void A_next_step_past_the_last_one_shows_no_other_step_and_leaves_the_controller_idle_without_storing()
    {
        m_run.Trigger(TutorialTriggerType.Start, Heap, 3);

        m_run.Trigger(TutorialTriggerType.NextStep, Heap);

        Assert.False(m_run.Controller.IsActive);
        Assert.Equal(string.Empty, m_run.Controller.CurrentTutorialName);
        Assert.False(m_run.State.HasKey(Heap));
        Assert.True(m_run.Run.World.Input.MultiTouchEnabled);
    }

    /// <summary>
    /// The start is turned into a resolve: the key is stored as 1 although no step was shown, and
    /// the controller stays free for another tutorial.
    /// </summary>
    [Fact]
    public void A_start_of_a_tutorial_whose_owner_is_not_built_is_resolved_with_one_log_line()
    {
        var name = GlobalConst.TUTORIAL_KEY_GAMESTART;
        m_run.TurnOff(name);

        m_run.Trigger(TutorialTriggerType.Start, name);

        Assert.Equal(1, m_run.State.GetStateIntValue(name, 0));
        Assert.False(m_run.Controller.IsActive);
        Assert.Empty(m_run.Switches);
        Assert.Single(m_run.Run.LinesSnapshot(), l => l.Contains(name, StringComparison.Ordinal) && l.Contains("resolved", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(104)]
    [InlineData(144)]
    [InlineData(29)]
    public void A_numbered_step_no_panel_sets_up_is_closed_at_once_and_does_not_block_named_tutorials(int step)
    {
        m_run.Bus.OnShowTutorial(new TutorialData { Step = step, Text = "Tutorial step" });

        Assert.False(m_run.Controller.IsActive);
        Assert.Contains(m_run.Run.LinesSnapshot(), l => l.Contains("Numbered step " + step.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal));
        // A start is ignored while another tutorial is running, so this one succeeds only if the
        // numbered step has really been closed.
        m_run.Trigger(TutorialTriggerType.Start, Heap);
        Assert.Equal(Heap, m_run.Controller.CurrentTutorialName);
    }

    [Fact]
    public void A_numbered_step_raised_while_a_named_tutorial_runs_is_dropped()
    {
        // Step 24 is marked as one that can be shown. Otherwise it might be closed for want of a
        // panel, and the test would pass without proving that the running tutorial blocks it.
        m_run.Controller.SetNumberedStepShown(24);
        m_run.Trigger(TutorialTriggerType.Start, Heap);
        var texts = 0;
        m_run.Bus.OnShowTutorialTextEvent += (_, _, _) => texts++;

        m_run.Bus.OnShowTutorial(new TutorialData { Step = 24 });

        Assert.Equal(Heap, m_run.Controller.CurrentTutorialName);
        Assert.Equal(0, texts);
    }

    /// <summary>
    /// A numbered step borrows the fixed name DEPRECATED_TUTORIAL and uses its own number as the
    /// step index. Switches is not cleared in between, so the single entry at the end also shows
    /// that opening the step records no beginning switch; only the close is recorded.
    /// </summary>
    [Fact]
    public void A_shown_numbered_step_makes_the_controller_active_until_its_close()
    {
        m_run.Controller.SetNumberedStepShown(24);
        var texts = new List<(string Text, int Step, bool Ok)>();
        m_run.Bus.OnShowTutorialTextEvent += (text, step, ok) => texts.Add((text, step, ok));

        m_run.Bus.OnShowTutorial(new TutorialData { Step = 24, Text = "Here", NeedOkBtn = true });
        Assert.Equal((true, GlobalConst.DEPRECATED_TUTORIAL, 24), (m_run.Controller.IsActive, m_run.Controller.CurrentTutorialName, m_run.Controller.CurrentTutorialStepIndex));
        Assert.Equal([("Here", 24, true)], texts);

        m_run.Bus.OnCloseStepTutorial();

        Assert.False(m_run.Controller.IsActive);
        Assert.Equal([(GlobalConst.DEPRECATED_TUTORIAL, 24, false)], m_run.Switches);
    }

    /// <summary>
    /// The second Pause resumes. Since that builds a new sequence object, a reference taken before
    /// the pause is stale afterwards and must be read again from the controller.
    /// </summary>
    [Fact]
    public void Pausing_twice_rebuilds_the_sequence_and_shows_the_same_step_again()
    {
        m_run.Trigger(TutorialTriggerType.Start, Line, 1);
        var before = m_run.Controller.CurrentSequence;

        m_run.Trigger(TutorialTriggerType.Pause, string.Empty);
        m_run.Trigger(TutorialTriggerType.Pause, string.Empty);

        Assert.NotSame(before, m_run.Controller.CurrentSequence);
        Assert.Equal((Line, 1, true), (m_run.Controller.CurrentTutorialName, m_run.Controller.CurrentTutorialStepIndex, m_run.Controller.IsActive));
        // One panel comes from the start and one from the resume, both for step 1.
        Assert.Equal(2, m_run.Panels.Count(p => p.TutorialName == Line && p.StepIndex == 1));
    }

    [Fact]
    public void A_text_that_is_not_a_valid_pattern_shows_as_written_and_is_logged()
    {
        // The random suffix keeps runs that overlap from sharing a folder.
        var folder = Path.Combine(Path.GetTempPath(), "lanternmoor-tutorial-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            // The brace before 0 is never closed properly, so the text is invalid as a format
            // string. The number at the end of the key is the step index passed to GetText.
            File.WriteAllText(Path.Combine(folder, "English.txt"), "@language English\n@code en\nTutorial/HeapLevel_Tutorial_1 = Tap {0 and {1}!\n");
            m_run.Controller.Localization = new Lanternmoor.Engine.Localization.LocalizationService(m_run.Run.World, folder, Path.Combine(folder, "language.txt"));

            Assert.Equal("Tap {0 and {1}!", m_run.Controller.GetText(Heap, 1));
            Assert.Contains(m_run.Run.LinesSnapshot(), l => l.Contains("HeapLevel_Tutorial_1", StringComparison.Ordinal) && l.Contains("broken", StringComparison.Ordinal));
        }
        finally
        {
            // Runs even when an assertion fails, so the folder does not stay behind.
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Pausing needs a running tutorial, so "paused" passes through the start as well.
    /// </summary>
    private void Arrange(string before)
    {
        if (before != "idle")
        {
            m_run.Trigger(TutorialTriggerType.Start, Heap);
        }

        if (before == "paused")
        {
            m_run.Trigger(TutorialTriggerType.Pause, Heap);
        }

        // The setup itself switches steps and checks the camera; clearing here leaves the
        // recordings to the trigger under test.
        m_run.Clear();
    }

    /// <summary>
    /// Any other name passes through unchanged, so an unexpected tutorial shows up by name in a
    /// failed comparison.
    /// </summary>
    private static string Letter(string name) => name == Heap ? "H" : name == Line ? "L" : name;
}
