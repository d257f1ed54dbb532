using System.Diagnostics;
using System.Globalization;

namespace Lanternmoor.Engine;

/// <summary>
/// Each frame's times, one line a frame, for reading from outside the game (<c>--frame-log FILE</c>): a benchmark that
/// runs the shipped executable reads what the player's frames cost from it. A line is
/// <c>FRAME END_MS WALL_MS CPU_MS LOOP_CPU_MS</c>: the frame's number (from 1), when its step ended on the monotonic
/// clock (<see cref="Stopwatch.GetTimestamp"/>, which every process of the machine shares, so a parent can tell how long
/// after it started the child a frame was shown), the step's wall time, the main thread's processor time in it, and
/// the main thread's processor time since the last frame's line (this step and the wait for it before: what a paced
/// frame costs the processor in all). After them, what the frame's time went to: <c>GC_MS JIT_MS JIT_METHODS STEP_MS
/// PART_MS | STEP | PART</c>: the collector's pauses in the frame (every thread's), the main thread's compiling and the
/// methods it compiled, the frame's heaviest step (<see cref="FrameSections"/>: updates, routines and tasks, the
/// draw's parts) and heaviest single part (one component's update, a start step; on the wall clock), and
/// <c>READY_MS</c>, how long the main thread waited runnable for a processor since the last frame's line (<see cref="RunQueueClock"/>;
/// NaN where the system does not say; read once a frame, a file read, so a wake-up from the wait that finds no free core
/// counts in the frame it delays): the rest of the wall time past the processor time and that wait, the main
/// thread slept (a lock, the display server's swap, a file); and <c>SLEPT_MS</c>, the longest the main thread was off
/// the processor (asleep or waiting for a core) in one step. Then the heaviest step and part by name, and the step
/// of that longest time off the processor (empty when none).
/// Lines starting with <c>#</c> are comments; <c># start NAME END_MS</c> lines give the start's points
/// (<see cref="StartMarks"/>) reached before the line after them, and a <c># steps</c> line above the first frame's has
/// each of its steps' processor time. The file is flushed about twice a second and when the log is disposed.
/// At each flush the log also looks for a file named as the log with <c>.record</c> after it: a benchmark that writes a
/// file name there asks for the next frame's draws to be recorded into that file, in the log's own folder
/// (<see cref="TakeRecordRequest"/>); the request is deleted once read.
/// </summary>
public sealed class FrameLog : IDisposable
{
    private static readonly long s_flushEvery = Stopwatch.Frequency / 2;
    private readonly StreamWriter m_writer;
    private readonly string m_folder;
    private readonly string m_requestPath;
    private string? m_recordRequest;
    private long m_lastFlush = Stopwatch.GetTimestamp();
    private long m_frameStart;
    private double m_cpuStart;
    private double m_lastCpuEnd = double.NaN;
    private int m_frames;
    private TimeSpan m_gcStart;
    private TimeSpan m_jitStart;
    private long m_jitMethodsStart;
    private RunQueueClock? m_readyClock;
    private double m_readyStart;

