/*
 * Card-spot tests start a level through StartCardSpotLevel, raise hint events or click the skip
 * button, and step the host's time. Three outgoing bus events are collected in m_raised, so a test
 * compares their exact number and order. The odd-one tests start no level: they raise the plate
 * events directly and follow each flip through the plate's vertical scale.
 */
namespace Lanternmoor.Game.Tests.Hud.Level;

/// <summary>The card-spot and odd-one side panels as the in-game panel's template builds them, driven through the bus.</summary>
public sealed class CardSpotAndOddOnePanelTests : FixtureTests<HudFixture>
{
    private readonly List<string> m_raised = new();

    public CardSpotAndOddOnePanelTests()
        : base(new())
    {
        m_fixture.Bus.OnSetHintBoostAnimationFinishEvent += value => m_raised.Add("finish " + value);
        m_fixture.Bus.OnSkipCardButtonClickEvent += () => m_raised.Add("skip");
        m_fixture.Bus.OnAllItemsDeactivateEvent += () => m_raised.Add("deselect");
    }

    private CardSpotModeViewModel Cards => m_fixture.Panel.m_cardSpotModeViewModel;

    private OddOneModeViewModel Odd => m_fixture.Panel.m_oddOneModeViewModel;

    /// <summary>
    /// Either FalseCard or FakeCount above zero is enough to show both. The last row has two false
    /// cards but also a bot speed of 1.43, and there both stay hidden.
    /// </summary>
    [Theory]
    [InlineData("pairs", 0, 0, 0f, false)]
    [InlineData("pairs", 1, 0, 0f, true)]
    [InlineData("pairs", 0, 3, 0f, true)]
    [InlineData("cardspot", 2, 0, 0f, true)]
    [InlineData("cardspot", 2, 0, 1.43f, false)]
    public void The_fake_stack_and_the_skip_button_show_only_with_fake_cards(string type, int falseCard, int fakeCount, float botSpeed, bool shown)
    {
        StartCardSpotLevel(falseCard, fakeCount, type, botSpeed);

        Assert.Equal((shown, shown), (Cards.m_fakePanel!.ActiveSelf, Cards.m_buttonSkipCard!.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_press_during_the_skip_hint_stops_it_at_once_with_one_finish()
    {
        StartCardSpotLevel(1, 0);
        m_fixture.Bus.OnEnableCardSpotHintSkipButton();
        Assert.True(Cards.m_hintAnimationHolder!.ActiveSelf);
        Assert.Equal(SkipHintOwlRig.Show, Cards.m_hintAnimator!.State!.GetCurrent(0)!.Animation!.Name);
        // A single step is enough to pass from the Show animation to Idle.
        m_fixture.Host.StepFrame();
        Assert.Equal(SkipHintOwlRig.Idle, Cards.m_hintAnimator.State.GetCurrent(0)!.Animation!.Name);

        Cards.m_buttonSkipCard!.OnClick.Invoke();
        // Five seconds is longer than the hint lasts, so a routine that survived the press would
        // add a second finish. The next press finds no hint and raises only skip and deselect.
        m_fixture.Host.StepSeconds(5f);
        Cards.m_buttonSkipCard.OnClick.Invoke();

        Assert.False(Cards.m_hintAnimationHolder.ActiveSelf);
        Assert.Equal(new[] { "skip", "deselect", "finish False", "skip", "deselect" }, m_raised);
    }

    [Fact]
    public void The_skip_hint_ends_by_itself_after_four_seconds_and_a_later_press_ends_nothing_more()
    {
        StartCardSpotLevel(1, 0);
        m_fixture.Bus.OnEnableCardSpotHintSkipButton();
        // 3.9 s and then 4.1 s in total bracket the four-second end.
        m_fixture.Host.StepSeconds(3.9f);
        Assert.True(Cards.m_hintAnimationHolder!.ActiveSelf);
        m_fixture.Host.StepSeconds(0.2f);
        Assert.False(Cards.m_hintAnimationHolder.ActiveSelf);
        Assert.Equal(new[] { "finish False" }, m_raised);

        Cards.m_buttonSkipCard!.OnClick.Invoke();

        Assert.Equal(new[] { "finish False", "skip", "deselect" }, m_raised);
    }

    [Fact]
    public void The_line_hint_ring_follows_its_event_and_leaving_the_level_hides_a_running_hint()
    {
        StartCardSpotLevel(1, 0);
        m_fixture.Bus.OnSetCardSpotSkipButtonAnimationStatus(true);
        Assert.True(Cards.m_lineHintAnimationHolder!.ActiveSelf);
        m_fixture.Bus.OnEnableCardSpotHintSkipButton();

        m_fixture.Bus.OnSwitchInGamePanelState(InGamePanelStateType.MapPanelState);
        // Runs past the hint's own end. The empty list below shows that leaving the level stops
        // the hint without raising its finish event.
        m_fixture.Host.StepSeconds(5f);

        Assert.False(Cards.m_hintAnimationHolder!.ActiveSelf);
        Assert.False(Cards.m_lineHintAnimationHolder.ActiveSelf);
        Assert.Empty(m_raised);
    }

    [Fact]
    public void A_wrong_pick_flips_only_its_plate_twice_without_its_picture_in_the_middle()
    {
        m_fixture.Bus.OnPlayIncorrectOneOddPlateAnimation(2);
        var dips = 0;
        var down = false;
        var pictureBetweenFlips = true;
        for (var frame = 0; frame < 45; frame++)
        {
            m_fixture.Host.StepFrame();
            var height = Odd.m_platesList[2].Transform.LocalScale.Y;
            // A dip is counted when the height falls below 0.01, and the next can be counted only
            // after it has risen above 0.99. Several frames near the bottom therefore count as one
            // flip.
            if (!down && height < 0.01f)
            {
                (down, dips) = (true, dips + 1);
            }
            else if (down && height > 0.99f)
            {
                down = false;
                // Only the return from the first dip is tested: that is the moment between the two
                // flips, when the picture must be hidden. After the second dip the left side is
                // true and the flag keeps its value.
                pictureBetweenFlips &= dips != 1 || !Odd.m_toolsImages[2].GameObject.ActiveSelf;
            }

            Assert.All(new[] { 0, 1, 3 }, i => Assert.Equal(1f, Odd.m_platesList[i].Transform.LocalScale.Y));
        }

        // The picture flag starts true and would stay so if nothing moved, so this count is what
        // gives it meaning.
        Assert.Equal(2, dips);
        Assert.True(pictureBetweenFlips);
        Assert.Equal((1f, true), (Odd.m_platesList[2].Transform.LocalScale.Y, Odd.m_toolsImages[2].GameObject.ActiveSelf));

        // A plate the row does not have is ignored.
        m_fixture.Bus.OnPlayIncorrectOneOddPlateAnimation(7);
        m_fixture.Host.StepSeconds(1f);
    }

    [Fact]
    public void A_right_answer_flips_every_plate_once_and_then_shows_the_next_pictures()
    {
        var controller = m_fixture.Machine.Get<OddOneLevelPanelController>()!;
        // Three pictures for four images: the one left over gets a null sprite instead of keeping
        // an old one.
        controller.FillOneOddPanelImages(new List<Sprite?> { UIKit.Circle, UIKit.Panel, UIKit.Pill });
        Assert.Equal(new Sprite?[] { UIKit.Circle, UIKit.Panel, UIKit.Pill, null }, Odd.m_toolsImages.Select(i => i.Sprite));

        m_fixture.Bus.OnPlayCorrectOneOddPlateAnimation();
        // At 0.2 s the plates are at half height or less, and by 0.7 s in total the flip is over.
        m_fixture.Host.StepSeconds(0.2f);
        Assert.All(Odd.m_platesList, p => Assert.InRange(p.Transform.LocalScale.Y, 0f, 0.5f));
        m_fixture.Host.StepSeconds(0.5f);
        Assert.All(Odd.m_platesList, p => Assert.Equal(1f, p.Transform.LocalScale.Y));
        Assert.All(Odd.m_toolsImages, i => Assert.True(i.GameObject.ActiveSelf));
    }

    /// <summary>
    /// CardSpot is always 1, so the card-spot side is entered for the "pairs" type too. The panel
    /// switches to its level state before the level starts.
    /// </summary>
    private void StartCardSpotLevel(int falseCard, int fakeCount, string type = "pairs", float botSpeed = 0f)
    {
        m_fixture.Bus.OnSwitchInGamePanelState(InGamePanelStateType.LevelPanelState);
        m_fixture.Bus.OnLevelStart(new LevelModel { Type = type, PairCount = 6, CardSpot = 1, FalseCard = falseCard, FakeCount = fakeCount, BotSpeed = botSpeed });
    }
}
