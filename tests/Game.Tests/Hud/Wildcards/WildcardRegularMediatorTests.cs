/*
 * Checks the regular wild-card rules: a booster is worth three cards, the stack holds at most six,
 * and cards added by an event beyond that wait in TempCachedCards. Tests raise bus events on an
 * entered level and step the headless clock, since the creation, the card's flight and the swing
 * all run over time. Times are measured from a clock reading taken just before the event, and a
 * timed step is checked shortly before and shortly after it is due. StartLevelWithBooster gives
 * the later tests three usable cards to begin with.
 */
namespace Lanternmoor.Game.Tests.Hud.Wildcards;

public sealed class WildcardRegularMediatorTests() : FixtureTests<WildCardScene>(new())
{
    [Fact]
    public void A_booster_on_an_empty_stack_follows_its_timeline_to_usable_cards_at_three_point_two_three_seconds()
    {
        var s = m_fixture;
        var finished = 0;
        s.State.Enter();
        var t0 = s.Host.Clock.Elapsed;

        s.Bus.PlayWildcardDefaultAnimation(() => finished++);

        Assert.False(s.Interactable);
        Assert.Equal(3, s.Model.TotalWildCardsCount);
        Assert.True(s.Model.WildcardContainer!.ActiveSelf);

        // The timeline is pinned by pairs of checks: the animator enters Play between 1.05 and
        // 1.15 s, the bubbles and the finish action come between 1.78 and 1.85 s, and the button
        // turns on between 3.2 and 3.27 s.
        s.RunUntil(t0, 1.05);
        Assert.NotEqual("Play", s.CardAnimator.CurrentStateName);
        s.RunUntil(t0, 1.15);
        Assert.Equal("Play", s.CardAnimator.CurrentStateName);

        s.RunUntil(t0, 1.78);
        Assert.False(s.Model.BubblesEffectObject!.ActiveSelf);
        Assert.Equal(0, finished);

        s.RunUntil(t0, 1.85);
        Assert.Equal("111000", s.ShownCards);
        Assert.False(s.CardAnimator.Enabled);
        Assert.True(s.Model.BubblesEffectObject.ActiveSelf);
        // TutorialName is still null here, so the creation raises this step without a tutorial
        // being reported as running.
        Assert.Equal(["Tutorial(NextStep,Tripplewild_Tutorial,0)"], s.Raised);
        Assert.Equal(1, finished);

        s.RunUntil(t0, 3.2);
        Assert.False(s.Interactable);
        Assert.False(s.Mediator.IsWildCardActive);
        s.RunUntil(t0, 3.27);
        Assert.True(s.Interactable);
        Assert.True(s.Mediator.IsWildCardActive);
    }

    [Fact]
    public void Four_cards_and_an_event_adding_three_show_six_hold_one_and_play_two_arrivals_and_the_held_card_is_used_first()
    {
        var s = m_fixture;
        s.State.Enter();
        s.Bus.OnPlayWildCardAddAnimation(4, true);

        // 4 + 3 = 7 is one over the cap: two cards find room and play their arrival, and one is
        // held.
        s.Bus.OnPlayWildCardAddAnimation(3, true);

        Assert.Equal(6, s.Model.TotalWildCardsCount);
        Assert.Equal(1, s.Mediator.TempCachedCards);
        Assert.Equal(2, s.AnimatorInt("added"));

        // The match takes the held card, so TempCachedCards falls from 1 to 0 while the stack
        // stays at 6.
        s.Bus.PlayWildcardMatchAnimation(Vector3.Zero, null!);

        Assert.Equal(6, s.Model.TotalWildCardsCount);
        Assert.Equal(0, s.Mediator.TempCachedCards);
        Assert.Equal(0, s.Mediator.UsedCardsCount);
    }

