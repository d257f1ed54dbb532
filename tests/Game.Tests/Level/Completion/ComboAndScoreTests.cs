/*
 * Drives the combo timer and the score service frame by frame over one shared LevelDataModel, with
 * a fixed frame time in place of a real clock. Tests change the model's counters and flags as play
 * would, then tick; the timer moves ScoreFactor first and the score service uses it in the same
 * frame. Together they pin how the factor rises with turns, falls with lost time and misses, and
 * stays put during a pause or the magnet.
 */
namespace Lanternmoor.Game.Tests.Level.Completion;

public sealed class ComboAndScoreTests : HostTests
{
    // A power of two, so that whole seconds add up exactly.
    private const float Frame = 0.125f;

    private readonly EventHolder m_bus = new();
    private readonly LevelDataModel m_model = new();
    private readonly LevelComboTimer m_combo;
    private readonly CalculateScoreService m_score;
    private readonly List<int> m_comboChanges = new();
    private readonly LevelParentServices m_parent;

    public ComboAndScoreTests()
    {
        m_parent = new LevelParentServices(m_bus);
        m_combo = new LevelComboTimer(m_model, m_bus, m_parent.NewTutorialDriver(m_model)) { FrameTime = () => Frame };
        m_score = new CalculateScoreService(m_model);
        // Listening starts before Initialize, so the list would also catch a change announced
        // during start-up.
        m_bus.OnComboChangedEvent += m_comboChanges.Add;
        m_combo.Initialize();
    }

    public override void Dispose()
    {
        m_parent.Dispose();
        base.Dispose();
    }

