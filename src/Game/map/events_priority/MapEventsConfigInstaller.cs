/*
 * Hands the container a ready-made configuration, which the creation handler then receives; a null
 * one is refused on construction, before any binding is made.
 */
namespace Lanternmoor.Game;

/// <summary>Binds the side-bar icons' configuration as the one instance.</summary>
public class MapEventsConfigInstaller : Installer
{
    private readonly MapEventsPriorityConfiguration m_configuration;

    public MapEventsConfigInstaller(MapEventsPriorityConfiguration configuration)
    {
        m_configuration = configuration ?? throw new ArgumentNullException(nameof(configuration));
    }

    public override void InstallBindings() => Container.Bind<MapEventsPriorityConfiguration>().FromInstance(m_configuration);
}
