/*
 * Drives the map's crown bar through the HUD's event bus and checks the text, slider width, stored
 * count and number of answers that result. A test sets the crowns won, the count stored as shown
 * and the chapter's achievements, initializes the progress, sends a request with Ask and then
 * steps the headless host's clock. The constructor hooks the won counts and achievements into the
 * context as delegates, so changes made later in a test are still seen. Other tests cover the
 * introductory bar, the flying crown, the chest's tip and the choice of chapter.
 */
namespace Lanternmoor.Game.Tests.Hud;

/// <summary>The map's crown bar over a built HUD: every request of a series is answered, once.</summary>
public sealed class CrownCollectPanelControllerTests : IDisposable
{
    private readonly HudFixture m_hud;
    /// <summary>
    /// Crowns won, keyed by chapter number counted from 1. A chapter without an entry counts as 0
    /// through the delegate set in the constructor.
    /// </summary>
    private readonly Dictionary<int, int> m_won = new();
    private readonly List<CrownAchievement> m_achievements = new();
    /// <summary>
    /// Counts the callbacks of every Ask in a test and is never reset, so a second answered request
    /// is checked as 2, not 1.
    /// </summary>
    private int m_answers;

    public CrownCollectPanelControllerTests()
    {
        // Registered before the fixture is created, because the fixture's constructor already
        // builds and initializes the whole panel.
        CrownPanelTemplate.Register();
        m_hud = new HudFixture();
        m_hud.Context.CrownsCountByChapter = chapter => m_won.TryGetValue(chapter, out var n) ? n : 0;
        m_hud.Context.CrownAchievements = () => m_achievements;
        // The session's chapter counts from 0 while the stored keys count from 1, so 2 here makes
        // chapter 3 the one shown. That is why the tests fill m_won[3] and the key ending in 3.
        m_hud.Context.Session.CurrentMapChapter = 2;
    }

    public void Dispose() => m_hud.Dispose();

    private CrownCollectViewModel View => m_hud.Panel.m_mapViewViewModel.m_crownCollectViewModel;

    private CrownCollectPanelController Crowns => m_hud.Machine.Get<CrownCollectPanelController>()!;

    /// <summary>
    /// Reads the fixture's state dictionary directly, past the controller; a key that was never
    /// written reads as 0.
    /// </summary>
    private int Stored(int chapter) => m_hud.State.TryGetValue($"Collected_Crowns_by_chapter_{chapter}", out var n) ? n : 0;

    private void Ask() => m_hud.Bus.OnUpdateChapterCrownsProgressBar(() => m_answers++);

    /// <summary>
    /// Here won is the real crown count and shown the count stored beforehand. With 5 and 5 there
    /// is nothing to fill, so the answer comes inside the request; with 8 and 5 it waits for the
    /// fill. Off the map it is also immediate, and the stored 5 stays although 8 are won.
    /// </summary>
    [Theory]
    [InlineData("nothing new", SceneLoaded.Map, 5, 5, false, false, true, 5)]
    [InlineData("off the map", SceneLoaded.Pazle, 8, 5, false, false, true, 5)]
    [InlineData("three new crowns", SceneLoaded.Map, 8, 5, false, false, false, 8)]
    [InlineData("left mid-fill", SceneLoaded.Map, 8, 5, false, true, false, 5)]
    [InlineData("twelve with no achievement", SceneLoaded.Map, 12, 11, false, false, false, 12)]
    [InlineData("twelve with an achievement", SceneLoaded.Map, 12, 11, true, false, false, 12)]
    public void A_bar_request_is_answered_once_whatever_happens_to_the_fill(
        string name, SceneLoaded scene, int won, int shown, bool achievement, bool exitMidway, bool answeredAtOnce, int stored)
    {
        _ = name;
        m_hud.Scene = scene;
        m_won[3] = won;
        m_hud.State["Collected_Crowns_by_chapter_3"] = shown;
        if (achievement)
        {
            m_achievements.Add(new CrownAchievement { m_targetChapter = 3 });
        }

        // The progress is initialized before the request, so the bar starts from the stored count.
        m_hud.Bus.OnInitializeCurrentCrownProgress(() => { });
        Ask();
        Assert.Equal(answeredAtOnce ? 1 : 0, m_answers);

        // A second and a half in, a running fill has neither answered nor changed the text: with 8
        // won and 5 stored it still reads 5/12.
        m_hud.Host.StepSeconds(1.5f);
        Assert.Equal(answeredAtOnce ? 1 : 0, m_answers);
        Assert.Equal($"{shown}/12", View.m_currentCrownsText!.Text);
        if (exitMidway)
        {
            // Leaving the map's state cuts the fill short. The request must still be answered, or
            // whoever waits on it would hang, while the stored count stays at 5 so the new crowns
            // are not lost.
            m_hud.Bus.OnSwitchInGamePanelState(InGamePanelStateType.StarBuildingPanelState);
        }

        m_hud.Host.StepSeconds(2f);
        Assert.Equal(1, m_answers);
        Assert.Equal(stored, Stored(3));
        // The final text and width are checked just for fills that ran to their end; the other
        // cases keep the old count.
        if (!exitMidway && !answeredAtOnce)
        {
            Assert.Equal($"{won}/12", View.m_currentCrownsText.Text);
            // The slider is 261 wide at twelve crowns and grows in proportion: 8 crowns give 261 *
            // 8 / 12 = 174. The comparison is to three decimals.
            Assert.Equal(261f * won / 12f, View.m_progressBarSliderRect!.SizeDelta.X, 3);
        }

        // Even at twelve crowns the achievement stays unclaimed here, since it carries no rewards
        // and the test supplies no ShowCrownChest. With an empty list the check passes trivially.
        Assert.All(m_achievements, a => Assert.False(a.IsRewardClaimed()));
    }

