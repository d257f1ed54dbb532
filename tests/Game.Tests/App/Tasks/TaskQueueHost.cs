namespace Lanternmoor.Game.Tests.App.Tasks;

/// <summary>A headless host whose one object ticks a task queue every frame, as the application container does; it records what ran in which frame.</summary>
public sealed class TaskQueueHost : IDisposable
{
    public TaskQueueHost()
    {
        Host = new HeadlessHost();
        Queue = new GameTaskManager(Host.World);
        new GameObject("Ticker").AddComponent(new Ticker(Queue));
    }

    public HeadlessHost Host { get; }

    public GameTaskManager Queue { get; }

    public List<(string What, int Frame)> Runs { get; } = new();

    public Action Record(string what) => () => Runs.Add((what, Time.FrameCount));

    public IEnumerable<string> Order => Runs.Select(r => r.What);

    public void Step(int frames = 1) => Host.StepFrames(frames);

    public void Dispose() => Host.Dispose();

    private sealed class Ticker(GameTaskManager queue) : Component
    {
        protected override void Update() => queue.Tick();
    }
}
