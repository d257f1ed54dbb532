namespace Lanternmoor.Game.Tests.Art;

public sealed class PictureWordsFileTests
{
    [Fact]
    public void The_shipped_english_words_name_every_picture()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Lanternmoor.sln")))
        {
            dir = dir.Parent;
        }

        Assert.NotNull(dir);
        var shipped = File.ReadAllLines(Path.Combine(dir!.FullName, "data", "Localization", "English.pictures.txt")).ToHashSet(StringComparer.Ordinal);
        var missing = PictureWords.EnglishLines().Where(line => !shipped.Contains(line)).ToList();
        Assert.True(missing.Count == 0, "data/Localization/English.pictures.txt lacks: " + string.Join(", ", missing.Take(10)));
    }
}
