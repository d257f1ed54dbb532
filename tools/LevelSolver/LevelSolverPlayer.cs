using System.Numerics;
using Lanternmoor.Engine;
using Lanternmoor.Engine.Injection;
using Lanternmoor.Game;

namespace Lanternmoor.Tools.LevelSolver;

/// <summary>
/// Plays a level of the running game to its end as a quick player would: it reads the level's state to choose
/// what to take, and acts only by taps at screen points (where the item or card is the front-most thing under the
/// finger) and by the card-spot skip button's event; no booster is used. It taps at most once per 0.4 s of game
/// time.
/// </summary>
public sealed class LevelSolverPlayer
{
    public const float TapInterval = 0.4f;

    /// <summary>The tutorial panel's catcher of a tap anywhere, shown while a step waits for the player to read on.</summary>
    private const string TapToContinue = "TapCatcher";

    private readonly SolverGame m_game;
    private readonly ItemTapPoints m_tapPoints;
    private readonly List<RaycastResult> m_hits = new();
    private readonly Queue<object> m_plan = new();
    private float m_clock;
    private float m_lastTap = -10f;
    private int m_taps;
    private int m_skips;
    private int m_drags;
    private string m_stuck = string.Empty;
    private int m_frames;
    private int m_loseWindows;
    private int m_turnsBeforePlan;
    private float m_planEnd = -1f;

    public LevelSolverPlayer(SolverGame game)
    {
        m_game = game;
        m_tapPoints = new ItemTapPoints(game.World);
        game.Bus.OnShowLoselevelWindowEvent += (_, _, _, _, _) => m_loseWindows++;
    }

    private HeadlessHost Host => m_game.Host;

    /// <summary>Loads the level of the scenario (a part of a bonus level when <paramref name="part"/> is above 0) through the console's loadlevel and plays it to its end.</summary>
    public SolveResult Play(int shownNumber, int part = 0)
    {
        // Each level is dealt from its own seed, so a sweep plays the same deals every time.
        RandomSource.Global.InitState((shownNumber * 16) + part + 1);
        Reset();
        var line = "loadlevel " + shownNumber + (part > 0 ? " " + part : string.Empty);
        var answer = m_game.Console(line);
        if (!answer.StartsWith("loading level", StringComparison.Ordinal))
        {
            return Fail(shownNumber, part, "?", "loadlevel answered: " + answer);
        }

        return PlayLoaded(shownNumber, part);
    }

    /// <summary>Loads a level description of the caller's as the map's play button does and plays it to its end.</summary>
    public SolveResult Play(int levelNumber, LevelModel model)
    {
        LoadAsTheMapDoes(levelNumber, model);
        return PlayLoaded(levelNumber + 1, 0);
    }

    /// <summary>
    /// Loads a level description of the caller's as <see cref="Play(int, LevelModel)"/> does and stops once it is
    /// playable, for a caller that plays it by hand: the level scene's container, or none when it never became playable.
    /// </summary>
    public DiContainer? Load(int levelNumber, LevelModel model)
    {
        LoadAsTheMapDoes(levelNumber, model);
        return WaitUntilPlayable() ? m_game.LevelScene : null;
    }

    // As the map's play button loads a level: the one before unloaded, no boosters taken along.
    private void LoadAsTheMapDoes(int levelNumber, LevelModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        Reset();
        model.LevelNumber = levelNumber;
        m_game.Bus.OnUnloadLevel();
        m_game.Bus.OnLevelLoad(levelNumber, model, new List<NonConsumableLevelBoostType>(), false);
    }

    /// <summary>Taps the item where it is the front-most thing under the finger (the release seen a frame later); false when it cannot be tapped.</summary>
    public bool Tap(LevelItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        var scene = m_game.LevelScene ?? throw new InvalidOperationException("no level is loaded");
        var tapped = TapItem(scene, scene.Resolve<LevelDataModel>(), item);
        Step();
        return tapped;
    }

    /// <summary>Taps a memory card at its centre (the release seen a frame later); false when it is face up or covered.</summary>
    public bool Tap(MemoriesCard card)
    {
        var tapped = TapCard(card);
        Step();
        return tapped;
    }

