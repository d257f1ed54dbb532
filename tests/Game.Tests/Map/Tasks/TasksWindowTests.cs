/*
 * Covers the tasks window from the choice of its first page down to single rows, counters and
 * texts. Most tests set values on m_f, call Open and inspect the page; layout tests compare world
 * rectangles, and the calculation tests call static methods without opening a window. Row builds a
 * lone task row over the same services, and TasksGiftPage opens the window for the gift check.
 * xUnit makes a new instance for each case, so values set on one fixture do not leak into the
 * next.
 */
namespace Lanternmoor.Game.Tests.Map.Tasks;

public sealed class TasksWindowTests : IDisposable
{
    /// <summary>
    /// Not readonly, because tests that need the window opened from the map dispose this fixture
    /// and put another in its place. Dispose then cleans up whichever one is current.
    /// </summary>
    private TasksWindowFixture m_f = new();

    public void Dispose() => m_f.Dispose();

    /// <summary>
    /// Records enter and exit in one list, so their order can be checked as well as their number.
    /// </summary>
    private sealed class CountingState : SbTabState
    {
        public List<string> Calls { get; } = new();

        public override void Enter() => Calls.Add("enter");

        public override void Exit() => Calls.Add("exit");
    }

    /// <summary>
    /// A second class is needed because the machine keeps its states by class; two CountingState
    /// objects count as the same entry.
    /// </summary>
    private sealed class OtherState : SbTabState
    {
        public int Entered { get; private set; }

        public override void Enter() => Entered++;
    }

    /// <summary>
    /// The second CountingState is ignored at registration, so entering that class reaches the
    /// first. ExitAllStates exits it but does not forget it as the current state, so the next Enter
    /// exits it again: enter, exit, exit. An Exit override must therefore bear being called twice
    /// in a row. Entering a class that was not registered throws.
    /// </summary>
    [Fact]
    public void The_tab_machine_keeps_the_first_state_of_a_class_and_leaves_the_cached_state_once_more_after_exiting_all()
    {
        var machine = new StarbuildingStateMachine();
        var first = new GameObject("first").AddComponent<CountingState>();
        var second = new GameObject("second").AddComponent<CountingState>();
        var other = new GameObject("other").AddComponent<OtherState>();
        machine.RegisterNewState(first);
        machine.RegisterNewState(second);
        machine.RegisterNewState(other);

        machine.Enter<CountingState>();
        Assert.Equal(["enter"], first.Calls);
        Assert.Empty(second.Calls);

        machine.ExitAllStates();
        machine.Enter<OtherState>();
        Assert.Equal(["enter", "exit", "exit"], first.Calls);
        Assert.Equal(1, other.Entered);
        Assert.Throws<KeyNotFoundException>(() => new StarbuildingStateMachine().Enter<OtherState>());
    }

    /// <summary>
    /// A waiting gift outranks the rest and opens a tasks page: the map's own if the window came
    /// from the map, else the star-building one. Without a gift, the map leads to the remembered
    /// tab or the leaderboard. Elsewhere the first visit with items gives the tasks, while an
    /// undone step 22 or the star-building scene leaves the choice to the tasks button, which finds
    /// no tasks here. What remains goes to the leaderboard.
    /// </summary>
    public static TheoryData<string, bool, bool, bool, bool, SceneLoaded, string, Type> FirstTabs => new()
    {
        // case, from map, gift waiting, items on offer, step 22 done, scene, remembered tab, page entered
        { "a waiting gift opens the tasks", false, true, false, true, SceneLoaded.Map, "", typeof(SBTasksStateController) },
        { "a waiting gift from the map enters the map tasks", true, true, false, true, SceneLoaded.Map, "", typeof(MapTasksStateController) },
        { "from the map with nothing remembered: leaderboard", true, false, false, true, SceneLoaded.Map, "", typeof(LeaderboardStateController) },
        { "from the map the remembered tasks tab", true, false, false, true, SceneLoaded.Map, "tasks", typeof(MapTasksStateController) },
        { "first visit with items: tasks", false, false, true, true, SceneLoaded.Map, "", typeof(SBTasksStateController) },
        { "step 22 not done: tasks button's choice", false, false, false, false, SceneLoaded.Map, "", typeof(NoTasksStateController) },
        { "in the star-building scene: tasks button's choice", false, false, false, true, SceneLoaded.StarBuilding, "", typeof(NoTasksStateController) },
        { "elsewhere with nothing remembered: leaderboard", false, false, false, true, SceneLoaded.Map, "", typeof(LeaderboardStateController) },
    };

