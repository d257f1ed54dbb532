/*
 * Drives memory levels through the whole running game rather than a level built by hand. Open
 * plays to the map, records the result windows the bus asks for and loads a level by its index;
 * the tests then press cards and step the host until a state is reached, because turning,
 * previewing and winning take frames. Ready is the gate before a press. The play mode has to be
 * set in the profile before Open.
 */
using Lanternmoor.Game.Legacy;
using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.LevelLegacy.Memory;

/// <summary>
/// A memory level in the real game, opened as the console's loadlegacy opens it: its layers played top first to a
/// win with one level-complete window; a mismatch turning back; the hint and the freeze spending their boosters; and
/// in the timed mode the time-over message, whose one button books the loss and leaves for the map.
/// </summary>
public sealed class MemoryPlayTests : GameRunTests
{
    /// <summary>
    /// Filled by the handlers that Open adds, in the order the windows are asked for. An empty list
    /// therefore means that neither the win window nor the lose window was requested.
    /// </summary>
    private readonly List<string> m_windows = new();

    public MemoryPlayTests()
        : base(isDebugMode: true)
    {
    }

    /// <summary>
    /// Looked up afresh on each read, since the controller exists only once a level scene stands.
    /// The null is merely silenced here, so the wait in Open still has to allow for it.
    /// </summary>
    private LevelController Controller => m_run.World.FindObjectOfType<LevelController>()!;

    [Fact]
    public void Two_layers_are_played_top_first_and_the_last_pair_wins_once()
    {
        var level = Open(1);
        var model = level.CurrentLevelModel!;
        Assert.Equal(["Layer0", "Layer1"], level.m_layers.Select(l => l.GameObject.Name).ToList());
        // The count is of pairs still to be found, not of cards.
        Assert.Equal(model.PairCount, level.CalculateCurentItems());
        // Cards of the covered layer cannot be pressed until the layer above is gone.
        Assert.All(level.m_layers[0].Items, c => Assert.False(c.CurrentCollider!.Enabled));

        var played = new List<int>();
        var found = 0;
        while (level.CurrentState == LevelBase.GameState.InProgress)
        {
            // The wait also ends when the level does, because after the last pair the board may
            // not become ready again. That is why the state is checked once more below.
            Assert.True(Host.StepUntil(() => Ready(level) || level.CurrentState != LevelBase.GameState.InProgress, 400), "the board never took a press");
            if (level.TopLayer is not { } top || level.CurrentState != LevelBase.GameState.InProgress)
            {
                break;
            }

            // A key is noted only when it changes, so the final [1, 0] shows that the upper layer
            // was played through before the lower one began.
            if (played.Count == 0 || played[^1] != top.Key)
            {
                played.Add(top.Key);
            }

            var first = level.TopCards[0];
            var mate = level.TopCards.First(c => c != first && c.Key == first.Key);
            var left = level.CalculateCurentItems();
            first.HandlePress();
            Assert.True(Host.StepUntil(() => first.m_isActive && !first.IsBusy, 60), "the first card did not turn up");
            // Two idle frames show that a single card stays up while it waits for its mate.
            Host.StepFrames(2);
            Assert.True(first.m_isActive);
            mate.HandlePress();
            Assert.True(Host.StepUntil(() => level.CalculateCurentItems() == left - 1, 60), "the pair did not count");

            // The lose window and the exit warning read the pairs turned up so far of all the level's pairs.
            found++;
            var exit = m_run.Bus.GetLevelExitData()!;
            Assert.Equal((found, model.PairCount), (exit.CurrentProgress, exit.OverallProgress));
        }

        Assert.True(Host.StepUntil(() => m_windows.Count > 0, 200), "no window after the last pair");
        // Twenty further frames leave room for a second window, which the comparison with one
        // entry would catch.
        Host.StepFrames(20);
        Assert.Equal([1, 0], played);
        Assert.Equal(["complete"], m_windows);
        Assert.Equal(model.PairCount * LevelMemory.PairScore, level.LevelData.BaseScore);
    }

