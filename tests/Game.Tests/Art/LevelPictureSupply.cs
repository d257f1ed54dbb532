namespace Lanternmoor.Game.Tests.Art;

/// <summary>
/// Reads pictures the way the level resources do: by the resource path formats of the level resources,
/// through the game's atlas loader, steps 1 to difficulty - 1, names compared without "(Clone)". The
/// leanest case is assumed: first season (common subpacks 1 to 3) and halves and coloured subpack 1 only.
/// </summary>
internal static class LevelPictureSupply
{
    public const int CommonSubpacks = 3;

    private const string CommonFormat = "SpriteAtlases/Tools/Tools_Common_Subpack_{0}_DS{1}";
    private const string ColoredTrashFormat = "SpriteAtlases/Tools/Tools_Common_Subpack_{0}_DS{1}_ColoredTrash";
    private const string NoBwFormat = "SpriteAtlases/Tools/Tools_Common_Subpack_{0}_DS{1}_NoBW";
    private const string HalvesFormat = "SpriteAtlases/Tools/Tools_Halfs_Subpack_{0}_DS{1}";
    private const string ColoredFormat = "SpriteAtlases/Tools/Tools_Colored_Subpack_{0}_DS{1}";

    private static readonly SpriteAtlasLoaderService s_loader = new();

    static LevelPictureSupply() => GamePictures.Register();

    /// <summary>Every level atlas path the level resources can name (both halves and coloured subpacks, four common subpacks).</summary>
    public static IEnumerable<string> AllLevelPaths()
    {
        for (var step = 1; step <= 3; step++)
        {
            for (var subpack = 1; subpack <= 4; subpack++)
            {
                yield return Format(CommonFormat, subpack, step);
                yield return Format(ColoredTrashFormat, subpack, step);
                yield return Format(NoBwFormat, subpack, step);
            }

            for (var subpack = 1; subpack <= 2; subpack++)
            {
                yield return Format(HalvesFormat, subpack, step);
                yield return Format(ColoredFormat, subpack, step);
            }
        }
    }

    public static List<string> Load(string path) => s_loader.GetSpritesByPath(path).Select(s => SpriteAtlas.StripClone(s.Name)).ToList();

    /// <summary>The common pictures of a 0-based group at a difficulty: each step's common atlas, its decoys and, in colour, its colour-only atlas.</summary>
    public static List<string> Common(int group, int difficulty, bool bw) => CommonSteps(group, 1, difficulty - 1, bw);

    /// <summary>The spares of a group: the same atlases of the steps the difficulty leaves out.</summary>
    public static List<string> CommonTrash(int group, int ignoreStep, bool bw) => CommonSteps(group, ignoreStep, 3, bw);

    /// <summary>The word pictures over every common subpack.</summary>
    public static List<string> Words(int difficulty, bool bw)
    {
        var words = PictureWords.WordNames.ToHashSet(StringComparer.Ordinal);
        return Enumerable.Range(0, CommonSubpacks).SelectMany(g => Common(g, difficulty, bw)).Where(n => words.Contains(n.Split(' ')[0])).ToList();
    }

    public static List<string> Halves(int difficulty) => Steps(HalvesFormat, difficulty).Order(StringComparer.CurrentCulture).ToList();

    public static List<string> Colored(int difficulty) => Steps(ColoredFormat, difficulty).Order(StringComparer.CurrentCulture).ToList();

    /// <summary>The coloured decoys of every common subpack, steps 1 to difficulty - 1.</summary>
    public static List<string> ColoredTrash(int difficulty) =>
        Enumerable.Range(1, CommonSubpacks).SelectMany(s => Enumerable.Range(1, difficulty - 1).SelectMany(step => Load(Format(ColoredTrashFormat, s, step)))).ToList();

    /// <summary>The association stock: common pictures of all four subpacks at difficulty 4 in colour, then the coloured pictures.</summary>
    public static List<string> AssociationStock() =>
        Enumerable.Range(0, 4).SelectMany(g => Common(g, 4, bw: false)).Concat(Colored(4)).ToList();

    private static List<string> CommonSteps(int group, int from, int to, bool bw)
    {
        var list = new List<string>();
        for (var step = from; step <= to; step++)
        {
            list.AddRange(Load(Format(CommonFormat, group + 1, step)));
            list.AddRange(Load(Format(ColoredTrashFormat, group + 1, step)));
            if (!bw)
            {
                list.AddRange(Load(Format(NoBwFormat, group + 1, step)));
            }
        }

        return list;
    }

    private static IEnumerable<string> Steps(string format, int difficulty) =>
        Enumerable.Range(1, difficulty - 1).SelectMany(step => Load(Format(format, 1, step)));

    private static string Format(string format, int subpack, int step) => string.Format(System.Globalization.CultureInfo.InvariantCulture, format, subpack, step);
}
