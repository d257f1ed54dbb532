using Lanternmoor.Engine.Storage;

namespace Lanternmoor.Engine.Tests.Storage;

public sealed class PreferencesReadOnlyTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<string> _errors = [];
    private readonly string _path;

    public PreferencesReadOnlyTests() => _path = _folder.File("prefs.db");

    public void Dispose() => _folder.Dispose();

    [ReadOnlyFolderFact]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public void A_store_that_cannot_be_written_shows_its_values_and_keeps_new_ones_for_the_run()
    {
        using (var prefs = new Preferences(_path, _errors.Add))
        {
            prefs.Batch(() =>
            {
                for (var level = 0; level < 25; level++)
                {
                    prefs.SetInt($"Test_0_level_{level}_stars", 3);
                }
            });
        }

        var before = File.ReadAllBytes(_path);
        using (new ReadOnlyFolder(_folder.Path))
        {
            using var prefs = new Preferences(_path, _errors.Add);
            Assert.False(prefs.IsPersistent);
            Assert.Equal(25, prefs.Keys.Count);
            Assert.Equal(3, prefs.GetInt("Test_0_level_24_stars"));

            prefs.SetInt("Test_0_level_25_stars", 2);
            prefs.Batch(() => prefs.SetInt("Test_0_crystals", 40));
            Assert.Equal(2, prefs.GetInt("Test_0_level_25_stars"));
            Assert.Equal(40, prefs.GetInt("Test_0_crystals"));

            // One warning when it opens, nothing for every write after it.
            Assert.Contains("cannot be written", Assert.Single(_errors));
        }

        Assert.Equal(before, File.ReadAllBytes(_path));
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.corrupt-*"));
    }
}
