namespace Lanternmoor.Game;

/// <summary>
/// The words of the pictures. A word level shows the term "Tools/" followed by the first word of a
/// picture's name; every common picture's name is a single word, so every common picture can be a word
/// and a silhouette.
/// </summary>
public static class PictureWords
{
    /// <summary>The category of the picture terms in the language files.</summary>
    public const string TermCategory = "Tools/";

    /// <summary>Names of the pictures usable as words, in plan order.</summary>
    public static IReadOnlyList<string> WordNames => ToolPicturePlan.Common.SelectMany(c => c.All).ToList();

    /// <summary>Names of the pictures usable as silhouettes (the same pictures).</summary>
    public static IReadOnlyList<string> SilhouetteNames => WordNames;

    /// <summary>The term of a picture name: the category and the name's first word ("Tools/Balloon" for "Balloon red").</summary>
    public static string TermOf(string pictureName)
    {
        var space = pictureName.IndexOf(' ');
        return TermCategory + (space < 0 ? pictureName : pictureName[..space]);
    }

    /// <summary>The English language-file lines of every picture word, "Tools/Apple = Apple", in name order.</summary>
    public static IReadOnlyList<string> EnglishLines() =>
        PictureCatalog.ByName.Values.OrderBy(r => r.Name, StringComparer.Ordinal).Select(r => $"{TermCategory}{r.Name} = {r.English}").ToList();
}
