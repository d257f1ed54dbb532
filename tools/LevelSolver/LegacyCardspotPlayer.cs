/*
 * Drives one card level from loading to a SolveResult, using simulated pointer input. Play and
 * PlayBonusPart seed the random source, reset the run's state and load through the game's console;
 * PlayLoaded then waits for the level and advances it frame by frame. Whenever a tap is due, Act
 * uses the next planned tap or makes a new plan for the solo or bot variant. Clock, counters and
 * plan are fields shared by these steps, so an instance can play only one level at a time.
 */
using System.Numerics;
using Lanternmoor.Engine;
using Lanternmoor.Game;
using Lanternmoor.Game.Legacy;

namespace Lanternmoor.Tools.LevelSolver;

/// <summary>
/// Plays a first-generation card spot, alone or against the bot, as a quick player would, only by taps at screen
/// points where the thing tapped is the front-most under the finger. Alone: it taps the true item on the deck's top
/// card and on the open pile's top card, and the skip button when the deck's top card shares nothing with the pile
/// (a fake card). Against the bot: the symbol its top card shares with the middle card, on both. No booster is used;
/// it taps at most once per <see cref="LevelSolverPlayer.TapInterval"/> of game time.
/// </summary>
public sealed class LegacyCardspotPlayer
{
    public const string Kind = "cardspot";

    private const float TapInterval = LevelSolverPlayer.TapInterval;

    private readonly SolverGame m_game;
    private readonly List<RaycastResult> m_hits = new();
    /// <summary>
    /// Holds functions rather than points: each is evaluated when its tap is due, so cards that
    /// moved since planning are located afresh. A null result means the element can no longer be
    /// tapped.
    /// </summary>
    private readonly Queue<Func<Vector2?>> m_plan = new();
    private float m_clock;
    /// <summary>
    /// Starting well below zero makes the first tap due at clock 0, and lets Stuck record a reason
    /// from the first frame.
    /// </summary>
    private float m_lastTap = -10f;
    private int m_taps;
    private int m_frames;
    private int m_loseWindows;
    private string m_stuck = string.Empty;
    private string m_lastMiss = string.Empty;

    public LegacyCardspotPlayer(SolverGame game)
    {
        m_game = game;
        // The subscription lasts across levels, so Reset must zero the counter before each load; a
        // leftover count would end the next play loop at once.
        game.Bus.OnShowLoselevelWindowEvent += (_, _, _, _, _) => m_loseWindows++;
    }

    private HeadlessHost Host => m_game.Host;

    public SolveResult Play(int index, LevelModel level)
    {
        ArgumentNullException.ThrowIfNull(level);
        // Seeding before the load ties the random sequence to the level: LevelNumber 3 gives 3 *
        // 16 + 1 = 49. The result reports LevelNumber + 1, the number shown to players.
        RandomSource.Global.InitState((level.LevelNumber * 16) + 1);
        Reset();
        var answer = m_game.Console("loadlegacy " + Kind + " " + index);
        return answer.StartsWith("loading", StringComparison.Ordinal)
            ? PlayLoaded(level.LevelNumber + 1, 0)
            : Fail(level.LevelNumber + 1, 0, "loadlegacy answered: " + answer);
    }

    public SolveResult PlayBonusPart(int shownNumber, int part)
    {
        // The part is added to the seed so that parts of one bonus level differ: level 3, part 2
        // gives 48 + 2 + 1 = 51.
        RandomSource.Global.InitState((shownNumber * 16) + part + 1);
        Reset();
        var answer = m_game.Console("loadlevel " + shownNumber + " " + part);
        return answer.StartsWith("loading level", StringComparison.Ordinal)
            ? PlayLoaded(shownNumber, part)
            : Fail(shownNumber, part, "loadlevel answered: " + answer);
    }

    private static SolveResult Fail(int shownNumber, int part, string detail) => new(shownNumber, part, Kind, false, false, 0f, 0f, 0, 0, 0, detail);

    private void Reset()
    {
        m_plan.Clear();
        m_taps = m_frames = m_loseWindows = 0;
        m_clock = 0f;
        m_lastTap = -10f;
        m_stuck = string.Empty;
        m_game.Bus.OnCloseAllWindows();
    }

