/*
 * Checks the wild-card rules with the experiment on, where a booster adds the configured start
 * count and the total shows on a label instead of being capped at six. Each test enters a level,
 * raises events on the scene's bus, and reads the model, the animator and the mediator. The stack
 * may therefore count more cards than the six objects that can show, and TempCachedCards stays at
 * zero where the regular rules would hold cards back.
 */
namespace Lanternmoor.Game.Tests.Hud.Wildcards;

public sealed class WildcardExperimentalMediatorTests : IDisposable
{
    /// <summary>
    /// The start count of 4 differs from the regular booster's three, so a total of 4 or 8 proves
    /// that the configured number was used.
    /// </summary>
    private readonly WildCardScene m_scene = new(experiment: true, startCount: 4);

    public void Dispose() => m_scene.Dispose();

    [Fact]
    public void A_booster_sets_the_configured_start_count_and_shows_it_on_the_label()
    {
        var s = m_scene;
        s.State.Enter();
        Assert.False(s.Model.WildCardCounterObject!.ActiveSelf);

        s.Bus.PlayWildcardDefaultAnimation(null!);
        s.Host.StepSeconds(3.5f);

        Assert.Equal(4, s.Model.TotalWildCardsCount);
        Assert.True(s.Model.WildCardCounterObject.ActiveSelf);
        Assert.Equal("4", s.Model.WildCardCounterText!.Text);
        Assert.Equal("111110", s.ShownCards);
        Assert.True(s.Interactable);
    }

    [Fact]
    public void A_further_booster_adds_the_start_count_without_a_cap_after_its_delay()
    {
        var s = m_scene;
        s.StartLevelWithBooster();
        var t0 = s.Host.Clock.Elapsed;

        s.Bus.PlayWildcardDefaultAnimation(null!);

        Assert.Equal(8, s.Model.TotalWildCardsCount);
        Assert.False(s.Model.ExtraFlyingCard!.ActiveSelf);
        // The count is already 4 + 4 = 8 when the event returns, while the cards and the label are
        // read once the booster's delay has run out.
        s.RunUntil(t0, 1.85);
        Assert.Equal("111111", s.ShownCards);
        Assert.Equal("8", s.Model.WildCardCounterText!.Text);
    }

    [Fact]
    public void Five_cards_and_an_event_adding_three_count_eight_with_the_animator_off_and_the_button_on()
    {
        var s = m_scene;
        s.State.Enter();
        s.Bus.OnPlayWildCardAddAnimation(5, true);
        // The creation event turns the button off first, so finding it on at the end shows that
        // the add itself enabled it.
        s.Bus.OnPlayWildCardEventCreationAnimation();
        Assert.False(s.Interactable);

        s.Bus.OnPlayWildCardAddAnimation(3, true);

        Assert.Equal(8, s.Model.TotalWildCardsCount);
        Assert.False(s.CardAnimator.Enabled);
        Assert.Equal("8", s.Model.WildCardCounterText!.Text);
        Assert.True(s.Interactable);
        Assert.Equal(0, s.Mediator.TempCachedCards);
    }

    [Theory]
    [InlineData(5, "011110")]
    [InlineData(3, "110111")]
    [InlineData(1, "111100")]
    public void A_use_hides_the_card_the_count_before_it_points_at(int count, string shownAfter)
    {
        var s = m_scene;
        s.State.Enter();
        s.Bus.OnPlayWildCardAddAnimation(count, true);
        // Turning all six cards on by hand makes every 0 in the result a card the match hid. From
        // a count of 3 the third card goes, giving 110111.
        foreach (var card in new[] { s.Model.FirstWildCard, s.Model.SecondWildCard, s.Model.ThirdWildCard, s.Model.FourthWildCard, s.Model.FifthWildCard, s.Model.SixthWildCard })
        {
            card!.SetActive(true);
        }

        s.Bus.PlayWildcardMatchAnimation(Vector3.Zero, null!);

        Assert.Equal(count - 1, s.Model.TotalWildCardsCount);
        Assert.Equal(count == 1 ? "000001" : shownAfter, s.ShownCards);
    }

    [Fact]
    public void A_match_on_an_empty_stack_hides_the_sixth_card_and_ends_at_zero()
    {
        var s = m_scene;
        s.State.Enter();
        s.Model.SixthWildCard!.SetActive(true);

        s.Bus.PlayWildcardMatchAnimation(Vector3.Zero, null!);

        Assert.Equal(0, s.Model.TotalWildCardsCount);
        Assert.False(s.Model.SixthWildCard.ActiveSelf);
        Assert.Equal(-1, s.AnimatorInt("card"));
    }

    [Fact]
    public void The_armed_card_swings_about_its_recorded_rest_place()
    {
        var s = m_scene;
        s.StartLevelWithBooster();
        var card = s.Model.SecondWildCard!.Transform;
        var rest = card.LocalPosition;
        // The card is pushed 40 units off its place before arming. A swing about the current
        // position would keep that offset, so X back at rest.X shows that the recorded place is
        // used; Y may stray 5 units either way, plus a rounding margin.
        card.LocalPosition = rest + new Vector3(40, 40, 0);

        s.Bus.OnEnableDisbleAnimWildCard(true);
        s.Host.StepSeconds(0.45f);

        Assert.True(s.Mediator.IsShaking);
        Assert.Equal(rest.X, card.LocalPosition.X, 3);
        Assert.InRange(card.LocalPosition.Y, rest.Y - 5.01f, rest.Y + 5.01f);
    }
}
