using System.Numerics;
using Lanternmoor.Engine;
using Lanternmoor.Game;
using Lanternmoor.Game.Legacy;
using LegacyItem = Lanternmoor.Game.Legacy.LevelItem;

namespace Lanternmoor.Tools.LevelSolver;

/// <summary>
/// Plays a first-generation level of the running game to its end as a quick player would: it reads the level's
/// objectives to choose a group, and acts only by taps and drags at screen points where the element is the
/// front-most thing under the finger (a leaf or a draggable item over it is dragged aside, a bomb over it is set
/// off); no booster is used. It taps at most once per <see cref="LevelSolverPlayer.TapInterval"/> of game time.
/// </summary>
public sealed class LegacyLevelSolverPlayer
{
    private const float TapInterval = LevelSolverPlayer.TapInterval;

    private readonly SolverGame m_game;
    private readonly List<RaycastResult> m_hits = new();
    private readonly Queue<HO_Element> m_plan = new();
    private float m_clock;
    private float m_lastTap = -10f;
    private int m_taps;
    private int m_drags;
    private int m_frames;
    private int m_loseWindows;
    private string m_stuck = string.Empty;

    public LegacyLevelSolverPlayer(SolverGame game)
    {
        m_game = game;
        game.Bus.OnShowLoselevelWindowEvent += (_, _, _, _, _) => m_loseWindows++;
    }

    private HeadlessHost Host => m_game.Host;

    /// <summary>(kind, place among the kind's levels counted from 0, as loadlegacy counts, level) of every level of the first-generation scenario of the given kinds, in file order.</summary>
    public static List<(string Kind, int Index, LevelModel Level)> Entries(LevelDataController progress, IReadOnlyCollection<string>? kinds = null)
    {
        ArgumentNullException.ThrowIfNull(progress);
        var counts = new Dictionary<string, int>(StringComparer.Ordinal);
        var list = new List<(string, int, LevelModel)>();
        foreach (var level in progress.LegacyLevels)
        {
            var index = counts.GetValueOrDefault(level.Type);
            counts[level.Type] = index + 1;
            if (kinds is null || kinds.Contains(level.Type))
            {
                list.Add((level.Type, index, level));
            }
        }

        return list;
    }

    /// <summary>Opens the <paramref name="index"/>-th (from 0) first-generation level of <paramref name="kind"/> through the console's loadlegacy and plays it to its end.</summary>
    public SolveResult Play(string kind, int index, LevelModel level)
    {
        ArgumentNullException.ThrowIfNull(level);
        RandomSource.Global.InitState((level.LevelNumber * 16) + 1);
        Reset();
        var answer = m_game.Console("loadlegacy " + kind + " " + index);
        if (!answer.StartsWith("loading", StringComparison.Ordinal))
        {
            return Fail(level.LevelNumber + 1, 0, kind, "loadlegacy answered: " + answer);
        }

        return PlayLoaded(level.LevelNumber + 1, 0, kind);
    }

    /// <summary>Opens a first-generation part of a bonus level as the map does, through the console's loadlevel, and plays it to its end.</summary>
    public SolveResult PlayBonusPart(int shownNumber, int part, string kind)
    {
        RandomSource.Global.InitState((shownNumber * 16) + part + 1);
        Reset();
        var answer = m_game.Console("loadlevel " + shownNumber + " " + part);
        if (!answer.StartsWith("loading level", StringComparison.Ordinal))
        {
            return Fail(shownNumber, part, kind, "loadlevel answered: " + answer);
        }

        return PlayLoaded(shownNumber, part, kind);
    }

    private void Reset()
    {
        m_plan.Clear();
        m_taps = m_drags = m_frames = 0;
        m_loseWindows = 0;
        m_clock = 0f;
        m_lastTap = -10f;
        m_stuck = string.Empty;
        m_game.Bus.OnCloseAllWindows();
    }