    public FrameLog(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        m_folder = string.IsNullOrEmpty(folder) ? Directory.GetCurrentDirectory() : folder;
        m_requestPath = Path.GetFullPath(path) + ".record";
        m_writer = new StreamWriter(new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.ReadWrite | FileShare.Delete), bufferSize: 16 * 1024);
        m_writer.WriteLine("# frame end_ms wall_ms cpu_ms loop_cpu_ms gc_ms jit_ms jit_methods step_ms part_ms ready_ms slept_ms | step | part | slept in (end on the monotonic clock; cpu is the main thread's, loop_cpu since the last line; ready is its wait for a processor; slept its longest time off the processor in one step)");
    }

    /// <summary>Marks the start of a frame's step, on the thread that runs it.</summary>
    public void FrameStarted()
    {
        m_gcStart = GC.GetTotalPauseDuration();
        m_jitStart = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
        m_jitMethodsStart = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true);
        if (m_readyClock is null)
        {
            m_readyClock = new RunQueueClock();
            m_readyStart = m_readyClock.Milliseconds();
        }

        m_cpuStart = ThreadCpuClock.Milliseconds();
        m_frameStart = Stopwatch.GetTimestamp();
    }

    /// <summary>Writes the frame begun by the last <see cref="FrameStarted"/>.</summary>
    public void FrameEnded()
    {
        var end = Stopwatch.GetTimestamp();
        var cpuEnd = ThreadCpuClock.Milliseconds();
        var readyNow = m_readyClock?.Milliseconds() ?? double.NaN;
        var ready = readyNow - m_readyStart;
        m_readyStart = readyNow;
        var cpu = cpuEnd - m_cpuStart;
        var loop = double.IsNaN(m_lastCpuEnd) ? cpu : cpuEnd - m_lastCpuEnd;
        m_lastCpuEnd = cpuEnd;
        m_frames++;
        var gc = (GC.GetTotalPauseDuration() - m_gcStart).TotalMilliseconds;
        var jit = (System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - m_jitStart).TotalMilliseconds;
        var jitMethods = System.Runtime.JitInfo.GetCompiledMethodCount(currentThread: true) - m_jitMethodsStart;
        if (m_frames == 1)
        {
            // The first frame's every step (main-thread processor time), not only its heaviest.
            m_writer.WriteLine("# steps " + string.Join(", ", FrameSections.Take().Select(t => FormattableString.Invariant($"{t.Step} {t.Total:F1}"))));
        }

        if (StartMarks.Pending)
        {
            // The start's points (StartMarks) above the line of the frame they were reached in.
            foreach (var (name, at) in StartMarks.Take())
            {
                m_writer.WriteLine(FormattableString.Invariant($"# start {name} {at * 1000.0 / Stopwatch.Frequency:F3}"));
            }
        }

        var (step, stepMilliseconds, part, what, partMilliseconds) = FrameSections.TakeHeaviest();
        var (sleepiest, slept) = FrameSections.TakeSleepiest();
        var (owner, member) = FrameSections.Describe(what);
        // Formatted on the stack: the log allocates nothing a frame but the heaviest part's name where it is made up.
        Span<char> line = stackalloc char[512];
        var numbers = line.TryWrite(CultureInfo.InvariantCulture, $"{m_frames} {end * 1000.0 / Stopwatch.Frequency:F3} {(end - m_frameStart) * 1000.0 / Stopwatch.Frequency:F3} {cpu:F3} {loop:F3} {gc:F1} {jit:F1} {jitMethods} {stepMilliseconds:F1} {partMilliseconds:F1} {ready:F1} {slept:F1}", out var written);
        if (numbers)
        {
            // A name too long for the line is left out; the frame's line is always written.
            var rest = line[written..];
            if (rest.TryWrite(CultureInfo.InvariantCulture, $" | {step} | {part} {owner}{(member is null ? string.Empty : ".")}{member} | {sleepiest}", out var named))
            {
                written += named;
            }
            else if (rest.TryWrite(CultureInfo.InvariantCulture, $" | {step} | {part} | {sleepiest}", out named))
            {
                written += named;
            }

            m_writer.WriteLine(line[..written]);
        }

        if (end - m_lastFlush >= s_flushEvery)
        {
            m_writer.Flush();
            m_lastFlush = end;
            ReadRecordRequest();
        }
    }

    /// <summary>
    /// Where the next frame's draws are to be recorded, once a request has been read (then null again until the next):
    /// the request's file name in the log's folder. Only the name is kept, so a request cannot write elsewhere.
    /// </summary>
    public string? TakeRecordRequest()
    {
        var path = m_recordRequest;
        m_recordRequest = null;
        return path;
    }

    private void ReadRecordRequest()
    {
        if (!File.Exists(m_requestPath))
        {
            return;
        }

        try
        {
            var name = Path.GetFileName(File.ReadAllText(m_requestPath).Trim());
            File.Delete(m_requestPath);
            if (name.Length == 0 || name is "." or "..")
            {
                Log.Warning($"[FrameLog] The record request {m_requestPath} names no file; nothing is recorded.");
                return;
            }

            m_recordRequest = Path.Combine(m_folder, name);
        }
        catch (IOException e)
        {
            // Half-written by its writer: read again at the next flush.
            Log.Warning($"[FrameLog] The record request {m_requestPath} could not be read ({e.Message}).");
        }
    }

    public void Dispose()
    {
        m_writer.Dispose();
        m_readyClock?.Dispose();
    }
}
