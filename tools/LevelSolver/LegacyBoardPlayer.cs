using System.Numerics;
using Lanternmoor.Engine;
using Lanternmoor.Game;
using Lanternmoor.Game.Legacy;
using LegacyItem = Lanternmoor.Game.Legacy.LevelItem;

namespace Lanternmoor.Tools.LevelSolver;

/// <summary>
/// What the players of the first-generation board kinds (memory, pipeline, train) share: opening a level as the
/// console or the map does, stepping the game a frame at a time, tapping a screen point where an item is the
/// front-most thing, and reading the end (the win, or the lose window, which is given up so the next level finds
/// none open). A kind's player says when its level is ready and what to tap next.
/// </summary>
public abstract class LegacyBoardPlayer<TLevel>
    where TLevel : LevelBase
{
    private readonly List<RaycastResult> m_hits = new();
    private int m_loseWindows;

    protected LegacyBoardPlayer(SolverGame game)
    {
        Game = game;
        game.Bus.OnShowLoselevelWindowEvent += (_, _, _, _, _) => m_loseWindows++;
    }

    protected SolverGame Game { get; }

    protected HeadlessHost Host => Game.Host;

    protected int Taps { get; set; }

    protected int Frames { get; private set; }

    protected float Clock { get; private set; }

    /// <summary>Why the player stopped tapping, for the result.</summary>
    protected string Stuck { get; set; } = string.Empty;

    /// <summary>Opens the <paramref name="index"/>-th (from 0) first-generation level of <paramref name="kind"/> through the console's loadlegacy and plays it.</summary>
    public SolveResult Play(string kind, int index, LevelModel level)
    {
        ArgumentNullException.ThrowIfNull(level);
        RandomSource.Global.InitState((level.LevelNumber * 16) + 1);
        Reset();
        var answer = Game.Console("loadlegacy " + kind + " " + index);
        return answer.StartsWith("loading", StringComparison.Ordinal)
            ? PlayLoaded(level.LevelNumber + 1, 0, kind)
            : Fail(level.LevelNumber + 1, 0, kind, "loadlegacy answered: " + answer);
    }

    /// <summary>Opens a first-generation part of a bonus level as the map does, through the console's loadlevel, and plays it.</summary>
    public SolveResult PlayBonusPart(int shownNumber, int part, string kind)
    {
        RandomSource.Global.InitState((shownNumber * 16) + part + 1);
        Reset();
        var answer = Game.Console("loadlevel " + shownNumber + " " + part);
        return answer.StartsWith("loading level", StringComparison.Ordinal)
            ? PlayLoaded(shownNumber, part, kind)
            : Fail(shownNumber, part, kind, "loadlevel answered: " + answer);
    }

    /// <summary>Whether the level takes taps now (nothing turning, no cover, no preview).</summary>
    protected abstract bool IsReady(TLevel level);

    /// <summary>One move: a tap; false when there is nothing to tap.</summary>
    protected abstract bool Act(TLevel level);

    /// <summary>The level clock's time left (counting down) or run (counting up).</summary>
    protected abstract float TimeLeft(TLevel level);

    /// <summary>Taps the screen point where the item is the front-most thing under the finger; false when it is covered everywhere.</summary>
    protected bool TapItem(LegacyItem item)
    {
        if (TapPointOf(item) is not { } point)
        {
            return false;
        }

        Host.Input.SetPointer(point, held: true);
        Step();
        Host.Input.SetPointer(point, held: false);
        Step();
        Taps++;
        return true;
    }

    protected void Step()
    {
        Host.StepFrame();
        Frames++;
        Clock += HeadlessHost.FrameSeconds;
    }

    private void Reset()
    {
        Taps = Frames = 0;
        m_loseWindows = 0;
        Clock = 0f;
        Stuck = string.Empty;
        Game.Bus.OnCloseAllWindows();
    }

    private SolveResult PlayLoaded(int shownNumber, int part, string kind)
    {
        if (WaitUntilLoaded() is not { } level)
        {
            return Fail(shownNumber, part, kind, "the level never stood");
        }

        var model = level.CurrentLevelModel!;
        var limit = (int)((model.Time + 60f) / HeadlessHost.FrameSeconds);
        var detail = string.Empty;
        while (level.CurrentState == LevelBase.GameState.InProgress && m_loseWindows == 0)
        {
            if (Frames > limit)
            {
                detail = "stopped after " + Frames + " frames";
                break;
            }

            if (IsReady(level) && !Act(level) && Stuck.Length == 0)
            {
                Stuck = "nothing to tap";
            }

            Step();
        }

        var won = level.CurrentState == LevelBase.GameState.Win;
        if (!won)
        {
            detail = (detail.Length > 0 ? detail + "; " : string.Empty) + Stuck;
        }

        var left = TimeLeft(level);
        var mode = Game.App.DataBaseHolder.m_profilesContainer.CurrentProfile.Mode;
        var timeLeft = mode == 0 ? Math.Max(0f, model.Time - left) : left;
        if (m_loseWindows > 0 && Game.App.RunTimeDataHub.Get<LoseLevelRuntimeData>().OnDiscardAction is { } discard)
        {
            discard();
        }

        var result = new SolveResult(shownNumber, part, kind, won, false, timeLeft, model.Time, Frames, Taps, 0, detail);

        // The win stores its results a moment later (the pipeline's drains are seen full first): wait for its window.
        for (var i = 0; i < 120 && won && Game.World.FindObjectOfType<LevelComplete>() is not { GameObject.ActiveInHierarchy: true }; i++)
        {
            Host.StepFrame();
        }

        Host.StepFrames(30);
        Game.Bus.OnCloseAllWindows();
        Game.App.ApplicationController?.SetPause(false, false);
        Host.StepFrames(2);
        return result;
    }

    private TLevel? WaitUntilLoaded()
    {
        Host.StepFrames(2);
        for (var frame = 0; frame < 1800; frame++)
        {
            if (Game.World.FindObjectOfType<LevelController>()?.CurrentLevel is TLevel level
                && ApplicationController.LiveLoadingScreen(Game.App.UIController) is null
                && !Game.App.UIController.IsRaycastBlockerActive)
            {
                return level;
            }

            Step();
        }

        return null;
    }

    private static SolveResult Fail(int shownNumber, int part, string type, string detail) => new(shownNumber, part, type, false, false, 0f, 0f, 0, 0, 0, detail);

    private Vector2? TapPointOf(LegacyItem item)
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
                var point = i == 0 && j == 0 ? bounds.Center : new Vector2(bounds.XMin + (bounds.Width * i / (steps + 1)), bounds.YMin + (bounds.Height * j / (steps + 1)));
                if (!collider.OverlapPoint(point))
                {
                    continue;
                }

                var s = camera.WorldToScreenPoint(new Vector3(point, item.Transform.Position.Z));
                var screen = new Vector2(s.X, s.Y);
                events.RaycastAll(screen, m_hits);
                if (m_hits.Count > 0 && m_hits[0].Collider is not null && m_hits[0].GameObject.GetComponentInParent<LegacyItem>() == item)
                {
                    return screen;
                }
            }
        }

        return null;
    }
}

