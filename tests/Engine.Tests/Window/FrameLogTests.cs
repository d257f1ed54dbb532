/*
 * Tests the log that the --frame-log option turns on, mostly from outside: a test parses the
 * option, steps a headless host a few times, disposes it and then reads the text file back. Number
 * fields are picked by index from the first part of a line and names from the parts after it, so a
 * change to the line's layout must be followed here. Other tests drive the log, the run-queue
 * parser and the frame wait directly. Two small components at the end supply the load, one busy
 * and one asleep.
 */
using System.Diagnostics;
using System.Globalization;

namespace Lanternmoor.Engine.Tests.Window;

/// <summary>The frame log a benchmark reads from outside the game, and the wait that paces the window's frames.</summary>
// The frame log sets the frame sections' clocks, which are the process's: nothing else may time frames beside these tests.
[Collection("Process")]
public sealed class FrameLogTests : IDisposable
{
    private readonly string m_dir = Path.Combine(Path.GetTempPath(), "lanternmoor-framelog-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // Tests that only parse or wait never create the folder, and Directory.Delete throws on a
        // missing one.
        if (Directory.Exists(m_dir))
        {
            Directory.Delete(m_dir, recursive: true);
        }
    }

    [Fact]
    public void Each_frame_writes_a_line_of_its_end_wall_time_and_processor_times()
    {
        // Neither folder exists yet, so the log has to create the whole path.
        var path = Path.Combine(m_dir, "nested", "frames.txt");
        var options = HostOptions.Parse(["--frame-log", path], out var error);
        Assert.Null(error);
        // Milliseconds on the Stopwatch clock, the unit and origin of the log's second field, so
        // the two compare directly.
        var before = Stopwatch.GetTimestamp() * 1000.0 / Stopwatch.Frequency;
        using (var host = new HeadlessHost(options))
        {
            for (var i = 0; i < 5; i++)
            {
                host.Step(HeadlessHost.FrameSeconds);
            }
        }

        // The numbers, then the frame's heaviest step and part by name after " | ".
        var lines = File.ReadAllLines(path).Where(l => !l.StartsWith('#')).Select(l => l.Split(" | ")).ToList();
        var frames = lines.Select(l => l[0].Split(' ').Select(p => double.Parse(p, CultureInfo.InvariantCulture)).ToArray()).ToList();
        Assert.Equal([1.0, 2, 3, 4, 5], frames.Select(f => f[0]));
        Assert.All(frames, f =>
        {
            Assert.Equal(12, f.Length);
            Assert.True(f[1] >= before, "a frame's end is on the clock the reader shares");
            Assert.True(f[2] >= 0 && f[3] >= 0);
            Assert.True(f[4] >= f[3], "the whole loop's processor time holds the step's");
            Assert.True(f[5] >= 0 && f[6] >= 0 && f[7] >= 0, "the collector's pauses and the compiling are counted");
            Assert.True(OperatingSystem.IsLinux() ? f[10] >= 0 : double.IsNaN(f[10]) || f[10] >= 0, "the wait for a processor is read where the system says it");
            Assert.True(f[11] >= 0, "a step's time off the processor is never negative");
        });
        // The parts are the numbers, the heaviest section, the heaviest step within it, and the
        // section the main thread slept in; the tests below read them as 0 to 3.
        Assert.All(lines, l => Assert.Equal(4, l.Length));
        Assert.Equal(frames.Select(f => f[1]).Order(), frames.Select(f => f[1]));
    }

    [Theory]
    [InlineData("held1.frame", "held1.frame")]
    [InlineData("  ../../elsewhere/held2.frame\n", "held2.frame")]
    [InlineData("/tmp/held3.frame", "held3.frame")]
    public void A_record_request_beside_the_log_names_a_file_in_the_logs_own_folder_and_is_read_once(string request, string recorded)
    {
        var path = Path.Combine(m_dir, "frames.txt");
        using var log = new FrameLog(path);
        // Written only after the log is built: the test does not create the folder itself, and
        // this write would throw without it.
        File.WriteAllText(path + ".record", request);

        // The request is read at a flush, about twice a second.
        string? asked = null;
        // Up to 500 rounds of 10 ms give at least five seconds, room for several flushes; the loop
        // stops at the first answer.
        for (var i = 0; i < 500 && asked is null; i++)
        {
            log.FrameStarted();
            log.FrameEnded();
            asked = log.TakeRecordRequest();
            Thread.Sleep(10);
        }

        // Only the trimmed last part of the request counts: "../../elsewhere/held2.frame" with
        // spaces before it and a newline after gives held2.frame, and the folders it names are
        // ignored.
        Assert.Equal(Path.Combine(m_dir, recorded), asked);
        Assert.False(File.Exists(path + ".record"), "a request is deleted once read");
        Assert.Null(log.TakeRecordRequest());
    }

    [Fact]
    public void A_frame_names_the_update_that_took_most_of_it()
    {
        var path = Path.Combine(m_dir, "heavy.txt");
        var options = HostOptions.Parse(["--frame-log", path], out _);
        using (var host = new HeadlessHost(options))
        {
            host.World.MakeCurrent();
            new GameObject("heavy").AddComponent(new Busy());
            for (var i = 0; i < 3; i++)
            {
                host.Step(HeadlessHost.FrameSeconds);
            }
        }

        // The last frame is read, as the first also carries first-use costs that could outweigh
        // the component.
        var last = File.ReadAllLines(path).Last().Split(" | ");
        Assert.Equal("updates", last[1]);
        Assert.Equal("update " + nameof(Busy), last[2]);
        // Field 9 is the heaviest work's time in milliseconds. The component holds its update for
        // 25, so asking for 20 leaves some slack.
        Assert.True(double.Parse(last[0].Split(' ')[9], CultureInfo.InvariantCulture) >= 20, last[0]);
    }

