/*
 * Checks the race between player and bot in a heap pairs level: the score to reach, the bot's
 * timing, its pace under the profile's settings, the loss and its continuation, and which groups
 * it may target. The constructor hooks the bus before any level starts, so the bot's clicks, its
 * score display and the end-of-preview callback are all captured. Tests build a model with
 * BotModel, start it, and call the captured callback to let the bot begin. Step alone moves
 * m_seconds, the clock that stamps the clicks, so frames run on the host directly would put those
 * times out.
 */
namespace Lanternmoor.Game.Tests.Legacy;

using Lanternmoor.Game.Legacy;
using Lanternmoor.Game.Tests.LevelLegacy.Heap;

/// <summary>A heap pairs level against the bot, played headless on the host's 1/30 s frames.</summary>
public sealed class HeapBotRaceTests : FixtureTests<PairsLevelFixture>
{
    private const double Frame = HeadlessHost.FrameSeconds;

    private readonly List<(LevelItem Item, double At)> m_botClicks = new();
    private readonly List<(int Player, int Bot, int Aim)> m_botUi = new();
    /// <summary>
    /// Set when the level shows its preview; the bot stays idle until a test calls it, and it is
    /// null before a level has started.
    /// </summary>
    private Action? m_previewDone;
    private double m_seconds;

    public HeapBotRaceTests()
        : base(new PairsLevelFixture(completedLevels: 20))
    {
        var bus = m_fixture.Bus;
        bus.OnShowBotBattlePreviewWindowEvent += (_, onFinish) => m_previewDone = onFinish;
        bus.OnBotClickEvent += item => m_botClicks.Add((item, m_seconds));
        bus.OnSetBotUIEvent += (player, bot, aim) => m_botUi.Add((player, bot, aim));
    }

    /// <summary>
    /// The rows fit (pairs - 1) / 2 rounded down, with a floor of one: 15 gives 7, 4 gives 1, and 2
    /// would give 0 but is held at 1.
    /// </summary>
    public static TheoryData<int, int> Aims => new()
    {
        // Groups to find -> matches a side needs: a majority, and at least one however small the level.
        { 15, 7 },
        { 4, 1 },
        { 3, 1 },
        { 2, 1 },
        { 1, 1 },
    };

    [Theory]
    [MemberData(nameof(Aims))]
    public void The_race_is_to_a_majority_of_the_groups_and_never_to_none(int pairs, int aim)
    {
        Start(BotModel(pairs));
        Assert.Equal((0, 0, aim), m_botUi.Single());
    }

    [Fact]
    public void The_bot_waits_for_its_preview_then_clicks_at_the_time_its_speed_wait_and_distance_give()
    {
        var level = Start(BotModel(15));
        Assert.NotNull(m_previewDone);
        Step(3f);
        Assert.Empty(m_botClicks);

        m_previewDone!();
        var start = m_seconds;
        var first = level.m_currentObjectives[0]!;
        // The expected travel is measured from the origin, where the bot's pointer begins, and
        // ignores depth.
        var distance = Vector2.Distance(Vector2.Zero, Flat(first[0].Transform.Position));
        var between = Vector2.Distance(Flat(first[0].Transform.Position), Flat(first[1].Transform.Position));
        // One second of wait, the travel at 10 units a second, half a second before the click, and
        // two frames of slack. An element 5 units away is thus due at 1 + 0.5 + 0.5 = 2 s.
        Step(1f + (distance / 10f) + 0.5f + (2 * (float)Frame));
        var click = Assert.Single(m_botClicks);
        Assert.Same(first[0], click.Item);
        Assert.InRange(click.At - start, 1.0 + (distance / 10.0) + 0.5 - (2 * Frame), 1.0 + (distance / 10.0) + 0.5 + (2 * Frame));

        // The second element: another wait, its own travel and the click delay; then the pair flies to the bot.
        Step(1f + (between / 10f) + 0.5f + (2 * (float)Frame));
        Assert.Equal(2, m_botClicks.Count);
        Assert.InRange(m_botClicks[1].At - click.At, 1.5 + (between / 10.0) - (2 * Frame), 1.5 + (between / 10.0) + (2 * Frame));
        Step(1f);
        Assert.Equal(1, level.m_botScore);
        Assert.Equal(0, level.m_hitCount);
    }

    [Fact]
    public void With_the_profile_in_a_set_mode_the_bot_keeps_the_levels_own_pace()
    {
        m_fixture.Profiles.SetMode(2);
        m_fixture.Profiles.SetVSDifficulty(0.5f);
        var model = BotModel(15);
        // Both coefficients would visibly change the pace if they were applied, so the unchanged
        // 10 and 1 below show that this mode ignores them.
        model.BotSpeedCoef = 3f;
        model.BotWaitCoef = 0.2f;
        var level = Start(model);
        m_previewDone!();

        Assert.Equal((10f, 1f), (level.m_botController!.m_moveSpeed, level.m_botController.m_waitTime));
    }

