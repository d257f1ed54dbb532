/*
 * Plays the wheel window in a headless game and checks what the player sees against what was
 * granted and saved. Each test opens the window through Open, presses a button or starts from a
 * saved spin, lets time pass with Seconds and reads the view model. The prize is granted when the
 * spin begins; the saved animation state and sector let a window opened later repeat the display
 * without a second grant.
 */
using Lanternmoor.Game.Tests.Store;

namespace Lanternmoor.Game.Tests.Offers.Wheel;

/// <summary>
/// The wheel window in the running game: a spin turns the wheel to the drawn sector in 6 s and then shows what the
/// draw granted; a window opened on an interrupted spin replays only the display; the classic panel's buttons follow
/// the spins; the crystal button takes the player to the shop and back.
/// </summary>
public sealed class WheelOfFortuneWindowTests : FixtureTests<StoreRun>
{
    private readonly WheelOfFortuneServices m_services;

    public WheelOfFortuneWindowTests()
        : base(new())
    {
        m_services = m_fixture.Container.Resolve<WheelOfFortuneServices>();
        m_fixture.Container.Resolve<FeatureConfigManager>().Config.IsEnableWhealOfFortune = false;
        State.SetState(GlobalConst.TUTORIAL_KEY_WOF, 1);
        // One day since the first start is inside the jackpot's seven-day wait, so sector 0 has no
        // weight and the weights add up to 97. The real clock is used here, hence the date
        // relative to it.
        State.SetState(GlobalConst.FIRST_ENTER_DATETIME, StoredDate.Format(DateTime.UtcNow.AddDays(-1)));
    }


    private IGameState State => m_services.GameState;

    /// <summary>
    /// Null once the window has left the pool, so tests can check that it closed; two at once would
    /// throw.
    /// </summary>
    private WheelOfFortuneWindow? Window => m_fixture.UI.m_poolWindowNew.OfType<WheelOfFortuneWindow>().SingleOrDefault();

    private WheelOfFortuneViewModel Vm => Window!.ViewModel;

    private GetRewardWindow? Reward => m_fixture.UI.m_poolWindowNew.OfType<GetRewardWindow>().SingleOrDefault();

    /// <summary>
    /// The mediator exists only after the window is shown, so the jitter is set to zero afterwards.
    /// Without that the final angle would not be exact.
    /// </summary>
    private void Open()
    {
        m_fixture.Bus.ShowWheelOfFortuneWindow(false, null!);
        m_fixture.Step(2);
        ((WheelOfFortuneMediator)Window!.Mediator!).Jitter = static () => 0;
    }

    /// <summary>
    /// Counts 30 frames to a second, rounds up and adds one, so the wait is not cut short: 3 s
    /// become 91 frames.
    /// </summary>
    private void Seconds(float seconds) => m_fixture.Step((int)Math.Ceiling(seconds * 30) + 1);

    [Fact]
    public void A_free_spin_turns_the_wheel_to_the_drawn_sector_then_shows_its_reward_and_offers_the_advertisement_spin()
    {
        m_services.NextDouble = () => 0.72; // 72 of 97: the hint sector (5)
        var hints = m_services.Profiles.GetBoostCount(ConsumableLevelBoostType.Hint);
        Open();
        Assert.True(Vm.FreeSpinButtonOne!.GameObject.ActiveSelf);

        Vm.FreeSpinButtonOne.OnClick.Invoke();
        // Halfway through the 6 s turn: the hint is already granted, but the reward window must
        // not give the result away yet.
        Seconds(3f);

        Assert.Equal(hints + 1, m_services.Profiles.GetBoostCount(ConsumableLevelBoostType.Hint));
        Assert.True(Vm.IsSpinAnimationInProgress);
        // A saved state of 1 marks a spin still turning. The default of -1 keeps a missing key
        // from passing as a 0.
        Assert.Equal((1f, 5f), (State.GetStateFloatValue(GlobalConst.WOF_ANIM_STATE, -1f), State.GetStateFloatValue(GlobalConst.WOF_ANIM_SECTOR, -1f)));
        Assert.False(Vm.CloseButton!.GameObject.ActiveSelf);
        Assert.Null(Reward);

        // Brings the total to a little over 6 s, just past the end of the turn.
        Seconds(3.2f);

        Assert.False(Vm.IsSpinAnimationInProgress);
        // Five full turns make 1800 degrees, and each of the eight sectors takes 45, so sector 5
        // stops at 2025.
        Assert.Equal(1800f + (45f * 5), Vm.WheelTransform!.Rotation, 1);
        Assert.NotNull(Reward);
        Assert.Equal(0f, State.GetStateFloatValue(GlobalConst.WOF_ANIM_STATE, -1f));
        Assert.True(Vm.ADSpinButtonOne!.GameObject.ActiveSelf);
        Assert.False(Vm.FreeSpinButtonOne.GameObject.ActiveSelf);
    }