    [Theory]
    [MemberData(nameof(FirstTabs))]
    public void The_first_page_follows_the_gift_the_map_the_first_visit_and_the_scene(string name, bool fromMap, bool gift, bool items, bool step22, SceneLoaded scene, string remembered, Type page)
    {
        // The name labels the case in the test run and has no part in the outcome.
        Assert.NotNull(name);
        // The map flag is set when a fixture is built, so the default one is replaced before
        // anything is opened.
        m_f.Dispose();
        m_f = new TasksWindowFixture(fromMap) { Scene = scene };
        if (gift)
        {
            // Uses the achievements manager with the shipped catalogue. Progress of 4 out of 4
            // completes the gift of chapter index 0, and UpdateGiftRewards makes the manager
            // notice it. The manager must reach the services before Open, because the first page
            // depends on it.
            var manager = new AchievementsManager();
            var fixture = new Achievements.AchievementsFixture();
            fixture.Progress = new ChapterTasksProgress(4, 4, 0, 0, "Area1", 0);
            m_f.Bus.SubscribeGetCurrentChapterProgressEvent(() => fixture.Progress);
            var ctx = new AchievementsContext(fixture.State, m_f.Bus);
            manager.Initialize(ctx, AchievementsCatalogue.Parse(Achievements.AchievementsFixture.ShippedFile));
            manager.UpdateGiftRewards();
            m_f.Services.Achievements = manager;
        }

        if (items)
        {
            m_f.Items = [TasksWindowFixture.Item("house", 0, 2, 3)];
        }

        if (step22)
        {
            m_f.Ints[GlobalConst.TUTORIAL_STEP_NUMBER + "22"] = 1;
        }

        m_f.Open();
        // The click on the tasks button is what makes the tab remembered. ShowFirstTab then
        // chooses again, and it is this second choice that the case checks.
        if (remembered == "tasks")
        {
            m_f.Mediator.OnTasksButtonClick();
            m_f.Mediator.ShowFirstTab();
        }

        Assert.IsType(page, m_f.Shown);
        // Also fails if a page entered earlier was left active behind the right one.
        Assert.Single(m_f.Mediator.TabsStateMachine.States, s => s.GameObject.ActiveSelf);
    }

    /// <summary>
    /// No items left is what marks the location as complete. The default scene is the star-building
    /// one, so the first page is the tasks button's choice, and that turns from the no-tasks page
    /// into the completed page.
    /// </summary>
    [Fact]
    public void With_the_location_complete_the_tasks_button_leads_to_the_completed_page_and_a_reload_shows_the_first_page_again()
    {
        m_f.Ints[GlobalConst.TUTORIAL_STEP_NUMBER + "22"] = 1;
        m_f.ItemsLeft = 0;
        m_f.Open();
        Assert.IsType<TasksCompletedStateController>(m_f.Shown);

        // A progress update is raised while the page is open and must not disturb what follows.
        // After all tabs are closed nothing is shown, and the reload has to choose the page afresh
        // instead of relying on one still being active.
        m_f.Bus.OnAchievementsProgressUpdated();
        m_f.Mediator.CloseAllTabs();
        Assert.Null(m_f.Shown);
        m_f.Mediator.ReloadWindow();
        Assert.IsType<TasksCompletedStateController>(m_f.Shown);
    }