    private SolveResult PlayLoaded(int shownNumber, int part)
    {
        if (WaitUntilPlayable() is not { } level)
        {
            return Fail(shownNumber, part, "the level never became playable");
        }

        var model = level.CurrentLevelModel!;
        // A frame budget of the level's own time plus 60 seconds, so a level that never reaches an
        // end state still stops; a 90-second level gets 150 seconds' worth of frames.
        var limit = (int)((model.Time + 60f) / HeadlessHost.FrameSeconds);
        var detail = string.Empty;
        while (level.CurrentState == LevelBase.GameState.InProgress && !level.m_isTimeOver && m_loseWindows == 0)
        {
            if (m_frames > limit)
            {
                detail = "stopped after " + m_frames + " frames";
                break;
            }

            // A turn that taps advances two frames, one inside Tap and one in the Step below,
            // which is where the game sees the release.
            if (m_clock - m_lastTap >= TapInterval)
            {
                Act(level);
            }

            Step();
        }

        var won = level.CurrentState == LevelBase.GameState.Win;
        if (!won)
        {
            detail = (detail.Length > 0 ? detail + "; " : string.Empty) + "lost with " + level.m_hitCount + " of " + model.PairCount + "; " + m_stuck;
        }

        // Read before the discard and the closing frames below, which could change the level's
        // state.
        var timeLeft = level.m_timer?.CurrentTime ?? 0f;
        if (m_loseWindows > 0 && m_game.App.RunTimeDataHub.Get<LoseLevelRuntimeData>().OnDiscardAction is { } discard)
        {
            discard();
        }

        var result = new SolveResult(shownNumber, part, Kind, won, false, timeLeft, model.Time, m_frames, m_taps, 0, detail);
        Host.StepFrames(30);
        m_game.Bus.OnCloseAllWindows();
        // Result windows can leave the game paused, and the next load needs its clock running.
        m_game.App.ApplicationController?.SetPause(false, false);
        Host.StepFrames(2);
        return result;
    }

    private void Step()
    {
        Host.StepFrame();
        m_frames++;
        m_clock += HeadlessHost.FrameSeconds;
    }