    /// <summary>
    /// State 1 repeats the turn first and needs 6.5 s; state 0 goes to the reward almost at once,
    /// so 0.2 s will do.
    /// </summary>
    [Theory]
    [InlineData(1f, 6.5f)]
    [InlineData(0f, 0.2f)]
    public void A_window_opened_on_an_interrupted_spin_shows_its_reward_again_without_granting_it_again(float state, float wait)
    {
        State.SetState(GlobalConst.WOF_ANIM_SECTOR, 5f);
        State.SetState(GlobalConst.WOF_ANIM_STATE, state);
        // Read before the window opens, so a grant or a spin counted during the replay would show
        // up as a difference.
        var hints = m_services.Profiles.GetBoostCount(ConsumableLevelBoostType.Hint);
        var spins = m_services.Profiles.CurrentProfile.WOFSpins;

        Open();
        Seconds(wait);

        Assert.NotNull(Reward);
        Assert.Equal(hints, m_services.Profiles.GetBoostCount(ConsumableLevelBoostType.Hint));
        Assert.Equal(spins, m_services.Profiles.CurrentProfile.WOFSpins);
        Assert.Equal(0f, State.GetStateFloatValue(GlobalConst.WOF_ANIM_STATE, -1f));
    }

    [Fact]
    public void The_crystal_button_closes_the_wheel_for_the_shop_and_closing_the_shop_brings_it_back()
    {
        Open();
        Vm.CrystalButton!.OnClick.Invoke();
        m_fixture.Step(2);
        Assert.Null(Window);
        var shop = m_fixture.UI.m_poolWindowNew.OfType<ShopWindow>().Single();
        Assert.Equal(ShopWindowTab.CrystalTab, ((ShopMediator)shop.Mediator!).DataModel.TabType);

        // Waits out the shop's fade-in before its close button is pressed, for at most 200 frames.
        m_fixture.Host.StepUntil(() => !((ShopMediator)shop.Mediator!).IsFadeInRunning, maxFrames: 200);
        shop.ViewModel.m_closeButton!.OnClick.Invoke();
        m_fixture.Step(3);

        Assert.NotNull(Window);
    }

    [Theory]
    [InlineData(OptionsLangueMediator.GERMAN_LANGUAGE, "1.491")]
    [InlineData(OptionsLangueMediator.ENGLISH_LANGUAGE, "1,491")]
    public void The_crystal_count_groups_its_digits_as_the_language_does(string language, string shown)
    {
        // The language is switched before the window opens, so the count is written in the new
        // language from the start.
        LiveLanguageSwitch.Switch(m_fixture.World, m_fixture.World.Localization(), language);
        // Adds the difference to 1491, so the balance is right whatever the profile began with;
        // four digits are needed for a separator to appear.
        m_services.Profiles.AddCrystal(1491 - m_services.Profiles.CurrentProfile.CristalCount);
        Open();

        Assert.Equal(shown, Vm.CrystalCountText!.Text);
    }
}
