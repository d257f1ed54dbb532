using Lanternmoor.Engine;
using Lanternmoor.Engine.Injection;
using Lanternmoor.Game;

namespace Lanternmoor.Tools.LevelSolver;

/// <summary>
/// The game running headless for the solver: debug mode (the console's loadlevel), tutorials off, Play pressed and
/// the map shown, saves in a folder of its own that goes with it.
/// </summary>
public sealed class SolverGame : IDisposable
{
    private readonly string m_dataDir = Path.Combine(Path.GetTempPath(), "lanternmoor-solver-" + Guid.NewGuid().ToString("N"));
    private bool m_disposed;

    public SolverGame(int width = 1920, int height = 1080)
    {
        Host = new HeadlessHost(new HostOptions { Headless = true, DataDir = m_dataDir }, width: width, height: height);
        Log.EchoToConsole = Environment.GetEnvironmentVariable("LEVEL_SOLVER_LOG") == "1";
        ApplicationScenes.Register(World, isDebugMode: true);
        World.Scenes.LoadNow(ApplicationScenes.StartScene);
        Host.StepFrames(4);
        Host.StepUntil(() => World.FindObjectOfType<ApplicationContainer>() is { } app && app.UIController is not null, 3000);
        if (World.FindObjectOfType<Lanternmoor.Game.Console>() is { } console)
        {
            console.OpensOnCornerDoubleClick = false;
        }

        App.m_isTutorialEnabled = false;
        if (App.TutorialController is { } tutorials)
        {
            tutorials.IsTutorialEnabled = false;
        }

        Bus.OnPlayButtonClick();
        Host.StepFrames(2);
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public ApplicationContainer App => World.FindObjectOfType<ApplicationContainer>() ?? throw new InvalidOperationException("scene main did not start");

    public EventHolder Bus => World.FindObjectOfType<SceneContext>()!.Container!.Resolve<EventHolder>();

    public LevelDataController Progress => App.DataBaseHolder.m_levelDataController;

    /// <summary>The level scene's container, or none while no level is loaded.</summary>
    public DiContainer? LevelScene =>
        World.FindObjectsOfType<SceneContext>().FirstOrDefault(c => c.GameObject.Scene?.Name == ApplicationControllerScenes.CoreGame)?.Container;

    /// <summary>Runs a debug-console line and gives its answer.</summary>
    public string Console(string line) => World.FindObjectOfType<Lanternmoor.Game.Console>()?.ExecuteCommand(line) ?? "no console";

    public void Dispose()
    {
        if (m_disposed)
        {
            return;
        }

        m_disposed = true;
        Host.Dispose();
        try
        {
            Directory.Delete(m_dataDir, recursive: true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
