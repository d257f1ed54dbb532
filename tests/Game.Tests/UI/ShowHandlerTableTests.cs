/*
 * Raises window requests on the event bus and checks what they leave behind in the run: the pooled
 * windows, the runtime data hub and the recorded moves of the side elements. Rows() builds the
 * table, s_rows indexes it by name, and RowNames hands the names to the theory, which looks its
 * row up and runs the row's delegates in order: Prepare, Raise, Check, CheckInWorld. The remaining
 * tests cover what one row cannot show, such as repeated requests, removal, and choices made by
 * screen shape or configuration. The argument objects are static and shared by the rows, so checks
 * on them compare references.
 */
namespace Lanternmoor.Game.Tests.UI;

/// <summary>
/// Every new-style row of the window show handlers: raising the event writes the listed runtime fields, creates
/// the listed window from the listed template path, displays it over the blocker and slides the HUD's side
/// elements away exactly when the row says so. Each path gets a template in the test's world that names the path
/// on its object, so the window's object tells which template it was made from.
/// </summary>
public sealed class ShowHandlerTableTests : WindowRunTests
{
    /// <summary>
    /// A1 and A2 do nothing when called; they matter only as two separate delegates. Assert.Same
    /// compares them by reference, so a row that passes both fails if the handler stores them the
    /// wrong way round.
    /// </summary>
    private static readonly Action A1 = () => { };
    private static readonly Action A2 = () => { };
    /// <summary>
    /// These objects are static and so outlive a single test case. The checks ask whether the same
    /// instance arrived in the runtime data, so a row must pass the field itself and not an equal
    /// copy made on the spot.
    /// </summary>
    private static readonly LevelData Data = new();
    private static readonly LevelModel Model = new();
    /// <summary>
    /// IsBot is set because the lose-level row expects it to be true in the runtime data while
    /// passing false as the event's own bool argument. Clearing it here would break that row.
    /// </summary>
    private static readonly LevelDataModel Running = new() { IsBot = true };
    private static readonly List<NonConsumableLevelBoostType> Boosters = [NonConsumableLevelBoostType.Magnet, NonConsumableLevelBoostType.AddTime];
    private static readonly List<ItemRewardModel> Rewards = [new ItemRewardModel(null, "x 1")];
    private static readonly List<OfferModel> Offers = [new OfferModel()];
    private static readonly OfferModel Offer = new();
    private static readonly BuildInfoModel Build = new();
    private static readonly IPanel Panel = new ScreenHistory();

    /// <summary>
    /// ToDictionary runs the whole iterator once and throws on a repeated name, so a duplicate
    /// breaks the type's initialisation and with it the tests that read its static fields. Building
    /// the table raises no event: the lambdas are only stored here and read the fields above when a
    /// test calls them.
    /// </summary>
    private static readonly Dictionary<string, Row> s_rows = Rows().ToDictionary(r => r.Name);

    /// <summary>
    /// Feeds the theory one name per row instead of the row itself. A Row holds delegates, which
    /// xUnit cannot serialise, whereas a string can be listed and run as a case of its own. A new
    /// row in Rows() becomes a test case without any change here.
    /// </summary>
    public static TheoryData<string> RowNames()
    {
        var data = new TheoryData<string>();
        foreach (var name in s_rows.Keys)
        {
            data.Add(name);
        }

        return data;
    }

    /// <summary>
    /// Runs one row from start to end. The template has to be registered, the HUD shown and Prepare
    /// run before the event is raised, because the handler acts on all of that at once. The
    /// assertions then go from the window itself to its surroundings and finally to the row's own
    /// data checks.
    /// </summary>
    [Theory]
    [MemberData(nameof(RowNames))]
    public void The_row_writes_its_runtime_data_and_opens_its_window_from_its_template(string name)
    {
        var row = s_rows[name];
        var path = row.Path;
        // The factory makes a bare element carrying only the window component, created by
        // reflection, so the window class needs a public parameterless constructor. Because the
        // object's name includes the path, a handler that loaded another template would give a
        // window with a different name, even where two rows share one window class.
        m_run.World.Templates.Register(path, () => UIBuilder.Element("from:" + path).Anchor(AnchorPreset.Stretch).Add((Component)Activator.CreateInstance(row.Window)!));
        // The side elements belong to the HUD, so it has to be there before the event can slide
        // them. Showing it must leave the list of moves empty, since the assertion further down
        // compares the complete list and not just the last entry.
        m_run.ShowHud();
        row.Prepare?.Invoke(m_run);

        row.Raise(m_run.Bus);

        // Assert.Single fails both when nothing was opened and when a second window came along.
        // IsType below demands the exact class, so a window derived from the expected one does not
        // pass either.
        var window = Assert.Single(m_run.UI.m_poolWindowNew);
        Assert.IsType(row.Window, window);
        Assert.Equal("from:" + path, ((BaseWindow)window).GameObject.Name);
        Assert.True(m_run.UI.IsModalBlockerActive);
        // Moves wins over HidesSideElements when a row sets it. With Moves null, the flag true
        // expects exactly one move, true for sliding away, and the flag false expects none. The
        // puzzle row sets Moves to false then true, so it expects the elements to be brought back
        // first and slid away afterwards.
        Assert.Equal(row.Moves ?? (row.HidesSideElements ? new[] { true } : Array.Empty<bool>()), m_run.Moves);
        // Check sees only the runtime data hub. Rows that need the world as well, for a translated
        // text for instance, add CheckInWorld, which is skipped while it is null.
        row.Check(m_run.Hub);
        row.CheckInWorld?.Invoke(m_run);
    }