    private void Reset()
    {
        m_plan.Clear();
        m_taps = m_skips = m_frames = 0;
        m_loseWindows = 0;
        m_clock = 0f;
        m_lastTap = -10f;
        m_planEnd = -1f;
        m_stuck = string.Empty;
        m_game.Bus.OnCloseAllWindows();
    }

    private SolveResult PlayLoaded(int shownNumber, int part)
    {
        if (!WaitUntilPlayable())
        {
            return Fail(shownNumber, part, "?", "the level never became playable: " + DescribeWait());
        }

        var scene = m_game.LevelScene!;
        var level = scene.Resolve<LevelDataModel>();
        var limit = (int)((level.TimeInLevel + 60f) / HeadlessHost.FrameSeconds);
        var detail = string.Empty;
        while (!level.IsWin && !level.IsLost && m_loseWindows == 0)
        {
            if (m_frames > limit)
            {
                detail = "stopped after " + m_frames + " frames";
                break;
            }

            if (m_clock - m_lastTap >= TapInterval && Host.FindButton(TapToContinue) is { } next)
            {
                // A tutorial's "tap anywhere to continue": the player taps to read on.
                Tap(next.Bounds.Center);
            }
            else if (!level.m_isPause && m_clock - m_lastTap >= TapInterval)
            {
                Act(scene, level);
            }

            Step();
        }

        if (m_loseWindows > 0 || level.IsLost)
        {
            detail = "lost with " + level.TurnCount + " of " + level.PairCount + " turns (bot " + level.BotTurnCount + "); "
                + m_stuck;
        }

        if (m_loseWindows > 0 && m_game.App.RunTimeDataHub.Get<LoseLevelRuntimeData>().OnDiscardAction is { } discard)
        {
            // The level is given up, as the lose window's close does, so the next level finds no window open.
            discard();
        }

        var result = new SolveResult(shownNumber, part, level.TypeLevel, level.IsWin, level.IsBot, level.CurrentTime, level.TimeInLevel, m_frames, m_taps, m_skips, detail);
        Host.StepFrames(30);
        m_game.Bus.OnCloseAllWindows();

        // The result windows stop the game's clock until the player leaves them; the next load needs it running.
        m_game.App.ApplicationController?.SetPause(false, false);
        Host.StepFrames(2);
        return result;
    }

    private static SolveResult Fail(int shownNumber, int part, string type, string detail) => new(shownNumber, part, type, false, false, 0f, 0f, 0, 0, 0, detail);

    private void Step()
    {
        Host.StepFrame();
        m_frames++;
        m_clock += HeadlessHost.FrameSeconds;
    }

    private bool WaitUntilPlayable()
    {
        Host.StepFrames(2);
        for (var frame = 0; frame < 1800; frame++)
        {
            if (IsPlayable())
            {
                return true;
            }

            if (Host.IsTextVisible("Battle") && Host.FindButton("CloseButton") is not null)
            {
                Host.ClickButton("CloseButton");
            }
            else
            {
                Host.StepFrame();
            }
        }

        return false;
    }

    private string DescribeWait()
    {
        var scene = m_game.LevelScene;
        return $"scene={scene is not null} loading={ApplicationController.LiveLoadingScreen(m_game.App.UIController) is not null} "
            + $"blocker={m_game.App.UIController.IsRaycastBlockerActive} started={m_game.World.FindObjectOfType<LevelSceneView>()?.IsLevelStarted} "
            + $"paused={scene?.Resolve<LevelDataModel>().m_isPause} windows={string.Join(",", m_game.Host.VisibleButtons)}";
    }

    private bool IsPlayable()
    {
        var world = m_game.World;
        var scene = m_game.LevelScene;
        return scene is not null
            && ApplicationController.LiveLoadingScreen(m_game.App.UIController) is null
            && !m_game.App.UIController.IsRaycastBlockerActive
            && world.FindObjectOfType<LevelSceneView>() is { IsLevelStarted: true }
            && !scene.Resolve<LevelDataModel>().m_isPause;
    }

