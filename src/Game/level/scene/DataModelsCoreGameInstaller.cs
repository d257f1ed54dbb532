namespace Lanternmoor.Game;

/// <summary>
/// The texture-name lists of the level scene, each bound as a given single instance for the level resource
/// service: the words and silhouettes, the three transformation kinds and the association and series recipes,
/// filled from the game's picture lists.
/// </summary>
public class DataModelsCoreGameInstaller : Installer
{
    public NameTexturesModel DataWords = LevelTextureNames.Words();
    public NameTexturesSiluetModel DataSiluets = LevelTextureNames.Siluets();
    public TransformationTexturesModel DtatTransform = LevelTextureNames.Transformation();
    public TransformationColorTexturesModel DtatTransformColored = LevelTextureNames.TransformationColor();
    public TransformationHalvesTexturesModel DtatTransformHalves = LevelTextureNames.TransformationHalves();
    public AssociationDataModel AssociationNameTextures = LevelTextureNames.Associations();
    public AssociativeSeriesDataModel AssociativeSeriesData = LevelTextureNames.Series();

    public override void InstallBindings()
    {
        Container.Bind<NameTexturesModel>().FromInstance(DataWords).AsSingle();
        Container.Bind<NameTexturesSiluetModel>().FromInstance(DataSiluets).AsSingle();
        Container.Bind<TransformationTexturesModel>().FromInstance(DtatTransform).AsSingle();
        Container.Bind<TransformationColorTexturesModel>().FromInstance(DtatTransformColored).AsSingle();
        Container.Bind<TransformationHalvesTexturesModel>().FromInstance(DtatTransformHalves).AsSingle();
        Container.Bind<AssociationDataModel>().FromInstance(AssociationNameTextures).AsSingle();
        Container.Bind<AssociativeSeriesDataModel>().FromInstance(AssociativeSeriesData).AsSingle();
    }
}
