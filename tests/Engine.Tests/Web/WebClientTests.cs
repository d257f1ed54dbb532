/*
 * Runs the web client against a loopback server, or against a port with none, and checks which
 * WebResult and error text each outcome becomes. Requests do their work on other threads and come
 * back through the host's main loop, so the tests wait with StepUntilDone or StepUntilTrue, which
 * keep stepping frames. Failures are expected as responses and not as exceptions. The last test
 * points a ReachabilityProbe at a local listener instead.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;
using Lanternmoor.Engine.Web;
using Reply = Lanternmoor.Engine.Tests.Web.LoopbackHttpServer.Reply;

namespace Lanternmoor.Engine.Tests.Web;

public sealed class WebClientTests : HostTests
{
    private WebService Client => WebService.For(m_host.World);

    [Fact]
    public void A_get_hands_bytes_and_its_completion_to_the_main_thread()
    {
        // Far larger than the server's 4096 byte pieces, so the client has to join many reads in
        // order.
        var body = new byte[200_000];
        new Random(3).NextBytes(body);
        using var server = new LoopbackHttpServer(_ => Reply.Ok(body));
        var handle = Client.Get(server.BaseUrl + "/Configs.zip");
        int? thread = null;
        var progress = new List<float>();
        // Completion is delivered while the host steps, so a handler attached after Get but before
        // the first step is not too late.
        handle.Completed += _ => thread = Environment.CurrentManagedThreadId;
        m_host.StepUntilTrue(() =>
        {
            progress.Add(handle.Progress);
            return handle.IsDone;
        });
        Assert.Equal(WebResult.Success, handle.Response!.Result);
        Assert.Equal(200, handle.Response.StatusCode);
        Assert.Equal(body, handle.Response.Body);
        Assert.Equal(m_host.World.MainThread, thread);
        Assert.Equal(body.Length, handle.BytesExpected);
        Assert.Equal(1f, handle.Progress);
    }

    [Fact]
    public void A_post_goes_to_its_address_and_brings_back_the_answer()
    {
        // Any other path gets a 404, so a request sent to the wrong address would fail the
        // comparison below.
        using var server = new LoopbackHttpServer(path => path == "/score" ? Reply.Ok("taken") : Reply.NotFound());
        var r = m_host.StepUntilDone(Client.PostJson(server.BaseUrl + "/score", "{\"score\":3}", new Dictionary<string, string> { ["X-Key"] = "k" }).Task);
        Assert.Equal((WebResult.Success, "taken"), (r.Result, r.Text));
    }

    [Fact]
    public void An_error_status_is_a_protocol_error_with_the_status_line()
    {
        using var server = new LoopbackHttpServer(_ => Reply.NotFound());
        var r = m_host.StepUntilDone(Client.GetAsync(server.BaseUrl + "/missing"));
        // The error is the whole status line as the server sent it, not just the code.
        Assert.Equal((WebResult.ProtocolError, 404L, "HTTP/1.1 404 Not Found"), (r.Result, r.StatusCode, r.Error));
    }

    [Fact]
    public void A_refused_connection_cannot_connect()
    {
        // Nothing listens on the port any more, so the system refuses the connection at once.
        var r = m_host.StepUntilDone(Client.GetAsync($"http://127.0.0.1:{FreePort()}/x"));
        Assert.Equal((WebResult.ConnectionError, WebErrors.CannotConnect), (r.Result, r.Error));
        Assert.True(WebErrors.IsNetworkError(r.Error));
    }

    [Fact]
    public void A_body_cut_off_halfway_failed_to_receive()
    {
        // The head promises 50,000 bytes and the connection closes after 10,000; the part that did
        // arrive must not pass for a success.
        using var server = new LoopbackHttpServer(_ => new Reply(200, new byte[50_000], CutAfter: 10_000));
        var r = m_host.StepUntilDone(Client.GetAsync(server.BaseUrl + "/cut"));
        Assert.Equal((WebResult.ConnectionError, WebErrors.ReceiveFailed), (r.Result, r.Error));
    }

    [Fact]
    public void A_slow_server_runs_into_the_time_out()
    {
        // The delay comes before the head, so the client has received nothing at all when its 200
        // ms run out.
        using var server = new LoopbackHttpServer(_ => new Reply(200, new byte[10], DelayMs: 5_000));
        var r = m_host.StepUntilDone(Client.GetAsync(server.BaseUrl + "/slow", TimeSpan.FromMilliseconds(200)));
        Assert.Equal((WebResult.ConnectionError, WebErrors.TimedOut), (r.Result, r.Error));
    }

    [Fact]
    public void A_self_signed_certificate_is_refused()
    {
        using var server = new LoopbackHttpServer(_ => Reply.Ok("secret"), selfSignedTls: true);
        var r = m_host.StepUntilDone(Client.GetAsync(server.BaseUrl + "/config.xml"));
        Assert.Equal((WebResult.ConnectionError, WebErrors.SslFailed), (r.Result, r.Error));
        Assert.Null(r.Body);
    }

    [Fact]
    public void Text_that_is_not_utf8_is_a_data_processing_error()
    {
        // 0xC3 opens a two-byte sequence that 0x28 cannot continue, and 0xFF never occurs in
        // UTF-8, so decoding has to be strict instead of putting in replacement characters.
        using var server = new LoopbackHttpServer(path => path == "/good" ? Reply.Ok("grüße") : Reply.Ok(new byte[] { 0xC3, 0x28, 0xFF }));
        var good = Client.GetTextAsync(server.BaseUrl + "/good");
        var bad = Client.GetTextAsync(server.BaseUrl + "/bad");
        // WhenAll keeps the order of its arguments, whichever request finishes first.
        var both = m_host.StepUntilDone(Task.WhenAll(good, bad));
        Assert.Equal("grüße", both[0].Text);
        Assert.Equal(WebResult.DataProcessingError, both[1].Result);
    }

    [Theory]
    [InlineData("ftp://127.0.0.1/file", false)]
    [InlineData("not a url", false)]
    [InlineData("ftp://127.0.0.1/file", true)]
    [InlineData("not a url", true)]
    public void Only_http_and_https_addresses_are_fetched(string url, bool post)
    {
        // Both verbs must turn a bad address into a finished response; a thrown exception would
        // fail the test here.
        var r = m_host.StepUntilDone(post ? Client.PostJson(url, "{}").Task : Client.GetAsync(url));
        Assert.Equal((WebResult.ConnectionError, WebErrors.CannotConnect), (r.Result, r.Error));
    }

    [Fact]
    public void Reachability_pings_the_configured_host_or_follows_the_override()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        // Listening is enough: the system completes connections into the backlog without an accept
        // call.
        listener.Start();
        var probe = new ReachabilityProbe(m_host.World, "127.0.0.1", ((IPEndPoint)listener.LocalEndpoint).Port);
        Assert.True(m_host.StepUntilDone(probe.PingAsync()) >= 0);
        Assert.True(probe.LastReachable);

        probe.Port = FreePort();
        Assert.False(m_host.StepUntilDone(probe.IsReachableAsync()));

        m_host.World.App.ReachabilityOverride = InternetReachability.NotReachable;
        // Back on the port that answers, so only the override can make the result false.
        probe.Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        Assert.False(m_host.StepUntilDone(probe.IsReachableAsync()));
    }

    /// <summary>
    /// Port 0 makes the system choose an unused port; closing the listener on return leaves nobody
    /// answering there.
    /// </summary>
    private static int FreePort()
    {
        using var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        return ((IPEndPoint)l.LocalEndpoint).Port;
    }
}
