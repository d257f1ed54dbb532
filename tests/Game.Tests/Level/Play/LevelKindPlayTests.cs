using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.Level.Play;

/// <summary>
/// The first shipped level of the big-and-small, transformation and association kinds played through the running
/// game: loaded as the map loads it, tapped set after set (a big item with a small one, a turned item awaited
/// back on its first side) until the level is won; and a big-and-small level lost to the bot.
/// </summary>
public sealed class LevelKindPlayTests : MapPlayTest
{
    [Theory]
    [InlineData("bigsmall")]
    [InlineData("transformation")]
    [InlineData("associations")]
    [InlineData("transformationTripples")]
    [InlineData("transformationHalves")]
    [InlineData("transformationBigSmol")]
    [InlineData("transformationTripplesPairs")]
    public void The_first_level_of_the_kind_is_won_by_tapping_its_sets(string type)
    {
        var levelNumber = FirstLevelOf(type, bot: false);
        Player.CompleteLevelsBefore(levelNumber);
        var model = Progress.GetLevelModel(levelNumber)!;

        Player.Start(levelNumber, model);
        var level = Player.Level;
        Assert.Equal(type, level.TypeLevel);
        Assert.Equal(level.IsTransform, Player.Scene.Resolve<LeveServicesUpdater>().LevelTransformService is not null);
        var sets = Player.PlayToEnd(waitSeconds: 20f);
        Run.Host.StepFrames(90);

        Assert.True(level.IsWin, Player.Describe());
        Assert.Equal(model.PairCount, sets);
        Assert.Equal((1, 0), (Player.LevelCompleteWindows, Player.LoseWindows));
        Assert.Equal(levelNumber + 1, Progress.GetLevelCountComplete());
        Assert.InRange(level.LevelData!.StarCount, 1, 3);
    }

    [Fact]
    public void A_found_association_pair_turns_into_its_result_picture()
    {
        var levelNumber = FirstLevelOf("associations", bot: false);
        Player.Start(levelNumber, Progress.GetLevelModel(levelNumber)!);
        var level = Player.Level;

        var id = Player.PlayOneSet()!.Value;
        var pair = level.LevelItemsDisable.Where(i => i.ID == id).ToList();
        Assert.Equal(2, pair.Count);
        Assert.NotEqual(pair[0].Sprite, pair[1].Sprite);

        var result = level.TexturesForAssociation[id];
        Assert.True(Run.Host.StepUntil(() => pair.All(i => i.Sprite == result), 90), string.Join(", ", pair.Select(i => i.Sprite?.Name)));
    }

    [Fact]
    public void A_big_and_small_level_against_the_bot_is_lost_when_the_bot_finishes_first()
    {
        var levelNumber = FirstLevelOf("bigsmall", bot: true);
        Player.CompleteLevelsBefore(levelNumber);
        Player.Start(levelNumber, Progress.GetLevelModel(levelNumber)!);
        var level = Player.Level;
        Assert.True(level.IsBot && level.IsBigSmall);

        // One set of the player's own; then the bot takes one big and one small item a turn until it has its sets.
        Assert.NotNull(Player.PlayOneSet());
        Run.World.Clock.TimeScale = 4f;
        Assert.True(Run.Host.StepUntil(() => Player.LoseWindows > 0, 60 * 60), Player.Describe());
        Run.World.Clock.TimeScale = 1f;
        Run.Host.StepSeconds(2f);
        Player.GiveUp();
        Run.Host.StepFrames(90);

        Assert.True(level.IsLost);
        Assert.Equal(level.BotTurnCountNeed, level.BotTurnCount);
        Assert.Equal(1, level.TurnCount);
        Assert.True(level.CurrentTime > 0f, "the clock, not the bot, ended the level");
        Assert.Equal(1, Progress.GetLoseCount(levelNumber));

        // Every set the bot took was a big and a small item.
        Assert.All(level.LevelItemsDisable.GroupBy(i => i.ID), set => Assert.Equal(set.Count(i => i.Type == BigSmallBuilder.BIG_TYPE), set.Count(i => i.Type == BigSmallBuilder.SMALL_TYPE)));
    }

    /// <summary>The first level of the shipped scenario of the kind (numbered from 0), with or without the bot.</summary>
    private int FirstLevelOf(string type, bool bot)
    {
        for (var n = 0; Progress.GetLevelModel(n) is { } model; n++)
        {
            if (model.Type == type && model.BotSpeed > 0f == bot)
            {
                return n;
            }
        }

        throw new InvalidOperationException("the scenario has no " + type + " level" + (bot ? " against the bot" : string.Empty));
    }
}