    [Fact]
    public void From_the_fill_to_the_twelfth_crown_until_its_rewards_are_collected_a_reward_is_on_screen()
    {
        Action? collected = null;
        // Stands in for the chest window: it reports itself played at once but keeps the collect
        // callback, so the test decides when the player takes the rewards.
        m_hud.Context.ShowCrownChest = (_, _, onCollected, onPlayed) =>
        {
            collected = onCollected;
            onPlayed();
            return true;
        };
        m_achievements.Add(new CrownAchievement { m_targetChapter = 3, m_rewardModels = { new AchievementRewardModel(AchievementRewardType.Crystal, 50) } });
        m_won[3] = 12;
        m_hud.State["Collected_Crowns_by_chapter_3"] = 11;
        m_hud.Bus.OnInitializeCurrentCrownProgress(() => { });
        var session = m_hud.Context.Session;

        Ask();
        // Checked before any time is stepped: the flag must go up with the request itself, not
        // when the chest opens.
        Assert.True(session.IsRewardShowing, "the fill toward the chest has begun");
        m_hud.Host.StepSeconds(4f);
        Assert.NotNull(collected);
        Assert.True(session.IsRewardShowing, "the chest is up");

        // Collecting is what lowers the flag, with no further time step needed.
        collected!();
        Assert.False(session.IsRewardShowing);
    }

    /// <summary>
    /// Going from 5 to 7 runs a real fill, and the single answer at the end proves it finished, but
    /// as 12 is not reached the flag stays down both at the start and after it.
    /// </summary>
    [Fact]
    public void A_fill_below_the_twelfth_crown_puts_no_reward_on_screen()
    {
        m_achievements.Add(new CrownAchievement { m_targetChapter = 3 });
        m_won[3] = 7;
        m_hud.State["Collected_Crowns_by_chapter_3"] = 5;
        m_hud.Bus.OnInitializeCurrentCrownProgress(() => { });

        Ask();
        Assert.False(m_hud.Context.Session.IsRewardShowing);
        m_hud.Host.StepSeconds(4f);
        Assert.False(m_hud.Context.Session.IsRewardShowing);
        Assert.Equal(1, m_answers);
    }