    [Fact]
    public void In_the_default_mode_the_players_difficulty_slows_the_bot_and_lengthens_its_wait()
    {
        m_fixture.Profiles.SetMode(0);
        m_fixture.Profiles.SetVSDifficulty(0.5f);
        var model = BotModel(15);
        model.BotSpeedCoef = 0.8f;
        var level = Start(model);
        m_previewDone!();

        // 0.5 * 0.8 * 10 gives a speed of 4, while the wait grows from 1 s to 1.5 s.
        Assert.Equal(0.5f * 0.8f * 10f, level.m_botController!.m_moveSpeed, 4);
        Assert.Equal(1.5f, level.m_botController.m_waitTime, 4);
    }

    [Fact]
    public void The_bot_reaching_the_aim_loses_the_level_and_a_continuation_brings_groups_back_and_raises_the_aim()
    {
        var level = Start(BotModel(5));
        Assert.Equal(16, level.m_storage.Count);
        Assert.All(level.m_storage, g => Assert.All(g!.Take(2), e => Assert.False(e.GameObject.ActiveSelf)));
        m_previewDone!();
        Step(30f);

        var (_, byBot) = Assert.Single(m_fixture.Outcome.Losses);
        Assert.True(byBot);
        Assert.Equal(2, level.m_botScore);
        Assert.Equal(LevelBase.GameState.Lose, level.m_currentState);

        // 16 set aside and the bot's 2 matches: 10 come back, five more matches to make.
        m_fixture.Bus.OnLevelTimeRestored(60f, false, false, false, true);
        Assert.Equal(7, level.m_aimScoreForBot);
        Assert.Equal((0, 2, 7), m_botUi[^1]);
        // 16 set aside plus the bot's 2 matched groups make 18; with 10 brought back, 8 remain.
        Assert.Equal(8, level.m_storage.Count);
        Step(3f);
        // Two matches took four clicks, so a fifth proves that the bot went back to work after the
        // continuation.
        Assert.True(m_botClicks.Count > 4);
    }

    [Fact]
    public void A_win_booked_in_the_same_check_is_never_turned_into_a_loss()
    {
        var level = Start(BotModel(5));
        m_previewDone!();
        // Both sides stand at the aim before one check runs, so the order in which that check
        // looks at them decides the result.
        level.m_playerScore = level.m_aimScoreForBot;
        level.m_botScore = level.m_aimScoreForBot;
        level.CheckComplete();

        Assert.Single(m_fixture.Outcome.Wins);
        Assert.Empty(m_fixture.Outcome.Losses);
        Assert.Equal(LevelBase.GameState.Win, level.m_currentState);
    }

    [Fact]
    public void The_bot_never_targets_a_hidden_selected_flying_or_closed_group()
    {
        var level = Start(BotModel(15));
        var groups = level.Objectives.Where(g => g.All(e => e.GameObject.ActiveSelf)).Take(5).ToList();
        // Each of the first four groups is spoiled in one way and in one element only, so a single
        // unfit element must rule out its whole group and leave the fifth.
        groups[0][0].m_isActive = true;
        groups[1][1].m_isMatchItem = true;
        groups[2][0].m_isAvailableForBot = false;
        groups[3][1].GameObject.SetActive(false);

        Assert.Equal(groups[4], level.OnHintForBot());
        Assert.All(groups[4], e => Assert.True(e.m_isTargetedByBot));
    }

    // The level starts in the frame after its build, as it does when no loading screen is up.
    private LevelHONew Start(LevelModel model)
    {
        var level = m_fixture.Start(model);
        Step((float)Frame);
        return level;
    }

    private static LevelModel BotModel(int pairs)
    {
        var model = PairsLevelFixture.PairsModel(20, pairs, seconds: 600);
        model.BotSpeed = 10f;
        model.BotWaitTime = 1f;
        model.BotFighter = 2;
        return model;
    }

    /// <summary>
    /// Rounds up to whole frames, so 0.05 s, one and a half frames, runs two. The clock moves
    /// before the frame does, which stamps a click with the end of the frame it came in.
    /// </summary>
    private void Step(float seconds)
    {
        var frames = (int)Math.Ceiling(seconds / Frame);
        for (var i = 0; i < frames; i++)
        {
            m_seconds += Frame;
            m_fixture.Host.StepFrame();
        }
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);
}
