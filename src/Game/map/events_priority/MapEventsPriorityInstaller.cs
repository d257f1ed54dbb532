namespace Lanternmoor.Game;

/// <summary>Binds the map's side-bar icons: their configuration, the three handlers and the service, single instances.</summary>
public class MapEventsPriorityInstaller : Installer
{
    public override void InstallBindings()
    {
        MapEventIconTemplates.Register();
        Container.Install(new MapEventsConfigInstaller(MapEventsPriorityConfiguration.Default()));
        Container.Bind<IMapEventsSaveHandler>().To<MapEventsSaveHandler>().AsSingle();
        Container.Bind<IMapEventsCreationHandler>().To<MapEventsCreationHandler>().AsSingle();
        Container.Bind<IMapEventsConditionHandler>().To<MapEventsConditionHandler>().AsSingle();
        Container.Bind<IMapsEventPriorityService>().To<MapsEventPriorityService>().AsSingle();
    }
}
