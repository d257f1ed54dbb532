/*
 * Follows one hint from button press to finished set: the profile is prepared, level 2 is started
 * through Player, and the circles found in the world tell which items were hinted. Those same
 * items are then tapped, so the hinted set must be reachable on screen and count as a turn.
 */
using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.Level.Play;

/// <summary>The hint button of the level panel pressed in a running level of the real game.</summary>
public sealed class HintBoosterPlayTests : MapPlayTest
{
    [Fact]
    public void Pressing_the_hint_button_circles_one_whole_set_in_play_takes_one_hint_and_the_set_can_be_tapped()
    {
        const int levelNumber = 2;
        var state = Run.App.DataBaseHolder.m_gameState;
        for (var i = 0; i < levelNumber; i++)
        {
            Progress.SetLCData(new LevelCompleteData(i, 100f, 1, 1, 0, 10f, 0, state), i);
        }

        Profiles.SetBoostCount(ConsumableLevelBoostType.Hint, 3);
        Player.Start(levelNumber, Progress.GetLevelModel(levelNumber)!);
        var level = Player.Level;
        var counterChanges = 0;
        // Subscribed after the stock is set to 3 and the level has started, so only changes from
        // the press onward count.
        Run.Bus.OnInventoryCounterChangedEvent += () => counterChanges++;

        Run.Host.ClickButton("Hint");
        Assert.True(Run.Host.StepUntil(() => Run.World.FindObjectsOfType<HintCircleItem>().Count > 0, 60), Player.Describe());

        // A circle is a child of the item it marks, so its parent yields the LevelItem.
        var hinted = Run.World.FindObjectsOfType<HintCircleItem>().Select(c => c.Transform.Parent!.GameObject.GetComponent<LevelItem>()!).ToList();
        var id = hinted[0].ID;
        Assert.True(id > 0);
        Assert.All(hinted, item => Assert.Equal(id, item.ID));
        // Sorted by name on both sides, so the order in which circles are found does not matter.
        Assert.Equal(level.LevelItems!.Where(i => i.ID == id).OrderBy(i => i.Name), hinted.OrderBy(i => i.Name));
        Assert.Equal(2, Profiles.GetBoostCount(ConsumableLevelBoostType.Hint));
        Assert.Equal(1, counterChanges);

        var turns = level.TurnCount;
        foreach (var item in hinted)
        {
            Assert.True(Player.Tap(item), Player.DescribeCover());
        }

        Assert.True(Run.Host.StepUntil(() => level.TurnCount > turns, 60), Player.Describe());
    }
}
