using Lanternmoor.Game;
using Lanternmoor.Game.Legacy;

namespace Lanternmoor.Tools.LevelSolver;

/// <summary>
/// Plays a sorting level as a quick player would: it picks a group it can tap whole that the bot has not taken, taps
/// its items one after another, then taps the box control of the group's kind on the level panel. In a heap an item
/// under others is freed by dragging what covers it aside (a crystal or a bomb over it is tapped).
/// </summary>
public sealed class LegacySortingPlayer : LegacyTapPlayer<LevelSorting>
{
    private readonly Queue<HO_Element> m_plan = new();
    private int m_drags;

    public LegacySortingPlayer(SolverGame game)
        : base(game)
    {
    }

    /// <summary>A sorting level: a pairs-family type with boxes.</summary>
    public static bool IsSortingLevel(LevelModel level) => level.Boxes.Count > 0;

    protected override void Reset()
    {
        m_plan.Clear();
        m_drags = 0;
    }

    protected override int GoalOf(LevelSorting level) => level.m_hasBot ? level.m_aimScoreForBot : level.m_goal;

    protected override void Act(LevelSorting level)
    {
        // A whole group in hand goes into its box.
        if (level.m_currentObjectives.FirstOrDefault(g => g.All(e => e.m_isActive && !e.m_isActiveByBot)) is { } selected)
        {
            m_plan.Clear();
            var index = level.BoxKinds.ToList().IndexOf(selected[0].m_boxType);
            if (Host.FindButton("Box" + index.ToString(System.Globalization.CultureInfo.InvariantCulture)) is { } box)
            {
                Tap(box.Bounds.Center);
            }
            else
            {
                Stuck = "no box control for " + selected[0].m_boxType;
            }

            return;
        }

        while (m_plan.Count > 0)
        {
            var next = m_plan.Dequeue();
            if (next.m_isActive && !next.m_isActiveByBot)
            {
                continue;
            }

            if (Usable(next) && TapPointOf(next) is { } point)
            {
                Tap(point);
                return;
            }

            m_plan.Clear();
        }

        Lanternmoor.Game.Legacy.LevelItem? cover = null;
        foreach (var group in level.m_currentObjectives)
        {
            if (!group.All(e => Usable(e) && !e.m_isTargetedByBot))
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

        if (cover is HO_Element { m_currentType: ElementType.Bomb or ElementType.Cristal } tappable && TapPointOf(tappable) is { } at)
        {
            Tap(at);
        }
        else if (cover is { m_isDruggable: true } or LeavesHO)
        {
            Drag(cover, ++m_drags);
        }
        else
        {
            Stuck = "no group to take: " + string.Join(" ", level.m_currentObjectives.Select(g => string.Join("+", g.Select(e => e.m_keyInPair + (TapPointOf(e) is null ? "(hidden)" : string.Empty)))));
        }
    }
}