    /// <summary>
    /// While a tutorial runs, a click on the star counter is dropped and not kept for later: after
    /// the tutorial ends the count is 1, not 2.
    /// </summary>
    [Fact]
    public void The_star_counter_waits_for_the_tutorial_and_the_animated_close_restores_the_scale()
    {
        var shown = 0;
        var closed = new List<bool>();
        m_f.Bus.SubscribeOnShowStarbuildingCoreLoopWindowEvent(_ => shown++);
        m_f.Bus.SubscribeOnWindowCloseNewEvent((_, _, panel) => closed.Add(panel));
        m_f.Open();
        m_f.Tutorial = GlobalConst.TUTORIAL_KEY_ENTER_TO_SB_FIRST;
        m_f.Mediator.OnStarsCounterClick();
        Assert.Equal(0, shown);
        m_f.Tutorial = null;
        m_f.Mediator.OnStarsCounterClick();
        Assert.Equal(1, shown);

        m_f.Mediator.CloseWindowWithAnimation(false);
        // 0.7 seconds is enough for the closing animation to end. The close event then carries the
        // false passed in, and the window is back at its normal scale, so a later opening does not
        // start from the shrunken size.
        m_f.Host.StepSeconds(0.7f);
        Assert.Equal([false], closed);
        Assert.Equal(m_f.Mediator.CurrentWindowScale, m_f.Window.m_viewModel.m_windowTransform!.LocalScale);
    }

    /// <summary>
    /// Runs the same geometry for a regular chapter, with its number, word and single gift, and for
    /// an improvement chapter at 45 of 100, with its percent gifts.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_chapter_head_and_its_gifts_stand_clear_of_each_other_and_above_the_rows_inside_the_page(bool improvement)
    {
        m_f.EntryTutorialsDone();
        m_f.Progress = improvement ? new ChapterTasksProgress(0, 0, 45, 100, "Area1", 6) : new ChapterTasksProgress(1, 4, 0, 0, "Area1", 0);
        m_f.Items = [TasksWindowFixture.Item("house", 0, 2, 3)];
        m_f.Open();
        var page = m_f.Page<SBTasksStateController>();
        static Rect Of(Component c) => ((RectTransform)c.Transform).WorldRect;
        static Rect At(GameObject o) => ((RectTransform)o.Transform).WorldRect;
        var pageRect = Of(page);
        var rows = At(page.Transform.Find("Rows")!.GameObject);
        var bar = At(page.Transform.Find("BarHolder")!.GameObject);
        // Gifts that are switched off still have rectangles, so they are filtered out. At 45 the
        // thirty-percent gift is already hidden, which leaves two of the three to check.
        var gifts = (improvement ? new[] { page.m_thirtyPercentGiftObject!, page.m_sixtyPercentGiftObject!, page.m_hundredPercentGiftObject! } : new[] { page.m_fixGiftImage! })
            .Where(g => g.ActiveInHierarchy).Select(At).ToList();
        var head = new List<Rect>(gifts) { bar };
        if (!improvement)
        {
            head.Add(Of(page.m_chapterNumber!));
            Assert.False(Of(page.m_chapterNumber!).Overlaps(At(page.m_chapterNumber!.Transform.Parent!.Find("Word")!.GameObject)), "the chapter number stands on its word");
            Assert.False(bar.Overlaps(At(page.m_chapterTextObject!)), "the bar runs under the chapter's word");
        }

        Assert.NotEmpty(gifts);
        // Y grows upwards: a head element must have its lower edge at or above the top of the
        // rows, and must not pass the page's left, right or upper edge.
        Assert.All(head, r => Assert.True(r.YMin >= rows.YMax && r.XMin >= pageRect.XMin && r.XMax <= pageRect.XMax && r.YMax <= pageRect.YMax, $"{r} is not in the head of the page {pageRect} over the rows {rows}"));
        // One unit of slack is allowed at the lower edge of the page.
        Assert.True(rows.YMin >= pageRect.YMin - 1f, $"the rows {rows} run below the page {pageRect}");
        var title = At(m_f.Window.m_viewModel.m_windowTransform!.Find("Header")!.GameObject);
        Assert.False(Of(m_f.Window.m_viewModel.m_starsButton!).Overlaps(title), "the star counter covers the title's plate");
    }

