/*
 * Takes content sets through download, caching, loading and release, and through the ways each can
 * fail. The constructor writes one set that needs another, both offered by the server, and one
 * that ships with the game. A test builds a service on a real, stopped or fake server, waits on
 * its handles with Done, and checks the result or failure cause along with what is left in the
 * cache folder. Building a second service over the same cache stands for a restart of the game.
 */
using Lanternmoor.Engine.Content;
using Lanternmoor.Engine.Tests.Web;
using Lanternmoor.Engine.Web;
using Reply = Lanternmoor.Engine.Tests.Web.LoopbackHttpServer.Reply;

namespace Lanternmoor.Engine.Tests.Content;

public sealed class ContentServiceTests : ContentFolderTests
{
    public ContentServiceTests()
        : base("lm-content-")
    {
        Write("server/common/palette.txt", "moss,amber");
        // Makes 160,000 characters of varied four-digit hex, since a repetitive text would
        // compress to very little and leave no partial progress to observe. Entry 1 is 7919,
        // written "1eef"; entry 2 is 15838 % 10007 = 5831, written "16c7".
        Write("server/map_4/map.txt", string.Concat(Enumerable.Range(0, 40_000).Select(i => (i * 7919 % 10007).ToString("x4"))));
        Write("server/map_4/sub/objects.txt", "lantern\nbridge");
        Write("server/sets.json", """{"sets":[{"name":"map_4","dependencies":["common"]},{"name":"map_1","shipped":true}]}""");
        Write("shipped/map_1/map.txt", "first chapter");
    }

    [Fact]
    public void A_set_downloads_with_its_dependency_from_the_server_with_progress()
    {
        using var server = StartServer();
        var content = Service(server.BaseUrl);
        Done(content.Initialize());
        var size = Done(content.GetDownloadSize("map_4"));
        // The size asked for one set includes its dependency, because both still have to be
        // downloaded.
        Assert.Equal(server.Catalog.Find("map_4")!.Size + server.Catalog.Find("common")!.Size, size.Result);

        var load = content.Load("map_4");
        var seen = new List<float>();
        // The condition runs on each check, so it also serves to sample the progress along the
        // way.
        m_host.StepUntilTrue(() =>
        {
            seen.Add(load.PercentComplete);
            return load.IsDone;
        });
        Assert.Equal(ContentStatus.Succeeded, load.Status);
        Assert.Equal(size.Result, load.TotalBytes);
        Assert.Equal(size.Result, load.DownloadedBytes);
        // Pairs each sample with the next: 0, 0.4, 1 gives (0, 0.4) and (0.4, 1). Equal neighbours
        // are allowed, as a step may bring no new bytes.
        Assert.True(seen.Zip(seen.Skip(1)).All(p => p.Second >= p.First), "progress never goes back");
        Assert.Contains(seen, p => p > 0f && p < 1f);
        Assert.Equal("lantern\nbridge", load.Result!.ReadText("sub/objects.txt"));
        Assert.True(content.IsCached("common") && content.IsLoaded("common") && content.IsLoaded("map_4"));
        Assert.Equal(0, Done(content.GetDownloadSize("map_4")).Result);

        // Release unloads the set but leaves its files in the cache, so a later load needs no
        // download.
        load.Release();
        Assert.False(content.IsLoaded("map_4"));
        Assert.True(content.IsCached("map_4"));
    }

    [Fact]
    public void The_shipped_set_is_in_the_cache_after_install_without_any_server()
    {
        // Without a server address the set can come only from the shipped folder, and a load then
        // counts no bytes to download.
        var content = Service(null);
        Done(content.Initialize());
        Assert.True(content.IsCached("map_1"));
        var load = Done(content.Load("map_1"));
        Assert.Equal("first chapter", load.Result!.ReadText("map.txt"));
        Assert.Equal(0, load.TotalBytes);
    }

