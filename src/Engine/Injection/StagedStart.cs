using System.Diagnostics;

namespace Lanternmoor.Engine.Injection;

/// <summary>
/// A start that runs as a list of named steps, in order, either each one as it is added (<see cref="Immediate"/>)
/// or a frame's worth at a time (<see cref="RunFrame"/>), so that a long start leaves the frames short and
/// whatever is on screen keeps moving. A step added while another runs goes right after it, before the steps that
/// were already waiting, so the order is the one the same calls would have had made one inside another. Whoever owns
/// the start says when it is over (<see cref="Finish"/>); <see cref="WhenFinished"/> runs what waits for that.
/// </summary>
public sealed class StagedStart
{
    private readonly LinkedList<Step> m_waiting = new();
    private readonly List<Action> m_whenFinished = new();
    private readonly Func<TimeSpan> m_now;
    private LinkedListNode<Step>? m_insertAfter;
    private bool m_running;
    private bool m_finishAsked;
    private bool m_finished;
    private bool m_endFrame;
    private TimeSpan m_inner;
    private TimeSpan m_lastCollection;
    private int m_added;
    private int m_done;
    private bool m_countsSteps;

    /// <param name="frameBudget">How long one frame may spend on steps; null runs each step as it is added.</param>
    /// <param name="now">The clock the budget is measured on (tests give their own); real time by default.</param>
    public StagedStart(TimeSpan? frameBudget, Func<TimeSpan>? now = null)
    {
        FrameBudget = frameBudget;
        var clock = Stopwatch.StartNew();
        m_now = now ?? (() => clock.Elapsed);
    }

    /// <summary>A start that runs each step as it is added, as plain calls would.</summary>
    public static StagedStart Immediate() => new(null);

    /// <summary>
    /// A start spread over frames by a count of steps rather than by time: <paramref name="steps"/> a frame, whatever
    /// they take, so it takes the same frames run after run (a host on a fake clock); with
    /// <paramref name="collectsEachFrame"/>, as <see cref="CollectsEachFrame"/> says.
    /// </summary>
    public static StagedStart StepsAFrame(int steps, bool collectsEachFrame = false)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(steps, 1);

