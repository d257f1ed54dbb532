/*
 * Plays whole LevelOutsider games on the headless host and reads the result from the level, the
 * outcome recorder and the lines in m_heard. Start sets the lesson's saved state, builds the level
 * from its template and initializes it with a seed. Settle must then return true before each tap,
 * because the level takes taps only when no animation runs and a card is showing. A tap is a
 * HandlePress on a pool item, chosen with FindAnsvers or LevelOutsider.HaveUnickProperties.
 */
using Lanternmoor.Game.Legacy;
using Lanternmoor.Game.Tests.LevelLegacy.Heap;

namespace Lanternmoor.Game.Tests.LevelLegacy.Cards;

/// <summary>
/// Odd-one-out levels played headless from their code-built template over a temporary profile in the timed mode: taps
/// reach the level as presses on the pool items, and the windows around the level are a recorder.
/// </summary>
public sealed class OutsiderLevelPlayTests : IDisposable
{
    private readonly PairsLevelFixture m_fixture = new();
    private readonly List<string> m_heard = new();

    public OutsiderLevelPlayTests()
    {
        m_fixture.Bus.OnHelpButtonClickEvent += () => m_heard.Add("help");
        m_fixture.Bus.OnShowTutorialEvent += data => m_heard.Add("tutorial " + data.Step);
        m_fixture.Bus.OnCloseStepTutorialEvent += () => m_heard.Add("tutorial closed");
        // No loading window exists here, so its action is run at once; a restart would otherwise
        // wait for it.
        m_fixture.Bus.OnShowLoadingScreenEvent += action => action();
    }

    public void Dispose() => m_fixture.Dispose();

    [Theory]
    [InlineData("outsiderEasy", 4)]
    [InlineData("outsider", 5)]
    [InlineData("outsiderHard", 4)]
    public void Tapping_each_card_s_answer_wins_once_the_last_copy_reaches_the_counter(string type, int cards)
    {
        var level = Start(type, cards);
        Assert.Equal(cards, level.CardsToWin);

        for (var i = 0; i < cards; i++)
        {
            Assert.True(Settle(level), "the level never let the player tap");
            var answer = Assert.Single(level.FindAnsvers());
            answer.HandlePress();
        }

        // The last press doesn't win by itself. Its copy still has to fly to the counter, which
        // the next 1.6 seconds allow for.
        Assert.Empty(m_fixture.Outcome.Wins);
        m_fixture.Host.StepSeconds(1.6f);
        Assert.Equal(LevelBase.GameState.Win, level.CurrentState);
        Assert.Single(m_fixture.Outcome.Wins);
        Assert.Equal(cards, level.m_hitCount);
        Assert.Equal(1, m_fixture.GameState.GetStateIntValue(type + "FirstComplete", 0));
        // This is a lower bound, since the score may hold more than the base points for each
        // match.
        Assert.True(level.m_levelData.BaseScore >= cards * GlobalConst.BASE_MATCH_SCORE);
    }

    [Fact]
    public void The_clock_running_out_loses_the_level_once()
    {
        var level = Start("outsider", 5, seconds: 5);
        Assert.True(Settle(level));
        // Eight seconds run well past the five on the clock, so a second loss would have time to
        // show up in the recorder.
        m_fixture.Host.StepSeconds(8f);

        Assert.Equal(LevelBase.GameState.Lose, level.CurrentState);
        Assert.Single(m_fixture.Outcome.Losses);
        Assert.Empty(m_fixture.Outcome.Wins);
    }

    [Fact]
    public void A_wrong_answer_sends_the_card_under_the_deck_and_four_in_a_row_open_the_help_once()
    {
        var level = Start("outsider", 6);
        // The mistake count goes 1, 2, 3, 0, 1. The fourth miss opens the help and clears the
        // count, and the fifth shows that counting starts afresh without a second help. Missed
        // cards go back under the deck, so six cards are enough for any number of misses.
        for (var miss = 1; miss <= 5; miss++)
        {
            Assert.True(Settle(level));
            var card = level.CurrentCard!;
            var wrong = level.m_outsiderItems.First(i => !LevelOutsider.HaveUnickProperties(i, card));
            wrong.HandlePress();
            Assert.True(Settle(level));
            Assert.NotSame(card, level.CurrentCard);
            Assert.Same(card, level.m_cardsController!.GetBottom(0));
            Assert.Equal(miss == 4 ? 0 : miss % 4, level.m_mistakeCount);
        }

        Assert.Equal(["help"], m_heard.Where(h => h == "help"));
        Assert.Equal(0, level.m_hitCount);
    }

