using Lanternmoor.Game.Legacy;
using Lanternmoor.Game.Tests.App.Start;
using Lanternmoor.Tests.Support;

namespace Lanternmoor.Game.Tests.Legacy;

/// <summary>
/// A first-generation heap pairs level in the real game, opened as a developer opens one (the debug console's
/// <c>loadlegacy</c>): its own scene, the panel in its level state, the exit warning's progress, one window for the
/// win, and for a loss on time one lose window, a continuation and a give-up that ends the level once.
/// </summary>
public sealed class LegacyLevelPlayTests : GameRunTests
{
    private readonly List<string> m_windows = new();

    public LegacyLevelPlayTests()
        : base(isDebugMode: true)
    {
    }

    private LevelSession Session => m_run.App.ApplicationController!.Session!;

    private LevelController Controller => m_run.World.FindObjectOfType<LevelController>()!;

    [Fact]
    public void The_first_pairs_level_opens_in_its_own_scene_and_its_win_opens_one_level_complete_window()
    {
        var model = Open();
        var levels = m_run.Container.Resolve<LevelDataController>();

        Assert.False(m_run.World.Scenes.IsLoaded(ApplicationControllerScenes.CoreGame));
        Assert.IsType<LevelHONew>(Controller.CurrentLevel);
        Assert.IsAssignableFrom<CommonPanelLevelController>(m_run.App.UIController.InGamePanel!.StateMachine!.CurrentState);
        var exit = m_run.Bus.GetLevelExitData()!;
        Assert.Equal(("pairs", 0, model.PairCount), (exit.LevelType, exit.CurrentProgress, exit.OverallProgress));
        Assert.Same(Session.Running, exit.LevelModel);
        Assert.IsType<LegacyRunningLevel>(Session.Running);

        var stars = levels.GetStarCount();
        var progress = levels.GetLevelCountComplete();
        using var warnings = new LogCapture(LogType.Warning);
        Console().ExecuteCommand("winlevel");
        Assert.True(Host.StepUntilWithin(() => m_run.World.FindObjectOfType<LevelComplete>() is { GameObject.ActiveInHierarchy: true }), "no level-complete window");
        Host.StepFrames(10);

        Assert.Equal(["complete"], m_windows);
        Assert.Equal(LevelResultType.Win, Session.Result!.Outcome);
        var won = Session.Result.Data.StarCount;
        Assert.InRange(won, 1, 3);
        Assert.Equal(stars + won, levels.GetStarCount());
        Assert.Equal(won, new LevelCompleteData(model.LevelNumber + 1, State).GetStarsCount());

        // A level the console opened is no level of the map: the map's progress stays where it stood.
        Assert.False(State.HasKey(GlobalConst.LAST_COMPLETE_LEVEL));
        Assert.Equal(progress, levels.GetLevelCountComplete());
        Assert.DoesNotContain(warnings.Lines, l => l.Contains("[LevelProgres]", StringComparison.Ordinal));
    }

    [Fact]
    public void The_first_match_of_a_chain_brings_no_combo_bubble_and_the_second_does()
    {
        Open();
        var level = Assert.IsAssignableFrom<LevelHOBase>(Controller.CurrentLevel);
        var combos = new List<int>();
        m_run.Bus.OnComboChangedEvent += combos.Add;

        level.CalculateScore(isBot: false);
        Assert.Empty(combos);
        level.CalculateScore(isBot: false);
        Assert.Equal([3], combos);
    }

