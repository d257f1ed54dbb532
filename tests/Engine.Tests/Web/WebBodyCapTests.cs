/*
 * Checks that the web client holds to its size cap when a body hides its length, announces too
 * much or fits exactly. Each test starts its own loopback server and steps the host until the
 * request's task is done. Warnings are captured from construction to Dispose, because a refusal
 * must also be logged with its address and cap.
 */
using System.Diagnostics;
using Lanternmoor.Engine.Web;
using Endless = Lanternmoor.Engine.Tests.Web.LoopbackHttpServer.Endless;
using Reply = Lanternmoor.Engine.Tests.Web.LoopbackHttpServer.Reply;

namespace Lanternmoor.Engine.Tests.Web;

/// <summary>
/// Classes in one xUnit collection run one after another, so they do not add to each other's share
/// of the process-wide memory measured below.
/// </summary>
[Collection("Process")]
public sealed class WebBodyCapTests : HostTests
{
    private const long MemoryCeiling = 300L * 1024 * 1024;

    private readonly LogCapture m_warnings;

    public WebBodyCapTests() => m_warnings = new LogCapture(LogType.Warning);

    private WebService Client => WebService.For(m_host.World);

    public override void Dispose()
    {
        m_warnings.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData(false, WebService.SmallBodyLimit)]
    [InlineData(true, WebService.SmallBodyLimit)]
    [InlineData(false, WebService.LargeBodyLimit)]
    [InlineData(true, WebService.LargeBodyLimit)]
    public void An_endless_body_is_refused_at_the_cap_and_logged(bool gzip, long cap)
    {
        using var server = new LoopbackHttpServer(_ => new Reply(200, Endless: gzip ? Endless.Gzip : Endless.Plain));
        var url = server.BaseUrl + "/Configs.zip";

        var handle = Client.Get(url, TimeSpan.FromSeconds(30), cap);
        var r = m_host.StepUntilDone(handle.Task);

        Assert.Equal((WebResult.DataProcessingError, WebErrors.TooLarge), (r.Result, r.Error));
        Assert.Null(r.Body);
        // The count may stop up to 64 KiB short of the cap but must not pass it.
        Assert.InRange(handle.BytesReceived, cap - (64 * 1024), cap);
        Assert.Contains(m_warnings.Lines, w => w.Contains(url, StringComparison.Ordinal) && w.Contains(cap.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal));
        using var self = Process.GetCurrentProcess();
        Assert.True(self.WorkingSet64 < MemoryCeiling, $"the test process holds {self.WorkingSet64 / (1024 * 1024)} MB after refusing the body");
    }

    [Fact]
    public void A_body_that_announces_more_than_the_cap_is_refused_before_it_is_read()
    {
        // Only 10 bytes follow the announcement. A client that started reading would see a cut-off
        // body, so TooLarge shows that the header alone decided.
        using var server = new LoopbackHttpServer(_ => new Reply(200, new byte[10], DeclaredLength: WebService.SmallBodyLimit + 1, CutAfter: 10));
        var r = m_host.StepUntilDone(Client.GetAsync(server.BaseUrl + "/catalog.json"));
        Assert.Equal((WebResult.DataProcessingError, WebErrors.TooLarge), (r.Result, r.Error));
    }

    [Fact]
    public void A_body_of_exactly_the_cap_arrives_whole()
    {
        // The cap is inclusive. Seeded random bytes make a lost or misplaced piece visible and the
        // run repeatable.
        var body = new byte[WebService.SmallBodyLimit];
        new Random(5).NextBytes(body);
        using var server = new LoopbackHttpServer(_ => Reply.Ok(body));
        var r = m_host.StepUntilDone(Client.GetAsync(server.BaseUrl + "/catalog.json"));
        Assert.True(r.IsSuccess, r.ToString());
        Assert.Equal(body, r.Body);
    }
}
