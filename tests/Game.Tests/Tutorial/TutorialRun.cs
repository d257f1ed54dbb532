using Lanternmoor.Game.Tests.App.Start;
using Lanternmoor.Game.Tests.Level.Play;

namespace Lanternmoor.Game.Tests.Tutorial;

/// <summary>
/// The real application on a headless host with the bus traffic of its tutorial controller recorded: the step
/// switches, starts and ends, the panel requests and the log lines.
/// </summary>
public sealed class TutorialRun : IDisposable
{

    /// <param name="dataDir">A folder an earlier run left (the same profile started again), or none for a fresh one.</param>
    /// <param name="isDebugMode">A debug run, with the debug console.</param>
    public TutorialRun(int width = 1920, int height = 1080, string? dataDir = null, bool isDebugMode = false)
    {
        Run = new ApplicationRun(width, height, isDebugMode, dataDir: dataDir);
        var bus = Run.Bus;
        bus.OnSwitchObjectsForTutorialEvent += (name, index, active) => Switches.Add((name, index, active));
        bus.OnStartedTutorialEvent += name => Started.Add(name);
        bus.OnFinishedTutorialEvent += () => Finished++;
        bus.OnShowTutorialPanelEvent += Panels.Add;
        bus.OnCheckSBCameraInputAvailabilityEvent += () => CameraChecks++;
        bus.OnInventoryCounterChangedEvent += () => CounterChanges++;
        bus.OnTutorialHighliteObjectsEvent += list => Highlights.Add(list.ToList());
        bus.OnTutorialHighliteObjectsByArrowEvent += (list, _) => Arrows.Add(list.ToList());
        bus.OnForceHintBoosterEvent += () => ForcedHints++;
    }

    public ApplicationRun Run { get; }

    public TutorialController Controller => Run.App.TutorialController!;

    public EventHolder Bus => Run.Bus;

    public UIController UI => Run.App.UIController;

    public IGameState State => Run.App.DataBaseHolder.m_gameState;

    public ProfilesContainer Profiles => Run.App.DataBaseHolder.m_profilesContainer;

    public LevelDataController Progress => Run.App.DataBaseHolder.m_levelDataController;

    public List<(string Name, int Index, bool Active)> Switches { get; } = new();

    public List<string> Started { get; } = new();

    public List<TutorialStepData> Panels { get; } = new();

    public List<List<GameObject>> Highlights { get; } = new();

    public List<List<GameObject>> Arrows { get; } = new();

    public int Finished { get; set; }

    public int CameraChecks { get; set; }

    public int CounterChanges { get; set; }

    public int ForcedHints { get; set; }

    /// <summary>A scripted player who meets the lessons, made before the main menu's Play is pressed (<see cref="ApplicationRun.PressPlay"/>).</summary>
    internal LevelPlayer PressPlayWithPlayer(int? seed = null)
    {
        var player = new LevelPlayer(Run, withTutorials: true);
        Run.PressPlay(seed);
        return player;
    }

    public void Trigger(TutorialTriggerType type, string name, int index = 0) => Bus.TutorialTriggered(type, name, index);

    /// <summary>Forgets what was recorded so far.</summary>
    public void Clear()
    {
        Switches.Clear();
        Started.Clear();
        Panels.Clear();
        Highlights.Clear();
        Arrows.Clear();
        Finished = 0;
        CameraChecks = 0;
        CounterChanges = 0;
        ForcedHints = 0;
    }

    /// <summary>Stores results for the first <paramref name="count"/> levels, so the player has completed that many.</summary>
    public void CompleteLevels(int count) => Run.CompleteLevels(count);

    /// <summary>Turns catalogue rows on, as their owners will.</summary>
    public void TurnOn(params string[] names) =>
        Controller.UseCatalogue(Controller.Catalogue.Select(e => names.Contains(e.Name) ? e with { IsOn = true } : e).ToList());

    /// <summary>The running tutorial and step, the texts and the buttons on screen, for failure messages.</summary>
    public string Describe() => $"{Controller.CurrentTutorialName}#{Controller.CurrentTutorialStepIndex} active={Controller.IsActive} | "
        + string.Join(" | ", Run.Host.VisibleTexts) + "\nbuttons: " + string.Join("; ", Run.Host.VisibleButtons);

    /// <summary>Steps until the content scene is loaded and its loading screen has gone.</summary>
    public void WaitForScene(string scene) =>
        Assert.True(Run.Host.StepUntilWithin(() => Run.World.Scenes.IsLoaded(scene) && ApplicationController.LiveLoadingScreen(UI) is null && !UI.IsRaycastBlockerActive), scene + ": " + Describe());

    /// <summary>Presses the map's star-building button, waits until its scene is up and gives its lessons a second to start.</summary>
    public void EnterStarBuilding()
    {
        Run.Host.ClickButton("StarBuilding");
        WaitForScene("StarBuilding");
        Run.Host.StepSeconds(1f);
    }

    /// <summary>
    /// Plays the location scroll as a player does, one gesture per step: the wheel in until the zoom goal, a drag
    /// across the town, the wheel out until the lesson ends. Returns the step reached after each gesture.
    /// </summary>
    public List<int> PlayLocationScroll()
    {
        var host = Run.Host;
        var reached = new List<int>();
        host.MovePointer(new System.Numerics.Vector2(960, 540));
        for (var i = 0; i < 30 && Controller.CurrentTutorialStepIndex == 0; i++)
        {
            host.World.Input.AddWheel(1f);
            host.StepFrames(4);
        }

        reached.Add(Controller.CurrentTutorialStepIndex);
        host.Drag(new System.Numerics.Vector2(900, 540), new System.Numerics.Vector2(1300, 600), steps: 20);
        host.StepFrames(4);
        reached.Add(Controller.CurrentTutorialStepIndex);
        for (var i = 0; i < 40 && Controller.IsActive; i++)
        {
            host.World.Input.AddWheel(-1f);
            host.StepFrames(4);
        }

        return reached;
    }

    /// <summary>Turns catalogue rows off, as rows are whose owners are not built yet.</summary>
    public void TurnOff(params string[] names) =>
        Controller.UseCatalogue(Controller.Catalogue.Select(e => names.Contains(e.Name) ? e with { IsOn = false } : e).ToList());

    /// <summary>
    /// The panel shows only that arrow, beside the screen rectangle on the side it points from (over it for an arrow
    /// pointing down), its tip on the rectangle's edge.
    /// </summary>
    public void AssertArrowOver(int arrow, Rect target)
    {
        Assert.Equal([arrow], UI.m_tutorialPanelUI!.ArrowIndexes);
        var rect = ((RectTransform)UI.m_tutorialPanelUI.m_arrows[arrow].Transform).WorldRect;
        var sideways = TutorialArrowTable.For(arrow).Pointing is TutorialArrowPointing.Left or TutorialArrowPointing.Right;
        if (sideways)
        {
            Assert.InRange((rect.YMin + rect.YMax) / 2f, target.YMin, target.YMax);
        }
        else
        {
            Assert.InRange((rect.XMin + rect.XMax) / 2f, target.XMin, target.XMax);
        }

        var gap = sideways
            ? MathF.Min(MathF.Abs(rect.XMin - target.XMax), MathF.Abs(rect.XMax - target.XMin))
            : MathF.Min(MathF.Abs(rect.YMin - target.YMax), MathF.Abs(rect.YMax - target.YMin));
        Assert.True(gap < 40f, $"arrow {arrow} at {rect} stands off {target}");
    }

    public void Dispose() => Run.Dispose();
}
