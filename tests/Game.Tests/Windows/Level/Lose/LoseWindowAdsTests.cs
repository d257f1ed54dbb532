/*
 * Checks which advertisement offer the lose window makes and what a click on it raises. The rules
 * for showing the block, the seconds given and the countdown text are static and are called
 * directly; the other tests set the fixture's data, open the window under one of the two mediators
 * and read the view model. A rewarded regular advertisement restores the level at once, while a
 * rewarded experimental one hands over to the tickets window. The order of the raised events is
 * part of what is checked.
 */
namespace Lanternmoor.Game.Tests.Windows.Level.Lose;

/// <summary>The lose window's advertisement offers: the regular charged button with its recharge label, and the experimental block that leads to the tickets window.</summary>
public sealed class LoseWindowAdsTests() : FixtureTests<LoseAdsFixture>(new())
{
    [Theory]
    [InlineData(false, false, false, 0, 0, true)]
    [InlineData(false, false, false, 0, 1, true)]
    [InlineData(false, false, false, 0, 2, false)]
    [InlineData(true, false, false, 30, 2, true)]
    [InlineData(true, false, false, 30, 3, false)]
    [InlineData(true, false, false, 10, 2, false)]
    [InlineData(true, true, false, 30, 2, false)]
    [InlineData(true, true, true, 30, 2, true)]
    public void The_block_follows_its_stage_rules(bool evolved, bool paying, bool forPaying, int levelNumber, int tries, bool active)
    {
        // The start level 20 lies between the tested levels 10 and 30, and the limits 2 and 3
        // differ, so try 2 tells which limit was used: level 30 still shows the block, level 10
        // does not. A paying player loses the block unless forPaying is set.
        var config = new FeatureConfigModel
        {
            IsEvolvedLogicEnabled = evolved,
            EvolvedLogicStartLevelIndex = 20,
            DefaultLogicPlacementsCount = 2,
            EvolvedLogicPlacementsCount = 3,
            EnableAdPlacementsForPayingUsers = forPaying,
        };

        Assert.Equal(active, ExperimentalAdLoseLevelMediator.IsLevelAdPlacementActive(config, paying, levelNumber, tries));
    }

    /// <summary>
    /// Tries count from zero, so with the fixture's limit of 2 these are the two tries that still
    /// have the block, each with its own placement.
    /// </summary>
    [Theory]
    [InlineData(0, AdPlacementType.LevelLose_1)]
    [InlineData(1, AdPlacementType.LevelLose_2)]
    public void The_experimental_block_shows_at_the_first_tries_and_its_reward_opens_the_tickets_window(int tries, AdPlacementType placement)
    {
        m_fixture.Data.TryCount = tries;
        var (view, mediator) = m_fixture.ExperimentalAdLose();
        var vm = view.m_viewModel;

        Assert.True(vm.LoseLevelAdPlacementObject!.ActiveSelf);
        Assert.False(vm.ADButton!.GameObject.ActiveSelf);
        Assert.True(vm.ExtraTimeRewardHolder!.ActiveSelf);
        Assert.Equal("+30s", vm.LoseLevelTimeText!.Text);

        mediator.OnShowAdsButtonClick();

        Assert.Equal([placement], m_fixture.Ads.Shown);
        // Neither "restored" nor "resumed" is raised here: the game stays paused, and it is the
        // continue of the tickets window that gives the time back.
        Assert.Equal(["paused", "tickets time=True matches=False", "closed"], m_fixture.Raised);
    }

    [Fact]
    public void From_the_stage_limit_on_only_paying_and_giving_up_remain()
    {
        // The first try that is no longer below the limit of 2.
        m_fixture.Data.TryCount = 2;
        var (view, _) = m_fixture.ExperimentalAdLose();

        Assert.False(view.m_viewModel.LoseLevelAdPlacementObject!.ActiveSelf);
    }

    [Fact]
    public void An_unrewarded_advertisement_leaves_the_level_lost_and_the_window_open()
    {
        // A skipped advertisement calls start and close but no reward, so "paused" is raised and
        // neither "tickets" nor "closed" follows. The close button has to work again, or the
        // player could not leave the window.
        m_fixture.Ads.Outcomes.Enqueue("skip");
        var (view, mediator) = m_fixture.ExperimentalAdLose();

        mediator.OnShowAdsButtonClick();

        Assert.Equal(["paused"], m_fixture.Raised);
        Assert.True(view.m_viewModel.CloseButton!.Interactable);
    }

