/*
 * Exercises the handler that steers a level's tutorials: which items it pairs, how clicks, matches
 * and level ends move a lesson, and when it forces a free hint. A test shapes m_level first, calls
 * PrepareLevelForTutorial where pairs matter, and then starts or steps a lesson through the
 * handler or with m_run.Trigger. The handler, the controller and the recorder in TutorialRun share
 * one bus, so outcomes are read from the recorded traffic, the controller's current name and step,
 * and the saved state.
 */
namespace Lanternmoor.Game.Tests.Tutorial;

/// <summary>The level's tutorial driver over a level model of its own and the running application's tutorial controller.</summary>
public sealed class TutorialLevelHandlerTests : IDisposable
{
    private readonly TutorialRun m_run = new();
    /// <summary>
    /// AddItems appends to LevelItems without a null check, so the list has to exist from the
    /// start.
    /// </summary>
    private readonly LevelDataModel m_level = new() { TypeLevel = "pairs", LevelItems = new List<LevelItem>() };
    private readonly TutorialLevelHandler m_handler;

    public TutorialLevelHandlerTests()
    {
        // The handler gets the same game state that m_run.State exposes, so the keys it writes can
        // be checked there, and the application's coroutine runner, so its delays pass as the host
        // is stepped.
        m_handler = new TutorialLevelHandler(m_level, m_run.Bus, new BotDataModel(), m_run.Controller, m_run.Run.Container.Resolve<CoroutineRunner>(), m_run.Run.App.DataBaseHolder.m_gameState);
        m_handler.Initialize();
    }

    public void Dispose()
    {
        // The handler goes first, while the application and bus it was given still exist. The
        // unloaded case has already disposed it, so a second call must do no harm.
        m_handler.Dispose();
        m_run.Dispose();
    }

    [Fact]
    public void A_double_heap_highlights_the_second_item_at_the_start_and_the_first_on_the_next_click()
    {
        m_level.IsHeap = true;
        m_level.IsDouble = true;
        // The list ends in a 3 whose twin is at index 2, which tells a choice from the end apart
        // from one that starts at the first id.
        AddItems(1, 2, 3, 1, 2, 3);
        m_handler.PrepareLevelForTutorial();
        var pair = m_handler.TutorialPairs.ToList();
        Assert.Equal(2, pair.Count);
        Assert.All(pair, i => Assert.Equal(3, i.ID));

        m_handler.TriggerTutorialStart();
        // The double heap lesson opens at step 1, not 0. Its highlights run backwards through the
        // pair: pair[1] here, then pair[0] when the click brings step 2.
        Assert.Equal((GlobalConst.TUTORIAL_KEY_DOUBLEHEAP, 1), (m_run.Controller.CurrentTutorialName, m_run.Controller.CurrentTutorialStepIndex));
        Assert.Equal([pair[1].GameObject], m_run.Highlights.Single());

        m_handler.TutorialClickStep();

        Assert.Equal(2, m_run.Controller.CurrentTutorialStepIndex);
        Assert.Equal([pair[0].GameObject], m_run.Highlights[^1]);
    }

