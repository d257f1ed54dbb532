/*
 * Checks the game's network clock against a real UDP server on the loopback address, while the
 * device clock is a fake that moves as frames are stepped. Ask starts a server with a chosen
 * behaviour and wakes an NTPDate that queries it; a worker takes the reply, and the main loop then
 * sets the time and raises the notices. Two kinds of time are therefore involved: sockets and
 * threads are waited for in real time, the timeout runs in stepped frames. Tests wait for the
 * server or the worker first and step afterwards, which keeps the outcome independent of thread
 * timing.
 */
namespace Lanternmoor.Game.Tests.Online.NetworkTime;

public sealed class NTPDateTests : IDisposable
{
    private static readonly TimeSpan s_bound = TimeSpan.FromSeconds(10);
    /// <summary>
    /// Two years away from the server's 2024, so a test can tell which source a clock follows. The
    /// two-hour zone likewise separates the device's local time from its UTC.
    /// </summary>
    private static readonly DateTime s_deviceUtc = new(2026, 5, 1, 9, 0, 0, DateTimeKind.Utc);
    private static readonly TimeSpan s_deviceZone = TimeSpan.FromHours(2);

    private readonly HeadlessHost m_host = new(clock: new FakeClock(s_deviceUtc, s_deviceZone));
    private readonly List<string> m_notices = new();
    /// <summary>
    /// Holds warnings only, while m_log also takes plain lines; the silent-server test needs both
    /// to show that being offline is logged but does not warn.
    /// </summary>
    private readonly LogCapture m_warnings;
    private readonly LogCapture m_log = new();
    private LoopbackSntpServer? m_server;
    private NTPDate? m_ntp;

    public NTPDateTests()
    {
        m_warnings = new LogCapture(LogType.Warning);
    }

    /// <summary>
    /// The clock is disposed and its worker joined before the server and the host go, so the worker
    /// does not outlive what it uses. The null checks cover tests that start no server or stop
    /// early.
    /// </summary>
    public void Dispose()
    {
        m_warnings.Dispose();
        m_log.Dispose();
        m_ntp?.Dispose();
        m_ntp?.CurrentRequest?.Join(s_bound);
        m_server?.Dispose();
        m_host.Dispose();
    }

    [Fact]
    public void An_exact_answer_sets_the_three_clocks()
    {
        var ntp = Ask(SntpAnswer.Exact);
        Assert.True(m_server!.WaitUntilAnswered());
        Assert.True(ntp.CurrentRequest!.Join(s_bound));

        StepUntilNotice(1);

        Assert.Equal(new DateTime(2024, 1, 1, 0, 0, 0), ntp.UTCDate.DateTime);
        Assert.Equal(TimeSpan.Zero, ntp.UTCDate.Offset);
        // The game clock runs seven hours behind UTC: midnight on 1 January becomes 17:00 on 31
        // December.
        Assert.Equal(new DateTime(2023, 12, 31, 17, 0, 0), ntp.Date);
        // DateNow keeps following the device's local time even after the server has answered.
        Assert.Equal(m_host.Clock.Now, ntp.DateNow);
        Assert.Equal(["initialized"], m_notices);
        // In bits 00 100 011: leap 0, version 4, mode 3, which marks a client request.
        Assert.Equal(0x23, m_server.RequestHeader);
        Assert.Equal(48, m_server.RequestLength);
    }

    [Fact]
    public void After_an_answer_the_clock_runs_on_the_real_time_counter_not_the_device_date()
    {
        var ntp = Answered(SntpAnswer.Exact);

        // Moves the device date by years. The network time must still advance by just the one
        // second that the 30 frames take.
        m_host.Clock.SetUtc(new DateTime(2031, 7, 7));
        m_host.StepFrames(30);

        AssertClose(new DateTime(2024, 1, 1, 0, 0, 1), ntp.UTCDate.DateTime);
        AssertClose(new DateTime(2023, 12, 31, 17, 0, 1), ntp.Date);
    }

    [Fact]
    public void The_day_shift_moves_every_clock_and_the_game_clock_keeps_its_seven_hours()
    {
        var ntp = Answered(SntpAnswer.Exact);

        // The shift counts days and is added on top of the offset: 31 December 17:00 becomes 2
        // January 17:00.
        ntp.SetDateShift(2);

        Assert.Equal(new DateTime(2024, 1, 2, 17, 0, 0), ntp.Date);
        Assert.Equal(new DateTime(2024, 1, 3, 0, 0, 0), ntp.UTCDate.DateTime);
        Assert.Equal(m_host.Clock.Now.AddDays(2), ntp.DateNow);
    }

