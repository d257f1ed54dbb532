using Lanternmoor.Game.Legacy;

namespace Lanternmoor.Tools.LevelSolver;

/// <summary>
/// Plays a stack level as a quick player would: it picks a group whose items all stand in the four lowest places of
/// their stacks, at rest, and taps them one after another; then the next. Fakes are never tapped.
/// </summary>
public sealed class LegacyStackPlayer : LegacyTapPlayer<LevelStack>
{
    private readonly Queue<HO_Element> m_plan = new();

    public LegacyStackPlayer(SolverGame game)
        : base(game)
    {
    }

    /// <summary>The stack level's types.</summary>
    public static bool IsStackKind(string kind) => kind is "stack" or "stackTripples" or "stackTripplespairs" or "stackHalves";

    protected override void Reset() => m_plan.Clear();

    protected override int GoalOf(LevelStack level) => level.m_goal;

    protected override void Act(LevelStack level)
    {
        while (m_plan.Count > 0)
        {
            var next = m_plan.Dequeue();
            if (next.m_isActive)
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

        foreach (var group in level.m_currentObjectives)
        {
            if (group.All(e => Usable(e) && level.PlaceOf(e).Place is >= 0 and < StackDeal.VisiblePlaces && TapPointOf(e) is not null))
            {
                foreach (var element in group)
                {
                    m_plan.Enqueue(element);
                }

                Act(level);
                return;
            }
        }

        Stuck = "no group shows whole: " + string.Join(" ", level.m_currentObjectives.Select(g => string.Join("+", g.Select(e => level.PlaceOf(e).Place))));
    }
}