    private SolveResult PlayLoaded(int shownNumber, int part, string kind)
    {
        if (WaitUntilPlayable() is not { } level)
        {
            return Fail(shownNumber, part, kind, "the level never became playable: " + DescribeWait());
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

            if (m_clock - m_lastTap >= TapInterval)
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
        if (m_loseWindows > 0 && m_game.App.RunTimeDataHub.Get<LoseLevelRuntimeData>().OnDiscardAction is { } discard)
        {
            // The level is given up, as the lose window's close does, so the next level finds no window open.
            discard();
        }

        var result = new SolveResult(shownNumber, part, kind, won, false, timeLeft, model.Time, m_frames, m_taps, 0, detail);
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

    /// <summary>The running heap pairs level once its clock runs and nothing covers the field, or none.</summary>
    private LevelHONew? WaitUntilPlayable()
    {
        Host.StepFrames(2);
        for (var frame = 0; frame < 1800; frame++)
        {
            if (Running() is { } level
                && level.m_timer is { IsRunning: true }
                && ApplicationController.LiveLoadingScreen(m_game.App.UIController) is null
                && !m_game.App.UIController.IsRaycastBlockerActive)
            {
                return level;
            }

            Host.StepFrame();
        }

        return null;
    }

    private LevelHONew? Running() => m_game.World.FindObjectOfType<LevelController>()?.CurrentLevel as LevelHONew;

    private string DescribeWait()
    {
        var controller = m_game.World.FindObjectOfType<LevelController>();
        var level = controller?.CurrentLevel;
        return $"controller={controller is not null} level={level?.GetType().Name ?? "none"} timer={(level as LevelHONew)?.m_timer?.IsRunning} "
            + $"loading={ApplicationController.LiveLoadingScreen(m_game.App.UIController) is not null} blocker={m_game.App.UIController.IsRaycastBlockerActive} "
            + $"windows={string.Join(",", Host.VisibleButtons)}";
    }

    /// <summary>One decision: the next element of the chosen group, or a new choice from what the level shows now.</summary>
    private void Act(LevelHONew level)
    {
        while (m_plan.Count > 0)
        {
            var next = m_plan.Dequeue();
            if (next.m_isActive && !next.m_isActiveByBot)
            {
                continue;
            }

            if (!Usable(next) || TapPointOf(next) is not { } point)
            {
                m_plan.Clear();
                break;
            }

            Tap(point);
            return;
        }

        Plan(level);
    }

    /// <summary>The first objective group whose elements can all be tapped; else what covers one of them is moved.</summary>
    private void Plan(LevelHONew level)
    {
        LegacyItem? cover = null;
        foreach (var group in level.Objectives)
        {
            if (group is null || group.Length == 0 || !group.All(Usable))
            {
                continue;
            }

            if (group.FirstOrDefault(e => TapPointOf(e) is null) is { } hidden)
            {
                cover ??= CoverOf(hidden);
                continue;
            }

            foreach (var element in group)
            {
                m_plan.Enqueue(element);
            }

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
        else if (m_clock - m_lastTap > 5f)
        {
            m_stuck = "stuck on: " + string.Join(" ", level.Objectives.Select(g => string.Join("+", g.Select(e => e.m_keyInPair + (TapPointOf(e) is null ? "(hidden)" : string.Empty)))));
        }
    }

    private static bool Usable(HO_Element element) =>
        element.IsAlive() && element.GameObject.ActiveInHierarchy && element.m_isAvailableForPlayer && element.m_isAvailableForClick && !element.m_isActiveByBot && !element.m_isMatchItem;

    private void Tap(Vector2 screen)
    {
        Host.Input.SetPointer(screen, held: true);
        Step();
        Host.Input.SetPointer(screen, held: false);
        m_taps++;
        m_lastTap = m_clock;
    }

    /// <summary>Drags a leaf or a draggable item off what lies under it, toward the edge of the field.</summary>
    private void Drag(LegacyItem item)
    {
        if (TapPointOf(item) is not { } from)
        {
            return;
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
    }

    /// <summary>A screen point where the item is the front-most thing a press hits, or none when it is covered everywhere.</summary>
    private Vector2? TapPointOf(LegacyItem item)
    {
        var camera = Camera.Main;
        if (camera is null || item.m_currentCollider is not { IsActiveAndEnabled: true } collider)
        {
            return null;
        }

        var events = EventSystem.For(m_game.World);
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

    private bool IsFront(EventSystem events, Camera camera, LegacyItem item, Vector2 point, out Vector2 screen)
    {
        var s = camera.WorldToScreenPoint(new Vector3(point, item.Transform.Position.Z));
        screen = new Vector2(s.X, s.Y);
        if (screen.X < 0 || screen.Y < 0 || screen.X > m_game.World.Screen.Width || screen.Y > m_game.World.Screen.Height)
        {
            return false;
        }

        events.RaycastAll(screen, m_hits);
        return m_hits.Count > 0 && m_hits[0].Collider is not null && m_hits[0].GameObject.GetComponentInParent<LegacyItem>() == item;
    }

    /// <summary>What lies in front of the element at its centre that the player can move: a leaf, a draggable item or a bomb; none otherwise.</summary>
    private LegacyItem? CoverOf(LegacyItem item)
    {
        var camera = Camera.Main;
        if (camera is null || item.m_currentCollider is not { IsActiveAndEnabled: true } collider)
        {
            return null;
        }

        var s = camera.WorldToScreenPoint(new Vector3(collider.Bounds.Center, item.Transform.Position.Z));
        EventSystem.For(m_game.World).RaycastAll(new Vector2(s.X, s.Y), m_hits);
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