    /// <summary>
    /// The cases sit on both sides of the limit of 1.6. A screen of 1600 by 1000 is exactly 1.6 and
    /// still takes the tablet template, 1601 by 1000 is 1.601 and takes the phone one, and 1440 by
    /// 1080 is about 1.33, well inside the tablet range.
    /// </summary>
    [Theory]
    [InlineData(1600, 1000, "Prefabs/UI/Windows/Expanded/Old_Royal_Club_Ipad_Window")]
    [InlineData(1601, 1000, "Prefabs/UI/Windows/Expanded/Old_Royal_Club_IPhone_Window")]
    [InlineData(1440, 1080, "Prefabs/UI/Windows/Expanded/Old_Royal_Club_Ipad_Window")]
    public void The_royal_club_takes_the_tablet_template_up_to_a_16_by_10_screen(int width, int height, string path)
    {
        // The screen size is given when a run is created, so this test builds its own run for each
        // case instead of using m_run, and disposes it at the end.
        using var run = new WindowRun(width, height);
        // With the new offer switched off the handler opens the old window, the one whose template
        // depends on the screen shape. The flag has to be set before the event is raised.
        run.App.Container.Resolve<FeatureConfigManager>().m_configData.RoyalClubNewOfferEnabled = false;
        run.World.Templates.Register(path, () => UIBuilder.Element("from:" + path).Add(new OldRoyalClubWindow()));

        run.Bus.ShowRoyalClubWindow(A1);

        Assert.Equal("from:" + path, ((OldRoyalClubWindow)run.UI.m_poolWindowNew.Single()).GameObject.Name);
    }

    /// <summary>
    /// The counterpart of the test above: the same event with the flag switched on gives
    /// RoyalClubWindow. No template is registered here, so the test looks at the window class and
    /// the stored callback and leaves the path to the table row.
    /// </summary>
    [Fact]
    public void The_royal_club_opens_its_new_window_when_the_configuration_enables_it()
    {
        m_run.App.Container.Resolve<FeatureConfigManager>().m_configData.RoyalClubNewOfferEnabled = true;

        m_run.Bus.ShowRoyalClubWindow(A1);

        Assert.IsType<RoyalClubWindow>(m_run.UI.m_poolWindowNew.Single());
        Assert.Same(A1, m_run.Hub.Get<RoyalClubRuntimeData>().OnWindowCloseAction);
    }

    /// <summary>
    /// The second click arrives while the menu is still up and must not add a side-element move,
    /// which is why the number of moves is noted after the first click and compared after the
    /// second.
    /// </summary>
    [Fact]
    public void The_in_level_menu_ignores_a_request_while_it_is_shown_and_opens_again_once_hidden()
    {
        m_run.Bus.OnLevelMenuButtonClick();
        var menu = (IngameMenu)m_run.UI.m_poolWindowNew.Single();
        var moves = m_run.Moves.Count;

        m_run.Bus.OnLevelMenuButtonClick();
        Assert.Equal(moves, m_run.Moves.Count);

        // The second argument is false, so the menu is hidden without being removed and stays in
        // the pool. After the next click the pool must still hold just that one instance, not a
        // second menu beside it.
        m_run.Bus.OnWindowCloseNew(menu, false, true);
        m_run.Bus.OnLevelMenuButtonClick();
        Assert.Same(menu, m_run.UI.m_poolWindowNew.Single());
    }

    /// <summary>
    /// The two requests differ in each argument, which shows that the fields follow different
    /// rules. The callback stays A1 because it was already waiting when A2 arrived, while the tab
    /// is overwritten and ends as EnergyTab. Replacing the callback would mean that whoever passed
    /// A1 is never called back.
    /// </summary>
    [Fact]
    public void A_shop_request_while_a_close_callback_waits_keeps_the_waiting_one()
    {
        m_run.Bus.ShowShopWindow(ShopWindowTab.CrystalTab, false, A1, false);
        m_run.Bus.ShowShopWindow(ShopWindowTab.EnergyTab, true, A2, true);

        Assert.Same(A1, m_run.Hub.Get<ShopRuntimeData>().OnCloseWindowAction);
        Assert.Equal(ShopWindowTab.EnergyTab, m_run.Hub.Get<ShopRuntimeData>().TabType);
    }

    /// <summary>
    /// Both events write to one LevelPreviewWindowRuntimeData, so the later request wins:
    /// BonusIndex goes from -1 to 2 and IsCupLevel ends as true. The windows themselves are not
    /// shared, hence two entries in the pool.
    /// </summary>
    [Fact]
    public void Both_level_previews_share_their_runtime_data_and_the_second_marks_a_cup_level()
    {
        m_run.Bus.ShowLevelPreview(Model, Boosters, -1);
        m_run.Bus.ShowCycledLevelPreview(Model, Boosters, 2);

        Assert.True(m_run.Hub.Get<LevelPreviewWindowRuntimeData>().IsCupLevel);
        Assert.Equal(2, m_run.Hub.Get<LevelPreviewWindowRuntimeData>().BonusIndex);
        Assert.Equal(2, m_run.UI.m_poolWindowNew.Count);
    }

    /// <summary>
    /// Passing true as the second argument of OnWindowCloseNew asks for removal, unlike the menu
    /// test, which passes false and gets the same instance back. After one step the next request
    /// has to build a new window. The mediators are compared too, because a new window wired to the
    /// old mediator would pass the other checks.
    /// </summary>
    [Fact]
    public void A_window_closed_with_removal_comes_back_as_a_fresh_copy_with_a_fresh_mediator()
    {
        m_run.Bus.ShowRateUsWindow(A1);
        var first = (RateUsWindow)m_run.UI.m_poolWindowNew.Single();
        m_run.Bus.OnWindowCloseNew(first, true, true);
        m_run.Step();
        m_run.Bus.ShowRateUsWindow(A2);
        var second = (RateUsWindow)m_run.UI.m_poolWindowNew.Single();

        Assert.True(first.IsDestroyed);
        Assert.NotSame(first, second);
        Assert.NotSame(first.Mediator, second.Mediator);
    }

