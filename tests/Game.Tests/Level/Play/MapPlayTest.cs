using Lanternmoor.Engine;
using Lanternmoor.Game.Tests.App.Start;

namespace Lanternmoor.Game.Tests.Level.Play;

/// <summary>
/// Where a play test starts: the running game in debug mode, Play pressed and the map shown, a fixed random
/// sequence, and a scripted player that taps through the real pointer.
/// </summary>
public abstract class MapPlayTest : IDisposable
{
    protected MapPlayTest()
    {
        RandomSource.Global.InitState(20240611);
        Player = new LevelPlayer(Run);
        Run.Bus.OnPlayButtonClick();
        Run.Step(2);
    }

    protected ApplicationRun Run { get; } = new(isDebugMode: true);

    private protected LevelPlayer Player { get; }

    protected LevelDataController Progress => Run.App.DataBaseHolder.m_levelDataController;

    protected ProfilesContainer Profiles => Run.App.DataBaseHolder.m_profilesContainer;

    public void Dispose()
    {
        Run.Dispose();
        GC.SuppressFinalize(this);
    }
}