/// <summary>Plays a memory level as a player with a perfect memory: a pair of the top layer, one card, then its mate.</summary>
public sealed class LegacyMemoryPlayer : LegacyBoardPlayer<LevelMemory>
{
    private MemoryItem? m_mate;

    public LegacyMemoryPlayer(SolverGame game)
        : base(game)
    {
    }

    protected override bool IsReady(LevelMemory level) =>
        !level.IsBlocked && level.TopLayer is { IsPreviewing: false } && level.TopCards.Count > 0 && level.TopCards.All(c => !c.IsBusy);

    protected override bool Act(LevelMemory level)
    {
        if (m_mate is { } mate && mate.IsAlive() && level.TopCards.Contains(mate) && !mate.m_isActive)
        {
            m_mate = null;
            return TapItem(mate);
        }

        m_mate = null;
        var cards = level.TopCards;
        if (cards.FirstOrDefault(c => c.m_isActive) is { } open)
        {
            // A card left open from before: its mate.
            m_mate = cards.FirstOrDefault(c => !ReferenceEquals(c, open) && c.Key == open.Key);
            return m_mate is not null && Act(level);
        }

        var first = cards.FirstOrDefault();
        if (first is null)
        {
            return false;
        }

        m_mate = cards.FirstOrDefault(c => !ReferenceEquals(c, first) && c.Key == first.Key);
        return TapItem(first);
    }

    protected override float TimeLeft(LevelMemory level) => level.m_timer?.CurrentTime ?? 0f;
}

/// <summary>Plays a pipeline level by turning every tile to the turn the level's cells give it (the cells are the solution).</summary>
public sealed class LegacyPipelinePlayer : LegacyBoardPlayer<LevelPepline>
{
    public LegacyPipelinePlayer(SolverGame game)
        : base(game)
    {
    }

    protected override bool IsReady(LevelPepline level) => !level.IsBlocked && level.IsUntangled && level.m_fildLogic.All(t => !t.IsTurning);

    protected override bool Act(LevelPepline level)
    {
        var rows = level.CurrentLevelModel!.ItemsPepline ?? [];
        foreach (var tile in level.m_fildLogic)
        {
            if (tile.IsStart || tile.IsFinish)
            {
                continue;
            }

            var (r, c) = tile.Cell;
            var cell = rows[r][c]!.Split(':')[0];
            var number = float.Parse(cell, System.Globalization.CultureInfo.InvariantCulture);
            var wanted = (int)MathF.Round((number - MathF.Truncate(number)) * 4f) % 4;
            if (tile.m_currentRotation != wanted)
            {
                return TapItem(tile);
            }
        }

        return false;
    }

    protected override float TimeLeft(LevelPepline level) => level.m_timer?.CurrentTime ?? 0f;
}
