using Lanternmoor.Engine;
using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>
/// The installer of the level scene "CoreGame", whose container is a child of the application container: every
/// level starts with fresh services, and unloading the scene disposes them. So far it binds the running level's
/// shared state and the level's tutorial driver, which the pre-level series needs.
/// </summary>
public sealed class GameCoreInstaller : Installer
{
    /// <summary>The scene transform under which the item factories place the items they create.</summary>
    public Transform? m_itemParent;

    public override void InstallBindings()
    {
        Container.Bind<LevelDataModel>().AsSingle();
        Container.Bind<TutorialLevelHandler>().AsSingle();
        Container.Bind<NameTexturesModel>().FromInstance(LevelTextureNames.Words()).AsSingle();
        Container.Bind<NameTexturesSiluetModel>().FromInstance(LevelTextureNames.Siluets()).AsSingle();
        Container.Bind<TransformationTexturesModel>().FromInstance(LevelTextureNames.Transformation()).AsSingle();
        Container.Bind<TransformationColorTexturesModel>().FromInstance(LevelTextureNames.TransformationColor()).AsSingle();
        Container.Bind<TransformationHalvesTexturesModel>().FromInstance(LevelTextureNames.TransformationHalves()).AsSingle();
        Container.Bind<AssociationDataModel>().FromInstance(LevelTextureNames.Associations()).AsSingle();
        Container.Bind<AssociativeSeriesDataModel>().FromInstance(LevelTextureNames.Series()).AsSingle();
        Container.Bind<ResourceLevelService>().AsSingle();
    }
}