    /// <summary>
    /// Both calls pass the same flag and differ only in the event type, so the type alone decides.
    /// NewYear must leave the pool empty; Halloween adds one window that is active and closeable.
    /// These windows are kept in m_poolWindow, not in m_poolWindowNew where the table's windows are
    /// found.
    /// </summary>
    [Fact]
    public void The_special_offer_event_opens_only_the_Halloween_window()
    {
        m_run.Bus.OnShowSpecialOfferWindow(new EventBase { eventType = SpecialEventType.NewYear }, true);
        Assert.Empty(m_run.UI.m_poolWindow);

        m_run.Bus.OnShowSpecialOfferWindow(new EventBase { eventType = SpecialEventType.Halloween }, true);
        var window = Assert.IsType<HalloweenOfferWindow>(Assert.Single(m_run.UI.m_poolWindow));
        Assert.True(window.IsCloseable);
        Assert.True(window.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The showcases are looked up in the world because they never enter m_poolWindow. The second
    /// request must not reuse or replace the first, so two objects exist side by side.
    /// </summary>
    [Fact]
    public void Two_double_score_showcases_in_a_row_are_two_windows_and_neither_is_pooled()
    {
        m_run.Bus.OnShowX2Window(A1);
        m_run.Bus.OnShowX2Window(A2);

        Assert.Equal(2, m_run.World.FindObjectsOfType<PreLevelShowcase>().Count);
        Assert.Empty(m_run.UI.m_poolWindow);
    }

    /// <summary>
    /// Returns the member with the highest value, since Enum.GetValues sorts by the unsigned value:
    /// members 0, 1 and 2 would give 2. As long as the enum has a member other than zero, the
    /// result differs from the default, so a handler that forgets to write the field is caught. An
    /// enum without members would throw.
    /// </summary>
    private static T Last<T>()
        where T : struct, Enum => Enum.GetValues<T>()[^1];

    /// <summary>
    /// Each row gives, in order, its unique name, the event to raise, the exact window class, the
    /// template path, whether the side elements slide away, and the check of the runtime data. A
    /// check with an empty body means the event carries nothing to verify, so the row covers only
    /// the window, its template, the blocker and the moves. To add a window, add a row; the theory
    /// picks it up by name.
    /// </summary>
    private static IEnumerable<Row> Rows()
    {
        // Level windows.
        yield return new("13 level complete", e => e.OnShowLevelCompleteWindow(Data, Model), typeof(LevelComplete), GlobalConst.UILevelCompleteAnimatedPath, true, h => LevelComplete(h));
        // Uses the same window class and the same data as the row above and differs only in its
        // template path, so only the name given to the template's object tells the two apart.
        yield return new("14 lose complete", e => e.OnLevelLoseComplete(Data, Model), typeof(LevelComplete), GlobalConst.UILevelComplete_loserPath, true, h => LevelComplete(h));
        yield return new("104 cycled level complete", e => e.OnShowCycledLevelCompleteWindow(Data, Model), typeof(LevelCompleteCycled), GlobalConst.UICycledLevelCompleteAnimatedPath, true, h => LevelComplete(h));
        yield return new("15 in-level menu", e => e.OnLevelMenuButtonClick(), typeof(IngameMenu), GlobalConst.UIInGameMenuWindowPath, true, _ => { });
        yield return new("26 level preview", e => e.ShowLevelPreview(Model, Boosters, 3), typeof(LevelPreviewWindow), GlobalConst.UILevelPreviewWindowPath, true, h => Preview(h, false));
        yield return new("103 cycled level preview", e => e.ShowCycledLevelPreview(Model, Boosters, 3), typeof(CycledLevelPreviewWindow), GlobalConst.UICycledLevelPreviewWindowPath, true, h => Preview(h, true));
        // The model and the bonus index come from the event's arguments, but the trigger type does
        // not: the handler has to choose RewardEnergy by itself.
        yield return new("27 low energy", e => e.ShowLowEnergyWindow(Model, 4), typeof(ADSTriggerWindow), GlobalConst.UIADSTriggerWindowPath, true, h =>
        {
            Assert.Same(Model, h.Get<AdsTriggerRuntimeData>().LevelModel);
            Assert.Equal(4, h.Get<AdsTriggerRuntimeData>().BonusIndex);
            Assert.Equal(MotivationTriggerType.RewardEnergy, h.Get<AdsTriggerRuntimeData>().CurrentTriggerType);
        })
        {
            // The expected text is looked up in the running world, so the check holds for
            // whichever language the run uses. Check could not do this, as it receives only the
            // hub.
            CheckInWorld = run => Assert.Equal(run.World.Term("common/low_energy_message"), run.Hub.Get<AdsTriggerRuntimeData>().LocalizedMessageText),
        };
        // This row and the next open the same window from the same template and write the same
        // runtime data type, so LandingType is what separates them. Here the level comes as a
        // LevelDataModel, and the preselected boosters must be an empty collection, not null,
        // because Assert.Empty fails on null.
        yield return new("31 consumable booster purchase", e => e.ShowPurchaseConsumableBoostWindow(Last<ConsumableLevelBoostType>(), 12, Running), typeof(PurchaseBoostWindow), GlobalConst.UIPurchaseBoostWindowPath, true, h =>
        {
            Assert.Equal((int)Last<ConsumableLevelBoostType>(), h.Get<PurchaseBoostRuntimeData>().BoosterIndex);
            Assert.Equal(12, h.Get<PurchaseBoostRuntimeData>().LevelNumber);
            Assert.Equal(BoosterLandingType.Consumable, h.Get<PurchaseBoostRuntimeData>().LandingType);
            Assert.Same(Running, h.Get<PurchaseBoostRuntimeData>().LevelDataModel);
            Assert.Empty(h.Get<PurchaseBoostRuntimeData>().PreSelectedBoostersIndex);
        });
        // The preselected boosters are stored as integers, so the expected list is cast item by
        // item and compared in order. The level is a LevelModel here, and LandingType must be
        // NonConsumable.
        yield return new("32 pre-level booster purchase", e => e.ShowPurchaseNonConsumableBoostWindow(NonConsumableLevelBoostType.Magnet, 9, Model, Boosters, true), typeof(PurchaseBoostWindow), GlobalConst.UIPurchaseBoostWindowPath, true, h =>
        {
            Assert.Equal((int)NonConsumableLevelBoostType.Magnet, h.Get<PurchaseBoostRuntimeData>().BoosterIndex);
            Assert.Equal(9, h.Get<PurchaseBoostRuntimeData>().LevelNumber);
            Assert.Equal(BoosterLandingType.NonConsumable, h.Get<PurchaseBoostRuntimeData>().LandingType);
            Assert.Same(Model, h.Get<PurchaseBoostRuntimeData>().LevelModel);
            Assert.Equal(Boosters.Select(b => (int)b), h.Get<PurchaseBoostRuntimeData>().PreSelectedBoostersIndex);
        });
        // The expected IsBot is true although the event is given false, so the handler may not
        // simply copy that argument; the bot flag set on Running agrees with the expected value.
        yield return new("33 lose level", e => e.ShowLoselevelWindow(Running, 2, false, "ice", A1), typeof(LoselevelWindow), GlobalConst.UILoseLevelWindowPath, false, h =>
        {
            Assert.Same(Running, h.Get<LoseLevelRuntimeData>().Running);
            Assert.Equal(2, h.Get<LoseLevelRuntimeData>().TryCount);
            Assert.True(h.Get<LoseLevelRuntimeData>().IsBot);
            Assert.Equal("ice", h.Get<LoseLevelRuntimeData>().LevelModificationType);
            Assert.Same(A1, h.Get<LoseLevelRuntimeData>().OnDiscardAction);
        });
        // The five flags alternate between true and false, so swapping any two neighbouring
        // arguments changes the tuple and fails the check.
        yield return new("100 lose level advertisement", e => e.OnShowLoseLevelAdPlacementWindow(true, false, true, false, true, Running), typeof(LoseLevelAdPlacementWindow), GlobalConst.UILoseLevelAdPlacementWindowPath, true, h =>
        {
            var d = h.Get<LoseLevelAdPlacementRuntimeData>();
            Assert.Same(Running, d.Running);
            Assert.Equal((true, false, true, false, true), (d.HasAppliedTime, d.HasAppliedExtraMatches, d.HasAppliedWildCard, d.HasAppliedLineHint, d.HasAppliedTimeFreeze));
        });
        yield return new("42 bot battle preview", e => e.ShowBotBattlePreviewWindow(5, A1), typeof(BotBattlePreviewWindow), GlobalConst.UIBotBattlePreviewWindowPath, false, h =>
        {
            Assert.Equal(5, h.Get<BotBattlePreviewRuntimeData>().BotIndex);
            Assert.Same(A1, h.Get<BotBattlePreviewRuntimeData>().OnFinishAction);
        });
        yield return new("49 level help", e => e.ShowLevelWindowHelp(Model), typeof(LevelHelpWindow), GlobalConst.UILevelHelpWindowPath, false, h => Assert.Same(Model, h.Get<LevelHelpRuntimeData>().LevelModel));
        yield return new("50 level exit warning", e => e.ShowLevelExitWarning(A1, A2), typeof(LevelExitWarningWindow), GlobalConst.UILevelExitWarningWindowPath, false, h =>
        {
            Assert.Same(A1, h.Get<LevelExitWarningRuntimeData>().OnCloseAction);
            Assert.Same(A2, h.Get<LevelExitWarningRuntimeData>().OnContinueAction);
        });
        yield return new("92 pre-level booster acquisition", e => e.OnShowPreLevelBoostAcquireWindow(A1), typeof(PreLevelBoostAcquireWindow), GlobalConst.UIPreLevelBoostAcquireWindowPath, false, h => Assert.Same(A1, h.Get<PreLevelRunTimeData>().OnWindowCloseAction));
        yield return new("93 extra star", e => e.OnShowExtraStarWindow(), typeof(ExtraStarWindow), GlobalConst.UIExtraStarWindowPath, true, _ => { });
        yield return new("99 extra crystal", e => e.OnShowExtraCrystalWindow(), typeof(ExtraCrystalWindow), GlobalConst.UIExtraCrystalWindowPath, true, _ => { });
        // The event takes the display name before the image name, while the tuple below lists the
        // image first. The two strings differ, as do 3 and 20, so a mix-up within either pair is
        // caught.
        yield return new("98 booster removal", e => e.OnShowBoosterRemoveWindow("Magnet", "magnet_booster", 3, 20), typeof(BoosterRemoveWindow), GlobalConst.UIBoosterRemoveWindowPath, true, h =>
        {
            var d = h.Get<BoosterRemoveRuntimeData>();
            Assert.Equal(("magnet_booster", "Magnet", 3, 20), (d.BoosterImageName, d.LocalizedBoosterName, d.RemovedBoosterCount, d.CrystalDifferenceMultiplicator));
        });

        // Map, story, puzzles and star building.
        yield return new("23 puzzle", e => e.OnShowPuzzleWindow(6), typeof(PuzzleWindow), GlobalConst.UIPuzzleWindowPath, true, h => Assert.Equal(6, h.Get<PuzzleWindowRuntimeData>().RewardPuzzleCount)) { Moves = [false, true] };
        // The index comes first in the event and the callback second.
        yield return new("45 location complete", e => e.ShowLocationCompleteWindow(2, A1), typeof(LocationCompleteWindow), GlobalConst.UILocationCompleteWindowPath, true, h =>
        {
            Assert.Same(A1, h.Get<LocationCompleteRuntimeData>().OnCloseAction);
            Assert.Equal(2, h.Get<LocationCompleteRuntimeData>().CaseIndex);
        });
        yield return new("46 star-building core loop", e => e.ShowStarbuildingCoreLoopWindow(true), typeof(InfoLoopStarbuilding), GlobalConst.UICoreLoopSBWindowPath, true, h => Assert.True(h.Get<InfoLoopDataModel>().IsShowSbMenu));
        yield return new("47 puzzle core loop", e => e.OnShowPuzzleLoopWindow(), typeof(InfoLoop), GlobalConst.UICoreLoopPuzzleWindowPath, true, _ => { });
        // HidesSideElements is false here, yet Moves expects a single false: the elements are
        // brought back once and are not slid away afterwards.
        yield return new("48 story ends", e => e.OnStoryEnd(), typeof(StoryEndsWindow), GlobalConst.UIStoryEndsWindowPath, false, _ => { }) { Moves = [false] };
        // The event has no arguments and the window is the general MessageWindow, so the handler
        // must leave its texts and its callback null. A message left over from an earlier use
        // would fail here.
        yield return new("58 star building ends", e => e.ShowSBEndWindow(), typeof(MessageWindow), GlobalConst.UIYStarbuildingEndsWindowWindowPath, true, h =>
        {
            var d = h.Get<MessageWindowDataModel>();
            Assert.Null(d.Message);
            Assert.Null(d.Header);
            Assert.Null(d.ButtonOk);
            Assert.Null(d.OnOk);
        });
        yield return new("61 main tasks", e => e.ShowMainTasksWindow(true), typeof(MainTasksWindow), GlobalConst.UIMainTasksWindowPath, true, h => Assert.True(h.Get<MainTasksRuntimeData>().IsWindowOpenedFromMap));
        yield return new("59 seasons", e => e.OnShowSisonWindow(Panel, A1), typeof(SisonWindowObject), GlobalConst.UISeasonsWindowPath, true, h =>
        {
            Assert.Same(Panel, h.Get<SisonWindowObjectDataModel>().Panel);
            Assert.Same(A1, h.Get<SisonWindowObjectDataModel>().OnWindowCloseButtonClick);
        });
        yield return new("73 leaderboard help", e => e.OnShowLeaderboardHelpWindow(), typeof(LeaderboardHelpWindow), GlobalConst.UILeaderboardHelpWindowPath, false, _ => { });
        yield return new("112 double star-building reward", e => e.OnShowDoubleSbRewardCloudWindow(), typeof(DoubleSbRewardCloudWindow), GlobalConst.UIDoubleSbRewardCloudWindowPath, true, _ => { });

        // Shop, purchases, rewards and advertisements.
        yield return new("28 shop", e => e.ShowShopWindow(ShopWindowTab.EnergyTab, true, A1, true), typeof(ShopWindow), GlobalConst.UIShopWindowPath, true, h =>
        {
            var d = h.Get<ShopRuntimeData>();
            Assert.Equal((ShopWindowTab.EnergyTab, true, true), (d.TabType, d.OpenFullSize, d.OutOnClose));
            Assert.Same(A1, d.OnCloseWindowAction);
        });
        // The sprite is passed as null on purpose and must arrive as null, so the handler has to
        // accept a reward without a pack picture. The reward list is compared by reference and
        // therefore must not be copied on the way.
        yield return new("29 item reward", e => e.ShowGetItemWindow(Rewards, Last<RewardClaimType>(), null!, A1), typeof(GetItemWindow), GlobalConst.UIGetItemWindowPath, false, h =>
        {
            Assert.Same(Rewards, h.Get<GetItemRuntimeData>().RewardModels);
            Assert.Equal(Last<RewardClaimType>(), h.Get<GetItemRuntimeData>().RewardClaimType);
            Assert.Null(h.Get<GetItemRuntimeData>().MainPackSprite);
            Assert.Same(A1, h.Get<GetItemRuntimeData>().OnCloseWindowAction);
        });
        // The manager leaves the side elements for the reward window; the window slides them away itself as it shows.
        yield return new("30 reward", e => e.ShowGetRewardWindow(Rewards, Last<RewardClaimType>(), A1), typeof(GetRewardWindow), GlobalConst.UIGetRewardWindowPath, true, h =>
        {
            Assert.Same(Rewards, h.Get<GetRewardRuntimeData>().RewardModels);
            Assert.Equal(Last<RewardClaimType>(), h.Get<GetRewardRuntimeData>().RewardClaimType);
            Assert.Same(A1, h.Get<GetRewardRuntimeData>().OnWindowCloseAction);
        });
        yield return new("41 extra energy", e => e.ShowextraEnergyMessage(A1), typeof(ExtraEnergyMessage), GlobalConst.UIExtraEnergyMessageWindowPath, true, h => Assert.Same(A1, h.Get<ExtraEnergyMessageDataModel>().OnClose));
        yield return new("53 pending", e => e.ShowPendingWindow(), typeof(PendingWindow), GlobalConst.UIPendingWindowPath, true, _ => { });
        yield return new("55 advertisement not ready", e => e.ShowADSUnavailableWindow(A1), typeof(AdsNotReadyPopup), GlobalConst.UIAdsNotReadyPopupPath, true, h => Assert.Same(A1, h.Get<AdsNotReadyRuntimeData>().OnCloseAction));
        yield return new("56 purchase failed", e => e.ShowTransactionFailedWindow("pack_1"), typeof(TransactionFailedWindow), GlobalConst.UITransactionFailedWIndowPath, true, h => Assert.Equal("pack_1", h.Get<TransactionFailedRuntimeData>().ProductID));
        yield return new("57 purchase cancelled", e => e.ShowTransactionCancelledWindow("pack_2"), typeof(TransactionCancelledWindow), GlobalConst.UITransactionСancelledWIndowPath, true, h => Assert.Equal("pack_2", h.Get<TransactionCancelledRuntimeData>().ProductID));
        yield return new("60 reward popup", e => e.ShowRewardPopup(Last<RewardPopupType>(), A1), typeof(RewardPopupWindow), GlobalConst.UIRewardPopupWindowPath, true, h =>
        {
            Assert.Same(A1, h.Get<RewardPopupRuntimeData>().OnCloseAction);
            Assert.Equal(Last<RewardPopupType>(), h.Get<RewardPopupRuntimeData>().PopupType);
        });
        // Needs the configuration flag, since the same event opens OldRoyalClubWindow when the new
        // offer is off. Prepare sets it before the event is raised, so the row does not depend on
        // the flag's initial value.
        yield return new("86 royal club", e => e.ShowRoyalClubWindow(A1), typeof(RoyalClubWindow), GlobalConst.UIRoyalClubWindowPhonePath, true, h => Assert.Same(A1, h.Get<RoyalClubRuntimeData>().OnWindowCloseAction))
        {
            Prepare = run => run.App.Container.Resolve<FeatureConfigManager>().m_configData.RoyalClubNewOfferEnabled = true,
        };
        yield return new("87 royal club big shop", e => e.OnShowRoyalClubBigShopWindow(A1), typeof(RoyalClubBigShopWindow), GlobalConst.UIRoyalClubBigShopWindowPath, true, h => Assert.Same(A1, h.Get<RoyalClubBigShopRuntimeData>().OnCloseAction));
        yield return new("88 royal club core loop", e => e.OnShowRoyalClubCoreLoopWindow(), typeof(RoyalClubCoreLoopWindow), GlobalConst.UIRoyalClubCoreLoopWindowPath, true, _ => { });
        // Passes true and 7 rather than false and 0, so fields the handler left untouched would
        // show up.
        yield return new("89 royal club purchased", e => e.OnShowRoyalClubPurchasedWindow(true, 7, A1), typeof(RoyalClubPurchasedWindow), GlobalConst.UIRoyalClubPurchasedWindowPath, true, h =>
        {
            var d = h.Get<RoyalClubPurchasedRuntimeData>();
            Assert.Equal((true, 7), (d.IsUnlimReward, d.RewardCrownCount));
            Assert.Same(A1, d.OnWindowClosedAction);
        });
        yield return new("114 no advertisements", e => e.OnShowNoAdsPopup(), typeof(NoAdPlacementPopup), GlobalConst.UINoAdPlacementPopup, true, _ => { });

        // Offers.
        yield return new("38 wheel of fortune", e => e.ShowWheelOfFortuneWindow(true, A1), typeof(WheelOfFortuneWindow), GlobalConst.UIWheelOfFortuneWindowPath, true, h =>
        {
            Assert.Same(A1, h.Get<WheelOfFortuneRuntimeData>().OnCloseAction);
            Assert.True(h.Get<WheelOfFortuneRuntimeData>().OpenShopOnClose);
        });
        yield return new("62 special event offer", e => e.OnShowSpecialEventOfferWindow(Offers, A1), typeof(SpecialEventOfferWindow), GlobalConst.UIDoubleOfferWindowPath, true, h =>
        {
            Assert.Same(Offers, h.Get<SpecialEventOfferRuntimeData>().OfferModels);
            Assert.Same(A1, h.Get<SpecialEventOfferRuntimeData>().OnWindowCloseAction);
        })
        {
            // An offer on sale: a window whose sale is over closes at once.
            Prepare = OnSale,
        };
        // Takes a single offer where the row above takes a list, and writes to a runtime data type
        // of its own.
        yield return new("63 ordinary event offer", e => e.OnShowOrdinaryEventOfferWindow(Offer, A1), typeof(OrdinarySpecialOfferWindow), GlobalConst.UIOrdinaryOfferWindowPath, true, h =>
        {
            Assert.Same(Offer, h.Get<OrdinarySpecialOfferRuntimeData>().OfferModel);
            Assert.Same(A1, h.Get<OrdinarySpecialOfferRuntimeData>().OnWindowCloseAction);
        })
        {
            // An offer on sale: a window whose sale is over closes at once.
            Prepare = OnSale,
        };
        yield return new("85 beginner offer", e => e.OnShowBeginnerOfferWindow(A1), typeof(BeginnerOfferWindow), GlobalConst.UIBeginnerOfferWindowPath, true, h => Assert.Same(A1, h.Get<BeginnerOfferRuntimeData>().OnWindowCloseAction));
        yield return new("102 first purchase offer", e => e.ShowFirstPurchaseOfferWindow(Last<FirstPurchaseOfferShowType>(), true, A1), typeof(FirstPurchaseOfferWindow), GlobalConst.UIFirstPurchaseOfferWindowPath, true, h =>
        {
            var d = h.Get<FirstPurchaseOfferRuntimeData>();
            Assert.Same(A1, d.OnCloseWindowAction);
            Assert.Equal((Last<FirstPurchaseOfferShowType>(), true), (d.ShowType, d.IsOpenedFromShop));
        });
        yield return new("105 waterfall", e => e.OnShowWaterFallPopup(A1, true), typeof(WaterFallPopup), GlobalConst.UIWaterFallPopupPath, true, h =>
        {
            Assert.Same(A1, h.Get<WaterFallPopupRuntimeData>().OnCloseAction);
            Assert.True(h.Get<WaterFallPopupRuntimeData>().HasApplierRewardFromMap);
        });
        yield return new("106 daily offer", e => e.OnShowDailyOfferPopup(A1), typeof(DailyOfferPopup), GlobalConst.UIDailyOfferPopupPath, true, h => Assert.Same(A1, h.Get<DailyOfferRuntimeData>().OnCloseOrTriggerAction));
        yield return new("107 daily offer core loop", e => e.OnShowDailyOfferCoreLoopPopup(), typeof(DailyOfferCoreLoopWindow), GlobalConst.UIDailyOfferCoreLoopPopupPath, true, _ => { });
        yield return new("108 daily offer end", e => e.OnShowDailyOfferEndPopup(A1), typeof(DailyOfferEndWindow), GlobalConst.UIDailyOfferEndWindowPath, true, h => Assert.Same(A1, h.Get<DailyOfferEndRuntimeData>().OnCloseAction));
        yield return new("109 tarot offer", e => e.OnShowTaroOfferPopup(A1), typeof(TaroOfferPopup), GlobalConst.UITaroOfferPopupPath, true, h => Assert.Same(A1, h.Get<TaroOfferPopupRuntimeData>().OnCloseOrTrigger));
        yield return new("110 starter pack", e => e.OnShowStarterPackOfferPopup(A1), typeof(StarterPackPopup), GlobalConst.UIStarterPackOfferPopupPath, true, h => Assert.Same(A1, h.Get<StarterPackRuntimeData>().OnExitAction));
        // The first callback belongs to watching the advertisement and the second to discarding
        // the pack. Swapping them would run the wrong one of two opposite choices.
        yield return new("111 discard starter pack", e => e.OnShowDiscardStarterPackOfferPopup(A1, A2), typeof(DiscardStarterPackPopup), GlobalConst.UIDiscardStarterPackOfferPopupPath, true, h =>
        {
            Assert.Same(A1, h.Get<DiscardStarterPackRuntimeData>().OnWatchAdAction);
            Assert.Same(A2, h.Get<DiscardStarterPackRuntimeData>().OnDiscardAction);
        });
        yield return new("113 snake offer", e => e.OnShowSnakeOfferPopup(A1), typeof(SnakeOfferPopup), GlobalConst.UISnakeOfferPopupPath, true, h => Assert.Same(A1, h.Get<SnakeOfferPopupRuntimeData>().OnClosePopupAction));

        // Timed events and the crown collection.
        yield return new("64 safe", e => e.OnShowSafeWindow(true, A1), typeof(SafeMainWindow), GlobalConst.UISafe_Main_WindowWindowPath, true, h =>
        {
            Assert.True(h.Get<SafeMainWindowDataModel>().IsOpenedFirstTime);
            Assert.Same(A1, h.Get<SafeMainWindowDataModel>().OnClosedOrTriggered);
        });
        yield return new("65 safe help", e => e.OnShowSafeHelpWindow(A1), typeof(SafeHelpWindow), GlobalConst.UISafe_Help_WindowWindowPath, true, h => Assert.Same(A1, h.Get<SafeHelpWindowDataModel>().OnFinishAction));
        yield return new("66 safe complete", e => e.OnShowSafeCompleteWindow(A1), typeof(SafeCompleteWindow), GlobalConst.UISafe_Complete_WindowPath, true, h => Assert.Same(A1, h.Get<SafeCompleteWindowDataModel>().OnCompleteAction));
        // The one safe window that leaves the side elements where they are; the main, help and
        // complete windows above all slide them away.
        yield return new("67 safe fill", e => e.OnShowSafeFillWindow(A1), typeof(SafeFillWindow), GlobalConst.UISafe_Fill_WindowPath, false, h => Assert.Same(A1, h.Get<SafeFillRuntimeData>().OnWindowCloseAction));
        yield return new("68 flowers", e => e.OnShowFlowerPowerMainWindow(A1), typeof(FlowerPowerMainWindow), GlobalConst.UIFlowerPowerMain_WindowPath, true, h => Assert.Same(A1, h.Get<FlowerPowerMainWindowDataModel>().OnWindowClosed));
        yield return new("69 flowers help", e => e.OnShowFlowerHelpWindow(A1), typeof(FlowerPowerHelpWindow), GlobalConst.UIFlowerPowerHelp_WindowPath, true, h => Assert.Same(A1, h.Get<FlowerPowerHelpWindowDataModel>().OnWindowClosed));
        yield return new("70 goodie bags", e => e.OnShowGoodieBagsMainWindow(A1), typeof(GoodieBagsMainWindow), GlobalConst.UIGoodiesBagMain_WindowPath, true, h => Assert.Same(A1, h.Get<GoodieBagsMainWindowDataModel>().OnWindowClosed));
        yield return new("71 goodie bags help", e => e.OnShowGoodieHelpWindow(A1), typeof(GoodieBagsHelpWindow), GlobalConst.UIBagsGoodiesHelp_WindowPath, true, h => Assert.Same(A1, h.Get<GoodieBagsHelpWindowDataModel>().OnWindowClosed));
        yield return new("74 cups", e => e.OnShowCupsEventMainWindow(A1), typeof(CupsMainWindow), GlobalConst.UICupsEventMain_WindowPath, true, h => Assert.Same(A1, h.Get<CupsMainWindowRuntimeData>().OnWindowClosedAction));
        yield return new("75 cups core loop", e => e.OnShowCupsCoreloopWindow(), typeof(CupsCoreloopWindow), GlobalConst.UICupsEventCoreloop_WindowPath, true, _ => { });
        yield return new("76 cups leaderboard", e => e.OnShowCupsLeaderboardWindow(true, A1), typeof(CupsLeaderboardWindow), GlobalConst.UICups_LeaderboardWindowPath, true, h =>
        {
            Assert.Same(A1, h.Get<CupsEventLeaderboardRuntimeData>().OnClose);
            Assert.True(h.Get<CupsEventLeaderboardRuntimeData>().IsEventActive);
        });
        // The finale comes in several types sharing one window and one template, so the type has
        // to reach the window through the runtime data.
        yield return new("77 cups finale", e => e.OnShowCupsEventFinalizeWindow(Last<CupsEventFinalizeType>(), A1), typeof(CupsEventFinalizeWindow), GlobalConst.UICups_EventFinalizeWindowPath, true, h =>
        {
            Assert.Same(A1, h.Get<CupsEventFinalizedRuntimeData>().OnWindowClosedAction);
            Assert.Equal(Last<CupsEventFinalizeType>(), h.Get<CupsEventFinalizedRuntimeData>().WindowType);
        });
        yield return new("84 crown collection core loop", e => e.OnShowCrownCollectionCoreLoopWindow(), typeof(CrownCollectionCoreLoopWindow), GlobalConst.UICrownCoreLoopWindowPath, false, _ => { });
        yield return new("101 new year", e => e.OnShowNewYearPopup(A1), typeof(NewYearPopup), GlobalConst.UINewYearPopupPath, true, h => Assert.Same(A1, h.Get<NewYearPopupRuntimeData>().OnCloseAction));

        // Profile, options, connection, cloud data and updates.
        yield return new("5 options", e => e.OnSettingButtonClick(), typeof(Options), GlobalConst.UIOptionsPath, true, _ => { });
        // This row and the name entry below expect no move of the side elements, while the
        // language row between them expects one, so the flag has to be set for each options window
        // separately.
        yield return new("6 profile options", e => e.ShowOptionsProfileWindow(), typeof(OptionsProfile), GlobalConst.UIOptionsProfilePath, false, _ => { });
        yield return new("7 language", e => e.ShowOptionsLanguageWindow(), typeof(OptionsLanguage), GlobalConst.UIOptionsLangueWindowPatch, true, _ => { });
        yield return new("8 name entry", e => e.ShowEnterNameWindow(), typeof(CreateProfile), GlobalConst.UIICreateProfilWindowsPath, false, _ => { });
        yield return new("25 avatar choice", e => e.OnShowChooseAvatarWindow(), typeof(ChooseAvatarWindow), GlobalConst.UIChoosAvatarWindowPath, true, _ => { });
        yield return new("90 build information", e => e.OnShowBuildInfoWindow(Build, A1), typeof(BuildInfoWindow), GlobalConst.UIBuldInfoWindowPath, true, h =>
        {
            Assert.Same(Build, h.Get<BuildInfoWindowDataModel>().m_buildInfo);
            Assert.Same(A1, h.Get<BuildInfoWindowDataModel>().m_onWindowClosed);
        });
        // The retry callback comes first and the close callback second, the same order as in the
        // content problem row below.
        yield return new("51 no connection", e => e.ShowNoConnectionWindow(A1, A2), typeof(NoWiFiWindow), GlobalConst.UINoWiFIWindowPath, true, h =>
        {
            Assert.Same(A1, h.Get<NoWiFiRuntimeData>().OnRetryAction);
            Assert.Same(A2, h.Get<NoWiFiRuntimeData>().OnCloseAction);
        });
        yield return new("52 content problem", e => e.ShowAdressableProblemWindow(AdressableProblemType.NoSpace, A1, A2), typeof(AdressableProblemsWindow), GlobalConst.UIAddressablesProblemWindowPath, true, h =>
        {
            Assert.Equal(AdressableProblemType.NoSpace, h.Get<AddressableProblemsRuntimeData>().ProblemType);
            Assert.Same(A1, h.Get<AddressableProblemsRuntimeData>().OnRetryAction);
            Assert.Same(A2, h.Get<AddressableProblemsRuntimeData>().OnCloseAction);
        });
        yield return new("54 rate us", e => e.ShowRateUsWindow(A1), typeof(RateUsWindow), GlobalConst.UIRateUsWindowWindowPath, true, h => Assert.Same(A1, h.Get<RateUsWindowRuntimeData>().OnCloseOrTriggeredAction));
        yield return new("78 social sync", e => e.OnShowFacebookSyncWindow(), typeof(FacebookSyncWindow), GlobalConst.UIFaceBoockSyncWindowPath, true, _ => { });
        yield return new("79 social override sync", e => e.OnShowFacebookOverrideSyncWidow(), typeof(FacebookOverrideSyncWindow), GlobalConst.UIFacebookOverrideSyncWindowPath, true, _ => { });
        yield return new("80 social attention", e => e.OnShowFacebookAttentionWidow(), typeof(FacebookAttentionWindow), GlobalConst.UIFaceBookAttentionWindowWindowPath, true, _ => { });
        // Header and message are both strings, so a swap would compile without complaint; the
        // differing texts catch it, as A1 and A2 do for confirm and cancel.
        yield return new("81 wide confirm", e => e.OnShowConfirmMessageWideWindow("head", "body", A1, A2), typeof(ConfirmMessageWideWindow), GlobalConst.UIConfirmMessageWideWindowPath, true, h =>
        {
            var d = h.Get<ConfirmMessageWideWindowDataModel>();
            Assert.Equal(("head", "body"), (d.Header, d.Message));
            Assert.Same(A1, d.ConfirmAction);
            Assert.Same(A2, d.CancelAction);
        });
        // Has the same argument types as the wide confirm row but writes to its own runtime data:
        // the first callback keeps the local save, the second takes the other source.
        yield return new("82 data source", e => e.OnShowDataSourceWindow("head", "body", A1, A2), typeof(DataSourceSelectionWindow), GlobalConst.UIDataSourceSelectionWindowPath, true, h =>
        {
            var d = h.Get<DataSourceSelectionRuntimeData>();
            Assert.Equal(("head", "body"), (d.HeaderText, d.MessageText));
            Assert.Same(A1, d.OnLocalSaveAction);
            Assert.Same(A2, d.OnSourceAction);
        });
        yield return new("83 cloud upload", e => e.OnShowDataUploadToCloudWindow("head", "body"), typeof(DataUploadToCloudWindow), GlobalConst.UIDataUploadToCloudWindowPath, true, h =>
            Assert.Equal(("head", "body"), (h.Get<DataUploadToCloudRuntimeData>().HeaderText, h.Get<DataUploadToCloudRuntimeData>().MessageText)));
        yield return new("94 update warning", e => e.OnShowAutoUpdateWarningWindow(A1), typeof(AutoUpdateWarningWindow), GlobalConst.UIAutoUpdateWarningWindowPath, true, h => Assert.Same(A1, h.Get<AutoUpdateWarningRuntimeData>().OnInstallButtonClick));
        // The number is the duration of the rewarded energy in minutes and must be stored
        // unconverted.
        yield return new("95 update confirmation", e => e.OnShowAutoUpdateConfirmWindow(30, A1), typeof(AutoUpdateConfirmWindow), GlobalConst.UIAutoUpdateConfirmWindowPath, true, h =>
        {
            Assert.Same(A1, h.Get<AutoUpdateConfirmRuntimeData>().OnClaimButtonClickAction);
            Assert.Equal(30, h.Get<AutoUpdateConfirmRuntimeData>().RewardedEnergyDurationInMinutes);
        });
    }

    /// <summary>
    /// Shared by the win, lose and cycled rows. All three events write to the same
    /// LevelCompleteWindowRuntimeData, even though the cycled one opens a different window class.
    /// </summary>
    private static void LevelComplete(RunTimeDataHub h)
    {
        Assert.Same(Data, h.Get<LevelCompleteWindowRuntimeData>().CurrentLevelData);
        Assert.Same(Model, h.Get<LevelCompleteWindowRuntimeData>().LevelModel);
    }

    /// <summary>
    /// Shared by the ordinary and the cycled preview rows, which differ only in the cup flag. The
    /// bonus index 3 is fixed here and must match the number both rows pass to their events.
    /// </summary>
    private static void Preview(RunTimeDataHub h, bool isCupLevel)
    {
        var d = h.Get<LevelPreviewWindowRuntimeData>();
        Assert.Same(Model, d.OriginalLevelModel);
        Assert.Same(Boosters, d.PreSelectedBoosters);
        Assert.Equal(3, d.BonusIndex);
        Assert.Equal(isCupLevel, d.IsCupLevel);
    }

    /// <summary>One row: what raises it, the window and its template path, whether the side elements slide away, and the runtime fields to find.</summary>
    private static void OnSale(WindowRun run)
    {
        // Writes straight into the game state of the run under test. It has to happen in Prepare,
        // before the event is raised, because the offer windows look at the sale as they open.
        run.App.App.DataBaseHolder.m_gameState.SetState(GlobalConst.PERSONAL_OFFER_LAST_COOLDOWN_ACTION, 1440);
    }

    /// <summary>
    /// The positional values are required for each row. The properties below are optional and stay
    /// null unless a row sets them, in which case the theory skips the delegate or falls back to
    /// HidesSideElements.
    /// </summary>
    private sealed record Row(string Name, Action<EventHolder> Raise, Type Window, string Path, bool HidesSideElements, Action<RunTimeDataHub> Check)
    {
        /// <summary>Sets what the handler decides by before the event is raised.</summary>
        public Action<WindowRun>? Prepare { get; init; }

        /// <summary>What the row checks in the running world as well, such as a text in its language.</summary>
        public Action<WindowRun>? CheckInWorld { get; init; }

        /// <summary>The side-element moves when the window itself moves them as well (its set-up brings them back first).</summary>
        public bool[]? Moves { get; init; }
    }
}