    /// <summary>
    /// The window from the map starts on the leaderboard, as nothing is remembered yet. The lit tab
    /// has the yellow plate and the other the blue one, and turning to the tasks must swap both,
    /// not just light the new one.
    /// </summary>
    [Fact]
    public void Only_the_open_pages_tab_is_lit_when_the_window_opens_from_the_map_and_after_a_turn_to_the_tasks()
    {
        m_f.Dispose();
        m_f = new TasksWindowFixture(fromMap: true);
        m_f.Open();
        Assert.IsType<LeaderboardStateController>(m_f.Shown);
        Assert.Equal(("btn_blue", "btn_yellow"), LitTabs());

        m_f.Mediator.OnTasksButtonClick();
        Assert.Equal(("btn_yellow", "btn_blue"), LitTabs());
    }

    /// <summary>The plate a player sees under each tab button: the last drawn of the shown plates over its middle.</summary>
    private (string Tasks, string Leaderboard) LitTabs()
    {
        var vm = m_f.Window.m_viewModel;
        var strip = vm.m_tasksButtonThreeTabs!.Transform.Parent!;
        string Seen(Button tab)
        {
            var middle = ((RectTransform)tab.Transform).WorldRect.Center;
            // Components come back in tree order, which is also the drawing order, so the last
            // plate containing the middle is the one on top. Hidden, disabled or fully transparent
            // plates do not count. Last throws when no plate is left, so a tab without a plate
            // fails the test. The clone suffix is cut off so that names can be compared directly.
            return strip.GameObject.GetComponentsInChildren<Image>()
                .Where(i => i.GameObject.ActiveInHierarchy && i.Enabled && i.Color.A > 0 && i.Sprite?.Name is { } n && n.StartsWith("btn_", StringComparison.Ordinal))
                .Last(i => ((RectTransform)i.Transform).WorldRect.Contains(middle)).Sprite!.Name.Replace("(Clone)", string.Empty, StringComparison.Ordinal);
        }

        return (Seen(vm.m_tasksButtonThreeTabs), Seen(vm.m_leaderboardButtonThreeTabs!));
    }

    /// <summary>
    /// The row is built straight from its template with no window or data, so this checks the
    /// template's own layout.
    /// </summary>
    [Fact]
    public void A_leaderboard_rows_season_prize_line_stays_inside_its_row()
    {
        var row = MainTasksPageTemplates.LeaderboardRow(UIBuilder.Element("Row"));
        var rect = ((RectTransform)row.Transform).WorldRect;
        var label = ((RectTransform)row.m_rewardLabelObject!.Transform).WorldRect;
        Assert.True(label.YMin >= rect.YMin && label.YMax <= rect.YMax && label.XMax <= rect.XMax, $"the prize's line {label} leaves its row {rect}");
        Assert.False(label.Overlaps(((RectTransform)row.m_rewardButton!.Transform).WorldRect), "the prize's line covers its gift");
    }

    /// <summary>
    /// The row has separate name and score fields for the player and for bots, and both pairs must
    /// fit between the avatar and the score.
    /// </summary>
    [Theory]
    [InlineData("PlayerName", "PlayerScore")]
    [InlineData("BotName", "BotScore")]
    public void A_leaderboard_name_runs_between_the_avatars_frame_and_the_score(string name, string score)
    {
        var row = MainTasksPageTemplates.LeaderboardRow(UIBuilder.Element("Row"));
        Rect Of(Transform t) => ((RectTransform)t).WorldRect;
        var text = Of(row.Transform.Find(name)!);
        Assert.False(text.Overlaps(Of(row.Transform.Find("Avatar")!.Find("Frame")!)), name + " starts over the avatar");
        Assert.False(text.Overlaps(Of(row.Transform.Find(score)!)), name + " runs into the score");
    }

