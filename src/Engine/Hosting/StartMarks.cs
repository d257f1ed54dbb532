using System.Diagnostics;

namespace Lanternmoor.Engine;

/// <summary>
/// Points of the process's start on the monotonic clock (<see cref="Stopwatch.GetTimestamp"/>, which every process of
/// the machine shares): the entry point, the window asked for, the window open, the host made. The frame log writes
/// them as comment lines (<c># start NAME END_MS</c>), so a benchmark that started the process can split the time to
/// the first frame into its phases, and compare each with a bare window's; marks made later (a side thread's work
/// done) come in the lines of the frame they were made in. Cheap and safe on any thread.
/// </summary>
public static class StartMarks
{
    private static readonly List<(string Name, long At)> s_marks = [];
    private static volatile int s_pending;

    /// <summary>Whether marks wait to be taken (read without a lock, so a frame pays nothing when none do).</summary>
    public static bool Pending => s_pending > 0;

    /// <summary>Records that the start reached <paramref name="name"/> now.</summary>
    public static void Mark(string name)
    {
        var at = Stopwatch.GetTimestamp();
        lock (s_marks)
        {
            s_marks.Add((name, at));
            s_pending = s_marks.Count;
        }
    }

    /// <summary>The marks recorded since the last call, in order, and forgets them.</summary>
    public static List<(string Name, long At)> Take()
    {
        lock (s_marks)
        {
            var marks = s_marks.ToList();
            s_marks.Clear();
            s_pending = 0;
            return marks;
        }
    }
}
