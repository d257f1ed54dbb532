/*
 * Checks the life cycle of the wild-card controller: Enter picks the regular or the experimental
 * mediator, Exit clears the cards, and Dispose ends the bus subscriptions. The scene has run
 * Initialize but not Enter, so a test that wants its wild-card events handled must enter first.
 */
namespace Lanternmoor.Game.Tests.Hud.Wildcards;

public sealed class WildCardAnimationControllerTests() : FixtureTests<WildCardScene>(new())
{
    [Fact]
    public void Wild_card_events_before_the_first_level_start_are_ignored()
    {
        var s = m_fixture;

        s.Bus.PlayWildcardDefaultAnimation(null!);
        s.Bus.OnPlayWildCardAddAnimation(2, true);
        s.Bus.PlayWildcardMatchAnimation(Vector3.Zero, null!);

        Assert.Null(s.State.CurrentMediator);
        Assert.Equal(0, s.Model.TotalWildCardsCount);
        Assert.False(s.Model.WildcardContainer!.ActiveSelf);
    }

    [Fact]
    public void The_experiment_flag_is_read_at_every_level_start()
    {
        var s = m_fixture;
        s.State.Enter();
        Assert.Same(s.State.RegularMediator, s.State.CurrentMediator);
        s.State.Exit();

        // The scene's service reads this property through a lambda, so a change made after
        // construction is seen by the next Enter.
        s.Experiment = true;
        s.State.Enter();

        Assert.Same(s.State.ExperimentalMediator, s.State.CurrentMediator);
    }

    [Fact]
    public void Leaving_during_the_creation_resets_the_cards_at_once_and_the_creation_still_runs_out()
    {
        var s = m_fixture;
        s.State.Enter();
        s.Bus.PlayWildcardDefaultAnimation(null!);
        // At 1.9 s the three cards show but the button is not yet on; the 1.5 s after Exit carry
        // the same creation past that point.
        s.Host.StepSeconds(1.9f);
        Assert.Equal("111000", s.ShownCards);

        s.State.Exit();

        Assert.Equal(0, s.Model.TotalWildCardsCount);
        Assert.Equal("000000", s.ShownCards);
        s.Host.StepSeconds(1.5f);
        Assert.True(s.Interactable);
    }

    [Fact]
    public void The_panels_life_ends_its_subscriptions()
    {
        var s = m_fixture;
        s.State.Enter();

        s.State.Dispose();
        s.Bus.OnPlayWildCardAddAnimation(2, true);

        Assert.Equal(0, s.Model.TotalWildCardsCount);
    }
}
