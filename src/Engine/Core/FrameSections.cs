namespace Lanternmoor.Engine;

/// <summary>
/// Where a frame's main-thread time goes, by step (input, updates, routines, late updates, the draw's parts), for
/// benchmarks that profile a frame: off (nothing measured) until a tool sets <see cref="Clock"/>, which it reads
/// (processor time of the calling thread in milliseconds, say) before and after each step. The frame's heaviest step
/// and heaviest single part (one component's update, a start step, a picture's upload) are kept for the frame log
/// (<see cref="TakeHeaviest"/>).
/// </summary>
public static class FrameSections
{
    private static readonly Dictionary<string, double> s_totals = new(StringComparer.Ordinal);
    private static readonly Dictionary<(Type Type, bool Late), (double Total, int Calls)> s_updates = new();
    private static Func<double>? s_updateClock;
    private static string? s_heaviestStep;
    private static double s_heaviestStepMilliseconds;
    private static string? s_heaviest;
    private static object? s_heaviestWhat;
    private static double s_heaviestMilliseconds;
    private static int s_heaviestAt;
    private static int s_parts;
    private static readonly int[] s_open = new int[32];
    private static int s_depth;
    private static double s_stepWallStart;
    private static string? s_sleepiestStep;
    private static double s_sleepiestMilliseconds;

    private static Func<double>? s_clock;
    private static int s_thread;

    /// <summary>
    /// The clock each step is read on; null (the default) measures nothing. Only the thread that set it is measured:
    /// another world's frames on another thread (the frame warm-up beside the opening window) leave the totals alone.
    /// </summary>
    public static Func<double>? Clock
    {
        get => s_clock is { } clock && Environment.CurrentManagedThreadId == s_thread ? clock : null;
        set
        {
            s_clock = value;
            s_thread = Environment.CurrentManagedThreadId;
        }
    }

    /// <summary>
    /// The clock each component's update is read on: <see cref="Clock"/> unless set apart (the frame log reads the steps
    /// on the thread's processor clock, a system call a read, and the many updates on the cheaper wall clock).
    /// </summary>
    public static Func<double>? UpdateClock
    {
        get => (s_updateClock ?? s_clock) is { } clock && Environment.CurrentManagedThreadId == s_thread ? clock : null;
        set
        {
            s_updateClock = value;
            s_thread = Environment.CurrentManagedThreadId;
        }
    }

    /// <summary>The time so far, or 0 when nothing is measured; pass it to <see cref="End"/>.</summary>
    /// <remarks>Steps do not nest: each begins after the last ended.</remarks>
    public static double Begin()
    {
        if (Clock is not { } clock)
        {
            return 0d;
        }

        // Where the steps are read on the processor clock and the parts on the wall clock, a step's wall time past its
        // processor time is what the thread spent off the processor in it: asleep (a lock, the display's swap, a file) or
        // waiting for a core.
        if (s_updateClock is { } wall)
        {
            s_stepWallStart = wall();
        }

        return clock();
    }

    /// <summary>
    /// Whether each component type's updates are added up for <see cref="TakeUpdates"/> (on by default); the frame log,
    /// which names only a frame's heaviest part, turns it off, so that its measuring costs a frame little beside what it measures.
    /// </summary>
    public static bool TallyUpdates { get; set; } = true;

    /// <summary>The update clock's time so far, or 0 when nothing is measured; pass it to <see cref="EndUpdate"/>.</summary>
    public static double BeginUpdate() => BeginPart();

    /// <summary>
    /// The update clock's time so far, or 0 when nothing is measured, for a part of a step (a routine's step, posted
    /// work); pass it to <see cref="EndPart"/>.
    /// </summary>
    public static double BeginPart()
    {
        if (UpdateClock is not { } clock)
        {
            return 0d;
        }

        // Parts nest (a scene's update ticks its services, a start step runs inside an update): what was noted inside
        // this one is told apart from what came before it.
        if (s_depth < s_open.Length)
        {
            s_open[s_depth] = s_parts;
        }

        s_depth++;
        return clock();
    }

    /// <summary>Adds the time since <paramref name="started"/> to the step's total.</summary>
    public static void End(string step, double started)
    {
        if (Clock is { } clock)
        {
            var took = clock() - started;
            Add(step, took, s_updateClock is { } wall ? wall() : double.NaN);
        }
    }

    // A step's processor time to its total and the frame's heaviest, and, where the wall clock is read beside it (the
    // wall clock's reading at its end), its wall time past that to the frame's sleepiest.
    private static void Add(string step, double took, double wallEnd)
    {
        s_totals[step] = s_totals.GetValueOrDefault(step) + took;
        if (took > s_heaviestStepMilliseconds)
        {
            s_heaviestStep = step;
            s_heaviestStepMilliseconds = took;
        }

        if (!double.IsNaN(wallEnd))
        {
            var slept = wallEnd - s_stepWallStart - took;
            if (slept > s_sleepiestMilliseconds)
            {
                s_sleepiestStep = step;
                s_sleepiestMilliseconds = slept;
            }
        }
    }

    /// <summary>
    /// Ends a step and begins the next one with the same reading of the clock (one clock read between two steps, not
    /// two: the processor clock is a system call, and a frame has a dozen steps); pass what it returns to the next
    /// <see cref="End"/> or <see cref="Next"/>. 0 when nothing is measured.
    /// </summary>
    public static double Next(string step, double started)
    {
        if (Clock is not { } clock)
        {
            return 0d;
        }

        var now = clock();
        if (s_updateClock is { } wall)
        {
            var wallNow = wall();
            Add(step, now - started, wallNow);
            s_stepWallStart = wallNow;
        }
        else
        {
            Add(step, now - started, double.NaN);
        }

        return now;
    }

