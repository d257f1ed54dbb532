using System.Numerics;
using Lanternmoor.Engine;
using Lanternmoor.Game;
using Lanternmoor.Game.Legacy;
using LegacyItem = Lanternmoor.Game.Legacy.LevelItem;

namespace Lanternmoor.Tools.LevelSolver;

/// <summary>
/// Plays a transformation level as a quick player would: it takes the first group whose transforming item shows
/// look A and is not fading, and taps its items; a group that turns to look B under its taps is let go. It acts only
/// by taps and drags at screen points where the item is front-most (a leaf or draggable item over it is dragged
/// aside, a bomb over it set off), at most one a <see cref="LevelSolverPlayer.TapInterval"/>.
/// </summary>
public sealed class LegacyTransformationPlayer(SolverGame game) : LegacyHeapTapPlayer<LevelTransformation>(game)
{
    public static readonly IReadOnlyCollection<string> Kinds = ["transformation", "transformationTripples", "transformationTripplespairs"];

    protected override IEnumerable<IReadOnlyList<LegacyItem>> Choices(LevelTransformation level) =>
        level.Objectives.Where(g => g[0].StateA && !g[0].TransformationInProgress);

    protected override bool StillWanted(LevelTransformation level, LegacyItem next) =>
        level.Objectives.FirstOrDefault(g => g.Contains(next)) is { } group && group[0].StateA;

    protected override string Stuck(LevelTransformation level) =>
        string.Join(" ", level.Objectives.Select(g => string.Join("+", g.Select(e => e.m_keyInPair + (TapPointOf(e) is null ? "(hidden)" : string.Empty)))));
}