    /// <summary>One decision: the next tap of the plan, or a new plan from what the level shows now.</summary>
    private void Act(DiContainer scene, LevelDataModel level)
    {
        if (m_plan.Count == 0 && m_planEnd >= 0f)
        {
            // The last tap of a set was made: give the turn a moment to count before planning again.
            if (level.TurnCount == m_turnsBeforePlan && m_clock - m_planEnd < 1.2f && !level.IsCardspot)
            {
                return;
            }

            m_planEnd = -1f;
        }

        if (m_plan.Count == 0)
        {
            m_turnsBeforePlan = level.TurnCount;
            Plan(scene, level);
            if (m_plan.Count == 0)
            {
                return;
            }
        }

        var target = m_plan.Dequeue();
        var ok = target switch
        {
            LevelItem item => TapItem(scene, level, item),
            MemoriesCard card => TapCard(card),
            SkipButton => Skip(),
            DragAway drag => Drag(drag.Item),
            _ => false,
        };
        if (!ok)
        {
            m_plan.Clear();
            m_planEnd = -1f;
            return;
        }

        if (m_plan.Count == 0)
        {
            m_planEnd = m_clock;
        }
    }

    private void Plan(DiContainer scene, LevelDataModel level)
    {
        var kind = level.Kind;
        if (kind.Has(LevelKindTraits.CardSpot))
        {
            PlanCardSpot(scene, level);
        }
        else if (kind.Has(LevelKindTraits.Memories))
        {
            PlanMemories(scene, level);
        }
        else if (kind.Has(LevelKindTraits.Train))
        {
            PlanTrain(scene, level);
        }
        else if (kind.Has(LevelKindTraits.AssociativeSeries))
        {
            PlanSeries(scene, level);
        }
        else
        {
            PlanHeap(scene, level);
        }
    }

    private void PlanCardSpot(DiContainer scene, LevelDataModel level)
    {
        var model = scene.Resolve<CardSpotServiceModel>();
        var animation = scene.Resolve<CardSpotAnimationModel>();
        if (model.CurrentState != CardSpotServiceModel.State.NOP || model.IsFreez || animation.Card is not null)
        {
            return;
        }

        var cards = level.LevelCards;
        Card? mine;
        Card? pile;
        if (level.IsBot)
        {
            mine = cards.Count > 1 ? cards[0] : null;
            pile = cards.Count > 1 ? cards[1] : null;
        }
        else
        {
            mine = cards.Count > 0 ? cards[^1] : null;
            pile = model.UpCard;
        }

        if (mine is null || pile is null)
        {
            return;
        }

        foreach (var item in mine.Items)
        {
            var twin = pile.Items.FirstOrDefault(p => p.ID == item.ID && Usable(p));
            if (Usable(item) && twin is not null)
            {
                m_plan.Enqueue(item);
                m_plan.Enqueue(twin);
                return;
            }
        }

        if (!level.IsBot)
        {
            m_plan.Enqueue(SkipButton.Instance);
        }
    }

    private static bool Usable(LevelItem item) => item.IsAlive() && item.GameObject.ActiveInHierarchy && item.IsClickable && !item.IsLokByBot && !item.IsHide;

    private void PlanMemories(DiContainer scene, LevelDataModel level)
    {
        var service = scene.Resolve<LeveServicesUpdater>().LevelMemoriesService;
        var open = scene.Resolve<ActiveCardDataModel>();
        if (service is null || service.CurrentState != LevelMemoriesService.State.Wait || !service.IsInputEnabled || open.ActiveCards.Count > 0 || open.TurnedCards > 0)
        {
            return;
        }

        var layers = level.LevelMemoriesCards;
        if (layers.Count == 0)
        {
            return;
        }

        var closed = layers[0].Where(c => !c.IsFake && c.IsActive && !c.IsFaceUp && !c.IsTurned && c.IsAlive() && c.GameObject.ActiveInHierarchy).ToList();
        foreach (var group in closed.GroupBy(c => c.ItemID))
        {
            var pair = group.Take(2).ToList();
            if (pair.Count == 2)
            {
                m_plan.Enqueue(pair[0]);
                m_plan.Enqueue(pair[1]);
                return;
            }
        }
    }