    [Fact]
    public void The_lesson_puts_the_first_answer_rightmost_holds_the_clock_and_leaves_two_mistakes_to_the_help()
    {
        var level = Start("outsider", 4, lesson: true);
        Assert.True(Settle(level));
        Assert.Contains("tutorial 138", m_heard);
        var answer = Assert.Single(level.FindAnsvers());
        // Items stand inside slots, so the place to compare is that of the parent and not the
        // item's own.
        Assert.Equal(level.m_outsiderItems.Max(i => i.Transform.Parent!.LocalPosition.X), answer.Transform.Parent!.LocalPosition.X);
        Assert.False(level.m_timer!.IsRunning);

        // A wrong tap in the lesson only lets the player try again.
        level.m_outsiderItems.First(i => i != answer).HandlePress();
        Assert.True(Settle(level));
        // Outside the lesson a miss would send the card under the deck; here the same card stays,
        // so its answer is still the same item.
        Assert.Same(answer, Assert.Single(level.FindAnsvers()));

        answer.HandlePress();
        Assert.Contains("tutorial closed", m_heard);
        Assert.True(level.m_timer.IsRunning);
        // This is the value Start writes to skip the lesson, so once finished it won't be shown
        // again.
        Assert.Equal(1, m_fixture.GameState.GetStateIntValue(GlobalConst.TUTORIAL_STEP_NUMBER + LevelOutsider.TUTORIAL_STEP, 0));
        // The help opens on the fourth mistake, so a count of 2 leaves the player two more.
        Assert.Equal(2, level.m_mistakeCount);
    }

    [Theory]
    [InlineData("outsider", true)]
    [InlineData("outsiderHard", false)]
    public void A_right_answer_gives_the_item_a_fresh_look_except_in_the_hard_level(string type, bool changes)
    {
        var level = Start(type, 4);
        Assert.True(Settle(level));
        var answer = Assert.Single(level.FindAnsvers());
        var shape = answer.Sprite;
        answer.HandlePress();
        m_fixture.Host.StepSeconds(1.2f);
        // Compares the sprite objects: a new one is expected in the normal level, and the very
        // same one in the hard level.
        Assert.Equal(changes, !ReferenceEquals(shape, answer.Sprite));
    }

    [Fact]
    public void A_restart_keeps_the_slots_and_builds_a_new_pool_and_deck()
    {
        var level = Start("outsider", 4);
        Assert.True(Settle(level));
        // Both lists are copied because the restart works on the level's own lists, and the old
        // contents are needed for comparison.
        var slots = level.m_outsiderSlots.ToList();
        var items = level.m_outsiderItems.ToList();

        m_fixture.Bus.OnReloadButtonClick();
        m_fixture.Host.StepFrames(3);
        Assert.True(Settle(level));
        Assert.Equal(slots, level.m_outsiderSlots);
        Assert.All(items, i => Assert.True(i.GameObject.IsDestroyed));
        Assert.Equal(5, level.m_outsiderItems.Count);
        // Four cards were dealt again and the first of them is already the current card, so three
        // are left in stack 0.
        Assert.Equal(3, level.m_cardsController!.GetCount(0));
        Assert.Equal(0, level.m_hitCount);
    }

    private LevelOutsider Start(string type, int cards, int seconds = 120, bool lesson = false)
    {
        if (lesson)
        {
            // With no saved step the level begins with its lesson; a saved 1 skips it. Either way
            // this must be done before Initialize starts the level.
            m_fixture.GameState.RemoveState(GlobalConst.TUTORIAL_STEP_NUMBER + LevelOutsider.TUTORIAL_STEP);
        }
        else
        {
            m_fixture.GameState.SetState(GlobalConst.TUTORIAL_STEP_NUMBER + LevelOutsider.TUTORIAL_STEP, 1);
        }

        var go = OutsiderLevelTemplate.Build();
        var level = go.GetComponent<LevelOutsider>()!;
        level.Construct(m_fixture.Bus, m_fixture.Levels, m_fixture.Profiles, m_fixture.GameState, outcome: m_fixture.Outcome, aspectRatio: static () => 16f / 9f);
        // The seed depends on the card count alone, so tests with the same type and count play the
        // same deck.
        level.Random = new RandomSource(cards * 31);
        var model = new LevelModel { LevelNumber = 3, Type = type, TypeGP = "All", Time = seconds, TotalScore = 800, PairCount = cards, CardSpot = cards };
        level.Initialize(model, null, null);
        return level;
    }

    // Steps until the level takes taps again (a deal or an answer has ended); false when it never does.
    private bool Settle(LevelOutsider level)
    {
        // Steps a frame before the first check, so that an answer just given has begun to run. The
        // limit of 200 frames turns a stuck level into a failed assert and not an endless loop.
        for (var i = 0; i < 200; i++)
        {
            m_fixture.Host.StepFrame();
            if (!level.m_animationInProgress && level.CurrentCard is not null)
            {
                return true;
            }
        }

        return false;
    }
}