    [Fact]
    public void Against_the_bot_finished_first_the_block_offers_sets_and_the_tickets_start_with_them()
    {
        // The bot flag is set on the runtime data and on the level alike. With CurrentTime at 12
        // instead of 0, the offer is for sets and not for time.
        m_fixture.Data.IsBot = true;
        m_fixture.Data.Running = new LevelDataModel { IsBot = true, CurrentTime = 12f };
        var (view, mediator) = m_fixture.ExperimentalAdLose();

        Assert.True(view.m_viewModel.ExtraMatchRewardHolder!.ActiveSelf);
        Assert.False(view.m_viewModel.ExtraTimeRewardHolder!.ActiveSelf);
        mediator.OnShowAdsButtonClick();

        Assert.Contains("tickets time=False matches=True", m_fixture.Raised);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(45, 45)]
    public void The_extra_time_is_the_configured_value_or_thirty_seconds_without_one(int configured, int expected)
    {
        // An expected 0 in the table stands for the default, so the row (0, 0) asks for 30 seconds
        // while (45, 45) asks for 45. A missing configuration gives 30 as well.
        var seconds = expected == 0 ? 30 : expected;
        Assert.Equal(seconds, ExperimentalAdLoseLevelMediator.AdditionalTimeSeconds(new FeatureConfigModel { AdditionalTimeRewardInSecondsValue = configured }));
        Assert.Equal(30, ExperimentalAdLoseLevelMediator.AdditionalTimeSeconds(null));
    }

    [Fact]
    public void The_regular_button_continues_with_thirty_seconds_for_a_charged_advertisement()
    {
        var (_, mediator) = m_fixture.RegularLose();

        mediator.OnShowAdsButtonClick();

        Assert.Equal([AdPlacementType.LevelLose_1], m_fixture.Ads.Shown);
        // No tickets window comes between: the reward itself restores 30 seconds without boosters,
        // and the game resumes after the window has closed.
        Assert.Equal(["paused", "restored 30 wild=False hint=False freeze=False pairs=False", "closed", "resumed"], m_fixture.Raised);
    }

    [Fact]
    public void Without_a_charge_the_regular_button_is_grey_and_the_recharge_label_counts_down()
    {
        m_fixture.Ads.Charges = 0;
        // One hour, two minutes and three seconds. From an hour on, the label reads hours and
        // minutes, so the three seconds do not appear in "1h:02m".
        m_fixture.Ads.Recharge = new TimeSpan(1, 2, 3);
        var (view, mediator) = m_fixture.RegularLose();
        var vm = view.m_viewModel;

        Assert.False(vm.ADButton!.Interactable);
        Assert.Same(vm.BwMaterial, vm.RegularAdsButtonImage!.Material);
        Assert.True(vm.RegularAdsLabel!.ActiveSelf);
        Assert.Equal("1h:02m", vm.ADTimeLable!.Text);
        Assert.Equal("0", vm.AdsChargesCountText!.Text);
        // Unscaled time goes on while the game's time scale is zero, so the label can count down
        // over a paused level.
        Assert.True(mediator.AdTimer!.IsUnscaled);
    }

    /// <summary>
    /// Below an hour the text has minutes and seconds, from an hour on hours and minutes: 3723
    /// seconds are 1 h 2 min 3 s and read "1h:02m". Fractions are cut off, so 0.1 reads like 0.
    /// </summary>
    [Theory]
    [InlineData(0.1, "0m:00s")]
    [InlineData(0.0, "0m:00s")]
    [InlineData(59.0, "0m:59s")]
    [InlineData(3723.0, "1h:02m")]
    public void The_countdown_reads_as_every_countdown_of_the_game(double seconds, string text) =>
        Assert.Equal(text, RegularLoseLevelMediator.TimeText(m_fixture.Localization, TimeSpan.FromSeconds(seconds)));

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 9)]
    [InlineData(3, 2)]
    public void Exactly_the_variant_of_the_offer_is_shown_with_its_question(int tries, int variant)
    {
        m_fixture.Data.TryCount = tries;
        var (view, _) = m_fixture.RegularLose();
        var vm = view.m_viewModel;

        Assert.Equal(LoseLevelTemplate.VariantCount, vm.Variants.Count);
        // Collects the index of each active variant, so a second one left on would fail as surely
        // as a wrong one. The index does not follow the tries in order: try 1 gives variant 9 and
        // try 3 gives variant 2.
        Assert.Equal([variant], Enumerable.Range(0, vm.Variants.Count).Where(i => vm.Variants[i].ActiveSelf));
        Assert.Contains("30", vm.Message[variant].Text, StringComparison.Ordinal);
    }

    [Fact]
    public void A_royal_member_sees_the_crown_instead_of_the_advertisement_mark()
    {
        // Set before the window opens, because the choice between the crown and the mark is made
        // while the window is filled.
        m_fixture.Royal.IsSubscribed = true;
        var (view, _) = m_fixture.ExperimentalAdLose();

        Assert.False(view.m_viewModel.AdIconExperimental!.ActiveSelf);
        Assert.True(view.m_viewModel.AnimatedExperimentalElement!.m_crownObject!.ActiveSelf);
    }
}
