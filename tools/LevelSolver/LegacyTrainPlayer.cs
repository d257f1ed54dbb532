using Lanternmoor.Game.Legacy;

namespace Lanternmoor.Tools.LevelSolver;

/// <summary>
/// Plays a train level as a quick player would: a pair whose cargo rides on screen and whose scene item can be
/// tapped, the scene item first, then the cargo on its moving carriage.
/// </summary>
public sealed class LegacyTrainPlayer : LegacyBoardPlayer<LevelTrain>
{
    private HO_Element[]? m_pending;

    public LegacyTrainPlayer(SolverGame game)
        : base(game)
    {
    }

    /// <summary>The train level's types.</summary>
    public static bool IsTrainKind(string kind) => kind is "train" or "trainHalf";

    protected override bool IsReady(LevelTrain level) => level.m_timer is { IsRunning: true };

    protected override bool Act(LevelTrain level)
    {
        if (m_pending is { } pending && level.Objectives.Contains(pending) && pending[0].m_isActive)
        {
            m_pending = null;
            if (TapItem(pending[1]))
            {
                return true;
            }
        }

        m_pending = null;
        foreach (var pair in level.Objectives)
        {
            if (pair[0].m_isBlocked || !pair[1].GameObject.ActiveInHierarchy || pair[1].m_isMatchItem || pair[0].m_isMatchItem || !CanTap(pair[1]))
            {
                continue;
            }

            if (pair[0].m_isActive || TapItem(pair[0]))
            {
                m_pending = pair;
                return true;
            }
        }

        // Nothing to tap now: the cargo is coming round.
        Stuck = "waiting on: " + string.Join(" ", level.m_currentObjectives.Select(p => p is null ? "-" : $"{p[0].m_keyInPair}:{(p[0].m_isBlocked ? "b" : "")}{(p[1].GameObject.ActiveInHierarchy ? "" : "h")}{(CanTap(p[0]) ? "" : "S")}{(CanTap(p[1]) ? "" : "C")}")) + " waiting " + level.m_instants.Count;
        return true;
    }

    protected override float TimeLeft(LevelTrain level) => level.m_timer?.CurrentTime ?? 0f;
}