    [Theory]
    [InlineData(3, 2, 5, 0, 2)]
    [InlineData(6, 2, 6, 2, -7)]
    [InlineData(5, 3, 6, 2, 1)]
    public void An_event_add_caps_the_stack_at_six_and_plays_only_the_cards_that_find_room(int shown, int added, int count, int held, int arrivals)
    {
        var s = m_fixture;
        s.State.Enter();
        s.Bus.OnPlayWildCardAddAnimation(shown, true);
        // The value -7 marks the parameter as untouched. With 6 shown and 2 added nothing finds
        // room, so -7 must survive; with 5 and 3 one card arrives and two are held.
        s.CardAnimator.SetInteger("added", -7);

        s.Bus.OnPlayWildCardAddAnimation(added, true);

        Assert.Equal(count, s.Model.TotalWildCardsCount);
        Assert.Equal(held, s.Mediator.TempCachedCards);
        Assert.Equal(arrivals, s.AnimatorInt("added"));
    }

    [Fact]
    public void A_match_on_an_empty_stack_hides_the_first_card_and_plays_the_end_steps()
    {
        var s = m_fixture;
        s.State.Enter();
        s.Model.WildcardContainer!.SetActive(true);
        s.Model.FirstWildCard!.SetActive(true);

        s.Bus.PlayWildcardMatchAnimation(Vector3.Zero, null!);

        Assert.Equal(0, s.Model.TotalWildCardsCount);
        Assert.False(s.Model.FirstWildCard.ActiveSelf);
        Assert.Equal(-1, s.AnimatorInt("card"));
        // The parameter is set within the event, but the animator needs a frame to move to the Off
        // state.
        s.Host.StepFrame();
        Assert.Equal("Off", s.CardAnimator.CurrentStateName);
    }

    [Fact]
    public void The_last_cards_match_hides_the_stack_at_once_and_its_flight_still_calls_back_after_the_flight()
    {
        var s = m_fixture;
        s.State.Enter();
        s.Bus.OnPlayWildCardAddAnimation(1, true);
        s.Model.FirstWildCard!.SetActive(true);
        var done = 0;
        var t0 = s.Host.Clock.Elapsed;

        s.Bus.PlayWildcardMatchAnimation(new Vector3(300, 200, 0), () => done++);

        // Using the last card clears the stack before its flight is over, yet the finish action
        // must still come, between 0.25 and 0.35 s.
        Assert.Equal("000000", s.ShownCards);
        Assert.False(s.Model.WildcardFlyingObject!.ActiveSelf);
        s.RunUntil(t0, 0.25);
        Assert.Equal(0, done);
        s.RunUntil(t0, 0.35);
        Assert.Equal(1, done);
    }

    [Fact]
    public void A_second_match_within_the_flight_ends_the_first_flight_at_its_end_point_and_keeps_its_finish_action()
    {
        var s = m_fixture;
        s.StartLevelWithBooster();
        var root = s.Mediator.FirstWildcardRoot;
        var first = 0;
        var second = 0;

        s.Bus.PlayWildcardMatchAnimation(new Vector3(400, 300, 0), () => first++);
        s.Host.StepSeconds(0.1f);
        // At 0.1 s the first flight is still under way. Starting another must finish it, calling
        // its action once, and put the shared flying object back at the root before it flies
        // again. Both matches count, so 3 cards become 1.
        s.Bus.PlayWildcardMatchAnimation(new Vector3(-400, 300, 0), () => second++);

        Assert.Equal(1, first);
        Assert.Equal(0, second);
        Assert.Equal(root, s.Model.WildcardFlyingObject!.Transform.LocalPosition);
        Assert.True(s.Model.WildcardFlyingObject.ActiveSelf);
        s.Host.StepSeconds(0.4f);
        Assert.Equal(1, first);
        Assert.Equal(1, second);
        Assert.Equal(1, s.Model.TotalWildCardsCount);
    }