    [Fact]
    public void Before_any_answer_the_game_clock_is_the_devices_local_time_without_shift_or_offset()
    {
        var ntp = Ask(SntpAnswer.Silent);
        ntp.SetDateShift(2);

        // 09:00 UTC plus the two-hour zone gives 11:00. Neither the shift of two days nor the
        // seven hours apply until a time has been set.
        Assert.Equal(s_deviceUtc + s_deviceZone, ntp.Date);
        Assert.Equal(s_deviceUtc, ntp.UTCDate.UtcDateTime);
        Assert.Equal(TimeSpan.Zero, ntp.UTCDate.Offset);
        Assert.False(ntp.IsTimeInitialized);
    }

    [Fact]
    public void A_silent_server_falls_back_to_device_time_after_the_wait_with_the_two_notices_in_order()
    {
        var ntp = Ask(SntpAnswer.Silent);
        Assert.True(m_server!.WaitForRequest());

        // Stops a tenth of a second short of the limit, and the next step passes it by as much, so
        // the fall back is pinned to the timeout itself.
        m_host.StepSeconds(NTPDate.NTP_TIMEOUT - 0.1f);
        Assert.Empty(m_notices);

        m_host.StepSeconds(0.2f);

        // The fall back sets a time as well, so "initialized" comes first and "error" follows.
        Assert.Equal(["initialized", "error"], m_notices);
        // Being offline is one plain line of the log, no warning for the terminal.
        Assert.Contains(m_log.Lines, l => l.StartsWith($"[NTP] No network time (no answer within {NTPDate.NTP_TIMEOUT} s); the device's clock is used", StringComparison.Ordinal));
        Assert.Empty(m_warnings.Lines);
        AssertClose(m_host.Clock.UtcNow, ntp.UTCDate.UtcDateTime);
        Assert.Equal(TimeSpan.Zero, ntp.UTCDate.Offset);
        // Once the fall back has set the time, the seven-hour offset applies to the device's UTC,
        // unlike before any answer, when the plain local time is shown.
        AssertClose(m_host.Clock.UtcNow.AddHours(-NTPDate.TIME_OFFSET), ntp.Date);
    }

    [Fact]
    public void A_late_answer_is_received_but_never_used()
    {
        var ntp = Ask(SntpAnswer.Late);
        Assert.True(m_server!.WaitForRequest());
        // The timeout has to pass before the answer is released, otherwise this would be an
        // ordinary exact answer.
        m_host.StepSeconds(NTPDate.NTP_TIMEOUT + 0.1f);

        m_server.ReleaseLateAnswer();
        Assert.True(m_server.WaitUntilAnswered());
        Assert.True(ntp.CurrentRequest!.Join(s_bound));
        // Gives the main loop two frames in which it could wrongly pick up the reply that the
        // worker now holds.
        m_host.StepFrames(2);

        Assert.NotNull(ntp.CurrentRequest.ReceivedData);
        AssertClose(m_host.Clock.UtcNow, ntp.UTCDate.UtcDateTime);
        Assert.Equal(["initialized", "error"], m_notices);
    }

    [Fact]
    public void A_ten_byte_answer_is_a_failed_query_that_falls_back_at_once()
    {
        var ntp = Answered(SntpAnswer.TenBytes);

        Assert.Equal(["initialized", "error"], m_notices);
        Assert.Equal(m_host.Clock.UtcNow, ntp.UTCDate.UtcDateTime);
        // The fall back came before the timeout could, so the short reply itself ended the query.
        Assert.True(m_host.Clock.Elapsed < NTPDate.NTP_TIMEOUT);
        Assert.Single(m_log.Lines, l => l.StartsWith("[NTP] No network time (the reply is 10 bytes long", StringComparison.Ordinal));
    }

    [Fact]
    public void An_answer_from_another_port_is_ignored_and_the_wait_ends_in_the_fall_back()
    {
        var ntp = Ask(SntpAnswer.FromAnotherPort);
        Assert.True(m_server!.WaitUntilAnswered());

        m_host.StepSeconds(NTPDate.NTP_TIMEOUT + 0.1f);

        Assert.Equal(["initialized", "error"], m_notices);
        AssertClose(m_host.Clock.UtcNow, ntp.UTCDate.UtcDateTime);
        // Unlike the late answer, which is received and then left unused, this datagram is never
        // accepted as a reply.
        Assert.Null(ntp.CurrentRequest!.ReceivedData);
    }

