using Lanternmoor.Engine;
using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.Level.Play;

/// <summary>The hint button of the level panel pressed in a running level of the real game.</summary>
[Collection("World")]
public sealed class HintBoosterPlayTests : IDisposable
{
    private readonly ApplicationRun m_run = new(isDebugMode: true);
    private readonly LevelPlayer m_player;

    public HintBoosterPlayTests()
    {
        RandomSource.Global.InitState(20240611);
        m_player = new LevelPlayer(m_run);
        m_run.Bus.OnPlayButtonClick();
        m_run.Step(2);
    }

    private LevelDataController Progress => m_run.App.DataBaseHolder.m_levelDataController;

    private ProfilesContainer Profiles => m_run.App.DataBaseHolder.m_profilesContainer;

    public void Dispose() => m_run.Dispose();

    [Fact]
    public void Pressing_the_hint_button_circles_one_whole_set_in_play_takes_one_hint_and_the_set_can_be_tapped()
    {
        const int levelNumber = 2;
        var state = m_run.App.DataBaseHolder.m_gameState;
        for (var i = 0; i < levelNumber; i++)
        {
            Progress.SetLCData(new LevelCompleteData(i, 100f, 1, 1, 0, 10f, 0, state), i);
        }

        Profiles.SetBoostCount(ConsumableLevelBoostType.Hint, 3);
        m_player.Start(levelNumber, Progress.GetLevelModel(levelNumber)!);
        var level = m_player.Level;
        var counterChanges = 0;
        m_run.Bus.OnInventoryCounterChangedEvent += () => counterChanges++;

        m_run.Host.ClickButton("Hint");
        Assert.True(m_run.Host.StepUntil(() => m_run.World.FindObjectsOfType<HintCircleItem>().Count > 0, 60), m_player.Describe());

        var hinted = m_run.World.FindObjectsOfType<HintCircleItem>().Select(c => c.Transform.Parent!.GameObject.GetComponent<LevelItem>()!).ToList();
        var id = hinted[0].ID;
        Assert.True(id > 0);
        Assert.All(hinted, item => Assert.Equal(id, item.ID));
        Assert.Equal(level.LevelItems!.Where(i => i.ID == id).OrderBy(i => i.Name), hinted.OrderBy(i => i.Name));
        Assert.Equal(2, Profiles.GetBoostCount(ConsumableLevelBoostType.Hint));
        Assert.Equal(1, counterChanges);

        var turns = level.TurnCount;
        foreach (var item in hinted)
        {
            Assert.True(m_player.Tap(item), m_player.DescribeCover());
        }

        Assert.True(m_run.Host.StepUntil(() => level.TurnCount > turns, 60), m_player.Describe());
    }
}
