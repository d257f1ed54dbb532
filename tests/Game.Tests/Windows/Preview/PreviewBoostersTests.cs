/*
 * Exercises the booster choice of the level preview, from the lock and tutorial rules through
 * taps, stock and purchase to what the level start pays. Each test first sets up progress,
 * tutorial states, stock and unlimited or video-won boosters, and then opens the preview, which
 * builds its buttons and first choice from that state. Outcomes are read from the mediator's
 * chosen list, the counter texts, the stored stock and the events recorded by the constructor. The
 * last two tests cover the element for free boosters, which shifts the play button and grants
 * boosters used inside the level.
 */
namespace Lanternmoor.Game.Tests.Windows.Preview;

/// <summary>
/// The preview's four booster buttons: locked until the player nears a booster's level, grey until its tutorial,
/// chosen and given back by a tap, a booster without stock leading to the purchase window, and boosters that run
/// unlimited never paid for; and the free-booster element beside the play button.
/// </summary>
public sealed class PreviewBoostersTests : PreviewTest
{
    private readonly List<(int Level, LevelModel Model, List<NonConsumableLevelBoostType> Boosters, bool Cycled)> m_loads = new();
    private readonly List<(NonConsumableLevelBoostType Type, int Level, List<NonConsumableLevelBoostType> Boosters, bool Cycled)> m_purchases = new();

    public PreviewBoostersTests()
    {
        Run.Bus.OnLevelLoadEvent += (level, model, boosters, cycled) => m_loads.Add((level, model, boosters, cycled));
        // The booster list is copied when the event is raised, so later changes to the sender's
        // list cannot alter what was recorded.
        Run.Bus.OnShowPurchaseNonConsumableBoostWindowEvent += (type, level, _, boosters, cycled) => m_purchases.Add((type, level, new List<NonConsumableLevelBoostType>(boosters), cycled));
        // A full count, so that no start in these tests is turned away for lack of energy.
        Energy.SetEnergyCount(72);
    }

    private EnergyController Energy => Run.App.m_energyController!;

    private UnlimBoostHub Unlim => Run.Container.Resolve<UnlimBoostHub>();

    /// <summary>
    /// Seven levels done are indexes 0 to 6, which makes 7 the next level and 8 the one where extra
    /// time opens. Only 8 itself is free of the lock; the level before it and the one after it are
    /// both locked.
    /// </summary>
    [Theory]
    [InlineData(8, false)]
    [InlineData(7, true)]
    [InlineData(9, true)]
    public void Extra_time_is_open_on_its_own_level_and_locked_around_it_with_seven_levels_done(int level, bool locked)
    {
        Complete(7);
        Open(level);

        // IsBoosterOpened returns true for a booster that is still locked, against what its name
        // suggests: level 8 gives false and level 9 gives true.
        Assert.Equal(locked, Mediator.IsBoosterOpened(NonConsumableLevelBoostType.AddTime));
    }

    [Fact]
    public void A_locked_booster_tells_the_level_it_opens_at()
    {
        Complete(7);
        Open(9);
        Mediator.OnChooseBoostClick(NonConsumableLevelBoostType.AddTime);
        Host.StepFrames(2);

        var tips = Run.World.FindObjectOfType<Tips>()!;
        // The message counts levels from one, so index 8 is named as 9. The tip may use its top or
        // its bottom plate, so both texts are searched.
        Assert.Contains(Host.World.Term("common/boostLocked_message", "9"), new[] { tips.m_topMessage?.Text, tips.m_bottomMessage?.Text });
        Assert.Empty(Mediator.ChoosedBoosters);

        // Its plate stands whole on the screen, beside the booster it speaks of.
        var plate = Assert.Single(new[] { tips.m_topPlate, tips.m_bottomPlate }, p => p!.GameObject.ActiveSelf)!;
        var at = ((RectTransform)plate).WorldRect;
        // The button arrays are indexed by the enum's numeric value, so their order has to follow
        // NonConsumableLevelBoostType.
        var button = ((RectTransform)Window!.m_viewModel.BoostButtons[(int)NonConsumableLevelBoostType.AddTime].Transform).WorldRect;
        Assert.True(at.XMin >= 0 && at.YMin >= 0 && at.XMax <= Host.World.Screen.Width && at.YMax <= Host.World.Screen.Height, $"the tip at {at}");
        // Two conditions make the tip point at its booster: the plate does not cover the button,
        // and the button's centre lies within the plate's width.
        Assert.True(!at.Overlaps(button) && at.XMin <= button.Center.X && button.Center.X <= at.XMax, $"the tip at {at}, its booster at {button}");
    }