    [Fact]
    public void A_heap_level_that_is_also_the_freeze_level_starts_the_freeze_tutorial_only()
    {
        m_level.IsHeap = true;
        m_level.LevelNumber = GlobalConst.TUTOR_CBOOST_LEVEL[ConsumableLevelBoostType.FreezeTime];
        AddItems(1, 2, 1, 2);
        m_handler.PrepareLevelForTutorial();

        m_handler.TriggerTutorialStart();

        // Both conditions hold on this level, so exactly one entry shows that the freeze lesson
        // wins.
        Assert.Equal([GlobalConst.TUTORIAL_KEY_TIMEFREEZE], m_run.Started);
        Assert.Empty(m_run.Highlights);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void The_heap_tutorial_moves_on_with_clicks_only_at_its_first_two_steps(int step, bool moves)
    {
        m_level.IsHeap = true;
        AddItems(1, 2, 1, 2);
        m_handler.PrepareLevelForTutorial();
        // Triggering on the bus puts the controller straight at the wanted step, past the
        // handler's own start. From 1 the click leads to 2 and from 2 to 3.
        m_run.Trigger(TutorialTriggerType.Start, GlobalConst.TUTORIAL_KEY_HEAP, step);

        m_handler.TutorialClickStep();

        Assert.Equal(moves ? step + 1 : step, m_run.Controller.CurrentTutorialStepIndex);
    }

    [Fact]
    public void The_line_hint_pairs_are_the_last_eight_items_and_six_of_them_go_to_the_tutorial_places()
    {
        m_level.LevelNumber = GlobalConst.TUTOR_CBOOST_LEVEL[ConsumableLevelBoostType.LineHint];
        var items = AddItems(1, 2, 3, 4, 5, 6, 7, 8, 9, 10);

        m_handler.PrepareLevelForTutorial();

        Assert.Equal(Enumerable.Range(1, 8).Select(k => items[^k]), m_handler.TutorialPairs);
        // Entry p is the distance from the end of the item that takes FakePositions[p]. Place 1
        // gets items[^3] (id 8) and place 2 gets items[^2] (id 9), so the order is not simply last
        // to first.
        int[] fromEnd = [1, 3, 2, 4, 5, 7];
        for (var p = 0; p < fromEnd.Length; p++)
        {
            var position = TutorialLevelHandler.FakePositions[p];
            Assert.Equal(new Vector2(position.X, position.Y), new Vector2(items[^fromEnd[p]].StartPos.X, items[^fromEnd[p]].StartPos.Y));
        }

        // Id 5 is among the eight pairs but has no place, so it keeps the zero position from
        // AddItems.
        Assert.Equal(Vector3.Zero, items[^6].StartPos);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, false)]
    [InlineData(4, true)]
    public void A_line_hint_match_completes_only_at_the_last_step_and_advances_before(int step, bool completes)
    {
        m_run.Trigger(TutorialTriggerType.Start, GlobalConst.TUTORIAL_KEY_LINEHINT, step);

        m_handler.TutorialMatchStep();

        // A missing key reads as 0, so the lesson counts as finished once a 1 is stored. At step 4
        // the match stores it and clears the current name.
        Assert.Equal(completes, m_run.State.GetStateIntValue(GlobalConst.TUTORIAL_KEY_LINEHINT, 0) == 1);
        Assert.Equal(completes ? string.Empty : GlobalConst.TUTORIAL_KEY_LINEHINT, m_run.Controller.CurrentTutorialName);
    }

    [Fact]
    public void A_level_past_eighteen_without_bombs_starts_neither_dynamite_nor_a_later_kind_tutorial()
    {
        m_level.LevelNumber = 20;
        m_level.IsColor = true;
        AddItems(1, 2, 1, 2);
        m_handler.PrepareLevelForTutorial();

        m_handler.TriggerTutorialStart();

        Assert.Empty(m_run.Started);
    }

    [Fact]
    public void The_first_words_level_of_a_new_type_forces_two_hints_and_a_second_one_none()
    {
        m_level.IsWord = true;

        // Two first-enter keys are new here, one for words and one for the type, and each brings a
        // hint. The second call finds both stored.
        m_handler.ShowHintHelp();
        Assert.Equal(2, m_run.ForcedHints);
        Assert.True(m_run.State.HasKey(GlobalConst.FIRST_LEVEL_ENTER + "word") && m_run.State.HasKey(GlobalConst.FIRST_LEVEL_ENTER + "pairs"));

        m_handler.ShowHintHelp();
        Assert.Equal(2, m_run.ForcedHints);
    }

    [Fact]
    public void A_staying_level_writes_its_own_second_key()
    {
        m_level.IsStaying = true;
        // With the plain type key already stored, the one hint has to come from the separate
        // staying key.
        m_run.State.SetState(GlobalConst.FIRST_LEVEL_ENTER + "pairs", 1);

        m_handler.ShowHintHelp();

        Assert.Equal(1, m_run.ForcedHints);
        Assert.True(m_run.State.HasKey(GlobalConst.FIRST_LEVEL_ENTER + "pairsstaying"));
    }

    [Fact]
    public void A_memories_level_forces_its_first_hint_four_point_six_seconds_later()
    {
        m_level.TypeLevel = "memories";

        m_handler.ShowHintHelp();
        // 4.5 seconds stay short of the delay and 0.2 more pass it. On a pairs level the hint is
        // counted right after the call, with no stepping.
        m_run.Run.Host.StepSeconds(4.5f);
        Assert.Equal(0, m_run.ForcedHints);

        m_run.Run.Host.StepSeconds(0.2f);
        Assert.Equal(1, m_run.ForcedHints);
    }

    [Fact]
    public void No_free_hint_while_the_first_level_tutorial_runs_or_on_an_association_level()
    {
        m_level.TypeLevel = "associations";
        m_handler.ShowHintHelp();
        m_level.TypeLevel = "pairs";
        // The type is back to pairs, so the running lesson is what holds this hint back. One count
        // at the end covers both calls.
        m_run.TurnOn(GlobalConst.TUTORIAL_KEY_FIRSTLEVEL);
        m_run.Trigger(TutorialTriggerType.Start, GlobalConst.TUTORIAL_KEY_FIRSTLEVEL);
        m_handler.ShowHintHelp();

        Assert.Equal(0, m_run.ForcedHints);
    }

