namespace Lanternmoor.Game.Tests.App.Sequences;

/// <summary>A handler over any steps, linked the way every queued series is: each release schedules the next step, the last one ends the series; the blocker is up while it runs.</summary>
internal sealed class ChainHandler : BaseSequenceHandler
{
    private readonly GameTaskManager m_queue;
    private readonly IReadOnlyList<ISequence> m_steps;

    public ChainHandler(GameTaskManager queue, EventHolder bus, params ISequence[] steps)
        : base(bus)
    {
        m_queue = queue;
        m_steps = steps;
    }

    public override void RegisterSequences()
    {
        for (var i = 0; i < m_steps.Count - 1; i++)
        {
            var next = m_steps[i + 1];
            Link(m_steps[i], () => ScheduleStep(m_queue, next));
        }

        Link(m_steps[^1], EndSeries);
    }

    public override void RunSequence()
    {
        base.RunSequence();
        m_queue.Clear(this);
        SetBlocker(true);
        ScheduleStep(m_queue, m_steps[0]);
    }
}