    [Fact]
    public void The_starts_points_come_above_the_line_of_the_frame_they_were_reached_in_on_the_frames_clock()
    {
        var path = Path.Combine(m_dir, "marks.txt");
        var options = HostOptions.Parse(["--frame-log", path], out _);
        var before = Stopwatch.GetTimestamp() * 1000.0 / Stopwatch.Frequency;
        using (var host = new HeadlessHost(options))
        {
            StartMarks.Mark("test: window open");
            host.Step(HeadlessHost.FrameSeconds);
            host.Step(HeadlessHost.FrameSeconds);
            StartMarks.Mark("test: work done");
            host.Step(HeadlessHost.FrameSeconds);
        }

        var lines = File.ReadAllLines(path).ToList();
        // FindIndex gives -1 for a missing line, and the ranges below then reject a mark that was
        // not written. The space in "1 " keeps it from matching frame 10 and up.
        int LineOf(string start) => lines.FindIndex(l => l.StartsWith(start, StringComparison.Ordinal));
        var open = LineOf("# start test: window open ");
        var done = LineOf("# start test: work done ");
        Assert.InRange(open, 0, LineOf("1 "));
        Assert.InRange(done, LineOf("2 "), LineOf("3 "));
        var at = double.Parse(lines[open].Split(' ')[^1], CultureInfo.InvariantCulture);
        // The mark's last word is its time, which must lie between the clock read before the host
        // was built and the end of frame 1.
        Assert.InRange(at, before, double.Parse(lines[LineOf("1 ")].Split(' ')[1], CultureInfo.InvariantCulture));

        // The first frame's every step, above its line.
        Assert.Contains(lines.Take(LineOf("1 ")), l => l.StartsWith("# steps input ", StringComparison.Ordinal));
    }

    [Fact]
    public void A_frame_names_the_step_its_main_thread_slept_in()
    {
        var path = Path.Combine(m_dir, "asleep.txt");
        var options = HostOptions.Parse(["--frame-log", path], out _);
        using (var host = new HeadlessHost(options))
        {
            host.World.MakeCurrent();
            new GameObject("sleepy").AddComponent(new Sleepy());
            for (var i = 0; i < 3; i++)
            {
                host.Step(HeadlessHost.FrameSeconds);
            }
        }

        var last = File.ReadAllLines(path).Last().Split(" | ");
        Assert.Equal("updates", last[3]);
        // Field 11 is time off the processor: a 30 ms sleep spends wall time with hardly any
        // processor time, so at least 20 must show.
        Assert.True(double.Parse(last[0].Split(' ')[11], CultureInfo.InvariantCulture) >= 20, last[0]);
    }

    [Theory]
    [InlineData("0 66244 1\n", 0.066244)]
    [InlineData("123456789 2000000 40", 2.0)]
    [InlineData("7 0 1", 0.0)]
    [InlineData("7", double.NaN)]
    [InlineData("", double.NaN)]
    public void The_wait_for_a_processor_is_the_second_number_of_the_schedulers_line(string line, double milliseconds)
    {
        // The second number is in nanoseconds: 66244 / 1,000,000 = 0.066244 ms. A line without one
        // gives NaN, and the assert counts two NaNs as equal.
        Assert.Equal(milliseconds, RunQueueClock.Parse(System.Text.Encoding.ASCII.GetBytes(line)), 9);
    }

    [Fact]
    public void A_frame_log_without_a_file_name_is_refused()
    {
        HostOptions.Parse(["--frame-log"], out var error);
        Assert.Equal("--frame-log needs a file name", error);
    }

    [Theory]
    [InlineData(-5.0)] // already past: at once
    [InlineData(0.0)]
    [InlineData(0.1)] // under the spin margin: spun
    [InlineData(3.0)]
    [InlineData(17.0)] // a whole frame at 60
    public void The_frame_wait_never_returns_before_its_deadline(double milliseconds)
    {
        // Turns milliseconds into clock ticks: at 1,000,000,000 ticks a second, 3 ms is 3,000,000.
        // A negative wait puts the deadline in the past.
        var deadline = Stopwatch.GetTimestamp() + (long)(milliseconds / 1000 * Stopwatch.Frequency);
        FrameWait.Until(deadline);
        Assert.True(Stopwatch.GetTimestamp() >= deadline);
    }

    // Sleeps 30 ms in its update.
    private sealed class Sleepy : Component
    {
        protected override void Update() => Thread.Sleep(30);
    }

    // Holds its update 25 ms of wall time.
    private sealed class Busy : Component
    {
        protected override void Update()
        {
            // A fortieth of a second, spun rather than slept, so the thread stays at work for the
            // whole of it.
            var until = Stopwatch.GetTimestamp() + Stopwatch.Frequency / 40;
            while (Stopwatch.GetTimestamp() < until)
            {
                Thread.SpinWait(16);
            }
        }
    }
}
