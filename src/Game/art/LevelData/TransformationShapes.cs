namespace Lanternmoor.Game;

/// <summary>
/// The name lists of a transformation model: the pictures of the round, long and boxy families. Pictures
/// of no family stay out of the lists and become the level's decoys. In the coloured lists the three
/// colours of a shape follow each other, in the halves lists the two halves of a picture do.
/// </summary>
public sealed record TransformationShapes(IReadOnlyList<string> CircleTextures, IReadOnlyList<string> LongTextures, IReadOnlyList<string> QudreTextures)
{
    /// <summary>Lists over the common pictures of every subpack.</summary>
    public static TransformationShapes Common =>
        Build(ToolPicturePlan.Common.SelectMany(c => c.All).Select(n => (n, new[] { n })));

    /// <summary>Lists over the coloured pictures, a shape's colours together in name order.</summary>
    public static TransformationShapes Colored =>
        Build(ToolAtlases.ParseColored(ToolPicturePlan.Colored.SelectMany(c => c.Entries))
            .Select(e => (e.Picture, e.Colors.Order(StringComparer.Ordinal).Select(w => ToolAtlases.ColoredName(e.Picture, w)).ToArray())));

    /// <summary>Lists over the halved pictures, left half before right half.</summary>
    public static TransformationShapes Halves =>
        Build(ToolPicturePlan.Halves.SelectMany(c => c.Entries).Select(n =>
        {
            var (left, right) = ToolAtlases.HalfNames(n);
            return (n, new[] { left, right });
        }));

    private static TransformationShapes Build(IEnumerable<(string Picture, string[] Names)> pictures)
    {
        var circle = new List<string>();
        var longs = new List<string>();
        var square = new List<string>();
        foreach (var (picture, names) in pictures)
        {
            var list = PictureCatalog.Get(picture).Shape switch
            {
                PictureShapeClass.Round => circle,
                PictureShapeClass.Long => longs,
                PictureShapeClass.Square => square,
                _ => null,
            };
            list?.AddRange(names);
        }

        return new TransformationShapes(circle, longs, square);
    }
}