    [Fact]
    public void A_match_flies_the_card_from_the_root_to_the_match_point_in_canvas_units_and_puts_it_back()
    {
        var s = m_fixture;
        s.StartLevelWithBooster();
        var flying = s.Model.WildcardFlyingObject!.Transform;
        var root = s.Mediator.FirstWildcardRoot;
        var target = new Vector3(120, -80, 0);
        var cf = flying.Position;
        // The match point is a world position and the card moves in local units, so the target is
        // shifted by the difference between the root's local place and the card's world place. For
        // instance, a root X of 10 and a world X of 30 turn 120 into 100.
        var expected = new Vector3(target.X + root.X - cf.X, target.Y + root.Y - cf.Y, root.Z);
        Vector3? nearEnd = null;

        // The finish action records the position when it is called, so equality with the root
        // proves that the card is put back before the action runs.
        s.Bus.PlayWildcardMatchAnimation(target, () => nearEnd = flying.LocalPosition);
        s.Host.StepFrames(8);
        var before = flying.LocalPosition;
        s.Host.StepSeconds(0.1f);

        Assert.True(Vector3.Distance(before, expected) < 40f, $"{before} vs {expected}");
        Assert.Equal(root, nearEnd);
        Assert.False(s.Model.WildcardFlyingObject.ActiveSelf);
        Assert.Equal("011000", s.ShownCards);
    }

    [Fact]
    public void A_further_booster_flies_the_extra_card_in_and_adds_three_when_it_lands()
    {
        var s = m_fixture;
        s.StartLevelWithBooster();
        var t0 = s.Host.Clock.Elapsed;

        s.Bus.PlayWildcardDefaultAnimation(null!);

        Assert.True(s.Model.ExtraFlyingCard!.ActiveSelf);
        Assert.False(s.Interactable);
        // The three cards are counted on landing, not on the event: the total is still 3 at 2.95 s
        // and 6 at 3.03 s.
        s.RunUntil(t0, 2.95);
        Assert.Equal(3, s.Model.TotalWildCardsCount);
        s.RunUntil(t0, 3.03);
        Assert.Equal(6, s.Model.TotalWildCardsCount);
        Assert.Equal(3, s.AnimatorInt("added"));
        Assert.False(s.Model.ExtraFlyingCard.ActiveSelf);
        Assert.True(s.Interactable);
    }

    [Fact]
    public void The_button_passes_presses_on_only_once_cards_are_usable_and_advances_the_running_triple_wild_tutorial()
    {
        var s = m_fixture;
        s.State.Enter();
        s.Bus.PlayWildcardDefaultAnimation(null!);
        s.Host.StepSeconds(2f);
        // The creation has already raised its own tutorial step by 2 s, so the list is emptied to
        // leave just what the press raises.
        s.Raised.Clear();
        // Calling the mediator directly goes past the button's Interactable flag, so its own check
        // that the cards are usable is what must stop the press.
        s.State.CurrentMediator!.OnWildcardClick();
        Assert.Empty(s.Raised);

        s.Host.StepSeconds(1.5f);
        s.TutorialName = "Tripplewild_Tutorial";
        s.Model.WildcardButton!.OnClick.Invoke();

        Assert.Equal(["WildcardClick", "Tutorial(NextStep,Tripplewild_Tutorial,0)"], s.Raised);
    }

    [Fact]
    public void Arming_swings_the_current_card_and_arming_again_replaces_the_swing_so_one_disarm_stills_it()
    {
        var s = m_fixture;
        s.StartLevelWithBooster();
        var card = s.Model.FirstWildCard!.Transform;

        s.Bus.OnEnableDisbleAnimWildCard(true);
        s.Host.StepSeconds(0.15f);
        s.Bus.OnEnableDisbleAnimWildCard(true);
        s.Host.StepSeconds(0.15f);
        // One disarm follows two armings. A first swing left running would go on moving the card,
        // and its place would differ 0.3 s later.
        s.Bus.OnEnableDisbleAnimWildCard(false);
        var rest = card.LocalPosition;
        s.Host.StepSeconds(0.3f);

        Assert.False(s.Mediator.IsShaking);
        Assert.Equal(rest, card.LocalPosition);
    }
}
