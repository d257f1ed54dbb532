/*
 * Compares the committed bundle folders with freshly written ones, so that a change in the
 * writer's output without a new generator run fails here. The test writes the downloadable bundles
 * into a temporary folder, hashes each subfolder on both sides and names those that differ.
 */
using Lanternmoor.Engine.Content;
using Lanternmoor.Game.Tests.Level.Data;

namespace Lanternmoor.Game.Tests.App.Resources;

/// <summary>The downloadable chapter sets the game ships for its own content server, against what the writer makes of them.</summary>
public sealed class ServedContentSetsTests : IDisposable
{
    private readonly string m_root = Directory.CreateTempSubdirectory("lm-served-").FullName;

    public void Dispose() => TempFolders.Delete(m_root);

    [Fact]
    public void The_committed_sets_are_every_bundle_the_game_does_not_ship_as_the_writer_writes_it()
    {
        var committed = Path.Combine(ShippedData.Folder, ChapterContentWriter.ServerFolderName);
        ChapterContentWriter.WriteBundles(m_root, ChapterContentWriter.DownloadableBundleNames(Path.Combine(ShippedData.Folder, "content")));

        var expected = Hashes(m_root);
        var actual = Hashes(committed);
        // The union also catches a folder present on one side only: its missing hash reads as null
        // and differs.
        var differing = expected.Keys.Union(actual.Keys).Where(name => expected.GetValueOrDefault(name) != actual.GetValueOrDefault(name)).Order().ToList();
        Assert.True(differing.Count == 0, $"data/{ChapterContentWriter.ServerFolderName} differs from the writer's output ({string.Join(", ", differing)}): run tools/ContentSetsGenerator");
    }

    private static Dictionary<string, string> Hashes(string root) =>
        Directory.GetDirectories(root).ToDictionary(d => Path.GetFileName(d), ContentPacker.HashFolder);
}
