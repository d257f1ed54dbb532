/*
 * Tests which running events a player leaving a level is reminded of, and how the bubble draws
 * them. Each test writes a priority file through Reminders, puts events straight into the fixture
 * hub's lists with Running or RunningCups, and then asks the LoosePriorityHub for its list or
 * shows a bubble made by Bubble. The list is worked out on request from the state of the fixture
 * hub and the cycled flag, so a test may change either after building the reminders. The bubble
 * tests read the result back from the marks, plus sign and text held by the view model.
 */
using Lanternmoor.Game.Tests.Config;

namespace Lanternmoor.Game.Tests.Events;

/// <summary>The reminder list of running events a player leaving a level would lose, and the bubble that shows it.</summary>
public sealed class EventReminderTests() : FixtureTests<HubFixture>(new())
{
    private readonly ConfigFolders m_folders = new();
    /// <summary>
    /// The cups model gets this through a lambda, not as a value, so a test can set it after
    /// Reminders has returned, as long as it does so before the list is generated.
    /// </summary>
    private bool m_isCycledLevel;

    public override void Dispose()
    {
        m_folders.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Writes a priority file and builds the reminder hub that reads it. The count becomes the cap
    /// on listed kinds, and each place pairs a kind's element name with its index, where a lower
    /// index comes first. A second call in one test writes under the same file name, so the places
    /// must be given in full again.
    /// </summary>
    private LoosePriorityHub Reminders(int count, params (string Type, int Index)[] places)
    {
        var elements = string.Concat(places.Select(p => $"<element type=\"{p.Type}\" priorityIndex=\"{p.Index}\" />"));
        m_folders.WriteConfig(FileManager.LOOSE_PRIORITY_NAME, $"<priority><settings maxElementsDisplayedCount=\"{count}\" /><elements>{elements}</elements></priority>");
        var hub = m_fixture.Hub;
        // The order of these models is the registration order that settles ties between equal
        // indexes, so moving a line here changes what the tie test below sees.
        var reminders = new LoosePriorityHub(
            m_folders.NewFeatureConfigManager().FileManager,
            new BagsEventLoosePriorityModel(hub),
            new FlowersEventLoosePriorityModel(hub),
            new PotionTimeLoosePriorityModel(),
            new SpellSpiritLoosePriorityModel(),
            new TreasurePathLoosePriorityModel(hub),
            new CupsLoosePriorityModel(hub, () => m_isCycledLevel));
        // The file has to be written before this point, because the hub takes its cap and indexes
        // from it.
        reminders.Initialize();
        return reminders;
    }

    /// <summary>
    /// Puts a started event into the hub's list without the scheduler, so no window, weekday or
    /// status rule stands in the way. The ID is the number of the kind, which keeps the IDs of
    /// different kinds apart; running one kind twice would give two events with the same ID.
    /// </summary>
    private void Running<T>(GameEventType type, Func<TimedGameEventInfo, TimedGameEventConfig, T> create, int rewardsLevel)
        where T : TimedGameEventBase
    {
        var gameEvent = create(new TimedGameEventInfo { ID = (int)type, Type = type, Status = GameEventStatus.Active }, new TimedGameEventConfig { MaxRewardsLevel = 5 });
        gameEvent.Hub = m_fixture.Hub;
        gameEvent.Start();
        // The progress is used here without a null check, so the event must have been started
        // first. The hub is assigned before the start for the same reason of order.
        gameEvent.Progress!.RewardsLevel = rewardsLevel;
        m_fixture.Hub.AvailableTimedEvents.Add(gameEvent);
    }

    /// <summary>
    /// Unlike the timed kinds, the cups are not started here: the Active status in the info is
    /// enough for the reminder.
    /// </summary>
    private void RunningCups() => m_fixture.Hub.AvailablePermanentEvents.Add(new TestCupsEvent(new PermanentGameEventInfo { Type = GameEventType.Cups, Status = GameEventStatus.Active }, null));

    private static LevelModel Level(int number) => new() { LevelNumber = number };

    /// <summary>The levels up to this one were completed (the records are kept in level order).</summary>
    private void Completed(int levelNumber)
    {
        // Begins at level 0 and leaves no gap, so Completed(7) writes eight records, 0 to 7.
        for (var level = 0; level <= levelNumber; level++)
        {
            m_fixture.Data.m_levelDataController.SetLCData(new LevelCompleteData(level, 900f, 1, 3, 0, 10f, 0, m_fixture.GameState), level);
        }
    }

    /// <summary>
    /// The situation text is input, not only a label: the test searches it for words. "flowers 2"
    /// runs flowers at rewards level 2 and any other "flowers" at level 0, "bags" runs them at
    /// level 1, "replay" completes the levels up to 7 and "cycled" sets the flag. "new level" and
    /// "plain level" match nothing and stand for the default, so a new row must keep to these
    /// words.
    /// </summary>
    public static TheoryData<string, int, LoosePriorityType[]> Lists => new()
    {
        { "flowers 2, treasure path, new level", 2, [LoosePriorityType.FlowersEvent, LoosePriorityType.TreasurePathEvent] },
        { "flowers 2, treasure path, replay", 2, [LoosePriorityType.FlowersEvent] },
        { "flowers 0, treasure path, new level", 2, [LoosePriorityType.TreasurePathEvent] },
        { "flowers 2, treasure path, new level", 1, [LoosePriorityType.FlowersEvent] },
        { "flowers 2, treasure path, new level", 0, [] },
        { "cups, plain level", 2, [] },
        { "cups, cycled level", 2, [LoosePriorityType.CupsEvent] },
        { "bags 1, cups, cycled level", 3, [LoosePriorityType.BagsEvent, LoosePriorityType.CupsEvent] },
    };

    [Theory]
    [MemberData(nameof(Lists))]
    public void The_list_names_running_events_whose_reminder_applies_in_priority_order(string situation, int count, LoosePriorityType[] expected)
    {
        // The potion time and spell spirit kinds are placed at index 0, ahead of the others, yet
        // no row expects them, since no row sets up anything for them.
        var reminders = Reminders(count, ("FlowersEvent", 1), ("BagsEvent", 2), ("CupsEvent", 3), ("TreasurePathEvent", 4), ("PotionTimeEvent", 0), ("SpellSpiritEvent", 0));
        if (situation.Contains("flowers", StringComparison.Ordinal))
        {
            // At rewards level 0 there is nothing to lose, so the "flowers 0" row expects the kind
            // to be left out although its event is running.
            Running(GameEventType.Flowers, (i, c) => new GameEventFlowers(i, c), situation.Contains("flowers 2", StringComparison.Ordinal) ? 2 : 0);
        }

        if (situation.Contains("bags", StringComparison.Ordinal))
        {
            Running(GameEventType.Bags, (i, c) => new GameEventBags(i, c), 1);
        }

        if (situation.Contains("treasure path", StringComparison.Ordinal))
        {
            // The treasure path is listed even at rewards level 0. What decides here is whether
            // the level is new, as the replay row shows.
            Running(GameEventType.TreasurePath, (i, c) => new GameEventTreasurePath(i, c), 0);
        }

        if (situation.Contains("cups", StringComparison.Ordinal))
        {
            RunningCups();
        }

        m_isCycledLevel = situation.Contains("cycled", StringComparison.Ordinal);
        if (situation.Contains("replay", StringComparison.Ordinal))
        {
            // Must reach the level number requested below, or level 7 would still count as new.
            Completed(7);
        }

        reminders.GenerateNewPriorityList(Level(7));

        Assert.Equal(expected, reminders.CurrentPriorityList);
        Assert.Equal(expected.Length, reminders.AvailableElementsCount());
        Assert.Equal(expected.Length > 0, reminders.HasAnyAvailableElements());
    }

    /// <summary>
    /// All three kinds share index 1. The file names flowers first and the events are started
    /// flowers, treasure path, bags, so the expected order of bags, flowers, treasure path can come
    /// only from the order of the models in Reminders.
    /// </summary>
    [Fact]
    public void Kinds_of_equal_place_keep_their_registration_order_and_a_new_request_starts_afresh()
    {
        var reminders = Reminders(3, ("FlowersEvent", 1), ("BagsEvent", 1), ("TreasurePathEvent", 1));
        Running(GameEventType.Flowers, (i, c) => new GameEventFlowers(i, c), 1);
        Running(GameEventType.TreasurePath, (i, c) => new GameEventTreasurePath(i, c), 0);
        Running(GameEventType.Bags, (i, c) => new GameEventBags(i, c), 1);

        reminders.GenerateNewPriorityList(Level(3));
        Assert.Equal([LoosePriorityType.BagsEvent, LoosePriorityType.FlowersEvent, LoosePriorityType.TreasurePathEvent], reminders.CurrentPriorityList);

        // With its level at 0 the bags event drops out. The second list then has two entries, not
        // five, which shows that a request replaces the former list.
        m_fixture.Hub.FindActiveTimedEvent(GameEventType.Bags)!.Progress!.RewardsLevel = 0;
        reminders.GenerateNewPriorityList(Level(3));
        Assert.Equal([LoosePriorityType.FlowersEvent, LoosePriorityType.TreasurePathEvent], reminders.CurrentPriorityList);
    }

    /// <summary>
    /// Makes a fresh canvas and bubble on each call and hands out the view model, through which the
    /// tests reach the holders and texts. Construct passes in the reminders and the hub, and so
    /// comes before Initialize and Show.
    /// </summary>
    private (EventBubbleElement Bubble, EventBubbleViewModel Vm) Bubble(LoosePriorityHub reminders)
    {
        var canvas = UIBuilder.Canvas("Canvas");
        var bubble = EventBubbleTemplate.Build(canvas, new Vector2(0f, 85f), new Vector2(240f, 85f));
        bubble.Construct(reminders, m_fixture.Hub);
        return (bubble, bubble.m_viewModel);
    }

    private static List<IEventBubbleElement> Marks(Transform? holder) =>
        Enumerable.Range(0, holder!.ChildCount).Select(i => holder.GetChild(i).GameObject.GetComponent<EventBubbleElementBase>()!).Cast<IEventBubbleElement>().ToList();

    /// <summary>
    /// Single throws unless the holder has exactly one mark, so a size check also proves that no
    /// stale mark is left.
    /// </summary>
    private static Vector2 Size(Transform? holder) => ((EventBubbleElementBase)Marks(holder).Single()).m_eventElementRectTransform!.SizeDelta;

    [Fact]
    public void One_kind_shows_one_large_mark_of_its_level_no_plus_and_the_one_kind_sentence()
    {
        var reminders = Reminders(2, ("FlowersEvent", 1));
        Running(GameEventType.Flowers, (i, c) => new GameEventFlowers(i, c), 3);
        var (bubble, vm) = Bubble(reminders);
        var texture = new Texture("flowers", 1, 1, new byte[4]);
        // Four sprites serve levels 1 to 4, which lets the test ask for a level beyond the last
        // one.
        var sprites = Enumerable.Range(1, 4).Select(i => new Sprite("flower_" + i, texture)).ToList();
        // Replaces the maker of the flowers mark, so it must be set before Show. Each call builds
        // a new element, and the Hold callbacks fill the image and rectangle fields that the
        // checks read.
        vm.m_flowersElementPrefab = () =>
        {
            var element = new FlowerEventBubbleElement { m_flowersEventBubbleSprites = sprites };
            var go = UIBuilder.Element("Mark").Add(element).Image(null).Hold<Image>(i => element.m_eventImage = i).Hold<RectTransform>(r => element.m_eventElementRectTransform = r);
            return go.GameObject;
        };

        bubble.Initialize(false);
        bubble.Show(new LevelDataModel());

        Assert.True(vm.m_eventBubbleContent!.ActiveSelf);
        var mark = Assert.IsType<FlowerEventBubbleElement>(Assert.Single(Marks(vm.m_singleElementHolder)));
        // Rewards level 3 takes the sprite at index 2, "flower_3", as the sprites count from level
        // 1.
        Assert.Same(sprites[2], mark.m_eventImage!.Sprite);
        Assert.Equal(EventBubbleViewModel.SINGLE_ELEMENT_SIZE, Size(vm.m_singleElementHolder));
        Assert.False(vm.m_plusImageObject!.ActiveSelf);
        Assert.Equal(m_fixture.Host.World.Term(EventBubbleController.SingleTerm, m_fixture.Host.World.Term("common/flower_power_name_label")), vm.m_loseText!.Text);

        // Level 5 has no sprite among the four, so the image is left empty, but the mark itself is
        // still there. That only one is found shows that the second Show replaced the first mark.
        m_fixture.Hub.FindActiveTimedEvent(GameEventType.Flowers)!.Progress!.RewardsLevel = 5;
        bubble.Show(new LevelDataModel());
        Assert.Null(((FlowerEventBubbleElement)Assert.Single(Marks(vm.m_singleElementHolder))).m_eventImage!.Sprite);
    }

    [Fact]
    public void Two_kinds_show_two_smaller_marks_with_a_plus_and_three_show_the_first_two_and_no_sentence()
    {
        // Flowers have a place in the file, but no flowers event runs yet, so the list holds just
        // the cups and the treasure path.
        var reminders = Reminders(2, ("CupsEvent", 1), ("TreasurePathEvent", 2), ("FlowersEvent", 3));
        RunningCups();
        Running(GameEventType.TreasurePath, (i, c) => new GameEventTreasurePath(i, c), 0);
        m_isCycledLevel = true;
        var (bubble, vm) = Bubble(reminders);
        var level = new LevelDataModel { PairCount = 14, CurrentModel = Level(40) };

        bubble.Initialize(false);
        bubble.Show(level);

        var cups = Assert.IsType<CupsEventBubbleElement>(Assert.Single(Marks(vm.m_doubleElementHolderFirst)));
        var path = Assert.IsType<TreasurePathEventBubbleElement>(Assert.Single(Marks(vm.m_doubleElementHolderSecond)));
        // The treasure path mark shows the PairCount of the level passed to Show, 14 here.
        Assert.Equal(("3", "14"), (cups.m_loosePointsText!.Text, path.m_loosePointsText!.Text));
        Assert.Equal(EventBubbleViewModel.DOUBLE_ELEMENT_SIZE, Size(vm.m_doubleElementHolderFirst));
        Assert.True(vm.m_plusImageObject!.ActiveSelf);
        Assert.Equal(m_fixture.Host.World.Term(EventBubbleController.DoubleTerm, m_fixture.Host.World.Term("common/cups_name_label"), m_fixture.Host.World.Term("common/treasure_path_name_label")), vm.m_loseText!.Text);

        // The cups and the treasure path are still running in the same hub, so this makes three
        // kinds, and the new reminders raise the cap to 3 to let all of them in.
        Running(GameEventType.Flowers, (i, c) => new GameEventFlowers(i, c), 1);
        var three = Reminders(3, ("CupsEvent", 1), ("TreasurePathEvent", 2), ("FlowersEvent", 3));
        var (again, vm3) = Bubble(three);
        again.Show(level);
        // Shown twice on purpose: marks that piled up would make the Single checks below fail.
        again.Show(level);
        Assert.Single(Marks(vm3.m_doubleElementHolderFirst));
        Assert.Single(Marks(vm3.m_doubleElementHolderSecond));
        Assert.Empty(Marks(vm3.m_singleElementHolder));
        Assert.True(vm3.m_plusImageObject!.ActiveSelf);
        Assert.Equal(string.Empty, vm3.m_loseText!.Text);
    }

    [Fact]
    public void An_empty_list_hides_the_content_and_a_one_shot_level_moves_the_bubble()
    {
        // A cap of 0 empties the list even though flowers run at level 2 and would otherwise be
        // named.
        var reminders = Reminders(0, ("FlowersEvent", 1));
        Running(GameEventType.Flowers, (i, c) => new GameEventFlowers(i, c), 2);
        var (bubble, vm) = Bubble(reminders);
        // Switched on first, so that finding it off afterwards proves that Show hid it.
        vm.m_eventBubbleContent!.SetActive(true);

        bubble.Initialize(true);
        bubble.Show(new LevelDataModel());

        Assert.False(vm.m_eventBubbleContent.ActiveSelf);
        Assert.Equal(vm.m_oneShotEventBubblePosition!.AnchoredPosition, vm.m_eventBubbleRect!.AnchoredPosition);
        // A later Initialize moves the same bubble back, so the position follows the latest call.
        bubble.Initialize(false);
        Assert.Equal(vm.m_regularEventBubblePosition!.AnchoredPosition, vm.m_eventBubbleRect.AnchoredPosition);
    }
}
