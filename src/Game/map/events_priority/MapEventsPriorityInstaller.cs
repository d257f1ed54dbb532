using Lanternmoor.Engine.Injection;

namespace Lanternmoor.Game;

/// <summary>Binds the order of the map's side-bar elements.</summary>
public class MapEventsPriorityInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<IMapEventsSaveHandler>().To<MapEventsSaveHandler>().AsSingle();
        Container.Bind<IMapEventsCreationHandler>().To<MapEventsCreationHandler>().AsSingle();
        Container.Bind<IMapEventsConditionHandler>().To<MapEventsConditionHandler>().AsSingle();
        Container.Bind<IMapsEventPriorityService>().To<MapsEventPriorityService>().AsSingle();
    }
}
