using System.Numerics;
using Lanternmoor.Engine;
using Lanternmoor.Game;
using Lanternmoor.Game.Legacy;
using LegacyItem = Lanternmoor.Game.Legacy.LevelItem;

namespace Lanternmoor.Tools.LevelSolver;

/// <summary>
/// Plays a first-generation tossing level of the running game to its end as a quick player would: it watches the
/// pictures in flight, and taps a wanted one (one its column's card asks for) at a screen point where the picture is
/// the front-most thing under the finger; it never taps a fake and waits while the cards are frozen or the tutorial's
/// pictures still fly. It taps at most once per <see cref="LevelSolverPlayer.TapInterval"/> of game time.
/// </summary>
public sealed class LegacyTossingPlayer
{
    private readonly SolverGame m_game;
    private readonly LegacyTapper m_tapper;
    private int m_loseWindows;

    public LegacyTossingPlayer(SolverGame game)
    {
        m_game = game;
        m_tapper = new LegacyTapper(game);
        game.Bus.OnShowLoselevelWindowEvent += (_, _, _, _, _) => m_loseWindows++;
    }

    /// <summary>The type strings this player plays.</summary>
    public static bool Plays(string kind) => kind is "tossing" or "tossingHalves";

    /// <summary>Opens the <paramref name="index"/>-th (from 0) first-generation level of <paramref name="kind"/> through the console's loadlegacy and plays it to its end.</summary>
    public SolveResult Play(string kind, int index, LevelModel level)
    {
        ArgumentNullException.ThrowIfNull(level);
        RandomSource.Global.InitState((level.LevelNumber * 16) + 1);
        m_game.Bus.OnCloseAllWindows();
        var answer = m_game.Console("loadlegacy " + kind + " " + index);
        return answer.StartsWith("loading", StringComparison.Ordinal)
            ? PlayLoaded(level.LevelNumber + 1, 0, kind)
            : LegacyTapper.Fail(level.LevelNumber + 1, 0, kind, "loadlegacy answered: " + answer);
    }

    /// <summary>Opens a first-generation part of a bonus level as the map does, through the console's loadlevel, and plays it to its end.</summary>
    public SolveResult PlayBonusPart(int shownNumber, int part, string kind)
    {
        RandomSource.Global.InitState((shownNumber * 16) + part + 1);
        m_game.Bus.OnCloseAllWindows();
        var answer = m_game.Console("loadlevel " + shownNumber + " " + part);
        return answer.StartsWith("loading level", StringComparison.Ordinal)
            ? PlayLoaded(shownNumber, part, kind)
            : LegacyTapper.Fail(shownNumber, part, kind, "loadlevel answered: " + answer);
    }

    private SolveResult PlayLoaded(int shownNumber, int part, string kind)
    {
        m_loseWindows = 0;
        m_tapper.Reset();
        if (m_tapper.WaitUntilPlayable<LevelTossing>() is not { } level)
        {
            return LegacyTapper.Fail(shownNumber, part, kind, "the level never became playable: " + m_tapper.DescribeWait());
        }

        var model = level.CurrentLevelModel!;
        var limit = (int)((model.Time + 90f) / HeadlessHost.FrameSeconds);
        var detail = string.Empty;
        while (level.CurrentState == LevelBase.GameState.InProgress && !level.m_isTimeOver && m_loseWindows == 0)
        {
            if (m_tapper.Frames > limit)
            {
                detail = "stopped after " + m_tapper.Frames + " frames";
                break;
            }

            if (m_tapper.MayTap && level.GetItemClickInTutorial() && Wanted(level) is { } point)
            {
                m_tapper.Tap(point);
            }
            else
            {
                m_tapper.Step();
            }
        }

        if (level.CurrentState != LevelBase.GameState.Win)
        {
            detail = (detail.Length > 0 ? detail + "; " : string.Empty) + "lost with " + level.m_hitCount + " of " + level.PairTotal + " pairs";
        }

        return m_tapper.Finish(level, shownNumber, part, kind, m_loseWindows > 0, detail);
    }

    // A tap point on a wanted picture in flight that is in front where the finger lands, or none.
    private Vector2? Wanted(LevelTossing level)
    {
        foreach (var item in level.m_instants)
        {
            if (item.IsAlive() && item.SpriteRenderer?.Sprite is { } sprite && level.m_itemToMatch.Contains(sprite) && m_tapper.TapPointOf(item) is { } point)
            {
                return point;
            }
        }

        return null;
    }
}