    [Fact]
    public void A_gifts_tip_shows_each_rewards_count_beside_its_picture()
    {
        var reward = MainTasksPageTemplates.TipReward(UIBuilder.Element("Reward"));
        Assert.False(((RectTransform)reward.m_rewardImage!.Transform).WorldRect.Overlaps(((RectTransform)reward.m_rewardCount!.Transform).WorldRect), "the count stands on the reward's picture");
    }

    /// <summary>
    /// Up to and including five percent the bar is left at the width it had; above that it is the
    /// fraction of 316, so 0.06 gives 18.96. A small share can therefore look wider than a slightly
    /// larger one in this test, because the starting width is chosen by hand.
    /// </summary>
    [Theory]
    [InlineData(0.05f, 100f)]
    [InlineData(0.06f, 0.06f * 316f)]
    public void The_chapter_bar_keeps_its_width_up_to_five_percent(float percent, float width)
    {
        m_f.EntryTutorialsDone();
        m_f.Progress = new ChapterTasksProgress(percent * 100f, 100f, 0, 0, "Area1", 2);
        m_f.Items = [TasksWindowFixture.Item("house", 0, 2, 3)];
        m_f.Open();
        var page = m_f.Page<SBTasksStateController>();
        page.Exit();
        // 100 is a width the formula would not give for five percent (that would be 15.8), so
        // finding it afterwards proves the bar was not resized. The page is left first, so that
        // Enter runs its setup again.
        page.m_progressBarValue!.SizeDelta = new System.Numerics.Vector2(100f, 18f);

        page.Enter();

        Assert.True(page.m_progressBarValue.GameObject.ActiveSelf);
        Assert.True(page.m_leftFakeProgressIcon!.ActiveSelf);
        Assert.Equal(width, page.m_progressBarValue.SizeDelta.X, 3);
        Assert.True(page.m_chapterTextObject!.ActiveSelf);
        // The chapter index starts at 0 and the display at 1, so index 2 reads "3".
        Assert.Equal("3", page.m_chapterNumber!.Text);
    }

    /// <summary>
    /// A total of 0 regular tasks with 45 of 100 improvement marks this as an improvement chapter.
    /// The thirty-percent gift has been passed and is hidden, while those at sixty and a hundred
    /// are still ahead and stay visible.
    /// </summary>
    [Fact]
    public void An_improvement_chapter_shows_the_gifts_not_yet_reached_and_hides_the_chapter_number()
    {
        m_f.EntryTutorialsDone();
        m_f.Progress = new ChapterTasksProgress(0, 0, 45, 100, "Area1", 6);
        m_f.Items = [TasksWindowFixture.Item("house", 0, 2, 3)];
        m_f.Open();
        var page = m_f.Page<SBTasksStateController>();

        Assert.False(page.m_chapterTextObject!.ActiveSelf);
        Assert.True(page.m_improveGiftHolder!.ActiveSelf);
        Assert.False(page.m_thirtyPercentGiftObject!.ActiveSelf);
        Assert.True(page.m_sixtyPercentGiftObject!.ActiveSelf);
        Assert.True(page.m_hundredPercentGiftObject!.ActiveSelf);
    }

