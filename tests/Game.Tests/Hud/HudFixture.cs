/*
 * Builds the in-game panel on a canvas in a headless world and wires its context to plain
 * properties in place of the real game. The context's delegates read State, Completed,
 * PuzzleIndex, Scene and the tutorial properties at each call, so a test can change them after
 * construction. Disposing the fixture disposes the host.
 */
namespace Lanternmoor.Game.Tests.Hud;

/// <summary>A built in-game panel over a headless world, with its game state in a dictionary and the bus's raises logged.</summary>
public sealed class HudFixture : IDisposable
{
    public HudFixture()
    {
        Host = new HeadlessHost();
        Bus = new EventHolder();
        // Needs the host and the bus first, since the session's storage is taken from the host's
        // world.
        Context = new HudContext(Bus, new SessionDataContainer(Persistence.BareWorldStorage.GameStateOf(Host.World)))
        {
            GetInt = (key, d) => State.TryGetValue(key, out var v) ? v : d,
            SetInt = (key, v) => State[key] = v,
            HasKey = key => State.ContainsKey(key),
            LevelCountComplete = () => Completed,
            CurrentPuzzleIndex = () => PuzzleIndex,
            CurrentScene = () => Scene,
            IsTutorialActive = () => TutorialActive,
            CurrentTutorialName = () => TutorialName,
        };
        Context.Session.CurrentSeason = 1;
        var canvas = UIBuilder.Canvas("HUD");
        Panel = InGamePanelTemplate.Build().GetComponent<InGamePanel>()!;
        Panel.Transform.SetParent(canvas.Rect, false);
        // The context is set before Initialize, and one frame is stepped afterwards so that tests
        // meet a panel that has already run.
        Panel.Context = Context;
        Panel.Initialize();
        Host.StepFrame();
    }

    public HeadlessHost Host { get; }

    public EventHolder Bus { get; }


    public HudContext Context { get; }

    public InGamePanel Panel { get; }

    public InGamePanelStateMachine Machine => Panel.StateMachine!;

    public Dictionary<string, int> State { get; } = new();

    public int Completed { get; set; } = 10;

    public int PuzzleIndex { get; set; }

    public SceneLoaded Scene { get; set; } = SceneLoaded.Map;

    public bool TutorialActive { get; set; }

    public string? TutorialName { get; set; }

    public void Dispose() => Host.Dispose();
}
