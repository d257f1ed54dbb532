/*
 * Drives the bags panel through EventPanelScene: which of its two panels a level uses, how a
 * spawned bag makes rewards, and how collect requests spend them. The full path is Enter with a
 * level model, Spawn, time for the appearance, then a collect event for a reward type. The scene's
 * Raised list records the results in order. The tests step the host for some seconds after a spawn
 * or a request, because the animations advance only with it.
 */
namespace Lanternmoor.Game.Tests.Hud.SidePanels;

public sealed class BagsEventPanelControllerTests
{
    /// <summary>
    /// A Siluet or Word above zero moves a pairs level to the upper panel. The two association
    /// types go there even with both at 0, while a pairs level with both at 0 keeps the bottom one.
    /// </summary>
    [Theory]
    [InlineData("pairs", 1, 0, true)]
    [InlineData("pairs", 0, 2, true)]
    [InlineData("associations", 0, 0, true)]
    [InlineData("associativeSeriesTriple", 0, 0, true)]
    [InlineData("pairs", 0, 0, false)]
    public void Levels_whose_bottom_is_taken_show_the_upper_panel_and_others_the_bottom_one(string type, int siluet, int word, bool upper)
    {
        using var s = new EventPanelScene(GameEventType.Bags, 2);

        s.BagsState.Enter(new LevelModel { Type = type, Siluet = siluet, Word = word });

        Assert.Equal(upper, s.Bags.UpperViewPanel!.ActiveSelf);
        Assert.Equal(!upper, s.Bags.BottomViewPanel!.ActiveSelf);
        // The current bar must belong to the panel that is shown, or progress would fill a hidden
        // one.
        Assert.Same(upper ? s.Bags.UpperFillBar : s.Bags.BottomFillBar, s.Bags.CurrentFillBar);
        Assert.Equal(0f, s.Bags.CurrentFillBar!.FillAmount);
    }

    [Fact]
    public void Without_a_rewards_level_no_bags_panel_shows()
    {
        using var s = new EventPanelScene(GameEventType.Bags, 0);

        s.BagsState.Enter(new LevelModel { Type = "pairs" });

        Assert.False(s.Bags.UpperViewPanel!.ActiveSelf);
        Assert.False(s.Bags.BottomViewPanel!.ActiveSelf);
    }

    [Fact]
    public void A_full_bag_makes_five_rewards_ends_after_their_appearance_and_fades_only_after_the_line_hint_is_collected()
    {
        using var s = new EventPanelScene(GameEventType.Bags, 5);
        s.BagsState.Enter(new LevelModel { Type = "pairs" });

        s.Spawn();
        Assert.Equal(5, s.BagsState.CurrentRewards.Count);
        s.Host.StepSeconds(3f);
        // The waiting step is released before the darkening is lifted, and no reward has been paid
        // out yet.
        Assert.Equal(["FadeOn", "Shown", "FadeOff"], s.Raised);

        // Collected one at a time with 3 seconds between them, because a request that follows too
        // closely replaces the one before it.
        foreach (var type in new[] { EventsRewardType.WildCard, EventsRewardType.HourGlass })
        {
            s.Bus.OnTriggerBagCollectAnimation(type, null!);
            s.Host.StepSeconds(3f);
        }

        // The line hint is still to be collected, so the panel has to stay.
        Assert.True(s.Bags.BottomViewPanel!.ActiveSelf);
        s.Bus.OnTriggerBagCollectAnimation(EventsRewardType.LineHint, null!);
        s.Host.StepSeconds(3f);

        // The list continues from the three entries above. The 2 and the 15 are the card count and
        // the additional time of the scene's rewards model.
        Assert.Equal(["FadeOn", "Shown", "FadeOff", "CardsAdd(2,True)", "TimeAdd(15)", "Force(LineHint)"], s.Raised);
        Assert.False(s.Bags.BottomViewPanel.ActiveSelf);
        Assert.Empty(s.BagsState.CurrentRewards);
    }

    [Fact]
    public void Of_two_collect_requests_within_a_tenth_of_a_second_only_the_second_runs()
    {
        using var s = new EventPanelScene(GameEventType.Bags, 4);
        s.BagsState.Enter(new LevelModel { Type = "pairs" });
        s.Spawn();
        s.Host.StepSeconds(3f);
        // Drops the entries of the spawn, so that the list below holds only what the collect
        // requests raise.
        s.Raised.Clear();

        s.Bus.OnTriggerBagCollectAnimation(EventsRewardType.WildCard, null!);
        // No time is stepped between the two requests, so the second arrives before the first has
        // begun to run.
        s.Bus.OnTriggerBagCollectAnimation(EventsRewardType.HourGlass, null!);
        s.Host.StepSeconds(3f);

        Assert.Equal(["TimeAdd(15)"], s.Raised);
        // The dropped wild card request spends nothing: no CardsAdd is raised, and three rewards
        // are still held.
        Assert.Equal(3, s.BagsState.CurrentRewards.Count);
    }

    [Fact]
    public void After_the_level_is_left_a_collect_request_finds_nothing()
    {
        using var s = new EventPanelScene(GameEventType.Bags, 2);
        s.BagsState.Enter(new LevelModel { Type = "pairs" });
        s.Spawn();
        s.Host.StepSeconds(3f);

        // The rewards have already appeared here, so the empty list below shows that leaving the
        // level takes them away from later requests.
        s.BagsState.Exit();
        s.Raised.Clear();
        s.Bus.OnTriggerBagCollectAnimation(EventsRewardType.WildCard, null!);
        s.Host.StepSeconds(3f);

        Assert.Empty(s.Raised);
    }

    /// <summary>
    /// Level 3 has no rewards model; level 6 has one and still shows nothing. In both rows the
    /// callback must run without a time step, or the step waiting for it would never go on.
    /// </summary>
    [Theory]
    [InlineData(3, false)]
    [InlineData(6, true)]
    public void A_bag_spawn_with_nothing_to_show_releases_the_waiting_step_at_once(int level, bool withModel)
    {
        using var s = new EventPanelScene(GameEventType.Bags, level, withModel);

        s.Spawn();

        Assert.Equal(["Shown"], s.Raised);
    }
}