    private void PlanTrain(DiContainer scene, LevelDataModel level)
    {
        var train = scene.Resolve<LeveServicesUpdater>().TrainMovinService;
        var items = level.LevelItems;
        if (train is null || items is null)
        {
            return;
        }

        // The carriage must stay in view for both taps: twice the tap interval of travel and half a carriage.
        var best = (Cargo: (LevelItem?)null, X: float.MaxValue);
        foreach (var carriage in train.Carriages)
        {
            if (carriage.LevelItem is not { IsVisible: true } cargo || !Usable(cargo))
            {
                continue;
            }

            var x = carriage.Transform.LocalPosition.X;
            var room = train.EndX - x - (carriage.CarriageLength / 2f);
            if (room < train.m_speed * (3f * TapInterval + 0.3f))
            {
                continue;
            }

            if (x < best.X && items.Any(i => i.ID == cargo.ID && i != cargo && !i.IsCarriage && Usable(i)))
            {
                best = (cargo, x);
            }
        }

        if (best.Cargo is { } chosen)
        {
            var field = items.First(i => i.ID == chosen.ID && i != chosen && !i.IsCarriage && Usable(i));
            m_plan.Enqueue(field);
            m_plan.Enqueue(chosen);
        }
    }

    private void PlanSeries(DiContainer scene, LevelDataModel level)
    {
        var items = level.LevelItems;
        if (items is null || scene.Resolve<AssociativSeriesDataModel>().CurrentState != AssociativSeriesDataModel.State.NOP)
        {
            return;
        }

        foreach (var id in level.EnableItem)
        {
            var members = items.Where(i => i.ID == id).ToList();
            if (members.Count < 2 || !members.All(i => i.IsTrue) || !members.All(Usable) || !members.Any(i => i.InPanel))
            {
                continue;
            }

            // The field pictures first, the panel's copy last.
            foreach (var member in members.OrderBy(i => i.InPanel))
            {
                m_plan.Enqueue(member);
            }

            return;
        }
    }

    private void PlanHeap(DiContainer scene, LevelDataModel level)
    {
        var items = level.LevelItems;
        if (items is null)
        {
            return;
        }

        var service = scene.Resolve<LeveServicesUpdater>().LevelTransformService;
        var turning = new HashSet<LevelItem>(service?.QueuedItems ?? []);
        if (service?.CurrentTransformItem is { } current)
        {
            turning.Add(current);
        }

        var botTargets = scene.Resolve<BotDataModel>().TargetBotItem;
        LevelItem? cover = null;
        foreach (var set in items.Where(i => i.ID >= 0 && Usable(i)).GroupBy(i => i.ID).OrderBy(g => g.Any(botTargets.Contains)))
        {
            var members = items.Where(i => Math.Abs(i.ID) == set.Key).ToList();
            if ((level.EnableItem.Count > 0 && !level.EnableItem.Contains(set.Key)) || members.Any(m => m.ID < 0 || turning.Contains(m) || !Usable(m)))
            {
                continue;
            }

            if (level.IsBigSmall && members.Count == 4)
            {
                members = [members.First(m => m.Type == BigSmallBuilder.BIG_TYPE), members.First(m => m.Type == BigSmallBuilder.SMALL_TYPE)];
            }

            if (members.Count < 2)
            {
                continue;
            }

            if (members.FirstOrDefault(m => TapPointOf(m) is null) is { } hidden)
            {
                cover ??= CoverOf(hidden);
                continue;
            }

            foreach (var member in members)
            {
                m_plan.Enqueue(member);
            }

            return;
        }

        // Every set is covered somewhere: move what covers one of them.
        if (cover is not null)
        {
            m_plan.Enqueue(new DragAway(cover));
        }
        else if (m_clock - m_lastTap > 5f)
        {
            m_stuck = "stuck on: " + string.Join(" ", items.Where(i => i.IsAlive() && i.GameObject.ActiveInHierarchy).Select(i => i.ID + (TapPointOf(i) is null ? "(under " + FrontAt(i) + ")" : string.Empty)));
        }
    }

    private bool TapItem(DiContainer scene, LevelDataModel level, LevelItem item)
    {
        if (!Usable(item) || TapPointOf(item) is not { } point)
        {
            return false;
        }

        if (item.IsCarriage && !item.IsVisible)
        {
            return false;
        }

        Tap(point);
        return true;
    }

