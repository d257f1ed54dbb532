using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.Level.Play;

/// <summary>
/// Where a play test starts: the running game in debug mode, Play pressed and the map shown, a fixed random
/// sequence, and a scripted player that taps through the real pointer.
/// </summary>
public abstract class MapPlayTest : GameRunTests
{
    protected MapPlayTest()
        : base(isDebugMode: true)
    {
        Player = new LevelPlayer(m_run);
        m_run.PressPlay(seed: 20240611);
    }

    protected ApplicationRun Run => m_run;

    private protected LevelPlayer Player { get; }

    protected LevelDataController Progress => Data.m_levelDataController;

    protected ProfilesContainer Profiles => Data.m_profilesContainer;

    /// <summary>The progress after the first win of <paramref name="levelNumber"/>: one more level complete, the win's stars and score kept, no loss.</summary>
    protected void AssertWonFirstTime(int levelNumber, int starsBefore, LevelData result)
    {
        Assert.Equal(levelNumber + 1, Progress.GetLevelCountComplete());
        Assert.Equal(starsBefore + result.StarCount, Progress.GetStarCount());
        Assert.Equal(result.Score, Progress.GetScore(levelNumber), 1);
        Assert.Equal(0, Progress.GetLoseCount(levelNumber));
    }

    /// <summary>The progress after a first loss of <paramref name="levelNumber"/>: one loss counted, and no level, star or score gained.</summary>
    protected void AssertLostFirstTime(int levelNumber, int starsBefore)
    {
        Assert.Equal(1, Progress.GetLoseCount(levelNumber));
        Assert.Equal(levelNumber, Progress.GetLevelCountComplete());
        Assert.Equal(starsBefore, Progress.GetStarCount());
        Assert.Equal(0f, Progress.GetScore(levelNumber));
    }
}
