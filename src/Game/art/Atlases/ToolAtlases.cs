namespace Lanternmoor.Game;

/// <summary>
/// The level picture atlases at the resource paths the level resources read: common pictures (with their
/// coloured decoys and colour-only pictures), halves, coloured triples, and the silhouettes of every common
/// picture. Registering only records how to paint each atlas; an atlas is painted the first time a level
/// asks for it, and the picture library keeps it for the rest of the run. Like the interface's, they are painted at
/// the scale the window draws them (<see cref="PictureLibrary.InterfaceScale"/>): a level's pictures are drawn no
/// larger than the interface's, and at full size a 1280x720 window's level kept 2.25 times the texture it shows
/// (five atlases of 496x652, 6.2 MB in the software renderer, in level 1).
/// </summary>
public static class ToolAtlases
{
    public const string Folder = "SpriteAtlases/Tools/";

    /// <summary>Word that ends the name of a picture's left half.</summary>
    public const string LeftHalf = "left";

    /// <summary>Word that ends the name of a picture's right half.</summary>
    public const string RightHalf = "right";

    private static readonly Once s_registered = new();

    public static string CommonPath(int subpack, int step) => $"{Folder}Tools_Common_Subpack_{subpack}_DS{step}";

    public static string ColoredTrashPath(int subpack, int step) => CommonPath(subpack, step) + "_ColoredTrash";

    public static string NoBwPath(int subpack, int step) => CommonPath(subpack, step) + "_NoBW";

    public static string HalvesPath(int subpack, int step) => $"{Folder}Tools_Halfs_Subpack_{subpack}_DS{step}";

    public static string ColoredPath(int subpack, int step) => $"{Folder}Tools_Colored_Subpack_{subpack}_DS{step}";

    /// <summary>Dark silhouettes of every picture of a common cell, under the pictures' own names.</summary>
    public static string SilhouettesPath(int subpack, int step) => $"{Folder}Tools_Siluets_Subpack_{subpack}_DS{step}";

    /// <summary>Every atlas path registered here, in a stable order (common family first).</summary>
    public static IReadOnlyList<string> AllPaths()
    {
        var paths = new List<string>();
        foreach (var cell in ToolPicturePlan.Common)
        {
            paths.Add(CommonPath(cell.Subpack, cell.Step));
            paths.Add(ColoredTrashPath(cell.Subpack, cell.Step));
            paths.Add(NoBwPath(cell.Subpack, cell.Step));
            paths.Add(SilhouettesPath(cell.Subpack, cell.Step));
        }

        paths.AddRange(ToolPicturePlan.Halves.Select(c => HalvesPath(c.Subpack, c.Step)));
        paths.AddRange(ToolPicturePlan.Colored.Select(c => ColoredPath(c.Subpack, c.Step)));
        return paths;
    }

    /// <summary>The names of a picture's two halves, left first (they sort in that order).</summary>
    public static (string Left, string Right) HalfNames(string picture) => ($"{picture} {LeftHalf}", $"{picture} {RightHalf}");

    /// <summary>The name of a picture in one of its colours ("Balloon red").</summary>
    public static string ColoredName(string picture, string colorWord) => $"{picture} {colorWord}";

    /// <summary>Records the recipe of every level atlas with the picture library; later calls do nothing.</summary>
    public static void Register() => s_registered.Run(RegisterAll);

    private static void RegisterAll()
    {
        foreach (var cell in ToolPicturePlan.Common)
        {
            var c = cell;
            Plain(CommonPath(c.Subpack, c.Step), c.Pictures);
            Plain(ColoredTrashPath(c.Subpack, c.Step), c.ColoredTrash);
            Plain(NoBwPath(c.Subpack, c.Step), c.NoBw);
            PictureLibrary.RegisterScaledAtlas(SilhouettesPath(c.Subpack, c.Step), scale => AtlasPacker.Build(
                SilhouettesPath(c.Subpack, c.Step),
                c.All.Select(n => new AtlasPicture(n, () => PicturePainter.Silhouette(PictureCatalog.Get(n)))).ToList(),
                scale));
        }

        foreach (var cell in ToolPicturePlan.Halves)
        {
            var c = cell;
            PictureLibrary.RegisterScaledAtlas(HalvesPath(c.Subpack, c.Step), scale => AtlasPacker.Build(HalvesPath(c.Subpack, c.Step), HalvesOf(c.Entries), scale));
        }

        foreach (var cell in ToolPicturePlan.Colored)
        {
            var c = cell;
            PictureLibrary.RegisterScaledAtlas(ColoredPath(c.Subpack, c.Step), scale => AtlasPacker.Build(ColoredPath(c.Subpack, c.Step), ColoredOf(c.Entries), scale));
        }
    }

    /// <summary>The coloured entries of a row as (picture name, colour words).</summary>
    public static IEnumerable<(string Picture, string[] Colors)> ParseColored(IEnumerable<string> entries)
    {
        foreach (var entry in entries)
        {
            var colon = entry.IndexOf(':');
            yield return (entry[..colon], entry[(colon + 1)..].Split(','));
        }
    }

    private static void Plain(string path, IReadOnlyList<string> names) =>
        PictureLibrary.RegisterScaledAtlas(path, scale => AtlasPacker.Build(
            path,
            names.Select(n => new AtlasPicture(n, () => PicturePainter.Finished(PictureCatalog.Get(n)))).ToList(),
            scale));

    private static List<AtlasPicture> HalvesOf(IEnumerable<string> pictures)
    {
        var list = new List<AtlasPicture>();
        foreach (var name in pictures)
        {
            var recipe = PictureCatalog.Get(name);
            var (left, right) = HalfNames(name);
            list.Add(new AtlasPicture(left, () => PicturePainter.Half(recipe, left: true)));
            list.Add(new AtlasPicture(right, () => PicturePainter.Half(recipe, left: false)));
        }

        return list;
    }

    private static List<AtlasPicture> ColoredOf(IEnumerable<string> entries)
    {
        var list = new List<AtlasPicture>();
        foreach (var (picture, colors) in ParseColored(entries))
        {
            var recipe = PictureCatalog.Get(picture);
            foreach (var word in colors.Order(StringComparer.Ordinal))
            {
                var color = ToolPicturePlan.ColorWords[word];
                list.Add(new AtlasPicture(ColoredName(picture, word), () => PicturePainter.Finished(recipe, color)));
            }
        }

        return list;
    }
}