    /// <summary>
    /// Waits up to 1800 frames for a card level whose timer runs with no loading screen or raycast
    /// blocker over it. It steps the host directly, so waiting counts neither towards m_frames nor
    /// m_clock.
    /// </summary>
    private LevelHOBase? WaitUntilPlayable()
    {
        Host.StepFrames(2);
        for (var frame = 0; frame < 1800; frame++)
        {
            if (m_game.World.FindObjectOfType<LevelController>()?.CurrentLevel is LevelHOBase level and (LevelCardspot or LevelCardspotVSBot)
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

    /// <summary>
    /// Makes at most one tap per call. If the next planned tap yields no point, the rest of the
    /// plan is dropped and a new one is made in the same call, from what the level shows now.
    /// </summary>
    private void Act(LevelHOBase level)
    {
        while (m_plan.Count > 0)
        {
            if (m_plan.Dequeue()() is { } point)
            {
                Tap(point);
                return;
            }

            m_plan.Clear();
        }

        switch (level)
        {
            case LevelCardspot solo:
                PlanSolo(solo);
                break;
            case LevelCardspotVSBot versus:
                PlanVersus(versus);
                break;
        }
    }

    private void PlanSolo(LevelCardspot level)
    {
        if (level.m_cardController is not { } cards || level.m_skipAnimationInProgress)
        {
            return;
        }

        foreach (var pair in level.m_currentObjectives)
        {
            if (level.PairOnTop(pair) && pair.All(Usable))
            {
                // Both halves are queued, but TapNext uses only the first now; the second waits in
                // m_plan until Act runs after the next interval.
                Enqueue(pair[1]);
                Enqueue(pair[0]);
                TapNext("the true item is covered");
                return;
            }
        }

        // Nothing shared on top: the deck's card is a fake card (or dealt out of order): skip it, once it has landed.
        if (cards.GetCount(0) > 0 && level.m_skipPanel?.m_button is { } button && Front(button.Transform, button.GameObject) is { } skip)
        {
            Tap(skip);
            return;
        }

        // Also reached when the deck has cards but the skip button is missing or covered.
        Stuck("no true item on top; deck " + cards.GetCount(0) + ", pile " + cards.GetCount(1));
    }

    private void PlanVersus(LevelCardspotVSBot level)
    {
        if (level.m_cardController is not { } cards || cards.GetTop(LevelCardspotVSBot.PLAYER) is not { } mine || cards.GetTop(LevelCardspotVSBot.MIDDLE) is not { } middle || level.m_isMatchAnimation)
        {
            return;
        }

        foreach (var a in mine.CardItems.OfType<HO_Element>())
        {
            // A match counts only if both elements are usable; otherwise the search goes on with
            // the next symbol of the player's card.
            if (middle.CardItems.OfType<HO_Element>().FirstOrDefault(m => m.KeyPair == a.KeyPair) is { } b && Usable(a) && Usable(b))
            {
                Enqueue(a);
                Enqueue(b);
                TapNext("the shared symbol is covered");
                return;
            }
        }

        Stuck("no shared symbol open to the player");
    }

    /// <summary>
    /// Call only after queuing something, since Dequeue throws on an empty queue. If the first tap
    /// has no point, the second is dropped too, so half a pair is never tapped from a failed plan.
    /// </summary>
    private void TapNext(string why)
    {
        if (m_plan.Dequeue()() is { } point)
        {
            Tap(point);
            return;
        }

        m_plan.Clear();
        Stuck(why + " (" + m_lastMiss + ")");
    }

    /// <summary>
    /// Yields no point for an element already activated by someone other than the bot, so a
    /// selected element is not tapped again.
    /// </summary>
    private void Enqueue(HO_Element element) => m_plan.Enqueue(() =>
        element.m_isActive && !element.m_isActiveByBot ? null : Usable(element) ? Front(element.Transform, element.GameObject) : null);

    /// <summary>
    /// Records a reason only after more than 5 seconds without a tap, which keeps short animations
    /// out of the report. Later taps do not clear it; only Reset does.
    /// </summary>
    private void Stuck(string why)
    {
        if (m_clock - m_lastTap > 5f)
        {
            m_stuck = why;
        }
    }

    private static bool Usable(HO_Element element) =>
        element.IsAlive() && element.GameObject.ActiveInHierarchy && element.m_isAvailableForPlayer && element.m_isAvailableForClick && !element.m_isActiveByBot && !element.m_isMatchItem;

    private void Tap(Vector2 screen)
    {
        Host.Input.SetPointer(screen, held: true);
        // The press must last through a frame for the game to see it; the release is set
        // afterwards and takes effect in the caller's next step.
        Step();
        Host.Input.SetPointer(screen, held: false);
        m_taps++;
        m_lastTap = m_clock;
    }

    /// <summary>A screen point on the thing's collider where it is the front-most thing a press hits; none when covered.</summary>
    private Vector2? Front(Transform node, GameObject owner)
    {
        var camera = Camera.Main;
        var collider = owner.GetComponentInChildren<Collider2D>();
        if (camera is null || collider is not { IsActiveAndEnabled: true })
        {
            return null;
        }

        var bounds = collider.Bounds;
        const int steps = 5;
        for (var i = 0; i < steps * steps; i++)
        {
            // Index 0 tries the centre; the others try the middles of cells in a 5 by 5 grid. For
            // i = 7, column 2 and row 1 give a point at 0.5 of the width and 0.3 of the height.
            var point = i == 0 ? bounds.Center : new Vector2(bounds.XMin + (bounds.Width * ((i % steps) + 0.5f) / steps), bounds.YMin + (bounds.Height * ((i / steps) + 0.5f) / steps));
            var s = camera.WorldToScreenPoint(new Vector3(point, node.Position.Z));
            var screen = new Vector2(s.X, s.Y);
            if (screen.X < 0 || screen.Y < 0 || screen.X > m_game.World.Screen.Width || screen.Y > m_game.World.Screen.Height)
            {
                continue;
            }

            EventSystem.For(m_game.World).RaycastAll(screen, m_hits);
            // Only the first hit counts, and a hit on a child of the owner is accepted as the
            // owner itself.
            if (m_hits.Count > 0 && m_hits[0].GameObject is { } hit && (hit == owner || hit.Transform.IsChildOf(owner.Transform)))
            {
                return screen;
            }

            // Overwritten at each blocked point, so TapNext reports what blocked the last one
            // tried.
            m_lastMiss = m_hits.Count > 0 ? "under " + m_hits[0].GameObject.Name : "nothing hit";
        }

        return null;
    }
}