    /// <summary>
    /// Before the tutorials the page fills its three fixed rows and creates none: two items light
    /// two rows and the third stays hidden.
    /// </summary>
    [Fact]
    public void Before_both_entry_tutorials_the_first_visit_rows_are_used()
    {
        m_f.Items = [TasksWindowFixture.Item("house", 0, 2, 3), TasksWindowFixture.Item("lamp", 1, 3, 4)];
        m_f.Open();
        var page = m_f.Page<SBTasksStateController>();

        Assert.True(page.m_firstEnterTasksHolder!.ActiveSelf);
        Assert.Equal(0, page.m_taskElementsHolder!.ChildCount);
        Assert.Equal([true, true, false], page.m_firstEnterTasks.Select(r => r.GameObject.ActiveSelf));
        Assert.Equal(page.m_firstEnterTasks.Take(2), page.m_currentTasks);

        // The tabs are closed so that the tasks button enters the page anew. With both keys now
        // stored, the fixed rows are hidden and two rows are created in the holder.
        m_f.Mediator.CloseAllTabs();
        m_f.EntryTutorialsDone();
        m_f.Mediator.OnTasksButtonClick();
        Assert.False(page.m_firstEnterTasksHolder.ActiveSelf);
        Assert.Equal(2, page.m_taskElementsHolder.ChildCount);
    }

    /// <summary>
    /// Chapters 1 and 2 are both finished and noticed by the manager before the page opens, so two
    /// gifts wait at the same time. The page hands out one per check, and a gift counts as claimed
    /// when it opens, not when its animation is over.
    /// </summary>
    [Fact]
    public void Two_gifts_earned_at_one_check_open_one_and_keep_the_other_for_a_later_check()
    {
        var fixture = new Achievements.AchievementsFixture();
        var manager = fixture.Manager();
        fixture.Progress = new ChapterTasksProgress(4, 4, 0, 0, "Area1", 1);
        m_f.Progress = fixture.Progress;
        manager.UpdateGiftRewards();
        fixture.Progress = new ChapterTasksProgress(4, 4, 0, 0, "Area1", 2);
        manager.UpdateGiftRewards();
        m_f.Progress = fixture.Progress;
        m_f.Services.Achievements = manager;
        m_f.EntryTutorialsDone();
        var gifts = manager.GetFixRewards.Where(g => g.LocationName == "Area1" && g.ChapterNumber is 1 or 2).ToList();
        Assert.All(gifts, g => Assert.True(g.IsCompleted()));
        var finished = 0;
        var page = new TasksGiftPage(m_f);

        // The finish callback has not run, because the fixture's SpawnGift just stores it. One
        // gift was spawned, and the second is still unclaimed.
        page.Tasks.CheckIfGiftAvailable(() => finished++);
        Assert.Equal(0, finished);
        Assert.Equal([RewardGiftType.GiftRegular], m_f.Gifts);
        Assert.True(gifts[0].IsRewardClaimed());
        Assert.False(gifts[1].IsRewardClaimed());

        // The page still holds the controller of the gift it opened, so that object is removed
        // before the next check. DestroyImmediate is used because no frame is stepped here in
        // which a deferred destroy could take effect.
        GameObject.DestroyImmediate(page.Tasks.m_animatedRewardController!.GameObject);
        page.Tasks.CheckIfGiftAvailable(() => finished++);
        Assert.True(gifts[1].IsRewardClaimed());

        var none = 0;
        GameObject.DestroyImmediate(page.Tasks.m_animatedRewardController!.GameObject);
        // With both gifts claimed there is nothing to open, so the callback runs at once and
        // whatever waits for the check can go on.
        page.Tasks.CheckIfGiftAvailable(() => none++);
        Assert.Equal(1, none);
        fixture.Dispose();
    }

    /// <summary>
    /// 90 minutes split into 1 hour and 30 minutes. A part that is zero is left out: 120 shows no
    /// minutes and 45 no hours. The translate function returns the term itself, so the expected
    /// text contains the raw keys.
    /// </summary>
    [Theory]
    [InlineData(90, "1 common/hours_single_text 30 common/minutes_single_text")]
    [InlineData(120, "2 common/hours_single_text")]
    [InlineData(45, "45 common/minutes_single_text")]
    public void Unlimited_energy_reads_in_hours_and_minutes(int minutes, string text) =>
        Assert.Equal(text, GiftTipReward.CountText(new AchievementRewardModel(AchievementRewardType.UnlimitedEnergy, minutes), t => t));