    [Fact]
    public void Past_every_unlock_level_without_their_tutorials_no_booster_is_locked_but_all_stay_grey_and_unchosen()
    {
        // Scores indexes 0 to 13 but sets no tutorial state, which separates the level lock from
        // the tutorial condition.
        Complete(14);
        Open(14);

        foreach (var type in LevelPreviewMediatorBase.BoosterTypes)
        {
            // False means not locked here, so the taps below are ignored because of the missing
            // tutorials and not because of the level.
            Assert.False(Mediator.IsBoosterOpened(type));
            // Grey is the shared material held by UIController, so it is compared by reference.
            Assert.Same(Run.Container.Resolve<UIController>().BWMaterial, Window!.Model.BoostImages[(int)type].Material);
            Mediator.OnChooseBoostClick(type);
        }

        Assert.Empty(Mediator.ChoosedBoosters);
    }

    [Fact]
    public void A_chosen_booster_counts_one_down_and_a_second_tap_gives_it_back()
    {
        FinishTutorials();
        Profiles.SetBoostCount(NonConsumableLevelBoostType.Magnet, 3, 0);
        Open(14);
        var counter = Window!.Model.BoostCounterText[(int)NonConsumableLevelBoostType.Magnet];

        Mediator.OnChooseBoostClick(NonConsumableLevelBoostType.Magnet);
        // The counter shows the stock less the chosen one: 3 becomes 2, and the second tap brings
        // it back to 3.
        Assert.Equal("2", counter.Text);
        Assert.Equal([NonConsumableLevelBoostType.Magnet], Mediator.ChoosedBoosters);

        Mediator.OnChooseBoostClick(NonConsumableLevelBoostType.Magnet);
        Assert.Equal("3", counter.Text);
        Assert.Empty(Mediator.ChoosedBoosters);
    }

    [Fact]
    public void A_booster_without_stock_closes_the_preview_for_its_purchase_window_with_the_choice_minus_unlimited_boosters()
    {
        FinishTutorials();
        Profiles.SetBoostCount(NonConsumableLevelBoostType.AddTime, 2, 0);
        Profiles.SetBoostCount(NonConsumableLevelBoostType.DoubleScore, 0, 0);
        // Set before the opening, because the preview puts running unlimited boosters into the
        // choice by itself; the Magnet is found there below without a tap.
        Unlim.SetTimeUnlimBoost<IUnlimMagnet>(300f);
        Open(14);
        Host.StepFrames(2);
        Mediator.OnChooseBoostClick(NonConsumableLevelBoostType.AddTime);
        Assert.Contains(NonConsumableLevelBoostType.Magnet, Mediator.ChoosedBoosters);

        Mediator.OnChooseBoostClick(NonConsumableLevelBoostType.DoubleScore);
        Host.StepFrames(2);

        var purchase = Assert.Single(m_purchases);
        Assert.Equal(NonConsumableLevelBoostType.DoubleScore, purchase.Type);
        Assert.Equal(14, purchase.Level);
        // The Magnet was in the choice but is left out here, since it runs unlimited and does not
        // have to be carried through the purchase.
        Assert.Equal([NonConsumableLevelBoostType.AddTime], purchase.Boosters);
        Assert.False(purchase.Cycled);
        Assert.Null(Window);
    }