    [Fact]
    public void After_ignoring_another_ports_answer_the_worker_still_takes_the_servers_own()
    {
        var ntp = Answered(SntpAnswer.FromAnotherPortThenExact);

        // The stray datagram carries a time in 2027, so this date proves that the second one was
        // used.
        Assert.Equal(new DateTime(2024, 1, 1, 0, 0, 0), ntp.UTCDate.DateTime);
        Assert.Equal(["initialized"], m_notices);
        Assert.Contains(m_warnings.Lines, w => w.StartsWith("[NTPDate] Ignored a datagram from 127.0.0.1:", StringComparison.Ordinal));
    }

    [Fact]
    public void Only_the_first_time_set_is_announced_until_a_reset()
    {
        var ntp = Answered(SntpAnswer.Exact);
        // The field is about to take a second server, and Dispose closes only the one it holds at
        // the end.
        m_server!.Dispose();

        m_server = new LoopbackSntpServer(SntpAnswer.Exact, LoopbackSntpServer.NewYear2024Seconds + 60);
        // The port must be changed before Reset, which starts the new request.
        ntp.ServerPort = m_server.Port;
        ntp.Reset();
        Assert.True(m_server.WaitUntilAnswered());
        Assert.True(ntp.CurrentRequest!.Join(s_bound));
        // The list still holds the first notice, so the second announcement makes the count 2.
        StepUntilNotice(2);

        Assert.Equal(new DateTime(2024, 1, 1, 0, 1, 0), ntp.UTCDate.DateTime);
        Assert.Equal(["initialized", "initialized"], m_notices);
    }

    [Fact]
    public void A_lookup_that_fails_at_once_sets_the_time_as_the_object_wakes_and_a_later_listener_still_hears_it_once()
    {
        var go = new GameObject("ntp");
        go.SetActive(false);
        m_ntp = go.AddComponent<NTPDate>();
        m_ntp.Use(NetworkTimeSettings.None);
        go.SetActive(true);

        // No frame has run: the time was set inside Awake, before anyone listened.
        Assert.True(m_ntp.IsTimeInitialized);
        // Subscribed after the time was set. The notice is raised in a later frame, and three
        // frames show that it comes only once.
        m_ntp.OnTimeInitialized += () => m_notices.Add("late listener");
        m_host.StepFrames(3);

        Assert.Equal(["late listener"], m_notices);
        Assert.Equal(m_host.Clock.UtcNow, m_ntp.UTCDate.UtcDateTime);
    }

    // The real-time counter sums single-precision frame steps, the fake wall clock whole ticks: they part by a few ticks a second.
    private static void AssertClose(DateTime expected, DateTime actual) =>
        Assert.InRange((actual - expected).TotalMilliseconds, -1, 1);

    /// <summary>
    /// Returns while the request may still be under way; the caller decides whether to wait for the
    /// server, join the worker or step the clock.
    /// </summary>
    private NTPDate Ask(SntpAnswer answer)
    {
        m_server = new LoopbackSntpServer(answer);
        // Listened to before the object wakes: its Awake starts the request, and a quick answer can be in by the
        // routine's first step, before AddComponent would have returned.
        var go = new GameObject("ntp");
        // AddComponent on an active object would run Awake at once, before Use has given it the
        // server's address.
        go.SetActive(false);
        m_ntp = go.AddComponent<NTPDate>();
        m_ntp.Use(m_server.Settings);
        m_ntp.OnTimeInitialized += () => m_notices.Add("initialized");
        m_ntp.OnTimeRequestError += () => m_notices.Add("error");
        go.SetActive(true);
        return m_ntp;
    }

    /// <summary>Asks, lets the responder and the worker finish, then steps until the main loop has told of it.</summary>
    private NTPDate Answered(SntpAnswer answer)
    {
        var ntp = Ask(answer);
        Assert.True(m_server!.WaitUntilAnswered());
        // No frame is stepped while the worker finishes, so the fake clock stands still and a slow
        // machine cannot run into the game's timeout.
        Assert.True(ntp.CurrentRequest!.Join(s_bound));
        StepUntilNotice(1);
        return ntp;
    }

    /// <summary>Steps frames until <paramref name="count"/> notices have come (the event, not a guess at the frame it lands in).</summary>
    private void StepUntilNotice(int count) => Assert.True(m_host.StepUntil(() => m_notices.Count >= count, maxFrames: 30 * 10), $"{count} notice(s) expected, got {m_notices.Count}");
}
