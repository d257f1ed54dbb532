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
}