    [Fact]
    public void Closing_the_booster_purchase_window_brings_the_same_preview_back_with_the_choice()
    {
        FinishTutorials();
        Profiles.SetBoostCount(NonConsumableLevelBoostType.AddTime, 2, 0);
        Profiles.SetBoostCount(NonConsumableLevelBoostType.Magnet, 0, 0);
        Open(14);
        Mediator.OnChooseBoostClick(NonConsumableLevelBoostType.AddTime);
        // With a stock of 0 this tap chooses nothing; it closes the preview and opens the purchase
        // window.
        Mediator.OnChooseBoostClick(NonConsumableLevelBoostType.Magnet);
        Host.StepFrames(2);
        // Makes sure that the preview is gone, so the one found after the click has really been
        // brought back.
        Assert.Null(Window);

        Host.ClickButton("CloseButton");
        Host.StepFrames(3);

        Assert.NotNull(Window);
        Assert.Equal(14, Mediator.LevelNumber);
        // The choice made before the detour survives, and the Magnet is not in it because nothing
        // was bought.
        Assert.Equal([NonConsumableLevelBoostType.AddTime], Mediator.ChoosedBoosters);
    }

    [Fact]
    public void The_start_pays_one_of_each_stocked_booster_and_nothing_for_one_running_unlimited()
    {
        FinishTutorials();
        Profiles.SetBoostCount(NonConsumableLevelBoostType.AddTime, 3, 0);
        Profiles.SetBoostCount(NonConsumableLevelBoostType.DoubleScore, 4, 0);
        // DoubleScore has both stock and unlimited time, so the start has to prefer the unlimited
        // time: its stock stays at 4, while AddTime drops from 3 to 2.
        Unlim.SetTimeUnlimBoost<IUnlimDoubleScore>(300f);
        Run.Bus.ShowLevelPreview(Progress.GetLevelModel(14)!, [NonConsumableLevelBoostType.DoubleScore, NonConsumableLevelBoostType.AddTime], -1);
        Host.StepFrames(3);

        Mediator.LoadLevel();
        Host.StepFrames(2);

        var load = Assert.Single(m_loads);
        Assert.Contains(NonConsumableLevelBoostType.DoubleScore, load.Boosters);
        Assert.Contains(NonConsumableLevelBoostType.AddTime, load.Boosters);
        Assert.Equal(2, Profiles.GetBoostCount(NonConsumableLevelBoostType.AddTime));
        Assert.Equal(4, Profiles.GetBoostCount(NonConsumableLevelBoostType.DoubleScore));
    }

    [Fact]
    public void A_magnet_won_by_a_video_is_chosen_free_cannot_be_given_back_and_the_close_button_loses_it()
    {
        FinishTutorials();
        Profiles.SetBoostCount(NonConsumableLevelBoostType.Magnet, 2, 0);
        var burst = Run.Container.Resolve<AdsBurstService>();
        // Has to be active before the opening, which is when the preview adds the won booster to
        // the choice.
        burst.SetActiveAdsBurst<IMagneteBurstAdsModel>(true);
        Open(14);

        Assert.Equal([NonConsumableLevelBoostType.Magnet], Mediator.ChoosedBoosters);
        // The counter takes one off for the won Magnet as for a tapped one, but only on the
        // screen: the stored stock is still 2 at the end.
        Assert.Equal("1", Window!.Model.BoostCounterText[(int)NonConsumableLevelBoostType.Magnet].Text);
        Mediator.OnChooseBoostClick(NonConsumableLevelBoostType.Magnet);
        Assert.Equal([NonConsumableLevelBoostType.Magnet], Mediator.ChoosedBoosters);

        Mediator.OnCloseButtonClick();
        Host.StepFrames(2);
        // Closing by the button gives up the won booster, so the next preview does not start with
        // it chosen.
        Assert.False(burst.IsActiveAdsBurst<IMagneteBurstAdsModel>());
        Assert.Equal(2, Profiles.GetBoostCount(NonConsumableLevelBoostType.Magnet));
    }

    [Fact]
    public void A_booster_won_by_a_video_costs_nothing_at_the_start()
    {
        FinishTutorials();
        Profiles.SetBoostCount(NonConsumableLevelBoostType.DoubleScore, 2, 0);
        Run.Container.Resolve<AdsBurstService>().SetActiveAdsBurst<IDoubleBurstAdsModel>(true);
        Open(14);

        Mediator.LoadLevel();
        Host.StepFrames(2);

        // Exactly one booster, chosen without a tap, reaches the level, and the stock of 2 is left
        // untouched.
        Assert.Equal([NonConsumableLevelBoostType.DoubleScore], Assert.Single(m_loads).Boosters);
        Assert.Equal(2, Profiles.GetBoostCount(NonConsumableLevelBoostType.DoubleScore));
    }