    /// <summary>One frame in the scene's order: the combo timer before the score.</summary>
    private void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            m_combo.Tick();
            m_score.Tick();
        }
    }

    /// <summary>
    /// The tick that notices the new turn belongs to it, so each call already uses 0.125 seconds of
    /// combo time.
    /// </summary>
    private void Turn()
    {
        m_model.TurnCount++;
        Step();
    }

    [Fact]
    public void Three_turns_two_seconds_apart_raise_the_factor_and_score_with_it()
    {
        for (var i = 0; i < 3; i++)
        {
            // One frame for the turn and 15 more make 16, or two seconds, well inside the five
            // that a combo step lasts.
            Turn();
            Step(15);
        }

        // The factor rises with each turn; the combo is told from the second turn in a row, the first being none yet.
        Assert.Equal(4, m_model.ScoreFactor);
        Assert.Equal(new[] { 3, 4 }, m_comboChanges);
        // Each turn is worth 15, plus another 15 for each factor step above one: 15 + 30 + 45 = 90
        // at factors 2, 3 and 4.
        Assert.Equal((45, 90), (m_model.BaseScore, m_model.ComboScore));
    }

    [Fact]
    public void The_factor_stops_at_six_and_a_sixth_quick_turn_scores_at_the_top()
    {
        for (var i = 0; i < 5; i++)
        {
            Turn();
        }

        Assert.Equal(6, m_model.ScoreFactor);
        var combo = m_model.ComboScore;
        Turn();
        Assert.Equal(6, m_model.ScoreFactor);
        // At factor 6 the combo part is 15 times 5, and six turns of 15 make the base score of 90.
        Assert.Equal(75, m_model.ComboScore - combo);
        Assert.Equal(90, m_model.BaseScore);
    }

    [Fact]
    public void Turns_arriving_in_one_frame_are_scored_once()
    {
        // Two sets at once lift the factor by a single step, to 2, which is why the combo part is
        // 15 as well.
        m_model.TurnCount = 2;
        Step();

        Assert.Equal((15, 15), (m_model.BaseScore, m_model.ComboScore));
    }

    [Fact]
    public void Running_out_of_combo_time_takes_one_step_at_a_time_down_to_one()
    {
        Turn();
        Turn();
        Assert.Equal(3, m_model.ScoreFactor);
        // Raised by hand, so that the last check proves the timer lowers it when the combo ends.
        m_model.IsColculateTimForCombo = true;

        // The second turn's own frame already took one step off the five seconds.
        Step(39);
        Assert.Equal(2, m_model.ScoreFactor);
        Assert.Equal(5f, m_combo.CurrentComboTime);

        // Losing a step refilled the time to five seconds, so 40 full frames pass before the next
        // one. At factor one there is no step left to lose and the time stays at zero.
        Step(40);
        Assert.Equal(1, m_model.ScoreFactor);
        Assert.Equal(0f, m_combo.CurrentComboTime);
        Assert.False(m_model.IsColculateTimForCombo);
    }

    [Fact]
    public void A_combo_that_is_over_empties_its_bar_once_and_the_next_turn_starts_it_again()
    {
        var bar = new List<(float Start, float End)>();
        m_bus.OnRefreshComboCounterEvent += (start, end, _) => bar.Add((start, end));
        // Ten idle frames give one event, because an empty combo is announced once and not in each
        // frame.
        Step(10);
        Assert.Equal(new[] { (0f, -0.2f) }, bar);

        Turn();
        // The turn itself used one frame, so 39 of these end the combo, and the 21 idle ones after
        // it must not repeat the event.
        Step(40 + 20);
        Assert.Equal(new[] { (0f, -0.2f), (0.2f, 0f), (0f, -0.2f) }, bar);
        Assert.Equal((1, 0f), (m_model.ScoreFactor, m_combo.CurrentComboTime));

        Turn();
        Assert.Equal((2, 5f - Frame), (m_model.ScoreFactor, m_combo.CurrentComboTime));
        Assert.Equal((0.2f, 0f), bar[^1]);
    }

    [Theory]
    [InlineData(false, 2, 4, 6)]
    [InlineData(true, 3, 6, 9)]
    public void A_streak_of_misses_costs_time_then_one_factor_then_two(bool triples, int timeStep, int oneStep, int twoSteps)
    {
        m_model.TypeLevel = triples ? "tripples" : "pairs";
        for (var i = 0; i < 3; i++)
        {
            Turn();
        }

        Assert.Equal(4, m_model.ScoreFactor);
        // Pairs lose time at two misses, one step at four and two steps at six; triples do so at
        // three, six and nine. Starting from factor 4 that gives 4, 3 and 1.
        var expectedFactor = new Dictionary<int, int> { [timeStep] = 4, [oneStep] = 3, [twoSteps] = 1 };
        for (var miss = 1; miss <= twoSteps; miss++)
        {
            var before = m_combo.CurrentComboTime;
            m_model.MissClickCount = miss;
            Step();
            if (miss == timeStep)
            {
                // The penalty is 1.25 seconds, on top of the frame that passes anyway.
                Assert.Equal(before - 1.25f - Frame, m_combo.CurrentComboTime, 3);
            }

            if (expectedFactor.TryGetValue(miss, out var factor))
            {
                Assert.Equal(factor, m_model.ScoreFactor);
            }
            else if (miss < timeStep)
            {
                Assert.Equal(4, m_model.ScoreFactor);
            }
        }
    }

    [Fact]
    public void Sets_pulled_in_by_the_magnet_raise_no_factor_and_leave_the_combo_time_alone()
    {
        Turn();
        var time = m_combo.CurrentComboTime;
        m_model.IsMagnetWorck = true;
        m_model.TurnCount += 2;
        Step(10);
        m_model.IsMagnetWorck = false;
        // If the magnet's two turns were merely postponed, this first ordinary frame would raise
        // the factor to 3. It only uses up one frame of time.
        Step();

        Assert.Equal(2, m_model.ScoreFactor);
        Assert.Equal(time - Frame, m_combo.CurrentComboTime, 3);
    }

    [Fact]
    public void A_paused_level_keeps_its_combo()
    {
        Turn();
        m_model.IsPause = true;
        // A hundred frames are 12.5 seconds, more than twice the time a combo step lasts.
        Step(100);

        Assert.Equal(2, m_model.ScoreFactor);
        Assert.Equal(15, m_model.BaseScore);
    }
}