    [Fact]
    public void A_loss_on_time_opens_one_lose_window_a_continuation_plays_on_and_giving_up_ends_the_level_once()
    {
        var model = Open();
        var levels = m_run.Container.Resolve<LevelDataController>();
        var level = (LevelHONew)Controller.CurrentLevel!;

        Assert.True(Host.StepUntil(() => m_windows.Count > 0, (int)((model.Time + 10) / HeadlessHost.FrameSeconds)), "the clock never ran out");
        Host.StepFrames(30);
        Assert.Equal(["lose"], m_windows);
        Assert.Equal(LevelBase.GameState.Lose, level.m_currentState);

        // The lose window's paid continue gives time back and the level plays on, until its clock runs out again.
        Data.m_profilesContainer.AddCrystal(1000);
        Host.ClickButton("ShopButton");
        Host.StepFrames(2);
        Assert.Equal(LevelBase.GameState.InProgress, level.m_currentState);
        Assert.True(Host.StepUntil(() => m_windows.Count > 1, (int)(120 / HeadlessHost.FrameSeconds)), "the continued level never ran out again");
        Host.StepFrames(30);

        Host.ClickButton("GiveUpButton");
        Host.StepFrames(30);

        Assert.Equal(["lose", "lose", "lost"], m_windows);
        Assert.Equal(LevelResultType.Lose, Session.Result!.Outcome);
        Assert.Equal(1, levels.GetLoseCount(model.LevelNumber));
    }

    [Fact]
    public void A_bonus_levels_first_generation_part_loads_from_the_preview_as_the_part_at_its_place()
    {
        m_run.PlayToMap();
        var levels = m_run.Container.Resolve<LevelDataController>();
        var bonus = levels.Levels.First(l => l.GetSubLevels().Any(p => p.TypeGP == LevelController.HIDDEN_OBJECT));
        var parts = bonus.GetSubLevels();
        var part = parts.First(p => p.TypeGP == LevelController.HIDDEN_OBJECT);

        // As the preview's Play raises it for a bonus part: the level's number and the part's model.
        m_run.Bus.OnLevelLoad(bonus.LevelNumber, part, [], false);
        Assert.True(
            Host.StepUntilWithin(() => m_run.World.Scenes.IsLoaded(ApplicationControllerScenes.CoreGameLegacy) && Controller is { CurrentLevel: not null }),
            "the bonus part did not stand");

        Assert.True(Session.IsBonus);
        Assert.Equal(parts.IndexOf(part), Session.BonusLevelIndex);
        Assert.Same(part, Controller.CurrentLevelModel);
        Assert.IsType<LevelHONew>(Controller.CurrentLevel);
    }

    // The console counts a kind's levels from 0 in file order and names the level it opened by its own number.
    [Theory]
    [InlineData("pairs", 0, 1000)]
    [InlineData("matchthree", 0, 3000)]
    [InlineData("matchthree", 1, 3001)]
    [InlineData("matchthree", 6, 3006)]
    public void Loadlegacy_opens_the_nth_level_of_its_kind(string kind, int index, int number)
    {
        m_run.PlayToMap();

        var answer = m_run.LoadLegacyLevel(kind + " " + index);
        Assert.True(
            Host.StepUntilWithin(() => Controller is { CurrentLevel: not null, CurrentLevelModel: not null }),
            "the first-generation level did not stand");

        Assert.Equal((kind, number), (Controller.CurrentLevelModel!.Type, Controller.CurrentLevelModel.LevelNumber));
        Assert.Equal("loading first-generation level: " + kind + " " + index + " (level " + number + ")", answer);
    }

    private Console Console() => m_run.World.FindObjectOfType<Console>()!;

    // The first pairs level of the first-generation scenario, as "loadlegacy pairs 0" opens it, standing and playing.
    private LevelModel Open()
    {
        m_run.PlayToMap();
        m_run.Bus.OnShowLevelCompleteWindowEvent += (_, _) => m_windows.Add("complete");
        m_run.Bus.OnShowLoselevelWindowEvent += (_, _, _, _, _) => m_windows.Add("lose");
        m_run.Bus.OnLevelLoseCompleteEvent += (_, _) => m_windows.Add("lost");

        var answer = m_run.LoadLegacyLevel("pairs 0");
        Assert.StartsWith("loading first-generation level: pairs 0", answer, StringComparison.Ordinal);
        Assert.True(
            Host.StepUntilWithin(() => m_run.World.Scenes.IsLoaded(ApplicationControllerScenes.CoreGameLegacy) && ApplicationController.LiveLoadingScreen(m_run.App.UIController) is null && Controller is { CurrentLevel: not null }),
            "the first-generation level did not stand");
        return Controller.CurrentLevelModel!;
    }
}
