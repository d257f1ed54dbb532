/*
 * Holds the shipped English file to the lines PictureWords generates: each must stand there letter
 * for letter, while extra lines and a different order are allowed.
 */
namespace Lanternmoor.Game.Tests.Art;

public sealed class PictureWordsFileTests
{
    [Fact]
    public void The_shipped_english_words_name_every_picture()
    {
        var shipped = File.ReadAllLines(Path.Combine(RepositoryFolder.Data, "Localization", "English.pictures.txt")).ToHashSet(StringComparer.Ordinal);
        var missing = PictureWords.EnglishLines().Where(line => !shipped.Contains(line)).ToList();
        Assert.True(missing.Count == 0, "data/Localization/English.pictures.txt lacks: " + string.Join(", ", missing.Take(10)));
    }
}
