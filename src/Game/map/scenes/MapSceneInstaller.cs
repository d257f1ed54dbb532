namespace Lanternmoor.Game;

/// <summary>The installer of scene "Map": it binds nothing, the map's components take their services from the application container.</summary>
public sealed class MapSceneInstaller : Installer
{
    public override void InstallBindings()
    {
    }
}