    /// <summary>
    /// The full bar is 238 wide, so level 1 of 3 gives 238 / 3, about 79.33, and level 0 gives 0
    /// with its end cap hidden. The marks follow the number of steps: one set for three, another
    /// for two, and none for a single step.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 238f / 3f, true, false)]
    [InlineData(0, 2, 0f, false, true)]
    [InlineData(0, 1, 0f, false, false)]
    public void A_task_row_shows_its_level_on_its_bar_and_its_step_marks(int level, int max, float width, bool caps, bool twoMark)
    {
        var row = Row(TasksWindowFixture.Item("house", level, max, 5));

        Assert.Equal(width, row.BarWidth, 3);
        Assert.Equal(caps, row.m_progressBarLeftSide!.ActiveSelf);
        Assert.Equal(max == 3, row.m_threeTasksIndicator!.ActiveSelf);
        Assert.Equal(twoMark, row.m_twoTasksIndicator!.ActiveSelf);
    }

    /// <summary>
    /// Four stars do not cover the price of 5, so the claim opens the info window with a sound and
    /// builds nothing. That last point is proved at the end, where "house" is in the list exactly
    /// once.
    /// </summary>
    [Fact]
    public void With_too_few_stars_a_claim_opens_the_info_window_and_with_enough_it_spends_and_builds()
    {
        var info = new List<bool>();
        var built = new List<string>();
        m_f.Bus.SubscribeOnShowStarbuildingCoreLoopWindowEvent(info.Add);
        m_f.Bus.SubscribeUpgradeStarBuildingItemEvent(built.Add);
        m_f.Stars = 4;
        var row = Row(TasksWindowFixture.Item("house", 1, 3, 5));
        Assert.Equal(row.m_disabledColor, row.m_claimButtonImage!.Color);
        row.OnClaimButtonClick();
        Assert.Equal([true], info);
        Assert.Equal(["Coreloop"], m_f.Sounds);

        m_f.Stars = 5;
        // A new row is made after the balance changed, since the button colour and the counter
        // text are set when the row is built.
        row = Row(TasksWindowFixture.Item("house", 1, 3, 5));
        Assert.Equal(row.m_enabledColor, row.m_claimButtonImage!.Color);
        row.OnClaimButtonClick();
        // Three seconds cover the countdown from 5 to 0 and the bar's growth from one third to two
        // thirds, 238 * 2 / 3 or about 158.67, before the build is raised.
        m_f.Host.StepSeconds(3f);
        Assert.Equal("0", row.m_starCountText!.Text);
        Assert.Equal(238f * 2f / 3f, row.BarWidth, 2);
        Assert.Equal(["house"], built);
    }

    /// <summary>
    /// From 12 towards 7 at six a second: after 0.25 s the value is 10.5, which rounds to 10, and
    /// after 0.75 s it is 7.5, which rounds to 8. At 0.84 s it is 6.96 and reads 7, and it stays
    /// there at 5 s, because the count stops at the target.
    /// </summary>
    [Fact]
    public void The_star_counter_runs_down_six_stars_a_second_rounding_halves_to_even()
    {
        Assert.Equal(12, TaskElement.CounterValueAt(12, 7, 0f));
        Assert.Equal(10, TaskElement.CounterValueAt(12, 7, 0.25f));
        Assert.Equal(8, TaskElement.CounterValueAt(12, 7, 0.75f));
        Assert.Equal(7, TaskElement.CounterValueAt(12, 7, 0.84f));
        Assert.Equal(7, TaskElement.CounterValueAt(12, 7, 5f));
    }

