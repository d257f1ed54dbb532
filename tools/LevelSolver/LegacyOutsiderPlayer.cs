/*
 * Drives outsider levels through the headless host and returns a SolveResult for each attempt.
 * Play and PlayBonusPart seed the global random source, close open windows and load through a
 * console command; both then hand over to PlayLoaded. That method waits for the level to become
 * playable, then loops frame by frame, asking Answer for an item and TapPointOf for where to
 * press. A lose-window counter fed by the bus also ends the loop. Cleanup afterwards leaves the
 * game ready for the next load, so one instance can play levels in turn.
 */
using System.Numerics;
using Lanternmoor.Engine;
using Lanternmoor.Game;
using Lanternmoor.Game.Legacy;
using Card = Lanternmoor.Game.Legacy.Card;

namespace Lanternmoor.Tools.LevelSolver;

/// <summary>
/// Plays a first-generation odd-one-out level as a player would: it looks at the open card and the pool, picks the
/// pool item that shares neither shape nor colour with any item on the card, and taps it at a screen point where it
/// is the front-most thing a press hits; then it waits for the next card. It reads the level only to see what the
/// player sees, and acts only by taps.
/// </summary>
public sealed class LegacyOutsiderPlayer
{
    public static readonly IReadOnlyCollection<string> Types = ["outsiderEasy", "outsider", "outsiderHard"];

    private readonly SolverGame m_game;
    private readonly List<RaycastResult> m_hits = new();
    /// <summary>
    /// Raised by the bus handler from the constructor and zeroed at the start of PlayLoaded, so a
    /// window from an earlier level does not end the next one.
    /// </summary>
    private int m_loseWindows;

    public LegacyOutsiderPlayer(SolverGame game)
    {
        m_game = game ?? throw new ArgumentNullException(nameof(game));
        game.Bus.OnShowLoselevelWindowEvent += (_, _, _, _, _) => m_loseWindows++;
    }

    private HeadlessHost Host => m_game.Host;

    public SolveResult Play(string kind, int index, LevelModel level)
    {
        ArgumentNullException.ThrowIfNull(level);
        // Seeding must come before the load so that a level repeats the same random draws:
        // LevelNumber 4 gives seed 65, and is reported as level 5.
        RandomSource.Global.InitState((level.LevelNumber * 16) + 1);
        m_game.Bus.OnCloseAllWindows();
        var answer = m_game.Console("loadlegacy " + kind + " " + index);
        return answer.StartsWith("loading", StringComparison.Ordinal)
            ? PlayLoaded(level.LevelNumber + 1, 0, kind)
            : Fail(level.LevelNumber + 1, 0, kind, "loadlegacy answered: " + answer);
    }

    public SolveResult PlayBonusPart(int shownNumber, int part, string kind)
    {
        // The part is mixed in so that parts of one level get different seeds: level 5, part 2
        // gives 83.
        RandomSource.Global.InitState((shownNumber * 16) + part + 1);
        m_game.Bus.OnCloseAllWindows();
        var answer = m_game.Console("loadlevel " + shownNumber + " " + part);
        return answer.StartsWith("loading level", StringComparison.Ordinal)
            ? PlayLoaded(shownNumber, part, kind)
            : Fail(shownNumber, part, kind, "loadlevel answered: " + answer);
    }

    private SolveResult PlayLoaded(int shownNumber, int part, string kind)
    {
        m_loseWindows = 0;
        if (WaitUntilPlayable() is not { } level)
        {
            return Fail(shownNumber, part, kind, "the level never became playable");
        }

        var model = level.CurrentLevelModel!;
        // A frame budget of the level's time plus 60 seconds, so a level that never ends cannot
        // hang the run; a 120-second level gets 180 seconds' worth of frames.
        var limit = (int)((model.Time + 60f) / HeadlessHost.FrameSeconds);
        var frames = 0;
        var taps = 0;
        var detail = string.Empty;
        while (level.CurrentState == LevelBase.GameState.InProgress && m_loseWindows == 0)
        {
            if (frames > limit)
            {
                detail = "stopped after " + frames + " frames";
                break;
            }

            if (!level.m_animationInProgress && level.CurrentCard is { } card && Answer(level, card) is { } item)
            {
                if (TapPointOf(item) is not { } point)
                {
                    detail = "the answer " + item + " cannot be tapped";
                    break;
                }

                // The press needs a frame of its own while held; the release is then seen by the
                // step at the loop's end. A tap therefore costs two frames, and both are counted.
                Host.Input.SetPointer(point, held: true);
                Host.StepFrame();
                Host.Input.SetPointer(point, held: false);
                frames++;
                taps++;
            }

            Host.StepFrame();
            frames++;
        }

        var won = level.CurrentState == LevelBase.GameState.Win;
        // A reason set before a break is kept; only a loss without one gets the card count.
        if (!won && detail.Length == 0)
        {
            detail = "lost with " + level.m_hitCount + " of " + level.CardsToWin + " cards";
        }

        var timeLeft = level.m_timer?.CurrentTime ?? 0f;
        if (m_loseWindows > 0 && m_game.App.RunTimeDataHub.Get<LoseLevelRuntimeData>().OnDiscardAction is { } discard)
        {
            discard();
        }

        var result = new SolveResult(shownNumber, part, kind, won, false, timeLeft, model.Time, frames, taps, 0, detail);
        Host.StepFrames(30);
        m_game.Bus.OnCloseAllWindows();
        m_game.App.ApplicationController?.SetPause(false, false);
        Host.StepFrames(2);
        return result;
    }

    // What the player sees: the pool item whose shape and colour no item of the open card shows.
    private static Outsider_Element? Answer(LevelOutsider level, Card card)
    {
        var shown = card.CardItems.OfType<Outsider_Element>().ToList();
        // One match in either shape or colour rules an item out: against a red circle and a blue
        // square, a red star fails and a green star passes. Sprites compare by reference, and the
        // first fit in list order wins.
        return level.m_outsiderItems.FirstOrDefault(i => i.IsAlive() && shown.All(s => !ReferenceEquals(s.Sprite, i.Sprite) && s.Color != i.Color));
    }

    private LevelOutsider? WaitUntilPlayable()
    {
        Host.StepFrames(2);
        // Waits up to 1800 frames for a running timer with no loading screen or raycast blocker;
        // these frames are not part of the play budget.
        for (var frame = 0; frame < 1800; frame++)
        {
            if (m_game.World.FindObjectOfType<LevelController>()?.CurrentLevel is LevelOutsider { m_timer.IsRunning: true } level
                && ApplicationController.LiveLoadingScreen(m_game.App.UIController) is null
                && !m_game.App.UIController.IsRaycastBlockerActive)
            {
                return level;
            }

            Host.StepFrame();
        }

        return null;
    }

    private Vector2? TapPointOf(Outsider_Element item)
    {
        var camera = Camera.Main;
        if (camera is null || item.m_currentCollider is not { IsActiveAndEnabled: true } collider)
        {
            return null;
        }

        var s = camera.WorldToScreenPoint(new Vector3(collider.Bounds.Center, item.Transform.Position.Z));
        var screen = new Vector2(s.X, s.Y);
        EventSystem.For(m_game.World).RaycastAll(screen, m_hits);
        // Only the collider's centre is tried, so an item covered there yields null, which makes
        // PlayLoaded stop the attempt.
        return m_hits.Count > 0 && m_hits[0].GameObject.GetComponentInParent<Outsider_Element>() == item ? screen : null;
    }

    private static SolveResult Fail(int shownNumber, int part, string type, string detail) => new(shownNumber, part, type, false, false, 0f, 0f, 0, 0, 0, detail);
}
