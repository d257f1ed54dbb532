using Lanternmoor.Game.Tests.App.Start;
using Lanternmoor.Tools.LevelSolver;

namespace Lanternmoor.Game.Tests.Level.Play;

/// <summary>
/// Plays a level of the real game the way a person does: starts it as the map or the console does, waits out the
/// loading screen and the pre-level series, then taps the items of one set after another on the screen, each
/// at a point where that item is the front-most thing under the finger.
/// </summary>
internal sealed class LevelPlayer
{
    private readonly ApplicationRun m_run;
    private readonly ItemTapPoints m_tapPoints;
    private readonly List<RaycastResult> m_hits = new();

    /// <param name="withTutorials">False plays as a player with the tutorials switched off (no tutorial steps, no free first hints).</param>
    public LevelPlayer(ApplicationRun run, bool withTutorials = false)
    {
        m_run = run;
        m_tapPoints = new ItemTapPoints(run.World);

        // Two quick taps on pictures in the top-left corner are the debug console's opening gesture: its window
        // would then lie over the lower pictures of the level. A scripted player only plays.
        if (run.World.FindObjectOfType<Console>() is { } console)
        {
            console.OpensOnCornerDoubleClick = false;
        }
        if (!withTutorials)
        {
            run.App.m_isTutorialEnabled = false;
            run.App.TutorialController!.IsTutorialEnabled = false;
        }

        var bus = run.Bus;
        bus.OnShowLevelCompleteWindowEvent += (_, _) => LevelCompleteWindows++;
        bus.OnShowCycledLevelCompleteWindowEvent += (_, _) => CycledLevelCompleteWindows++;
        bus.OnLevelLoseCompleteEvent += (_, _) => LostLevelWindows++;
        bus.OnShowLoselevelWindowEvent += (_, _, _, _, _) => LoseWindows++;
    }

    /// <summary>How often the won level's result window was asked for.</summary>
    public int LevelCompleteWindows { get; private set; }

    public int CycledLevelCompleteWindows { get; private set; }

    /// <summary>How often the lost level's result window was asked for.</summary>
    public int LostLevelWindows { get; private set; }

    /// <summary>How often the window offering more time after a loss was asked for.</summary>
    public int LoseWindows { get; private set; }

    public HeadlessHost Host => m_run.Host;

    /// <summary>The level scene's container, once the level scene is loaded.</summary>
    public DiContainer Scene =>
        m_run.World.FindObjectsOfType<SceneContext>().Single(c => c.GameObject.Scene?.Name == ApplicationControllerScenes.CoreGame).Container!;

    public LevelDataModel Level => Scene.Resolve<LevelDataModel>();

    /// <summary>True while a tap would reach the level: scene up, no loading screen, no blocker, level running.</summary>
    public bool IsPlayable =>
        m_run.World.Scenes.IsLoaded(ApplicationControllerScenes.CoreGame)
        && ApplicationController.LiveLoadingScreen(m_run.App.UIController) is null
        && !m_run.App.UIController.IsRaycastBlockerActive
        && m_run.World.FindObjectOfType<LevelSceneView>() is { IsLevelStarted: true }
        && !Level.m_isPause;

    /// <summary>Starts a level as the map's play button does and waits until it takes taps.</summary>
    public void Start(int levelNumber, LevelModel model, bool isCycledLevel = false)
    {
        model.LevelNumber = levelNumber;
        m_run.Bus.OnLevelLoad(levelNumber, model, new List<NonConsumableLevelBoostType>(), isCycledLevel);
        WaitUntilPlayable();
    }

    /// <summary>Starts a level of the shipped scenario through the debug console's loadlevel (numbers from 1).</summary>
    public void StartFromConsole(int shownNumber)
    {
        var console = m_run.World.FindObjectOfType<Console>()!;
        var answer = console.ExecuteCommand("loadlevel " + shownNumber.ToString(System.Globalization.CultureInfo.InvariantCulture));
        if (!answer.StartsWith("loading level", StringComparison.Ordinal))
        {
            throw new InvalidOperationException("loadlevel answered: " + answer);
        }

        WaitUntilPlayable();
    }

    public void WaitUntilPlayable(int maxFrames = 900)
    {
        // The loading screen is shown in the frame after the request, so the first frames never count as playable.
        Host.StepFrames(2);
        for (var frame = 0; !IsPlayable; frame++)
        {
            if (frame > maxFrames)
            {
                throw new InvalidOperationException("The level never became playable: " + Describe());
            }

            // A level against the bot first shows the opponent; the player closes that preview to begin.
            if (IsBattlePreviewShown)
            {
                Host.ClickButton("CloseButton");
            }
            else
            {
                Host.StepFrame();
            }
        }
    }

    /// <summary>The preview of the bot a level is played against is open and can be closed.</summary>
    public bool IsBattlePreviewShown => Host.IsTextVisible("Battle") && Host.FindButton("CloseButton") is not null;

    /// <summary>A screen point where the item is the front-most thing a press hits, or null when it is covered everywhere.</summary>
    public Vector2? TapPointOf(LevelItem item) => m_tapPoints.Of(item);

    /// <summary>Taps an item at a visible point of it (press and release over two frames).</summary>
    public bool Tap(LevelItem item)
    {
        var point = TapPointOf(item);
        if (point is null)
        {
            return false;
        }

        Host.Click(point.Value);
        return true;
    }

