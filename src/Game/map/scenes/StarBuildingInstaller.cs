namespace Lanternmoor.Game;

/// <summary>The installer of scene "StarBuilding": the star-building progress, then the location manager, both living as long as the scene.</summary>
public sealed class StarBuildingInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<StarBuildingProgress>().AsSingle();
        Container.Bind<StarBuildingLocationManager>().AsSingle();
    }
}