/// <summary>
/// The taps and waits the first-generation kind players share: presses at screen points where an item is the
/// front-most thing hit, the game's frames and clock, and the end of a level (the lose window given up, the result
/// windows closed and the clock set going again for the next level).
/// </summary>
public sealed class LegacyTapper
{
    private readonly SolverGame m_game;
    private readonly List<RaycastResult> m_hits = new();
    private float m_clock;
    private float m_lastTap = -10f;

    public LegacyTapper(SolverGame game) => m_game = game;

    public int Frames { get; private set; }

    public int Taps { get; private set; }

    /// <summary>A tap interval has passed since the last tap.</summary>
    public bool MayTap => m_clock - m_lastTap >= LevelSolverPlayer.TapInterval;

    public float Clock => m_clock;

    private HeadlessHost Host => m_game.Host;

    public static SolveResult Fail(int shownNumber, int part, string type, string detail) => new(shownNumber, part, type, false, false, 0f, 0f, 0, 0, 0, detail);

    public void Reset()
    {
        Frames = 0;
        Taps = 0;
        m_clock = 0f;
        m_lastTap = -10f;
    }

    public void Step()
    {
        Host.StepFrame();
        Frames++;
        m_clock += HeadlessHost.FrameSeconds;
    }

    public void Tap(Vector2 screen)
    {
        Host.Input.SetPointer(screen, held: true);
        Step();
        Host.Input.SetPointer(screen, held: false);
        Step();
        Taps++;
        m_lastTap = m_clock;
    }

    /// <summary>The running level of the kind once nothing covers the field (no loading screen, no blocker), or none.</summary>
    public T? WaitUntilPlayable<T>()
        where T : LevelBase
    {
        Host.StepFrames(2);
        for (var frame = 0; frame < 1800; frame++)
        {
            if (m_game.World.FindObjectOfType<LevelController>()?.CurrentLevel is T level
                && ApplicationController.LiveLoadingScreen(m_game.App.UIController) is null
                && !m_game.App.UIController.IsRaycastBlockerActive)
            {
                return level;
            }

            Host.StepFrame();
        }

        return null;
    }

    public string DescribeWait()
    {
        var level = m_game.World.FindObjectOfType<LevelController>()?.CurrentLevel;
        return $"level={level?.GetType().Name ?? "none"} loading={ApplicationController.LiveLoadingScreen(m_game.App.UIController) is not null} "
            + $"blocker={m_game.App.UIController.IsRaycastBlockerActive} windows={string.Join(",", Host.VisibleButtons)}";
    }

    /// <summary>The result of the level; the lose window is given up, the windows close and the clock runs again.</summary>
    public SolveResult Finish(LevelHOBase level, int shownNumber, int part, string kind, bool loseWindowShown, string detail)
    {
        var model = level.CurrentLevelModel!;
        var won = level.CurrentState == LevelBase.GameState.Win;
        var timeLeft = level.m_timer?.CurrentTime ?? 0f;
        if (loseWindowShown && m_game.App.RunTimeDataHub.Get<LoseLevelRuntimeData>().OnDiscardAction is { } discard)
        {
            discard();
        }

        var result = new SolveResult(shownNumber, part, kind, won, false, timeLeft, model.Time, Frames, Taps, 0, detail);
        Host.StepFrames(30);
        m_game.Bus.OnCloseAllWindows();
        m_game.App.ApplicationController?.SetPause(false, false);
        Host.StepFrames(2);
        return result;
    }

    /// <summary>A screen point where the item is the front-most thing a press hits, or none when it is covered or off screen.</summary>
    public Vector2? TapPointOf(LegacyItem item)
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

        const int steps = 5;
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
        var margin = 8f;
        if (screen.X < margin || screen.Y < margin || screen.X > m_game.World.Screen.Width - margin || screen.Y > m_game.World.Screen.Height - margin)
        {
            return false;
        }

        events.RaycastAll(screen, m_hits);
        return m_hits.Count > 0 && m_hits[0].Collider is not null && m_hits[0].GameObject.GetComponentInParent<LegacyItem>() == item;
    }
}
