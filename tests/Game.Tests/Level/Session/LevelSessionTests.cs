/*
 * Checks the lifetime of a level's session from three sides: the session that keeps a result, the
 * outcome that turns the first deciding report into one window event, and the slot that holds the
 * session in play. A win or a loss is final, while leaving or restarting only holds until
 * something else is reported. The outcome writes to the session it is given and raises its event
 * on the bus, where the tests record what was asked for as text.
 */
namespace Lanternmoor.Game.Tests.Level.Session;

public sealed class LevelSessionTests
{
    /// <summary>
    /// Win and Lose refuse the second result whatever it is, while Leave and Restart give way to
    /// it, even to another undecided one as in the last row.
    /// </summary>
    [Theory]
    [InlineData(LevelResultType.Win, LevelResultType.Lose, LevelResultType.Win)]
    [InlineData(LevelResultType.Lose, LevelResultType.Win, LevelResultType.Lose)]
    [InlineData(LevelResultType.Leave, LevelResultType.Win, LevelResultType.Win)]
    [InlineData(LevelResultType.Restart, LevelResultType.Leave, LevelResultType.Leave)]
    public void A_decided_level_keeps_its_result_and_an_undecided_one_takes_the_next(LevelResultType first, LevelResultType second, LevelResultType kept)
    {
        var session = new LevelSession(3, new LevelModel { Type = "pairs" }, null, isCycledLevel: false);

        session.Finish(new LevelResult(first, new LevelData()));
        session.Finish(new LevelResult(second, new LevelData()));

        Assert.Equal(kept, session.Result!.Outcome);
    }

    [Fact]
    public void The_chosen_boosters_are_a_copy()
    {
        var boosts = new List<NonConsumableLevelBoostType> { NonConsumableLevelBoostType.Magnet };
        var session = new LevelSession(0, new LevelModel(), boosts, isCycledLevel: true);
        // Emptying the caller's list after the session is made shows whether the session still
        // reads from it.
        boosts.Clear();

        Assert.Equal([NonConsumableLevelBoostType.Magnet], session.Boosts);
    }

    // The level's one end: whoever reports first decides, and the window the result calls for is asked for once,
    // with the session's result and model, however often it is asked for.
    [Theory]
    [InlineData("won", false, "complete 3 pairs")]
    [InlineData("won", true, "cycled 3 pairs")]
    [InlineData("lost", false, "lost 0 pairs")]
    [InlineData("won lost", false, "complete 3 pairs")]
    [InlineData("lost won", true, "lost 0 pairs")]
    [InlineData("left won", false, "complete 3 pairs")]
    [InlineData("left", false, "")]
    [InlineData("", false, "")]
    public void The_outcome_takes_the_first_decision_and_asks_for_its_window_once(string reports, bool cycled, string expected)
    {
        var bus = new EventHolder();
        var shown = new List<string>();
        // The star count tells which report's data reached the window: 3 from a win, 0 from a
        // loss. In "won lost" the text must therefore stay "complete 3 pairs".
        bus.OnShowLevelCompleteWindowEvent += (data, model) => shown.Add("complete " + data.StarCount + " " + model.Type);
        bus.OnShowCycledLevelCompleteWindowEvent += (data, model) => shown.Add("cycled " + data.StarCount + " " + model.Type);
        bus.OnLevelLoseCompleteEvent += (data, model) => shown.Add("lost " + data.StarCount + " " + model.Type);
        var outcome = new LevelOutcome(new LevelSession(3, new LevelModel { Type = "pairs" }, null, cycled), bus);

        // The window is asked for after each report and once more at the end, so a repeated event
        // would add a second entry after a bar. Leaving alone asks for no window, which is why
        // "left won" still ends in the win's.
        foreach (var report in reports.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            _ = report switch
            {
                "won" => outcome.Won(new LevelData { StarCount = 3 }),
                "lost" => outcome.Lost(new LevelData()),
                _ => outcome.Left(),
            };
            outcome.ShowResult();
        }

        outcome.ShowResult();

        Assert.Equal(expected, string.Join("|", shown));
        // The flag may be set only when a window was really asked for, so it stays false for
        // "left" and for no report.
        Assert.Equal(expected.Length > 0, outcome.IsResultShown);
    }

    [Fact]
    public void The_slot_holds_one_session_until_the_way_back()
    {
        var slot = new LoadLevelDataModel();
        var first = slot.Set(new LevelModel { LevelNumber = 4 }, null, isCycledLevel: true)!;
        Assert.True(slot.IsCycledLevel);

        // Begin takes the place of the session still held, without an End in between.
        var second = slot.Begin(new LevelSession(5, new LevelModel(), null, isCycledLevel: false));

        Assert.NotSame(first, second);
        Assert.Same(second, slot.Session);
        // End hands back the session it removes; afterwards the slot answers as not cycled and
        // with an empty booster list rather than null.
        Assert.Same(second, slot.End());
        Assert.Null(slot.Session);
        Assert.False(slot.IsCycledLevel);
        Assert.Empty(slot.Boosts);
    }
}