        // Read once as a frame begins and once before each further step: the frame's steps are those reads.
        var reads = 0L;
        return new StagedStart(TimeSpan.FromTicks(steps), () => TimeSpan.FromTicks(reads++)) { m_countsSteps = true, CollectsEachFrame = collectsEachFrame };
    }

    /// <summary>How long one frame may spend on steps (at least one step runs a frame); null: each runs as it is added.</summary>
    public TimeSpan? FrameBudget { get; }

    public bool IsImmediate => FrameBudget is null;

    /// <summary>
    /// Whether the collector's young generations are collected after each frame's steps. A build makes objects that
    /// live on (services, windows, their tables), and the collector copies every young survivor in the first
    /// collection that comes: left to itself, that came once, inside one frame of the build, and copied the build's
    /// 5-6 MB made so far in 16-30 ms on top of the frame's own 15-20. Collected a frame at a time, each copies
    /// only that frame's, a millisecond or two.
    /// </summary>
    /// <remarks>
    /// The pause of the last frame's collection counts against the next frame's budget: a frame whose steps left much
    /// to copy (14-22 ms pauses after a 12 ms budget of steps, the frame 40-45 ms in all) is followed by one of fewer
    /// steps, so the steps and their collection together keep to about the budget.
    /// </remarks>
    public bool CollectsEachFrame { get; init; }

    /// <summary>
    /// Collects the young generations and returns the pause (<see cref="CollectsEachFrame"/>); tests give their own.
    /// </summary>
    public Func<TimeSpan> Collect { get; init; } = CollectYoung;

    /// <summary>Steps added so far, and how many of them have run.</summary>
    public int Added => m_added;

    public int Done => m_done;

    /// <summary>Whether steps are waiting to run.</summary>
    public bool HasWaiting => m_waiting.Count > 0;

    /// <summary>
    /// Whether the owner has said the start is over and every step has run; an immediate start always is (each step
    /// has run by the time it is added, so nothing ever waits for it).
    /// </summary>
    public bool IsFinished => m_finished || IsImmediate;

    /// <summary>The steps in the order they ran, with how long each took on its own (the steps it ran inside left out).</summary>
    public List<(string Name, TimeSpan Took)> Ran { get; } = new();

    /// <summary>The step running now, if any.</summary>
    public string? Current { get; private set; }

    /// <summary>Adds a step; an immediate start runs it now (a failing step is logged and the rest still run).</summary>
    public void Add(string name, Action step)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(step);
        if (m_finished)
        {
            Log.Warning($"[StagedStart] Step '{name}' added after the start finished; it runs now.");
        }

        m_added++;
        if (IsImmediate || IsFinished)
        {
            Run(new Step(name, step));
            return;
        }

        var entry = new Step(name, step);
        if (m_running)
        {
            // Added by the running step: next, in the order added, before what waited already.
            m_insertAfter = m_insertAfter is null ? m_waiting.AddFirst(entry) : m_waiting.AddAfter(m_insertAfter, entry);
        }
        else
        {
            m_waiting.AddLast(entry);
        }
    }

    /// <summary>
    /// A step of this start while it is spread and not over (<see cref="Add"/>); otherwise a plain call, now, whose
    /// failure goes to the caller as any call's would.
    /// </summary>
    public void AddOrRun(string name, Action step)
    {
        ArgumentNullException.ThrowIfNull(step);
        if (IsFinished)
        {
            step();
            return;
        }

        Add(name, step);
    }

    /// <summary>
    /// A loop of <paramref name="count"/> rounds, <paramref name="round"/> given 0, 1, ... and returning false to stop
    /// early: while this start is spread and not over, each round is a step of its own, the next one right after it
    /// (so what the caller adds after the loop runs after its last round, as after a plain loop); otherwise a plain
    /// loop, now.
    /// </summary>
    public void AddLoop(string name, int count, Func<int, bool> round)
    {
        ArgumentNullException.ThrowIfNull(round);
        if (IsFinished)
        {
            for (var i = 0; i < count && round(i); i++)
            {
            }

            return;
        }

        void Round(int i)
        {
            if (round(i) && i + 1 < count)
            {
                Add(name, () => Round(i + 1));
            }
        }

        if (count > 0)
        {
            Add(name, () => Round(0));
        }
    }

    /// <summary>
    /// Runs waiting steps until the frame's budget is spent (at least one); true when none is left.
    /// <paramref name="spent"/> is what the frame had spent before (a scene built in it, say), counted into the budget.
    /// </summary>
    public bool RunFrame(TimeSpan spent = default)
    {
        if (m_running)
        {
            return false;
        }

        var start = m_now();
        var budget = FrameBudget is not { } whole ? TimeSpan.MaxValue : m_countsSteps ? whole : whole - spent - m_lastCollection;
        m_lastCollection = TimeSpan.Zero;
        var first = true;
        m_endFrame = false;
        while (m_waiting.Count > 0 && !m_endFrame && (first || m_now() - start < budget))
        {
            first = false;
            RunNext();
        }

        m_endFrame = false;
        if (CollectsEachFrame && !first)
        {
            m_lastCollection = Collect();
        }

        TryFinish();
        return m_waiting.Count == 0;
    }

    /// <summary>
    /// Said by a step whose work shows in this frame's drawing (a first screen and its pictures): the steps after it
    /// wait for the next frame, whatever is left of the budget. Nothing changes for a start that is not spread.
    /// </summary>
    public void EndFrame() => m_endFrame = m_running;

    /// <summary>Runs every waiting step now, frames or not (a host shutting down, tests).</summary>
    public void RunAll()
    {
        if (m_running)
        {
            return;
        }

        while (m_waiting.Count > 0)
        {
            RunNext();
        }

        TryFinish();
    }

    /// <summary>Said by the owner after its last step has been added: once the steps have run, the start is over.</summary>
    public void Finish()
    {
        m_finishAsked = true;
        TryFinish();
    }

    /// <summary>Runs <paramref name="action"/> once the start is over: now when it already is.</summary>
    public void WhenFinished(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (IsFinished)
        {
            action();
            return;
        }

        m_whenFinished.Add(action);
    }

    private void TryFinish()
    {
        if (m_finished || !m_finishAsked || m_waiting.Count > 0 || m_running)
        {
            return;
        }

        m_finished = true;
        var waiting = m_whenFinished.ToArray();
        m_whenFinished.Clear();
        foreach (var action in waiting)
        {
            try
            {
                action();
            }
            catch (Exception e)
            {
                Log.Exception(e, "[StagedStart] after the start");
            }
        }
    }

    private void RunNext()
    {
        var step = m_waiting.First!.Value;
        m_waiting.RemoveFirst();
        m_running = true;
        m_insertAfter = null;
        try
        {
            Run(step);
        }
        finally
        {
            m_running = false;
            m_insertAfter = null;
        }
    }

    private void Run(Step step)
    {
        var outer = Current;
        var outerInner = m_inner;
        Current = step.Name;
        m_inner = TimeSpan.Zero;
        var began = Stopwatch.GetTimestamp();
        try
        {
            step.Action();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"[StagedStart] step '{step.Name}'");
        }
        finally
        {
            var took = Stopwatch.GetElapsedTime(began);
            Ran.Add((step.Name, took - m_inner));
            if (FrameSections.Clock is not null)
            {
                FrameSections.Note("start step " + step.Name, (took - m_inner).TotalMilliseconds);
            }

            Current = outer;
            m_inner = outerInner + took;
            m_done++;
        }
    }

    private static TimeSpan CollectYoung()
    {
        var before = GC.GetTotalPauseDuration();
        GC.Collect(1, GCCollectionMode.Forced, blocking: true);
        return GC.GetTotalPauseDuration() - before;
    }

    private sealed record Step(string Name, Action Action);
}
