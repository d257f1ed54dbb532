/*
 * Plays sorting levels without the full game: Start builds a level component by hand, hands it the
 * fixture's services and test templates, initializes it and steps half a second. Tests then select
 * items with taps and raise box clicks on the bus, where the number is the box's index in the
 * model. Sorted items fly for a while, so the tests step the host before they read results that
 * come after the flight. Wins and losses are read from the fixture's recorded outcome, and the
 * level's own fields show scores, groups and locks.
 */
using Lanternmoor.Game.Legacy;
using Lanternmoor.Game.Tests.LevelLegacy.Heap;

namespace Lanternmoor.Game.Tests.LevelLegacy.Sorting;

/// <summary>A sorting level played headless on a fixed clock over the pairs fixture's services; box taps arrive as the box controls raise them.</summary>
public sealed class SortingLevelTests : FixtureTests<PairsLevelFixture>
{
    private static readonly Texture s_texture = Texture.Solid("sorting-fixture", 8, 8, Color.White);

    public SortingLevelTests()
        : base(new PairsLevelFixture(completedLevels: 20))
    {
    }

    /// <summary>
    /// Without boxes the level gets three food and two iron groups, five in all, while PairCount
    /// stays 0 because it sums only the boxes passed in. Food comes first, so box index 0 is food
    /// and 1 is iron, and the tests rely on that order.
    /// </summary>
    public static LevelModel Model(string type = "pairs", int seconds = 90, params (BoxType Type, int Count)[] boxes) => new()
    {
        LevelNumber = 20,
        Type = type,
        TypeGP = "HiddenObject",
        Time = seconds,
        TotalScore = 1000,
        PairCount = boxes.Sum(b => b.Count),
        Groups = [0],
        Boxes = boxes.Length > 0 ? [.. boxes] : [(BoxType.food, 3), (BoxType.iron, 2)],
    };

    [Theory]
    [InlineData(2, TutorialTriggerType.NextStep)]
    [InlineData(4, TutorialTriggerType.Complete)]
    public void The_first_level_lesson_lays_its_two_groups_between_its_box_and_the_box_controls_and_a_sorted_group_moves_it_on(int step, TutorialTriggerType expected)
    {
        var f = m_fixture;
        // The lesson state is handed to Start, so the level already sees the active step while it
        // lays its groups.
        var lesson = new FakeTutorialState { IsActive = true, CurrentTutorialName = GlobalConst.TUTORIAL_KEY_FIRSTLEVEL, CurrentTutorialStepIndex = step };
        var triggers = new List<(TutorialTriggerType, string)>();
        f.Bus.OnTutorialTriggeredEvent += (type, name, _) => triggers.Add((type, name));
        var level = Start(Model(), lesson);
        var builder = level.m_builder!;

        // Anchored to the field and the lesson's box: below the box's lower edge, above the field's bottom (the box
        // controls stand under it), each group's two pictures apart.
        Assert.Equal(TutorialController.TopBoxLowerEdge, LevelSorting.LESSON_BOX_LOWER_EDGE);
        // Turns a share of the screen's height, counted from the bottom, into a coordinate with
        // zero at the middle. With a share of 0.75 and a half height of 5, the edge would be at -5
        // + 0.75 * 10 = 2.5.
        var boxEdge = -AreaRect.SCREEN_HALF_HEIGHT + (TutorialController.TopBoxLowerEdge * 2f * AreaRect.SCREEN_HALF_HEIGHT);
        // The two groups are flattened in order, first both items of one and then both of the
        // other, which is the order LessonPlaces must return.
        var laid = level.m_currentObjectives.Take(2).SelectMany(g => g).ToList();
        Assert.Equal(LevelSorting.LessonPlaces(builder), laid.Select(e => new Vector2(e.Transform.LocalPosition.X, e.Transform.LocalPosition.Y)).ToList());
        // Half the item margin is kept from both edges, so a picture's centre stays clear of the
        // field's bottom and of the lesson's box.
        Assert.All(laid, e => Assert.InRange(e.Transform.LocalPosition.Y, builder.m_Ymin + (LevelSorting.LESSON_ITEM_MARGIN / 2f), boxEdge - (LevelSorting.LESSON_ITEM_MARGIN / 2f)));
        Assert.All(level.m_currentObjectives.Take(2), g => Assert.True(Vector3.Distance(g[0].Transform.LocalPosition, g[1].Transform.LocalPosition) > LevelHOBuilder.ITEM_MAEN_RADIUS));

        var group = level.m_currentObjectives[0];
        f.Tap(group);
        // The first group is food, so box 0 is its own box. The trigger is checked a second later,
        // after the flight.
        f.Bus.OnBoxClick(0);
        f.Host.StepSeconds(1f);
        Assert.Contains((expected, GlobalConst.TUTORIAL_KEY_FIRSTLEVEL), triggers);
    }