    [Fact]
    public void Too_few_items_and_cards_without_a_shared_picture_leave_out_their_placement_and_log_once()
    {
        m_level.LevelNumber = GlobalConst.TUTOR_CBOOST_LEVEL[ConsumableLevelBoostType.LineHint];
        AddItems(1, 2, 1);
        m_handler.PrepareLevelForTutorial();
        // If the handler did not remember its complaint, this repeated call would log it again and
        // Assert.Single would fail.
        m_handler.PrepareLevelForTutorial();
        m_run.Trigger(TutorialTriggerType.Start, GlobalConst.TUTORIAL_KEY_LINEHINT, 1);
        m_run.Trigger(TutorialTriggerType.NextStep, GlobalConst.TUTORIAL_KEY_LINEHINT);

        var first = CardWith(1, 2);
        var second = CardWith(3, 4);
        m_handler.SetCardSpotPairAtCard(first, second);
        m_handler.SetTrainPair(new List<LevelItem>());

        var lines = m_run.Run.LinesSnapshot();
        Assert.Single(lines, l => l.Contains("fewer than the 8", StringComparison.Ordinal) && l.Contains("line-hint placement", StringComparison.Ordinal));
        Assert.Single(lines, l => l.Contains("share no picture", StringComparison.Ordinal));
        Assert.Single(lines, l => l.Contains("two cargo items", StringComparison.Ordinal));
        Assert.Empty(m_handler.TutorialPairs);
    }

    [Fact]
    public void A_card_spot_pair_puts_the_shared_picture_in_slot_one_of_the_first_card_and_its_twin_in_slot_four_of_the_second()
    {
        var first = CardWith(7, 8, 9, 5, 6);
        var second = CardWith(1, 2, 3, 4, 9);
        // Both places are read before the call, as it moves items. The shared 9 starts at index 2
        // of the first card and must move to slot 1; in the second card it already lies in slot 4.
        var slot1 = first.m_items[1].Transform.LocalPosition;
        var slot4 = second.m_items[4].Transform.LocalPosition;
        var found = first.m_items[2];
        var twin = second.m_items[4];

        m_handler.SetCardSpotPairAtCard(first, second);

        Assert.Equal([found, twin], m_handler.TutorialPairs);
        Assert.Equal(slot1, found.Transform.LocalPosition);
        Assert.Equal(slot4, twin.Transform.LocalPosition);
    }

    [Theory]
    [InlineData("won", true)]
    [InlineData("left", false)]
    [InlineData("unloaded", false)]
    public void A_level_tutorial_still_running_when_its_level_ends_is_closed_so_it_covers_neither_the_result_nor_the_map(string end, bool stored)
    {
        m_run.Trigger(TutorialTriggerType.Start, GlobalConst.TUTORIAL_KEY_LINEHINT, 2);

        switch (end)
        {
            case "won":
                m_run.Bus.OnLevelComplete(null!, true);
                break;
            case "left":
                m_run.Bus.OnLevelCanceled();
                break;
            default:
                m_handler.Dispose();
                break;
        }

        Assert.False(m_run.Controller.IsActive);
        // All three ends close the lesson, but only the win stores it as done.
        Assert.Equal(stored, m_run.State.GetStateIntValue(GlobalConst.TUTORIAL_KEY_LINEHINT, 0) == 1);
        Assert.Equal(0, m_run.ForcedHints);
    }

    [Fact]
    public void A_level_end_leaves_a_tutorial_of_the_map_alone()
    {
        var map = GlobalConst.TUTORIAL_KEY_GOTOSTBSCENE;
        m_run.TurnOn(map);
        m_run.Trigger(TutorialTriggerType.Start, map);

        m_run.Bus.OnLevelCanceled();

        Assert.Equal(map, m_run.Controller.CurrentTutorialName);
    }

    /// <summary>
    /// Returns the items of this call alone, in the order of the ids, so tests can count from the
    /// end. A repeated id makes a separate item that serves as the twin.
    /// </summary>
    private List<LevelItem> AddItems(params int[] ids)
    {
        var items = new List<LevelItem>();
        foreach (var id in ids)
        {
            var item = new GameObject("Item" + id).AddComponent<LevelItem>();
            item.SetID(id);
            item.SetPosition(Vector3.Zero);
            items.Add(item);
        }

        m_level.LevelItems!.AddRange(items);
        return items;
    }

    private static Card CardWith(params int[] ids)
    {
        var card = new GameObject("Card").AddComponent<Card>();
        for (var i = 0; i < ids.Length; i++)
        {
            var item = new GameObject("CardItem" + ids[i]).AddComponent<LevelItem>();
            item.SetID(ids[i]);
            item.SetPosition(new Vector3(i, 0, -i));
            card.m_items.Add(item);
        }

        return card;
    }
}