    [Theory]
    [InlineData("map_1", "map.txt", "first chapter", "copied again from the shipped one")]
    [InlineData("map_4", "sub/objects.txt", "lantern\nbridge", "downloaded again")]
    public void A_cached_set_whose_files_no_longer_match_its_hash_is_fetched_again_when_read(string set, string file, string text, string how)
    {
        using var server = StartServer();
        var first = Service(server.BaseUrl);
        Done(first.Initialize());
        // Puts a good copy and its marker in the cache before the files are damaged.
        Done(first.Load(set)).Release();

        // Zeros over the file's start, its marker left as it was: the next start reads the set.
        var path = Path.Combine(Cache, set, file);
        var bytes = File.ReadAllBytes(path);
        // The file keeps its length, so a size comparison would miss the change and the content
        // itself must be hashed. Min covers files shorter than eight bytes.
        Array.Clear(bytes, 0, Math.Min(8, bytes.Length));
        File.WriteAllBytes(path, bytes);
        using var log = new LogCapture(LogType.Warning);
        var again = Service(server.BaseUrl);
        Done(again.Initialize());
        var load = Done(again.Load(set));

        Assert.Equal(ContentStatus.Succeeded, load.Status);
        Assert.Equal(text, load.Result!.ReadText(file));
        // Single also demands that the mismatch is reported once, not again on each later step.
        Assert.Equal($"[Content] The cached set '{set}' does not match its hash: it is removed and {how}.", Assert.Single(log.Lines, l => l.Contains("does not match", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_server_that_is_down_fails_the_download_as_no_connection()
    {
        string url;
        // Starting and then disposing a server yields a well-formed local address where nothing
        // listens any more.
        using (var server = StartServer())
        {
            url = server.BaseUrl;
        }

        var content = Service(url);
        var failures = new List<ContentHandle>();
        content.FailureHandler = failures.Add;
        var load = Done(content.Load("map_4"));
        Assert.Equal(ContentStatus.Failed, load.Status);
        Assert.Equal(ContentFailure.NoConnection, load.FailureCause);
        Assert.Equal(WebErrors.CannotConnect, load.Error);
        // The handler must receive the very handle the caller holds, and just once.
        Assert.Equal(new[] { load }, failures);
        Assert.False(content.IsCached("map_4"));
    }

    [Fact]
    public void Too_little_free_space_refuses_before_downloading()
    {
        using var server = StartServer();
        var content = Service(server.BaseUrl, freeSpace: 10);
        Done(content.Initialize());
        // Counted after Initialize, so requests made by then don't matter: an unchanged count
        // shows that the refusal came before any request for the set.
        var before = server.RequestCount;
        var load = Done(content.DownloadDependencies("map_4"));
        Assert.Equal(ContentFailure.NoSpace, load.FailureCause);
        Assert.Equal(before, server.RequestCount);
        Assert.False(Directory.Exists(Path.Combine(Cache, "map_4")));
    }

    [Fact]
    public void A_server_error_and_damaged_content_are_remote_errors()
    {
        using var real = StartServer();
        // Copies the real catalog with a wrong hash for one set. Its zip arrives whole but fails
        // the hash check, while the other set's path answers not found.
        var catalog = real.Catalog with
        {
            Bundles = real.Catalog.Bundles.Select(b => b.Name == "common" ? b with { Hash = "0000" } : b).ToList(),
        };
        using var fake = new LoopbackHttpServer(path =>
            path == "/catalog.json" ? Reply.Ok(catalog.ToJson())
            : path.Contains("map_4") ? Reply.NotFound()
            : Reply.Ok(ContentPacker.Zip(Path.Combine(m_root, "server", "common"))));
        var content = Service(fake.BaseUrl);

        var damaged = Done(content.DownloadDependencies("common"));
        Assert.Equal(ContentFailure.RemoteError, damaged.FailureCause);
        Assert.False(content.IsCached("common"));

        var missing = Done(content.DownloadDependencies("map_4"));
        Assert.Equal(ContentFailure.RemoteError, missing.FailureCause);
    }

    [Fact]
    public void An_unknown_set_fails_as_unknown()
    {
        using var server = StartServer();
        var content = Service(server.BaseUrl);
        // Load is called without Initialize and must still consult the catalog, or it could not
        // tell an unknown set from other failures.
        Assert.Equal(ContentFailure.UnknownSet, Done(content.Load("map_99")).FailureCause);
    }

    [Fact]
    public void A_catalog_cannot_name_a_set_outside_the_cache()
    {
        var evil = new ContentCatalog { Bundles = new[] { new ContentBundleInfo { Name = "../escape", Size = 10 } } };
        using var fake = new LoopbackHttpServer(path => Reply.Ok(evil.ToJson()));
        var content = Service(fake.BaseUrl);
        Assert.Equal(ContentFailure.UnknownSet, Done(content.Load("../escape")).FailureCause);
        // Joined to the cache folder, "../escape" would land beside it, directly under the root,
        // so that is where a stray folder would appear.
        Assert.False(Directory.Exists(Path.Combine(m_root, "escape")));
    }
}
