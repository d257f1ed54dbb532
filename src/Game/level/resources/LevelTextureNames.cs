namespace Lanternmoor.Game;

/// <summary>
/// The texture-name lists of the level scene, filled from the game's own picture lists: the words and
/// silhouettes, the three transformation outlines, the association recipes and the associative series.
/// Each call makes fresh models, so a level scene can own and change its copy.
/// </summary>
public static class LevelTextureNames
{
    public static NameTexturesModel Words() => new() { m_nameTexture = PictureWords.WordNames.ToList() };

    public static NameTexturesSiluetModel Siluets() => new() { m_nameTexture = PictureWords.SilhouetteNames.ToList() };

    public static TransformationTexturesModel Transformation()
    {
        var shapes = TransformationShapes.Common;
        return new() { CircleTextures = shapes.CircleTextures.ToList(), LongTextures = shapes.LongTextures.ToList(), QudreTextures = shapes.QudreTextures.ToList() };
    }

    public static TransformationColorTexturesModel TransformationColor()
    {
        var shapes = TransformationShapes.Colored;
        return new() { CircleTextures = shapes.CircleTextures.ToList(), LongTextures = shapes.LongTextures.ToList(), QudreTextures = shapes.QudreTextures.ToList() };
    }

    public static TransformationHalvesTexturesModel TransformationHalves()
    {
        var shapes = TransformationShapes.Halves;
        return new() { CircleTextures = shapes.CircleTextures.ToList(), LongTextures = shapes.LongTextures.ToList(), QudreTextures = shapes.QudreTextures.ToList() };
    }

    public static AssociationDataModel Associations() => new()
    {
        m_associationDataModel = PictureAssociations.All.Select(a => new AssociationItemDataModel
        {
            ItemTextureName = a.Result,
            CommponentTextureName_1 = a.Component1,
            CommponentTextureName_2 = a.Component2,
        }).ToList(),
    };

    public static AssociativeSeriesDataModel Series() => new()
    {
        m_associativeSeriesItemDataModel = PictureSeriesList.All.Select(s => new AssociativeSeriesItemDataModel
        {
            IndexTrueItem = s.IndexTrueItem,
            TexturesNames = s.TexturesNames.ToList(),
        }).ToList(),
    };
}