    [Fact]
    public void Two_different_cards_turn_back_and_the_hint_circles_a_pair_for_a_booster_it_spends()
    {
        var level = Open(0);
        Assert.True(Host.StepUntil(() => Ready(level), 400));
        var first = level.TopCards[0];
        var other = level.TopCards.First(c => c.Key != first.Key);

        first.HandlePress();
        Assert.True(Host.StepUntil(() => first.m_isActive && !first.IsBusy, 60));
        other.HandlePress();
        Assert.True(Host.StepUntil(() => !first.m_isActive && !other.m_isActive && !first.IsBusy && !other.IsBusy, 90), "the two cards did not turn back");
        Assert.Equal(level.CurrentLevelModel!.PairCount, level.CalculateCurentItems());

        var profiles = Data.m_profilesContainer;
        profiles.SetBoostCount(ConsumableLevelBoostType.Hint, 1);
        m_run.Bus.ConsumableLevelBoostInvoke(ConsumableLevelBoostType.Hint, true);
        // Read with no frame in between: the booster is spent within the call itself.
        Assert.Equal(0, profiles.GetBoostCount(ConsumableLevelBoostType.Hint));
        Assert.Equal(2, level.m_hintObjects.Count);
        // Each circle hangs below the card it marks, so its parent leads back to the card and its
        // key.
        var hinted = level.m_hintObjects.Select(h => h.Transform.Parent!.GetComponent<MemoryItem>()!).ToList();
        Assert.Equal(hinted[0].Key, hinted[1].Key);

        // Without a booster the hint does nothing.
        Host.StepFrames((int)((GlobalConst.CIRCLEHINT_DURATION + 0.5f) / HeadlessHost.FrameSeconds));
        // The first circles have to be gone, half a second past their duration, or the empty list
        // after the second call would prove nothing.
        Assert.Empty(level.m_hintObjects);
        m_run.Bus.ConsumableLevelBoostInvoke(ConsumableLevelBoostType.Hint, true);
        Assert.Empty(level.m_hintObjects);
    }

    [Fact]
    public void The_freeze_stands_the_clock_for_a_booster_it_spends_and_does_nothing_without_one()
    {
        Data.m_profilesContainer.SetMode(1);
        var level = Open(0);
        // The freeze needs a clock that is already running, and a board that is ready may not have
        // started it yet.
        Assert.True(Host.StepUntil(() => Ready(level) && level.m_timer!.IsRunning, 400));
        BoardTimeOver.AssertFreeze(m_run, Data.m_profilesContainer, level.m_timer!);
    }

    [Fact]
    public void In_the_timed_mode_the_clock_running_out_shows_the_time_over_message_whose_button_books_the_loss_and_leaves_for_the_map()
    {
        Data.m_profilesContainer.SetMode(1);
        var level = Open(0);
        var model = level.CurrentLevelModel!;
        var levels = m_run.Container.Resolve<LevelDataController>();
        var stars = levels.GetStarCount();
        var losses = levels.GetLoseCount(model.LevelNumber);

        // The level's time plus ten seconds, turned into frames, bounds the wait.
        Assert.True(Host.StepUntil(() => m_run.App.UIController.m_poolWindowNew.OfType<MessageWindow>().Any(), (int)((model.Time + 10) / HeadlessHost.FrameSeconds)), "the clock never ran out");
        BoardTimeOver.AssertMessage(m_run);
        Assert.Empty(m_windows);
        Assert.Equal(LevelBase.GameState.Lose, level.CurrentState);

        // A late win changes nothing: the level is lost.
        level.OnComplete();
        Host.StepFrames(30);
        Assert.Empty(m_windows);
        Assert.Equal(stars, levels.GetStarCount());
        Assert.True(levels.GetScore(model.LevelNumber) <= 0f);

        // The loss count is compared only after leaving, against the number read before the clock
        // ran out.
        BoardTimeOver.LeaveForTheMap(m_run);
        Assert.Equal(losses + 1, levels.GetLoseCount(model.LevelNumber));
        Assert.Empty(m_windows);
    }

    /// <summary>
    /// The rows give the elapsed time first, while the method takes the limit first. Running over
    /// does not cost the whole score at once: with a limit of 60, 100 seconds still give 100 and
    /// 160 give 0.
    /// </summary>
    [Theory]
    [InlineData(30f, 60f, 480f)]
    [InlineData(100f, 60f, 100f)]
    [InlineData(160f, 60f, 0f)]
    public void The_time_score_counts_the_seconds_left(float elapsed, float time, float expected) =>
        Assert.Equal(expected, LevelMemory.TimeScore(time, elapsed));

    /// <summary>
    /// The count is tested because All is true for an empty list, so a top layer without cards
    /// would otherwise pass as ready.
    /// </summary>
    private static bool Ready(LevelMemory level) =>
        !level.IsBlocked && level.TopLayer is { IsPreviewing: false } && level.TopCards.Count > 0 && level.TopCards.All(c => !c.IsBusy);

    /// <summary>
    /// Meant for one call per test: a second call on the same bus would add the handlers again and
    /// record each window twice. They are added before the load so that no window of the level is
    /// missed.
    /// </summary>
    private LevelMemory Open(int index)
    {
        m_run.PlayToMap();
        m_run.Bus.OnShowLevelCompleteWindowEvent += (_, _) => m_windows.Add("complete");
        m_run.Bus.OnShowLoselevelWindowEvent += (_, _, _, _, _) => m_windows.Add("lose");
        var answer = m_run.LoadLegacyLevel("memory " + index);
        Assert.StartsWith("loading first-generation level: memory " + index, answer, StringComparison.Ordinal);
        Assert.True(
            Host.StepUntilWithin(() => ApplicationController.LiveLoadingScreen(m_run.App.UIController) is null && Controller is { CurrentLevel: LevelMemory }),
            "the memory level did not stand");
        return (LevelMemory)Controller.CurrentLevel!;
    }
}
