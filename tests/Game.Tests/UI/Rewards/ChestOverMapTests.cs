/*
 * Follows one chest from its spawn to the tap that ends it, in a game already played up to its
 * map. The constructor loads the map and then listens for rewards handed out. The test shows a
 * chest with three rewards, steps until it takes a tap, checks what is on screen, then clicks and
 * checks that the rewards went out and the chest went away.
 */
using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.UI.Rewards;

/// <summary>The achievement chest opened over the map a new player reaches, drawn and tapped as the player would.</summary>
public sealed class ChestOverMapTests : GameRunTests
{
    private readonly List<int> m_handed = new();

    public ChestOverMapTests()
    {
        m_run.PlayToMap(failure: () => "the map did not load");
        // Adds one count per event, so [3] at the end means a single event that carried all three
        // rewards.
        m_run.Bus.OnChestRewardSpawnedEvent += (rewards, _) => m_handed.Add(rewards.Count);
    }

    [Fact]
    public void The_chest_opens_over_the_map_shows_its_rewards_and_the_tap_hands_them_to_the_hud()
    {
        var ui = m_run.Container.Resolve<UIController>();
        var rewards = new List<AchievementRewardModel> { new(AchievementRewardType.Crystal, 25), new(AchievementRewardType.Hint, 2), new(AchievementRewardType.UnlimitedEnergy, 90) };
        var chest = RewardPresenters.ShowChest(ui, m_run.Bus, new Vector3(-300, -200, 0), rewards, null)!;
        Assert.Same(chest.GameObject, ui.WindowsTransform.GetChild(ui.WindowsTransform.ChildCount - 1).GameObject);

        Assert.True(Host.StepUntil(() => chest.IsTapEnabled, maxFrames: 30 * 6), "the chest's items never landed");
        Assert.Equal("open", chest.m_graphicAnimator!.State!.GetCurrent(1)?.Animation?.Name);
        Assert.True(chest.m_fadeBackground!.ActiveInHierarchy);
        // The 90 minutes of unlimited energy read as 1 h 30 m; the crystals and hints show their
        // plain amounts.
        foreach (var text in new[] { "25", "2", "1 h 30 m", m_run.World.Term(RewardPresenterTemplates.TapTerm) })
        {
            Assert.True(Host.IsTextVisible(text), $"'{text}' is not on screen: {string.Join(" | ", Host.VisibleTexts)}");
        }

        Host.Click(new Vector2(960, 540));
        m_run.Step(2);
        Assert.Equal([3], m_handed);
        Assert.True(chest.GameObject.IsDestroyed || chest.GameObject.IsPendingDestroy);
        Assert.False(Host.IsTextVisible(m_run.World.Term(RewardPresenterTemplates.TapTerm)));
    }
}
