namespace Lanternmoor.Game.Tests.Level.Session;

public sealed class LevelSessionTests
{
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
    public void The_result_window_is_taken_once_and_the_chosen_boosters_are_a_copy()
    {
        var boosts = new List<NonConsumableLevelBoostType> { NonConsumableLevelBoostType.Magnet };
        var session = new LevelSession(0, new LevelModel(), boosts, isCycledLevel: true);
        boosts.Clear();

        Assert.True(session.TakeResultWindow());
        Assert.False(session.TakeResultWindow());
        Assert.True(session.IsResultShown);
        Assert.Equal([NonConsumableLevelBoostType.Magnet], session.Boosts);
    }

    [Fact]
    public void The_slot_holds_one_session_until_the_way_back()
    {
        var slot = new LoadLevelDataModel();
        var first = slot.Set(new LevelModel { LevelNumber = 4 }, null, isCycledLevel: true)!;
        Assert.True(slot.IsCycledLevel);

        var second = slot.Begin(new LevelSession(5, new LevelModel(), null, isCycledLevel: false));

        Assert.NotSame(first, second);
        Assert.Same(second, slot.Session);
        Assert.Same(second, slot.End());
        Assert.Null(slot.Session);
        Assert.False(slot.IsCycledLevel);
        Assert.Empty(slot.Boosts);
    }
}