    /// <summary>
    /// Taps the items of one set in play that can be completed now (the first whose items can all be reached) and
    /// waits for the turn to count. A set with an item on its other side, or one the transformation service is
    /// about to turn, waits, and so does one a word or silhouette panel does not ask for yet; of a big-and-small set of four, one big and one small item are a set. Returns the
    /// set's identifier, or null when no set can be tapped.
    /// </summary>
    public int? PlayOneSet(int maxFrames = 60)
    {
        var level = Level;
        var items = level.LevelItems ?? throw new InvalidOperationException("the level has no items");
        var turning = TurningItems();
        foreach (var set in items.Where(i => i.ID >= 0 && i.IsClickable && !i.IsLokByBot).GroupBy(i => i.ID))
        {
            // A word or silhouette panel asks for its sets only.
            var members = items.Where(i => Math.Abs(i.ID) == set.Key).ToList();
            if ((level.EnableItem.Count > 0 && !level.EnableItem.Contains(set.Key)) || members.Any(m => m.ID < 0 || turning.Contains(m)))
            {
                continue;
            }

            if (level.IsBigSmall && members.Count == 4)
            {
                members = [members.First(m => m.Type == BigSmallBuilder.BIG_TYPE), members.First(m => m.Type == BigSmallBuilder.SMALL_TYPE)];
            }

            if (members.Count < 2 || members.Any(m => TapPointOf(m) is null))
            {
                continue;
            }

            var turns = level.TurnCount;
            foreach (var member in members)
            {
                if (!Tap(member))
                {
                    break;
                }
            }

            if (Host.StepUntil(() => level.TurnCount > turns, maxFrames))
            {
                return set.Key;
            }

            throw new InvalidOperationException($"Tapping set {set.Key} made no turn: {Describe()}");
        }

        return null;
    }

    /// <summary>
    /// Plays sets until the level ends (won or lost); returns how many sets were made. When no set can be tapped
    /// it waits up to <paramref name="waitSeconds"/> for one (a turned item coming back, a set the bot let go).
    /// </summary>
    public int PlayToEnd(int maxSets = 100, float waitSeconds = 0f)
    {
        var level = Level;
        var sets = 0;
        while (!level.IsWin && !level.IsLost && sets < maxSets)
        {
            var waited = 0f;
            while (PlayOneSet() is null)
            {
                if (waited >= waitSeconds || level.IsWin || level.IsLost)
                {
                    if (level.IsWin || level.IsLost)
                    {
                        return sets;
                    }

                    throw new InvalidOperationException("No set can be tapped: " + Describe() + " " + DescribeCover());
                }

                Host.StepFrames(15);
                waited += 15 * HeadlessHost.FrameSeconds;
            }

            sets++;
        }

        return sets;
    }

    /// <summary>The items the transformation service turns now or next; none outside transformation levels.</summary>
    public HashSet<LevelItem> TurningItems()
    {
        var service = Scene.Resolve<LeveServicesUpdater>().LevelTransformService;
        var turning = new HashSet<LevelItem>(service?.QueuedItems ?? []);
        if (service?.CurrentTransformItem is { } current)
        {
            turning.Add(current);
        }

        return turning;
    }

    /// <summary>A profile that has won every level before this one with one star, as the level results store it.</summary>
    public void CompleteLevelsBefore(int levelNumber)
    {
        var progress = m_run.App.DataBaseHolder.m_levelDataController;
        m_run.CompleteLevels(levelNumber);
        progress.SetStarCount(progress.GetStarCount() + levelNumber);
    }

    /// <summary>Declines the offer of more time after a loss, as the lose window's close does.</summary>
    public void GiveUp()
    {
        var discard = m_run.App.RunTimeDataHub.Get<LoseLevelRuntimeData>().OnDiscardAction
            ?? throw new InvalidOperationException("no lose window is waiting for an answer");
        discard();
        Host.StepFrame();
    }

    public string Describe()
    {
        if (!m_run.World.Scenes.IsLoaded(ApplicationControllerScenes.CoreGame))
        {
            return "the level scene is not loaded";
        }

        var level = Level;
        return $"loading={ApplicationController.LiveLoadingScreen(m_run.App.UIController) is not null} blocker={m_run.App.UIController.IsRaycastBlockerActive} "
            + $"started={m_run.World.FindObjectOfType<LevelSceneView>()?.IsLevelStarted} paused={level.m_isPause} time={level.CurrentTime} "
            + $"turns={level.TurnCount}/{level.PairCount} items={level.LevelItems?.Count} selected={Scene.Resolve<ActiveItemDataModel>().ActiveItems.Count} "
            + $"win={level.IsWin} lost={level.IsLost}";
    }

    /// <summary>For each item still in play, what a press at its centre reaches first.</summary>
    public string DescribeCover()
    {
        var camera = Camera.Main!;
        var events = EventSystem.For(m_run.World);
        var parts = new List<string>();
        foreach (var item in Level.LevelItems ?? new List<LevelItem>())
        {
            var centre = item.m_collider?.Bounds.Center ?? new Vector2(item.Transform.Position.X, item.Transform.Position.Y);
            var s = camera.WorldToScreenPoint(new Vector3(centre, item.Transform.Position.Z));
            events.RaycastAll(new Vector2(s.X, s.Y), m_hits);
            var front = m_hits.Count == 0 ? "nothing" : m_hits[0].GameObject.Name + (m_hits[0].Collider is null ? " (UI)" : string.Empty);
            parts.Add($"[{item.ID} {item.Name} at {s.X:0},{s.Y:0} under {front}]");
        }

        return string.Join(" ", parts);
    }
}
