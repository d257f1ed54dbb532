using System.Numerics;
using Lanternmoor.Engine;
using Lanternmoor.Game;
using Lanternmoor.Game.Legacy;
using LegacyItem = Lanternmoor.Game.Legacy.LevelItem;

namespace Lanternmoor.Tools.LevelSolver;

/// <summary>
/// Plays a first-generation associations or associative-series level of the running game to its end as a quick
/// player would: it reads the level's objective slots (or the current series) to choose two elements, and acts only by
/// taps and drags at screen points where the element is the front-most thing under the finger (a leaf over it is
/// dragged aside, a bomb over it is set off); no booster is used. It taps at most once per
/// <see cref="LevelSolverPlayer.TapInterval"/> of game time.
/// </summary>
public sealed class LegacyAssociationsPlayer
{
    public const string Associations = "associations";
    public const string Series = "associativeSeries";

    private const float TapInterval = LevelSolverPlayer.TapInterval;

    private readonly SolverGame m_game;
    private readonly List<RaycastResult> m_hits = new();
    private readonly Queue<Associations_Element> m_plan = new();
    private float m_clock;
    private float m_lastTap = -10f;
    private int m_taps;
    private int m_drags;
    private int m_frames;
    private int m_loseWindows;
    private string m_stuck = string.Empty;

    public LegacyAssociationsPlayer(SolverGame game)
    {
        m_game = game;
        game.Bus.OnShowLoselevelWindowEvent += (_, _, _, _, _) => m_loseWindows++;
    }

    /// <summary>Whether this player plays levels of <paramref name="kind"/>.</summary>
    public static bool Plays(string kind) => kind is Associations or Series;

    private HeadlessHost Host => m_game.Host;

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

            if (m_clock - m_lastTap >= TapInterval)
            {
                Act(level);
            }

            Step();
        }

        var won = level.CurrentState == LevelBase.GameState.Win;
        if (!won)
        {
            detail = (detail.Length > 0 ? detail + "; " : string.Empty) + "lost with " + level.m_hitCount + " found; " + m_stuck;
        }

        var timeLeft = level.m_timer?.CurrentTime ?? 0f;
        if (m_loseWindows > 0 && m_game.App.RunTimeDataHub.Get<LoseLevelRuntimeData>().OnDiscardAction is { } discard)
        {
            discard();
        }

        var result = new SolveResult(shownNumber, part, kind, won, false, timeLeft, model.Time, m_frames, m_taps, 0, detail);
        Host.StepFrames(30);
        m_game.Bus.OnCloseAllWindows();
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

    /// <summary>The running level once nothing covers the field (the series lesson's text holds the clock, and is no cover).</summary>
    private LevelHOBase? WaitUntilPlayable()
    {
        Host.StepFrames(2);
        for (var frame = 0; frame < 1800; frame++)
        {
            if (m_game.World.FindObjectOfType<LevelController>()?.CurrentLevel is LevelHOBase level and (LevelAssociations or LevelAssociativeSeries)
                && level.m_timer is { } timer
                && (timer.IsRunning || level is LevelAssociativeSeries { m_tutorialActive: true })
                && ApplicationController.LiveLoadingScreen(m_game.App.UIController) is null
                && !m_game.App.UIController.IsRaycastBlockerActive)
            {
                return level;
            }

            Host.StepFrame();
        }

        return null;
    }

    private void Act(LevelHOBase level)
    {
        while (m_plan.Count > 0)
        {
            var next = m_plan.Dequeue();
            if (next.m_isActive)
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

    /// <summary>The two elements to take next: a pair towards a shown objective, or the current series' two odd copies.</summary>
    private void Plan(LevelHOBase level)
    {
        var pairs = new List<(Associations_Element A, Associations_Element B)>();
        if (level is LevelAssociations associations)
        {
            foreach (var key in associations.m_currentObjectives)
            {
                if (key is not null && associations.PairFor(key) is { } pair)
                {
                    pairs.Add(pair);
                }
            }
        }
        else if (level is LevelAssociativeSeries series && series.CurrentSeries?.GetOutOfLineSprite() is { } odd)
        {
            var copies = series.m_instants.Where(e => ReferenceEquals(e.SpriteRenderer?.Sprite, odd) && !e.m_isMatchItem).ToList();
            if (copies.Count == 2)
            {
                pairs.Add((copies[0], copies[1]));
            }
        }

        LegacyItem? cover = null;
        foreach (var (a, b) in pairs)
        {
            if (!Usable(a) || !Usable(b) || a.m_isBlocked || b.m_isBlocked)
            {
                continue;
            }

            if (TapPointOf(a) is null)
            {
                cover ??= CoverOf(a);
                continue;
            }

            if (TapPointOf(b) is null)
            {
                cover ??= CoverOf(b);
                continue;
            }

            // Another selection left standing would make three: it goes first.
            foreach (var selected in Selected(level).Where(e => !ReferenceEquals(e, a) && !ReferenceEquals(e, b)))
            {
                if (TapPointOf(selected) is { } at)
                {
                    Tap(at);
                    return;
                }
            }

            m_plan.Enqueue(a);
            m_plan.Enqueue(b);
            Act(level);
            return;
        }

        if (cover is HO_Element { m_currentType: ElementType.Bomb } bomb && TapPointOf(bomb) is { } point)
        {
            Tap(point);
        }
        else if (cover is not null)
        {
            Drag(cover);
        }
        else if (m_clock - m_lastTap > 5f)
        {
            m_stuck = "stuck on: " + string.Join(" ", pairs.Select(p => p.A.Key + "+" + p.B.Key + (TapPointOf(p.A) is null || TapPointOf(p.B) is null ? "(hidden)" : string.Empty)));
        }
    }

    private static IEnumerable<Associations_Element> Selected(LevelHOBase level) => level switch
    {
        LevelAssociations a => a.m_instants.Where(e => e.m_isActive && !e.m_isMatchItem),
        LevelAssociativeSeries s => s.m_instants.Where(e => e.m_isActive && !e.m_isMatchItem),
        _ => [],
    };

    private static bool Usable(Associations_Element element) =>
        element.IsAlive() && element.GameObject.ActiveInHierarchy && element.m_isAvailableForPlayer && element.m_isAvailableForClick && !element.m_isActiveByBot && !element.m_isMatchItem;

    private void Tap(Vector2 screen)
    {
        Host.Input.SetPointer(screen, held: true);
        Step();
        Host.Input.SetPointer(screen, held: false);
        m_taps++;
        m_lastTap = m_clock;
    }

    /// <summary>Drags a leaf off what lies under it, toward the edge of the field.</summary>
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

    /// <summary>What lies in front of the element at its centre that the player can move: a leaf, another element or a bomb; none otherwise.</summary>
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

            if (cover is LeavesHO || cover is HO_Element { m_currentType: ElementType.Bomb })
            {
                return TapPointOf(cover) is not null ? cover : null;
            }
        }

        return null;
    }
}
