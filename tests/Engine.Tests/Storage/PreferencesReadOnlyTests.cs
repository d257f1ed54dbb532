/*
 * Checks that a store in a folder without write permission still shows its saved values and holds
 * new ones in memory only. It fills a store normally, makes the folder read-only, reopens and
 * changes the store, then compares the file with its earlier bytes.
 */
using Lanternmoor.Engine.Storage;

namespace Lanternmoor.Engine.Tests.Storage;

public sealed class PreferencesReadOnlyTests : StoreFileTests
{
    [ReadOnlyFolderFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_store_that_cannot_be_written_shows_its_values_and_keeps_new_ones_for_the_run()
    {
        using (var prefs = Open())
        {
            prefs.Batch(() =>
            {
                for (var level = 0; level < 25; level++)
                {
                    prefs.SetInt($"Test_0_level_{level}_stars", 3);
                }
            });
        }

        // Taken after the first store is disposed, so the store's own closing writes cannot count
        // as a difference.
        var before = File.ReadAllBytes(StorePath);
        using (new ReadOnlyFolder(Folder.Path))
        {
            using var prefs = Open();
            Assert.False(prefs.IsPersistent);
            Assert.Equal(25, prefs.Keys.Count);
            Assert.Equal(3, prefs.GetInt("Test_0_level_24_stars"));

            prefs.SetInt("Test_0_level_25_stars", 2);
            prefs.Batch(() => prefs.SetInt("Test_0_crystals", 40));
            Assert.Equal(2, prefs.GetInt("Test_0_level_25_stars"));
            Assert.Equal(40, prefs.GetInt("Test_0_crystals"));

            // One warning when it opens, nothing for every write after it.
            Assert.Contains("cannot be written", Assert.Single(Errors));
        }

        Assert.Equal(before, File.ReadAllBytes(StorePath));
        // A file that can be read but not written is not a broken one and must stay where it is.
        Assert.Empty(Directory.GetFiles(Folder.Path, "*.corrupt-*"));
    }
}
