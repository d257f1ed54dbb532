/*
 * Registers one shared instance of each provider by concrete type, and the service only through
 * the interfaces it implements.
 */
namespace Lanternmoor.Game;

/// <summary>Binds the content operations.</summary>
public class ContentOperationsServiceInstaller : Installer
{
    public override void InstallBindings()
    {
        Container.Bind<SBContentOperationsProvider>().AsSingle();
        Container.Bind<PuzzleContentOperationsProvider>().AsSingle();
        Container.BindInterfacesTo<ContentOperationsService>().AsSingle();
    }
}