    [Fact]
    public void Without_the_first_lesson_the_groups_keep_the_builders_places()
    {
        var level = Start(Model(), new FakeTutorialState());
        var laid = level.m_currentObjectives.Take(2).SelectMany(g => g).Select(e => new Vector2(e.Transform.LocalPosition.X, e.Transform.LocalPosition.Y)).ToList();
        // The same two groups are compared with the lesson's places; a single differing position
        // is enough to pass.
        Assert.NotEqual(LevelSorting.LessonPlaces(level.m_builder!), laid);
    }

    [Fact]
    public void Sorting_every_group_into_its_own_box_wins_once_and_a_wrong_box_only_deselects()
    {
        var f = m_fixture;
        var level = Start(Model());
        Assert.Equal(5, level.m_currentObjectives.Count);
        // Keys count from 1 in the order the groups are made, box by box, so keys 1 to 3 are food
        // and 4 and 5 iron.
        Assert.Equal([1, 2, 3, 4, 5], level.m_currentObjectives.Select(g => g[0].m_keyInPair));
        Assert.All(level.m_currentObjectives.Take(3), g => Assert.All(g, e => Assert.Equal(BoxType.food, e.m_boxType)));

        // One item of a pair and its box: nothing; the item stays selected.
        var first = level.m_currentObjectives[0];
        f.Tap(first.Take(1));
        f.Bus.OnBoxClick(0);
        Assert.True(first[0].m_isActive);
        Assert.Equal(5, level.m_currentObjectives.Count);

        // The whole pair and the iron box: everything is deselected, nothing sorted.
        f.Tap(first.Skip(1));
        f.Bus.OnBoxClick(1);
        Assert.All(first, e => Assert.False(e.m_isActive));
        Assert.Equal(5, level.m_currentObjectives.Count);

        // Runs over a copy, since each sorted group is removed from the live list. The second
        // after each click lets one group land before the next is tapped.
        foreach (var group in level.m_currentObjectives.ToList())
        {
            f.Tap(group);
            f.Bus.OnBoxClick(group[0].m_boxType == BoxType.food ? 0 : 1);
            f.Host.StepSeconds(1f);
        }

        Assert.Single(f.Outcome.Wins);
        Assert.Equal(5, level.m_hitCount);
        Assert.Equal(5, level.m_playerScore);
    }

    [Fact]
    public void The_clock_running_out_while_a_sorted_group_flies_waits_for_the_check_after_the_flight()
    {
        var f = m_fixture;
        var level = Start(Model(seconds: 4));
        // Start has already stepped half a second, so about 4.7 seconds have passed here and 5.15
        // after the next short step. The four-second clock runs out between the two, while the
        // group is in the air.
        f.Host.StepSeconds(4.2f);
        var group = level.m_currentObjectives[0];
        foreach (var element in group)
        {
            element.HandlePress();
            element.HandleRelease();
        }

        f.Bus.OnBoxClick(0);
        // The lock holds the loss back during the flight. Once the group lands, the check counts
        // it, records the single loss and releases the lock.
        Assert.True(level.m_loseLevelLocked);
        f.Host.StepSeconds(0.45f);
        Assert.True(level.m_timer!.CurrentTime <= 0f);
        Assert.Empty(f.Outcome.Losses);

        f.Host.StepSeconds(1.5f);
        Assert.Equal(1, level.m_hitCount);
        Assert.Single(f.Outcome.Losses);
        Assert.False(level.m_loseLevelLocked);
    }

    [Theory]
    [InlineData("tripples", 3)]
    [InlineData("tripplespairs", 3)]
    [InlineData("pairs", 2)]
    public void A_heap_has_a_place_for_every_item_of_its_groups(string type, int size)
    {
        // Six groups for each of two boxes make twelve. That is 24 places for pairs and 36 for
        // triples; a mixed type can need fewer, so the places are compared with the summed group
        // lengths, and only the first group's size is checked.
        var model = Model(type, 90, (BoxType.food, 6), (BoxType.iron, 6));
        model.IsHeap = true;
        var level = Start(model);
        Assert.Equal(12, level.m_currentObjectives.Count);
        Assert.Equal(size, level.m_currentObjectives[0].Length);
        Assert.Empty(level.m_builder!.Report.Shortfalls);
        Assert.True(level.m_builder.PositionsMade >= level.m_currentObjectives.Sum(g => g.Length));
        Assert.All(level.m_currentObjectives.SelectMany(g => g), e => Assert.True(e.m_isDruggable));
    }

