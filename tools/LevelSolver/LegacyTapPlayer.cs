using System.Numerics;
using Lanternmoor.Engine;
using Lanternmoor.Game;
using Lanternmoor.Game.Legacy;
using LegacyItem = Lanternmoor.Game.Legacy.LevelItem;

namespace Lanternmoor.Tools.LevelSolver;

/// <summary>
/// What the players of the stack and sorting levels share: opening a first-generation level (through loadlegacy, or
/// a bonus part through loadlevel), waiting until it can be played, then one decision each
/// <see cref="LevelSolverPlayer.TapInterval"/> of game time until the level ends, and taps at screen points where an
/// item is the front-most thing under the finger. A player reads the level to choose; it acts only by taps.
/// </summary>
public abstract class LegacyTapPlayer<TLevel>
    where TLevel : LevelHOBase
{
    private readonly List<RaycastResult> m_hits = new();
    private float m_lastTap = -10f;
    private int m_loseWindows;

    protected LegacyTapPlayer(SolverGame game)
    {
        Game = game;
        game.Bus.OnShowLoselevelWindowEvent += (_, _, _, _, _) => m_loseWindows++;
    }

    protected SolverGame Game { get; }

    protected HeadlessHost Host => Game.Host;

    protected float Clock { get; private set; }

    protected int Taps { get; private set; }

    /// <summary>Why the player last found nothing to do; part of a loss's detail.</summary>
    protected string Stuck { get; set; } = string.Empty;

    public SolveResult Play(string kind, int index, LevelModel level)
    {
        ArgumentNullException.ThrowIfNull(level);
        RandomSource.Global.InitState((level.LevelNumber * 16) + 1);
        ResetAll();
        var answer = Game.Console("loadlegacy " + kind + " " + index);
        return answer.StartsWith("loading", StringComparison.Ordinal)
            ? PlayLoaded(level.LevelNumber + 1, 0, kind)
            : Fail(level.LevelNumber + 1, 0, kind, "loadlegacy answered: " + answer);
    }

    public SolveResult PlayBonusPart(int shownNumber, int part, string kind)
    {
        RandomSource.Global.InitState((shownNumber * 16) + part + 1);
        ResetAll();
        var answer = Game.Console("loadlevel " + shownNumber + " " + part);
        return answer.StartsWith("loading level", StringComparison.Ordinal)
            ? PlayLoaded(shownNumber, part, kind)
            : Fail(shownNumber, part, kind, "loadlevel answered: " + answer);
    }

    /// <summary>One decision on the running level: a tap, or nothing.</summary>
    protected abstract void Act(TLevel level);

    /// <summary>The groups the level still asks for, for a loss's detail.</summary>
    protected abstract int GoalOf(TLevel level);

    protected virtual void Reset()
    {
    }

    protected void Tap(Vector2 screen)
    {
        Host.Input.SetPointer(screen, held: true);
        Step();
        Host.Input.SetPointer(screen, held: false);
        Taps++;
        m_lastTap = Clock;
    }

    /// <summary>Drags an item off what lies under it, toward a point of the field away from the middle.</summary>
    protected void Drag(LegacyItem item, int turn)
    {
        if (TapPointOf(item) is not { } from)
        {
            return;
        }

        var width = Game.World.Screen.Width;
        var height = Game.World.Screen.Height;
        var angle = turn * 2.4f;
        var to = new Vector2(width * (0.5f + (0.36f * MathF.Cos(angle))), height * (0.45f + (0.25f * MathF.Sin(angle))));
        Host.Input.SetPointer(from, held: true);
        Step();
        for (var i = 1; i <= 6; i++)
        {
            Host.Input.SetPointer(Vector2.Lerp(from, to, i / 6f), held: true);
            Step();
        }

        Host.Input.SetPointer(to, held: false);
        Step();
        Taps++;
        m_lastTap = Clock;
    }

    /// <summary>What lies in front of the item at its centre: the first level item a press there hits; none when the item itself is in front.</summary>
    protected LegacyItem? CoverOf(LegacyItem item)
    {
        var camera = Camera.Main;
        if (camera is null || item.m_currentCollider is not { IsActiveAndEnabled: true } collider)
        {
            return null;
        }

        var s = camera.WorldToScreenPoint(new Vector3(collider.Bounds.Center, item.Transform.Position.Z));
        EventSystem.For(Game.World).RaycastAll(new Vector2(s.X, s.Y), m_hits);
        var cover = m_hits.Select(h => h.GameObject.GetComponentInParent<LegacyItem>()).FirstOrDefault(c => c is not null);
        return cover == item ? null : cover;
    }

    protected static bool Usable(HO_Element element) =>
        element.IsAlive() && element.GameObject.ActiveInHierarchy && element.m_isAvailableForPlayer && element.m_isAvailableForClick && !element.m_isActiveByBot && !element.m_isMatchItem && !element.m_isMove
        && element.m_currentCollider is { IsActiveAndEnabled: true };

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
        const int steps = 5;
        for (var i = 0; i <= steps; i++)
        {
            for (var j = 0; j <= steps; j++)
            {
                // The centre first, then a grid over the bounds.
                var point = i == 0 && j == 0
                    ? bounds.Center
                    : new Vector2(bounds.XMin + (bounds.Width * i / (steps + 1)), bounds.YMin + (bounds.Height * j / (steps + 1)));
                if ((i == 0 && j == 0) || collider.OverlapPoint(point))
                {
                    var s = camera.WorldToScreenPoint(new Vector3(point, item.Transform.Position.Z));
                    var screen = new Vector2(s.X, s.Y);
                    if (screen.X < 0 || screen.Y < 0 || screen.X > Game.World.Screen.Width || screen.Y > Game.World.Screen.Height)
                    {
                        continue;
                    }

                    events.RaycastAll(screen, m_hits);
                    if (m_hits.Count > 0 && m_hits[0].Collider is not null && m_hits[0].GameObject.GetComponentInParent<LegacyItem>() == item)
                    {
                        return screen;
                    }
                }
            }
        }

        return null;
    }

    private static SolveResult Fail(int shownNumber, int part, string type, string detail) => new(shownNumber, part, type, false, false, 0f, 0f, 0, 0, 0, detail);

    private void Step()
    {
        Host.StepFrame();
        Clock += HeadlessHost.FrameSeconds;
    }

    private SolveResult PlayLoaded(int shownNumber, int part, string kind)
    {
        if (WaitUntilPlayable() is not { } level)
        {
            return Fail(shownNumber, part, kind, "the level never became playable");
        }

        var model = level.CurrentLevelModel!;
        var limit = (model.Time + 60f) / HeadlessHost.FrameSeconds;
        var frames = 0;
        var detail = string.Empty;
        while (level.CurrentState == LevelBase.GameState.InProgress && !level.m_isTimeOver && m_loseWindows == 0)
        {
            if (frames++ > limit)
            {
                detail = "stopped after " + frames + " frames";
                break;
            }

            if (Clock - m_lastTap >= LevelSolverPlayer.TapInterval)
            {
                Act(level);
            }

            Step();
        }

        var won = level.CurrentState == LevelBase.GameState.Win;
        if (!won)
        {
            detail = (detail.Length > 0 ? detail + "; " : string.Empty) + "lost with " + level.m_hitCount + " of " + GoalOf(level) + " groups; " + Stuck;
        }

        var timeLeft = level.m_timer?.CurrentTime ?? 0f;
        if (m_loseWindows > 0 && Game.App.RunTimeDataHub.Get<LoseLevelRuntimeData>().OnDiscardAction is { } discard)
        {
            discard();
        }

        var result = new SolveResult(shownNumber, part, kind, won, level.m_hasBot, timeLeft, model.Time, frames, Taps, 0, detail);
        Host.StepFrames(30);
        Game.Bus.OnCloseAllWindows();
        Game.App.ApplicationController?.SetPause(false, false);
        Host.StepFrames(2);
        return result;
    }

    private void ResetAll()
    {
        Taps = 0;
        m_loseWindows = 0;
        Clock = 0f;
        m_lastTap = -10f;
        Stuck = string.Empty;
        Game.Bus.OnCloseAllWindows();
        Reset();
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
}