/// <summary>
/// The shared part of the solver's first-generation heap players: opening a level through the console (or a bonus
/// part through loadlevel), stepping the game, tapping and dragging at screen points where an item is front-most,
/// and moving what covers an item the plan needs. A kind says which item groups it would take next
/// (<see cref="Choices"/>) and may act before them (<see cref="ActFirst"/>).
/// </summary>
public abstract class LegacyHeapTapPlayer<TLevel>
    where TLevel : LevelHOBase
{
    protected const float TapInterval = LevelSolverPlayer.TapInterval;

    private readonly List<RaycastResult> m_hits = new();
    private readonly Queue<LegacyItem> m_plan = new();
    private float m_lastTap = -10f;
    private int m_taps;
    private int m_drags;
    private int m_frames;
    private int m_loseWindows;
    private string m_stuck = string.Empty;

    protected LegacyHeapTapPlayer(SolverGame game)
    {
        Game = game;
        game.Bus.OnShowLoselevelWindowEvent += (_, _, _, _, _) => m_loseWindows++;
    }

    protected SolverGame Game { get; }

    protected HeadlessHost Host => Game.Host;

    protected float Clock { get; private set; }

    public SolveResult Play(string kind, int index, LevelModel level)
    {
        ArgumentNullException.ThrowIfNull(level);
        RandomSource.Global.InitState((level.LevelNumber * 16) + 1);
        Reset();
        var answer = Game.Console("loadlegacy " + kind + " " + index);
        if (!answer.StartsWith("loading", StringComparison.Ordinal))
        {
            return Fail(level.LevelNumber + 1, 0, kind, "loadlegacy answered: " + answer);
        }

        return PlayLoaded(level.LevelNumber + 1, 0, kind);
    }

    public SolveResult PlayBonusPart(int shownNumber, int part, string kind)
    {
        RandomSource.Global.InitState((shownNumber * 16) + part + 1);
        Reset();
        var answer = Game.Console("loadlevel " + shownNumber + " " + part);
        if (!answer.StartsWith("loading level", StringComparison.Ordinal))
        {
            return Fail(shownNumber, part, kind, "loadlevel answered: " + answer);
        }

        return PlayLoaded(shownNumber, part, kind);
    }

    /// <summary>The item groups worth taking now, best first; each is tapped item by item.</summary>
    protected abstract IEnumerable<IReadOnlyList<LegacyItem>> Choices(TLevel level);

    /// <summary>Whether a planned tap is still worth making.</summary>
    protected virtual bool StillWanted(TLevel level, LegacyItem next) => true;

    /// <summary>A move the kind makes before its groups (true when it acted); none by default.</summary>
    protected virtual bool ActFirst(TLevel level) => false;

    protected abstract string Stuck(TLevel level);

    /// <summary>Whether the player can tap the item now.</summary>
    protected virtual bool Usable(LegacyItem item) =>
        item.IsAlive() && item.GameObject.ActiveInHierarchy && item.m_isAvailableForPlayer && item.m_isAvailableForClick && !item.m_isActiveByBot && !item.m_isMatchItem;

    protected void Tap(Vector2 screen)
    {
        Host.Input.SetPointer(screen, held: true);
        Step();
        Host.Input.SetPointer(screen, held: false);
        m_taps++;
        m_lastTap = Clock;
    }

    /// <summary>Moves the pointer to the screen point without pressing, for a frame.</summary>
    protected void Hover(Vector2 screen)
    {
        Host.Input.SetPointer(screen, held: false);
        Step();
    }

    /// <summary>A screen point where the item is the front-most thing a press hits, or none when it is covered everywhere.</summary>
    protected Vector2? TapPointOf(LegacyItem item)
    {
        var camera = Camera.Main;
        if (camera is null || item.m_currentCollider is not { IsActiveAndEnabled: true } collider)
        {
            return null;
        }

        var events = EventSystem.For(Game.World);
        var bounds = collider.Bounds;
        if (IsFront(events, camera, item, bounds.Center, out var screen))
        {
            return screen;
        }

        const int steps = 7;
        for (var i = 1; i < steps; i++)
        {
            for (var j = 1; j < steps; j++)
            {
                var point = new Vector2(bounds.XMin + (bounds.Width * i / steps), bounds.YMin + (bounds.Height * j / steps));
                if (collider.OverlapPoint(point) && IsFront(events, camera, item, point, out screen))
                {
                    return screen;
                }
            }
        }

        return null;
    }

    /// <summary>Moves what covers the item (a bomb is set off, a leaf or draggable item dragged aside); false when nothing movable covers it.</summary>
    protected bool MoveCoverOf(LegacyItem item)
    {
        switch (CoverOf(item))
        {
            case HO_Element { m_currentType: ElementType.Bomb } bomb when TapPointOf(bomb) is { } at:
                Tap(at);
                return true;
            case { } cover:
                Drag(cover);
                return true;
            default:
                return false;
        }
    }

    /// <summary>Queues the items to tap, in order.</summary>
    protected void PlanTaps(IEnumerable<LegacyItem> items)
    {
        foreach (var item in items)
        {
            m_plan.Enqueue(item);
        }
    }

    private void Reset()
    {
        m_plan.Clear();
        m_taps = m_drags = m_frames = 0;
        m_loseWindows = 0;
        Clock = 0f;
        m_lastTap = -10f;
        m_stuck = string.Empty;
        Game.Bus.OnCloseAllWindows();
    }

    private SolveResult PlayLoaded(int shownNumber, int part, string kind)
    {
        if (WaitUntilPlayable() is not { } level)
        {
            return Fail(shownNumber, part, kind, "the level never became playable");
        }

        var model = level.CurrentLevelModel!;
        var limit = (int)((model.Time + 60f) / HeadlessHost.FrameSeconds);
        var detail = string.Empty;
        while (level.CurrentState == LevelBase.GameState.InProgress && !level.m_isTimeOver && m_loseWindows == 0)
        {
            if (m_frames > limit)
            {
                detail = "stopped after " + m_frames + " frames";
                break;
            }

            if (Clock - m_lastTap >= TapInterval)
            {
                Act(level);
            }

            Step();
        }

        var won = level.CurrentState == LevelBase.GameState.Win;
        if (!won)
        {
            detail = (detail.Length > 0 ? detail + "; " : string.Empty) + "lost with " + level.m_hitCount + " of " + model.PairCount + " groups; " + m_stuck;
        }

        var timeLeft = level.m_timer?.CurrentTime ?? 0f;
        if (m_loseWindows > 0 && Game.App.RunTimeDataHub.Get<LoseLevelRuntimeData>().OnDiscardAction is { } discard)
        {
            discard();
        }

        var result = new SolveResult(shownNumber, part, kind, won, false, timeLeft, model.Time, m_frames, m_taps, 0, detail);
        Host.StepFrames(30);
        Game.Bus.OnCloseAllWindows();
        Game.App.ApplicationController?.SetPause(false, false);
        Host.StepFrames(2);
        return result;
    }

    private static SolveResult Fail(int shownNumber, int part, string type, string detail) => new(shownNumber, part, type, false, false, 0f, 0f, 0, 0, 0, detail);

    private void Step()
    {
        Host.StepFrame();
        m_frames++;
        Clock += HeadlessHost.FrameSeconds;
    }

    private TLevel? WaitUntilPlayable()
    {
        Host.StepFrames(2);
        for (var frame = 0; frame < 1800; frame++)
        {
            if (Game.World.FindObjectOfType<LevelController>()?.CurrentLevel is TLevel level
                && level.m_timer is { IsRunning: true }
                && ApplicationController.LiveLoadingScreen(Game.App.UIController) is null
                && !Game.App.UIController.IsRaycastBlockerActive)
            {
                return level;
            }

            Host.StepFrame();
        }

        return null;
    }

    private void Act(TLevel level)
    {
        while (m_plan.Count > 0)
        {
            var next = m_plan.Dequeue();
            if (next.m_isActive && !next.m_isActiveByBot)
            {
                continue;
            }

            if (!Usable(next) || !StillWanted(level, next) || TapPointOf(next) is not { } point)
            {
                m_plan.Clear();
                break;
            }

            Tap(point);
            return;
        }

        if (ActFirst(level))
        {
            return;
        }

        LegacyItem? cover = null;
        foreach (var group in Choices(level))
        {
            if (group.Count == 0 || !group.All(Usable))
            {
                continue;
            }

            if (group.FirstOrDefault(e => TapPointOf(e) is null) is { } hidden)
            {
                cover ??= CoverOf(hidden);
                continue;
            }

            PlanTaps(group);
            Act(level);
            return;
        }

        if (cover is HO_Element { m_currentType: ElementType.Bomb } bomb && TapPointOf(bomb) is { } at)
        {
            Tap(at);
        }
        else if (cover is not null)
        {
            Drag(cover);
        }
        else if (Clock - m_lastTap > 5f)
        {
            m_stuck = "stuck on: " + Stuck(level);
        }
    }

    private void Drag(LegacyItem item)
    {
        if (TapPointOf(item) is not { } from)
        {
            return;
        }

        var width = Game.World.Screen.Width;
        var height = Game.World.Screen.Height;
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
        m_lastTap = Clock;
    }

    private bool IsFront(EventSystem events, Camera camera, LegacyItem item, Vector2 point, out Vector2 screen)
    {
        var s = camera.WorldToScreenPoint(new Vector3(point, item.Transform.Position.Z));
        screen = new Vector2(s.X, s.Y);
        if (screen.X < 0 || screen.Y < 0 || screen.X > Game.World.Screen.Width || screen.Y > Game.World.Screen.Height)
        {
            return false;
        }

        events.RaycastAll(screen, m_hits);
        return m_hits.Count > 0 && m_hits[0].Collider is not null && m_hits[0].GameObject.GetComponentInParent<LegacyItem>() == item;
    }

    private LegacyItem? CoverOf(LegacyItem item)
    {
        var camera = Camera.Main;
        if (camera is null || item.m_currentCollider is not { IsActiveAndEnabled: true } collider)
        {
            return null;
        }

        var s = camera.WorldToScreenPoint(new Vector3(collider.Bounds.Center, item.Transform.Position.Z));
        EventSystem.For(Game.World).RaycastAll(new Vector2(s.X, s.Y), m_hits);
        foreach (var hit in m_hits)
        {
            var cover = hit.GameObject.GetComponentInParent<LegacyItem>();
            if (cover == item)
            {
                return null;
            }

            if (cover is LeavesHO || cover is { m_isDruggable: true } || cover is HO_Element { m_currentType: ElementType.Bomb })
            {
                return TapPointOf(cover) is not null ? cover : null;
            }
        }

        return null;
    }
}
