/*
 * Feeds ZipExtractor archives built in memory and checks that the target folder is either replaced
 * whole or left as it was. Each test works under its own temporary root, which Dispose deletes.
 * The refusal tests either start with no target and check that none appears, or put a file in it
 * and compare the tree or that file afterwards.
 */
using System.IO.Compression;
using System.Text;
using Lanternmoor.Engine.Archives;

namespace Lanternmoor.Engine.Tests.Archives;

public sealed class ZipExtractorTests : IDisposable
{
    private readonly string m_root = Directory.CreateTempSubdirectory("lm-zip-").FullName;

    /// <summary>
    /// Two levels below the root, so an entry that climbs one or two folders still lands where
    /// Snapshot can see it.
    /// </summary>
    private string Target => Path.Combine(m_root, "box", "Configs");

    public void Dispose() => Directory.Delete(m_root, recursive: true);

    [Fact]
    public void A_good_archive_replaces_the_folder_whole()
    {
        Directory.CreateDirectory(Target);
        File.WriteAllText(Path.Combine(Target, "stale.xml"), "old");
        var result = ZipExtractor.ExtractToFolder(Zip(("scenario.xml", "<a/>"), ("events/cups.xml", "<c/>"), ("empty/", null)), Target);
        Assert.True(result.Success, result.Error);
        // The folder entry "empty/" is created but does not count as a file.
        Assert.Equal(2, result.FilesWritten);
        Assert.Equal("<c/>", File.ReadAllText(Path.Combine(Target, "events", "cups.xml")));
        Assert.True(Directory.Exists(Path.Combine(Target, "empty")));
        Assert.False(File.Exists(Path.Combine(Target, "stale.xml")));
        // Nothing but the target may remain beside it, so any working folder used for the swap
        // must be gone.
        Assert.Equal(new[] { "Configs" }, Directory.GetFileSystemEntries(Path.Combine(m_root, "box")).Select(Path.GetFileName));
    }

    [Theory]
    [InlineData("../escaped.txt")]
    [InlineData("inner/../../escaped.txt")]
    [InlineData("..\\escaped.txt")]
    [InlineData("/tmp/escaped.txt")]
    [InlineData("\\escaped.txt")]
    [InlineData("C:\\escaped.txt")]
    [InlineData("inner/../..")]
    public void An_entry_leaving_the_folder_refuses_the_archive_and_writes_nothing(string evil)
    {
        Directory.CreateDirectory(Target);
        File.WriteAllText(Path.Combine(Target, "kept.xml"), "previous");
        var before = Snapshot();
        // The good entry comes first, so an extractor that wrote entries as it checked them would
        // leave first.xml behind.
        var result = ZipExtractor.ExtractToFolder(Zip(("first.xml", "fine"), (evil, "pwned")), Target);
        Assert.False(result.Success);
        Assert.Contains("outside the folder", result.Error);
        Assert.Equal(before, Snapshot());
        Assert.Equal("previous", File.ReadAllText(Path.Combine(Target, "kept.xml")));
        // Compares the content too, so that a file of that name which was there already does not
        // fail the test.
        Assert.False(File.Exists("/tmp/escaped.txt") && File.ReadAllText("/tmp/escaped.txt") == "pwned");
    }

    [Fact]
    public void Too_many_entries_are_refused()
    {
        // Eleven entries against a limit of ten, one over.
        var entries = Enumerable.Range(0, 11).Select(i => ($"f{i}.txt", (string?)"x")).ToArray();
        var result = ZipExtractor.ExtractToFolder(Zip(entries), Target, new ZipLimits { MaxEntries = 10 });
        Assert.False(result.Success);
        Assert.False(Directory.Exists(Target));
    }

    [Fact]
    public void An_entry_that_unpacks_too_big_is_refused()
    {
        // Two million equal characters pack very small, so only a limit on the unpacked size can
        // refuse this.
        var bomb = new string('0', 2_000_000);
        var result = ZipExtractor.ExtractToFolder(Zip(("zeros.txt", bomb)), Target, new ZipLimits { MaxEntryBytes = 1_000_000 });
        Assert.False(result.Success);
        Assert.False(Directory.Exists(Target));
    }

    [Fact]
    public void The_total_is_counted_while_writing_and_a_breach_leaves_no_half_tree()
    {
        Directory.CreateDirectory(Target);
        File.WriteAllText(Path.Combine(Target, "kept.xml"), "previous");
        var before = Snapshot();
        var part = new string('a', 600_000);
        // Each file of 600,000 bytes is within the total of 1,000,000, but together they make
        // 1,200,000, so the limit is passed only at the second file, after the first was accepted.
        var result = ZipExtractor.ExtractToFolder(Zip(("a.txt", part), ("b.txt", part)), Target, new ZipLimits { MaxTotalBytes = 1_000_000 });
        Assert.False(result.Success);
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void A_broken_archive_is_refused_and_the_folder_kept()
    {
        Directory.CreateDirectory(Target);
        File.WriteAllText(Path.Combine(Target, "kept.xml"), "previous");
        var result = ZipExtractor.ExtractToFolder(Encoding.UTF8.GetBytes("this is not a zip"), Target);
        Assert.False(result.Success);
        Assert.Equal("previous", File.ReadAllText(Path.Combine(Target, "kept.xml")));
    }

    [Fact]
    public void A_swap_cut_short_by_a_crash_is_undone_by_the_next_extraction()
    {
        // The state a crash between the two moves leaves: the old content set aside, no target.
        var aside = Target + ".replaced";
        Directory.CreateDirectory(aside);
        File.WriteAllText(Path.Combine(aside, "kept.xml"), "previous");
        // The archive is broken on purpose: the set-aside folder must be put back even when the
        // extraction that finds it fails.
        var result = ZipExtractor.ExtractToFolder(Encoding.UTF8.GetBytes("broken"), Target);
        Assert.False(result.Success);
        Assert.Equal("previous", File.ReadAllText(Path.Combine(Target, "kept.xml")));
    }

    /// <summary>
    /// Lists the tree under the root as sorted text, folders ending in "/" and files with their
    /// content, so that one comparison shows anything added, removed or changed. Sorting is needed
    /// because the listing order is not guaranteed.
    /// </summary>
    private string[] Snapshot() =>
        Directory.GetFileSystemEntries(m_root, "*", SearchOption.AllDirectories)
            .Select(p => Path.GetRelativePath(m_root, p) + (File.Exists(p) ? ":" + File.ReadAllText(p) : "/"))
            .Order(StringComparer.Ordinal)
            .ToArray();

    private static byte[] Zip(params (string Name, string? Text)[] entries)
    {
        using var ms = new MemoryStream();
        // The archive writes its directory when disposed, so this block must close before the
        // bytes are taken; leaveOpen keeps the stream usable for that.
        using (var zip = new ZipArchive(ms, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var (name, text) in entries)
            {
                var entry = zip.CreateEntry(name);
                // Null text leaves the entry without content, which together with a name ending in
                // "/" makes a folder entry.
                if (text is not null)
                {
                    // Closed before the next entry is created, since an archive being created
                    // allows only one entry open at a time.
                    using var w = new StreamWriter(entry.Open());
                    w.Write(text);
                }
            }
        }

        return ms.ToArray();
    }
}
