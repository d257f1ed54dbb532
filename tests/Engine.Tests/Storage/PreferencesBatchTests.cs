/*
 * Checks that the changes made in Preferences.Batch take effect together or not at all. The tests
 * run batches on a store, look at its values in memory, and in the file-backed cases dispose of it
 * and reopen it to see what reached the disk. Errors collects what the stores report, so its count
 * shows whether a failure was logged.
 */
using Lanternmoor.Engine.Storage;

namespace Lanternmoor.Engine.Tests.Storage;

public sealed class PreferencesBatchTests : StoreFileTests
{
    [Fact]
    public void A_batch_is_one_commit_and_its_values_are_on_disk_afterwards()
    {
        var commits = 0;
        using (var prefs = Open())
        {
            prefs.SetInt("stars", 10);
            prefs.SetString("gone", "x");
            // Subscribed after the first two writes, so the count covers only the batch and what
            // follows it.
            prefs.Committed += () => commits++;
            prefs.Batch(() =>
            {
                prefs.SetInt("stars", 13);
                prefs.SetFloat("score", 812.5f);
                prefs.DeleteKey("gone");

                // A batch inside a batch joins it.
                prefs.Batch(() => prefs.SetString("record", "1|812.5|3"));
                // Reads inside the batch already see its values, though nothing has been committed
                // yet.
                Assert.Equal(13, prefs.GetInt("stars"));
            });
            Assert.Equal(1, commits);
            prefs.SetInt("after", 1);
            // A write outside a batch is a commit of its own.
            Assert.Equal(2, commits);
        }

        using var reopened = Open();
        Assert.Equal(13, reopened.GetInt("stars"));
        Assert.Equal(812.5f, reopened.GetFloat("score"));
        Assert.Equal("1|812.5|3", reopened.GetString("record"));
        Assert.False(reopened.HasKey("gone"));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_batch_that_throws_leaves_the_cache_and_the_disk_as_they_were()
    {
        using (var prefs = Open())
        {
            prefs.SetInt("stars", 10);
            prefs.SetString("name", "Mira");
            var keysBefore = prefs.Keys;

            var thrown = Assert.Throws<InvalidOperationException>(() => prefs.Batch(() =>
            {
                prefs.SetInt("stars", 13);
                prefs.SetInt("crystals", 30);
                prefs.DeleteKey("name");
                // The inner batch ends normally, but it belongs to the outer one, so its DeleteAll
                // has to be undone as well.
                prefs.Batch(() => prefs.DeleteAll());
                throw new InvalidOperationException("halfway");
            }));

            Assert.Equal("halfway", thrown.Message);
            Assert.Equal(10, prefs.GetInt("stars"));
            Assert.False(prefs.HasKey("crystals"));
            Assert.Equal("Mira", prefs.GetString("name"));
            // Keys gives a snapshot, so keysBefore still holds the list from before the batch.
            Assert.Equal(keysBefore, prefs.Keys);

            // The store goes on working after a failed batch.
            prefs.Batch(() => prefs.SetInt("crystals", 5));
        }

        using var reopened = Open();
        Assert.Equal(10, reopened.GetInt("stars"));
        // The value is 5 from the later batch; 30 here would mean that the failed batch had
        // reached the disk.
        Assert.Equal(5, reopened.GetInt("crystals"));
        Assert.Equal("Mira", reopened.GetString("name"));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_batch_in_a_store_without_a_file_keeps_its_values_for_the_run()
    {
        var blocker = Folder.File("not-a-folder");
        File.WriteAllText(blocker, "a file where the folder should be");
        using var prefs = new Preferences(Path.Combine(blocker, "prefs.db"), Errors.Add);

        prefs.Batch(() => prefs.SetInt("stars", 3));

        Assert.False(prefs.IsPersistent);
        Assert.Equal(3, prefs.GetInt("stars"));
        // The one error is for the file that could not be made; the batch adds none of its own.
        Assert.Single(Errors);
    }
}