    [Fact]
    public void With_the_free_boosters_off_the_play_button_stays_in_the_middle_and_the_in_level_boosters_are_left_alone()
    {
        // An amount from outside the preview; it has to survive the opening and the closing while
        // free boosters are off.
        Unlim.SetUnlimBust<IUnlimHint>(5);
        Open(3);

        // x is 0 while the element is hidden; with free boosters on, the button moves to -104 to
        // make room for it.
        Assert.Equal(new System.Numerics.Vector2(0, -15), Window!.Model.LevelPreviewBoosters!.m_playButtonRect!.AnchoredPosition);
        Assert.False(Window.Model.LevelPreviewBoosters.m_elementParentObject!.ActiveSelf);
        Mediator.OnCloseButtonClick();
        Host.StepFrames(2);
        Assert.Equal(5, Unlim.GetCountUnlimBoostLevel<IUnlimHint>());
    }

    [Fact]
    public void The_first_free_booster_needs_no_video_opens_the_offer_and_take_starts_the_level_with_the_hint_only()
    {
        Run.App.m_isTutorialEnabled = true;
        Run.App.TutorialController!.IsTutorialEnabled = true;
        var config = Run.App.m_featureConfigManager.m_configData;
        // The configuration has to be in place before Open, since the layout is checked right
        // after it. A start level of -1 lies below every level index, so level 3 passes that
        // condition.
        config.IsEnableADSBoost = true;
        config.ADSBoostStartLevel = -1;
        config.HintBoostRewardCount = 2;
        config.LineHintBoostRewardCount = 3;
        // The starting amounts differ from the rewards, so each possible result can be told apart
        // by its number.
        Unlim.SetUnlimBust<IUnlimHint>(1);
        Unlim.SetUnlimBust<IUnlimLineHint>(4);
        Open(3);
        Assert.Equal(new System.Numerics.Vector2(-104, -15), Window!.Model.LevelPreviewBoosters!.m_playButtonRect!.AnchoredPosition);

        Window.Model.LevelPreviewBoosters.Controller!.OnAdButtonClicked();
        Host.StepFrames(2);
        // The default is 0, so a 1 proves that the click stored the free offer as used.
        Assert.Equal(1, State.GetStateIntValue(GlobalConst.TUTORIAL_KEY_FREE_BOOST_ADS, 0));
        Assert.NotNull(Run.World.FindObjectOfType<PreLevelBoostAcquireWindow>());

        Host.ClickButton("TakeButton");
        Host.StepFrames(2);

        Assert.Single(m_loads);
        // The hint's reward is added to what was there, 1 + 2 = 3. The line hint ends at 0: its
        // reward of 3 is not granted and its earlier 4 are cleared.
        Assert.Equal(3, Unlim.GetCountUnlimBoostLevel<IUnlimHint>());
        Assert.Equal(0, Unlim.GetCountUnlimBoostLevel<IUnlimLineHint>());
        // The count kept while the offer was open has to be back at zero after the start, or it
        // would carry over into a later preview.
        Assert.Equal(0, Run.Container.Resolve<RunTimeDataHub>().Get<PreLevelRunTimeData>().TotalPreLevelBoostersTypeCount);
        Assert.Null(Run.World.FindObjectOfType<PreLevelBoostAcquireWindow>());
    }

    /// <summary>
    /// Gives a score to indexes 0 to levels - 1, so the level with index levels is the next to
    /// play; 0 changes nothing.
    /// </summary>
    private void Complete(int levels)
    {
        for (var i = 0; i < levels; i++)
        {
            Progress.SetScore(i, 1000f);
        }
    }

    /// <summary>
    /// Meets both conditions for a tap to work: every booster's level is passed and its tutorial
    /// state is set. Call it before Open, as without these states the buttons stay grey and ignore
    /// taps.
    /// </summary>
    private void FinishTutorials()
    {
        Complete(14);
        foreach (var key in new[] { GlobalConst.TUTORIAL_KEY_ADDTIME, GlobalConst.TUTORIAL_KEY_TRIPPLEWILD, GlobalConst.TUTORIAL_KEY_DOUBLESCORE, GlobalConst.TUTORIAL_KEY_MAGNET })
        {
            State.SetState(key, 1);
        }
    }
}