    [Fact]
    public void A_bot_name_is_a_term_and_the_player_name_is_shown_as_typed_with_the_crown_on_the_first_place()
    {
        var parent = new GameObject("list").Transform;
        var player = MainTasksPageTemplates.LeaderboardRow(UIBuilder.Element("row", parent));
        var bot = MainTasksPageTemplates.LeaderboardRow(UIBuilder.Element("row", parent));
        // Wrapping the term makes a translated text easy to tell from one shown as it came.
        m_f.Services.Translate = term => "T(" + term + ")";

        player.InitializeElement(1, new LeaderboardData(true, "<b>Ann</b>", null, 40), true, m_f.Services);
        bot.InitializeElement(2, new LeaderboardData(false, "bots/owl", null, 40), false, m_f.Services);

        Assert.Equal("<b>Ann</b>", player.m_currentNameTextField!.Text);
        // Rich text is off for the player's name, so tags typed into it appear as characters and
        // cannot style the row.
        Assert.False(player.m_currentNameTextField.RichText);
        Assert.Equal("T(bots/owl)", bot.m_currentNameTextField!.Text);
        // The first place shows the crown in place of its number; the second shows the number.
        Assert.True(player.m_firstPlaceCrown!.ActiveSelf);
        Assert.False(player.m_positionNumber!.GameObject.ActiveSelf);
        Assert.Equal("2", bot.m_positionNumber!.Text);
        Assert.True(bot.m_positionNumber.GameObject.ActiveSelf);
    }

    /// <summary>
    /// A season spans 144 levels, and earlier seasons are taken off: 150 completed gives 144 in
    /// season 1 and 6 in season 2, and 300 gives 300 - 288 = 12 in season 3. Season 4 takes nothing
    /// off and shows the full 300.
    /// </summary>
    [Theory]
    [InlineData(1, 150, 144)]
    [InlineData(2, 150, 6)]
    [InlineData(3, 300, 12)]
    [InlineData(4, 300, 300)]
    public void The_leaderboard_counts_the_season_levels(int season, int completed, int shown) =>
        Assert.Equal(shown, LeaderboardStateController.SeasonLevels(completed, season));

    /// <summary>
    /// The leaderboard page is fetched by its class, so it need not be the page on show. Both
    /// events go to one list, which makes their order part of the check.
    /// </summary>
    [Fact]
    public void The_help_button_closes_every_tip_before_the_help_window_opens()
    {
        var said = new List<string>();
        m_f.Bus.SubscribeOnDisableLeaderboardTipEvent(() => said.Add("tips"));
        m_f.Bus.SubscribeOnShowLeaderboardHelpWindowEvent(() => said.Add("help"));
        m_f.Open();

        m_f.Page<LeaderboardStateController>().OnHelpButtonClick();

        Assert.Equal(["tips", "help"], said);
    }

    /// <summary>
    /// The counter label starts from m_f.Stars, and the row reads the balance as it is initialised,
    /// so the stars must be set before this call.
    /// </summary>
    private TaskElement Row(StarBuildingItemMenuData item)
    {
        var parent = new GameObject("rows").Transform;
        var row = MainTasksPageTemplates.TaskRow(UIBuilder.Element(nameof(TaskElement), parent));
        var counter = UIBuilder.Element("counter", parent).Text(m_f.Stars.ToString(System.Globalization.CultureInfo.InvariantCulture)).GameObject.GetComponent<Label>();
        row.InitializeTask(item, counter, m_f.Services);
        return row;
    }

    /// <summary>The tasks page of an opened window with its gift list read.</summary>
    private sealed class TasksGiftPage
    {
        public TasksGiftPage(TasksWindowFixture f)
        {
            // Puts one item on offer, replacing any the test had set, and then opens the window.
            // Achievements and progress must already be in place, because the page reads its gifts
            // while it opens.
            f.Items = [TasksWindowFixture.Item("house", 0, 2, 3)];
            f.Open();
            Tasks = f.Page<SBTasksStateController>();
        }

        public SBTasksStateController Tasks { get; }
    }
}
