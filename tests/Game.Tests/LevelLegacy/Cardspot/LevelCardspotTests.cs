/*
 * Plays solo LevelCardspot games that CardspotLevelFixture starts from a seed with the first card
 * already dealt. Stack 0 of the card controller is the deck, with its top at index 0, and stack 1
 * is the pile of dealt cards. A pair is found by tapping its two elements, one on the pile's top
 * card and one on the deck's; TapPair does this, and PlayToTheEnd repeats it, skipping whenever no
 * pair shows. Flights and deals take game time, so tests step the host before they read counts.
 */
using Lanternmoor.Game.Legacy;

namespace Lanternmoor.Game.Tests.LevelLegacy.Cardspot;

using Card = Lanternmoor.Game.Legacy.Card;

public sealed class LevelCardspotTests : IDisposable
{
    private readonly CardspotLevelFixture m_fixture = new();

    public void Dispose() => m_fixture.Dispose();

    /// <summary>
    /// Gives the pair number of each element on a card; an element that belongs to no pair has -1.
    /// </summary>
    private static List<int> Keys(Card card) => card.CardItems.OfType<HO_Element>().Select(e => e.KeyPair).ToList();

    [Theory]
    [InlineData(1, 6, 0)]
    [InlineData(4, 2, 0)]
    [InlineData(5, 6, 3)]
    [InlineData(6, 8, 2)]
    public void The_deck_holds_neighbours_that_share_exactly_their_pair_and_fakes_below_the_second_card(int pairs, int items, int fakes)
    {
        var level = m_fixture.StartSolo(CardspotLevelFixture.Solo(pairs, items, fakes));
        var cards = level.m_cardController!;

        // The first card is on the pile; the deck holds the rest.
        var real = cards.GetCardList(1).Concat(cards.GetCardList(0)).Where(c => !c.IsFakeCard).ToList();
        var fake = cards.GetCardList(0).Where(c => c.IsFakeCard).ToList();
        // Each pair joins two neighbouring cards, so a chain of four pairs needs five real cards.
        Assert.Equal(pairs + 1, real.Count);
        Assert.Equal(fakes, fake.Count);
        Assert.All(real.Concat(fake), c => Assert.Equal(items, c.CardItems.Count));
        Assert.All(fake, c => Assert.All(Keys(c), k => Assert.Equal(-1, k)));
        // Card i and card i + 1 must share key i and no other: with four pairs, card 1 shares key
        // 0 with card 0 and key 1 with card 2. The -1 keys are left out first, or any two cards
        // with unpaired elements would seem to share one.
        for (var i = 0; i < pairs; i++)
        {
            var shared = Keys(real[i]).Where(k => k >= 0).Intersect(Keys(real[i + 1]).Where(k => k >= 0)).ToList();
            Assert.Equal([i], shared);
        }

        // Every picture stands once, but for the two elements of one pair.
        var sprites = real.Concat(fake).SelectMany(c => c.CardItems).GroupBy(e => e.SpriteRenderer!.Sprite).ToList();
        // A picture seen twice must belong to paired elements. A repeat among the others would
        // look like a match that the level doesn't accept.
        Assert.All(sprites, g => Assert.True(g.Count() == 1 || (g.Count() == 2 && g.All(e => ((HO_Element)e).KeyPair >= 0))));
        // The deck's top card is needed for the first match, so a fake may not lie there at the
        // start.
        Assert.False(cards.GetCardList(0)[0].IsFakeCard);
        Assert.Equal(pairs, level.m_pairsToFind);
        Assert.True(level.m_builder!.Report.IsComplete);
    }

    [Fact]
    public void A_pool_too_small_deals_the_pairs_that_fit_and_the_level_is_won_with_them()
    {
        // Five pairs of six items need 31 pictures; 20 hold two pairs (16).
        var level = m_fixture.StartSolo(CardspotLevelFixture.Solo(pairs: 5, items: 6, fakes: 2), pictures: 20);
        // Two pairs take 2·5 + 6 = 16 pictures. A third would need 21 and a fake card 6 more, or
        // 22, so neither fits into 20.
        Assert.Equal(2, level.m_pairsToFind);
        Assert.False(level.m_builder!.Report.IsComplete);
        PlayToTheEnd(level);
        Assert.Single(m_fixture.Outcome.Wins);
    }