    [Fact]
    public void The_twelfth_crown_opens_the_chest_once_claims_the_achievement_and_goes_on_when_the_rewards_are_collected()
    {
        var chests = new List<List<AchievementRewardModel>>();
        Action? collected = null;
        m_hud.Context.ShowCrownChest = (_, rewards, onCollected, onPlayed) =>
        {
            chests.Add(rewards);
            collected = onCollected;
            onPlayed();
            return true;
        };
        var achievement = new CrownAchievement { m_targetChapter = 3, m_rewardModels = { new AchievementRewardModel(AchievementRewardType.Crystal, 50) } };
        var saved = 0;
        // Replaces the achievement's save with a counter, so the test can tell one save from
        // several.
        achievement.Save = _ => saved++;
        m_achievements.Add(achievement);
        m_won[3] = 12;
        m_hud.State["Collected_Crowns_by_chapter_3"] = 11;
        m_hud.Bus.OnInitializeCurrentCrownProgress(() => { });
        Ask();
        m_hud.Host.StepSeconds(4f);

        var shown = Assert.Single(chests);
        // The chest must receive the achievement's own reward list, the same instance and not an
        // equal copy.
        Assert.Same(achievement.m_rewardModels, shown);
        // With the chest up but not collected, the achievement is already claimed and saved while
        // the request is still open. Only the collect callback answers it, so the map's series
        // waits for the player.
        Assert.True(achievement.IsRewardClaimed());
        Assert.Equal(1, saved);
        Assert.Equal(0, m_answers);
        collected!();
        Assert.Equal(1, m_answers);

        // The claimed achievement keeps the chest shut from then on.
        Ask();
        m_hud.Host.StepSeconds(4f);
        Assert.Single(chests);
        // The second request is answered without a chest, which brings the running total to 2.
        Assert.Equal(2, m_answers);
    }

    /// <summary>A chapter whose twelve crowns were stored as shown but whose chest never opened pays out at the next request, once.</summary>
    [Fact]
    public void Twelve_crowns_shown_with_the_chest_still_shut_open_it_at_the_next_request()
    {
        var chests = 0;
        Action? collected = null;
        m_hud.Context.ShowCrownChest = (_, _, onCollected, onPlayed) =>
        {
            chests++;
            collected = onCollected;
            onPlayed();
            return true;
        };
        var achievement = new CrownAchievement { m_targetChapter = 3, m_rewardModels = { new AchievementRewardModel(AchievementRewardType.Crystal, 50) } };
        achievement.Save = _ => { };
        m_achievements.Add(achievement);
        m_won[3] = 12;
        // Stored and won are both 12, so no fill is left to run; the unclaimed achievement alone
        // must open the chest.
        m_hud.State["Collected_Crowns_by_chapter_3"] = 12;
        m_hud.Bus.OnInitializeCurrentCrownProgress(() => { });
        // Initializing the progress does not open the chest by itself; that takes a request.
        Assert.Equal(0, chests);

        Ask();
        // No time is stepped between the request and this check, so the chest has to open within
        // the call.
        Assert.Equal(1, chests);
        Assert.True(achievement.IsRewardClaimed());
        Assert.Equal(0, m_answers);
        collected!();
        Assert.Equal(1, m_answers);

        Ask();
        Assert.Equal(1, chests);
        Assert.Equal(2, m_answers);
    }

    /// <summary>
    /// The first request is answered when the map's state is left, the second when its own fill
    /// ends, which makes two answers. As the first fill never stored its result, the second starts
    /// at 5/12 again and then stores 8.
    /// </summary>
    [Fact]
    public void Left_mid_fill_the_next_request_fills_again_from_the_stored_count()
    {
        m_won[3] = 8;
        m_hud.State["Collected_Crowns_by_chapter_3"] = 5;
        Ask();
        m_hud.Host.StepSeconds(1.5f);
        m_hud.Bus.OnSwitchInGamePanelState(InGamePanelStateType.StarBuildingPanelState);
        m_hud.Bus.OnSwitchInGamePanelState(InGamePanelStateType.MapPanelState);

        Ask();
        Assert.Equal("5/12", View.m_currentCrownsText!.Text);
        m_hud.Host.StepSeconds(2.2f);

        Assert.Equal(2, m_answers);
        Assert.Equal(8, Stored(3));
    }

    /// <summary>
    /// A map chapter of -1 means not set. The expected chapter then matches the smaller of the
    /// puzzle and map indices plus one: 4 and 6 give 5, 7 and 2 give 3. Once set, the map's own
    /// value plus one wins, so 0 gives 1 and not a fallback.
    /// </summary>
    [Theory]
    [InlineData(-1, 4, 6, 5)]
    [InlineData(-1, 7, 2, 3)]
    [InlineData(0, 4, 6, 1)]
    [InlineData(5, 0, 0, 6)]
    public void The_chapter_shown_is_the_map_s_own_once_set_and_zero_counts_as_set(int mapChapter, int puzzle, int map, int chapter)
    {
        m_hud.Context.Session.CurrentMapChapter = mapChapter;
        m_hud.PuzzleIndex = puzzle;
        m_hud.Context.CurrentMapIndex = () => map;

        Assert.Equal(chapter, Crowns.GetMapIndex());
    }