    private bool TapCard(MemoriesCard card)
    {
        if (!card.IsAlive() || !card.GameObject.ActiveInHierarchy || card.IsFaceUp)
        {
            return false;
        }

        var camera = Camera.Main ?? throw new InvalidOperationException("no main camera");
        var events = EventSystem.For(m_game.World);
        var p = card.Transform.Position;
        var s = camera.WorldToScreenPoint(p);
        var screen = new Vector2(s.X, s.Y);
        events.RaycastAll(screen, m_hits);
        if (m_hits.Count == 0 || m_hits[0].Collider is null || m_hits[0].GameObject.GetComponentInParent<MemoriesCard>() != card)
        {
            return false;
        }

        Tap(screen);
        return true;
    }

    // The in-game panel's skip button, pressed at its middle as a finger would.
    private bool Skip()
    {
        var button = m_game.App.UIController.InGamePanel?.m_cardSpotModeViewModel.m_buttonSkipCard;
        var shown = Host.VisibleButtons.FirstOrDefault(b => b.Button == button && b.Interactable);
        if (button is null || shown.Button is null)
        {
            return false;
        }

        Tap(shown.Bounds.Center);
        m_skips++;
        m_lastTap = m_clock;
        return true;
    }

    private void Tap(Vector2 screen)
    {
        Host.Input.SetPointer(screen, held: true);
        Step();
        Host.Input.SetPointer(screen, held: false);
        m_taps++;
        m_lastTap = m_clock;
    }

    private Vector2? TapPointOf(LevelItem item) => m_tapPoints.Of(item);

    /// <summary>Drags a covering item (a heap item or a leaf) off what lies under it, toward the edge of the field.</summary>
    private bool Drag(LevelItem item)
    {
        if (!item.IsAlive() || !item.GameObject.ActiveInHierarchy || TapPointOf(item) is not { } from)
        {
            return false;
        }

        var width = m_game.World.Screen.Width;
        var height = m_game.World.Screen.Height;
        m_drags++;
        var angle = m_drags * 2.4f;
        var to = new Vector2(width * (0.5f + (0.36f * MathF.Cos(angle))), height * (0.5f + (0.3f * MathF.Sin(angle))));
        Host.Input.SetPointer(from, held: true);
        Step();
        for (var i = 1; i <= 6; i++)
        {
            Host.Input.SetPointer(Vector2.Lerp(from, to, i / 6f), held: true);
            Step();
        }

        Host.Input.SetPointer(to, held: false);
        Step();
        m_taps++;
        m_lastTap = m_clock;
        return true;
    }

    /// <summary>What lies in front of the item at its centre: a draggable item or a leaf covering it, or none.</summary>
    private LevelItem? CoverOf(LevelItem item)
    {
        var camera = Camera.Main;
        if (camera is null || item.m_collider is not { IsActiveAndEnabled: true } collider)
        {
            return null;
        }

        var centre = collider.Bounds.Center;
        var s = camera.WorldToScreenPoint(new Vector3(centre, item.Transform.Position.Z));
        EventSystem.For(m_game.World).RaycastAll(new Vector2(s.X, s.Y), m_hits);
        foreach (var hit in m_hits)
        {
            var cover = hit.GameObject.GetComponentInParent<LevelItem>();
            if (cover == item)
            {
                return null;
            }

            if (cover is not null && (cover.IsDrugeble || cover is LevelItemLeaf) && TapPointOf(cover) is not null)
            {
                return cover;
            }
        }

        return null;
    }

    private string FrontAt(LevelItem item)
    {
        var camera = Camera.Main!;
        var centre = item.m_collider?.Bounds.Center ?? new Vector2(item.Transform.Position.X, item.Transform.Position.Y);
        var s = camera.WorldToScreenPoint(new Vector3(centre, item.Transform.Position.Z));
        EventSystem.For(m_game.World).RaycastAll(new Vector2(s.X, s.Y), m_hits);
        var name = m_hits.Count == 0 ? "nothing" : m_hits[0].GameObject.Name;
        var bounds = m_hits.Count > 0 && m_hits[0].Collider is null ? " " + Host.FindButton(name)?.Bounds : string.Empty;
        return $"{name}{bounds} at {s.X:0},{s.Y:0}";
    }

    /// <summary>A drag of a covering item in the plan.</summary>
    private sealed record DragAway(LevelItem Item);

    /// <summary>The plan's mark for a press of the card-spot skip button.</summary>
    private sealed class SkipButton
    {
        public static readonly SkipButton Instance = new();
    }
}