    [Fact]
    public void Finding_every_pair_wins_and_deals_the_last_card_onto_the_pile()
    {
        var level = m_fixture.StartSolo(CardspotLevelFixture.Solo(pairs: 3));
        PlayToTheEnd(level);
        Assert.Equal(LevelBase.GameState.Win, level.CurrentState);
        Assert.Single(m_fixture.Outcome.Wins);
        Assert.Equal(0, level.m_cardController!.GetCount(0));
        // Three pairs make four cards, and winning leaves all of them on the pile, including the
        // last one, which has no pair left to offer.
        Assert.Equal(4, level.m_cardController.GetCount(1));
    }

    [Fact]
    public void Two_fast_matches_near_the_end_deal_no_card_too_many_and_completion_deals_the_last()
    {
        var level = m_fixture.StartSolo(CardspotLevelFixture.Solo(pairs: 2));
        var cards = level.m_cardController!;
        TapPair(level.m_currentObjectives[0]);

        // The first pair's flight (0.3 s) has landed and the next card is dealt; its particle still flies.
        m_fixture.Host.StepSeconds(0.9f);
        // The next card is down but the first match isn't counted yet, so the second pair is
        // tapped while the count lags behind the cards.
        Assert.Equal(0, level.m_hitCount);
        TapPair(level.m_currentObjectives[0]);
        m_fixture.Host.StepSeconds(3f);
        Assert.Equal(2, level.m_hitCount);
        Assert.Single(m_fixture.Outcome.Wins);
        // Two pairs have three cards. Both late matches have now been counted, and the deck has
        // been dealt out exactly.
        Assert.Equal(0, cards.GetCount(0));
        Assert.Equal(3, cards.GetCount(1));
    }

    [Fact]
    public void A_skip_sends_a_fake_card_under_the_deck_and_a_real_card_back_at_its_depth_and_an_empty_deck_skips_nothing()
    {
        var level = m_fixture.StartSolo(CardspotLevelFixture.Solo(pairs: 4, fakes: 2));
        var cards = level.m_cardController!;
        var top = cards.GetTop(0)!;
        // A skipped real card goes back in at this index of the deck.
        level.m_skipCardShift = 2;
        m_fixture.Bus.OnSkipCardButtonClick();
        m_fixture.Bus.OnSkipCardButtonClick(); // refused: the first is still moving
        m_fixture.Host.StepSeconds(2f);
        Assert.False(level.m_skipAnimationInProgress);
        // Index 2 also shows that the second press was refused: the first skip puts the card
        // there, and another skip would have taken the new top away and moved this one up to index
        // 1.
        Assert.Same(top, cards.GetCardList(0)[2]);

        var fake = cards.GetCardList(0).First(c => c.IsFakeCard);
        // Puts a fake on top by hand, so the test doesn't depend on where the seed placed one.
        cards.SetCardIndex(fake, 0, 0, true);
        Assert.True(level.FakeCardOnTop);
        level.SkipCard();
        m_fixture.Host.StepSeconds(2f);
        // The skip depth of 2 doesn't apply to fakes, which go to the very bottom.
        Assert.Same(fake, cards.GetBottom(0));

        PlayToTheEnd(level);
        Assert.Single(m_fixture.Outcome.Wins);
        var pile = cards.GetCount(1);
        level.m_currentState = LevelBase.GameState.InProgress; // even a level still running finds nothing to skip
        // Both stacks are put back empty, deck first and then pile, so that SkipCard meets an
        // empty deck and not a missing one.
        cards.DestroyAllStacks();
        cards.InitializeStack(new List<Card>(), true, true);
        cards.InitializeStack(new List<Card>(), true, false);
        level.SkipCard();
        Assert.False(level.m_skipAnimationInProgress);
        Assert.True(pile >= 5);
    }