    /// <summary>
    /// A claimed achievement hides the panel even with ten levels completed, and zero completed
    /// levels hide it even while the achievement is open.
    /// </summary>
    [Theory]
    [InlineData(false, 10, true)]
    [InlineData(true, 10, false)]
    [InlineData(false, 0, false)]
    public void The_panel_shows_while_the_chapter_s_achievement_is_open_and_a_level_is_won(bool claimed, int completed, bool shown)
    {
        m_hud.Completed = completed;
        m_hud.State["Collected_Crowns_by_chapter_3"] = 4;
        m_achievements.Add(new CrownAchievement { m_targetChapter = 3, m_isRewardClaimed = claimed });
        var answered = false;

        m_hud.Bus.OnInitializeCurrentCrownProgress(() => answered = true);

        // The callback comes back within the call in all three cases, also when the panel stays
        // hidden, so a caller never waits on a bar that is not shown.
        Assert.True(answered);
        Assert.Equal(shown, View.m_crownCollectPanelHolder!.ActiveSelf);
        Assert.Equal(shown, View.m_rewardChestButton!.GameObject.ActiveSelf);
        if (shown)
        {
            Assert.Equal("4/12", View.m_currentCrownsText!.Text);
            Assert.True(View.m_leftSliderEdge!.ActiveSelf);
        }
    }

    [Fact]
    public void After_the_first_won_level_the_crown_bar_appears_fills_stores_the_first_crown_and_goes_at_the_next_look()
    {
        m_hud.Completed = 1;
        m_won[3] = 1;
        // Logs the callbacks in the order they arrive, so each check covers both the order and the
        // absence of repeats.
        var calls = new List<string>();

        m_hud.Bus.OnInitializeCurrentCrownProgress(() => calls.Add("progress"));
        m_hud.Bus.OnSpawnCrownProgressBar(() => calls.Add("appear"));
        // The introduction is marked as played as soon as it is spawned, before its appearing
        // animation has called back.
        Assert.Equal(1, m_hud.State["anim_crown_bar_played"]);
        var bar = Crowns.AnimatedProgressBar;
        Assert.NotNull(bar);
        // Brackets the appearing animation: not finished at 0.7 seconds, finished by 0.9.
        m_hud.Host.StepSeconds(0.7f);
        Assert.Equal(["progress"], calls);
        m_hud.Host.StepSeconds(0.2f);
        Assert.Equal(["progress", "appear"], calls);

        m_hud.Bus.OnActivateAnimatedProgressBarFill(() => calls.Add("fill"));
        m_hud.Host.StepSeconds(1.3f);
        Assert.Equal(["progress", "appear", "fill"], calls);
        Assert.Equal(1, Stored(3));
        Assert.Equal("1/12", View.m_currentCrownsText!.Text);
        // The same bar object outlives its fill; the next initialization removes it, within one
        // frame.
        Assert.Same(bar, Crowns.AnimatedProgressBar);

        m_hud.Bus.OnInitializeCurrentCrownProgress(() => calls.Add("progress"));
        m_hud.Host.StepFrames(1);
        Assert.Null(Crowns.AnimatedProgressBar);
        Assert.False(bar!.IsAlive());
    }

