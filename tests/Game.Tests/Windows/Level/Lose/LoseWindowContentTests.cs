/*
 * Checks what the lose window shows whatever the offer: the event bubble, the difficulty frame,
 * the mode icon, the count of sets and the pictures of what a continue gives. Most tests put a
 * level or events into the fixture, open the window and compare the view model; the first calls
 * the controller's sprite selection directly. Since the content is drawn once while the window
 * opens, each test finishes its data before that call.
 */
namespace Lanternmoor.Game.Tests.Windows.Level.Lose;

/// <summary>The lose window's shared content: which timed events the bubble names, and the frame of the level's difficulty.</summary>
public sealed class LoseWindowContentTests() : FixtureTests<LoseAdsFixture>(new())
{
    /// <summary>
    /// Makes an event active with the given rewards level and returns the same object, so it can be
    /// built in one expression. Level 0 leaves an active event with nothing at stake.
    /// </summary>
    private static T Active<T>(T e, int rewardsLevel)
        where T : TimedGameEventBase
    {
        e.Info.Status = GameEventStatus.Active;
        e.Progress = new TimedGameEventProgress { RewardsLevel = rewardsLevel };
        return e;
    }

    [Fact]
    public void The_bubble_shows_the_events_at_stake_in_priority_order_and_skips_those_without_a_picture()
    {
        // Each event left out has its own reason: path has rewards at level 3 but gets no picture
        // from the selector, and idle is a kind with a picture but stands at rewards level 0.
        // Flowers and bags remain.
        var selector = EventBubbleSprites.Selector();
        var flowers = Active(new GameEventFlowers(new TimedGameEventInfo(), null), 2);
        var bags = Active(new GameEventBags(new TimedGameEventInfo(), null), 1);
        var path = Active(new GameEventTreasurePath(new TimedGameEventInfo(), null), 3);
        var idle = Active(new GameEventBags(new TimedGameEventInfo(), null), 0);

        var sprites = LoseLevelController.BubbleSprites([path, flowers, idle, bags], selector);

        Assert.Equal([selector.GetSprite(flowers)!, selector.GetSprite(bags)!], sprites);
        // Both reasons for leaving an event out together give an empty list, not an error.
        Assert.Empty(LoseLevelController.BubbleSprites([path, idle], selector));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_events_at_stake_in_the_games_hub_fill_the_bubble_one_alone_or_two_side_by_side(int count)
    {
        var flowers = Active(new GameEventFlowers(new TimedGameEventInfo(), null), 2);
        var bags = Active(new GameEventBags(new TimedGameEventInfo(), null), 1);
        // Take(1) leaves flowers alone in the hub, Take(2) adds bags after it. The events go into
        // the running game's hub, which the fixture passes to the mediator.
        m_fixture.Events.AvailableTimedEvents.AddRange(new ITimedGameEvent[] { flowers, bags }.Take(count));

        var (view, _) = m_fixture.RegularLose();
        var vm = view.m_viewModel;

        var selector = vm.LevelExitBubbleSpriteSelector;
        // One event uses the first image and leaves the other two off. Two events use the second
        // and third images and leave the first off, so the pair stands side by side.
        Sprite?[] expected = count == 1 ? [selector.GetSprite(flowers), null, null] : [null, selector.GetSprite(flowers), selector.GetSprite(bags)];
        Assert.True(vm.EventBubbleHolder!.ActiveSelf);
        Assert.Equal(expected, new[] { vm.EventBubbleImage, vm.EventBubbleImageSecond, vm.EventBubbleImageThird }.Select(Shown));

        // Reads a hidden image as null, so a sprite left on an image that is switched off does not
        // count as shown.
        static Sprite? Shown(Image? image) => image!.GameObject.ActiveSelf ? image.Sprite : null;
    }

    [Fact]
    public void With_no_event_at_stake_the_bubble_is_hidden_and_the_frame_is_the_levels_difficulty()
    {
        // The hub gets no events here, which hides the bubble. The difficulty "very_hard" picks
        // the decor at index 2, whose frame is compared below.
        m_fixture.Data.Running = new LevelDataModel { CurrentModel = new LevelModel { Difficulty = "very_hard" } };
        var (view, _) = m_fixture.RegularLose();
        var vm = view.m_viewModel;

        Assert.False(vm.EventBubbleHolder!.ActiveSelf);
        Assert.Same(vm.DecorContainer!.GetCurrentLevelDecor(2)!.WindowFrameSprite, vm.WindowFrameImage!.Sprite);
    }

    /// <summary>
    /// Several modes share a picture under a shorter or different name, such as "trainHalf" with
    /// "train" and "silhuet" with "isSiluet". A mode without a picture falls back to "pairs"
    /// instead of leaving the plate empty.
    /// </summary>
    [Theory]
    [InlineData("pairs", "pairs")]
    [InlineData("tripplespairs", "tripplespairs")]
    [InlineData("transformationTripples", "transformation")]
    [InlineData("silhuet", "isSiluet")]
    [InlineData("trainHalf", "train")]
    [InlineData("matchthree", "matchthree")]
    [InlineData("an unknown mode", "pairs")]
    public void The_sets_plate_shows_the_icon_of_the_levels_mode(string mode, string icon)
    {
        m_fixture.Data.LevelModificationType = mode;
        var (view, _) = m_fixture.RegularLose();
        var vm = view.m_viewModel;

        // The sprites are looked up by the position of their name, so both lists must have the
        // same length.
        Assert.Equal(LevelHelpIcons.Names.Count, vm.LeveltypeSprites.Count);
        var image = Assert.Single(vm.LeveltypeImages);
        Assert.Same(LevelHelpIcons.Sprites()[LevelHelpIcons.IndexOf(icon)], image.Sprite);
    }

    /// <summary>
    /// The count reads in the kind's own measure against what the player had to reach: a board's goal pieces, an odd
    /// one out's cards, a race's aim as its level told it; a kind that counts nothing shows no count at all.
    /// </summary>
    [Theory]
    [InlineData("pairs", 3, 7, 0, false, "Sets found", "3/7")]
    [InlineData("matchthree", 18, 26, 0, false, "Goals collected", "18/26")]
    [InlineData("outsider", 4, 10, 0, false, "Cards answered", "4/10")]
    [InlineData("memory", 2, 9, 0, false, "Pairs found", "2/9")]
    [InlineData("cardspot", 0, 6, 0, true, "Sets found", "0/6")]
    [InlineData("pairs", 2, 12, 6, true, "Sets found", "2/6")]
    [InlineData("pepline", 0, 0, 0, false, null, null)]
    public void The_count_reads_in_the_kinds_measure_against_the_players_aim(string type, int found, int pairs, int need, bool isBot, string? caption, string? count)
    {
        // The aim is the player's own need where one is set and the pair count otherwise: 2 found
        // with 12 pairs and a need of 6 reads "2/6", while the race with a need of 0 falls back to
        // its 6 pairs and reads "0/6".
        m_fixture.Data.Running = new LevelDataModel { TypeLevel = type, TurnCount = found, PairCount = pairs, PlayerTurnCountNeed = need };
        m_fixture.Data.IsBot = isBot;
        var (view, _) = m_fixture.RegularLose();
        var vm = view.m_viewModel;

        Assert.Equal(caption is not null, vm.PairsRow!.ActiveSelf);
        // A row without a caption is hidden as a whole, so its texts are not compared.
        if (caption is not null)
        {
            Assert.Equal((caption, count), (vm.PairsCaptionText!.Text, vm.CurrentPairsCountText!.Text));
        }
    }

    /// <summary>
    /// The offer and the advertisement's reward circle picture what a continue gives: a board's moves, a clock's
    /// time; the question's pictures show the same, and the circle is never left empty.
    /// </summary>
    [Theory]
    [InlineData(5, "+5 moves", "Watch a short video for more moves.", "moves")]
    [InlineData(0, "+30s", "Watch a short video for more time, and maybe a free booster or two.", "time")]
    public void The_advertisements_offer_gives_moves_to_a_board_out_of_moves_and_time_to_a_clock(int moves, string reward, string offer, string pictured)
    {
        // The moves decide the kind of level too: 5 makes a "matchthree" board that is offered "+5
        // moves", and 0 makes a "pairs" level that is offered the fixture's 30 seconds.
        m_fixture.Data.Running = new LevelDataModel { TypeLevel = moves > 0 ? "matchthree" : "pairs", MovesOnContinue = moves };
        var (view, _) = m_fixture.ExperimentalAdLose();
        var vm = view.m_viewModel;

        Assert.Equal((reward, offer), (vm.LoseLevelTimeText!.Text, vm.LoseLevelOfferText!.Text));
        var circle = new[] { ("time", vm.ExtraTimeRewardHolder), ("sets", vm.ExtraMatchRewardHolder), ("moves", vm.ExtraMovesRewardHolder) };
        // Lists the names of the holders that are switched on, so an empty circle fails just as
        // two rewards at once do.
        Assert.Equal([pictured], circle.Where(c => c.Item2!.ActiveSelf).Select(c => c.Item1));

        var shown = Assert.Single(vm.Variants, v => v.ActiveSelf);
        // The names of the pictures under "Gives" must be exactly one: the moves icon for a board,
        // the hourglass for a clock.
        var gifts = shown.Transform.Find("Gives")!.Children.Select(c => c.GameObject.Name).ToList();
        Assert.Equal(moves > 0 ? [LevelHelpIcons.MovesIcon] : ["hourglass"], gifts);
    }
}
