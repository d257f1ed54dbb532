using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.Level.Play;

/// <summary>The boosters in the first shipped level of the big-and-small, transformation and association kinds, in the running game.</summary>
public sealed class LevelKindBoosterPlayTests : MapPlayTest
{
    public static TheoryData<string> Kinds() =>
        ["bigsmall", "transformation", "associations", "transformationTripples", "transformationHalves", "transformationBigSmol", "transformationTripplesPairs"];

    /// <summary>The armed wild card completes a set from one tap, turning a turned item of the set back first (a couple of a big-and-small set).</summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_wild_card_takes_a_whole_set_from_one_tap(string type)
    {
        var levelNumber = Progress.Levels.First(l => l.Type == type).LevelNumber;
        Player.CompleteLevelsBefore(levelNumber);
        Player.Start(levelNumber, Progress.GetLevelModel(levelNumber)!);
        var level = Player.Level;

        // The charges a continue's wild-card bonus gives; a transformation level has turned an item by then.
        level.MaxWildcardActivations = 3;
        Run.Host.StepSeconds(9f);
        Run.Bus.OnWildcardClick();
        var turning = Player.TurningItems();
        var candidates = level.LevelItems!.Where(i => i.ID > 0 && !turning.Contains(i) && Player.TapPointOf(i) is not null
            && (level.EnableItem.Count == 0 || level.EnableItem.Contains(i.ID))).ToList();

        // Where a set has an item on its other side, the tap goes to one of its partners.
        var item = candidates.FirstOrDefault(i => level.LevelItems!.Any(o => o.ID == -i.ID)) ?? candidates[0];
        Assert.True(Player.Tap(item));
        Assert.True(Run.Host.StepUntil(() => level.TurnCount == 1, 60), Player.Describe());

        // Of a big-and-small set of four, the wild card takes a couple and leaves the other.
        Assert.Equal(level.IsBigSmall ? 2 : 0, level.LevelItems!.Count(i => Math.Abs(i.ID) == Math.Abs(item.ID)));
    }

    /// <summary>The hint circles a set that can be made now, the line hint draws its lines, freeze time stops the clock.</summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_hint_line_hint_and_freeze_work(string type)
    {
        var levelNumber = Progress.Levels.First(l => l.Type == type).LevelNumber;
        Player.CompleteLevelsBefore(levelNumber);
        foreach (var booster in new[] { ConsumableLevelBoostType.Hint, ConsumableLevelBoostType.LineHint, ConsumableLevelBoostType.FreezeTime })
        {
            Profiles.SetBoostCount(booster, 2);
        }

        Player.Start(levelNumber, Progress.GetLevelModel(levelNumber)!);
        var level = Player.Level;

        // Long enough for a transformation level to have turned an item.
        Run.Host.StepSeconds(9f);
        Run.Bus.ConsumableLevelBoostInvoke(ConsumableLevelBoostType.Hint, true);
        Assert.True(Run.Host.StepUntil(() => Run.World.FindObjectsOfType<HintCircleItem>().Count > 0, 90), Player.Describe());
        var hinted = Run.World.FindObjectsOfType<HintCircleItem>().Select(c => c.Transform.Parent!.GameObject.GetComponent<LevelItem>()!).ToList();
        Assert.Single(hinted.Select(i => i.ID).Distinct());
        Assert.True(hinted[0].ID > 0);
        Assert.Equal(level.IsBigSmall ? 2 : level.LevelItems!.Count(i => Math.Abs(i.ID) == hinted[0].ID), hinted.Count);
        var turns = level.TurnCount;
        foreach (var item in hinted)
        {
            Assert.True(Player.Tap(item), Player.DescribeCover());
        }

        Assert.True(Run.Host.StepUntil(() => level.TurnCount > turns, 60), Player.Describe());

        Run.Host.StepSeconds(5f);
        Run.Bus.ConsumableLevelBoostInvoke(ConsumableLevelBoostType.LineHint, true);
        Assert.True(Run.Host.StepUntil(() => Run.World.FindObjectsOfType<HintLineItem>().Count > 0, 90), Player.Describe());

        Run.Bus.ConsumableLevelBoostInvoke(ConsumableLevelBoostType.FreezeTime, true);
        Run.Host.StepFrames(2);
        var clock = level.CurrentTime;
        Run.Host.StepSeconds(3f);
        Assert.True(level.IsActiveFreezTime);
        Assert.Equal(clock, level.CurrentTime);
        Assert.Equal(1, Profiles.GetBoostCount(ConsumableLevelBoostType.Hint));
    }
}