    /// <summary>
    /// The introduction also plays for a player who won more levels before meeting it; the chapter's bar never
    /// shows beside it, and takes over once its fill is done for such a player.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(5, 4, true)]
    public void The_introductory_bar_stands_alone_and_hands_over_to_the_chapter_s_bar_after_more_than_one_level(int completed, int won, bool handsOver)
    {
        m_hud.Completed = completed;
        m_won[3] = won;
        m_achievements.Add(new CrownAchievement { m_targetChapter = 3 });
        var panel = View.m_crownCollectPanelHolder!;
        // The bar counts as showing only if it exists, is alive and no parent hides it.
        bool IntroShows() => Crowns.AnimatedProgressBar is { } b && b.IsAlive() && b.GameObject.ActiveInHierarchy;

        m_hud.Bus.OnInitializeCurrentCrownProgress(() => { });
        Assert.Equal(completed > 1, panel.ActiveSelf);
        m_hud.Bus.OnSpawnCrownProgressBar(() => { });
        m_hud.Bus.OnActivateAnimatedProgressBarFill(() => { });
        // Looks at each frame, the one before the first step included, and ends early once the
        // introductory bar is gone. Sixty frames bound the loop for the case where that bar stays.
        for (var frame = 0; frame < 60 && Crowns.AnimatedProgressBar is not null; frame++)
        {
            Assert.False(IntroShows() && panel.ActiveInHierarchy, $"both crown bars show at frame {frame}");
            m_hud.Host.StepFrames(1);
        }

        m_hud.Host.StepSeconds(1f);
        Assert.Equal(won, Stored(3));
        // After one completed level the introductory bar stays and the chapter's panel remains
        // off; after five the two have swapped.
        Assert.Equal(handsOver, panel.ActiveSelf);
        Assert.Equal(!handsOver, IntroShows());
        if (handsOver)
        {
            Assert.Equal($"{won}/12", View.m_currentCrownsText!.Text);
        }
    }

    [Fact]
    public void A_crown_won_on_the_map_flies_to_the_count_and_removes_itself()
    {
        var start = new System.Numerics.Vector3(100, 900, 0);

        m_hud.Bus.OnTriggerCrownStarParticle(start);
        var crown = m_hud.Host.World.FindObjectOfType<CrownFlyController>();
        Assert.NotNull(crown);
        Assert.True(crown!.IsFlying);
        m_hud.Host.StepSeconds(1.1f);
        Assert.False(crown.IsFlying);
        var end = View.m_starEndFlyPosition!.Transform.Position;
        // The distance an even flight covers in one frame. The crown may stop up to that far from
        // its target, plus one unit of slack, because time advances in whole frames.
        var frameStep = System.Numerics.Vector3.Distance(start, end) * HeadlessHost.FrameSeconds / crown.m_animationDuration;
        Assert.InRange(System.Numerics.Vector3.Distance(end, crown.Transform.Position), 0f, frameStep + 1f);
        // The landed crown lingers for a moment, so its removal is checked only after more time
        // has passed.
        m_hud.Host.StepSeconds(0.6f);

        Assert.False(crown.IsAlive());
    }

    /// <summary>
    /// Two or three rewards are added, and only the active rows are counted, so spare rows of the
    /// tip must be switched off. The expected texts are cut to the same number; unlimited energy of
    /// 90 is written as 1 h 30 m.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void The_chest_s_tip_lists_one_row_per_reward_of_the_chapter_s_chest_and_hides_after_its_time(int rewards)
    {
        var achievement = new CrownAchievement { m_targetChapter = 3 };
        achievement.m_rewardModels.Add(new AchievementRewardModel(AchievementRewardType.Crystal, 45));
        achievement.m_rewardModels.Add(new AchievementRewardModel(AchievementRewardType.AddTime, 1));
        if (rewards == 3)
        {
            achievement.m_rewardModels.Add(new AchievementRewardModel(AchievementRewardType.UnlimitedEnergy, 90));
        }

        m_achievements.Add(achievement);
        m_hud.Completed = 10;
        m_hud.Bus.OnInitializeCurrentCrownProgress(() => { });

        View.m_rewardChestButton!.Press();
        m_hud.Host.StepFrames(1);

        Assert.True(View.m_rewardsTipHolder!.ActiveInHierarchy);
        var shown = View.m_tipRewardsList.Where(r => r.GameObject.ActiveSelf).ToList();
        Assert.Equal(rewards, shown.Count);
        Assert.Equal(new[] { "45", "1", "1 h 30 m" }.Take(rewards), shown.Select(r => r.m_rewardCount!.Text));
        Assert.All(shown, r => Assert.NotNull(r.m_rewardImage!.Sprite));
        Assert.True(m_hud.Host.IsTextVisible("Win all 12 crowns for:"));

        m_hud.Host.StepSeconds(1.1f);
        Assert.False(View.m_rewardsTipHolder.ActiveSelf);
    }
}