    /// <summary>Adds the time since <paramref name="started"/> (on <see cref="UpdateClock"/>) to the updates of components of this type.</summary>
    public static void EndUpdate(Type type, bool late, double started)
    {
        if (UpdateClock is { } clock)
        {
            var took = clock() - started;
            if (TallyUpdates)
            {
                ref var tally = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(s_updates, (type, late), out _);
                tally = (tally.Total + took, tally.Calls + 1);
            }

            ClosePart(late ? "late update" : "update", type, took);
        }
    }

    /// <summary>
    /// Ends a part begun by <see cref="BeginPart"/>: <paramref name="what"/> (a type, a delegate, the object that did
    /// the work) is kept, with its label, as the frame's heaviest part when it is, unless a part inside it took most of it.
    /// </summary>
    public static void EndPart(string label, object? what, double started)
    {
        if (UpdateClock is not { } clock)
        {
            return;
        }

        ClosePart(label, what, clock() - started);
    }

    private static void ClosePart(string label, object? what, double took)
    {
        s_depth = Math.Max(0, s_depth - 1);
        var inside = s_depth < s_open.Length && s_heaviestAt > s_open[s_depth];
        if (took > s_heaviestMilliseconds && !(inside && s_heaviestMilliseconds >= took / 2))
        {
            s_heaviest = label;
            s_heaviestWhat = what;
            s_heaviestMilliseconds = took;
            s_heaviestAt = ++s_parts;
        }
    }

    /// <summary>A named part of a step that took this long in the frame; only the heaviest of a frame is kept.</summary>
    public static void Note(string what, double milliseconds)
    {
        if (milliseconds > s_heaviestMilliseconds)
        {
            s_heaviest = what;
            s_heaviestWhat = null;
            s_heaviestMilliseconds = milliseconds;
            s_heaviestAt = ++s_parts;
        }
    }

    /// <summary>
    /// The heaviest step and the heaviest part (its label and what did it: <see cref="Describe"/>) since the last call,
    /// then starts again; nulls when nothing was measured.
    /// </summary>
    public static (string? Step, double StepMilliseconds, string? Part, object? What, double PartMilliseconds) TakeHeaviest()
    {
        var heaviest = (s_heaviestStep, s_heaviestStepMilliseconds, s_heaviest, s_heaviestWhat, s_heaviestMilliseconds);
        s_heaviestStep = null;
        s_heaviestStepMilliseconds = 0;
        s_depth = 0;
        s_heaviest = null;
        s_heaviestWhat = null;
        s_heaviestMilliseconds = 0;
        return heaviest;
    }

    /// <summary>
    /// The step the thread was off the processor longest in (its wall time past its processor time) since the last
    /// call, then starts again; null when none was or the steps and parts share one clock.
    /// </summary>
    public static (string? Step, double Milliseconds) TakeSleepiest()
    {
        var sleepiest = (s_sleepiestStep, s_sleepiestMilliseconds);
        s_sleepiestStep = null;
        s_sleepiestMilliseconds = 0;
        return sleepiest;
    }

    /// <summary>
    /// A part's doer by name: a type's name (an async method's state machine by its method), a delegate's type and
    /// method (the awaiting method for an await's continuation), another object's type.
    /// </summary>
    public static (string Owner, string? Member) Describe(object? what)
    {
        switch (what)
        {
            case null:
                return (string.Empty, null);
            case string text:
                return (text, null);
            case Type type:
                return (NameOf(type), null);
            case Delegate d when d.Target is { } target:
                // An await's continuation is its state machine box's MoveNext: the box names the awaiting method.
                return target.GetType() is { IsGenericType: true } box && box.Name.StartsWith("AsyncStateMachineBox", StringComparison.Ordinal)
                    ? (NameOf(box.GetGenericArguments()[0]), null)
                    : (NameOf(target.GetType()), d.Method.Name);
            case Delegate d:
                return (d.Method.DeclaringType is { } declaring ? NameOf(declaring) : string.Empty, d.Method.Name);
            default:
                return Describe(what.GetType());
        }
    }

    // A compiler-made type (a state machine, a closure) by the type it is made in: "Owner+<Method>d__3".
    private static string NameOf(Type type) =>
        type.Name.StartsWith('<') && type.DeclaringType is { } declaring ? declaring.Name + "+" + type.Name : type.Name;

    /// <summary>The updates' time by component type since the last call, the longest first, then starts again.</summary>
    public static IReadOnlyList<(string Type, double Total, int Calls)> TakeUpdates()
    {
        var totals = s_updates.OrderByDescending(u => u.Value.Total).Select(u => (u.Key.Type.Name + (u.Key.Late ? " (late)" : string.Empty), u.Value.Total, u.Value.Calls)).ToList();
        s_updates.Clear();
        return totals;
    }

    /// <summary>Each step's total since the last call, then starts again from nothing.</summary>
    public static IReadOnlyList<(string Step, double Total)> Take()
    {
        var totals = s_totals.Select(t => (t.Key, t.Value)).ToList();
        s_totals.Clear();
        return totals;
    }
}