    [Fact]
    public void The_hint_with_a_fake_card_on_top_rings_the_skip_button_where_the_panel_has_it_and_is_not_spent()
    {
        var level = m_fixture.StartSolo(CardspotLevelFixture.Solo(pairs: 4, fakes: 2));
        Assert.True(level.m_skipPanel!.IsShown);
        var cards = level.m_cardController!;
        cards.SetCardIndex(cards.GetCardList(0).First(c => c.IsFakeCard), 0, 0, true);
        // False tells the caller that no hint was used up; the ring around the skip button is
        // shown all the same.
        Assert.False(level.ShowHintCircle());
        var ring = Assert.Single(level.m_hintObjects);
        var at = level.m_skipPanel.SkipButtonPosition;
        // Rules out a position that was never set, for which a ring left at the origin would pass
        // the next two checks.
        Assert.NotEqual(Vector3.Zero, at);
        Assert.Equal(at.X, ring.Transform.Position.X, 3);
        Assert.Equal(at.Y, ring.Transform.Position.Y, 3);
    }

    [Fact]
    public void The_skip_side_stays_hidden_for_a_deck_without_fake_cards_and_its_button_raises_the_skip()
    {
        var level = m_fixture.StartSolo(CardspotLevelFixture.Solo(pairs: 3));
        Assert.False(level.m_skipPanel!.IsShown);
        var skips = 0;
        m_fixture.Bus.OnSkipCardButtonClickEvent += () => skips++;
        // Presses the button object directly, so the event is checked even though the panel is
        // hidden in this level.
        level.m_skipPanel.m_button!.Press();
        Assert.Equal(1, skips);
    }

    [Fact]
    public void Fog_comes_up_with_the_deal_and_the_light_grows_with_found_pairs()
    {
        var level = m_fixture.StartSolo(CardspotLevelFixture.Solo(pairs: 3, fog: true));
        Assert.True(level.m_darkEnabled);
        TapPair(level.m_currentObjectives[0]);
        m_fixture.Host.StepSeconds(2f);
        Assert.Equal(1, level.m_darkFactor);
        // One found pair brings the factor to 1 and the light to 1.2 times its size; the two
        // seconds before this cover the flight and the growth.
        Assert.Equal(1.2f, level.FogLight.Fog!.Lighter.LocalScale.X, 2);
    }

    [Fact]
    public void A_restart_deals_a_fresh_deck_from_the_start_and_the_level_is_won_again()
    {
        var level = m_fixture.StartSolo(CardspotLevelFixture.Solo(pairs: 3, fakes: 1));
        TapPair(level.m_currentObjectives[0]);
        m_fixture.Host.StepSeconds(2f);
        Assert.Equal(1, level.m_hitCount);

        m_fixture.Bus.OnReloadButtonClick();
        m_fixture.Host.StepSeconds(2f);
        var cards = level.m_cardController!;
        Assert.Equal(0, level.m_hitCount);
        Assert.Equal(3, level.m_currentObjectives.Count);
        Assert.Equal(1, cards.GetCount(1));
        Assert.Equal(4, cards.GetCount(0));
        // Three pairs and one fake make five cards: one on the pile and four in the deck. Inactive
        // objects are searched too, so old cards that were merely hidden would raise the count.
        Assert.Equal(5, level.GameObject.GetComponentsInChildren<Card>(true).Count);
        PlayToTheEnd(level);
        Assert.Single(m_fixture.Outcome.Wins);
    }

    /// <summary>
    /// Both elements must be on the top cards when this is called, so callers pass a pair that is
    /// showing.
    /// </summary>
    private void TapPair(HO_Element[] pair)
    {
        CardspotLevelFixture.Tap(pair[1]);
        CardspotLevelFixture.Tap(pair[0]);
    }

    private void PlayToTheEnd(LevelCardspot level)
    {
        // The limit of 40 turns ends a game that can't be won, and the caller's asserts then fail
        // in place of a hang.
        for (var guard = 0; guard < 40 && level.CurrentState == LevelBase.GameState.InProgress; guard++)
        {
            // With no pair across the two top cards FirstOrDefault gives null and the top card is
            // skipped. This gets past fakes, and past a real card that an earlier skip put out of
            // turn.
            if (level.m_currentObjectives.FirstOrDefault(level.PairOnTop) is { } pair)
            {
                TapPair(pair);
            }
            else
            {
                level.SkipCard();
            }

            m_fixture.Host.StepSeconds(2f);
        }
    }
}
