/*
 * Tests which rewards the flower panel makes at a rewards level and in what order they take
 * effect. Spawn makes the rewards at once, stepping the scene's host plays them, and "Shown" in
 * Raised marks the release of the waiting step. No test here enters a level first; Spawn alone is
 * enough.
 */
namespace Lanternmoor.Game.Tests.Hud.SidePanels;

public sealed class FlowerEventPanelControllerTests
{
    [Fact]
    public void Level_two_makes_two_wild_cards_of_which_only_the_second_adds_the_cards_and_ends_the_spawn()
    {
        using var s = new EventPanelScene(GameEventType.Flowers, 2);

        s.Spawn();

        Assert.Equal([EventsRewardType.WildCard, EventsRewardType.WildCard], s.FlowerState.CurrentRewards.Select(r => r.RewardType));
        // Read before any step of time: the screen is dark and the cards are being made, but
        // nothing is paid out.
        Assert.Equal(["FadeOn", "CardsCreation"], s.Raised);
        s.Host.StepSeconds(6f);
        // Two reward objects give a single CardsAdd. Its 2 is the card count of the rewards model,
        // not the number of objects.
        Assert.Equal(["FadeOn", "CardsCreation", "CardsAdd(2,True)", "Shown", "FadeOff"], s.Raised);
    }

    [Fact]
    public void Level_three_makes_card_hourglass_card_and_the_end_delay_follows_the_last_card()
    {
        using var s = new EventPanelScene(GameEventType.Flowers, 3);

        s.Spawn();

        Assert.Equal([EventsRewardType.WildCard, EventsRewardType.HourGlass, EventsRewardType.WildCard], s.FlowerState.CurrentRewards.Select(r => r.RewardType));
        s.Host.StepSeconds(6f);
        // The hourglass pays out after the cards but still before the spawn ends.
        Assert.Equal(["FadeOn", "CardsCreation", "CardsAdd(2,True)", "TimeAdd(15)", "Shown", "FadeOff"], s.Raised);
    }

    [Fact]
    public void The_spawn_ends_one_and_a_half_seconds_after_the_cards_are_added()
    {
        using var s = new EventPanelScene(GameEventType.Flowers, 1);
        s.Spawn();
        // Goes frame by frame to stop right where the cards are added, so that the delay is
        // measured from that moment.
        while (!s.Raised.Contains("CardsAdd(2,True)"))
        {
            s.Host.StepFrame();
        }

        s.Host.StepSeconds(1.4f);
        Assert.DoesNotContain("Shown", s.Raised);
        // 1.4 seconds is just short of the delay of 1.5; with 0.2 more, 1.6 seconds have passed.
        s.Host.StepSeconds(0.2f);
        Assert.Contains("Shown", s.Raised);
    }

    /// <summary>
    /// Level 2 lacks its rewards model, while levels 0 and 4 have one and still make no flowers.
    /// The missing FadeOn shows that the screen was not darkened.
    /// </summary>
    [Theory]
    [InlineData(2, false)]
    [InlineData(0, true)]
    [InlineData(4, true)]
    public void A_spawn_with_nothing_to_show_releases_the_waiting_step_at_once_without_darkening(int level, bool withModel)
    {
        using var s = new EventPanelScene(GameEventType.Flowers, level, withModel);

        s.Spawn();

        Assert.Equal(["Shown"], s.Raised);
        Assert.Empty(s.FlowerState.CurrentRewards);
    }

    [Fact]
    public void Leaving_the_level_removes_the_flowers_rewards()
    {
        using var s = new EventPanelScene(GameEventType.Flowers, 3);
        s.Spawn();
        // Copied before Exit, which empties CurrentRewards; the copy keeps the references needed
        // to check that the objects are gone.
        var rewards = s.FlowerState.CurrentRewards.ToList();

        s.FlowerState.Exit();
        s.Host.StepFrame();

        Assert.Empty(s.FlowerState.CurrentRewards);
        Assert.All(rewards, r => Assert.False(r.IsAlive()));
    }
}
