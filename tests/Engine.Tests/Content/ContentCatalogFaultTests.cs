/*
 * Feeds the content service bad catalogs and a broken update, and checks that each step still
 * finishes, with a warning where one is expected. The constructor lays out the server's sets and
 * starts capturing warnings. Tests then point a service at a loopback server that gives canned
 * replies, and Done steps the host until a handle is finished. Failures are read from the handles
 * and the captured log lines.
 */
using Lanternmoor.Engine.Content;
using Lanternmoor.Engine.Tests.Web;
using Reply = Lanternmoor.Engine.Tests.Web.LoopbackHttpServer.Reply;

namespace Lanternmoor.Engine.Tests.Content;

public sealed class ContentCatalogFaultTests : ContentFolderTests
{
    private readonly LogCapture m_warnings;

    public ContentCatalogFaultTests()
        : base("lm-content-faults-")
    {
        Write("server/common/palette.txt", "moss,amber");
        Write("server/map_4/map.txt", "fourth chapter");
        Write("server/sets.json", """{"sets":[{"name":"map_4","dependencies":["common"]}]}""");
        Directory.CreateDirectory(Path.Combine(m_root, "shipped"));
        m_warnings = new LogCapture(LogType.Warning);
    }

    public override void Dispose()
    {
        // The capture ends before the base class takes down the host and deletes the temporary
        // root.
        m_warnings.Dispose();
        base.Dispose();
    }

    [Theory]
    [InlineData("""{"bundles":[null]}""", "Entry 0 of the catalog")]
    [InlineData("""{"bundles":[{"name":"map_4","dependencies":null,"size":10}]}""", "null dependencies")]
    [InlineData("""{"bundles":[{"name":"map_4","dependencies":[null],"size":10}]}""", "a null dependency")]
    [InlineData("""{"bundles":[{"dependencies":[],"name":null}]}""", "no name")]
    [InlineData("""{"bundles":null}""", "not readable")]
    [InlineData("""{"bundles":[{"name":5}]}""", "not readable")]
    [InlineData("\u0001\u0002 not json {{", "not readable")]
    [InlineData("", "not readable")]
    public void A_bad_catalog_finishes_the_content_step_with_a_warning(string catalog, string warned)
    {
        // Every path gets the same reply, so a request for a set would receive the catalog text
        // too.
        using var server = new LoopbackHttpServer(path => Reply.Ok(catalog));
        var content = Service(server.BaseUrl);

        // Done returns once the handle is finished, whether it succeeded or failed, so a catalog
        // that stalled the step would show up here.
        var start = Done(content.Initialize());
        var load = Done(content.Load("map_4"));

        Assert.True(content.IsInitialized);
        Assert.True(load.IsDone);
        Assert.NotEqual(ContentFailure.None, load.FailureCause);
        Assert.Contains(m_warnings.Lines, w => w.Contains(warned, StringComparison.Ordinal));
        Assert.True(start.IsDone);
    }

    [Fact]
    public void An_unreadable_catalog_is_not_asked_for_again_at_once()
    {
        using var server = new LoopbackHttpServer(path => Reply.Ok("garbage"));
        var content = Service(server.BaseUrl);

        // Each name is new, so a remembered failure of one set can't explain the single request:
        // the failed catalog itself must be remembered across loads.
        for (var i = 0; i < 30; i++)
        {
            Assert.NotEqual(ContentFailure.None, Done(content.Load("map_" + i)).FailureCause);
        }

        Assert.Equal(1, server.Requests);
    }

    [Fact]
    public void A_failed_update_of_an_installed_set_keeps_the_installed_copy()
    {
        // The real server is gone after this block, leaving the cached copy as the one good source
        // of the set.
        using (var real = StartServer())
        {
            var first = Service(real.BaseUrl);
            Assert.Equal(ContentFailure.None, Done(first.DownloadDependencies("common")).FailureCause);
        }

        var marker = Path.Combine(Cache, "common.hash");
        var installedHash = File.ReadAllText(marker);
        // The hash differs from the installed one, so the service sees an update, whose download
        // then turns out not to be a zip.
        var updated = new ContentCatalog { Bundles = new[] { new ContentBundleInfo { Name = "common", Size = 100, Hash = "an-update" } } };
        using var broken = new LoopbackHttpServer(path => path == "/catalog.json" ? Reply.Ok(updated.ToJson()) : Reply.Ok("not a zip"));
        var content = Service(broken.BaseUrl);

        var load = Done(content.Load("common"));

        Assert.Equal(ContentFailure.None, load.FailureCause);
        // The marker must keep the old hash, since it describes the files still in the folder. A
        // new hash beside old files would make them look updated.
        Assert.Equal(installedHash, File.ReadAllText(marker));
        Assert.Equal("moss,amber", File.ReadAllText(Path.Combine(Cache, "common", "palette.txt")));
        Assert.Contains(m_warnings.Lines, w => w.Contains("the installed copy is used", StringComparison.Ordinal));
    }
}