    [Fact]
    public void Five_restarts_build_full_boards_from_the_levels_own_lists()
    {
        var f = m_fixture;
        var level = Start(Model("pairs", 90, (BoxType.food, 4), (BoxType.iron, 4)));
        // The sprite counts by box type before the first restart. Building that took pictures out
        // of these lists instead of a copy would shrink them, and later boards could run short.
        var own = level.m_sortingSpritesList.ToDictionary(e => e.Type, e => e.Sprites.Count);
        for (var restart = 0; restart < 5; restart++)
        {
            // A restart takes both calls in this order, then half a second for the board to stand
            // before it is counted.
            level.OnRestart();
            level.StartLevel();
            f.Host.StepSeconds(0.5f);
            Assert.Equal(8, level.m_currentObjectives.Count);
            Assert.Empty(level.m_builder!.Report.Shortfalls);
            Assert.Equal(own, level.m_sortingSpritesList.ToDictionary(e => e.Type, e => e.Sprites.Count));
        }
    }

    [Fact]
    public void The_bot_sorts_the_groups_it_takes_and_wins_the_race_when_the_player_does_nothing()
    {
        var f = m_fixture;
        var model = Model("pairs", 120, (BoxType.food, 3), (BoxType.iron, 2));
        model.BotSpeed = 20;
        model.BotWaitTime = 0.2f;
        model.BotFighter = 1;
        var level = Start(model);
        // The bot needs only two of the five groups, so the race can end with groups still on the
        // field.
        Assert.Equal(2, level.m_aimScoreForBot);
        level.StartBot();

        // Twenty seconds is far below the level's 120, so the loss cannot come from the clock;
        // ByBot confirms whose win it was.
        f.Host.StepSeconds(20f);
        Assert.Equal(2, level.m_botScore);
        Assert.Equal(0, level.m_playerScore);
        var loss = Assert.Single(f.Outcome.Losses);
        Assert.True(loss.ByBot);
        Assert.Equal(LevelBase.GameState.Lose, level.m_currentState);
    }

    [Fact]
    public void A_wild_card_completes_the_group_of_one_selected_item()
    {
        var f = m_fixture;
        var level = Start(Model());
        var wild = level.CreateWildCard()!;
        // The new card gets 1.2 seconds before it is tapped. Selected alone it completes nothing,
        // so all five groups remain.
        f.Host.StepSeconds(1.2f);
        var group = level.m_currentObjectives[1];
        f.Tap([wild]);
        Assert.True(wild.m_isActive);
        Assert.Equal(5, level.m_currentObjectives.Count);

        // One item and the selected card finish the pair at once, with no box click, and the card
        // is used up.
        f.Tap(group.Take(1));
        Assert.Equal(1, level.m_hitCount);
        Assert.DoesNotContain(group, level.m_currentObjectives);
        Assert.Empty(level.m_wildCardList);
    }

    private LevelSorting Start(LevelModel model, ITutorialState? tutorial = null)
    {
        var f = m_fixture;
        var level = new GameObject("LevelSorting").AddComponent<LevelSorting>();
        // Services come first, then screen, templates and sprites, and Initialize last, because it
        // builds the board from all of them. The fixed aspect ratio matches the 1920 by 1080
        // screen used for the builder and the areas.
        level.Construct(f.Bus, f.Levels, f.Profiles, f.GameState, tutorial: tutorial, outcome: f.Outcome, aspectRatio: static () => 16f / 9f);
        level.BuilderScreen = static () => LevelBuilderScreen.ForPixels(1920, 1080);
        Func<Transform, GameObject> element = parent => new GameObject("HO_Element", parent).AddComponent<HO_Element>().GameObject;
        level.m_levelItemObj = element;
        level.m_commonTemplate = element;
        level.m_leavesTemplate = parent => new GameObject("Leaf", parent).AddComponent<LeavesHO>().GameObject;
        level.m_hintCircleTemplate = parent => new GameObject("HintCircle", parent).AddComponent<HintCircle>().GameObject;
        level.m_wildCardSprite = new Sprite("Wild", s_texture);
        // Each box type gets ten pictures, so the boards of these tests have enough to draw from.
        level.m_sortingSpritesList = Enum.GetValues<BoxType>().Select(k => new SortingListElement
        {
            Type = k,
            Sprites = Enumerable.Range(0, 10).Select(i => new Sprite($"{k} {i}", s_texture)).ToList(),
        }).ToList();
        // Marks this level type as already entered; it has to be stored before Initialize.
        f.GameState.SetState(GlobalConst.FIRST_LEVEL_ENTER + model.Type, 1);
        level.Initialize(model, null, HeapBuildFixture.AreasFor(LevelBuilderScreen.ForPixels(1920, 1080)));
        f.Host.StepSeconds(0.5f);
        return level;
    }
}
